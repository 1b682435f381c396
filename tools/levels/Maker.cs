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
    const int Tries = 40;
    const double Margin = 0.3;
    const int ModelPlays = 200;
    const int RealPlays = 120;
    const int SearchPlays = 12;
    const double BriskPace = 0.35, SlowPace = 2;

    static double Share(LevelFile level, int seed, int plays) =>
        Enumerable.Range(0, plays).Count(i => RealPlay.Casual(level, seed * 31 + i) == LevelResult.Win) / (double)plays;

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
        var fewer = 0;
        var refused = new List<string>();
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var level = author.Make(motif, plan with { Colours = Math.Max(2, plan.Colours - fewer) }, mess, random);
            if (level == null)
            {
                mess *= 0.7;
                continue;
            }
            var board = new Board(level, author.Outline);
            var model = Author.CasualShare(board, spareHoles, ModelPlays, seed + attempt);
            var brisk = RealPlay.Solution(level, BriskPace, seed);
            var slow = brisk == LevelResult.Win ? RealPlay.Solution(level, SlowPace, seed) : brisk;
            if (slow != LevelResult.Win)
            {
                refused.Add(slow.ToString());
                continue;
            }
            // A first look with a few plays, the full count only for a candidate that may hold.
            var share = Share(level, seed, SearchPlays);
            if (plan.Holds(share) || Math.Abs(share - plan.Middle) < 0.2) share = Share(level, seed, RealPlays);
            var note = $"{motif.About}; {level.Holes().Count()} screws in {level.Boxes.Select(b => b.Color).Distinct().Count()} colours";
            var report = string.Create(CultureInfo.InvariantCulture, $"map {map}: {motif.Name}, {level.Holes().Count()} screws, mess {mess:0.0}, model {Author.Percent(model)}, bot {Author.Percent(share)}, band {Author.Percent(plan.Low)}-{Author.Percent(plan.High)}");
            var made = new Made(level, note, report, plan.HoldsWell(share, Margin * (plan.High - plan.Low)));
            if (made.InBand) return made;
            var gap = Math.Abs(share - plan.Middle);
            if (gap < bestGap) (best, bestGap) = (made, gap);
            if (share > plan.Middle) mess = mess * 1.4 + 1;
            else if (mess > 1) mess *= 0.6;
            else fewer++;
        }
        return best is { } kept ? kept with { Report = kept.Report + " (out of band)" }
            : throw new InvalidDataException($"map {map}: no candidate of {motif.Name} was won by its solution in the real game ({string.Join(", ", refused)})");
    }
}
