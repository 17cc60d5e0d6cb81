/*
 * Checks which control the pointer reaches on a screen of stacked canvases, and that drawing
 * follows the same stacking and layout rules. Each test calls HeadlessHost.Fresh first, because
 * ScreenControls, Screen and SceneManager are reached through static members and not through an
 * instance that a test could own. The tests then stack boxes with the shared fixture, change one
 * property, and ask ScreenControls.HitTest for the topmost control at a point. Expected positions
 * rest on a 1280 by 720 layout that is scaled to the actual screen size.
 */
using System.Numerics;
using Buildtown.Engine.UI;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Engine.Tests.UI;

public sealed class HitTestingTests
{
    /// <summary>
    /// The rows with 0 and 5 show that the order number beats the order of making: with 5 and 0 the
    /// canvas made first wins. With 3 and 3 the numbers tie and the canvas made later wins.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "upper")]
    [InlineData(5, 0, "lower")]
    [InlineData(3, 3, "upper")]
    public void TheCanvasWithTheHigherSortingOrderIsHitFirstWhateverTheOrderOfMaking(int lowerOrder, int upperOrder, string expected)
    {
        HeadlessHost.Fresh();
        Box(Canvas("lower canvas", lowerOrder), "lower");
        Box(Canvas("upper canvas", upperOrder), "upper");

        Assert.Equal(expected, ScreenControls.HitTest(Center)?.Name);
    }

    [Fact]
    public void WithinACanvasALaterChildIsDrawnAndHitAboveAnEarlierOne()
    {
        HeadlessHost.Fresh();
        var canvas = Canvas("canvas");
        var first = Box(canvas, "first");
        // The child hangs below the first box, so the expected drawing order is depth first: a
        // box, then its children, then its next sibling. That puts "second" on top although the
        // child was made before it.
        Box(first, "child of first");
        Box(canvas, "second");

        Assert.Equal("second", ScreenControls.HitTest(Center)?.Name);

        var painter = new RecordingPainter();
        ScreenControls.Draw(painter);
        Assert.Equal(["first", "child of first", "second"], painter.Drawn);
    }

    /// <summary>
    /// Each string selects a case in the switch of the test below; a name without a matching case
    /// would change nothing, and the upper box would then be hit.
    /// </summary>
    public static TheoryData<string> WaysToHideTheUpperBox => new()
    {
        "object inactive", "image disabled", "ignores hits", "canvas disabled", "group invisible and locked", "group blocks no hits",
    };

    [Theory]
    [MemberData(nameof(WaysToHideTheUpperBox))]
    public void AHiddenOrHitIgnoringControlLetsThePointerThroughToTheOneBelow(string way)
    {
        HeadlessHost.Fresh();
        Box(Canvas("lower canvas"), "lower");
        var upperCanvas = Canvas("upper canvas", 1);
        var upper = Box(upperCanvas, "upper");
        switch (way)
        {
            case "object inactive": upper.SceneObject.SetActive(false); break;
            case "image disabled": upper.Enabled = false; break;
            case "ignores hits": upper.TakesPointerHits = false; break;
            case "canvas disabled": upperCanvas.Enabled = false; break;
            // Both settings are needed here: with Alpha at 0 alone the group still takes hits, as
            // the next test shows.
            case "group invisible and locked":
                var group = Add<CanvasGroup>(upperCanvas);
                group.Alpha = 0f;
                group.Interactable = false;
                break;
            // This group sits on the box itself and not on its canvas, so a group anywhere from
            // the control upwards has to be respected.
            case "group blocks no hits": Add<CanvasGroup>(upper).BlocksHits = false; break;
        }

        Assert.Equal("lower", ScreenControls.HitTest(Center)?.Name);
    }

    [Fact]
    public void AnInvisibleGroupThatStaysInteractableStillTakesHitsButIsDrawnTransparent()
    {
        HeadlessHost.Fresh();
        var canvas = Canvas("canvas");
        Add<CanvasGroup>(canvas).Alpha = 0f;
        Box(canvas, "faded");

        Assert.Equal("faded", ScreenControls.HitTest(Center)?.Name);
        var painter = new RecordingPainter();
        ScreenControls.Draw(painter);
        // W is the opacity. The box is still handed to the painter, with the group's Alpha of 0
        // multiplied into its colour.
        Assert.Equal(0f, painter.Colors.Single().W);
    }

    [Fact]
    public void AHitMustLieInsideTheTurnedRectangle()
    {
        HeadlessHost.Fresh();
        var box = Box(Canvas("canvas"), "box");
        box.Rect.SizeDelta = new Vector2(200f, 20f);
        // The box reaches 100 to either side of the centre and 10 above and below, so a point 95
        // to the side lies just inside. After the quarter turn the box reaches only 10 sideways,
        // so the same point misses and the one 95 along the other axis hits.
        var corner = Center + new Vector2(95f, 0f);
        Assert.NotNull(ScreenControls.HitTest(corner));

        box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Assert.Null(ScreenControls.HitTest(corner));
        Assert.NotNull(ScreenControls.HitTest(Center + new Vector2(0f, 95f)));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void AControlAnchoredToACornerKeepsItsDistanceFromItWhenTheScreenChangesSize(int width, int height)
    {
        HeadlessHost.Fresh();
        var box = Box(Canvas("canvas"), "corner box");
        box.Rect.AnchorMin = box.Rect.AnchorMax = Vector2.One;
        box.Rect.AnchoredPosition = new Vector2(-60f, -60f);
        // With both anchors at (1, 1) the centre is the far corner plus the offset: 1280 - 60 =
        // 1220 and 720 - 60 = 660.
        Assert.Equal(new Vector2(1220f, 660f), box.Rect.ScreenCenter);

        Screen.SetSize(width, height);

        // The smaller ratio wins, so the layout fits on both axes. For 1024 by 768 the ratios are
        // 0.8 and about 1.07, which gives 0.8: the 60 units become 48 pixels, the centre lands at
        // (976, 720) and the box is 80 pixels wide.
        var scale = MathF.Min(width / 1280f, height / 720f);
        Assert.Equal(new Vector2(-60f, -60f), box.Rect.AnchoredPosition);
        var center = box.Rect.ScreenCenter;
        Assert.Equal(width - 60f * scale, center.X, 2);
        Assert.Equal(height - 60f * scale, center.Y, 2);
        Assert.Equal(100f * scale, box.Rect.ScreenQuad.Width, 2);
    }

    [Fact]
    public void AScreenObjectsWorldPositionIsItsPlaceOnTheScreen()
    {
        HeadlessHost.Fresh();
        Screen.SetSize(1920, 1080);
        var box = Box(Canvas("canvas"), "box");

        box.Transform.Position = new Vector3(100f, 200f, 0f);

        Assert.Equal(new Vector2(100f, 200f), box.Rect.ScreenCenter);
        Assert.Equal("box", ScreenControls.HitTest(new Vector2(100f, 200f))?.Name);
        // Setting the world position has to be carried back into layout units: the screen's middle
        // is at 960 and the scale is 1.5, so 100 becomes -860 / 1.5, about -573.333.
        Assert.Equal((100f - 960f) / 1.5f, box.Rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void AStretchedControlFillsItsParentLessItsSizeDelta()
    {
        HeadlessHost.Fresh();
        var panel = Box(Canvas("canvas"), "panel");
        panel.Rect.AnchorMin = Vector2.Zero;
        panel.Rect.AnchorMax = Vector2.One;
        panel.Rect.SizeDelta = new Vector2(-40f, -20f);
        panel.Rect.AnchoredPosition = Vector2.Zero;

        // Anchors at opposite corners make the parent's size the base, to which SizeDelta is
        // added: 1280 - 40 = 1240 and 720 - 20 = 700. The missing 40 and 20 are split evenly,
        // which leaves margins of 20 and 10.
        Assert.Equal(new Vector2(1240f, 700f), panel.Rect.Size);
        Assert.Equal(new System.Drawing.RectangleF(20f, 10f, 1240f, 700f), panel.Rect.ScreenQuad.Bounds);
    }

    [Fact]
    public void CanvasesBuiltByABackgroundLoadDoNotDisturbTheScreenShownMeanwhile()
    {
        var host = HeadlessHost.Fresh();
        SceneManager.Register("Loading", _ => Box(Canvas("loading canvas"), "loading bar"));
        SceneManager.Register("Big", _ =>
        {
            for (var i = 0; i < 3_000; i++) new SceneObject("menu " + i).AddComponent<Canvas>();
        });
        host.Start("Loading");

        var load = SceneManager.LoadInBackground("Big");
        // Holding back activation keeps the loading screen current, so progress stops at 0.9, the
        // value the loop below waits for.
        load.AllowActivation = false;
        // The loading screen is drawn and hit-tested every frame while the worker builds (bounded: real threads).
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (load.Progress < 0.9f && load.Failure == null && DateTime.UtcNow < deadline)
        {
            Assert.Equal("loading bar", ScreenControls.HitTest(Center)?.Name);
            host.Step();
        }

        // Checked before the progress, so a load that failed reports its failure and not merely a
        // wrong number.
        Assert.Null(load.Failure);
        Assert.Equal(0.9f, load.Progress);
    }
}
