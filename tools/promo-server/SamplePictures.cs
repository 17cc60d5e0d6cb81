using Buildtown.Engine.Imaging;

namespace Buildtown.PromoServer;

/// <summary>The pictures of the sample games, drawn by code: a large promotion picture and an icon per game.</summary>
public static class SamplePictures
{
    /// <summary>The folder, below the server's root, that the pictures are served from.</summary>
    public const string Folder = "/plendostudioads/pictures/";

    private static readonly (byte R, byte G, byte B)[] Colours =
    [
        (230, 126, 34), // orange
        (41, 128, 185), // blue
        (39, 174, 96), // green
        (142, 68, 173), // purple
    ];

    /// <summary>Every sample picture by its path on the server.</summary>
    public static Dictionary<string, byte[]> Build()
    {
        var pictures = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        for (var game = 1; game <= Colours.Length; game++)
        {
            var colour = Colours[game - 1];
            pictures[$"{Folder}game{game}_512.png"] = PngWriter.Encode(512, 512, Draw(512, 512, colour, game));
            pictures[$"{Folder}game{game}_icon.png"] = PngWriter.Encode(128, 128, Draw(128, 128, colour, game));
        }
        return pictures;
    }

    // A coloured card with a white border and the game's number as a row of white squares.
    private static byte[] Draw(int width, int height, (byte R, byte G, byte B) colour, int number)
    {
        var pixels = new byte[width * height * 4];
        var border = width / 16;
        var mark = width / 8;
        var markTop = height / 2 - mark / 2;
        var marksLeft = (width - (2 * number - 1) * mark) / 2;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var edge = x < border || y < border || x >= width - border || y >= height - border;
            var column = x - marksLeft;
            var inMark = y >= markTop && y < markTop + mark && column >= 0 && column / mark % 2 == 0 &&
                         column / mark < 2 * number - 1;
            var white = edge || inMark;
            var shade = (byte)(255 - y * 60 / height);
            var i = (y * width + x) * 4;
            pixels[i] = white ? (byte)255 : (byte)(colour.R * shade / 255);
            pixels[i + 1] = white ? (byte)255 : (byte)(colour.G * shade / 255);
            pixels[i + 2] = white ? (byte)255 : (byte)(colour.B * shade / 255);
            pixels[i + 3] = 255;
        }
        return pixels;
    }
}
