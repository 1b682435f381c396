using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>How a level ended, for whoever shows the result.</summary>
public enum LevelResult { None, Win, FullHole, Bomb, AllScrewStuck, TimeUp }

/// <summary>
/// The level engine on the level screen. It loads the level's scene, builds the board, runs every
/// move from the tap to the filled box, moves the box queue and decides how the level ends. The
/// concerns live in partial files: set-up, intro, move, flights, spare holes, turn, box queue, end
/// checks and result.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameEnums.GameMode GameMode { get; set; } = GameEnums.GameMode.Level;
    public static string GameEventId { get; set; } = "";
    public static int GameEventNodeId { get; set; }

    /// <summary>Told when a level file is refused: the level screen shows the notice and goes back.</summary>
    public static event Action<LevelRefusal>? LevelRefused;

    /// <summary>Told once per level, when its result is declared.</summary>
    public static event Action<GameManager, LevelResult>? LevelEnded;

    /// <summary>The spare holes of the level screen, left to right.</summary>
    public const int TotalFreeHole = 5;

    public float spacingBox { get; set; } = 0.5f;

    public int currentLevel { get; private set; }
    public int CurrentLevel => currentLevel;
    public bool IsUnlimited { get; private set; }
    public bool isLevelHard { get; private set; }
    public GameData? gameData { get; private set; }
    public Scene? LevelScene { get; private set; }

    /// <summary>The refusal of the last level asked for, or null.</summary>
    public LevelRefusal? Refusal { get; private set; }

    /// <summary>How the level ended; <see cref="LevelResult.None"/> while it is played.</summary>
    public LevelResult Result { get; private set; }

    public List<BoxItem> listBoxItem { get; private set; } = [];
    public List<BoxItem> listBoxItemMoving { get; private set; } = [];
    public BoxItem? currentBoxItem { get; private set; }
    public List<ScrewItem> listScrew { get; } = [];
    public Node[] targetHoles { get; private set; } = [];
    public List<Node> listTargetHoles { get; } = [];
    public List<Node> listMoreTarget { get; } = [];
    public List<ScrewItem?> targetHoleCheck { get; } = [];

    public bool allowAction { get; private set; } = true;
    public bool isTimeUp { get; private set; }
    public bool? isEndGame { get; private set; }
    public bool? isEndGameEarly { get; private set; }
    public bool? forceEndGameBySpecial { get; private set; }
    public bool isMultiBox { get; private set; }
    public bool isShowingMotion { get; private set; }
    public bool isBoxMoving { get; private set; }
    public bool isBoxReadyToGo { get; private set; }
    public bool isLogicChecking { get; private set; }
    public double timeSincePlayed { get; private set; }

    public int countScrewInGame { get; private set; }
    public int countCollectShape { get; private set; }
    public int countBoxInGame { get; private set; }
    public int goldBonusFromBox { get; private set; }

    /// <summary>The board's fixed pieces: the road under the boxes, the spare-hole tray, the screws' container.</summary>
    public Node transformContainerScrew { get; private set; } = null!;
    public Node Boxs { get; private set; } = null!;

    GameViewUI? view;

    /// <summary>The level screen's view on the same object.</summary>
    public GameViewUI gameViewUI => view ??= Node.Get<GameViewUI>()!;

    protected override void Awake()
    {
        LevelScenes.Register(Engine.Current!.Scenes);
        BuildScreen();
        Engine.Current.Quitting += onApplicationQuitInLevel;
    }

    protected override void OnDestroy()
    {
        if (Engine.Current is { } engine) engine.Quitting -= onApplicationQuitInLevel;
    }

    protected override void Start() => StartRoutine(Begin());

    /// <summary>One frame after the level screen starts, the level's scene loads on top of it.</summary>
    IEnumerable<Wait?> Begin()
    {
        yield return null;
        // A level handed over already (by the bench) is the one played.
        if (LevelScene != null) yield break;
        // The highest level played never lags behind the level being entered.
        UserInfo.LevelPlayed = UserInfo.Level;
        currentLevel = UserInfo.Level;
        IsUnlimited = currentLevel > GameStatic.MAX_LEVEL;
        foreach (var step in LoadLevel()) yield return step;
    }

    /// <summary>The scene name of the level being played: its map in level mode, its node in event mode.</summary>
    public string LevelSceneName() => GameMode == GameEnums.GameMode.Event
        ? $"Event_{GameEventId}_{GameEventNodeId:00000}"
        : $"Level_{DataLevelMap.GetMapByLevel(currentLevel):00000}";

    IEnumerable<Wait?> LoadLevel()
    {
        var load = Engine.Current!.Scenes.Load(LevelSceneName(), LoadMode.Additive);
        while (!load.IsDone) yield return null;
        onLoadLevelComplete(load.Scene);
    }

    /// <summary>A level handed over by the bench is played as at the player's level: its timer runs as there.</summary>
    internal void onLoadBenchLevel(Scene scene)
    {
        currentLevel = UserInfo.Level;
        IsUnlimited = currentLevel > GameStatic.MAX_LEVEL;
        onLoadLevelComplete(scene);
    }

    internal void onLoadLevelComplete(Scene? scene)
    {
        LevelScene = scene;
        var data = scene?.Find<GameData>(includeInactive: true);
        if (data != null)
        {
            initLevel(data);
            return;
        }
        // A refused file builds an empty scene that says why; nothing of the level has started, no life is spent.
        var fault = scene?.Find<LevelFault>(includeInactive: true)?.Refusal
            ?? new LevelRefusal(LevelSceneName(), "the level scene could not be built");
        Refusal = fault;
        if (scene != null) Engine.Current!.Scenes.Unload(scene.Name);
        HideLoading();
        LevelRefused?.Invoke(fault);
    }

    /// <summary>The loading screen's overlays, when the start-up made them, and the level loader of an event's start give way to the board.</summary>
    static void HideLoading()
    {
        var loading = Existing<LoadingController>();
        loading?.HideGameLoader();
        loading?.HideWaiting();
        loading?.HideMainSlash(false);
        loading?.HideGameSlash();
    }

    /// <summary>A manager that already runs, without making one.</summary>
    internal static T? Existing<T>() where T : class
    {
        var scenes = Engine.Current!.Scenes;
        if (scenes.Persistent.Find<T>() is { } kept) return kept;
        foreach (var scene in scenes.Loaded)
            if (scene.Find<T>() is { } found) return found;
        return null;
    }

    static void PlaySound(string name) => SoundController.Instance?.PlaySoundEffectOneShot(name);

    /// <summary>The view's width in world units, for boxes driving off and waiting off screen.</summary>
    static float ViewWidth => Engine.Current!.View.WorldWidth;
}
