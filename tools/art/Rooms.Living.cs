/*
 * Builds the living room's RoomPlan from a painted backdrop and eight item pictures. Living()
 * layers wall, wainscot, floor and light, then calls a method for each item and pairs the result
 * with a place and an order value. The item methods don't depend on each other and can run in any
 * order, but inside each one the order of calls is the stacking order: shadow and legs first, then
 * bodies, then details. Paired shapes are mostly mirrored by hand, so an edit on one side usually
 * needs its counterpart on the other.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The first room, a living room in afternoon sun: apricot walls, honey boards, a blue sofa on a coral rug.</summary>
public static partial class Rooms
{
    /// <summary>
    /// Colours only the sofa's back and arms. The cushions and the base are mixed from the same hex
    /// value written out again in LivingSofa, so a new blue has to be changed there too.
    /// </summary>
    static readonly Tone SofaBlue = Tone.Of("#5B8CFF", 0.4);
    static readonly Tone Coral = Tone.Of("#FF6F61", 0.4);
    /// <summary>
    /// The kitchen uses this tone as well, for its knobs and drawer handles, so changing it here
    /// alters both rooms.
    /// </summary>
    static readonly Tone Mint = Tone.Of("#35C4B5", 0.4);

    static RoomPlan Living()
    {
        var s = Backdrop("#FFE2B8", "#FFC98E");
        Stripes(s, 46, 0.2);
        Wainscot(s, 820, Tone.Of("#FFF1DC", 0.5, 0.55));
        Planks(s, "#E9A86A", "#B9733F", 150, 3);
        Trim(s, Tone.CreamTone);
        // Sun through the window falls across the floor.
        s.Add(Path("M300 1080L680 1080L820 1500L180 1500Z", s.Vertical(new Stop(0, "#FFF3C8", 0.22), new Stop(1, "#FFF3C8", 0))));
        // The sunlight above belongs to the backdrop, not to the window item placed at x = 500. If
        // the window is moved, the patch of light has to be moved by hand.
        Finish(s, 480, 560, 900, "#FFF6D8", 0.5);
        // Positions are the middles of the pictures: the rug is 820 wide, so at x = 500 it runs
        // from 90 to 910. The fourth values run from 1 to 8, the rug lowest and the plant highest,
        // whatever the order of the list.
        return new RoomPlan(1, "Living Room", s,
        [
            new(1, 500, 1345, 1, LivingRug()),
            new(2, 480, 1110, 6, LivingSofa()),
            new(3, 500, 570, 2, LivingWindow()),
            new(4, 872, 958, 5, FloorLamp()),
            new(5, 500, 1330, 7, CoffeeTable()),
            new(6, 116, 1326, 8, BigPlant()),
            new(7, 854, 556, 3, SailPainting()),
            new(8, 130, 880, 4, Bookcase()),
        ]);
    }

    static Svg LivingRug()
    {
        var s = new Svg(820, 220);
        var outer = RoundPolyD([(110, 24), (710, 24), (800, 196), (20, 196)], 26);
        s.Add(Move(0, 8, Path(outer, Shadow, opacity: 0.2)));
        Puff(s, outer, Coral, 6, Sw, shadow: false);
        s.Add(Path(RoundPolyD([(138, 46), (682, 46), (760, 176), (60, 176)], 18), s.Vertical(new Stop(0, "#FFE3C6"), new Stop(1, "#FFD0A8")), Coral.Line, 4));
        s.Add(Path(RoundPolyD([(170, 66), (650, 66), (712, 156), (108, 156)], 14), Coral.Top, Coral.Line, 3.5));
        // The five diamonds sit 90 apart from 230 to 590, centred on 410, the rug's middle. Even
        // ones are yellow, which puts yellow at both ends.
        for (var i = 0; i < 5; i++)
        {
            var x = 230 + i * 90;
            s.Add(Path(RoundPolyD([(x, 84), (x + 28, 111), (x, 138), (x - 28, 111)], 5), i % 2 == 0 ? "#FFD93D" : Mint.Base, Coral.Line, 3));
        }
        // The dashed stitching runs about halfway between the cream border's edge and the coral
        // centre's: its first corner, 156, lies between 138 and 170.
        s.Add(Path(RoundPolyD([(156, 56), (664, 56), (736, 166), (84, 166)], 16), null, White, 3, 0.8, "stroke-dasharray=\"12 10\""));
        return s;
    }

    static Svg LivingSofa()
    {
        var s = new Svg(600, 330);
        Grounded(s, 300, 312, 300, 16);
        Legs(s, Wood, 280, 36, 24, 84, 516);
        Part(s, 70, 16, 460, 200, 64, SofaBlue, 8, 0.28);
        var soft = Tone.Of(Light("#5B8CFF", 0.22), 0.4);
        Part(s, 104, 52, 190, 150, 42, soft, 6, 0.3);
        Part(s, 306, 52, 190, 150, 42, soft, 6, 0.3);
        // The base comes after the back cushions and before the seat cushions, so it covers the
        // feet of the first and is itself overlapped by the second, which reach down to 250.
        Part(s, 34, 206, 532, 84, 34, Tone.Of(Dark("#5B8CFF", 0.15), 0.35), 8);
        Part(s, 96, 172, 206, 78, 30, soft, 7, 0.3);
        Part(s, 298, 172, 206, 78, 30, soft, 7, 0.3);
        Puff(s, Place("M-40 -40L40 -40L40 40L-40 40Z", 170, 140, -12), Tone.Of("#FFC533", 0.45), 5, Sw, shadow: false);
        Puff(s, Place("M-34 -36C-10 -30 10 -30 34 -36C30 -12 30 12 34 36C10 30 -10 30 -34 36C-30 12 -30 -12 -34 -36Z", 430, 140, 10), Mint, 5, Sw, shadow: false);
        s.Add(Circle(430, 140, 8, Mint.Lip, Mint.Line, 3));
        // The arms come last because they close off the seat: the cushions run from 96 to 504, and
        // the arms cover their outer 24 units at each end.
        Part(s, 8, 128, 112, 170, 48, SofaBlue, 8, 0.22);
        Part(s, 480, 128, 112, 170, 48, SofaBlue, 8, 0.22);
        return s;
    }

    static Svg LivingWindow()
    {
        // Drawn on a 500 grid and set down at 440, to leave the wall room for the bookcase and the painting.
        var s = Canvas(500, 500, 0.88);
        Window(s, 110, 60, 280, 330, 20, true);
        Part(s, 70, 400, 360, 30, 10, Snow, 6, 0.3);
        // Curtains gathered by their ties, the rod with its round ends above them.
        var pink = Tone.Of("#FF7FA8", 0.4);
        Puff(s, "M20 26H130C124 110 112 190 146 280C150 360 138 430 150 470C110 484 60 484 26 470C44 400 30 300 46 250C28 180 22 100 20 26Z", pink, 5, Sw);
        // The left curtain mirrored by hand, each x becoming 500 - x: the waist at 146 turns into
        // 354. Reshape both paths together, and the fold lines below as well.
        Puff(s, "M480 26H370C376 110 388 190 354 280C350 360 362 430 350 470C390 484 440 484 474 470C456 400 470 300 454 250C472 180 478 100 480 26Z", pink, 5, Sw);
        foreach (var d in new[] { "M56 40C60 120 70 200 88 276M90 40C92 120 100 200 116 274M84 300C76 360 70 420 72 468", "M444 40C440 120 430 200 412 276M410 40C408 120 400 200 384 274M416 300C424 360 430 420 428 468" })
            s.Add(Path(d, null, pink.Lip, 4, 0.6));
        // The ties span 262 to 290, over the curtains' narrowest point at 280, so they have to
        // move with the waist.
        Part(s, 34, 262, 124, 28, 12, Tone.Gold, 4, 0.3);
        Part(s, 342, 262, 124, 28, 12, Tone.Gold, 4, 0.3);
        Part(s, 10, 12, 480, 22, 11, Wood, 5, 0.3);
        Disc(s, 18, 23, 16, Tone.Gold, 3, 4, false);
        Disc(s, 482, 23, 16, Tone.Gold, 3, 4, false);
        return s.EndGroup();
    }

    static Svg FloorLamp()
    {
        var s = new Svg(170, 580);
        Grounded(s, 85, 562, 70, 12);
        // A radius of 84 around x = 85 runs from 1 to 169 in a picture 170 wide. A larger glow
        // would be cut off at the sides.
        Glow(s, 85, 150, 84, "#FFF3B0", 0.8);
        // The post starts at 140, above the shade's lower edge, and is painted before the shade so
        // that its top end is hidden.
        new Glyph().Line("M85 140V540", 12).Draw(s, Brass, 140, 540, lip: 0, sw: 4, shadow: false);
        Puff(s, EllipseD(85, 544, 58, 15), Brass, 6, Sw, shadow: false);
        var shade = ShadeD(85, 14, 100, 156, 136);
        Puff(s, shade, Tone.Of("#FFE08A", 0.6, 0.55), 6, Sw, shadow: false);
        ClippedGloss(s, shade, 60, 40, 34, 50, 0.6);
        s.Add(Path("M14 138Q85 156 156 138", null, Dark("#FFB81F", 0.3), 5, 0.7));
        return s;
    }

    static Svg CoffeeTable()
    {
        var s = new Svg(380, 170);
        Grounded(s, 190, 156, 176, 14);
        Legs(s, WoodDark, 86, 64, 22, 64, 316);
        // The rear pair: set further in, shorter, and ending at 136 against 150 for the front
        // pair, which gives the table its depth. The top, painted next, hides where all four
        // begin.
        Legs(s, WoodDark, 80, 56, 18, 128, 252);
        Puff(s, EllipseD(190, 84, 180, 34), Wood, 12, Sw, shadow: false);
        s.Add(Ellipse(150, 74, 90, 14, White, opacity: 0.3));
        // A teapot and cup, a little stack of books.
        var pot = Tone.Of("#FF7FA8", 0.45);
        new Glyph().Line("M84 54C66 48 60 30 70 22", 9).Draw(s, pot, 20, 54, lip: 0, sw: 4, shadow: false);
        new Glyph().Line("M130 36C150 30 152 56 134 62", 8).Draw(s, pot, 30, 62, lip: 0, sw: 4, shadow: false);
        // The pot's body follows its spout and handle, so it covers their inner ends.
        Puff(s, EllipseD(106, 50, 30, 26), pot, 4, Sw, shadow: false);
        Disc(s, 106, 22, 7, pot, 2, 3.5, false);
        ClippedGloss(s, EllipseD(106, 50, 30, 26), 96, 38, 14, 10, 0.7);
        Part(s, 156, 56, 40, 26, 8, Snow, 3);
        Part(s, 226, 64, 98, 20, 6, Tone.Of("#3D9BFF", 0.4), 3);
        Part(s, 236, 46, 84, 20, 6, Tone.Of("#FFB81F", 0.4), 3);
        return s;
    }

    static Svg BigPlant()
    {
        var s = new Svg(220, 380);
        Grounded(s, 110, 366, 80, 12);
        // Each pair is a leaf's sideways offset and its height above the pot's rim at 240. The
        // tallest, 230, reaches up to y = 10, so there is little room to grow before the picture's
        // top edge.
        Plant(s, 110, 240, 130, 120, Terracotta, Leaf, [(-58, 150), (-28, 200), (0, 230), (28, 200), (58, 150), (-84, 110), (84, 110)]);
        return s;
    }

    static Svg SailPainting()
    {
        var s = new Svg(190, 230);
        // The callback draws inside the frame in the item's own coordinates. The opening follows
        // from the frame: 8 + 22 = 30 for its corner, and 174 - 44 by 208 - 44 gives the 130 by
        // 164 sky.
        Frame(s, 8, 8, 174, 208, Tone.Gold, 22, p =>
        {
            p.Add(Rect(30, 30, 130, 164, 0, p.Vertical(new Stop(0, "#FFC6A8"), new Stop(0.6, "#FFE9C2"))));
            p.Add(Circle(120, 80, 22, "#FFD93D", opacity: 0.95));
            p.Add(Rect(30, 140, 130, 60, 0, p.Vertical(new Stop(0, "#5BB8FF"), new Stop(1, "#2F86E0"))));
            p.Add(Path("M56 150Q70 158 84 150T112 150T140 150", null, White, 3, 0.7));
            p.Add(Path("M92 58L92 128L130 128Z", White, Ink, 3));
            p.Add(Path("M86 70L86 128L58 128Z", "#FF4D6A", Ink, 3));
            p.Add(Path("M54 134H136L124 146H66Z", Wood.Base, Ink, 3));
        });
        return s;
    }

    static Svg Bookcase()
    {
        var s = new Svg(240, 640);
        Grounded(s, 120, 628, 116, 12);
        Legs(s, WoodDark, 594, 30, 22, 40, 200);
        Part(s, 10, 24, 220, 580, 16, Wood, 8);
        s.Add(Rect(30, 48, 180, 400, 6, s.Vertical(new Stop(0, Dark("#C98552", 0.45)), new Stop(1, Dark("#C98552", 0.3))), Wood.Line, 4));
        for (var k = 0; k < 3; k++)
        {
            var y = 160 + k * 140.0;
            Part(s, 24, y - 6, 192, 20, 6, Wood, 4);
        }
        // The third number is the line the books stand on. It equals a shelf's top, y - 6, so the
        // shelves at 160 and 300 give 154 and 294. These are written out, so moving the shelves
        // means changing them too.
        Books(s, 40, 200, 154, 92, 11);
        Books(s, 40, 130, 294, 100, 4);
        Disc(s, 170, 262, 26, Tone.Of("#3D9BFF", 0.5), 3, 4, false);
        s.Add(Path("M150 252C160 246 170 256 184 248M156 274C166 268 178 276 190 270", null, "#4CC93B", 6, 0.9));
        Puff(s, RoundRectD(162, 286, 16, 10, 3), Brass, 0, 3, shadow: false);
        Books(s, 110, 200, 434, 96, 7);
        s.Add(Path("M56 434V380C56 368 92 368 92 380V434Z", Tone.Of("#FF7FA8").Base, Ink, 4));
        s.Add(Path("M74 370C62 340 70 322 74 318C80 322 88 340 74 370Z", "#4CC93B", Ink, 3));
        Part(s, 30, 466, 86, 120, 8, Tone.Of("#D9955E", 0.3), 4);
        Part(s, 124, 466, 86, 120, 8, Tone.Of("#D9955E", 0.3), 4);
        Disc(s, 104, 526, 7, Brass, 2, 3, false);
        Disc(s, 136, 526, 7, Brass, 2, 3, false);
        Part(s, 0, 8, 240, 30, 10, Wood, 5, 0.3);
        return s;
    }
}
