using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Characters;
using Buildtown.Engine.Rendering;

namespace Buildtown.Game.City;

/// <summary>
/// A walking character that follows <see cref="targetPlayer"/> while it is more than 3 m and at most
/// <see cref="followRange"/> away, until it has come near once; from then on it stands idle for good.
/// </summary>
public sealed class PlayerFollower : Component
{
    /// <summary>The character controller of its own object, taken at start.</summary>
    public CharacterController? controller;
    /// <summary>The current velocity.</summary>
    public Vector3 moveDirection;
    /// <summary>Forward speed factor.</summary>
    public float maxForwardSpeed = 6;
    /// <summary>Downward acceleration, metres per second squared.</summary>
    public float gravity = 20;
    /// <summary>The standing clip.</summary>
    public AnimationClip? Idle;
    /// <summary>The walking clip.</summary>
    public AnimationClip? Walk;
    /// <summary>The followed object.</summary>
    public SceneObject? targetPlayer;
    /// <summary>The distance within which it follows.</summary>
    public int followRange = 20;
    /// <summary>The target has been reached; never cleared.</summary>
    public bool isNear;

    private Animation? _animation;
    private float _loggedDistance = float.NaN;
    private string _distanceLine = "";

    protected override void Start()
    {
        controller = GetComponent<CharacterController>();
        _animation = GetComponent<Animation>();
        Play(Idle, AnimationWrapMode.Loop);
    }

    protected override void FixedUpdate()
    {
        if (targetPlayer == null) return;
        var offset = targetPlayer.Transform.Position - Transform.Position;
        var d = offset.Length();
        Log.Debug(DistanceLine(d));
        if (d <= followRange && d > 3 && !isNear)
        {
            var flat = new Vector3(offset.X, 0, offset.Z);
            if (flat != Vector3.Zero)
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotation.LookRotation(flat), 10 * Time.DeltaTime);
            Log.Debug("InSide Outer IF");
            if (controller is { IsGrounded: true })
            {
                Log.Debug("Inside Inner IF");
                moveDirection = Transform.Forward * 10 * maxForwardSpeed;
            }
            moveDirection.Y -= gravity * Time.DeltaTime;
            controller?.Move(moveDirection * Time.DeltaTime);
            Play(Walk, AnimationWrapMode.Once);
        }
        else if (d <= 5)
        {
            isNear = true;
            Play(Idle, AnimationWrapMode.Once);
        }
    }

    // The line is written every step; while the distance stands still (a follower and target at rest) the same
    // text is reused rather than formatted again, and a new one is formatted straight into its string.
    private string DistanceLine(float d)
    {
        if (d != _loggedDistance)
        {
            _loggedDistance = d;
            _distanceLine = $"Distance: {d}";
        }
        return _distanceLine;
    }

    private void Play(AnimationClip? clip, AnimationWrapMode mode)
    {
        if (clip == null || _animation == null) return;
        // Asking again for the clip that is playing lets it play on rather than start over.
        if (_animation.PlayingClipName == clip.Name) return;
        clip.WrapMode = mode;
        _animation.Clip = clip;
        _animation.Play();
    }
}
