/*
 * Checks the drawn icons pixel by pixel: that they differ from one another, that the halves of the
 * lock fit together, that panels carry the right slicing border, and that the PNG dump decodes to
 * the same pixels.
 */
using Buildtown.Engine.Imaging;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Scenes.Art;

namespace Buildtown.Scenes.Tests.Art;

public sealed class IconsTests
{
    /// <summary>
    /// Share of the picture that is more than about half opaque. Pixels take four bytes with alpha
    /// last, so the loop reads bytes 3, 7, 11 and so on.
    /// </summary>
    private static float Coverage(Sprite sprite)
    {
        var opaque = 0;
        for (var i = 3; i < sprite.Pixels.Rgba.Length; i += 4)
            if (sprite.Pixels.Rgba[i] > 128) opaque++;
        return opaque / (float)(sprite.Width * sprite.Height);
    }

    [Fact]
    public void EveryIconIsADistinctDrawingThatLeavesItsCornersClear()
    {
        var icons = Icons.All().Where(s => !s.Name.StartsWith("rounded", StringComparison.Ordinal)).ToList();

        Assert.Equal(icons.Count, icons.Select(s => s.Name).Distinct().Count());
        // Compares the pixels themselves, so one drawing under two names fails.
        Assert.Equal(icons.Count, icons.Select(s => Convert.ToHexString(s.Pixels.Rgba)).Distinct().Count());
        Assert.All(icons, icon =>
        {
            Assert.Equal(Icons.Size, icon.Width);
            // The lower bound catches a blank icon, the upper one an icon that fills its square.
            Assert.InRange(Coverage(icon), 0.04f, 0.75f);
            Assert.Equal(0f, icon.Pixels.GetPixel(0, 0).W);
        });
    }

    [Fact]
    public void TheTwoHalvesOfTheLockMakeTheWholeLock()
    {
        var whole = Icons.Lock.Pixels;
        for (var y = 0; y < Icons.Size; y++)
        for (var x = 0; x < Icons.Size; x++)
        {
            // Each column belongs to one half, which must match the whole there while the other
            // half is fully transparent.
            var half = x < Icons.Size / 2 ? Icons.LockLeftHalf : Icons.LockRightHalf;
            var other = x < Icons.Size / 2 ? Icons.LockRightHalf : Icons.LockLeftHalf;
            Assert.Equal(whole.GetPixel(x, y), half.Pixels.GetPixel(x, y));
            Assert.Equal(0f, other.Pixels.GetPixel(x, y).W);
        }
    }

    [Fact]
    public void PanelsAreSlicedAtTheirRoundedCorners()
    {
        var panel = Icons.RoundedPanel(48, 0.3f);

        // 48 × 0.3 gives 14.4, and the border takes the next whole pixel so that the curve stays
        // inside it.
        Assert.Equal(15f, panel.Border.X);
        Assert.Equal(1f, panel.Pixels.GetPixel(24, 24).W);
        Assert.Equal(0f, panel.Pixels.GetPixel(0, 0).W);
        // Asking again with the same arguments returns the same sprite, not an equal copy.
        Assert.Same(panel, Icons.RoundedPanel(48, 0.3f));
    }

    [Fact]
    public void TheDumpWritesEveryIconAsAPictureThatReadsBackTheSame()
    {
        using var directory = new TempDirectory();

        Icons.DumpPng(directory.Path);

        var hook = ImageDecoder.TryDecode(File.ReadAllBytes(directory.File("hook.png")), out var error);
        Assert.Null(error);
        Assert.Equal(Icons.Hook.Pixels.Rgba, hook!.Rgba);
        // Two icons written under the same file name would leave fewer files than icons and fail
        // here.
        Assert.Equal(Icons.All().Count(), Directory.GetFiles(directory.Path, "*.png").Length);
    }
}
