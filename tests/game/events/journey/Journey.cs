using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>A player of the sweet journey: at home, on its map, in its levels and claiming its nodes.</summary>
static class Journey
{
    /// <summary>Home at <paramref name="now"/>, for a player of <paramref name="level"/>, with adverts that are watched.</summary>
    /// <param name="progress">Nodes won and claimed, stored for the week of <paramref name="now"/>, when given.</param>
    public static (RunningGame Game, FakeAdverts Ads) Home(string? folder, DateTimeOffset now, int level, (int Won, string Claimed)? progress = null)
    {
        FakeAdverts? ads = null;
        var game = new RunningGame(level, g =>
        {
            ads = FakeAdverts.Attach(g);
            if (progress is not { } p) return;
            var monday = now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7));
            GameUtils.SaveDataPref(SweetJourneyHelper.KEY_PREF_TIME_START_EVENT, EventData.FormatDate(monday));
            GameUtils.SaveDataPref(SweetJourneyHelper.KEY_PREF_LEVEL, p.Won);
            GameUtils.SaveDataPref(SweetJourneyHelper.KEY_PREF_REWARD_STATUS, p.Claimed);
        }, folder, now);
        // A new day greets with its daily gifts and its first offer pack: both turned down.
        game.Game.Run(1);
        if (GameEventManager.Instance?.DailyReward is { Node.ActiveSelf: true } daily)
        {
            game.Tap(daily.btnClose.Node);
            game.Game.Run(1);
        }
        if (GameEventManager.Instance?.startedPack is { Node.ActiveSelf: true } pack) game.Tap(pack.btnClose.Node);
        game.RunUntil(() => GameStatic.AllowClickNextPlay && HomeController.Current is { } home && home.btnPlay.Node.ActiveInHierarchy);
        game.Game.Run(1);
        return (game, ads!);
    }

    /// <summary>The map, open and faded in, once whatever followed a level has run.</summary>
    public static SweetJourneyController Map(RunningGame game)
    {
        game.RunUntil(() => GameEventManager.Instance?.SweetJourney is { Node.ActiveInHierarchy: true } map && map.cgMain.Alpha >= 1
            && game.Level == null && GameStatic.AllowClickNextPlay, 60);
        game.Game.Run(0.2);
        return GameEventManager.Instance!.SweetJourney!;
    }

    /// <summary>Taps the level's stored solution, as a steady player does, until the level is won.</summary>
    public static void Solve(RunningGame game)
    {
        game.RunUntil(() => game.Level is { gameData: not null, allowAction: true, isShowingMotion: false, listScrew.Count: > 0 }, 30);
        var level = game.Level!;
        foreach (var index in level.gameData!.Solution)
        {
            // Once the last box is filled the level is won, whatever screws are left.
            if (level.Result != LevelResult.None) break;
            var screw = level.listScrew[index];
            for (var tries = 0; !screw.IsClicked && level.Result == LevelResult.None; tries++)
            {
                Assert.True(tries < 100, $"screw {index} of node {GameManager.GameEventNodeId} was refused");
                game.RunUntil(() => level.allowAction && !level.isShowingMotion, 30);
                game.Game.Engine.Pointer.Press(screw.GetTransformCenter.WorldPosition);
                game.Game.Engine.Pointer.Release(screw.GetTransformCenter.WorldPosition);
                game.Game.Run(0.25);
            }
        }
        game.RunUntil(() => level.Result != LevelResult.None, 30);
        Assert.Equal(LevelResult.Win, level.Result);
    }

    /// <summary>The win popup's event face, once its buttons take taps.</summary>
    public static WinGame WinFace(RunningGame game)
    {
        WinGame? win = null;
        game.RunUntil(() => (win = game.Level?.gameViewUI.endGame.WinGame) is { CanContinue: true, Node.ActiveInHierarchy: true }, 10);
        Assert.True(win!.transformEventInfos.ActiveSelf);
        return win;
    }

    /// <summary>
    /// Claims a node won: by the advert where the node offers one, else for free. The player's purse
    /// grows by what the reward popup shows, which is the node's gifts times the advert's multiplier.
    /// </summary>
    public static void Claim(RunningGame game, SweetJourneyController map, int id, FakeAdverts ads)
    {
        // The player scrolls the node into sight first.
        map.enhanceScroller.Scroller.ScrollToIndex(SweetJourneyHelper.MAX_LEVEL - id - 1);
        game.Game.Run(0.1);
        var cell = map.enhanceScroller.Scroller.CellAt(SweetJourneyHelper.MAX_LEVEL - id)!.Get<SweetJourneyItem>()!;
        Assert.Equal((id, true, false), (cell.ID, cell.btnClaimFree.Node.ActiveSelf, cell.transChecked.ActiveSelf));
        var advert = cell.btnAds.Node.ActiveSelf;
        Assert.Equal(cell.multiAds != 1, advert);
        var m = advert ? cell.multiAds : 1;
        var gifts = SweetJourneyHelper.GetDataItemById(id).GetList("gift")!.OfType<Dictionary<string, object?>>()
            .Select(g => (Item: g.GetString("item")!, Q: g.GetInt("q"))).ToList();
        var before = gifts.Select(g => Owned(g.Item)).ToList();
        var shows = ads.Calls.Count(c => c == "show Rewarded");
        game.Tap(advert ? cell.btnAds.Node : cell.btnClaimFree.Node);
        game.RunUntil(() => game.Hub.Node.Find<PopupReceiveGift>() is { Node.ActiveSelf: true }, 5);
        var popup = game.Hub.Node.Find<PopupReceiveGift>()!;
        Assert.Equal(gifts.Select(g => ItemUtils.GetQuantityItem(new() { ["item"] = g.Item, ["q"] = g.Q * m }, null)),
            popup.imageResults.Take(gifts.Count).Select(i => i.Node.Parent!.Find<Text_ML>()!.Text));
        Assert.Equal(shows + (advert ? 1 : 0), ads.Calls.Count(c => c == "show Rewarded"));
        game.RunUntil(() => !popup.Node.ActiveSelf, 10);
        for (var i = 0; i < gifts.Count; i++)
        {
            var gained = Owned(gifts[i].Item) - before[i];
            // Infinite lives are a period that runs down while the popup shows.
            if (gifts[i].Item == ItemKeyConstant.LIFE_INFINITY) Assert.InRange(gained, gifts[i].Q * m - 10, gifts[i].Q * m);
            else Assert.Equal(gifts[i].Q * m, gained);
        }
        Assert.True(SweetJourneyHelper.IsReceivedGift(id));
        Assert.Equal((true, false, false), (cell.transChecked.ActiveSelf, cell.btnClaimFree.Node.ActiveSelf, cell.btnAds.Node.ActiveSelf));
    }

    /// <summary>What the player holds of an item: gold, seconds of infinite lives, or a booster's count.</summary>
    static long Owned(string item) => item switch
    {
        ItemKeyConstant.GOLD => UserInfo.Gold,
        ItemKeyConstant.LIFE_INFINITY => UserInfo.InfinityLifeTime,
        _ => UserInfo.GetItemByKey(item),
    };
}
