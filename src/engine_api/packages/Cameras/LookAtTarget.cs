namespace Buildtown.Engine.Packages.Cameras;

/// <summary>Keeps its object turned towards <see cref="target"/>, after every other late event of the frame.</summary>
public sealed class LookAtTarget : Component
{
    /// <summary>The object looked at.</summary>
    public Transform? target;

    /// <summary>Turns towards the target.</summary>
    protected override void LateUpdate()
    {
        if (target.IsAlive() && target!.Position != Transform.Position) Transform.LookAt(target);
    }
}
