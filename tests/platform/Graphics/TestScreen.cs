using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform.Tests;

/// <summary>
/// The drawing tests share the process-wide content root, font lookup and error count, so they run
/// apart from everything else.
/// </summary>
[CollectionDefinition(nameof(DrawingCollection), DisableParallelization = true)]
public sealed class DrawingCollection;

/// <summary>A screen of 800 x 1600 pixels, one pixel a UI unit, with a root canvas to put graphics on.</summary>
sealed class TestScreen
{
    public static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "graphics-content");

    public TestScreen(int width = 800, int height = 1600)
    {
        Content.Root = ContentRoot;
        Engine = new Engine(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), 1);
        Engine.View.Resize(width, height);
        Canvas = new Node("canvas", Engine.Scenes.Persistent.Root);
        Canvas.Add<Canvas>();
    }

    public Engine Engine { get; }
    public Node Canvas { get; }

    /// <summary>A node under the canvas, centred at a UI point measured from the screen's centre.</summary>
    public Node Add(string name, float x, float y, float width, float height, Node? parent = null)
    {
        var node = new Node(name, parent ?? Canvas) { Position = new Vector2(x, y), Size = new Vector2(width, height) };
        return node;
    }

    public static Picture Art(string name) =>
        Pictures.Get("test/" + name) ?? throw new InvalidOperationException($"No test art {name}.");

    public SKBitmap Render()
    {
        Engine.Frame();
        return Renderer.RenderCpu(Engine);
    }

    /// <summary>The pixel at a UI point measured from the centre, for a screen of one pixel a unit.</summary>
    public static SKColor At(SKBitmap bitmap, float x, float y) =>
        bitmap.GetPixel((int)(bitmap.Width / 2f + x), (int)(bitmap.Height / 2f - y));

    public static void Save(SKBitmap bitmap, string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "graphics-shots");
        Directory.CreateDirectory(dir);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(dir, name), data.ToArray());
    }
}
