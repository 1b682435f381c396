/*
 * Draws small scenes off screen and checks the pixels, from loading a picture to slicing, filling,
 * masking and baking it. Tests of whole scenes add nodes to a TestScreen, render a frame and probe
 * it with TestScreen.At, in the same units as the nodes and with the origin at the centre. Others
 * drive a Renderer, with Engine.Frame run before each Draw, or a SkiaDrawContext, with the drawing
 * between Begin and End. Pictures and Log are static, so tests share what is loaded and logged.
 */
using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform.Tests;

/// <summary>
/// Classes in one xUnit collection do not run at the same time as each other, which matters to
/// tests that count errors in the shared Log.
/// </summary>
[Collection(nameof(DrawingCollection))]
public sealed class DrawingTests
{
    static readonly SKColor Red = new(0xFF, 0, 0);
    static readonly SKColor Blue = new(0x3D, 0x9B, 0xFF);
    static readonly SKColor Green = new(0x4C, 0xC9, 0x3B);

    /// <summary>
    /// Alpha counts too, so a transparent pixel does not pass for an opaque one of the same colour.
    /// </summary>
    static bool Near(SKColor a, SKColor b, int tolerance = 8) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance
        && Math.Abs(a.Blue - b.Blue) <= tolerance && Math.Abs(a.Alpha - b.Alpha) <= tolerance;

    [Fact]
    public void PictureTakesItsSizeAndSliceFromTheDrawing()
    {
        // The screen is built only for what its constructor sets up; nothing is drawn here.
        _ = new TestScreen();
        var slice = TestScreen.Art("slice");
        Assert.Equal(new Vector2(100, 100), slice.Size);
        Assert.Equal(new Thickness(20, 20, 20, 20), slice.Border);
        // Asking twice must give the same object, not an equal copy.
        Assert.Same(slice, TestScreen.Art("slice"));
        Assert.Equal(new Thickness(44, 52, 44, 44), TestScreen.Art("button").Border);
        // The width and height give the size where the viewBox differs; without them the viewBox does.
        Assert.Equal(new Vector2(100, 50), Pictures.FromSvg("test/half",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 100' width='100' height='50'><rect width='200' height='100'/></svg>").Size);
        Assert.Equal(new Vector2(200, 100), Pictures.FromSvg("test/framed",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 100'><rect width='200' height='100'/></svg>").Size);
        // A sprite sheet's frames come in number order.
        Assert.Equal([10f, 20f, 100f], Pictures.Under("test/sheet").Select(p => p.Size.X));
    }

    [Fact]
    public void MissingOrBrokenPictureLogsTheFileAndGivesNull()
    {
        _ = new TestScreen();
        // Clears errors left by earlier tests, so that the counts of 1 and 2 below are exact.
        Log.ResetErrors();
        Assert.Null(Pictures.Get("test/no_such_picture"));
        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains("no_such_picture.svg", Log.LastError);
        Assert.Null(Pictures.Get("test/broken"));
        Assert.Equal(2, Log.ErrorCount);
        Assert.Contains("broken.svg", Log.LastError);
        // Asked again, the same file is not reported twice.
        Assert.Null(Pictures.Get("test/broken"));
        Assert.Equal(2, Log.ErrorCount);
        // The errors here were provoked on purpose, so they are cleared before another test reads
        // the count.
        Log.ResetErrors();
    }

    [Fact]
    public void SlicedCornersKeepTheirPixelSizeWhenStretched()
    {
        var screen = new TestScreen();
        var node = screen.Add("panel", 0, 0, 600, 200);
        node.Add(new Image { Picture = TestScreen.Art("slice"), Type = ImageType.Sliced });
        using var frame = screen.Render();
        // The panel spans x -300..300 and y -100..100; each red corner stays 20 units square.
        static int RedRun(SKBitmap frame, float x, float y, float dx, float dy)
        {
            // Walks one unit at a time from the given point until red no longer exceeds blue, and
            // returns the number of steps taken on red.
            var n = 0;
            while (TestScreen.At(frame, x + n * dx, y + n * dy) is var c && c.Red > c.Blue) n++;
            return n;
        }
        // Each walk starts half a unit inside a different side and heads inwards. From -299.5 the
        // red samples run to -280.5, which makes 20; 21 allows for a blended pixel at the border.
        Assert.InRange(RedRun(frame, -299.5f, 90, 1, 0), 20, 21);
        Assert.InRange(RedRun(frame, -290, 99.5f, 0, -1), 20, 21);
        Assert.InRange(RedRun(frame, 299.5f, -90, -1, 0), 20, 21);
        Assert.InRange(RedRun(frame, 290, -99.5f, 0, 1), 20, 21);
        // This point is 30 units in from the left, past the 20-unit corner. Had the 100-unit
        // picture been stretched whole to 600, the corner would be 120 wide and the point red.
        Assert.True(Near(TestScreen.At(frame, -270, 90), Blue));
        Assert.True(Near(TestScreen.At(frame, 0, 0), Blue));
        Assert.True(Near(TestScreen.At(frame, 0, 95), Blue));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, -50, 0, 50, 0)]
    [InlineData(FillMethod.Horizontal, true, 50, 0, -50, 0)]
    [InlineData(FillMethod.Vertical, false, 0, -10, 0, 10)]
    [InlineData(FillMethod.Radial360, false, 40, 5, -40, 5)]
    public void FilledImageAtHalfShowsHalf(FillMethod method, bool fromEnd, float shownX, float shownY, float hiddenX,
        float hiddenY)
    {
        var screen = new TestScreen();
        var node = screen.Add("bar", 0, 0, 200, 40);
        node.Add(new Image
        {
            Picture = TestScreen.Art("bar"),
            Type = ImageType.Filled,
            FillMethod = method,
            FillFromEnd = fromEnd,
            FillAmount = 0.5f,
        });
        using var frame = screen.Render();
        // One point in each half tells which side is filled; the count below tells how much.
        Assert.True(Near(TestScreen.At(frame, shownX, shownY), Green));
        Assert.True(Near(TestScreen.At(frame, hiddenX, hiddenY), Renderer.BarColor));
        // Samples the centre of every unit square of the 200 x 40 bar. Half of its 8000 is 4000,
        // and the slack of 120 is three columns of 40, for the blended pixels along the cut; the
        // wider colour tolerance lets some of those count as green.
        var shown = 0;
        for (var x = -100; x < 100; x++)
            for (var y = -20; y < 20; y++)
                if (Near(TestScreen.At(frame, x + 0.5f, y + 0.5f), Green, 40)) shown++;
        Assert.InRange(shown, 200 * 40 / 2 - 120, 200 * 40 / 2 + 120);
    }

    [Fact]
    public void MaskClipsItsSubtreeToARectangleOrAPicturesShape()
    {
        var screen = new TestScreen();
        var clip = screen.Add("clip", -200, 0, 100, 100);
        // Without a Shape the mask clips to its node's own rectangle, here x -250 to -150 and y
        // -50 to 50, so 45 shows the child and 60 does not, though the child reaches 150.
        clip.Add<Mask>();
        screen.Add("inside", 0, 0, 300, 300, clip).Add(new Image { Picture = TestScreen.Art("bar") });
        var round = screen.Add("round", 200, 0, 200, 200);
        round.Add(new Mask { Shape = TestScreen.Art("coin") });
        screen.Add("inside", 0, 0, 300, 300, round).Add(new Image { Picture = TestScreen.Art("bar") });
        // A rounded panel as a nine-slice keeps its corners' curve; stretched whole, the curve widens.
        var sliced = screen.Add("sliced", 0, 400, 600, 120);
        sliced.Add(new Mask { Shape = TestScreen.Art("button"), Sliced = true });
        screen.Add("inside", 0, 0, 700, 300, sliced).Add(new Image { Picture = TestScreen.Art("bar") });
        var stretched = screen.Add("stretched", 0, 600, 600, 120);
        stretched.Add(new Mask { Shape = TestScreen.Art("button") });
        screen.Add("inside", 0, 0, 700, 300, stretched).Add(new Image { Picture = TestScreen.Art("bar") });
        // A graphic after the masks is not clipped by them.
        screen.Add("after", 0, -400, 300, 100).Add(new Image { Picture = TestScreen.Art("bar") });
        using var frame = screen.Render();
        Assert.True(Near(TestScreen.At(frame, -200, 0), Green));
        Assert.True(Near(TestScreen.At(frame, -200, 45), Green));
        Assert.True(Near(TestScreen.At(frame, -200, 60), Renderer.BarColor));
        Assert.True(Near(TestScreen.At(frame, -260, 0), Renderer.BarColor));
        Assert.True(Near(TestScreen.At(frame, 200, 0), Green));
        // The point is about 120 from the centre of a circle of radius 100, yet within the node's
        // square, so a mask that clipped to the rectangle alone would fail here.
        Assert.True(Near(TestScreen.At(frame, 200 + 85, 85), Renderer.BarColor)); // the circle's corner
        Assert.True(Near(TestScreen.At(frame, 200, 115), Renderer.BarColor));
        Assert.True(Near(TestScreen.At(frame, 140, -440), Green));
        // The same spot, 30 in from the side and 12 from the edge, is probed in both panels: the
        // sliced corner leaves it visible, and the wider curve of the stretched one hides it. The
        // point 2 units from both edges lies outside even the sliced curve.
        Assert.True(Near(TestScreen.At(frame, -270, 400 + 48), Green));
        Assert.True(Near(TestScreen.At(frame, -298, 400 + 58), Renderer.BarColor));
        Assert.True(Near(TestScreen.At(frame, -270, 600 + 48), Renderer.BarColor));
        Assert.True(Near(TestScreen.At(frame, 0, 600), Green));
        TestScreen.Save(frame, "masks.png");
    }

    [Fact]
    public void ArtBakesAgainWhenTheWindowsDensityChanges()
    {
        var screen = new TestScreen(400, 800);
        var slice = TestScreen.Art("slice");
        screen.Add("panel", 0, 0, 100, 100).Add(new Image { Picture = slice });
        // One renderer serves all three sizes, because the test is about whether its earlier bake
        // is kept or replaced. The surface is as large as the biggest window.
        using var renderer = new Renderer(screen.Engine);
        using var surface = SKSurface.Create(new SKImageInfo(800, 1600));
        screen.Engine.Frame();
        renderer.Draw(surface.Canvas);
        // A 100-unit picture takes 50 pixels at this window size, half a pixel to the unit. At 420
        // wide an exact bake would take 52.5, but the old one is kept; at 800 the scale doubles
        // and it is baked anew at 100.
        Assert.Equal(50, slice.Baked!.Slot.Pixels.Width, 0.01f);
        screen.Engine.View.Resize(420, 840); // within a tenth: the bake stands
        screen.Engine.Frame();
        renderer.Draw(surface.Canvas);
        Assert.Equal(50, slice.Baked!.Slot.Pixels.Width, 0.01f);
        screen.Engine.View.Resize(800, 1600);
        screen.Engine.Frame();
        renderer.Draw(surface.Canvas);
        Assert.Equal(100, slice.Baked!.Slot.Pixels.Width, 0.01f);
    }

    [Fact]
    public void SameFrameRendersToTheSameBytesInTwoEngines()
    {
        // Each call builds its own screen and engine, so anything carried over from the first run
        // that changes the drawing shows up as a difference in the encoded bytes.
        static byte[] Shot()
        {
            var screen = new TestScreen(540, 1080);
            Showcase.Build(screen);
            screen.Engine.Frame();
            return Renderer.RenderPng(screen.Engine);
        }
        var first = Shot();
        var second = Shot();
        Assert.Equal(first, second);
        using var bitmap = SKBitmap.Decode(first);
        TestScreen.Save(bitmap, "showcase.png");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0.3f)]
    [InlineData(-8f, -0.9f)]
    public void StripInShapeMatchesTheStripInAMaskedLayer(float turn, float bandX)
    {
        _ = new TestScreen();
        var coin = TestScreen.Art("coin");
        var world = Matrix3x2.CreateRotation(turn * MathF.PI / 180);
        var rect = Rect.FromCenter(default, new Vector2(2, 2));
        // A leaning band far longer than the picture, as a shine draws it.
        var across = new Vector2(MathF.Cos(0.4f), -MathF.Sin(0.4f)) * 0.5f;
        // The three points run across the band and the widths give its length: it is 1 unit across
        // and 6 long, over a picture 2 units square. Its opacity climbs from 0 to 0.7 on the
        // middle line and falls back to 0.
        Vector2[] points = [new Vector2(bandX, 0) - across, new(bandX, 0), new Vector2(bandX, 0) + across];
        float[] widths = [6, 6, 6];
        Color[] colors = [Color.White with { A = 0 }, Color.White with { A = 0.7f }, Color.White with { A = 0 }];
        // Draws the coin and then the band over it in a fresh context, so the three results differ
        // only by the band. The caller owns the bitmap returned and disposes of it.
        SKBitmap Draw(Action<DrawContext> band)
        {
            var bitmap = new SKBitmap(new SKImageInfo(400, 400, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            using var context = new SkiaDrawContext();
            canvas.Clear(new SKColor(0x2B, 0x21, 0x60));
            // World units become 100 pixels with y pointing up and the origin in the middle of the
            // bitmap: (1, 1) lands on pixel (300, 100).
            context.Begin(canvas, Matrix3x2.CreateScale(100, -100) * Matrix3x2.CreateTranslation(200, 200), 100);
            context.Picture(coin, world, rect, Color.White);
            band(context);
            context.End();
            return bitmap;
        }
        using var layered = Draw(c =>
        {
            // The mask must be popped after the strip, as it holds for what is drawn between the
            // two calls.
            c.PushMask(world, rect, coin);
            c.Strip(world, points, widths, colors);
            c.PopMask();
        });
        using var direct = Draw(c => c.StripInShape(coin, world, rect, points, widths, colors));
        // The coin without a band is the reference for which pixels the band has changed.
        using var plain = Draw(_ => { });
        var (brightened, edge) = (0, 0);
        for (var y = 0; y < 400; y++)
            for (var x = 0; x < 400; x++)
            {
                var (a, b, under) = (layered.GetPixel(x, y), direct.GetPixel(x, y), plain.GetPixel(x, y));
                // The layer's clip of a turned rectangle is smoothed, so the band leaks faintly onto the
                // pixels along its edge, outside the picture; the direct strip leaves those alone.
                if (!Near(a, b, 3))
                {
                    // Where the two ways differ by more than 3, the direct strip must have left
                    // the pixel exactly as it was without a band; any other difference fails at
                    // once.
                    Assert.Equal(under, b);
                    edge++;
                }
                if (b.Red > under.Red + 40) brightened++;
            }
        // The picture's rectangle is 200 pixels to a side, so the limit amounts to one pixel along
        // all four edges.
        Assert.InRange(edge, 0, 4 * 200);
        // The lower bound proves that a band was drawn at all, since two missing bands would also
        // match. The upper one is the area of the whole rectangle, 200 * 200.
        Assert.InRange(brightened, 2000, 40000);
    }
}
