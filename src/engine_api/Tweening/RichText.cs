namespace Buildtown.Engine.Tweening;

/// <summary>Rich text seen as visible characters and tags (&lt;b&gt;, &lt;/color&gt;, &lt;color=#ff0000&gt;, &lt;size=20&gt;):
/// a tag is one unit of no width, so typing never shows part of a tag.</summary>
internal static class RichText
{
    /// <summary>The length of the tag that starts at <paramref name="index"/>, or 0 when none does: '&lt;', an optional
    /// '/', a letter or '#', then anything but '&lt;' and line breaks up to '&gt;'.</summary>
    public static int TagLength(string text, int index)
    {
        if (text[index] != '<') return 0;
        var i = index + 1;
        if (i < text.Length && text[i] == '/') i++;
        if (i >= text.Length || !(char.IsLetter(text[i]) || text[i] == '#')) return 0;
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '>') return i - index + 1;
            if (c is '<' or '\n' or '\r') return 0;
        }
        return 0;
    }

    /// <summary>The number of visible characters.</summary>
    public static int VisibleLength(string text)
    {
        var visible = 0;
        var i = 0;
        while (i < text.Length)
        {
            var tag = TagLength(text, i);
            if (tag > 0) i += tag;
            else
            {
                visible++;
                i++;
            }
        }
        return visible;
    }

    /// <summary>The index just before visible character number <paramref name="visibleCount"/> (counting from 0), with
    /// every tag before it included; the whole length when the text has no more visible characters.</summary>
    public static int CutIndex(string text, int visibleCount)
    {
        var visible = 0;
        var i = 0;
        while (i < text.Length)
        {
            var tag = TagLength(text, i);
            if (tag > 0)
            {
                i += tag;
                continue;
            }
            if (visible == visibleCount) break;
            visible++;
            i++;
        }
        return i;
    }
}
