using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The pictures of the special pieces, by name, and the numbers they carry.</summary>
public static class PieceArt
{
    public static string Bomb(int id) => id > 1000 ? $"pieces/bomb_star_{id % 1000}" : $"pieces/bomb_{id % 1000}";

    public const string BombGlow = "pieces/bomb_glow";

    /// <summary>The ice's look at a count: whole at 3 or more, cracking on the way down, shattered at 0.</summary>
    public static string Ice(int turn) => $"pieces/ice_{Math.Clamp(turn, 0, 3)}";

    public const string Key = "pieces/key";
    public const string KeyFlying = "pieces/key_fly";
    public const string Lock = "pieces/lock";
    public const string ChainLink = "pieces/chain_link";
    public const string ChainLinkSide = "pieces/chain_link_side";
    public const string ChainBadge = "pieces/chain_badge";
    public const string RopeLink = "pieces/rope_link";
    public const string ToggleFrames = "pieces/toggle";

    /// <summary>
    /// A count drawn from digit pictures under <paramref name="parent"/>, centred on it: each digit is
    /// a child named "Digit_i", made or reused, and the ones not needed are hidden.
    /// </summary>
    public static void SetNumber(Node parent, int value, float height, int layer, int order, float alpha = 1)
    {
        var text = Math.Max(0, value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var width = height * 0.62f;
        for (var i = 0; ; i++)
        {
            var node = parent.Child($"Digit_{i}");
            if (i >= text.Length)
            {
                if (node == null) break;
                node.SetActive(false);
                continue;
            }
            var sprite = node?.Get<SpriteRenderer>() ?? new Node($"Digit_{i}", parent).Add(new SpriteRenderer());
            sprite.Node.SetActive(true);
            sprite.Picture = Pictures.Get($"pieces/num_{text[i]}");
            sprite.DrawSize = new Vector2(height * 0.8f, height);
            sprite.Node.Position = new Vector2((i - (text.Length - 1) / 2f) * width, 0);
            sprite.SortingLayer = layer;
            sprite.Order = order;
            sprite.Alpha = alpha;
        }
    }

    /// <summary>The digit pictures of a count under <paramref name="parent"/>.</summary>
    public static IEnumerable<SpriteRenderer> Digits(Node parent)
    {
        foreach (var child in parent.Children)
            if (child.Name.StartsWith("Digit_", StringComparison.Ordinal) && child.ActiveSelf && child.Get<SpriteRenderer>() is { } s)
                yield return s;
    }
}
