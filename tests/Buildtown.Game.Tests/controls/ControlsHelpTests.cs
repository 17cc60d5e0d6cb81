/*
 * Checks the help texts that list keys for machines and menus. Some tests build on-screen buttons
 * on a canvas and step the host, because the machines in use are derived from the axis names of
 * the controls on show. The others pass a binding table straight to ControlsHelp and compare the
 * resulting lines, so they need no host.
 */
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using Buildtown.Game.Controls;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Game.Tests.Controls;

public sealed class ControlsHelpTests
{
    [Fact]
    public void TheMachinesInUseAreThoseWhoseOnScreenControlsAreShown()
    {
        var host = FreshRun.Start();
        Assert.Empty(ControlsHelp.MachinesInUse());

        var button = Box(Canvas("controls"), "boom button");
        Add<Button>(button);
        // The axis name is what ties a button to a machine: this one belongs to the excavator, so
        // "Excavator" is reported while the button is active.
        Add<OnScreenAxisButton>(button).AxisName = "EXBodyU&D";
        host.Step();
        Assert.Equal(["Excavator"], ControlsHelp.MachinesInUse());

        // Hiding the object is enough to drop the machine from the list; the button need not be
        // destroyed.
        button.SceneObject.SetActive(false);
        host.Step();
        Assert.Empty(ControlsHelp.MachinesInUse());
    }

    [Theory]
    [InlineData(true, new[] { ControlsHelp.GameSection })]
    [InlineData(false, new[] { ControlsHelp.MenuSection, ControlsHelp.LevelChoiceSection })]
    public void TheOverlayListsTheMachinesInUseFirstThenTheGeneralKeys(bool inLevel, string[] general)
    {
        var host = FreshRun.Start();
        var gas = Box(Canvas("driving"), "gas");
        Add<Button>(gas);
        Add<OnScreenAxisButton>(gas).AxisName = InputNames.Throttle;
        host.Step();

        var sections = ControlsHelp.OverlaySections(DefaultBindings.Create(), inLevel);

        Assert.Equal(["Vehicle", .. general], sections.Select(s => s.Heading));
        Assert.Equal(new HelpLine("W / S", "drive / reverse"), sections[0].Lines[0]); // the keys in the order of the words
        // The machine section is skipped, and no line of the general sections may show a bare "-"
        // in place of its keys.
        Assert.All(sections.Skip(1), section => Assert.DoesNotContain(section.Lines, line => line.Keys == "-"));
    }

    [Fact]
    public void TheLevelKeysShowAsOneRangeBesideTheHighlightsKeys()
    {
        var lines = ControlsHelp.For(ControlsHelp.LevelChoiceSection, DefaultBindings.Create());

        // Ten levels are folded into one line: keys 1 to 9 choose levels 1 to 9, and 0 chooses
        // level 10.
        Assert.Contains(new HelpLine("1 to 0", "choose a level"), lines);
        Assert.Contains(new HelpLine("Left / Right", "move the highlight"), lines);
        Assert.Contains(new HelpLine("Enter", "pick the highlighted level"), lines);
    }

    [Fact]
    public void ReboundDrivingKeysStayInTheOrderOfTheWords()
    {
        var bindings = DefaultBindings.Create();
        // The with expression changes only the two key lists and keeps the axis's other settings.
        // The positive key is listed first here because "drive" is the positive direction.
        bindings.Set(bindings.FindAxis(InputNames.Throttle)! with { PositiveKeys = [Key.I], NegativeKeys = [Key.K] });

        Assert.Equal(new HelpLine("I / K", "drive / reverse"), ControlsHelp.For("Vehicle", bindings)[0]);
    }
}
