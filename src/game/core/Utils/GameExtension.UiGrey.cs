using System.Runtime.CompilerServices;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The grey look of disabled buttons and locked icons. A graphic wears at most one <see cref="GreyLook"/>
/// at a time: the shared plain one, or one made for custom parameters; clearing can be limited to
/// the shared one, so a custom look that a screen set on purpose survives a general restore.
/// </summary>
public static partial class GameExtension
{
    /// <summary>The parameters of a custom grey look.</summary>
    public sealed class ValueGrey
    {
        public float GrayScaleAmount = 1;
        public Color ColorTint = Color.White;
    }

    /// <summary>A grey look as a graphic wears it: how grey and with what tint.</summary>
    public sealed record GreyLook(float Amount, Color Tint);

    static readonly ConditionalWeakTable<Graphic, GreyLook> worn = new();

    /// <summary>The shared plain grey look, made on first use.</summary>
    public static GreyLook materialGray => field ??= new GreyLook(1, Color.White);

    /// <summary>The look a graphic wears, or null for its normal colours.</summary>
    public static GreyLook? GreyLookOf(this Graphic graphic) => worn.TryGetValue(graphic, out var look) ? look : null;

    /// <summary>Greys the graphic (with the shared look when no parameters are given) and switches its outline off.</summary>
    public static void GrayColor(this Graphic graphic, ValueGrey? value = null)
    {
        graphic.Wear(value == null ? materialGray : new GreyLook(value.GrayScaleAmount, value.ColorTint));
        if (graphic.Node.Get<Outline>() is { } outline) outline.Enabled = false;
    }

    /// <summary>
    /// Back to normal colours: always, or with <paramref name="checkOtherMaterial"/> only when the graphic
    /// wears the shared look. Optionally switches its outline back on.
    /// </summary>
    public static void NormalColor(this Graphic graphic, bool autoEnableOutline = true, bool checkOtherMaterial = false)
    {
        if (!checkOtherMaterial || ReferenceEquals(graphic.GreyLookOf(), materialGray)) graphic.Wear(null);
        if (autoEnableOutline && graphic.Node.Get<Outline>() is { } outline) outline.Enabled = true;
    }

    /// <summary>Puts a grey look on a graphic, or takes it off with null.</summary>
    public static void Wear(this Graphic graphic, GreyLook? look)
    {
        worn.Remove(graphic);
        if (look != null) worn.Add(graphic, look);
        graphic.Grey = look?.Amount ?? 0;
        graphic.GreyTint = look?.Tint ?? Color.White;
    }

    /// <summary>Greys every active picture, then every active text of the subtree; then sets its outlines.</summary>
    public static void ToGrey(this Node node, float alpha = 1, bool haveSetAlpha = false, ValueGrey? value = null, bool allowOutline = false)
    {
        foreach (var graphic in ActiveGraphics(node))
        {
            graphic.GrayColor(value);
            if (haveSetAlpha) graphic.SetAlpha(alpha);
        }
        node.AllowOutline(allowOutline);
    }

    /// <summary>
    /// Normal colours for the subtree: pictures honour <paramref name="checkOtherMaterial"/>, texts are
    /// always restored; then every outline is switched on.
    /// </summary>
    public static void ToNormal(this Node node, float alpha = 1, bool checkOtherMaterial = false, bool haveSetAlpha = false)
    {
        foreach (var graphic in ActiveGraphics(node))
        {
            graphic.NormalColor(autoEnableOutline: true, checkOtherMaterial: checkOtherMaterial && graphic is not Label);
            if (haveSetAlpha) graphic.SetAlpha(alpha);
        }
        node.AllowOutline(true);
    }

    /// <summary>Switches every outline of the subtree on or off, inactive ones included.</summary>
    public static void AllowOutline(this Node node, bool allow)
    {
        foreach (var outline in node.FindAll<Outline>(includeInactive: true)) outline.Enabled = allow;
    }

    /// <summary>Puts one look (or none) on every active picture of the subtree.</summary>
    public static void SetMaterial(this Node node, GreyLook? look)
    {
        foreach (var graphic in node.FindAll<Graphic>())
            if (graphic is Image or SpriteRenderer && graphic.IsActiveAndEnabled) graphic.Wear(look);
    }

    // Pictures first, then texts, as a screen expects its captions greyed after their buttons.
    static IEnumerable<Graphic> ActiveGraphics(Node node)
    {
        var all = node.FindAll<Graphic>();
        foreach (var g in all)
            if (g is Image or SpriteRenderer && g.IsActiveAndEnabled) yield return g;
        foreach (var g in all)
            if (g is Label && g.IsActiveAndEnabled) yield return g;
    }
}
