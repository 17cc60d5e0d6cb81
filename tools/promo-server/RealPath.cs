namespace Buildtown.PromoServer;

/// <summary>Where a path really leads once every symbolic link along it is followed, and "." and ".." are taken in
/// the order the system takes them (after the link before them, not before).</summary>
public static class RealPath
{
    private const int MostLinks = 40;

    /// <summary>The absolute path that <paramref name="path"/> leads to; parts that do not exist are kept as written.
    /// Throws <see cref="IOException"/> when the links go round in a loop.</summary>
    public static string Of(string path)
    {
        var absolute = Path.IsPathRooted(path) ? path : Path.Combine(Directory.GetCurrentDirectory(), path);
        var root = Path.GetPathRoot(absolute)!;
        // The parts still to walk, the next one on top.
        var parts = new Stack<string>();
        Push(parts, absolute[root.Length..]);
        var current = root;
        var links = 0;
        while (parts.TryPop(out var part))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? root;
                continue;
            }
            var next = Path.Combine(current, part);
            var target = new FileInfo(next).LinkTarget;
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MostLinks) throw new IOException("too many symbolic links along " + path);
            // The link's own path takes its place, from the link's folder or, when absolute, from its root.
            var targetRoot = Path.GetPathRoot(target) ?? "";
            if (targetRoot.Length > 0) current = targetRoot;
            Push(parts, target[targetRoot.Length..]);
        }
        return current;
    }

    /// <summary>Whether <paramref name="path"/> is <paramref name="folder"/> or lies inside it (both real paths).</summary>
    public static bool IsWithin(string path, string folder)
    {
        var trimmed = Path.TrimEndingDirectorySeparator(folder);
        return path == trimmed || path.StartsWith(trimmed + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static void Push(Stack<string> parts, string path)
    {
        var split = path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
        for (var i = split.Length - 1; i >= 0; i--) parts.Push(split[i]);
    }
}
