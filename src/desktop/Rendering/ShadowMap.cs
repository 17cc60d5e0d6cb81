using System.Numerics;
using System.Runtime.InteropServices;
using Buildtown.Engine.Rendering;
using Raylib_cs;
using Camera = Buildtown.Engine.Rendering.Camera;
using Material = Raylib_cs.Material;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The sun's depth picture of a square of the world in front of the camera: the lit shader compares each pixel's
/// distance from the sun with it, four texels at a time (the card's filtered depth comparison). What never moves is
/// drawn into a picture of its own only when the square moves on, the sun turns or the static scene changes. The
/// frame's picture is that one with the moving things drawn over it: each frame, where a moving thing has moved or
/// gone, the squares it covered are copied back from the still picture and what stands there is drawn again (see
/// <see cref="FrameCasters"/>), so that moving things' shadows move with them for the price of a small copy and a
/// few meshes. The square moves in whole texels, so shadow edges do not crawl.
/// </summary>
internal sealed partial class ShadowMap : IDisposable
{
    /// <summary>The side of the depth pictures in texels.</summary>
    public const int Size = 1024;

    /// <summary>The side of the square of the world covered, in metres, at most: a camera close to the ground (in a
    /// room, over a machine) gets a smaller square, and sharper shadows.</summary>
    private const float MaxReach = 110f;

    private const float MinReach = 30f;
    private const float ReachStep = 10f;

    private const float SunDistance = 400f;
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int DepthBufferBit = 0x100;

    private readonly Layer _still;
    private readonly Layer _frame;
    private readonly ShadowTiles _toPutBack = new(Size);
    private readonly Func<int, int, int, int, bool> _copyBack;
    private readonly Shader _shader;
    private Material _material;
    private Vector3 _litFrom;
    private int _staticVersion = -1;

    public ShadowMap()
    {
        _still = new Layer();
        _frame = new Layer();
        IsReady = _still.IsReady && _frame.IsReady && GlDriver.MakeShadowTexture(_frame.Depth.Id);
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        Casters = new FrameCasters(_toPutBack);
        _copyBack = (x, y, width, height) => GlDriver.CopyTexture(_still.Depth.Id, _frame.Depth.Id, x, y, width, height);
    }

    /// <summary>Whether the driver made the depth pictures; without them nothing casts shadows.</summary>
    public bool IsReady { get; }

    /// <summary>The depth picture of the frame, for the lit shader.</summary>
    public Texture2D Depth => _frame.Depth;

    /// <summary>From Raylib's world space to the depth picture's clip space, as the lit shader takes it.</summary>
    public Matrix4x4 WorldToShadow { get; private set; }

    /// <summary>From engine space to the depth picture's clip space (row vectors).</summary>
    public Matrix4x4 EngineToClip { get; private set; }

    /// <summary>The moving casters in the frame's picture, offered each frame before <see cref="BeginFrame"/>.</summary>
    public FrameCasters Casters { get; }

    /// <summary>The centre of the square covered (engine space), for choosing what casts shadows into it.</summary>
    public Vector3 Centre { get; private set; }

    /// <summary>The side of the square covered, in metres.</summary>
    public float Reach { get; private set; } = MaxReach;

    /// <summary>Whether the square ahead of <paramref name="camera"/>, lit along <paramref name="sunDirection"/>, needs
    /// its static picture drawn again; when it does, the square is moved there.</summary>
    public bool MoveOn(Camera camera, Vector3 sunDirection)
    {
        var view = camera.Transform;
        var ahead = new Vector3(view.Forward.X, 0, view.Forward.Z);
        ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        var reach = Math.Clamp(MathF.Round((view.Position.Y * 3.5f + 15f) / ReachStep) * ReachStep, MinReach, MaxReach);
        var wanted = view.Position + ahead * (reach * 0.3f);
        wanted.Y = 0;
        // The square may drift a little from the camera's before the static picture is drawn again.
        var drift = reach * 0.15f;
        if (_staticVersion == MeshRenderer.StaticVersion && sunDirection == _litFrom && reach == Reach &&
            Vector3.DistanceSquared(wanted, Centre) < drift * drift)
            return false;
        _staticVersion = MeshRenderer.StaticVersion;
        _litFrom = sunDirection;
        Reach = reach;
        var light = RightHanded.Point(sunDirection);
        Centre = RightHanded.Point(Snap(RightHanded.Point(wanted), light, Up(light)));
        return true;
    }

    /// <summary>Starts drawing the static casters (after <see cref="MoveOn"/> said so); then <see cref="Draw"/> each.</summary>
    public void BeginStill()
    {
        Begin(_still);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        _toPutBack.MarkAll();
    }

    /// <summary>Starts the frame's picture, putting back from the static one what <see cref="Casters"/> marked; then
    /// <see cref="Draw"/> each of its casters to draw.</summary>
    public void BeginFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (!_toPutBack.Restore(_copyBack)) Blit();
        Begin(_frame);
    }

    private void Blit()
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, _still.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, _frame.Framebuffer);
        BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, DepthBufferBit);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Draws one caster at <paramref name="model"/> (Raylib's form).</summary>
    public void Draw(Raylib_cs.Mesh mesh, Matrix4x4 model) => Raylib.DrawMesh(mesh, _material, model);

    public void End()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        _still.Dispose();
        _frame.Dispose();
        Raylib.UnloadMaterial(_material);
    }

    private void Begin(Layer layer)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(layer.Target);
        var light = RightHanded.Point(_litFrom);
        var target = RightHanded.Point(Centre);
        Rlgl.SetClipPlanes(1, 2 * SunDistance);
        Raylib.BeginMode3D(new Camera3D(target - light * SunDistance, target, Up(light), Reach, CameraProjection.Orthographic));
        WorldToShadow = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        EngineToClip = RightHanded.PointMatrix * Matrix4x4.Transpose(WorldToShadow);
        // The backs of closed shapes give the depth, so that lit fronts do not shadow themselves.
        Rlgl.SetCullFace(CullFront);
    }

    // Raylib-cs binds an older form of this call, without the rectangles and the buffers to copy.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY,
        int dstWidth, int dstHeight, int bufferMask);

    private static Vector3 Up(Vector3 light) => MathF.Abs(light.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;

    /// <summary>The point moved to the nearest texel corner of the sun's view, so the picture's texels stay put in the world.</summary>
    private Vector3 Snap(Vector3 point, Vector3 light, Vector3 up)
    {
        var right = Vector3.Normalize(Vector3.Cross(light, up));
        var across = Vector3.Cross(right, light);
        var texel = Reach / Size;
        var x = MathF.Round(Vector3.Dot(point, right) / texel) * texel;
        var y = MathF.Round(Vector3.Dot(point, across) / texel) * texel;
        var z = Vector3.Dot(point, light);
        return right * x + across * y + light * z;
    }

    /// <summary>A depth-only framebuffer of <see cref="Size"/> texels a side.</summary>
    private sealed class Layer : IDisposable
    {
        public Layer()
        {
            Framebuffer = Rlgl.LoadFramebuffer();
            var depthId = Rlgl.LoadTextureDepth(Size, Size, false);
            Rlgl.EnableFramebuffer(Framebuffer);
            GlDriver.DrawNoColour();
            Rlgl.FramebufferAttach(Framebuffer, depthId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            IsReady = Rlgl.FramebufferComplete(Framebuffer);
            Rlgl.DisableFramebuffer();
            Depth = new Texture2D { Id = depthId, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
            Target = new RenderTexture2D { Id = Framebuffer, Texture = new Texture2D { Width = Size, Height = Size }, Depth = Depth };
        }

        public uint Framebuffer { get; }
        public Texture2D Depth { get; }
        public RenderTexture2D Target { get; }
        public bool IsReady { get; }

        // Unloading the framebuffer unloads its depth texture too.
        public void Dispose() => Rlgl.UnloadFramebuffer(Framebuffer);
    }
}
