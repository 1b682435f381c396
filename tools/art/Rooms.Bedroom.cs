/*
 * Builds room plan 3. `Bedroom` paints walls, floor and light into one backdrop picture, then
 * calls the piece methods and lists their pictures, with their numbers, in a `RoomPlan`. A piece
 * method takes no arguments, makes its own Svg, draws in that picture's own coordinates and hands
 * it back, so one piece can be redrawn without touching another. What the pieces share is
 * read-only tones. Within a picture later calls paint over earlier ones, so the order of
 * statements decides what hides what.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The third room, a bedroom at dusk: lavender walls strewn with stars, a soft pink carpet, the moon at the window.</summary>
public static partial class Rooms
{
    /// <summary>
    /// The hex is written out again in `Bed` for the paler inner headboard and in `Nightstand` for
    /// the lamp's stem, so a new shade here leaves those two behind unless they change with it.
    /// </summary>
    static readonly Tone Blush = Tone.Of("#FF9EC4", 0.45);
    /// <summary>
    /// `ToyChest` builds the same tone from its own copy of this hex, so recolouring the bed does
    /// not recolour the chest.
    /// </summary>
    static readonly Tone Duvet = Tone.Of("#4FCFC2", 0.45);
    static readonly Tone Lilac = Tone.Of("#B9A2FF", 0.45);
    static readonly Tone Teddy = Tone.Of("#D9955E", 0.35);

    static RoomPlan Bedroom()
    {
        var s = Backdrop("#C9B8FF", "#A791F0");
        // The cast takes x + y first, and the division by 55 is then on whole numbers, so the
        // choice changes in diagonal bands: a sum of 120 gives 2, even, a star; a sum of 170 gives
        // 3, odd, a dot.
        Sprinkle(s, 110, FloorY - 60, (x, y) => ((int)(x + y) / 55) % 2 == 0
            ? Path(RoundPolyD(StarPoints(x, y, 13, 6), 2), White, opacity: 0.4)
            : Circle(x, y, 5, White, opacity: 0.35));
        s.Add(Rect(0, FloorY, W, H - FloorY, 0, s.Vertical(new Stop(0, "#D99AC4"), new Stop(0.35, "#F2B8D6"), new Stop(1, "#E7A3C8"))));
        // The carpet's pile, in rows that run back like every floor.
        for (var k = 1; k < 14; k++)
        {
            var y = Row(k, 14);
            // Odd rows start 35 further along, half the step of 70, so their dots fall between
            // those of the neighbouring rows. The radius grows with k, from 2.25 in the first row
            // to 5.25 in the last.
            for (var x = -900.0; x < 1900; x += 70)
                s.Add(Circle(Fan(x + (k % 2) * 35, y), y, 2 + k * 0.25, White, opacity: 0.25));
        }
        // `with` copies the tone and replaces only its outline colour, leaving the pale body as
        // computed.
        Trim(s, Tone.Of("#F4F0FF", 0.6, 0.6) with { Line = Ink });
        s.Add(Rect(-10, 240, W + 20, 16, 6, s.Vertical(new Stop(0, White), new Stop(1, "#E2DAFA")), Ink, 4));
        // Comes after the rest of the backdrop so that it lies over walls and floor alike. The
        // pair 500, 560 matches the window's in the list below; move them together.
        Finish(s, 500, 560, 800, "#FFE9F5", 0.35);
        // The first numbers run from 1 to 8, and the fourth numbers use 1 to 8 once each in
        // another order, so changing one alone leaves a duplicate. The program writes nothing if
        // `Rooms.Problems` reports anything about a plan in `Rooms.Plans`.
        return new RoomPlan(3, "Bedroom", s,
        [
            new(1, 500, 1120, 6, Bed()),
            new(2, 120, 1060, 5, Nightstand()),
            new(3, 500, 560, 1, NightWindow()),
            new(4, 500, 1400, 4, FluffyRug()),
            new(5, 880, 880, 3, Wardrobe()),
            new(6, 130, 700, 2, Mirror()),
            new(7, 240, 1400, 7, TeddyBear()),
            new(8, 800, 1400, 8, ToyChest()),
        ]);
    }

    static Svg Bed()
    {
        var s = new Svg(580, 420);
        Grounded(s, 290, 404, 290, 16);
        // The headboard, buttoned, behind everything.
        Puff(s, "M40 250V110C40 40 150 16 290 16C430 16 540 40 540 110V250Z", Blush, 8, Sw);
        Puff(s, "M76 240V120C76 70 170 52 290 52C410 52 504 70 504 120V240Z", Tone.Of(Light("#FF9EC4", 0.25), 0.4), 4, 4, shadow: false);
        // The first pair is written with decimals, which makes the whole array pairs of doubles.
        foreach (var (x, y) in new[] { (170.0, 100.0), (290, 86), (410, 100), (230, 150), (350, 150) })
            Disc(s, x, y, 7, Blush, 1, 3, false);
        // Drawn before the mattress, whose lower edge at 376 covers the legs' start at 370. The
        // positions 56 and 524 add up to the picture's width of 580, which keeps them mirrored.
        Legs(s, WoodDark, 370, 30, 26, 56, 524);
        Part(s, 40, 300, 500, 76, 20, Snow, 6);
        Part(s, 100, 150, 170, 76, 36, Snow, 6, 0.35);
        Part(s, 310, 150, 170, 76, 36, Snow, 6, 0.35);
        // The duvet falls over the mattress's front, dotted.
        var duvet = "M28 222C120 204 460 204 552 222C560 270 562 320 552 362C460 376 120 376 28 362C18 320 20 270 28 222Z";
        Puff(s, duvet, Duvet, 8, Sw, shadow: false);
        // The clip reuses the duvet's outline, so both must come from the one string or the dots
        // would stray over the edge.
        var clip = s.Clip($"<path d=\"{duvet}\"/>");
        // Index i becomes eight columns and three rows, the middle row shifted by 33, half the
        // column step. For i = 15 that is column 7, row 1: x = 60 + 462 + 33 = 555, y = 290, a dot
        // which the clip trims at the duvet's side. The third row, at 330, ends up under the
        // blanket.
        s.Add(Group("", [.. Enumerable.Range(0, 24).Select(i => Circle(60 + (i % 8) * 66 + (i / 8 % 2) * 33, 250 + (i / 8) * 40, 7, White, opacity: 0.6))], clip: clip));
        s.Add(Path("M40 244C140 232 440 232 540 244", null, White, 5, 0.5));
        var blanket = "M30 296C120 288 460 288 550 296V346C460 354 120 354 30 346Z";
        Puff(s, blanket, Tone.Of("#FFCF4A", 0.5, 0.55), 5, Sw, shadow: false);
        s.Add(Path("M40 320C140 314 440 314 540 320", null, Dark("#FFCF4A", 0.3), 4, 0.7, "stroke-dasharray=\"12 10\""));
        return s;
    }

    static Svg Nightstand()
    {
        var s = new Svg(180, 380);
        // Moves everything up to `EndGroup` down by 20, so the coordinates below are 20 less than
        // where things land in the picture.
        s.BeginGroup("translate(0 20)");
        Grounded(s, 90, 346, 84, 12);
        Glow(s, 90, 70, 80, "#FFF3B0", 0.75);
        Puff(s, EllipseD(90, 170, 34, 12), Brass, 4, Sw, shadow: false);
        Puff(s, "M72 168C60 150 62 120 90 108C118 120 120 150 108 168Z", Tone.Of("#FF9EC4", 0.5), 4, Sw, shadow: false);
        var shade = ShadeD(90, 30, 70, 116, 84);
        Puff(s, shade, Tone.Of("#6FE0D2", 0.5), 5, Sw, shadow: false);
        ClippedGloss(s, shade, 72, 46, 22, 30, 0.6);
        Legs(s, WoodDark, 310, 30, 20, 36, 144);
        // The top comes after the lamp and starts at 180, hiding the last 2 units of the lamp's
        // foot, which reaches 182.
        Part(s, 0, 180, 180, 26, 10, Snow, 5, 0.4);
        Part(s, 12, 204, 156, 112, 12, Snow, 6);
        Part(s, 24, 214, 132, 40, 8, Lilac, 3);
        Part(s, 24, 262, 132, 40, 8, Lilac, 3);
        // The knobs sit at half the drawers' height: 214 + 20 = 234 and 262 + 20 = 282.
        Disc(s, 90, 234, 7, Brass, 2, 3, false);
        Disc(s, 90, 282, 7, Brass, 2, 3, false);
        // `EndGroup` returns the picture, so closing the group and handing the result back are one
        // step.
        return s.EndGroup();
    }

    static Svg NightWindow()
    {
        var s = new Svg(380, 440);
        Window(s, 80, 60, 220, 290, 18, true, v =>
        {
            // Repeats the opening's 80, 60, 220, 290 given to `Window`, as does the hill's base at
            // 350 = 60 + 290; resize them together.
            v.Add(Rect(80, 60, 220, 290, 0, v.Vertical(new Stop(0, "#2B2160"), new Stop(0.7, "#5A48B8"), new Stop(1, "#8C6CE0"))));
            Glow(v, 236, 130, 70, "#FFF6C8", 0.5);
            v.Add(Path("M252 100C228 104 216 126 222 146C228 166 252 174 268 164C248 166 232 152 232 134C232 118 240 106 252 100Z", "#FFE27A", Ink, 3.5));
            foreach (var (x, y, r) in new[] { (110.0, 96.0, 8.0), (160, 150, 6.0), (120, 200, 5.0), (280, 220, 6.0), (190, 90, 5.0) })
                v.Add(Path(RoundPolyD(StarPoints(x, y, r, r * 0.42), 1), "#FFF6C8"));
            v.Add(Path("M80 300C140 270 190 280 230 296C260 282 290 284 300 290V350H80Z", "#3B2E8F", Ink, 3.5));
            // Follows the hill so that the little house stands in front of it, and the lit pane
            // follows the house.
            v.Add(Rect(140, 272, 30, 26, 3, "#5A48B8", Ink, 3));
            v.Add(Rect(149, 280, 12, 10, 2, "#FFD93D"));
        });
        Part(s, 50, 360, 280, 24, 10, Snow, 5, 0.3);
        // Sheer curtains tied high, and a rod.
        var sheer = Tone.Of("#8FE3D8", 0.5);
        Puff(s, "M14 30H104C100 100 96 150 116 200C90 260 80 340 96 420C70 430 40 430 18 420C30 330 26 240 40 196C22 150 16 90 14 30Z", sheer, 4, Sw);
        // The left curtain mirrored by hand about the middle of the 380 wide picture: each x is
        // 380 minus its partner, as 14 becomes 366 and 104 becomes 276. The folds and ties below
        // follow the same rule.
        Puff(s, "M366 30H276C280 100 284 150 264 200C290 260 300 340 284 420C310 430 340 430 362 420C350 330 354 240 340 196C358 150 364 90 366 30Z", sheer, 4, Sw);
        foreach (var d in new[] { "M44 44C48 110 56 160 70 196M58 220C50 290 48 360 52 416", "M336 44C332 110 324 160 310 196M322 220C330 290 332 360 328 416" })
            s.Add(Path(d, null, sheer.Lip, 4, 0.55));
        Disc(s, 82, 198, 14, Blush, 3, 4, false);
        Disc(s, 298, 198, 14, Blush, 3, 4, false);
        // Last, so that the rod covers the curtains' upper edge at 30.
        Part(s, 4, 16, 372, 20, 10, Snow, 4, 0.3);
        return s;
    }

    static Svg FluffyRug()
    {
        var s = new Svg(720, 190);
        var rim = new List<(double, double)>();
        for (var i = 0; i < 48; i++)
        {
            // Steps of 7.5 degrees, with every second point pulled in to 0.955 of the radius for a
            // tufted edge: i = 0 lands at (706, 92), i = 1 near (687.6, 102). The count must stay
            // even, or two outer points would meet where the ring closes.
            var a = i * Math.PI * 2 / 48;
            var r = i % 2 == 0 ? 1.0 : 0.955;
            rim.Add((360 + 346 * r * Math.Cos(a), 92 + 80 * r * Math.Sin(a)));
        }
        var edge = RoundPolyD(rim, 10);
        // The shadow is the same edge moved down by 8 and painted first; the body then passes
        // `shadow: false` so as not to get a second one.
        s.Add(Move(0, 8, Path(edge, Shadow, opacity: 0.18)));
        Puff(s, edge, Tone.Of("#FFB3D1", 0.45), 6, Sw, shadow: false);
        s.Add(Ellipse(360, 92, 270, 58, s.Vertical(new Stop(0, "#FFE2EE"), new Stop(1, "#FFC7DE")), Blush.Line, 3.5));
        s.Add(Ellipse(360, 92, 200, 40, null, White, 4, 0.85, "stroke-dasharray=\"12 10\""));
        foreach (var (x, y) in new[] { (300.0, 84.0), (360, 100), (420, 84) })
            s.Add(Path(RoundPolyD(StarPoints(x, y, 16, 7), 2), "#FFD93D", Ink, 3));
        return s;
    }

    static Svg Wardrobe()
    {
        var s = new Svg(220, 660);
        Grounded(s, 110, 648, 106, 12);
        Legs(s, WoodDark, 612, 30, 22, 36, 184);
        Part(s, 8, 30, 204, 590, 18, Snow, 8);
        // Two doors 84 wide, at 22 to 106 and 114 to 198, leave a gap of 8 around the middle at
        // 110. Panels 60 wide, set in by 12, sit centred on them.
        foreach (var x in new[] { 22.0, 114 })
        {
            Part(s, x, 46, 84, 440, 10, Snow, 3);
            s.Add(Rect(x + 12, 62, 60, 180, 8, Lilac.Top, Lilac.Line, 3.5));
            s.Add(Rect(x + 12, 262, 60, 206, 8, Lilac.Top, Lilac.Line, 3.5));
        }
        // The handles wait until both doors are drawn, as they lie on the doors' inner edges.
        Part(s, 96, 230, 10, 56, 5, Brass, 2);
        Part(s, 114, 230, 10, 56, 5, Brass, 2);
        Part(s, 22, 500, 176, 104, 10, Snow, 4);
        Part(s, 84, 540, 52, 14, 7, Blush, 2);
        Part(s, 0, 14, 220, 30, 10, Snow, 5, 0.4);
        return s;
    }

    static Svg Mirror()
    {
        var s = new Svg(160, 220);
        var rim = EllipseD(80, 110, 70, 100);
        Puff(s, rim, Brass, 5, Sw);
        var glass = EllipseD(80, 110, 54, 82);
        s.Add(Path(glass, s.Vertical(new Stop(0, "#E6F7FF"), new Stop(1, "#A9D8F0")), Ink, 4));
        // Clipped to the glass outline, so the streaks of light cannot run onto the brass.
        s.Add(Group("", [
            Path("M44 150L100 50", null, White, 12, 0.55), Path("M66 170L112 86", null, White, 6, 0.45),
        ], clip: s.Clip($"<path d=\"{glass}\"/>")));
        Disc(s, 80, 12, 9, Blush, 2, 3.5, false);
        return s;
    }

    static Svg TeddyBear()
    {
        var s = new Svg(170, 190);
        Grounded(s, 85, 178, 70, 10);
        // Body, head, ears, feet and arms go into one glyph and are drawn by a single call in one
        // tone. The pairs mirror about x = 85, so their centres add up to 170.
        var bear = new Glyph()
            .Fill(EllipseD(85, 130, 50, 46)).Fill(CircleD(85, 66, 42)).Fill(CircleD(50, 34, 16)).Fill(CircleD(120, 34, 16))
            .Fill(EllipseD(40, 166, 24, 14)).Fill(EllipseD(130, 166, 24, 14)).Fill(EllipseD(36, 120, 14, 22)).Fill(EllipseD(134, 120, 14, 22));
        bear.Draw(s, Teddy, 20, 180, lip: 4, sw: 4);
        foreach (var (x, y, r) in new[] { (50.0, 34.0, 8.0), (120, 34, 8), (85, 136, 28), (40, 166, 12), (130, 166, 12) })
            s.Add(Circle(x, y, r, Light("#D9955E", 0.45)));
        s.Add(Ellipse(85, 80, 20, 15, Light("#D9955E", 0.55), Teddy.Line, 3));
        s.Add(Ellipse(85, 74, 8, 6, Ink));
        s.Add(Path("M85 80V86M77 88Q85 94 93 88", null, Ink, 3));
        s.Add(Circle(68, 58, 6, Ink));
        s.Add(Circle(102, 58, 6, Ink));
        // Both glints are shifted by +2, -2 from their eyes instead of being mirrored, so the
        // light falls from one side.
        s.Add(Circle(70, 56, 2, White));
        s.Add(Circle(104, 56, 2, White));
        s.Add(Path("M56 104L85 116L114 104L106 126L85 116L64 126Z", Tone.Red.Base, Ink, 3));
        s.Add(Circle(85, 116, 6, Tone.Red.Top, Ink, 3));
        return s;
    }

    /// <summary>A toy chest with its lid propped open by what is inside.</summary>
    static Svg ToyChest()
    {
        var s = new Svg(240, 210);
        Grounded(s, 120, 196, 112, 12);
        Disc(s, 84, 70, 34, Tone.Red, 3, Sw, false);
        s.Add(Path("M52 62C70 74 98 74 116 62", null, White, 6, 0.8));
        Part(s, 118, 40, 54, 54, 10, Tone.Of("#3D9BFF", 0.45), 4, 0.3);
        s.Add(Path("M134 58H156M145 50V78", null, White, 6));
        // The lid is written around the origin because `Place` moves it to 150, 44 and turns it by
        // -18. `Place` reads only absolute M, L, C and Z.
        Puff(s, Place("M-62 -12L62 -12L62 12L-62 12Z", 150, 44, -18), Tone.Of("#4FCFC2", 0.45), 4, Sw, shadow: false);
        // The box and its rim come after the ball, block and lid, hiding their lower parts so that
        // they seem to stick out from inside.
        Part(s, 14, 88, 212, 100, 14, Tone.Of("#4FCFC2", 0.45), 7, 0.22);
        Part(s, 6, 82, 228, 22, 10, Tone.Of("#2EB8AA", 0.4), 4);
        s.Add(Path(RoundPolyD(StarPoints(120, 144, 28, 13), 3), "#FFD93D", Ink, 4));
        Part(s, 30, 116, 18, 48, 6, Brass, 2);
        Part(s, 192, 116, 18, 48, 6, Brass, 2);
        return s;
    }
}
