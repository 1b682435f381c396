namespace Quorvandel.Backend;

/// <summary>How a backend runs.</summary>
public sealed record BackendOptions
{
    /// <summary>The folder of its database file.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The remote configuration: each KEY.json file there is the value of KEY.</summary>
    public required string ConfigFolder { get; init; }

    /// <summary>The backend's clock: the access tokens' hour, the seasons and the rivals' progress run on it.</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>How many simulated rivals share the boards with the player; 0 for real players only.</summary>
    public int Rivals { get; init; }

    /// <summary>The rivals' names, a JSON list of texts; needed when there are rivals.</summary>
    public string? RivalNamesFile { get; init; }

    /// <summary>Seeds the generated names, the rivals and their picks, so that a run can be repeated.</summary>
    public int Seed { get; init; }

    /// <summary>The database's file name inside <see cref="DataFolder"/>.</summary>
    public string FileName { get; init; } = "backend.db";
}
