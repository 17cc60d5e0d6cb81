using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Demo;
using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Bench;

/// <summary>The scene a window benchmark measures: the demonstration scene with --demo, the level's scene with
/// --level, else the main menu.</summary>
internal static class MeasuredScene
{
    public static string Name(Options options) =>
        options.Demo ? DemoScene.Name : options.Level != null ? SceneNames.GamePlay : SceneNames.MainMenu;
}
