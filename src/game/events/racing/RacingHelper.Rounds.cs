namespace Quorvandel.Game;

public static partial class RacingHelper
{
    const float AllRidersDelay = 1;
    const float HandOffGap = 0.1f;

    /// <summary>A main level won: the player passes one more round, stamped with the time of the win.</summary>
    public static void WinGame()
    {
        if (!isRacing || dataUser.GetList("rides") == null) return;
        if (Rides.FirstOrDefault(r => r.GetInt("me") == 1) is { } me)
        {
            var now = ServerUtils.GetUTCNow();
            var win = me.GetInt("win");
            me["last_win"] = win;
            me["win"] = win + 1;
            me["new_update"] = true;
            if (me.GetList("rounds") is not { } rounds) me["rounds"] = rounds = [];
            rounds.Add(now);
            if (win + 1 >= WinRounds) dataUser["timer_user_win"] = now;
        }
        if (dataUser.Count > 0) Save();
    }

    /// <summary>
    /// Establishes every rider's rounds passed by now (<paramref name="car"/> −1), or one car's, and
    /// the winner: the first to reach five rounds, by time and then by order of the riders. Every
    /// lane's progress stops at the finish time. Each result reaches the screen's rider handler in
    /// time order, a tenth of a second apart, through waits that outlive the screen.
    /// </summary>
    /// <returns>Whether any rider's progress changed, and the winner's lane (0 while none has won).</returns>
    public static (bool Changed, int WinnerLine) CheckCompleteRound(int car)
    {
        if (dataUser.Count == 0 || !isRacing) return (false, 0);
        var now = ServerUtils.GetUTCNow();
        var rides = Rides;
        var passed = new SortedDictionary<int, List<DataRacing>>();
        foreach (var rider in rides)
        {
            if (car != -1 && rider.GetInt("car") != car) continue;
            var rounds = rider.GetList("rounds") ?? [];
            for (var i = rounds.Count - 1; i >= 0; i--)
            {
                var time = rounds[i].ToInt();
                if (time > now) continue;
                if (!passed.TryGetValue(time, out var list)) passed[time] = list = [];
                list.Add(new DataRacing(rider.GetInt("line"), i + 1));
            }
        }

        var (winLine, finish) = (0, int.MaxValue);
        foreach (var (time, list) in passed)
        {
            if (list.FirstOrDefault(d => d.Win >= WinRounds) is not { Line: > 0 } winner) continue;
            (winLine, finish) = (winner.Line, time);
            break;
        }

        var changed = false;
        var results = new List<Dictionary<string, object?>>();
        for (var line = 1; line <= 5; line++)
        {
            var (best, at) = (0, 0);
            foreach (var (time, list) in passed)
            {
                if (time > finish) break;
                foreach (var d in list)
                    if (d.Line == line && d.Win > best) (best, at) = (d.Win, time);
            }
            if (best == 0 || rides.FirstOrDefault(r => r.GetInt("line") == line) is not { } rider) continue;
            if (rider.GetInt("win") != best) changed = true;
            if (rider.GetInt("me") == 1 && rider.GetBool("new_update"))
            {
                changed = true;
                rider["new_update"] = false;
            }
            rider["win"] = rider["next_win"] = best;
            rider["time"] = at;
            rider["is_winner"] = line == winLine && at == finish ? 1 : 0;
            results.Add(rider);
        }

        HandOff(results.OrderBy(r => r.GetInt("time")).ToList(), car == -1 ? AllRidersDelay : 0, changed);
        if (winLine > 0)
        {
            dataUser["finish_racing"] = new Dictionary<string, object?>(rides.First(r => r.GetInt("line") == winLine));
            StopRacing();
        }
        return (changed, winLine);
    }

    static void HandOff(List<Dictionary<string, object?>> results, float delay, bool changed)
    {
        var host = MainGameController.LongWaits;
        for (var i = 0; i < results.Count; i++)
        {
            var rider = results[i];
            host.Wait(delay + i * HandOffGap, () => OnRiderComplete?.Invoke(rider));
        }
        if (results.Count > 0 && changed) host.Wait(delay, () => SoundController.Instance?.PlaySoundEffectOneShot("RacingMove"));
    }
}
