using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The game's own advert cards: a backdrop the card's colour tints, light rays, the advert mark, the
/// countdown ring, the banner's strip, and for every feature a big framed scene and a round icon.
/// </summary>
public static partial class Adverts
{
    /// <summary>The features the cards advertise; each has advert/scene_ID and advert/icon_ID.</summary>
    static readonly (string Id, string Color, Action<Svg> Hero)[] Features =
    [
        ("home", "#FF9874", s => Sofa(s, 0, 4, 0.31, 11)),
        ("wheel", "#C070F5", s => FortuneWheel(s, 0, 4, 0.175, 18)),
        ("pinball", "#5A7BFF", s => Planet(s, -4, 2, 0.27, 12)),
        ("race", "#2CC7A5", s => Car(s, 0, 0, 0.31, 11)),
        ("sweets", "#FF7FB4", s => Lollipop(s, 0, 2, 0.3, 11)),
        ("tournament", "#FFAE3D", s => Trophy(s, 0, 2, 0.3, 11)),
    ];

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("advert/backdrop", Backdrop());
        yield return ("advert/rays", Rays());
        yield return ("advert/ad_mark", AdMark());
        yield return ("advert/ring_track", RingTrack());
        yield return ("advert/ring_fill", RingFill());
        yield return ("advert/banner_strip", BannerStrip());
        foreach (var (id, color, hero) in Features)
        {
            yield return ($"advert/scene_{id}", Scene(id));
            yield return ($"advert/icon_{id}", Icon(color, hero));
        }
    }

    /// <summary>
    /// 800 x 1600 in greys, for the game to tint with the card's colour: full colour behind the drawing,
    /// deeper towards the foot and the edges, with soft rounds of light in the air.
    /// </summary>
    static Svg Backdrop()
    {
        var s = new Svg(800, 1600);
        s.Add(Rect(0, 0, 800, 1600, 0, s.Vertical(new Stop(0, "#E4E4E4"), new Stop(0.45, "#F4F4F4"), new Stop(1, "#A8A8A8"))));
        s.Add(Ellipse(400, 620, 620, 700, s.Radial(400, 620, 700, [new Stop(0, White), new Stop(0.6, White, 0.55), new Stop(1, White, 0)])));
        var rng = new Random(11);
        for (var i = 0; i < 30; i++)
        {
            var (x, y, r) = (rng.NextDouble() * 800, rng.NextDouble() * 1600, 16 + rng.NextDouble() * 54);
            s.Add(Circle(x, y, r, s.Radial(x, y, r, [new Stop(0, White, 0.5), new Stop(0.7, White, 0.25), new Stop(1, White, 0)])));
        }
        // A band of shade under the button, so the cream panel and the button stand out.
        s.Add(Rect(0, 1180, 800, 420, 0, s.Vertical(new Stop(0, "#808080", 0), new Stop(1, "#606060", 0.55))));
        return s;
    }

    /// <summary>White rays from the middle, fading outwards: the game turns them slowly behind the drawing.</summary>
    static Svg Rays()
    {
        var s = new Svg(1800, 1800);
        const double C = 900;
        s.Add(Path(RaysD(C, C, C, 18, 0.8), s.Radial(C, C, C, [new Stop(0, White), new Stop(0.45, White, 0.7), new Stop(1, White, 0)])));
        return s;
    }

    /// <summary>A small cream plaque, 116 x 68, that the game writes "AD" on.</summary>
    static Svg AdMark()
    {
        var s = new Svg(116, 68);
        Slab(s, 4, 4, 108, 54, 20, Icons.Snow, lip: 6, sw: 3.5, gloss: 0.28);
        return s;
    }

    /// <summary>The countdown's dial, 108 x 108: a dark glossy disc with a sunken groove for the ring.</summary>
    static Svg RingTrack()
    {
        var s = new Svg(108, 108);
        Disc(s, 54, 51, 46, Tone.Of("#3A2F86", 0.25, 0.4), lip: 4, sw: 3.5);
        s.Add(Circle(54, 51, 38, null, "#150E3E", 10, 0.8));
        s.Add(Circle(54, 53, 38, null, "#8E84E0", 2, 0.4));
        return s;
    }

    /// <summary>The ring that empties as the countdown runs, drawn to sit in the dial's groove.</summary>
    static Svg RingFill()
    {
        var s = new Svg(108, 108);
        s.Add(Circle(54, 51, 38, null, Dark("#FFB81F", 0.45), 11));
        s.Add(Circle(54, 51, 38, null, s.LinearAt(0, 13, 0, 89, new Stop(0, "#FFF1A8"), new Stop(0.5, "#FFC93A"), new Stop(1, "#F29A00")), 8));
        s.Add(Circle(54, 49.5, 38, null, White, 2, 0.6));
        return s;
    }

    /// <summary>The banner's strip, 800 x 110 and stretchable: a violet bar with a gold seam along its top.</summary>
    static Svg BannerStrip()
    {
        var s = new Svg(800, 110) { Slice = (40, 30, 40, 40) };
        var t = Tone.Violet;
        s.Add(Rect(0, 0, 800, 110, 0, s.Vertical(new Stop(0, Light(t.Base, 0.15)), new Stop(0.5, Dark(t.Base, 0.25)), new Stop(1, Dark(t.Base, 0.5)))));
        s.Add(Rect(0, 0, 800, 8, 0, s.Vertical(new Stop(0, "#FFE58A"), new Stop(1, "#F5A300"))));
        s.Add(Rect(0, 8, 800, 3, 0, Ink));
        s.Add(Rect(0, 12, 800, 24, 0, s.Vertical(new Stop(0, White, 0.3), new Stop(1, White, 0))));
        s.Add(Rect(0, 106, 800, 4, 0, Ink, opacity: 0.6));
        return s;
    }

    /// <summary>A feature's icon for the banner, 100 x 100: its hero on a glossy disc of the card's colour.</summary>
    static Svg Icon(string color, Action<Svg> hero)
    {
        var s = new Svg(100, 100);
        Disc(s, 50, 46, 42, Tone.Of(color, 0.45), lip: 5, sw: 3.5);
        s.Add(Circle(50, 46, 34, s.Radial(50, 40, 34, [new Stop(0, White, 0.5), new Stop(1, White, 0)])));
        s.BeginGroup("translate(50 48)");
        hero(s);
        s.EndGroup();
        return s;
    }
}
