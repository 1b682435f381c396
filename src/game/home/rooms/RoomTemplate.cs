using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Builds a room's object from its record: its empty picture and an item view for each item at its
/// place, drawn back to front. A room picture is 1000 x 1800 with its floor starting at 1060.
/// </summary>
public static class RoomTemplate
{
    public const float Width = 1000;
    public const float Height = 1800;
    public const float FloorY = 1060;

    public static string NameOf(int roomId) => "Room_" + roomId.ToString(CultureInfo.InvariantCulture);

    public static Node Make(Room? room, Node parent)
    {
        var node = new Node(NameOf(room?.RoomID ?? 0), parent).Stretched();
        var background = Theme.Picture(room?.Background ?? "room/room_1", 0, 0, Width, Height, parent: node);
        var items = new Node("Items", node) { Size = new Vector2(Width, Height) };
        if (room != null)
            foreach (var (decor, place) in room.Places.OrderBy(p => p.Value.Order))
            {
                var view = DecorItem.Make("Decor_" + decor.ToString(CultureInfo.InvariantCulture), decor, place.Picture, items);
                view.Node.Position = new Vector2(place.X - Width / 2, Height / 2 - place.Y);
            }
        node.Add(new RoomFit { Background = background.Node, Items = items });
        return node;
    }

    /// <summary>
    /// Covers the space with the room's walls and floor, and keeps every item in view: on a narrow screen
    /// the items stand a little smaller than the walls, their floor line on the picture's.
    /// </summary>
    sealed class RoomFit : Component
    {
        public Node Background { get; init; } = null!;
        public Node Items { get; init; } = null!;

        protected override void OnEnable() => Fit();

        protected override void LateUpdate() => Fit();

        void Fit()
        {
            var size = Node.Size;
            if (size.X <= 0 || size.Y <= 0) return;
            var cover = MathF.Max(size.X / Width, size.Y / Height);
            var items = MathF.Min(cover, size.X / Width);
            Background.UniformScale = cover;
            Items.UniformScale = items;
            Items.Y = (Height / 2 - FloorY) * (cover - items);
        }
    }
}
