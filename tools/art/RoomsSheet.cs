/*
 * Checks the room layout against the SVG art, then draws contact sheets from both. RenderAll reads
 * the layout and looks up each picture through a local cache, collecting problems as it goes. Any
 * problem ends the run before a sheet is drawn, so Save can assume that each picture it asks for
 * is already loaded. Layout positions are centres in room units, and Save turns them into corners
 * and pixels.
 */
using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quorvandel.ArtTool;

/// <summary>
/// Reads content/rooms/rooms.json as the decoration screen will and draws every room empty, with its first
/// half of items and complete, side by side in out/rooms/room_N.png, plus every room complete in one row.
/// Fails (exit code 1) on an item whose picture is missing, differs in size from the layout or lies
/// outside its room.
/// </summary>
public static class RoomsSheet
{
    /// <summary>
    /// Scale is output pixels per room unit, so a 1000 x 1800 room fills a 500 x 900 cell; Pad and
    /// LabelHeight are already pixels.
    /// </summary>
    const float Scale = 0.5f, Pad = 20, LabelHeight = 34;

    sealed record Placed(int Decor, string Picture, float X, float Y, float W, float H, int Order);

    sealed record Room(int Id, string Name, string Background, List<Placed> Items);

    public static void RenderAll(string root, string outDir)
    {
        Directory.CreateDirectory(outDir);
        var art = Path.Combine(root, "content", "art");
        var rooms = Read(Path.Combine(root, "content", "rooms", "rooms.json"));
        var font = new SKFont(SKTypeface.FromFile(Path.Combine(root, "content", "fonts", "Nunito_900Black.ttf")), 24);
        var pictures = new Dictionary<string, (SKPicture Picture, float W, float H)>();
        var problems = new List<string>();
        (SKPicture Picture, float W, float H)? Get(string name)
        {
            // Only found pictures are cached, so a missing one is reported again each time the
            // layout names it.
            if (pictures.TryGetValue(name, out var known)) return known;
            var file = Path.Combine(art, name + ".svg");
            if (!File.Exists(file))
            {
                problems.Add($"{name}: no picture");
                return null;
            }
            // The size is the third and fourth viewBox numbers, which must be separated by single
            // spaces.
            var vb = XDocument.Load(file).Root!.Attribute("viewBox")!.Value.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            var svg = new SKSvg();
            svg.Load(file);
            return pictures[name] = (svg.Picture!, vb[2], vb[3]);
        }
        foreach (var room in rooms)
        {
            // A null from Get skips the size comparison, since Get has already recorded the
            // missing picture.
            if (Get(room.Background) is { } bg && (bg.W != Rooms.W || bg.H != Rooms.H)) problems.Add($"{room.Background}: {bg.W} x {bg.H}");
            foreach (var i in room.Items)
            {
                if (Get(i.Picture) is { } p && (p.W != i.W || p.H != i.H)) problems.Add($"{i.Picture}: {p.W} x {p.H}, laid out as {i.W} x {i.H}");
                // Touching an edge is allowed: X 150 with W 300 starts at 0 and passes, while X
                // 140 starts at -10 and is reported.
                if (i.X - i.W / 2 < 0 || i.Y - i.H / 2 < 0 || i.X + i.W / 2 > Rooms.W || i.Y + i.H / 2 > Rooms.H) problems.Add($"{i.Picture}: outside the room");
            }
        }
        if (problems.Count > 0)
        {
            foreach (var p in problems) Console.Error.WriteLine(p);
            Environment.ExitCode = 1;
            return;
        }
        var cell = new SKSize((float)Rooms.W * Scale, (float)Rooms.H * Scale);
        foreach (var room in rooms)
        {
            string[] labels = ["empty", "items 1-4", "complete"];
            // These are the highest decor numbers to show, so eight items give 0, 4 and 8.
            int[] upTo = [0, room.Items.Count / 2, room.Items.Count];
            Save(Path.Combine(outDir, $"room_{room.Id}.png"), 3, cell, font, k => (room, upTo[k], $"{room.Id} {room.Name}: {labels[k]}"), Get);
        }
        Save(Path.Combine(outDir, "rooms.png"), rooms.Count, cell, font, k => (rooms[k], rooms[k].Items.Count, $"{rooms[k].Id} {rooms[k].Name}"), Get);
    }

    static void Save(string path, int count, SKSize cell, SKFont font, Func<int, (Room Room, int UpTo, string Label)> panel,
        Func<string, (SKPicture Picture, float W, float H)?> get)
    {
        // Three 500 x 900 cells make 3 * 520 + 20 = 1580 by 900 + 40 + 34 = 974 pixels.
        using var surface = SKSurface.Create(new SKImageInfo((int)(count * (cell.Width + Pad) + Pad), (int)(cell.Height + 2 * Pad + LabelHeight)));
        var c = surface.Canvas;
        c.Clear(new SKColor(0x20, 0x1A, 0x48));
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var k = 0; k < count; k++)
        {
            var (room, upTo, text) = panel(k);
            var x = Pad + k * (cell.Width + Pad);
            c.Save();
            // The clip is set before the translate and scale, so it is in sheet pixels; after
            // them, drawing is in room units.
            c.ClipRect(SKRect.Create(x, Pad, cell.Width, cell.Height));
            c.Translate(x, Pad);
            c.Scale(Scale);
            c.DrawPicture(get(room.Background)!.Value.Picture);
            // The filter compares decor numbers, not list positions, so the panels rely on
            // numbering from 1 without gaps. Higher orders paint over lower ones.
            foreach (var i in room.Items.Where(i => i.Decor <= upTo).OrderBy(i => i.Order))
            {
                var p = get(i.Picture)!.Value;
                c.Save();
                c.Translate(i.X - i.W / 2, i.Y - i.H / 2);
                c.Scale(i.W / p.W, i.H / p.H);
                c.DrawPicture(p.Picture);
                c.Restore();
            }
            c.Restore();
            // Drawn after Restore, because the cell's clip would hide a label below it.
            c.DrawText(text, x, Pad + cell.Height + LabelHeight - 6, SKTextAlign.Left, font, label);
        }
        Sheet.SavePng(surface, path);
    }

    static List<Room> Read(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        // The spreads build complete lists before the document is disposed on return; a lazy query
        // would read it too late.
        return [.. doc.RootElement.GetProperty("rooms").EnumerateArray().Select(r => new Room(
            r.GetProperty("room").GetInt32(), r.GetProperty("name").GetString()!, r.GetProperty("background").GetString()!,
            [.. r.GetProperty("items").EnumerateArray().Select(i => new Placed(
                i.GetProperty("decor").GetInt32(), i.GetProperty("picture").GetString()!,
                i.GetProperty("x").GetSingle(), i.GetProperty("y").GetSingle(),
                i.GetProperty("w").GetSingle(), i.GetProperty("h").GetSingle(), i.GetProperty("order").GetInt32()))]))];
    }
}
