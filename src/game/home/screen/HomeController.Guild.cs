using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    const float GuildWidth = 620;
    const float GuildHeight = 780;

    /// <summary>The Guild tab's panel: the guild hall going up behind a barrier, and word that more is on the way.</summary>
    static Node ComingSoonPanel()
    {
        var panel = Theme.Panel(GuildWidth, GuildHeight,
        [
            Theme.Picture("home/coming_soon", 0, 70, 530, 428).Node,
            Theme.Body("coming_soon", 0, -250, GuildWidth - 110, 110, 40),
        ], y: 40, framed: true);
        panel.Name = "ComingSoon";
        Theme.Ribbon("home_tab_guild", 0, GuildHeight / 2 - 12, GuildWidth + 40).Node.SetParent(panel);
        return panel;
    }
}
