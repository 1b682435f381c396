using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvandel.Levels;

/// <summary>
/// A designed picture for boards: plates by outline, where each lies, how it is turned, on which
/// layer, in which tint, and which of the outline's hole spots may carry screws. A plate marked
/// `mirror` stands twice, the second time reflected across the middle of the board.
/// </summary>
public sealed record Motif
{
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("about")] public string About { get; init; } = "";
    [JsonPropertyName("plates")] public List<MotifPlate> Plates { get; init; } = [];

    /// <summary>Every plate with the mirrored twins spelt out.</summary>
    public IEnumerable<MotifPlate> Laid()
    {
        foreach (var plate in Plates)
        {
            yield return plate;
            if (plate.Mirror) yield return plate with { At = [-plate.At[0], plate.At[1]], Turn = -plate.Turn, Mirror = false };
        }
    }

    static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    public static Motif Parse(string text, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<Motif>(text, Options) ?? throw new InvalidDataException($"{source}: empty motif");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
    }

    /// <summary>The subfolder of sweet-shop motifs that the event levels are drawn from; maps never take them.</summary>
    public const string SweetsFolder = "sweets";

    /// <summary>The motifs of a folder, by file name, its subfolders left out.</summary>
    public static List<Motif> LoadAll(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(f => Parse(File.ReadAllText(f), f))];
}

public sealed record MotifPlate
{
    /// <summary>The outline: its kind in the catalogue ("bar", "leaf") or its name ("plate_5031").</summary>
    [JsonPropertyName("shape")] public string Shape { get; init; } = "";
    [JsonPropertyName("at")] public float[] At { get; init; } = [0, 0];
    [JsonPropertyName("turn")] public float Turn { get; init; }
    [JsonPropertyName("scale")] public float Scale { get; init; } = 1;
    [JsonPropertyName("layer")] public int Layer { get; init; } = 1;
    [JsonPropertyName("tint")] public string Tint { get; init; } = "#C8B8FF";

    /// <summary>Indices into the outline's hole spots; none given means all of them.</summary>
    [JsonPropertyName("spots")] public int[]? Spots { get; init; }

    [JsonPropertyName("mirror")] public bool Mirror { get; init; }
}
