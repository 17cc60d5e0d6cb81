using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;

namespace Buildtown.Game.City;

/// <summary>
/// Turns <see cref="Camera"/> left and right by one degree per frame while the pointer drags across the middle 60 % of
/// the screen, within its local Y range <see cref="min"/>..<see cref="max"/>.
/// </summary>
public sealed class ModelMovement : Component
{
    /// <summary>The camera to turn.</summary>
    public SceneObject? Camera;
    /// <summary>The lowest local Euler Y it turns down to, degrees in [0, 360).</summary>
    public float min;
    /// <summary>The highest local Euler Y it turns up to, degrees in [0, 360).</summary>
    public float max;
    /// <summary>Seconds each one-degree turn takes.</summary>
    public float speed;
    /// <summary>The active screen area, recomputed every frame.</summary>
    public float nmin, nmax, mmin, mmax;
    /// <summary>The pointer this frame, and the last pointer inside the active area.</summary>
    public Vector2 firstPressPos, PrePos;

    protected override void Update()
    {
        nmin = Screen.Width * 0.2f;
        nmax = Screen.Width * 0.8f;
        mmin = Screen.Height * 0.2f;
        mmax = Screen.Height * 0.8f;
        firstPressPos = Pointer.Position;
        if (!(firstPressPos.X > nmin && firstPressPos.X < nmax && firstPressPos.Y > mmin && firstPressPos.Y < mmax)) return;
        if (Camera != null)
        {
            var turn = Camera.Transform;
            var euler = turn.LocalEulerAngles;
            if (firstPressPos.X < PrePos.X && min <= euler.Y)
                turn.TweenLocalRotate(new Vector3(euler.X, MathF.Truncate(euler.Y) - 1, euler.Z), speed);
            if (firstPressPos.X > PrePos.X && max >= euler.Y)
                turn.TweenLocalRotate(new Vector3(euler.X, euler.Y + 1, euler.Z), speed);
        }
        PrePos = firstPressPos;
    }
}
