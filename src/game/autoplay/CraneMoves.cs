using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// The crane moves of the playthroughs, made of named axes, the rope's named keys and the attach key only. The tower
/// crane's rope is worked with "RopeUp" and "RopeDown" (they work its rope pad while it shows), the mobile crane's
/// with its rope axis.
/// </summary>
public static class CraneMoves
{
    /// <summary>Brings the tower crane's trolley over what <paramref name="target"/> gives, named <paramref name="where"/>.</summary>
    public static AutoplayStep TowerCraneOver(string where, Func<Vector3> target) => new TowerCraneOverStep(where, target).Within(90);

    /// <summary>Hauls the tower crane's hook up until it hangs at <paramref name="height"/> or higher.</summary>
    public static AutoplayStep TowerHookUpTo(float height)
    {
        var crane = new LevelObject<CranController>();
        return new HookStep($"raise the hook to {height} m", held => Key("RopeUp", held),
            "the hook is up", () => crane.Find()?.hook?.Transform.Position.Y >= height).Within(60);
    }

    /// <summary>Pays the tower crane's rope out until <paramref name="done"/> holds (<paramref name="until"/> in words).</summary>
    public static AutoplayStep TowerHookDownUntil(string until, Func<bool> done) =>
        new HookStep("lower the hook until " + until, held => Key("RopeDown", held), until, done).Within(60);

    /// <summary>Brings the mobile crane's boom tip over what <paramref name="target"/> gives, named <paramref name="where"/>.</summary>
    public static AutoplayStep MobileCraneOver(string where, Func<Vector3> target) => new MobileCraneOverStep(where, target).Within(90);

    /// <summary>Runs the mobile crane's telescope fully out.</summary>
    public static AutoplayStep MobileBoomOut()
    {
        var mobile = new LevelObject<MobileCrane>();
        return new HookStep("run the boom out", held => Axis(mobile.Find()?.ArmEx, held ? -1 : 0),
            "the boom is out", () => mobile.Find() is { } crane && crane.arm2!.Transform.LocalPosition.Z >= crane.minArmEx).Within(60);
    }

    /// <summary>Hauls the mobile crane's hook in until it hangs a few metres under the boom's tip.</summary>
    public static AutoplayStep MobileHookUp()
    {
        var mobile = new LevelObject<MobileCrane>();
        return new HookStep("haul the hook in", held => Axis(mobile.Find()?.ropecontroll, held ? 1 : 0),
            "the hook is up", () => mobile.Find() is { Rope: { } rope } && rope.Transform.Position.Y - rope.hook!.Position.Y <= 4.5f).Within(60);
    }

    /// <summary>Pays the mobile crane's rope out until <paramref name="done"/> holds (<paramref name="until"/> in words).</summary>
    public static AutoplayStep MobileHookDownUntil(string until, Func<bool> done)
    {
        var mobile = new LevelObject<MobileCrane>();
        return new HookStep("lower the hook until " + until, held => Axis(mobile.Find()?.ropecontroll, held ? -1 : 0), until, done).Within(60);
    }

    /// <summary>Holds the named key that works a hold button; a press that the button did not take (it was covered,
    /// say by the briefing) is let go and made again, as a person presses once more.</summary>
    private static void Key(string key, bool held)
    {
        if (held && !(Input.GetKey(key) && !ButtonTook(key))) Input.Virtual.Press(key);
        else Input.Virtual.Release(key);
    }

    // Asked every frame a rope key is held, on the main thread; emptied after each use, so that it holds no object
    // from one run into the next.
    private static readonly List<KeyShortcut> Shortcuts = new();

    private static bool ButtonTook(string key)
    {
        SceneObject.FindObjectsOfType(Shortcuts);
        var took = false;
        foreach (var shortcut in Shortcuts)
        {
            if (shortcut.KeyName != key || shortcut.GetComponent<Button>() is not { IsHeld: true }) continue;
            took = true;
            break;
        }
        Shortcuts.Clear();
        return took;
    }

    private static void Axis(string? axis, int value)
    {
        if (axis != null) CraneAim.Hold(axis, value);
    }
}
