using System.Numerics;
using Buildtown.Desktop.Tests.Hosting;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;
using Raylib_cs;
using static Buildtown.TestSupport.ScreenFixture;
using Camera = Buildtown.Engine.Rendering.Camera;
using Color = Buildtown.Engine.Rendering.Color;
using Material = Buildtown.Engine.Rendering.Material;

namespace Buildtown.Desktop.Tests.Rendering;

/// <summary>The 3D view under a screen control that hides it, in the real window.</summary>
public sealed class CoveredViewTests
{
    [SkippableFact]
    public void UnderAnOpaqueCoverANewTownIsDrawnOnceAndThenNotUntilTheCoverGoes()
    {
        TestWindow.RequireDisplay();
        var host = FreshRun.Start();
        var camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 4, -6);
        camera.Transform.Rotation = Rotation.LookRotation(-camera.Transform.Position);
        Primitives.Create(PrimitiveType.Cube, "house", new Material("grey", new Color(0.4f, 0.4f, 0.4f, 1f)))
            .GetComponent<MeshRenderer>()!.IsStatic = true;
        var black = Box(Canvas("fade"), "black");
        black.Rect.AnchorMin = Vector2.Zero;
        black.Rect.AnchorMax = Vector2.One;
        black.Rect.SizeDelta = Vector2.Zero;
        black.Color = Colors.Black;
        host.Step();
        TestWindow.Run(["--shadows", "off", "--aa", "off", "--render-scale", "1"], (_, renderer, display) =>
        {
            bool Frame()
            {
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                TestWindow.Frame(renderer, display);
                return renderer.DrewView;
            }

            Assert.True(Frame());
            Assert.False(Frame());
            black.Color = Colors.Black.WithAlpha(0.9f);
            Assert.True(Frame());
        });
    }
}
