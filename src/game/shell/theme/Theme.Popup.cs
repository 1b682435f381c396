using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class Theme
{
    public const float PopupWidth = 640;
    public const float PopupHeight = 720;

    // The violet frame's inner edge is 26 units in: the cream sits under its seam.
    const float FrameInset = 27;

    /// <summary>
    /// A popup: a dark veil over the screen, a violet frame around a cream panel, a red ribbon with
    /// the title and a close button. The panel springs in each time the popup shows.
    /// </summary>
    /// <remarks>A reward popup passes <paramref name="burst"/>: rays of light turn behind its panel.</remarks>
    public static Node Popup(string title, Action? onClose, Node[] children, float width = PopupWidth, float height = PopupHeight,
        bool burst = false, params string[] options)
    {
        var root = new Node("Popup_" + title) { Size = Canvas.ReferenceSize }.Stretched();
        // The veil covers whatever the popup is shown over, and takes every press that misses the panel.
        var veil = new Node("Backdrop", root).Stretched().Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop });
        if (burst) Sunburst(0, height / 2 - 40, width * 1.8f).Node.SetParent(root);
        var panel = Panel(width, height, children, framed: true);
        panel.SetParent(root);
        panel.Add(new EffectScalePopup { imgDarkBG = veil });
        var ribbon = Ribbon(title, 0, height / 2 - 12, width + 40, options);
        ribbon.Node.SetParent(panel);
        if (onClose != null)
        {
            var close = CloseButton(width / 2 - 36, height / 2 - 100, onClose);
            close.Node.SetParent(panel);
        }
        return root;
    }

    /// <summary>A cream panel, inside a violet frame when <paramref name="framed"/>; the children go on the cream.</summary>
    public static Node Panel(float width, float height, Node[] children, float x = 0, float y = 0, bool framed = false)
    {
        var node = new Node("Panel") { Position = new Vector2(x, y), Size = new Vector2(width, height) };
        var inset = framed ? FrameInset : 0;
        if (framed) Picture("ui/panel_frame_violet", 0, 0, width, height, sliced: true, raycast: true, parent: node);
        Picture("ui/panel_cream", 0, framed ? 3 : 0, width - inset * 2, height - inset * 2 - (framed ? 6 : 0), sliced: true,
            raycast: !framed, parent: node);
        var content = new Node("Content", node) { Size = new Vector2(width - inset * 2, height - inset * 2) };
        foreach (var child in children) child.SetParent(content);
        return node;
    }

    /// <summary>A red ribbon with a title, its tails hanging past the panel it crowns.</summary>
    public static Text_ML Ribbon(string? key, float x = 0, float y = 0, float width = 600, params string[] options)
    {
        const float Height = 150;
        var node = new Node("Ribbon") { Position = new Vector2(x, y), Size = new Vector2(width, Height) };
        Picture("ui/ribbon_red", 0, 0, width, Height, sliced: true, parent: node);
        // The title sits on the ribbon's raised face, clear of the folds at its ends.
        var title = Text(null, 0, 12, width - 300, 96, TitleSize, Palette.White, outlined: true);
        title.Node.SetParent(node);
        var text = node.Add(new Text_ML());
        Localize(text, key, options);
        return text;
    }

    /// <summary>The round red close button of a popup.</summary>
    public static ButtonScale CloseButton(float x, float y, Action onClose)
    {
        var node = new Node("Button_close") { Position = new Vector2(x, y), Size = new Vector2(84, 84) };
        node.Add(new Image { Picture = Pictures.Get("ui/close"), PreserveAspect = true });
        var scale = node.Add(new ButtonScale());
        scale.HandleClick = GameUtils.DelegatActionWithNormalSound(onClose);
        return scale;
    }

    /// <summary>Rays of light that turn slowly behind a reward.</summary>
    public static Image Sunburst(float x = 0, float y = 0, float size = 1100)
    {
        var burst = Picture("ui/sunburst", x, y, size, size);
        burst.Alpha = 0.55f;
        burst.Node.RotateTo(-360, 30, Ease.Linear).SetLoops(-1);
        return burst;
    }
}
