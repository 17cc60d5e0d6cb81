using System.Diagnostics;
using Buildtown.Desktop.Painting;
using Buildtown.Engine;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The TrueType fonts that screen text is drawn in: the system's sans-serif found through fontconfig, in its
/// regular, bold, italic and bold italic faces, each rasterised at a few sizes on first use; text is drawn from the
/// smallest size at least as large as asked, scaled down. Raylib's own small font stands in when there is none.
/// </summary>
internal sealed class FontLibrary : IDisposable, IGlyphMetrics
{
    private const int FirstCodepoint = 32;
    private const int CodepointCount = 224; // Latin-1 covers the texts of the game, accents included.
    private static readonly int[] Sizes = { 16, 24, 36, 54, 80, 120 };
    private static readonly string[] Patterns = { "sans-serif", "sans-serif:bold", "sans-serif:italic", "sans-serif:bold:italic" };

    private readonly string?[] _files = new string?[Patterns.Length];
    private readonly bool[] _looked = new bool[Patterns.Length];
    private readonly Font?[] _fonts = new Font?[Patterns.Length * Sizes.Length];
    private readonly List<Font> _owned = new();
    private bool _warned;

    /// <summary>The regular face at its smallest size, for the development overlays.</summary>
    public Font Small => Get(false, false, Sizes[0]);

    /// <summary>The font to draw <paramref name="pixelSize"/> pixel text in the given style with.</summary>
    public Font Get(bool bold, bool italic, float pixelSize)
    {
        var face = (bold ? 1 : 0) | (italic ? 2 : 0);
        var bucket = 0;
        while (bucket < Sizes.Length - 1 && Sizes[bucket] < pixelSize) bucket++;
        var slot = face * Sizes.Length + bucket;
        return _fonts[slot] ??= Load(face, Sizes[bucket]);
    }

    /// <inheritdoc />
    public unsafe float Advance(char character, bool bold, bool italic, float pixelSize)
    {
        var font = Get(bold, italic, pixelSize);
        var index = GlyphIndex(font, character);
        var advance = font.Glyphs[index].AdvanceX;
        if (advance == 0) advance = (int)font.Recs[index].Width;
        return advance * pixelSize / font.BaseSize;
    }

    /// <summary>The index of <paramref name="character"/> among the font's glyphs; "?" for one it does not have.</summary>
    public static int GlyphIndex(Font font, char character)
    {
        var index = character - FirstCodepoint;
        return index >= 0 && index < font.GlyphCount ? index : '?' - FirstCodepoint;
    }

    /// <summary>The file of the system font that fontconfig matches to <paramref name="pattern"/>, or null when
    /// fontconfig is missing or knows none.</summary>
    public static string? FindSystemFont(string pattern = "sans-serif")
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                ArgumentList = { "-f", "%{file}", pattern },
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
        foreach (var font in _owned) Raylib.UnloadFont(font);
        _owned.Clear();
        Array.Clear(_fonts);
    }

    private Font Load(int face, int size)
    {
        var path = FileOf(face) ?? FileOf(0);
        if (path != null)
        {
            var codepoints = Enumerable.Range(FirstCodepoint, CodepointCount).ToArray();
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _owned.Add(font);
                return font;
            }
        }
        if (!_warned) Log.Warning("no TrueType font found through fontconfig; using Raylib's own font");
        _warned = true;
        return Raylib.GetFontDefault();
    }

    private string? FileOf(int face)
    {
        if (_looked[face]) return _files[face];
        _looked[face] = true;
        _files[face] = FindSystemFont(Patterns[face]);
        if (_files[face] != null) Log.Debug("Font " + _files[face]);
        return _files[face];
    }
}
