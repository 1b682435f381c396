/*
 * Exercises the static UserInfo against a preference store, each scenario running through
 * FreshGame.Run on a GameHarness of its own. A test seeds the store first, lets InitResource or a
 * property pick the values up, and then changes them. The outcome is checked in memory, in the
 * events a Recorder collected, or in the store that Reload returns after a frame has run. The last
 * test needs no stored data: it covers how ItemUtils words a quantity and places its label.
 */
using Quorvandel.Platform;
using static Quorvandel.Game.GameEnums;

namespace Quorvandel.Game.Tests;

/// <summary>The player data store: the stored record, the resource events and what a new player has.</summary>
public sealed class PlayerStoreTests
{
    /// <summary>
    /// The store takes full keys, while GameUtils.GetIntPref takes a key without this prefix.
    /// </summary>
    const string Prefix = "Rimo_play31_";

    /// <summary>
    /// Builds the same item and q pairs that boost_item holds in the stored record. Duplicates,
    /// zero amounts and empty names pass through untouched, so that AddGift has to deal with them.
    /// </summary>
    static List<object?> Gift(params (string item, int q)[] entries) =>
        [.. entries.Select(e => (object?)new Dictionary<string, object?> { ["item"] = e.item, ["q"] = e.q })];

    [Fact]
    public void GrantsAndSpendsAreSavedAtOnceReportedAndReadBack() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        var sent = Recorder.Attach(game.Engine);
        // Seeded before anything reads the level; it comes back as the "23" in every event below.
        game.Store.SetInt(Prefix + "level", 23);
        UserInfo.InitResource();
        // A new player of a production build.
        Assert.Equal((23, 0, 0, 0, 0), (UserInfo.Level, UserInfo.Gold, UserInfo.ScrewShape, UserInfo.Clover, UserInfo.SpaceTripBall));
        Assert.Null(UserInfo.ListItem);
        Assert.Equal<object?>([1], UserInfo.ListAvatar!);
        Assert.Equal(("", 1, 5, false), (UserInfo.UserName, UserInfo.AvatarId, UserInfo.Life, UserInfo.IsInfinityLife));

        UserInfo.AddGold(100, "shop", "shop_pack", IdSource.Iap);
        // The two hammer entries add up to 3 but are reported one by one. The zero gold and the
        // nameless entry leave no event and no balance. The two life_infinity entries add up to
        // 1800 + 1800 = 3600 seconds, also without an event.
        UserInfo.AddGift(Gift(("hammer", 2), ("hammer", 1), ("gold", 0), ("", 3), ("clover", 3), ("spacetrip_ball", 2), ("screw_shape", 7),
            ("life_infinity", 1800), ("life_infinity", 1800)), "win", "win_game", IdSource.Adreward);
        UserInfo.RemoveGold(30, "booster", "level");
        // This spend shows only in the balance, 7 - 5 = 2: the expected events hold no res_burn
        // for it.
        UserInfo.RemoveScrewShape(5, "decor", "room");
        UserInfo.RemoveClover(1, "quest", "clover");
        UserInfo.RemoveSpaceTripBall(2, "spin", "pinball");
        UserInfo.UseItem("hammer");
        // No magnet is owned, so the count stays 0 and the record gains no entry, yet a res_burn
        // of 1 is still expected.
        UserInfo.UseItem("magnet");
        UserInfo.AddAvatar(4, "shop", "avatar");
        UserInfo.SaveData();

        // Gold 100 - 30, screw shapes 7 - 5, clovers 3 - 1, trip balls 2 - 2, hammers 2 + 1 - 1.
        Assert.Equal((70, 2, 2, 0, 2, 0), (UserInfo.Gold, UserInfo.ScrewShape, UserInfo.Clover, UserInfo.SpaceTripBall,
            UserInfo.GetItemByKey("hammer"), UserInfo.GetItemByKey("magnet")));
        Assert.Equal(3600, UserInfo.InfinityLifeTime);
        // Compared as exact text, so the order of the fields counts too, and a balance of 0 is
        // still written.
        const string record = """{"gold":70,"screw_shape":2,"clover":2,"spacetrip_ball":0,"boost_item":[{"item":"hammer","q":2}],"list_avatar":[1,4]}""";
        game.Frame();
        Assert.Equal(record, game.Reload().GetString(Prefix + "user_resource"));

        // Lists the values in the order of the parameter names checked below. Earnings carry a
        // fifth, the source unit; burns stop at four.
        string[] E(string level, string res, string amount, string source, string? unit = null) =>
            unit == null ? [level, res, amount, source] : [level, res, amount, source, unit];
        // The cast to string in the projection makes the test fail if a level or an amount is sent
        // as a number.
        Assert.Equal(
        [
            ("res_earn", E("23", "gold", "100", "iap", "shop_pack")),
            ("res_earn", E("23", "hammer", "2", "adreward", "win_game")),
            ("res_earn", E("23", "hammer", "1", "adreward", "win_game")),
            ("res_earn", E("23", "clover", "3", "adreward", "win_game")),
            ("res_earn", E("23", "spacetrip_ball", "2", "adreward", "win_game")),
            ("res_earn", E("23", "screw_shape", "7", "adreward", "win_game")),
            ("res_burn", E("23", "gold", "30", "passive")),
            ("res_burn", E("23", "clover", "1", "passive")),
            ("res_burn", E("23", "spacetrip_ball", "2", "passive")),
            ("res_burn", E("23", "hammer", "1", "passive")),
            ("res_burn", E("23", "magnet", "1", "passive")),
        ], sent.Events.Select(e => (e.Name, e.Parameters.Select(p => (string)p.Item2).ToArray())));
        Assert.Equal(["id_level", "id_res", "amount", "id_source", "id_source_unit"], sent.Events[0].Parameters.Select(p => p.Item1));

        // The record as a later run reads it; the boosters bottom out at 0.
        (UserInfo.Gold, UserInfo.ListItem, UserInfo.ListAvatar) = (-1, null, null);
        // Memory now holds -1 and two nulls, so the gold, the hammers and the avatars checked from
        // here on must come from the stored record.
        UserInfo.InitResource();
        Assert.Equal((70, 2, 2, 2), (UserInfo.Gold, UserInfo.ScrewShape, UserInfo.Clover, UserInfo.GetItemByKey("hammer")));
        UserInfo.UseItem("hammer");
        UserInfo.UseItem("hammer");
        // The third use of two hammers: 2, 1, 0, and still 0.
        UserInfo.UseItem("hammer");
        Assert.Equal(0, UserInfo.GetItemByKey("hammer"));
        Assert.True(UserInfo.HaveAvatar(4));
        // The stored list is [1,4], so 3 and 14 count as owned without being in it, while 5, 9, 15
        // and 0 do not.
        Assert.Equal([true, true, false, false, true, false, false], new[] { 1, 3, 5, 9, 14, 15, 0 }.Select(UserInfo.HaveAvatar));
    });

    /// <summary>
    /// The first text is JSON that breaks off; the second is valid JSON, but a list where the
    /// record must be an object. Both must take the same path.
    /// </summary>
    [Theory]
    [InlineData("{\"gold\":12,")]
    [InlineData("[1,2]")]
    public void AnUnreadableRecordIsKeptAsideAndADevelopersPlayerStartsWithBoosters(string damaged) => FreshGame.Run(static (string damaged) =>
    {
        using var game = new GameHarness();
        var warnings = new List<string>();
        // Added before InitResource, which is where the warning is raised.
        Log.AddSink((level, message) => { if (level == LogLevel.Warning) warnings.Add(message); });
        game.Store.SetString(Prefix + "user_resource", damaged);
        // Must be in place before InitResource: with production false a new player gets 99 of
        // three boosters, where the production player above starts with none.
        _ = new Node("env", game.Root) { new GameEnviroment { Enviroment = Enviroment.Load(production: false) } };
        UserInfo.InitResource();

        // The key ends in the harness's start time in whole seconds, so it matches only if
        // InitResource runs before the game's clock moves on.
        var aside = Prefix + "user_resource_damaged_" + GameHarness.Start.ToUnixTimeSeconds();
        Assert.Equal(damaged, game.Store.GetString(aside));
        Assert.Contains(warnings, w => w.Contains("user_resource_damaged_", StringComparison.Ordinal));
        Assert.Equal((0, 99, 99, 99, 0), (UserInfo.Gold, UserInfo.GetItemByKey("add_hole"), UserInfo.GetItemByKey("hammer"),
            UserInfo.GetItemByKey("double_box"), UserInfo.GetItemByKey("magnet")));

        // The fresh record replaces the damaged one, which stays on the disk beside it.
        UserInfo.AddGold(5, null, "test", GameEnums.IdSource.Passive);
        game.Frame();
        var disk = game.Reload();
        Assert.Equal((damaged, 5), (disk.GetString(aside), disk.GetString(Prefix + "user_resource").ToDictionary().GetInt("gold")));
    }, damaged);

    [Fact]
    public void LevelPlayedOnlyRisesAndNameAndAvatarAreStored() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        // Written straight to the store, so the setter below meets a stored 40 that UserInfo has
        // not yet read.
        game.Store.SetInt(Prefix + "level_played", 40);
        // A lower level must not overwrite the stored one, read or not.
        UserInfo.LevelPlayed = 12;
        Assert.Equal(40, UserInfo.LevelPlayed);
        UserInfo.LevelPlayed = 41;
        UserInfo.AvatarId = 7;
        UserInfo.SetUserName("Mira", save: true);
        // No level was stored, so the 2 read back below also shows that a player without one
        // counts as level 1.
        UserInfo.IncreaseLevel();
        game.Frame();
        var disk = game.Reload();
        Assert.Equal((41, 7, "Mira", 2), (disk.GetInt(Prefix + "level_played"), disk.GetInt(Prefix + "last_user_avatar"),
            disk.GetString(Prefix + "user_name"), disk.GetInt(Prefix + "level")));
    });

    [Fact]
    public void ANewPlayersLevelPlayedFollowsTheLevel() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        UserInfo.Level = 8;
        Assert.Equal(8, UserInfo.LevelPlayed);
        // Reads the preference itself, which shows that the 8 is stored and not merely worked out
        // by the getter.
        Assert.Equal(8, GameUtils.GetIntPref("level_played"));
    });

    [Fact]
    public void QuantitiesShowAsTheirItemWants() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        var label = new Label();
        _ = new Node("quantity", game.Root) { label };
        // A height other than 0, so the check below can tell that placing the label leaves Y
        // alone.
        label.Node.Y = 12;
        Assert.Equal("x3", ItemUtils.GetQuantityItem(new() { ["item"] = "hammer", ["q"] = 3 }, label));
        Assert.Equal((Align.Left, 45f, 12f, "x3"), (label.Alignment, label.Node.X, label.Node.Y, label.Text));
        Assert.Equal("100", ItemUtils.GetQuantityItem(new() { ["item"] = "gold", ["q"] = 100 }, label));
        Assert.Equal((Align.Center, 0f, "100"), (label.Alignment, label.Node.X, label.Text));
        // 3661 seconds are 3600 + 60 + 1. This text is only returned: the label keeps the "100" of
        // the call before.
        Assert.Equal("1H1M1S", ItemUtils.GetQuantityItem(new() { ["item"] = "life_infinity", ["q"] = 3661 }, label));
        Assert.Equal("100", label.Text);
    });
}
