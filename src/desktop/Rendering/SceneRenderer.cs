using System.Numerics;
using Buildtown.Engine.Packages.Particles;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;
using Raylib_cs;
using Camera = Buildtown.Engine.Rendering.Camera;
using Material = Buildtown.Engine.Rendering.Material;
using Mesh = Buildtown.Engine.Rendering.Mesh;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Draws the view of <see cref="Camera.Main"/>: first the sun's shadow map, then, into the view target, the merged
/// static geometry, the moving meshes that can be seen and the lines, then the sky where they left the screen
/// empty, then transparent meshes from the farthest to the nearest, then particles.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>How many of the view's pixels a merged group must reach out from its centre to be drawn in full;
    /// one smaller is drawn as a box of its size and colour, which looks the same from that far.</summary>
    private const float StandInPixels = 3f;
    private const float ShadowFloorMargin = 5f;

    private int _drawnStaticVersion = -1;
    private readonly LitShader _lit = new();
    private readonly SkyPainter _sky = new();
    private readonly ParticlePainter _particles = new();
    private readonly MeshCache _meshes = new();
    private readonly StaticBatches _static = new();
    private readonly MovingBatches _moving = new();
    private ShadowMap? _shadows;
    private float _shadowFloor;
    private readonly SubmitPacer _pacer = new(GlDriver.IsSoftware(GlDriver.RendererName()));
    private readonly List<(float Distance, MeshRenderer Renderer, int Material)> _transparent = new();
    private static readonly Comparison<(float Distance, MeshRenderer Renderer, int Material)> FarthestFirst =
        (a, b) => b.Distance.CompareTo(a.Distance);

    public SceneRenderer(TextureCache textures, bool shadows)
    {
        Textures = textures;
        UseShadows(shadows);
    }

    /// <summary>Has the sun cast shadows (where the driver allows a shadow map) from the next frame, or not.</summary>
    public void UseShadows(bool on)
    {
        if (on == (_shadows != null)) return;
        if (!on)
        {
            _shadows!.Dispose();
            _shadows = null;
            return;
        }
        _shadows = new ShadowMap();
        if (_shadows.IsReady) return;
        _shadows.Dispose();
        _shadows = null;
    }

    public TextureCache Textures { get; }

    /// <summary>The meshes drawn in the last frame (each one draw call), shadow casters not counted.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Whether the last frame drew the 3D view: not without a camera, nor under a control that covers the screen.</summary>
    public bool DrewView { get; private set; }

    /// <summary>The black of the screen controls that the last frame's view was darkened by as it was laid over the
    /// screen, for the controls to leave out (see <see cref="ScreenControls.Draw"/>); 0 when the view was not.</summary>
    public float FoldedBlack { get; private set; }

    /// <summary>Draws the scene into <paramref name="view"/> over a screen of <paramref name="screenWidth"/> by
    /// <paramref name="screenHeight"/> pixels, at <paramref name="scale"/> of its resolution; a view drawn into a
    /// picture of its own is darkened there by <paramref name="blackOverScreen"/>, the black the screen controls lay
    /// over the whole screen (see <see cref="ScreenControls.BlackOverScreen"/>).</summary>
    public void Draw(ViewTarget view, int screenWidth, int screenHeight, float scale, float blackOverScreen = 0f)
    {
        DrawCalls = 0;
        FoldedBlack = 0f;
        var look = RenderSettings.Current;
        var camera = Camera.Main;
        _static.Refresh();
        _moving.Refresh();
        // Nothing to smooth or scale: the screen is one colour, or the view would be hidden under a control that
        // covers the whole screen (the black of a level's opening). A new town is still drawn once behind it, so that
        // its shaders are ready before the black fades.
        if (camera == null || (ScreenControls.IsScreenCovered() && _static.Version == _drawnStaticVersion))
        {
            Raylib.ClearBackground(RightHanded.Color(look.FogColor));
            DrewView = false;
            return;
        }
        DrewView = true;
        _drawnStaticVersion = _static.Version;
        var sky = SkyLook.Current();
        // Shadows fall from the scene's own sun; a light standing in for it where it does not show (a room's lamp
        // while the sun is off indoors) lights without them, or a room's walls would darken half its floor.
        var sun = Light.Sun;
        var shadows = _shadows != null && sun != null && (look.Sun == null || look.Sun == sun) && sky.SunColor != Vector3.Zero
            ? _shadows
            : null;
        if (shadows != null) DrawShadowMap(shadows, camera, sky.SunDirection, screenWidth / (float)Math.Max(1, screenHeight));

        view.Begin(screenWidth, screenHeight, scale);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var transform = camera.Transform;
        var frustum = Frustum.From(camera.WorldToCamera * camera.Projection(view.Width / (float)Math.Max(1, view.Height)));
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        Raylib.BeginMode3D(new Camera3D(
            RightHanded.Point(transform.Position),
            RightHanded.Point(transform.Position + transform.Forward),
            RightHanded.Point(transform.Up),
            camera.FieldOfView,
            CameraProjection.Perspective));
        _lit.BeginFrame(sky, RightHanded.Rgb(look.AmbientLight), transform.Position, look.Fog,
            look.FogStartDistance, look.FogEndDistance);
        _lit.UseShadows(shadows);

        var batches = _static.Batches;
        for (var i = 0; i < batches.Count; i++)
            if (frustum.CanSee(batches[i].Mesh.Bounds)) DrawPiece(batches[i].Mesh.Mesh, batches[i].Material, Matrix4x4.Identity);

        DrawGroups(frustum, transform.Position, view.Height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        DrawMoving(frustum, transform.Position);
        LinePainter.Paint(LineRenderer.Active);
        _sky.Paint(camera, sky, Textures, view.Width, view.Height);
        DrawTransparent();
        _particles.Paint(ParticleEmitter.Active, transform.Right, transform.Up);
        Raylib.EndMode3D();
        // Blending the black over the whole screen costs as much as laying the view over it.
        FoldedBlack = view.IntoPicture ? Math.Clamp(blackOverScreen, 0f, 1f) : 0f;
        view.End(screenWidth, screenHeight, 1f - FoldedBlack);
        // The view's picture laid over the screen is filled while the screen controls are worked out.
        _pacer.HandOver();
        _meshes.EndFrame();
    }

    public void Dispose()
    {
        _static.UnloadAll();
        _moving.UnloadAll();
        _meshes.UnloadAll();
        _sky.Dispose();
        _particles.Dispose();
        _lit.Dispose();
        _shadows?.Dispose();
    }

    /// <summary>Draws the depth of the opaque casters near the square the shadow map covers: the static ones only when
    /// the square has moved on, the moving ones whose shadow the camera can see when they have moved or what they stood
    /// on was put back.</summary>
    private void DrawShadowMap(ShadowMap shadows, Camera camera, Vector3 sunDirection, float aspect)
    {
        if (shadows.MoveOn(camera, sunDirection))
        {
            shadows.BeginStill();
            var batches = _static.Batches;
            _shadowFloor = float.MaxValue;
            for (var i = 0; i < batches.Count; i++)
            {
                var bounds = batches[i].Mesh.Bounds;
                if (!ShadowCasters.NearSquare(shadows.Centre, shadows.Reach, bounds)) continue;
                DrawCaster(shadows, batches[i].Mesh.Mesh, Matrix4x4.Identity);
                _shadowFloor = MathF.Min(_shadowFloor, bounds.Min.Y);
            }
            // With no ground near, a shadow reaches as far as the picture does.
            if (_shadowFloor == float.MaxValue) _shadowFloor = float.NegativeInfinity;
            shadows.End();
        }
        var view = Frustum.From(camera.WorldToCamera * camera.Projection(aspect));
        // Moving receivers stand on the static ground, or a little lower in a hole dug into it.
        var floor = _shadowFloor - ShadowFloorMargin;
        var casters = shadows.Casters;
        casters.Begin(shadows.EngineToClip);
        var groups = _moving.Groups;
        for (var g = 0; g < groups.Count; g++)
        {
            var world = groups[g].Anchor.LocalToWorld;
            var meshes = groups[g].Meshes;
            for (var i = 0; i < meshes.Count; i++)
            {
                var bounds = meshes[i].Bounds.Transformed(world);
                if (!ShadowCasters.NearSquare(shadows.Centre, shadows.Reach, bounds)) continue;
                casters.Offer(groups[g], i, new FrameCasters.Look(null, groups[g].BuiltVersion, 0), world, bounds,
                    ShadowCasters.ShadowSeen(view, bounds, sunDirection, floor, shadows.Reach));
            }
        }
        var renderers = MeshRenderer.Active;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh;
            if (mesh == null || renderer.IsStatic || _moving.IsMerged(renderer)) continue;
            var bounds = renderer.Bounds;
            if (!ShadowCasters.NearSquare(shadows.Centre, shadows.Reach, bounds)) continue;
            casters.Offer(renderer, 0, new FrameCasters.Look(mesh, mesh.Version, OpaqueParts(renderer)), renderer.Transform.LocalToWorld,
                bounds, ShadowCasters.ShadowSeen(view, bounds, sunDirection, floor, shadows.Reach));
        }
        casters.Settle();
        shadows.BeginFrame();
        var toDraw = casters.ToDraw;
        for (var c = 0; c < toDraw.Count; c++)
        {
            var model = RightHanded.ModelMatrix(toDraw[c].Model);
            if (toDraw[c].Owner is MovingParts.Group group)
            {
                DrawCaster(shadows, group.Meshes[toDraw[c].Part].Mesh, model);
                continue;
            }
            var renderer = (MeshRenderer)toDraw[c].Owner;
            var mesh = renderer.Mesh!;
            for (var i = 0; i < renderer.MaterialCount; i++)
            {
                if (renderer.GetSharedMaterial(i) is not { IsTransparent: false }) continue;
                var pieces = _meshes.Get(mesh, Math.Min(i, mesh.SubMeshes.Count - 1));
                for (var p = 0; p < pieces.Count; p++) DrawCaster(shadows, pieces[p].Mesh, model);
            }
        }
        shadows.End();
    }

    /// <summary>The mask of a renderer's opaque materials, the ones that cast shadows.</summary>
    private static long OpaqueParts(MeshRenderer renderer)
    {
        var mask = 0L;
        for (var i = 0; i < Math.Min(renderer.MaterialCount, 64); i++)
            if (renderer.GetSharedMaterial(i) is { IsTransparent: false }) mask |= 1L << i;
        return mask;
    }

    private void DrawCaster(ShadowMap shadows, Raylib_cs.Mesh mesh, Matrix4x4 model)
    {
        shadows.Draw(mesh, model);
        _pacer.Drawn();
    }

    private void DrawMoving(Frustum frustum, Vector3 eye)
    {
        _transparent.Clear();
        var renderers = MeshRenderer.Active;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh;
            // Static opaque parts are in the batches: a static renderer only needs a look for transparent ones. Merged
            // parts are all opaque.
            if (mesh == null || (renderer.IsStatic && !HasTransparent(renderer)) || _moving.IsMerged(renderer)) continue;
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

    /// <summary>Draws the merged groups of moving parts that can be seen, each in its parent's frame: in full, or as
    /// its stand-in box where it covers only a few pixels (<paramref name="pixelsPerRadian"/> at the view's centre).</summary>
    private void DrawGroups(Frustum frustum, Vector3 eye, float pixelsPerRadian)
    {
        var groups = _moving.Groups;
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            var world = group.Anchor.LocalToWorld;
            var meshes = group.Meshes;
            for (var i = 0; i < meshes.Count; i++)
            {
                var bounds = meshes[i].Bounds.Transformed(world);
                if (!frustum.CanSee(bounds)) continue;
                var far = bounds.Extents.Length() * pixelsPerRadian < StandInPixels * Vector3.Distance(eye, bounds.Center);
                DrawPieces(far ? group.StandIn : meshes, StaticBatches.Plain, RightHanded.ModelMatrix(world));
                break;
            }
        }
    }

    private static bool HasTransparent(MeshRenderer renderer)
    {
        for (var i = 0; i < renderer.MaterialCount; i++)
            if (renderer.GetSharedMaterial(i) is { IsTransparent: true }) return true;
        return false;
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
        DrawPieces(_meshes.Get(mesh, Math.Min(materialIndex, mesh.SubMeshes.Count - 1)), material, model);
    }

    private void DrawPieces(List<GpuMesh> pieces, Material material, Matrix4x4 model)
    {
        // A mirroring transform (a negative scale) turns the uploaded winding over.
        var mirrored = model.GetDeterminant() < 0;
        if (mirrored) Rlgl.SetCullFace(CullFront);
        for (var p = 0; p < pieces.Count; p++) DrawPiece(pieces[p].Mesh, material, model);
        if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    private void DrawPiece(Raylib_cs.Mesh mesh, Material material, Matrix4x4 model)
    {
        _lit.Draw(mesh, material, Textures.Get(material.Texture), model);
        DrawCalls++;
        _pacer.Drawn();
    }
}
