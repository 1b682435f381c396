namespace Quorvandel.Game;

/// <summary>
/// A won level is counted the moment it is won, but its gold is paid a little later, when the player
/// claims it on the win screen. In the frame of the win a note of what is owed, and of the gold the
/// player held then, is kept; the claim removes it. A launch that still finds it, with the gold
/// untouched, pays the plain claim that a kill took away; with the gold changed the claim was paid.
/// </summary>
public static class WinClaim
{
    const string OwedKey = "win_claim_owed";

    public static bool IsOwed => GameUtils.HaveDataPref(OwedKey);

    public static void Owe(int gold) => GameUtils.SaveDataPref(OwedKey,
        JsonText.Write(new Dictionary<string, object?> { ["gold"] = gold, ["before"] = UserInfo.Gold }));

    public static void Settled() => GameUtils.DeleteDataPref(OwedKey);

    /// <summary>At launch, once the player's resources are read: pays a claim that never happened.</summary>
    public static void MakeWhole()
    {
        if (!IsOwed) return;
        // A note that does not read (a damaged save) owes nothing: it goes, and the launch goes on.
        var note = GameUtils.GetStringPref(OwedKey).ToDictionary();
        Settled();
        var gold = note.GetInt("gold");
        if (note == null || gold <= 0 || UserInfo.Gold != note.GetInt("before")) return;
        UserInfo.AddGold(gold, "wingame", "gameplay", GameEnums.IdSource.Passive);
    }
}
