using System.Runtime.InteropServices;

namespace Buildtown.Engine.Tests.Storage;

/// <summary>Files named like a player's settings or bindings that must not be read: each is made at a path, given the
/// reader's size cap, with the warning the reader gives.</summary>
internal static class UnusableFiles
{
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    public static TheoryData<string, Action<string, int>, string> Kinds => new()
    {
        { "a pipe", (path, _) => Assert.Equal(0, mkfifo(path, 0x1B6)), "is empty or no regular file" },
        { "an empty file", (path, _) => File.WriteAllText(path, ""), "is empty or no regular file" },
        { "a file over the cap", (path, cap) => File.WriteAllText(path, "{" + new string(' ', cap) + "}"), "is larger than" },
    };
}
