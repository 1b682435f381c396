using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

public static partial class Home
{
    static IEnumerable<(string, Svg)> ComingSoonArt()
    {
        yield return ("home/coming_soon", ComingSoon());
    }

    /// <summary>
    /// The guild hall going up: a castle on a green hill with its banners flying, one tower still in
    /// scaffolding, a crane lifting a stone and a striped barrier in front. 520 x 420.
    /// </summary>
    static Svg ComingSoon()
    {
        var s = new Svg(520, 420);
        // Sky and sun.
        var sky = RoundRectD(6, 6, 508, 400, 40);
        s.Add(Path(sky, s.Vertical(new Stop(0, "#9ED8FF"), new Stop(1, "#E6F6FF")), Ink, 5));
        var clip = s.Clip($"<path d=\"{sky}\"/>");
        var scene = new List<string>
        {
            Circle(420, 80, 38, s.Radial(410, 70, 44, [new Stop(0, "#FFF6C2"), new Stop(1, "#FFC93A")]), "#E89A00", 4),
            Path(Cloud(90, 84, 1), White, Light("#9ED8FF", 0.2), 4),
            Path(Cloud(300, 56, 0.8), White, Light("#9ED8FF", 0.2), 4),
            // The hill.
            Path("M0 330C90 270 200 262 270 280C360 300 430 270 520 290V420H0Z", s.Vertical(new Stop(0, "#7FDB5A"), new Stop(1, "#3FAE3A")), Dark("#3FBF4A", 0.55), 5),
        };
        s.Add(Group("", scene, clip: clip));
        Castle(s);
        Crane(s);
        Barrier(s, 300, 328);
        // The frame again, over the hill's edge.
        s.Add(Path(sky, null, Ink, 5));
        s.Add(Rect(40, 14, 440, 14, 7, White, opacity: 0.35));
        return s;
    }

    static string Cloud(double x, double y, double k) =>
        $"M{F(x - 50 * k)} {F(y + 16 * k)}C{F(x - 70 * k)} {F(y + 16 * k)} {F(x - 66 * k)} {F(y - 14 * k)} {F(x - 40 * k)} {F(y - 10 * k)}" +
        $"C{F(x - 34 * k)} {F(y - 36 * k)} {F(x + 6 * k)} {F(y - 40 * k)} {F(x + 14 * k)} {F(y - 16 * k)}" +
        $"C{F(x + 40 * k)} {F(y - 30 * k)} {F(x + 66 * k)} {F(y - 6 * k)} {F(x + 50 * k)} {F(y + 16 * k)}Z";

    static void Castle(Svg s)
    {
        // The keep between two towers; the right tower is only half built.
        Puff(s, Battlements(140, 170, 240, 150), Stone, lip: 6);
        Puff(s, Battlements(96, 120, 70, 200), Stone, lip: 6);
        Puff(s, "M314 210H384V320H314Z", Stone, lip: 6);
        foreach (var (x, y) in new[] { (320.0, 222.0), (346, 222), (320, 246), (346, 246), (372, 234) })
            s.Add(Rect(x, y, 22, 12, 3, Light(Stone.Base, 0.25), Stone.Line, 2.5));
        // Scaffolding round the unfinished tower.
        foreach (var x in new[] { 306.0, 350, 394 }) s.Add(Path($"M{F(x)} 170V322", null, Icons.Wood.Line, 9));
        foreach (var x in new[] { 306.0, 350, 394 }) s.Add(Path($"M{F(x)} 170V322", null, Icons.Wood.Base, 5));
        foreach (var y in new[] { 200.0, 262 })
        {
            s.Add(Path($"M298 {F(y)}H402", null, Icons.Wood.Line, 11));
            s.Add(Path($"M298 {F(y)}H402", null, Icons.Wood.Top, 6));
        }
        // Windows, the gate and the banners.
        foreach (var x in new[] { 112.0, 144 }) s.Add(Path(Arch(x, 182, 16, 26), "#3A2D8C", Ink, 3.5));
        foreach (var x in new[] { 176.0, 300 - 76 }) s.Add(Path(Arch(x, 206, 18, 30), "#3A2D8C", Ink, 3.5));
        s.Add(Path(Arch(236, 262, 48, 58), s.Vertical(new Stop(0, "#C98552"), new Stop(1, "#8A5230")), Ink, 4));
        for (var x = 244.0; x < 284; x += 12) s.Add(Path($"M{F(x)} 268V290", null, Dark("#C98552", 0.5), 3));
        s.Add(Path("M130 120V60", null, Ink, 5));
        Puff(s, "M132 62L176 72L132 86Z", Roof, lip: 3, sw: 3.5);
        s.Add(Path("M260 150V92", null, Ink, 5));
        Puff(s, "M262 94L306 104L262 118Z", Tone.Gold, lip: 3, sw: 3.5);
        // A shield over the gate, as on the tab.
        const string Crest = "M260 190C266 193 272 195 278 195V208C278 218 270 226 260 230C250 226 242 218 242 208V195C248 195 254 193 260 190Z";
        Puff(s, Crest, Tone.Blue, lip: 3, sw: 3);
        s.Add(Path(RoundPolyD(StarPoints(260, 210, 9, 4), 1), White, Ink, 2));
    }

    /// <summary>A wall with three merlons along its top: x, y of the top-left corner, width and height.</summary>
    static string Battlements(double x, double y, double w, double h)
    {
        var m = w / 7;
        var top = y - 20;
        return $"M{F(x)} {F(y + h)}V{F(top)}H{F(x + m)}V{F(y)}H{F(x + 2 * m)}V{F(top)}H{F(x + 3 * m)}V{F(y)}H{F(x + 4 * m)}V{F(top)}" +
            $"H{F(x + 5 * m)}V{F(y)}H{F(x + 6 * m)}V{F(top)}H{F(x + w)}V{F(y + h)}Z";
    }

    static string Arch(double x, double bottom, double w, double h) =>
        $"M{F(x)} {F(bottom + h / 2)}V{F(bottom - h / 2 + w / 2)}A{F(w / 2)} {F(w / 2)} 0 0 1 {F(x + w)} {F(bottom - h / 2 + w / 2)}V{F(bottom + h / 2)}Z";

    /// <summary>A yellow crane at the right, a stone hanging from its hook.</summary>
    static void Crane(Svg s)
    {
        var arm = Tone.Of("#FFC21F", 0.45);
        new Glyph().Line("M456 330V130", 12).Line("M456 136H330", 10).Line("M456 136L476 160", 6)
            .Shine("M453 320V140", 3, 0.7).Draw(s, arm, 124, 336, lip: 4, sw: 3.5);
        s.Add(Path("M352 140V186", null, Ink, 3));
        Puff(s, RoundRectD(336, 186, 32, 22, 4), Stone, lip: 3, sw: 3);
        Puff(s, RoundRectD(438, 316, 36, 20, 4), Icons.Silver, lip: 3, sw: 3.5);
    }

    /// <summary>The striped barrier that says the building is still going on.</summary>
    static void Barrier(Svg s, double x, double y)
    {
        foreach (var lx in new[] { x + 14, x + 134 }) Puff(s, RoundRectD(lx - 6, y, 12, 52, 4), Icons.Silver, lip: 3, sw: 3);
        var board = RoundRectD(x, y + 8, 148, 28, 8);
        Puff(s, board, Icons.Snow, lip: 4, sw: 4);
        var clip = s.Clip($"<path d=\"{board}\"/>");
        var stripes = new List<string>();
        for (var i = -1; i < 8; i++)
        {
            var sx = x + i * 22;
            stripes.Add(Path($"M{F(sx)} {F(y + 36)}L{F(sx + 12)} {F(y + 8)}H{F(sx + 24)}L{F(sx + 12)} {F(y + 36)}Z", "#FF4D6A"));
        }
        s.Add(Group("", stripes, clip: clip));
        s.Add(Path(board, null, Ink, 4));
    }
}
