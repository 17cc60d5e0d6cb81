using System.Text;

namespace Buildtown.Engine.Storage;

/// <summary>
/// Reads the small text files a player may edit by hand (settings, key bindings): only a regular file with something
/// in it and at most a given size. Pipes and devices report no size, and opening one may wait for a writer that never
/// comes, so a file of that kind is never opened.
/// </summary>
public static class CappedTextFile
{
    /// <summary>The text of the file at <paramref name="path"/> (a byte-order mark left out), or null with the reason in
    /// <paramref name="problem"/> when it is empty, no regular file, or larger than <paramref name="maximumBytes"/>.
    /// Failures to read it (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>) reach the caller.</summary>
    public static string? Read(string path, int maximumBytes, out string problem)
    {
        problem = "";
        if (new FileInfo(path).Length == 0)
        {
            problem = "is empty or no regular file";
            return null;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The size is read again while reading: the file may have grown since it was first looked at.
        var buffer = new byte[maximumBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
        if (length > maximumBytes)
        {
            problem = "is larger than " + maximumBytes + " bytes";
            return null;
        }
        return Encoding.UTF8.GetString(buffer, 0, length).TrimStart('\uFEFF');
    }
}
