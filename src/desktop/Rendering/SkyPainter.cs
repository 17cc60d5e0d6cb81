using System.Numerics;
using Buildtown.Engine.Rendering;
using Raylib_cs;
using Camera = Buildtown.Engine.Rendering.Camera;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Paints the sky behind the scene: its gradient, the sun's glow, a few drifting clouds and the sky material's picture turned by
/// "_Rotation". It is painted after the opaque meshes, into the pixels that they left empty, so that its shading is
/// not spent on pixels that the scene covers anyway.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private const double CloudSpeed = 0.004;

    private readonly Shader _shader;
    private readonly int _resolution, _right, _up, _forward, _tangents, _rotation, _hasPicture, _cloudDrift, _top, _horizon, _ground, _sunDirection, _sunColor;

    public SkyPainter()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _resolution = Raylib.GetShaderLocation(_shader, "resolution");
        _right = Raylib.GetShaderLocation(_shader, "cameraRight");
        _up = Raylib.GetShaderLocation(_shader, "cameraUp");
        _forward = Raylib.GetShaderLocation(_shader, "cameraForward");
        _tangents = Raylib.GetShaderLocation(_shader, "viewTangents");
        _rotation = Raylib.GetShaderLocation(_shader, "rotation");
        _hasPicture = Raylib.GetShaderLocation(_shader, "hasPicture");
        _cloudDrift = Raylib.GetShaderLocation(_shader, "cloudDrift");
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _ground = Raylib.GetShaderLocation(_shader, "skyGround");
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
    }

    /// <summary>Fills the empty pixels of the screen (<paramref name="width"/> by <paramref name="height"/> render pixels)
    /// with the sky seen by <paramref name="camera"/>; called in 3D mode with the depth test on.</summary>
    public void Paint(Camera camera, in SkyLook sky, TextureCache textures, int width, int height)
    {
        var t = camera.Transform;
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        Raylib.SetShaderValue(_shader, _resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Set(_right, t.Right);
        Set(_up, t.Up);
        Set(_forward, t.Forward);
        Raylib.SetShaderValue(_shader, _tangents, new Vector2(tanHalf * width / height, tanHalf), ShaderUniformDataType.Vec2);
        var turned = sky.Material?.GetFloat(SkyMaterial.Rotation) ?? 0f;
        Raylib.SetShaderValue(_shader, _rotation, turned * MathF.PI / 180f, ShaderUniformDataType.Float);
        var picture = sky.Material?.Texture;
        Raylib.SetShaderValue(_shader, _hasPicture, picture != null ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _cloudDrift, (float)(Raylib.GetTime() * CloudSpeed % 1000.0), ShaderUniformDataType.Float);
        Set(_top, sky.Top);
        Set(_horizon, sky.Horizon);
        Set(_ground, sky.Ground);
        Set(_sunDirection, sky.SunDirection);
        Set(_sunColor, sky.SunColor);

        var texture = textures.Get(picture);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
}
