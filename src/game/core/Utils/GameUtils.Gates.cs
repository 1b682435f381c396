namespace Quorvandel.Game;

/// <summary>
/// What the player may use and whether a level may start, from the player's level and the level
/// configuration. A missing or malformed configuration opens every booster and feature from level 0
/// and marks no level hard.
/// </summary>
public static partial class GameUtils
{
    public static bool CheckLevel(int requiredLevel) => UserInfo.Level >= requiredLevel;

    public static int GetRequireLevelBooster(string key) => UnlockLevel("booster", key);

    public static int GetRequireLevelFeature(string key) => UnlockLevel("feature", key);

    static int UnlockLevel(string group, string key) =>
        GameStatic.ConfigLevel.GetDictionary("level_unlock").GetDictionary(group).GetInt(key);

    /// <summary>
    /// Whether the level is in the configuration's hard list. Beyond the last authored level the
    /// answer is that of the authored level being replayed. The list is read once a run, on the
    /// first call that finds one.
    /// </summary>
    public static bool IsLevelHard(int level)
    {
        if (level > GameStatic.MAX_LEVEL) level = DataLevelMap.GetRandomLevel();
        if (GameStatic.LIST_LEVEL_HARD.Count == 0 && GameStatic.ConfigLevel.GetList("list_hard") is { } hard)
            GameStatic.LIST_LEVEL_HARD = [.. hard.Select(e => e.ToInt())];
        return GameStatic.LIST_LEVEL_HARD.Contains(level);
    }

    /// <summary>
    /// True when a level may start: the player has a life, infinite lives, or is still on the levels
    /// that cost none; the tests run in that order. Otherwise false: the caller starts nothing, and
    /// the buy-life offer opens.
    /// </summary>
    /// <param name="onHaveLife">What to run once the player has obtained a life from the buy-life offer.</param>
    public static bool CheckLifeToPlay(Action? onHaveLife)
    {
        if (UserInfo.Life > 0 || UserInfo.IsInfinityLife || UserInfo.Level <= GameStatic.LEVEL_PLAY_CONTINUOUS) return true;
        MainGameController.Instance?.ShowBuyLife(onHaveLife, null);
        return false;
    }

    /// <summary>True for a production build: a plain launch; false for a developer's and when there are no build settings.</summary>
    public static bool IsProduction() => GameEnviroment.Instance?.Enviroment is { BuildGame: Enums.BuildGame.Production };
}
