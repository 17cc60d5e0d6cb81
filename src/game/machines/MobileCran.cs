using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Machines;

/// <summary>
/// An earlier truck crane, kept but not driven: its turret turns and its boom, scaled along its local Y, grows and
/// shrinks by the joint states that the scene may set; nothing in the game writes them.
/// </summary>
public sealed class MobileCran : Component
{
    /// <summary>Boom length change per physics step (local Y scale).</summary>
    public const float RodStep = 0.04f;

    /// <summary>The turret, turning about its local Y.</summary>
    public SceneObject? body;
    /// <summary>The boom; its local Y scale is its length.</summary>
    public SceneObject? cranRod;
    /// <summary>The rope object and its anchor point.</summary>
    public SceneObject? rope, position;
    /// <summary>Turret limits.</summary>
    public float minBody, maxBody;
    /// <summary>Boom length limits.</summary>
    public float minrod, maxrod;
    /// <summary>Turret and boom-length directions (-1, 0, +1).</summary>
    public int StateBody, StateLBow;
    /// <summary>The last values tested.</summary>
    public float currentsize, angle;
    /// <summary>Sounds of the rope, the slewing and the boom.</summary>
    public AudioClip? clipRope, clipCrane, clipTrolly;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The boom's local scale at start.</summary>
    public Vector3 rodsize;

    private AudioSource? _craneSound, _trolleySound;

    protected override void Start()
    {
        rodsize = cranRod!.Transform.LocalScale;
        gm = SceneObject.FindObjectOfType<GameManager>();
        MachineSounds.AddSource(SceneObject, clipRope);
        _craneSound = MachineSounds.AddSource(SceneObject, clipCrane);
        _trolleySound = MachineSounds.AddSource(SceneObject, clipTrolly);
        rope!.Transform.Position = position!.Transform.Position;
    }

    protected override void FixedUpdate()
    {
        Turn();
        if (StateLBow == 0) return;
        var rod = cranRod!.Transform;
        var scale = rod.LocalScale;
        if (StateLBow == -1)
        {
            currentsize = scale.Y;
            if (currentsize > minrod) rod.LocalScale = scale with { Y = scale.Y - RodStep };
        }
        else
        {
            // This crane's length test reads 50 below the scale; its limits are set to match.
            currentsize = scale.Y - 50;
            if (currentsize < maxrod) rod.LocalScale = scale with { Y = scale.Y + RodStep };
        }
        _trolleySound.PlayUnlessPlaying();
    }

    private void Turn()
    {
        if (StateBody == 0) return;
        var turret = body!.Transform;
        var euler = turret.LocalEulerAngles;
        // The turret test of this crane: above 180 as the other cranes, otherwise the angle scaled by the step time
        // less 100; its limits are set to match.
        angle = euler.Y > 180 ? euler.Y - 360 : euler.Y * Time.DeltaTime - 100;
        if (StateBody == -1 && angle > minBody) turret.LocalEulerAngles = euler with { Y = euler.Y - JointSteps.TurnStep };
        if (StateBody == 1 && angle < maxBody) turret.LocalEulerAngles = euler with { Y = euler.Y + JointSteps.TurnStep };
        _craneSound.PlayUnlessPlaying();
    }
}
