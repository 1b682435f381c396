using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Alpha and colour of graphics, one at a time or over a whole subtree.</summary>
public static partial class GameExtension
{
    /// <summary>Replaces the alpha, keeping red, green and blue.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };

    /// <summary>The alpha of the button's picture.</summary>
    public static void SetAlpha(this Button button, float alpha) => button.Node.Get<Image>()?.SetAlpha(alpha);

    /// <summary>
    /// The alpha of every picture and text of the subtree that is active; with
    /// <paramref name="allowOutline"/>, also of every outline's colour, inactive ones included.
    /// </summary>
    public static void SetAlpha(this Node node, float alpha, bool allowOutline = false)
    {
        foreach (var graphic in node.FindAll<Graphic>())
            if (graphic is Image or SpriteRenderer or Label && graphic.IsActiveAndEnabled)
                graphic.SetAlpha(alpha);
        if (!allowOutline) return;
        foreach (var outline in node.FindAll<Outline>(includeInactive: true))
            outline.EffectColor = outline.EffectColor with { A = alpha };
    }

    /// <summary>The colour from 8-bit channels.</summary>
    public static void SetColor(this Graphic graphic, byte r, byte g, byte b, byte a = 255) =>
        graphic.Color = new Color(r / 255f, g / 255f, b / 255f, a / 255f);

    public static void SetColor(this Button button, byte r, byte g, byte b, byte a = 255) =>
        button.Node.Get<Image>()?.SetColor(r, g, b, a);

    /// <summary>The text wrapped in a colour tag of eight upper-case hex digits, RRGGBBAA.</summary>
    public static string ToColor(this string text, Color color) =>
        "<color=#" + color.ToRgba().ToString("X8", CultureInfo.InvariantCulture) + ">" + text + "</color>";

    public static string ToColor(this string text, string color) => "<color=" + color + ">" + text + "</color>";
}

/// <summary>Two fill colours and an outline colour, as a screen's template may hold them for a text.</summary>
public sealed record ColorGradient(Color Color_1, Color Color_2, Color Color_Outline);
