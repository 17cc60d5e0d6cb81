using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Game.City;

/// <summary>
/// A sensing child: it reports its trigger and particle contacts with objects of a few known tags to the components
/// of its own object and of its parents, by operation name, so that one task component can have many sensors.
/// </summary>
public sealed class SendMsgToParent : Component
{
    /// <summary>The operation called on the parents when a volume enters; unset disables that relay.</summary>
    public string? parentFnEnter;
    /// <summary>The operation called while a volume stays.</summary>
    public string? parentFnStay;
    /// <summary>The operation called when a volume leaves.</summary>
    public string? parentFnExit;
    /// <summary>The operation called when a particle hits; an unset name skips the relay.</summary>
    public string? parentFnParticleHit;
    /// <summary>A name for collisions, which are not relayed.</summary>
    public string? parentFnCollision;

    private const string NotAssigned = "Function name is not assign in onspector";

    /// <summary>Tags whose entering objects are handed to the parents.</summary>
    private static readonly HashSet<string> EnterTags = new()
    {
        "PickMe", "PlayerBody", "Quads", "Orange", "OrangeJuice", "Loader", "TreeHighligh", "LightString", "LightPoles",
    };

    protected override void OnTriggerEnter(Collider other)
    {
        if (string.IsNullOrEmpty(parentFnEnter))
        {
            Log.Debug(NotAssigned);
            return;
        }
        var entering = other.SceneObject;
        if (entering.Tag == "PlaceHere")
        {
            SceneObject.SendMessageUpwards(parentFnEnter, SceneObject, requireReceiver: true);
            entering.SetActive(false);
        }
        else if (EnterTags.Contains(entering.Tag)) SceneObject.SendMessageUpwards(parentFnEnter, entering, requireReceiver: true);
    }

    protected override void OnTriggerStay(Collider other) => RelaySnow(parentFnStay, other.SceneObject);

    protected override void OnTriggerExit(Collider other) => RelaySnow(parentFnExit, other.SceneObject);

    protected override void OnParticleCollision(SceneObject emitter)
    {
        if (emitter.Tag != "Tree" || string.IsNullOrEmpty(parentFnParticleHit)) return;
        SceneObject.SendMessageUpwards(parentFnParticleHit, emitter, requireReceiver: true);
    }

    private void RelaySnow(string? operation, SceneObject other)
    {
        if (string.IsNullOrEmpty(operation))
        {
            Log.Debug(NotAssigned);
            return;
        }
        if (other.Tag == "Snow") SceneObject.SendMessageUpwards(operation, other, requireReceiver: true);
    }
}
