using System.Text.Json.Serialization;

namespace Quorvandel.Game;

/// <summary>
/// One level as its file holds it (content/levels/README.md describes the format). Screws are
/// numbered from 0 in the order their holes appear, plate by plate; ropes, chains and the solution
/// name screws by that number.
/// </summary>
public sealed record LevelFile
{
    /// <summary>Seconds on the level's timer; -1 or 0 for none.</summary>
    [JsonPropertyName("time")] public int Time { get; init; } = -1;

    /// <summary>The box queue, the first box to fill first.</summary>
    [JsonPropertyName("boxes")] public List<LevelBox> Boxes { get; init; } = [];

    [JsonPropertyName("plates")] public List<LevelPlate> Plates { get; init; } = [];

    /// <summary>Pairs of screws tied by a rope.</summary>
    [JsonPropertyName("ropes")] public List<int[]> Ropes { get; init; } = [];

    [JsonPropertyName("chains")] public List<LevelChain> Chains { get; init; } = [];

    /// <summary>One winning order of taps, every screw once.</summary>
    [JsonPropertyName("solution")] public List<int> Solution { get; init; } = [];

    /// <summary>Every hole of the level in screw order, with the plate that holds it.</summary>
    public IEnumerable<(LevelPlate Plate, LevelHole Hole)> Holes()
    {
        foreach (var plate in Plates)
            foreach (var hole in plate.Holes)
                yield return (plate, hole);
    }
}

/// <summary>A box: its colour and its holes, the star holes last.</summary>
public sealed record LevelBox
{
    [JsonPropertyName("color")] public int Color { get; init; }
    [JsonPropertyName("holes")] public int Holes { get; init; }
    [JsonPropertyName("stars")] public int Stars { get; init; }

    /// <summary>The kind of each hole, in hole order.</summary>
    public GameEnums.BoxHole[] Kinds()
    {
        var kinds = new GameEnums.BoxHole[Math.Max(0, Holes)];
        for (var i = 0; i < kinds.Length; i++)
            kinds[i] = i >= kinds.Length - Stars ? GameEnums.BoxHole.Star : GameEnums.BoxHole.Normal;
        return kinds;
    }
}

/// <summary>A plate: an outline of the shape catalogue, placed, layered and tinted.</summary>
public sealed record LevelPlate
{
    /// <summary>The outline's name in the shape catalogue.</summary>
    [JsonPropertyName("shape")] public string Shape { get; init; } = "";
    [JsonPropertyName("x")] public float X { get; init; }
    [JsonPropertyName("y")] public float Y { get; init; }

    /// <summary>Degrees, anticlockwise.</summary>
    [JsonPropertyName("rotation")] public float Rotation { get; init; }
    [JsonPropertyName("scale")] public float Scale { get; init; } = 1;

    /// <summary>1 at the back; a higher layer lies in front and covers the screws behind it.</summary>
    [JsonPropertyName("layer")] public int Layer { get; init; } = 1;

    /// <summary>The plate's tint, "#RRGGBB".</summary>
    [JsonPropertyName("color")] public string Color { get; init; } = "";
    [JsonPropertyName("holes")] public List<LevelHole> Holes { get; init; } = [];
}

/// <summary>A hole of a plate, at a spot of the plate's own outline, and the screw that starts in it.</summary>
public sealed record LevelHole
{
    [JsonPropertyName("x")] public float X { get; init; }
    [JsonPropertyName("y")] public float Y { get; init; }

    /// <summary>The screw's colour, 1 to 12.</summary>
    [JsonPropertyName("screw")] public int Screw { get; init; }
    [JsonPropertyName("star")] public bool Star { get; init; }

    /// <summary>Turns of ice on the screw.</summary>
    [JsonPropertyName("ice")] public int? Ice { get; init; }

    /// <summary>1: the toggle starts open, 0: closed.</summary>
    [JsonPropertyName("toggle")] public int? Toggle { get; init; }

    /// <summary>Turns before the bomb goes off.</summary>
    [JsonPropertyName("bomb")] public int? Bomb { get; init; }

    /// <summary>"lock": the screw is locked; "key": it carries the key.</summary>
    [JsonPropertyName("lock")] public string? Lock { get; init; }

    /// <summary>The screw's id: its colour, plus 1000 for a star screw.</summary>
    public int ScrewId => Screw + (Star ? 1000 : 0);
}

/// <summary>A chain from its free end to the screw it holds until the free end is gone.</summary>
public sealed record LevelChain
{
    [JsonPropertyName("start")] public int Start { get; init; }
    [JsonPropertyName("attach")] public int Attach { get; init; }
}
