/*
 * Renders levels and the bot's win shares to PNG images. Sheets and Boards both hand each level to
 * DrawBoard, which paints a square of Cell pixels at the canvas's current origin, so a caller
 * places or enlarges a board by transforming the canvas first. DrawBoard maps world positions to
 * pixels, has DrawPiece mark each hole, and lays ropes and chains last. Curve works apart from the
 * boards, taking its bands from Plan. Each image has its own surface, finished through Save, and
 * nothing is kept between calls.
 */
using Quorvandel.Game;
using Quorvandel.Platform;
using SkiaSharp;

namespace Quorvandel.Levels;

/// <summary>Contact sheets of the boards, and the curve of the bot's wins against the bands.</summary>
public static class LevelPictures
{
    const int Cell = 270, Columns = 5, Rows = 4, Label = 28;
    /// <summary>
    /// Pixels per world unit: a cell shows 9.6 units across, so one unit is 28.125 pixels.
    /// </summary>
    const float Unit = Cell / 9.6f;

    /// <summary>
    /// Reads the font file at each access, so a caller takes it once and reuses the SKFont built on
    /// it.
    /// </summary>
    static SKTypeface Face => SKTypeface.FromFile(Content.PathOf("fonts", "Nunito_900Black.ttf"));

    /// <summary>Twenty boards a sheet, each as the narrowest window frames it, back layers first.</summary>
    public static List<string> Sheets(IReadOnlyList<(string Name, LevelFile Level)> levels, Func<string, ShapeOutline?> shapes, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        using var font = new SKFont(Face, 20);
        // Runs while a page has a first level: 41 levels give three sheets, the last with one
        // board, and an empty list writes none.
        for (var page = 0; page * Columns * Rows < levels.Count; page++)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, Rows * (Cell + Label)));
            var canvas = surface.Canvas;
            canvas.Clear(SKColor.Parse("#2E2A4A"));
            for (var i = 0; i < Columns * Rows && page * Columns * Rows + i < levels.Count; i++)
            {
                var (name, level) = levels[page * Columns * Rows + i];
                canvas.Save();
                // Fills row by row: board 7 goes to column 2, row 1, at pixel (540, 298), the row
                // step including the label strip.
                canvas.Translate(i % Columns * Cell, i / Columns * (Cell + Label));
                using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
                canvas.DrawText($"{name}  {level.Holes().Count()} screws", 8, 22, SKTextAlign.Left, font, text);
                // Moves the origin below the label, since DrawBoard paints from (0, 0); Restore
                // undoes this and the cell's own shift before the next board.
                canvas.Translate(0, Label);
                DrawBoard(canvas, level, shapes);
                canvas.Restore();
            }
            var path = Path.Combine(folder, $"sheet_{page + 1:00}.png");
            Save(surface, path);
            written.Add(path);
        }
        return written;
    }

    /// <summary>Each board alone at twice a sheet's size, for a close look.</summary>
    public static List<string> Boards(IReadOnlyList<(string Name, LevelFile Level)> levels, Func<string, ShapeOutline?> shapes, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (name, level) in levels)
        {
            using var surface = SKSurface.Create(new SKImageInfo(2 * Cell, 2 * Cell));
            surface.Canvas.Clear(SKColor.Parse("#2E2A4A"));
            // DrawBoard keeps to its Cell-sized coordinates, and the scale stretches them over the
            // doubled surface.
            surface.Canvas.Scale(2);
            DrawBoard(surface.Canvas, level, shapes);
            // The name becomes the file name, so names must be valid there and distinct: a
            // repeated one overwrites the earlier picture.
            var path = Path.Combine(folder, $"{name}.png");
            Save(surface, path);
            written.Add(path);
        }
        return written;
    }

    static void DrawBoard(SKCanvas canvas, LevelFile level, Func<string, ShapeOutline?> shapes)
    {
        using var back = new SKPaint { Color = SKColor.Parse("#4B4570") };
        canvas.DrawRect(4, 4, Cell - 8, Cell - 8, back);
        // The board's middle, about 1.2 below the view's, in the middle of the cell.
        SKPoint At(System.Numerics.Vector2 w) => new(Cell / 2f + w.X * Unit, Cell / 2f - (w.Y + 1.2f) * Unit);
        // Low layers are painted first so that higher ones cover them; within a layer the file's
        // order decides.
        var order = level.Plates.Select((p, i) => (p, i)).OrderBy(x => x.p.Layer).ThenBy(x => x.i);
        foreach (var (plate, _) in order)
        {
            // The lookup must know every plate's shape, as a null here throws at the next use.
            var shape = shapes(plate.Shape)!;
            var builder = new SKPathBuilder();
            // World y grows upward and pixel y downward, hence the flip in At: world (1, 0) lands
            // on pixel (163.125, 101.25).
            var points = shape.Points.Select(v => At(Board.ToWorld(plate, v))).ToList();
            builder.MoveTo(points[0].X, points[0].Y);
            foreach (var point in points.Skip(1)) builder.LineTo(point.X, point.Y);
            builder.Close();
            using var path = builder.Snapshot();
            // Slightly see-through, so that plates and screws underneath still show.
            using var fill = new SKPaint { Color = SKColor.Parse(plate.Color).WithAlpha(215), IsAntialias = true };
            using var edge = new SKPaint { Color = SKColor.Parse("#1E1A33"), IsStroke = true, StrokeWidth = 1.5f, IsAntialias = true };
            canvas.DrawPath(path, fill);
            canvas.DrawPath(path, edge);
            foreach (var hole in plate.Holes)
            {
                var c = At(Board.ToWorld(plate, new(hole.X, hole.Y)));
                using var screw = new SKPaint { Color = SKColor.Parse(ToolColorStatic.DicAllColor[hole.Screw]), IsAntialias = true };
                // Halves the head's width to a radius and turns it into pixels.
                var head = Board.Head(plate.Scale) / 2 * Unit;
                canvas.DrawCircle(c, head, screw);
                canvas.DrawCircle(c, head, edge);
                if (hole.Star) canvas.DrawCircle(c, head * 0.35f, edge);
                DrawPiece(canvas, hole, c, head);
            }
        }
        // Ropes and chains over the board, from screw to screw.
        var at = level.Holes().Select(h => At(Board.ToWorld(h.Plate, new(h.Hole.X, h.Hole.Y)))).ToList();
        using var rope = new SKPaint { Color = SKColor.Parse("#A0683C"), StrokeWidth = 3, IsStroke = true, IsAntialias = true };
        using var chain = new SKPaint { Color = SKColor.Parse("#D8D8E8"), StrokeWidth = 3, IsStroke = true, IsAntialias = true, PathEffect = SKPathEffect.CreateDash([5, 3], 0) };
        // Ropes and chains name screws by their place in level.Holes(), so the points keep that
        // order and not the layer order used for painting.
        foreach (var r in level.Ropes) canvas.DrawLine(at[r[0]], at[r[1]], rope);
        foreach (var c in level.Chains) canvas.DrawLine(at[c.Start], at[c.Attach], chain);
    }

    /// <summary>A mark for the screw's piece: ice a pale square, a shutter a bar (open or shut), a bomb, a lock or a key.</summary>
    static void DrawPiece(SKCanvas canvas, LevelHole hole, SKPoint c, float head)
    {
        using var ink = new SKPaint { IsAntialias = true };
        // The first match wins: a hole with both ice and a bomb shows the ice alone.
        if (hole.Ice != null)
        {
            ink.Color = SKColor.Parse("#CFF4FF").WithAlpha(190);
            canvas.DrawRect(c.X - head, c.Y - head, head * 2, head * 2, ink);
        }
        else if (hole.Toggle is { } open)
        {
            ink.Color = SKColor.Parse("#303848");
            // Both bars are centred on the screw: for a head radius of 10 pixels, a value of 1
            // gives a bar 3 high, any other value one 12 high.
            canvas.DrawRect(c.X - head, c.Y - head * (open == 1 ? 0.15f : 0.6f), head * 2, head * (open == 1 ? 0.3f : 1.2f), ink);
        }
        else if (hole.Bomb != null)
        {
            ink.Color = SKColor.Parse("#202020");
            canvas.DrawCircle(c, head * 0.7f, ink);
            ink.Color = SKColor.Parse("#FF6A30");
            canvas.DrawCircle(c.X + head * 0.5f, c.Y - head * 0.6f, head * 0.25f, ink);
        }
        else if (hole.Lock is { } kit)
        {
            ink.Color = SKColor.Parse("#FFC830");
            // Any text but "lock" gets the round mark, which is how PieceLayer's "key" is shown.
            if (kit == "lock") canvas.DrawRect(c.X - head * 0.55f, c.Y - head * 0.3f, head * 1.1f, head * 0.9f, ink);
            else canvas.DrawCircle(c.X + head * 0.4f, c.Y + head * 0.4f, head * 0.4f, ink);
        }
    }

    /// <summary>Each map's share of wins as a dot over the bands it should lie in.</summary>
    public static void Curve(IReadOnlyList<(int Map, double Share)> shares, string path)
    {
        const int W = 1200, H = 500, Pad = 50;
        using var surface = SKSurface.Create(new SKImageInfo(W, H));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        // Needs at least one share, since Min throws on an empty list.
        var first = shares.Min(s => s.Map);
        // Keeps the range at least one map wide, so that X never divides by zero when a single map
        // is given.
        var last = Math.Max(first + 1, shares.Max(s => s.Map));
        float X(double map) => Pad + (float)((map - first) / (last - first) * (W - 2 * Pad));
        // Share 0 lies at pixel 450 and share 1 at 50, so a higher share has the smaller y.
        float Y(double share) => H - Pad - (float)(share * (H - 2 * Pad));
        using var band = new SKPaint { Color = SKColor.Parse("#D8F0D8") };
        using var hard = new SKPaint { Color = SKColor.Parse("#F6D6D6") };
        for (var map = first; map <= last; map++)
        {
            var plan = Plan.For(map);
            // Each band reaches half a map to either side, so neighbours meet without a gap; maps
            // with no share get theirs too.
            canvas.DrawRect(X(map - 0.5), Y(plan.High), X(map + 0.5) - X(map - 0.5), Y(plan.Low) - Y(plan.High), Plan.IsHard(map) ? hard : band);
        }
        using var axis = new SKPaint { Color = SKColors.Gray, StrokeWidth = 1 };
        using var font = new SKFont(Face, 14);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        for (var s = 0; s <= 10; s += 2)
        {
            canvas.DrawLine(Pad, Y(s / 10.0), W - Pad, Y(s / 10.0), axis);
            canvas.DrawText($"{s * 10}%", 6, Y(s / 10.0) + 5, SKTextAlign.Left, font, ink);
        }
        // Whole-number division spaces the labels: maps 1 to 100 step by 9, and a range under 20
        // labels every map.
        for (var map = first; map <= last; map += Math.Max(1, (last - first) / 10))
            canvas.DrawText(map.ToString(System.Globalization.CultureInfo.InvariantCulture), X(map) - 8, H - Pad + 20, SKTextAlign.Left, font, ink);
        using var line = new SKPaint { Color = SKColor.Parse("#5060C0"), StrokeWidth = 2, IsStroke = true, IsAntialias = true };
        using var dot = new SKPaint { Color = SKColor.Parse("#2030A0"), IsAntialias = true };
        // Shares may come in any order, but the line must join neighbouring maps; it runs straight
        // across maps that are missing.
        var ordered = shares.OrderBy(s => s.Map).ToList();
        for (var i = 1; i < ordered.Count; i++)
            canvas.DrawLine(X(ordered[i - 1].Map), Y(ordered[i - 1].Share), X(ordered[i].Map), Y(ordered[i].Share), line);
        foreach (var (map, share) in ordered) canvas.DrawCircle(X(map), Y(share), 4, dot);
        Save(surface, path);
    }

    /// <summary>
    /// Replaces an existing file, but the folder must already be there: Sheets and Boards create
    /// theirs, while Curve leaves that to its caller.
    /// </summary>
    static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
