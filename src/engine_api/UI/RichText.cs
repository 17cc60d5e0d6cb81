using System.Globalization;
using System.Numerics;
using System.Text;

namespace Buildtown.Engine.UI;

/// <summary>
/// Rich text: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB[AA] or name&gt; and &lt;size=N&gt;, each closed by its end tag
/// (&lt;/b&gt;, &lt;/i&gt;, &lt;/color&gt;, &lt;/size&gt;). Tags nest. A tag that is not one of these, that is malformed,
/// or an end tag with nothing of its kind open, is plain text. A tag left open lasts to the end, so that text
/// being typed out character by character (see <see cref="ScreenTweens.TweenText"/>) keeps its style while its end
/// tags have not appeared yet.
/// </summary>
public static class RichText
{
    /// <summary>Parses <paramref name="text"/> into runs of one style each, written to <paramref name="into"/> (cleared first).</summary>
    public static void Parse(string text, List<TextRun> into)
    {
        into.Clear();
        var state = new StyleStack();
        var run = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var length) && state.Apply(tag))
            {
                Flush(run, state, into, beforeChange: true);
                i += length;
                continue;
            }
            run.Append(text[i]);
            i++;
        }
        Flush(run, state, into, beforeChange: false);
    }

    private static void Flush(StringBuilder run, StyleStack state, List<TextRun> into, bool beforeChange)
    {
        if (run.Length == 0) return;
        var style = beforeChange ? state.Previous : state.Current;
        into.Add(new TextRun(run.ToString(), style.Bold, style.Italic, style.Color, style.Size));
        run.Clear();
    }

    private readonly record struct Tag(string Name, bool Closing, string? Value);

    private static bool TryReadTag(string text, int start, out Tag tag, out int length)
    {
        tag = default;
        length = 0;
        var close = text.IndexOf('>', start + 1);
        if (close < 0) return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        length = close - start + 1;
        var closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        var equals = body.IndexOf('=');
        var name = (equals >= 0 ? body[..equals] : body).ToString();
        string? value = equals >= 0 ? body[(equals + 1)..].Trim('"').ToString() : null;
        if (name is not ("b" or "i" or "color" or "size")) return false;
        if (closing && value != null) return false;
        if (!closing && (name is "color" or "size") != (value != null)) return false;
        tag = new Tag(name, closing, value);
        return true;
    }

    private readonly record struct Style(bool Bold, bool Italic, Vector4? Color, int? Size);

    /// <summary>The open tags of each kind, innermost last; the current style comes from them.</summary>
    private sealed class StyleStack
    {
        private int _bold;
        private int _italic;
        private readonly List<Vector4> _colors = new();
        private readonly List<int> _sizes = new();

        public Style Current { get; private set; }

        public Style Previous { get; private set; }

        /// <summary>Applies the tag; false when it is no valid tag here (it is then shown as text).</summary>
        public bool Apply(Tag tag)
        {
            if (!Change(tag)) return false;
            Previous = Current;
            Current = new Style(_bold > 0, _italic > 0, _colors.Count > 0 ? _colors[^1] : null, _sizes.Count > 0 ? _sizes[^1] : null);
            return true;
        }

        private bool Change(Tag tag)
        {
            switch (tag.Name)
            {
                case "b":
                    return Count(ref _bold, tag.Closing);
                case "i":
                    return Count(ref _italic, tag.Closing);
                case "color":
                    if (tag.Closing) return Pop(_colors);
                    if (!Colors.TryParse(tag.Value, out var color)) return false;
                    _colors.Add(color);
                    return true;
                default:
                    if (tag.Closing) return Pop(_sizes);
                    if (!int.TryParse(tag.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var size) || size <= 0)
                        return false;
                    _sizes.Add(size);
                    return true;
            }
        }

        private static bool Count(ref int depth, bool closing)
        {
            if (!closing)
            {
                depth++;
                return true;
            }
            if (depth == 0) return false;
            depth--;
            return true;
        }

        private static bool Pop<T>(List<T> open)
        {
            if (open.Count == 0) return false;
            open.RemoveAt(open.Count - 1);
            return true;
        }
    }
}
