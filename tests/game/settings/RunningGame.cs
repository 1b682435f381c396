using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>
/// The whole game started from its start scene on a virtual clock: a player past the free levels
/// arrives home; a new player goes straight into the first level. Pressed as a player presses.
/// </summary>
sealed class RunningGame : IDisposable
{
    /// <param name="before">What the host gives the game before it starts (its outside services).</param>
    /// <param name="folder">A data folder to launch on again, as a restart does.</param>
    /// <param name="offersSeen">
    /// The day's offer packs have all been shown already, so home greets with none (unless the data
    /// folder says otherwise); the shop's own tests turn it off to meet them.
    /// </param>
    /// <param name="dailySeen">Likewise the day's daily gifts have greeted the player; their own tests turn it off.</param>
    public RunningGame(int storedLevel = 0, Action<GameHarness>? before = null, string? folder = null, DateTimeOffset? now = null,
        bool offersSeen = true, bool dailySeen = true)
    {
        Game = new GameHarness(folder, now);
        if (storedLevel > 0) GameUtils.SaveDataPref(PrefConstant.LEVEL, storedLevel);
        if (offersSeen && !GameUtils.HaveDataPref(PopupIAPHelper.LastPopupKey))
        {
            GameUtils.SaveDataPref(PopupIAPHelper.LastPopupKey, -1);
            GameUtils.SaveDataPref(PopupIAPHelper.LastTimeKey, GameUtils.GetUTCNow());
        }
        if (dailySeen && !GameUtils.HaveDataPref(DailyRewardHelper.KEY_PREF_PROGRESS_LAST_TIME))
            GameUtils.SaveDataPref(DailyRewardHelper.KEY_PREF_PROGRESS_LAST_TIME, GameUtils.GetUTCNow());
        before?.Invoke(Game);
        GameBoot.Start(Game.Engine, production: false);
        var home = storedLevel > GameStatic.LEVEL_PLAY_CONTINUOUS;
        // The hub is looked for, not asked for: asking makes one on the spot, before start-up has read the player.
        RunUntil(() => Game.Root.Find<MainGameController>() != null && LoadingController.Instance is { IsMainSplashShown: false }
            && (home || Level is { allowAction: true, listScrew.Count: > 0 }), 30);
    }

    public GameHarness Game { get; }

    public MainGameController Hub => MainGameController.Instance!;

    public GameManager? Level => Game.Engine.Scenes.Get(SceneConstant.SCENE_GAME)?.Find<GameManager>();

    public void RunUntil(Func<bool> condition, double seconds = 10)
    {
        for (var i = (int)(seconds * 60); i > 0 && !condition(); i--) Game.Frame();
        Assert.True(condition(), $"Not reached within {seconds} s.");
    }

    /// <summary>A press and release at the middle of a node on screen, then the frame that handles them.</summary>
    public void Tap(Node node)
    {
        Assert.True(node.ActiveInHierarchy, $"{node.Name} is not shown");
        var at = node.LocalToWorld(node.LocalRect.Center);
        Game.Engine.Pointer.Press(at);
        Game.Engine.Pointer.Release(at);
        Game.Frame();
    }

    /// <summary>Presses where the level's first screw is, as a player who taps the board would; true when it was taken.</summary>
    public bool TapFirstScrew()
    {
        var screw = Level!.listScrew[0];
        Game.Engine.Pointer.Press(screw.Node.WorldPosition);
        Game.Engine.Pointer.Release(screw.Node.WorldPosition);
        Game.Run(0.1);
        return screw.IsClicked;
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>What the host's web-page opener was asked to open.</summary>
sealed class OpenedPages : IUrlOpener
{
    public readonly List<string> Pages = [];

    public static OpenedPages Attach(Engine engine)
    {
        var pages = new OpenedPages();
        OutsideServices.For(engine).UrlOpener = pages;
        return pages;
    }

    public void Open(Uri address) => Pages.Add(address.AbsoluteUri);
}
