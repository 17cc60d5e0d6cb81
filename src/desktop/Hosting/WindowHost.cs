using System.Diagnostics;
using Buildtown.Desktop.Bench;
using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Devices;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine;
using Raylib_cs;

namespace Buildtown.Desktop.Hosting;

/// <summary>
/// The game in a window: each frame the engine runs up to its late per-frame events, the window draws the
/// scene and the overlays, and then the engine ends the frame.
/// </summary>
internal sealed class WindowHost
{
    private readonly Options _options;

    public WindowHost(Options options) => _options = options;

    /// <summary>Opens the window; false when no display can be opened.</summary>
    public static bool Open(Options options)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        // A benchmark measures how fast frames can be drawn, so it does not wait for the screen.
        if (!options.Bench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(options.Dev ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Buildtown");
        if (!Raylib.IsWindowReady()) return false;
        var icon = WindowIcon.Make();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        // Escape is one of the game's own keys.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.FullScreen) ToggleFullScreen();
        return true;
    }

    /// <summary>Runs frames until the window is closed or <paramref name="limit"/> is reached.</summary>
    public void Run(RunLimit limit)
    {
        using var sound = new SoundDevice();
        using var textures = new TextureCache();
        using var renderer = new SceneRenderer(textures);
        using var fonts = new FontLibrary();
        var keyboard = new KeyboardSource();
        Input.AddSource(keyboard);
        var overlay = new DevOverlay(fonts.Font);
        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();

        while (!Raylib.WindowShouldClose())
        {
            HandleFullScreenKeys();
            EngineLoop.BeginFrame(Raylib.GetFrameTime());
            limit.CountFrame();
            var last = limit.Reached;

            Raylib.BeginDrawing();
            renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (_options.Dev) overlay.Draw(renderer.DrawCalls);
            if (last && _options.ScreenshotPath != null) Screenshot.Save(_options.ScreenshotPath);
            Raylib.EndDrawing();
            EngineLoop.EndFrame();

            times.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            if (last) break;
        }
        if (_options.Bench) Console.WriteLine(times.Summary($"{SceneManager.ActiveName} ({renderer.DrawCalls} draw calls)"));
        Input.RemoveSource(keyboard);
    }

    public static void Close() => Raylib.CloseWindow();

    private static void HandleFullScreenKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) ToggleFullScreen();
    }

    private static void ToggleFullScreen()
    {
        // Borderless full screen keeps the desktop's resolution and switches back and forth without a mode change.
        Raylib.ToggleBorderlessWindowed();
    }
}
