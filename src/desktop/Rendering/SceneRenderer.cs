using System.Numerics;
using Buildtown.Engine.Packages.Particles;
using Buildtown.Engine.Rendering;
using Raylib_cs;
using Camera = Buildtown.Engine.Rendering.Camera;
using Material = Buildtown.Engine.Rendering.Material;
using Mesh = Buildtown.Engine.Rendering.Mesh;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Draws the view of <see cref="Camera.Main"/>: the merged static geometry, the moving meshes that can be seen and
/// the lines, then the sky where they left the screen empty, then transparent meshes from the farthest to the
/// nearest, then particles.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _lit = new();
    private readonly SkyPainter _sky = new();
    private readonly ParticlePainter _particles = new();
    private readonly MeshCache _meshes = new();
    private readonly StaticBatches _static = new();
    private readonly List<(float Distance, MeshRenderer Renderer, int Material)> _transparent = new();
    private static readonly Comparison<(float Distance, MeshRenderer Renderer, int Material)> FarthestFirst =
        (a, b) => b.Distance.CompareTo(a.Distance);

    public SceneRenderer(TextureCache textures) => Textures = textures;

    public TextureCache Textures { get; }

    /// <summary>The meshes drawn in the last frame (each one draw call).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the scene onto a screen of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        var sky = SkyLook.Current();
        var look = RenderSettings.Current;
        var camera = Camera.Main;
        if (camera == null)
        {
            Raylib.ClearBackground(RightHanded.Color(look.FogColor));
            return;
        }
        Raylib.ClearBackground(Raylib_cs.Color.Black);

        var view = camera.Transform;
        var aspect = width / (float)Math.Max(1, height);
        var frustum = Frustum.From(camera.WorldToCamera * camera.Projection(aspect));
        _static.Refresh();

        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        Raylib.BeginMode3D(new Camera3D(
            RightHanded.Point(view.Position),
            RightHanded.Point(view.Position + view.Forward),
            RightHanded.Point(view.Up),
            camera.FieldOfView,
            CameraProjection.Perspective));
        _lit.BeginFrame(sky, RightHanded.Rgb(look.AmbientLight), view.Position, look.Fog,
            look.FogStartDistance, look.FogEndDistance);

        foreach (var (material, mesh) in _static.Batches)
            if (frustum.CanSee(mesh.Bounds)) DrawPiece(mesh.Mesh, material, Matrix4x4.Identity);

        DrawMoving(frustum, view.Position);
        LinePainter.Paint(LineRenderer.Active);
        _sky.Paint(camera, sky, Textures, width, height);
        DrawTransparent();
        _particles.Paint(ParticleEmitter.Active, view.Right, view.Up);
        Raylib.EndMode3D();
        _meshes.EndFrame();
    }

    public void Dispose()
    {
        _static.UnloadAll();
        _meshes.UnloadAll();
        _sky.Dispose();
        _particles.Dispose();
        _lit.Dispose();
    }

    private void DrawMoving(Frustum frustum, Vector3 eye)
    {
        _transparent.Clear();
        foreach (var renderer in MeshRenderer.Active)
        {
            var mesh = renderer.Mesh;
            if (mesh == null) continue;
            var bounds = renderer.Bounds;
            if (!frustum.CanSee(bounds)) continue;
            Matrix4x4? model = null;
            for (var i = 0; i < renderer.MaterialCount; i++)
            {
                var material = renderer.GetSharedMaterial(i);
                if (material == null || StaticBatches.IsBatched(renderer, i)) continue;
                if (material.IsTransparent)
                {
                    _transparent.Add((Vector3.DistanceSquared(eye, bounds.Center), renderer, i));
                    continue;
                }
                model ??= RightHanded.ModelMatrix(renderer.Transform.LocalToWorld);
                DrawPart(mesh, i, material, model.Value);
            }
        }
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort(FarthestFirst);
        // Transparent surfaces are tested against the depth of what is drawn but do not hide one another.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, renderer, index) in _transparent)
            DrawPart(renderer.Mesh!, index, renderer.GetSharedMaterial(index)!,
                RightHanded.ModelMatrix(renderer.Transform.LocalToWorld));
        Rlgl.EnableDepthMask();
    }

    private void DrawPart(Mesh mesh, int materialIndex, Material material, Matrix4x4 model)
    {
        var subMesh = Math.Min(materialIndex, mesh.SubMeshes.Count - 1);
        // A mirroring transform (a negative scale) turns the uploaded winding over.
        var mirrored = model.GetDeterminant() < 0;
        if (mirrored) Rlgl.SetCullFace(CullFront);
        foreach (var piece in _meshes.Get(mesh, subMesh)) DrawPiece(piece.Mesh, material, model);
        if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    private void DrawPiece(Raylib_cs.Mesh mesh, Material material, Matrix4x4 model)
    {
        _lit.Draw(mesh, material, Textures.Get(material.Texture), model);
        DrawCalls++;
    }
}
