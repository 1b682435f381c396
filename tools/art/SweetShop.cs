using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The backdrop of the event levels: the inside of a sweet shop. A candy-striped awning hangs over the
/// board, shelves of jars stand blurred at the sides and a counter runs along the bottom. The wall
/// behind the board stays a deep berry with a faint pattern, so that pale plates and their screws read
/// as clearly on it as on the normal board.
/// </summary>
public static class SweetShop
{
    const double W = 800, H = 1600;
    const string Berry = "#8E3480", Plum = "#5A1F62";
    const string AwningPink = "#FF7FB2";
    const double ScallopY = 468, Stripe = 80;

    static readonly string[] Candy = ["#FF8AB8", "#FFE070", "#9BE8C8", "#A8DCF8", "#FFF6E3", "#D8B8FF", "#FF5A70"];

    public static Svg Background()
    {
        var s = new Svg(W, H);
        Wall(s);
        foreach (var y in new[] { 640.0, 930, 1220 })
        {
            Shelf(s, y, left: true);
            Shelf(s, y, left: false);
        }
        Counter(s);
        Awning(s);
        s.Add(Rect(0, 0, W, H, 0, s.Radial(400, 800, 980, [new Stop(0.55, Shadow, 0), new Stop(1, Shadow, 0.4)])));
        return s;
    }

    /// <summary>Striped wallpaper with rows of small sugar hearts, all faint, and a soft light behind the board.</summary>
    static void Wall(Svg s)
    {
        s.Add(Rect(0, 0, W, H, 0, s.Vertical(new Stop(0, "#9A3A88"), new Stop(0.5, Berry), new Stop(1, Plum))));
        s.Add(Ellipse(400, 860, 520, 640, s.Radial(400, 860, 600, [new Stop(0, "#D468B2", 0.4), new Stop(1, "#D468B2", 0)])));
        var bands = new List<string>();
        for (var x = 0.0; x < W; x += 2 * Stripe / 1.6)
            bands.Add(Rect(x, 0, Stripe / 1.6, H, 0, White, opacity: 0.045));
        s.Add(Group("", bands));
        var hearts = new List<string>();
        for (var row = 0; row < 26; row++)
            for (var col = 0; col < 8; col++)
            {
                var x = col * 100 + 75 + (row % 2) * 50 - 50;
                var y = 520 + row * 44;
                hearts.Add(Path(Place(HeartD, x, y + 1.5, 0, 1), "#3E1048", opacity: 0.18));
                hearts.Add(Path(Place(HeartD, x, y, 0, 1), Candy[(row * 3 + col) % Candy.Length], opacity: 0.22));
            }
        s.Add(Group("", hearts));
    }

    /// <summary>A small heart about the origin, 14 across.</summary>
    const string HeartD = "M0 6C-3 3 -7 0 -7 -3C-7 -6 -4 -7 -2 -6C-1 -5.5 0 -4.5 0 -4C0 -4.5 1 -5.5 2 -6C4 -7 7 -6 7 -3C7 0 3 3 0 6Z";

    /// <summary>
    /// A plank at one edge with jars of sweets on it, drawn without outlines and at low strength, as if
    /// out of focus behind the board.
    /// </summary>
    static void Shelf(Svg s, double y, bool left)
    {
        var parts = new List<string>();
        double X(double x) => left ? x : W - x;
        var (x0, x1) = (X(-20), X(190));
        var plank = Math.Min(x0, x1);
        parts.Add(Rect(plank, y + 10, 210, 24, 8, Shadow, opacity: 0.25));
        parts.Add(Rect(plank, y, 210, 22, 8, s.Vertical(new Stop(0, "#F2B27E"), new Stop(1, "#B8703E"))));
        parts.Add(Rect(plank, y, 210, 6, 3, "#FFD9B0", opacity: 0.7));
        var seed = (int)y / 10 + (left ? 0 : 3);
        foreach (var (cx, w, h) in new[] { (58.0, 66.0, 96.0), (140.0, 54.0, 72.0) })
        {
            var jx = X(cx) - w / 2;
            var top = y - h;
            parts.Add(Rect(jx, top, w, h, 16, s.Vertical(new Stop(0, White, 0.3), new Stop(1, White, 0.14))));
            // Sweets heaped in the jar, the lower ones deeper in.
            var rows = (int)(h / 24);
            for (var r = 0; r < rows; r++)
                for (var c = 0; c < 3; c++)
                {
                    var bx = jx + 12 + c * (w - 24) / 2 + (r % 2) * 5;
                    var by = y - 13 - r * 21;
                    parts.Add(Circle(bx, by, 10, Candy[(seed + r * 3 + c) % Candy.Length], opacity: 0.75));
                }
            parts.Add(Rect(jx + 6, top + 10, 9, h - 26, 4.5, White, opacity: 0.35));
            parts.Add(Rect(jx - 4, top - 14, w + 8, 18, 7, Candy[(seed + 6) % Candy.Length]));
            parts.Add(Rect(jx, top - 14, w, 6, 3, White, opacity: 0.45));
            seed += 2;
        }
        s.Add(Group("", parts, opacity: 0.42));
    }

    /// <summary>The shop counter along the bottom: a caramel top with a cream lip over pastel panels.</summary>
    static void Counter(Svg s)
    {
        const double top = 1300;
        s.Add(Rect(0, top + 14, W, H - top, 0, Shadow, opacity: 0.3));
        s.Add(Rect(0, top + 30, W, H - top - 30, 0, s.Vertical(new Stop(0, "#FFC3DB"), new Stop(1, "#E889B6"))));
        // Four panels, evenly spaced across the front.
        for (var i = 0; i < 4; i++)
            s.Add(Rect(40 + i * 190, top + 60, 150, 240, 22, null, "#FFF6E3", 6, 0.6));
        s.Add(Rect(-10, top, W + 20, 38, 14, s.Vertical(new Stop(0, "#F6C08E"), new Stop(1, "#B06A3A")), Ink, 5));
        s.Add(Rect(0, top + 6, W, 7, 3, "#FFE2C0", opacity: 0.8));
    }

    /// <summary>
    /// Pink and cream stripes down to a scalloped hem, outlined, with its shadow on the wall below; the
    /// stripes shade darker upwards, into the top bar that covers them.
    /// </summary>
    static void Awning(Svg s)
    {
        var r = Stripe / 2;
        string StripeD(double x) => $"M{F(x)} 0H{F(x + Stripe)}V{F(ScallopY)}A{F(r)} {F(r)} 0 0 1 {F(x)} {F(ScallopY)}Z";
        var shadow = new List<string>();
        for (var x = 0.0; x < W; x += Stripe) shadow.Add(Path(StripeD(x), Shadow, opacity: 0.28));
        s.Add(Move(0, 16, [.. shadow]));
        for (var i = 0; i * Stripe < W; i++)
        {
            var x = i * Stripe;
            var colour = i % 2 == 0 ? AwningPink : Cream;
            var edge = i % 2 == 0 ? Dark(AwningPink, 0.25) : "#E8CFA6";
            s.Add(Path(StripeD(x), s.Linear(0, 0, 1, 0, new Stop(0, edge), new Stop(0.35, Light(colour, 0.2)), new Stop(0.7, colour), new Stop(1, edge)), Ink, 5));
            // The lip of each scallop, and a highlight across its round.
            s.Add(Path($"M{F(x + 6)} {F(ScallopY + 4)}A{F(r - 6)} {F(r - 6)} 0 0 0 {F(x + Stripe - 6)} {F(ScallopY + 4)}", null, White, 5, 0.45));
        }
        s.Add(Rect(0, 0, W, ScallopY, 0, s.Vertical(new Stop(0, Shadow, 0.55), new Stop(0.6, Shadow, 0.12), new Stop(1, Shadow, 0))));
        // The rail the awning rolls from.
        s.Add(Rect(-10, ScallopY - 64, W + 20, 22, 11, s.Vertical(new Stop(0, "#FFF6E3"), new Stop(1, "#E8CFA6")), Ink, 4));
    }
}
