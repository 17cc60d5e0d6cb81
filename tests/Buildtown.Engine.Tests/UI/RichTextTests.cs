/*
 * Checks how tagged text is split into styled runs, both through RichText.Parse and through the
 * Text control that exposes the result as Runs. Parse fills a list owned by the caller, and the
 * later tests pass the same list again to check what is reused, replaced or dropped.
 */
using Buildtown.Engine.UI;

namespace Buildtown.Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>
    /// Flattens the runs into one comparable line: content, then b, i, colour and size where
    /// present. Colour channels run from 0 to 1 and are scaled to two hex digits each, so yellow
    /// (1, 1, 0, 1) reads #FFFF00FF.
    /// </summary>
    private static string Describe(string text)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        return string.Join(" | ", runs.Select(r =>
            r.Content + (r.Bold ? " b" : "") + (r.Italic ? " i" : "") +
            (r.Color is { } c ? $" #{(int)(c.X * 255):X2}{(int)(c.Y * 255):X2}{(int)(c.Z * 255):X2}{(int)(c.W * 255):X2}" : "") +
            (r.Size is { } s ? $" {s}" : "")));
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <b>bold</b> word", "a  | bold b |  word")]
    [InlineData("<b><i>both</i> bold</b>", "both b i |  bold b")]
    [InlineData("<color=#FF000080>red</color>", "red #FF000080")]
    [InlineData("<color=yellow>warn</color> ok", "warn #FFFF00FF |  ok")]
    [InlineData("<size=40>big <size=20>small</size></size>", "big  40 | small 20")]
    [InlineData("<color=red><b>x</b></color>", "x b #FF0000FF")]
    [InlineData("<b>open to the end", "open to the end b")]
    [InlineData("1 < 2 and </b> alone", "1 < 2 and </b> alone")]
    [InlineData("<u>unknown</u> <color=nocolor>x</color>", "<u>unknown</u> <color=nocolor>x</color>")]
    [InlineData("<size=big>x</size>", "<size=big>x</size>")]
    public void RichTextParsesIntoStyledRunsAndLeavesAnythingElseAsText(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    [Fact]
    public void ATextControlShowsTagsAsTypedWhenRichTextIsOff()
    {
        HeadlessHost.Fresh();
        var text = new SceneObject("label").AddComponent<Text>();
        text.Value = "<b>Go</b>";
        Assert.Equal("Go", text.Runs.Single().Content);

        // Runs has already been read once, so switching the flag must renew runs that exist, even
        // though Value stays the same.
        text.RichText = false;

        Assert.Equal("<b>Go</b>", text.Runs.Single().Content);
    }

    [Fact]
    public void ParsingATypedStepAgainKeepsTheRunsItHasNotChanged()
    {
        var runs = new List<TextRun>();
        RichText.Parse("<color=red>Lift</color> the sl", runs);
        var lift = runs[0].Content;

        RichText.Parse("<color=red>Lift</color> the sla", runs);

        // Compares references, not characters: the unchanged first run must keep its very string
        // when only the tail grows by a letter.
        Assert.Same(lift, runs[0].Content);
        Assert.Equal(" the sla", runs[1].Content);

        RichText.Parse("plain at last", runs);

        // The earlier parse left two runs, the first of them red. A shorter result must drop the
        // surplus run and must not inherit the colour.
        Assert.Equal("plain at last", runs.Single().Content);
        Assert.Null(runs[0].Color);
    }

    [Fact]
    public void AParseOfATextWithoutTagsAllocatesNothing()
    {
        var runs = new List<TextRun>();
        const string text = "No tags < here > at all";
        // The first parse lets the list grow and the code be compiled, so the measured second call
        // shows only what parsing itself allocates.
        RichText.Parse(text, runs);
        var before = GC.GetAllocatedBytesForCurrentThread();

        RichText.Parse(text, runs);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The run holds the given string itself, which is how a text without tags gets by without
        // a copy.
        Assert.Same(text, runs.Single().Content);
    }
}
