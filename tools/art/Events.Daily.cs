using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The daily gifts: a gift stall under a striped awning, wrapped boxes tied with ribbons, the ribbon
/// that lights up as the day's videos are watched, the chests of the milestone bar shut and open, and
/// the daily gift's icon and gold notice on home.
/// </summary>
public static class DailyArt
{
    static readonly Tone Awning = Tone.Of("#FF4D6A", 0.35);
    static readonly Tone Wood = Tone.Of("#C98552", 0.3);
    static readonly Tone DarkWood = Tone.Of("#9A5B34", 0.28);
    static readonly Tone Ribbon = Tone.Of("#FFC21F", 0.5, 0.55);
    static readonly Tone Green = Tone.Of("#4CC93B", 0.4);

    /// <summary>The four advert gifts' wraps and ribbons, and the free gift's.</summary>
    static readonly (Tone Wrap, Tone Tie)[] wraps =
    [
        (Tone.Of("#3D9BFF", 0.4), Tone.Of("#FFC21F", 0.5, 0.55)),
        (Tone.Of("#4CC93B", 0.4), Tone.Of("#FF4D6A", 0.35)),
        (Tone.Of("#9B5CF0", 0.4), Tone.Of("#FFC21F", 0.5, 0.55)),
        (Tone.Of("#FF7FA8", 0.4), Tone.Of("#3D9BFF", 0.4)),
    ];

    /// <summary>The chests' bodies and trims, from a plain wooden one to a royal one.</summary>
    static readonly (Tone Body, Tone Trim, bool Gems)[] chests =
    [
        (Tone.Of("#C98552", 0.3), Tone.Of("#A7A9C2", 0.4, 0.6), false),
        (Tone.Of("#3D9BFF", 0.35), Tone.Of("#FFC21F", 0.5, 0.55), false),
        (Tone.Of("#9B5CF0", 0.35), Tone.Of("#FFC21F", 0.5, 0.55), true),
        (Tone.Of("#FF4D6A", 0.35), Tone.Of("#FFC21F", 0.5, 0.55), true),
    ];

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("home/daily_gift", HomeIcon());
        yield return ("home/notice_gold", GoldNotice());
        yield return ("daily/stall", Stall());
        yield return ("daily/awning", AwningArt());
        yield return ("daily/slot", Slot());
        yield return ("daily/received", Received());
        yield return ("daily/chest_glow", Glow());
        yield return ("daily/gift_free", FreeGift());
        for (var i = 0; i < wraps.Length; i++) yield return ($"daily/gift_{i + 1}", Wrapped(wraps[i].Wrap, wraps[i].Tie, i));
        for (var n = 0; n <= 4; n++) yield return ($"daily/progress_{n}", Progress(n));
        for (var i = 0; i < chests.Length; i++)
        {
            yield return ($"daily/chest_{i + 1}", Chest(chests[i].Body, chests[i].Trim, chests[i].Gems, open: false));
            yield return ($"daily/chest_{i + 1}_open", Chest(chests[i].Body, chests[i].Trim, chests[i].Gems, open: true));
        }
    }

    /// <summary>
    /// A wrapped box: its body and lid, a ribbon down the front and across the lid, and a bow of two
    /// loops on top. (x, y) is the body's top-left; the lid stands above it and the bow above that.
    /// </summary>
    static void Box(Svg s, double x, double y, double w, double h, Tone wrap, Tone tie, int pattern = -1)
    {
        var lidH = h * 0.34;
        var bowY = y - lidH + 2;
        var loop = w * 0.3;
        new Glyph()
            .Fill(Place($"M0 0C{F(-loop * 0.45)} {F(-loop * 0.75)} {F(-loop * 1.1)} {F(-loop * 0.8)} {F(-loop)} {F(-loop * 0.2)}C{F(-loop * 0.95)} {F(loop * 0.15)} {F(-loop * 0.45)} {F(loop * 0.12)} 0 0Z", x + w / 2, bowY))
            .Fill(Place($"M0 0C{F(loop * 0.45)} {F(-loop * 0.75)} {F(loop * 1.1)} {F(-loop * 0.8)} {F(loop)} {F(-loop * 0.2)}C{F(loop * 0.95)} {F(loop * 0.15)} {F(loop * 0.45)} {F(loop * 0.12)} 0 0Z", x + w / 2, bowY))
            .Shine($"M{F(x + w / 2 - loop * 0.75)} {F(bowY - loop * 0.45)}Q{F(x + w / 2 - loop * 0.45)} {F(bowY - loop * 0.62)} {F(x + w / 2 - loop * 0.2)} {F(bowY - loop * 0.28)}", Math.Max(2, w * 0.03), 0.7)
            .Draw(s, tie, bowY - loop * 0.8, bowY + loop * 0.2, lip: 3, sw: 3.5);
        Puff(s, RoundRectD(x, y, w, h, w * 0.08), wrap, lip: 5, sw: 4);
        if (pattern >= 0) Pattern(s, x, y, w, h, wrap, pattern);
        Puff(s, RoundRectD(x - w * 0.07, y - lidH, w * 1.14, lidH, w * 0.09), wrap, lip: 4, sw: 4);
        var band = w * 0.2;
        s.Add(Rect(x + w / 2 - band / 2, y, band, h, 0, s.Vertical(new Stop(0, tie.Top), new Stop(1, tie.Bottom)), tie.Line, 3));
        s.Add(Rect(x + w / 2 - band / 2 - 1, y - lidH, band + 2, lidH, 0, s.Vertical(new Stop(0, tie.Top), new Stop(1, tie.Base)), tie.Line, 3));
        s.Add(Circle(x + w / 2, bowY + 1, w * 0.08, tie.Base, tie.Line, 3));
        s.Add(Rect(x - w * 0.03, y - lidH + 4, w * 1.06, lidH * 0.22, lidH * 0.11, White, opacity: 0.45));
        s.Add(Rect(x + w * 0.07, y + 6, w * 0.14, h * 0.5, w * 0.07, White, opacity: 0.28));
    }

    /// <summary>A wrap's print, so the four gifts differ by more than their colour: dots, stripes, stars or hearts.</summary>
    static void Pattern(Svg s, double x, double y, double w, double h, Tone wrap, int kind)
    {
        var clip = s.Clip($"<path d=\"{RoundRectD(x, y, w, h, w * 0.08)}\"/>");
        var marks = new List<string>();
        var light = Light(wrap.Base, 0.55);
        for (var i = 0; i < 4; i++)
        for (var j = 0; j < 3; j++)
        {
            var cx = x + w * (0.12 + 0.26 * i) + (j % 2) * w * 0.13;
            var cy = y + h * (0.22 + 0.3 * j);
            marks.Add(kind switch
            {
                0 => Circle(cx, cy, w * 0.045, light),
                1 => Path($"M{F(cx - w * 0.08)} {F(cy + w * 0.08)}L{F(cx + w * 0.08)} {F(cy - w * 0.08)}", null, light, w * 0.05),
                2 => Path(RoundPolyD(StarPoints(cx, cy, w * 0.07, w * 0.03), 0.8), light),
                _ => Path(Place("M0 3C-2 -1 -7 -1 -7 3C-7 6 -3 8 0 11C3 8 7 6 7 3C7 -1 2 -1 0 3Z", cx, cy - w * 0.03, 0, w * 0.011), light),
            });
        }
        s.Add(Group("", marks, 0.9, clip));
    }

    /// <summary>Four-pointed sparkles around a prize.</summary>
    static void Sparkle(Svg s, double cx, double cy, double r)
    {
        var d = $"M{F(cx)} {F(cy - r)}Q{F(cx + r * 0.18)} {F(cy - r * 0.18)} {F(cx + r)} {F(cy)}Q{F(cx + r * 0.18)} {F(cy + r * 0.18)} {F(cx)} {F(cy + r)}Q{F(cx - r * 0.18)} {F(cy + r * 0.18)} {F(cx - r)} {F(cy)}Q{F(cx - r * 0.18)} {F(cy - r * 0.18)} {F(cx)} {F(cy - r)}Z";
        s.Add(Path(d, "#FFF3B0", Dark("#FFB81F", 0.3), 2));
    }

    /// <summary>Home's daily gift: a red box tied in gold before a page of the calendar, a coin at its foot.</summary>
    static Svg HomeIcon()
    {
        var s = new Svg(120, 120);
        // The day's page, tipped back behind the gift: a red head with its two rings and a ruled sheet.
        s.BeginGroup("rotate(-12 40 40)");
        Puff(s, RoundRectD(14, 14, 52, 56, 8), Tone.CreamTone, lip: 4, sw: 3.5);
        s.Add(Path("M14 30V22A8 8 0 0 1 22 14H58A8 8 0 0 1 66 22V30Z", s.Vertical(new Stop(0, Awning.Top), new Stop(1, Awning.Bottom)), Awning.Line, 3));
        foreach (var x in new[] { 28.0, 52 }) s.Add(Rect(x - 3, 8, 6, 14, 3, Icons.Silver.Base, Ink, 2.5));
        foreach (var y in new[] { 40.0, 50, 60 }) s.Add(Path($"M22 {F(y)}H58", null, "#C9B9E8", 3));
        s.EndGroup();
        Box(s, 40, 62, 60, 42, Awning, Ribbon);
        Icons.CoinAt(s, 28, 98, 13);
        Sparkle(s, 104, 38, 8);
        return s;
    }

    /// <summary>The gold notice: a coin-gold disc with the exclamation mark, for a free gift that waits.</summary>
    static Svg GoldNotice()
    {
        var s = new Svg(56, 56);
        Disc(s, 28, 26, 22, Ribbon, lip: 3, sw: 3.5);
        var line = Dark("#FFB81F", 0.65);
        s.Add(Path(RoundRectD(24, 12, 8, 18, 4), White, line, 2));
        s.Add(Circle(28, 36, 4.2, White, line, 2));
        return s;
    }

    /// <summary>
    /// The stall behind the popup, 700 x 1080: a papered back wall between two wooden posts, a shelf
    /// under the free gift, and at the foot a wooden counter whose front carries the milestone bar,
    /// with a ribbon swagged along it and tied in bows at the posts.
    /// </summary>
    static Svg Stall()
    {
        var s = new Svg(700, 1080);
        // The back wall: warm paper with soft stripes and dots.
        var wall = RoundRectD(30, 10, 640, 760, 18);
        s.Add(Path(wall, s.Vertical(new Stop(0, "#FFE3D2"), new Stop(1, "#FFD0C0")), Ink, 4));
        var clip = s.Clip($"<path d=\"{wall}\"/>");
        var paper = new List<string>();
        for (var x = 60.0; x < 670; x += 80) paper.Add(Rect(x, 10, 36, 760, 0, White, opacity: 0.22));
        for (var x = 78.0; x < 670; x += 80)
        for (var y = 40.0; y < 770; y += 64)
            paper.Add(Circle(x + (y % 128 < 64 ? 0 : 40), y, 4, "#FFB7A6", opacity: 0.7));
        s.Add(Group("", paper, 1, clip));
        // The shelf under the free gift's card.
        Puff(s, RoundRectD(44, 340, 612, 26, 8), Wood, lip: 7, sw: 4);
        s.Add(Rect(60, 344, 580, 6, 3, White, opacity: 0.4));
        foreach (var x in new[] { 120.0, 580 }) Puff(s, $"M{F(x - 14)} 372H{F(x + 14)}L{F(x)} 400Z", DarkWood, lip: 3, sw: 3.5, bevel: false);
        // The counter: a thick top board, then its front of planks with a gold trim.
        Puff(s, RoundRectD(10, 770, 680, 300, 22), Wood, lip: 8, sw: 4);
        var front = s.Clip($"<path d=\"{RoundRectD(10, 770, 680, 300, 22)}\"/>");
        var planks = new List<string>();
        for (var x = 10.0 + 85; x < 690; x += 85) planks.Add(Path($"M{F(x)} 800V1070", null, DarkWood.Line, 3, 0.35));
        for (var x = 10.0 + 42; x < 690; x += 85)
        {
            planks.Add(Circle(x, 820, 3.5, DarkWood.Lip, opacity: 0.6));
            planks.Add(Circle(x, 1040, 3.5, DarkWood.Lip, opacity: 0.6));
        }
        s.Add(Group("", planks, 1, front));
        Puff(s, RoundRectD(0, 742, 700, 48, 16), DarkWood, lip: 7, sw: 4);
        s.Add(Rect(20, 748, 660, 10, 5, White, opacity: 0.35));
        // The ribbon along the counter's foot, tied at both ends.
        var swag = "M46 990C160 1040 260 1040 350 1004C440 1040 540 1040 654 990L654 1012C540 1062 440 1062 350 1026C260 1062 160 1062 46 1012Z";
        Puff(s, swag, Awning, lip: 4, sw: 3.5);
        foreach (var x in new[] { 46.0, 350, 654 }) Bow(s, x, 998, 26, Ribbon);
        // The posts, in front of everything, from the shelf's height to the floor.
        foreach (var x in new[] { 0.0, 660 })
        {
            Puff(s, RoundRectD(x, 0, 40, 770, 12), Wood, lip: 5, sw: 4);
            s.Add(Rect(x + 8, 8, 8, 740, 4, White, opacity: 0.35));
        }
        return s;
    }

    static void Bow(Svg s, double cx, double cy, double r, Tone tie)
    {
        new Glyph()
            .Fill(Place($"M0 0C{F(-r * 0.5)} {F(-r * 0.8)} {F(-r * 1.2)} {F(-r * 0.7)} {F(-r)} 0C{F(-r * 1.2)} {F(r * 0.7)} {F(-r * 0.5)} {F(r * 0.8)} 0 0Z", cx, cy))
            .Fill(Place($"M0 0C{F(r * 0.5)} {F(-r * 0.8)} {F(r * 1.2)} {F(-r * 0.7)} {F(r)} 0C{F(r * 1.2)} {F(r * 0.7)} {F(r * 0.5)} {F(r * 0.8)} 0 0Z", cx, cy))
            .Fill(Place($"M{F(-r * 0.15)} 0L{F(-r * 0.6)} {F(r * 1.3)}L{F(-r * 0.2)} {F(r * 1.15)}Z", cx, cy))
            .Fill(Place($"M{F(r * 0.15)} 0L{F(r * 0.6)} {F(r * 1.3)}L{F(r * 0.2)} {F(r * 1.15)}Z", cx, cy))
            .Draw(s, tie, cy - r, cy + r * 1.3, lip: 3, sw: 3.5);
        s.Add(Circle(cx, cy, r * 0.28, tie.Base, tie.Line, 3));
    }

    /// <summary>The awning over the stall, 780 x 250: a beam with stripes of red and cream hanging in scallops.</summary>
    static Svg AwningArt()
    {
        var s = new Svg(780, 250);
        const int Stripes = 12;
        const double Left = 20, Span = 740, Top = 44, Drop = 150;
        var w = Span / Stripes;
        for (var i = 0; i < Stripes; i++)
        {
            var x = Left + i * w;
            var d = $"M{F(x)} {Top}H{F(x + w)}V{F(Top + Drop)}A{F(w / 2)} {F(w / 2 * 0.9)} 0 0 1 {F(x)} {F(Top + Drop)}Z";
            Puff(s, d, i % 2 == 0 ? Awning : Tone.CreamTone, lip: 5, sw: 4, bevel: false);
        }
        // Light falls on the awning's upper half.
        s.Add(Rect(Left + 6, Top + 8, Span - 12, 40, 20, s.Vertical(new Stop(0, White, 0.45), new Stop(1, White, 0))));
        Puff(s, RoundRectD(4, 14, 772, 44, 20), DarkWood, lip: 6, sw: 4);
        s.Add(Rect(24, 20, 732, 10, 5, White, opacity: 0.4));
        return s;
    }

    /// <summary>A slot's tag: cream, with a pink band at its head and the hole its string goes through; stretchable.</summary>
    static Svg Slot()
    {
        var s = new Svg(140, 236) { Slice = (32, 32, 32, 52) };
        Puff(s, RoundRectD(4, 4, 132, 222, 22), Tone.CreamTone, lip: 6, sw: 4);
        s.Add(Rect(16, 10, 108, 14, 7, s.Vertical(new Stop(0, "#FFB3C8"), new Stop(1, "#FF8AAE")), Dark("#FF7FA8", 0.4), 2.5));
        s.Add(Circle(70, 17, 4, Ink));
        return s;
    }

    /// <summary>The mark of a gift taken: a green disc with a white tick.</summary>
    static Svg Received()
    {
        var s = new Svg(80, 80);
        Disc(s, 40, 37, 32, Green, lip: 4, sw: 3.5);
        new Glyph().Line("M25 38L36 49L56 27", 9).Draw(s, Icons.Snow, 27, 49, lip: 2, sw: 3, shadow: false);
        return s;
    }

    /// <summary>The light behind a chest as it opens: a soft glow and rays, to turn.</summary>
    static Svg Glow()
    {
        var s = new Svg(200, 200);
        s.Add(Circle(100, 100, 96, s.Radial(100, 100, 96, [new Stop(0, "#FFF6C8", 0.95), new Stop(0.45, "#FFE27A", 0.5), new Stop(1, "#FFD05A", 0)])));
        s.Add(Path(RaysD(100, 100, 98, 12, 0.4), s.Radial(100, 100, 98, [new Stop(0, White, 0.7), new Stop(1, White, 0)])));
        return s;
    }

    /// <summary>The free gift: a big red box tied in gold, coins at its foot and sparkles about it.</summary>
    static Svg FreeGift()
    {
        var s = new Svg(200, 200);
        Box(s, 46, 86, 108, 80, Awning, Ribbon, pattern: 2);
        Icons.CoinAt(s, 40, 164, 20);
        Icons.CoinAt(s, 164, 168, 17);
        Sparkle(s, 30, 60, 13);
        Sparkle(s, 172, 48, 10);
        Sparkle(s, 178, 110, 7);
        return s;
    }

    static Svg Wrapped(Tone wrap, Tone tie, int pattern)
    {
        var s = new Svg(120, 120);
        Box(s, 26, 56, 68, 50, wrap, tie, pattern);
        return s;
    }

    /// <summary>
    /// The ribbon under the four slots, 620 x 44. With none taken it is a dim track with a bead under
    /// each slot; with n taken it is lit in gold up to the n-th slot, whose bead becomes a star.
    /// </summary>
    static Svg Progress(int taken)
    {
        var s = new Svg(620, 44);
        double SlotX(int i) => 310 + (i - 2.5) * 152;
        if (taken == 0)
        {
            Puff(s, RoundRectD(40, 12, 540, 20, 10), Tone.Of("#7B5CF0", 0.3, 0.7), lip: 3, sw: 3, bevel: false);
            for (var i = 1; i <= 4; i++) s.Add(Circle(SlotX(i), 22, 9, "#B9A8F5", Ink, 3));
            return s;
        }
        var end = SlotX(taken);
        Puff(s, RoundRectD(40, 12, end - 40 + 10, 20, 10), Ribbon, lip: 3, sw: 3, bevel: false);
        s.Add(Rect(48, 15, end - 48, 5, 2.5, White, opacity: 0.6));
        for (var i = 1; i <= taken; i++)
            new Glyph().Fill(RoundPolyD(StarPoints(SlotX(i), 22, 17, 8), 2)).Draw(s, Ribbon, 5, 39, lip: 2, sw: 3);
        return s;
    }

    /// <summary>A chest of the milestone bar, 140 x 140: shut with its lock, or open with light and coins rising from it.</summary>
    static Svg Chest(Tone body, Tone trim, bool gems, bool open)
    {
        var s = new Svg(140, 140);
        if (open)
        {
            s.Add(Path(RaysD(70, 62, 66, 10, 0.45), s.Radial(70, 62, 66, [new Stop(0, "#FFF6C8", 0.9), new Stop(1, "#FFD05A", 0)])));
            // The lid tipped back behind the body.
            Puff(s, "M24 58L30 26C32 16 108 16 110 26L116 58Z", body, lip: 4, sw: 4);
            foreach (var x in new[] { 38.0, 94 }) s.Add(Path($"M{F(x)} 58L{F(x + 2)} 22H{F(x + 10)}L{F(x + 8)} 58Z", trim.Base, trim.Line, 2.5));
            s.Add(Path(RoundRectD(26, 54, 88, 18, 8), s.Vertical(new Stop(0, "#FFF3B0"), new Stop(1, "#FFC84A")), Ink, 3.5));
            Icons.CoinAt(s, 52, 56, 12);
            Icons.CoinAt(s, 86, 54, 13);
            Icons.CoinAt(s, 69, 46, 14);
        }
        else
        {
            Puff(s, "M22 72V50C22 30 44 24 70 24C96 24 118 30 118 50V72Z", body, lip: 4, sw: 4);
            foreach (var x in new[] { 36.0, 96 }) s.Add(Rect(x, 26, 10, 46, 2, s.Vertical(new Stop(0, trim.Top), new Stop(1, trim.Bottom)), trim.Line, 2.5));
            Gloss(s, 26, 28, 88, 40, 14, 0.3);
        }
        Puff(s, RoundRectD(20, 70, 100, 52, 10), body, lip: 6, sw: 4);
        foreach (var x in new[] { 34.0, 96 }) s.Add(Rect(x, 70, 10, 52, 2, s.Vertical(new Stop(0, trim.Top), new Stop(1, trim.Bottom)), trim.Line, 2.5));
        if (!open)
        {
            Puff(s, RoundRectD(58, 62, 24, 26, 6), trim, lip: 3, sw: 3);
            s.Add(Path("M70 68A3.5 3.5 0 0 1 72.5 74L73 80H67L67.5 74A3.5 3.5 0 0 1 70 68Z", Ink));
        }
        if (gems)
        {
            s.Add(Path(RoundPolyD([(52, 98), (58, 92), (64, 98), (58, 106)], 1.5), "#2EB2FF", Ink, 2.5));
            s.Add(Path(RoundPolyD([(76, 98), (82, 92), (88, 98), (82, 106)], 1.5), open ? "#FF4D6A" : "#4CC93B", Ink, 2.5));
        }
        Gloss(s, 20, 70, 100, 52, 10, 0.22);
        return s;
    }
}
