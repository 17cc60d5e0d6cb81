using System.Globalization;
using System.Numerics;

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
    // One parser's open tags, reused: parsing happens whenever a shown text changes, as while it is typed out.
    [ThreadStatic] private static StyleStack? _state;

    /// <summary>Parses <paramref name="text"/> into runs of one style each, written over <paramref name="into"/>. A run
    /// is the text between two tags; a text without tags is its own run, not a copy, and a run with the same characters
    /// as the one it replaces keeps that one's string (typing changes only the last run).</summary>
    public static void Parse(string text, List<TextRun> into)
    {
        var count = 0;
        var state = _state ??= new StyleStack();
        state.Clear();
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var length) && state.Apply(text, tag))
            {
                Flush(text, runStart, i, state.Previous, into, ref count);
                i += length;
                runStart = i;
                continue;
            }
            i++;
        }
        Flush(text, runStart, text.Length, state.Current, into, ref count);
        into.RemoveRange(count, into.Count - count);
    }

    private static void Flush(string text, int start, int end, Style style, List<TextRun> into, ref int count)
    {
        if (end == start) return;
        var characters = text.AsSpan(start, end - start);
        var content = start == 0 && end == text.Length ? text
            : count < into.Count && characters.SequenceEqual(into[count].Content) ? into[count].Content
            : characters.ToString();
        var run = new TextRun(content, style.Bold, style.Italic, style.Color, style.Size);
        if (count < into.Count) into[count] = run;
        else into.Add(run);
        count++;
    }

    private enum TagKind
    {
        Bold,
        Italic,
        Color,
        Size,
    }

    /// <summary>A tag read from the text: its kind, whether it closes, and where its value stands (length -1 for none).</summary>
    private readonly record struct Tag(TagKind Kind, bool Closing, int ValueStart, int ValueLength)
    {
        public ReadOnlySpan<char> Value(string text) => text.AsSpan(ValueStart, ValueLength);
    }

    private static bool TryReadTag(string text, int start, out Tag tag, out int length)
    {
        tag = default;
        length = 0;
        var close = text.IndexOf('>', start + 1);
        if (close < 0) return false;
        var bodyStart = start + 1;
        length = close - start + 1;
        var closing = bodyStart < close && text[bodyStart] == '/';
        if (closing) bodyStart++;
        var body = text.AsSpan(bodyStart, close - bodyStart);
        var equals = body.IndexOf('=');
        TagKind kind;
        switch (equals >= 0 ? body[..equals] : body)
        {
            case "b": kind = TagKind.Bold; break;
            case "i": kind = TagKind.Italic; break;
            case "color": kind = TagKind.Color; break;
            case "size": kind = TagKind.Size; break;
            default: return false;
        }
        var (valueStart, valueLength) = (0, -1);
        if (equals >= 0)
        {
            var value = body[(equals + 1)..];
            // Quotes round the value are not part of it.
            var leadingQuotes = value.Length - value.TrimStart('"').Length;
            valueStart = bodyStart + equals + 1 + leadingQuotes;
            valueLength = value.Trim('"').Length;
        }
        if (closing && valueLength >= 0) return false;
        if (!closing && (kind is TagKind.Color or TagKind.Size) != (valueLength >= 0)) return false;
        tag = new Tag(kind, closing, valueStart, valueLength);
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

        public void Clear()
        {
            _bold = 0;
            _italic = 0;
            _colors.Clear();
            _sizes.Clear();
            Current = default;
            Previous = default;
        }

        /// <summary>Applies the tag read from <paramref name="text"/>; false when it is no valid tag here (it is then
        /// shown as text).</summary>
        public bool Apply(string text, Tag tag)
        {
            if (!Change(text, tag)) return false;
            Previous = Current;
            Current = new Style(_bold > 0, _italic > 0, _colors.Count > 0 ? _colors[^1] : null, _sizes.Count > 0 ? _sizes[^1] : null);
            return true;
        }

        private bool Change(string text, Tag tag)
        {
            switch (tag.Kind)
            {
                case TagKind.Bold:
                    return Count(ref _bold, tag.Closing);
                case TagKind.Italic:
                    return Count(ref _italic, tag.Closing);
                case TagKind.Color:
                    if (tag.Closing) return Pop(_colors);
                    if (!Colors.TryParse(tag.Value(text), out var color)) return false;
                    _colors.Add(color);
                    return true;
                default:
                    if (tag.Closing) return Pop(_sizes);
                    if (!int.TryParse(tag.Value(text), NumberStyles.None, CultureInfo.InvariantCulture, out var size) || size <= 0)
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
