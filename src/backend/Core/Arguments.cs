using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvandel.Backend;

/// <summary>A request that the backend refuses, with the reason the player's client is told.</summary>
sealed class BadRequest(string message) : Exception(message);

/// <summary>
/// The parameters of one call, read strictly: a value of the wrong JSON type or out of its range is
/// refused, never coerced, so that nothing half-understood reaches the database.
/// </summary>
sealed class Arguments(JsonObject values)
{
    public static Arguments Parse(string? text)
    {
        if (text == null) return new Arguments([]);
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            throw new BadRequest("the parameters are not JSON");
        }
        return node is JsonObject o ? new Arguments(o) : throw new BadRequest("the parameters are not a JSON object");
    }

    public bool Has(string key) => values[key] is not null;

    public long Integer(string key, long min, long max)
    {
        var node = values[key] ?? throw new BadRequest($"{key} is missing");
        if (node.GetValueKind() != JsonValueKind.Number || !node.AsValue().TryGetValue<long>(out var n))
            throw new BadRequest($"{key} must be a whole number");
        return n >= min && n <= max ? n : throw new BadRequest($"{key} must be from {min} to {max}");
    }

    public bool Boolean(string key)
    {
        var node = values[key] ?? throw new BadRequest($"{key} is missing");
        return node.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new BadRequest($"{key} must be true or false"),
        };
    }

    public string Text(string key, int maxLength)
    {
        var node = values[key] ?? throw new BadRequest($"{key} is missing");
        if (node.GetValueKind() != JsonValueKind.String) throw new BadRequest($"{key} must be a text");
        var text = (string)node!;
        return text.Length <= maxLength ? text : throw new BadRequest($"{key} is longer than {maxLength}");
    }
}
