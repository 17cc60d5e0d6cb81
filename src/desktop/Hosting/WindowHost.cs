using System.Diagnostics;
using System.Numerics;
using Buildtown.Desktop.Adverts;
using Buildtown.Desktop.Bench;
using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Devices;
using Buildtown.Desktop.Painting;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;
using Raylib_cs;
using MouseButton = Raylib_cs.MouseButton;

namespace Buildtown.Desktop.Hosting;

/// <summary>
/// The game in a window: each frame the host reads the window's size and the devices, the engine runs up to its
/// late per-frame events, the window draws the scene, the screen controls, the adverts and the overlays, and then
/// the engine ends the frame.
/// </summary>
internal sealed class WindowHost(Options options)
{
    private static readonly List<MouseButtonChange> ButtonChanges = new();

    /// <summary>Opens the window; returns why not, naming the display, when no display can be opened.</summary>
    public static string? Open(Options options)
    {
        // Asked for a window where there is no display, the window library takes the process down.
        if (DisplayProbe.WhyNoDisplay() is { } noDisplay) return noDisplay;
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        // A benchmark measures how fast frames can be drawn, so it does not wait for the screen.
        if (!options.Bench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        RaylibTrace.SetLevel(options.Dev ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Buildtown");
        if (!Raylib.IsWindowReady()) return "the window library could not open a window";
        var icon = WindowIcon.Make();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        // Escape is one of the game's own keys.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.FullScreen) ToggleFullScreen();
        if (!MouseButtonRecorder.Install()) Log.Debug("mouse presses are read once a frame: one pressed and released between two frames is lost");
        return null;
    }

    /// <summary>Runs frames until the window is closed or <paramref name="limit"/> is reached.</summary>
    public void Run(RunLimit limit)
    {
        using var sound = SoundDevice.Open();
        using var textures = new TextureCache();
        using var renderer = new SceneRenderer(textures);
        using var fonts = new FontLibrary();
        using var sleep = new ScreenSleepGuard();
        var lettering = new Lettering(fonts);
        var keyboard = new RaylibKeyboard();
        IInputSource[] devices = [new KeyboardSource(keyboard, Input.Bindings), new GamepadSource(new RaylibGamepad(0), Input.Bindings)];
        foreach (var device in devices) Input.AddSource(device);
        var screen = new ScreenPainter(textures, fonts);
        var adverts = new AdvertPainter(lettering);
        var help = new HelpOverlay(lettering);
        var pointer = new PointerRouter();
        var overlay = new DevOverlay(fonts.Small);
        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();

        while (!Raylib.WindowShouldClose())
        {
            keyboard.Refresh();
            HandleWindowKeys(keyboard, help);
            ReadScreenAndMouse(pointer, routesMouse: !options.Autoplay);
            sleep.Follow(Platform.ScreenSleepTimeout);
            EngineLoop.BeginFrame(Raylib.GetFrameTime());
            limit.CountFrame();
            var last = limit.Reached;

            Raylib.BeginDrawing();
            renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            screen.Paint();
            adverts.Paint(TestAdNetwork.Shown);
            help.Paint();
            if (options.Dev) overlay.Draw(renderer.DrawCalls);
            if (last && options.ScreenshotPath != null) Screenshot.Save(options.ScreenshotPath);
            Raylib.EndDrawing();
            textures.EndFrame();
            EngineLoop.EndFrame();

            times.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            if (last) break;
        }
        if (options.Bench) Console.WriteLine(times.Summary($"{SceneManager.ActiveName} ({renderer.DrawCalls} draw calls)"));
        foreach (var device in devices) Input.RemoveSource(device);
    }

    public static void Close() => Raylib.CloseWindow();

    /// <summary>Tells the engine the drawing area's size and hands it the mouse and its wheel, in its screen space (y
    /// upwards): the presses and releases since the last frame, then the frame's state; unless the scripted player has
    /// the pointer to itself (the mouse would pull it off the controls it presses).</summary>
    private static void ReadScreenAndMouse(PointerRouter pointer, bool routesMouse)
    {
        var height = Raylib.GetScreenHeight();
        Screen.SetSize(Raylib.GetScreenWidth(), height);
        ButtonChanges.Clear();
        MouseButtonRecorder.TakeInto(ButtonChanges);
        if (!routesMouse) return;
        for (var i = 0; i < ButtonChanges.Count; i++) ButtonChanges[i] = ButtonChanges[i] with { Position = ToEngine(ButtonChanges[i].Position) };
        pointer.Update(ButtonChanges, ToEngine(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        Pointer.Scroll(Raylib.GetMouseWheelMove());

        Vector2 ToEngine(Vector2 window) => new(window.X, height - window.Y);
    }

    private static void HandleWindowKeys(RaylibKeyboard keyboard, HelpOverlay help)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (keyboard.WentDown(KeyboardKey.F11) || (alt && keyboard.WentDown(KeyboardKey.Enter))) ToggleFullScreen();
        if (keyboard.WentDown(KeyboardKey.F1)) help.Toggle();
    }

    private static void ToggleFullScreen()
    {
        // Borderless full screen keeps the desktop's resolution and switches back and forth without a mode change.
        Raylib.ToggleBorderlessWindowed();
    }
}
