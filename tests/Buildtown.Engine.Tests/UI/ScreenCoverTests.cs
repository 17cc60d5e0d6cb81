/*
 * Checks two questions asked of a full-screen image before drawing: whether it hides what lies
 * beneath (IsScreenCovered), and how much plain black it lays over the screen (BlackOverScreen).
 * That second value can be handed to Draw, which then leaves the black image out and darkens the
 * controls under it instead. The tests start from the stretched image made by Black and spoil one
 * condition at a time.
 */
using System.Numerics;
using Buildtown.Engine.Imaging;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Engine.Tests.UI;

public sealed class ScreenCoverTests
{
    /// <summary>A black image stretched over the whole screen, as a level's opening black is.</summary>
    private static Image Black(Canvas canvas)
    {
        var black = Box(canvas, "black");
        black.Rect.AnchorMin = Vector2.Zero;
        black.Rect.AnchorMax = Vector2.One;
        black.Rect.SizeDelta = Vector2.Zero;
        black.Color = Colors.Black;
        return black;
    }

    /// <summary>
    /// The name selects a case in the test's switch. The first row has no case there, so it leaves
    /// the black image as made and is the one that covers.
    /// </summary>
    public static TheoryData<string, bool> Covers => new()
    {
        { "opaque plain colour over the screen", true },
        { "not quite opaque", false },
        { "faded by its canvas group", false },
        { "a picture, which may have holes", false },
        { "a little short of the screen", false },
        { "turned", false },
        { "hidden", false },
        { "a button's face", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void OnlyAnUprightOpaquePlainImageOverTheWholeScreenHidesWhatIsDrawnBeneath(string way, bool covered)
    {
        HeadlessHost.Fresh();
        var canvas = Canvas("fade");
        Box(canvas, "small"); // a small opaque box covers nothing
        var black = Black(canvas);
        switch (way)
        {
            case "not quite opaque": black.Color = Colors.Black.WithAlpha(0.98f); break;
            case "faded by its canvas group": Add<CanvasGroup>(canvas).Alpha = 0.98f; break;
            case "a picture, which may have holes": black.Sprite = new Sprite("hole", new PixelBuffer(2, 2)); break;
            // A SizeDelta of -4 leaves a gap of 2 units at either side, which is enough to show
            // what is beneath.
            case "a little short of the screen": black.Rect.SizeDelta = new Vector2(-4, 0); break;
            case "turned": black.Transform.LocalEulerAngles = new Vector3(0, 0, 3); break;
            case "hidden": black.SceneObject.SetActive(false); break;
            case "a button's face": Add<Button>(black); break;
        }

        Assert.Equal(covered, ScreenControls.IsScreenCovered());
    }

    /// <summary>
    /// "opaque black" has no case in the switch and keeps the full opacity that Black gives it.
    /// </summary>
    [Theory]
    [InlineData("half black", 0.5f)]
    [InlineData("half grey", 0f)]
    [InlineData("opaque black", 1f)]
    [InlineData("half black, not over the whole screen", 0f)]
    public void TheBlackOverTheScreenIsTheOpacityOfAPlainBlackImageOverAllOfIt(string way, float expected)
    {
        HeadlessHost.Fresh();
        var black = Black(Canvas("fade"));
        switch (way)
        {
            case "half black": black.Color = Colors.Black.WithAlpha(0.5f); break;
            // Has the same opacity as the half black row, but the colour is not black, so it
            // counts as 0.
            case "half grey": black.Color = new Vector4(0.5f, 0.5f, 0.5f, 0.5f); break;
            case "half black, not over the whole screen":
                black.Color = Colors.Black.WithAlpha(0.5f);
                black.Rect.SizeDelta = new Vector2(0, -10);
                break;
        }

        Assert.Equal(expected, ScreenControls.BlackOverScreen());
    }

    [Fact]
    public void AFoldedBlackIsLeftOutAndDarkensOnlyTheControlsBeneathIt()
    {
        HeadlessHost.Fresh();
        Box(Canvas("hud"), "beneath").Color = new Vector4(1f, 0.5f, 0.2f, 0.8f);
        var fade = Canvas("fade", 1);
        Black(fade).Color = Colors.Black.WithAlpha(0.25f);
        Box(Canvas("over", 2), "above").Color = Colors.White;
        var painter = new RecordingPainter();

        // BlackOverScreen gives 0.25 here, and Draw folds it into the colours of the controls
        // beneath.
        ScreenControls.Draw(painter, ScreenControls.BlackOverScreen());

        Assert.Equal(["beneath", "above"], painter.Drawn);
        // Red, green and blue are multiplied by 1 - 0.25 = 0.75, so 0.5 becomes 0.375 and 0.2
        // becomes 0.15. The opacity of 0.8 stays.
        Assert.Equal(new Vector4(0.75f, 0.375f, 0.15f, 0.8f), painter.Colors[0]);
        Assert.Equal(Colors.White, painter.Colors[1]);
    }

    [Fact]
    public void NothingBeneathAnOpaqueCoverIsDrawn()
    {
        HeadlessHost.Fresh();
        Box(Canvas("hud"), "beneath");
        var fade = Canvas("fade", 1);
        Black(fade);
        Box(fade, "sign");
        var painter = new RecordingPainter();

        ScreenControls.Draw(painter);

        // The sign shares the cover's canvas but is a later child, so it lies above the black and
        // is still drawn, while the lower canvas is skipped.
        Assert.Equal(["black", "sign"], painter.Drawn);
    }
}
