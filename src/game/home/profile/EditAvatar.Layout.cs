using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class EditAvatar
{
    const float Width = 640;
    const float Height = 1120;
    const int Columns = 4;
    const float Cell = 124;
    const float Gap = 14;
    const float GridTop = 72;

    // Which level opens each avatar: the first few from the start, the rest spread along the game.
    const string AvatarList = """
        [{"id":1,"require_level":0},{"id":2,"require_level":0},{"id":3,"require_level":0},{"id":4,"require_level":5},
         {"id":5,"require_level":10},{"id":6,"require_level":0},{"id":7,"require_level":15},{"id":8,"require_level":20},
         {"id":9,"require_level":25},{"id":10,"require_level":30},{"id":11,"require_level":40},{"id":12,"require_level":50},
         {"id":13,"require_level":75},{"id":14,"require_level":100}]
        """;

    /// <summary>Makes the popup under the hub, hidden until it is first shown.</summary>
    public static EditAvatar Make(Node parent)
    {
        var popup = new EditAvatar { configAvatar = AvatarList };
        var grid = new Node("Avatars").At(0, GridTop).Sized(Columns * Cell + (Columns - 1) * Gap, 0);
        for (var i = 0; i < GameUtils.AvatarCount; i++)
        {
            var cell = AvatarSelector.Build(grid, Cell);
            // The last row, when it is short, sits in the middle.
            var inRow = Math.Min(Columns, GameUtils.AvatarCount - i / Columns * Columns);
            cell.Node.Position = new Vector2((i % Columns - (inRow - 1) / 2f) * (Cell + Gap), -(i / Columns + 0.5f) * (Cell + Gap));
            popup.listAvatarSelectors.Add(cell);
        }
        var root = Theme.Popup("profile", popup.OnClickClose,
        [
            Big(popup),
            NameRow(popup),
            Theme.Caption("choose_avatar", 0, GridTop + 30, 500, size: 30),
            grid,
        ], width: Width, height: Height);
        popup.btnClose = root.Child("Panel")!.Child("Button_close")!.Get<ButtonScale>()!;
        return HubPopup.Mount(root, popup, parent);
    }

    static Node Big(EditAvatar popup)
    {
        var node = new Node("Current").At(0, 340).Sized(190, 190);
        popup.userAvatar = UserAvatar.Build(node, 190);
        return node;
    }

    /// <summary>The name on a cream row, with the pencil that renames at its right end.</summary>
    static Node NameRow(EditAvatar popup)
    {
        const float RowW = 500, RowH = 100;
        var node = new Node("Name").At(0, 180).Sized(RowW, RowH);
        Theme.Picture("ui/row_cream", 0, 0, RowW, RowH, sliced: true, parent: node);
        popup.txtName = Theme.Text(null, -40, 3, RowW - 140, RowH - 30, 42, Palette.Ink, outlined: false);
        popup.txtName.Label.RichText = false;
        popup.txtName.Node.SetParent(node);
        popup.btnEdit = Theme.RoundButton(Tone.Blue, "icon/pencil", RowW / 2 - 50, 4, 84);
        popup.btnEdit.Node.SetParent(node);
        return node;
    }
}
