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
using Buildtown.Game.Autoplay;
using Raylib_cs;
using MouseButton = Raylib_cs.MouseButton;

namespace Buildtown.Desktop.Hosting;

/// <summary>
/// The game in a window: each frame the host reads the window's size and the devices, the engine runs up to its
/// late per-frame events, the window draws the scene, the screen controls, the adverts and the overlays, and then
/// the engine ends the frame. While the scripted player plays (the demonstration), a key or a click hands the game
/// back to the person at it, at the level and moment it is at.
/// </summary>
internal sealed class WindowHost(Options options, OpenedWindow window, LookChoice look, ScriptedPlayer? autoplay)
{
    private static readonly List<MouseButtonChange> ButtonChanges = new();

    /// <summary>Opens the window with the anti-aliasing <paramref name="look"/> resolves to on its graphics card; null,
    /// with why not (naming the display) in <paramref name="noDisplay"/>, when no display can be opened.</summary>
    public static OpenedWindow? Open(Options options, LookChoice look, out string? noDisplay)
    {
        // Asked for a window where there is no display, the window library takes the process down.
        noDisplay = DisplayProbe.WhyNoDisplay();
        if (noDisplay != null) return null;
        noDisplay = "the window library could not open a window";
        if (!OpenWith(options, look.AntiAliasing == AntiAliasing.Msaa)) return null;
        var renderer = GlDriver.RendererName();
        var used = look.Resolve(GlDriver.IsSoftware(renderer));
        if (look.AntiAliasing == AntiAliasing.Auto && used == AntiAliasing.Msaa)
        {
            // Multisampling is chosen when the window is made, and only an open window tells which card draws it.
            Raylib.CloseWindow();
            if (!OpenWith(options, multisampled: true)) return null;
        }
        noDisplay = null;
        if (!MouseButtonRecorder.Install()) Log.Debug("mouse presses are read once a frame: one pressed and released between two frames is lost");
        return new OpenedWindow(renderer, used);
    }

    private static bool OpenWith(Options options, bool multisampled)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (multisampled) flags |= ConfigFlags.Msaa4xHint;
        // A benchmark measures how fast frames can be drawn, so it does not wait for the screen.
        if (!options.Bench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        RaylibTrace.SetLevel(options.Dev ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Buildtown");
        if (!Raylib.IsWindowReady()) return false;
        var icon = WindowIcon.Make();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        // Escape is one of the game's own keys.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.FullScreen || (Platform.Settings.FullScreen && !options.Windowed)) ToggleFullScreen();
        return true;
    }

    /// <summary>Runs frames until the window is closed or <paramref name="limit"/> is reached.</summary>
    public void Run(RunLimit limit)
    {
        using var sound = SoundDevice.Open();
        using var textures = new TextureCache();
        using var renderer = new SceneRenderer(textures, look.Shadows);
        using var display = new WindowDisplay(options, window, look, renderer);
        Display.Device = display;
        using var fonts = new FontLibrary();
        using var sleep = new ScreenSleepGuard();
        var lettering = new Lettering(fonts);
        var keyboard = new RaylibKeyboard();
        // A replay's recorded inputs take the devices' place.
        IInputSource[] devices = options.ReplayPath != null ? [] :
            [new KeyboardSource(keyboard, Input.Bindings), new GamepadSource(new RaylibGamepad(0), Input.Bindings)];
        foreach (var device in devices) Input.AddSource(device);
        var screen = new ScreenPainter(textures, fonts);
        var adverts = new AdvertPainter(lettering);
        var help = new HelpOverlay(lettering);
        var pointer = new PointerRouter();
        var overlay = new DevOverlay(fonts.Small);
        var steady = options.Bench ? new SteadyFrames(MeasuredScene.Name(options), options.Seconds ?? DesktopApp.DefaultBenchSeconds, options.Frames) : null;
        var clock = Stopwatch.StartNew();

        while (!Raylib.WindowShouldClose())
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            keyboard.Refresh();
            HandleWindowKeys(keyboard, help);
            if (autoplay is { IsOver: false } && (keyboard.AnyWentDown || Raylib.IsMouseButtonPressed(MouseButton.Left))) autoplay.HandBack();
            var scriptedPointer = autoplay is { HandedBack: false } || options.ReplayPath != null;
            ReadScreenAndMouse(pointer, routesMouse: !scriptedPointer);
            sleep.Follow(Platform.ScreenSleepTimeout);
            EngineLoop.BeginFrame(Raylib.GetFrameTime());
            limit.CountFrame();
            var last = limit.Reached || steady is { Done: true };

            Raylib.BeginDrawing();
            var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            renderer.Draw(display.View, width, height, display.Scale.Current, ScreenControls.BlackOverScreen());
            screen.Paint(renderer.FoldedBlack);
            adverts.Paint(TestAdNetwork.Shown);
            help.Paint();
            if (options.Dev) overlay.Draw(renderer.DrawCalls, display.Scale.Current);
            if (last && options.ScreenshotPath != null) Screenshot.Save(options.ScreenshotPath);
            Raylib.EndDrawing();
            textures.EndFrame();
            EngineLoop.EndFrame();

            var milliseconds = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            // A frame without the 3D view says nothing of what the view's resolution costs.
            if (renderer.DrewView) display.Scale.Add(milliseconds);
            steady?.Add(SceneManager.ActiveName, milliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            if (last) break;
        }
        if (steady != null)
            Console.WriteLine(steady.Summary($"{renderer.DrawCalls} draw calls; " +
                window.Describe(display.Look, display.Scale.Current, Raylib.GetScreenWidth(), Raylib.GetScreenHeight())));
        foreach (var device in devices) Input.RemoveSource(device);
        Display.Device = new HeadlessDisplay();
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

    public static void ToggleFullScreen()
    {
        // Borderless full screen keeps the desktop's resolution and switches back and forth without a mode change.
        Raylib.ToggleBorderlessWindowed();
    }
}
