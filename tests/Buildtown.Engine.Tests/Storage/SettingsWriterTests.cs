/*
 * Checks that SettingsWriter.Save stores the player's choices without harming what else the folder
 * holds. Each test prepares a folder, saves, and then looks at the returned SettingsSave, the
 * files left behind and what SettingsFile.Load makes of them. Three outcomes are told apart: a
 * readable file is updated in place, one that cannot be parsed is set aside and replaced, and a
 * failure to read or write is reported in the result without an exception.
 */
using System.Text.Json.Nodes;
using Buildtown.Engine.Storage;

namespace Buildtown.Engine.Tests.Storage;

public sealed class SettingsWriterTests
{
    /// <summary>
    /// A fixed time handed to Save, so that the stamp in the name of a file set aside can be stated
    /// exactly.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void ASaveWritesThePlayersSettingsAndKeepsEveryOtherPropertyAsItWas()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        File.WriteAllText(data.File("settings.json"), """
            {
              // written by hand
              "promoHost": "127.0.0.1:8080",
              "adFillProbability": 7,
              "AntiAliasing": "off",
              "somethingElse": { "kept": [1, 2, 3] },
            }
            """);
        // The 7 is out of range, so the loaded settings hold the default while the file still says
        // 7; the save must not write that default over it.
        var settings = SettingsFile.Load(data.Path);
        settings.Sound = false;
        settings.Volume = 0.4;
        settings.FullScreen = true;
        settings.AntiAliasing = "fxaa";
        settings.RenderScale = 0.75;
        settings.Shadows = false;

        var save = SettingsWriter.Save(data.Path, settings, Now);

        Assert.Equal(new SettingsSave(true, null), save);
        var file = JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!.AsObject();
        Assert.Equal("127.0.0.1:8080", (string?)file["promoHost"]);
        // A value the reader refused is the player's to mend, not the writer's to drop.
        Assert.Equal(7, (int?)file["adFillProbability"]);
        Assert.Equal("[1,2,3]", file["somethingElse"]!["kept"]!.ToJsonString());
        // The file spells the key AntiAliasing. Counting without regard to case shows that the
        // writer replaced that entry and did not add a second one beside it.
        Assert.Single(file, p => p.Key.Equals("antiAliasing", StringComparison.OrdinalIgnoreCase));
        var again = SettingsFile.Load(data.Path);
        Assert.Equal((false, 0.4, true, "fxaa", (double?)0.75, false, "127.0.0.1:8080"),
            (again.Sound, again.Volume, again.FullScreen, again.AntiAliasing, again.RenderScale, again.Shadows, again.PromoHost));
        // Only the settings file may be left: no temporary file, and no copy set aside for a file
        // that was readable.
        Assert.Equal(["settings.json"], Directory.GetFiles(data.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AutoRenderScaleIsWrittenAsNoRenderScaleAndAMissingFolderIsMade()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        var folder = data.File("new folder");

        SettingsWriter.Save(folder, new AppSettings { RenderScale = null }, Now);

        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "settings.json")))!.AsObject();
        // A null scale is stored by leaving the key out, which reads back as null.
        Assert.False(file.ContainsKey("renderScale"));
        Assert.Null(SettingsFile.Load(folder).RenderScale);
    }

    /// <summary>
    /// Adds two kinds of bad JSON to the shared unusable files. An array at the root is described
    /// here as holding no settings object, whereas SettingsFile.Parse calls the same text
    /// malformed.
    /// </summary>
    public static TheoryData<string, Action<string, int>, string> FilesThatCannotBeParsed()
    {
        var kinds = UnusableFiles.Kinds;
        kinds.Add("malformed JSON", (path, _) => File.WriteAllText(path, "{ \"noAds\": tru"), "is malformed");
        kinds.Add("no object", (path, _) => File.WriteAllText(path, "[1, 2]"), "holds no settings object");
        return kinds;
    }

    [Theory]
    [MemberData(nameof(FilesThatCannotBeParsed))]
    public void AFileThatCannotBeParsedIsKeptAsideAndTheNoticeSaysWhere(string kind, Action<string, int> make, string problem)
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        make(data.File("settings.json"), SettingsFile.MaximumBytes);
        // Taken before the save, which moves the file; the equal length afterwards shows that the
        // old content was kept whole.
        var before = new FileInfo(data.File("settings.json")).Length;

        var save = SettingsWriter.Save(data.Path, new AppSettings { Sound = false }, Now);

        Assert.True(save.Written, kind);
        var aside = "settings.json.damaged-20260301T120000Z";
        // The notice is cut to the length of the expected opening, so a mismatch shows both texts;
        // the name of the file set aside comes later in it.
        Assert.Equal($"settings.json {problem}", save.Notice![..$"settings.json {problem}".Length]);
        Assert.Contains(aside, save.Notice);
        Assert.Equal(before, new FileInfo(data.File(aside)).Length);
        // A new, readable file now stands in the old one's place and carries the saved choice.
        Assert.False(SettingsFile.Load(data.Path).Sound);
    }

    [Fact]
    public void AnUnwritableFolderIsToldAndNothingIsThrown()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        // A folder cannot be made beneath a plain file, so the save fails whatever rights the test
        // runs with.
        File.WriteAllText(data.File("a file"), "");

        var save = SettingsWriter.Save(Path.Combine(data.File("a file"), "data"), new AppSettings(), Now);

        Assert.False(save.Written);
        Assert.StartsWith("Settings could not be saved", save.Notice);
        Assert.True(Log.Contains("the settings hold for this run only"));
    }

    [Fact]
    public void AFileThatCannotBeReadIsLeftAsItIs()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        // A folder in the file's place cannot be read as one, nor replaced by a rename.
        Directory.CreateDirectory(data.File("settings.json"));

        var save = SettingsWriter.Save(data.Path, new AppSettings(), Now);

        Assert.False(save.Written);
        Assert.True(Directory.Exists(data.File("settings.json")));
        // Listing entries of both sorts shows that the folder was not moved aside and that no
        // temporary file was left next to it.
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(data.Path).Select(Path.GetFileName));
    }
}
