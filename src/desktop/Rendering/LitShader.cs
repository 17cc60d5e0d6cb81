using System.Numerics;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>The lit shader with its uniform locations, and one Raylib material that every draw reuses with its own
/// colour and texture (and the sun's shadow map in its second slot).</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const int ShadowSlot = (int)MaterialMapIndex.Metalness;

    // Shadows keep a little of the sun, as light bounced off the sunlit ground would.
    private const float ShadowStrength = 0.8f;

    private readonly int _textureScale, _hasTexture, _ambient, _camera, _fogRange, _fogAmount, _skyTop, _skyHorizon, _skyGround,
        _sunDirection, _sunColor, _worldToShadow, _shadowStrength;
    private Material _material;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        _textureScale = Raylib.GetShaderLocation(Shader, "textureScale");
        _hasTexture = Raylib.GetShaderLocation(Shader, "hasTexture");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _camera = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _fogAmount = Raylib.GetShaderLocation(Shader, "fogAmount");
        _skyTop = Raylib.GetShaderLocation(Shader, "skyTop");
        _skyHorizon = Raylib.GetShaderLocation(Shader, "skyHorizon");
        _skyGround = Raylib.GetShaderLocation(Shader, "skyGround");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _worldToShadow = Raylib.GetShaderLocation(Shader, "worldToShadow");
        _shadowStrength = Raylib.GetShaderLocation(Shader, "shadowStrength");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Sets what is the same for every mesh of the frame.</summary>
    public void BeginFrame(in SkyLook sky, Vector3 ambient, Vector3 cameraEngine, bool fog, float fogStart, float fogEnd)
    {
        Set(_ambient, ambient);
        Set(_camera, RightHanded.Point(cameraEngine));
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _fogAmount, fog ? 1f : 0f, ShaderUniformDataType.Float);
        Set(_skyTop, sky.Top);
        Set(_skyHorizon, sky.Horizon);
        Set(_skyGround, sky.Ground);
        Set(_sunDirection, RightHanded.Point(sky.SunDirection));
        Set(_sunColor, sky.SunColor);
    }

    /// <summary>Shades this frame's surfaces with the sun's shadows of <paramref name="shadows"/>, or with none when null.</summary>
    public void UseShadows(ShadowMap? shadows)
    {
        Raylib.SetShaderValue(Shader, _shadowStrength, shadows != null ? ShadowStrength : 0f, ShaderUniformDataType.Float);
        _material.Maps[ShadowSlot].Texture = shadows?.Depth ?? default;
        if (shadows != null) Raylib.SetShaderValueMatrix(Shader, _worldToShadow, shadows.WorldToShadow);
    }

    /// <summary>Draws <paramref name="mesh"/> with the material's colour and texture at <paramref name="model"/> (Raylib's form).</summary>
    public void Draw(Mesh mesh, Buildtown.Engine.Rendering.Material look, Texture2D texture, Matrix4x4 model)
    {
        // Opaque materials cover what lies behind whatever their alpha says.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RightHanded.Color(look.IsTransparent ? look.Color : look.Color.WithAlpha(1f));
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.SetShaderValue(Shader, _textureScale, look.TextureScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _hasTexture, look.Texture != null ? 1f : 0f, ShaderUniformDataType.Float);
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

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
