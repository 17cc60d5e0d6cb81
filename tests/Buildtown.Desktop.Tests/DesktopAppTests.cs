using Buildtown.Engine;
using Buildtown.Engine.Controls;

namespace Buildtown.Desktop.Tests;

public sealed class DesktopAppTests
{
    [Fact]
    public void TheRunPutsThePlayersBindingsOverTheDefaultsIntoTheInputOnce()
    {
        using var directory = new TempDirectory();
        File.WriteAllText(directory.File(BindingFile.FileName), """{ "keys": { "Pause": { "keys": ["F2"] } } }""");

        Assert.Equal(0, DesktopApp.Run(["--headless", "--frames", "2", "--data-dir", directory.Path]));

        Assert.Equal([Key.F2], Input.Bindings.FindKey("Pause")!.Keys);
        Assert.Equal([Key.Escape], Input.Bindings.FindKey("Escape")!.Keys);
    }
}
