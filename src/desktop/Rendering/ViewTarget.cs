using System.Numerics;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Where the 3D view is drawn: straight onto the screen, or into a picture of its own (at a lower resolution when
/// the render scale is below 1, and for the post-process anti-aliasing pass) that is then laid over the whole
/// screen, before the screen controls are drawn at the screen's full resolution. A window with multisampling
/// loses it in a view drawn below full scale, since the picture has one sample a pixel.
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private readonly bool _fxaa;
    private readonly Shader _shader;
    private readonly Shader _copy = Raylib.LoadShaderFromMemory(FxaaShader.Vertex, ShaderSources.CopyFragment);
    private readonly int _copyBrightness;
    private readonly int _texelSize;
    private readonly int _brightness;
    private RenderTexture2D _picture;
    private bool _smoothing;

    public ViewTarget(bool fxaa)
    {
        _fxaa = fxaa;
        _copyBrightness = Raylib.GetShaderLocation(_copy, "brightness");
        if (!fxaa) return;
        _shader = Raylib.LoadShaderFromMemory(FxaaShader.Vertex, FxaaShader.Fragment);
        _texelSize = Raylib.GetShaderLocation(_shader, "texelSize");
        _brightness = Raylib.GetShaderLocation(_shader, "brightness");
    }

    /// <summary>Whether the view of the last <see cref="Begin"/> is drawn into a picture of its own, laid over the screen
    /// at <see cref="End"/> (rather than straight onto the screen).</summary>
    public bool IntoPicture { get; private set; }

    /// <summary>The width of the view in pixels as drawn in the last <see cref="Begin"/>.</summary>
    public int Width { get; private set; }

    /// <summary>The height of the view in pixels as drawn in the last <see cref="Begin"/>.</summary>
    public int Height { get; private set; }

    /// <summary>Starts drawing a view of a <paramref name="screenWidth"/> by <paramref name="screenHeight"/> screen at
    /// <paramref name="scale"/> of its resolution; the view's size is then <see cref="Width"/> by <see cref="Height"/>.</summary>
    public void Begin(int screenWidth, int screenHeight, float scale)
    {
        IntoPicture = _fxaa || scale < 1f;
        // The pass runs once per screen pixel whatever the scale, and a view scaled up is already softened by the
        // filtered scaling, so the pass is kept for full resolution.
        _smoothing = _fxaa && scale >= 1f;
        if (!IntoPicture)
        {
            (Width, Height) = (screenWidth, screenHeight);
            return;
        }
        var width = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        if (width != _picture.Texture.Width || height != _picture.Texture.Height)
        {
            if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
            _picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_picture.Texture, TextureFilter.Bilinear);
        }
        (Width, Height) = (width, height);
        Raylib.BeginTextureMode(_picture);
    }

    /// <summary>Ends the view and lays it over the <paramref name="screenWidth"/> by <paramref name="screenHeight"/> screen,
    /// its colours multiplied by <paramref name="brightness"/> when it was drawn into a picture.</summary>
    public void End(int screenWidth, int screenHeight, float brightness = 1f)
    {
        if (!IntoPicture) return;
        Raylib.EndTextureMode();
        if (_smoothing)
        {
            Raylib.SetShaderValue(_shader, _texelSize, new Vector2(1f / Width, 1f / Height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _brightness, brightness, ShaderUniformDataType.Float);
        }
        else Raylib.SetShaderValue(_copy, _copyBrightness, brightness, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_smoothing ? _shader : _copy);
        // The picture's rows run bottom-up, so it is drawn flipped; it covers everything, so blending is not needed.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_picture.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, screenWidth, screenHeight),
            Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        if (_fxaa) Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_copy);
    }
}
