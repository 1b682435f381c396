/*
 * Builds the theme's bars, badges and counter pills as small trees of nodes. Each builder sizes a
 * root node, hangs pictures and texts under it, then attaches the component that callers keep and
 * hands it the pieces it drives. The texts are made with a null key, so no LocalizedKey is
 * attached and code fills them.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class Theme
{
    const float BarHeight = 44;

    /// <summary>A bar filled to <paramref name="value"/> (0 to 1), with a label and an icon on its left end.</summary>
    public static ProgressBar Bar(float value, Tone tone = Tone.Gold, float x = 0, float y = 0, float width = 420, string text = "",
        string? icon = null)
    {
        var node = new Node("Bar") { Position = new Vector2(x, y), Size = new Vector2(width, BarHeight) };
        Picture("ui/bar_track", 0, 0, width, BarHeight, sliced: true, parent: node);
        var fill = Picture(tone switch { Tone.Go => "ui/bar_fill_green", Tone.Blue => "ui/bar_fill_blue", _ => "ui/bar_fill_gold" },
            -width / 2, 0, width, BarHeight, sliced: true, parent: node);
        // The fill is placed at the bar's left end and pivots there, so a change of width moves
        // only its right end.
        fill.Node.Pivot = new Vector2(0, 0.5f);
        var label = Text(null, 0, 1, width - 40, BarHeight, 28, Palette.White, outlined: true);
        label.Node.SetParent(node);
        label.Text = text;
        if (icon != null) Icon(icon, -width / 2 - 2, 2, 72, node);
        var bar = node.Add(new ProgressBar { Fill = fill, Label = label });
        // Comes last because the setter reads the node's width and resizes Fill. At width 420, 0.5
        // gives a fill of 210; 0.05 gives 21, raised to the fill's height of 44; 0 hides it.
        bar.Value = value;
        return bar;
    }

    /// <summary>A red badge with a count (hidden at 0), or with "!" for something new when <paramref name="notice"/>.</summary>
    public static Badge Badge(int count = 0, float x = 0, float y = 0, bool notice = false)
    {
        var node = new Node("Badge") { Position = new Vector2(x, y), Size = new Vector2(notice ? 52 : 46, notice ? 52 : 46) };
        node.Add(new Image { Picture = Pictures.Get(notice ? "ui/badge_red" : "ui/badge_count"), Type = notice ? ImageType.Simple : ImageType.Sliced });
        var label = Text(null, 0, 2, node.Width - 12, node.Height, 28, Palette.White, outlined: true);
        label.Node.SetParent(node);
        var badge = node.Add(new Badge { Label = label });
        // A notice ignores the count passed with it.
        if (notice) badge.Show("!");
        else badge.Count = count;
        return badge;
    }

    /// <summary>A counter pill: an icon over its left end, the amount, and a + button when <paramref name="onPlus"/> is given.</summary>
    public static CounterPill Pill(string icon, string text = "", float x = 0, float y = 0, float width = 220, Action? onPlus = null,
        string? iconText = null)
    {
        const float Height = 60;
        var node = new Node("Pill") { Position = new Vector2(x, y), Size = new Vector2(width, Height) };
        Picture("ui/pill", 0, 0, width, Height, sliced: true, parent: node);
        var image = Icon(icon, -width / 2 + 8, 2, 76, node);
        var textLeft = -width / 2 + 50;
        // A plus button shortens the text box. At width 220 the box runs from -60 to 76 with one
        // (136 wide, centred on 8) and to 94 without.
        var textRight = onPlus != null ? width / 2 - 34 : width / 2 - 16;
        var value = Text(null, (textLeft + textRight) / 2, 1, textRight - textLeft, Height - 12, 32, Palette.Ink, outlined: false);
        value.Node.SetParent(node);
        value.Text = text;
        var pill = node.Add(new CounterPill { Icon = image, Value = value });
        if (iconText != null)
        {
            pill.IconText = Text(null, 0, 2, 56, 40, 28, Palette.White, outlined: true);
            // Parented to the icon, so its offset counts from the icon's middle, not the pill's.
            pill.IconText.Node.SetParent(image.Node);
            pill.IconText.Text = iconText;
        }
        if (onPlus != null) pill.Plus = PlusButton(width / 2 - 6, 0, onPlus, node);
        return pill;
    }

    /// <summary>The small green +: drawn at 52, pressed anywhere in 76, so a thumb finds it.</summary>
    static ButtonScale PlusButton(float x, float y, Action onPlus, Node parent)
    {
        var node = new Node("Button_plus", parent) { Position = new Vector2(x, y), Size = new Vector2(76, 76) };
        // With no picture this draws nothing; it takes the presses, since the icon is made with
        // its raycast off.
        node.Add(new Image { RaycastTarget = true });
        Icon("icon/plus", 0, 0, 54, node);
        var scale = node.Add(new ButtonScale());
        scale.HandleClick = GameUtils.DelegatActionWithNormalSound(onPlus);
        return scale;
    }
}
