/*
 * Checks text from markup to laid-out runs: RichText.Parse strips tags into styled spans,
 * TextLayout measures, wraps, aligns and shrinks, and Fonts supplies faces for characters the
 * primary one lacks. The tests compare layouts with each other or with loose ranges, not with
 * exact glyph widths. Content root, font folders and error count are process-wide, so the class
 * runs in the drawing collection, and a test that changes the folders has to put them back.
 */
using System.Numerics;

namespace Quorvandel.Platform.Tests;

[Collection(nameof(DrawingCollection))]
public sealed class TextTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the root is set before every one, with no
    /// TestScreen needed to do it.
    /// </summary>
    public TextTests() => Content.Root = TestScreen.ContentRoot;

    /// <summary>
    /// Unknown tags and the sprite tag vanish without starting a new span, hence one span for "xy".
    /// A "&lt;" that opens no tag stays as text, as in "c &lt;3".
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", 1)]
    [InlineData("<b>bold</b> text", "bold text", 1)]
    [InlineData("<color=#FF0000>red</color> rest", "red rest", 2)]
    [InlineData("<size=20>small</size><size=50%>half</size>", "smallhalf", 2)]
    [InlineData("<sprite=3>x<unknown>y", "xy", 1)]
    [InlineData("a < b > c <3", "a < b > c <3", 1)]
    public void RichTextKeepsTheWordsAndSplitsTheStyles(string source, string words, int spans)
    {
        var found = new List<TextSpan>();
        Assert.Equal(words, RichText.Parse(source, 40, Color.White, true, found));
        Assert.Equal(spans, found.Count);
        Assert.Equal(source, RichText.Parse(source, 40, Color.White, false, found));
    }

    [Fact]
    public void TagsSetSizeAndColourOfTheirRun()
    {
        var layout = TextLayout.Get("<size=80>A</size><color=#FF4D6A>B</color>C", new TextStyle { Size = 40 });
        var runs = layout.Runs.ToArray();
        Assert.Equal(3, runs.Length);
        Assert.Equal(80, runs[0].Size);
        Assert.Equal(Color.Hex("#FF4D6A"), runs[1].Color);
        Assert.Equal(40, runs[2].Size);
        Assert.Equal(Color.White, runs[2].Color);
    }

    [Fact]
    public void AdvanceGrowsWithSizeAndLeavesTagsOut()
    {
        var at40 = TextLayout.MeasureAdvance("Level 37", 40);
        Assert.InRange(at40, 100, 250);
        Assert.Equal(at40 * 2, TextLayout.MeasureAdvance("Level 37", 80), 0.5f);
        Assert.Equal(at40, TextLayout.MeasureAdvance("<color=#FFB81F>Level</color> 37", 40), 0.01f);
        // With rich text off the tags are measured as plain characters, so the result must be
        // wider.
        Assert.True(TextLayout.MeasureAdvance("<b>Level 37</b>", 40, richText: false) > at40);
        Assert.Equal(0, TextLayout.MeasureAdvance("", 40));
    }

    [Fact]
    public void WrapsToTheBoxAndAligns()
    {
        const string text = "Tap the screws out of the plates and sort them into boxes";
        var style = new TextStyle { Size = 40, Wrap = true, Box = new Vector2(300, 400), Align = Align.TopRight };
        var layout = TextLayout.Get(text, style);
        Assert.True(layout.LineCount >= 3);
        Assert.True(layout.Size.X <= 300);
        // A one-line layout in the same style gives the height of a line, so total height divided
        // by it must equal the line count.
        Assert.Equal(layout.LineCount, (int)Math.Round(layout.Size.Y / TextLayout.Get("Tap", style).Size.Y));
        // Every line ends at the right edge; ink may reach a little past the advance.
        foreach (var run in layout.Runs) Assert.True(run.Positions[^1].X <= 300.01f);
        Assert.InRange(layout.Ink.Right, 295, 310);
        var unwrapped = TextLayout.Get(text, style with { Wrap = false });
        Assert.Equal(1, unwrapped.LineCount);
        Assert.True(unwrapped.Size.X > 300);
    }

    [Fact]
    public void ShrinksToFitButNotBelowTheMinimum()
    {
        var box = new Vector2(200, 60);
        var fitting = TextLayout.Get("Hi", new TextStyle { Size = 40, MinSize = 10, Box = box });
        Assert.Equal(40, fitting.FontSize);
        var shrunk = TextLayout.Get("A longer player name", new TextStyle { Size = 40, MinSize = 10, Box = box });
        Assert.True(shrunk.FontSize < 40);
        Assert.True(shrunk.Size.X <= 200.01f);
        // Advance grows in step with size, so the best fit is about 30 * 200 / advance at 30. An
        // advance of 300, say, would fit at 20, and the result must then be above 19: shrinking
        // may not overshoot by a whole unit.
        Assert.True(shrunk.FontSize > 30 * 200 / TextLayout.MeasureAdvance("A longer player name", 30) - 1);
        // Here the minimum wins over the box: the size stops at 30 even if the text is still too
        // wide.
        var floor = TextLayout.Get("A much, much longer name than fits", new TextStyle { Size = 40, MinSize = 30, Box = box });
        Assert.Equal(30, floor.FontSize);
    }

    [Fact]
    public void CharactersTheTypefaceLacksComeFromAnInstalledFont()
    {
        Fonts.Rescan();
        var primary = Fonts.Primary;
        var face = Fonts.Fallback('日');
        if (face == null) Assert.Skip("No installed font has Japanese characters.");
        var layout = TextLayout.Get("Level 日本語", new TextStyle { Size = 40 });
        Assert.Contains(layout.Runs.ToArray(), r => r.Face == primary);
        // Glyph 0 is a font's missing-character glyph, so none may appear in the fallback run.
        Assert.Contains(layout.Runs.ToArray(), r => r.Face == face && r.Glyphs.All(g => g != 0));
    }

    [Fact]
    public void WithNoFallbackFontTheTextStillLaysOut()
    {
        // Kept for the finally block: without the restore and second rescan, later tests in this
        // process would find no fallback fonts.
        var folders = Fonts.SearchFolders;
        try
        {
            Fonts.SearchFolders = [];
            Fonts.Rescan();
            Log.ResetErrors();
            var layout = TextLayout.Get("한국어 text", new TextStyle { Size = 41 });
            // Wider than " text" alone, so the Korean characters still take up room although no
            // font has been found for them.
            Assert.True(layout.Size.X > TextLayout.MeasureAdvance(" text", 41));
            Assert.All(layout.Runs.ToArray(), r => Assert.Equal(Fonts.Primary, r.Face));
            Assert.Equal(0, Log.ErrorCount);
        }
        finally
        {
            Fonts.SearchFolders = folders;
            Fonts.Rescan();
        }
    }
}
