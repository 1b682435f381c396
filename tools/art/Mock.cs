/*
 * Paints four mock screens (level, level under a win popup, home, splash) from SVG pictures and
 * saves each as a PNG. RenderAll gives every screen its own Mock, whose constructor scales the
 * canvas so that the layout code works on an 800 x 1600 sheet at any density. The screen methods
 * are lists of Pic, Text, Plate and Truck calls painting onto that one canvas, so a later call
 * covers an earlier one and the order of lines is the layering. Pic takes its pictures from Load,
 * which parses an SVG once per Mock.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quorvandel.ArtTool;

/// <summary>
/// Lays the pictures out as a level screen, a win popup and the splash, the way the game will, so that
/// they can be judged together and against the style sketch. Positions are in UI units, y down.
/// </summary>
public sealed class Mock : IDisposable
{
    readonly string art;
    readonly SKCanvas canvas;
    readonly SKSurface surface;
    readonly float scale;
    readonly SKTypeface face;
    /// <summary>
    /// Keyed by the name given to Pic, such as board/hole. Slice is null for a picture that is
    /// stretched as a whole.
    /// </summary>
    readonly Dictionary<string, (SKPicture Picture, float W, float H, float[]? Slice)> cache = [];

    Mock(string art, float scale)
    {
        this.art = art;
        this.scale = scale;
        // The surface is sized in pixels: 800 x 1600 at scale 1, 1600 x 3200 at scale 2. The
        // canvas scale set below turns later coordinates into UI units.
        surface = SKSurface.Create(new SKImageInfo((int)(800 * scale), (int)(1600 * scale)));
        canvas = surface.Canvas;
        canvas.Scale(scale);
        face = SKTypeface.FromFile(Path.Combine(art, "..", "fonts", "Nunito_900Black.ttf"));
    }

    public static void RenderAll(string art, string outDir, float scale)
    {
        Directory.CreateDirectory(outDir);
        // The tag keeps a run above scale 1 from overwriting the files of a run at scale 1 in the
        // same folder.
        var tag = scale > 1 ? "@2x" : "";
        using (var m = new Mock(art, scale)) { m.Level(); m.Save(Path.Combine(outDir, $"mock_level{tag}.png")); }
        // Win paints only the dimming and the popup, so Level must run first to give it a screen
        // to lie over.
        using (var m = new Mock(art, scale)) { m.Level(); m.Win(); m.Save(Path.Combine(outDir, $"mock_win{tag}.png")); }
        using (var m = new Mock(art, scale)) { m.Home(); m.Save(Path.Combine(outDir, $"mock_home{tag}.png")); }
        using (var m = new Mock(art, scale)) { m.Splash(); m.Save(Path.Combine(outDir, $"mock_splash{tag}.png")); }
    }

    (SKPicture Picture, float W, float H, float[]? Slice) Load(string name)
    {
        if (cache.TryGetValue(name, out var hit)) return hit;
        var file = Path.Combine(art, name + ".svg");
        var root = XDocument.Load(file).Root!;
        // The third and fourth viewBox numbers serve as the picture's width and height. The
        // invariant culture keeps "0.5" readable on a machine whose decimal sign is a comma.
        var vb = root.Attribute("viewBox")!.Value.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        // Four insets in picture units, in the order left, bottom, right, top, as the centre
        // rectangle in Pic reads them.
        var slice = root.Attribute("data-slice")?.Value.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var svg = new SKSvg();
        svg.Load(file);
        return cache[name] = (svg.Picture!, vb[2], vb[3], slice);
    }

    /// <summary>Draws a picture centred at (x, y), at its own size or stretched to w x h.</summary>
    void Pic(string name, float x, float y, float w = 0, float h = 0, float rotate = 0)
    {
        var (pic, pw, ph, slice) = Load(name);
        // Zero means the picture's own size on that axis alone: a call with w 400 and h 0
        // stretches the width and leaves the height.
        if (w == 0) w = pw;
        if (h == 0) h = ph;
        canvas.Save();
        canvas.Translate(x, y);
        if (rotate != 0) canvas.RotateDegrees(rotate);
        // Nine-slicing is worth its extra bitmap only when the size really changes; within half a
        // unit on both axes the picture is drawn as a vector.
        if (slice != null && (Math.Abs(w - pw) > 0.5f || Math.Abs(h - ph) > 0.5f))
        {
            // Bake at the screen's density and nine-slice, as the renderer does.
            var bw = (int)Math.Ceiling(pw * scale);
            // Rounding up keeps a fractional last row or column of pixels from being cut off.
            var bh = (int)Math.Ceiling(ph * scale);
            using var bake = SKSurface.Create(new SKImageInfo(bw, bh));
            bake.Canvas.Clear(SKColors.Transparent);
            bake.Canvas.Scale(scale);
            bake.Canvas.DrawPicture(pic);
            using var image = bake.Snapshot();
            // The part that stretches, in baked pixels; the corners outside it keep their size. A
            // 100-unit-wide picture with left and right insets of 30 bakes to 200 pixels at scale
            // 2, and its centre runs from 60 to 140.
            var center = new SKRectI((int)(slice[0] * scale), (int)(slice[3] * scale), (int)(bw - slice[2] * scale), (int)(bh - slice[1] * scale));
            // Undoes the constructor's scale so that one baked pixel lands on one surface pixel
            // and the corners stay sharp. The target rectangle must therefore be multiplied by
            // scale itself.
            canvas.Scale(1 / scale);
            canvas.DrawImageNinePatch(image, center, SKRect.Create(-w / 2 * scale, -h / 2 * scale, w * scale, h * scale), SKFilterMode.Linear);
        }
        else
        {
            // The shift to the top left corner comes before the stretch, so it is measured in
            // final units. The other way round it would be multiplied by w / pw and the picture
            // would sit off centre.
            canvas.Translate(-w / 2, -h / 2);
            canvas.Scale(w / pw, h / ph);
            canvas.DrawPicture(pic);
        }
        canvas.Restore();
    }

    /// <summary>Game text: Nunito Black, white with an ink outline and a drop, or ink on cream.</summary>
    void Text(string text, float x, float y, float size, bool onCream = false)
    {
        using var font = new SKFont(face, size);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x2B, 0x21, 0x60) };
        if (!onCream)
        {
            // The stroke straddles the glyph's edge, so about half its width, a tenth of the text
            // size, shows outside the white fill.
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = size * 0.2f;
            paint.StrokeJoin = SKStrokeJoin.Round;
            // DrawText takes a baseline, so y is lowered by 0.36 of the size to make it roughly
            // the middle of the capitals. This first pass sits another 0.06 lower and forms the
            // drop: at size 50 the baselines are 21 and 18 below y.
            canvas.DrawText(text, x, y + size * 0.36f + size * 0.06f, SKTextAlign.Center, font, paint);
            canvas.DrawText(text, x, y + size * 0.36f, SKTextAlign.Center, font, paint);
            paint.Style = SKPaintStyle.Fill;
            paint.Color = SKColors.White;
        }
        // The fill goes last to cover the inner half of the outline. On cream it is the only pass,
        // still in the ink colour set at the start.
        canvas.DrawText(text, x, y + size * 0.36f, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// A translucent rounded plate centred at (x, y) and turned about its centre. The fill's alpha
    /// lets plates beneath show through where they overlap; a radius of half the side, as with 260
    /// x 260 and 130, gives a circle.
    /// </summary>
    void Plate(float x, float y, float w, float h, float r, SKColor c, float rotate = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(rotate);
        var rect = SKRect.Create(-w / 2, -h / 2, w, h);
        using var fill = new SKPaint { IsAntialias = true, Color = c.WithAlpha(150) };
        using var line = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        canvas.DrawRoundRect(rect, r, r, fill);
        canvas.DrawRoundRect(rect, r, r, line);
        canvas.Restore();
    }

    /// <summary>
    /// A truck centred on its box, which grows by 62 units a hole; the cab and right wheel hang off
    /// the box's right edge and follow it. Screws fill the holes from the left.
    /// </summary>
    void Truck(int n, float x, int holes, int filled)
    {
        const float Y = 245;
        var bodyW = 60 + holes * 62f;
        // The wheels go first so that the box and cab cover their tops.
        Pic("board/wheel", x - bodyW / 2 + 50, Y + 46);
        Pic("board/wheel", x + bodyW / 2 + 30, Y + 46);
        Pic($"board/box_{n}", x, Y, bodyW, 120);
        Pic("board/box_cab", x + bodyW / 2 + 48, Y);
        for (var i = 0; i < holes; i++)
        {
            // Half a hole step plus a margin of 30 puts the row in the middle of the box: for
            // three holes at x 470 the box is 246 wide, starts at 347, and the holes fall at 408,
            // 470 and 532.
            var hx = x - bodyW / 2 + 61 + i * 62;
            Pic($"board/hole_box_{n}", hx, Y - 10, 64, 64);
            if (i < filled) Pic($"board/screw_{n}", hx, Y - 10, 62, 62);
        }
    }

    void Level()
    {
        Pic("board/board_bg", 400, 800);
        Pic("ui/button_round_blue", 70, 70);
        Pic("icon/gear", 70, 64, 64, 64);
        Pic("ui/button_blue", 400, 70, 260, 100);
        Text("Level 37", 400, 62, 44);
        Pic("ui/button_round_blue", 730, 70);
        Pic("icon/restart", 730, 64, 64, 64);
        Pic("board/road", 400, 250);
        Truck(8, 90, 3, 2);
        // The second truck starts at 347, clear of the first one's cab; the first is placed so
        // that its box runs off the left edge.
        Truck(1, 470, 3, 2);
        Pic("board/temp_tray", 400, 400, 440, 96);
        for (var i = 0; i < 5; i++)
        {
            Pic("board/temp_hole", 240 + i * 80, 398, 76, 76);
            if (i < 2) Pic($"board/screw_{(i == 0 ? 5 : 8)}", 240 + i * 80, 398, 70, 70);
        }
        // Plates are listed from the bottom of the pile upward, and before the holes, so the
        // screws lie on top of all of them.
        Plate(400, 900, 110, 720, 50, new SKColor(0xE8, 0xC8, 0xB0));
        Plate(240, 980, 300, 240, 40, new SKColor(0xF7, 0xB6, 0xD8), -8);
        Plate(560, 700, 260, 260, 130, new SKColor(0xE8, 0xD8, 0xA0));
        Plate(400, 1180, 520, 180, 60, new SKColor(0xC8, 0xB8, 0xFF));
        Plate(400, 880, 480, 100, 50, new SKColor(0xB8, 0xF0, 0xC8));
        var spots = new (int N, float X, float Y, bool Star)[]
        {
            (7, 400, 600, false), (3, 560, 640, false), (1, 500, 760, false), (10, 620, 760, false),
            (8, 240, 920, false), (4, 330, 760, true), (6, 520, 1020, false), (9, 400, 880, false),
            (1, 220, 880, false), (7, 590, 880, false), (2, 200, 1030, false), (1, 300, 1040, true),
            (10, 220, 1180, false), (5, 400, 1210, false), (12, 300, 1240, false), (3, 520, 1230, false),
            (11, 560, 1160, false), (2, 640, 1100, true),
        };
        foreach (var (n, x, y, star) in spots)
        {
            Pic("board/hole", x, y, 72, 72);
            Pic(star ? $"board/screw_star_{n}" : $"board/screw_{n}", x, y, 72, 72);
        }
        // Two holes without a screw, to show the empty state.
        Pic("board/hole", 460, 1120, 72, 72);
        Pic("board/hole", 300, 700, 72, 72);
        Pic("board/plate_shine", 250, 930, 200, 120);
        (string Tone, string Icon, string Badge)[] boosters = [("gold", "add_hole", "3"), ("gold", "hammer", "1"), ("gold", "magnet", "+"), ("grey", "lock", "")];
        for (var i = 0; i < 4; i++)
        {
            // Four columns centred at 130, 310, 490 and 670.
            var bx = 130 + i * 180;
            if (boosters[i].Tone == "grey") Pic("ui/button_grey", bx, 1420, 136, 126);
            else Pic("ui/button_round_gold", bx, 1420, 136, 126);
            Pic($"icon/{boosters[i].Icon}", bx, 1410, 84, 84);
            // A plus is drawn as an icon, other text as a count on a badge, and an empty string
            // leaves the button bare.
            if (boosters[i].Badge == "+") Pic("icon/plus", bx + 54, 1462, 50, 50);
            else if (boosters[i].Badge.Length > 0)
            {
                Pic("ui/badge_count", bx + 54, 1462);
                Text(boosters[i].Badge, bx + 54, 1460, 26);
            }
        }
        // Belongs to the locked fourth booster, so its x repeats that column's 670 and must move
        // with the spacing above.
        Text("Lvl 40", 670, 1450, 26);
    }

    void Win()
    {
        using (var dim = new SKPaint { Color = new SKColor(0x14, 0x0A, 0x3C, 170) }) canvas.DrawRect(0, 0, 800, 1600, dim);
        Pic("ui/sunburst", 400, 520, 1100, 1100);
        Pic("ui/panel_frame_violet", 400, 880, 680, 840);
        Pic("ui/panel_cream", 400, 876, 626, 780);
        Pic("ui/ribbon_red", 400, 480, 680, 160);
        Text("WELL DONE!", 400, 468, 56);
        Pic("icon/gold_stack", 330, 660, 220, 176);
        Text("24", 520, 660, 80);
        Pic("icon/screw_token", 250, 800, 60, 60);
        Text("36", 320, 800, 40, onCream: true);
        Pic("icon/clover", 480, 800, 60, 60);
        Text("12", 550, 800, 40, onCream: true);
        Pic("ui/bar_track", 420, 900, 420, 48);
        // Pic centres what it draws, so a fill must be shifted to start where the track does: 420
        // - 210 and 370 - 160 both give 210. A fill of width f needs its centre at 210 + f / 2.
        Pic("ui/bar_fill_gold", 370, 900, 320, 48);
        Text("7/10", 420, 898, 28);
        Pic("icon/star", 210, 896, 84, 84);
        string[] cells = ["blue", "green", "red", "green", "blue"];
        for (var i = 0; i < 5; i++)
        {
            // A step of 88 under a width of 90 makes neighbours overlap by 2, leaving no gap. The
            // third cell lands on 400, where the pointer below aims.
            Pic($"ui/multiplier_cell_{cells[i]}", 224 + i * 88, 1000, 90, 64);
            // Gives 2, 3, 4, 3, 2 from left to right, matching the symmetry of the cell colours.
            Text($"x{(i == 2 ? 4 : i is 1 or 3 ? 3 : 2)}", 224 + i * 88, 996, 32);
        }
        Pic("ui/pointer_triangle", 400, 1056);
        Pic("ui/button_blue", 255, 1160, 250, 110);
        Text("Claim", 255, 1150, 48);
        Pic("ui/button_green", 545, 1160, 250, 110);
        Pic("icon/video", 470, 1152, 54, 54);
        Pic("icon/gold", 530, 1152, 50, 50);
        Text("96", 600, 1150, 48);
        Pic("ui/close", 700, 560);
    }

    void Home()
    {
        using (var wall = new SKPaint { Color = new SKColor(0xFF, 0xD9, 0xC0) }) canvas.DrawRect(0, 0, 800, 1600, wall);
        Pic("icon/avatar_cat", 70, 70, 110, 110);
        Pic("ui/pill", 260, 66, 220, 60);
        Pic("icon/gold", 160, 64, 70, 70);
        Text("1250", 270, 64, 30, onCream: true);
        Pic("icon/plus", 360, 64, 52, 52);
        Pic("ui/pill", 560, 66, 220, 60);
        Pic("icon/heart", 460, 62, 70, 70);
        Text("4", 460, 60, 26);
        Text("00:16:40", 575, 64, 30, onCream: true);
        Pic("ui/button_round_blue", 730, 66);
        Pic("icon/gear", 730, 60, 64, 64);
        Pic("ui/toast", 400, 190, 520, 100);
        Text("Not enough gold", 400, 186, 34, onCream: true);
        Pic("icon/gift", 90, 330, 100, 100);
        Pic("ui/badge_red", 128, 290);
        Text("!", 128, 288, 28);
        Pic("icon/wheel", 90, 460, 100, 100);
        Pic("icon/trophy", 710, 330, 100, 100);
        Pic("icon/flag", 710, 460, 100, 100);
        // The settings panel is painted over the home screen without dimming, so both can be
        // judged in one picture.
        Pic("ui/panel_frame_violet", 400, 860, 640, 640);
        Pic("ui/panel_cream", 400, 856, 590, 590);
        Pic("ui/ribbon_red", 400, 560, 560, 150);
        Text("Settings", 400, 550, 52);
        Pic("ui/close", 680, 600);
        string[] icons = ["music", "sound", "vibration"];
        for (var i = 0; i < 3; i++)
        {
            var y = 700 + i * 130;
            Pic("ui/row_cream", 400, y, 520, 116);
            Pic("ui/button_round_blue", 200, y - 4, 80, 80);
            Pic($"icon/{icons[i]}", 200, y - 8, 56, 56);
            Text(icons[i] == "vibration" ? "Vibrate" : icons[i] == "music" ? "Music" : "Sound", 330, y - 6, 36, onCream: true);
            Pic(i == 1 ? "ui/toggle_off" : "ui/toggle_on", 560, y - 4);
            // The knob sits 28 to the left of the toggle's centre when off and 28 to the right
            // when on; the middle row shows the off state.
            Pic("ui/knob", i == 1 ? 532 : 588, y - 8);
        }
        Pic("ui/button_green", 400, 1080, 300, 110);
        Text("Level 37", 400, 1070, 48);
        Pic("ui/spinner", 400, 1220, 96, 96, 20);
        Pic("ui/tab_bar", 400, 1525, 800, 150);
        // Taller than the bar and painted after it, so the selected tab rises 20 units above the
        // bar's top edge.
        Pic("ui/tab_selected", 400, 1515, 260, 170);
        Pic("icon/home", 400, 1490, 90, 90);
        Text("Home", 400, 1560, 32);
        Pic("icon/trophy", 140, 1530, 80, 80);
        Pic("icon/shield_star", 660, 1530, 80, 80);
        Pic("ui/badge_count", 700, 1490);
        Text("2", 700, 1488, 24);
    }

    void Splash()
    {
        Pic("splash/background", 400, 800);
        Pic("splash/logo_badge", 400, 360);
        Text("Quorvandel", 400, 350, 92);
        Pic("splash/bar_track", 400, 1500);
        Pic("splash/bar_fill", 340, 1500, 400, 0);
        // The fill spans 140 to 540, so the marker sits on its right end; changing the fill's
        // width means moving both centres.
        Pic("splash/screw_marker", 540, 1500, 0, 0, 40);
    }

    void Save(string path) => Sheet.SavePng(surface, path);

    public void Dispose()
    {
        // The canvas belongs to the surface and goes with it, so it is not disposed separately.
        surface.Dispose();
        face.Dispose();
    }
}
