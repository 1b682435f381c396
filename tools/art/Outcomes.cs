/*
 * Builds the lose popup's five reason pictures and a heart icon as Svg objects, which All hands
 * out with their names. Each reason picture starts from New, which supplies the canvas with its
 * glow, and then adds shapes from back to front, since a later element covers an earlier one. Head
 * and Alarm draw the screw head and warning badge that several pictures share. The heart starts
 * from a smaller canvas of its own and has no glow.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The pictures of a lost level's reasons (300 x 240, drawn at the size the lose popup shows them),
/// the unlimited-lives heart of the buy-life offer, and the room behind the home screen.
/// </summary>
public static class Outcomes
{
    const double W = 300, H = 240;

    static readonly Tone IceTone = new("#BDEBFF", "#F2FCFF", "#8FD8F8", "#5AAED6", Ink, "#FFFFFF");
    static readonly Tone BombTone = Tone.Of("#3A3566", 0.35, 0.7);
    static readonly Tone ShutterTone = Tone.Of("#8E93B8", 0.35, 0.6);
    /// <summary>
    /// One tone for each hole in FullHole, which indexes this by hole number, so it must hold at
    /// least five.
    /// </summary>
    static readonly Tone[] ScrewTones = [Tone.Of("#FFD93D", 0.45), Tone.Green, Tone.Of("#FF8A3D"), Tone.Red, Tone.Of("#2FC4E8")];

    /// <summary>
    /// An iterator: a picture is drawn only when the caller's loop reaches it, and again on each
    /// new enumeration.
    /// </summary>
    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("level/lose_full_hole", FullHole());
        yield return ("level/lose_bomb", Bomb());
        yield return ("level/lose_timeup", TimeUp());
        yield return ("level/lose_ice", Ice());
        yield return ("level/lose_stuck_toggle", Toggle());
        yield return ("icon/life_infinity", LifeInfinity());
    }

    /// <summary>A soft red glow under each picture, so it stands on the cream as a warning.</summary>
    static Svg New()
    {
        var s = new Svg(W, H);
        // Added before anything else so that it stays behind the picture.
        s.Add(Ellipse(W / 2, H / 2 + 8, W / 2 - 4, H / 2 - 6,
            s.Radial(W / 2, H / 2, W / 2, [new Stop(0, "#FFC2D1"), new Stop(0.6, "#FFD6E0", 0.6), new Stop(1, "#FFF6E3", 0)])));
        return s;
    }

    /// <summary>A screw's head seen from above: a coloured disc with its own recess.</summary>
    static void Head(Svg s, double cx, double cy, double r, Tone t)
    {
        Disc(s, cx, cy, r, t, lip: 3, sw: 3);
        // A cross whose arms and stroke follow the radius, so a head looks the same at any size:
        // at r 18 each arm reaches 8.1 from the centre with a stroke of about 4.
        s.Add(Path($"M{F(cx - r * 0.45)} {F(cy)}H{F(cx + r * 0.45)}M{F(cx)} {F(cy - r * 0.45)}V{F(cy + r * 0.45)}", null, Dark(t.Base, 0.45), r * 0.22));
    }

    /// <summary>A red round badge with a white mark, for "no more".</summary>
    static void Alarm(Svg s, double cx, double cy, double r)
    {
        Disc(s, cx, cy, r, Tone.Red, lip: 4, sw: 3.5);
        // The mark is an exclamation: a bar from half a radius above the centre to 0.12 below,
        // then a dot. The dot ends at 0.45 + 0.15 = 0.6 of the radius, which is the lower bound
        // given to Draw.
        new Glyph().Line($"M{F(cx)} {F(cy - r * 0.5)}V{F(cy + r * 0.12)}", r * 0.26).Fill(CircleD(cx, cy + r * 0.45, r * 0.15))
            .Draw(s, Tone.CreamTone, cy - r * 0.5, cy + r * 0.6, lip: 0, sw: 2.5, shadow: false);
    }

    /// <summary>The tray of spare holes, every one taken.</summary>
    static Svg FullHole()
    {
        var s = New();
        // A corner radius of 42, half the height, makes the tray's ends round.
        Slab(s, 22, 112, 256, 84, 42, Tone.Violet, lip: 9, sw: 4.5, gloss: 0.22);
        for (var i = 0; i < 5; i++)
        {
            // Centres at 58, 104, 150, 196 and 242, symmetric about the picture's middle.
            var x = 58 + i * 46;
            s.Add(Circle(x, 156, 20, Dark("#7B5CF0", 0.55), Ink, 3));
            // The head is smaller than the hole and 4 units higher, so a dark rim of the hole
            // stays visible below it.
            Head(s, x, 152, 18, ScrewTones[i]);
        }
        Alarm(s, 230, 70, 34);
        Spark(s, 230, 70, 34);
        return s;
    }

    /// <summary>A bomb with a lit fuse, its spark flying.</summary>
    static Svg Bomb()
    {
        var s = New();
        // Fuse, neck and body go in that order so that each hides the foot of the one before.
        new Glyph().Line("M176 70C190 50 206 44 220 48", 10).Draw(s, Tone.Of("#C98552", 0.3), 44, 72, lip: 0, sw: 3.5, shadow: false);
        Slab(s, 150, 64, 44, 30, 8, BombTone, lip: 4, sw: 3.5, gloss: 0.3);
        Disc(s, 140, 140, 70, BombTone, lip: 7, sw: 4.5);
        var burst = RoundPolyD(StarPoints(226, 44, 28, 12, 8), 3);
        Puff(s, burst, Tone.Of("#FFB81F", 0.5), lip: 0, sw: 3, shadow: false);
        s.Add(Circle(226, 44, 8, White, opacity: 0.9));
        // The decimal points in the first tuple matter: they make the array's element type double,
        // to which the whole numbers in the others convert.
        foreach (var (x, y, r) in new[] { (262.0, 26.0, 5.0), (252, 78, 4), (200, 20, 4) })
            s.Add(Path(RoundPolyD(StarPoints(x, y, r * 1.6, r * 0.5, 4), 0.8), Coin.Top, Dark("#FFB81F", 0.35), 1.5));
        return s;
    }

    static Tone Coin => Tone.Of("#FFB81F", 0.5, 0.55);

    /// <summary>An alarm clock ringing at zero.</summary>
    static Svg TimeUp()
    {
        var s = New();
        // The bells and legs come before the case, which then covers their inner ends.
        foreach (var x in new[] { 104.0, 196 })
            Disc(s, x, 58, 26, Tone.Red, lip: 4, sw: 3.5);
        new Glyph().Line("M104 198L90 218M196 198L210 218", 12).Draw(s, Tone.Violet, 196, 218, lip: 3, sw: 3.5);
        Disc(s, 150, 130, 78, Tone.Red, lip: 7, sw: 4.5);
        s.Add(Circle(150, 130, 60, s.Vertical(new Stop(0, White), new Stop(1, "#FBE9C8")), Ink, 4));
        for (var i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y put tick 0 at the top and run clockwise: tick 3 is
            // at a right angle and goes from x 194 to 204 at y 130.
            var a = i * Math.PI / 6;
            // Every third tick starts further in, 10 long instead of 6, and is drawn thicker
            // below.
            var (r0, r1) = i % 3 == 0 ? (44.0, 54.0) : (48.0, 54.0);
            s.Add(Path($"M{F(150 + r0 * Math.Sin(a))} {F(130 - r0 * Math.Cos(a))}L{F(150 + r1 * Math.Sin(a))} {F(130 - r1 * Math.Cos(a))}",
                null, Ink, i % 3 == 0 ? 5 : 3));
        }
        s.Add(Path("M150 130V88M150 130L176 144", null, Ink, 7));
        // Added after the hands to cover their joint.
        s.Add(Circle(150, 130, 7, Tone.Red.Base, Ink, 3));
        // The two ringing strokes mirror each other about x 150, so a change to one x needs 300
        // minus it in the other.
        foreach (var (d, o) in new[] { ("M58 94C46 110 46 130 54 146", 0.9), ("M242 94C254 110 254 130 246 146", 0.9) })
            s.Add(Path(d, null, Tone.Red.Line, 5, o));
        return s;
    }

    /// <summary>A screw frozen in a block of ice.</summary>
    static Svg Ice()
    {
        var s = New();
        var block = RoundRectD(70, 40, 160, 160, 30);
        // The back of the block, lowered by 10 to show as its thickness. The screw goes between it
        // and the translucent front face below, which is what makes it look frozen inside.
        s.Add(Move(0, 10, Path(block, IceTone.Lip, IceTone.Line, 4)));
        Head(s, 150, 118, 40, Tone.Of("#3D9BFF"));
        s.Add(Path(block, s.Vertical(new Stop(0, "#F2FCFF", 0.45), new Stop(1, "#8FD8F8", 0.4)), IceTone.Line, 4));
        Bevel(s, block, IceTone, 4);
        s.Add(Path("M92 70L120 58M92 92L104 86M196 166L214 150", null, White, 6, 0.85));
        s.Add(Path("M178 48L162 84L180 100L166 130", null, IceTone.Line, 3, 0.6));
        foreach (var (x, y, r) in new[] { (60.0, 60.0, 9.0), (244, 186, 7.0), (250, 70, 6.0) })
            s.Add(Path(RoundPolyD(StarPoints(x, y, r, r * 0.3, 6), 0.6), White, IceTone.Line, 2));
        return s;
    }

    /// <summary>A closed shutter over a screw, the screw's rim showing at its foot.</summary>
    static Svg Toggle()
    {
        var s = New();
        // Drawn before the shutter, whose frame ends at y 162; the head reaches down to 200, so
        // only its lower part shows.
        Head(s, 150, 170, 30, Tone.Of("#B065FF"));
        var frame = RoundRectD(78, 34, 144, 128, 18);
        Puff(s, frame, ShutterTone, lip: 8, sw: 4.5);
        // Five slats, at y 54, 76, 98, 120 and 142; the last ends at 154, still inside the frame.
        for (var y = 54.0; y < 150; y += 22)
            s.Add(Rect(92, y, 116, 12, 6, s.Vertical(new Stop(0, "#DADCF0"), new Stop(1, "#A7ABCA")), ShutterTone.Line, 2.5));
        Slab(s, 132, 18, 36, 28, 10, Tone.Gold, lip: 4, sw: 3.5, gloss: 0.3);
        Alarm(s, 236, 64, 26);
        return s;
    }

    /// <summary>A heart with the sign of forever across it.</summary>
    static Svg LifeInfinity()
    {
        var s = new Svg(96, 96);
        // Shared by the body and the gloss, so the gloss is clipped to the very outline that is
        // drawn.
        const string Heart = "M48 84C22 66 10 50 10 33C10 20 20 12 31 12C39 12 45 17 48 24C51 17 57 12 65 12C76 12 86 20 86 33C86 50 74 66 48 84Z";
        Puff(s, Heart, Tone.Of("#FF3D5E", 0.4), lip: 5);
        ClippedGloss(s, Heart, 30, 22, 16, 9, 0.8);
        // The same curve is stroked twice, ink at 9 and then white at 5, which leaves an ink edge
        // of 2 on either side. The two path strings must stay identical.
        s.Add(Path("M48 44C42 34 28 34 28 44C28 54 42 54 48 44C54 34 68 34 68 44C68 54 54 54 48 44Z", null, Ink, 9));
        s.Add(Path("M48 44C42 34 28 34 28 44C28 54 42 54 48 44C54 34 68 34 68 44C68 54 54 54 48 44Z", null, White, 5));
        return s;
    }
}
