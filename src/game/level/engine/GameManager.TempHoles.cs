using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>Gives the screw the first empty spare hole at once, so the next tap sees it taken.</summary>
    BoxItem.FillResult checkFreeHoles(ScrewItem screwItem)
    {
        var filled = getCountFilledFreeHole();
        var index = targetHoleCheck.IndexOf(null);
        if (index < 0) return new BoxItem.FillResult(-1, true, GameEnums.TypeHole.TargetTemp, null);
        targetHoleCheck[index] = screwItem;
        return new BoxItem.FillResult(index, filled + 1 == targetHoleCheck.Count, GameEnums.TypeHole.TargetTemp, null);
    }

    /// <summary>Room is in sight: a spare hole is free, or the full front box will leave and make some.</summary>
    public bool checkFreeHoleAvailable()
    {
        if (targetHoleCheck.Contains(null)) return true;
        if (listBoxItem.Count == 0 || !listBoxItem[0].CheckBoxAllFilled()) return false;
        if (listBoxItem.Count == 1) return true;
        var next = listBoxItem[1];
        foreach (var screw in targetHoleCheck)
            if (screw != null && next.CheckColor(screw.ColorId) && next.JustCheckCanFill(screw.Id)) return true;
        return false;
    }

    public int getCountFilledFreeHole()
    {
        var count = 0;
        foreach (var screw in targetHoleCheck)
            if (screw != null) count++;
        return count;
    }

    /// <summary>The spare holes whose glow is lit or lighting: a fade is started only when that changes.</summary>
    readonly HashSet<Node> glowingHoles = [];

    /// <summary>The last free spare hole glows; otherwise none does.</summary>
    void UpdateFreeHoleGlow()
    {
        var only = getFreeHoleOnly();
        if (only == null)
        {
            hideAllGlowHoleTarget();
            return;
        }
        foreach (var hole in listTargetHoles) FadeGlow(hole, hole == only);
    }

    /// <summary>The spare hole when exactly one is free, else none.</summary>
    Node? getFreeHoleOnly() =>
        targetHoleCheck.Count - getCountFilledFreeHole() == 1 ? listTargetHoles[targetHoleCheck.IndexOf(null)] : null;

    void hideAllGlowHoleTarget()
    {
        foreach (var hole in listTargetHoles) FadeGlow(hole, false);
    }

    void FadeGlow(Node hole, bool lit)
    {
        if (glowingHoles.Contains(hole) == lit) return;
        if (lit) glowingHoles.Add(hole);
        else glowingHoles.Remove(hole);
        Glow(hole).FadeTo(lit ? 1 : 0, 0.3f);
    }
}
