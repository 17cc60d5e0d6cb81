/*
 * Checks where TextLayout puts glyphs: line breaks, alignment, mixed sizes, and shrinking to fit a
 * rectangle. Glyph widths come from made-up metrics that depend only on size and weight, so
 * expected positions can be worked out by hand and need no font. Most cases go through Arrange,
 * which lays out one text and turns the glyphs back into lines. The shrinking and briefing tests
 * call the layout directly, because they need a text set up differently or the wider metrics.
 */
using System.Numerics;
using Buildtown.Desktop.Painting;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Desktop.Tests.Painting;

public sealed class TextLayoutTests
{
    /// <summary>Every character half as wide as the font size, bold ones a little wider.</summary>
    private sealed class EvenMetrics : IGlyphMetrics
    {
        /// <summary>
        /// At size 20 a plain character is 10 px wide and a bold one 12 px; italics change nothing.
        /// </summary>
        public float Advance(char character, bool bold, bool italic, float pixelSize) => pixelSize * (bold ? 0.6f : 0.5f);
    }

    private static readonly Vector4 Ink = Colors.White;

    /// <summary>
    /// Rebuilds the lines from the glyphs: those sharing a baseline form one line, and a smaller
    /// baseline is higher up. Trailing spaces are trimmed, so the expected strings don't depend on
    /// whether the space at a break is kept as a glyph.
    /// </summary>
    private static (TextLayout Layout, string[] Lines) Arrange(string value, float width, float height = 200f,
        TextAlignment alignment = TextAlignment.UpperLeft, int fontSize = 20)
    {
        FreshRun.Start();
        var text = new SceneObject("text").AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        var layout = new TextLayout();
        layout.Arrange(text, Ink, 1f, width, height, new EvenMetrics());
        var lines = layout.Glyphs.GroupBy(g => g.Baseline).OrderBy(g => g.Key)
            .Select(g => new string(g.Select(c => c.Character).ToArray()).TrimEnd()).ToArray();
        return (layout, lines);
    }

    [Theory]
    [InlineData("one two three", 100f, new[] { "one two", "three" })] // 10 px a character: "one two" is 70
    [InlineData("one two three", 60f, new[] { "one", "two", "three" })]
    [InlineData("one two three", 0f, new[] { "one two three" })] // no width: no wrapping
    [InlineData("scaffolding up", 50f, new[] { "scaffolding", "up" })] // a word longer than the line keeps its own
    [InlineData("first\nsecond line", 500f, new[] { "first", "second line" })]
    [InlineData("ab cd ", 50f, new[] { "ab cd" })] // a space that ends a full line breaks nothing
    public void LinesBreakAtSpacesWithinTheWidthAndAtLineFeeds(string value, float width, string[] expected) =>
        Assert.Equal(expected, Arrange(value, width).Lines);

    [Fact]
    public void AWrappedLineStartsAtTheLeftEdge()
    {
        var (layout, _) = Arrange("one two three", 100f);
        // 'h' occurs only in "three", whereas 't' would find "two" on the first line.
        var three = layout.Glyphs.First(g => g.Character == 'h');
        Assert.Equal(10f, three.X); // 't' at 0, 'h' next
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 30f, 0.5f)]
    [InlineData(TextAlignment.LowerRight, 60f, 1f)]
    public void LinesAndTheBlockSitAsTheAlignmentSays(TextAlignment alignment, float left, float down)
    {
        var (layout, _) = Arrange("abcd", 100f, 100f, alignment); // 40 px wide, one 23 px line
        var first = layout.Glyphs[0];
        var lineHeight = 20f * TextLayout.LineHeight;
        Assert.Equal(left, first.X, 3);
        // The height left over by the line is shared out by the alignment, then half the extra
        // line height and the ascent lead down to the baseline. For the middle, (100 - 23) * 0.5 =
        // 38.5 px lies above the line, and the baseline is 1.5 px plus 20 times Ascent below that.
        var expectedBaseline = (100f - lineHeight) * down + 20f * ((TextLayout.LineHeight - 1f) * 0.5f + TextLayout.Ascent);
        Assert.Equal(expectedBaseline, first.Baseline, 3);
    }

    [Fact]
    public void RunsKeepTheirSizeColourAndWeightAndTheLargestSizeSetsTheLine()
    {
        var (layout, lines) = Arrange("a <size=40>b</size> <b><color=#FF0000>c</color></b>", 500f);
        Assert.Single(lines);
        var b = layout.Glyphs.Single(g => g.Character == 'b');
        var c = layout.Glyphs.Single(g => g.Character == 'c');
        Assert.Equal(40f, b.PixelSize);
        Assert.True(c.Bold);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), c.Color);
        Assert.Equal(Ink, layout.Glyphs[0].Color);
        // Worked out from the 40 px run, not the text's own 20 px; the smaller glyphs must then
        // share that baseline.
        Assert.Equal(40f * ((TextLayout.LineHeight - 1f) * 0.5f + TextLayout.Ascent), b.Baseline, 3);
        Assert.Equal(b.Baseline, layout.Glyphs[0].Baseline);
    }

    [Theory]
    [InlineData("Crane Master City", 1f)] // fits as it is
    [InlineData("Bridge Builder Deluxe Edition Of The Year", 0.9f)] // three lines at full size, two a step smaller
    [InlineData("Aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", TextLayout.SmallestShrink)]
    public void TextThatShrinksToFitStaysInsideItsRectangle(string title, float largestShare)
    {
        HeadlessHost.Fresh();
        var text = new SceneObject("title").AddComponent<Text>();
        text.Value = title;
        text.FontSize = 20;
        text.Alignment = TextAlignment.MiddleCenter;
        text.ShrinkToFit = true;
        var layout = new TextLayout();

        // The second title needs three lines of 23 px at full size, 69 px in a height of 50. At 18
        // px a line holds 22 characters, so two lines of 20.7 px are enough.
        layout.Arrange(text, Ink, 1f, 200f, 50f, new EvenMetrics()); // 20 characters a line at full size

        Assert.NotEmpty(layout.Glyphs);
        Assert.All(layout.Glyphs.Where(g => g.Character != ' '), glyph =>
        {
            Assert.InRange(glyph.X, 0f, 200f - glyph.Advance + 0.01f);
            // Keeps the full height of a glyph inside: its ascent below the top edge, and the rest
            // of its size above the bottom one.
            Assert.InRange(glyph.Baseline, TextLayout.Ascent * glyph.PixelSize - 0.01f, 50f - (1f - TextLayout.Ascent) * glyph.PixelSize + 0.01f);
        });
        // In the last case both bounds meet, so the size must be the smallest one allowed, give or
        // take 0.01 px.
        Assert.InRange(layout.Glyphs.Max(g => g.PixelSize), 20f * TextLayout.SmallestShrink, 20f * largestShare + 0.01f);
    }

    /// <summary>A little wider than the game's sans-serif face on average, so that a page that fits here fits on screen.</summary>
    private sealed class WideMetrics : IGlyphMetrics
    {
        public float Advance(char character, bool bold, bool italic, float pixelSize) => pixelSize * (bold ? 0.66f : 0.6f);
    }

    [Fact]
    public void EveryBriefingPageFitsTheMissionBoxReadablyWithNothingLeftOut()
    {
        FreshRun.Start();
        GamePlayScene.Register();
        var scene = SceneManager.BuildDetached(SceneNames.GamePlay);
        // Taken from the real scene, so the box has the size and font settings the game uses.
        // Single fails the test unless exactly one object carries a MissionUI.
        var box = scene.AllObjects().Select(o => o.GetComponent<MissionUI>()).Single(c => c != null)!.txtMission!;
        var size = box.Rect.SizeDelta;

        foreach (var page in MissionTexts.Pages.SelectMany(pages => pages))
        {
            box.Value = page;
            // Laid out first with no limit on height, to count the glyphs of the whole page, then
            // in the real box. A smaller count the second time means that text was dropped.
            var whole = new TextLayout();
            whole.Arrange(box, Ink, 1f, size.X, float.MaxValue, new WideMetrics());
            var fitted = new TextLayout();
            fitted.Arrange(box, Ink, 1f, size.X, size.Y, new WideMetrics());

            Assert.True(whole.Glyphs.Count == fitted.Glyphs.Count, $"part of \"{page}\" is left out of the briefing");
            Assert.All(fitted.Glyphs, glyph => Assert.InRange(glyph.Baseline, TextLayout.Ascent * glyph.PixelSize - 0.01f,
                size.Y - (1f - TextLayout.Ascent) * glyph.PixelSize + 0.01f)); // below the header, above the panel's edge
            // Measures the smallest glyph, so a run marked up in a smaller size counts too. For a
            // font size of 20 the limit would be 15 px.
            Assert.True(fitted.Glyphs.Min(g => g.PixelSize) >= box.FontSize * 0.75f, $"\"{page}\" shrinks too far to read");
        }
    }
}
