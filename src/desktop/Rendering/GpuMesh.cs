using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>A mesh uploaded to the graphics card, with the engine-space box around its vertices as uploaded.</summary>
internal readonly record struct GpuMesh(Raylib_cs.Mesh Mesh, Bounds Bounds)
{
    public void Unload() => Raylib_cs.Raylib.UnloadMesh(Mesh);
}
