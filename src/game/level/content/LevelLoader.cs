using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Why a level file was not played: the file, as the content folder names it, and the fault.</summary>
public sealed record LevelRefusal(string File, string Fault)
{
    public override string ToString() => $"{File}: {Fault}";
}

/// <summary>
/// Reads level files from content/levels. A file that is missing, is not JSON of the level format
/// (a misspelt field included) or breaks an authoring rule is refused, never half read.
/// </summary>
public static class LevelLoader
{
    static readonly JsonSerializerOptions json = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field would otherwise be dropped in silence, and the level quietly changed.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>The file of a level map: levels/level_00037.json.</summary>
    public static string MapFile(int map) => $"levels/level_{map:00000}.json";

    /// <summary>The file of an event's node, or null for an event id that could not be a file's name.</summary>
    public static string? EventFile(string eventId, int node) =>
        IsSafeId(eventId) ? $"levels/event_{eventId}_{node:00000}.json" : null;

    /// <summary>Event ids come from the remote configuration: only letters, digits, '-' and '_' may reach a path.</summary>
    public static bool IsSafeId(string id) =>
        id.Length is > 0 and <= 64 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Reads and checks a level file named inside the content folder.</summary>
    public static bool TryRead(string file, Func<string, ShapeOutline?> shapes, out LevelFile level, out LevelRefusal refusal)
    {
        level = new LevelFile();
        string text;
        try { text = File.ReadAllText(Content.PathOf(file.Split('/'))); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            refusal = new LevelRefusal(file, "no such file");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = new LevelRefusal(file, $"cannot be read: {e.Message}");
            return false;
        }
        return TryParse(file, text, shapes, out level, out refusal);
    }

    /// <summary>Reads and checks a level's text; <paramref name="file"/> only names it in a refusal.</summary>
    public static bool TryParse(string file, string text, Func<string, ShapeOutline?> shapes, out LevelFile level, out LevelRefusal refusal)
    {
        refusal = null!;
        try { level = JsonSerializer.Deserialize<LevelFile>(text, json) ?? throw new JsonException("the file holds null, not a level"); }
        catch (JsonException e)
        {
            level = new LevelFile();
            refusal = new LevelRefusal(file, Describe(e));
            return false;
        }
        var faults = LevelValidation.Check(level, shapes);
        if (faults.Count == 0) return true;
        refusal = new LevelRefusal(file, string.Join("; ", faults));
        return false;
    }

    static string Describe(JsonException e)
    {
        // The serializer's own message carries the path and line; the first sentence is the fault.
        var message = e.Message;
        var cut = message.IndexOf(". Path:", StringComparison.Ordinal);
        var what = cut > 0 ? message[..cut] : message;
        var where = e.Path is { Length: > 0 } path ? $" at {path}" : "";
        var line = e.LineNumber is { } l ? $" (line {l + 1})" : "";
        return $"not a level file: {what}{where}{line}";
    }
}
