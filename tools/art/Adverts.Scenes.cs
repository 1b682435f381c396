/*
 * Builds the framed picture for a card from its id. Scene draws the frame, opens a group clipped
 * to the window, lets one scene method fill it, then closes the group and draws the window's edge
 * on top. A scene method works in the picture's own coordinates, paints its background first and
 * places its main figure from the other half of the class late, so that it stands in front. The
 * small helpers, such as Glint, Puffs and Icing, add to the same Svg. Shapes may run past the
 * window, since the clip cuts them off.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The big drawing of each card: the feature's own world (a living room, a fairground, space, a race
/// track, a land of sweets, a stage) in a glossy cream frame, 680 x 600. The window inside the frame
/// spans x 30..650 and y 28..556.
/// </summary>
public static partial class Adverts
{
    /// <summary>
    /// The window's edges, which the scenes use to fill it from side to side. Mid is the middle
    /// between X0 and X1, (30 + 650) / 2 = 340, and has to move with them.
    /// </summary>
    const double X0 = 30, X1 = 650, Y0 = 28, Y1 = 556, Mid = 340;

    /// <summary>
    /// An id without a case of its own gets the stage, so a new card still has a picture.
    /// </summary>
    static Svg Scene(string id)
    {
        var s = new Svg(680, 600);
        var outer = RoundRectD(8, 8, 664, 572, 58);
        var inner = RoundRectD(X0, Y0, X1 - X0, Y1 - Y0, 40);
        // Two lowered copies of the frame, a soft shadow and a darker lip, give it thickness. The
        // shadow ends at 580 + 12 = 592, inside the picture's height of 600.
        s.Add(Move(0, 12, Path(outer, Shadow, opacity: 0.3)));
        s.Add(Move(0, 9, Path(outer, Tone.CreamTone.Lip, Ink, 5)));
        s.Add(Path(outer, s.Vertical(new Stop(0, White), new Stop(0.5, Cream), new Stop(1, "#FBE9C8")), Ink, 5));
        var clip = s.Clip($"<path d=\"{inner}\"/>");
        // The group is opened as raw text and closed as raw text after the scene, so a scene
        // method must close each group it opens.
        s.Add($"<g clip-path=\"{clip}\">");
        switch (id)
        {
            case "home": Room(s); break;
            case "wheel": Fairground(s); break;
            case "pinball": Space(s); break;
            case "race": Track(s); break;
            case "sweets": Sweets(s); break;
            default: Stage(s); break;
        }
        // The window's edge casts a little shade into it, so the world sits behind the frame.
        s.Add(Move(0, 7, Path(inner, null, Shadow, 14, 0.3)));
        s.Add("</g>");
        // Stroked after the clipped group has ended, otherwise the clip would cut away the outer
        // half of the line. It also covers the cut edges of the scene.
        s.Add(Path(inner, null, Ink, 5));
        s.Add(Rect(90, 13, 500, 9, 4.5, White, opacity: 0.85));
        return s;
    }

    /// <summary>
    /// Covers the whole window, so it has to be the first thing a scene draws.
    /// </summary>
    static void Sky(Svg s, params Stop[] stops) => s.Add(Rect(X0, Y0, X1 - X0, Y1 - Y0, 0, s.Vertical(stops)));

    /// <summary>
    /// A four-pointed star, its inner points at 0.28 of the radius, over a halo twice as wide that
    /// fades to nothing.
    /// </summary>
    static void Glint(Svg s, double x, double y, double r, double opacity = 0.9)
    {
        s.Add(Circle(x, y, r * 2, s.Radial(x, y, r * 2, [new Stop(0, White, 0.4), new Stop(1, White, 0)])));
        s.Add(Path(RoundPolyD(StarPoints(x, y, r, r * 0.28, 4), 0.8), White, opacity: opacity));
    }

    /// <summary>
    /// Three circles and a bar make one cloud. The opacity is set on the group and not on the
    /// parts, because overlapping parts would otherwise show as denser patches.
    /// </summary>
    static void Puffs(Svg s, double x, double y, double r, string color, double opacity = 1)
    {
        s.Add(Group("", [
            Circle(x - r * 0.9, y + r * 0.2, r * 0.7, color), Circle(x, y - r * 0.2, r, color),
            Circle(x + r, y + r * 0.15, r * 0.75, color), Rect(x - r * 1.5, y + r * 0.1, r * 3.1, r * 0.8, r * 0.4, color),
        ], opacity));
    }

    internal static void Room(Svg s)
    {
        Sky(s, new Stop(0, "#FFE9D8"), new Stop(1, "#FFCBAE"));
        // Stripes of 31 at every 62 leave equal gaps, and ten of them fill the width of 620
        // exactly.
        for (var x = X0; x < X1; x += 62) s.Add(Rect(x, Y0, 31, 400, 0, White, opacity: 0.22));
        // The window with its view, curtains and rod.
        var glass = RoundRectD(238, 86, 204, 168, 8);
        // The sun and hills are cut to the glass; the hills run from 230 to 460 while the glass
        // ends at 238 and 442.
        var view = s.Clip($"<path d=\"{glass}\"/>");
        s.Add(Path(glass, s.Vertical(new Stop(0, "#7CC8FF"), new Stop(1, "#D6F0FF"))));
        s.Add(Group("", [
            Circle(400, 132, 34, s.Radial(400, 132, 34, [new Stop(0, "#FFF6C8", 0.9), new Stop(1, "#FFF6C8", 0)])),
            Circle(400, 132, 20, "#FFD93D", Dark("#FFB81F", 0.4), 3),
            Path("M230 230C270 196 310 200 350 222C390 196 430 190 460 214V262H230Z", "#7FD66E", Ink, 3),
            Path("M230 246C290 226 350 232 460 244V262H230Z", "#5FC85A"),
        ], clip: view));
        // The two rectangles form one path, and the even-odd rule turns the inner one into a hole.
        // The view drawn before it shows through, inside a frame 16 wide.
        Puff(s, RoundRectD(222, 70, 236, 200, 16) + RoundRectD(238, 86, 204, 168, 8), Icons.Snow, lip: 5, sw: 4, evenOdd: true);
        // The bars cross in the middle of the glass, at x 340 and y 170.
        s.Add(Rect(335, 86, 10, 168, 2, White, Ink, 3));
        s.Add(Rect(238, 165, 204, 10, 2, White, Ink, 3));
        var pink = Tone.Of("#FF7FA8", 0.4);
        // The curtains mirror each other about Mid, so matching x values add up to 680. Change one
        // and the other needs the same change.
        Puff(s, "M192 66H252C246 130 238 200 262 282C236 292 206 292 186 282C200 200 196 130 192 66Z", pink, lip: 4, sw: 4);
        Puff(s, "M488 66H428C434 130 442 200 418 282C444 292 474 292 494 282C480 200 484 130 488 66Z", pink, lip: 4, sw: 4);
        foreach (var d in new[] { "M214 80C218 140 214 210 220 276", "M466 80C462 140 466 210 460 276" })
            s.Add(Path(d, null, Dark("#FF7FA8", 0.25), 4, 0.6));
        // The rod comes after the curtains because it hides their top edges at 66.
        Slab(s, 176, 54, 328, 18, 9, Icons.Wood, lip: 4, sw: 3.5, gloss: 0.3);
        // A framed picture and a floor lamp.
        Puff(s, RoundRectD(70, 110, 104, 86, 8), Icons.Coin, lip: 4, sw: 4);
        s.Add(Rect(84, 124, 76, 58, 4, s.Vertical(new Stop(0, "#C8B0FF"), new Stop(1, "#8FD0FF")), Ink, 3));
        s.Add(Path(Shapes.Place("M0 8C-8 2 -14 -2 -14 -8C-14 -12 -11 -15 -7 -15C-4 -15 -1 -13 0 -10C1 -13 4 -15 7 -15C11 -15 14 -12 14 -8C14 -2 8 2 0 8Z", 122, 156, 0, 1.1), "#FF4D6A", Ink, 2.5));
        // The lamp's glow goes down first, so that the pole, foot and shade stand in front of it.
        s.Add(Ellipse(574, 250, 90, 110, s.Radial(574, 250, 110, [new Stop(0, "#FFF6C8", 0.75), new Stop(1, "#FFF6C8", 0)])));
        new Glyph().Line("M574 214V402", 9).Draw(s, Icons.Silver, 214, 402, lip: 0, sw: 3.5, shadow: false);
        Puff(s, EllipseD(574, 404, 40, 10), Icons.Silver, lip: 4, sw: 3.5);
        Puff(s, RoundPolyD([(538, 146), (610, 146), (630, 220), (518, 220)], 10), Icons.Snow, lip: 5, sw: 4);
        // Skirting, floor boards and the rug.
        s.Add(Rect(X0, 398, X1 - X0, 20, 0, s.Vertical(new Stop(0, White), new Stop(1, "#F1DCC8")), Ink, 3));
        s.Add(Rect(X0, 418, X1 - X0, Y1 - 418, 0, s.Vertical(new Stop(0, "#EDB57A"), new Stop(1, "#C98552"))));
        // Board lines fall at 452, 488 and 524. Every second row shifts its joints by 90, half
        // their spacing: the first row has them at 90, 270, 450 and 630, the next at 180, 360 and
        // 540.
        for (var (y, i) = (452.0, 0); y < Y1; y += 36, i++)
        {
            s.Add(Path($"M{X0} {F(y)}H{X1}", null, Dark("#C98552", 0.3), 3, 0.5));
            for (var x = X0 + (i % 2) * 90 + 60; x < X1; x += 180) s.Add(Path($"M{F(x)} {F(y - 36)}V{F(y)}", null, Dark("#C98552", 0.3), 3, 0.4));
        }
        s.Add(Ellipse(Mid, 498, 254, 50, Shadow, opacity: 0.18));
        s.Add(Ellipse(Mid, 492, 250, 50, s.Vertical(new Stop(0, "#B3BCFF"), new Stop(1, "#7F8CF5")), Ink, 4));
        s.Add(Ellipse(Mid, 492, 214, 34, null, White, 4, 0.9, "stroke-dasharray=\"14 12\""));
        // A potted plant beside the sofa.
        var leaf = Icons.Leaf;
        var g = new Glyph();
        // Each pair is a turn in degrees and a size. The five leaves grow from the same foot at
        // (96, 360), which the pot, starting at 352, then covers.
        foreach (var (a, k) in new[] { (-40.0, 1.0), (0, 1.15), (38, 1.0), (-70, 0.8), (70, 0.8) })
            g.Fill(Shapes.Place("M0 0C-14 -20 -14 -52 0 -72C14 -52 14 -20 0 0Z", 96, 360, a, k));
        g.Draw(s, leaf, 280, 360, lip: 4, sw: 4);
        Puff(s, RoundPolyD([(62, 352), (130, 352), (120, 420), (72, 420)], 8), Tone.Of("#E2724A", 0.4), lip: 5, sw: 4);
        // At this scale the sofa's legs end near y 464, which is on the rug, and its sides stay
        // clear of the plant and the lamp.
        Sofa(s, Mid + 10, 372, 1.12, 4.5);
        Glint(s, 150, 250, 10);
        Glint(s, 620, 300, 8);
    }

    static void Fairground(Svg s)
    {
        Sky(s, new Stop(0, "#4E36BE"), new Stop(0.55, "#A45AE0"), new Stop(1, "#FF9CC6"));
        // The fixed seed gives the same stars on each run. Four numbers are taken for each star,
        // so one more draw inside the loop would move all the stars after it.
        var rng = new Random(5);
        for (var i = 0; i < 40; i++) s.Add(Circle(X0 + rng.NextDouble() * 620, Y0 + rng.NextDouble() * 260, 1.5 + rng.NextDouble() * 2.5, White, opacity: 0.5 + rng.NextDouble() * 0.4));
        // Bunting across the top.
        string[] flags = ["#FF4D6A", "#FFD93D", "#3D9BFF", "#4CC93B", "#FF8A3D", "#B065FF"];
        s.Add(Path($"M{X0} 60Q{Mid} 140 {X1} 60", null, Ink, 3));
        for (var i = 0; i < 13; i++)
        {
            var t = (i + 0.5) / 13;
            // This is the height of the string's own curve at t, so the flags hang from it: the
            // ends are at 60 and the control point at 140. The seventh flag has t = 0.5 and lands
            // at (340, 100), the lowest point. Moving the string means changing both.
            var (x, y) = (X0 + (X1 - X0) * t, 60 + 80 * 2 * t * (1 - t) * 2 / 2);
            s.Add(Path(RoundPolyD([(x - 16, y - 2), (x + 16, y - 2), (x, y + 28)], 3), flags[i % flags.Length], Ink, 2.5));
        }
        // Tents at either side.
        foreach (var (cx, w, top) in new[] { (110.0, 190.0, 330.0), (585, 170, 350) })
            Tent(s, cx, w, top);
        // The ground starts at 486 and is drawn after the tents, so it hides their lower edges at
        // 500.
        s.Add(Rect(X0, 486, X1 - X0, Y1 - 486, 0, s.Vertical(new Stop(0, "#7A52D6"), new Stop(1, "#4B33A8")), Ink, 3));
        for (var x = X0 + 40; x < X1; x += 70) s.Add(Path($"M{F(x)} 490L{F(x - 20)} {Y1}", null, "#3A2590", 3, 0.5));
        // The wheel on its stand.
        new Glyph().Line($"M{Mid} 268L262 508M{Mid} 268L418 508", 26).Draw(s, Tone.Violet, 268, 508, lip: 5, sw: 4);
        Slab(s, 224, 496, 232, 34, 14, Tone.Violet, lip: 6, sw: 4, gloss: 0.3);
        FortuneWheel(s, Mid, 262, 0.8, 5);
        Icons.CoinAt(s, 118, 206, 30);
        Icons.CoinAt(s, 578, 186, 26);
        Icons.CoinAt(s, 562, 300, 20);
        Glint(s, 90, 130, 10);
        Glint(s, 610, 110, 8);
    }

    /// <summary>
    /// Draws the body and then the roof, which is 14 wider on each side and overlaps the body's top
    /// by 6. The ground line at 500 is fixed, so top alone sets the height.
    /// </summary>
    static void Tent(Svg s, double cx, double w, double top)
    {
        var body = RoundPolyD([(cx - w / 2, top + 60), (cx + w / 2, top + 60), (cx + w / 2, 500), (cx - w / 2, 500)], 6);
        var roof = RoundPolyD([(cx, top - 30), (cx + w / 2 + 14, top + 66), (cx - w / 2 - 14, top + 66)], 10);
        foreach (var d in new[] { body, roof })
        {
            s.Add(Path(d, s.Vertical(new Stop(0, "#FFF6F0"), new Stop(1, "#F2D8E0")), Ink, 4));
            var clip = s.Clip($"<path d=\"{d}\"/>");
            var stripes = new List<string>();
            // The stripes fan out from a point just above the peak and are 22 wide at y 520, with
            // gaps of the same width. Body and roof use the same fan, so the stripes carry on from
            // one to the other.
            for (var x = cx - w / 2 - 40; x < cx + w / 2 + 40; x += 44) stripes.Add(Path($"M{F(cx)} {F(top - 40)}L{F(x)} 520L{F(x + 22)} 520Z", "#FF4D6A"));
            s.Add(Group("", stripes, clip: clip));
            // The stripes cover the inner half of the first outline, so it is drawn again.
            s.Add(Path(d, null, Ink, 4));
        }
        s.Add(Path(RoundPolyD([(cx - 22, 500), (cx, 420), (cx + 22, 500)], 4), "#3A2590", Ink, 3));
        new Glyph().Line($"M{F(cx)} {F(top - 30)}V{F(top - 62)}", 5).Fill(RoundPolyD([(cx, top - 62), (cx + 30, top - 54), (cx, top - 44)], 3))
            .Draw(s, Tone.Gold, top - 62, top - 30, lip: 2, sw: 3, shadow: false);
    }

    static void Space(Svg s)
    {
        s.Add(Rect(X0, Y0, X1 - X0, Y1 - Y0, 0, s.Radial(Mid, 300, 420, [new Stop(0, "#3C2FA8"), new Stop(0.6, "#221870"), new Stop(1, "#0E0A38")])));
        s.Add(Ellipse(480, 380, 220, 120, s.Radial(480, 380, 220, [new Stop(0, "#FF6FB4", 0.35), new Stop(1, "#FF6FB4", 0)])));
        s.Add(Ellipse(160, 420, 200, 110, s.Radial(160, 420, 200, [new Stop(0, "#2EE6E0", 0.25), new Stop(1, "#2EE6E0", 0)])));
        // A fixed seed keeps the stars in place from one run to the next.
        var rng = new Random(9);
        for (var i = 0; i < 70; i++) s.Add(Circle(X0 + rng.NextDouble() * 620, Y0 + rng.NextDouble() * 528, 1 + rng.NextDouble() * 2.4, White, opacity: 0.4 + rng.NextDouble() * 0.6));
        Planet(s, 170, 156, 0.62, 6);
        Disc(s, 420, 96, 26, Icons.Silver, lip: 4, sw: 3.5);
        s.Add(Circle(413, 89, 6, "#AEB2CC"));
        s.Add(Circle(429, 104, 4.5, "#AEB2CC"));
        // Rails down to the flippers.
        new Glyph().Line("M60 300L60 420L196 500M620 300L620 420L484 500", 14).Draw(s, Icons.Silver, 300, 500, lip: 4, sw: 3.5, shadow: false);
        foreach (var (x, y, r, t) in new[] { (262.0, 330.0, 50.0, Tone.Red), (446, 286, 54, Tone.Blue), (392, 428, 44, Tone.Green) })
            Bumper(s, x, y, r, t);
        // Drawn about its pivot and pointing right. Turns of 22 and 158 degrees mirror each other,
        // so both flippers slope down towards the middle from pivots 140 to either side of Mid.
        const string Flipper = "M0 -18L118 -9C130 -8 130 8 118 9L0 18C-24 18 -24 -18 0 -18Z";
        Puff(s, Shapes.Place(Flipper, 200, 504, 22), Tone.Red, lip: 6, sw: 4);
        Puff(s, Shapes.Place(Flipper, 480, 504, 158), Tone.Red, lip: 6, sw: 4);
        Disc(s, 200, 504, 10, Icons.Coin, lip: 0, sw: 3, shadow: false);
        Disc(s, 480, 504, 10, Icons.Coin, lip: 0, sw: 3, shadow: false);
        // The trail starts outside the window and brightens towards the ball, which is drawn over
        // its end.
        s.Add(Path("M660 60L568 214L546 196Z", s.LinearAt(660, 60, 556, 206, new Stop(0, White, 0), new Stop(1, White, 0.8))));
        Disc(s, 550, 210, 22, Icons.Silver, lip: 4, sw: 3.5);
        Glint(s, 320, 200, 11);
        Glint(s, 100, 500, 7);
        Glint(s, 600, 380, 9);
    }

    /// <summary>
    /// Halo, base, cap and star all take their size from r, so a bumper can be resized with one
    /// number. The base sits 0.18 of r lower than the cap, which makes the cap look raised.
    /// </summary>
    static void Bumper(Svg s, double x, double y, double r, Tone t)
    {
        s.Add(Circle(x, y, r * 1.6, s.Radial(x, y, r * 1.6, [new Stop(0, t.Top, 0.55), new Stop(1, t.Top, 0)])));
        Disc(s, x, y + r * 0.18, r, Icons.Snow, lip: r * 0.16, sw: 4);
        Disc(s, x, y, r * 0.74, t, lip: r * 0.1, sw: 3.5, shadow: false);
        var star = RoundPolyD(StarPoints(x, y + 1, r * 0.4, r * 0.18), 2);
        s.Add(Path(star, s.Vertical(new Stop(0, White), new Stop(1, "#FFF1A8")), t.Line, 2.5));
    }

    static void Track(Svg s)
    {
        Sky(s, new Stop(0, "#62C6FF"), new Stop(1, "#D2F1FF"));
        s.Add(Circle(560, 96, 80, s.Radial(560, 96, 80, [new Stop(0, "#FFF6C8", 0.9), new Stop(1, "#FFF6C8", 0)])));
        s.Add(Circle(560, 96, 34, "#FFD93D", Dark("#FFB81F", 0.4), 3));
        Puffs(s, 140, 100, 30, White, 0.95);
        Puffs(s, 400, 70, 22, White, 0.85);
        // Both hills are closed at 380, below the road's top at 366, so the road covers their flat
        // bottoms. The paler, farther one comes first.
        s.Add(Path($"M{X0} 300C120 220 220 230 320 280C420 220 540 210 {X1} 270V380H{X0}Z", "#8FE08A", Ink, 3));
        s.Add(Path($"M{X0} 330C160 290 300 300 420 320C520 300 600 300 {X1} 310V380H{X0}Z", "#5FC85A", Ink, 3));
        foreach (var (x, y, r) in new[] { (90.0, 300.0, 30.0), (250, 292, 24), (470, 286, 28), (610, 292, 22) })
        {
            s.Add(Rect(x - 5, y, 10, 44, 3, Icons.Wood.Base, Ink, 3));
            // The crown is centred on the top of the trunk and drawn after it, hiding the trunk's
            // upper end.
            Disc(s, x, y, r, Icons.Leaf, lip: 4, sw: 3.5);
        }
        // The road, its kerbs and the finish line.
        s.Add(Rect(X0, 366, X1 - X0, 160, 0, s.Vertical(new Stop(0, "#6A6494"), new Stop(1, "#3E3866")), Ink, 3));
        // Each kerb is 16 high and straddles one edge of the road, 366 or 526. The width is not a
        // multiple of 40, so the last tile runs past the window and is cut by the clip.
        foreach (var y in new[] { 356.0, 518 })
            for (var (x, i) = (X0, 0); x < X1; x += 40, i++) s.Add(Rect(x, y, 40, 16, 0, i % 2 == 0 ? "#FF4D6A" : White, Ink, 2));
        for (var x = X0 + 10; x < X1; x += 90) s.Add(Rect(x, 440, 50, 10, 5, White, opacity: 0.85));
        // Eight rows of 18.2 make 145.6, which fills the road between the kerbs from 372 to just
        // under 518. The sum of row and column decides the colour, so neighbours always differ.
        for (var row = 0; row < 8; row++)
            for (var col = 0; col < 2; col++)
                s.Add(Rect(560 + col * 19, 372 + row * 18.2, 19, 18.2, 0, (row + col) % 2 == 0 ? White : Ink));
        s.Add(Rect(X0, Y1 - 30, X1 - X0, 30, 0, "#4CC93B"));
        // The flag on its pole by the line.
        new Glyph().Line("M612 196V352", 8).Draw(s, Icons.Silver, 196, 352, lip: 0, sw: 3.5, shadow: false);
        const string Cloth = "M616 198C632 190 644 206 660 198V244C644 252 632 236 616 244Z";
        s.Add(Path(Cloth, White, Ink, 3.5));
        // The squares are laid out as a plain grid and cut to the waving cloth. They cover part of
        // its outline, which is why that is drawn once more afterwards.
        var clip = s.Clip($"<path d=\"{Cloth}\"/>");
        var checks = new List<string>();
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 5; col++)
                if ((row + col) % 2 == 0) checks.Add(Rect(616 + col * 9, 192 + row * 11, 9, 11, 0, Ink));
        s.Add(Group("", checks, clip: clip));
        s.Add(Path(Cloth, null, Ink, 3.5));
        // Speed lines and dust behind the car.
        foreach (var (y, x, w) in new[] { (386.0, 56.0, 96.0), (414, 40, 120), (468, 60, 90) })
            s.Add(Rect(x, y, w, 9, 4.5, White, opacity: 0.8));
        Puffs(s, 110, 486, 16, "#E8E4F5", 0.9);
        // At this scale the tyres touch the road near y 505, above the lower kerb, and the car's
        // tail is near x 166, just past the ends of the speed lines.
        Car(s, 330, 424, 1.26, 4.2);
        Glint(s, 480, 150, 9);
    }

    static void Sweets(Svg s)
    {
        Sky(s, new Stop(0, "#FFB3D9"), new Stop(1, "#FFE8F3"));
        Puffs(s, 130, 96, 28, White, 0.9);
        Puffs(s, 470, 80, 24, "#FFF0F7", 0.95);
        // The farther hill, with its higher top, has to come first so that the nearer one overlaps
        // it.
        Icing(s, 250, "#9BEFD0");
        Icing(s, 330, "#FFA2CC");
        // The candy road, stone by stone, to the gift at its end.
        Tone[] stones = [Tone.Red, Tone.Gold, Tone.Blue, Tone.Green, Tone.Violet];
        var pts = new List<(double X, double Y)>();
        // Ten points on a cubic curve from (300, 560) to (520, 226), with control points (640,
        // 500) and (200, 300) that bend it into an S. The start lies just below the window, so the
        // road seems to come in from outside.
        for (var i = 0; i < 10; i++)
        {
            var t = i / 9.0;
            var (u, v) = (1 - t, t);
            pts.Add((u * u * u * 300 + 3 * u * u * v * 640 + 3 * u * v * v * 200 + v * v * v * 520,
                u * u * u * 560 + 3 * u * u * v * 500 + 3 * u * v * v * 300 + v * v * v * 226));
        }
        var road = "M" + string.Join("L", pts.Select(p => $"{F(p.X)} {F(p.Y)}"));
        s.Add(Move(0, 5, Path(road, null, Dark("#FFA2CC", 0.3), 54, 0.4)));
        // An ink line of 54 under a cream one of 46 leaves an edge of 4 on each side. The order of
        // these strokes makes the road.
        s.Add(Path(road, null, Ink, 54));
        s.Add(Path(road, null, s.Vertical(new Stop(0, "#FFF8EC"), new Stop(1, "#FCE3C4")), 46));
        s.Add(Path(road, null, "#FFC6DF", 6, extra: "stroke-dasharray=\"4 14\""));
        // The last point is left without a stone, as the gift stands there. Every third stone, at
        // 2, 5 and 8, is larger and carries a star; the colours repeat after five.
        for (var i = 0; i < pts.Count - 1; i++)
        {
            var big = i % 3 == 2;
            Disc(s, pts[i].X, pts[i].Y - 4, big ? 22 : 15, stones[i % stones.Length], lip: 4, sw: 3.5);
            if (big) s.Add(Path(RoundPolyD(StarPoints(pts[i].X, pts[i].Y - 3, 11, 5), 1.5), White, stones[i % stones.Length].Line, 2));
        }
        Gift(s, 540, 184);
        // A candy cane and gumdrops.
        const string Cane = "M590 540V420C590 380 640 380 640 420";
        // The same line is stroked four times: ink 26 wide for the outline, white 18 inside it,
        // red dashes as long as their gaps for the stripes, and a thin shine.
        s.Add(Path(Cane, null, Ink, 26));
        s.Add(Path(Cane, null, White, 18));
        s.Add(Path(Cane, null, "#FF4D6A", 18, extra: "stroke-dasharray=\"16 16\""));
        s.Add(Path(Cane, null, White, 4, 0.6));
        foreach (var (x, t) in new[] { (84.0, Tone.Green), (156, Tone.Gold), (228, Tone.Red) })
        {
            var d = $"M{F(x - 30)} 544C{F(x - 30)} 500 {F(x + 30)} 500 {F(x + 30)} 544Z";
            Puff(s, d, Tone.Of(t.Base, 0.45), lip: 4, sw: 3.5);
            s.Add(Circle(x - 10, 522, 4, White, opacity: 0.8));
        }
        Lollipop(s, 160, 300, 0.95, 4.5);
        Glint(s, 300, 120, 10);
        Glint(s, 620, 300, 8);
    }

    // A hill of sweets whose top is frosted with a scalloped band of icing.
    static void Icing(Svg s, double top, string color)
    {
        // Heights are offsets from top, so the same hill can be repeated at another level. It runs
        // down to Y1, where a nearer hill or the window's edge hides its base.
        var hill = $"M{X0} {F(top + 60)}C140 {F(top - 10)} 260 {F(top)} 360 {F(top + 40)}C460 {F(top)} 580 {F(top - 20)} {X1} {F(top + 40)}V{Y1}H{X0}Z";
        s.Add(Path(hill, s.Vertical(new Stop(0, Light(color, 0.3)), new Stop(1, color)), Ink, 3.5));
        var clip = s.Clip($"<path d=\"{hill}\"/>");
        var drips = new List<string>();
        // Each drip is 52 wide but they stand 46 apart, so they overlap and leave no gaps. The
        // sine moves them up and down by at most 18, which gives an uneven edge.
        for (var x = X0; x < X1; x += 46) drips.Add(Ellipse(x + 23, top + 20 + 18 * Math.Sin(x / 90), 26, 34, White));
        s.Add(Group("", [Rect(X0, top - 40, X1 - X0, 60, 0, White), .. drips], 0.85, clip));
        // The icing is clipped to the hill but still covers the inner half of its outline, so that
        // is stroked again.
        s.Add(Path(hill, null, Ink, 3.5));
    }

    static void Gift(Svg s, double x, double y)
    {
        var red = Tone.Of("#FF4D6A", 0.35);
        // The loops mirror each other about x and are drawn before the lid. The lid then overlaps
        // the box by 4, from y - 6 to y - 2, and each part gets its own piece of ribbon.
        new Glyph().Fill(Shapes.Place("M0 0C-14 -22 -36 -22 -34 -8C-31 3 -14 3 0 0Z", x, y - 34))
            .Fill(Shapes.Place("M0 0C14 -22 36 -22 34 -8C31 3 14 3 0 0Z", x, y - 34)).Draw(s, Tone.Gold, y - 56, y - 30, lip: 3, sw: 3.5);
        Puff(s, RoundRectD(x - 40, y - 6, 80, 52, 8), red, lip: 5, sw: 4);
        Puff(s, RoundRectD(x - 48, y - 30, 96, 28, 9), red, lip: 4, sw: 4);
        s.Add(Rect(x - 8, y - 6, 16, 52, 0, s.Vertical(new Stop(0, "#FFE27A"), new Stop(1, "#F5A300")), red.Line, 3));
        s.Add(Rect(x - 9, y - 30, 18, 28, 0, s.Vertical(new Stop(0, "#FFF0A8"), new Stop(1, "#FFC21F")), red.Line, 3));
    }

    static void Stage(Svg s)
    {
        Sky(s, new Stop(0, "#3A2590"), new Stop(1, "#6B4BD8"));
        s.Add(Ellipse(Mid, 300, 300, 230, s.Radial(Mid, 300, 300, [new Stop(0, "#C8B0FF", 0.5), new Stop(1, "#C8B0FF", 0)])));
        // The beams are 40 wide at the top and 220 at y 520, and fade as they fall. They mirror
        // each other about Mid and lean towards the podium.
        foreach (var (x, to) in new[] { (130.0, 300.0), (550, 380) })
            s.Add(Path($"M{F(x - 20)} {Y0}L{F(x + 20)} {Y0}L{F(to + 110)} 520L{F(to - 110)} 520Z", s.Vertical(new Stop(0, White, 0.35), new Stop(1, White, 0.05))));
        // Velvet curtains and the valance above.
        var velvet = Tone.Of("#E0335A", 0.3);
        // The curtains reach 10 beyond the window on their outer sides, so the outline there is
        // cut off by the clip and only the inner edge shows.
        Puff(s, $"M{X0 - 10} {Y0}H130C120 160 110 320 140 {Y1}H{X0 - 10}Z", velvet, lip: 0, sw: 4);
        Puff(s, $"M{X1 + 10} {Y0}H550C560 160 570 320 540 {Y1}H{X1 + 10}Z", velvet, lip: 0, sw: 4);
        foreach (var d in new[] { "M70 40C76 200 70 380 84 550", "M104 40C110 200 100 380 120 550", "M610 40C604 200 610 380 596 550", "M576 40C570 200 580 380 560 550" })
            s.Add(Path(d, null, Dark("#E0335A", 0.3), 4, 0.6));
        var scallops = new System.Text.StringBuilder($"M{X0} {Y0}H{X1}V70");
        // Walks from right to left, because the path has just come down the right side to 70. Ten
        // scallops of 62 cover the width of 620 and end at X0, ready for the path to close.
        for (var x = X1; x > X0; x -= 62) scallops.Append($"Q{F(x - 31)} 110 {F(x - 62)} 70");
        scallops.Append('Z');
        Puff(s, scallops.ToString(), velvet, lip: 4, sw: 4);
        s.Add(Rect(X0, 30, X1 - X0, 14, 0, s.Vertical(new Stop(0, "#FFE58A"), new Stop(1, "#F5A300")), Ink, 3));
        // Confetti falling over the podium.
        string[] colours = ["#FF4D6A", "#FFD93D", "#3D9BFF", "#4CC93B", "#B065FF", "#FF8A3D"];
        // The seed is fixed so that the confetti falls the same way on each run. Each piece takes
        // three numbers: x, y and its turn.
        var rng = new Random(3);
        for (var i = 0; i < 44; i++)
        {
            var (x, y) = (150 + rng.NextDouble() * 380, 70 + rng.NextDouble() * 330);
            // The piece is drawn about the origin, so it turns round its own middle before being
            // moved into place.
            s.Add(Group($"translate({F(x)} {F(y)}) rotate({F(rng.NextDouble() * 180)})", Rect(-7, -3.5, 14, 7, 2, colours[i % colours.Length], Ink, 1.5)));
        }
        // The podium: gold in the middle, silver on the left, bronze on the right.
        s.Add(Rect(X0, 520, X1 - X0, Y1 - 520, 0, s.Vertical(new Stop(0, "#2B2160"), new Stop(1, "#1A1245"))));
        var bronze = Tone.Of("#D98B4A", 0.4);
        // The outer blocks come first, and the middle one, from 250 to 430, overlaps each by 10.
        // The medals sit halfway between a block's top and 540; the middle block is violet itself,
        // and only its medal is gold.
        foreach (var (x, top, w, t, medal) in new[] { (104.0, 440.0, 156.0, Icons.Silver, Icons.Silver), (420, 462, 156, bronze, bronze), (250, 380, 180, Tone.Violet, Icons.Coin) })
        {
            Slab(s, x, top, w, 540 - top, 16, t, lip: 8, sw: 4, gloss: 0.18);
            var cx = x + w / 2;
            var cy = top + (540 - top) * 0.5;
            Disc(s, cx, cy, 24, medal, lip: 4, sw: 3.5);
            s.Add(Path(RoundPolyD(StarPoints(cx, cy + 1, 12, 5.5), 1.5), White, medal.Line, 2));
        }
        // The trophy's base ends near y 370, just above the middle block's top at 380.
        Trophy(s, Mid, 250, 0.92, 5);
        Glint(s, 200, 180, 11);
        Glint(s, 490, 150, 9);
        Glint(s, 470, 330, 7);
    }
}
