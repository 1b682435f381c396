using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Levels;

/// <summary>
/// Plays a level on the real engine, its physics included, on a virtual clock: a fresh engine and a
/// fresh preference folder for every play. The game's state is static, so one play at a time.
/// </summary>
public static class RealPlay
{
    const int FramesPerSecond = 60;
    const int GiveUpSeconds = 30;

    /// <summary>A map that brings no guide, no unlock and no notice: the board alone is played.</summary>
    const int PlainMap = 11;

    /// <summary>The stored solution tapped in its order, a tap every `pace` seconds, a refused one tapped again.</summary>
    public static LevelResult Solution(LevelFile level, double pace, int seed)
    {
        var next = 0;
        return Play(level, seed, (manager, frame) =>
        {
            if (frame % Math.Max(1, (int)Math.Round(pace * FramesPerSecond)) != 0) return null;
            while (next < level.Solution.Count && manager.listScrew[level.Solution[next]].IsClicked) next++;
            return next < level.Solution.Count ? manager.listScrew[level.Solution[next]] : null;
        }, pace);
    }

    /// <summary>
    /// The casual player: twice a second, once the front box stands, a free screw that it takes if one
    /// is in sight, otherwise any free screw.
    /// </summary>
    public static LevelResult Casual(LevelFile level, int seed)
    {
        var random = new GameRandom(seed);
        return Play(level, seed, (manager, frame) =>
        {
            if (frame % (FramesPerSecond / 2) != 0 || manager.isBoxMoving || manager.currentBoxItem is not { } box) return null;
            var free = manager.listScrew.Where(s => !s.IsClicked && s.CanPlay()).ToList();
            var fit = free.Where(s => s.ColorId == box.Id && box.JustCheckCanFill(s.Id)).ToList();
            var from = fit.Count > 0 ? fit : free;
            return from.Count == 0 ? null : from[random.Range(0, from.Count)];
        }, 0.5);
    }

    /// <summary>The spare holes a board starts with.</summary>
    public static int SpareHoles()
    {
        var level = LevelBench.Generate(6, 1);
        var holes = 0;
        Play(level, 1, (manager, _) =>
        {
            holes = manager.listTargetHoles.Count;
            return null;
        }, 1, frames: 120);
        return holes;
    }

    static LevelResult Play(LevelFile level, int seed, Func<GameManager, long, ScrewItem?> player, double pace, int frames = 0)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvandel-levels-" + Path.GetRandomFileName());
        var errors = Log.ErrorCount;
        var engine = new Engine(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), seed);
        using var store = new PreferenceStore(folder);
        store.Attach(engine);
        try
        {
            UserInfo.Level = PlainMap;
            var board = LevelBenchBoard.Open(engine, level);
            var manager = board.Manager;
            for (var i = 0; i < 10 * FramesPerSecond && !manager.allowAction; i++) engine.Frame();
            var limit = frames > 0 ? frames : (long)((level.Solution.Count * Math.Max(pace, 0.5) + GiveUpSeconds) * FramesPerSecond);
            for (long frame = 0; frame < limit && manager.Result == LevelResult.None; frame++)
            {
                if (manager.allowAction && player(manager, frame) is { } screw)
                {
                    engine.Pointer.Press(screw.Node.WorldPosition);
                    engine.Pointer.Release(screw.Node.WorldPosition);
                }
                engine.Frame();
            }
            if (Log.ErrorCount != errors) throw new InvalidOperationException($"the game logged an error: {Log.LastError}");
            return manager.Result;
        }
        finally
        {
            LevelBenchBoard.CloseLevelScreens(engine);
            store.Dispose();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
