namespace Quorvandel.Game.Tests;

/// <summary>
/// Each stored preference and each configuration document damaged in turn (missing, empty, cut short,
/// of the wrong type): the game starts on it, level 1 is won by taps, and every other stored value is
/// what the same run on the undamaged save stores. The cases are shared out over a few classes, which
/// run side by side.
/// </summary>
static class DamagedData
{
    /// <summary>
    /// The preferences of a game played to level 4, the cached documents aside. The level counts are
    /// one key per level, and so are the boosters' gifts; the first stands for them all.
    /// </summary>
    public static readonly string[] Preferences =
    [
        "collect_box_id_v2", "collect_box_time_end_event", "daily_reward_progress_last_time", "decor_required",
        "earn_booster_free_at_level_4", "event_runing", "last_popup_iap", "last_random_map", "last_time_popup_iap",
        "level", "level_played", "play_level_count_1", "shape_in_decor", "star_chest", "sweet_journey_time_start_event", "user_resource",
    ];

    /// <summary>
    /// What a player further on stores besides (the events, the rooms, the shop and its offers, the
    /// profile, the settings, the replayed maps), as the saved game in the fixtures holds it.
    /// </summary>
    public static readonly string[] LaterPreferences =
    [
        "allow_vibration", "changed_name", "count_buy_3", "count_rw_ads", "count_session_start",
        "Daily_Reward_1_finish", "Daily_Reward_finish_ads", "daily_reward_next_free_reward", "daily_reward_progress",
        "daily_reward_progress_count", "data_racing", "decor_gold_owed", "device_id", "fortune_wheel_ads_multi",
        "fortune_wheel_last_time", "fortune_wheel_last_time_free", "fortune_wheel_remain_spin",
        "fortune_wheel_remain_spin_free", "fortune_wheel_total_turn", "infinity_life_end", "language", "last_buy_3",
        "last_data_tournament", "last_finish_racing", "last_firebase_token", "last_random_level", "last_user_avatar",
        "leader_board_data_v2", "leader_board_last_time", "life_last_time", "list_recent_map", "new_user",
        "pin_ball_lightning", "pinball_guide", "pinball_next_free_reward", "progress_pin_ball", "racing_first_join",
        "remove_ads", "rename_for_update", "rename_turn", "room_decor_open", "room_id", "show_rating",
        "STATUS_SOUND_FX", "STATUS_SOUND_MUSIC", "sweet_journey_level", "sweet_journey_reward_status",
        "tournament_first_join", "user_life_last_time", "user_name", "view_iap", "view_source_remove_ads",
        "view_source_shop", "view_source_starter_pack", "win_claim_owed", "win_streak_1799197200",
    ];

    /// <summary>The preferences stored as texts; the others are whole numbers.</summary>
    static readonly HashSet<string> texts =
    [
        "event_runing", "star_chest", "sweet_journey_time_start_event", "user_resource",
        "data_racing", "device_id", "language", "last_data_tournament", "last_firebase_token",
        "leader_board_data_v2", "list_recent_map", "sweet_journey_reward_status", "user_name", "win_claim_owed",
    ];

    /// <summary>
    /// What a damaged value may change besides itself, as the game means it to: a week of clovers whose
    /// end is unreadable starts anew (its clovers go with it), a quest's box is claimed only with its
    /// clovers, an unreadable daily gift starts its count again, unreadable resources are set aside, a
    /// room number below every room (one cut short) starts the nearest room at its first item, and a
    /// wheel's spin clock far in the past (cut short) has given its spins back, and a sweet journey
    /// whose week is unreadable starts anew. The race's rivals drive on the clock, so a run that a
    /// damaged value holds up for a popup finds them further on.
    /// Without their shipped documents, the clover quests are none, a level pays no gold, and the
    /// features wait for no level (the win streak counts from level 1). A key ending in '_' stands for
    /// every key it begins.
    /// </summary>
    static readonly Dictionary<string, string[]> follows = new()
    {
        ["collect_box_id_v2"] = ["user_resource", "data_racing"],
        ["collect_box_time_end_event"] = ["user_resource", "collect_box_id_v2", "data_racing"],
        ["daily_reward_progress_last_time"] = ["daily_reward_progress"],
        ["room_id"] = ["room_decor_open"],
        ["sweet_journey_time_start_event"] = ["sweet_journey_level", "sweet_journey_reward_status"],
        ["fortune_wheel_last_time"] = ["fortune_wheel_remain_spin"],
        ["fortune_wheel_last_time_free"] = ["fortune_wheel_remain_spin_free"],
        ["user_resource"] = ["collect_box_id_v2", "user_resource_damaged_", "data_racing"],
        ["offline config_collect_clover"] = ["user_resource", "collect_box_id_v2", "data_racing"],
        ["offline config_data_gameplay"] = ["user_resource"],
        ["offline config_level_v4"] = ["win_streak_"],
    };

    /// <summary>Every damage of each preference; a number has no empty form but the wrong type's (a text), so it has three.</summary>
    public static TheoryData<string, Damage> PreferenceCases(IEnumerable<string> keys) =>
        Cases(keys, key => Enum.GetValues<Damage>().Where(d => d != Damage.Empty || texts.Contains(key)));

    /// <summary>Each document with the given damages.</summary>
    public static TheoryData<string, Damage> DocumentCases(IEnumerable<string> keys, params Damage[] damages) =>
        Cases(keys, _ => damages);

    static TheoryData<string, Damage> Cases(IEnumerable<string> keys, Func<string, IEnumerable<Damage>> damages)
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var key in keys)
        {
            foreach (var damage in damages(key)) cases.Add(key, damage);
        }
        return cases;
    }

    public static void Check(Damaged what, string key, Damage damage)
    {
        var (start, won) = DamagedStart.Run(what, key, damage);
        var control = what == Damaged.Fetched ? DamagedStart.FetchedControl : DamagedStart.Control;
        var skip = follows.GetValueOrDefault(what == Damaged.Offline ? "offline " + key : key, []).Append(key).ToArray();
        Same(control.Start, start, skip, "at the start");
        Same(control.Won, won, skip, "after the win");
        Assert.Equal("i:2", won["level"]);
    }

    static void Same(Dictionary<string, string> expected, Dictionary<string, string> actual, string[] skip, string when)
    {
        var keys = expected.Keys.Union(actual.Keys).Where(k => !skip.Any(s => k == s || (s.EndsWith('_') && k.StartsWith(s, StringComparison.Ordinal))))
            .Order(StringComparer.Ordinal);
        var differ = keys.Where(k => expected.GetValueOrDefault(k) != actual.GetValueOrDefault(k))
            .Select(k => $"{k}: {Cut(expected.GetValueOrDefault(k))} -> {Cut(actual.GetValueOrDefault(k))}").ToList();
        Assert.True(differ.Count == 0, $"Other stored values differ {when}:\n" + string.Join("\n", differ));
    }

    static string Cut(string? value) => value == null ? "(none)" : value.Length > 120 ? value[..120] + "…" : value;
}

public sealed class PreferenceDamageTests
{
    [Fact]
    public void TheMatrixCoversWhatAPlayedGameStores()
    {
        var stored = DamagedStart.KeysIn(DamagedStart.Played).Select(k => k.StartsWith("play_level_count_", StringComparison.Ordinal) ? "play_level_count_1" : k);
        Assert.Equal(DamagedData.Preferences.Concat(DamagedData.LaterPreferences).Concat(DamagedStart.CachedDocuments).Order(StringComparer.Ordinal),
            stored.Distinct().Order(StringComparer.Ordinal));
    }

    public static TheoryData<string, Damage> FirstPreferences() => DamagedData.PreferenceCases(DamagedData.Preferences.Take(8));

    [Theory]
    [MemberData(nameof(FirstPreferences))]
    public void APreference(string key, Damage damage) => DamagedData.Check(Damaged.Preference, key, damage);
}

public sealed class StoredPreferenceDamageTests
{
    public static TheoryData<string, Damage> OtherPreferences() => DamagedData.PreferenceCases(DamagedData.Preferences.Skip(8));

    [Theory]
    [MemberData(nameof(OtherPreferences))]
    public void APreference(string key, Damage damage) => DamagedData.Check(Damaged.Preference, key, damage);
}

public sealed class EventPreferenceDamageTests
{
    public static TheoryData<string, Damage> FirstLaterPreferences() => DamagedData.PreferenceCases(DamagedData.LaterPreferences.Take(19));

    [Theory]
    [MemberData(nameof(FirstLaterPreferences))]
    public void APreference(string key, Damage damage) => DamagedData.Check(Damaged.Preference, key, damage);
}

public sealed class ProfilePreferenceDamageTests
{
    public static TheoryData<string, Damage> MiddleLaterPreferences() => DamagedData.PreferenceCases(DamagedData.LaterPreferences.Skip(19).Take(19));

    [Theory]
    [MemberData(nameof(MiddleLaterPreferences))]
    public void APreference(string key, Damage damage) => DamagedData.Check(Damaged.Preference, key, damage);
}

public sealed class ShopPreferenceDamageTests
{
    public static TheoryData<string, Damage> LastLaterPreferences() => DamagedData.PreferenceCases(DamagedData.LaterPreferences.Skip(38));

    [Theory]
    [MemberData(nameof(LastLaterPreferences))]
    public void APreference(string key, Damage damage) => DamagedData.Check(Damaged.Preference, key, damage);
}

// A cached copy that is empty reads as one cut short: neither is JSON, and both make way for the offline copy.
public sealed class CachedDocumentDamageTests
{
    public static TheoryData<string, Damage> Documents() =>
        DamagedData.DocumentCases(DamagedStart.CachedDocuments, Damage.Missing, Damage.CutShort, Damage.WrongType);

    [Theory]
    [MemberData(nameof(Documents))]
    public void ACachedDocument(string key, Damage damage) => DamagedData.Check(Damaged.Cached, key, damage);
}

// An offline copy that is missing reads as an empty one: its empty case is the missing one's.
public sealed class OfflineDocumentDamageTests
{
    public static TheoryData<string, Damage> FirstDocuments() =>
        DamagedData.DocumentCases(DamagedStart.OfflineDocuments.Take(8), Damage.Missing, Damage.CutShort, Damage.WrongType);

    [Theory]
    [MemberData(nameof(FirstDocuments))]
    public void AnOfflineDocument(string key, Damage damage) => DamagedData.Check(Damaged.Offline, key, damage);
}

// A served document that is empty reads as one not served: its empty case is the missing one's.
public sealed class FetchedDocumentDamageTests
{
    public static TheoryData<string, Damage> Documents() =>
        DamagedData.DocumentCases(DamagedStart.FetchedDocuments, Damage.Missing, Damage.CutShort, Damage.WrongType);

    [Theory]
    [MemberData(nameof(Documents))]
    public void AServedDocument(string key, Damage damage) => DamagedData.Check(Damaged.Fetched, key, damage);
}

public sealed class LateOfflineDocumentDamageTests
{
    public static TheoryData<string, Damage> OtherDocuments() =>
        DamagedData.DocumentCases(DamagedStart.OfflineDocuments.Skip(8), Damage.Missing, Damage.CutShort, Damage.WrongType);

    [Theory]
    [MemberData(nameof(OtherDocuments))]
    public void AnOfflineDocument(string key, Damage damage) => DamagedData.Check(Damaged.Offline, key, damage);
}
