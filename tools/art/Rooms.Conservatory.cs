/*
 * Builds room plan 4. `Conservatory` layers its backdrop from far to near: `GardenView` first,
 * then the window frame, the brick wall, the floor and the light. It then calls the piece methods,
 * which draw into pictures of their own, and returns them with the backdrop in a `RoomPlan`.
 * `SillY` ties garden and wall together, as both measure from it. The pieces rely on painting
 * order too: stems, handles and legs go down before the pots, cups and seats that hide their ends.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The fourth room, a sunny conservatory: a wall of glass onto the garden, a brick sill, warm terracotta tiles.</summary>
public static partial class Rooms
{
    /// <summary>
    /// `WickerChair` draws its back and seat in this tone and takes only the Lip colour for the
    /// weave, so the strands darken along with it.
    /// </summary>
    static readonly Tone Wicker = Tone.Of("#E3A857", 0.4);
    /// <summary>
    /// Shared by the rug and by the cords of the hanging plant.
    /// </summary>
    static readonly Tone Jute = Tone.Of("#E8C98A", 0.4);
    /// <summary>
    /// `BirdCage` gives its bird the same values through a separate call, so a change here reaches
    /// the crockery and the pots but not the bird.
    /// </summary>
    static readonly Tone Glaze = Tone.Of("#3D9BFF", 0.5);

    /// <summary>Where the glass ends and the low brick wall begins.</summary>
    const double SillY = 840;

    static RoomPlan Conservatory()
    {
        var s = Backdrop("#8FD8FF", "#E0F6FF");
        // Must stay ahead of the frame and the wall, which cover the garden where they cross it.
        GardenView(s);
        // The glass wall's frame: posts, arched heads and a transom.
        for (var i = 0; i < 4; i++)
        {
            var x = i * 250.0;
            // A bay is 250 wide with posts at x + 22 and x + 228. The dark line, 26 wide, goes
            // under a white one of 16 on the same path, leaving (26 - 16) / 2 = 5 of outline on
            // either side. The two path strings must stay identical.
            s.Add(Path($"M{F(x + 22)} {F(SillY)}V200C{F(x + 22)} 120 {F(x + 228)} 120 {F(x + 228)} 200V{F(SillY)}", null, Ink, 26));
            s.Add(Path($"M{F(x + 22)} {F(SillY)}V200C{F(x + 22)} 120 {F(x + 228)} 120 {F(x + 228)} 200V{F(SillY)}", null, White, 16));
            // The thinner bars use the same double stroke: 16 under 8 leaves 4 of outline on
            // either side.
            s.Add(Path($"M{F(x + 125)} 130V{F(SillY)}M{F(x + 22)} 520H{F(x + 228)}", null, Ink, 16));
            s.Add(Path($"M{F(x + 125)} 130V{F(SillY)}M{F(x + 22)} 520H{F(x + 228)}", null, White, 8));
            s.Add(Path($"M{F(x + 50)} {F(SillY - 20)}L{F(x + 110)} 560M{F(x + 140)} 500L{F(x + 200)} 240", null, White, 14, 0.25));
        }
        // The beam ends at 130, where the middle bars begin. The arches peak at 140, and half
        // their 26 wide line takes them up to 127, so the beam has to come after them to cut that
        // off cleanly.
        s.Add(Rect(-10, 60, W + 20, 70, 0, s.Vertical(new Stop(0, White), new Stop(1, "#E2DAFA")), Ink, 4));
        s.Add(Rect(0, 130, W, 8, 0, Shadow, opacity: 0.12));
        // The low wall of pale bricks under a wide sill.
        s.Add(Rect(0, SillY, W, FloorY - SillY, 0, "#F4E3D0"));
        // Bricks begin at 868, just where the sill ends (832 + 36). Cells are 100 by 40 and bricks
        // 92 by 32, which leaves 8 of the pale wall showing as mortar. Odd rows start at -50, half
        // a brick back, for a running bond. The last row may reach almost 6 below `FloorY`, so the
        // floor has to be painted afterwards.
        for (var (y, row) = (SillY + 28, 0); y < FloorY - 30; y += 40, row++)
            for (var x = (row % 2) * -50.0; x < W; x += 100)
                s.Add(Rect(x + 4, y + 4, 92, 32, 6, s.Vertical(new Stop(0, "#FFF3E6"), new Stop(1, "#F1D7BE")), "#D9B89A", 3));
        Puff(s, RoundRectD(-10, SillY - 8, W + 20, 36, 8), Snow, 6, 4, shadow: false);
        // The remainder spreads the colours without a plain checkerboard: (1, 1) gives 10 % 5 = 0,
        // the darkest; (0, 1) gives 3, the middle one; (1, 0) gives 2, the lightest. A negative
        // remainder would also fall to the lightest.
        Tiles(s, (i, j) => ((i * 7 + j * 3) % 5) switch { 0 => "#D9744A", 1 or 3 => "#E98A5B", _ => "#F09A68" }, "#F6D7B8", 160, 7);
        Trim(s, Tone.CreamTone);
        // Reaches down to 64, over the beam's top edge at 60, so no gap opens between them.
        s.Add(Rect(-10, -10, W + 20, 74, 0, s.Vertical(new Stop(0, White), new Stop(1, "#F1E8FF")), Ink, 4));
        Finish(s, 500, 500, 1000, "#FFF6C8", 0.45);
        // As in the bedroom's list, the first numbers run from 1 to 8 and the fourth numbers use 1
        // to 8 once each, so swap two of them instead of changing one.
        return new RoomPlan(4, "Conservatory", s,
        [
            new(1, 320, 1180, 6, WickerChair()),
            new(2, 580, 1250, 7, BistroTable()),
            new(3, 846, 1000, 5, Palm()),
            new(4, 480, 1320, 1, JuteRug()),
            new(5, 720, 360, 3, HangingPlant()),
            new(6, 120, 1010, 4, PlantLadder()),
            new(7, 270, 340, 2, BirdCage()),
            new(8, 740, 1430, 8, WateringCan()),
        ]);
    }

    static void GardenView(Svg s)
    {
        Cloud(s, 200, 260, 40);
        Cloud(s, 720, 200, 52);
        Cloud(s, 520, 360, 30, 0.8);
        var far = "#9FE08E";
        // The round treetops are centred at 690, and the lawn painted next, from 680 down, hides
        // their lower halves.
        foreach (var (x, r) in new[] { (60.0, 110.0), (260, 90), (450, 120), (660, 100), (880, 130) })
            s.Add(Circle(x, SillY - 150, r, far, Dark(far, 0.35), 4));
        s.Add(Rect(0, SillY - 160, W, 160, 0, "#7FD66E", Ink, 4));
        // Humps 80 wide in steps of 90. Their ends lie at 690 and their control points at 650, so
        // they peak at 0.25 * 690 + 0.75 * 650 = 660, which is 20 above the lawn's edge.
        for (var x = 30.0; x < W; x += 90)
            s.Add(Path($"M{F(x)} {F(SillY - 150)}C{F(x + 20)} {F(SillY - 190)} {F(x + 60)} {F(SillY - 190)} {F(x + 80)} {F(SillY - 150)}", "#7FD66E", Ink, 4));
        // The same green without an outline, from 692 down, paints away the dark line along the
        // lawn's bottom. All three greens must match for the joins to vanish.
        s.Add(Rect(0, SillY - 148, W, 150, 0, "#7FD66E"));
        // The remainder of x by 3 staggers the flowers in height: 90 gives 0 and y = 750, 520
        // gives 1 and 764, 800 gives 2 and 778.
        foreach (var (x, c) in new[] { (90.0, "#FF7FA8"), (210, "#FFD93D"), (360, "#FFFFFF"), (520, "#FF7FA8"), (640, "#FFD93D"), (800, "#FFFFFF"), (930, "#FF7FA8") })
            s.Add(Circle(x, SillY - 90 + (x % 3) * 14, 9, c, Ink, 3));
    }

    static Svg WickerChair()
    {
        var s = new Svg(300, 340);
        Grounded(s, 150, 326, 140, 12);
        // A fan back woven in rings, a round seat and a cushion.
        var back = "M150 300C40 300 10 200 14 130C18 50 80 10 150 10C220 10 282 50 286 130C290 200 260 300 150 300Z";
        Puff(s, back, Wicker, 8, Sw);
        var clip = s.Clip($"<path d=\"{back}\"/>");
        // Seven strands fan out from (150, 250) over the upper half circle: k = 0 points left, k =
        // 3 straight up, k = 6 right. They are 300 long on purpose, beyond the back, and the clip
        // trims them. The 6.0 matters: whole-number division would give 0 for k below 6 and stack
        // six strands on one another.
        s.Add(Group("", [.. Enumerable.Range(0, 7).Select(k => Path($"M150 250L{F(150 + 300 * Math.Cos(Math.PI * (1 + k / 6.0)))} {F(250 + 300 * Math.Sin(Math.PI * (1 + k / 6.0)))}", null, Wicker.Lip, 5, 0.6))], clip: clip));
        foreach (var r in new[] { 80.0, 150, 220 }) s.Add(Group("", [Circle(150, 250, r, null, Wicker.Lip, 4, 0.45)], clip: clip));
        Legs(s, WoodDark, 290, 28, 20, 70, 230);
        // The seat comes after the legs and reaches down to 296, which hides their start at 290.
        Puff(s, EllipseD(150, 262, 120, 34), Wicker, 8, Sw, shadow: false);
        Part(s, 54, 214, 192, 56, 26, Tone.Of("#FF7FA8", 0.45), 6, 0.32);
        Puff(s, Place("M-44 -34C-14 -40 14 -40 44 -34C50 -10 50 10 44 34C14 40 -14 40 -44 34C-50 10 -50 -10 -44 -34Z", 150, 176, -6), Tone.Of("#FFD93D", 0.5, 0.55), 5, Sw, shadow: false);
        return s;
    }

    static Svg BistroTable()
    {
        var s = new Svg(250, 260);
        Grounded(s, 125, 248, 96, 12);
        var iron = Tone.Of("#6FE0D2", 0.45);
        new Glyph().Line("M125 130V226M125 226C100 226 70 234 60 246M125 226C150 226 180 234 190 246", 12).Draw(s, iron, 130, 246, lip: 3, sw: 4);
        Puff(s, EllipseD(125, 128, 116, 24), Snow, 10, Sw, shadow: false);
        // A cake on a stand and a teacup.
        Part(s, 56, 84, 62, 40, 12, Tone.Of("#FFB3D1", 0.5), 3, 0.3);
        s.Add(Path("M56 92C66 104 76 92 86 104C96 92 106 104 118 92", null, White, 8));
        Disc(s, 88, 72, 8, Tone.Red, 2, 3, false);
        // The plate follows the cake so that its rim covers the cake's lower edge at 124.
        Puff(s, EllipseD(87, 128, 44, 8), Snow, 2, 4, shadow: false);
        // Handle first: its ends, at x = 180 and 182, disappear under the cup, which reaches 184.
        new Glyph().Line("M180 98C198 94 198 116 182 118", 7).Draw(s, Glaze, 94, 118, lip: 0, sw: 3.5, shadow: false);
        Part(s, 148, 90, 36, 34, 10, Glaze, 3, 0.3);
        Puff(s, EllipseD(166, 124, 32, 7), Snow, 2, 4, shadow: false);
        s.Add(Path("M158 84C152 74 162 68 156 58M170 84C164 74 174 68 168 58", null, White, 4, 0.8));
        return s;
    }

    static Svg Palm()
    {
        var s = new Svg(300, 640);
        Grounded(s, 150, 626, 96, 12);
        new Glyph().Line("M150 470C146 380 152 260 150 150", 22).Draw(s, Tone.Of("#C98552", 0.3), 150, 470, lip: 0, sw: 4, shadow: false);
        s.Add(Path("M140 440H162M138 390H160M142 340H162M140 290H160M141 240H160M142 194H158", null, Dark("#C98552", 0.4), 4, 0.7));
        // Fronds arch out and droop, each a long leaf with a rib, the left ones mirrored.
        var fronds = new Glyph();
        // Ribs are collected here and drawn only after the fronds, because all the fronds are
        // painted in one go and would cover them.
        var ribs = new List<string>();
        foreach (var (a, k, side) in new[] { (-130.0, 0.62, -1), (130, 0.62, 1), (-70, 0.78, -1), (70, 0.78, 1), (-20, 0.85, -1), (20, 0.85, 1), (-100, 0.7, 1) })
        {
            // Mirrors a left frond by negating the first number of every "x y" pair, so C20 -60
            // becomes C-20 -60. This works only while the path consists of pairs parted by one
            // space; an H, V or A command would be garbled. The invariant culture keeps the
            // decimal point whatever the machine's settings.
            string Flip(string d) => side > 0 ? d : System.Text.RegularExpressions.Regex.Replace(d, @"(-?[0-9.]+) (-?[0-9.]+)", m => $"{F(-double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))} {m.Groups[2].Value}");
            fronds.Fill(Place(Flip("M0 0C20 -60 70 -100 130 -96C150 -94 160 -80 166 -60C130 -80 80 -70 40 -30C26 -16 14 -6 0 0Z"), 150, 150, a * 0.5, k));
            // Takes the same position, angle and scale as the frond above, which keeps the rib on
            // its leaf.
            ribs.Add(Place(Flip("M10 -8C50 -60 100 -84 150 -76"), 150, 150, a * 0.5, k));
        }
        fronds.Draw(s, Leaf, 40, 170, lip: 4, sw: 4);
        foreach (var d in ribs) s.Add(Path(d, null, Dark("#3FBF4A", 0.35), 3.5, 0.6));
        Puff(s, RoundPolyD([(84, 480), (216, 480), (200, 612), (100, 612)], 12), Glaze, 6, Sw, shadow: false);
        s.Add(Path("M94 530H206", null, White, 8, 0.5));
        // The rim comes last and spans 462 to 492, hiding the foot of the trunk at 470.
        Part(s, 72, 462, 156, 30, 12, Glaze, 4, 0.3);
        return s;
    }

    static Svg JuteRug()
    {
        var s = new Svg(640, 170);
        var rug = EllipseD(320, 82, 312, 72);
        s.Add(Move(0, 8, Path(rug, Shadow, opacity: 0.18)));
        Puff(s, rug, Jute, 5, Sw, shadow: false);
        // Rings shrink inside the 312 by 72 edge, all around the rug's own centre, so they must
        // move with it.
        foreach (var (rx, ry) in new[] { (260.0, 58.0), (200, 44), (140, 30) })
            s.Add(Ellipse(320, 82, rx, ry, null, Jute.Lip, 4, 0.6));
        s.Add(Ellipse(320, 82, 290, 64, null, "#4CC93B", 6, 0.8));
        return s;
    }

    static Svg HangingPlant()
    {
        var s = new Svg(200, 560);
        const string Cord = "M100 0V250M100 250L36 392M100 250L164 392";
        var vine = new Glyph();
        foreach (var (x, len) in new[] { (44.0, 110.0), (80, 136), (120, 130), (156, 100) })
        {
            // A strand bows 14 to the left, then 14 to the right, and ends straight below its
            // start. The longest, 136, ends at 556, just inside the picture's 560.
            vine.Line($"M{F(x)} 420C{F(x - 14)} {F(420 + len * 0.4)} {F(x + 14)} {F(420 + len * 0.7)} {F(x)} {F(420 + len)}", 7);
            // Quarter steps give three leaves, at 0.25, 0.5 and 0.75 of the length; only the first
            // hangs on the left. For a length of 110 they sit at 447.5, 475 and 502.5.
            for (var t = 0.25; t < 1; t += 0.25)
                vine.Fill(Place("M0 0C-10 -6 -14 -18 -4 -22C2 -16 6 -8 0 0Z", x + (t < 0.5 ? -8 : 8), 420 + len * t, t < 0.5 ? -50 : 50, 1.2));
        }
        vine.Draw(s, Leaf, 420, 560, lip: 3, sw: 3.5);
        Plant(s, 100, 380, 136, 84, Snow, Leaf, [(-64, 74), (-30, 96), (0, 104), (30, 96), (64, 74)]);
        // The hanger's cords run down in front of the leaves to the pot's rim.
        s.Add(Path(Cord, null, Ink, 7));
        // Lies on the 7 wide dark cord and leaves 1.75 of it visible on either side.
        s.Add(Path(Cord, null, Jute.Top, 3.5));
        return s;
    }

    static Svg PlantLadder()
    {
        var s = new Svg(220, 440);
        Grounded(s, 110, 428, 104, 10);
        new Glyph().Line("M30 420L70 20M190 420L150 20", 16).Draw(s, Snow, 20, 420, lip: 3, sw: 4);
        // The shelf ends follow the slanting rails, which close in by 40 over 400 of height: at y
        // = 150 the left rail is at 30 + 270 * 0.1 = 57, close to the 58 given. If the rails
        // change, work these out again.
        foreach (var (y, x0, x1) in new[] { (150.0, 58.0, 162.0), (290, 44, 176), (420, 30, 190) })
            Part(s, x0 - 8, y - 14, x1 - x0 + 16, 16, 6, Wood, 4, 0.3);
        Plant(s, 110, 70, 60, 60, Terracotta, Leaf, [(-40, 54), (0, 64), (40, 54)]);
        Plant(s, 72, 216, 52, 54, Glaze, Tone.Of("#5FD06A", 0.4), [(-30, 50), (10, 56)]);
        Plant(s, 148, 216, 52, 54, Terracotta, Leaf, [(-16, 46), (26, 52)]);
        foreach (var (x, y) in new[] { (66.0, 170.0), (80, 160), (150, 168) })
        {
            s.Add(Path(RoundPolyD(StarPoints(x, y, 11, 6, 5), 4), "#FF7FA8", Ink, 2.5));
            s.Add(Circle(x, y, 3.5, "#FFD93D"));
        }
        Plant(s, 110, 346, 80, 60, Tone.Of("#FFD93D", 0.45, 0.55), Leaf, [(-56, 50), (-20, 64), (20, 64), (56, 50)]);
        return s;
    }

    static Svg BirdCage()
    {
        var s = new Svg(180, 520);
        s.Add(Path("M90 0V200", null, Ink, 6));
        s.Add(Path("M90 0V200", null, Brass.Base, 3));
        var dome = "M20 470V330C20 250 160 250 160 330V470Z";
        // Only the half-clear filling goes here, behind the bird; the same outline is stroked once
        // the bars are in place.
        s.Add(Path(dome, s.Vertical(new Stop(0, "#FFF6E3", 0.5), new Stop(1, "#FFE3B0", 0.5))));
        // A blue bird on its swing.
        s.Add(Path("M70 400H120", null, Ink, 5));
        new Glyph().Fill("M76 398C70 380 78 358 98 356C110 354 118 364 118 372L130 376L118 382C118 394 108 400 96 400Z").Draw(s, Tone.Of("#3D9BFF", 0.5), 356, 400, lip: 2, sw: 3);
        // Repeats the three beak points of the bird's outline, so the beak has to move with the
        // bird.
        s.Add(Path("M118 372L130 376L118 382Z", "#FFB81F", Ink, 2.5));
        s.Add(Circle(106, 368, 3.5, Ink));
        s.Add(Path("M84 378C92 374 100 380 102 390", null, Dark("#3D9BFF", 0.3), 3.5));
        // The dark lines of all the bars come before any light ones, since the bars meet at (90,
        // 262) and a later dark line would cut across a finished bar. The bend keeps 0.4 of a
        // bar's distance from the middle: x = 44 gives 90 - 18.4 = 71.6.
        foreach (var x in new[] { 44.0, 68, 90, 112, 136 })
            s.Add(Path($"M{F(x)} 470V330C{F(x)} 300 {F(90 + (x - 90) * 0.4)} 270 90 262", null, Brass.Line, 6));
        foreach (var x in new[] { 44.0, 68, 90, 112, 136 })
            s.Add(Path($"M{F(x)} 470V330C{F(x)} 300 {F(90 + (x - 90) * 0.4)} 270 90 262", null, Brass.Top, 3));
        s.Add(Path(dome, null, Brass.Line, 4));
        Part(s, 10, 460, 160, 30, 12, Brass, 5, 0.3);
        Part(s, 20, 330, 140, 12, 6, Brass, 2);
        // Covers the point where the bars meet.
        Disc(s, 90, 252, 14, Brass, 3, 4, false);
        s.Add(Circle(90, 210, 14, null, Ink, 7));
        s.Add(Circle(90, 210, 14, null, Brass.Base, 3.5));
        return s;
    }

    static Svg WateringCan()
    {
        var s = new Svg(180, 140);
        Grounded(s, 90, 128, 70, 10);
        var can = Tone.Of("#4CC93B", 0.45);
        new Glyph().Line("M120 80L166 34", 14).Fill(RoundPolyD([(150, 24), (176, 44), (168, 54), (144, 34)], 4)).Draw(s, can, 24, 80, lip: 3, sw: 4);
        new Glyph().Line("M46 50C40 10 110 10 108 50", 10).Draw(s, can, 10, 50, lip: 0, sw: 4, shadow: false);
        // The body follows spout and handle, covering the spout's root at (120, 80) and the
        // handle's ends at 50.
        Part(s, 30, 50, 100, 70, 18, can, 6, 0.3);
        s.Add(Path(RoundPolyD(StarPoints(80, 86, 16, 7), 2), "#FFD93D", Ink, 3));
        return s;
    }
}
