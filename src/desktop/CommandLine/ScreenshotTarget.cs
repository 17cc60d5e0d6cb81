namespace Buildtown.Desktop.CommandLine;

/// <summary>
/// Checks at the start of a run that the screenshot asked for can be written, rather than finding out when the
/// run ends: a PNG file name whose folder exists or can be made, and where a file can be created.
/// </summary>
internal static class ScreenshotTarget
{
    /// <summary>Throws <see cref="OptionsException"/> when <paramref name="path"/> cannot take the screenshot; makes its
    /// folder if need be.</summary>
    public static void Check(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw Refused(path, "it is no usable file name");
        }
        if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase)) throw Refused(path, "it does not end in .png");
        if (Directory.Exists(full)) throw Refused(path, "it is a folder");
        var existed = File.Exists(full);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Opening for writing is the one sure test; a file made only for it is removed again.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Refused(path, e.Message);
        }
    }

    private static OptionsException Refused(string path, string reason) =>
        new($"--screenshot cannot write '{path.ReplaceLineEndings(" ")}': {reason}");
}
