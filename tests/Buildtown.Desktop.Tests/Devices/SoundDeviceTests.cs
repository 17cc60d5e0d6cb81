using System.Runtime.InteropServices;
using Buildtown.Desktop.Tests.Hosting;
using Buildtown.Engine.Storage;

namespace Buildtown.Desktop.Tests.Devices;

/// <summary>The sound card (or its absence) as a windowed run of the built executable meets it.</summary>
public sealed class SoundDeviceTests
{
    private const string NoCardLine = "Warning: no sound device; playing silently";

    /// <summary>The machine's own sound (none on a server or in CI), or an ALSA configuration whose default device
    /// is a card that takes the sound and plays it nowhere.</summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSoundLibrariesPrintNothingOnTheConsoleAndAMissingCardIsOneLogLine(bool nullCard)
    {
        var directory = Directory.CreateTempSubdirectory("buildtown-sound-");
        try
        {
            var environment = new Dictionary<string, string?>();
            if (nullCard)
            {
                Skip.IfNot(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _), "no ALSA library here");
                // The ALSA library reads the user's configuration from the home directory.
                File.WriteAllText(Path.Combine(directory.FullName, ".asoundrc"), "pcm.!default { type null }\n");
                environment["HOME"] = directory.FullName;
            }

            var run = BuiltGame.RunInWindow(2, ["--data-dir", directory.FullName], environment);

            var noise = run.All.Split('\n').Where(l => l.StartsWith("ALSA lib") || l.Contains("AUDIO:") || l.Contains("miniaudio"));
            Assert.Empty(noise);
            var lines = File.ReadAllLines(Path.Combine(directory.FullName, DataDirectory.LogFileName));
            var soundLines = lines.Count(l => l == NoCardLine);
            if (nullCard) Assert.Equal(0, soundLines);
            else Assert.InRange(soundLines, 0, 1);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
