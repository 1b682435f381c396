using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// An icon and a label centred side by side by the measured width of the text: a price with its
/// coin. The label's pivot is its left edge; the icon's is its centre beside the text's left, or its
/// left edge when it stands to the right.
/// </summary>
public sealed class LayoutGroupItem : Component
{
    public enum TypeAlign { ImageLeft = 0, ImageRight = 1 }

    public Node? icon;
    public Label? txtFont;
    public int spacing;
    public TypeAlign _TypeAlign = TypeAlign.ImageLeft;

    // The text that the pair was last arranged for: a text that changes by other means (a new
    // language) is arranged again before it is drawn.
    string? arranged;

    public void SetText(string text)
    {
        if (txtFont == null) return;
        txtFont.Text = text;
        Arrange();
    }

    /// <summary>Takes another label as the text, then arranges.</summary>
    public void SetTextOutside(Label label)
    {
        txtFont = label;
        Arrange();
    }

    protected override void LateUpdate()
    {
        if (txtFont != null && txtFont.Text != arranged) Arrange();
    }

    void Arrange()
    {
        if (icon == null || txtFont == null) return;
        arranged = txtFont.Text;
        var iconW = icon.Width;
        var textW = GameUtils.CaculateLengthOfText(txtFont, ignoreRichText: true);
        var total = iconW + textW + spacing;
        var label = txtFont.Node;
        switch (_TypeAlign)
        {
            case TypeAlign.ImageLeft:
                icon.X = (iconW - total) / 2;
                label.X = iconW - total / 2 + spacing;
                break;
            case TypeAlign.ImageRight:
                label.X = -total / 2;
                icon.X = textW - total / 2 + spacing;
                break;
        }
    }

    public static implicit operator Node(LayoutGroupItem item) => item.Node;
}
