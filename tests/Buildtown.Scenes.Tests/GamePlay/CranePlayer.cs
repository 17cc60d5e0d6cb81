using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>What the scripted crane players share: they hold named axes and keys of the virtual device and read the
/// world to decide, never moving anything themselves.</summary>
internal abstract class CranePlayer
{
    protected CranePlayer(HeadlessHost host) => Host = host;

    protected HeadlessHost Host { get; }

    /// <summary>Gets the crane ready to work (the mobile crane runs its boom out).</summary>
    public virtual bool Prepare() => true;

    /// <summary>Brings the hook over <paramref name="target"/> high up, lowers it until <paramref name="done"/> holds
    /// and raises it again.</summary>
    public abstract bool Deliver(Vector3 target, Func<bool> done);

    /// <summary>Where a joint at <paramref name="current"/> degrees that points along <paramref name="pointing"/> must
    /// turn to point along <paramref name="wanted"/> (both horizontal), going the way round that stays within
    /// (-180, 180].</summary>
    protected static float TurnGoal(float current, Vector3 pointing, Vector3 wanted)
    {
        var goal = current + MathF.Atan2(pointing.Z * wanted.X - pointing.X * wanted.Z, pointing.X * wanted.X + pointing.Z * wanted.Z) * 180 / MathF.PI;
        return goal > 180 ? goal - 360 : goal < -180 ? goal + 360 : goal;
    }

    /// <summary>The direction (-1, 0, +1) that brings <paramref name="value"/> to <paramref name="goal"/>, 0 within
    /// <paramref name="tolerance"/>.</summary>
    protected static int Towards(float value, float goal, float tolerance) =>
        MathF.Abs(goal - value) < tolerance ? 0 : MathF.Sign(goal - value);

    protected static void Hold(string axis, int value)
    {
        if (value == 0) Input.Virtual.ReleaseAxis(axis);
        else Input.Virtual.HoldAxis(axis, value);
    }

    protected static void HoldKey(string key, bool held)
    {
        if (held) Input.Virtual.Press(key);
        else Input.Virtual.Release(key);
    }

    /// <summary>Waits until the hook hangs still under <paramref name="anchor"/>.</summary>
    protected bool Settle(Transform hook, Transform anchor, float within) => Host.RunUntil(() =>
    {
        var d = hook.Position - anchor.Position;
        return new Vector2(d.X, d.Z).Length() < within;
    }, 1500);
}
