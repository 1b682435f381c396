using Quorvandel.Platform;

namespace Quorvandel.Services;

/// <summary>How the coming adverts end when a script plays the game instead of a player.</summary>
public enum AdvertOutcome
{
    /// <summary>The card runs to its end and closes itself: a rewarded card after its reward.</summary>
    Watch,

    /// <summary>The card is closed after a second, before any reward.</summary>
    Skip,

    /// <summary>Showing fails: no card covers the game.</summary>
    Fail,

    /// <summary>Nothing loads, so nothing is ever ready.</summary>
    None,
}

/// <summary>
/// The desktop's adverts: the game's own cards about its features, in place of a network's. Loads
/// complete on the next frame; a full-screen card covers the suspended game (<see cref="Engine.Cover"/>)
/// until it closes; every impression pays nothing. Every event goes through the engine's dispatcher,
/// so it reaches the game at the start of its next frame and never from inside a call.
/// </summary>
public sealed partial class DesktopAdverts : IAdvertising
{
    public const string NetworkName = "Quorvandel";
    public const string NoFill = "no fill";

    /// <summary>Sorting layers above every screen of the game: the banner, then a full-screen card over it.</summary>
    public const int BannerLayer = 20;
    public const int CoverLayer = 30;

    readonly Engine engine;
    readonly IReadOnlyList<AdvertCard> cards;
    readonly HashSet<(AdFormat, string)> ready = [];
    bool started;
    int nextCard;

    public DesktopAdverts(Engine engine, IReadOnlyList<AdvertCard>? cards = null)
    {
        this.engine = engine;
        this.cards = cards ?? AdvertCards.Load();
    }

    /// <summary>Makes the engine's adverts and hands them to the game.</summary>
    public static DesktopAdverts Attach(Engine engine)
    {
        var adverts = new DesktopAdverts(engine);
        OutsideServices.For(engine).Advertising = adverts;
        return adverts;
    }

    /// <summary>How a script wants the coming adverts to end; null where a player taps the cards.</summary>
    public AdvertOutcome? ScriptedOutcome { get; set; }

    /// <summary>The full-screen card on show, if any.</summary>
    public AdvertScreen? Showing { get; private set; }

    public event Action? Started;
    public event Action<AdFormat, AdInfo>? Loaded;
    public event Action<AdFormat, string, AdError>? LoadFailed;
    public event Action<AdFormat, AdInfo>? Displayed;
    public event Action<AdFormat, AdInfo, AdError>? DisplayFailed;
    public event Action<AdFormat, AdInfo>? Clicked;
    public event Action<AdFormat, AdInfo>? Hidden;
    public event Action<AdInfo>? RewardReceived;
    public event Action<AdFormat, AdInfo>? RevenuePaid;

    bool HasFill => cards.Count > 0 && ScriptedOutcome != AdvertOutcome.None;

    /// <summary>The format's own text, as a mediation reports it.</summary>
    public static string FormatText(AdFormat format) => format switch
    {
        AdFormat.Banner => "BANNER",
        AdFormat.Interstitial => "INTER",
        _ => "REWARDED",
    };

    static AdInfo Info(AdFormat format, string unitId, string placement = "") =>
        new(unitId, NetworkName, FormatText(format), placement, 0);

    void Post(Action raise) => engine.Dispatcher.Post(raise);

    AdvertCard NextCard() => cards[nextCard++ % cards.Count];

    public void Initialize()
    {
        if (started) return;
        started = true;
        Post(() => Started?.Invoke());
    }

    public void LoadInterstitial(string unitId) => Load(AdFormat.Interstitial, unitId);

    public void LoadRewarded(string unitId) => Load(AdFormat.Rewarded, unitId);

    public bool IsInterstitialReady(string unitId) => IsReady(AdFormat.Interstitial, unitId);

    public bool IsRewardedReady(string unitId) => IsReady(AdFormat.Rewarded, unitId);

    public void ShowInterstitial(string unitId, string placement) => Show(AdFormat.Interstitial, unitId, placement);

    public void ShowRewarded(string unitId, string placement) => Show(AdFormat.Rewarded, unitId, placement);

    bool IsReady(AdFormat format, string unitId) => HasFill && ready.Contains((format, unitId));

    // Whether there is a card to give is decided when the load completes, on the next frame.
    void Load(AdFormat format, string unitId) => Post(() =>
    {
        if (!HasFill)
        {
            ready.Remove((format, unitId));
            LoadFailed?.Invoke(format, unitId, new AdError(NoFill));
            return;
        }
        ready.Add((format, unitId));
        Loaded?.Invoke(format, Info(format, unitId));
    });

    void Show(AdFormat format, string unitId, string placement)
    {
        var info = Info(format, unitId, placement);
        string? error = null;
        if (Showing != null) error = "another advert is on show";
        else if (!IsReady(format, unitId)) error = "not ready";
        else
        {
            // A shown advert is spent, whether it plays or not; the game loads the next.
            ready.Remove((format, unitId));
            if (ScriptedOutcome == AdvertOutcome.Fail) error = "the advert could not be shown";
        }
        if (error != null)
        {
            var failure = new AdError(error);
            Post(() => DisplayFailed?.Invoke(format, info, failure));
            return;
        }
        var screen = AdvertScreen.Open(engine, NextCard(), format, ScriptedOutcome);
        screen.ActionTapped += () => Post(() => Clicked?.Invoke(format, info));
        screen.RewardEarned += () => Post(() => RewardReceived?.Invoke(info));
        screen.Closed += () => Close(screen, format, info);
        Showing = screen;
        engine.Cover = screen;
        Post(() => Displayed?.Invoke(format, info));
        Post(() => RevenuePaid?.Invoke(format, info));
    }

    void Close(AdvertScreen screen, AdFormat format, AdInfo info)
    {
        if (ReferenceEquals(engine.Cover, screen)) engine.Cover = null;
        Showing = null;
        screen.Node.Destroy();
        Post(() => Hidden?.Invoke(format, info));
    }
}
