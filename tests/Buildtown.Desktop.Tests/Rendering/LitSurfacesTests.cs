using System.Numerics;
using Buildtown.Desktop.Tests.Hosting;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Raylib_cs;
using Color = Buildtown.Engine.Rendering.Color;
using Material = Buildtown.Engine.Rendering.Material;

namespace Buildtown.Desktop.Tests.Rendering;

/// <summary>Surfaces lit by the sun in the real window.</summary>
public sealed class LitSurfacesTests
{
    [SkippableFact]
    public void AMirroredMeshIsLitLikeItsOriginal()
    {
        TestWindow.RequireDisplay();
        var host = FreshRun.Start();
        var camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 6, -5);
        camera.Transform.Rotation = Rotation.LookRotation(-camera.Transform.Position);
        var sun = new SceneObject("sun").AddComponent<Light>();
        // From high above, so that the tops are the brightest faces.
        sun.Transform.Rotation = Rotation.LookRotation(new Vector3(0.2f, -1f, 0.3f));
        // A black sky, so that the brightest pixels are the cubes' sunlit tops.
        RenderSettings.Current.Skybox = null;
        RenderSettings.Current.FogColor = Color.Black;
        // Grey, so that the sunlit tops stay below full white.
        var grey = new Material("grey", new Color(0.4f, 0.4f, 0.4f, 1f));
        Primitives.Create(PrimitiveType.Cube, "original", grey).Transform.Position = new Vector3(-1.5f, 0, 0);
        var mirrored = Primitives.Create(PrimitiveType.Cube, "mirrored", grey);
        mirrored.Transform.Position = new Vector3(1.5f, 0, 0);
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        host.Step();
        TestWindow.Run(["--shadows", "off", "--aa", "off", "--render-scale", "1"], (_, renderer, display) =>
            TestWindow.Frame(renderer, display, () =>
            {
                var screen = Raylib.LoadImageFromScreen();
                try
                {
                    // The camera looks along +z, so the original (x < 0) shows on the left half of the screen.
                    var original = Brightest(screen, 0, screen.Width / 2);
                    var mirror = Brightest(screen, screen.Width / 2, screen.Width);
                    Assert.InRange(mirror, original - 8, original + 8);
                }
                finally
                {
                    Raylib.UnloadImage(screen);
                }
            }));
    }

    private static int Brightest(Raylib_cs.Image image, int fromX, int toX)
    {
        var brightest = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = fromX; x < toX; x++)
            {
                var pixel = Raylib.GetImageColor(image, x, y);
                brightest = Math.Max(brightest, (pixel.R + pixel.G + pixel.B) / 3);
            }
        return brightest;
    }
}
