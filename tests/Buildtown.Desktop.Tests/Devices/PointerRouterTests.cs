/*
 * Checks who gets a press that PointerRouter receives: an advert, a control of the game, or the
 * engine's free drag. Each test gives the router the pointer's position and button state, then
 * steps the host so that the engine acts on them. The results are read from click and advert
 * counters and from the static Pointer. Update has to come before Step, as in a real frame.
 */
using System.Numerics;
using Buildtown.Desktop.Devices;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;

namespace Buildtown.Desktop.Tests.Devices;

public sealed class PointerRouterTests
{
    /// <summary>A canvas with one 200 x 200 button in the middle of the 1280 x 720 screen.</summary>
    private static Button MiddleButton()
    {
        // Centred on the screen, the button covers x 540 to 740 and y 260 to 460; the tests choose
        // their points by that.
        new SceneObject("canvas").AddComponent<Canvas>();
        var canvas = SceneObject.Find("canvas")!;
        var face = new SceneObject("button", canvas.Transform);
        ScreenRect.Of(face).SizeDelta = new Vector2(200f, 200f);
        face.AddComponent<Image>();
        return face.AddComponent<Button>();
    }

    [Fact]
    public void APressOnAControlIsTheGamesAndNoFreeDrag()
    {
        var host = FreshRun.Start();
        var clicks = 0;
        MiddleButton().OnClick.Add(() => clicks++);
        host.Step();
        var router = new PointerRouter();

        router.Update(new Vector2(640f, 360f), true);
        host.Step();
        // The pointer moves while held but stays on the button, so this must neither count as a
        // free drag nor spoil the click.
        router.Update(new Vector2(650f, 370f), true);
        host.Step();
        Assert.Equal(Vector2.Zero, Pointer.FreeDragDelta);
        router.Update(new Vector2(650f, 370f), false);
        host.Step();

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(640f, 360f, 1)]
    [InlineData(100f, 100f, 0)]
    public void APressAndReleaseBetweenTwoFramesClickTheControlUnderThemAndDragNothing(float x, float y, int expectedClicks)
    {
        var host = HeadlessHost.Fresh();
        var clicks = 0;
        MiddleButton().OnClick.Add(() => clicks++);
        host.Step();
        var router = new PointerRouter();
        var at = new Vector2(x, y);

        // The button is already up when the frame is read, so only the recorded changes show the
        // click. The pointer has also moved 20 to the right since, which must not become a drag.
        // The point (100, 100) misses the button and gives no click.
        router.Update([new MouseButtonChange(at, true), new MouseButtonChange(at, false)], at + new Vector2(20f, 0f), false);
        host.Step();

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(Vector2.Zero, Pointer.FreeDragDelta);
        Assert.False(Pointer.IsPressed);
    }

    [Fact]
    public void APressOnFreeScreenAreaIsTheEnginesFreeDragWhileHeld()
    {
        var host = FreshRun.Start();
        MiddleButton();
        host.Step();
        var router = new PointerRouter();

        router.Update(new Vector2(100f, 100f), true);
        host.Step();
        router.Update(new Vector2(130f, 90f), true);
        host.Step();
        // The delta is the movement since the previous frame: 130 - 100 = 30 and 90 - 100 = -10.
        Assert.Equal(new Vector2(30f, -10f), Pointer.FreeDragDelta);
        Assert.True(Pointer.IsPressed);

        router.Update(new Vector2(140f, 90f), false);
        host.Step();
        // A further move with the button up: the 20 to the right must not be counted as a drag.
        router.Update(new Vector2(160f, 90f), false);
        host.Step();
        Assert.Equal(Vector2.Zero, Pointer.FreeDragDelta);
    }

    [Fact]
    public void APressOnAnAdvertReachesTheAdvertAndNeverTheGame()
    {
        var host = FreshRun.Start();
        var clicks = 0;
        MiddleButton().OnClick.Add(() => clicks++);
        // The advert is 300 x 250, so it covers x 490 to 790 and y 235 to 485, and with that the
        // whole button.
        var banner = new BannerView("test/banner", AdSize.MediumRectangle, AdPosition.Center); // over the button
        var opened = 0;
        banner.OnAdOpening += (_, _) => opened++;
        banner.LoadAd(new AdRequest.Builder().Build());
        Assert.True(host.RunUntil(() => banner.IsVisible, 120));
        var router = new PointerRouter();

        router.Update(new Vector2(640f, 360f), true);
        host.Step();
        // The engine does not even learn that the button is down, so nothing in the game can react
        // to the press.
        Assert.False(Pointer.IsPressed);
        router.Update(new Vector2(640f, 360f), false);
        host.Step();

        Assert.Equal((1, 0), (opened, clicks));
        Assert.Equal(Vector2.Zero, Pointer.FreeDragDelta);
    }
}
