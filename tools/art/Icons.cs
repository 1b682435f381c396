/*
 * Draws the game's icons in code and hands them out as pairs of output name and finished Svg.
 * Enumerating All runs one private method per icon; such a method opens its own canvas, adds
 * shapes from back to front and returns it, and the avatars follow at the end. Later shapes paint
 * over earlier ones, so the order of the calls inside a method is part of the picture. The icons
 * share no changing state, only fixed tones, path strings and small helpers, several of which the
 * popup marks in the same class use too. Coordinates are plain canvas units with y growing
 * downwards.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The icons: currencies, rewards, menu marks, boosters and settings. All 96 x 96 unless said.</summary>
public static partial class Icons
{
    public static readonly Tone Snow = new("#F4F0FF", "#FFFFFF", "#E2DAFA", "#B3A6E0", Ink, "#FFFFFF");
    public static readonly Tone Silver = new("#C9CCE0", "#F4F5FC", "#AEB2CC", "#7D80A3", Ink, "#FFFFFF");
    public static readonly Tone Wood = Tone.Of("#C98552", 0.3);
    /// <summary>
    /// Recolouring this reaches beyond the coin: the trophy, the lock's body, the knob on the
    /// flagpole, the wheel's hub, the pencil and the popup sparkles take it too. The coin itself
    /// follows only in its lip and outline, because CoinAt spells out its face gradients in literal
    /// colours.
    /// </summary>
    public static readonly Tone Coin = Tone.Of("#FFB81F", 0.5, 0.55);
    public static readonly Tone Leaf = Tone.Of("#3FBF4A", 0.4);
    public static readonly Tone Drop = Tone.Of("#2EB2FF", 0.45);

    /// <summary>
    /// Runs lazily: an icon is drawn only when the caller reaches its pair, and a second
    /// enumeration draws everything again. An icon method gets out only through a line here, and
    /// the popup marks have their own list in Popups.
    /// </summary>
    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("icon/gold", Gold());
        yield return ("icon/gold_stack", GoldStack());
        yield return ("icon/heart", Heart());
        yield return ("icon/gear", Gear());
        yield return ("icon/restart", Restart());
        yield return ("icon/plus", Plus());
        yield return ("icon/update", Update());
        yield return ("icon/home", Home());
        yield return ("icon/trophy", Trophy());
        yield return ("icon/shield_star", ShieldStar());
        yield return ("icon/gift", Gift());
        yield return ("icon/wheel", Wheel());
        yield return ("icon/flag", Flag());
        yield return ("icon/lock", Lock());
        yield return ("icon/clover", Clover());
        yield return ("icon/screw_token", ScrewToken());
        yield return ("icon/star", Star());
        yield return ("icon/video", Video());
        yield return ("icon/hammer", Hammer());
        yield return ("icon/magnet", Magnet());
        yield return ("icon/add_hole", AddHole());
        yield return ("icon/double_box", DoubleBox());
        yield return ("icon/time", Time());
        yield return ("icon/music", Music());
        yield return ("icon/sound", Sound());
        yield return ("icon/vibration", Vibration());
        yield return ("icon/hand", Hand());
        yield return ("icon/check", Check());
        yield return ("icon/cross", Cross());
        // The avatars arrive with their names already set, so they pass through unchanged.
        foreach (var a in Avatars.All()) yield return a;
    }

    /// <summary>
    /// A fresh canvas on each call. The icon methods place their shapes by absolute numbers that
    /// assume this size, so changing it would leave the drawings where they are instead of scaling
    /// them.
    /// </summary>
    static Svg New() => new(96, 96);

    /// <summary>A star coin: gold rim, engraved inner ring, a raised star.</summary>
    public static void CoinAt(Svg s, double cx, double cy, double r)
    {
        // Every length below is a multiple of r, so one routine serves any size of coin. The
        // lowest part is the shadow, which ends at cy + 1.19 r: lip 0.13, offset 0.06 and the
        // radius itself. A caller has to leave that much room under the centre.
        var t = Coin;
        var lip = r * 0.13;
        // Shadow, lip and face are near-equal discs stacked from back to front. Only the parts
        // that stick out below the face stay visible, and they read as the coin's thickness.
        s.Add(Circle(cx + r * 0.04, cy + lip + r * 0.06, r, Shadow, opacity: 0.25));
        s.Add(Circle(cx, cy + lip, r, t.Lip, t.Line, r * 0.09));
        // The gradient's centre lies 0.5 r from the coin's centre, up and to the left (0.3 and 0.4
        // make 0.5). The far rim is therefore 1.5 r away, and the darkest stop lands exactly on
        // the lower right edge.
        s.Add(Circle(cx, cy, r, s.Radial(cx - r * 0.3, cy - r * 0.4, r * 1.5,
            [new Stop(0, "#FFF4B8"), new Stop(0.45, "#FFCF3A"), new Stop(1, "#F29A00")]), t.Line, r * 0.09));
        var ri = r * 0.74;
        // This white ring sits 0.05 r low and is drawn before the inner disc, which hides its
        // upper part. What remains is a thin light crescent under the disc, the lit edge of the
        // engraving.
        s.Add(Circle(cx, cy + r * 0.05, ri, null, White, r * 0.07, 0.55));
        s.Add(Circle(cx, cy, ri, s.Radial(cx, cy - ri * 0.5, ri * 1.6,
            [new Stop(0, "#FFC52E"), new Stop(1, "#F5A300")]), "#D08000", r * 0.06));
        var star = RoundPolyD(StarPoints(cx, cy + r * 0.02, r * 0.5, r * 0.23), r * 0.05);
        // A dark copy pushed down by 0.06 r goes under the star, so that a sliver shows below it
        // and the star looks raised.
        s.Add(Move(0, r * 0.06, Path(star, "#C27400")));
        s.Add(Path(star, s.Vertical(new Stop(0, "#FFFBE0"), new Stop(1, "#FFD654")), "#B86E00", r * 0.045));
        Spark(s, cx, cy, r, 0.9);
    }

    static Svg Gold()
    {
        var s = New();
        // The centre sits above the middle to make room for lip and shadow: 44 + 1.19 x 39 is
        // about 90.4, inside the 96 units.
        CoinAt(s, 48, 44, 39);
        return s;
    }

    static Svg GoldStack()
    {
        // A wider canvas than New gives. The coins overlap, so their order decides which is in
        // front: the small one comes last and covers the other two. Its shadow ends at 116 + 1.19
        // x 36, about 158.8, barely above the bottom edge at 160.
        var s = new Svg(200, 160);
        CoinAt(s, 62, 86, 42);
        CoinAt(s, 124, 62, 56);
        CoinAt(s, 82, 116, 36);
        return s;
    }

    /// <summary>
    /// The outline starts and ends at the lower tip (48, 84), with the notch at (48, 24). LifeHeart
    /// scales this same string up, while the halves in LifeBroken repeat its curves by hand, so a
    /// change of shape has to be made there as well.
    /// </summary>
    const string HeartD = "M48 84C22 66 10 50 10 33C10 20 20 12 31 12C39 12 45 17 48 24C51 17 57 12 65 12C76 12 86 20 86 33C86 50 74 66 48 84Z";

    static Svg Heart()
    {
        var s = New();
        var t = Tone.Of("#FF3D5E", 0.4);
        Puff(s, HeartD, t, lip: 5);
        ClippedGloss(s, HeartD, 30, 22, 16, 9, 0.8);
        s.Add(Circle(24, 24, 3.2, White, opacity: 0.9));
        return s;
    }

    static Svg Gear()
    {
        var s = New();
        var pts = new List<(double, double)>();
        const int Teeth = 8;
        for (var i = 0; i < Teeth; i++)
        {
            // Teeth stand 45 degrees apart, about 0.785 radians. Each adds four corners in rising
            // angle: foot at radius 30, two tip corners at 40, foot again. A foot spans 0.52
            // radians, which leaves a gap of about 0.265 to the next tooth. Rising order keeps the
            // outline from crossing itself.
            var a = i * 2 * Math.PI / Teeth;
            foreach (var (da, r) in new[] { (-0.26, 30.0), (-0.17, 40.0), (0.17, 40.0), (0.26, 30.0) })
                pts.Add((48 + r * Math.Cos(a + da), 46 + r * Math.Sin(a + da)));
        }
        // The circle joins the same path as the teeth, and the even-odd rule in the next call
        // turns it into a hole. Drawn as a separate shape it would be a disc on top.
        var d = RoundPolyD(pts, 3) + CircleD(48, 46, 12);
        Puff(s, d, Snow, lip: 5, evenOdd: true);
        s.Add(Path($"M26 34A24 24 0 0 1 40 24", null, White, 4, 0.9));
        return s;
    }

    /// <summary>
    /// Takes degrees. As y grows downwards, 0 is right, 90 is the bottom and -90 the top, so rising
    /// angles run clockwise on screen: OnCircle(48, 52, 21, 90) gives (48, 73).
    /// </summary>
    static (double X, double Y) OnCircle(double cx, double cy, double r, double deg) =>
        (cx + r * Math.Cos(deg * Math.PI / 180), cy + r * Math.Sin(deg * Math.PI / 180));

    static Svg Restart()
    {
        var s = New();
        const double Cx = 46, Cy = 50, R = 25;
        var a = OnCircle(Cx, Cy, R, 35);
        var b = OnCircle(Cx, Cy, R, 300);
        // Runs clockwise from 35 to 300 degrees, which is 265, hence the large-arc flag of 1; with
        // a span under 180 it would have to be 0. R is written without F, so keep it whole: a
        // fraction would print with the current culture's decimal separator.
        var arc = $"M{F(a.X)} {F(a.Y)}A{R} {R} 0 1 1 {F(b.X)} {F(b.Y)}";
        // The head points along the arc's direction of travel at its end.
        var th = 300 * Math.PI / 180;
        // The unit tangent at the arc's end, for clockwise travel. At 300 degrees it is about
        // (0.87, 0.5), to the right and down. The 300 in th has to match the angle used for b, or
        // the head turns away from the line.
        var (tx, ty) = (-Math.Sin(th), Math.Cos(th));
        // The unit normal, pointing out from the circle's centre; it spreads the head to both
        // sides of the line.
        var (nx, ny) = (Math.Cos(th), Math.Sin(th));
        var tip = (b.X + tx * 16, b.Y + ty * 16);
        // The base of the head lies 3 units back along the arc, so head and line overlap without a
        // gap. It reaches 15 to each side, against 7 for half the line's width.
        var head = RoundPolyD([tip, (b.X + nx * 15 - tx * 3, b.Y + ny * 15 - ty * 3), (b.X - nx * 15 - tx * 3, b.Y - ny * 15 - ty * 3)], 3);
        new Glyph().Line(arc, 14).Fill(head)
            .Shine($"M{F(OnCircle(Cx, Cy, R, 160).X)} {F(OnCircle(Cx, Cy, R, 160).Y)}A{R} {R} 0 0 1 {F(OnCircle(Cx, Cy, R, 215).X)} {F(OnCircle(Cx, Cy, R, 215).Y)}", 4, 0.9)
            .Draw(s, Snow, 20, 80, lip: 5, sw: 4);
        return s;
    }

    static Svg Plus()
    {
        var s = New();
        Disc(s, 48, 44, 38, Tone.Green, lip: 5);
        new Glyph().Line("M48 26V62M30 44H66", 13).Draw(s, Snow, 26, 62, lip: 3, sw: 3.5, shadow: false);
        return s;
    }

    /// <summary>A new version to fetch: an arrow down into a tray, on a green disc.</summary>
    static Svg Update()
    {
        var s = New();
        Disc(s, 48, 44, 38, Tone.Green, lip: 5);
        new Glyph().Line("M48 22V52M35 40L48 53L61 40M30 60V64H66V60", 11)
            .Draw(s, Snow, 22, 68, lip: 3, sw: 3.5, shadow: false);
        return s;
    }

    static Svg Home()
    {
        var s = New();
        // The chimney goes first and the roof last. The roof's stroke then hides the chimney's
        // foot and the upper corners of the walls, which lie close to its centre line.
        Puff(s, RoundRectD(60, 18, 12, 22, 3), Tone.Red, lip: 0, sw: 3.5, bevel: false);
        Puff(s, RoundRectD(22, 40, 52, 44, 6), Snow, lip: 5, sw: 4);
        var door = RoundRectD(40, 56, 16, 28, 5);
        s.Add(Path(door, s.Vertical(new Stop(0, "#8FD0FF"), new Stop(1, "#3D9BFF")), Ink, 3.5));
        s.Add(Circle(52, 71, 1.8, Ink));
        new Glyph().Line("M14 48L48 18L82 48", 13).Shine("M22 43L46 22", 3.5, 0.8)
            .Draw(s, Tone.Of("#FF4D6A", 0.35), 10, 56, lip: 4, sw: 4);
        return s;
    }

    static Svg Trophy()
    {
        var s = New();
        var gold = Coin;
        var cup = "M24 14H72V36C72 52 62 62 48 62C34 62 24 52 24 36Z";
        new Glyph().Line("M26 22C8 20 8 44 30 46M70 22C88 20 88 44 66 46", 7)
            .Fill(cup).Fill(RoundRectD(42, 58, 12, 14, 2))
            .Shine("M31 22V36C31 42 33 46 36 50", 4, 0.85)
            .Draw(s, gold, 14, 72, lip: 4, sw: 4);
        // Drawn after the cup so that it covers the foot of the stem, which runs down to 72 while
        // the base begins at 70.
        Puff(s, RoundRectD(28, 70, 40, 16, 5), Tone.Of("#7B5CF0", 0.35), lip: 4, sw: 4);
        var star = RoundPolyD(StarPoints(48, 36, 13, 6), 1.5);
        s.Add(Move(0, 1.5, Path(star, "#C27400")));
        s.Add(Path(star, s.Vertical(new Stop(0, "#FFFFFF"), new Stop(1, "#FFE58A")), "#B86E00", 2));
        return s;
    }

    static Svg ShieldStar()
    {
        var s = New();
        const string D = "M48 8C58 14 70 17 82 17V44C82 64 68 79 48 88C28 79 14 64 14 44V17C26 17 38 14 48 8Z";
        Puff(s, D, Tone.Of("#3D9BFF", 0.4), lip: 5);
        s.Add(Path("M48 18C56 22 64 24 72 25V44C72 58 62 69 48 76Z", White, opacity: 0.16));
        var star = RoundPolyD(StarPoints(48, 47, 20, 9), 2);
        s.Add(Move(0, 2.5, Path(star, Dark("#3D9BFF", 0.4))));
        s.Add(Path(star, s.Vertical(new Stop(0, White), new Stop(1, "#DDEBFF")), Dark("#3D9BFF", 0.55), 3));
        ClippedGloss(s, D, 38, 16, 22, 10, 0.6);
        return s;
    }

    static Svg Gift()
    {
        var s = New();
        var gold = Tone.Of("#FFC21F", 0.5);
        var red = Tone.Of("#FF4D6A", 0.35);
        // Both loops start at their own origin, which Place sets at (48, 32), so they meet in one
        // knot. The lid begins at 30 and is drawn later, hiding that joint.
        new Glyph().Fill(Place("M0 0C-10 -16 -26 -16 -24 -6C-22 2 -10 2 0 0Z", 48, 32))
            .Fill(Place("M0 0C10 -16 26 -16 24 -6C22 2 10 2 0 0Z", 48, 32))
            .Draw(s, gold, 14, 34, lip: 3, sw: 3.5);
        Puff(s, RoundRectD(18, 46, 60, 38, 6), red, lip: 5, sw: 4);
        // The lid overlaps the box by 4 units, from 46 to 50, and has to come after it to hide the
        // box's upper edge.
        Puff(s, RoundRectD(12, 30, 72, 20, 7), red, lip: 4, sw: 4);
        // The ribbon comes in two pieces that meet at 50, where the lid ends. The piece on the lid
        // is one unit wider on each side, in keeping with the lid standing out from the box.
        s.Add(Rect(42, 50, 12, 34, 0, s.Vertical(new Stop(0, "#FFE27A"), new Stop(1, "#F5A300")), red.Line, 3));
        s.Add(Rect(41, 30, 14, 20, 0, s.Vertical(new Stop(0, "#FFF0A8"), new Stop(1, "#FFC21F")), red.Line, 3));
        s.Add(Rect(18, 33, 60, 5, 2.5, White, opacity: 0.45));
        return s;
    }

    static Svg Wheel()
    {
        var s = New();
        const double C = 48, Cy = 50, R = 38;
        s.Add(Circle(C + 1, Cy + 6, R + 4, Shadow, opacity: 0.25));
        s.Add(Circle(C, Cy + 4, R + 4, Dark("#7B5CF0", 0.35), Ink, 4));
        s.Add(Circle(C, Cy, R + 4, s.Vertical(new Stop(0, "#A38DF4"), new Stop(1, "#6A4BE0")), Ink, 4));
        string[] colours = ["#FF4D6A", "#FFB81F", "#3D9BFF", "#4CC93B", "#FF8A3D", "#B065FF", "#1CD8C0", "#FFD93D"];
        for (var i = 0; i < 8; i++)
        {
            // Slices are 45 degrees wide and shifted by half a slice, so the first runs from
            // -112.5 to -67.5 and its middle is at the top, under the pointer. The count of 8, the
            // 45 degree step and the list of colours depend on one another and have to change
            // together.
            var a0 = OnCircle(C, Cy, R - 3, i * 45 - 112.5);
            var a1 = OnCircle(C, Cy, R - 3, i * 45 - 67.5);
            s.Add(Path($"M{C} {Cy}L{F(a0.X)} {F(a0.Y)}A{R - 3} {R - 3} 0 0 1 {F(a1.X)} {F(a1.Y)}Z", colours[i], Ink, 2));
        }
        // One wash over all the slices: lighter in the middle, clear at 60 percent and darker at
        // the rim. It has to follow the slices and precede the bulbs, which it would otherwise
        // tint.
        s.Add(Circle(C, Cy, R - 3, s.Radial(C, Cy - 10, R, [new Stop(0, White, 0.35), new Stop(0.6, White, 0), new Stop(1, Shadow, 0.25)])));
        for (var i = 0; i < 8; i++)
        {
            // The bulbs run along radius 38.5, midway between the slices' edge at 35 and the rim
            // at 42. The first is at the top, where the pointer, drawn later, covers it.
            var p = OnCircle(C, Cy, R + 0.5, i * 45 - 90);
            s.Add(Circle(p.X, p.Y, 2.6, "#FFF6C8", "#B86E00", 1.2));
        }
        // Covers the point where the slices' tips and outlines all meet.
        Disc(s, C, Cy, 9, Coin, lip: 2, sw: 3, shadow: false);
        new Glyph().Fill(RoundPolyD([(40, 4), (56, 4), (48, 20)], 3)).Draw(s, Tone.Red, 4, 20, lip: 2, sw: 3);
        return s;
    }

    static Svg Flag()
    {
        var s = New();
        new Glyph().Line("M24 18V86", 7).Draw(s, Silver, 14, 86, lip: 0, sw: 3.5);
        Disc(s, 24, 14, 6, Coin, lip: 2, sw: 3, shadow: false);
        const string Cloth = "M28 18C42 12 54 24 82 16V54C56 62 44 48 28 56Z";
        s.Add(Move(2, 5, Path(Cloth, Shadow, opacity: 0.25)));
        s.Add(Path(Cloth, White, Ink, 4));
        // The checks are plain upright squares that overshoot the cloth; this clip trims them to
        // its curved edge. It is made from the same string as the cloth, so the two cannot drift
        // apart.
        var clip = s.Clip($"<path d=\"{Cloth}\"/>");
        var checks = new List<string>();
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 6; col++)
                if ((row + col) % 2 == 0)
                {
                    var x = 28 + col * 9.2;
                    // Shifts a whole column, so its squares stay in contact while the columns step
                    // up and down. One full sine wave spans the cloth's 54 units: column 0 moves
                    // by 0 and column 1, at x = 37.2, by about 3.5 downwards. Six columns of 9.2
                    // make 55.2, just enough to cover the width.
                    var wave = 4 * Math.Sin((x - 28) / 54 * Math.PI * 2);
                    checks.Add(Rect(x, 12 + row * 9.5 + wave, 9.2, 9.5, 0, Ink));
                }
        s.Add(Group("", checks, clip: clip));
        s.Add(Group("", [Ellipse(50, 18, 30, 10, White, opacity: 0.3)], clip: clip));
        // The outline is drawn a second time because the checks and the gloss have painted over
        // the inner half of the first one.
        s.Add(Path(Cloth, null, Ink, 4));
        return s;
    }

    static Svg Lock()
    {
        var s = New();
        new Glyph().Line("M32 46V32C32 14 64 14 64 32V46", 10).Shine("M36 30C37 24 41 21 45 20", 3, 0.9)
            .Draw(s, Silver, 14, 46, lip: 3, sw: 4);
        // The body starts at 42 and is drawn after the shackle, whose ends reach 46, so they
        // vanish into it.
        Puff(s, RoundRectD(18, 42, 60, 42, 11), Coin, lip: 5, sw: 4);
        Gloss(s, 18, 42, 60, 42, 11, 0.26);
        s.Add(Path("M48 54A6 6 0 0 1 52 64L54 74H42L44 64A6 6 0 0 1 48 54Z", Dark("#FFB81F", 0.7)));
        return s;
    }

    /// <summary>
    /// The leaf's point is at the origin and the leaf grows upwards from there, so turning it about
    /// the origin fans copies out around the clover's centre.
    /// </summary>
    const string LeafD = "M0 0C-6 -6 -20 -13 -20 -24C-20 -32 -13 -36 -7 -34C-4 -33 -1 -30 0 -27C1 -30 4 -33 7 -34C13 -36 20 -32 20 -24C20 -13 6 -6 0 0Z";

    static Svg Clover()
    {
        var s = New();
        var g = new Glyph().Line("M50 48C56 62 60 72 70 84", 7);
        foreach (var a in new[] { -45.0, 45, 135, 225 }) g.Fill(Place(LeafD, 48, 46, a, 0.98));
        // Only the two upper leaves, at -45 and 45 degrees, catch a shine. Its angles, centre and
        // scale repeat those of the leaves and have to move with them.
        g.Shine(Place("M-12 -26C-12 -30 -9 -32 -6 -31", 48, 46, -45, 0.98), 3.5, 0.85)
         .Shine(Place("M-12 -26C-12 -30 -9 -32 -6 -31", 48, 46, 45, 0.98), 3.5, 0.85)
         .Draw(s, Leaf, 10, 84, lip: 4, sw: 4);
        // The veins repeat the leaves' angles and centre, and go on after the leaves so as to stay
        // visible. Their green is a literal equal to Leaf's base colour and does not follow a
        // change there.
        foreach (var a in new[] { -45.0, 45, 135, 225 })
            s.Add(Path(Place("M0 -4L0 -22", 48, 46, a), null, Dark("#3FBF4A", 0.25), 2.5, 0.6));
        return s;
    }

    public const string DropD = "M48 22C60 36 66 46 66 55C66 66 58 73 48 73C38 73 30 66 30 55C30 46 36 36 48 22Z";

    static Svg ScrewToken()
    {
        var s = New();
        Disc(s, 48, 45, 38, Drop, lip: 5);
        // A pale copy lies 2 units lower and under the dark drop, so only a light lower edge shows
        // and the drop looks pressed into the token. Moving both up by 2 puts the drop at 20 to
        // 71, close to the disc's centre at 45.
        s.Add(Move(0, 2, Path(Place(DropD, 0, -2), White, opacity: 0.45)));
        s.Add(Path(Place(DropD, 0, -2), s.Vertical(new Stop(0, "#0B4F86"), new Stop(1, "#136BAE")), "#0B3F6E", 2.5));
        s.Add(Path("M42 42C39 46 38 50 38 53", null, White, 3.5, 0.55));
        return s;
    }

    static Svg Star()
    {
        var s = New();
        var d = RoundPolyD(StarPoints(48, 51, 44, 21), 6);
        Puff(s, d, Tone.Of("#FFB81F", 0.55, 0.55), lip: 5);
        ClippedGloss(s, d, 44, 34, 24, 12, 0.6);
        return s;
    }

    static Svg Video()
    {
        var s = New();
        Puff(s, RoundRectD(8, 20, 80, 56, 16), Snow, lip: 5);
        Gloss(s, 8, 20, 80, 56, 16, 0.24);
        new Glyph().Fill(RoundPolyD([(38, 32), (64, 48), (38, 64)], 4)).Draw(s, Tone.Of("#7B5CF0", 0.35), 32, 64, lip: 2, sw: 3, shadow: false);
        return s;
    }

    static Svg Hammer()
    {
        var s = New();
        new Glyph().Line("M24 80L54 42", 12).Shine("M24 76L50 43", 3, 0.5).Draw(s, Wood, 40, 82, lip: 4, sw: 4);
        // The head lies across the handle's end, its faces capped in steel.
        var (ux, uy) = (0.79, 0.62);
        // Perpendicular to u and nearly parallel to the handle, so u runs across the handle and v
        // along it. P turns such head coordinates into canvas points around (60, 36): P(22, -12)
        // is about (84.8, 40.2). The handle's end falls inside the head, which is drawn over it.
        var (vx, vy) = (-0.62, 0.79);
        (double, double) P(double u, double v) => (60 + ux * u + vx * v, 36 + uy * u + vy * v);
        var head = RoundPolyD([P(-22, -12), P(22, -12), P(22, 12), P(-22, 12)], 5);
        // The caps start at 20, inside the head's end at 22, so no gap opens between them, and
        // they are 1 unit taller on each side.
        var capA = RoundPolyD([P(-30, -13), P(-20, -13), P(-20, 13), P(-30, 13)], 3);
        var capB = RoundPolyD([P(20, -13), P(30, -13), P(30, 13), P(20, 13)], 3);
        Puff(s, head, Tone.Of("#FF4D6A", 0.35), lip: 5, sw: 4);
        Puff(s, capA, Silver, lip: 5, sw: 4, shadow: false);
        Puff(s, capB, Silver, lip: 5, sw: 4, shadow: false);
        s.Add(Path($"M{F(P(-16, -7).Item1)} {F(P(-16, -7).Item2)}L{F(P(14, -7).Item1)} {F(P(14, -7).Item2)}", null, White, 4, 0.6));
        return s;
    }

    static Svg Magnet()
    {
        var s = New();
        var u = "M26 20V50C26 80 70 80 70 50V20";
        new Glyph().Line(u, 19).Shine("M22 50C22 60 26 66 32 70", 3.5, 0.7).Draw(s, Tone.Of("#FF3D5E", 0.4), 10, 82, lip: 5, sw: 4);
        // Steel ends laid over the red arms, on the same centre lines and at the same width of 19,
        // so they cover the top of each arm exactly. They cast no shadow of their own, since they
        // lie on the magnet.
        new Glyph().Line("M26 14V26M70 14V26", 19).Shine("M20 16V22M64 16V22", 3, 0.8).Draw(s, Silver, 5, 36, lip: 4, sw: 4, shadow: false);
        return s;
    }

    static Svg AddHole()
    {
        var s = New();
        var plate = new Tone("#DCD6FF", "#F4F1FF", "#C8BFF5", "#9C90D8", Ink, White);
        Disc(s, 48, 45, 38, plate, lip: 5);
        s.Add(Circle(48, 45, 25, s.Vertical(new Stop(0, "#120B38"), new Stop(1, "#3A2F86")), Ink, 3));
        s.Add(Path("M27 52A22 22 0 0 0 69 52", null, "#8E84E0", 2.5, 0.7));
        new Glyph().Line("M48 32V58M35 45H61", 10).Draw(s, Tone.Green, 32, 58, lip: 3, sw: 3);
        return s;
    }

    static Svg DoubleBox()
    {
        var s = New();
        void Box(double x, double y, Tone t)
        {
            Puff(s, RoundRectD(x, y, 54, 34, 9), t, lip: 5, sw: 4);
            for (var i = 0; i < 3; i++)
            {
                // Holes at 12, 27 and 42 leave 12 units at both ends of the 54 wide box.
                var cx = x + 12 + i * 15;
                s.Add(Circle(cx, y + 18, 5.5, s.Vertical(new Stop(0, Dark(t.Base, 0.75)), new Stop(1, Dark(t.Base, 0.45))), t.Line, 2));
            }
            s.Add(Rect(x + 8, y + 4, 38, 5, 2.5, White, opacity: 0.5));
        }
        // The rear box comes first; the front one starts at 48, right where the rear one's face
        // ends, and covers part of its lower edge.
        Box(34, 14, Tone.Blue);
        Box(10, 48, Tone.Green);
        return s;
    }

    static Svg Time()
    {
        var s = New();
        new Glyph().Fill(RoundRectD(40, 8, 16, 10, 3)).Line("M48 16V22", 8).Line("M72 26L78 20", 7).Draw(s, Silver, 8, 26, lip: 2, sw: 3.5);
        Disc(s, 48, 52, 34, Tone.Blue, lip: 5);
        s.Add(Circle(48, 52, 25, s.Vertical(new Stop(0, "#FFFFFF"), new Stop(1, "#E4EEFF")), Dark("#3D9BFF", 0.5), 3));
        for (var i = 0; i < 12; i++)
        {
            var a = OnCircle(48, 52, 21, i * 30);
            // Marks run inwards from radius 21. Every third one falls on a quarter hour and is 5
            // long, the others 2.5. The count starts at the right, yet 0, 3, 6 and 9 still hit the
            // four quarters.
            var b = OnCircle(48, 52, i % 3 == 0 ? 16 : 18.5, i * 30);
            s.Add(Path($"M{F(a.X)} {F(a.Y)}L{F(b.X)} {F(b.Y)}", null, Ink, i % 3 == 0 ? 3 : 2, 0.7));
        }
        s.Add(Path("M48 52L48 36M48 52L58 58", null, Ink, 4.5));
        // A thinner red line over the upright hand leaves about 1.15 units of ink on each side as
        // its outline.
        s.Add(Path("M48 52L48 36", null, "#FF4D6A", 2.2));
        s.Add(Circle(48, 52, 4, "#FF4D6A", Ink, 2));
        return s;
    }

    static Svg Music()
    {
        var s = New();
        // The note heads are tilted by 20 degrees, with the stems near their right edges. The beam
        // climbs 10 units from left to right, and so the right stem ends higher, at 16 against 24;
        // both ends stay hidden inside the beam.
        new Glyph().Fill(Place(Avatars.EllipseQ(0, 0, 12, 9), 30, 70, -20)).Fill(Place(Avatars.EllipseQ(0, 0, 12, 9), 66, 62, -20))
            .Line("M40 67V24M76 59V16", 7).Fill(RoundPolyD([(37, 18), (79, 8), (79, 24), (37, 34)], 3))
            .Shine("M24 66C25 63 28 62 31 62", 3, 0.8)
            .Draw(s, Snow, 8, 80, lip: 4, sw: 4);
        return s;
    }

    static Svg Sound()
    {
        var s = New();
        // Speaker and waves mirror about y = 48, so moving one point means moving its partner: 36
        // pairs with 60, and 16 with 80.
        new Glyph().Fill(RoundPolyD([(10, 36), (26, 36), (48, 16), (48, 80), (26, 60), (10, 60)], 4))
            .Line("M60 36C66 42 66 54 60 60", 7).Line("M70 26C82 38 82 58 70 70", 7)
            .Shine("M15 41H24", 3, 0.8)
            .Draw(s, Snow, 16, 80, lip: 4, sw: 4);
        return s;
    }

    static Svg Vibration()
    {
        var s = New();
        new Glyph().Line("M14 34L20 42L14 50L20 58M82 34L76 42L82 50L76 58", 5).Draw(s, Snow, 30, 62, lip: 3, sw: 3.5);
        Puff(s, RoundRectD(30, 12, 36, 70, 9), Snow, lip: 5, sw: 4);
        s.Add(Rect(36, 22, 24, 46, 4, s.Vertical(new Stop(0, "#6D7BFF"), new Stop(1, "#3A2F86")), Ink, 2.5));
        s.Add(Path("M38 42L52 26", null, White, 3, 0.4));
        s.Add(Circle(48, 75, 2.6, Ink));
        return s;
    }

    static Svg Check()
    {
        var s = New();
        new Glyph().Line("M18 50L38 70L78 26", 16).Shine("M22 47L32 57", 4, 0.7).Draw(s, Tone.Of("#4CC93B", 0.4), 20, 72, lip: 5, sw: 4);
        return s;
    }

    static Svg Cross()
    {
        var s = New();
        new Glyph().Line("M24 22L72 70M72 22L24 70", 16).Shine("M26 28L32 34", 4, 0.7).Draw(s, Tone.Red, 18, 74, lip: 5, sw: 4);
        return s;
    }
}
