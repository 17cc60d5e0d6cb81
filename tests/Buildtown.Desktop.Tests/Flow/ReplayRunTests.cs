using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Replays;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Tests.Flow;

/// <summary>--record and --replay run in-process, headless: a session played by the scripted player is recorded,
/// and its replay, without the player, ends in the same state; a file that is no sound recording is refused.</summary>
public sealed class ReplayRunTests : IDisposable
{
    private const string StateHash = "state hash ";
    private const string SwitchVehicle = "GamePlay Canvas/pnGamePlay/Switch Vehicle";
    private readonly InProcessRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>The sessions recorded: level 1 left for the main menu, the menus back to it and out again, the pickup along the river bank in level 3,
    /// the view dragged about the tower crane in level 4 and its turn held.</summary>
    public static TheoryData<string> Sessions => ["menus", "level 3 drive", "level 4 view"];

    [Theory]
    [MemberData(nameof(Sessions))]
    public void AReplayOfARecordedSessionEndsWithTheRecordingsStateHash(string session)
    {
        var (playthroughs, args) = session switch
        {
            "menus" => (InProcessRun.Levels((1, ThroughTheMenusAndBack)), ["--level", "1"]),
            "level 3 drive" => (InProcessRun.Levels((3, DriveAlongTheBank)), ["--dev", "--level", "3"]),
            _ => (InProcessRun.Levels((4, TurnTheView)), new[] { "--dev", "--level", "4" }),
        };
        RecordAndReplay(playthroughs, args);
    }

    /// <summary>The first level, a crane level and the last, each played through by the game's own playthrough.</summary>
    [SkippableTheory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void AReplayOfALevelsPlaythroughEndsWithTheRecordingsStateHash(int level)
    {
        Skip.If(PlaythroughRegistry.Game.FirstWithout([level]) != null, $"level {level} has no playthrough yet");
        RecordAndReplay(PlaythroughRegistry.Game, ["--dev", "--level", level.ToString()]);
    }

    private void RecordAndReplay(PlaythroughRegistry playthroughs, string[] args)
    {
        var file = Path.Combine(_run.Data.Path, "session.rec");
        var exitCode = _run.Run(playthroughs, 1, [.. args, "--autoplay", "--record", file]);
        Assert.True(exitCode == 0, $"the recorded run exited with {exitCode}: {_run.Error}");
        var recorded = _run.LastLine;
        Assert.StartsWith(StateHash, recorded);
        Assert.Contains("played through", _run.Out.ToString());

        Assert.Equal(0, _run.Run(PlaythroughRegistry.Game, 1, "--replay", file));
        Assert.Equal("", _run.Error.ToString());
        Assert.Equal(recorded, _run.LastLine);
        Assert.DoesNotContain("Autoplay: ", string.Join('\n', Log.Lines));
    }

    [Fact]
    public void AReplayThatEndsElsewhereSaysSoAndExitsFive()
    {
        var file = Path.Combine(_run.Data.Path, "session.rec");
        Assert.Equal(0, _run.Run(PlaythroughRegistry.Game, 1, "--dev", "--level", "4", "--frames", "120", "--record", file));
        var recording = RecordingFile.Read(file);
        recording.FinalStateHash ^= 1;
        RecordingFile.Write(file, recording);

        Assert.Equal(DesktopApp.ReplayMismatch, _run.Run(PlaythroughRegistry.Game, 1, "--replay", file));
        Assert.Contains("the replay ended in another state than the recording", _run.Error.ToString());
        Assert.StartsWith(StateHash, _run.LastLine);
    }

    [Theory]
    [InlineData("not a recording", "is not a Buildtown recording")]
    [InlineData("damaged", "is damaged: its contents do not match their checksum")]
    public void AFileThatIsNoSoundRecordingIsRefusedWithExitTwo(string kind, string message)
    {
        var file = Path.Combine(_run.Data.Path, "session.rec");
        if (kind == "damaged")
        {
            Assert.Equal(0, _run.Run(PlaythroughRegistry.Game, 1, "--frames", "10", "--record", file));
            var bytes = File.ReadAllBytes(file);
            bytes[^3] ^= 0x40;
            File.WriteAllBytes(file, bytes);
        }
        else File.WriteAllText(file, "level=4\n");

        Assert.Equal(DesktopApp.BadArguments, _run.Run(PlaythroughRegistry.Game, 1, "--replay", file));
        Assert.Equal($"buildtown: cannot replay: {file} {message}", _run.Error.ToString().Trim());
    }

    private static Playthrough ThroughTheMenusAndBack() => new Playthrough("through the menus and back", Moves.Press("Pause"))
        .Then(MenuRoute.BackToMainMenu())
        .Then(MenuRoute.ToLevel(1))
        .Then(Moves.WaitForScene(SceneNames.GamePlay), Moves.Press("Pause"))
        .Then(MenuRoute.BackToMainMenu());

    private static Playthrough DriveAlongTheBank() => new("along the bank",
        Moves.Press(SwitchVehicle),
        Moves.DriveTo("12 m along the near bank", () =>
        {
            var start = VehicleInUse.Find()!.Transform.Position;
            return start + RiverBank.Along(start) * 12;
        }));

    // Level 4 has no vehicle switch: its crane is worked from the start.
    private static Playthrough TurnTheView() => new("turn the view about the crane",
        Moves.WaitUntil("the crane's turn control is shown", () => ShownControls.IsShown("Tower Crane Turn")),
        Moves.Drag(new Vector2(640, 200), new Vector2(150, 20)),
        Moves.HoldAxisUntil("TowerCraneL&R", 1, "a second has passed", Ticks(60)),
        Moves.Drag(new Vector2(700, 220), new Vector2(-60, -30), frames: 4));

    private static Func<bool> Ticks(int frames)
    {
        var left = frames;
        return () => --left < 0;
    }
}
