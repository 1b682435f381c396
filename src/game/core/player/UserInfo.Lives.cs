namespace Quorvandel.Game;

/// <summary>
/// Lives, kept in preferences only: a count at a stored clock, from which one life comes back after
/// more than <see cref="GameConstant.LIFE_TIME_REGEN"/> seconds each, up to <see cref="GameConstant.MAX_LIFE"/>.
/// None of these writes forces a save.
/// </summary>
public static partial class UserInfo
{
    const string LifeCountKey = "user_life_last_time";
    const string LifeClockKey = "life_last_time";
    const string InfinityEndKey = "infinity_life_end";
    const int MaxStepsPerRead = 6;

    /// <summary>The lives now and the seconds to the next one (-1 when full), after regeneration.</summary>
    public static Dictionary<string, object?> GetDataLife()
    {
        var lives = GameUtils.GetIntPref(LifeCountKey, GameConstant.MAX_LIFE);
        var t0 = GameUtils.GetIntPref(LifeClockKey, 0);
        var now = GameUtils.GetUTCNow();
        var t = t0;
        var elapsed = (long)now - t0;
        if (elapsed < 0 && t0 > 0)
        {
            // The clock was put back past the stored one: count from now, or no life would return until it catches up.
            t = now;
            elapsed = 0;
        }
        var steps = 0;
        while (elapsed > GameConstant.LIFE_TIME_REGEN && steps < MaxStepsPerRead)
        {
            steps++;
            elapsed -= GameConstant.LIFE_TIME_REGEN;
            if (t > 0) t += GameConstant.LIFE_TIME_REGEN;
        }
        lives += steps;
        int time;
        if (lives < 0)
        {
            lives = 0;
            time = (int)(GameConstant.LIFE_TIME_REGEN - elapsed);
        }
        else if (lives >= GameConstant.MAX_LIFE)
        {
            lives = GameConstant.MAX_LIFE;
            time = -1;
        }
        else
        {
            time = (int)(GameConstant.LIFE_TIME_REGEN - elapsed);
        }
        if (t != t0)
        {
            GameUtils.SaveDataPref(LifeClockKey, t);
            GameUtils.SaveDataPref(LifeCountKey, lives);
        }
        return new Dictionary<string, object?> { ["user_life"] = lives, ["time"] = time };
    }

    public static int Life => GetDataLife().GetInt("user_life");

    public static void AddLife(int value) =>
        GameUtils.SaveDataPref(LifeCountKey, Math.Clamp(Life + value, 0, GameConstant.MAX_LIFE));

    /// <summary>Takes lives; taking from a full count starts the regeneration clock now.</summary>
    public static void RemoveLife(int value)
    {
        var lives = Life;
        if (lives == GameConstant.MAX_LIFE) GameUtils.SaveDataPref(LifeClockKey, GameUtils.GetUTCNow());
        GameUtils.SaveDataPref(LifeCountKey, lives - value);
    }

    /// <summary>Seconds of infinite lives left; setting it starts a period of that many seconds from now.</summary>
    public static int InfinityLifeTime
    {
        get => Math.Max(0, GameUtils.GetIntPref(InfinityEndKey, 0) - GameUtils.GetUTCNow());
        set => GameUtils.SaveDataPref(InfinityEndKey, GameUtils.GetUTCNow() + value);
    }

    public static bool IsInfinityLife => GameUtils.GetUTCNow() < GameUtils.GetIntPref(InfinityEndKey, 0);
}
