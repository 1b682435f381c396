using System.Globalization;

namespace Quorvandel.Playtest.Driver;

/// <summary>How a game is started by the driver; the defaults are the documented ones.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;
    public DateTimeOffset Now { get; init; } = DateTimeOffset.Parse("2027-01-06T12:00:00Z", CultureInfo.InvariantCulture);
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 1080;

    /// <summary>The data folder; null makes a fresh temporary one for each run.</summary>
    public string? DataFolder { get; init; }

    public string? ContentFolder { get; init; }
    public string? BackendUrl { get; init; }
    public bool Dev { get; init; }
    public bool Window { get; init; }

    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= 64 && height >= 64 && width <= 8192 && height <= 8192;
    }
}
