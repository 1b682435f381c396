using SkiaSharp;
using Svg.Skia;

namespace Quorvandel.ArtTool;

/// <summary>
/// Draws plates the way the level does, at 1080x2160: each one's shadow (its picture in black at 0.6,
/// nudged down and right), its colour copy (the picture multiplied by the plate's colour) and a shine
/// clipped to it, over the board's background, with screws above and below. Three pictures: a sailboat
/// board, every plate colour over a covered and a free screw, and the whole catalogue with a screw on
/// every suggested spot.
/// </summary>
public sealed class PlatesCheck : IDisposable
{
    const float Px = 135;
    const float Density = Px / 100;

    /// <summary>Plate colours a level may use; yellow keeps its blue low, so the board's blue cannot grey it.</summary>
    public static readonly (string Name, SKColor Color)[] Tints =
    [
        ("pink", SKColor.Parse("#FFB0D4")), ("sky", SKColor.Parse("#8CD2FF")), ("mint", SKColor.Parse("#8FF0C4")),
        ("lilac", SKColor.Parse("#C8B0FF")), ("peach", SKColor.Parse("#FFB783")), ("yellow", SKColor.Parse("#FFD843")),
    ];

    readonly string art;
    readonly SKSurface surface;
    readonly Dictionary<string, SKPicture> pictures = [];
    readonly Dictionary<int, PlateShape> plates = PlateCatalogue.All().ToDictionary(p => p.Id);

    PlatesCheck(string art, int width, int height)
    {
        this.art = art;
        surface = SKSurface.Create(new SKImageInfo(width, height));
        Canvas.Clear(SKColors.Black);
    }

    SKCanvas Canvas => surface.Canvas;

    public static void RenderAll(string art, string outDir)
    {
        Directory.CreateDirectory(outDir);
        using (var c = new PlatesCheck(art, 1080, 2160)) { c.Boat(); c.Save(Path.Combine(outDir, "plates_boat.png")); }
        using (var c = new PlatesCheck(art, 1080, 2160)) { c.Colours(); c.Save(Path.Combine(outDir, "plates_colours.png")); }
        using (var c = new PlatesCheck(art, 1080, 2900)) { c.Everything(); c.Save(Path.Combine(outDir, "plates_all.png")); }
    }

    SKPicture Load(string name)
    {
        if (pictures.TryGetValue(name, out var hit)) return hit;
        var svg = new SKSvg();
        svg.Load(Path.Combine(art, name + ".svg"));
        return pictures[name] = svg.Picture ?? throw new InvalidDataException($"{name} did not load");
    }

    /// <summary>Board pixels of a world point, with the view's middle at the middle of the board.</summary>
    SKMatrix At(float x, float y, float degrees = 0, float sx = 1, float sy = 1, float height = 2160) =>
        SKMatrix.CreateTranslation(540 + x * Px, height / 2 - y * Px)
            .PreConcat(SKMatrix.CreateRotationDegrees(-degrees))
            .PreConcat(SKMatrix.CreateScale(sx * Density, sy * Density));

    /// <summary>The board's backdrop stretched over the whole surface.</summary>
    void Background()
    {
        var size = Canvas.DeviceClipBounds;
        var m = SKMatrix.CreateScale(size.Width / 800f, size.Height / 1600f);
        Canvas.DrawPicture(Load("board/board_bg"), in m);
    }

    /// <summary>Shadow, colour copy and shine of one plate, as the level stacks them; gives its hole spots on the board.</summary>
    List<(float X, float Y)> Plate(int id, SKColor tint, float x, float y, float degrees = 0, float sx = 1, float sy = 1, float height = 2160)
    {
        var plate = plates[id];
        var pic = Load($"plates/{plate.Name}");
        var frame = Plates.Frame(plate);
        var centre = SKMatrix.CreateTranslation(-(float)frame.W / 2, -(float)frame.H / 2);
        // The shadow sits 0.06 world units away at -70 degrees, against the plate's own turn.
        var a = (-70 - degrees) * MathF.PI / 180;
        var (dx, dy) = (0.06f * MathF.Cos(a) * (sx < 0 ? -1 : 1), 0.06f * MathF.Sin(a) * (sy < 0 ? -1 : 1));
        var place = At(x, y, degrees, sx, sy, height).PreConcat(centre);
        var shadowPlace = At(x + dx, y + dy, degrees, sx, sy, height).PreConcat(centre);
        using (var shadow = new SKPaint { Color = SKColors.White.WithAlpha(153), ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) })
            Canvas.DrawPicture(pic, in shadowPlace, shadow);
        using (var colour = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) })
            Canvas.DrawPicture(pic, in place, colour);
        // The shine is masked by the plate's picture, so it follows the outline and its see-through body.
        Canvas.SaveLayer();
        var shine = At(x - 0.3f * (float)frame.W / 100 * Math.Abs(sx), y + 0.12f * (float)frame.H / 100 * Math.Abs(sy), 0, 1, 1, height)
            .PreConcat(SKMatrix.CreateTranslation(-100, -100));
        Canvas.DrawPicture(Load("board/plate_shine"), in shine);
        using (var mask = new SKPaint { BlendMode = SKBlendMode.DstIn }) Canvas.DrawPicture(pic, in place, mask);
        Canvas.Restore();
        var (cos, sin) = (MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
        return plate.Holes.Select(h => ((float)h.X * sx, (float)h.Y * sy))
            .Select(h => (x + h.Item1 * cos - h.Item2 * sin, y + h.Item1 * sin + h.Item2 * cos)).ToList();
    }

    /// <summary>A hole and its screw, the head's centre on the spot.</summary>
    void Screw(int colour, float x, float y, bool hole = true, float height = 2160, float size = 1)
    {
        var m = At(x, y, 0, size, size, height).PreConcat(SKMatrix.CreateTranslation(-40, -40));
        if (hole) Canvas.DrawPicture(Load("board/hole"), in m);
        var s = At(x, y, 0, size, size, height).PreConcat(SKMatrix.CreateTranslation(-40, -37));
        Canvas.DrawPicture(Load($"board/screw_{colour}"), in s);
    }

    void Screws(List<(float X, float Y)> spots, params int[] colours)
    {
        for (var i = 0; i < colours.Length; i++)
            if (colours[i] > 0) Screw(colours[i], spots[i].X, spots[i].Y);
    }

    /// <summary>The sketch's sailboat: mast, hull and sun below, the sails over them, a bar and a pill on top.</summary>
    void Boat()
    {
        Background();
        SKColor T(string name) => Tints.First(t => t.Name == name).Color;
        var hull = Plate(5015, T("lilac"), 0, -4.6f);
        var mast = Plate(5001, T("peach"), 0, -0.55f, 90);
        var sun = Plate(5011, T("yellow"), 2.35f, 3.3f);
        Screws(hull, 10, 0, 0, 3);
        Screws(mast, 5, 0, 4, 0, 7);
        Screws(sun, 1, 8, 0, 0, 0);
        var left = Plate(5013, T("pink"), -1.83f, -0.7f, 0, -1);
        var right = Plate(5013, T("sky"), 1.83f, -0.7f);
        Screws(left, 8, 0, 2);
        Screws(right, 6, 4, 12);
        var bar = Plate(5002, T("mint"), 0, -0.55f);
        var pill = Plate(5005, T("sky"), -2.4f, 3.0f);
        var flag = Plate(5035, T("yellow"), 1.05f, 3.2f, 0, 0.55f, 0.55f);
        Screws(bar, 1, 0, 9);
        Screws(pill, 2, 5);
        Screws(flag, 11, 0);
    }

    /// <summary>Each colour over a screw it covers, beside a free screw on the plate and one on the board.</summary>
    void Colours()
    {
        Background();
        for (var i = 0; i < Tints.Length; i++)
        {
            var (x, y) = (i % 2 == 0 ? -1.9f : 1.9f, 5.0f - i / 2 * 4.6f);
            Plate(5010, new SKColor(0xD8, 0xD8, 0xE8), x - 0.9f, y + 1.35f);
            Screw((i * 2) % 12 + 1, x - 0.9f, y + 1.35f);
            Screw((i * 2 + 1) % 12 + 1, x - 0.9f, y - 0.2f, hole: false);
            Plate(5008, Tints[i].Color, x, y);
            Screw((i * 2 + 2) % 12 + 1, x + 0.9f, y - 0.3f);
            Screw((i * 2 + 1) % 12 + 1, x + 0.6f, y - 1.75f, hole: false);
        }
    }

    /// <summary>Every plate in its turn of colour, a screw on each suggested spot, laid out in rows.</summary>
    void Everything()
    {
        Background();
        const float K = 0.5f, Gap = 0.3f, Left = -3.8f, Right = 3.8f;
        var (x, top, rowHeight) = (Left, 10.5f, 0f);
        var i = 0;
        foreach (var p in plates.Values.OrderBy(p => p.Id))
        {
            var w = (float)(p.Outline.Max(v => v.X) * 2) * K;
            var h = (float)(p.Outline.Max(v => v.Y) * 2) * K;
            if (x + w > Right)
            {
                (x, top, rowHeight) = (Left, top - rowHeight - Gap, 0f);
            }
            var (cx, cy) = (x + w / 2, top - h / 2);
            Plate(p.Id, Tints[i++ % Tints.Length].Color, cx, cy, 0, K, K, 2900);
            foreach (var (h2, n) in p.Holes.Select((h2, n) => (h2, n)))
            {
                var m = At(cx + (float)h2.X * K, cy + (float)h2.Y * K, 0, K, K, 2900).PreConcat(SKMatrix.CreateTranslation(-40, -37));
                Canvas.DrawPicture(Load($"board/screw_{n % 12 + 1}"), in m);
            }
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
    }

    void Save(string path) => Sheet.SavePng(surface, path);

    public void Dispose()
    {
        surface.Dispose();
        foreach (var p in pictures.Values) p.Dispose();
    }
}
