/*
 * Builds the banner's strip once and refills it as cards turn. Build makes the strip that takes
 * the tap and, inside it, a card node with its own fade, so a turn fades the icon, words and
 * button while the strip behind them stays solid. It reads Card at once, so the card list must be
 * set and not empty before it runs.
 */
using System.Numerics;
using Quorvandel.Platform;
using static Quorvandel.Services.AdvertPieces;

namespace Quorvandel.Services;

public sealed partial class AdvertBanner
{
    const float IconSize = 92;
    const float TextLeft = 184;
    const float ActionWidth = 180;

    Node strip = null!;
    CanvasGroup cardFade = null!;
    Image icon = null!;
    Label headline = null!;
    Label line = null!;
    Label action = null!;

    /// <summary>The strip, which takes the tap.</summary>
    public Image btnBanner { get; private set; } = null!;

    void Build()
    {
        btnBanner = Picture(Node, "advert/banner_strip", 0, 0, Canvas.ReferenceSize.X, Height, sliced: true);
        btnBanner.RaycastTarget = true;
        strip = btnBanner.Node;
        strip.Add(new Button()).OnClick.AddListener(OnTap);
        // Position and size can be zero here: Stretched takes both from the parent and follows it
        // when LateUpdate changes the strip's width.
        var cardNode = Box("Card", strip, 0, 0, 0, 0).Stretched();
        cardFade = cardNode.Add(new CanvasGroup());
        var mark = Picture(cardNode, "advert/ad_mark", 44, 26, 60, 36);
        mark.Node.Anchor = new Vector2(0, 0.5f);
        Text(mark.Node, "AD", 0, 2, 48, 30, 22, outlined: false);
        icon = Picture(cardNode, Card.Icon, 126, -2, IconSize, IconSize);
        icon.Node.Anchor = new Vector2(0, 0.5f);
        var words = Box("Words", cardNode, 0, 0, 0, 0).Stretched(new Thickness(TextLeft, 8, ActionWidth + 34, 8));
        headline = Text(words, "", 0, 18, 0, 50, 36, outlined: true, align: Align.Left);
        headline.Node.Stretched(new Thickness(0, 44, 0, 0));
        line = Text(words, "", 0, -20, 0, 40, 24, outlined: false, color: Cream, align: Align.Left);
        line.Node.Stretched(new Thickness(0, 0, 0, 52));
        var button = Picture(cardNode, "ui/button_green", -ActionWidth / 2 - 16, 2, ActionWidth, 86, sliced: true);
        button.Node.Anchor = new Vector2(1, 0.5f);
        action = Text(button.Node, "", 0, 5, ActionWidth - 30, 50, 32, outlined: true);
        Fill(Card);
    }

    /// <summary>
    /// Runs at the end of Build and at each turn in Update. It swaps contents only; the new card
    /// fades in because Update has just wound shownFor back.
    /// </summary>
    void Fill(AdvertCard card)
    {
        icon.Picture = Pictures.Get(card.Icon);
        headline.Text = card.Headline;
        line.Text = card.Tagline;
        action.Text = card.Action;
    }
}
