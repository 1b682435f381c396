using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One plate outline of the shared catalogue. Points are in world units about the plate's local origin,
/// y up, counter-clockwise; the picture <see cref="PictureName"/> is the outline at 100 UI units a unit
/// with that origin at its middle, so a sprite centred on the plate's node covers the outline exactly.
/// </summary>
public sealed record ShapeOutline(int Id, string Name, string Kind, IReadOnlyList<Vector2> Points, IReadOnlyList<Vector2> Holes)
{
    public string PictureName => "plates/" + Name;
}

/// <summary>
/// The plate outlines that levels name their plates from, read from content/levels/shapes.json. A
/// broken entry fails the whole read with the file and the entry named, since a level built on a
/// half-read catalogue would put its screws in the wrong places.
/// </summary>
public sealed class ShapeCatalogue
{
    public const string FileName = "shapes.json";

    static readonly JsonSerializerOptions json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        // A misspelt field would otherwise vanish in silence and leave a plate without its holes.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    readonly Dictionary<string, ShapeOutline> byName;
    readonly Dictionary<int, ShapeOutline> byId;

    ShapeCatalogue(List<ShapeOutline> shapes)
    {
        Shapes = shapes;
        byName = shapes.ToDictionary(s => s.Name, StringComparer.Ordinal);
        byId = shapes.ToDictionary(s => s.Id);
    }

    public IReadOnlyList<ShapeOutline> Shapes { get; }

    public ShapeOutline? Find(string name) => byName.GetValueOrDefault(name);

    public ShapeOutline? Find(int id) => byId.GetValueOrDefault(id);

    public static ShapeCatalogue FromContent() => Load(Content.PathOf("levels", FileName));

    public static ShapeCatalogue Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Reads the catalogue's text; <paramref name="source"/> names it in errors.</summary>
    public static ShapeCatalogue Parse(string text, string source = FileName)
    {
        Document? doc;
        try { doc = JsonSerializer.Deserialize<Document>(text, json); }
        catch (JsonException e) { throw new InvalidDataException($"{source}: {e.Message}", e); }
        if (doc?.Shapes is not { Length: > 0 } entries) throw new InvalidDataException($"{source}: no shapes");
        var shapes = new List<ShapeOutline>(entries.Length);
        for (var i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            var place = $"{source}: shapes[{i}]{(e.Name != null ? $" ({e.Name})" : "")}";
            if (string.IsNullOrEmpty(e.Name)) throw new InvalidDataException($"{place}: no name");
            // The game knows a plate by the digits of its picture's name, so the two must agree.
            if (e.Id <= 0 || IdFromName(e.Name) != e.Id) throw new InvalidDataException($"{place}: id {e.Id} is not the number in its name");
            if (shapes.Any(s => s.Id == e.Id || s.Name == e.Name)) throw new InvalidDataException($"{place}: a second shape with id {e.Id} or name {e.Name}");
            var points = Points(e.Outline, $"{place}: outline");
            if (points.Count < 3) throw new InvalidDataException($"{place}: an outline needs three points or more");
            shapes.Add(new ShapeOutline(e.Id, e.Name, e.Kind ?? "", points, Points(e.Holes ?? [], $"{place}: holes")));
        }
        return new ShapeCatalogue(shapes);
    }

    /// <summary>The first run of decimal digits in a picture's name as a number ("plate_5001" gives 5001), or 0.</summary>
    public static int IdFromName(string name)
    {
        var start = 0;
        while (start < name.Length && !char.IsAsciiDigit(name[start])) start++;
        var end = start;
        while (end < name.Length && char.IsAsciiDigit(name[end])) end++;
        return end > start && int.TryParse(name.AsSpan(start, end - start), out var id) ? id : 0;
    }

    static List<Vector2> Points(float[][]? raw, string place)
    {
        if (raw == null) throw new InvalidDataException($"{place}: missing");
        var points = new List<Vector2>(raw.Length);
        for (var i = 0; i < raw.Length; i++)
        {
            if (raw[i] is not [var x, var y] || !float.IsFinite(x) || !float.IsFinite(y))
                throw new InvalidDataException($"{place}[{i}]: not an [x, y] pair");
            points.Add(new Vector2(x, y));
        }
        return points;
    }

    sealed class Document
    {
        public Entry[]? Shapes { get; set; }
    }

    sealed class Entry
    {
        public int Id { get; set; }
        public string? Name { get; set; }
        public string? Kind { get; set; }
        public float[][]? Outline { get; set; }
        public float[][]? Holes { get; set; }
    }
}
