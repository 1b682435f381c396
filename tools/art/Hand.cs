using static Quorvandel.ArtTool.Shapes;

namespace Quorvandel.ArtTool;

public static partial class Icons
{
    /// <summary>
    /// The tutorial's pointing hand, 120 x 140, a white glove whose fingertip is near (38, 8): the game
    /// places that point on the target.
    /// </summary>
    static Svg Hand()
    {
        var s = new Svg(120, 140);
        const double Turn = -14;
        static string Box(double x, double y, double w, double h, double r) =>
            RoundPolyD([(x, y), (x + w, y), (x + w, y + h), (x, y + h)], r);
        static string At(string d) => Place(d, 36, 10, Turn);
        new Glyph()
            .Fill(At(Box(-10, 0, 24, 78, 12)))
            .Fill(At(Box(10, 46, 22, 34, 11)))
            .Fill(At(Box(28, 52, 20, 32, 10)))
            .Fill(At(Box(44, 60, 17, 28, 8.5)))
            .Fill(At(Box(-14, 58, 74, 56, 22)))
            // The thumb leans out from the palm's left side.
            .Fill(Place(Box(-9, -17, 18, 34, 9), 31, 86, Turn - 48))
            .Shine(At("M-4 10L-4 48"), 4, 0.8)
            .Draw(s, Snow, 4, 124, lip: 4, sw: 4);
        // Creases between the folded fingers and along the thumb.
        s.Add(Path(At("M13 64L13 76M30 68L30 80M46 74L46 84"), null, Ink, 3, 0.55));
        Body.Puff(s, At(Box(-6, 108, 62, 18, 8)), Tone.Blue, lip: 4, sw: 4);
        return s;
    }
}
