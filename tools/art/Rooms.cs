using System.Globalization;
using System.Text;

namespace Quorvandel.ArtTool;

/// <summary>One decor item where it stands: its centre in room units (1000 x 1800, y down), drawn in its order.</summary>
public sealed record RoomItem(int Decor, double X, double Y, int Order, Svg Art)
{
    public double Left => X - Art.W / 2;
    public double Top => Y - Art.H / 2;
}

/// <summary>A room to decorate: its empty background and its eight items, numbered in the order they are bought.</summary>
public sealed record RoomPlan(int Id, string Name, Svg Background, IReadOnlyList<RoomItem> Items)
{
    public string Picture => $"room/room_{Id}";

    public string ItemPicture(int decor) => $"room/room_{Id}_item_{decor}";
}

/// <summary>
/// The five rooms of the home. Each background is 1000 x 1800 like the home's own room, with the wall down
/// to <see cref="FloorY"/> and the floor below; the items are drawn whole at the size they stand in the room,
/// and their places are written to content/rooms/rooms.json for the decoration screen.
/// </summary>
public static partial class Rooms
{
    public const double W = 1000, H = 1800, FloorY = 1060;

    static readonly Lazy<IReadOnlyList<RoomPlan>> plans = new(() => [Living(), Kitchen(), Bedroom(), Conservatory(), MusicRoom()]);

    public static IReadOnlyList<RoomPlan> Plans => plans.Value;

    public static IEnumerable<(string, Svg)> All() =>
        Plans.SelectMany(p => p.Items.Select(i => (p.ItemPicture(i.Decor), i.Art)).Prepend((p.Picture, p.Background)));

    /// <summary>What the decoration screen could not place: numbers out of turn, shared orders, items off the picture.</summary>
    public static IEnumerable<string> Problems(RoomPlan p)
    {
        if (p.Background.W != W || p.Background.H != H) yield return $"{p.Picture} is {p.Background.W} x {p.Background.H}";
        var numbers = p.Items.Select(i => i.Decor).ToList();
        if (!numbers.SequenceEqual(Enumerable.Range(1, numbers.Count))) yield return $"{p.Picture}: items numbered {string.Join(",", numbers)}";
        if (p.Items.Select(i => i.Order).Distinct().Count() != p.Items.Count) yield return $"{p.Picture}: two items share a drawing order";
        foreach (var i in p.Items)
            if (i.Left < 0 || i.Top < 0 || i.Left + i.Art.W > W || i.Top + i.Art.H > H)
                yield return $"{p.ItemPicture(i.Decor)} reaches past the room: {i.Left:0},{i.Top:0} to {i.Left + i.Art.W:0},{i.Top + i.Art.H:0}";
    }

    /// <summary>
    /// The screws an item needs. They climb evenly through the forty items, from 120 (what the first ten
    /// levels yield, so the first item is bought on arriving home) to 570, and all of them together come
    /// to about what the first two hundred levels yield.
    /// </summary>
    public static int RequiredScrews(int room, int decor) => (int)Math.Round((120 + ((room - 1) * 8 + decor - 1) * 11.6) / 5) * 5;

    public static string Json(IReadOnlyList<RoomPlan> rooms)
    {
        static string N(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
        var sb = new StringBuilder("{\n  \"rooms\": [\n");
        for (var r = 0; r < rooms.Count; r++)
        {
            var p = rooms[r];
            sb.Append($"    {{\n      \"room\": {p.Id},\n      \"active\": true,\n      \"name\": \"{p.Name}\",\n      \"background\": \"{p.Picture}\",\n      \"items\": [\n");
            for (var k = 0; k < p.Items.Count; k++)
            {
                var i = p.Items[k];
                sb.Append($"        {{ \"stt\": {r * p.Items.Count + k + 1}, \"decor\": {i.Decor}, \"room\": {p.Id}, \"require_unlock\": {RequiredScrews(p.Id, i.Decor)}, \"picture\": \"{p.ItemPicture(i.Decor)}\", \"x\": {N(i.X)}, \"y\": {N(i.Y)}, ");
                sb.Append($"\"w\": {N(i.Art.W)}, \"h\": {N(i.Art.H)}, \"order\": {i.Order} }}{(k + 1 < p.Items.Count ? "," : "")}\n");
            }
            sb.Append($"      ]\n    }}{(r + 1 < rooms.Count ? "," : "")}\n");
        }
        return sb.Append("  ]\n}\n").ToString();
    }
}
