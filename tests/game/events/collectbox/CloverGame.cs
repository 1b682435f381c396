using System.Globalization;
using System.Text;

namespace Quorvandel.Game.Tests;

/// <summary>
/// The game launched at home with a chain of clover quests of its own, stored as the fetched copy
/// that the next launch reads, and the week and the player's clovers as a test needs them.
/// </summary>
static class CloverGame
{
    /// <summary>A quest a requirement; quest N gives 10·N gold, and a quest of three gifts adds a hammer and a magnet.</summary>
    public static string Quests(int[] required, int threeGifts = 0)
    {
        var data = new StringBuilder("{\"data\":[");
        for (var i = 0; i < required.Length; i++)
        {
            var id = i + 1;
            var extra = id == threeGifts ? ",{\"item\":\"hammer\",\"q\":1},{\"item\":\"magnet\",\"q\":2}" : "";
            data.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}{{\"id\":{id},\"required\":{required[i]},\"gift\":[{{\"item\":\"gold\",\"q\":{id * 10}}}{extra}]}}");
        }
        return data.Append("]}").ToString();
    }

    /// <summary>The end of the week the games start in: the Monday after the harness's first day.</summary>
    public static readonly int ThisWeekEnd = Unix("2027-01-11T00:00:00Z");

    /// <param name="weekEnd">The stored end of the week (0: none yet); by default the week runs until its Monday.</param>
    /// <param name="quest">The stored current quest.</param>
    public static RunningGame Launch(int[] required, int clovers = 0, int? weekEnd = null, int quest = 1, DateTimeOffset? now = null,
        int level = 15, int threeGifts = 0) =>
        new(level, _ =>
        {
            GameUtils.SaveDataPref(FirebaseConstant.CONFIG_COLLECT_CLOVER, Quests(required, threeGifts));
            GameUtils.SaveDataPref("user_resource", "{\"clover\":" + clovers.ToString(CultureInfo.InvariantCulture) + "}");
            var end = weekEnd ?? ThisWeekEnd;
            if (end > 0) GameUtils.SaveDataPref(CollectBoxHelper.KEY_PREF_TIME_END_EVENT, end);
            GameUtils.SaveDataPref(CollectBoxHelper.PREF_COLLECT_BOX_ID, quest);
        }, now: now);

    public static int Unix(string utc) => (int)DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    public static CollectBoxController Widget => HomeController.Current!.CollectBox!;

    /// <summary>The quest ids of the document as the popup lists them.</summary>
    public static int[] Order() => [.. CollectBoxHelper.ConfigCollectBox.GetList("data")!.Select(q => (q as Dictionary<string, object?>).GetInt("id"))];
}
