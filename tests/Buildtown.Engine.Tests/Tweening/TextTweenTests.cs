/*
 * Tests tweens between strings, where the new text is typed over the old one from the front. A
 * helper starts a linear tween on a text field and records each string the setter receives, so
 * tests can check the steps on the way as well as the final text. xUnit builds a new instance for
 * each test, so the field and the record start empty.
 */
using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.Tests.Tweening;

public sealed class TextTweenTests
{
    private string _text = "";
    private readonly List<string> _shown = new();

    private Tween Type(string to, float duration) =>
        Tween.To(() => _text, v =>
        {
            _text = v;
            _shown.Add(v);
        }, to, duration).SetEase(Ease.Linear);

    [Fact]
    public void TypingShowsOneMoreCharacterAtATimeAndEndsOnTheWholeText()
    {
        var host = HeadlessHost.Fresh();
        Type("Hello", 1);

        host.RunFrames(60);
        // The filter drops only empty strings, so a second "H" would fail the test: over 60 frames
        // the setter must not receive the same non-empty text twice.
        Assert.Equal(["H", "He", "Hel", "Hell", "Hello"], _shown.Where(s => s.Length > 0));
        Assert.Equal("Hello", _text);
    }

    [Fact]
    public void RichTextTagsAppearWholeNeverCharacterByCharacter()
    {
        var host = HeadlessHost.Fresh();
        const string page = "<b>Go</b> to the <color=#ff0000>red</color> <size=20>X</size>";
        Type(page, 1);

        host.RunFrames(60);
        Assert.Equal(page, _text);
        Assert.Contains("<b>G", _shown);
        // Tags cost no typing step of their own: the red tag arrives together with the first
        // visible letter after it.
        Assert.Contains("<b>Go</b> to the <color=#ff0000>r", _shown);
        foreach (var shown in _shown)
        {
            // Only the last opening bracket can belong to a cut tag, so it must have a closing one
            // after it.
            var open = shown.LastIndexOf('<');
            Assert.True(open < 0 || shown.IndexOf('>', open) > 0, $"a tag was cut in \"{shown}\"");
        }
    }

    [Fact]
    public void ALoneAngleBracketIsAnOrdinaryCharacter()
    {
        var host = HeadlessHost.Fresh();
        Type("a < b", 1);

        host.RunFrames(60);
        // With no closing bracket following, the "<" is typed as a step of its own instead of
        // being held back as a tag.
        Assert.Contains("a <", _shown);
    }

    [Fact]
    public void ClearingToTheEmptyTextShrinksTheOldTextAndAZeroLengthClearIsAtOnce()
    {
        var host = HeadlessHost.Fresh();
        _text = "Mission";
        Type("", 0.5f);
        host.RunFrames(15);
        // After 15 of 30 frames the text must be partly gone, and what remains must be the front
        // of the old word, so it shrinks from its end.
        Assert.True(_text.Length is > 0 and < 7, _text);
        Assert.StartsWith(_text, "Mission");
        host.RunFrames(15);
        Assert.Equal("", _text);

        _text = "Bubble";
        Type("", 0);
        host.Step();
        Assert.Equal("", _text);
    }

    [Fact]
    public void ReplacingATextOverwritesItFromTheFront()
    {
        var host = HeadlessHost.Fresh();
        _text = "abcd";
        Type("wxyz", 1);

        host.RunFrames(30);
        // At half time two of the four characters are replaced, and the untouched rest of the old
        // text stays visible.
        Assert.Equal("wxcd", _text);
        host.RunFrames(30);
        Assert.Equal("wxyz", _text);
    }
}
