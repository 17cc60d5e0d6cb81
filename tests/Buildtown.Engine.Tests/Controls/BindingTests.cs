/*
 * Writes binding files into a temporary directory and checks what `BindingFile.Load` makes of them
 * on top of a default table. A good file is merged entry by entry, a bad entry is skipped, and a
 * file that cannot be used leaves the defaults standing with a line in the log. `Assert.Same` is
 * used where an entry must be the default object itself, which rules out a half-applied change.
 */
using Buildtown.Engine.Controls;
using Buildtown.Engine.Tests.Storage;

namespace Buildtown.Engine.Tests.Controls;

public sealed class BindingTests
{
    [Fact]
    public void APlayersFileReplacesOnlyTheEntriesAndPropertiesItNames()
    {
        // The file names just the keys of "ExBodyLR", so its stick and its on-screen rule must
        // come from the defaults. The last assertion checks that merging builds a new axis and
        // leaves the caller's default table as it was: its negative key is still A, not Z.
        using var directory = new TempDirectory();
        var path = directory.File(BindingFile.FileName);
        File.WriteAllText(path, """
            { "axes": { "ExBodyLR": { "negative": ["Z"], "positive": ["X"] } },
              "keys": { "Escape": { "keys": ["Backspace"] } } }
            """);

        var defaults = SampleBindings.Create();
        var table = BindingFile.Load(path, defaults);

        var axis = table.FindAxis("ExBodyLR")!;
        Assert.Equal([Key.Z], axis.NegativeKeys);
        Assert.Equal([Key.X], axis.PositiveKeys);
        Assert.Equal(GamepadAxis.LeftStickX, axis.Stick);
        Assert.True(axis.OnlyWithOnScreenControl);
        Assert.Equal([Key.Backspace], table.FindKey("Escape")!.Keys);
        Assert.Same(defaults.FindAxis("EXBodyU&D"), table.FindAxis("EXBodyU&D"));
        Assert.Equal([Key.A], defaults.FindAxis("ExBodyLR")!.NegativeKeys);
    }

    /// <summary>
    /// The first four contents fail as a whole, a repeated property inside an entry included; the
    /// last two lose one entry. "27" must be refused although .NET's enum parsing accepts digits as
    /// a value.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "could not be read")]
    [InlineData("[1, 2]", "holds no object")]
    [InlineData("""{ "axes": {}, "axes": {} }""", "could not be read (Duplicate property 'axes'")]
    [InlineData("""{ "axes": { "ExBodyLR": { "negative": ["A"], "negative": ["D"] } } }""", "could not be read (Duplicate property 'negative'")]
    [InlineData("""{ "axes": { "ExBodyLR": { "negative": ["NoSuchKey"] } } }""", "entry 'ExBodyLR' skipped")]
    [InlineData("""{ "keys": { "Escape": { "keys": ["27"] } } }""", "entry 'Escape' skipped")]
    public void ABadFileOrEntryIsLoggedAndTheDefaultsStay(string content, string logged)
    {
        HeadlessHost.Fresh();
        using var directory = new TempDirectory();
        var path = directory.File(BindingFile.FileName);
        File.WriteAllText(path, content);

        var defaults = SampleBindings.Create();
        var table = BindingFile.Load(path, defaults);

        Assert.True(Log.Contains(logged), string.Join("\n", Log.Lines));
        Assert.Same(defaults.FindAxis("ExBodyLR"), table.FindAxis("ExBodyLR"));
        Assert.Same(defaults.FindKey("Escape"), table.FindKey("Escape"));
    }

    [Fact]
    public void SavedBindingsLoadBackTheSame()
    {
        using var directory = new TempDirectory();
        var path = directory.File(BindingFile.FileName);
        var defaults = SampleBindings.Create();

        BindingFile.Save(path, defaults);
        // Loading over an empty table means that each value compared below came from the file and
        // not from a default.
        var loaded = BindingFile.Load(path, new BindingTable());

        Assert.Equal(defaults.Axes.Count, loaded.Axes.Count);
        foreach (var (name, axis) in defaults.Axes)
        {
            var back = loaded.FindAxis(name)!;
            Assert.Equal(axis.NegativeKeys, back.NegativeKeys);
            Assert.Equal(axis.PositiveKeys, back.PositiveKeys);
            Assert.Equal(axis.Stick, back.Stick);
            Assert.Equal(axis.OnlyWithOnScreenControl, back.OnlyWithOnScreenControl);
        }
        Assert.Equal(defaults.FindKey("Attach")!.Buttons, loaded.FindKey("Attach")!.Buttons);
    }

    [Theory]
    [MemberData(nameof(UnusableFiles.Kinds), MemberType = typeof(UnusableFiles))]
    public async Task AFileThatIsNoUsableBindingsFileKeepsTheDefaultsWithAWarningAtOnce(string file, Action<string, int> make, string warning)
    {
        HeadlessHost.Fresh();
        using var directory = new TempDirectory();
        var path = directory.File(BindingFile.FileName);
        make(path, 1 << 20);
        var defaults = SampleBindings.Create();

        // Opening a pipe waits for a writer that never comes: the time-out only bounds the test.
        var table = await Task.Run(() => BindingFile.Load(path, defaults)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Same(defaults.FindKey("Escape"), table.FindKey("Escape"));
        Assert.True(Log.Contains(warning), file);
    }
}
