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

    /// <summary>The last free spare hole glows; otherwise none does.</summary>
    void UpdateFreeHoleGlow()
    {
        var free = targetHoleCheck.Count - getCountFilledFreeHole();
        for (var i = 0; i < listTargetHoles.Count; i++)
        {
            var glow = Glow(listTargetHoles[i]);
            var lit = free == 1 && targetHoleCheck[i] == null;
            if (lit != glow.Alpha > 0.5f) glow.FadeTo(lit ? 1 : 0, 0.3f);
        }
    }
}
