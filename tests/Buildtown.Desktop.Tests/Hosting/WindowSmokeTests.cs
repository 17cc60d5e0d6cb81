/*
 * Runs the built executable in its window for a few seconds, has it save a screenshot, and judges
 * from the decoded pixels whether a scene was drawn. The picture needs many colours and none that
 * fills half of it, so a frame of a single colour fails on both counts.
 */
using StbImageSharp;

namespace Buildtown.Desktop.Tests.Hosting;

/// <summary>Opens the real window as a player would, through the built executable, and looks at its last frame.</summary>
public sealed class WindowSmokeTests
{
    private const int PlaySeconds = 5;

    [SkippableFact]
    public void TheWindowShowsAPictureThatIsNotBlank()
    {
        var directory = Directory.CreateTempSubdirectory("buildtown-smoke-");
        try
        {
            var shot = Path.Combine(directory.FullName, "shot.png");
            BuiltGame.RunInWindow(PlaySeconds, ["--screenshot", shot, "--data-dir", directory.FullName]);

            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var (colours, largestShare) = ColourSpread(image);
            Assert.True(colours >= 200, $"only {colours} colours: the picture looks blank");
            Assert.True(largestShare < 0.5, $"one colour covers {largestShare:P0} of the picture");
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    private static (int Colours, double LargestShare) ColourSpread(ImageResult image)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            // Packs the three bytes of a pixel into one integer, so red 255, green 128, blue 0
            // becomes 0xFF8000. The step of 3 relies on the image having been decoded as RGB,
            // without alpha.
            var key = (image.Data[i] << 16) | (image.Data[i + 1] << 8) | image.Data[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return (counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
    }
}
