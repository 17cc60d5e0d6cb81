using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Machines;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>
/// Works the level's tower crane the way a player does: it holds the named axes "TowerCraneL&amp;R" and
/// "TowerCraneU&amp;D" and the rope's named keys, and taps "Attach" when the attach button shows; it reads the
/// crane's pose and the world to decide, and never moves anything itself.
/// </summary>
internal sealed class TowerCranePlayer
{
    private const string Slew = "TowerCraneL&R", Run = "TowerCraneU&D";
    private readonly HeadlessHost _host;
    private readonly CranController _crane;

    public TowerCranePlayer(HeadlessHost host)
    {
        _host = host;
        _crane = SceneObject.FindObjectOfType<CranController>()!;
    }

    private Transform Hook => _crane.hook!.Transform;
    private Transform Trolley => _crane.scrollPart!.Transform;
    private Vector3 Mast => _crane.rotatPart!.Transform.Position;

    /// <summary>Raises the hook to <paramref name="travelHeight"/>, brings it over <paramref name="target"/>, lowers it until
    /// <paramref name="done"/> holds (or the rope is out) and raises it again.</summary>
    public bool Deliver(Vector3 target, Func<bool> done, float travelHeight = 10)
    {
        if (!RopeTo(travelHeight)) return false;
        if (!Over(target)) return false;
        var lowered = _host.RunUntil(() =>
        {
            HoldKey("RopeDown", !done() && Hook.Position.Y > target.Y - 0.5f);
            if (SceneObject.FindObjectOfType<Game.Flow.GameManager>()!.AttachBtn!.ActiveSelf) Input.Virtual.Tap("Attach");
            return done();
        }, 1200);
        Input.Virtual.Release("RopeDown");
        return lowered && RopeTo(travelHeight);
    }

    private bool RopeTo(float height)
    {
        var ok = _host.RunUntil(() =>
        {
            var y = Hook.Position.Y;
            HoldKey("RopeUp", y < height - 0.3f);
            HoldKey("RopeDown", y > height + 0.3f);
            return MathF.Abs(y - height) <= 0.3f;
        }, 1200);
        Input.Virtual.Release("RopeUp");
        Input.Virtual.Release("RopeDown");
        return ok;
    }

    /// <summary>Slews and runs the trolley until it is over <paramref name="target"/>, then lets the hook settle.</summary>
    private bool Over(Vector3 target)
    {
        var there = _host.RunUntil(() =>
        {
            var jib = _crane.rotatPart!.Transform.TransformDirection(-Vector3.UnitX);
            var want = target - Mast;
            want.Y = 0;
            var radius = want.Length();
            want /= radius;
            // The jib turns within (-180, 180]: go the way round that stays inside, not always the shorter one.
            var current = Rotation.ToJointAngle(_crane.rotatPart.Transform.LocalEulerAngles.Y);
            var goal = current + MathF.Atan2(jib.Z * want.X - jib.X * want.Z, jib.X * want.X + jib.Z * want.Z) * 180 / MathF.PI;
            if (goal > 180) goal -= 360;
            if (goal < -180) goal += 360;
            var slew = MathF.Abs(goal - current) < 0.3f ? 0 : MathF.Sign(goal - current);
            var x = Trolley.LocalPosition.X;
            var run = x > -radius + 0.12f ? 1 : x < -radius - 0.12f ? -1 : 0;
            Hold(Slew, slew);
            Hold(Run, run);
            return slew == 0 && run == 0;
        }, 3000);
        Hold(Slew, 0);
        Hold(Run, 0);
        var settled = _host.RunUntil(() =>
        {
            var d = Hook.Position - Trolley.Position;
            return new Vector2(d.X, d.Z).Length() < 0.1f;
        }, 1200);
        return there && settled;
    }

    private static void Hold(string axis, int value)
    {
        if (value == 0) Input.Virtual.ReleaseAxis(axis);
        else Input.Virtual.HoldAxis(axis, value);
    }

    private static void HoldKey(string key, bool held)
    {
        if (held) Input.Virtual.Press(key);
        else Input.Virtual.Release(key);
    }
}
