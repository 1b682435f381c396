namespace Quorvandel.Game;

/// <summary>
/// The gold of a win that is on screen but not yet claimed. The win is counted (the level raised,
/// the star and clovers given) in the frame that opens its screen, and the gold comes with the claim;
/// a game that stops in between would leave the win counted and unpaid. So the screen notes the
/// plain gold in that same frame and the claim clears the note in the frame that pays: the next
/// launch pays a note it finds.
/// </summary>
public static class WinClaim
{
    const string PendingKey = "win_claim_pending";

    /// <summary>The win screen opened for this much gold; the note replaces any earlier one.</summary>
    public static void Begin(int gold) => GameUtils.SaveDataPref(PendingKey, Math.Max(0, gold), forceSave: true);

    /// <summary>The claim was paid, or given up by the player.</summary>
    public static void Settle() => GameUtils.SaveDataPref(PendingKey, 0, forceSave: true);

    /// <summary>At launch: the gold of a win whose claim never came.</summary>
    public static void MakeWhole()
    {
        var gold = GameUtils.GetIntPref(PendingKey);
        if (gold <= 0) return;
        UserInfo.AddGold(gold, "wingame", "gameplay", GameEnums.IdSource.Passive);
        Settle();
    }
}
