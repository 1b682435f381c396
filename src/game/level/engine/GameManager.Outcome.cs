using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>A gold box pays a coin: it pops up over the box and flies to the gold counter, which then shows the total.</summary>
    void initGold(BoxItem box)
    {
        goldBonusFromBox++;
        gameViewUI.ShowGold();
        StartRoutine(AtFrameEnd(() => FlyGold(box)));
    }

    static IEnumerable<Wait?> AtFrameEnd(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    void FlyGold(BoxItem box)
    {
        var start = box.Node.WorldPosition;
        var coin = new Node("Gold", Node) { WorldPosition = start, Scale = Vector2.Zero };
        if (box.transformsHoles.Length > 0) coin.Rotation = box.transformsHoles[0].WorldRotation;
        coin.Add(new SpriteRenderer
        {
            Picture = Pictures.Get("icon/gold"),
            DrawSize = new Vector2(1.2f),
            SortingLayer = BoardLayers.GameUI,
            Order = 600,
        });
        var end = gameViewUI.TransformGoldTarget.WorldPosition + new Vector2(0, 0.2f);
        var middle = findMiddlePointGold(start, end);
        var flight = new Sequence();
        flight.AppendInterval(0.1f);
        flight.AppendCallback(() => coin.UniformScale = 0.3f);
        flight.Append(coin.ScaleTo(0.6f, 0.1667f));
        flight.Append(coin.ScaleTo(0.5f, 0.1667f));
        flight.Append(coin.WorldMovePath([middle, end], 0.15f * Vector2.Distance(start, end), PathType.CatmullRom, Ease.InQuart));
        flight.SetTarget(coin).OnComplete(() =>
        {
            gameViewUI.animatorGold.Play("CloverCollect");
            gameViewUI.SetGold(goldBonusFromBox);
            coin.Destroy();
        });
    }

    /// <summary>A test control: the level is won at once, as if every screw, box and plate had been cleared.</summary>
    public void OnAutoWin()
    {
        isEndGame = isEndGameEarly = true;
        countScrewInGame += listScrew.Count(s => !s.IsClicked);
        countBoxInGame += listBoxItem.Count;
        countCollectShape += gameData?.ShapeItems.Count(s => s.Node.ActiveInHierarchy) ?? 0;
        showEndGame(true);
    }

    /// <summary>A test control: jumps to just before the end of the early levels and wins there.</summary>
    public void OnWinToLevel13()
    {
        UserInfo.Level = currentLevel = GameStatic.LEVEL_PLAY_CONTINUOUS - 2;
        OnAutoWin();
    }
}
