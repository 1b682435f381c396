/*
 * Draws animal heads as SVG pictures from one table of colours, ear shapes and trait keys. All
 * walks that table, giving its first row a square tile and every row a round portrait. Tile and
 * Portrait paint their own background and then share Face, which layers mane, head with ears,
 * inner ears, markings and features. Later shapes cover earlier ones, so the order of calls
 * decides what is visible. Face and its helpers measure from Cx and Cy in a 128-unit space, which
 * Portrait shifts into its larger box.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;

namespace Quorvandel.ArtTool;

/// <summary>
/// The fourteen player avatars: round portraits, 160 x 160, of animal characters, each with a thing
/// of its own (a bow, a beanie, headphones, a crown ...). The faces share one construction (head and
/// ears fused into one body, then muzzle, eyes, nose and mouth); the home bar's cat keeps its tile.
/// </summary>
public static class Avatars
{
    /// <summary>
    /// AddEars and InnerEars both switch on this value, so a new shape needs a case in each. None
    /// matches neither and leaves the head bare, while Tufts gets an outer shape but no inner one.
    /// </summary>
    enum Ears { Pointed, Round, Floppy, Long, Tufts, None, Big }

    /// <summary>
    /// Extra is the key that Face, InnerEars, Markings and Features compare with literal strings,
    /// and Portrait hands it to Character as well. A key that matches no case raises no error in
    /// this class: the animal just gets the default head, nose and mouth.
    /// </summary>
    sealed record Animal(string Tile, string Fur, string Muzzle, Ears Ears, string Inner, string Nose, string? Extra = null);

    /// <summary>
    /// Row order is part of the output, because names come from the index: the lion at index 9
    /// becomes avatar_0010. Inserting or moving a row renames the portraits after it, and whatever
    /// stands first also becomes the tile called avatar_cat.
    /// </summary>
    static readonly Animal[] Animals =
    [
        new("#7B5CF0", "#FF9F43", "#FFF4E6", Ears.Pointed, "#FF9FB0", "#FF6F8A", "stripes"),        // cat
        new("#3D9BFF", "#C98552", "#FFE9CF", Ears.Floppy, "#8A5530", "#3A2424", "tongue"),          // dog
        new("#4CC93B", "#FF7A2E", "#FFFFFF", Ears.Pointed, "#5A2A1A", "#2B2160", "fox"),            // fox
        new("#FFB81F", "#A9663C", "#F1C7A3", Ears.Round, "#F1C7A3", "#3A2424", "bear"),             // bear
        new("#35C4B5", "#F6F6FC", "#FFFFFF", Ears.Round, "#2F2D4A", "#2F2D4A", "panda"),            // panda
        new("#FF7FA8", "#F6F2FF", "#FFFFFF", Ears.Long, "#FFB3C8", "#FF6F8A", "teeth"),             // rabbit
        new("#1CB8A8", "#B07A4E", "#F3D7B0", Ears.Tufts, "#8A5530", "#FF9F2E", "owl"),              // owl
        new("#FF9F43", "#FFA3C2", "#FF86AC", Ears.Pointed, "#FF7FA8", "#E0507E", "pig"),            // pig
        new("#7B5CF0", "#6CD34B", "#B8F08F", Ears.None, "#6CD34B", "#2B6B2A", "frog"),              // frog
        new("#FF4D6A", "#FFC24A", "#FFF0C8", Ears.Round, "#E8903A", "#7A3A24", "lion"),             // lion
        new("#8BCF3F", "#8D92B8", "#E4E5F0", Ears.Big, "#F4F2FF", "#3A3550", "koala"),              // koala
        new("#8FD0FF", "#3A3F6E", "#FFFFFF", Ears.None, "#3A3F6E", "#FF9F2E", "penguin"),           // penguin
        new("#FFB81F", "#D9CBB8", "#FFF8EE", Ears.Big, "#FFB3C8", "#FF6F8A", "mouse"),              // mouse
        new("#3D9BFF", "#FF9A2E", "#FFFFFF", Ears.Round, "#FFC79A", "#3A2424", "tiger"),            // tiger
    ];

    /// <summary>
    /// Runs lazily, so each picture is built only when the caller asks for the next pair.
    /// </summary>
    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("icon/avatar_cat", Tile(Animals[0]));
        for (var i = 0; i < Animals.Length; i++) yield return ($"avatar/avatar_{i + 1:D4}", Portrait(Animals[i]));
    }

    /// <summary>
    /// The middle of the 128-unit square the faces are drawn in. The head itself sits a little
    /// lower, centred at Cy + 6 = 70, which leaves height for the ears.
    /// </summary>
    const double Cx = 64, Cy = 64;

    /// <summary>Centre and radius of a portrait's disc, in its 160 x 160 box.</summary>
    public const double DiscX = 80, DiscY = 79, DiscR = 72;

    /// <summary>
    /// Shows the face alone: no shoulders are drawn and Character is not called, so an accessory
    /// drawn there appears only in the portrait.
    /// </summary>
    static Svg Tile(Animal a)
    {
        var s = new Svg(128, 128);
        var tile = Tone.Of(a.Tile, 0.35);
        Slab(s, 4, 4, 120, 112, 30, tile, lip: 7, gloss: 0);
        // A soft light behind the head, so every face stands off its tile.
        s.Add(Circle(Cx, Cy - 4, 50, s.Radial(Cx, Cy - 10, 50, [new Stop(0, White, 0.45), new Stop(1, White, 0)])));
        Face(s, a);
        return s;
    }

    /// <summary>The character as a bust on a glossy disc: shoulders, head, and its own thing, cut to the circle.</summary>
    static Svg Portrait(Animal a)
    {
        var s = new Svg(160, 160);
        var tile = Tone.Of(a.Tile, 0.35);
        // The lip is the same circle moved 4 down, so only a crescent shows once the disc covers
        // it. Its lowest edge is 79 + 4 + 72 = 155, plus half the 4-wide line, which still fits in
        // the 160 box.
        s.Add(Circle(DiscX, DiscY + 4, DiscR, tile.Lip, tile.Line, 4));
        s.Add(Circle(DiscX, DiscY, DiscR, s.Radial(DiscX - 20, DiscY - 34, 110,
            [new Stop(0, Light(a.Tile, 0.55)), new Stop(0.5, a.Tile), new Stop(1, Dark(a.Tile, 0.2))])));
        // The clip is 2 smaller than the disc because the rim drawn last is 4 wide and covers
        // radii 70 to 74. The cut edge of the character therefore ends under the rim's inner edge.
        var clip = s.Clip($"<path d=\"{CircleD(DiscX, DiscY, DiscR - 2)}\"/>");
        s.Add($"<g clip-path=\"{clip}\">");
        // Sparkles of the tile's own light behind the character.
        foreach (var (x, y, r) in new[] { (30.0, 40.0, 5.0), (128, 50, 4), (36, 104, 3.5), (132, 98, 3) })
            s.Add(Path(RoundPolyD(StarPoints(x, y, r * 2, r * 0.7, 4), 1), White, opacity: 0.55));
        // Moves the face space into the portrait: Cx lands on 64 + 16 = 80, which is DiscX, and Cy
        // on 64 + 22 = 86, which is 7 below the disc's centre.
        s.BeginGroup("translate(16 22)");
        s.Add(Circle(Cx, Cy - 4, 52, s.Radial(Cx, Cy - 10, 52, [new Stop(0, White, 0.5), new Stop(1, White, 0)])));
        var fur = Tone.Of(a.Fur, 0.3, 0.7) with { Line = Ink };
        // The shoulders reach down to Cy + 92, or 178 after the shift, far beyond the disc; the
        // clip trims them to its curve. They come before the face so that the head overlaps them.
        Puff(s, EllipseD(Cx, Cy + 62, 50, 30), fur, lip: 0, sw: 3.5);
        Character.Behind(s, a.Extra);
        Face(s, a);
        Character.Front(s, a.Extra);
        s.EndGroup();
        // Closes the raw clip group opened above, and must follow EndGroup because the shifted
        // group is nested inside it. The rim and highlight come after, so they are neither clipped
        // nor shifted.
        s.Add("</g>");
        s.Add(Circle(DiscX, DiscY, DiscR, null, tile.Line, 4));
        // The highlight starts at (32, 39) and ends at (90, 15), about 62 and 65 from the disc's
        // centre, so it stays inside the rim at 72.
        s.Add(Path($"M{DiscX - 48} {DiscY - 40}A62 62 0 0 1 {DiscX + 10} {DiscY - 64}", null, White, 5, 0.5));
        return s;
    }

    static void Face(Svg s, Animal a)
    {
        var fur = Tone.Of(a.Fur, 0.3, 0.7) with { Line = Ink };
        // The mane goes first so that the head hides its middle. Its points alternate between 50
        // and 43 from the centre, while the lion's head below is cut to 33 by 30, leaving a
        // visible ring all round.
        if (a.Extra == "lion")
        {
            var mane = RoundPolyD(StarPoints(Cx, Cy + 3, 50, 43, 16), 5);
            Puff(s, mane, Tone.Of("#F08A2E", 0.35, 0.7) with { Line = Ink }, lip: 3, sw: 3.5);
        }
        // Ears, head and the frog's eye bumps are collected in one glyph and drawn by a single
        // call, which gives them one shared outline. Anything meant to merge with the head must be
        // added before Draw.
        var head = new Glyph();
        AddEars(head, a.Ears);
        head.Fill(a.Extra switch
        {
            "frog" or "penguin" or "owl" => EllipseD(Cx, Cy + 6, 40, 34),
            "lion" => EllipseD(Cx, Cy + 6, 33, 30),
            _ => EllipseD(Cx, Cy + 6, 37, 33),
        });
        // These bumps share their centres, 20 to each side and 22 up, with the eyes that Features
        // places for the frog. Move both together or the eyes slide off.
        if (a.Extra == "frog") head.Fill(EllipseD(Cx - 20, Cy - 22, 15, 14)).Fill(EllipseD(Cx + 20, Cy - 22, 15, 14));
        head.Shine($"M{Cx - 26} {Cy - 6}C{Cx - 22} {Cy - 18} {Cx - 12} {Cy - 23} {Cx - 2} {Cy - 24}", 4, 0.55);
        head.Draw(s, fur, Cy - 40, Cy + 40, lip: 3, sw: 3.5);
        // Details go on after the head, which would otherwise cover them, and markings go before
        // features so that the panda's patches lie under its eyes.
        InnerEars(s, a);
        Markings(s, a);
        Features(s, a);
    }

    /// <summary>
    /// Only adds outlines to the glyph; nothing appears until Face draws it. Each pair is mirrored
    /// about Cx by flipping the sign of the x offset and, for turned ears, of the angle.
    /// </summary>
    static void AddEars(Glyph g, Ears ears)
    {
        switch (ears)
        {
            case Ears.Pointed:
                g.Fill(RoundPolyD([(Cx - 36, Cy - 6), (Cx - 32, Cy - 44), (Cx - 8, Cy - 24)], 6));
                g.Fill(RoundPolyD([(Cx + 36, Cy - 6), (Cx + 32, Cy - 44), (Cx + 8, Cy - 24)], 6));
                break;
            case Ears.Round:
                g.Fill(CircleD(Cx - 28, Cy - 24, 13)).Fill(CircleD(Cx + 28, Cy - 24, 13));
                break;
            case Ears.Big:
                g.Fill(CircleD(Cx - 34, Cy - 18, 20)).Fill(CircleD(Cx + 34, Cy - 18, 20));
                break;
            case Ears.Long:
                g.Fill(Place(EllipseQ(0, 0, 10, 28), Cx - 16, Cy - 38, -12)).Fill(Place(EllipseQ(0, 0, 10, 28), Cx + 16, Cy - 38, 12));
                break;
            case Ears.Floppy:
                g.Fill(Place(EllipseQ(0, 0, 12, 24), Cx - 36, Cy, 18)).Fill(Place(EllipseQ(0, 0, 12, 24), Cx + 36, Cy, -18));
                break;
            case Ears.Tufts:
                g.Fill(RoundPolyD([(Cx - 34, Cy - 14), (Cx - 36, Cy - 40), (Cx - 14, Cy - 26)], 4));
                g.Fill(RoundPolyD([(Cx + 34, Cy - 14), (Cx + 36, Cy - 40), (Cx + 14, Cy - 26)], 4));
                break;
        }
    }

    /// <summary>An ellipse as four quadratic curves, so that it can be rotated with <see cref="Shapes.Place"/>.</summary>
    public static string EllipseQ(double cx, double cy, double rx, double ry) =>
        RoundPolyD([(cx - rx, cy - ry), (cx + rx, cy - ry), (cx + rx, cy + ry), (cx - rx, cy + ry)], 2 * Math.Max(rx, ry));

    /// <summary>
    /// Repeats the positions of AddEars with smaller shapes, so an ear moved there must be moved
    /// here too. For Big, a circle of radius 12 sits within one of radius 20, leaving a rim of fur.
    /// </summary>
    static void InnerEars(Svg s, Animal a)
    {
        var inner = s.Vertical(new Stop(0, Light(a.Inner, 0.25)), new Stop(1, a.Inner));
        switch (a.Ears)
        {
            case Ears.Pointed:
                s.Add(Path(RoundPolyD([(Cx - 30, Cy - 14), (Cx - 29, Cy - 36), (Cx - 14, Cy - 24)], 4), inner));
                s.Add(Path(RoundPolyD([(Cx + 30, Cy - 14), (Cx + 29, Cy - 36), (Cx + 14, Cy - 24)], 4), inner));
                break;
            // The guard leaves only the panda for the next case, where a flat circle of 11.5
            // nearly fills the ear of radius 13 and turns it dark instead of showing a small inner
            // patch.
            case Ears.Round when a.Extra != "panda":
                s.Add(Circle(Cx - 28, Cy - 25, 6.5, inner));
                s.Add(Circle(Cx + 28, Cy - 25, 6.5, inner));
                break;
            case Ears.Round:
                s.Add(Circle(Cx - 28, Cy - 24, 11.5, a.Inner));
                s.Add(Circle(Cx + 28, Cy - 24, 11.5, a.Inner));
                break;
            case Ears.Big:
                s.Add(Circle(Cx - 34, Cy - 19, 12, inner));
                s.Add(Circle(Cx + 34, Cy - 19, 12, inner));
                break;
            case Ears.Long:
                s.Add(Path(Place(EllipseQ(0, 0, 5, 21), Cx - 16, Cy - 38, -12), inner));
                s.Add(Path(Place(EllipseQ(0, 0, 5, 21), Cx + 16, Cy - 38, 12), inner));
                break;
            case Ears.Floppy:
                // Sits 2 lower than the outer ear but keeps its angle, and is partly see-through
                // so the fur tints it.
                s.Add(Path(Place(EllipseQ(0, 0, 7, 17), Cx - 36, Cy + 2, 18), inner, opacity: 0.7));
                s.Add(Path(Place(EllipseQ(0, 0, 7, 17), Cx + 36, Cy + 2, -18), inner, opacity: 0.7));
                break;
        }
    }

    static void Markings(Svg s, Animal a)
    {
        var dark = Dark(a.Fur, 0.35);
        switch (a.Extra)
        {
            case "stripes":
                s.Add(Path($"M{Cx} {Cy - 26}V{Cy - 16}M{Cx - 9} {Cy - 25}L{Cx - 7} {Cy - 17}M{Cx + 9} {Cy - 25}L{Cx + 7} {Cy - 17}", null, dark, 3.5, 0.8));
                break;
            case "tiger":
                // Three strokes on the forehead, then two on each cheek running inwards from the
                // side of the head. The colour is fixed, so changing the row's fur does not alter
                // it.
                s.Add(Path($"M{Cx} {Cy - 26}V{Cy - 14}M{Cx - 10} {Cy - 25}L{Cx - 6} {Cy - 16}M{Cx + 10} {Cy - 25}L{Cx + 6} {Cy - 16}" +
                           $"M{Cx - 36} {Cy + 2}H{Cx - 26}M{Cx - 35} {Cy + 10}H{Cx - 27}M{Cx + 36} {Cy + 2}H{Cx + 26}M{Cx + 35} {Cy + 10}H{Cx + 27}", null, "#3A2424", 3.5));
                break;
            case "panda":
                // Each patch is 9 by 12 and centred within 1 unit of the eye, which is 5.5 by 7,
                // so a dark border remains around it.
                s.Add(Path(Place(EllipseQ(0, 0, 9, 12), Cx - 14, Cy + 2, 30), "#2F2D4A"));
                s.Add(Path(Place(EllipseQ(0, 0, 9, 12), Cx + 14, Cy + 2, -30), "#2F2D4A"));
                break;
            case "fox":
                // Two cheek patches joined by a thin strip near Cy + 22 to Cy + 24; the muzzle
                // drawn later spans Cy + 6 to Cy + 30 and covers the join.
                s.Add(Path($"M{Cx - 36} {Cy + 8}C{Cx - 26} {Cy + 4} {Cx - 12} {Cy + 10} {Cx} {Cy + 22}C{Cx + 12} {Cy + 10} {Cx + 26} {Cy + 4} {Cx + 36} {Cy + 8}C{Cx + 30} {Cy + 30} {Cx - 30} {Cy + 30} {Cx - 36} {Cy + 8}Z", White));
                break;
            case "penguin":
                s.Add(Path($"M{Cx} {Cy - 14}C{Cx - 8} {Cy - 26} {Cx - 32} {Cy - 22} {Cx - 32} {Cy + 2}C{Cx - 32} {Cy + 26} {Cx - 12} {Cy + 34} {Cx} {Cy + 34}C{Cx + 12} {Cy + 34} {Cx + 32} {Cy + 26} {Cx + 32} {Cy + 2}C{Cx + 32} {Cy - 22} {Cx + 8} {Cy - 26} {Cx} {Cy - 14}Z",
                    s.Vertical(new Stop(0, White), new Stop(1, "#E6ECFF"))));
                break;
            case "owl":
                // Radius and offset are both 15, so the two discs meet at Cx, and the eyes land on
                // their centres.
                s.Add(Circle(Cx - 15, Cy + 2, 15, a.Muzzle, Dark(a.Fur, 0.3), 3));
                s.Add(Circle(Cx + 15, Cy + 2, 15, a.Muzzle, Dark(a.Fur, 0.3), 3));
                break;
        }
    }

    static void Features(Svg s, Animal a)
    {
        var eyeY = Cy + 2;
        var eyeDx = a.Extra == "owl" ? 15 : 15.0;
        if (a.Extra == "frog") { eyeY = Cy - 22; eyeDx = 20; }
        // The four excluded animals have no separate muzzle: the pig draws its snout further down,
        // and the others rely on their head or face markings.
        if (a.Extra is not ("owl" or "frog" or "penguin" or "pig"))
            s.Add(Ellipse(Cx, Cy + 18, 17, 12, s.Vertical(new Stop(0, Light(a.Muzzle, 0.4)), new Stop(1, a.Muzzle))));
        if (a.Extra == "frog")
        {
            s.Add(Circle(Cx - eyeDx, eyeY, 9.5, White));
            s.Add(Circle(Cx + eyeDx, eyeY, 9.5, White));
        }
        foreach (var side in new[] { -1, 1 })
        {
            var ex = Cx + side * eyeDx;
            // The panda's eyes swap colours, white with dark glints, because ink would vanish on
            // its dark patches.
            var white = a.Extra == "panda";
            s.Add(Ellipse(ex, eyeY, 5.5, 7, white ? White : Ink));
            // The glints use the same offset on both sides rather than a mirrored one, so both
            // eyes seem lit from the same direction.
            s.Add(Circle(ex + 1.8, eyeY - 2.8, 2.2, white ? Ink : White));
            s.Add(Circle(ex - 1.6, eyeY + 2.4, 1, white ? Ink : White, opacity: 0.8));
            // The penguin is left out because blush at 27 would spill over its white face, 32 wide
            // at most to each side; its own case places narrower blush at 22.
            if (a.Extra is not ("penguin" or "owl"))
                s.Add(Ellipse(Cx + side * 27, Cy + 17, 6.5, 4, "#FF7F9E", opacity: 0.55));
        }
        // These four finish their faces here and return, so the shared nose, mouth, tongue, teeth
        // and whiskers below never reach them.
        switch (a.Extra)
        {
            case "owl":
                s.Add(Path(RoundPolyD([(Cx - 6, Cy + 12), (Cx + 6, Cy + 12), (Cx, Cy + 24)], 2), a.Nose, Ink, 2.5));
                return;
            case "penguin":
                s.Add(Path(RoundPolyD([(Cx - 9, Cy + 12), (Cx + 9, Cy + 12), (Cx, Cy + 22)], 3), a.Nose, Ink, 2.5));
                s.Add(Ellipse(Cx - 22, Cy + 16, 5.5, 3.5, "#FF7F9E", opacity: 0.55));
                s.Add(Ellipse(Cx + 22, Cy + 16, 5.5, 3.5, "#FF7F9E", opacity: 0.55));
                return;
            case "pig":
                s.Add(Ellipse(Cx, Cy + 18, 14, 10, s.Vertical(new Stop(0, "#FFC1D6"), new Stop(1, a.Muzzle)), Dark(a.Fur, 0.45), 2.5));
                s.Add(Ellipse(Cx - 5, Cy + 18, 2.4, 3.4, a.Nose));
                s.Add(Ellipse(Cx + 5, Cy + 18, 2.4, 3.4, a.Nose));
                return;
            case "frog":
                s.Add(Path($"M{Cx - 18} {Cy + 10}C{Cx - 8} {Cy + 22} {Cx + 8} {Cy + 22} {Cx + 18} {Cy + 10}", null, Ink, 3.5));
                s.Add(Circle(Cx - 5, Cy + 2, 1.6, "#2B6B2A"));
                s.Add(Circle(Cx + 5, Cy + 2, 1.6, "#2B6B2A"));
                return;
        }
        var big = a.Extra is "koala" or "dog";
        var nose = big ? EllipseD(Cx, Cy + 13, 8, 6.5) : RoundPolyD([(Cx - 6, Cy + 10), (Cx + 6, Cy + 10), (Cx, Cy + 17)], 2.5);
        s.Add(Path(nose, a.Nose, Ink, 2));
        s.Add(Ellipse(Cx - 1.5, Cy + (big ? 10.5 : 11.5), 2.2, 1.2, White, opacity: 0.7));
        // The mouth's height follows the nose so the two stay joined. The small nose ends at Cy +
        // 17 and its stem starts at Cy + 16; the large one ends at Cy + 19.5 and its stem starts
        // at Cy + 18.
        var my = Cy + (big ? 19 : 17);
        s.Add(Path($"M{Cx} {my - 1}V{my + 2}M{Cx - 8} {my + 1}C{Cx - 5} {my + 6} {Cx} {my + 5} {Cx} {my + 2}C{Cx} {my + 5} {Cx + 5} {my + 6} {Cx + 8} {my + 1}", null, Ink, 2.5));
        // Tongue and teeth hang from the mouth's height and are painted after it, covering part of
        // its line. With the small nose, my is 81, so the tongue starts at 85 and the teeth at 84.
        if (a.Extra == "tongue") s.Add(Path($"M{Cx - 4} {my + 4}C{Cx - 4} {my + 12} {Cx + 4} {my + 12} {Cx + 4} {my + 4}Z", "#FF6F8A", Ink, 2));
        if (a.Extra == "teeth") s.Add(Rect(Cx - 4, my + 3, 8, 6, 1.5, White, Ink, 1.8));
        if (a.Extra is "stripes" or "mouse" or "tiger")
            s.Add(Path($"M{Cx - 22} {Cy + 14}L{Cx - 38} {Cy + 11}M{Cx - 22} {Cy + 19}L{Cx - 38} {Cy + 21}M{Cx + 22} {Cy + 14}L{Cx + 38} {Cy + 11}M{Cx + 22} {Cy + 19}L{Cx + 38} {Cy + 21}", null, Ink, 1.8, 0.7));
    }
}
