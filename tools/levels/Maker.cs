using System.Globalization;
using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Levels;

public sealed record Made(LevelFile Level, string Note, string Report, bool InBand);

/// <summary>
/// Authors one map: its motif in turn (none twice within ten maps), candidates tried on the rules
/// until the model's bot lands in the band, and kept only when the real game wins the solution at a
/// brisk and a slow pace and its casual bot lands in the band too.
/// </summary>
public sealed class Maker(IReadOnlyList<Motif> motifs, int spareHoles)
{
    const int Tries = 14;
    const int ModelPlays = 200;
    const int RealPlays = 20;
    const double BriskPace = 0.35, SlowPace = 2;

    public Made Make(int map, int seed)
    {
        if (motifs.Count == 0) throw new InvalidDataException("no motifs");
        var motif = motifs[(map + seed) % motifs.Count];
        var plan = Plan.For(map);
        var author = new Author(LevelScenes.FindShape, ShapeCatalogue.FromContent().Shapes, spareHoles);
        var random = new GameRandom(seed * 100_003 + map);
        double mess = Plan.IsHard(map) ? 12 : 3;
        Made? best = null;
        var bestGap = double.MaxValue;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var level = author.Make(motif, plan, mess, random, motif.Name);
            if (level == null)
            {
                mess *= 0.7;
                continue;
            }
            var board = new Board(level, author.Outline);
            var model = Author.CasualShare(board, spareHoles, ModelPlays, seed + attempt);
            if (model > plan.High + 0.03) { mess = mess * 1.3 + 1; continue; }
            if (model < plan.Low - 0.03) { mess *= 0.75; continue; }
            if (RealPlay.Solution(level, BriskPace, seed) != LevelResult.Win || RealPlay.Solution(level, SlowPace, seed) != LevelResult.Win)
                continue;
            var wins = Enumerable.Range(0, RealPlays).Count(i => RealPlay.Casual(level, seed * 31 + i) == LevelResult.Win);
            var share = wins / (double)RealPlays;
            var note = $"{motif.About}; {level.Holes().Count()} screws in {level.Boxes.Select(b => b.Color).Distinct().Count()} colours";
            var report = string.Create(CultureInfo.InvariantCulture, $"map {map}: {motif.Name}, {level.Holes().Count()} screws, mess {mess:0.0}, model {Author.Percent(model)}, bot {Author.Percent(share)}, band {Author.Percent(plan.Low)}-{Author.Percent(plan.High)}");
            var made = new Made(level, note, report, plan.Holds(share));
            if (made.InBand) return made;
            var gap = share > plan.High ? share - plan.High : plan.Low - share;
            if (gap < bestGap) (best, bestGap) = (made, gap);
            mess = share > plan.High ? mess * 1.25 + 1 : mess * 0.8;
        }
        return best is { } kept ? kept with { Report = kept.Report + " (out of band)" }
            : throw new InvalidDataException($"map {map}: no candidate of {motif.Name} was won by its solution in the real game");
    }
}
