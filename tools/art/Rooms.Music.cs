/*
 * Assembles the music room's RoomPlan: MusicRoom() paints the evening backdrop and then collects
 * eight item pictures, each built by its own method on its own Svg. The methods share no state
 * beyond the static tones and differ only in how they place things: some by fixed coordinates,
 * others by loops that work out keys, fringe, shelves and records. Inside a method, later calls
 * cover earlier ones. Piano and TripodLamp draw in a shifted group and must end with EndGroup.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The fifth room, a music room in the evening: deep teal walls with a gold lattice, warm wood, lamplight.</summary>
public static partial class Rooms
{
    static readonly Tone PianoBlack = Tone.Of("#3A3566", 0.35, 0.7);
    /// <summary>
    /// WingChair mixes its seat from the same hex value written out again, so a change of colour
    /// has to be made there as well.
    /// </summary>
    static readonly Tone Mustard = Tone.Of("#F2B23A", 0.45, 0.58);
    static readonly Tone Berry = Tone.Of("#E0475B", 0.4);
    static readonly Tone Honey = Tone.Of("#F0A24A", 0.4);

    static RoomPlan MusicRoom()
    {
        var s = Backdrop("#3A97A8", "#2A7388");
        Sprinkle(s, 100, 780, (x, y) => Path(RoundPolyD([(x, y - 14), (x + 10, y), (x, y + 14), (x - 10, y)], 3), "#FFD66B", opacity: 0.35));
        Wainscot(s, 800, Tone.Of("#B9733F", 0.3));
        Planks(s, "#C77B4A", "#8E4A2C", 120, 9);
        // The with expression copies the tone and changes only its line colour, so the copy's
        // outline is Ink and no other user of the tone is touched.
        Trim(s, Tone.Of("#C98552", 0.35) with { Line = Ink });
        Finish(s, 600, 700, 900, "#FFD9A0", 0.35);
        // The fourth values put the painting lowest, then the shelf and the rug, and the chair
        // highest. They are separate from the first numbers, so an item can be restacked without
        // being renumbered.
        return new RoomPlan(5, "Music Room", s,
        [
            new(1, 470, 1034, 4, Piano()),
            new(2, 240, 1290, 8, WingChair()),
            new(3, 910, 960, 5, TripodLamp()),
            new(4, 480, 1385, 3, MusicRug()),
            new(5, 130, 880, 2, TallShelf()),
            new(6, 770, 1100, 6, RecordCabinet()),
            new(7, 890, 1330, 7, Guitar()),
            new(8, 470, 640, 1, NotePainting()),
        ]);
    }

    static Svg Piano()
    {
        var s = new Svg(400, 432);
        // Makes room above the lid for the metronome, whose top moves from 4 to 16. The picture's
        // height counts on this: the floor shadow ends at 406 + 14 + 12 = 432, exactly the bottom
        // edge.
        s.BeginGroup("translate(0 12)");
        Grounded(s, 200, 406, 196, 14);
        // A metronome on the lid.
        Puff(s, RoundPolyD([(300, 4), (320, 4), (340, 50), (280, 50)], 6), Wood, 3, 4, shadow: false);
        s.Add(Path("M310 44L322 12", null, Ink, 4));
        Legs(s, PianoBlack, 380, 26, 30, 50, 350);
        Part(s, 26, 270, 348, 116, 14, PianoBlack, 7, 0.12);
        Part(s, 22, 74, 356, 146, 14, PianoBlack, 7, 0.14);
        // The lid begins at 46 and the metronome ends at 50, so painting the lid later makes it
        // cover the metronome's foot.
        Part(s, 8, 46, 384, 34, 12, PianoBlack, 6, 0.35);
        // The music on its stand.
        Part(s, 140, 96, 120, 88, 6, Tone.CreamTone, 3);
        for (var k = 0; k < 3; k++) s.Add(Path($"M152 {F(116 + k * 20)}H248", null, "#9AA0C8", 2.5));
        foreach (var (x, y) in new[] { (168.0, 120.0), (196, 134), (226, 116), (180, 156), (214, 160) }) s.Add(Ellipse(x, y, 5, 4, Ink));
        Part(s, 0, 214, 400, 26, 10, PianoBlack, 5, 0.3);
        s.Add(Rect(22, 240, 356, 38, 4, s.Vertical(new Stop(0, White), new Stop(1, "#E2DAFA")), Ink, 4));
        // Fifteen lines split the 356 wide strip into 16 white keys of 22.25. The divisor must
        // stay 16.0, since whole-number division would drop the fraction and the keys would drift
        // out of step.
        for (var i = 1; i < 16; i++) s.Add(Path($"M{F(22 + i * 356 / 16.0)} 240V278", null, "#9AA0C8", 2.5));
        // Each black key is centred on the line between two white ones: for i = 0 that line is at
        // 44.25, so the key starts at 37.25. Skipping remainders 2 and 6 leaves out the gaps
        // between E and F and between B and C, counting from a C on the left. That gives the usual
        // groups of two and three.
        for (var i = 0; i < 15; i++)
            if (i % 7 != 2 && i % 7 != 6)
                s.Add(Rect(22 + (i + 1) * 356 / 16.0 - 7, 240, 14, 22, 3, Ink));
        s.Add(Rect(40, 296, 320, 64, 10, null, PianoBlack.Top, 4, 0.5));
        Part(s, 178, 368, 16, 14, 5, Brass, 2);
        Part(s, 206, 368, 16, 14, 5, Brass, 2);
        return s.EndGroup();
    }

    static Svg WingChair()
    {
        var s = new Svg(300, 320);
        Grounded(s, 150, 306, 146, 12);
        Legs(s, WoodDark, 272, 28, 22, 48, 252);
        Part(s, 54, 10, 192, 200, 60, Mustard, 8, 0.25);
        s.Add(Path("M150 40V190M100 60V180M200 60V180", null, Mustard.Lip, 4, 0.45));
        foreach (var (x, y) in new[] { (100.0, 90.0), (150, 70), (200, 90), (125, 130), (175, 130) }) Disc(s, x, y, 6, Mustard, 1, 3, false);
        Part(s, 14, 40, 74, 160, 36, Mustard, 6);
        Part(s, 212, 40, 74, 160, 36, Mustard, 6);
        Part(s, 30, 210, 240, 68, 26, Tone.Of(Dark("#F2B23A", 0.12), 0.4, 0.58), 8);
        Part(s, 60, 176, 180, 54, 24, Mustard, 6, 0.3);
        Puff(s, Place("M-36 -30C-12 -36 12 -36 36 -30C42 -8 42 8 36 30C12 36 -12 36 -36 30C-42 8 -42 -8 -36 -30Z", 150, 150, 8), Berry, 5, Sw, shadow: false);
        // The arms are painted last so that they overlap the wings, the seat and the ends of the
        // cushion.
        Part(s, 8, 150, 62, 130, 28, Mustard, 7, 0.22);
        Part(s, 230, 150, 62, 130, 28, Mustard, 7, 0.22);
        return s;
    }

    static Svg TripodLamp()
    {
        // Wide enough for the whole glow, which must fade out inside the picture.
        var s = new Svg(180, 560);
        // The glow's middle at 70 moves to 90, half of the 180 width, so its radius of 88 runs
        // from 2 to 178. Width, shift and radius have to change together.
        s.BeginGroup("translate(20 0)");
        Grounded(s, 70, 546, 64, 10);
        Glow(s, 70, 150, 88, "#FFD9A0", 0.85);
        new Glyph().Line("M70 150V400M70 400L24 540M70 400L116 540M70 400V540", 10).Draw(s, WoodDark, 150, 540, lip: 0, sw: 4, shadow: false);
        var drum = RoundRectD(14, 40, 112, 110, 16);
        Puff(s, drum, Berry, 6, Sw, shadow: false);
        s.Add(Path("M18 60H122M18 130H122", null, "#FFD66B", 5, 0.9));
        ClippedGloss(s, drum, 46, 62, 26, 30, 0.5);
        s.Add(Path("M40 150Q70 164 100 150", null, "#FFF3B0", 6, 0.9));
        return s.EndGroup();
    }

    static Svg MusicRug()
    {
        var s = new Svg(760, 200);
        var rug = RoundPolyD([(120, 30), (640, 30), (730, 178), (30, 178)], 14);
        // Works out the fringe by sliding t from 0 to 1 down the rug's slanted sides. At i = 5 the
        // height is 104 and the threads start at 75 and 685, each running 18 outwards. The corner
        // numbers repeat those of the rug's outline and must follow it. The rug is painted later
        // and covers the inner ends.
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10.0;
            // F formats the computed values, such as 44.8. Plain interpolation would use the
            // machine's culture, where a decimal comma could break the path.
            s.Add(Path($"M{F(120 - 90 * t)} {F(30 + 148 * t)}L{F(102 - 90 * t)} {F(30 + 148 * t)}M{F(640 + 90 * t)} {F(30 + 148 * t)}L{F(658 + 90 * t)} {F(30 + 148 * t)}", null, "#FFF1DC", 5));
        }
        s.Add(Move(0, 8, Path(rug, Shadow, opacity: 0.2)));
        Puff(s, rug, Tone.Of("#2FA89A", 0.4), 6, Sw, shadow: false);
        s.Add(Path(RoundPolyD([(146, 50), (614, 50), (688, 160), (72, 160)], 10), Berry.Base, Berry.Line, 4));
        s.Add(Path(RoundPolyD([(380, 62), (520, 104), (380, 148), (240, 104)], 10), "#FFD66B", Ink, 4));
        s.Add(Path(RoundPolyD([(380, 82), (452, 104), (380, 128), (308, 104)], 6), Tone.Of("#2FA89A").Base, Ink, 3));
        foreach (var x in new[] { 180.0, 580 }) s.Add(Path(RoundPolyD([(x, 84), (x + 22, 104), (x, 124), (x - 22, 104)], 4), "#FFD66B", Ink, 3));
        return s;
    }

    static Svg TallShelf()
    {
        var s = new Svg(250, 700);
        Grounded(s, 125, 688, 120, 12);
        Part(s, 10, 26, 230, 640, 14, WoodDark, 8);
        s.Add(Rect(28, 50, 194, 600, 6, s.Vertical(new Stop(0, Dark("#9A5B3A", 0.5)), new Stop(1, Dark("#9A5B3A", 0.35))), WoodDark.Line, 4));
        // Shelves fall at 166, 286, 406, 526 and 646. Whatever stands on one is placed from y, so
        // changing the pitch carries the contents along, but the clear height between shelves must
        // still fit books up to 100 tall.
        for (var k = 0; k < 5; k++)
        {
            var y = 166 + k * 120.0;
            Part(s, 22, y - 6, 206, 20, 6, WoodDark, 4);
            // The second and fourth shelves share their width with a plant or a record, so their
            // books stop at 140 or begin at 120. The rest are filled from side to side.
            if (k == 1)
            {
                Books(s, 40, 140, y - 6, 96, 21);
                Plant(s, 180, y - 60, 44, 52, Terracotta, Leaf, [(-30, 40), (10, 50), (40, 36)]);
            }
            else if (k == 3)
            {
                Books(s, 120, 214, y - 6, 92, 23);
                s.Add(Circle(78, y - 50, 36, Ink));
                s.Add(Circle(78, y - 50, 32, s.Radial(70, y - 60, 40, [new Stop(0, "#5A5490"), new Stop(1, "#2B2160")])));
                s.Add(Circle(78, y - 50, 10, "#FF4D6A", Ink, 2.5));
            }
            else Books(s, 40, 214, y - 6, 100, 30 + k);
        }
        Part(s, 0, 10, 250, 30, 10, WoodDark, 5, 0.3);
        return s;
    }

    static Svg RecordCabinet()
    {
        var s = new Svg(190, 300);
        Grounded(s, 95, 288, 90, 10);
        // The turntable: its deck, a spinning record and the arm.
        Part(s, 14, 30, 162, 56, 10, Wood, 5, 0.3);
        s.Add(Ellipse(84, 50, 56, 14, Ink));
        s.Add(Ellipse(84, 48, 52, 12, "#3A3566"));
        s.Add(Ellipse(84, 48, 16, 5, "#FF4D6A", Ink, 2));
        // The arm is drawn twice along one path, 7 wide in Ink and then 3.5 in silver, which
        // leaves a dark edge of 1.75 on both sides.
        s.Add(Path("M158 40L150 20L120 46", null, Ink, 7));
        s.Add(Path("M158 40L150 20L120 46", null, Icons.Silver.Base, 3.5));
        Disc(s, 154, 66, 6, Brass, 1, 2.5, false);
        Legs(s, WoodDark, 256, 26, 18, 30, 160);
        Part(s, 8, 90, 174, 170, 14, WoodDark, 7);
        s.Add(Rect(24, 104, 142, 140, 6, Dark("#9A5B3A", 0.45), WoodDark.Line, 4));
        // The fixed seed gives the same records on each run. Every record takes three numbers in
        // turn: colour, top and height. One more call, or a different order, changes all the
        // records after it.
        var rng = new Random(3);
        // Eight sleeves, 14 wide on a pitch of 16, from 30 to 142. The upper bound of Next is
        // exclusive, so tops fall between 120 and 133 and heights between 105 and 118.
        for (var x = 30.0; x < 156; x += 16)
        {
            var t = Tone.Of(BookColours[rng.Next(BookColours.Length)], 0.35);
            Puff(s, RoundRectD(x, 120 + rng.Next(0, 14), 14, 118 - rng.Next(0, 14), 3), t, 0, 3, shadow: false);
        }
        return s;
    }

    static Svg Guitar()
    {
        var s = new Svg(160, 360);
        Grounded(s, 80, 348, 66, 10);
        new Glyph().Line("M40 344L70 260M120 344L90 260", 8).Draw(s, Icons.Silver, 260, 344, lip: 0, sw: 3.5, shadow: false);
        // The neck and head first, the body over the neck's foot.
        Part(s, 70, 34, 20, 180, 8, WoodDark, 3);
        // Six frets, from 60 to 180. A seventh at 204 would lie under the body, which begins at
        // 174.
        for (var y = 60.0; y < 200; y += 24) s.Add(Path($"M72 {F(y)}H88", null, Icons.Silver.Base, 3));
        Part(s, 62, 4, 36, 50, 12, WoodDark, 3);
        foreach (var y in new[] { 16.0, 32, 46 }) { s.Add(Circle(58, y, 5, Brass.Base, Ink, 2.5)); s.Add(Circle(102, y, 5, Brass.Base, Ink, 2.5)); }
        var body = "M80 174C108 174 124 190 120 214C118 228 110 236 116 252C126 272 132 292 120 314C108 336 52 336 40 314C28 292 34 272 44 252C50 236 42 228 40 214C36 190 52 174 80 174Z";
        Puff(s, body, Honey, 6, Sw, shadow: false);
        ClippedGloss(s, body, 66, 200, 26, 20, 0.6);
        s.Add(Circle(80, 258, 18, "#5A3220", Ink, 4));
        Part(s, 58, 294, 44, 12, 5, WoodDark, 2);
        // The strings come after the sound hole and the bridge so that they cross both, ending at
        // 298 on the bridge, which spans 294 to 306.
        s.Add(Path("M74 40V298M80 40V298M86 40V298", null, White, 1.5, 0.85));
        return s;
    }

    static Svg NotePainting()
    {
        var s = new Svg(240, 210);
        // As with the sail painting, the opening is the frame's box less 22 on each side: 224 - 44
        // = 180 by 190 - 44 = 146, starting at 30. The sky fills exactly that, so resize the two
        // together.
        Frame(s, 8, 8, 224, 190, Tone.Gold, 22, p =>
        {
            p.Add(Rect(30, 30, 180, 146, 0, p.Vertical(new Stop(0, "#4E36BE"), new Stop(1, "#B065FF"))));
            foreach (var (x, y, r) in new[] { (60.0, 60.0, 6.0), (180, 56, 8.0), (70, 140, 5.0), (190, 140, 6.0) })
                p.Add(Path(RoundPolyD(StarPoints(x, y, r, r * 0.42), 1), "#FFF6C8"));
            new Glyph().Line("M110 140V66L160 56V130", 8).Line("M110 72L160 62", 14)
                .Fill(Place("M-18 0C-18 -12 18 -12 18 0C18 12 -18 12 -18 0Z", 96, 142, -20))
                .Fill(Place("M-18 0C-18 -12 18 -12 18 0C18 12 -18 12 -18 0Z", 146, 132, -20))
                .Draw(p, Tone.Of("#FFD66B", 0.5, 0.55), 56, 150, lip: 3, sw: 3.5);
        });
        return s;
    }
}
