using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>How a crane player aims: which way a slewing joint must turn, and which way to push a joint towards a goal.</summary>
internal static class CraneAim
{
    /// <summary>The angle that a joint standing at <paramref name="current"/> degrees and pointing along
    /// <paramref name="pointing"/> must turn to, to point along <paramref name="wanted"/> (both taken flat). The goal
    /// stays within (-180, 180], the range the joints turn in, so the joint goes the way round that stays inside.</summary>
    public static float TurnGoal(float current, Vector3 pointing, Vector3 wanted)
    {
        var turn = pointing.Z * wanted.X - pointing.X * wanted.Z;
        var ahead = pointing.X * wanted.X + pointing.Z * wanted.Z;
        var goal = current + MathF.Atan2(turn, ahead) * 180 / MathF.PI;
        return goal > 180 ? goal - 360 : goal <= -180 ? goal + 360 : goal;
    }

    /// <summary>The full deflection (-1 or +1) that brings <paramref name="value"/> towards <paramref name="goal"/>;
    /// 0 within <paramref name="tolerance"/>. The cranes move only at a full deflection.</summary>
    public static int Towards(float value, float goal, float tolerance) =>
        MathF.Abs(goal - value) < tolerance ? 0 : MathF.Sign(goal - value);

    /// <summary>The tolerance for a joint that moves <paramref name="perStep"/> each physics step: at least
    /// <paramref name="least"/>, and wide enough that the steps of one frame cannot carry the joint across it (a slow
    /// window runs several physics steps between two looks).</summary>
    public static float Tolerance(float least, float perStep)
    {
        var steps = MathF.Ceiling(MathF.Max(Time.DeltaTime, Time.FixedDeltaTime) / Time.FixedDeltaTime);
        return MathF.Max(least, 0.6f * steps * perStep);
    }

    /// <summary>Holds <paramref name="axis"/> of the virtual device at <paramref name="value"/>, or lets it go at 0.</summary>
    public static void Hold(string axis, int value)
    {
        if (value == 0) Input.Virtual.ReleaseAxis(axis);
        else Input.Virtual.HoldAxis(axis, value);
    }

    /// <summary>The horizontal distance between two points.</summary>
    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
