using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Machines;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The excavator's joints answer the keys as the help gives them, once its controls are shown.</summary>
public sealed class ExcavatorKeysTests
{
    /// <summary>Key, joint, and which way its angle goes: A / D turn the cab, S / W raise / lower the boom, Down / Up
    /// reach out / pull in the arm, Left / Right curl / tip the bucket.</summary>
    public static TheoryData<Key, string, int> KeysAndJoints => new()
    {
        { Key.A, "turret", -1 }, { Key.D, "turret", 1 },
        { Key.S, "boom", 1 }, { Key.W, "boom", -1 },
        { Key.DownArrow, "arm", 1 }, { Key.UpArrow, "arm", -1 },
        { Key.LeftArrow, "bucket", 1 }, { Key.RightArrow, "bucket", -1 },
    };

    [Theory]
    [MemberData(nameof(KeysAndJoints))]
    public void AKeyTurnsItsJointOnlyWhileTheExcavatorsControlsAreShown(Key key, string joint, int direction)
    {
        var (host, player, gm) = LevelPlay.Start(6, 5.5f);
        var keyboard = new KeyboardPlayer(host);
        var ex = SceneObject.FindObjectOfType<ExcavatorControl>()!;
        var target = (joint switch { "turret" => ex.body!, "boom" => ex.lBow!, "arm" => ex.arm!, _ => ex.hand! }).Transform;
        var axis = joint == "turret" ? Vector3.UnitY : Vector3.UnitZ;

        var before = JointAngle.Of(target, axis);
        keyboard.Hold(key);
        host.RunGameSeconds(0.3f);
        keyboard.Release(key);
        Assert.Equal(before, JointAngle.Of(target, axis), 3);

        player.Click("Raise Hopper");
        host.RunGameSeconds(2.2f);
        Assert.All(gm.EXBtnControlls, pad => Assert.True(pad.ActiveSelf));
        before = JointAngle.Of(target, axis);
        keyboard.Hold(key);
        host.RunGameSeconds(0.3f);
        keyboard.Release(key);
        var turned = JointAngle.Of(target, axis) - before;
        Assert.True(turned * direction > 3, $"{key} turned the {joint} by {turned} degrees");
    }
}
