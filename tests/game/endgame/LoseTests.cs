using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Losing a level through the real game: the lose popup's ways on, their prices and what each does.</summary>
public sealed class LoseTests
{
    /// <summary>
    /// The game started at a level, in play there. Past the free levels the player arrives home and
    /// presses play; their level then plays the given map, since only the first maps are made.
    /// </summary>
    internal static (RunningGame Game, FakeAdverts Ads) Playing(int level, int map, int gold = 0, int lives = 5)
    {
        FakeAdverts? ads = null;
        var game = new RunningGame(level, g =>
        {
            ads = FakeAdverts.Attach(g);
            if (gold > 0) GameUtils.SaveDataPref(PrefConstant.USER_RESOURCE, $"{{\"gold\":{gold}}}");
            GameUtils.SaveDataPref("user_life_last_time", lives);
            GameUtils.SaveDataPref("life_last_time", GameUtils.GetUTCNow());
            // A level that unlocks a booster has given it already: the loss is what these tests play.
            GameUtils.SaveDataPref(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameManager.PrefBoosterGiven, level), 1);
        });
        AdsController.Instance!.InitializeRewardedAds();
        if (level > GameStatic.LEVEL_PLAY_CONTINUOUS)
        {
            DataLevelMap.DataConfigMap = new() { [level.ToString(System.Globalization.CultureInfo.InvariantCulture)] = (long)map };
            game.Game.Run(0.5);
            game.Tap(HomeController.Current!.btnPlay);
        }
        game.RunUntil(() => TakesTaps(game), 10);
        return (game, ads!);
    }

    /// <summary>The result has closed and the level is in play again.</summary>
    static void Continued(RunningGame game) =>
        game.RunUntil(() => TakesTaps(game) && !game.Level!.gameViewUI.endGame.Node.ActiveSelf, 3);

    internal static bool TakesTaps(RunningGame game) => game.Level is { gameData: not null, allowAction: true, isShowingMotion: false } level
        && level.isEndGame != true && level.isEndGameEarly != true;

    /// <summary>Taps screws that no box in front will take, as a careless player does, until the spare holes run out.</summary>
    internal static void LoseByFullHole(RunningGame game)
    {
        for (var i = 0; i < 60 && game.Level!.Result == LevelResult.None; i++)
        {
            var level = game.Level!;
            if (!TakesTaps(game))
            {
                game.Game.Run(0.2);
                continue;
            }
            var front = level.listBoxItem.Take(1).ToList();
            var screw = level.listScrew.FirstOrDefault(s => !s.IsClicked && s.CanPlay() && !front.Any(b => b.Id == s.ColorId && b.JustCheckCanFill(s.Id)));
            Assert.NotNull(screw);
            Press(game, screw.Node.WorldPosition);
            game.Game.Run(0.4);
        }
        game.RunUntil(() => game.Level!.Result == LevelResult.FullHole, 5);
        game.Game.Run(0.8);
    }

    internal static void Press(RunningGame game, Vector2 at)
    {
        game.Game.Engine.Pointer.Press(at);
        game.Game.Engine.Pointer.Release(at);
        game.Game.Frame();
    }

    static PopupLoseGame Popup(RunningGame game) => game.Level!.gameViewUI.endGame.popupLoseGame;

    static string[] Ways(PopupLoseGame popup) =>
    [
        .. new (string Name, Node Node)[]
        {
            ("gold", popup.btnKeepPlaying.Node), ("advert", popup.btnRevive.Node), ("try_again", popup.btnTryAgain.Node),
            ("give_up", popup.btnClose.Node),
        }.Where(p => p.Node.ActiveInHierarchy).Select(p => p.Name),
    ];

    [Theory]
    [InlineData(4, new[] { "try_again" }, -162f)]
    [InlineData(10, new[] { "advert", "try_again" }, -242f)]
    [InlineData(11, new[] { "gold", "advert", "give_up" }, 0f)]
    public void AFullHoleLossOffersTheWaysOnOfThePlayersLevel(int level, string[] ways, float tryAgainY) =>
        FreshGame.Run(static (int level, string[] ways, float tryAgainY) =>
        {
            var (game, _) = Playing(level, map: 4);
            using var _ = game;
            LoseByFullHole(game);
            var popup = Popup(game);
            Assert.Equal(ways, Ways(popup));
            Assert.Equal("OUT OF SPACE", popup.txtTitle.Text);
            if (tryAgainY != 0) Assert.Equal(tryAgainY, popup.btnTryAgain.Node.Y);
            Assert.Equal(250, popup.CurrentCost);

            // The free levels' try-again plays the same level afresh, with no life asked for.
            if (ways.Contains("try_again"))
            {
                game.Tap(popup.btnTryAgain.Node);
                game.RunUntil(() => TakesTaps(game), 5);
                Assert.Equal((LevelResult.None, 0, level), (game.Level!.Result, game.Level.countScrewInGame, UserInfo.Level));
                Assert.False(game.Level.gameViewUI.endGame.Node.ActiveSelf);
            }
        }, level, ways, tryAgainY);

    [Fact]
    public void EachFullHoleLossInALevelCostsMoreAndGoldAddsTwoHolesAnAdvertOne() => FreshGame.Run(static () =>
    {
        var (game, ads) = Playing(11, map: 10, gold: 1000);
        using var _ = game;
        var level = game.Level!;
        var prices = new List<int>();
        void LoseAndContinue(Node button)
        {
            LoseByFullHole(game);
            prices.Add(Popup(game).CurrentCost);
            game.Tap(button);
            Continued(game);
        }

        LoseAndContinue(Popup(game).btnKeepPlaying.Node);
        Assert.Equal((750, 7), (UserInfo.Gold, level.targetHoleCheck.Count));
        Assert.Equal(2, level.targetHoleCheck.Count(s => s == null));
        LoseAndContinue(Popup(game).btnRevive.Node);
        Assert.Equal((750, 8), (UserInfo.Gold, level.targetHoleCheck.Count));
        // A gold continue with too little gold buys nothing, and the popup waits with its price.
        UserInfo.AddGold(-UserInfo.Gold + 100, null, null, GameEnums.IdSource.Passive);
        LoseByFullHole(game);
        prices.Add(Popup(game).CurrentCost);
        game.Tap(Popup(game).btnKeepPlaying.Node);
        game.Game.Run(0.5);
        Assert.Equal((100, LevelResult.FullHole), (UserInfo.Gold, level.Result));
        // The shop has opened over it; closed, it leaves the popup as it was.
        ShopTests.CloseShop(game);
        Assert.Equal([250, 450, 650], prices);
        Assert.Equal(3, level.EndGameData.CountLose);
        // An advert that was not watched to the end changes nothing; the popup can be answered again.
        ads.Next = FakeAdverts.Outcome.Skip;
        game.Tap(Popup(game).btnRevive.Node);
        game.Game.Run(1);
        Assert.Equal((LevelResult.FullHole, 8), (level.Result, level.targetHoleCheck.Count));
        ads.Next = FakeAdverts.Outcome.Watch;
        game.Tap(Popup(game).btnRevive.Node);
        Continued(game);
        Assert.Equal(9, level.targetHoleCheck.Count);
    });

    [Fact]
    public void ASecondTapOnTheGoldContinueWhileThePopupClosesPaysOnce() => FreshGame.Run(static () =>
    {
        var (game, _) = Playing(11, map: 4, gold: 1000);
        using var _ = game;
        LoseByFullHole(game);
        var button = Popup(game).btnKeepPlaying.Node;
        game.Tap(button);
        game.Game.Run(0.05);
        Press(game, button.LocalToWorld(button.LocalRect.Center));
        Continued(game);
        Assert.Equal((750, 7), (UserInfo.Gold, game.Level!.targetHoleCheck.Count));
    });

    [Fact]
    public void TimeUpCostsThreeHundredThenFourHundredAndAContinueAddsAMinute() => FreshGame.Run(static () =>
    {
        // From level 41 on a level keeps its timer: map 3 gives 90 seconds.
        var (game, _) = Playing(41, map: 3, gold: 1000);
        using var _ = game;
        var level = game.Level!;
        var prices = new List<int>();
        for (var i = 0; i < 2; i++)
        {
            game.RunUntil(() => level.Result == LevelResult.TimeUp, 160);
            game.Game.Run(0.8);
            prices.Add(Popup(game).CurrentCost);
            Assert.Equal("TIME'S UP", Popup(game).txtTitle.Text);
            game.Tap(Popup(game).btnKeepPlaying.Node);
            Continued(game);
            Assert.InRange(level.gameViewUI.GetCurrentTime(), 58, 60);
        }
        Assert.Equal([300, 400], prices);
        Assert.Equal(300, UserInfo.Gold);
    });

    [Fact]
    public void GivingUpGoesHomeAsHomeWithNothingToClaim() => FreshGame.Run(static () =>
    {
        var (game, _) = Playing(11, map: 4, gold: 100);
        using var _ = game;
        LoseByFullHole(game);
        game.Tap(Popup(game).btnClose.Node);
        game.Game.Run(0.6);
        var confirm = game.Level!.gameViewUI.endGame.popupAreYouSure;
        Assert.Equal("LEVEL 11", confirm.txtLevel.Text);
        // Closing the give-up confirmation confirms it.
        game.Tap(confirm.btnClose.Node);
        game.RunUntil(() => game.Level == null, 5);
        game.Game.Run(0.5);
        Assert.Equal(Enums.GameState.Home, GameStatic.GameState);
        Assert.True(HomeController.Current!.mainCanvas.ActiveInHierarchy);
        Assert.Equal((11, 100, 4), (UserInfo.Level, UserInfo.Gold, UserInfo.Life));
        Assert.True(GameStatic.AllowClickNextPlay);
        Assert.False(LoadingController.Instance!.IsWaiting);
    });

    [Fact]
    public void OutOfLivesTheGiveUpsTryAgainSellsHalfAnHourOfLivesAndPlaysOn() => FreshGame.Run(static () =>
    {
        var (game, _) = Playing(11, map: 4, gold: 250, lives: 1);
        using var _ = game;
        Assert.Equal(0, UserInfo.Life);
        LoseByFullHole(game);
        game.Tap(Popup(game).btnClose.Node);
        game.Game.Run(0.6);
        game.Tap(game.Level!.gameViewUI.endGame.popupAreYouSure.btnTryAgain.Node);
        game.Game.Run(0.5);
        var offer = game.Game.Root.Find<PopupBuyLife>()!;
        Assert.True(offer.Node.ActiveInHierarchy);
        Assert.Equal("200", offer.txtCostGold.Text);
        // Two taps on the gold button as the offer closes: one purchase.
        game.Tap(offer.BtnBuy.Node);
        Press(game, offer.BtnBuy.Node.LocalToWorld(offer.BtnBuy.Node.LocalRect.Center));
        Assert.False(offer.Node.ActiveSelf);
        Assert.Equal(50, UserInfo.Gold);
        Assert.InRange(UserInfo.InfinityLifeTime, 1795, 1800);
        game.RunUntil(() => TakesTaps(game), 5);
        Assert.Equal((LevelResult.None, 0), (game.Level.Result, game.Level.countScrewInGame));
        Assert.Equal(0, UserInfo.Life);
    });
}

/// <summary>A won level past the free ones, claimed: home, where its gold flies in before play works again.</summary>
public sealed class HomeAfterLevelTests
{
    [Fact]
    public void AClaimedWinGoesHomeFliesItsGoldAndOnlyThenLetsPlayStart() => FreshGame.Run(static () =>
    {
        var (game, _) = LoseTests.Playing(11, map: 2);
        using var _ = game;
        // Named already, so the naming that level 12 opens does not stand between the gold and play.
        GameUtils.SaveDataPref(RenameController.PREF_CHANGED_NAME, 1);
        var level = game.Level!;
        var solution = level.gameData!.Solution;
        // Map 2 is won by its solution tapped at a steady pace; a tap that found the spare holes taken is tapped again.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var n in solution.Where(n => !level.listScrew[n].IsClicked))
            {
                LoseTests.Press(game, level.listScrew[n].Node.WorldPosition);
                game.Game.Run(0.3);
            }
            game.Game.Run(3);
        }
        game.RunUntil(() => level.Result == LevelResult.Win, 10);
        Assert.Equal((12, 5), (UserInfo.Level, UserInfo.Life));
        var owed = 20 + level.goldBonusFromBox;
        // What the win screen's plain claim does: the gold, then the level's way on.
        UserInfo.AddGold(owed, "wingame", "gameplay", GameEnums.IdSource.Passive);
        level.OnClaimWin();
        Assert.False(GameStatic.AllowClickNextPlay);
        game.RunUntil(() => GameStatic.GameState == Enums.GameState.Home, 5);
        Assert.True(game.Level == null && HomeController.Current!.mainCanvas.ActiveInHierarchy);
        game.Tap(HomeController.Current!.btnPlay);
        Assert.Null(game.Level);
        game.RunUntil(() => GameStatic.AllowClickNextPlay, 5);
        Assert.Equal(owed.ToString(System.Globalization.CultureInfo.InvariantCulture), MainGameController.Existing!.UserInfoUI.UserGold.txtQuan.Text);
        Assert.Equal("Level 12", HomeController.Current.txtLevel.Text);
        Assert.False(WinClaim.IsOwed);
    });
}
