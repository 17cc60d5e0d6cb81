/*
 * Draws small scenes in a real window to check how the renderer treats the 3D view when black lies
 * over it. One test covers the view with an opaque black box and asks the renderer after each
 * frame whether it drew the view. The other passes a share of black along with the frame and
 * compares the middle pixel with and without it. Both build their scene and step the host before
 * the window runs, and need a display.
 */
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
        // Turns the camera from its own place towards the origin, where the house stands.
        camera.Transform.Rotation = Rotation.LookRotation(-camera.Transform.Position);
        Primitives.Create(PrimitiveType.Cube, "house", new Material("grey", new Color(0.4f, 0.4f, 0.4f, 1f)))
            .GetComponent<MeshRenderer>()!.IsStatic = true;
        var black = Box(Canvas("fade"), "black");
        black.Rect.AnchorMin = Vector2.Zero;
        black.Rect.AnchorMax = Vector2.One;
        // With the anchors at opposite corners, a size delta of zero stretches the box over the
        // whole canvas.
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

            // The first frame draws the view although it is covered, the second skips it. At 0.9
            // alpha the cover lets the town show through, so the view must be drawn again.
            Assert.True(Frame());
            Assert.False(Frame());
            black.Color = Colors.Black.WithAlpha(0.9f);
            Assert.True(Frame());
        });
    }

    [SkippableTheory]
    [InlineData("0.5", 0.5f)]
    [InlineData("1", 0f)]
    public void AViewLaidOverTheScreenAsAPictureTakesTheBlackOverItIntoItsColours(string renderScale, float folded)
    {
        TestWindow.RequireDisplay();
        var host = FreshRun.Start();
        var camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -3);
        // A bright plain surface filling the view, lit by the sky alone.
        RenderSettings.Current.Skybox = null;
        RenderSettings.Current.AmbientLight = Color.White;
        var wall = Primitives.Create(PrimitiveType.Cube, "wall", new Material("light", new Color(0.8f, 0.8f, 0.8f, 1f)));
        wall.Transform.LocalScale = new Vector3(20, 20, 1);
        host.Step();
        TestWindow.Run(["--shadows", "off", "--aa", "off", "--render-scale", renderScale], (_, renderer, display) =>
        {
            // Draws one frame under the given share of black and reads the middle pixel. Green
            // alone is enough, since both the surface and the light are grey.
            int Centre(float black)
            {
                var grey = 0;
                TestWindow.Frame(renderer, display, () =>
                {
                    var screen = Raylib.LoadImageFromScreen();
                    grey = Raylib.GetImageColor(screen, screen.Width / 2, screen.Height / 2).G;
                    Raylib.UnloadImage(screen);
                }, black);
                return grey;
            }

            var bright = Centre(0f);
            var darkened = Centre(0.5f);

            Assert.InRange(bright, 100, 255);
            Assert.Equal(folded, renderer.FoldedBlack);
            // With 0.5 folded in, a pixel of 200 must drop to between 98 and 102. With nothing
            // folded in it must stay within 2 of the first reading, although the same black was
            // passed.
            Assert.InRange(darkened, bright * (1 - folded) - 2, bright * (1 - folded) + 2);
        });
    }
}
