/*
 * Draws the theme's interface pictures as SVG documents, each built by its own method and handed
 * out with its name by an iterator. A builder creates an Svg, sets the nine-slice border if the
 * picture may stretch, and adds elements from back to front, since later ones paint over earlier
 * ones. Gradients and clips register themselves in the Svg that is asked for them, so the value
 * they return is valid only in that same document. Simple bodies are left to the shared slab, disc
 * and puff helpers; the others layer lip, face, clipped inner edge and outline by hand.
 */
using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;

namespace Quorvandel.ArtTool;

/// <summary>The theme's shared pieces: buttons, panels, ribbons, bars, badges, rows and switches.</summary>
public static class Ui
{
    /// <summary>
    /// The order counts as well as the content: the round buttons and the bar fills take the first
    /// three entries, so moving a tone across that boundary changes which pictures exist.
    /// </summary>
    public static readonly (string Name, Tone Tone)[] ButtonTones =
    [
        ("green", Tone.Green), ("blue", Tone.Blue), ("gold", Tone.Gold),
        ("red", Tone.Red), ("violet", Tone.Violet), ("grey", Tone.Grey),
    ];

    /// <summary>
    /// Keeps its soft brown line on the list row; the pill and the toast take a copy with an ink
    /// line instead, which leaves this shared value as it is.
    /// </summary>
    static readonly Tone Paper = new("#FFF3DA", "#FFFFFF", "#FBEBCB", "#E6CB9C", "#B98F5A", "#FFFFFF");
    static readonly Tone Snow = new("#F4F0FF", "#FFFFFF", "#E4DDFA", "#B4A8DE", Ink, "#FFFFFF");
    static readonly Tone Track = new("#3A2F86", "#231A5C", "#3D3290", "#18103F", Ink, "#FFFFFF");

    /// <summary>
    /// Runs lazily: a picture is drawn only when the caller reaches it, and walking the sequence a
    /// second time draws it anew.
    /// </summary>
    public static IEnumerable<(string, Svg)> All()
    {
        foreach (var (name, tone) in ButtonTones) yield return ($"ui/button_{name}", Button(tone));
        foreach (var (name, tone) in ButtonTones.Take(3)) yield return ($"ui/button_round_{name}", RoundButton(tone));
        yield return ("ui/panel_cream", PanelCream());
        yield return ("ui/panel_frame_violet", FrameViolet());
        yield return ("ui/ribbon_red", Ribbon());
        yield return ("ui/bar_track", BarTrack(400, 44));
        foreach (var (name, tone) in ButtonTones.Take(3)) yield return ($"ui/bar_fill_{name}", BarFill(400, 44, tone));
        yield return ("ui/badge_red", BadgeRed());
        yield return ("ui/badge_count", BadgeCount());
        yield return ("ui/pill", Pill());
        yield return ("ui/row_cream", Row());
        yield return ("ui/close", Close());
        yield return ("ui/toggle_on", Toggle(Tone.Green, on: true));
        yield return ("ui/toggle_off", Toggle(Tone.Of("#9C97BF", 0.3, 0.6), on: false));
        yield return ("ui/knob", Knob());
        yield return ("ui/tab_bar", TabBar());
        yield return ("ui/tab_selected", TabSelected());
        yield return ("ui/sunburst", Sunburst());
        yield return ("ui/spinner", Spinner());
        yield return ("ui/toast", Toast());
        // Has its own list because it needs red as third colour, where the first three button
        // tones would give gold.
        foreach (var (name, tone) in new[] { ("blue", Tone.Blue), ("green", Tone.Green), ("red", Tone.Red) })
            yield return ($"ui/multiplier_cell_{name}", MultiplierCell(tone));
        yield return ("ui/pointer_triangle", PointerTriangle());
    }

    /// <summary>The main button: 300 x 110, stretchable, face 90 high on an 8-unit lip.</summary>
    public static Svg Button(Tone t)
    {
        // The corners end at 4 + 34 = 38, inside the 46 border, so they keep their shape when
        // stretched. What stretches is the middle, 300 - 92 = 208 wide and 110 - 98 = 12 high; the
        // bottom border is the larger to make room for the lip.
        var s = new Svg(300, 110) { Slice = (46, 52, 46, 46) };
        Slab(s, 4, 4, 292, 90, 34, t, lip: 9);
        return s;
    }

    /// <summary>The square-round icon button of the top bar and the booster bar.</summary>
    public static Svg RoundButton(Tone t)
    {
        var s = new Svg(96, 96) { Slice = (34, 40, 34, 34) };
        Slab(s, 4, 4, 88, 80, 26, t, lip: 7, gloss: 0.3);
        return s;
    }

    static Svg PanelCream()
    {
        var s = new Svg(680, 560) { Slice = (60, 64, 60, 60) };
        var d = RoundRectD(6, 6, 668, 540, 44);
        // The same outline moved down by 7 and painted first leaves a lip showing below the face.
        // It ends at 6 + 540 + 7 = 553, plus half the line, within the height of 560.
        s.Add(Move(0, 7, Path(d, "#E8CFA2", "#D2B07C", 3)));
        s.Add(Path(d, s.Vertical(new Stop(0, "#FFFDF7"), new Stop(0.4, Cream), new Stop(1, "#FCEED3")), "#D2B07C", 3));
        // Cuts the next group to the body. The outline moved up by 5 then falls outside along the
        // top and shows only as a darker band inside the bottom edge.
        var clip = s.Clip($"<path d=\"{d}\"/>");
        // A soft inner shade under the top edge makes the body read as a tray, not a sheet.
        s.Add(Group("", [
            Rect(0, 6, 680, 30, 0, s.Vertical(new Stop(0, "#C9A472", 0.35), new Stop(1, "#C9A472", 0))),
            Move(0, -5, Path(d, null, "#E9D2A8", 6, 0.7)),
        ], clip: clip));
        s.Add(Path(RoundRectD(14, 14, 652, 524, 36), null, White, 3, 0.8));
        return s;
    }

    static Svg FrameViolet()
    {
        var s = new Svg(680, 860) { Slice = (80, 84, 80, 80) };
        var t = Tone.Violet;
        var outer = RoundRectD(4, 4, 672, 840, 58);
        var inner = RoundRectD(30, 30, 620, 784, 36);
        // Both outlines go into one path so that the even-odd rule leaves the window between them
        // empty: a point inside the inner one is enclosed twice and stays unpainted. Under the
        // default rule two outlines running the same way would fill it, so each use of the ring
        // has to pass EvenOdd.
        var ring = outer + inner.Replace("M", "M", StringComparison.Ordinal);
        const string EvenOdd = "fill-rule=\"evenodd\"";
        s.Add(Move(0, 10, Path(ring, Shadow, opacity: 0.22, extra: EvenOdd)));
        s.Add(Move(0, 8, Path(ring, t.Lip, t.Line, 4, extra: EvenOdd)));
        s.Add(Path(ring, s.Vertical(new Stop(0, t.Top), new Stop(0.12, t.Base), new Stop(1, Dark(t.Base, 0.1))), t.Line, 4, extra: EvenOdd));
        var clip = s.Clip($"<path d=\"{outer}\"/>");
        s.Add(Group("", [Move(0, 5, Path(outer, null, White, 5, 0.4))], clip: clip));
        // Repeats the outline, because the clipped highlight has just painted over the inner half
        // of its stroke.
        s.Add(Path(outer, null, t.Line, 4));
        // The inner edge: a dark seam where the cream body tucks under the frame.
        s.Add(Path(inner, null, t.Line, 4));
        s.Add(Rect(60, 9, 560, 12, 6, s.Vertical(new Stop(0, White, 0.6), new Stop(1, White, 0.1))));
        return s;
    }

    static Svg Ribbon()
    {
        // The side borders of 150 hold the tails, which reach in to x 118, and the band's rounded
        // corners, so widening the ribbon stretches only plain band.
        var s = new Svg(640, 160) { Slice = (150, 60, 150, 56) };
        var red = Tone.Red;
        var tail = Tone.Of(Dark("#FF4D6A", 0.12), 0.25);
        // Tails first, behind the band, with the fold where they turn under it.
        foreach (var flip in new[] { false, true })
        {
            // Mirrors about the picture's width: 118 becomes 522 and 8 becomes 632. Both inner
            // ends lie under the band, which runs from 70 to 570.
            double X(double x) => flip ? 640 - x : x;
            var tailD = RoundPolyD([(X(118), 56), (X(8), 56), (X(44), 98), (X(8), 140), (X(118), 140)], 5);
            Puff(s, tailD, tail, lip: 0, sw: 4, bevel: false);
            s.Add(Path(PolyD([(X(118), 62), (X(30), 62), (X(52), 76), (X(118), 76)]), White, opacity: 0.22));
            // The fold starts at y 116, where the band ends: top 8, face 100 and lip 8. A change
            // to the band's height or lip has to move these points too.
            s.Add(Path(PolyD([(X(74), 116), (X(118), 116), (X(118), 140)]), Dark("#FF4D6A", 0.5), red.Line, 4));
        }
        Slab(s, 70, 8, 500, 100, 26, red, lip: 8, gloss: 0.3);
        return s;
    }

    public static Svg BarTrack(double w, double h)
    {
        // The round ends start at 3 with radius (h - 6) / 2 and so end exactly at h / 2, the side
        // border. Top and bottom leave 4 units to stretch: for h = 44 the borders are 22 and 20.
        // The width must exceed h, or no middle is left.
        var s = new Svg(w, h) { Slice = (h / 2, h / 2 - 2, h / 2, h / 2 - 2) };
        var d = RoundRectD(3, 3, w - 6, h - 6, (h - 6) / 2);
        s.Add(Path(d, s.Vertical(new Stop(0, "#150E3E"), new Stop(0.5, Track.Base), new Stop(1, "#3B3190")), Ink, 3.5));
        var clip = s.Clip($"<path d=\"{d}\"/>");
        // Moved down, the dark stroke shows inside the top edge; moved up, the pale one shows
        // inside the bottom. Together they make the track look hollow.
        s.Add(Group("", [
            Move(0, 4, Path(d, null, "#0C0728", 5, 0.55)),
            Move(0, -3, Path(d, null, "#8E84E0", 2.5, 0.45)),
        ], clip: clip));
        s.Add(Path(d, null, Ink, 3.5));
        return s;
    }

    /// <summary>The fill of a bar, inset so that it sits inside a track of the same size.</summary>
    public static Svg BarFill(double w, double h, Tone t)
    {
        var s = new Svg(w, h) { Slice = (h / 2, h / 2 - 2, h / 2, h / 2 - 2) };
        // The inset is 7 on both sides, so h must be above 14. For h = 44 the fill is 30 high with
        // ends of radius 15, which again end at h / 2 = 22, in line with the track's.
        var ih = h - 14;
        var d = RoundRectD(7, 7, w - 14, ih, ih / 2);
        s.Add(Path(d, s.Vertical(new Stop(0, t.Top), new Stop(0.5, t.Base), new Stop(1, t.Lip)), t.Line, 2.5));
        var clip = s.Clip($"<path d=\"{d}\"/>");
        s.Add(Group("", [Move(0, -3, Path(d, null, t.Lip, 3, 0.6))], clip: clip));
        // The gloss starts clear of the round end: for 400 x 44 at 7 + 13.5 = 20.5, and is 359
        // wide. Its width stays positive only while w is above 14 + 0.9 * ih, here 41.
        s.Add(Rect(7 + ih * 0.45, 9.5, w - 14 - ih * 0.9, ih * 0.32, ih * 0.16, White, opacity: 0.55));
        s.Add(Path(d, null, t.Line, 2.5));
        return s;
    }

    static Svg BadgeRed()
    {
        var s = new Svg(52, 52);
        s.Add(Circle(26, 27.5, 21.5, Shadow, opacity: 0.25));
        s.Add(Circle(26, 25, 21.5, White, Ink, 2.5));
        Disc(s, 26, 24, 17, Tone.Red, lip: 2.5, sw: 2.5, shadow: false);
        return s;
    }

    static Svg BadgeCount()
    {
        var s = new Svg(46, 46) { Slice = (21, 23, 21, 21) };
        var d = RoundRectD(4, 4, 38, 36, 18);
        s.Add(Move(0, 3, Path(d, Shadow, opacity: 0.28)));
        s.Add(Path(d, White, Ink, 6.5));
        // Covers the inner half of the 6.5 stroke, so the ink shows only as a 3.25 rim outside the
        // white.
        s.Add(Path(d, White));
        var inner = RoundRectD(7.5, 7, 31, 29, 14.5);
        var t = Tone.Red;
        s.Add(Move(0, 2, Path(inner, t.Lip)));
        // Two units shorter than the lip shape, which is also moved down by 2: the face ends at 34
        // and the lip at 38, so 4 units of lip show below.
        s.Add(Path(RoundRectD(7.5, 7, 31, 27, 13.5), s.Vertical(new Stop(0, t.Top), new Stop(0.6, t.Base), new Stop(1, t.Bottom))));
        s.Add(Rect(12, 9, 22, 8, 4, White, opacity: 0.45));
        return s;
    }

    static Svg Pill()
    {
        var s = new Svg(220, 60) { Slice = (32, 30, 32, 26) };
        Slab(s, 4, 4, 212, 46, 23, Paper with { Line = Ink }, lip: 5, sw: 3.5, gloss: 0.3);
        return s;
    }

    static Svg Row()
    {
        var s = new Svg(640, 120) { Slice = (44, 48, 44, 44) };
        Slab(s, 4, 4, 632, 102, 30, Paper, lip: 8, sw: 3, gloss: 0.2);
        return s;
    }

    static Svg Close()
    {
        var s = new Svg(80, 80);
        Disc(s, 40, 36, 31, Tone.Red, lip: 5);
        const string Cross = "M28 24L52 48M52 24L28 48";
        s.Add(Move(0, 2.5, Path(Cross, null, Dark("#FF4D6A", 0.5), 13, 0.6)));
        // Wider than the white stroke that follows, leaving an ink rim of (14 - 8) / 2 = 3 on
        // either side; the order of the two matters.
        s.Add(Path(Cross, null, Ink, 14));
        s.Add(Path(Cross, null, White, 8));
        return s;
    }

    /// <summary>
    /// A switch's track. Each state also has its own mark on the half that the knob leaves free, a
    /// tick when on and a ring when off, so the position never rests on colour alone.
    /// </summary>
    static Svg Toggle(Tone t, bool on)
    {
        var s = new Svg(120, 64);
        var d = RoundRectD(4, 6, 112, 48, 24);
        s.Add(Move(0, 5, Path(d, Shadow, opacity: 0.2)));
        s.Add(Move(0, 3, Path(d, t.Lip, t.Line, 3.5)));
        // The gradient runs from lip colour down to top colour, the reverse of a bar's fill, so
        // the track looks pressed in.
        s.Add(Path(d, s.Vertical(new Stop(0, t.Lip), new Stop(0.45, t.Base), new Stop(1, t.Top)), t.Line, 3.5));
        // Sunken: the shade falls from the top edge inward.
        var clip = s.Clip($"<path d=\"{d}\"/>");
        s.Add(Group("", [Move(0, 5, Path(d, null, Dark(t.Base, 0.45), 6, 0.45))], clip: clip));
        s.Add(Path(d, null, t.Line, 3.5));
        // The tick sits left of the track's middle at x 60 and the ring right of it, so the knob
        // has to rest on the right when on and on the left when off, or it hides the mark.
        if (on)
        {
            const string Tick = "M24 31L31 38L43 24";
            s.Add(Path(Tick, null, t.Line, 9));
            s.Add(Path(Tick, null, White, 4.5));
        }
        else
        {
            s.Add(Circle(89, 31, 8, null, t.Line, 8));
            s.Add(Circle(89, 31, 8, null, White, 3.5));
        }
        return s;
    }

    static Svg Knob()
    {
        var s = new Svg(56, 56);
        // The knob is 44 across, against a track 48 high, so it stays within the switch's outline.
        Disc(s, 28, 25, 22, Snow, lip: 4, sw: 3);
        return s;
    }

    static Svg TabBar()
    {
        var s = new Svg(800, 150) { Slice = (24, 40, 24, 40) };
        var t = Tone.Violet;
        s.Add(Rect(0, 6, 800, 144, 0, s.Vertical(new Stop(0, t.Top), new Stop(0.3, t.Base), new Stop(1, Dark(t.Base, 0.25)))));
        s.Add(Rect(0, 0, 800, 8, 0, s.Vertical(new Stop(0, Shadow, 0), new Stop(1, Shadow, 0.3))));
        // Comes after the shadow strip, which reaches down to y 8, and hides the 2 units where
        // that strip overlaps the bar.
        s.Add(Rect(0, 6, 800, 4, 0, t.Line));
        s.Add(Rect(0, 12, 800, 6, 0, White, opacity: 0.35));
        return s;
    }

    static Svg TabSelected()
    {
        var s = new Svg(260, 170) { Slice = (54, 30, 54, 60) };
        var t = Tone.Of("#A48BFF", 0.35);
        var d = $"M4 170V46A38 38 0 0 1 42 8H218A38 38 0 0 1 256 46V170Z";
        s.Add(Move(0, -4, Path(d, Shadow, opacity: 0.2)));
        // Ends in the same violet base that the tab bar's gradient uses, so the tab's foot blends
        // into the bar's colour.
        s.Add(Path(d, s.Vertical(new Stop(0, t.Top), new Stop(0.4, t.Base), new Stop(1, Tone.Violet.Base)), t.Line, 4));
        var clip = s.Clip($"<path d=\"{d}\"/>");
        s.Add(Group("", [Move(0, 5, Path(d, null, White, 5, 0.5))], clip: clip));
        s.Add(Path(d, null, t.Line, 4));
        s.Add(Rect(28, 14, 204, 22, 11, s.Vertical(new Stop(0, White, 0.6), new Stop(1, White, 0.1))));
        return s;
    }

    static Svg Sunburst()
    {
        var s = new Svg(800, 800);
        const double C = 400;
        // Fades to nothing at radius 400, half the picture's width, so the rays have no hard edge
        // at the border.
        var fill = s.Radial(C, C, 400, [new Stop(0, "#FFF3C4", 0.9), new Stop(0.35, "#FFE08A", 0.55), new Stop(1, "#FFD05A", 0)]);
        s.Add(Path(RaysD(C, C, 400, 16, 0.9), fill));
        s.Add(Circle(C, C, 170, s.Radial(C, C, 170, [new Stop(0, White, 0.7), new Stop(1, White, 0)])));
        return s;
    }

    static Svg Spinner()
    {
        var s = new Svg(96, 96);
        const int Dots = 10;
        for (var i = 0; i < Dots; i++)
        {
            // Starts at the top and, as y runs downwards, goes clockwise.
            var a = -Math.PI / 2 + i * 2 * Math.PI / Dots;
            // Falls from 1 to 0.1, which takes the radius from 9 to 4.5 and the last argument of
            // the group from 1 to 0.325. Without the cast the division would be whole-number and
            // give 0 for each dot, making them equal.
            var k = 1 - i / (double)Dots;
            var x = 48 + 34 * Math.Cos(a);
            var y = 48 + 34 * Math.Sin(a);
            var r = 4 + 5 * k;
            s.Add(Group("", [
                Circle(x, y + 1.5, r, Ink),
                Circle(x, y, r, s.Vertical(new Stop(0, White), new Stop(1, "#D9D0FF")), Ink, 2.5),
                Circle(x - r * 0.3, y - r * 0.35, r * 0.3, White),
            ], 0.25 + 0.75 * k));
        }
        return s;
    }

    static Svg Toast()
    {
        // The side border of 44 ends just where the corner does, 4 + 40, so a rounder toast needs
        // a wider border.
        var s = new Svg(520, 110) { Slice = (44, 46, 44, 44) };
        Slab(s, 4, 4, 512, 92, 40, Paper with { Line = Ink }, lip: 6, sw: 4, gloss: 0.26);
        return s;
    }

    static Svg MultiplierCell(Tone t)
    {
        var s = new Svg(96, 68) { Slice = (22, 24, 22, 22) };
        Slab(s, 4, 4, 88, 54, 16, t, lip: 5, sw: 3, gloss: 0.3);
        return s;
    }

    static Svg PointerTriangle()
    {
        var s = new Svg(52, 48);
        // With y running downwards the tip at y 6 points up, centred at 26 in a width of 52. The
        // space below the base at 38 is for the lip and the line.
        var d = RoundPolyD([(26, 6), (46, 38), (6, 38)], 5);
        Puff(s, d, Snow, lip: 4, sw: 4);
        return s;
    }
}
