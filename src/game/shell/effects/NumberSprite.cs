using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A row of pictures that spells a text, one picture a character, each placed by the widths of the
/// pictures before it and the row centred on its parent. The picture of a character is named by a
/// prefix, "_" and the character: "gold_+", "gold_7".
/// </summary>
public sealed class NumberSprite : Component
{
    public List<Image> spriteRenderers = [];

    /// <summary>The gap between two characters, in the row's units; every text shown sets it anew.</summary>
    public float distance = 0.05f;

    protected override void Awake()
    {
        if (spriteRenderers.Count == 0) spriteRenderers = [.. Node.Children.Select(c => c.Get<Image>()).OfType<Image>()];
    }

    /// <summary>Shows sign + text; <paramref name="scale"/> is not used.</summary>
    public void ShowText(string text, IReadOnlyList<Picture> sprites, string prefix, string sign, float distance, float scale = 1)
    {
        this.distance = distance;
        foreach (var renderer in spriteRenderers) renderer.Node.SetActive(false);
        var shown = sign + text;
        if (shown.Length > spriteRenderers.Count)
            Log.Error($"'{Node.Name}' has {spriteRenderers.Count} places for the {shown.Length} characters of '{shown}'.");
        var widths = new List<float>();
        var x = 0f;
        for (var i = 0; i < Math.Min(shown.Length, spriteRenderers.Count); i++)
        {
            var renderer = spriteRenderers[i];
            var name = prefix + "_" + shown[i];
            var picture = Find(sprites, name);
            if (picture == null) Log.Error($"'{Node.Name}' has no picture '{name}'.");
            var w = picture?.Size.X ?? 0;
            renderer.Node.SetActive(true);
            renderer.Picture = picture;
            renderer.Node.Size = picture?.Size ?? renderer.Node.Size;
            if (i == 0) x = renderer.Node.X;
            else
            {
                x += widths[i - 1] / 2 + w / 2 + distance;
                renderer.Node.Position = new(x, renderer.Node.Y);
            }
            widths.Add(w);
        }
        if (widths.Count == 0) return;
        var total = widths.Sum() + (widths.Count - 1) * distance;
        // With the first character at the row's own origin, this centres the text on the row's parent.
        Node.X = (widths[0] - total) / 2 * Node.Scale.X;
    }

    /// <summary>A number with the current gap.</summary>
    public void ShowNumber(int number, IReadOnlyList<Picture> sprites, string prefix, string sign) =>
        ShowText(number.ToString(CultureInfo.InvariantCulture), sprites, prefix, sign, distance);

    // Pictures are named by their folder too; the row knows them by the file's name alone.
    static Picture? Find(IReadOnlyList<Picture> sprites, string name)
    {
        foreach (var sprite in sprites)
            if (sprite.Name == name || sprite.Name.EndsWith("/" + name, StringComparison.Ordinal)) return sprite;
        return null;
    }
}
