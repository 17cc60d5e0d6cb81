/*
 * Checks the default binding table: that named axes and keys have keys and pad inputs, and that
 * certain groupings and orders hold. Most tests create a new table with DefaultBindings.Create and
 * look entries up by name, the theories taking their names from the data members. Others pass the
 * table through ControlsHelp or overlay a player's binding file on it, so that table and help text
 * are checked together.
 */
using Buildtown.Engine.Controls;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Controls;

public sealed class DefaultBindingsTests
{
    /// <summary>
    /// The spelling and letter case of these names are kept exactly as they are looked up, for
    /// example "ExBodyLR" beside "EXBodyU&amp;D".
    /// </summary>
    public static TheoryData<string> NamedAxes => new()
    {
        "ExBodyLR", "EXBodyU&D", "EXinnerBodyU&D", "ExInnerBodyLR", "TowerCraneL&R", "TowerCraneU&D", "CraneL&R",
        "CraneU&D", "Vertical", "Horizontal", "MiserUp&Down", "PaintHorizontal", "PaintVertical", "MobileCraneTurn",
        "MobileCraneBoom", "MobileCraneRope", "MobileCraneTelescope", "Throttle", "Steering", "MenuHorizontal", "MenuVertical",
    };

    public static TheoryData<string> NamedKeys => new() { "Escape", "Attach", "Drop" };

    [Theory]
    [MemberData(nameof(NamedAxes))]
    public void EveryNamedAxisHasKeysBothWaysAndAStick(string name)
    {
        var axis = DefaultBindings.Create().FindAxis(name);

        // A name missing from the table comes back as null, so this check has to come before the
        // key lists are read.
        Assert.NotNull(axis);
        Assert.NotEmpty(axis.NegativeKeys);
        Assert.NotEmpty(axis.PositiveKeys);
        Assert.NotNull(axis.Stick);
    }

    [Theory]
    [MemberData(nameof(NamedKeys))]
    public void EveryNamedKeyHasAKey(string name) => Assert.NotEmpty(DefaultBindings.Create().FindKey(name)!.Keys);

    /// <summary>
    /// Unlike the three names in NamedKeys, which need only a keyboard key, these must have a
    /// gamepad button as well.
    /// </summary>
    public static TheoryData<string> ButtonKeys => new()
    {
        InputNames.Pause, InputNames.Back, InputNames.SwitchVehicle, InputNames.Camera, InputNames.Attach, InputNames.Drop,
        InputNames.Brake, InputNames.RopeUp, InputNames.RopeDown, InputNames.Briefing, InputNames.Confirm, InputNames.Replay,
        InputNames.MainMenu, InputNames.Help, InputNames.MoreGames, InputNames.RateUs, InputNames.City, InputNames.House,
    };

    [Theory]
    [MemberData(nameof(ButtonKeys))]
    public void EveryButtonsNamedKeyHasAKeyAndAPadButton(string name)
    {
        var key = DefaultBindings.Create().FindKey(name);

        Assert.NotNull(key);
        Assert.NotEmpty(key.Keys);
        Assert.NotEmpty(key.Buttons);
    }

    [Fact]
    public void TheLevelButtonsAreTheDigitsInOrderAndZeroIsTheTenth()
    {
        var bindings = DefaultBindings.Create();
        // Only the first key of each level is compared, so a level may have further keys.
        // LevelCount has to be 10 for the sequences to match.
        var digits = Enumerable.Range(1, InputNames.LevelCount).Select(level => bindings.FindKey(InputNames.Level(level))!.Keys[0]);

        Assert.Equal([Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9, Key.Alpha0],
            digits);
    }

    [Fact]
    public void DrivingAnswersOnlyWhileTheDrivingButtonsAreShown()
    {
        var bindings = DefaultBindings.Create();

        // Both driving axes carry the flag that ties them to an on-screen control, so their keys
        // can serve other purposes when those buttons are hidden.
        Assert.True(bindings.FindAxis(InputNames.Throttle)!.OnlyWithOnScreenControl);
        Assert.True(bindings.FindAxis(InputNames.Steering)!.OnlyWithOnScreenControl);
    }

    [Fact]
    public void EachMachineIsWorkedWithOneHandOnTheLeftKeysAndOneOnTheRight()
    {
        // The left hand's area is W, A, S, D and the keys Q, E, R, F around them. Only the
        // positive key of each axis is tested against it.
        var left = new HashSet<Key> { Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E, Key.R, Key.F };
        var bindings = DefaultBindings.Create();
        foreach (var machine in new[] { "ExBodyLR", "EXBodyU&D", "MobileCraneTurn", "MobileCraneBoom" })
            Assert.All(bindings.FindAxis(machine)!.PositiveKeys, key => Assert.Contains(key, left));
        // The second pair of axes of each machine must stay out of the left area, so that both
        // pairs can be held at the same time.
        foreach (var machine in new[] { "EXinnerBodyU&D", "ExInnerBodyLR", "MobileCraneRope", "MobileCraneTelescope" })
            Assert.DoesNotContain(bindings.FindAxis(machine)!.PositiveKeys, key => left.Contains(key));
    }

    [Fact]
    public void EveryMachineOfTheHelpListsKeysForAllItsInputs()
    {
        var bindings = DefaultBindings.Create();
        // Naming one machine here keeps the loop below from passing on an empty list.
        Assert.Contains("Excavator", ControlsHelp.MachineNames);
        foreach (var machine in ControlsHelp.MachineNames)
            Assert.All(ControlsHelp.For(machine, bindings), line => Assert.DoesNotContain("-", line.Keys));
        // The cab's negative key comes first, as A is left. The throttle line has the opposite
        // order, so the order belongs to each help line.
        Assert.Equal(new HelpLine("A / D", "turn the cab"), ControlsHelp.For("Excavator", bindings)[0]);
    }

    [Fact]
    public void TheHelpShowsThePlayersOwnKeys()
    {
        using var directory = new TempDirectory();
        var path = directory.File(BindingFile.FileName);
        // The file names a single axis; the default table is passed to Load as the base that it
        // changes.
        File.WriteAllText(path, """{ "axes": { "ExBodyLR": { "negative": ["Z"], "positive": ["X"] } } }""");

        var table = BindingFile.Load(path, DefaultBindings.Create());

        // Negative Z and positive X read as "Z / X", in the same order as the default "A / D".
        Assert.Equal("Z / X", ControlsHelp.For("Excavator", table)[0].Keys);
    }

    [Fact]
    public void TheDevelopmentTimeKeysAreKeysNoBindingUses()
    {
        var bindings = DefaultBindings.Create();
        var timeKeys = new KeyPressPaused();
        // Gathers the keys of both named keys and axes, in both directions. Gamepad buttons are
        // left out, since the time keys are keyboard keys.
        var used = bindings.Keys.Values.SelectMany(k => k.Keys)
            .Concat(bindings.Axes.Values.SelectMany(a => a.NegativeKeys.Concat(a.PositiveKeys))).ToHashSet();

        // The fields hold key codes, so each is cast to Key before it is looked up in the set.
        foreach (var code in new[] { timeKeys.motionSlow0, timeKeys.motionSlow1, timeKeys.motionMedium, timeKeys.motionFast })
            Assert.DoesNotContain((Key)code, used);
        Assert.Equal(["F5", "F6", "F7", "F8"], KeyPressPaused.Help.Select(line => line.Keys));
    }

    [Fact]
    public void ThePadsDpadAlsoChoosesCityOrHouse()
    {
        var bindings = DefaultBindings.Create();

        // The D-pad only has to be among the buttons; other buttons on the same key do not matter.
        Assert.Contains(GamepadButton.DPadLeft, bindings.FindKey(InputNames.City)!.Buttons);
        Assert.Contains(GamepadButton.DPadRight, bindings.FindKey(InputNames.House)!.Buttons);
    }
}
