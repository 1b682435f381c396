/*
 * Follows a preference from the write to the disk. SaveDataPref puts the value in the store under
 * a prefixed key and in the static CachePref under the plain one; ForceSavePref, or a write with
 * forceSave, asks for the save, and the next frame carries it out. Reload opens a second store on
 * the same folder, so it sees only what reached the disk.
 */
namespace Quorvandel.Game.Tests;

public sealed class PrefsTests
{
    [Fact]
    public void WriteIsReadAtOnceAndReachesTheDiskOnlyWithAFlush()
    {
        using var game = new GameHarness();
        GameUtils.SaveDataPref(PrefConstant.LEVEL, 7);
        GameUtils.SaveDataPref(PrefConstant.USER_NAME, "Ann");
        GameUtils.SaveDataPref(PrefConstant.USER_NAME, "Bo");
        Assert.Equal((7, "Bo"), (GameUtils.GetIntPref(PrefConstant.LEVEL, 1), GameUtils.GetStringPref(PrefConstant.USER_NAME)));
        Assert.Equal(7, game.Store.GetInt("Rimo_play31_level"));
        Assert.Equal("Bo", GameStatic.CachePref[PrefConstant.USER_NAME]); // one entry per key, holding the last value
        // The cache holds text whatever the type written, so the number 7 is kept as "7".
        Assert.Equal("7", GameStatic.CachePref[PrefConstant.LEVEL]);

        game.Run(1);
        Assert.False(game.Store.SaveRequested);
        // Reload calls Store.Flush before reading, and the level is still absent: what is lacking
        // is a save request, not time.
        Assert.False(game.Reload().Has("Rimo_play31_level"));

        GameUtils.ForceSavePref();
        Assert.Empty(GameStatic.CachePref);
        game.Frame();
        var disk = game.Reload();
        Assert.Equal((7, "Bo"), (disk.GetInt("Rimo_play31_level"), disk.GetString("Rimo_play31_user_name")));

        // Nothing written since: a flush leaves the disk alone, and a deletion alone writes nothing.
        GameUtils.DeleteDataPref(PrefConstant.LEVEL);
        // With the cache empty there is nothing to save, so no request is made, although the key
        // is already gone for readers in this run.
        GameUtils.ForceSavePref();
        Assert.False(game.Store.SaveRequested);
        Assert.False(GameUtils.HaveDataPref(PrefConstant.LEVEL));
    }

    [Fact]
    public void ForcedWriteIsOnDiskAfterTheFrame()
    {
        using var game = new GameHarness();
        GameUtils.SaveDataPref(PrefConstant.LANGUAGE, "vi", forceSave: true);
        game.Frame();
        Assert.Equal("vi", game.Reload().GetString(GameUtils.getPlayerPref(PrefConstant.LANGUAGE)));
    }

    [Fact]
    public void CountersCountWithoutForcingASave()
    {
        using var game = new GameHarness();
        // CachePref is static and may hold entries of an earlier test; this empties it, so the
        // check at the end sees only what the counters do.
        GameUtils.ForceSavePref();
        game.Frame();
        Assert.Equal([1, 2], new[] { GameUtils.IncreaseCountSessionStart(), GameUtils.IncreaseCountSessionStart() });
        Assert.Equal(1, GameUtils.IncreaseCountReward());
        Assert.Equal(2, GameUtils.GetIntPref("count_session_start"));
        Assert.False(game.Store.SaveRequested);
    }
}
