using Buildtown.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Buildtown.Desktop.Tests.Hosting;

/// <summary>
/// The built game, killed with SIGKILL at random moments of its start (the store opening, the main menu's first
/// write, a level start, a reset of the progress), one run after another on the same data; after each kill the
/// store must be sound and hold only values the game could have written, and every write the game had reported
/// done.
/// </summary>
public sealed class KilledRunsTests
{
    private const int Lanes = 4;
    private const int RunsPerLane = 25;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly Dictionary<string, long> Defaults = new()
    {
        ["level"] = 1, ["levelUnlock"] = 1, ["score"] = 0, ["rateUs"] = 1, ["control"] = 1,
        ["swordSelected"] = 1, ["sword1Unlock"] = 0, ["sword2Unlock"] = 0, ["briCount"] = 0, ["pickCount"] = 0,
    };

    /// <summary>The rooms' markers, choices and hint, which the house levels write beside the progress.</summary>
    private static readonly HashSet<string> RoomKeys = new()
    {
        "Bid", "Bbed", "Bcabinet", "Bwall", "Bsidestable", "Bfans", "Bcurtains", "Bwindows", "Bfloor", "Bdressing", "Bmat", "shake",
        "Kid", "Kwall", "Kfridge", "Kcurtain", "Ktable", "Kuppercabinet", "Kfloor", "Kchair", "Klowercabinet", "Kwindow",
        "Drid", "Drwall", "Drpainting", "Drcurtain", "Drtable", "Drcabinet", "Drfloor", "Drsofa", "Drlcdcabinet", "Drfan", "Drmat",
        "Wid", "Wwall", "Wpainting", "Wfloor", "Wmirror", "Wbasin", "Wcabinet", "Wbathtub", "Wcommod", "Wmat",
    };

    private enum RunKind { Menu, Level, Reset }

    [Fact]
    public async Task AHundredRunsKilledAtRandomMomentsLeaveASoundStoreWithTheValuesWritten()
    {
        // Lanes of their own data, side by side, so that the hundred kills take seconds rather than minutes.
        await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(seed: 1000 + lane))));
    }

    private static void RunLane(int seed)
    {
        var random = new Random(seed);
        var data = Directory.CreateTempSubdirectory("buildtown-kills-");
        try
        {
            var held = new Dictionary<string, long>();
            for (var run = 0; run < RunsPerLane; run++)
            {
                var kind = random.Next(20) switch { < 10 => RunKind.Menu, < 17 => RunKind.Level, _ => RunKind.Reset };
                var level = random.Next(1, 11);
                var output = RunAndKill(data.FullName, kind, level, random);
                var found = ReadStore(data.FullName, $"lane {seed}, run {run} ({kind})");
                CheckValues(held, found, kind, level, output, $"lane {seed}, run {run} ({kind} {level}):\n{output}");
                held = found;
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Starts a run of <paramref name="kind"/> and kills it at a random moment: a while after its start, or
    /// just after it has shown the scene where it writes.</summary>
    private static string RunAndKill(string data, RunKind kind, int level, Random random)
    {
        string[] args = kind switch
        {
            RunKind.Menu => ["--headless", "--data-dir", data],
            RunKind.Level => ["--headless", "--dev", "--level", level.ToString(), "--data-dir", data],
            _ => ["--headless", "--reset-progress", "--data-dir", data],
        };
        using var game = GameProcess.Start(args);
        // The moment of a kill is a moment of real time: these waits choose it, they do not wait for the game.
        if (random.Next(2) == 0) Thread.Sleep(random.Next(400));
        else
        {
            var scene = kind == RunKind.Level ? "scene GamePlay" : "scene MainMenu";
            Assert.True(SpinWait.SpinUntil(() => game.HasWritten(scene), Patience), game.Output);
            Thread.Sleep(random.Next(15));
        }
        Assert.False(game.WaitForExit(TimeSpan.Zero), "the game ended before it was killed:\n" + game.Output);
        game.KillNow();
        return game.Output;
    }

    private static Dictionary<string, long> ReadStore(string data, string run)
    {
        Assert.Empty(Directory.GetFiles(data, DataDirectory.PrefsFileName + ".damaged-*"));
        var values = new Dictionary<string, long>();
        var path = Path.Combine(data, DataDirectory.PrefsFileName);
        if (!File.Exists(path)) return values;
        using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar());
        }
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT name FROM sqlite_master WHERE name = 'prefs'";
        if (read.ExecuteScalar() == null) return values;
        read.CommandText = "SELECT key, value FROM prefs";
        using var rows = read.ExecuteReader();
        while (rows.Read())
        {
            Assert.True(rows.GetValue(1) is long, run + ": \"" + rows.GetValue(0) + "\" holds " + rows.GetValue(1));
            values.Add(rows.GetString(0), rows.GetInt64(1));
        }
        return values;
    }

    /// <summary>Every key holds what it held before the run or a value the run may have written; a write the run has
    /// shown to be done is there.</summary>
    private static void CheckValues(Dictionary<string, long> before, Dictionary<string, long> after, RunKind kind, int level,
        string output, string run)
    {
        Assert.All(after.Keys, key => Assert.True(Defaults.ContainsKey(key) || RoomKeys.Contains(key), run + ": unknown key " + key));
        foreach (var (key, fallback) in Defaults)
        {
            long? was = before.TryGetValue(key, out var value) ? value : null;
            long? now = after.TryGetValue(key, out value) ? value : null;
            var written = kind switch
            {
                _ when key == "rateUs" && kind != RunKind.Level => (kind == RunKind.Reset ? fallback : was ?? fallback) + 1,
                RunKind.Level when key == "level" => level,
                _ => was ?? fallback,
            };
            var allowed = kind == RunKind.Reset ? new long?[] { was, null, fallback, written } : [was, written];
            Assert.True(allowed.Contains(now), $"{run}\n\"{key}\" holds {now?.ToString() ?? "nothing"}, " +
                                               $"held {was?.ToString() ?? "nothing"} before");
        }
        // Both lines come after the store's write has returned.
        if (kind == RunKind.Level && output.Contains("scene LoadingScene")) Assert.Equal(level, after.GetValueOrDefault("level"));
        if (kind == RunKind.Reset && output.Contains("Progress reset"))
            Assert.True(after.GetValueOrDefault("rateUs", 2) == 2, run + ": the reset was lost");
    }
}
