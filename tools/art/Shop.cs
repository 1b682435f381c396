using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The shop's pictures: heaps of coins that grow with the gold pack, the coloured cards of the
/// bundles and offers, the cells their gifts sit in, the name ribbon, the section tab, the striped
/// banner over the shop and the ad-free badge.
/// </summary>
public static class Shop
{
    static readonly Tone Coin = Icons.Coin;
    static readonly Tone Gold = Tone.Of("#FFB81F", 0.5, 0.55);

    /// <summary>The cards by catalogue id: violet ad-free, pink ad-free bundle, green starter, blue great, orange epic, gold revive.</summary>
    static readonly (int Id, Tone Tone)[] cards =
    [
        (2, Tone.Violet), (3, Tone.Of("#E0479E", 0.4)), (4, Tone.Green), (5, Tone.Blue), (6, Tone.Of("#FF7A2E", 0.42)), (13, Tone.Of("#F5A412", 0.45, 0.58)),
    ];

    public static IEnumerable<(string, Svg)> All()
    {
        for (var n = 1; n <= 6; n++) yield return ($"shop/gold/goldIcon{n:0000}", Heap(n));
        foreach (var (id, tone) in cards) yield return ($"shop/bg_{id}", Card(tone));
        yield return ("shop/cell", Cell());
        yield return ("shop/card_gold", GoldCard());
        yield return ("shop/ribbon", Ribbon());
        yield return ("shop/tab", Tab());
        yield return ("shop/banner", Banner());
        yield return ("shop/no_ads", NoAds());
    }

    /// <summary>
    /// A heap of coins, 240 x 180, bigger with each pack: a small stack at first, then more stacks, then
    /// a mound of gold with coins standing on it and sparks over it.
    /// </summary>
    static Svg Heap(int n)
    {
        var s = new Svg(240, 180);
        var mound = new[] { 0.0, 0, 0, 150, 190, 226 }[n - 1];
        if (mound > 0) Mound(s, 120, 170, mound, 26 + n * 9);
        (double X, double Y, int Count)[] stacks = n switch
        {
            1 => [(112, 166, 3)],
            2 => [(96, 168, 4)],
            3 => [(76, 168, 4), (140, 168, 6)],
            4 => [(58, 166, 5), (184, 166, 6)],
            5 => [(42, 168, 6), (200, 168, 7)],
            _ => [(34, 170, 7), (206, 170, 8), (84, 170, 4)],
        };
        foreach (var (x, y, count) in stacks) Stack(s, x, y, count, n >= 5 ? 28 : 30);
        (double X, double Y, double R)[] coins = n switch
        {
            1 => [(162, 140, 26)],
            2 => [(150, 134, 32), (190, 152, 22)],
            3 => [(190, 142, 30)],
            4 => [(88, 136, 26), (152, 134, 28), (120, 110, 36)],
            5 => [(80, 126, 28), (160, 122, 30), (118, 146, 26), (120, 88, 40)],
            _ => [(70, 118, 28), (172, 112, 32), (126, 140, 28), (150, 70, 30), (100, 80, 42)],
        };
        foreach (var (x, y, r) in coins) Icons.CoinAt(s, x, y, r);
        if (n >= 4) Sparks(s, n);
        return s;
    }

    /// <summary>A stack of coins seen from the side, bottom coin first.</summary>
    static void Stack(Svg s, double cx, double baseY, int count, double rx)
    {
        var ry = rx * 0.36;
        const double T = 9;
        s.Add(Ellipse(cx + 2, baseY + 4, rx + 2, ry + 2, Shadow, opacity: 0.22));
        for (var i = 0; i < count; i++)
        {
            var y = baseY - i * T;
            var side = $"M{F(cx - rx)} {F(y - T)}V{F(y)}A{F(rx)} {F(ry)} 0 0 0 {F(cx + rx)} {F(y)}V{F(y - T)}Z";
            s.Add(Path(side, s.Vertical(new Stop(0, "#F5A300"), new Stop(1, Coin.Lip)), Coin.Line, 3));
            s.Add(Ellipse(cx, y - T, rx, ry, s.Vertical(new Stop(0, "#FFF1A8"), new Stop(1, "#FFC52E")), Coin.Line, 3));
            s.Add(Ellipse(cx, y - T, rx * 0.62, ry * 0.55, null, "#E59400", 2, 0.8));
        }
        var top = baseY - count * T;
        s.Add(Path($"M{F(cx - rx * 0.55)} {F(top - ry * 0.35)}A{F(rx * 0.7)} {F(ry * 0.6)} 0 0 1 {F(cx + rx * 0.1)} {F(top - ry * 0.7)}", null, White, 3, 0.8));
    }

    /// <summary>A hill of loose gold under the coins.</summary>
    static void Mound(Svg s, double cx, double baseY, double width, double height)
    {
        var l = cx - width / 2;
        var r = cx + width / 2;
        var d = $"M{F(l)} {F(baseY)}C{F(l + width * 0.12)} {F(baseY - height * 0.7)} {F(cx - width * 0.22)} {F(baseY - height)} {F(cx)} {F(baseY - height)}" +
                $"C{F(cx + width * 0.22)} {F(baseY - height)} {F(r - width * 0.12)} {F(baseY - height * 0.7)} {F(r)} {F(baseY)}Z";
        Puff(s, d, Gold, lip: 4, sw: 3.5);
        // Coins lying in the hill, seen edge on.
        for (var i = 0; i < 7; i++)
        {
            var t = (i + 0.5) / 7;
            var x = l + width * (0.12 + 0.76 * t);
            var y = baseY - height * (0.18 + 0.42 * Math.Sin(Math.PI * t)) + (i % 2) * 8;
            s.Add(Ellipse(x, y, 13, 5, "#FFE27A", Coin.Line, 2));
        }
    }

    static void Sparks(Svg s, int n)
    {
        (double X, double Y, double R)[] at = [(30, 40, 10), (214, 36, 12), (196, 96, 7), (46, 96, 7)];
        foreach (var (x, y, r) in at.Take(n - 2))
            s.Add(Path(RoundPolyD(StarPoints(x, y, r, r * 0.32, 4), 1), White, "#FFB81F", 1.5, 0.95));
    }

    /// <summary>A coloured card for a bundle or an offer: a glossy slab with a lighter inset frame and sparks in its corners.</summary>
    static Svg Card(Tone t)
    {
        var s = new Svg(240, 240) { Slice = (64, 70, 64, 64) };
        Slab(s, 4, 4, 232, 222, 34, t, lip: 8, sw: 4, gloss: 0.12);
        s.Add(Path(RoundRectD(16, 16, 208, 198, 24), null, White, 3, 0.45));
        s.Add(Path(RoundRectD(22, 22, 196, 186, 20), null, Dark(t.Base, 0.3), 2, 0.35));
        foreach (var (x, y) in new[] { (34.0, 36.0), (206.0, 196.0) })
            s.Add(Path(RoundPolyD(StarPoints(x, y, 9, 3, 4), 1), White, opacity: 0.8));
        return s;
    }

    /// <summary>The hollow a gift sits in: a dark, soft recess with a light lower rim.</summary>
    static Svg Cell()
    {
        var s = new Svg(112, 108) { Slice = (28, 30, 28, 28) };
        var d = RoundRectD(4, 4, 104, 98, 22);
        s.Add(Move(0, 3, Path(d, White, opacity: 0.35)));
        s.Add(Path(d, s.Vertical(new Stop(0, "#1A1245", 0.5), new Stop(1, "#1A1245", 0.28)), "#1A1245", 3, 0.8));
        var clip = s.Clip($"<path d=\"{d}\"/>");
        s.Add(Group("", [Rect(0, 4, 112, 16, 0, s.Vertical(new Stop(0, "#000000", 0.25), new Stop(1, "#000000", 0)))], clip: clip));
        return s;
    }

    /// <summary>The card of a gold pack: cream with a gold rim.</summary>
    static Svg GoldCard()
    {
        var s = new Svg(196, 270) { Slice = (56, 60, 56, 56) };
        Slab(s, 4, 4, 188, 254, 30, Tone.CreamTone with { Line = Dark("#FFB81F", 0.55), Lip = "#F0C46A" }, lip: 8, sw: 4, gloss: 0.1);
        s.Add(Path(RoundRectD(14, 14, 168, 234, 22), null, "#FFD46A", 3, 0.8));
        return s;
    }

    /// <summary>A gold ribbon with folded tails, for the names of bundles.</summary>
    static Svg Ribbon()
    {
        var s = new Svg(480, 96) { Slice = (120, 34, 120, 30) };
        var tail = Tone.Of(Dark("#FFB81F", 0.2), 0.3, 0.6);
        foreach (var flip in new[] { false, true })
        {
            double X(double x) => flip ? 480 - x : x;
            Puff(s, RoundPolyD([(X(96), 30), (X(6), 30), (X(32), 58), (X(6), 86), (X(96), 86)], 4), tail, lip: 0, sw: 3.5, bevel: false);
            s.Add(Path(PolyD([(X(60), 72), (X(96), 72), (X(96), 86)]), Dark("#FFB81F", 0.55), Gold.Line, 3.5));
        }
        Slab(s, 54, 6, 372, 66, 20, Gold, lip: 6, sw: 3.5, gloss: 0.3);
        return s;
    }

    /// <summary>The tab over a section of the shop: a violet pill.</summary>
    static Svg Tab()
    {
        var s = new Svg(420, 70) { Slice = (36, 34, 36, 30) };
        Slab(s, 4, 4, 412, 56, 28, Tone.Violet, lip: 6, sw: 3.5, gloss: 0.32);
        return s;
    }

    /// <summary>
    /// The shop's banner, 720 x 200: a striped awning hung from a rod, scalloped at its hem, with a dark
    /// plaque in the middle where the title goes.
    /// </summary>
    static Svg Banner()
    {
        var s = new Svg(720, 200);
        const int Stripes = 9;
        const double W = 640.0 / Stripes;
        const double Top = 34, Hem = 150;
        var red = Tone.Red;
        var cream = Tone.CreamTone;
        s.Add(Move(0, 8, Path($"M40 {Top}H680V{Hem}H40Z", Shadow, opacity: 0.2)));
        for (var i = 0; i < Stripes; i++)
        {
            var x = 40 + i * W;
            var t = i % 2 == 0 ? red : cream;
            var d = $"M{F(x)} {Top}H{F(x + W)}V{Hem}A{F(W / 2)} {F(W / 2)} 0 0 1 {F(x)} {Hem}Z";
            Puff(s, d, t, lip: 5, sw: 3.5, bevel: false, shadow: false);
        }
        s.Add(Rect(40, Top, 640, 26, 0, s.Vertical(new Stop(0, Shadow, 0.3), new Stop(1, Shadow, 0))));
        Slab(s, 16, 14, 688, 34, 17, Tone.Violet, lip: 5, sw: 3.5, gloss: 0.35);
        foreach (var x in new[] { 24.0, 696 }) Disc(s, x, 31, 16, Gold, lip: 3, sw: 3);
        Slab(s, 188, 52, 344, 112, 34, Tone.Of("#3A2F86", 0.25, 0.5), lip: 7, sw: 4, gloss: 0.2);
        s.Add(Path(RoundRectD(198, 62, 324, 92, 26), null, "#FFD46A", 3, 0.9));
        return s;
    }

    /// <summary>The ad-free badge: a little screen with a play mark, under a red ring with a bar across it.</summary>
    static Svg NoAds()
    {
        var s = new Svg(200, 200);
        var screen = Tone.Of("#3D9BFF", 0.45);
        Puff(s, RoundRectD(82, 142, 36, 22, 4), Icons.Silver, lip: 3, sw: 3.5, bevel: false);
        Slab(s, 34, 50, 132, 96, 18, screen, lip: 6, sw: 4, gloss: 0.3);
        s.Add(Path(RoundPolyD([(88, 78), (122, 98), (88, 118)], 5), White, Ink, 3.5));
        var ring = CircleD(100, 100, 84) + CircleD(100, 100, 66);
        var bar = "M44 56L56 44L156 144L144 156Z";
        var red = Tone.Of("#FF3D5E", 0.4);
        Puff(s, ring, red, lip: 5, sw: 4, evenOdd: true);
        Puff(s, bar, red, lip: 5, sw: 4);
        s.Add(Path("M40 70A66 66 0 0 1 70 38", null, White, 5, 0.8));
        return s;
    }
}
