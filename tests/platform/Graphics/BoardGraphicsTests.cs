using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform.Tests;

[Collection(nameof(DrawingCollection))]
public sealed class BoardGraphicsTests
{
    static readonly SKColor Green = new(0x4C, 0xC9, 0x3B);

    /// <summary>A picture from an SVG drawing of that size, whose elements are <paramref name="body"/>.</summary>
    static Picture Svg(string name, int width, int height, string body) => Pictures.FromSvg($"test/{name}",
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>{body}</svg>");

    /// <summary>A 400x400 screen and the root that a test's nodes go under.</summary>
    static (TestScreen screen, Node root) Square400()
    {
        var screen = new TestScreen(400, 400);
        return (screen, screen.Engine.Scenes.Persistent.Root);
    }

    /// <summary>
    /// The test screen's next frame drawn twice: by a renderer as it comes and by one changed by
    /// <paramref name="change"/>; <paramref name="both"/> is set on each first. <see cref="Worst"/> is how far
    /// apart their pixels lie: the largest difference of any channel of any pixel.
    /// </summary>
    sealed class TwoDrawings : IDisposable
    {
        public TwoDrawings(TestScreen screen, Action<SkiaDrawContext> change, Action<SkiaDrawContext>? both = null)
        {
            screen.Engine.Frame();
            (Usual, Changed) = (new Renderer(screen.Engine), new Renderer(screen.Engine));
            both?.Invoke(Usual.Context);
            both?.Invoke(Changed.Context);
            change(Changed.Context);
            using var a = Drawn(Usual);
            using var b = Drawn(Changed);
            var (x, y) = (a.Bytes, b.Bytes);
            for (var i = 0; i < x.Length; i++) Worst = Math.Max(Worst, Math.Abs(x[i] - y[i]));
        }

        public Renderer Usual { get; }

        public Renderer Changed { get; }

        public int Worst { get; }

        static SKBitmap Drawn(Renderer renderer)
        {
            var bitmap = new SKBitmap(new SKImageInfo(400, 400, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            renderer.Draw(canvas);
            return bitmap;
        }

        public void Dispose()
        {
            Usual.Dispose();
            Changed.Dispose();
        }
    }

    static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 8 && Math.Abs(a.Green - b.Green) <= 8 && Math.Abs(a.Blue - b.Blue) <= 8;

    [Fact]
    public void AnEnabledCutOutLeavesItsOvalOutOfItsTargetsOnly()
    {
        var screen = new TestScreen();
        var plate = screen.Add("plate", 0, 0, 600, 400).Add(new Image { Picture = TestScreen.Art("plain"), Color = Color.Hex("#4CC93B") });
        screen.Add("other", 0, -500, 600, 200).Add(new Image { Picture = TestScreen.Art("plain"), Color = Color.Hex("#4CC93B") });
        var round = screen.Add("round", -150, 0, 100, 100).Add(new CutOut { Targets = [plate] });
        // A long oval turned upright: taller than wide on the screen.
        var turned = screen.Add("turned", 150, 0, 200, 60);
        turned.Rotation = 90;
        turned.Add(new CutOut { Targets = [plate] });
        // A circle turned any way stays a circle; a long oval turned aslant cuts along its slant.
        var circle = screen.Add("circle", 0, 120, 60, 60);
        circle.Rotation = 30;
        circle.Add(new CutOut { Targets = [plate] });
        var slant = screen.Add("slant", 0, -100, 120, 40);
        slant.Rotation = 45;
        slant.Add(new CutOut { Targets = [plate] });
        // A cut-out aimed at one graphic does not pierce another under it.
        screen.Add("miss", 0, -500, 100, 100).Add(new CutOut { Targets = [plate] });

        using (var frame = screen.Render())
        {
            Assert.True(Near(TestScreen.At(frame, -150, 0), Renderer.BarColor));
            Assert.True(Near(TestScreen.At(frame, -150 + 40, 0), Renderer.BarColor));
            Assert.True(Near(TestScreen.At(frame, -150 + 38, 38), Green)); // outside the circle, inside its box
            Assert.True(Near(TestScreen.At(frame, 150, 90), Renderer.BarColor));
            Assert.True(Near(TestScreen.At(frame, 150 + 45, 0), Green));
            Assert.True(Near(TestScreen.At(frame, 0, 0), Green));
            Assert.True(Near(TestScreen.At(frame, 0, 120 + 26), Renderer.BarColor));
            Assert.True(Near(TestScreen.At(frame, 26, 120 + 26), Green));
            Assert.True(Near(TestScreen.At(frame, 28, -100 + 28), Renderer.BarColor));
            Assert.True(Near(TestScreen.At(frame, 28, -100 - 28), Green));
            Assert.True(Near(TestScreen.At(frame, 0, -500), Green));
            TestScreen.Save(frame, "cut-outs.png");
        }

        round.Enabled = false;
        turned.SetActive(false);
        using (var frame = screen.Render())
        {
            Assert.True(Near(TestScreen.At(frame, -150, 0), Green));
            Assert.True(Near(TestScreen.At(frame, 150, 90), Green));
        }
    }

    /// <summary>
    /// A full-screen backdrop takes a page of its own, no bigger than itself: sharing one would scatter
    /// the small art drawn over it across pages, and each change of page in the drawing order costs a draw call.
    /// </summary>
    [Fact]
    public void ABackdropBakesOnAPageOfItsOwnAndTheSmallArtKeepsTogether()
    {
        _ = new TestScreen(936, 1872);
        static Picture Backdrop(string name) => Svg(name, 800, 1600, "<rect width='800' height='1600' fill='#3F3CB2'/>");
        using var atlas = new Atlas(null);
        atlas.SetDensity(1.17f);
        Assert.True(atlas.TryGet(TestScreen.Art("coin"), out var coin));
        Assert.True(atlas.TryGet(Backdrop("splash"), out var splash));
        Assert.True(atlas.TryGet(TestScreen.Art("plain"), out var plain));
        Assert.True(atlas.TryGet(Backdrop("board"), out var board));
        Assert.True(atlas.TryGet(TestScreen.Art("button"), out var button));

        Assert.Same(coin.Page, plain.Page);
        Assert.Same(coin.Page, button.Page);
        Assert.Equal(3, new[] { coin.Page, splash.Page, board.Page }.Distinct().Count());
        // Cut to the picture, not to the square of the next power of two, which would hold it four times over.
        var (page, baked) = (splash.Page, splash.Pixels);
        Assert.True(baked.Left >= 0 && baked.Top >= 0 && baked.Right <= page.Width && baked.Bottom <= page.Height, $"{baked} on {page.Width}x{page.Height}");
        Assert.InRange(page.Width * page.Height, baked.Width * baked.Height, 1.05 * baked.Width * baked.Height);
    }

    /// <summary>A shared page starts short and grows as art fills it; what it held keeps its place and its pixels.</summary>
    [Fact]
    public void ASharedPageGrowsAndKeepsWhatItHeld()
    {
        _ = new TestScreen();
        using var atlas = new Atlas(null);
        atlas.SetDensity(1);
        static Picture Square(int i) => Svg($"square{i}", 300, 300, $"<rect width='300' height='300' fill='#{i * 40 % 256:X2}8040'/>");
        Assert.True(atlas.TryGet(Square(0), out var first));
        var page = first.Page;
        var startHeight = page.Height;
        Assert.True(startHeight < page.MaxHeight);

        var slots = new List<AtlasSlot> { first };
        for (var i = 1; page.Height == startHeight; i++)
        {
            Assert.True(atlas.TryGet(Square(i), out var slot));
            Assert.Same(page, slot.Page);
            slots.Add(slot);
        }
        Assert.True(page.Height <= page.MaxHeight);
        using var pixels = new SKBitmap(page.Width, page.Height);
        using (var canvas = new SKCanvas(pixels))
        using (var paint = new SKPaint { Shader = page.Shader })
            canvas.DrawPaint(paint);
        for (var i = 0; i < slots.Count; i++)
        {
            Assert.True(slots[i].IsLive);
            var centre = slots[i].Pixels;
            Assert.Equal(new SKColor((byte)(i * 40 % 256), 0x80, 0x40), pixels.GetPixel((int)centre.MidX, (int)centre.MidY));
        }
    }

    /// <summary>
    /// Art of every shape, in the order a game meets it, packs a page tightly: no two places overlap,
    /// each lies on the page, and what the page grew to is mostly picture.
    /// </summary>
    [Fact]
    public void APagePacksArtOfMixedSizesTightly()
    {
        var random = new Random(7);
        using var page = new AtlasPage(null, 2048, 512, 2048);
        var placed = new List<SKRectI>();
        long area = 0;
        for (var i = 0; i < 400; i++)
        {
            // Mostly icons and buttons, some panels, a few tall or wide strips.
            var (w, h) = (random.Next(10) switch
            {
                < 6 => (random.Next(24, 90), random.Next(24, 90)),
                < 8 => (random.Next(120, 480), random.Next(40, 120)),
                < 9 => (random.Next(200, 500), random.Next(200, 700)),
                _ => (random.Next(30, 60), random.Next(300, 600)),
            });
            if (!page.TryAllocate(w, h, out var at)) continue;
            var rect = SKRectI.Create(at.X - Atlas.Padding, at.Y - Atlas.Padding, w + 2 * Atlas.Padding, h + 2 * Atlas.Padding);
            Assert.True(rect.Left >= 0 && rect.Top >= 0 && rect.Right <= page.Width && rect.Bottom <= page.Height, $"{rect} lies off the page");
            Assert.DoesNotContain(placed, other => other.Left < rect.Right && rect.Left < other.Right && other.Top < rect.Bottom && rect.Top < other.Bottom);
            placed.Add(rect);
            area += (long)rect.Width * rect.Height;
        }
        Assert.True(placed.Count > 100, $"only {placed.Count} pictures fitted");
        var fill = area / (double)((long)page.Width * page.Height);
        Assert.True(fill > 0.75, $"the page is {fill:P0} picture");
    }

    /// <summary>
    /// A round or pointed picture is drawn as the octagon its visible pixels fit in: turned, stretched
    /// and shrunk, it gives the pixels that its whole rectangle gives. A picture that fills its rectangle keeps it.
    /// </summary>
    [Fact]
    public void APictureDrawnByItsOutlineLooksAsItsWholeRectangleDoes()
    {
        var (screen, root) = Square400();
        var round = Svg("round", 400, 400, "<circle cx='200' cy='200' r='190' fill='#7FD0FF'/><circle cx='200' cy='200' r='150' fill='#FFB81F'/>");
        var triangle = Svg("triangle", 480, 400, "<path d='M240 0 L480 400 L0 400 Z' fill='#E8497A'/>");
        var square = Svg("square", 400, 400, "<rect width='400' height='400' fill='#4CC93B'/>");
        var shapes = new[] { round, triangle, square };
        for (var i = 0; i < 9; i++)
        {
            var node = new Node($"shape{i}", root) { Position = new Vector2(i % 3 - 1, i / 3 - 1) * 4.2f, Rotation = i * 23, Scale = new Vector2(0.6f + i * 0.15f, 1.1f - i * 0.05f) };
            node.Add(new SpriteRenderer { Picture = shapes[i % 3], DrawSize = new Vector2(3.6f), Color = Color.White with { A = 0.8f }, Order = i });
        }
        using var drawn = new TwoDrawings(screen, change: c => c.WholePictures = true);
        // Other triangles interpolate the texture a rounding apart; a corner cut too far would lose whole pixels.
        Assert.InRange(drawn.Worst, 0, 2);

        var atlas = drawn.Usual.Context.Atlas;
        Assert.True(atlas.TryGet(round, out var coin));
        Assert.True(atlas.TryGet(triangle, out var pointed));
        Assert.True(atlas.TryGet(square, out var plain));
        Assert.Equal(8, coin.Outline?.Length);
        Assert.NotNull(pointed.Outline);
        Assert.Null(plain.Outline);
    }

    /// <summary>
    /// A glint's band draws from its picture's white silhouette, baked beside the picture, in the batch of
    /// the pictures around it: it looks as the band through the picture's alpha does, with fewer calls.
    /// </summary>
    [Fact]
    public void AGlintDrawsFromTheSilhouetteInTheSameBatch()
    {
        var (screen, root) = Square400();
        var plate = Svg("glinting", 300, 200, "<path d='M150 0 L300 200 L0 200 Z' fill='#D0D0D0' fill-opacity='0.7'/>");
        for (var i = 0; i < 4; i++)
        {
            var node = new Node($"plate{i}", root) { Position = new Vector2(i % 2 - 0.5f, i / 2 - 0.5f) * 6f, Rotation = i * 30 };
            node.Add(new SpriteRenderer { Picture = plate, DrawSize = new Vector2(5.4f, 3.6f), Color = Color.Hex("#4CC93B"), Order = i });
            node.Add(new Shine { AutoSweep = false, Location = 0.2f + i * 0.2f });
        }
        // Calls as the GPU makes them: the CPU's runs of one colour would split the batch by tint.
        using var drawn = new TwoDrawings(screen, change: c => c.Silhouettes = false, both: c => c.FlatRuns = false);
        Assert.True(plate.Glints);
        Assert.InRange(drawn.Worst, 0, 2);
        Assert.True(drawn.Usual.Context.Atlas.TryGetSilhouette(plate, out _));
        Assert.Equal(1, drawn.Usual.Context.DrawCalls);
        Assert.True(drawn.Changed.Context.DrawCalls > 4, $"{drawn.Changed.Context.DrawCalls} calls");
    }

    /// <summary>On the CPU a run of one colour goes without vertex colours; it must look as it would with them.</summary>
    [Fact]
    public void TintedRunsDrawAsVertexColoursDo()
    {
        var (screen, root) = Square400();
        var tints = new[] { Color.White, Color.Hex("#C8B8FF"), new Color(0.78f, 0.78f, 0.82f, 1), Color.Hex("#FF6A3D") with { A = 0.6f } };
        for (var i = 0; i < 8; i++)
        {
            var coin = new Node($"coin{i}", root) { Position = new Vector2(i % 4 - 1.5f, i / 4 - 0.5f) * 3.2f, Rotation = i * 7 };
            coin.Add(new SpriteRenderer { Picture = TestScreen.Art("coin"), DrawSize = new Vector2(3.4f), Color = tints[i % tints.Length], Order = i });
        }
        using var drawn = new TwoDrawings(screen, change: c => c.FlatRuns = false);
        Assert.True(drawn.Usual.Context.DrawCalls > drawn.Changed.Context.DrawCalls);
        Assert.InRange(drawn.Worst, 0, 3);
    }

    [Fact]
    public void ASlicedSpriteKeepsItsCornersAtTheirSizeInTheWorld()
    {
        var screen = new TestScreen();
        // One world unit is 100 pixels here: a 16-unit drawing with 4-unit borders stretched to 3 x 1 units.
        var node = new Node("bar", screen.Engine.Scenes.Persistent.Root);
        node.Add(new SpriteRenderer { Picture = TestScreen.Art("slice"), DrawSize = new Vector2(3, 1), Sliced = true });
        var whole = new Node("whole", screen.Engine.Scenes.Persistent.Root) { Position = new Vector2(0, -2) };
        whole.Add(new SpriteRenderer { Picture = TestScreen.Art("slice"), DrawSize = new Vector2(3, 1) });
        using var frame = screen.Render();
        TestScreen.Save(frame, "sliced-sprite.png");
        // 30 pixels in from the left: past a sliced corner (20 pixels), inside a stretched one (60).
        Assert.True(Near(TestScreen.At(frame, -120, 45), new SKColor(0x3D, 0x9B, 0xFF)));
        Assert.True(Near(TestScreen.At(frame, -120, -155), new SKColor(0xFF, 0, 0)));
        Assert.True(Near(TestScreen.At(frame, -140, 45), new SKColor(0xFF, 0, 0)));
    }
}
