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
}
