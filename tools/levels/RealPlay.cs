using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Levels;

/// <summary>
/// Plays a level on the real engine, its physics included, on a virtual clock: a fresh engine and a
/// fresh preference folder for every play. The game's state is static, so one play at a time.
/// </summary>
public static class RealPlay
{
    /// <summary>How a play ended, and the seconds its countdown ran (with none, from the level's first taps to its end).</summary>
    public readonly record struct Outcome(LevelResult Result, double Seconds);

    const int FramesPerSecond = 60;
    const int GiveUpSeconds = 30;

    /// <summary>A tap presses in one frame and lets go in the next.</summary>
    const int TapFrames = 2;

    /// <summary>A map that brings no guide, no unlock and no notice: the board alone is played.</summary>
    const int PlainMap = 11;

    /// <summary>The player's level whose timer is the shortest a map is played under: half its authored time.</summary>
    public const int HalvedTimer = 350;

    /// <summary>
    /// The stored solution tapped in its order as the level player taps it: each screw once the level
    /// takes taps (nothing moving through a box change), then `pace` seconds until the next, a refused
    /// one tapped again; with no timer, or under the timer of the player's level given; first the
    /// booster `forced`, when given, as on the level that brings it. Its seconds are those the
    /// countdown ran.
    /// </summary>
    public static Outcome Solution(LevelFile level, double pace, int seed, int playerLevel = PlainMap, string? forced = null)
    {
        var next = 0;
        // As the player runs the rest of a pace after the two frames of a tap.
        var rest = Math.Max(1, (int)Math.Round((pace - TapFrames / (double)FramesPerSecond) * FramesPerSecond));
        long resume = 0;
        return Play(level, seed, (manager, frame) =>
        {
            if (frame < resume || !TakesTaps(manager)) return null;
            // The level that brings a booster has the hand insist on it before any screw.
            if (forced != null)
            {
                manager.OnUseBooster(forced);
                forced = null;
                resume = frame + TapFrames + rest;
                return null;
            }
            while (next < level.Solution.Count && manager.listScrew[level.Solution[next]].IsClicked) next++;
            if (next >= level.Solution.Count) return null;
            resume = frame + TapFrames + rest;
            return manager.listScrew[level.Solution[next]];
        }, pace, playerLevel);
    }

    /// <summary>Nothing moves through the intro or a box change, the level goes on and no booster's hand holds the screws.</summary>
    static bool TakesTaps(GameManager manager) =>
        manager is { gameData: not null, allowAction: true, isShowingMotion: false } && manager.isEndGame != true
        && manager.isEndGameEarly != true && manager.forceEndGameBySpecial != true && !manager.boostManager.IsHandGuiding();

    /// <summary>
    /// The solution played twice a second, once the front box stands with room, and mended where the
    /// real board differs from the rules: when its next screw cannot be played (a swinging or fallen
    /// plate lies over it, or its piece holds it), a later one of the solution that can, one the front
    /// box takes first. The order of the screws as they left is the mended solution.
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
            if (frame % (FramesPerSecond / 2) != 0 || manager.isBoxMoving || manager.currentBoxItem is not { } box || box.IsComplete()) return null;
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
        return (result.Result, order);
    }

    /// <summary>
    /// The casual player: twice a second, once the front box stands with room, a free screw that it
    /// takes if one is in sight; otherwise a plausible one: one that keeps a screw the front box wants
    /// from being taken (holding a plate over it, a chain's free end on it, a key to its lock), traced
    /// a few screws deep, else one of a colour that one of the next two boxes wants; and with none of
    /// those, any free screw.
    /// </summary>
    public static LevelResult Casual(LevelFile level, int seed)
    {
        // Plays are numbered one after another, and generators seeded with neighbouring numbers start
        // alike: the number is stirred first, so that each play goes its own way.
        seed = Stir(seed);
        var random = new GameRandom(seed);
        return Play(level, seed, (manager, frame) =>
        {
            if (frame % (FramesPerSecond / 2) != 0 || manager.isBoxMoving || manager.currentBoxItem is not { } box || box.IsComplete()) return null;
            var free = manager.listScrew.Where(s => !s.IsClicked && s.CanPlay()).ToList();
            var fit = free.Where(s => s.ColorId == box.Id && box.JustCheckCanFill(s.Id)).ToList();
            if (fit.Count > 0) return fit[random.Range(0, fit.Count)];
            var wanted = manager.listScrew.Where(s => !s.IsClicked && s.ColorId == box.Id && box.JustCheckCanFill(s.Id)).ToList();
            var digs = Author.Dig(wanted, s => Holding(manager, s).Where(h => !h.IsClicked), free.Contains);
            var next = manager.listBoxItem.Where(b => b != box && !b.IsLeave).Take(Author.BoxesInSight).Select(b => b.Id).ToList();
            var from = digs.Count > 0 ? digs : free.Where(s => next.Contains(s.ColorId)).ToList() is { Count: > 0 } coming ? coming : free;
            return from.Count == 0 ? null : from[random.Range(0, from.Count)];
        }, 0.5).Result;
    }

    static int Stir(int seed)
    {
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return (int)((x ^ (x >> 31)) & int.MaxValue);
    }

    /// <summary>The screws that keep one from being taken: those of the plates over it, its chains' free ends, or the keys of its lock.</summary>
    static IEnumerable<ScrewItem> Holding(GameManager manager, ScrewItem screw) =>
        screw.listShapeOverlap.SelectMany(p => p.ListScrewInit)
            .Concat(screw.listChainScrew ?? [])
            .Concat(screw.BaseItem is LockKitItem { IsKey: false } ? manager.listScrew.Where(k => k.BaseItem is LockKitItem { IsKey: true }) : []);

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

    static Outcome Play(LevelFile level, int seed, Func<GameManager, long, ScrewItem?> player, double pace, int playerLevel = PlainMap, int frames = 0)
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
            // Taps wait out the box changes: two seconds a box at most.
            var limit = frames > 0 ? frames : (long)((level.Solution.Count * (Math.Max(pace, 0.5) + 0.2) + 2 * level.Boxes.Count + GiveUpSeconds) * FramesPerSecond);
            long frame = 0;
            for (; frame < limit && manager.Result == LevelResult.None; frame++)
            {
                if (manager.allowAction && player(manager, frame) is { } screw)
                {
                    var at = screw.GetTransformCenter.WorldPosition;
                    engine.Pointer.Press(at);
                    engine.Frame();
                    engine.Pointer.Release(at);
                    frame++;
                }
                engine.Frame();
            }
            if (Log.ErrorCount != errors) throw new InvalidOperationException($"the game logged an error: {Log.LastError}");
            var view = manager.gameViewUI;
            return new Outcome(manager.Result, view.MaxTime > 0 ? view.MaxTime - view.GetCurrentTime() : frame / (double)FramesPerSecond);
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
