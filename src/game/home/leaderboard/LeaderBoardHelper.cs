using System.Globalization;

namespace Quorvandel.Game;

/// <summary>
/// The level leaderboard's data: the backend's top list, kept as the last good reply in a preference
/// and refreshed in the background when it is ten minutes old, merged with the player's own entry and
/// ranked again on the device by the player's own level.
/// </summary>
public static class LeaderBoardHelper
{
    public const string PREF_DATA = "leader_board_data_v2";
    public const string PREF_LAST_TIME = "leader_board_last_time";
    public const int CONFIG_RENEW = 600;

    /// <summary>The place of the player's own row when the backend ranks them outside its list.</summary>
    public const int OUTSIDE_PLACE = 9999;

    /// <summary>The rows kept for the list.</summary>
    public const int MAX_ROWS = 99;

    /// <summary>One row of the board.</summary>
    public sealed class DataTop
    {
        public string U_Name = "";
        public int Avatar = 1;
        public int Level;
        public string ID = "";
        public int STT;

        /// <summary>Higher levels first; within a level, the backend's order.</summary>
        public long Priority => (long)Level * 10000 - STT + 10000;
    }

    /// <summary>The player as the board shows them: the levels completed.</summary>
    public static DataTop Own() => new()
    {
        U_Name = UserInfo.UserName ?? "",
        Level = UserInfo.Level - 1,
        Avatar = UserInfo.AvatarId,
        ID = UserInfo.UserId ?? "",
    };

    /// <summary>
    /// The rows and the player's rank: from the cache at once when there is one (renewed behind it
    /// when old), else from the backend; <paramref name="callbackFail"/> when there is neither.
    /// </summary>
    public static void GetData(Action<List<DataTop>, int> callback, Action? callbackFail)
    {
        var stored = GameUtils.GetIntPref(PREF_LAST_TIME);
        var cached = GameUtils.GetStringPref(PREF_DATA);
        if (string.IsNullOrEmpty(cached))
        {
            ServerRequest.GetTopLevel(reply =>
            {
                if (!Store(reply))
                {
                    callbackFail?.Invoke();
                    return;
                }
                RevisedData(reply, callback);
            });
            return;
        }
        RevisedData(cached, callback);
        if (GameUtils.GetUTCNow() - stored >= CONFIG_RENEW) RenewData();
    }

    /// <summary>Fetches a fresh reply for the next visit; a failed one changes nothing.</summary>
    public static void RenewData() => ServerRequest.GetTopLevel(reply => Store(reply));

    /// <summary>Keeps a good reply, on the disk at once, with the time it came.</summary>
    static bool Store(string reply)
    {
        if (reply.ToDictionary().GetInt("code") != CodeResponse.SUCCESS) return false;
        GameUtils.SaveDataPref(PREF_DATA, reply, forceSave: true);
        GameUtils.SaveDataPref(PREF_LAST_TIME, GameUtils.GetUTCNow());
        return true;
    }

    /// <summary>An empty cache: the next visit fetches afresh.</summary>
    public static void ClearDataTop() => GameUtils.SaveDataPref(PREF_DATA, "");

    /// <summary>
    /// The ranked rows of a reply and the player's rank. The player's entry in the list, or one added
    /// after it when the backend places them beyond it ("100+"), carries the player's own level and
    /// sorts with it. A place that is no number gives rank 0; an entry that is no record is skipped,
    /// keeping the places of the others.
    /// </summary>
    public static void RevisedData(string strDataTop, Action<List<DataTop>, int> callback)
    {
        var reply = strDataTop.ToDictionary();
        var top = reply.GetList("top");
        var place = reply.GetString("my_rank") ?? "";
        var outside = place.Contains('+', StringComparison.Ordinal);
        var rank = outside ? int.MaxValue : int.TryParse(place, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var rows = new List<DataTop>();
        if (top == null || top.Count == 0)
        {
            callback(rows, rank);
            return;
        }
        var own = Own();
        var ownPlace = OUTSIDE_PLACE;
        for (var i = 1; i <= top.Count; i++)
        {
            if (top[i - 1] is not Dictionary<string, object?> entry) continue;
            var row = new DataTop
            {
                U_Name = entry.GetString("u_name") ?? "",
                Level = entry.GetInt("lv"),
                Avatar = entry.ContainsKey("avatar") ? entry.GetInt("avatar") : 1,
                ID = entry.GetString("uid") ?? "",
                STT = i,
            };
            if (i == rank)
            {
                (row.U_Name, row.Level, row.Avatar, row.ID) = (own.U_Name, own.Level, own.Avatar, own.ID);
                ownPlace = i;
            }
            rows.Add(row);
        }
        if (outside)
        {
            own.STT = OUTSIDE_PLACE;
            rows.Add(own);
        }
        // A stable sort: equal levels keep the backend's order.
        rows = [.. rows.OrderByDescending(r => r.Priority)];
        var at = rows.FindIndex(r => r.STT == ownPlace);
        if (at >= 0) rank = at + 1;
        if (rows.Count > MAX_ROWS) rows.RemoveRange(MAX_ROWS, rows.Count - MAX_ROWS);
        callback(rows, rank);
    }
}
