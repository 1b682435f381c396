/*
 * Draws the vector pictures of the special pieces and hands them out as pairs of name and Svg.
 * `All` walks the whole set, and the builders behind it each make a canvas and fill it. The larger
 * pieces go through a public Draw method that takes an Svg, a position and a size, so `Help` can
 * lay the same drawing over a screw head. Order matters inside a builder: what is added later
 * covers what came before, so shadows and lips go first and highlights last. The shared fields are
 * tones, a colour and the digit paths, and no drawing changes them.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The special pieces that sit on screws: ice, bombs, shutters, locks and keys, chains and ropes, the
/// digits of their counts, their bursts, and the pictures of their help guides. Each leaves the screw's
/// colour and recess readable: ice and shutters are see-through, bombs wear the screw's colour and
/// symbol, locks and chain shackles cover only the edge of the head.
/// </summary>
public static class Pieces
{
    /// <summary>
    /// Must stay at 2 or more: `All` divides by ToggleFrames - 1, and with 1 frame that is 0 / 0.0,
    /// which gives NaN coordinates.
    /// </summary>
    public const int ToggleFrames = 6;

    /// <summary>
    /// The second number is how far the top shade is mixed toward white, the third how far the line
    /// shade is mixed toward the ink; where the third is left out it is 0.62.
    /// </summary>
    static readonly Tone Metal = Tone.Of("#8E96B8", 0.45, 0.6);
    static readonly Tone DarkMetal = Tone.Of("#4B5278", 0.35, 0.55);
    static readonly Tone Brass = Tone.Of("#FFB81F", 0.45);
    static readonly Tone Shutter = Tone.Of("#7B5CF0", 0.35);
    static readonly Tone RopeTone = Tone.Of("#D9A45B", 0.4, 0.6);
    const string IceLine = "#3E9BD0";

    /// <summary>
    /// A lazy iterator: each picture is drawn when the caller reaches it, and a second pass draws
    /// it afresh. The bomb loop needs `Screws.Kinds` to hold at least 12 entries.
    /// </summary>
    public static IEnumerable<(string, Svg)> All()
    {
        for (var d = 0; d <= 9; d++) yield return ($"pieces/num_{d}", Digit(d));
        for (var n = 1; n <= 12; n++)
        {
            yield return ($"pieces/bomb_{n}", Bomb(n, false));
            yield return ($"pieces/bomb_star_{n}", Bomb(n, true));
        }
        yield return ("pieces/bomb_glow", BombGlow());
        for (var t = 0; t <= 3; t++) yield return ($"pieces/ice_{t}", Ice(t));
        yield return ("pieces/ice_shard", IceShard());
        // Spreads the frames evenly over 0 to 1, both ends included: frames 1 to 6 give t = 0,
        // 0.2, 0.4, 0.6, 0.8 and 1. Without the cast, integer division would give 0 for each frame
        // but the last.
        for (var f = 1; f <= ToggleFrames; f++) yield return ($"pieces/toggle/frame_{f}", Toggle((f - 1) / (double)(ToggleFrames - 1)));
        yield return ("pieces/key", Key(false));
        yield return ("pieces/key_fly", Key(true));
        yield return ("pieces/lock", Lock(false));
        yield return ("pieces/lock_open", Lock(true));
        yield return ("pieces/chain_link", ChainLink());
        yield return ("pieces/chain_link_side", ChainLinkSide());
        yield return ("pieces/chain_badge", ChainBadge());
        yield return ("pieces/chain_bit", ChainBit());
        yield return ("pieces/rope_link", RopeLink());
        yield return ("pieces/boom", Boom());
        yield return ("pieces/sparkle", Sparkle());
        foreach (var help in Help()) yield return help;
    }

    // Digits: thick rounded strokes, white on an ink outline, 44 x 60.
    static readonly string[] DigitPaths =
    [
        "M22 10C32 10 34 20 34 30C34 40 32 50 22 50C12 50 10 40 10 30C10 20 12 10 22 10Z",
        "M14 18L24 10V50",
        "M11 18C13 9 32 8 33 19C34 28 23 34 11 50H34",
        "M11 11H32L20 26C29 25 34 31 34 38C34 51 15 53 10 44",
        "M27 50V10L9 37H36",
        "M32 10H15L13 27C24 21 34 27 34 38C34 50 16 52 10 44",
        "M31 12C16 7 10 21 10 34C10 46 16 50 22 50C30 50 34 44 34 37C34 29 28 25 22 25C16 25 11 29 10 35",
        "M10 10H34L18 50",
        "M22 29C13 29 11 23 11 19C11 13 16 10 22 10C28 10 33 13 33 19C33 23 31 29 22 29C12 29 10 35 10 40C10 46 15 50 22 50C29 50 34 46 34 40C34 35 32 29 22 29Z",
        "M34 25C33 31 28 35 22 35C16 35 10 31 10 23C10 15 16 10 22 10C29 10 34 15 34 24C34 38 28 49 13 48",
    ];


    /// <summary>
    /// Strokes one path three times, so d must be 0 to 9, an index into `DigitPaths`. White at 7.5
    /// over ink at 15 leaves a 3.75 border on both sides. The canvas is an exact fit below: a
    /// stroke at y = 50 reaches 57.5, and the shadow, 2.5 lower, reaches 60.
    /// </summary>
    static Svg Digit(int d)
    {
        var s = new Svg(44, 60);
        var p = DigitPaths[d];
        s.Add(Move(0, 2.5, Path(p, null, Shadow, 15, 0.35)));
        s.Add(Path(p, null, Ink, 15, 1));
        s.Add(Path(p, null, s.Vertical(new Stop(0, White), new Stop(1, "#E4E2F4")), 7.5, 1));
        return s;
    }

    /// <summary>A round bomb in the screw's colour, its recess symbol on the belly, a fuse and a count plate.</summary>
    static Svg Bomb(int n, bool star)
    {
        var s = new Svg(100, 100);
        DrawBomb(s, n, star, 50, 54, 29);
        return s;
    }

    /// <summary>
    /// Draws the bomb round (cx, cy) with body radius r; n counts from 1. Positions and shapes
    /// scale with r, but line widths and shadow offsets are fixed, so a much smaller bomb would
    /// look heavier in outline.
    /// </summary>
    public static void DrawBomb(Svg s, int n, bool star, double cx, double cy, double r)
    {
        var k = Screws.Kinds[n - 1];
        var t = new Tone(k.Base, k.Top, Dark(k.Base, 0.08), k.Lip, Ink, White);
        // The fuse: a dark cap and a curled cord with a spark.
        s.Add(Path($"M{F(cx + r * 0.55)} {F(cy - r * 0.9)}C{F(cx + r * 0.75)} {F(cy - r * 1.35)} {F(cx + r * 1.05)} {F(cy - r * 1.3)} {F(cx + r * 0.9)} {F(cy - r * 1.55)}",
            null, Ink, 7, 1));
        // The same curve as the ink stroke before it, at half the width, which leaves 1.75 of ink
        // along each side. A change to one path must be made in both.
        s.Add(Path($"M{F(cx + r * 0.55)} {F(cy - r * 0.9)}C{F(cx + r * 0.75)} {F(cy - r * 1.35)} {F(cx + r * 1.05)} {F(cy - r * 1.3)} {F(cx + r * 0.9)} {F(cy - r * 1.55)}",
            null, "#C9A574", 3.5, 1));
        // One outline serves the shadow, the lip and the body, so round and star bombs share the
        // steps below. The lip sits 3 lower than the body and shows as a rim under it.
        var body = star ? RoundPolyD(StarPoints(cx, cy, r * 1.2, r * 0.86), r * 0.22) : CircleD(cx, cy, r);
        s.Add(Move(1, 5, Path(body, Shadow, opacity: 0.28)));
        s.Add(Move(0, 3, Path(body, t.Lip, Ink, 4)));
        s.Add(Path(body, s.Radial(cx - r * 0.35, cy - r * 0.45, r * 1.6, [new Stop(0, k.Top), new Stop(0.55, k.Base), new Stop(1, Dark(k.Base, 0.25))]), Ink, 4));
        // The cap the fuse comes out of.
        var capX = cx + r * 0.5;
        // The cap's centre is about 0.96 r from the bomb's centre, so it straddles the edge.
        // Turning it about its own centre tilts it without moving it.
        var capY = cy - r * 0.82;
        s.Add(Group($"rotate(35 {F(capX)} {F(capY)})", Path(RoundRectD(capX - r * 0.32, capY - r * 0.2, r * 0.64, r * 0.4, r * 0.1), s.Vertical(new Stop(0, DarkMetal.Top), new Stop(1, DarkMetal.Base)), Ink, 3.5)));
        // Ties the symbol to the body's size: r = 27 gives 0.85, and the r = 29 of the bomb
        // pictures gives about 0.91.
        var scale = r / 27 * 0.85;
        // The backing contrasts with the mark: dark behind a light mark, white behind others. It
        // is drawn first and 0.08 r lower, so it shows as an edge beneath the symbol.
        var offset = k.LightMark ? Dark(k.Base, 0.55) : White;
        s.Add(Group($"translate({F(cx - r * 0.08)} {F(cy + r * 0.08)}) scale({F(scale)})", Screws.Symbol(n, offset), 0.45));
        s.Add(Group($"translate({F(cx - r * 0.08)} {F(cy)}) scale({F(scale)})", Screws.Symbol(n, k.Mark)));
        Spark(s, cx, cy, r);
        // The count plate at the lower right, where the game writes the moves left.
        var px = cx + r * 0.83;
        // The plate's centre is about 1.04 r from the bomb's centre, so it hangs over the edge. It
        // is left blank here; with r = 29 at (50, 54) it lands near (74, 72) with radius 14.5.
        var py = cy + r * 0.62;
        s.Add(Circle(px, py + 2, r * 0.5, Shadow, opacity: 0.3));
        s.Add(Circle(px, py, r * 0.5, s.Radial(px - 3, py - 4, r * 0.6, [new Stop(0, "#FF7A8C"), new Stop(1, "#D21E3C")]), Ink, 3.5));
    }

    /// <summary>
    /// The glow's centre is 4 below the middle of its canvas, as the bomb's is in its own picture,
    /// so the two line up when the canvases are centred on each other. The last stop has opacity 0,
    /// which avoids a hard rim.
    /// </summary>
    static Svg BombGlow()
    {
        var s = new Svg(150, 150);
        s.Add(Circle(75, 79, 72, s.Radial(75, 79, 72, [new Stop(0, "#FFE27A", 0.9), new Stop(0.45, "#FF7A3D", 0.7), new Stop(1, "#FF3D3D", 0)])));
        return s;
    }

    /// <summary>A clear block of ice over the head: the colour under it reads through; cracks grow as its count drops.</summary>
    static Svg Ice(int turn)
    {
        var s = new Svg(100, 100);
        DrawIce(s, turn, 50, 48, 40);
        return s;
    }

    /// <summary>
    /// h is half the block's width and height, and turn is the count left. From 3 up the ice is
    /// whole; at 0 it is shattered, paler and has no count plate.
    /// </summary>
    public static void DrawIce(Svg s, int turn, double cx, double cy, double h)
    {
        var d = RoundPolyD([(cx - h, cy - h * 0.75), (cx + h * 0.7, cy - h), (cx + h, cy + h * 0.6), (cx - h * 0.65, cy + h)], h * 0.25);
        // Thins the block at count 0. The cracks below do not use it, so they stand out against
        // the faded ice.
        var fade = turn == 0 ? 0.55 : 1;
        s.Add(Move(0, 4, Path(d, IceLine, opacity: 0.25 * fade)));
        s.Add(Path(d, s.Linear(0, 0, 1, 1, new Stop(0, "#F2FDFF", 0.7 * fade), new Stop(0.5, "#A6E6FF", 0.35 * fade), new Stop(1, "#6CC8F2", 0.5 * fade)), IceLine, 3.5, fade));
        // Clips to the block's own outline, because some lines start outside it: the first crack
        // begins at cy - h, while the slanting top edge is at about cy - 0.92 h there.
        var clip = s.Clip($"<path d=\"{d}\"/>");
        var inner = new List<string>
        {
            Path($"M{F(cx - h * 0.75)} {F(cy - h * 0.2)}L{F(cx - h * 0.25)} {F(cy - h * 0.7)}", null, White, 6, 0.8 * fade),
            Path($"M{F(cx - h * 0.7)} {F(cy + h * 0.15)}L{F(cx - h * 0.6)} {F(cy + h * 0.05)}", null, White, 5, 0.7 * fade),
        };
        // Cracks: one at 2, more at 1, a shatter at 0.
        var cracks = turn switch { >= 3 => 0, 2 => 1, 1 => 3, _ => 5 };
        // Ordered, since a stage takes the first few: a later stage keeps the earlier cracks and
        // adds to them. Later lines also start, pass or end at points of earlier ones, so they
        // read as branches; moving a shared point means moving it in each line. The highest crack
        // count, 5, must not exceed this list.
        string[] lines =
        [
            $"M{F(cx + h * 0.15)} {F(cy - h)}L{F(cx + h * 0.05)} {F(cy - h * 0.35)}L{F(cx + h * 0.4)} {F(cy + h * 0.05)}L{F(cx + h * 0.3)} {F(cy + h * 0.45)}",
            $"M{F(cx - h)} {F(cy + h * 0.35)}L{F(cx - h * 0.4)} {F(cy + h * 0.2)}L{F(cx + h * 0.05)} {F(cy - h * 0.35)}",
            $"M{F(cx + h)} {F(cy - h * 0.1)}L{F(cx + h * 0.4)} {F(cy + h * 0.05)}L{F(cx + h * 0.1)} {F(cy + h * 0.95)}",
            $"M{F(cx - h * 0.45)} {F(cy - h * 0.9)}L{F(cx - h * 0.25)} {F(cy - h * 0.3)}L{F(cx - h * 0.4)} {F(cy + h * 0.2)}",
            $"M{F(cx - h * 0.4)} {F(cy + h * 0.2)}L{F(cx - h * 0.3)} {F(cy + h * 0.95)}",
        ];
        // Each crack is a blue line with a thinner white copy 1.5 right and down, which gives the
        // split a lit edge. Count 1 draws three cracks, so six paths.
        for (var i = 0; i < cracks; i++)
        {
            inner.Add(Path(lines[i], null, IceLine, 3.2, 0.9));
            inner.Add(Move(1.5, 1.5, Path(lines[i], null, White, 1.6, 0.9)));
        }
        s.Add(Group("", inner, clip: clip));
        s.Add(Circle(cx + h * 0.55, cy - h * 0.55, h * 0.07, White, opacity: 0.9 * fade));
        // No plate at 0, as there is no count left to show on it.
        if (turn > 0)
        {
            // The count's plate at the top right.
            var px = cx + h * 0.68;
            var py = cy - h * 0.58;
            s.Add(Circle(px, py + 2, h * 0.33, Shadow, opacity: 0.3));
            s.Add(Circle(px, py, h * 0.33, s.Radial(px - 3, py - 4, h * 0.4, [new Stop(0, "#7FD8FF"), new Stop(1, "#2E86C8")]), Ink, 3.5));
        }
    }

    static Svg IceShard()
    {
        var s = new Svg(24, 24);
        s.Add(Path("M3 19L12 3L21 15Z", s.Vertical(new Stop(0, White), new Stop(1, "#A6E6FF")), IceLine, 2));
        return s;
    }

    /// <summary>
    /// A shutter at t from closed (0) to open (1): two see-through blades slide apart inside a ring,
    /// so even shut the screw's colour shows; the ring stays when it is open.
    /// </summary>
    static Svg Toggle(double t)
    {
        var s = new Svg(100, 100);
        DrawToggle(s, t, 50, 48, 36);
        return s;
    }

    /// <summary>
    /// Expects t within 0 to 1 and does not clamp it; beyond 1 the easing curve turns back and the
    /// blades would start to close again.
    /// </summary>
    public static void DrawToggle(Svg s, double t, double cx, double cy, double r)
    {
        // Eases the slide, slow at both ends: t = 0.2 gives 0.104, 0.5 gives 0.5 and 0.8 gives
        // 0.896.
        var e = t * t * (3 - 2 * t);
        var clip = s.Clip($"<circle cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"{F(r)}\"/>");
        // Slightly more than a blade's width, so at t = 1 both blades are wholly outside the clip
        // circle.
        var shift = r * 1.05 * e;
        var blades = new List<string>();
        foreach (var side in new[] { -1, 1 })
        {
            // Shut, the left blade runs from cx - r to cx - 1.5 and the right one from cx + 1.5 to
            // cx + r, which leaves a narrow seam; opening moves each outward by the same shift.
            var x0 = side < 0 ? cx - r - shift : cx + shift;
            var blade = RoundRectD(x0 + (side < 0 ? 0 : 1.5), cy - r, r - 1.5, r * 2, 3);
            blades.Add(Path(blade, s.Vertical(new Stop(0, Shutter.Top, 0.78), new Stop(1, Shutter.Base, 0.72)), Shutter.Line, 3));
            // Stripes across each blade, so a shut screw reads as shut even in grey.
            for (var k = 0; k < 3; k++)
            {
                // Gives stripes at 0.55 r above the centre, on it and 0.55 r below. They are
                // placed from x0, so they travel with the blade; their fixed insets need r to be
                // above 14.
                var y = cy - r * 0.55 + k * r * 0.55;
                blades.Add(Path($"M{F(x0 + 6)} {F(y)}H{F(x0 + r - 8)}", null, White, 4, 0.55));
            }
        }
        s.Add(Group("", blades, opacity: 1 - e * 0.2, clip: clip));
        // The ring the blades run in.
        s.Add(Move(0, 3, Circle(cx, cy, r + 4, null, Shutter.Lip, 8)));
        // Drawn outside the clipped group, so the ring stays whole. Ink at 11 under colour at 6
        // leaves 2.5 of outline on both sides, and the inner edge, at r - 1.5, hides where the
        // blades are cut.
        s.Add(Circle(cx, cy, r + 4, null, Ink, 11));
        s.Add(Circle(cx, cy, r + 4, null, s.Vertical(new Stop(0, Shutter.Top), new Stop(1, Shutter.Base)), 6));
        s.Add(Circle(cx - r * 0.55, cy - r * 0.75, 3, White, opacity: 0.9));
    }

    /// <summary>A gold key lying across the lower edge of the head; in flight it shines.</summary>
    static Svg Key(bool flying)
    {
        var s = new Svg(64, 40);
        if (flying) s.Add(Ellipse(32, 20, 31, 19, s.RadialBox(0.5, 0.5, 0.5, new Stop(0, "#FFF3B0", 0.9), new Stop(1, "#FFB81F", 0))));
        DrawKey(s, 6, 20, 1);
        return s;
    }

    /// <summary>
    /// x is near the key's left end and y is its long axis, not a centre. At k = 1 the key runs
    /// from x + 1 to x + 50, and its teeth reach y + 10.
    /// </summary>
    public static void DrawKey(Svg s, double x, double y, double k)
    {
        // Two circles in one path: the even-odd rule makes the inner one a hole, so each fill of
        // this path must pass it.
        var bow = CircleD(x + 10 * k, y, 9 * k) + CircleD(x + 10 * k, y, 4 * k);
        var shaft = $"M{F(x + 17 * k)} {F(y - 3.5 * k)}H{F(x + 50 * k)}V{F(y + 3.5 * k)}H{F(x + 46 * k)}V{F(y + 10 * k)}H{F(x + 40 * k)}V{F(y + 3.5 * k)}H{F(x + 36 * k)}V{F(y + 8 * k)}H{F(x + 31 * k)}V{F(y + 3.5 * k)}H{F(x + 17 * k)}Z";
        s.Add(Move(0, 3, Path(shaft, Shadow, opacity: 0.3), Path(bow, Shadow, opacity: 0.3, extra: "fill-rule=\"evenodd\"")));
        s.Add(Path(shaft, s.Vertical(new Stop(0, Brass.Top), new Stop(1, Brass.Base)), Ink, 3));
        // Added after the shaft to cover the join: the shaft starts at x + 17 k, inside the bow's
        // edge at x + 19 k.
        s.Add(Path(bow, s.Vertical(new Stop(0, Brass.Top), new Stop(1, Brass.Base)), Ink, 3, extra: "fill-rule=\"evenodd\""));
        s.Add(Path($"M{F(x + 20 * k)} {F(y - 1.5 * k)}H{F(x + 47 * k)}", null, White, 1.6 * k, 0.8));
        s.Add(Circle(x + 7 * k, y - 5 * k, 1.6 * k, White, opacity: 0.9));
    }

    /// <summary>A padlock hanging over the head's lower half; opened, its shackle swings up and free.</summary>
    static Svg Lock(bool open)
    {
        var s = new Svg(60, 66);
        DrawLock(s, 30, 44, 1, open);
        return s;
    }

    /// <summary>
    /// (cx, cy) lies in the upper part of the body, which spans cy - 7 k to cy + 19 k. The
    /// shackle's curve tops out at cy - 27 k when shut and cy - 37 k when open, so a canvas needs
    /// that room above.
    /// </summary>
    public static void DrawLock(Svg s, double cx, double cy, double k, bool open)
    {
        var dy = open ? -10 * k : 0;
        // Shut, both legs end at cy - 4 k, 3 k below the body's top edge, and the body drawn later
        // hides the ends. Open, the left leg ends at cy - 14 k and the right at cy - 18 k, both
        // clear of the body.
        var shackle = $"M{F(cx - 11 * k)} {F(cy - 4 * k + dy)}V{F(cy - 16 * k + dy)}A{F(11 * k)} {F(11 * k)} 0 0 1 {F(cx + 11 * k)} {F(cy - 16 * k + dy)}V{F(cy - 4 * k + (open ? -4 * k : 0) + dy)}";
        s.Add(Path(shackle, null, Ink, 9 * k, 1));
        s.Add(Path(shackle, null, s.Vertical(new Stop(0, Metal.Top), new Stop(1, Metal.Base)), 4.5 * k, 1));
        var body = RoundRectD(cx - 17 * k, cy - 7 * k, 34 * k, 26 * k, 6 * k);
        s.Add(Move(0, 3, Path(body, Brass.Lip, Ink, 3)));
        s.Add(Path(body, s.Vertical(new Stop(0, Brass.Top), new Stop(0.6, Brass.Base), new Stop(1, Brass.Bottom)), Ink, 3));
        s.Add(Path($"M{F(cx - 12 * k)} {F(cy - 3 * k)}H{F(cx + 10 * k)}", null, White, 2.5 * k, 0.7));
        s.Add(Circle(cx, cy + 4 * k, 4 * k, Ink));
        s.Add(Path($"M{F(cx - 2 * k)} {F(cy + 5 * k)}L{F(cx - 3 * k)} {F(cy + 12 * k)}H{F(cx + 3 * k)}L{F(cx + 2 * k)} {F(cy + 5 * k)}Z", Ink));
    }

    static Svg ChainLink()
    {
        var s = new Svg(60, 26);
        // The inner rectangle is cut out by the even-odd fill, leaving metal 11 wide at the ends
        // and 6 above and below.
        var ring = RoundRectD(3, 3, 54, 20, 10) + RoundRectD(14, 9, 32, 8, 4);
        s.Add(Move(0, 2, Path(ring, Shadow, opacity: 0.3, extra: "fill-rule=\"evenodd\"")));
        s.Add(Path(ring, s.Vertical(new Stop(0, Metal.Top), new Stop(0.5, Metal.Base), new Stop(1, Metal.Bottom)), Ink, 2.5, extra: "fill-rule=\"evenodd\""));
        s.Add(Path("M10 6.5H48", null, White, 2, 0.7));
        return s;
    }

    /// <summary>
    /// Has the same 54 length and 3 inset as the face-on link, so the two match end to end.
    /// </summary>
    static Svg ChainLinkSide()
    {
        var s = new Svg(60, 14);
        s.Add(Path(RoundRectD(3, 2, 54, 10, 5), s.Vertical(new Stop(0, Metal.Top), new Stop(1, Metal.Bottom)), Ink, 2.5));
        s.Add(Path("M9 5H51", null, White, 1.6, 0.7));
        return s;
    }

    /// <summary>A heavy shackle ring round the held screw, its plate below for the number of chains on it.</summary>
    static Svg ChainBadge()
    {
        var s = new Svg(100, 100);
        DrawShackle(s, 50, 45, 1);
        return s;
    }

    public static void DrawShackle(Svg s, double cx, double cy, double k)
    {
        // The band runs from 32 k to 40 k; its middle, 36 k, is the radius used for the rivets and
        // the highlight arc, so a change of width must carry over to them.
        var ring = CircleD(cx, cy, 40 * k) + CircleD(cx, cy, 32 * k);
        s.Add(Move(0, 3, Path(ring, Shadow, opacity: 0.3, extra: "fill-rule=\"evenodd\"")));
        s.Add(Path(ring, s.Vertical(new Stop(0, Metal.Top), new Stop(0.5, Metal.Base), new Stop(1, Metal.Bottom)), Ink, 3, extra: "fill-rule=\"evenodd\""));
        // Rivets sit on the diagonals, which keeps them clear of the plate at the bottom of the
        // ring.
        foreach (var a in new[] { 45.0, 135, 225, 315 })
        {
            var rad = a * Math.PI / 180;
            s.Add(Circle(cx + 36 * k * Math.Cos(rad), cy + 36 * k * Math.Sin(rad), 3 * k, DarkMetal.Base, Ink, 1.5));
        }
        s.Add(Path($"M{F(cx - 26 * k)} {F(cy - 24 * k)}A{F(36 * k)} {F(36 * k)} 0 0 1 {F(cx + 10 * k)} {F(cy - 35 * k)}", null, White, 2.5 * k, 0.75));
        var py = cy + 30 * k;
        s.Add(Circle(cx, py + 2, 12 * k, Shadow, opacity: 0.3));
        s.Add(Circle(cx, py, 12 * k, s.Radial(cx - 3, py - 4, 14 * k, [new Stop(0, DarkMetal.Top), new Stop(1, DarkMetal.Lip)]), Ink, 3));
    }

    static Svg ChainBit()
    {
        var s = new Svg(20, 12);
        s.Add(Path(RoundRectD(1.5, 1.5, 17, 9, 4.5) + RoundRectD(6, 4.5, 8, 3, 1.5), Metal.Base, Ink, 1.5, extra: "fill-rule=\"evenodd\""));
        return s;
    }

    /// <summary>A short length of twisted rope, drawn along its length so that a link can be stretched to fit.</summary>
    static Svg RopeLink()
    {
        var s = new Svg(40, 16);
        s.Add(Path(RoundRectD(1, 2, 38, 12, 6), s.Vertical(new Stop(0, RopeTone.Top), new Stop(0.6, RopeTone.Base), new Stop(1, RopeTone.Lip)), RopeTone.Line, 2));
        // Strands start at x = 4, 12, 20, 28 and 36. x is a whole number, so it goes into the path
        // directly, without `F`.
        for (var x = 4; x < 40; x += 8)
            s.Add(Path($"M{x} 13L{x + 6} 3", null, RopeTone.Lip, 2.5, 0.8));
        s.Add(Path("M4 5H36", null, White, 1.4, 0.5));
        return s;
    }

    static Svg Boom()
    {
        var s = new Svg(120, 120);
        var pts = StarPoints(60, 60, 56, 38, 9, 0.2);
        // The gradient's radius, 58, is just over the star's 56, so the tips come close to the
        // last, reddest stop.
        s.Add(Path(RoundPolyD(pts, 10), s.Radial(60, 60, 58, [new Stop(0, "#FFF6C8"), new Stop(0.45, "#FFD23D"), new Stop(0.8, "#FF8A3D"), new Stop(1, "#FF4D3D", 0.8)])));
        s.Add(Circle(60, 60, 22, "#FFFFFF", opacity: 0.7));
        return s;
    }

    static Svg Sparkle()
    {
        var s = new Svg(30, 30);
        // The four curves share the centre as control point, which pulls the sides inward and
        // leaves four thin points.
        s.Add(Path("M15 1Q15 15 29 15Q15 15 15 29Q15 15 1 15Q15 15 15 1Z", White, "#FFB81F", 2));
        return s;
    }

    /// <summary>The help guides' pictures: a screw with the piece on it, as the board shows it.</summary>
    static IEnumerable<(string, Svg)> Help()
    {
        var ice = new Svg(100, 100);
        // The head goes in first, so the ice tints it and its colour shows through; at count 2 the
        // block has one crack and a plate.
        Screws.Head(ice, 5, 50, 50, 30);
        DrawIce(ice, 2, 50, 50, 38);
        yield return ("pieces/help_ice", ice);

        var bomb = new Svg(100, 100);
        DrawBomb(bomb, 4, false, 46, 56, 28);
        yield return ("pieces/help_bomb", bomb);

        var toggle = new Svg(100, 100);
        Screws.Head(toggle, 3, 50, 50, 30);
        // Part open: t = 0.35 eases to about 0.28, which moves each blade about 10 outward and
        // bares the middle of the screw.
        DrawToggle(toggle, 0.35, 50, 50, 34);
        yield return ("pieces/help_toggle", toggle);

        var lockKit = new Svg(100, 100);
        Screws.Head(lockKit, 1, 40, 40, 26);
        DrawLock(lockKit, 40, 58, 0.9, false);
        DrawKey(lockKit, 46, 82, 0.9);
        yield return ("pieces/help_lock", lockKit);

        var chain = new Svg(100, 100);
        for (var i = 0; i < 4; i++)
        {
            // Steps 15 right and 12 up, from (8, 78) to (53, 42). That slope is about 38 degrees,
            // so the turn lays each link along the line.
            chain.BeginGroup($"translate({F(8 + i * 15)} {F(78 - i * 12)}) rotate(-38)");
            chain.Add(Path(RoundRectD(-12, -5, 24, 10, 5) + RoundRectD(-6, -2, 12, 4, 2), Metal.Base, Ink, 2, extra: "fill-rule=\"evenodd\""));
            chain.EndGroup();
        }
        // Added after the links, so the head covers the end of the chain. The shackle's inner
        // radius, 32 * 0.72 = 23, just clears the head's 22.
        Screws.Head(chain, 7, 64, 36, 22);
        DrawShackle(chain, 64, 36, 0.72);
        yield return ("pieces/help_chain", chain);

        var rope = new Svg(100, 100);
        // The rope's ends lie within the two heads, which are drawn later and hide them. The wider
        // dark stroke leaves 2.5 of edge on both sides of the lighter one.
        rope.Add(Path("M22 64C40 86 62 86 78 64", null, RopeTone.Line, 11, 1));
        rope.Add(Path("M22 64C40 86 62 86 78 64", null, RopeTone.Base, 6, 1));
        Screws.Head(rope, 2, 22, 58, 18);
        Screws.Head(rope, 8, 78, 58, 18);
        yield return ("pieces/help_rope", rope);
    }

}
