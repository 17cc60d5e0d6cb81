using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Hosting;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine.Storage;
using Raylib_cs;

namespace Buildtown.Desktop.Tests.Hosting;

/// <summary>The real window for tests that need one, skipped where no X display can be had.</summary>
internal static class TestWindow
{
    /// <summary>Skips the test unless an X display is set (as under xvfb-run).</summary>
    public static void RequireDisplay() =>
        Skip.IfNot(OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (run under xvfb-run)");

    /// <summary>Opens a 320x200 window as the game does with the command-line options <paramref name="args"/>, hands
    /// <paramref name="use"/> the window, a scene renderer and the display in it, and closes it again; skips the test,
    /// saying why, where the window cannot be opened.</summary>
    public static void Run(string[] args, Action<OpenedWindow, SceneRenderer, WindowDisplay> use)
    {
        var options = OptionsParser.Parse([.. args, "--size", "320x200"]);
        var look = LookChoice.From(new AppSettings(), options);
        var window = WindowHost.Open(options, look, out var noDisplay);
        Skip.If(window == null, "no window: " + noDisplay);
        try
        {
            using var textures = new TextureCache();
            using var renderer = new SceneRenderer(textures, look.Shadows);
            using var display = new WindowDisplay(options, window!, look, renderer);
            use(window!, renderer, display);
        }
        finally
        {
            WindowHost.Close();
        }
    }

    /// <summary>Draws one frame of the scene as the game's loop does, without the screen controls, under
    /// <paramref name="blackOverScreen"/>; <paramref name="read"/> looks at the screen before it is shown.</summary>
    public static void Frame(SceneRenderer renderer, WindowDisplay display, Action? read = null, float blackOverScreen = 0f)
    {
        Raylib.BeginDrawing();
        renderer.Draw(display.View, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), display.Scale.Current, blackOverScreen);
        read?.Invoke();
        Raylib.EndDrawing();
    }
}
