using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Machines;

/// <summary>
/// The excavator bucket's pick volume: remembers that the bucket has touched the dirt pile (tag "picker") since its
/// last drop; at level 10 it uncovers the loads tagged "Pick" that it touches.
/// </summary>
public sealed class ObjectsPicker : Component
{
    /// <summary>Where inside the bucket a picked object is held.</summary>
    public SceneObject? pickerPosition;
    /// <summary>The bucket has touched a "picker" pile since its last drop.</summary>
    public bool picked;
    /// <summary>The dirt shown in the bucket.</summary>
    public SceneObject? exDirt;
    /// <summary>The pouring-dirt particle.</summary>
    public SceneObject? sandParticle;
    /// <summary>The "picker" collider touched last.</summary>
    public Collider? otherObject;

    protected override void Start() => picked = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Preferences.Instance.Level == 10)
        {
            if (other.Tag == "Pick" && other.Transform.ChildCount > 0) other.Transform.GetChild(0).SceneObject.SetActive(false);
            return;
        }
        if (other.Tag == "picker")
        {
            picked = true;
            otherObject = other;
        }
        Log.Debug("picked value" + (picked ? "True" : "False"));
    }

    /// <summary>Takes the pile touched last into the bucket (held at <see cref="pickerPosition"/>, no longer a body of
    /// its own) and forgets the touch.</summary>
    public void getPicked()
    {
        if (otherObject != null && !otherObject.SceneObject.IsDestroyed && pickerPosition != null)
        {
            var taken = otherObject.Transform;
            taken.SetPositionAndRotation(pickerPosition.Transform.Position, pickerPosition.Transform.Rotation);
            taken.SetParent(pickerPosition.Transform);
            SceneObject.Destroy(otherObject.GetComponent<Rigidbody>());
        }
        picked = false;
    }
}
