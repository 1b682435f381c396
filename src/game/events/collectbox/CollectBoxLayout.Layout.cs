/*
 * Builds the popup's node tree in code and hands its widgets over through fields that stay null
 * until Build sets them. The rest of the class then drives them: InitData fills and scrolls the
 * list and fades cgMain in, UpdateProgress writes the footer's bar, count and reward, and the
 * countdown handler writes txtCountDown.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class CollectBoxLayout
{
    const float Width = 640;
    const float Height = 1240;
    const float MeadowWidth = 570;
    const float MeadowHeight = 780;
    const float MeadowY = 40;
    /// <summary>
    /// The footer is 170 high, so it spans -543 to -373 and leaves 23 units below the meadow, whose
    /// foot is at 40 - 390 = -350.
    /// </summary>
    const float FooterY = -458;

    public CanvasGroup cgMain = null!;
    public ButtonScale btnClose = null!;
    public Text_ML txtCountDown = null!;
    public Text_ML txtProgress = null!;
    public Text_ML txtQuantity = null!;
    public Image imgItem = null!;
    public ProgressBar imgProgressCollectBox = null!;
    public CollectBoxEnhanceScroller enhanceScroller = null!;

    /// <summary>
    /// The popup under the hub: the ribbon, the week's countdown, the meadow with its path of quests
    /// in a list, and the current quest's bar and reward at the foot.
    /// </summary>
    public static CollectBoxLayout Build(Node parent)
    {
        var popup = new CollectBoxLayout();
        var countdown = new Node("CountDown").At(0, Height / 2 - 142).Sized(300, 56);
        Theme.Picture("home/icon_label", 0, 0, 300, 56, sliced: true, parent: countdown);
        Theme.Icon("icon/time", -118, 2, 52, countdown);
        popup.txtCountDown = Theme.Text(null, 22, 2, 210, 46, 32, Palette.White, outlined: true);
        popup.txtCountDown.Node.SetParent(countdown);

        var meadow = new Node("Meadow").At(0, MeadowY).Sized(MeadowWidth, MeadowHeight);
        Theme.Picture("clover/meadow", 0, 0, MeadowWidth, MeadowHeight, parent: meadow).PreserveAspect = false;
        var list = new Node("List", meadow).Stretched(new Thickness(6, 10, 6, 10));
        // A clear image over the whole list, so a drag between the stones still scrolls it.
        list.Add(new Image());
        // Spacing must stay 0: each row draws its path to a stone exactly RowHeight below, so a
        // gap would break the path between rows.
        list.Add(new RecyclingList { Spacing = 0 });
        popup.enhanceScroller = list.Add(new CollectBoxEnhanceScroller());
        // Added after the list so that the rim covers the edges of rows scrolling beneath it.
        Theme.Picture("clover/meadow_rim", 0, 0, MeadowWidth, MeadowHeight, sliced: true, parent: meadow);

        var footer = new Node("Current").At(0, FooterY).Sized(MeadowWidth, 170);
        Theme.Picture("ui/row_cream", 0, 0, MeadowWidth, 170, sliced: true, parent: footer);
        Theme.Caption("collect_box_hint", -30, 44, 420, size: 28).Node.SetParent(footer);
        popup.imgProgressCollectBox = Theme.Bar(0, Tone.Go, -40, -22, 330, "", "icon/clover");
        popup.imgProgressCollectBox.Node.SetParent(footer);
        // The count is the bar's own label, so UpdateProgress writes its text there.
        popup.txtProgress = popup.imgProgressCollectBox.Label;
        var reward = new Node("Reward", footer).At(200, -4).Sized(110, 110);
        Theme.Picture("clover/gift_disc", 0, 0, 110, 110, parent: reward);
        popup.imgItem = Theme.Icon("icon/gift", 0, 8, 70, reward);
        popup.txtQuantity = Theme.Text(null, 0, -34, 110, 36, 28, Palette.White, outlined: true);
        popup.txtQuantity.Node.SetParent(reward);

        var root = Theme.Popup("collect_box_title", popup.onClickClose, [countdown, meadow, footer], width: Width, height: Height);
        popup.cgMain = root.Add(new CanvasGroup());
        // Found by node name; First throws if the popup has no button called Button_close.
        popup.btnClose = root.FindAll<ButtonScale>(includeInactive: true).First(b => b.Node.Name == "Button_close");
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder });
        // The component sits on the root because onClose hides the popup by deactivating its own
        // node.
        root.Add(popup);
        // Switched off before it gets its parent, so it joins the hub hidden.
        root.Inactive();
        root.SetParent(parent);
        return popup;
    }
}
