namespace Buildtown.Engine.Tweening;

/// <summary>
/// Typing: the text turns from its start text into the end text character by character. At each step the setter gets
/// the end text's first visible characters, followed by the start text's characters from there on up to a length that
/// runs from the start text's to the end text's; rich-text tags come whole. The setter runs only when what shows changes.
/// </summary>
internal sealed class TextTween : PropertyTween<string>
{
    private int _fromVisible;
    private int _toVisible;
    private int _shownTyped = -1;
    private int _shownLeft = -1;

    public static Tween Start(object? target, Delegate getter, Delegate setter, Func<Delegate, object?, string> read,
        Action<Delegate, object?, string> write, string to, float duration)
    {
        var core = TweenPool<TextTween>.Rent(target, duration);
        core.Bind(getter, setter, read, write, to ?? "");
        return TweenRunner.Add(core);
    }

    protected override void Begin()
    {
        base.Begin();
        _fromVisible = RichText.VisibleLength(From ?? "");
        _toVisible = RichText.VisibleLength(To);
        _shownTyped = -1;
        _shownLeft = -1;
    }

    protected override void Apply(float progress)
    {
        if (progress >= 1f)
        {
            Show(_toVisible, 0, To);
            return;
        }
        var typed = Math.Clamp((int)MathF.Round(progress * _toVisible), 0, _toVisible);
        // The shown length runs from the start text's to the end text's; what the end text has not covered yet is
        // filled from the start text.
        var length = (int)MathF.Round(_fromVisible + (_toVisible - _fromVisible) * progress);
        var left = Math.Clamp(length, 0, _fromVisible);
        if (typed == _shownTyped && left == _shownLeft) return;
        var cut = RichText.CutIndex(To, typed);
        if (left <= typed)
        {
            Show(typed, left, To[..cut]);
            return;
        }
        // The typed head and the start text's tail are joined into the one new string of the step.
        var from = From ?? "";
        var tailStart = RichText.CutIndex(from, typed);
        Show(typed, left, string.Concat(To.AsSpan(0, cut), from.AsSpan(tailStart, RichText.CutIndex(from, left) - tailStart)));
    }

    private void Show(int typed, int left, string text)
    {
        if (typed == _shownTyped && left == _shownLeft) return;
        _shownTyped = typed;
        _shownLeft = left;
        Write(text);
    }

    protected override void ReturnToPool() => TweenPool<TextTween>.Return(this);
}
