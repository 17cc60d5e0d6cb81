using Buildtown.Engine.Controls;
using Buildtown.Engine.Tests.UI;

namespace Buildtown.Engine.Tests.Controls;

public sealed class BindingTests
{
    public static TheoryData<string> NamedAxes => new()
    {
        "ExBodyLR", "EXBodyU&D", "EXinnerBodyU&D", "ExInnerBodyLR", "TowerCraneL&R", "TowerCraneU&D", "CraneL&R",
        "CraneU&D", "Vertical", "Horizontal", "MiserUp&Down", "PaintHorizontal", "PaintVertical", "MobileCraneTurn",
        "MobileCraneBoom", "MobileCraneRope", "MobileCraneTelescope", "Throttle", "Steering",
    };

    public static TheoryData<string> NamedKeys => new() { "Escape", "Alpha7", "Alpha8", "Alpha9", "Alpha0", "Attach", "Drop" };

    [Theory]
    [MemberData(nameof(NamedAxes))]
    public void EveryNamedAxisHasKeysBothWaysAndAStick(string name)
    {
        var axis = DefaultBindings.Create().FindAxis(name);

        Assert.NotNull(axis);
        Assert.NotEmpty(axis.NegativeKeys);
        Assert.NotEmpty(axis.PositiveKeys);
        Assert.NotNull(axis.Stick);
    }

    [Theory]
    [MemberData(nameof(NamedKeys))]
    public void EveryNamedKeyHasAKey(string name) => Assert.NotEmpty(DefaultBindings.Create().FindKey(name)!.Keys);

    [Fact]
    public void EachMachineIsWorkedWithOneHandOnTheLeftKeysAndOneOnTheRight()
    {
        var left = new HashSet<Key> { Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E, Key.R, Key.F };
        var bindings = DefaultBindings.Create();
        foreach (var machine in new[] { "ExBodyLR", "EXBodyU&D", "MobileCraneTurn", "MobileCraneBoom" })
            Assert.All(bindings.FindAxis(machine)!.PositiveKeys, key => Assert.Contains(key, left));
        foreach (var machine in new[] { "EXinnerBodyU&D", "ExInnerBodyLR", "MobileCraneRope", "MobileCraneTelescope" })
            Assert.DoesNotContain(bindings.FindAxis(machine)!.PositiveKeys, key => left.Contains(key));
    }

    [Fact]
    public void EveryMachineOfTheHelpListsKeysForAllItsInputs()
    {
        var bindings = DefaultBindings.Create();
        Assert.Contains("Excavator", ControlsHelp.MachineNames);
        foreach (var machine in ControlsHelp.MachineNames)
            Assert.All(ControlsHelp.For(machine, bindings), line => Assert.DoesNotContain("-", line.Keys));
        Assert.Equal(new HelpLine("A / D", "turn the cab"), ControlsHelp.For("Excavator", bindings)[0]);
    }

    [Fact]
    public void APlayersFileReplacesOnlyTheEntriesAndPropertiesItNames()
    {
        using var directory = new TempDirectory();
        var path = directory.File(BindingFile.FileName);
        File.WriteAllText(path, """
            { "axes": { "ExBodyLR": { "negative": ["Z"], "positive": ["X"] } },
              "keys": { "Escape": { "keys": ["Backspace"] } } }
            """);

        var defaults = DefaultBindings.Create();
        var table = BindingFile.Load(path, defaults);

        var axis = table.FindAxis("ExBodyLR")!;
        Assert.Equal([Key.Z], axis.NegativeKeys);
        Assert.Equal([Key.X], axis.PositiveKeys);
        Assert.Equal(GamepadAxis.LeftStickX, axis.Stick);
        Assert.True(axis.OnlyWithOnScreenControl);
        Assert.Equal([Key.Backspace], table.FindKey("Escape")!.Keys);
        Assert.Same(defaults.FindAxis("EXBodyU&D"), table.FindAxis("EXBodyU&D"));
        Assert.Equal([Key.A], defaults.FindAxis("ExBodyLR")!.NegativeKeys);
        Assert.Equal("Z / X", ControlsHelp.For("Excavator", table)[0].Keys);
    }

    [Theory]
    [InlineData("{ not json", "could not be read")]
    [InlineData("[1, 2]", "holds no object")]
    [InlineData("""{ "axes": {}, "axes": {} }""", "could not be read (Duplicate property 'axes'")]
    [InlineData("""{ "axes": { "ExBodyLR": { "negative": ["A"], "negative": ["D"] } } }""", "could not be read (Duplicate property 'negative'")]
    [InlineData("""{ "axes": { "ExBodyLR": { "negative": ["NoSuchKey"] } } }""", "entry 'ExBodyLR' skipped")]
    [InlineData("""{ "keys": { "Escape": { "keys": ["27"] } } }""", "entry 'Escape' skipped")]
    public void ABadFileOrEntryIsLoggedAndTheDefaultsStay(string content, string logged)
    {
        HeadlessHost.Fresh();
        using var directory = new TempDirectory();
        var path = directory.File(BindingFile.FileName);
        File.WriteAllText(path, content);

        var defaults = DefaultBindings.Create();
        var table = BindingFile.Load(path, defaults);

        Assert.True(Log.Contains(logged), string.Join("\n", Log.Lines));
        Assert.Same(defaults.FindAxis("ExBodyLR"), table.FindAxis("ExBodyLR"));
        Assert.Same(defaults.FindKey("Escape"), table.FindKey("Escape"));
    }

    [Fact]
    public void SavedBindingsLoadBackTheSame()
    {
        using var directory = new TempDirectory();
        var path = directory.File(BindingFile.FileName);
        var defaults = DefaultBindings.Create();

        BindingFile.Save(path, defaults);
        var loaded = BindingFile.Load(path, new BindingTable());

        Assert.Equal(defaults.Axes.Count, loaded.Axes.Count);
        foreach (var (name, axis) in defaults.Axes)
        {
            var back = loaded.FindAxis(name)!;
            Assert.Equal(axis.NegativeKeys, back.NegativeKeys);
            Assert.Equal(axis.PositiveKeys, back.PositiveKeys);
            Assert.Equal(axis.Stick, back.Stick);
            Assert.Equal(axis.OnlyWithOnScreenControl, back.OnlyWithOnScreenControl);
        }
        Assert.Equal(defaults.FindKey("Attach")!.Buttons, loaded.FindKey("Attach")!.Buttons);
    }
}
