/*
 * Drives the text field and the shine effect through real frames, then measures the batching and
 * allocation of a larger scene. Input goes straight to the widgets' own handlers, and results are
 * read from their state, their events or the pixels of a rendered bitmap. TestScreen.Render runs a
 * frame of its own before it draws, so it counts towards any timing. Keyboard focus is static, and
 * the focus test leaves it empty at the end.
 */
using SkiaSharp;

namespace Quorvandel.Platform.Tests;

[Collection(nameof(DrawingCollection))]
public sealed class WidgetTests
{
    static KeyEvent Key(string key) => new(key, true);
    static KeyEvent Typed(string text) => new("", true, text);

    [Fact]
    public void TextFieldTakesTypingWhileFocusedUpToItsLimit()
    {
        var screen = new TestScreen();
        var field = screen.Add("name", 0, 0, 400, 80).Add(new TextField { CharacterLimit = 5, Placeholder = "Your name" });
        var other = screen.Add("other", 0, 200, 400, 80).Add(new TextField());
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged += changes.Add;
        field.OnEndEdit += ended.Add;
        screen.Engine.Frame();
        field.OnPointerClick(new PointerEventData());
        Assert.Same(field, Keyboard.Focused);
        field.OnKey(Typed("Ann"));
        // Only "ab" fits under the limit of 5 after "Ann". The rest is dropped, and the newline
        // does not end the edit, as the single OnEndEdit further down shows.
        field.OnKey(Typed("abell\n"));
        Assert.Equal("Annab", field.Text);
        // Left puts the caret between "a" and "b", so Backspace removes the "a" and leaves "Annb".
        // Neither the caret move nor the key release after it raises a change.
        field.OnKey(Key("Left"));
        field.OnKey(Key("Backspace"));
        field.OnKey(new KeyEvent("Backspace", false));
        Assert.Equal("Annb", field.Text);
        Assert.Equal(["Ann", "Annab", "Annb"], changes);
        using (screen.Render()) { }
        // Focusing another field ends the edit of the first, which reports its final text once.
        other.Focus();
        Assert.Equal(["Annb"], ended);
        other.OnKey(Key("Return"));
        Assert.Null(Keyboard.Focused);
    }

    /// <summary>At the end of the text, however the field aligns it, the caret stands just after the last letter.</summary>
    [Theory]
    [InlineData(Align.Left)]
    [InlineData(Align.Center)]
    [InlineData(Align.Right)]
    public void TheCaretFollowsTheTextWhereverTheFieldAlignsIt(Align alignment)
    {
        var screen = new TestScreen();
        var field = screen.Add("name", 0, 0, 600, 100).Add(new TextField
        {
            Alignment = alignment,
            FontSize = 48,
            Color = Color.Hex("#0000FF"),
            CaretColor = Color.Hex("#FF0000"),
        });
        screen.Engine.Frame();
        field.Focus();
        field.OnKey(Typed("Ánh ễ"));
        using var shot = screen.Render();
        // Columns are scanned from left to right: inkRight is overwritten until it holds the last
        // blue column, while ??= keeps the first red one. Faint edge pixels are skipped.
        int? inkRight = null, caret = null;
        for (var x = 0; x < shot.Width; x++)
            for (var y = shot.Height / 2 - 40; y < shot.Height / 2 + 40; y++)
            {
                var c = shot.GetPixel(x, y);
                if (c.Alpha < 128) continue;
                if (c.Blue > 200 && c.Red < 80) inkRight = x;
                if (c.Red > 200 && c.Blue < 80) caret ??= x;
            }
        Assert.NotNull(inkRight);
        Assert.NotNull(caret);
        // Slightly negative gaps are allowed, as the caret may overlap the last letter's ink.
        Assert.InRange(caret.Value - inkRight.Value, -4, 12);
    }

    [Fact]
    public void ShineSweepsNowAndThenInsideThePicturesShape()
    {
        var screen = new TestScreen();
        var coin = screen.Add("coin", 0, 0, 200, 200);
        coin.Add(new Image { Picture = TestScreen.Art("coin") });
        // Equal pause limits pin the pause to 0.5 s, which makes the sweep's timing predictable.
        var shine = coin.Add(new Shine { Duration = 1, MinPause = 0.5f, MaxPause = 0.5f, Lean = 0, BandWidth = 0.5f });
        using var still = screen.Render();
        Assert.False(shine.IsSweeping);
        // With the frame inside Render this makes 61 frames, about 1.02 s at 60 a second. Less the
        // 0.5 s pause, the one-second sweep stands near 0.52, inside the range checked below.
        for (var i = 0; i < 60; i++) screen.Engine.Frame();
        Assert.True(shine.IsSweeping);
        Assert.InRange(shine.Location, 0.4f, 0.6f);
        using var swept = screen.Render();
        TestScreen.Save(swept, "shine.png");
        // The band brightens the middle of the coin and nothing outside its circle.
        var before = TestScreen.At(still, 0, -60);
        var after = TestScreen.At(swept, 0, -60);
        Assert.True(after.Red + after.Green + after.Blue > before.Red + before.Green + before.Blue + 60);
        // This corner point is inside the 200-unit square but about 127 units from the centre,
        // beyond the circle's radius of 100. It changes if the band is clipped to the node's box
        // instead of the picture.
        Assert.Equal(TestScreen.At(still, 90, 90), TestScreen.At(swept, 90, 90));
        Assert.Equal(TestScreen.At(still, 0, 130), TestScreen.At(swept, 0, 130));
    }

    [Fact]
    public void TrialFrameDrawsInFewCallsAndAllocatesAlmostNothing()
    {
        Content.Root = TestScreen.ContentRoot;
        var engine = RenderBench.BuildTrialScene(540, 960);
        using var renderer = new Renderer(engine);
        renderer.Context.FlatRuns = false;
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        renderer.Draw(surface.Canvas);
        renderer.Draw(surface.Canvas); // the first frame also bakes, which splits batches
        // 40 plates, 150 screws, 300 particles and the first panel share one call; each later panel
        // takes one of its own, as a label comes between.
        Assert.Equal(30, renderer.Context.DrawCalls);
        Assert.Equal(40, renderer.Context.TextDrawCalls);
        // The counter covers this thread only. Averaging over 20 draws with whole-number division
        // lets a rare small allocation pass, but not a steady one above 256 bytes a frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) renderer.Draw(surface.Canvas);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;
        Assert.InRange(perFrame, 0, 256);
    }
}
