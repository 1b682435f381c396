using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The bubble of what a place pays, beside the chest that was tapped: one picture and amount a
/// reward. A tap anywhere closes it.
/// </summary>
public sealed class TournamentTooltipGift : Component
{
    const float Cell = 80;
    const float Height = 120;

    public Node mainContainer = null!;
    public Image imageMain = null!;
    public Node container = null!;

    /// <summary>Makes the tooltip under the screen, hidden; it covers the screen so that any tap closes it.</summary>
    public static TournamentTooltipGift Build(Node parent)
    {
        var tooltip = new TournamentTooltipGift();
        var root = new Node(nameof(TournamentTooltipGift), parent).Stretched();
        root.Add(new Image { RaycastTarget = true });
        root.Add(new Button()).OnClick.AddListener(tooltip.HideTooltip_Editor);
        // Its right end points at the chest: it grows to the left as the rewards need.
        tooltip.mainContainer = new Node("Main", root).Pivoted(1, 0.5f).Sized(0, Height);
        tooltip.imageMain = Theme.Picture("tournament/tooltip", 0, 0, 0, Height, sliced: true, parent: tooltip.mainContainer);
        tooltip.imageMain.Node.Pivot = new Vector2(1, 0.5f);
        tooltip.container = new Node("Container", tooltip.mainContainer).Pivoted(1, 0.5f).Sized(0, Height - 20);
        tooltip.container.Add(new RowLayout { Spacing = 0, ChildAlignment = Align.Center });
        root.Add(tooltip);
        root.SetActive(false);
        return tooltip;
    }

    public void ShowToolTip(List<object?>? listGift, Node transformClicked)
    {
        var at = transformClicked.WorldPosition;
        mainContainer.WorldPosition = new Vector2(at.X - 0.5f, at.Y);
        GameUtils.ClearTransform(container);
        imageMain.Node.Width = 0;
        container.Position = new Vector2(-20, 0);
        var sum = 0f;
        foreach (var entry in listGift?.OfType<Dictionary<string, object?>>() ?? [])
        {
            Item(entry).SetParent(container);
            sum += Cell;
        }
        container.Width = sum;
        imageMain.Node.Width = sum + 40;
        Node.SetActive(true);
        mainContainer.UniformScale = 0.6f;
        mainContainer.ScaleTo(1, 0.18f, Ease.OutBack);
    }

    public void HideTooltip_Editor()
    {
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        Node.SetActive(false);
    }

    protected override void OnDisable() => imageMain.Node.Width = 0;

    /// <summary>A reward's picture with its amount under it.</summary>
    static Node Item(Dictionary<string, object?> entry)
    {
        var cell = new Node("Item").Sized(Cell, Height - 20);
        Theme.Icon(ItemIcons.Of(entry.GetString("item") ?? ""), 0, 14, 62, cell);
        var amount = Theme.Text(null, 0, -30, Cell, 36, 26, Palette.White, outlined: true);
        amount.Node.SetParent(cell);
        amount.Text = ItemUtils.GetQuantityItem(entry, null);
        return cell;
    }
}
