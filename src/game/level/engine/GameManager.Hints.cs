namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>The boosters that nudge the player when the last spare hole is all that is left, and how each one nudges.</summary>
    static readonly (string Key, string State)[] BoosterHints =
    [
        (ItemKeyConstant.ADD_HOLE, BoostItem.HintLeft),
        (ItemKeyConstant.HAMMER, BoostItem.HintRight),
        (ItemKeyConstant.MAGNET, BoostItem.HintLeft),
        (ItemKeyConstant.DOUBLE_BOX, BoostItem.HintRight),
    ];

    /// <summary>
    /// One spare hole left and no screw that can go to the box being filled: the booster buttons
    /// wobble. The box being filled is the front one, or the next while the front one waits to leave.
    /// </summary>
    void checkHintNotifyBooster()
    {
        if (targetHoleCheck.Count - getCountFilledFreeHole() != 1 || listBoxItem.Count == 0) return;
        var box = listBoxItem[0];
        if (box.IsComplete())
        {
            if (listBoxItem.Count < 2) return;
            box = listBoxItem[1];
        }
        foreach (var screw in listScrew)
            if (!screw.IsClicked && screw.CanPlay() && box.CheckColor(screw.ColorId) && box.JustCheckCanFill(screw.Id)) return;
        notifyBoosterManager();
    }

    void notifyBoosterManager()
    {
        foreach (var (key, state) in BoosterHints) boostManager.GetBoostItemByKey(key)?.NotifyBooster(state);
    }
}
