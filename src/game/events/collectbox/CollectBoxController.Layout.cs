using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class CollectBoxController
{
    public const float Width = 310;
    public const float Height = 92;
    const string CloverPicture = "icon/clover";
    const float BarWidth = 160;
    const float RewardX = 112;

    public CanvasGroup cgMain = null!;
    public Node canvasEff = null!;
    public Text_ML txtProgress = null!;
    public ProgressBar imgProgress = null!;
    public Image imgItem = null!;
    public Text_ML txtQuantity = null!;
    public Node transBoxTarget = null!;
    public ButtonScale btnExpand = null!;
    public Text_ML txtTimeRemain = null!;
    public Text_ML txtLockLevel = null!;
    public Node transLock = null!;
    public Node transComplete = null!;
    public Node transActive = null!;

    /// <summary>
    /// The widget inside <paramref name="parent"/>: a meadow-green plate with the clover at its left
    /// end, the bar in the middle and the quest's reward at the right, the week's countdown hanging
    /// under it. Flying clovers are made in <paramref name="effects"/>, a layer above home.
    /// </summary>
    public static CollectBoxController Build(Node parent, Node effects)
    {
        var widget = new CollectBoxController { canvasEff = effects };
        var node = new Node(nameof(CollectBoxController), parent).Sized(Width, Height + 40);
        widget.cgMain = node.Add(new CanvasGroup());
        node.Add(new Image { RaycastTarget = true });
        widget.btnExpand = node.Add(new ButtonScale());

        var timer = new Node("Timer", node).At(0, -Height / 2 - 2).Sized(124, 40);
        Theme.Picture("home/icon_label", 0, 0, 124, 40, sliced: true, parent: timer);
        widget.txtTimeRemain = Theme.Text(null, 0, 1, 108, 34, 24, Palette.White, outlined: true);
        widget.txtTimeRemain.Node.SetParent(timer);

        Theme.Picture("clover/widget_plate", 14, 12, Width - 28, 70, sliced: true, parent: node);
        widget.transActive = new Node("Active", node).At(0, 12).Sized(Width, 70);
        widget.imgProgress = Theme.Bar(0, Tone.Go, 2, 0, BarWidth);
        widget.imgProgress.Node.SetParent(widget.transActive);
        widget.txtProgress = widget.imgProgress.Label;
        var reward = new Node("Reward", widget.transActive).At(RewardX, 2).Sized(72, 72);
        widget.imgItem = Theme.Icon("icon/gift", 0, 4, 64, reward);
        widget.txtQuantity = Theme.Text(null, 0, -24, 84, 30, 24, Palette.White, outlined: true);
        widget.txtQuantity.Node.SetParent(reward);

        widget.transLock = new Node("Lock", node).At(10, 12).Sized(Width - 80, 70).Inactive();
        Theme.Picture("home/lock_badge", -70, 2, 54, 54, parent: widget.transLock);
        widget.txtLockLevel = Theme.Text(null, 24, 2, 150, 50, 32, Palette.Ink, outlined: false);
        widget.txtLockLevel.Node.SetParent(widget.transLock);

        // Finished: the full bar says so, and the last quest's reward carries a tick.
        widget.transComplete = new Node("Complete", widget.transActive).Sized(Width, 70).Inactive();
        Theme.Text("collect_box_all_done", 2, 1, BarWidth - 30, 40, 28, Palette.White, outlined: true).Node.SetParent(widget.transComplete);
        Theme.Picture("clover/check", RewardX + 28, 24, 38, 38, parent: widget.transComplete);

        // Last, so that it stands over the plate's end and the clovers land on it.
        widget.transBoxTarget = Theme.Icon(CloverPicture, -Width / 2 + 30, 14, 86, node).Node;
        widget.transBoxTarget.Name = "BoxTarget";
        node.Add(widget);
        return widget;
    }
}
