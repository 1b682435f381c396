using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The "+24" in gold digits that swells, rises and fades where a reward's coins set off; it removes itself.</summary>
public sealed class GoldEarnValueEffect : Component
{
    /// <summary>Just under the coins, which burst out over it.</summary>
    public const int SortingOrder = 10990;

    const string Digits = "fx/gold_digits";
    const int Places = 12;
    const float DigitScale = 0.75f;

    public NumberSprite numberSprite = null!;
    public IReadOnlyList<Picture> sprites = [];
    public List<Image> spriteRenderers = [];

    /// <summary>Makes one label under <paramref name="parent"/>, as the hub does for each flight.</summary>
    public static GoldEarnValueEffect Make(Node parent)
    {
        var root = new Node("GoldEarnValue", parent)
        {
            new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay, SortingOrder = SortingOrder },
        };
        // The digits are drawn large; the label shows them at three quarters.
        var row = new Node("Digits", root) { Scale = new Vector2(DigitScale) };
        for (var i = 0; i < Places; i++)
            _ = new Node("Digit", row).Add(new Image { RaycastTarget = false, PreserveAspect = true });
        var effect = root.Add(new GoldEarnValueEffect { numberSprite = row.Add(new NumberSprite()), sprites = Pictures.Under(Digits) });
        return effect;
    }

    public void StartEffect(int gold)
    {
        spriteRenderers = [.. numberSprite.Node.Children.Select(c => c.Get<Image>()).OfType<Image>()];
        foreach (var renderer in spriteRenderers) renderer.SetAlpha(1);
        numberSprite.ShowText(string.Format(CultureInfo.InvariantCulture, "+{0}", gold), sprites, "gold", "", 0);
        Node.UniformScale = 0.5f;
        var row = numberSprite.Node;
        row.Position = new Vector2(row.X, 0);
        var rise = new Sequence()
            .Append(Node.ScaleTo(1.2f, 0.2f, Ease.Linear))
            .Append(Node.ScaleTo(1, 0.3f, Ease.Linear))
            .Append(row.MoveYTo(21, 0.25f, Ease.Linear))
            .AppendCallback(FadeAway);
        rise.SetTarget(Node);
    }

    void FadeAway()
    {
        foreach (var renderer in spriteRenderers) renderer.FadeTo(0, 0.4f);
        numberSprite.Node.MoveYTo(36, 0.4f, Ease.Linear);
        this.Wait(1, Node.Destroy);
    }
}
