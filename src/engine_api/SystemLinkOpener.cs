using System.Diagnostics;

namespace Buildtown.Engine;

/// <summary>
/// Opens links with the system's opener (<c>xdg-open</c>, <c>open</c> on macOS, <c>explorer</c> on Windows). The link
/// is passed as a single argument, never through a shell.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    /// <inheritdoc />
    public void Open(Uri link)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        using var process = Process.Start(start);
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
