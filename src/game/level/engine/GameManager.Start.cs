using System.Globalization;
using EventParam = Quorvandel.Game.TrackingHelper.EventParam;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// What every start of a level records before its board is built, a replay included: the start
    /// for analytics, the level's play count, the life it costs and whether it is hard. Taps wait.
    /// </summary>
    void recordLevelStart()
    {
        if (GameMode == GameEnums.GameMode.Event)
            TrackingHelper.LogEvent("game_event_start", new EventParam("map", currentLevel), new EventParam("current_gold", UserInfo.Gold));
        else
            TrackingHelper.LogEvent("level_start", new EventParam("level", currentLevel), new EventParam("current_gold", UserInfo.Gold));

        var playKey = string.Format(CultureInfo.InvariantCulture, "play_level_count_{0}", currentLevel);
        var playCount = GameUtils.GetIntPref(playKey) + 1;
        TrackingHelper.LogEvent("gameplay_start",
            new EventParam("id_level", UserInfo.LevelPlayed.ToString(CultureInfo.InvariantCulture)),
            new EventParam("booster_count", string.Join("-", ItemKeyConstant.LIST_TRACKING_LOG_ITEM.Select(UserInfo.GetItemByKey))),
            new EventParam("play_count", playCount.ToString(CultureInfo.InvariantCulture)));
        GameUtils.SaveDataPref(playKey, playCount);

        allowAction = false;
        // The first levels are free to play; past them every start costs a life.
        if (!UserInfo.IsInfinityLife && currentLevel > GameStatic.LEVEL_PLAY_CONTINUOUS) UserInfo.RemoveLife(1);
        // Beyond the last authored level the map replayed decides.
        isLevelHard = GameUtils.IsLevelHard(IsUnlimited ? DataLevelMap.TrueLevelOfUnlimited : currentLevel);
    }
}
