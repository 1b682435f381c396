using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class Theme
{
    public const float ButtonWidth = 300;
    public const float ButtonHeight = 110;
    public const float RoundSize = 96;

    // The face of a button sits a little above its middle: the lip takes the bottom.
    const float FaceLift = 5;

    /// <summary>
    /// A wide button of a tone with a caption, an icon and a caption, or content of its own (a price):
    /// <c>Theme.Button(Tone.Go, y: -240, layoutGroupCost = Theme.Price())</c>.
    /// </summary>
    public static ThemeButton Button(Tone tone, float y = 0, Node? content = null, string? key = null, float x = 0,
        float width = ButtonWidth, float height = ButtonHeight, string? icon = null, Action? onClick = null, params string[] options)
    {
        var (button, face) = Body(tone, round: false, x, y, width, height, key ?? "Button");
        var faceW = width - 44;
        var faceH = height - 40;
        if (content != null)
        {
            content.SetParent(face);
            button.Content = content;
        }
        else if (icon != null)
        {
            var pair = Pair(face, icon, key, faceW, faceH, ButtonTextSize, options);
            button.Icon = pair.icon!.Get<Image>();
            button.Caption = pair.txtFont!.Node.Get<Text_ML>();
        }
        else if (key != null)
        {
            var caption = Text(key, 0, 0, faceW, faceH, ButtonTextSize, Palette.White, outlined: true, options: options);
            caption.Node.SetParent(face);
            button.Caption = caption;
        }
        if (onClick != null) button.OnClick = onClick;
        return button;
    }

    /// <summary>A round button with an icon: settings, restart, a booster.</summary>
    public static ThemeButton RoundButton(Tone tone, string icon, float x = 0, float y = 0, float size = RoundSize, Action? onClick = null)
    {
        var (button, face) = Body(tone, round: true, x, y, size, size, icon);
        button.Icon = Icon(icon, 0, 0, size * 0.66f, face);
        if (onClick != null) button.OnClick = onClick;
        return button;
    }

    /// <summary>
    /// A price: a coin (and, for one paid by an advert, the video sign) beside the amount, centred
    /// together by the text's width. Set the amount with <see cref="LayoutGroupItem.SetText"/>.
    /// </summary>
    public static LayoutGroupItem Price(string amount = "", string icon = "icon/gold", bool advert = false, float size = ButtonTextSize)
    {
        var node = new Node("Price") { Size = new Vector2(ButtonWidth - 44, size * 1.4f) };
        var iconSize = size * 1.2f;
        var icons = new Node("Icons", node) { Size = new Vector2(advert ? iconSize * 2 + 6 : iconSize, iconSize) };
        if (advert)
        {
            Icon("icon/video", -(iconSize + 6) / 2, 0, iconSize, icons);
            Icon(icon, (iconSize + 6) / 2, 0, iconSize, icons);
        }
        else Icon(icon, 0, 0, iconSize, icons);
        var label = Text(null, 0, 0, node.Width - icons.Width - 10, size * 1.4f, size, Palette.White, outlined: true, align: Align.Left);
        label.Node.Pivot = new Vector2(0, 0.5f);
        label.Node.SetParent(node);
        var item = node.Add(new LayoutGroupItem { icon = icons, txtFont = label.Label, spacing = 10 });
        item.SetText(amount);
        return item;
    }

    /// <summary>An icon and a caption centred side by side on a button's face.</summary>
    static LayoutGroupItem Pair(Node face, string icon, string? key, float width, float height, float size, string[] options)
    {
        var iconSize = Math.Min(height, size * 1.25f);
        var image = Icon(icon, 0, 0, iconSize, face);
        var caption = Text(key, 0, 0, width - iconSize - 10, height, size, Palette.White, outlined: true, align: Align.Left, options: options);
        caption.Node.Pivot = new Vector2(0, 0.5f);
        caption.Node.SetParent(face);
        return face.Add(new LayoutGroupItem { icon = image.Node, txtFont = caption.Label, spacing = 10 });
    }

    /// <summary>The pressable body of a button, and the face its content goes on.</summary>
    static (ThemeButton Button, Node Face) Body(Tone tone, bool round, float x, float y, float width, float height, string name)
    {
        var node = new Node("Button_" + name[(name.LastIndexOf('/') + 1)..]) { Position = new Vector2(x, y), Size = new Vector2(width, height) };
        var picture = node.Add(new Image { Type = ImageType.Sliced });
        var scale = node.Add(new ButtonScale());
        var face = new Node("Face", node) { Position = new Vector2(0, FaceLift), Size = new Vector2(width - 44, height - 40) };
        var button = node.Add(new ThemeButton { Face = picture, Scale = scale, Round = round });
        button.Tone = tone;
        return (button, face);
    }
}
