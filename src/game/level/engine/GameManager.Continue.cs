using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>Spare holes the gold continue adds after a full-hole loss; the advert's revive adds one.</summary>
    public const int HolesForGold = 2;
    public const int HolesForAdvert = 1;

    /// <summary>The lose screen has taken the continue's gold.</summary>
    public void OnKeepPlaying() => onLogicRevive(HolesForGold);

    /// <summary>The revive advert was watched to its reward.</summary>
    public void OnRevive() => onLogicRevive(HolesForAdvert);

    /// <summary>
    /// Takes back the loss: the lose screen closes and, once it has, what ended the level is undone
    /// by its kind. Play resumes at once behind the closing screen; taps are taken again.
    /// </summary>
    public void onLogicRevive(int valueMoreHole)
    {
        switch (TypeEndGame)
        {
            case GameEnums.TypeEndGame.FullHole:
                gameViewUI.HideEndGame(() =>
                {
                    addMoreHole(valueMoreHole);
                    runKeepPlayingWithRope();
                    onContinueGameAfterKeepPlaying();
                });
                break;
            case GameEnums.TypeEndGame.TimeUp:
                isTimeUp = false;
                gameViewUI.HideEndGame(() =>
                {
                    addMoreTime(GameStatic.TIME_MORE);
                    onContinueGameAfterKeepPlaying();
                });
                break;
            case GameEnums.TypeEndGame.Bomb:
                gameViewUI.HideEndGame(() =>
                {
                    removeExplodedBombs();
                    onContinueGameAfterKeepPlaying();
                });
                break;
            case GameEnums.TypeEndGame.AllScrewStuck:
                gameViewUI.HideEndGame(() =>
                {
                    removeSpecialItemStuck();
                    onContinueGameAfterKeepPlaying();
                });
                break;
        }
        Existing<AdsController>()?.ShowBanner();
        gameViewUI.ResumeTime();
        TypeEndGame = GameEnums.TypeEndGame.None;
        isEndGame = isEndGameEarly = forceEndGameBySpecial = null;
        isResultShown = false;
        Result = LevelResult.None;
    }

    /// <summary>The time ran out while the continue was on its way: the level is lost by time at once.</summary>
    void onContinueGameAfterKeepPlaying()
    {
        if (isTimeUp)
        {
            isEndGame = isEndGameEarly = true;
            TypeEndGame = GameEnums.TypeEndGame.TimeUp;
            showEndGame(false);
        }
        resetCheckEndGame();
    }

    /// <summary>
    /// Adds spare holes at the tray's ends, right then left, each popping in. The holes are kept in
    /// their order on the tray, so a screw keeps the hole it sits in.
    /// </summary>
    public void addMoreHole(int addHole)
    {
        hideAllGlowHoleTarget();
        endFreeAdsHoleOffer();
        PlaySound("Booster_New_Hole");
        var tray = targetHoles[0].Parent!;
        var added = new List<Node>();
        for (var i = 0; i < addHole; i++)
        {
            var count = listTargetHoles.Count + 1;
            var k = count / 2;
            var left = count % 2 == 1;
            var hole = MakeTempHole(tray, (left ? -k : k) * TempHoleSpacing);
            if (left)
            {
                listTargetHoles.Insert(0, hole);
                targetHoleCheck.Insert(0, null);
            }
            else
            {
                listTargetHoles.Add(hole);
                targetHoleCheck.Add(null);
            }
            listMoreTarget.Add(hole);
            added.Add(hole);
            SetHoleLayer(hole, BoardLayers.GameUI);
            showNewHole(hole);
        }
        FitTray();
        this.Wait(1f, () =>
        {
            foreach (var hole in added)
                if (!hole.IsDestroyed) SetHoleLayer(hole, BoardLayers.Game);
        });
    }

    void showNewHole(Node hole)
    {
        gameViewUI.ShowFXNewHole(hole);
        hole.UniformScale = 0.5f;
        hole.ScaleTo(1.1f, 0.1f, Ease.Linear).Then().ScaleTo(0.77f, 0.15f, Ease.Linear).Then().ScaleTo(1, 0.1f, Ease.Linear);
    }

    static void SetHoleLayer(Node hole, int layer)
    {
        foreach (var sprite in hole.FindAll<SpriteRenderer>()) sprite.SortingLayer = layer;
    }

    /// <summary>The tray under the spare holes spans all of them.</summary>
    void FitTray()
    {
        var tray = targetHoles[0].Parent!.Child("Tray")!.Get<SpriteRenderer>()!;
        tray.DrawSize = new Vector2(listTargetHoles.Count * TempHoleSpacing + 0.85f, tray.DrawSize.Y);
    }

    /// <summary>Adds seconds to the level's countdown and runs it on from there.</summary>
    public void addMoreTime(int addTime)
    {
        gameViewUI.MaxTime += addTime;
        PlaySound("AddTime");
        endMoreTimeOffers();
        gameViewUI.ShowFxAddTime(addTime);
        gameViewUI.ShowTimer(gameViewUI.GetCurrentTime() + addTime, true, onTimeRun, onTimeUp);
    }
}
