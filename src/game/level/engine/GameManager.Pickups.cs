using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Clovers and time that a screw may carry: released as the screw lifts, they fly to their counter
/// on the level screen. The set-up draws how many a level could have, but gives no screw one.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Seconds a time pick-up adds, whatever value the set-up drew.</summary>
    public const int TimePickupSeconds = 30;

    /// <summary>Seconds of flight for each world unit of a pick-up's way.</summary>
    const float PickupSecondsPerUnit = 0.05f;

    /// <summary>Every how many updates a flying pick-up leaves a puff of its trail.</summary>
    const int TrailEvery = 5;

    /// <summary>The set-up's draws: clovers the level could carry and the time value it drew.</summary>
    public int cloverDrawn { get; private set; }
    public int timeDrawn { get; private set; }

    /// <summary>
    /// The first step of the screw set-up: how many clover screws and which time bonus the level
    /// would get. No screw is given either; the draws are only reported.
    /// </summary>
    void drawPickups()
    {
        var config = GameStatic.DataGamePlay;
        var levelMode = GameMode == GameEnums.GameMode.Level;
        cloverDrawn = config != null && levelMode && CollectBoxHelper.InEvent() && currentLevel >= config.GetInt("level_clover")
            ? GameUtils.RandomRange(config.GetInt("min_config_clover"), config.GetInt("max_config_clover"))
            : 0;
        timeDrawn = 0;
        if (config != null && levelMode && currentLevel >= config.GetInt("level_have_timer")
            && config.GetList("ratio_timer") is { Count: > 0 } ratios)
        {
            var index = GameUtils.RandomElementOfListWithRatio([.. ratios.Select(r => r.GetInt("r"))]);
            if (index >= 0) timeDrawn = ratios[index].GetInt("v");
        }
        if (cloverDrawn > 0 || timeDrawn > 0) Log.Info($"level {currentLevel} drew {cloverDrawn} clovers and {timeDrawn} s of time");
    }

    /// <summary>The lift released what the screw carried.</summary>
    void onPickUp(ScrewItem screw, string kind)
    {
        if (kind == ScrewItem.PickupClover) initClover(screw);
        else if (kind == ScrewItem.PickupTime) initTimeScrew(screw);
    }

    /// <summary>A clover flies from the screw's mark to the clover counter, which shows as it sets off.</summary>
    public void initClover(ScrewItem screwItem)
    {
        var mark = screwItem.GetTransformClover();
        gameViewUI.ShowClover();
        var piece = MakePickup("Clover", "pickup/clover", mark);
        var end = gameViewUI.TransformCloverTarget.WorldPosition;
        FlyPickup(piece, findMiddlePoint(piece.WorldPosition, end), end, () =>
        {
            gameViewUI.animatorClover.Play("CloverCollect");
            gameViewUI.SetClover(countClover);
        });
    }

    /// <summary>A time pick-up flies from the screw's mark to just left of the timer and adds its seconds there.</summary>
    public void initTimeScrew(ScrewItem screwItem)
    {
        var piece = MakePickup("Time", "pickup/time", screwItem.GetTransformTime());
        var end = gameViewUI.TransformTimeTarget.WorldPosition - new Vector2(0.9f, 0);
        FlyPickup(piece, findMiddlePointTime(piece.WorldPosition, end), end, () =>
        {
            // Only a countdown that is running takes time: a level without one, or one already over, would be given a clock.
            if (gameViewUI.timerController != null && isEndGame != true) addMoreTime(TimePickupSeconds);
        });
    }

    Node MakePickup(string name, string picture, Node mark)
    {
        var piece = new Node(name, Node) { WorldPosition = mark.WorldPosition, Rotation = mark.Rotation };
        piece.Add(new SpriteRenderer
        {
            Picture = Pictures.Get(picture),
            DrawSize = new Vector2(0.8f),
            SortingLayer = BoardLayers.GameUI,
            Order = 600,
        });
        return piece;
    }

    /// <summary>A smooth curve through the bend to the end, at a steady speed, leaving puffs of trail on its way.</summary>
    void FlyPickup(Node piece, Vector2 bend, Vector2 end, Action arrived)
    {
        var updates = 0;
        piece.WorldMovePath([bend, end], PickupSecondsPerUnit * Vector2.Distance(piece.WorldPosition, end), PathType.CatmullRom, Ease.Linear)
            .SetTarget(piece)
            .OnUpdate(() =>
            {
                if (++updates % TrailEvery == 0) gameViewUI.ShowEffectScrewSpecialItemMoving(piece.WorldPosition);
            })
            .OnComplete(() =>
            {
                arrived();
                piece.Destroy();
            });
    }

    /// <summary>The bend of a gold coin's way: a little beside the middle, on the side away from where it started.</summary>
    public static Vector2 findMiddlePointGold(Vector2 start, Vector2 end) =>
        new((start.X + end.X) / 2 + (start.X > 0 ? GameUtils.RandomRange(-0.5f, -0.3f) : GameUtils.RandomRange(0.3f, 0.5f)), (start.Y + end.Y) / 2);

    /// <summary>The bend of a clover's way: beside the middle, on the side away from where it started.</summary>
    public static Vector2 findMiddlePoint(Vector2 start, Vector2 end) =>
        new((start.X + end.X) / 2 + (start.X > 0 ? GameUtils.RandomRange(-1.5f, -0.9f) : GameUtils.RandomRange(0.9f, 1.5f)), (start.Y + end.Y) / 2);

    /// <summary>The bend of a time pick-up's way: from the board's middle it swings wide, to one side.</summary>
    public static Vector2 findMiddlePointTime(Vector2 start, Vector2 end) => start.X is >= -1 and <= 1
        ? new Vector2(start.X > 0 ? -2.5f : 2.5f, (start.Y + end.Y) / 2)
        : findMiddlePoint(start, end);
}
