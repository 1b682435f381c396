/*
 * Turns folders of SVG files into PNG contact sheets and checks the files on the way. RenderAll
 * walks the folders under the art path, has Load parse and check each chosen file, and hands the
 * survivors to Draw in a small and a large batch. Draw first places the cells, then paints them,
 * sending stretched cells through DrawNineSlice, and saves with SavePng. A file that fails is
 * reported and counted but doesn't stop the run; the count decides the closing message and the
 * exit code.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quorvandel.ArtTool;

/// <summary>
/// Renders every picture with the game's own SVG renderer onto one contact sheet a folder, at the scale
/// that a 540x1080 window shows them (or 1080x2160 with --2x). Nine-slices are also drawn stretched,
/// so a seam or a smeared gradient shows at once. Each cell is half board, half cream.
/// </summary>
public static class Sheet
{
    const float SheetWidth = 1900;
    const float Pad = 14;
    const float LabelHeight = 22;

    /// <summary>
    /// W and H are in viewBox units, not pixels. Slice holds the insets in the order left, bottom,
    /// right, top, and is null for a picture that isn't a nine-slice.
    /// </summary>
    sealed record Item(string Name, SKPicture Picture, float W, float H, (float L, float B, float R, float T)? Slice);

    public static void RenderAll(string art, string outDir, double density, string? only = null)
    {
        Directory.CreateDirectory(outDir);
        // Pixels per picture unit: a width of 200 becomes 135 at density 1 and 270 at density 2.
        var uiScale = (float)(0.675 * density);
        var font = new SKFont(SKTypeface.FromFile(Path.Combine(art, "..", "fonts", "Nunito_900Black.ttf")), 15);
        var failures = 0;
        foreach (var folder in Directory.GetDirectories(art).Order())
        {
            var items = new List<Item>();
            // Nested folders are gathered into the sheet of their top folder; files lying directly
            // in the art path are not visited.
            foreach (var file in Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                // The filter is a comma-separated list of case-sensitive fragments of the relative
                // path. Skipped files are not loaded, so they are not checked either.
                if (only != null && !only.Split(',').Any(o => Path.GetRelativePath(art, file).Contains(o, StringComparison.Ordinal))) continue;
                var item = Load(file, ref failures);
                if (item != null) items.Add(item);
            }
            if (items.Count == 0) continue;
            // The limit is in pixels after scaling, so a picture 800 wide counts as small at
            // density 1 (540) and as large at density 2 (1080).
            var small = items.Where(i => i.W * uiScale <= 700).ToList();
            var large = items.Where(i => i.W * uiScale > 700).ToList();
            // A filtered run gets its own file name, so it doesn't overwrite the full sheets.
            var tag = only != null ? "_only" : density > 1 ? "@2x" : "";
            if (small.Count > 0) Draw(small, uiScale, font, Path.Combine(outDir, $"{Path.GetFileName(folder)}{tag}.png"));
            if (large.Count > 0) Draw(large, uiScale, font, Path.Combine(outDir, $"{Path.GetFileName(folder)}_large{tag}.png"));
        }
        Console.WriteLine(failures == 0 ? "all pictures rendered" : $"{failures} pictures failed");
        if (failures > 0) Environment.ExitCode = 1;
    }

    /// <summary>
    /// Any exception in here ends as a message, one more failure and a null, which the caller
    /// leaves out of the sheet.
    /// </summary>
    static Item? Load(string file, ref int failures)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            var root = XDocument.Load(file).Root!;
            // Expects four numbers parted by single spaces; the last two are the width and height.
            var vb = root.Attribute("viewBox")!.Value.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            (float, float, float, float)? slice = null;
            if (root.Attribute("data-slice")?.Value is { } sv)
            {
                var p = sv.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
                slice = (p[0], p[1], p[2], p[3]);
            }
            var text = File.ReadAllText(file);
            // This is a plain search of the raw text, so a match in a comment or an id counts too,
            // and href also catches xlink:href.
            foreach (var banned in new[] { "<text", "href", "<image", "<filter", "<style" })
                if (text.Contains(banned, StringComparison.Ordinal)) throw new InvalidDataException($"holds {banned}");
            // Equality is refused too, since the band between the insets must have some size to
            // stretch: a width of 112 with insets of 28 and 28 keeps 56, while 56 and 56 would
            // keep none.
            if (slice is var (sl, sb, sr, st) && (sl + sr >= vb[2] || sb + st >= vb[3]))
                throw new InvalidDataException("slice leaves no middle band");
            var svg = new SKSvg();
            svg.Load(file);
            if (svg.Picture == null) throw new InvalidDataException("no picture");
            return new Item(name, svg.Picture, vb[2], vb[3], slice);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{file}: {e.Message}");
            failures++;
            return null;
        }
    }

    static void Draw(List<Item> items, float scale, SKFont font, string path)
    {
        // Lay the cells out in rows first, to know the sheet's height.
        var cells = new List<(Item Item, SKRect Rect, bool Stretched)>();
        float x = Pad, y = Pad, rowH = 0;
        foreach (var item in items)
        {
            // A nine-slice takes two cells, first at its natural size and then stretched.
            foreach (var stretched in item.Slice != null ? new[] { false, true } : [false])
            {
                // At scale 0.675 a 240 x 240 picture gets a cell of 162 + 28 = 190 by 162 + 28 +
                // 22 = 212; its stretched cell is 303.4 by 252.5.
                var w = item.W * scale * (stretched ? 1.7f : 1) + 2 * Pad;
                var h = item.H * scale * (stretched ? 1.25f : 1) + 2 * Pad + LabelHeight;
                // The second test keeps a cell wider than the sheet from leaving an empty row
                // above it.
                if (x + w > SheetWidth && x > Pad)
                {
                    x = Pad;
                    y += rowH + Pad;
                    rowH = 0;
                }
                cells.Add((item, SKRect.Create(x, y, w, h), stretched));
                x += w + Pad;
                rowH = Math.Max(rowH, h);
            }
        }
        var height = (int)(y + rowH + Pad);
        using var surface = SKSurface.Create(new SKImageInfo((int)SheetWidth, height));
        var c = surface.Canvas;
        c.Clear(new SKColor(0x20, 0x1A, 0x48));
        using var board = new SKPaint { Color = new SKColor(0x3B, 0x3C, 0xA8) };
        using var cream = new SKPaint { Color = new SKColor(0xFF, 0xF6, 0xE3) };
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var (item, rect, stretched) in cells)
        {
            c.DrawRect(rect, board);
            var hx0 = rect.Left + rect.Width * 0.35f;
            var hx1 = rect.Left + rect.Width * 0.65f;
            var hy = rect.Bottom - LabelHeight;
            // The cream part ends in a slant, from 65% of the width at the top to 35% above the
            // label. Invariant formatting keeps a decimal comma out of the path data.
            using (var half = SKPath.ParseSvgPathData(FormattableString.Invariant($"M{rect.Right} {rect.Top}L{rect.Right} {hy}L{hx0} {hy}L{hx1} {rect.Top}Z")))
                c.DrawPath(half, cream);
            var dst = SKRect.Create(rect.Left + Pad, rect.Top + Pad, rect.Width - 2 * Pad, rect.Height - 2 * Pad - LabelHeight);
            if (stretched) DrawNineSlice(c, item, scale, dst);
            else
            {
                // Translating before scaling keeps the offset in sheet pixels, and the restore
                // stops both from reaching the label and later cells.
                c.Save();
                c.Translate(dst.Left, dst.Top);
                c.Scale(scale);
                c.DrawPicture(item.Picture);
                c.Restore();
            }
            var text = stretched ? item.Name + " (stretched)" : $"{item.Name} {item.W:0}x{item.H:0}";
            c.DrawText(text, rect.Left + 4, rect.Bottom - 6, SKTextAlign.Left, font, label);
        }
        SavePng(surface, path, $" ({cells.Count} cells)");
    }

    /// <summary>Writes what the surface holds as a PNG and says where.</summary>
    public static void SavePng(SKSurface surface, string path, string note = "")
    {
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine(path + note);
    }

    /// <summary>Bakes the picture and draws it as the game's nine-slice renderer would.</summary>
    static void DrawNineSlice(SKCanvas c, Item item, float scale, SKRect dst)
    {
        // Slice is set here, because Draw only makes stretched cells for items that have one.
        var (l, b, r, t) = item.Slice!.Value;
        var w = (int)Math.Ceiling(item.W * scale);
        var h = (int)Math.Ceiling(item.H * scale);
        using var bake = SKSurface.Create(new SKImageInfo(w, h));
        bake.Canvas.Clear(SKColors.Transparent);
        bake.Canvas.Scale(scale);
        bake.Canvas.DrawPicture(item.Picture);
        using var image = bake.Snapshot();
        // Insets become pixel edges of the part that stretches. For 112 x 108 at 0.675 with insets
        // left 28, bottom 30, right 28 and top 28, the bake is 76 x 73 and the centre runs from
        // (18, 18) to (57, 52).
        var center = new SKRectI((int)(l * scale), (int)(t * scale), (int)(w - r * scale), (int)(h - b * scale));
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImageNinePatch(image, center, dst, SKFilterMode.Linear, paint);
    }
}
