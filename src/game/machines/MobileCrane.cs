using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Rope;

namespace Buildtown.Game.Machines;

/// <summary>
/// A truck crane worked from four named axes each physics step: the turret turns, the boom luffs, two telescopic
/// sections slide out of each other along their local Z (the outer one first), and a simulated rope is paid out and
/// hauled in.
/// </summary>
public sealed class MobileCrane : Component
{
    /// <summary>The turret, turning about its local Y.</summary>
    public SceneObject? body;
    /// <summary>The boom, luffing about its local X.</summary>
    public SceneObject? lBow;
    /// <summary>The two telescopic sections, sliding along their local Z.</summary>
    public SceneObject? arm2, arm3;
    /// <summary>Turret and boom limits, degrees in (-180, 180].</summary>
    public float minBody, maxBody, minLBow, maxLBow;
    /// <summary>The local Z at which a section stops when the boom retracts (<see cref="maxArmEx"/>) and extends
    /// (<see cref="minArmEx"/>).</summary>
    public float maxArmEx, minArmEx;
    /// <summary>The directions of the current physics step (-1, 0, +1).</summary>
    public int StateBody, StateLBow, StateRope, StateArm;
    /// <summary>The joint angle read last.</summary>
    public float angle;
    /// <summary>The names of the four named axes.</summary>
    public string bodycontroll = "", LBowRotation = "", ropecontroll = "", ArmEx = "";
    /// <summary>The simulated rope.</summary>
    public Rope? Rope;
    /// <summary>Rope paid out per second.</summary>
    public float RopeExtensionSpeed;
    /// <summary>Subtracted from <see cref="RopeExtensionSpeed"/> to give the haul-in speed.</summary>
    public float RopeShortenSpeed;
    /// <summary>The wanted rope extension.</summary>
    public float m_fRopeExtension;
    /// <summary>A section's movement per physics step.</summary>
    public Vector3 armspeed = new(0, 0, 0.05f);

    protected override void FixedUpdate()
    {
        StateBody = JointSteps.State(bodycontroll);
        StateLBow = JointSteps.State(LBowRotation);
        StateRope = JointSteps.State(ropecontroll);
        StateArm = JointSteps.State(ArmEx);
        angle = JointSteps.TurnY(body!.Transform, StateBody, minBody, maxBody);
        angle = JointSteps.TurnX(lBow!.Transform, StateLBow, minLBow, maxLBow);
        Telescope();
        WindRope();
    }

    private void Telescope()
    {
        var inner = arm2!.Transform;
        var outer = arm3!.Transform;
        if (StateArm == -1)
        {
            if (outer.LocalPosition.Z < minArmEx) outer.LocalPosition += armspeed;
            else if (inner.LocalPosition.Z < minArmEx) inner.LocalPosition += armspeed;
        }
        else if (StateArm == 1)
        {
            if (inner.LocalPosition.Z > maxArmEx) inner.LocalPosition -= armspeed;
            else if (outer.LocalPosition.Z > maxArmEx) outer.LocalPosition -= armspeed;
        }
    }

    private void WindRope()
    {
        var step = Time.DeltaTime;
        if (StateRope == 1) m_fRopeExtension -= step * (RopeExtensionSpeed - RopeShortenSpeed);
        else if (StateRope == -1) m_fRopeExtension += step * RopeExtensionSpeed;
        if (Rope == null) return;
        m_fRopeExtension = Math.Clamp(m_fRopeExtension, 0, Rope.extensibleLength);
        Rope.Extend(m_fRopeExtension - Rope.CurrentExtension);
    }
}
