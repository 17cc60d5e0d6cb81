using Buildtown.Engine;
using Raylib_cs;

namespace Buildtown.Desktop.Hosting;

/// <summary>Saves what has been drawn of the current frame as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(string path)
    {
        // Whatever is still batched must reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) Log.Error("Screenshot could not be written to " + full);
            else Log.Debug("Screenshot " + full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Checked at the start of the run; the folder went away or filled up since.
            Log.Error("Screenshot could not be written to " + full + " (" + e.Message + ")");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
