namespace Quorvandel.Game;

/// <summary>
/// What keeps stored progress usable when the rooms change under it, and the gold that an unlock owes
/// until it is paid: a run that ends between the last screw and the reward pays it on the next start.
/// </summary>
public static partial class RoomHelper
{
    public const string GOLD_OWED = "decor_gold_owed";

    /// <summary>
    /// Progress that points to a room or an item the rooms no longer have moves to the nearest state
    /// that they do: past the nearest lower room when it was beyond it, at the start of the nearest
    /// higher one when it was before it, within a room at its first item or just past its last.
    /// </summary>
    /// <returns>Whether anything moved, so the stored requirement no longer belongs to the current item.</returns>
    static bool FallBackToExisting()
    {
        if (ListConfigRoom is not { Count: > 0 } rooms) return false;
        var moved = false;
        if (GetConfigRoom(Room_Id) == null)
        {
            var stored = Room_Id;
            var nearest = rooms.MinBy(r => (Math.Abs(r.RoomID - stored), r.RoomID))!;
            Room_Id = nearest.RoomID;
            Room_Decor_ID = nearest.RoomID < stored ? nearest.ListDecorConfig.Count + 1 : 1;
            moved = true;
        }
        var count = GetConfigRoom(Room_Id)!.ListDecorConfig.Count;
        var item = Math.Clamp(Room_Decor_ID, 1, count + 1);
        moved |= item != Room_Decor_ID;
        Room_Decor_ID = item;
        if (!moved) return false;
        if (Room_Decor_ID > count) Shape_In_Decor = 0;
        GameUtils.SaveDataPref(ROOM_ID, Room_Id);
        GameUtils.SaveDataPref(ROOM_DECOR_OPEN, Room_Decor_ID);
        GameUtils.SaveDataPref(SHAPE_IN_DECOR, Shape_In_Decor);
        if (Room_Decor_ID > count)
        {
            Decor_Required = 0;
            GameUtils.SaveDataPref(DECOR_REQUIRED, 0);
        }
        return true;
    }

    /// <summary>
    /// A current item always needs at least one more screw: a stored requirement of 0, or screws
    /// already spent up to it, would leave an item that no spend could ever finish.
    /// </summary>
    static void KeepCurrentItemBuyable(DecorConfigModel current)
    {
        if (Decor_Required < 1) Decor_Required = Math.Max(1, current.RequiredUnlock);
        Shape_In_Decor = Math.Clamp(Shape_In_Decor, 0, Decor_Required - 1);
        GameUtils.SaveDataPref(DECOR_REQUIRED, Decor_Required);
        GameUtils.SaveDataPref(SHAPE_IN_DECOR, Shape_In_Decor);
    }

    static void Owe(int gold) => GameUtils.SaveDataPref(GOLD_OWED, GameUtils.GetIntPref(GOLD_OWED) + gold);

    /// <summary>Pays decoration gold and marks it paid, in the same frame.</summary>
    public static void PayGold(int gold, string source)
    {
        UserInfo.AddGold(gold, source, "decor", GameEnums.IdSource.Passive);
        GameUtils.SaveDataPref(GOLD_OWED, Math.Max(0, GameUtils.GetIntPref(GOLD_OWED) - gold), forceSave: true);
    }

    static void PayOwedGold()
    {
        var owed = GameUtils.GetIntPref(GOLD_OWED);
        if (owed > 0) PayGold(owed, "decor_owed");
    }
}
