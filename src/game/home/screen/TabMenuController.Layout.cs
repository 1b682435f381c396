using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class TabMenuController
{
    public const float BarHeight = 150;

    /// <summary>Each tab's mark, its name and where the panel strip stands to show it.</summary>
    static readonly (Enums.TabMenu Key, string Mark, string Name, int PosX)[] Tabs =
    [
        (Enums.TabMenu.Top, "home/tab_top", "home_tab_top", 1200),
        (Enums.TabMenu.Home, "home/tab_home", "home", 0),
        (Enums.TabMenu.Guild, "home/tab_guild", "home_tab_guild", -1200),
    ];

    /// <summary>
    /// The bar along the screen's foot: the violet base from edge to edge, the darker tray the tabs
    /// stand on, and the three tabs, each with its highlight, glow, mark and name.
    /// </summary>
    public static TabMenuController Build(Node parent)
    {
        new Node("TabBase", parent).Stretched(new Thickness(0, 0, 0, Canvas.ReferenceSize.Y - BarHeight)).Holding(
            Theme.Picture("ui/tab_bar", 0, 0, 800, BarHeight, sliced: true).Node.Stretched());
        var root = new Node("TabMenu", parent).Anchored(0.5f, 0).Pivoted(0.5f, 0).Sized(BarWidth, BarHeight);
        root.Add(new CanvasGroup());
        var tray = Theme.Picture("ui/tab_bar", 0, -6, BarWidth, BarHeight - 24, sliced: true, parent: root);
        tray.Color = new Color(0.78f, 0.74f, 0.95f);
        var bar = root.Add(new TabMenuController { BgMenu = tray });
        foreach (var (key, mark, name, posX) in Tabs) bar.tabItems.Add(Tab(root, key, mark, name, posX));
        return bar;
    }

    static TabMenuItem Tab(Node bar, Enums.TabMenu key, string mark, string name, int posX)
    {
        var node = new Node("Tab" + key, bar).Sized(TabWidth, BarHeight);
        node.Add(new Image());
        node.Add(new ButtonScale());
        // The highlight stands a little above the bar, as wide as its tab.
        var highlight = new Node("Highlight", node).Stretched(new Thickness(5, 0, 5, -24));
        var bg = highlight.Add(new CanvasGroup());
        Theme.Picture("ui/tab_selected", 0, 0, TabWidth - 10, BarHeight + 24, sliced: true, parent: highlight).Node.Stretched();
        Theme.Picture("home/tab_glow", 0, 34, 220, 180, parent: highlight);
        var image = Theme.Picture(mark, 0, 0, 120, 120, parent: node);
        var label = Theme.Text(name, 0, -50, TabWidth - 4, 44, 30, Palette.White, outlined: true);
        label.Node.SetParent(node);
        return node.Add(new TabMenuItem
        {
            // Idle, the mark sits small in the bar; focused, the same mark rises and glows.
            sprites = [mark, mark],
            mainImage = image,
            mainBG = bg,
            transText = label.Node,
            key = key,
            PosX = posX,
        });
    }
}
