/*
 * Each shortcut hands Tween.To a getter and setter over the live property, with the graphic or
 * group as the last argument, then returns the tween from SetEase so that callers can chain
 * further settings.
 */
namespace Quorvandel.Platform;

/// <summary>Fades and tints: tween shortcuts on graphics and canvas groups, which they target.</summary>
public static class GraphicMotion
{
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        Tween.To(() => graphic.Alpha, a => graphic.Alpha = a, alpha, duration, graphic).SetEase(ease);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration, Ease ease = Ease.OutQuad) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, color, duration, graphic).SetEase(ease);

    /// <summary>
    /// Moves the one alpha that fades the group's whole subtree, not a single graphic's.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration, group).SetEase(ease);
}
