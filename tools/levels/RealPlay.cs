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

    /// <summary>The player's level whose timer is the shortest a map is played under: half its authored time.</summary>
    public const int HalvedTimer = 350;

    /// <summary>
    /// The stored solution tapped in its order, a tap every `pace` seconds, a refused one tapped again;
    /// with no timer, or under the timer of the player's level given.
    /// </summary>
    public static LevelResult Solution(LevelFile level, double pace, int seed, int playerLevel = PlainMap)
    {
        var next = 0;
        return Play(level, seed, (manager, frame) =>
        {
            if (frame % Math.Max(1, (int)Math.Round(pace * FramesPerSecond)) != 0) return null;
            while (next < level.Solution.Count && manager.listScrew[level.Solution[next]].IsClicked) next++;
            return next < level.Solution.Count ? manager.listScrew[level.Solution[next]] : null;
        }, pace, playerLevel);
    }

    /// <summary>
    /// The solution played twice a second, once the front box stands, and mended where the real board
    /// differs from the rules: when its next screw cannot be played (a swinging or fallen plate lies
    /// over it, or its piece holds it), a later one of the solution that can, one the front box takes
    /// first. The order of the screws as they left is the mended solution.
    /// </summary>
    public static (LevelResult Result, List<int> Order) Guided(LevelFile level, int seed)
    {
        var order = new List<int>();
        var gone = new bool[level.Solution.Count];
        var result = Play(level, seed, (manager, frame) =>
        {
            for (var i = 0; i < manager.listScrew.Count; i++)
                if (manager.listScrew[i].IsClicked && !gone[i])
                {
                    gone[i] = true;
                    order.Add(i);
                }
            if (frame % (FramesPerSecond / 2) != 0 || manager.isBoxMoving || manager.currentBoxItem is not { } box) return null;
            var rest = level.Solution.Where(s => !gone[s]).ToList();
            bool Playable(int s) => manager.listScrew[s] is var screw && screw.CanPlay() && (screw.linkedScrew is not { } partner || partner.CanPlay());
            if (rest.Count == 0) return null;
            if (Playable(rest[0])) return manager.listScrew[rest[0]];
            var playable = rest.Where(Playable).ToList();
            if (playable.Count == 0) return null;
            var fit = playable.Where(s => manager.listScrew[s].ColorId == box.Id && box.JustCheckCanFill(manager.listScrew[s].Id)).ToList();
            return manager.listScrew[fit.Count > 0 ? fit[0] : playable[0]];
        }, 0.5);
        order.AddRange(level.Solution.Where(s => !order.Contains(s)));
        return (result, order);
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

    static LevelResult Play(LevelFile level, int seed, Func<GameManager, long, ScrewItem?> player, double pace, int playerLevel = PlainMap, int frames = 0)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvandel-levels-" + Path.GetRandomFileName());
        var errors = Log.ErrorCount;
        var engine = new Engine(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), seed);
        using var store = new PreferenceStore(folder);
        store.Attach(engine);
        try
        {
            UserInfo.Level = playerLevel;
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
