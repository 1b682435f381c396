using System.Globalization;

namespace Quorvandel.Game.Tests;

/// <summary>A game at home past the tournament's level, on a fake backend whose tournament answers the test gives.</summary>
sealed class TournamentGame : IDisposable
{
    public const string TopTournament = "getTopTournament";
    public const string Me = "me";

    public readonly RunningGame Game;
    public readonly FakeCloud Cloud;

    /// <summary>The answer of the top list, by its group; a group not given fails.</summary>
    public readonly Dictionary<string, string> Tops;

    /// <summary>While set, the top list's answers wait for it.</summary>
    public TaskCompletionSource<string>? Pending;

    /// <param name="stored">The tournament object stored from an earlier launch, if any.</param>
    /// <param name="tops">The top lists known from the start, for home's greeting.</param>
    public TournamentGame(int level = 30, DateTimeOffset? now = null, string? stored = null, Dictionary<string, string>? tops = null,
        Action? before = null)
    {
        Tops = tops ?? [];
        FakeCloud? cloud = null;
        Game = new RunningGame(level, g =>
        {
            cloud = FakeCloud.Attach(g);
            cloud.Answer = Answer;
            if (stored != null) GameUtils.SaveDataPref(TournamentHelper.LastDataKey, stored);
            GameUtils.SaveDataPref(TournamentHelper.FirstJoinKey, 1);
            before?.Invoke();
        }, now: now);
        Cloud = cloud!;
        Game.Game.Run(0.5);
    }

    Task<string> Answer(string name, string? argument)
    {
        if (!name.StartsWith(TopTournament, StringComparison.Ordinal)) return Task.FromResult("""{"code":1,"uid":"me"}""");
        if (Pending != null) return Pending.Task;
        return Task.FromResult(Tops.GetValueOrDefault(argument.ToDictionary().GetString("group") ?? "", """{"code":-1,"uid":"me"}"""));
    }

    public TournamentController? Screen => GameEventManager.Instance!.tournamentController;

    public static int At(string iso) => (int)DateTimeOffset.Parse(iso, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    /// <summary>The stored object of a group of the season that starts at <paramref name="start"/>.</summary>
    public static string Group(string id, int start) => $$"""{"group":"{{id}}","tier":1,"start_time":{{start}}}""";

    /// <summary>A top list of <paramref name="count"/> members with the player at <paramref name="ownPlace"/> (0: not in it).</summary>
    public static string Top(int count, int ownPlace, int start, int end, int now) => JsonText.Write(new Dictionary<string, object?>
    {
        ["code"] = 1,
        ["uid"] = Me,
        ["data"] = new Dictionary<string, object?>
        {
            ["start_time"] = start,
            ["end_time"] = end,
            ["now"] = now,
            ["top"] = Enumerable.Range(1, count).Select(place => (object?)new Dictionary<string, object?>
            {
                ["uid"] = place == ownPlace ? Me : "rival-" + place,
                ["score"] = 500 - place * 10,
                ["u_name"] = place == ownPlace ? "Me" : "Rival " + place,
            }).ToList(),
        },
    });

    public void Dispose() => Game.Dispose();
}
