using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Audio;

namespace Buildtown.Game.Machines;

/// <summary>
/// A tower-crane driver with inertia: "CraneL&amp;R" accelerates the slewing and "CraneU&amp;D" the trolley, which
/// coast and damp out when released; the trolley runs on a track between two stop objects. "Vertical" only sounds
/// the rope, which another component moves.
/// </summary>
public sealed class CraneControl_QR2 : Component
{
    /// <summary>The slewing part.</summary>
    public SceneObject? craneRotationObject;
    /// <summary>The trolley.</summary>
    public SceneObject? trollyObject;
    /// <summary>The trolley track's inner and outer end points.</summary>
    public SceneObject? trollyInStop, trollyOutStop;
    /// <summary>Slewing speed, degrees per second.</summary>
    public float rotationVelocity;
    /// <summary>Slewing acceleration, degrees per second squared.</summary>
    public float rotationAccel = 3;
    /// <summary>The fastest slewing, degrees per second.</summary>
    public float maxRotationVelocity = 7;
    /// <summary>The share of slewing speed kept each frame while released.</summary>
    public float rotationDampening = 0.985f;
    /// <summary>Trolley speed, track fractions per second.</summary>
    public float trollyVelocity;
    /// <summary>Trolley acceleration.</summary>
    public float trollyAccel = 3;
    /// <summary>Ten times the fastest trolley speed.</summary>
    public float maxTrollyVelocity = 7;
    /// <summary>The share of trolley speed kept each frame while released.</summary>
    public float trollyDampening = 0.985f;
    /// <summary>The trolley's place on its track: 0 at the inner stop, 1 at the outer stop.</summary>
    public float trollyPosition = 0.5f;
    /// <summary>Sounds of the rope, the slewing and the trolley.</summary>
    public AudioClip? clipRope, clipCrane, clipTrolly;

    private AudioSource? _ropeSound, _craneSound, _trolleySound;

    protected override void Start()
    {
        _ropeSound = MachineSounds.AddSource(SceneObject, clipRope);
        _craneSound = MachineSounds.AddSource(SceneObject, clipCrane);
        _trolleySound = MachineSounds.AddSource(SceneObject, clipTrolly);
        trollyPosition = 0.5f;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var slew = Input.GetAxis("CraneL&R");
        if (slew == 1 || slew == -1)
        {
            rotationVelocity -= slew * rotationAccel * dt;
            _craneSound.PlayUnlessPlaying();
        }
        else rotationVelocity *= rotationDampening;
        rotationVelocity = Math.Clamp(rotationVelocity, -maxRotationVelocity, maxRotationVelocity);
        craneRotationObject!.Transform.Rotate(new Vector3(0, rotationVelocity * dt, 0));

        var run = Input.GetAxis("CraneU&D");
        if (run == 1 || run == -1)
        {
            trollyVelocity -= run * trollyAccel * 0.1f * dt;
            _trolleySound.PlayUnlessPlaying();
        }
        else trollyVelocity *= trollyDampening;
        var fastest = 0.1f * maxTrollyVelocity;
        trollyVelocity = Math.Clamp(trollyVelocity, -fastest, fastest);

        trollyPosition = Math.Clamp(trollyPosition + trollyVelocity * dt, 0, 1);
        if (trollyPosition is 0 or 1) trollyVelocity = 0;
        var inner = trollyInStop!.Transform.Position;
        trollyObject!.Transform.Position = inner + (trollyOutStop!.Transform.Position - inner) * trollyPosition;

        var rope = Input.GetAxis("Vertical");
        if (rope == 1 || rope == -1) _ropeSound.PlayUnlessPlaying();
    }
}
