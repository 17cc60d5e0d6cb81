using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Machines;

/// <summary>
/// The tower crane's joints: slews the jib about its local Y within limits and runs the trolley along its own X
/// axis between -26 and -5, by fixed steps each physics step; lengthens and shortens a rope object by its local Y
/// scale while a rope button is held; hangs the hook on the point at the rope's end.
/// </summary>
public sealed class CranController : Component
{
    /// <summary>Trolley speed, metres per second.</summary>
    public const float TrolleySpeed = 5;
    /// <summary>The trolley's local X at the outer end of the jib.</summary>
    public const float TrolleyOuterX = -26;
    /// <summary>The trolley's local X at the inner end of the jib.</summary>
    public const float TrolleyInnerX = -5;
    /// <summary>Rope length factor change per physics step; also the shortest rope.</summary>
    public const float RopeStep = 0.01f;
    /// <summary>The rope length factor above which the up button no longer lengthens the rope.</summary>
    public const float LongestRope = 2.15f;

    /// <summary>The jib, slewing about its local Y axis.</summary>
    public SceneObject? rotatPart;
    /// <summary>The trolley, running along its own X axis.</summary>
    public SceneObject? scrollPart;
    /// <summary>Slewing limits, degrees in (-180, 180].</summary>
    public float minRotatePart, maxRotatePart;
    /// <summary>Slewing and trolley directions for the next physics step (-1, 0, +1).</summary>
    public int StateRotatPart, StateScroll;
    /// <summary>The rope object; its local Y scale is its length factor.</summary>
    public SceneObject? rope;
    /// <summary>The hook, placed on <see cref="hookPosition"/> each physics step.</summary>
    public SceneObject? hook;
    /// <summary>The point at which the hook hangs.</summary>
    public SceneObject? hookPosition;
    /// <summary>The jib's normalised angle, read last.</summary>
    public float angle;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The signed rope length factor.</summary>
    public float yAxis = 1;
    /// <summary>Sounds of the rope, the slewing and the trolley.</summary>
    public AudioClip? clipRope, clipCrane, clipTrolly;
    /// <summary>The rope buttons are held.</summary>
    public bool moveDown, moveUp;

    /// <summary>The rope's current length factor, |<see cref="yAxis"/>|.</summary>
    public static float scaleZM;

    private AudioSource? _ropeSound, _craneSound, _trolleySound;

    /// <summary>Press of the rope's down button.</summary>
    public void DownPointerDown() => moveDown = true;
    /// <summary>Release of the rope's down button.</summary>
    public void DownPointerUp() => moveDown = false;
    /// <summary>Press of the rope's up button.</summary>
    public void UpPointerDown() => moveUp = true;
    /// <summary>Release of the rope's up button.</summary>
    public void UpPointerUp() => moveUp = false;

    protected override void Start()
    {
        scaleZM = 0;
        gm = SceneObject.FindObjectOfType<GameManager>();
        _ropeSound = MachineSounds.AddSource(SceneObject, clipRope);
        _craneSound = MachineSounds.AddSource(SceneObject, clipCrane);
        _trolleySound = MachineSounds.AddSource(SceneObject, clipTrolly);
    }

    protected override void FixedUpdate()
    {
        hook!.Transform.Position = hookPosition!.Transform.Position;
        Slew();
        if (!RunTrolley()) return;
        if (moveDown) SetRopeFactor(yAxis - RopeStep);
        if (moveUp && scaleZM < LongestRope) SetRopeFactor(yAxis + RopeStep);
    }

    private void Slew()
    {
        if (StateRotatPart == 0) return;
        angle = JointSteps.TurnY(rotatPart!.Transform, StateRotatPart, minRotatePart, maxRotatePart);
        _craneSound.PlayUnlessPlaying();
    }

    /// <summary>Moves the trolley one step; false when it is held against the end stop it is driven towards, which
    /// ends the physics step there.</summary>
    private bool RunTrolley()
    {
        if (StateScroll == 0) return true;
        var trolley = scrollPart!.Transform;
        var x = trolley.LocalPosition.X;
        if (StateScroll == 1 && x <= TrolleyOuterX) return false;
        if (StateScroll == -1 && x >= TrolleyInnerX) return false;
        trolley.Translate(new System.Numerics.Vector3(-StateScroll * TrolleySpeed * Time.DeltaTime, 0, 0));
        _trolleySound.PlayUnlessPlaying();
        return true;
    }

    // The factor is kept at one step or more: at 0 the rope would vanish and the down button would start to
    // lengthen it again, and below it the up button could never bring it back.
    private void SetRopeFactor(float value)
    {
        yAxis = MathF.Max(RopeStep, value);
        scaleZM = MathF.Abs(yAxis);
        var scale = rope!.Transform.LocalScale;
        rope.Transform.LocalScale = scale with { Y = scaleZM };
        _ropeSound.PlayUnlessPlaying();
    }
}
