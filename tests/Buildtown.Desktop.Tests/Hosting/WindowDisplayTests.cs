using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.Storage;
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
        TestWindow.Run(["--shadows", "on"], (window, renderer, display) =>
        {
            var multisampled = window.AntiAliasing == AntiAliasing.Msaa;
            TestWindow.Frame(renderer, display);

            display.SetLook(new AppSettings { AntiAliasing = "fxaa", RenderScale = 0.5, Shadows = false });
            TestWindow.Frame(renderer, display);
            Assert.Equal((AntiAliasing.Fxaa, 0.5f, true), (display.InUse, display.Scale.Current, display.Look.Shadows));

            display.SetLook(new AppSettings { AntiAliasing = "msaa", RenderScale = null });
            TestWindow.Frame(renderer, display);
            // Multisampling comes with the window: one made without it draws without anti-aliasing until the next start.
            // Auto starts at full scale on a graphics card and at the floor on a software renderer.
            var autoStart = GlDriver.IsSoftware(window.RendererName) ? LookChoice.MinRenderScale : 1f;
            Assert.Equal((multisampled ? AntiAliasing.Msaa : AntiAliasing.Off, autoStart), (display.InUse, display.Scale.Current));
            Assert.Equal(multisampled ? "msaa" : "off", display.AntiAliasingInUse);

            display.SetFullScreen(true);
            TestWindow.Frame(renderer, display);
            Assert.True(display.IsFullScreen);
            display.SetFullScreen(false);
            TestWindow.Frame(renderer, display);
            Assert.False(display.IsFullScreen);
        });
    }
}
