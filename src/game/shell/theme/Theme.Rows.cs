using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class Theme
{
    public const float RowWidth = 600;
    public const float RowHeight = 110;

    /// <summary>
    /// A list row on cream: an icon at the left, a caption, and something at the right end (a
    /// toggle, a price, a score). The row's text is its caption.
    /// </summary>
    public static Text_ML Row(float y = 0, string? icon = null, string? key = null, Node? trailing = null, float x = 0,
        float width = RowWidth, float height = RowHeight, params string[] options)
    {
        var node = new Node("Row_" + (key ?? "row")) { Position = new Vector2(x, y), Size = new Vector2(width, height) };
        Picture("ui/row_cream", 0, 0, width, height, sliced: true, raycast: true, parent: node);
        var left = -width / 2 + 28;
        if (icon != null)
        {
            // The icon sits on a blue tile, as on a round button.
            var tile = Picture("ui/button_round_blue", left + 40, 3, 80, 80, sliced: true, parent: node);
            Icon(icon, 0, 3, 58, tile.Node);
            left += 100;
        }
        var right = trailing != null ? width / 2 - 180 : width / 2 - 28;
        var caption = Text(null, (left + right) / 2, 3, right - left, height - 36, BodySize + 2, Palette.Ink, outlined: false,
            align: Align.Left);
        caption.Node.SetParent(node);
        if (trailing != null)
        {
            trailing.SetParent(node);
            trailing.Position = new Vector2(width / 2 - 96, 3);
        }
        var text = node.Add(new Text_ML());
        Localize(text, key, options);
        return text;
    }

    /// <summary>An on/off switch: the knob slides across and the green fades in. Its hit area is 132 x 80.</summary>
    public static ButtonOnOff Toggle(bool isOn, Action<bool>? onChange = null, float x = 0, float y = 0)
    {
        var node = new Node("Toggle") { Position = new Vector2(x, y), Size = new Vector2(132, 80) };
        // An image with no picture: it draws nothing and takes the press over the whole area.
        node.Add(new Image());
        Picture("ui/toggle_off", 0, 0, 120, 64, parent: node);
        var on = Picture("ui/toggle_on", 0, 0, 120, 64, parent: node);
        var knob = Picture("ui/knob", 0, 2, 56, 56, parent: node);
        node.Add(new ButtonScale());
        var toggle = node.Add(new ButtonOnOff { transOn = [on], transCircle = knob.Node, distanceMotion = 28, timeMotion = 0.25f });
        toggle.IsOn = isOn;
        if (onChange != null) toggle.OnClick.AddListener(GameUtils.DelegatActionWithNormalSound(() => onChange(toggle.IsOn)));
        return toggle;
    }

    /// <summary>A speech bubble for a short notice; it pops in each time it shows, and a long one takes two lines.</summary>
    public static Text_ML Toast(string? key = null, float x = 0, float y = 0, float width = 520, params string[] options)
    {
        const float Height = 100;
        var node = new Node("Toast") { Position = new Vector2(x, y), Size = new Vector2(width, Height) };
        node.Add(new Image { Picture = Pictures.Get("ui/toast"), Type = ImageType.Sliced });
        var label = Text(null, 0, 3, width - 80, Height - 36, 34, Palette.Ink, outlined: false, wrap: true);
        label.Node.SetParent(node);
        node.Add(new PopupAppear { transformMain = node });
        var text = node.Add(new Text_ML());
        Localize(text, key, options);
        return text;
    }
}
