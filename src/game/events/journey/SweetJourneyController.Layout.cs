using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class SweetJourneyController
{
    const float HeaderHeight = 300;
    // The gold and lives bar stays over the map: the title stands below it.
    const float BarRoom = 110;
    const float FooterHeight = 250;

    /// <summary>
    /// The map over the whole screen: the land of sweets behind, the nodes' list between the title
    /// with its countdown at the top and the play button, or the level it waits for, at the bottom.
    /// </summary>
    public static SweetJourneyController Build(Node parent)
    {
        var map = new SweetJourneyController();
        var root = new Node(nameof(SweetJourneyController), parent).Stretched();
        map.cgMain = root.Add(new CanvasGroup());
        var backdrop = Theme.Picture("journey/map_bg", 0, 0, 800, 1600, raycast: true, parent: root);
        backdrop.PreserveAspect = false;
        backdrop.Node.Stretched();

        var list = new Node("List", root).Stretched(new Thickness(0, FooterHeight, 0, HeaderHeight + BarRoom - 40));
        // A clear image over the whole list, so a drag between the nodes still scrolls it.
        list.Add(new Image());
        list.Add(new RecyclingList { Padding = new Thickness(0, 40, 0, 60) });
        map.enhanceScroller = list.Add(new SweetJourneyEnhanceScroller());

        var header = new Node("Header", root).Anchored(0.5f, 1).At(0, -HeaderHeight / 2 - BarRoom).Sized(800, HeaderHeight);
        map.txtTitleName = Theme.Ribbon(null, 0, 50, 660);
        map.txtTitleName.Node.SetParent(header);
        var countdown = new Node("CountDown", header).At(0, -58).Sized(300, 68);
        Theme.Picture("ui/pill", 0, 0, 300, 68, sliced: true, parent: countdown);
        Theme.Icon("icon/time", -112, 2, 60, countdown);
        map.txtCountDown = Theme.Text(null, 22, 2, 210, 56, 36, Palette.Ink, outlined: false);
        map.txtCountDown.Node.SetParent(countdown);
        // The close button keeps to the screen's corner, however narrow the screen.
        map.btnClose = Theme.CloseButton(-58, -BarRoom - HeaderHeight / 2 + 50, map.onClickClose);
        map.btnClose.Node.SetParent(root);
        map.btnClose.Node.Anchored(1, 1);

        var footer = new Node("Footer", root).Anchored(0.5f, 0).At(0, FooterHeight / 2).Sized(800, FooterHeight);
        map.btnPlay = Theme.Button(Tone.Go, 10, key: "play", width: 360, height: 140, onClick: map.onClickPlay);
        map.btnPlay.Node.SetParent(footer);
        var required = new Node("Required", footer).At(0, 10).Sized(420, 100).Inactive();
        Theme.Picture("ui/pill", 0, 0, 420, 100, sliced: true, parent: required);
        Theme.Icon("icon/lock", -150, 4, 70, required);
        map.txtRequired = Theme.Text(null, 36, 2, 300, 80, 46, Palette.Ink, outlined: false);
        map.txtRequired.Node.SetParent(required);

        root.Add(map);
        return map;
    }
}
