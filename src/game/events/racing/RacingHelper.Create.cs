using System.Globalization;
using EventParam = Quorvandel.Game.TrackingHelper.EventParam;

namespace Quorvandel.Game;

public static partial class RacingHelper
{
    const int MaxPickTries = 999;
    const int PlayerCar = 3;

    /// <summary>
    /// Starts a race for the player's level: one rider from the classes of the player's band and
    /// below it, by weight, the rest from the weaker classes under those. Without the classes or the
    /// reward tables nothing is stored and no race starts.
    /// </summary>
    public static void StartRacing()
    {
        var level = UserInfo.Level;
        if (!IsValid()) return;
        var total = Config.GetInt("total_random");
        var configs = Config.GetListWithDictionary("configs");
        var gifts = Config.GetListWithDictionary("config_gift");
        if (configs is not { Count: > 0 } || gifts == null) return;
        var f = configs.FindIndex(c => c.GetInt("min_level") <= level && level <= c.GetInt("max_level"));
        var weighted = new List<Dictionary<string, object?>?>();
        for (var i = f; i >= 1 && weighted.Count < total; i--) weighted.Add(configs[i]);
        var lowest = weighted.Count == 0 ? 1 : f - weighted.Count + 1;
        var fill = new List<Dictionary<string, object?>?>();
        for (var i = lowest - 1; i >= 0; i--) fill.Add(configs[i]);
        var gift = gifts.FirstOrDefault(g => g.GetInt("lv") >= level);
        createRacing(weighted, fill, gift, level);
        isRacing = true;
        TrackingHelper.LogEvent("start_racing", new EventParam("level", level));
    }

    static void createRacing(List<Dictionary<string, object?>?> weighted, List<Dictionary<string, object?>?> fill,
        Dictionary<string, object?>? gift, int level)
    {
        dicSortFinishRound.Clear();
        var now = ServerUtils.GetUTCNow();
        var sum = weighted.Sum(c => c.GetInt("r"));
        List<int> cars = [1, 2, 4, 5];
        List<int> lines = [1, 2, 4, 5];
        var rides = new List<Dictionary<string, object?>>();
        for (var tries = 0; tries < MaxPickTries && rides.Count == 0; tries++)
        {
            var d = GameUtils.RandomRange(1, sum);
            var running = 0;
            foreach (var config in weighted)
            {
                running += config.GetInt("r");
                if (running < d) continue;
                rides.Add(createACar(config, Take(cars), Take(lines), now));
                break;
            }
        }
        while (rides.Count < 4 && fill.Count > 0)
            rides.Add(createACar(fill[GameUtils.RandomRange(0, fill.Count - 1)], Take(cars), Take(lines), now));

        // Places by the time each rider will finish; equal times keep the order they were drawn in.
        var record = new Dictionary<string, object?>();
        if (round > 0 && rides.Count > 0)
        {
            var ranked = rides.OrderBy(r => dicSortFinishRound[r.GetInt("car")]).ToList();
            for (var i = 0; i < ranked.Count; i++) ranked[i]["st_rank"] = i + 1;
            record["first_time_win"] = dicSortFinishRound[ranked[0].GetInt("car")];
        }
        var all = rides.Cast<object?>().ToList();
        all.Add(new Dictionary<string, object?> { ["win"] = 0, ["car"] = PlayerCar, ["line"] = PlayerCar, ["me"] = 1, ["avatar"] = UserInfo.AvatarId });
        record["rides"] = all;
        record["time_user"] = now;
        record["start_level"] = level;
        record["is_max"] = false;
        record["gift"] = gift;
        dataUser = record;
        Save();
    }

    static int Take(List<int> pool)
    {
        var i = GameUtils.RandomRange(0, pool.Count - 1);
        var value = pool[i];
        pool.RemoveAt(i);
        return value;
    }

    static Dictionary<string, object?> createACar(Dictionary<string, object?>? config, int car, int line, int now)
    {
        var rank = config.GetInt("rank");
        var rider = new Dictionary<string, object?> { ["win"] = 0, ["cf_lv"] = rank, ["car"] = car, ["line"] = line };
        rider["avatar"] = GameUtils.RandomAvatar(UserInfo.Level);
        var names = GameStatic.ListPlayerName ?? [];
        var pick = GameUtils.RandomRange(0, names.Count - 1);
        rider["name"] = names.Count > 0 ? GameExtension.TextOf(names[pick]) : "";
        // The odd classes up to 7 race under a number, with the plain avatar.
        if (rank is 1 or 3 or 5 or 7)
        {
            rider["name"] = string.Format(CultureInfo.InvariantCulture, "Player_{0}", GameUtils.RandomRange(1000, 9999));
            rider["avatar"] = 1;
        }
        initRound(rider, config, now);
        return rider;
    }

    /// <summary>
    /// The rider's round end times: the whole race takes a drawn time; each round takes the minimum
    /// length and a share of what is left above the minimums, and the last round takes the rest.
    /// </summary>
    static void initRound(Dictionary<string, object?> rider, Dictionary<string, object?>? config, int now)
    {
        var r = round;
        var m = minSecondOfRound;
        var a = GameUtils.RandomRange(config.GetInt("min_time"), config.GetInt("max_time")) - r * m;
        var rounds = new List<object?>();
        var total = 0;
        for (var k = 1; k <= r; k++)
        {
            var b = GameUtils.RandomRange(Div(a, r) + 1, Div(a, r - 1));
            total += k == r ? m + a : m + b;
            rounds.Add(now + total);
            a -= b;
        }
        rider["rounds"] = rounds;
        if (r > 0) dicSortFinishRound[rider.GetInt("car")] = now + total;
    }

    static int Div(int a, int b) => b == 0 ? 0 : a / b;
}
