using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The home screen's own pictures: the tab bar's marks (in their full colours, idle or focused), the frame and
/// label of a feature icon, its lock and notice badges, the offer icons, the shop and decoration marks,
/// and the guild's coming-soon scene.
/// </summary>
public static partial class Home
{
    static readonly Tone Roof = Tone.Of("#FF4D6A", 0.35);
    static readonly Tone Pink = Tone.Of("#FF7FA8", 0.4);
    static readonly Tone Teal = Tone.Of("#1CC8B0", 0.4);
    static readonly Tone Plum = Tone.Of("#9B5CF0", 0.4);
    static readonly Tone Stone = Tone.Of("#B8B4D8", 0.35, 0.55);

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("home/tab_top", TabTop());
        yield return ("home/tab_home", TabHome());
        yield return ("home/tab_guild", TabGuild());
        yield return ("home/tab_glow", TabGlow());
        yield return ("home/icon_frame", IconFrame());
        yield return ("home/icon_label", IconLabel());
        yield return ("home/lock_badge", LockBadge());
        yield return ("home/notice", Notice());
        yield return ("home/offer_starter", OfferStarter());
        yield return ("home/offer_great", OfferGreat());
        yield return ("home/offer_epic", OfferEpic());
        yield return ("home/offer_no_ads", OfferNoAds());
        yield return ("home/shop", Shop());
        yield return ("home/decor", Decor());
        yield return ("home/backdrop", Backdrop());
        foreach (var art in ComingSoonArt()) yield return art;
    }

    static Svg New() => new(120, 120);

    /// <summary>The Top tab: a three-step podium with a crowned first place.</summary>
    static Svg TabTop()
    {
        var s = New();
        Puff(s, RoundRectD(12, 66, 32, 40, 6), Tone.Blue, lip: 5);
        Puff(s, RoundRectD(76, 74, 32, 32, 6), Roof, lip: 5);
        Puff(s, RoundRectD(40, 52, 40, 54, 7), Tone.Gold, lip: 5);
        Gloss(s, 40, 52, 40, 54, 7, 0.22);
        var star = RoundPolyD(StarPoints(60, 78, 11, 5), 1.5);
        s.Add(Path(star, White, Dark("#FFB81F", 0.55), 2.5));
        // The crown over first place.
        var crown = RoundPolyD([(42, 44), (44, 20), (53, 32), (60, 14), (67, 32), (76, 20), (78, 44)], 2.5);
        new Glyph().Fill(crown).Shine("M47 38L48 28", 3, 0.8).Draw(s, Icons.Coin, 14, 44, lip: 4, sw: 4);
        foreach (var x in new[] { 44.0, 60, 76 }) s.Add(Circle(x, x == 60 ? 14 : 20, 3.5, "#FF4D6A", Ink, 2));
        return s;
    }

    /// <summary>The Home tab: a cottage with a red roof, a chimney, a window and a door.</summary>
    static Svg TabHome()
    {
        var s = New();
        var wall = Icons.Snow;
        Puff(s, RoundRectD(78, 20, 14, 28, 3), Roof, lip: 0, sw: 3.5, bevel: false);
        Puff(s, RoundRectD(26, 52, 68, 52, 8), wall, lip: 6);
        var door = RoundRectD(50, 72, 20, 32, 6);
        s.Add(Path(door, s.Vertical(new Stop(0, "#FFCF6A"), new Stop(1, "#E58A2A")), Ink, 3.5));
        s.Add(Circle(65, 89, 2, Ink));
        s.Add(Rect(32, 62, 14, 14, 3, s.Vertical(new Stop(0, "#BFE6FF"), new Stop(1, "#5BB4FF")), Ink, 3));
        s.Add(Rect(74, 62, 14, 14, 3, s.Vertical(new Stop(0, "#BFE6FF"), new Stop(1, "#5BB4FF")), Ink, 3));
        new Glyph().Line("M16 60L60 22L104 60", 16).Shine("M26 53L56 27", 4, 0.8)
            .Draw(s, Roof, 10, 68, lip: 5, sw: 4);
        return s;
    }

    /// <summary>The Guild tab: a shield with crossed banners behind it and a star on its face.</summary>
    static Svg TabGuild()
    {
        var s = New();
        var pole = Icons.Wood;
        new Glyph().Line("M20 104L92 18", 6).Line("M100 104L28 18", 6).Draw(s, pole, 14, 104, lip: 3, sw: 3.5);
        Puff(s, "M92 18L112 22L106 32L112 42L90 40Z", Roof, lip: 3, sw: 3.5);
        Puff(s, "M28 18L8 22L14 32L8 42L30 40Z", Tone.Gold, lip: 3, sw: 3.5);
        const string Shield = "M60 22C72 29 84 32 96 32V60C96 82 80 98 60 108C40 98 24 82 24 60V32C36 32 48 29 60 22Z";
        Puff(s, Shield, Tone.Of("#3D9BFF", 0.4), lip: 6);
        s.Add(Path("M60 32C69 37 78 39 86 40V60C86 76 75 88 60 96Z", White, opacity: 0.16));
        var star = RoundPolyD(StarPoints(60, 64, 22, 10), 2);
        s.Add(Move(0, 2.5, Path(star, Dark("#3D9BFF", 0.4))));
        s.Add(Path(star, s.Vertical(new Stop(0, "#FFF6C2"), new Stop(1, "#FFC93A")), Dark("#FFB81F", 0.6), 3));
        ClippedGloss(s, Shield, 48, 30, 26, 12, 0.6);
        return s;
    }

    /// <summary>The soft light that rises behind a focused tab's mark.</summary>
    static Svg TabGlow()
    {
        var s = new Svg(240, 200);
        s.Add(Ellipse(120, 100, 120, 100, s.Radial(120, 100, 120, [new Stop(0, "#FFF3B0", 0.95), new Stop(0.45, "#FFE27A", 0.45), new Stop(1, "#FFD05A", 0)])));
        s.Add(Path(RaysD(120, 100, 110, 12, 0.35), s.Radial(120, 100, 110, [new Stop(0, White, 0.55), new Stop(1, White, 0)])));
        return s;
    }

    /// <summary>The round frame a feature icon sits in: a violet ring around a sky-blue well.</summary>
    static Svg IconFrame()
    {
        var s = new Svg(128, 128);
        Disc(s, 64, 60, 56, Tone.Violet, lip: 7, sw: 4);
        s.Add(Circle(64, 62, 44, s.Vertical(new Stop(0, "#6FD0FF"), new Stop(1, "#2F7FE8")), Dark("#7B5CF0", 0.5), 3.5));
        s.Add(Circle(64, 62, 44, s.Radial(64, 40, 50, [new Stop(0, White, 0.55), new Stop(1, White, 0)])));
        s.Add(Path("M30 44A40 40 0 0 1 58 20", null, White, 5, 0.7));
        return s;
    }

    /// <summary>The dark pill under an icon that carries its name or its countdown; stretchable.</summary>
    static Svg IconLabel()
    {
        var s = new Svg(140, 48) { Slice = (22, 22, 22, 22) };
        var t = Tone.Of("#3A2D8C", 0.25, 0.7);
        Puff(s, RoundRectD(3, 3, 134, 38, 19), t, lip: 4, sw: 3);
        s.Add(Rect(16, 7, 108, 9, 4.5, White, opacity: 0.22));
        return s;
    }

    /// <summary>A padlock on a silver disc: hung on a feature icon that is not open yet.</summary>
    static Svg LockBadge()
    {
        var s = new Svg(72, 72);
        Disc(s, 36, 34, 30, Icons.Silver, lip: 4, sw: 3.5);
        new Glyph().Line("M26 34V26C26 14 46 14 46 26V34", 7).Draw(s, Tone.Of("#8F93B8", 0.4), 12, 34, lip: 2, sw: 3);
        Puff(s, RoundRectD(18, 31, 36, 26, 7), Icons.Coin, lip: 3, sw: 3);
        s.Add(Path("M36 38A4 4 0 0 1 39 45L40 51H32L33 45A4 4 0 0 1 36 38Z", Dark("#FFB81F", 0.7)));
        return s;
    }

    /// <summary>The red notice with its exclamation mark, drawn as shapes.</summary>
    static Svg Notice()
    {
        var s = new Svg(56, 56);
        Disc(s, 28, 26, 22, Tone.Red, lip: 3, sw: 3.5);
        s.Add(Path(RoundRectD(24, 12, 8, 18, 4), White, Dark("#FF4D6A", 0.6), 2));
        s.Add(Circle(28, 36, 4.2, White, Dark("#FF4D6A", 0.6), 2));
        return s;
    }

    /// <summary>The starter pack: a small gift with two coins leaning on it.</summary>
    static Svg OfferStarter()
    {
        var s = New();
        var gold = Tone.Of("#FFC21F", 0.5);
        new Glyph().Fill(Place("M0 0C-12 -18 -30 -18 -28 -6C-26 3 -12 2 0 0Z", 56, 42))
            .Fill(Place("M0 0C12 -18 30 -18 28 -6C26 3 12 2 0 0Z", 56, 42))
            .Draw(s, gold, 22, 44, lip: 3, sw: 3.5);
        Puff(s, RoundRectD(22, 58, 68, 44, 7), Teal, lip: 5);
        Puff(s, RoundRectD(16, 40, 80, 22, 8), Teal, lip: 4);
        s.Add(Rect(49, 62, 14, 40, 0, s.Vertical(new Stop(0, "#FFE27A"), new Stop(1, "#F5A300")), Teal.Line, 3));
        s.Add(Rect(48, 40, 16, 22, 0, s.Vertical(new Stop(0, "#FFF0A8"), new Stop(1, "#FFC21F")), Teal.Line, 3));
        s.Add(Rect(22, 43, 68, 5, 2.5, White, opacity: 0.45));
        Icons.CoinAt(s, 92, 92, 16);
        Icons.CoinAt(s, 100, 72, 13);
        return s;
    }

    /// <summary>The great bundle: a wooden chest spilling coins.</summary>
    static Svg OfferGreat() => Chest(Icons.Wood, Tone.Gold, gems: false);

    /// <summary>The epic bundle: a royal chest with gems and a crown on its lid.</summary>
    static Svg OfferEpic()
    {
        var s = Chest(Plum, Tone.Gold, gems: true);
        var crown = RoundPolyD([(44, 30), (46, 10), (53, 20), (60, 4), (67, 20), (74, 10), (76, 30)], 2.5);
        new Glyph().Fill(crown).Shine("M49 25L50 17", 3, 0.8).Draw(s, Icons.Coin, 4, 30, lip: 3, sw: 3.5);
        return s;
    }

    static Svg Chest(Tone body, Tone trim, bool gems)
    {
        var s = New();
        Icons.CoinAt(s, 38, 42, 13);
        Icons.CoinAt(s, 60, 36, 15);
        Icons.CoinAt(s, 82, 42, 13);
        Puff(s, RoundRectD(14, 62, 92, 46, 8), body, lip: 6);
        Puff(s, "M14 66C14 46 22 44 60 44C98 44 106 46 106 66Z", body, lip: 3);
        foreach (var x in new[] { 28.0, 86 }) s.Add(Rect(x, 46, 8, 62, 2, s.Vertical(new Stop(0, trim.Top), new Stop(1, trim.Bottom)), trim.Line, 2.5));
        Puff(s, RoundRectD(50, 60, 20, 22, 5), trim, lip: 3, sw: 3);
        s.Add(Circle(60, 70, 3, Ink));
        if (gems)
        {
            s.Add(Path(RoundPolyD([(38, 86), (44, 80), (50, 86), (44, 94)], 1.5), "#FF4D6A", Ink, 2.5));
            s.Add(Path(RoundPolyD([(70, 86), (76, 80), (82, 86), (76, 94)], 1.5), "#2EB2FF", Ink, 2.5));
        }
        Gloss(s, 14, 62, 92, 46, 8, 0.2);
        return s;
    }

    /// <summary>The ad-free offer: a screen with a play mark under a red no-entry ring.</summary>
    static Svg OfferNoAds()
    {
        var s = New();
        Puff(s, RoundRectD(14, 26, 92, 66, 14), Icons.Snow, lip: 6);
        s.Add(Rect(22, 34, 76, 48, 9, s.Vertical(new Stop(0, "#6A5FD0"), new Stop(1, "#3A2D8C")), Ink, 3));
        new Glyph().Fill(RoundPolyD([(50, 44), (72, 58), (50, 72)], 4)).Draw(s, Icons.Snow, 44, 72, lip: 2, sw: 3, shadow: false);
        s.Add(Rect(44, 94, 32, 10, 4, Icons.Silver.Base, Ink, 3));
        var ring = CircleD(60, 58, 44) + CircleD(60, 58, 33);
        var bar = Place(RoundRectD(-44, -6, 88, 12, 5), 60, 58, -45);
        new Glyph().Fill(ring, evenOdd: true).Fill(bar).Draw(s, Tone.Red, 14, 102, lip: 3, sw: 3.5);
        return s;
    }

    /// <summary>The shop: a market stall under a striped awning, with a coin on its counter.</summary>
    static Svg Shop()
    {
        var s = New();
        Puff(s, RoundRectD(18, 58, 84, 48, 8), Icons.Wood, lip: 6);
        s.Add(Rect(28, 66, 64, 30, 6, s.Vertical(new Stop(0, "#FFE9C2"), new Stop(1, "#F3C98C")), Icons.Wood.Line, 3));
        Icons.CoinAt(s, 46, 80, 12);
        Icons.CoinAt(s, 74, 80, 12);
        // The awning: scallops alternating red and cream.
        Puff(s, RoundRectD(10, 18, 100, 14, 6), Roof, lip: 3, sw: 3.5);
        for (var i = 0; i < 5; i++)
        {
            var x = 12 + i * 19.2;
            var d = $"M{F(x)} 30H{F(x + 19.2)}V46A9.6 9.6 0 0 1 {F(x)} 46Z";
            Puff(s, d, i % 2 == 0 ? Roof : Icons.Snow, lip: 3, sw: 3.5, bevel: false);
        }
        s.Add(Rect(16, 20, 88, 5, 2.5, White, opacity: 0.5));
        return s;
    }

    /// <summary>Decoration: a paint roller dripping fresh colour.</summary>
    static Svg Decor()
    {
        var s = New();
        // Fresh paint dripping from the roller.
        foreach (var (x, len) in new[] { (26.0, 22.0), (40, 12) })
            Puff(s, $"M{F(x - 5)} 48V{F(48 + len)}A5 5 0 0 0 {F(x + 5)} {F(48 + len)}V48Z", Pink, lip: 2, sw: 3, bevel: false);
        new Glyph().Line("M96 40H104V60H64V74", 7).Draw(s, Icons.Silver, 36, 76, lip: 3, sw: 3.5);
        Puff(s, RoundRectD(56, 72, 16, 34, 6), Icons.Wood, lip: 4, sw: 3.5);
        Puff(s, RoundRectD(14, 22, 86, 32, 14), Pink, lip: 5);
        s.Add(Rect(24, 26, 66, 8, 4, White, opacity: 0.55));
        s.Add(Path("M30 40H84", null, Dark("#FF7FA8", 0.25), 3, 0.5));
        return s;
    }

    /// <summary>The wallpaper behind the Top and Guild tabs: violet to blue, with soft vertical bands; stretchable.</summary>
    static Svg Backdrop()
    {
        var s = new Svg(400, 800);
        s.Add(Rect(0, 0, 400, 800, 0, s.Vertical(new Stop(0, "#8C74F5"), new Stop(0.6, "#6A5AE8"), new Stop(1, "#4E4BD6"))));
        for (var x = 0; x < 400; x += 80) s.Add(Rect(x, 0, 40, 800, 0, White, opacity: 0.05));
        s.Add(Rect(0, 0, 400, 800, 0, s.Radial(200, 260, 420, [new Stop(0, White, 0.22), new Stop(1, White, 0)])));
        return s;
    }
}
