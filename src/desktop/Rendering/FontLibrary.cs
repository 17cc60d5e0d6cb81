using System.Diagnostics;
using Buildtown.Engine;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>The TrueType font that screen text is drawn in: the system's sans-serif found through fontconfig, or
/// Raylib's own small font when there is none.</summary>
internal sealed class FontLibrary : IDisposable
{
    private const int BaseSize = 64;
    private readonly bool _ownsFont;

    public FontLibrary()
    {
        var path = FindSystemFont();
        if (path != null)
        {
            // Latin-1 covers the texts of the game, accents included.
            var codepoints = Enumerable.Range(32, 224).ToArray();
            Font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Font.GlyphCount > 0)
            {
                _ownsFont = true;
                Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
                Log.Debug("Font " + path);
                return;
            }
        }
        Log.Warning("no TrueType font found through fontconfig; using Raylib's own font");
        Font = Raylib.GetFontDefault();
    }

    public Font Font { get; }

    /// <summary>The file of the system's sans-serif font, or null when fontconfig is missing or knows none.</summary>
    public static string? FindSystemFont()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                ArgumentList = { "-f", "%{file}", "sans-serif" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process == null) return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) return null;
            return process.ExitCode == 0 && path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_ownsFont) Raylib.UnloadFont(Font);
    }
}
