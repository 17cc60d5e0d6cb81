using System.Numerics;
using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Hosting;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.Storage;
using Raylib_cs;
using Color = Buildtown.Engine.Rendering.Color;
using Material = Buildtown.Engine.Rendering.Material;

namespace Buildtown.Desktop.Tests.Hosting;

/// <summary>The real window changing its look and its full screen while it runs, as the settings panel asks, each
/// change drawn in the next frame.</summary>
public sealed class WindowDisplayTests
{
    [SkippableFact]
    public void TheLookAndTheFullScreenChangeWhileTheWindowRunsAndTheCommandLinesChoiceHolds()
    {
        TestWindow.RequireDisplay();
        var host = FreshRun.Start();
        var camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -4);
        Primitives.Create(PrimitiveType.Cube, "cube", new Material("red", Color.Red));
        host.Step();
        var options = OptionsParser.Parse(["--shadows", "on", "--size", "320x200"]);
        var look = LookChoice.From(new AppSettings(), options);
        var window = TestWindow.Open(options, look);
        try
        {
            using var textures = new TextureCache();
            using var renderer = new SceneRenderer(textures, look.Shadows);
            using var display = new WindowDisplay(options, window, look, renderer);
            var multisampled = window.AntiAliasing == AntiAliasing.Msaa;
            Draw(renderer, display);

            display.SetLook(new AppSettings { AntiAliasing = "fxaa", RenderScale = 0.5, Shadows = false });
            Draw(renderer, display);
            Assert.Equal((AntiAliasing.Fxaa, 0.5f, true), (display.InUse, display.Scale.Current, display.Look.Shadows));

            display.SetLook(new AppSettings { AntiAliasing = "msaa", RenderScale = null });
            Draw(renderer, display);
            // Multisampling comes with the window: one made without it draws without anti-aliasing until the next start.
            // Auto starts at full scale on a graphics card and at the floor on a software renderer.
            var autoStart = GlDriver.IsSoftware(window.RendererName) ? LookChoice.MinRenderScale : 1f;
            Assert.Equal((multisampled ? AntiAliasing.Msaa : AntiAliasing.Off, autoStart), (display.InUse, display.Scale.Current));
            Assert.Equal(multisampled ? "msaa" : "off", display.AntiAliasingInUse);

            display.SetFullScreen(true);
            Draw(renderer, display);
            Assert.True(display.IsFullScreen);
            display.SetFullScreen(false);
            Draw(renderer, display);
            Assert.False(display.IsFullScreen);
        }
        finally
        {
            WindowHost.Close();
        }
    }

    private static void Draw(SceneRenderer renderer, WindowDisplay display)
    {
        Raylib.BeginDrawing();
        renderer.Draw(display.View, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), display.Scale.Current);
        Raylib.EndDrawing();
    }
}
