using System.Text.Json;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A generated bench board on a level screen built as the game builds it, with a player who taps a
/// playable screw every quarter of a second: screws fly, boxes fill and drive off, plates swing and fall.
/// </summary>
public sealed class LevelBenchBoard
{
    const string SceneName = "Level_bench";
    const int TapFrames = 15;

    readonly Engine engine;
    readonly IReadOnlyList<int> order;
    int frame;
    int next;

    LevelBenchBoard(Engine engine, GameManager manager, IReadOnlyList<int> solution, double loadMs)
    {
        this.engine = engine;
        Manager = manager;
        LoadMs = loadMs;
        order = solution;
    }

    public GameManager Manager { get; }

    /// <summary>Reading and checking the level's text, building its scene and setting its board up.</summary>
    public double LoadMs { get; }

    /// <summary>Screws pressed so far.</summary>
    public int Taps { get; private set; }

    /// <summary>
    /// Loads the game scene on top of what the engine shows and hands it a board of this many screws on
    /// this many layers, in place of the level its manager would read from the content folder.
    /// </summary>
    public static LevelBenchBoard Open(Engine engine, int screws, int layers) => Open(engine, LevelBench.Generate(screws, layers));

    /// <summary>As above, with a level of the caller's own: it is read and checked as a level file is.</summary>
    public static LevelBenchBoard Open(Engine engine, LevelFile file)
    {
        var text = JsonSerializer.Serialize(file);
        var scenes = engine.Scenes;
        scenes.Register(SceneConstant.SCENE_GAME, GameBoot.BuildGameScene);
        var manager = scenes.LoadNow(SceneConstant.SCENE_GAME, LoadMode.Additive).Find<GameManager>()
            ?? throw new InvalidOperationException("The game scene has no level screen.");
        // As when the game opens its level screen: home and the bar's counters step aside.
        MainGameController.onLevelScreenLoaded();
        var began = Perf.Timestamp;
        if (!LevelLoader.TryParse("bench", text, LevelScenes.FindShape, out var level, out var refusal))
            throw new InvalidDataException(refusal.ToString());
        scenes.Register(SceneName, scene => LevelScenes.BuildLevel(scene.Root, level, LevelScenes.FindShape));
        manager.onLoadBenchLevel(scenes.LoadNow(SceneName, LoadMode.Additive));
        return new LevelBenchBoard(engine, manager, level.Solution, Perf.MillisecondsSince(began));
    }

    /// <summary>Asks every level screen that the engine has open, with its level, to close.</summary>
    public static void CloseLevelScreens(Engine engine)
    {
        foreach (var scene in engine.Scenes.Loaded.ToArray())
        {
            if (scene.Find<GameManager>(includeInactive: true) is not { } manager) continue;
            if (manager.LevelScene is { } level) engine.Scenes.Unload(level.Name);
            engine.Scenes.Unload(scene.Name);
        }
    }

    /// <summary>Whether a level screen is still open.</summary>
    public static bool AnyLevelScreen(Engine engine) =>
        engine.Scenes.Loaded.Any(scene => scene.Find<GameManager>(includeInactive: true) != null);

    /// <summary>
    /// The player, before a frame: every 15th frame, a press on the first free screw, in the
    /// solution's order, that the front box takes; while the box drives or none is free, a look only.
    /// </summary>
    public void Play()
    {
        if (frame++ % TapFrames != 0 || !Manager.allowAction) return;
        if (Manager.currentBoxItem is not { } box || Manager.isBoxMoving) return;
        var screws = Manager.listScrew;
        while (next < order.Count && screws[order[next]].IsClicked) next++;
        for (var i = next; i < order.Count; i++)
        {
            var screw = screws[order[i]];
            if (screw.IsClicked || screw.ColorId != box.Id || !box.JustCheckCanFill(screw.Id) || !screw.CanPlay()) continue;
            engine.Pointer.Press(screw.Node.WorldPosition);
            engine.Pointer.Release(screw.Node.WorldPosition);
            Taps++;
            return;
        }
    }
}
