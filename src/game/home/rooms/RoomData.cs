using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The rooms to decorate, read from content/rooms/rooms.json: each room's number, whether it may be
/// reached, its items with the screws they need, and where the room's pictures stand. The progress
/// rules use the records; the room views are built from the places.
/// </summary>
public sealed class RoomData
{
    public const string FileName = "rooms.json";

    public List<Room> ListRooms { get; init; } = [];

    /// <summary>Reads the rooms from a JSON document; a missing or malformed one gives no rooms.</summary>
    public static RoomData Parse(string? json)
    {
        var rooms = new List<Room>();
        foreach (var entry in json.ToDictionary().GetList("rooms") ?? [])
            if (entry is Dictionary<string, object?> room) rooms.Add(Room.Parse(room));
        return new RoomData { ListRooms = rooms };
    }

    public static RoomData FromContent() => Parse(File.ReadAllText(Content.PathOf("rooms", FileName)));
}

/// <summary>One room: its number, whether it may be reached, and its items in buying order.</summary>
public sealed class Room
{
    public bool IsActive { get; set; }
    public int RoomID { get; set; }
    public List<DecorConfigModel> ListDecorConfig { get; set; } = [];

    /// <summary>Carried with the room; nothing reads it.</summary>
    public string? ConfigGift { get; set; }

    /// <summary>Carried with the room; nothing reads it.</summary>
    public List<object?>? ListConfigGift { get; set; }

    /// <summary>The room's empty picture: walls and floor.</summary>
    public string Background { get; set; } = "";

    /// <summary>Where each item stands, by item number.</summary>
    public Dictionary<int, DecorPlace> Places { get; } = [];

    public static Room Parse(Dictionary<string, object?> data)
    {
        var room = new Room
        {
            IsActive = data.GetBool("active"),
            RoomID = data.GetInt("room"),
            ConfigGift = data.GetString("gift"),
            ListConfigGift = data.GetList("list_gift"),
            Background = data.GetString("background") ?? "",
        };
        foreach (var entry in data.GetList("items") ?? [])
        {
            if (entry is not Dictionary<string, object?> item) continue;
            var record = DecorConfigModel.Parse(item);
            room.ListDecorConfig.Add(record);
            room.Places[record.DecorID] = DecorPlace.Parse(item);
        }
        return room;
    }

    public override string ToString() => "Room_" + RoomID.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One item of a room and the screws it needs to be unlocked.</summary>
public sealed class DecorConfigModel
{
    /// <summary>Carried with the item; nothing reads it.</summary>
    public int STT { get; set; }

    /// <summary>The item's number within its room, from 1.</summary>
    public int DecorID { get; set; }

    /// <summary>Carried with the item; nothing reads it.</summary>
    public int RoomID { get; set; }

    public int RequiredUnlock { get; set; }

    public static DecorConfigModel Parse(Dictionary<string, object?>? data) => new()
    {
        STT = data.GetInt("stt"),
        DecorID = data.GetInt("decor"),
        RoomID = data.GetInt("room"),
        RequiredUnlock = data.GetInt("require_unlock"),
    };
}

/// <summary>Where an item's picture stands in its room: centre and size in the room picture's units (y down), and its drawing order.</summary>
public readonly record struct DecorPlace(string Picture, float X, float Y, float W, float H, int Order)
{
    public static DecorPlace Parse(Dictionary<string, object?> data) =>
        new(data.GetString("picture") ?? "", data.GetFloat("x"), data.GetFloat("y"), data.GetFloat("w"), data.GetFloat("h"), data.GetInt("order"));
}
