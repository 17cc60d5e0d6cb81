using System.Numerics;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>The lit programs (plain and textured, with or without the sun's shadows), each with its uniform locations
/// and one Raylib material that every draw reuses with its own colour and texture (and the sun's shadow map in its
/// second slot). A program is compiled the first time a draw needs it.</summary>
internal sealed class LitShader : IDisposable
{
    // Shadows keep a little of the sun, as light bounced off the sunlit ground would.
    private const float ShadowStrength = 0.8f;

    private readonly LitProgram?[] _programs = new LitProgram?[4];
    private FrameLook _frame;
    private ShadowMap? _shadows;

    /// <summary>Sets what is the same for every mesh of the frame.</summary>
    public void BeginFrame(in SkyLook sky, Vector3 ambient, Vector3 cameraEngine, bool fog, float fogStart, float fogEnd)
    {
        _frame = new FrameLook(sky, RightHanded.Point(cameraEngine), ambient, fog ? 1f : 0f, new Vector2(fogStart, fogEnd),
            unchecked(_frame.Version + 1));
    }

    /// <summary>Shades this frame's surfaces with the sun's shadows of <paramref name="shadows"/>, or with none when null.</summary>
    public void UseShadows(ShadowMap? shadows) => _shadows = shadows;

    /// <summary>Draws <paramref name="mesh"/> with the material's colour and texture at <paramref name="model"/> (Raylib's form).</summary>
    public void Draw(Mesh mesh, Buildtown.Engine.Rendering.Material look, Texture2D texture, Matrix4x4 model)
    {
        var textured = look.Texture != null;
        var index = (textured ? 1 : 0) + (_shadows != null ? 2 : 0);
        var program = _programs[index] ??= new LitProgram(textured, _shadows != null);
        program.Draw(mesh, look, texture, model, _frame, _shadows);
    }

    public void Dispose()
    {
        foreach (var program in _programs) program?.Dispose();
    }

    /// <summary>The frame's uniforms, handed to each program when it first draws in the frame.</summary>
    private readonly struct FrameLook(in SkyLook sky, Vector3 camera, Vector3 ambient, float fogAmount, Vector2 fogRange, int version)
    {
        public readonly SkyLook Sky = sky;
        public readonly Vector3 Camera = camera;
        public readonly Vector3 Ambient = ambient;
        public readonly float FogAmount = fogAmount;
        public readonly Vector2 FogRange = fogRange;
        public readonly int Version = version;
    }

    private sealed unsafe class LitProgram : IDisposable
    {
        private const int ShadowSlot = (int)MaterialMapIndex.Metalness;

        private readonly Shader _shader;
        private readonly int _textureScale, _ambient, _camera, _fogRange, _fogAmount, _skyTop, _skyHorizon, _skyGround,
            _sunDirection, _sunColor, _worldToShadow, _shadowStrength;
        private Material _material;
        private int _frameVersion = -1;

        public LitProgram(bool textured, bool shadowed)
        {
            var (vertex, fragment) = ShaderSources.Lit(textured, shadowed);
            _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            _textureScale = Raylib.GetShaderLocation(_shader, "textureScale");
            _ambient = Raylib.GetShaderLocation(_shader, "ambientColor");
            _camera = Raylib.GetShaderLocation(_shader, "cameraPosition");
            _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
            _fogAmount = Raylib.GetShaderLocation(_shader, "fogAmount");
            _skyTop = Raylib.GetShaderLocation(_shader, "skyTop");
            _skyHorizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
            _skyGround = Raylib.GetShaderLocation(_shader, "skyGround");
            _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
            _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
            _worldToShadow = Raylib.GetShaderLocation(_shader, "worldToShadow");
            _shadowStrength = Raylib.GetShaderLocation(_shader, "shadowStrength");
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = _shader;
        }

        public void Draw(Mesh mesh, Buildtown.Engine.Rendering.Material look, Texture2D texture, Matrix4x4 model,
            in FrameLook frame, ShadowMap? shadows)
        {
            if (_frameVersion != frame.Version)
            {
                _frameVersion = frame.Version;
                SetFrame(frame, shadows);
            }
            // Opaque materials cover what lies behind whatever their alpha says.
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = RightHanded.Color(look.IsTransparent ? look.Color : look.Color.WithAlpha(1f));
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            if (_textureScale >= 0) Raylib.SetShaderValue(_shader, _textureScale, look.TextureScale, ShaderUniformDataType.Vec2);
            Raylib.DrawMesh(mesh, _material, model);
        }

        public void Dispose()
        {
            // Unloading the material unloads its shader and map textures; the textures belong to the texture cache and
            // the shadow map.
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureCache.White;
            _material.Maps[ShadowSlot].Texture = default;
            Raylib.UnloadMaterial(_material);
        }

        private void SetFrame(in FrameLook frame, ShadowMap? shadows)
        {
            Set(_ambient, frame.Ambient);
            Set(_camera, frame.Camera);
            Raylib.SetShaderValue(_shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _fogAmount, frame.FogAmount, ShaderUniformDataType.Float);
            Set(_skyTop, frame.Sky.Top);
            Set(_skyHorizon, frame.Sky.Horizon);
            Set(_skyGround, frame.Sky.Ground);
            Set(_sunDirection, RightHanded.Point(frame.Sky.SunDirection));
            Set(_sunColor, frame.Sky.SunColor);
            if (shadows == null) return;
            Raylib.SetShaderValue(_shader, _shadowStrength, ShadowStrength, ShaderUniformDataType.Float);
            Raylib.SetShaderValueMatrix(_shader, _worldToShadow, shadows.WorldToShadow);
            _material.Maps[ShadowSlot].Texture = shadows.Depth;
        }

        private void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
    }
}
