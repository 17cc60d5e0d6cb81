using System.Numerics;
using Buildtown.Engine.Rendering;
using Raylib_cs;
using Camera = Buildtown.Engine.Rendering.Camera;

namespace Buildtown.Desktop.Rendering;

/// <summary>Paints the sky behind the scene: its gradient, the sun's glow and the sky material's picture turned by "_Rotation".</summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _resolution, _right, _up, _forward, _tangents, _rotation, _hasPicture, _top, _horizon, _ground, _sunDirection, _sunColor;

    public SkyPainter()
    {
        _shader = Raylib.LoadShaderFromMemory(null, ShaderSources.SkyFragment);
        _resolution = Raylib.GetShaderLocation(_shader, "resolution");
        _right = Raylib.GetShaderLocation(_shader, "cameraRight");
        _up = Raylib.GetShaderLocation(_shader, "cameraUp");
        _forward = Raylib.GetShaderLocation(_shader, "cameraForward");
        _tangents = Raylib.GetShaderLocation(_shader, "viewTangents");
        _rotation = Raylib.GetShaderLocation(_shader, "rotation");
        _hasPicture = Raylib.GetShaderLocation(_shader, "hasPicture");
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _ground = Raylib.GetShaderLocation(_shader, "skyGround");
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
    }

    /// <summary>Fills the screen (<paramref name="width"/> by <paramref name="height"/> render pixels) with the sky seen by <paramref name="camera"/>.</summary>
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
        Set(_top, sky.Top);
        Set(_horizon, sky.Horizon);
        Set(_ground, sky.Ground);
        Set(_sunDirection, sky.SunDirection);
        Set(_sunColor, sky.SunColor);

        var texture = textures.Get(picture);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(0, 0, width, height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
}
