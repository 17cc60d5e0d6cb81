/*
 * Paints white clouds whose opacity comes from three layers of smoothed random values, limited to
 * a low band above the horizon. Make fills a small lattice from the seed, then samples it through
 * Smooth for each pixel. The lattice wraps round, so the picture's left and right edges meet
 * without a seam.
 */
using Buildtown.Engine.Imaging;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Demo;

/// <summary>A band of soft clouds around the horizon, as a picture wrapped around the sky (longitude across).</summary>
internal static class CloudPicture
{
    public static PixelBuffer Make(int width = 512, int height = 256, int seed = 7)
    {
        var texture = new PixelBuffer(width, height) { Repeat = true };
        var random = new Random(seed);
        var lattice = new float[32, 16];
        for (var x = 0; x < 32; x++)
            for (var y = 0; y < 16; y++) lattice[x, y] = (float)random.NextDouble();
        for (var y = 0; y < height; y++)
        {
            var latitude = 0.5f - (float)y / height; // +0.5 at the top, -0.5 at the bottom
            // Clouds sit between just above the horizon and half way up.
            var band = MathF.Max(0f, 1f - MathF.Abs(latitude - 0.12f) / 0.12f);
            for (var x = 0; x < width; x++)
            {
                var noise = 0f;
                var scale = 1f;
                for (var octave = 0; octave < 3; octave++)
                {
                    // The layers span 32, 64 and 128 cells across, whole multiples of the
                    // lattice's 32 columns; another factor could leave a seam.
                    noise += Smooth(lattice, x * 4f * scale / width * 8f, y * 2f * scale / height * 8f) / scale;
                    scale *= 2f;
                }
                // The layer weights 1, 0.5 and 0.25 sum to 1.75. Normalised noise up to 0.5 stays
                // clear, and from about 0.833 it gives full cover.
                var cover = Math.Clamp((noise / 1.75f - 0.5f) * 3f, 0f, 1f) * band;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, cover * 0.85f));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static float Smooth(float[,] lattice, float x, float y)
    {
        int w = lattice.GetLength(0), h = lattice.GetLength(1);
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        // The second modulo keeps negative indices in range: -1 with 32 columns gives 31.
        float At(int i, int j) => lattice[((i % w) + w) % w, ((j % h) + h) % h];
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }
}
