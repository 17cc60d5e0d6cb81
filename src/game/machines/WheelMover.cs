using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Game.Machines;

/// <summary>Turns its object about the chosen local axes by a fixed step every frame (a wheel, a fan).</summary>
public sealed class WheelMover : Component
{
    /// <summary>Degrees per frame.</summary>
    public float turnSpeed = 10;
    /// <summary>The local axes to turn about.</summary>
    public bool X, Y, Z;
    /// <summary>A factor on the turn; -1 turns the other way.</summary>
    public float direction = 1;

    protected override void Update()
    {
        var step = direction * turnSpeed;
        if (X) Transform.Rotate(new Vector3(step, 0, 0));
        if (Y) Transform.Rotate(new Vector3(0, step, 0));
        if (Z) Transform.Rotate(new Vector3(0, 0, step));
    }
}
