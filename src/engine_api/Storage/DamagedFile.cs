using System.Globalization;

namespace Buildtown.Engine.Storage;

/// <summary>Moves a file that cannot be used out of the way, keeping it for inspection instead of deleting it.</summary>
internal static class DamagedFile
{
    /// <summary>The companion files SQLite keeps next to a database; they belong to the damaged file too.</summary>
    public static readonly string[] CompanionSuffixes = { "-wal", "-journal" };

    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.damaged-yyyyMMddTHHmmssZ</c> (UTC, with a counter if that name is
    /// taken), together with its write-ahead log and journal; the shared-memory index is deleted. Returns the new name.
    /// </summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + ".damaged-" + stamp;
        for (var attempt = 1; File.Exists(target); attempt++)
            target = path + ".damaged-" + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);

        File.Move(path, target);
        foreach (var suffix in CompanionSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        File.Delete(path + "-shm");
        return target;
    }
}
