using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>Shows the highlighted twin of an object while the excavator's bucket is inside it.</summary>
public sealed class OutlineHandler : Component
{
    /// <summary>The plain object and its highlighted twin.</summary>
    public SceneObject? obj1, obj2;

    protected override void Start()
    {
        if (Preferences.Instance.Level == 2) Plain(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Name == "Hand") Plain(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Preferences.Instance.Level == 2) Plain(true);
    }

    private void Plain(bool plain)
    {
        obj1!.SetActive(plain);
        obj2!.SetActive(!plain);
    }
}
