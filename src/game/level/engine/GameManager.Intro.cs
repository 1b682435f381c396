using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>Seconds between two layers popping in; they overlap.</summary>
    const float LayerStagger = 0.12f;

    /// <summary>
    /// The intro, back to front: each layer pops and its plates, holes and screws fade in (a plate's
    /// glint shows once it is in), the next layer 0.12 s later; then the plates take their first
    /// state, the booster bar's time passes, the first boxes drive in, and play begins.
    /// </summary>
    IEnumerable<Wait?> Intro()
    {
        foreach (var root in LayerRoots())
        {
            root.Scale = new System.Numerics.Vector2(1.1f);
            root.ScaleTo(1, 0.2f, Ease.Linear);
            var shapes = root.FindAll<ShapeItem>();
            if (shapes.Count == 0) continue;
            foreach (var shape in shapes)
            {
                shape.DoFade(0.2f, () => shape.shapeMaskShinny?.ShowMask(true));
                foreach (var hole in shape.holes)
                {
                    hole.DoFade(0.2f);
                    hole.CurrentScrewItem?.DoFade(0.2f);
                    if (hole.CurrentScrewItem != null) appearPieces(hole.CurrentScrewItem, 0.2f);
                }
            }
            yield return Wait.Seconds(LayerStagger);
        }
        foreach (var shape in gameData!.ShapeItems) shape.InitFirstStateShape();
        // The booster bar slides in; the boxes follow it.
        yield return appearBooster();
        var first = listBoxItem[0];
        var slide = first.Node.MoveXTo(first.PosXInited, 0.15f);
        if (listBoxItem.Count > 1) listBoxItem[1].Node.MoveXTo(listBoxItem[1].PosXInited, 0.15f);
        yield return slide;
        StartPlay();
    }

    /// <summary>The level's layer roots, in the order they stand among their siblings.</summary>
    List<Node> LayerRoots()
    {
        var roots = new List<Node>();
        Collect(LevelScene!.Root, roots);
        return roots;

        static void Collect(Node node, List<Node> into)
        {
            foreach (var child in node.Children)
            {
                if (child.Name.StartsWith("Shapes_Layer_", StringComparison.Ordinal)) into.Add(child);
                else Collect(child, into);
            }
        }
    }

    public enum PopupStartupGame { None, Timer, WarningLevel, UnlockBooster }

    public List<PopupStartupGame> listPopupStartupGame { get; } = [];

    /// <summary>The popups that come before play, queued in their order; on a hard level, its warning.</summary>
    void StartPlay()
    {
        listPopupStartupGame.Clear();
        if (GameMode == GameEnums.GameMode.Level && isLevelHard) listPopupStartupGame.Add(PopupStartupGame.WarningLevel);
        queueUnlockBooster();
        runPopupStartupGame();
    }

    /// <summary>Shows the next queued popup, whose close comes back here; with none left, play begins.</summary>
    void runPopupStartupGame()
    {
        if (listPopupStartupGame.Count > 0)
        {
            var next = listPopupStartupGame[0];
            listPopupStartupGame.RemoveAt(0);
            showPopupStartupGame(next);
            return;
        }
        var limit = gameData!.GetLimitTime(currentLevel);
        if (limit > 0) initTimer(limit, true);
        if (currentLevel == 1 && listScrew.Count > 1) guideFocusFirst = listScrew[1].Node.Add(new GuideFocusScrew());
        if (GameMode == GameEnums.GameMode.Level)
            gameViewUI.ShowHelpGuide(HelpGuideOf(currentLevel), currentLevel == 1 ? gameViewUI.ShowHandGuide : null);
        allowAction = true;
        var box = currentBoxItem!;
        box.IsGold = false;
        box.ActiveLightPath(false);
    }

    void showPopupStartupGame(PopupStartupGame kind)
    {
        if (kind == PopupStartupGame.UnlockBooster) showUnlockBooster();
        if (kind != PopupStartupGame.WarningLevel) return;
        var gold = GameStatic.DataGamePlay.GetInt(isLevelHard ? "gold_level_hard" : "gold_per_level");
        gameViewUI.ShowStartupWarningLevel(gold, runPopupStartupGame);
    }

    /// <summary>The level's entry of the help-guide table, or none.</summary>
    static Dictionary<string, object?>? HelpGuideOf(int level) =>
        DataLevelMap.ConfigHelpGuide.ToDictionary()?.GetValueOrDefault(level.ToString(System.Globalization.CultureInfo.InvariantCulture))
            as Dictionary<string, object?>;
}
