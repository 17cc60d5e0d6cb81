using System.Diagnostics;
using System.Numerics;
using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Hosting;
using Buildtown.Desktop.Rendering;
using Raylib_cs;

namespace Buildtown.Desktop.Bench;

/// <summary>
/// The yardstick for the renderer: a bare Raylib loop that draws <c>count</c> cubes in a grid, each with its own
/// draw call and Raylib's default material, with no engine behind it, in the same window as the game (its
/// anti-aliasing and render scale), so that the two compare like with like.
/// </summary>
internal static class BareLoop
{
    private const string Scene = "bare";

    public static void Run(int count, Options options, OpenedWindow window, LookChoice look)
    {
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var material = Raylib.LoadMaterialDefault();
        var side = (int)Math.Ceiling(Math.Sqrt(count));
        var transforms = new Matrix4x4[count];
        for (var i = 0; i < count; i++)
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation((i % side - side / 2f) * 2f, 0.5f, (i / side - side / 2f) * 2f));
        var camera = new Camera3D(new Vector3(side, side * 0.8f, side), Vector3.Zero, Vector3.UnitY, 55f, CameraProjection.Perspective);
        using var view = new ViewTarget(window.AntiAliasing == AntiAliasing.Fxaa);
        var scale = new RenderScale(look.RenderScale, GlDriver.IsSoftware(window.RendererName));

        var steady = new SteadyFrames(Scene, options.Seconds ?? DesktopApp.DefaultBenchSeconds, options.Frames);
        var clock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !steady.Done)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            view.Begin(width, height, scale.Current);
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            foreach (var transform in transforms) Raylib.DrawMesh(cube, material, transform);
            Raylib.EndMode3D();
            view.End(width, height);
            Raylib.EndDrawing();
            var milliseconds = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            scale.Add(milliseconds);
            steady.Add(Scene, milliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        }
        Console.WriteLine(steady.Summary($"{count} meshes, {count} draw calls; " +
            window.Describe(look, scale.Current, Raylib.GetScreenWidth(), Raylib.GetScreenHeight())));
        Raylib.UnloadMesh(cube);
    }
}
