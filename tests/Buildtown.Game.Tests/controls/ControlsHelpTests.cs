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
        Add<OnScreenAxisButton>(button).AxisName = "EXBodyU&D";
        host.Step();
        Assert.Equal(["Excavator"], ControlsHelp.MachinesInUse());

        button.SceneObject.SetActive(false);
        host.Step();
        Assert.Empty(ControlsHelp.MachinesInUse());
    }

    [Theory]
    [InlineData(true, ControlsHelp.GameSection)]
    [InlineData(false, ControlsHelp.MenuSection)]
    public void TheOverlayListsTheMachinesInUseFirstThenTheGeneralKeys(bool inLevel, string general)
    {
        var host = FreshRun.Start();
        var gas = Box(Canvas("driving"), "gas");
        Add<Button>(gas);
        Add<OnScreenAxisButton>(gas).AxisName = InputNames.Throttle;
        host.Step();

        var sections = ControlsHelp.OverlaySections(DefaultBindings.Create(), inLevel);

        Assert.Equal(["Vehicle", general], sections.Select(s => s.Heading));
        Assert.Equal(new HelpLine("S / W", "reverse / drive"), sections[0].Lines[0]);
        Assert.DoesNotContain(sections[1].Lines, line => line.Keys == "-");
    }

    [Fact]
    public void TheLevelKeysShowAsOneRange()
    {
        var lines = ControlsHelp.For(ControlsHelp.MenuSection, DefaultBindings.Create());

        Assert.Contains(new HelpLine("1 to 0", "choose a level"), lines);
    }
}
