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
            case "a little short of the screen": black.Rect.SizeDelta = new Vector2(-4, 0); break;
            case "turned": black.Transform.LocalEulerAngles = new Vector3(0, 0, 3); break;
            case "hidden": black.SceneObject.SetActive(false); break;
            case "a button's face": Add<Button>(black); break;
        }

        Assert.Equal(covered, ScreenControls.IsScreenCovered());
    }
}
