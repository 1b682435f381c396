using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The player's data for the run. Gold, decoration screws, clovers, pinball balls, boosters and
/// owned avatars are saved together as the JSON preference <c>user_resource</c>, flushed at once on
/// every change; the level, name, avatar and lives have keys of their own and wait for the next flush.
/// Every change of the player's resources goes through here.
/// </summary>
public static partial class UserInfo
{
    const string LevelPlayedKey = "level_played";
    const string AvatarKey = "last_user_avatar";
    const string DamagedPrefix = "user_resource_damaged_";

    public static int Level = 1;
    static int _levelPlayed;
    public static int Gold;
    public static int ScrewShape;
    public static int Clover;
    public static int SpaceTripBall;

    /// <summary>Item entries {"item": booster key, "q": quantity}, one per booster; null until the first booster.</summary>
    public static List<object?>? ListItem;

    /// <summary>Avatar ids owned beyond the free ones.</summary>
    public static List<object?>? ListAvatar;

    static string? userName;
    static int _avatarId = -1;

    /// <summary>The backend's id of the player; not stored.</summary>
    public static string? UserId;

    public static string? UserName => userName;

    /// <summary>Reads the stored player at start-up.</summary>
    public static void InitResource()
    {
        // A stored level below the first (a damaged number) starts at the first.
        Level = Math.Max(1, GameUtils.GetIntPref(PrefConstant.LEVEL, 1));
        var record = ReadRecord();
        if (record.Count > 0)
        {
            Gold = record.GetInt("gold");
            ScrewShape = record.GetInt("screw_shape");
            Clover = record.GetInt("clover");
            SpaceTripBall = record.GetInt("spacetrip_ball");
            ListItem = record.GetList("boost_item");
            ListAvatar = record.GetList("list_avatar");
        }
        else
        {
            (Gold, ScrewShape, Clover, SpaceTripBall, ListItem, ListAvatar) = (0, 0, 0, 0, null, null);
            // A developer's new player can try every booster at once.
            if (!GameUtils.IsProduction())
                ListItem = [Entry(ItemKeyConstant.ADD_HOLE, 99), Entry(ItemKeyConstant.HAMMER, 99), Entry(ItemKeyConstant.DOUBLE_BOX, 99)];
        }
        ListAvatar ??= [GameConstant.DEFAULT_AVATAR];
        userName = GameUtils.GetStringPref(PrefConstant.USER_NAME, "");
    }

    /// <summary>
    /// The stored record; an empty one for a new player. A stored text that is not a JSON object is
    /// kept aside under a key of its own before the next save replaces it, so nothing is lost unseen.
    /// </summary>
    static Dictionary<string, object?> ReadRecord()
    {
        var text = GameUtils.GetStringPref(PrefConstant.USER_RESOURCE, "{}");
        if (text.ToDictionary() is { } record) return record;
        if (!string.IsNullOrWhiteSpace(text))
        {
            var key = DamagedPrefix + GameUtils.GetUTCNow().ToString(System.Globalization.CultureInfo.InvariantCulture);
            GameUtils.SaveDataPref(key, text);
            Log.Warning($"The stored player resources do not read as a record; kept as '{key}', and the player starts afresh.");
        }
        return [];
    }

    /// <summary>Writes the resources record and saves at once.</summary>
    public static void SaveData()
    {
        var record = new Dictionary<string, object?>
        {
            ["gold"] = Gold,
            ["screw_shape"] = ScrewShape,
            ["clover"] = Clover,
            ["spacetrip_ball"] = SpaceTripBall,
            ["boost_item"] = ListItem,
            ["list_avatar"] = ListAvatar,
        };
        GameUtils.SaveDataPref(PrefConstant.USER_RESOURCE, JsonText.Write(record), forceSave: true);
    }

    public static void IncreaseLevel()
    {
        Level++;
        GameUtils.SaveDataPref(PrefConstant.LEVEL, Level);
        if (Level >= GameStatic.LEVEL_PLAY_CAN_X_GIFT) AdsController.Instance?.InitializeRewardedAds();
    }

    /// <summary>The highest level ever played; analytics report it as the player's level.</summary>
    public static int LevelPlayed
    {
        get
        {
            LoadLevelPlayed();
            if (_levelPlayed == 1 && Level > 1) LevelPlayed = Level;
            return _levelPlayed;
        }
        set
        {
            // Compared with the stored value, never with a value not yet read: a lower one must not overwrite it.
            LoadLevelPlayed();
            if (value <= _levelPlayed) return;
            _levelPlayed = value;
            GameUtils.SaveDataPref(LevelPlayedKey, value);
        }
    }

    static void LoadLevelPlayed()
    {
        if (_levelPlayed == 0) _levelPlayed = GameUtils.GetIntPref(LevelPlayedKey, 1);
    }

    public static int AvatarId
    {
        get
        {
            if (_avatarId == -1) _avatarId = GameUtils.GetIntPref(AvatarKey, GameConstant.DEFAULT_AVATAR);
            return _avatarId;
        }
        set
        {
            _avatarId = value;
            GameUtils.SaveDataPref(AvatarKey, value);
        }
    }

    public static void SetUserName(string name, bool save)
    {
        userName = name;
        if (save) GameUtils.SaveDataPref(PrefConstant.USER_NAME, name, forceSave: true);
    }

    static Dictionary<string, object?> Entry(string item, int quantity) => new() { ["item"] = item, ["q"] = quantity };
}
