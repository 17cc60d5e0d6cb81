/*
 * Checks that a screenshot path is tried out before the game starts. Unusable paths are given to a
 * real game process, whose exit code and output are read; a usable one goes straight to
 * ScreenshotTarget.Check.
 */
namespace Buildtown.Desktop.Tests.CommandLine;

public sealed class ScreenshotTargetTests : IDisposable
{
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("buildtown-shot-");

    public void Dispose() => _directory.Delete(recursive: true);

    /// <summary>
    /// The data is static and cannot know the folder made for each test, so {dir} holds its place
    /// until the test replaces it.
    /// </summary>
    public static TheoryData<string, string> UnusablePaths => new()
    {
        { "{dir}", "it does not end in .png" },
        { "{dir}/folder.png", "it is a folder" },
        { "{dir}/file.txt/shot.png", "" },
        { "{dir}/shot.jpg", "it does not end in .png" },
    };

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public void AScreenshotThatCannotBeWrittenEndsTheRunAtItsStartWithExitCode2(string path, string reason)
    {
        // Sets up two of the obstacles: a folder whose name ends in .png, and a plain file
        // standing where a path needs a folder.
        Directory.CreateDirectory(Path.Combine(_directory.FullName, "folder.png"));
        File.WriteAllText(Path.Combine(_directory.FullName, "file.txt"), "");
        var target = path.Replace("{dir}", _directory.FullName);

        var (exitCode, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--screenshot", target, "--data-dir", _directory.FullName);

        Assert.Equal(DesktopApp.BadArguments, exitCode);
        Assert.StartsWith("buildtown: --screenshot cannot write '", output);
        Assert.Contains(reason, output);
        Assert.DoesNotContain("Unhandled", output);
        // The data directory is this same folder, so a run that got as far as opening its log
        // would have left the file here.
        Assert.False(File.Exists(Path.Combine(_directory.FullName, Buildtown.Engine.Storage.DataDirectory.LogFileName)), "the run went past its start");
    }

    [Fact]
    public void AWritableScreenshotPathIsCheckedWithoutLeavingAFileBehind()
    {
        var target = Path.Combine(_directory.FullName, "new folder", "shot.png");

        // The parent folder does not exist yet. Check creates it and leaves it in place, but no
        // picture file.
        Buildtown.Desktop.CommandLine.ScreenshotTarget.Check(target);

        Assert.True(Directory.Exists(Path.GetDirectoryName(target)));
        Assert.False(File.Exists(target));
    }
}
