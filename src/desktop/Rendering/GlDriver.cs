using System.Runtime.InteropServices;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls that Raylib does not offer, bound from the system's OpenGL library: the renderer's name,
/// a depth texture's compare mode (so that the shadow map is sampled with filtered depth comparisons), a
/// framebuffer without colour, multisampling switched on and off in a window made with it, a flush, and a copy
/// between textures that draws nothing.
/// </summary>
internal static unsafe class GlDriver
{
    private const uint Renderer = 0x1F01;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint CompareRefToTexture = 0x884E;
    private const uint TextureCompareFunc = 0x884D;
    private const uint LessOrEqual = 0x0203;
    private const uint TextureMinFilter = 0x2801;
    private const uint TextureMagFilter = 0x2800;
    private const uint Linear = 0x2601;
    private const uint Multisample = 0x809D;
    private const uint NumExtensions = 0x821D;
    private const uint Extensions = 0x1F03;

    private static readonly string[] LibraryNames = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic", "basic render"];

    private static nint _library;
    private static delegate* unmanaged<uint, byte*> _getString;
    private static delegate* unmanaged<uint, uint, void> _bindTexture;
    private static delegate* unmanaged<uint, uint, int, void> _texParameter;
    private static delegate* unmanaged<uint, void> _drawBuffer;
    private static delegate* unmanaged<uint, void> _readBuffer;
    private static delegate* unmanaged<uint, void> _enable;
    private static delegate* unmanaged<uint, void> _disable;
    private static delegate* unmanaged<void> _flush;
    private static delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> _copyImage;
    private static delegate* unmanaged<uint, int*, void> _getInteger;
    private static delegate* unmanaged<uint, uint, byte*> _getStringAt;
    private static bool? _canCopyImages;

    /// <summary>The renderer's name as the driver gives it ("llvmpipe (LLVM 15.0.7, 256 bits)"), or "unknown".</summary>
    public static string RendererName()
    {
        if (!Bind()) return "unknown";
        var text = _getString(Renderer);
        return text == null ? "unknown" : Marshal.PtrToStringUTF8((nint)text) ?? "unknown";
    }

    /// <summary>Whether a renderer of this name shades pixels on the processor.</summary>
    public static bool IsSoftware(string rendererName) =>
        Array.Exists(SoftwareNames, name => rendererName.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Makes the depth texture <paramref name="id"/> answer shadow lookups: compared, and filtered linearly
    /// between its four nearest texels. False when the driver's functions cannot be found.</summary>
    public static bool MakeShadowTexture(uint id)
    {
        if (!Bind()) return false;
        _bindTexture(Texture2D, id);
        _texParameter(Texture2D, TextureCompareMode, (int)CompareRefToTexture);
        _texParameter(Texture2D, TextureCompareFunc, (int)LessOrEqual);
        _texParameter(Texture2D, TextureMinFilter, (int)Linear);
        _texParameter(Texture2D, TextureMagFilter, (int)Linear);
        _bindTexture(Texture2D, 0);
        return true;
    }

    /// <summary>Makes the bound framebuffer draw and read no colour (a depth-only framebuffer is otherwise incomplete).</summary>
    public static bool DrawNoColour()
    {
        if (!Bind()) return false;
        _drawBuffer(0);
        _readBuffer(0);
        return true;
    }

    /// <summary>Has a window made with multisampling use it (<paramref name="on"/>) or draw one sample a pixel.</summary>
    public static bool UseMultisampling(bool on)
    {
        if (!Bind()) return false;
        if (on) _enable(Multisample);
        else _disable(Multisample);
        return true;
    }

    /// <summary>Hands the commands given so far to the driver to carry out, without waiting for them.</summary>
    public static void Flush()
    {
        if (Bind()) _flush();
    }

    /// <summary>Copies the rectangle of <paramref name="width"/> by <paramref name="height"/> texels at
    /// (<paramref name="x"/>, <paramref name="y"/>) from the 2D texture <paramref name="from"/> to the same place in
    /// <paramref name="to"/> (of the same format) as memory, without drawing. False when the driver lacks the call
    /// (before OpenGL 4.3).</summary>
    public static bool CopyTexture(uint from, uint to, int x, int y, int width, int height)
    {
        if (!Bind() || !CanCopyImages()) return false;
        _copyImage(from, Texture2D, 0, x, y, 0, to, Texture2D, 0, x, y, 0, width, height, 1);
        return true;
    }

    /// <summary>Whether the driver copies between textures: a library may offer the call to drivers without it, so
    /// the context's own list of extensions decides (asked once, with the context current).</summary>
    private static bool CanCopyImages()
    {
        if (_canCopyImages is { } known) return known;
        var found = false;
        if (_copyImage != null && _getInteger != null && _getStringAt != null)
        {
            int count;
            _getInteger(NumExtensions, &count);
            for (var i = 0; i < count && !found; i++)
            {
                var name = _getStringAt(Extensions, (uint)i);
                found = name != null && Marshal.PtrToStringUTF8((nint)name) == "GL_ARB_copy_image";
            }
        }
        _canCopyImages = found;
        return found;
    }

    private static bool Bind()
    {
        if (_getString != null) return true;
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, out _library)) break;
        if (_library == 0) return false;
        if (!NativeLibrary.TryGetExport(_library, "glGetString", out var getString) ||
            !NativeLibrary.TryGetExport(_library, "glBindTexture", out var bindTexture) ||
            !NativeLibrary.TryGetExport(_library, "glTexParameteri", out var texParameter) ||
            !NativeLibrary.TryGetExport(_library, "glDrawBuffer", out var drawBuffer) ||
            !NativeLibrary.TryGetExport(_library, "glReadBuffer", out var readBuffer) ||
            !NativeLibrary.TryGetExport(_library, "glEnable", out var enable) ||
            !NativeLibrary.TryGetExport(_library, "glDisable", out var disable) ||
            !NativeLibrary.TryGetExport(_library, "glFlush", out var flush))
            return false;
        if (NativeLibrary.TryGetExport(_library, "glCopyImageSubData", out var copyImage))
            _copyImage = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)copyImage;
        if (NativeLibrary.TryGetExport(_library, "glGetIntegerv", out var getInteger))
            _getInteger = (delegate* unmanaged<uint, int*, void>)getInteger;
        if (NativeLibrary.TryGetExport(_library, "glGetStringi", out var getStringAt))
            _getStringAt = (delegate* unmanaged<uint, uint, byte*>)getStringAt;
        _enable = (delegate* unmanaged<uint, void>)enable;
        _disable = (delegate* unmanaged<uint, void>)disable;
        _flush = (delegate* unmanaged<void>)flush;
        _drawBuffer = (delegate* unmanaged<uint, void>)drawBuffer;
        _readBuffer = (delegate* unmanaged<uint, void>)readBuffer;
        _bindTexture = (delegate* unmanaged<uint, uint, void>)bindTexture;
        _texParameter = (delegate* unmanaged<uint, uint, int, void>)texParameter;
        _getString = (delegate* unmanaged<uint, byte*>)getString;
        return true;
    }
}
