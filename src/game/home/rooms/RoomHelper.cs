namespace Quorvandel.Game;

/// <summary>
/// The decoration progress: the current room, its current item and the screws spent on it, kept in
/// static members for the run and in four preferences across runs. Screws are spent here only.
/// </summary>
public static partial class RoomHelper
{
    public const string ROOM_ID = "room_id";
    public const string ROOM_DECOR_OPEN = "room_decor_open";
    public const string SHAPE_IN_DECOR = "shape_in_decor";
    public const string DECOR_REQUIRED = "decor_required";

    public static int Room_Id = 1;

    /// <summary>The current item's number; one past the last once the last room is finished.</summary>
    public static int Room_Decor_ID;

    public static int Shape_In_Decor;

    /// <summary>What the current item needs, fixed when it became current; 0 when no item is current.</summary>
    public static int Decor_Required;

    public static List<DecorConfigModel>? ConfigDecor;
    public static List<Room>? ListConfigRoom;

    /// <summary>The shapes a spend changed: whether it unlocked the item, finished the room, and which room that was.</summary>
    public readonly record struct SpendResult(bool Unlocked, bool EndRoom, int FinishedRoom);

    /// <summary>Loads the progress for the run, moves on to a room that a newer asset opened, and pays what a cut-off run still owed.</summary>
    public static void InitData(RoomData roomData)
    {
        Room_Id = GameUtils.GetIntPref(ROOM_ID, 1);
        Room_Decor_ID = GameUtils.GetIntPref(ROOM_DECOR_OPEN, 1);
        Shape_In_Decor = GameUtils.GetIntPref(SHAPE_IN_DECOR);
        ListConfigRoom = roomData.ListRooms;
        var fellBack = FallBackToExisting();
        ConfigDecor = GetConfigRoom(Room_Id)?.ListDecorConfig;
        if (ConfigDecor != null && ConfigDecor.Count < Room_Decor_ID && Room_Id < MaxRoomActive())
        {
            Room_Id++;
            Room_Decor_ID = 1;
            GameUtils.SaveDataPref(ROOM_ID, Room_Id);
            ConfigDecor = GetConfigRoom(Room_Id)?.ListDecorConfig;
            GameUtils.SaveDataPref(ROOM_DECOR_OPEN, Room_Decor_ID);
            Decor_Required = GetConfigDecor(1)?.RequiredUnlock ?? 0;
            GameUtils.SaveDataPref(DECOR_REQUIRED, Decor_Required);
            CheckNotifyDecor();
        }
        else if (GetConfigDecor(Room_Decor_ID) is { } current)
        {
            Decor_Required = fellBack ? current.RequiredUnlock : GameUtils.GetIntPref(DECOR_REQUIRED, current.RequiredUnlock);
            KeepCurrentItemBuyable(current);
        }
        PayOwedGold();
        CheckNotifyDecor();
    }

    public static Room? GetConfigRoom(int roomId) => ListConfigRoom?.FirstOrDefault(r => r.RoomID == roomId);

    /// <summary>The item of that number in the current room only.</summary>
    public static DecorConfigModel? GetConfigDecor(int decorId) => ConfigDecor?.FirstOrDefault(d => d.DecorID == decorId);

    /// <summary>The highest number among the rooms that may be reached; 0 when none may.</summary>
    public static int MaxRoomActive() => ListConfigRoom?.Where(r => r.IsActive).Select(r => r.RoomID).DefaultIfEmpty(0).Max() ?? 0;

    /// <summary>The home's decoration badge says that the screws in hand finish the current item.</summary>
    public static void CheckNotifyDecor()
    {
        var show = Decor_Required > 0 && Shape_In_Decor + UserInfo.ScrewShape >= Decor_Required;
        HomeController.Current?.TransNotifyDecor.SetActive(show);
    }

    /// <summary>
    /// Spends <paramref name="count"/> screws on the current item. The screws taken from the player, the
    /// item's progress and the gold that an unlock now owes are saved in one frame, so a run cut off in
    /// the middle of a hold comes back with the same sum.
    /// </summary>
    public static SpendResult Spend(int count)
    {
        var finishedRoom = Room_Id;
        var unlocked = false;
        var endRoom = false;
        Shape_In_Decor += count;
        if (Math.Max(0, Decor_Required - Shape_In_Decor) == 0)
        {
            unlocked = true;
            Owe(DecorItem.GOLD_UNLOCK_CLAIM);
            Room_Decor_ID++;
            Shape_In_Decor = 0;
            if (Room_Decor_ID > (ConfigDecor?.Count ?? 0))
            {
                endRoom = true;
                Owe(RoomController.GOLD_COMPLETE_ROOM);
                if (Room_Id < MaxRoomActive())
                {
                    Room_Id++;
                    Room_Decor_ID = 1;
                    GameUtils.SaveDataPref(ROOM_ID, Room_Id);
                    ConfigDecor = GetConfigRoom(Room_Id)?.ListDecorConfig;
                }
            }
            GameUtils.SaveDataPref(ROOM_DECOR_OPEN, Room_Decor_ID);
            Decor_Required = GetConfigDecor(Room_Decor_ID)?.RequiredUnlock ?? 0;
            GameUtils.SaveDataPref(DECOR_REQUIRED, Decor_Required);
        }
        GameUtils.SaveDataPref(SHAPE_IN_DECOR, Shape_In_Decor, forceSave: true);
        CheckNotifyDecor();
        return new SpendResult(unlocked, endRoom, finishedRoom);
    }
}
