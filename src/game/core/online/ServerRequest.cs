namespace Quorvandel.Game;

/// <summary>
/// The five online calls that the game makes, and the listeners that hear every reply of one path
/// before the request's own callback does.
/// </summary>
public static class ServerRequest
{
    public const string UPDATE_LEVEL = "updateLevel_v3";

    const string TOP_TOURNAMENT = "getTopTournament";
    const string UPDATE_NAME = "updateName";
    const string UPDATE_AVATAR = "updateAvatar";
    const string TOP_LEVEL = "getTopLevel";
    const int LongTimeoutMs = 300000;

    // Set once the backend has taken a name as the player's first.
    const string RenameForUpdatePref = "rename_for_update";

    static readonly Dictionary<string, Action<string>> dicAction = [];

    public static void GetTopTournament(Action<string>? callback, string group, int tier, int startTime) =>
        ServerGame.Instance?.Request(callback, TOP_TOURNAMENT, new Dictionary<string, object?>
        {
            ["group"] = group,
            ["tier"] = tier,
            ["start_time"] = startTime,
        });

    public static void UpdateName(Action<string>? callback, string name, bool isFirst)
    {
        var param = new Dictionary<string, object?> { ["name"] = name, ["first"] = isFirst };
        if (isFirst) param["level"] = UserInfo.Level;
        param["inner_timeout"] = LongTimeoutMs;
        ServerGame.Instance?.Request(callback, UPDATE_NAME, param);
    }

    public static void UpdateAvatar(Action<string>? callback, int avatar) =>
        ServerGame.Instance?.Request(callback, UPDATE_AVATAR, new Dictionary<string, object?> { ["avatar"] = avatar });

    /// <summary>
    /// Reports a finished level. It is built before the win counts in the player's streak and before
    /// the level advances, so it carries the level just played and the streak before it. A reply that
    /// names the player new gives them the backend's name.
    /// </summary>
    public static void WinGame(Action<string>? callback, bool isMaxlevel, bool isWin)
    {
        var param = new Dictionary<string, object?>();
        var token = ServerUtils.FirebaseToken;
        if (!string.IsNullOrEmpty(token))
        {
            param["fb_token"] = token;
            ServerUtils.MarkTokenSent(token);
        }
        var value = TournamentHelper.GetValueByWinStreak(TournamentHelper.GetWinStreak());
        TournamentHelper.LastEarnCup = value;
        param["xvalue"] = value;
        param["level"] = UserInfo.Level;
        param["is_max"] = isMaxlevel;
        param["win"] = isWin ? 1 : 0;
        param["inner_timeout"] = LongTimeoutMs;
        ServerGame.Instance?.Request(reply =>
        {
            callback?.Invoke(reply);
            var envelope = reply.ToDictionary();
            var data = envelope.GetData();
            if (envelope.GetInt("code") != CodeResponse.SUCCESS || !data.GetBool("new_user")) return;
            GameUtils.SaveDataPref(RenameForUpdatePref, 1);
            UserInfo.SetUserName(data.GetString("u_name") ?? "", true);
        }, UPDATE_LEVEL, param);
    }

    public static void GetTopLevel(Action<string>? callback) => ServerGame.Instance?.Request(callback, TOP_LEVEL, null);

    /// <summary>Adds a listener of every reply of a path, after those already there.</summary>
    public static void RegisterEvent(string pathName, Action<string> addAction) =>
        dicAction[pathName] = dicAction.TryGetValue(pathName, out var chain) ? chain + addAction : addAction;

    public static void RemoveEvent(string pathName) => dicAction.Remove(pathName);

    public static void DispatchEvent(string pathName, string json)
    {
        if (dicAction.TryGetValue(pathName, out var chain)) chain(json);
    }
}
