using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Buildtown.Desktop.Bench;

/// <summary>
/// The yardstick for the renderer: a bare Raylib loop that draws <c>count</c> cubes in a grid, each with its own
/// draw call and Raylib's default material, with no engine behind it.
/// </summary>
internal static class BareLoop
{
    public static void Run(int count, double seconds)
    {
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var material = Raylib.LoadMaterialDefault();
        var side = (int)Math.Ceiling(Math.Sqrt(count));
        var transforms = new Matrix4x4[count];
        for (var i = 0; i < count; i++)
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation((i % side - side / 2f) * 2f, 0.5f, (i / side - side / 2f) * 2f));
        var camera = new Camera3D(new Vector3(side, side * 0.8f, side), Vector3.Zero, Vector3.UnitY, 55f, CameraProjection.Perspective);

        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        var elapsed = 0.0;
        while (!Raylib.WindowShouldClose() && elapsed < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            foreach (var transform in transforms) Raylib.DrawMesh(cube, material, transform);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            var frame = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            times.Add(frame);
            elapsed += frame / 1000.0;
        }
        Console.WriteLine(times.Summary($"bare loop ({count} meshes, {count} draw calls)"));
        Raylib.UnloadMesh(cube);
    }
}
