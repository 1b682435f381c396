using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>Builds the board from the level's record; taps wait until the intro has run.</summary>
    void initLevel(GameData data)
    {
        GameStatic.GameState = Enums.GameState.GamePlay;
        recordLevelStart();
        gameViewUI.ShowUI();
        gameViewUI.HideHandGuide();
        gameViewUI.SetLevel(currentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
            isLevelHard ? GameViewUI.StyleHard : GameViewUI.StyleNormal);
        Result = LevelResult.None;
        Refusal = null;

        listBoxItem = [];
        foreach (var hole in targetHoles) Circle(hole).Alpha = 1;
        listTargetHoles.Clear();
        listTargetHoles.AddRange(targetHoles);
        targetHoleCheck.Clear();
        for (var i = 0; i < TotalFreeHole; i++) targetHoleCheck.Add(null);
        foreach (var extra in listMoreTarget) extra.Destroy();
        listMoreTarget.Clear();
        FitTray();

        gameData = data;
        foreach (var box in data.BoxItems)
        {
            box.InitData();
            listBoxItem.Add(box);
            box.ActiveLightPath(false);
        }
        currentBoxItem = listBoxItem[0];
        arrangeAllBox(listBoxItem.Count);
        boostManager.ShowBoosterTime(false);
        gameViewUI.DestroyTimer();
        var limit = data.GetLimitTime(currentLevel);
        if (limit > 0) initTimer(limit, false);
        initScrews(data);
        timeSincePlayed = Engine.Current!.Clock.RealTime;
        HideLoading();
        Log.Info($"level {currentLevel} starts");
        Engine.Current!.Dispatcher.Post(static () => AdsController.Instance?.ShowBanner());
        goldBonusFromBox = 0;
        StartRoutine(Intro());
    }

    /// <summary>The queue runs leftwards from x 0; the first two boxes wait off screen to drive in.</summary>
    void arrangeAllBox(int maxBox)
    {
        for (var i = 0; i < maxBox; i++)
        {
            var box = listBoxItem[i];
            box.Node.SetActive(true);
            var x = i == 0 ? 0 : getXBox(i, box.SizeX, listBoxItem[i - 1].PosXInited, listBoxItem[i - 1].SizeX);
            box.Node.Position = new Vector2(x, box.Node.Position.Y);
            box.PosXInited = x;
        }
        var offScreen = -ViewWidth / 2 - 2;
        for (var i = 0; i < Math.Min(2, maxBox); i++) listBoxItem[i].Node.X = offScreen - listBoxItem[i].SizeX / 2;
    }

    /// <summary>Makes a screw in every hole that starts with one, in plate order and hole order, then hides the holes.</summary>
    void initScrews(GameData data)
    {
        drawPickups();
        var levelPlates = 0;
        foreach (var shape in data.ShapeItems) levelPlates |= BoardLayers.PlateBit(shape.Layer);
        foreach (var shape in data.ShapeItems)
        {
            shape.gameManager = this;
            var glint = new Vector2(GameUtils.RandomRange(-ShapeMaskShinny.Spread, ShapeMaskShinny.Spread),
                GameUtils.RandomRange(-ShapeMaskShinny.Spread, ShapeMaskShinny.Spread));
            shape.shapeMaskShinny = ShapeMaskShinny.Make(shape, glint);
            shape.AutoSortLayer();
            shape.OnClick = onHandleClickShape;
            if (GameMode == GameEnums.GameMode.Level) shape.OnComplete = onHandleCompleteShape;
            shape.ListScrewInit.Clear();
            foreach (var hole in shape.holes)
            {
                hole.SetAlpha(0);
                hole.InitData(shape);
                if (hole.InitScrewId <= 0) continue;
                var node = new Node($"Screw_{listScrew.Count}")
                {
                    Position = hole.Node.WorldPosition,
                    Scale = new Vector2(WorldScale(hole.Node)),
                };
                var screw = node.Add(new ScrewItem());
                screw.Build(shape.Layer, levelPlates);
                node.SetParent(transformContainerScrew);
                screw.InitData(this, hole);
                screw.OnClick = onHandleClickScrew;
                shape.ListScrewInit.Add(screw);
                listScrew.Add(screw);
                hole.SetScrew(screw);
                // The screw's seat is not the plate's to bump into.
                Physics2D.IgnoreCollision(shape.collider2D, screw.seat);
            }
            foreach (var hole in shape.holes) hole.Node.SetActive(false);
        }
        // Once every plate and seat is in the world: what covers each screw before the first step.
        foreach (var screw in listScrew) screw.RefreshCover();
        initPieces();
    }

    /// <summary>A plate emptied in level mode has left the view: a little burst where it went.</summary>
    void onHandleCompleteShape(ShapeItem shape)
    {
        var at = new Vector2(shape.Node.WorldPosition.X, 0.5f - View.WorldHeight / 2);
        var fx = BoardEffects.Burst(Node, "CollectShape", 18, ColorRange.Between(shape.MainColor(), Color.White),
            new FloatRange(2, 4), new FloatRange(0.1f, 0.2f), -0.2f, BoardLayers.GameUI, 0);
        fx.Node.Position = at;
        fx.Node.UniformScale = 0.8f;
        fx.Play();
        fx.Wait(3.5f, () => fx.Node.Destroy());
    }

    /// <summary>The level's countdown on the screen: shown full at set-up, running once play begins.</summary>
    void initTimer(int seconds, bool isRun)
    {
        gameViewUI.MaxTime = seconds;
        gameViewUI.ShowTimer(seconds, isRun, onTimeRun, onTimeUp);
    }

    /// <summary>Thirty seconds before the end the player is warned.</summary>
    void onTimeRun(int seconds)
    {
        if (seconds == GameStatic.TIME_APPEAR_BOOSTER_AND_ALERT) PlaySound("AlertTime");
        offersOnTimeRun(seconds);
        showBoosterTimeOnTick(seconds);
    }

    /// <summary>How much a node is scaled in the world along its own x.</summary>
    static float WorldScale(Node node)
    {
        var m = node.WorldMatrix;
        return new Vector2(m.M11, m.M12).Length();
    }
}
