/*
 * Lays out the full-screen card and animates it from one clock. Build runs once, after the card
 * and format are set, and creates the parts; Show then places them from the elapsed time, first at
 * zero when the card opens and again on each step until it closes. No motion is stored between
 * steps, so a long or uneven step still lands on the right picture. The only other input is the
 * pressed button, which the pointer code records for the next Show.
 */
using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;
using static Quorvandel.Services.AdvertPieces;

namespace Quorvandel.Services;

public sealed partial class AdvertScreen
{
    const float DesignWidth = 800;
    const float PictureY = 170;
    const float BarWidth = 560;
    const float BarHeight = 60;
    const float AppearSeconds = 0.3f;
    const float PopSeconds = 0.25f;

    Canvas canvas = null!;
    CanvasGroup fade = null!;
    Node content = null!;
    Image rays = null!;
    Image picture = null!;
    Node actionFace = null!;
    Node ring = null!;
    Image ringFill = null!;
    Label ringCount = null!;
    Image barFill = null!;
    Label barText = null!;
    Node prize = null!;
    Image prizeGlow = null!;
    Node? pressedLook;

    /// <summary>The call-to-action button: a tap tells the game it was clicked, and opens nothing.</summary>
    public Image btnAction { get; private set; } = null!;

    /// <summary>The close button; on an interstitial it shows once <see cref="CanClose"/>.</summary>
    public Image btnClose { get; private set; } = null!;

    void Build()
    {
        canvas = Node.Get<Canvas>()!;
        fade = Node.Add(new CanvasGroup());
        var backdrop = Picture(Node, "advert/backdrop", 0, 0, 0, 0);
        backdrop.PreserveAspect = false;
        backdrop.Color = card.Backdrop;
        // The card takes every press, so nothing of the game below seems within reach.
        backdrop.RaycastTarget = true;
        backdrop.Node.Stretched();
        rays = Picture(Node, "advert/rays", 0, PictureY, 1800, 1800);
        rays.Color = Color.White.WithAlpha(0.3f);

        // An interstitial has no reward bar under its button, so it sits lower on the card.
        content = Box("Content", Node, 0, Format == AdFormat.Interstitial ? -50 : 0, DesignWidth, Canvas.ReferenceSize.Y);
        Text(content, card.Headline, 0, 590, 720, 150, 84, outlined: true);
        picture = Picture(content, card.Picture, 0, PictureY, 680, 600);
        var panel = Picture(content, "ui/panel_cream", 0, -262, 680, 200, sliced: true);
        Text(panel.Node, card.Line, 0, 4, 600, 150, 38, outlined: false, wrap: true);
        btnAction = Picture(content, "ui/button_green", 0, -478, 460, 140, sliced: true);
        btnAction.RaycastTarget = true;
        // The face is a node of its own so its steady pulse and the button's pressed scale
        // multiply instead of overwriting each other.
        actionFace = Box("Face", btnAction.Node, 0, 6, 400, 96);
        Text(actionFace, card.Action, 0, 0, 400, 96, 58, outlined: true);
        // The bar and prize fields stay null on an interstitial, which is why Show returns before
        // it reaches them.
        if (Format == AdFormat.Rewarded) BuildReward();

        // The corners hang from the root, not from the content, so the close button keeps its
        // place and size while the content shrinks or springs.
        var corners = Box("Corners", Node, 0, 0, 0, 0).Stretched();
        var mark = Picture(corners, "advert/ad_mark", 84, -64, 116, 68);
        mark.Node.Anchor = new Vector2(0, 1);
        Text(mark.Node, "AD", 0, 3, 90, 52, 38, outlined: false);
        btnClose = Picture(corners, "ui/close", -76, -72, 108, 108);
        btnClose.Node.Anchor = new Vector2(1, 1);
        btnClose.RaycastTarget = true;
        // Sits exactly where the close button does, because Show swaps one for the other when the
        // delay ends.
        ring = Box("Countdown", corners, -76, -72, 108, 108).Anchored(1, 1);
        Picture(ring, "advert/ring_track", 0, 0, 108, 108);
        ringFill = Picture(ring, "advert/ring_fill", 0, 0, 108, 108);
        ringFill.Type = ImageType.Filled;
        ringFill.FillMethod = FillMethod.Radial360;
        ringCount = Text(ring, "", 0, 2, 70, 70, 46, outlined: true);
        ring.SetActive(Format == AdFormat.Interstitial);
    }

    /// <summary>The bar that fills over the rewarded card's time, and the gift at its end that pops when earned.</summary>
    void BuildReward()
    {
        var bar = Picture(content, "ui/bar_track", -40, -652, BarWidth, BarHeight, sliced: true);
        barFill = Picture(bar.Node, "ui/bar_fill_gold", -BarWidth / 2, 0, BarHeight, BarHeight, sliced: true);
        // With its pivot on the left edge, the fill grows to the right when Show changes only its
        // width.
        barFill.Node.Pivot = new Vector2(0, 0.5f);
        barText = Text(bar.Node, "", 0, 2, BarWidth - 60, BarHeight, 32, outlined: true);
        prize = Box("Prize", content, BarWidth / 2 - 6, -648, 120, 120);
        prizeGlow = Picture(prize, "ui/sunburst", 0, 0, 300, 300);
        Picture(prize, "icon/gift", 0, 0, 116, 116);
    }

    /// <summary>Puts every moving part where this moment of the card has it.</summary>
    void Show()
    {
        var t = (float)elapsed;
        // No late update runs under a cover, so the card follows the window's size itself.
        canvas.Fit();
        var appear = Math.Clamp(t / AppearSeconds, 0, 1);
        fade.Alpha = appear;
        // Shrinks the content on a view narrower than the design and never enlarges it: a width of
        // 600 gives 0.75.
        var fit = MathF.Min(1, Node.Width / DesignWidth);
        content.UniformScale = fit * (0.9f + 0.1f * OutBack(appear));
        rays.Node.Rotation = -t * 9;
        picture.Node.Y = PictureY + 10 * MathF.Sin(t * 1.9f);
        actionFace.UniformScale = 1 + 0.04f * MathF.Sin(t * MathF.Tau / 1.1f);
        btnAction.Node.UniformScale = pressedLook == btnAction.Node ? 0.93f : 1;
        var press = pressedLook == btnClose.Node ? 0.9f : 1;
        if (Format == AdFormat.Interstitial)
        {
            var left = Math.Max(0, CloseDelay - t);
            // The same test decides taps in Target, so the button appears on the step from which
            // it can be pressed.
            ring.SetActive(!CanClose);
            btnClose.Node.SetActive(CanClose);
            ringFill.FillAmount = left / CloseDelay;
            // Rounds up, so 1.5 s left reads 2. Taking off the slack stops a sum a hair short of a
            // whole second from showing one too many.
            ringCount.Text = ((int)MathF.Ceiling(left - (float)Slack)).ToString(CultureInfo.InvariantCulture);
            btnClose.Node.UniformScale = press * OutBack(Math.Clamp((t - CloseDelay) / PopSeconds, 0, 1));
            return;
        }
        btnClose.Node.UniformScale = press;
        var share = Math.Clamp(t / RewardTime, 0, 1);
        // Starts as wide as it is high, to leave room for the sliced ends, and gains the rest with
        // time: halfway, 60 + 500 * 0.5 = 310.
        barFill.Node.Width = BarHeight + (BarWidth - BarHeight) * share;
        barText.Text = Earned ? "Reward earned!"
            : $"Reward in {((int)MathF.Ceiling(RewardTime - t - (float)Slack)).ToString(CultureInfo.InvariantCulture)} s";
        var sinceEarned = t - RewardTime;
        prizeGlow.Node.SetActive(Earned);
        prizeGlow.Node.Rotation = t * 30;
        // Once earned, a kick that fades out over 0.4 s is added to a small sway: 0.2 s in, it
        // adds 0.35 * 0.5 * 1 = 0.175. Until then the gift rests a little under full size.
        prize.UniformScale = Earned ? 1 + 0.35f * MathF.Max(0, 1 - sinceEarned / 0.4f) * MathF.Sin(Math.Min(sinceEarned / 0.4f, 1) * MathF.PI) + 0.05f * MathF.Sin(t * 5)
            : 0.85f + 0.03f * MathF.Sin(t * 4);
    }

    /// <summary>
    /// Only records the target; the look changes at the next Show.
    /// </summary>
    void ShowPressed(Node? target) => pressedLook = target;

    // Out-back: overshoots a little before it settles, as the game's popups spring.
    static float OutBack(float x)
    {
        // This constant gives an overshoot of about a tenth. The curve is 0 at 0 and 1 at 1, so
        // callers clamp their input to that range.
        const float c = 1.70158f;
        var u = x - 1;
        return 1 + (c + 1) * u * u * u + c * u * u;
    }
}
