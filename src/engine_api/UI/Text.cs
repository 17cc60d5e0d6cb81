namespace Buildtown.Engine.UI;

/// <summary>
/// A text control: the text, its font size in canvas units, colour and alignment. With <see cref="RichText"/>
/// on, tags in the text style parts of it (see <see cref="UI.RichText"/>); the renderer draws <see cref="Runs"/>,
/// wrapping lines within the rectangle.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> _runs = new();
    private string _value = "";
    private bool _richText = true;
    private bool _runsStale = true;

    /// <summary>The text, tags included.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (value == _value) return;
            _value = value;
            _runsStale = true;
        }
    }

    /// <summary>The font size in canvas units.</summary>
    public int FontSize { get; set; } = 24;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Whether the whole text is bold.</summary>
    public bool Bold { get; set; }

    /// <summary>Whether the whole text is italic.</summary>
    public bool Italic { get; set; }

    /// <summary>Whether the text shrinks, down to half its sizes, until its lines fit the rectangle; what does not fit
    /// even then is left out. Off (the default), text runs out of the rectangle at the bottom.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Whether tags in the text are read as styles; off, they are shown as typed.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (value == _richText) return;
            _richText = value;
            _runsStale = true;
        }
    }

    /// <summary>The text as runs of one style each, parsed when the text has changed.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (!_runsStale) return _runs;
            if (_richText) UI.RichText.Parse(_value, _runs);
            else
            {
                _runs.Clear();
                if (_value.Length > 0) _runs.Add(new TextRun(_value, false, false, null, null));
            }
            _runsStale = false;
            return _runs;
        }
    }

    /// <inheritdoc />
    protected override void CopySettingsFrom(Graphic source, ReferenceMap references)
    {
        var other = (Text)source;
        Value = other.Value;
        FontSize = other.FontSize;
        Alignment = other.Alignment;
        Bold = other.Bold;
        Italic = other.Italic;
        ShrinkToFit = other.ShrinkToFit;
        RichText = other.RichText;
    }
}
