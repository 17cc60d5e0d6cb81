/*
 * Shows and hides an on-screen button for "EXBodyU&D" and checks that the excavator is listed as
 * in use just while it is shown; the host steps after each change, before the list is read again.
 */
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using static Buildtown.Engine.Tests.UI.ScreenFixture;

namespace Buildtown.Engine.Tests.Controls;

public sealed class ControlsHelpTests
{
    [Fact]
    public void TheMachinesInUseAreThoseWhoseOnScreenControlsAreShown()
    {
        var host = HeadlessHost.Fresh();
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
