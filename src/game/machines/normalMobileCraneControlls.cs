using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Game.Machines;

/// <summary>A truck crane with a turret and a telescopic mast of two sections along their local Y, worked from two
/// named axes each physics step; it has no boom and no rope.</summary>
public sealed class normalMobileCraneControlls : Component
{
    /// <summary>The turret, turning about its local Y.</summary>
    public SceneObject? body;
    /// <summary>The two mast sections, sliding along their local Y.</summary>
    public SceneObject? arm2, arm3;
    /// <summary>Turret limits, degrees in (-180, 180].</summary>
    public float minBody, maxBody;
    /// <summary>The local Y at which a section stops lowering (<see cref="maxArmEx"/>) and rising (<see cref="minArmEx"/>).</summary>
    public float maxArmEx, minArmEx;
    /// <summary>The directions of the current physics step (-1, 0, +1).</summary>
    public int StateBody, StateArm;
    /// <summary>The turret angle read last.</summary>
    public float angle;
    /// <summary>The names of the two named axes.</summary>
    public string bodycontroll = "", ArmEx = "";
    /// <summary>A section's movement per physics step.</summary>
    public Vector3 armspeed = new(0, 0.01f, 0);

    protected override void FixedUpdate()
    {
        StateBody = JointSteps.State(bodycontroll);
        StateArm = JointSteps.State(ArmEx);
        angle = JointSteps.TurnY(body!.Transform, StateBody, minBody, maxBody);
        var inner = arm2!.Transform;
        var outer = arm3!.Transform;
        if (StateArm == -1)
        {
            if (inner.LocalPosition.Y > maxArmEx) inner.LocalPosition -= armspeed;
            else if (outer.LocalPosition.Y > maxArmEx) outer.LocalPosition -= armspeed;
        }
        else if (StateArm == 1)
        {
            if (outer.LocalPosition.Y < minArmEx) outer.LocalPosition += armspeed;
            else if (inner.LocalPosition.Y < minArmEx) inner.LocalPosition += armspeed;
        }
    }
}
