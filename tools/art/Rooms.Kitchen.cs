/*
 * Paints one room as vector art and returns it as a RoomPlan: a backdrop plus eight separate item
 * pictures, each with its position and order value. Kitchen() paints the backdrop first, then
 * calls one method per item. An item method makes its own Svg and paints from back to front, so
 * the order of its calls decides what hides what. Where an item is shifted or scaled, its drawing
 * sits in an open group that must be closed by EndGroup, which also hands back the Svg. The items
 * share only static tones, among them Mint, which is declared beside the living room.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The second room, a bright morning kitchen: mint walls over white tiles, a coral checked floor, a yellow fridge.</summary>
public static partial class Rooms
{
    static readonly Tone FridgeYellow = Tone.Of("#FFCF4A", 0.5, 0.55);
    static readonly Tone OvenRed = Tone.Of("#FF6F61", 0.4);
    /// <summary>
    /// The oven's knobs, both counters and the wall cupboard take this tone, so a change here
    /// recolours all four together.
    /// </summary>
    static readonly Tone Cabinet = Tone.Of("#FFF6E3", 0.6, 0.6);
    static readonly Tone Steel = Icons.Silver;

    /// <summary>Every kitchen unit stands on this line.</summary>
    const double CounterFoot = 1250;

    static RoomPlan Kitchen()
    {
        var s = Backdrop("#D8F7EA", "#B2EBD6");
        Sprinkle(s, 90, 700, (x, y) => Circle(x, y, 7, White, opacity: 0.55));
        // The dots above are given a range down to 700, ten units past the top of this band.
        // Painting the band after them covers any that stray below 690.
        s.Add(Rect(0, 690, W, FloorY - 690, 0, "#F4FBF8"));
        // Lays the tiles like bricks. Odd rows start at -45, half of the 90 pitch, so the cut tile
        // at the left edge runs off the picture. Each 84 by 38 tile sits in a 90 by 44 cell, which
        // leaves a 6 unit joint. The last row can reach below FloorY, so the floor has to follow.
        for (var (y, row) = (690.0, 0); y < FloorY - 30; y += 44, row++)
            for (var x = (row % 2) * -45.0; x < W; x += 90)
                s.Add(Rect(x + 3, y + 3, 84, 38, 6, s.Vertical(new Stop(0, White), new Stop(1, "#E2F4EE")), "#A9D9C8", 3));
        // This rail spans 676 to 696 and so hides the tiles' top edge at 690. It also overhangs
        // both sides by 10, which keeps its rounded ends and outline out of sight.
        s.Add(Rect(-10, 676, W + 20, 20, 6, s.Vertical(new Stop(0, White), new Stop(1, "#D5EEE5")), Ink, 4));
        Tiles(s, (i, j) => (i + j) % 2 == 0 ? "#FFF3E0" : "#FF8F80", "#E7CDBE", 125, 8);
        Trim(s, Tone.CreamTone);
        Finish(s, 420, 600, 900, "#FFFBE0", 0.45);
        // Subtracting half a picture's height from CounterFoot puts its bottom edge on that line:
        // the oven is 370 tall, so 1250 - 185 = 1065. The fridge, 660 tall, gets 960 and so
        // reaches 1290, 40 lower. The fourth values run from 1 to 8 without a repeat, lowest for
        // the things on the wall and highest for the table in front.
        return new RoomPlan(2, "Kitchen", s,
        [
            new(1, 135, CounterFoot - 310 + 20, 4, Fridge()),
            new(2, 690, CounterFoot - 185, 6, Oven()),
            new(3, 410, CounterFoot - 210, 5, SinkCounter()),
            new(4, 500, 1390, 8, KitchenTable()),
            new(5, 410, 540, 1, KitchenWindow()),
            new(6, 700, 560, 2, Cupboard()),
            new(7, 920, 760, 3, PanRail()),
            new(8, 905, CounterFoot - 210, 7, FruitCounter()),
        ]);
    }

    static Svg Fridge()
    {
        var s = new Svg(240, 660);
        Grounded(s, 120, 640, 116, 12);
        // The legs start at 604 while the body ends at 610, so their tops are tucked under the
        // body painted next.
        Legs(s, Steel, 604, 28, 26, 46, 194);
        Part(s, 10, 10, 220, 600, 56, FridgeYellow, 8);
        // The dark line and the pale one 8 below it form the seam between two doors. The handles
        // keep clear of it: the upper ends at 186, the lower begins at 250.
        s.Add(Path("M14 214H226", null, FridgeYellow.Line, 5));
        s.Add(Path("M18 222H222", null, FridgeYellow.Lip, 4, 0.6));
        Part(s, 186, 90, 18, 96, 9, Steel, 4);
        Part(s, 186, 250, 18, 150, 9, Steel, 4);
        s.Add(Path("M192 100V176M192 260V390", null, White, 4, 0.8));
        // Notes and magnets on the door.
        s.Add(Path(Place("M-30 -36L30 -36L30 36L-30 36Z", 90, 330, -6), White, Ink, 4));
        // The writing is turned by the same -6 degrees as its paper. Change one angle and the
        // lines no longer run square to the sheet.
        s.Add(Path(Place("M-18 -14L18 -14M-18 0L12 0M-18 14L16 14", 90, 334, -6), null, "#9AA0C8", 4));
        Disc(s, 92, 292, 10, Tone.Red, 2, 3.5, false);
        s.Add(Path(Place("M-26 -26L26 -26L26 26L-26 26Z", 76, 460, 8), Light("#8CD2FF", 0.3), Ink, 4));
        s.Add(Path(Place("M-14 10L-2 -8L8 4L16 -6L20 10Z", 76, 462, 8), "#4CC93B", Ink, 2.5));
        Disc(s, 78, 436, 9, Tone.Green, 2, 3.5, false);
        s.Add(Path("M60 60C80 44 120 40 150 46", null, White, 10, 0.5));
        Disc(s, 60, 130, 12, Tone.Of("#3D9BFF"), 2, 3.5, false);
        return s;
    }

    static Svg Oven()
    {
        var s = new Svg(260, 370);
        // The steam rises to y = -14, which would be cut off at the top. Moving the whole drawing
        // down by 20 brings it to 6, and the 370 height leaves room for the shadow at the foot.
        s.BeginGroup("translate(0 20)");
        Grounded(s, 130, 334, 124, 12);
        Legs(s, Steel, 310, 20, 24, 40, 220);
        // A pot on the hob, steaming.
        s.Add(Path("M102 18C94 8 104 0 98 -10M130 14C122 4 132 -4 126 -14", null, White, 5, 0.8));
        Part(s, 70, 22, 120, 50, 14, Steel, 4, 0.3);
        Part(s, 60, 16, 140, 14, 7, Steel, 3);
        Part(s, 110, 4, 40, 14, 7, Tone.Of("#2B2160", 0.3), 2);
        Part(s, 0, 70, 260, 24, 10, Steel, 4, 0.3);
        Part(s, 10, 92, 240, 224, 20, OvenRed, 8, 0.14);
        for (var i = 0; i < 4; i++) Disc(s, 50 + i * 53, 120, 12, Cabinet, 3, 3.5, false);
        Part(s, 50, 142, 160, 14, 7, Steel, 4, 0.4);
        // Kept as a string because the same outline is used twice: to fill the door and, further
        // down, to clip the sheen.
        var door = RoundRectD(40, 168, 180, 124, 14);
        s.Add(Path(door, s.Vertical(new Stop(0, "#4A3C8C"), new Stop(1, "#2B2160")), Ink, Sw));
        Glow(s, 130, 240, 80, "#FFB35C", 0.55);
        // A pie baking on the rack, behind the glass's sheen.
        s.Add(Path("M60 262H200", null, Steel.Base, 5, 0.7));
        // The curve's control points at 230 pull the crust only three quarters of the way up from
        // 258, so it peaks at 237. The slits, which start at 238, therefore stay just inside it.
        Puff(s, "M94 258C94 230 166 230 166 258Z", Tone.Of("#F0A24A", 0.45), 3, 4, shadow: false);
        s.Add(Path("M108 246L118 240M128 244L138 238M146 248L154 242", null, Dark("#F0A24A", 0.4), 3.5));
        // The slanted streaks run corner to corner past the door's rounded edge, so they are
        // clipped to it. They come last to lie over the pie and the rack.
        s.Add(Group("", [Path("M50 292L104 168H134L80 292Z", White, opacity: 0.16), Path("M96 292L150 168H162L108 292Z", White, opacity: 0.12)],
            clip: s.Clip($"<path d=\"{door}\"/>")));
        return s.EndGroup();
    }

    static Svg SinkCounter()
    {
        var s = new Svg(300, 420);
        Grounded(s, 150, 404, 146, 12);
        // The tap rises from behind the basin.
        new Glyph().Line("M150 96V40C150 14 190 14 190 40V52", 14).Draw(s, Steel, 14, 96, lip: 0, sw: 4, shadow: false);
        Part(s, 178, 50, 24, 12, 5, Steel, 2);
        Disc(s, 122, 84, 10, Steel, 2, 3.5, false);
        Disc(s, 178, 84, 10, Steel, 2, 3.5, false);
        // The worktop follows the tap and its knobs, so it covers the tap's foot at 96 and the
        // lower part of both knobs.
        Part(s, 0, 96, 300, 34, 12, Wood, 6, 0.3);
        s.Add(Rect(70, 100, 160, 10, 4, Dark("#C9CCE0", 0.3), Ink, 3));
        Part(s, 10, 130, 280, 250, 14, Cabinet, 6);
        Part(s, 24, 146, 120, 218, 12, Cabinet, 3);
        Part(s, 156, 146, 120, 218, 12, Cabinet, 3);
        s.Add(Rect(34, 156, 100, 198, 8, null, "#E8CFA6", 4));
        s.Add(Rect(166, 156, 100, 198, 8, null, "#E8CFA6", 4));
        Disc(s, 128, 250, 9, Mint, 2, 3.5, false);
        Disc(s, 172, 250, 9, Mint, 2, 3.5, false);
        Part(s, 40, 340, 40, 8, 4, Tone.Of("#FF8F80"), 0);
        return s;
    }

    static Svg FruitCounter()
    {
        var s = new Svg(170, 420);
        Grounded(s, 85, 404, 82, 12);
        // The decimals in the first entry make the whole array double, so the later entries can be
        // written as whole numbers. The fruit comes before the bowl, whose rim at 70 hides the
        // lower part of the front two.
        foreach (var (x, y, r, t) in new[] { (60.0, 66.0, 20.0, Tone.Red), (104, 68, 18, Tone.Of("#FF8A3D", 0.4)), (82, 50, 18, Tone.Green) })
        {
            Disc(s, x, y, r, t, 2, 3.5, false);
        }
        s.Add(Path("M80 32C82 24 86 20 92 18", null, Wood.Line, 4));
        Puff(s, "M24 70H146C144 92 124 100 85 100C46 100 26 92 24 70Z", Tone.Of("#3D9BFF", 0.45), 4, Sw, shadow: false);
        Part(s, 0, 96, 170, 34, 12, Wood, 6, 0.3);
        Part(s, 10, 130, 150, 250, 14, Cabinet, 6);
        // Drawers are 68 tall on a pitch of 78, so their tops fall at 142, 220 and 298. The last
        // ends at 366, inside the cabinet's foot at 380.
        for (var k = 0; k < 3; k++)
        {
            Part(s, 22, 142 + k * 78, 126, 68, 10, Cabinet, 3);
            Part(s, 66, 170 + k * 78, 38, 10, 5, Mint, 2);
        }
        return s;
    }

    static Svg KitchenWindow()
    {
        var s = Canvas(300, 330, 1.2);
        Window(s, 40, 44, 220, 200, 16, false);
        // A checked valance across the top.
        var valance = "M16 14H284V62C270 76 254 76 240 62C226 76 210 76 196 62C182 76 166 76 150 62C134 76 118 76 104 62C90 76 74 76 60 62C46 76 30 76 16 62Z";
        Puff(s, valance, Tone.Of("#FF6F61", 0.45), 4, Sw, shadow: false);
        // The stripes stop at 62, where the scallops begin, and so need no clipping. Nine fit,
        // from 30 to 254, the last ending at 268.
        for (var x = 30.0; x < 280; x += 28) s.Add(Rect(x, 18, 14, 44, 0, White, opacity: 0.45));
        Part(s, 6, 6, 288, 16, 8, Wood, 4, 0.3);
        Part(s, 10, 254, 280, 22, 8, Snow, 5, 0.3);
        foreach (var (x, t) in new[] { (70.0, Terracotta), (150, Tone.Of("#3D9BFF", 0.45)), (230, Terracotta) })
            Plant(s, x, 208, 48, 48, t, Leaf, [(-34, 44), (0, 58), (34, 44)]);
        return s.EndGroup();
    }

    static Svg Cupboard()
    {
        var s = Canvas(270, 230, 1.2);
        Part(s, 10, 22, 250, 190, 16, Cabinet, 8);
        // Both doors are 106 wide and mirror each other about 135, the middle of the 270 grid.
        // Everything inside is placed from x, and x < 100 picks out the left door to swap the two
        // jar colours.
        foreach (var x in new[] { 24.0, 140 })
        {
            Part(s, x, 36, 106, 162, 12, Cabinet, 3);
            var glass = RoundRectD(x + 12, 48, 82, 120, 8);
            s.Add(Path(glass, s.Vertical(new Stop(0, "#CFF3FF"), new Stop(1, "#9FDCEF")), Ink, 4));
            s.Add(Rect(x + 12, 104, 82, 6, 2, Wood.Base, Ink, 2.5));
            s.Add(Circle(x + 53, 80, 20, White, Ink, 3.5));
            s.Add(Circle(x + 53, 80, 11, null, "#8CD2FF", 3));
            Part(s, x + 22, 132, 26, 30, 6, Tone.Of(x < 100 ? "#FF7FA8" : "#FFB81F", 0.4), 2);
            Part(s, x + 56, 136, 26, 26, 6, Tone.Of(x < 100 ? "#FFB81F" : "#FF7FA8", 0.4), 2);
            s.Add(Path($"M{F(x + 22)} 60L{F(x + 40)} 60L{F(x + 24)} 150", null, White, 5, 0.3));
        }
        Disc(s, 120, 180, 7, Mint, 2, 3, false);
        Disc(s, 150, 180, 7, Mint, 2, 3, false);
        Part(s, 0, 6, 270, 26, 10, Cabinet, 5, 0.4);
        return s.EndGroup();
    }

    static Svg PanRail()
    {
        var s = new Svg(150, 300);
        Part(s, 6, 16, 138, 14, 7, Brass, 4, 0.4);
        Disc(s, 14, 23, 9, Brass, 2, 3.5, false);
        Disc(s, 136, 23, 9, Brass, 2, 3.5, false);
        foreach (var x in new[] { 34.0, 76, 118 }) s.Add(Path($"M{F(x)} 26V44", null, Ink, 4));
        // A ladle, a frying pan and a spatula.
        new Glyph().Line("M34 44V150", 9).Fill(EllipseD(34, 168, 20, 16)).Draw(s, Steel, 44, 184, lip: 3, sw: 4);
        // The two numbers after the tone match the glyph's top and bottom, here 44 and 120. Keep
        // them in step with the path when a tool is made longer or shorter.
        new Glyph().Line("M76 44V120", 12).Draw(s, WoodDark, 44, 120, lip: 0, sw: 4, shadow: false);
        Disc(s, 76, 176, 46, Tone.Of("#3A3566", 0.35, 0.7), 4, Sw, true);
        s.Add(Circle(76, 176, 32, null, "#5A5490", 4));
        new Glyph().Line("M118 44V150", 9).Fill(RoundRectD(102, 146, 32, 48, 8)).Draw(s, Tone.Of("#FF6F61", 0.4), 44, 194, lip: 3, sw: 4);
        return s;
    }

    static Svg KitchenTable()
    {
        var s = Canvas(520, 320, 1.22);
        Grounded(s, 260, 304, 250, 14);
        // flip mirrors the legs, the only uneven part of a chair: the left chair gets 30 and 86,
        // the right one 490 and 434, equally far from the middle at 260.
        foreach (var (x, flip) in new[] { (60.0, 1.0), (460, -1) })
        {
            var chair = Tone.Of("#3D9BFF", 0.45);
            Legs(s, chair, 190, 112, 18, x - 30 * flip, x + 26 * flip);
            Part(s, x - 40, 40, 80, 150, 30, chair, 6, 0.3);
            s.Add(Rect(x - 22, 66, 44, 70, 14, chair.Lip, opacity: 0.5));
            Part(s, x - 50, 178, 100, 26, 12, chair, 6, 0.3);
        }
        Legs(s, WoodDark, 200, 96, 22, 130, 390);
        Part(s, 110, 140, 300, 20, 8, Wood, 5);
        var cloth = "M100 132H420V196C404 210 386 210 370 196C354 210 336 210 320 196C304 210 286 210 270 196C254 210 236 210 220 196C204 210 186 210 170 196C154 210 136 210 120 196C112 204 104 204 100 196Z";
        Puff(s, cloth, Tone.Of("#FF6F61", 0.5), 4, Sw, shadow: false);
        // White laid thinly over the cloth makes the check: where these stripes cross the band
        // below, the two opacities add up to a paler square.
        for (var x = 112.0; x < 416; x += 32) s.Add(Rect(x, 134, 16, 64, 0, White, opacity: 0.42));
        s.Add(Rect(102, 150, 316, 16, 0, White, opacity: 0.3));
        // A jug of daisies on the cloth.
        foreach (var (x, y) in new[] { (236.0, 56.0), (262, 40), (288, 58), (250, 80), (276, 80) })
        {
            s.Add(Path($"M260 120L{F(x)} {F(y)}", null, Leaf.Line, 9));
            s.Add(Path($"M260 120L{F(x)} {F(y)}", null, Leaf.Base, 4));
        }
        // Walks the same five points again, so that no stem crosses a flower head. The two lists
        // must stay alike, or heads and stems part company.
        foreach (var (x, y) in new[] { (236.0, 56.0), (262, 40), (288, 58), (250, 80), (276, 80) })
        {
            s.Add(Path(RoundPolyD(StarPoints(x, y, 15, 8, 6), 4), White, Ink, 3));
            s.Add(Circle(x, y, 5, "#FFD93D", Ink, 2.5));
        }
        // The jug goes on last to hide the point at 260, 120 where all the stems meet.
        Puff(s, "M238 96H282C292 110 292 126 284 136H236C228 126 228 110 238 96Z", Tone.Of("#3D9BFF", 0.5), 3, Sw, shadow: false);
        return s.EndGroup();
    }
}
