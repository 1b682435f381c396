using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class IconInHome
{
    public const float Width = 140;
    public const float Height = 156;
    const float LabelY = -52;

    /// <summary>
    /// An icon's template: its picture in a round frame, the label pill under it (the name or the
    /// countdown), the lock pill that takes the label's place while locked, and the notice badge on
    /// the frame's shoulder. A press anywhere on it counts.
    /// </summary>
    public static IconInHome Build(string name, string picture, string? key = null)
    {
        var node = new Node(name) { Size = new(Width, Height) };
        node.Add(new Image { RaycastTarget = true });
        var button = node.Add(new ButtonScale());
        Theme.Picture("home/icon_frame", 0, 16, 118, 118, parent: node);
        Theme.Icon(picture, 0, 18, 94, node);

        var label = new Node("Label", node).At(0, LabelY).Sized(Width, 46);
        Theme.Picture("home/icon_label", 0, 0, Width, 46, sliced: true, parent: label);
        var main = Theme.Text(key, 0, 2, Width - 18, 40, 26, Palette.White, outlined: true);
        main.Node.SetParent(label);

        var locked = new Node("Lock", node).At(0, LabelY).Sized(Width, 46);
        Theme.Picture("home/icon_label", 0, 0, Width, 46, sliced: true, parent: locked);
        Theme.Picture("home/lock_badge", -Width / 2 + 14, 4, 56, 56, parent: locked);
        var level = Theme.Text(null, 16, 2, Width - 52, 40, 26, Palette.White, outlined: true);
        level.Node.SetParent(locked);
        locked.SetActive(false);

        var notice = Theme.Picture("home/notice", 46, 62, 50, 50, parent: node).Node;
        notice.SetActive(false);

        return node.Add(new IconInHome
        {
            button = button,
            transformLock = locked,
            txtLockLevel = level,
            txtMain = main,
            transformNotify = notice,
        });
    }
}
