/*
 * Stands in for the advert service and raises its events from what Next says. Attach hangs it on
 * an engine's services, where the game finds it. Load and show requests are noted in Calls and
 * answered by actions posted to that engine's dispatcher, so a test must run the game before it
 * sees a result.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>A mediation whose adverts end as the test says; like a real one it answers on the next frame.</summary>
sealed class FakeAdverts(Engine engine) : IAdvertising
{
    /// <summary>
    /// Watch shows the advert and pays the reward, Skip shows it without one, Fail is ready but
    /// breaks on display, and None neither loads nor is ready. For an interstitial, Watch and Skip
    /// come to the same.
    /// </summary>
    public enum Outcome { Watch, Skip, Fail, None }

    /// <summary>
    /// Stays in force until a test changes it; showing an advert does not use it up.
    /// </summary>
    public Outcome Next = Outcome.Watch;
    public readonly List<string> Calls = [];
    public bool BannerShown;

    public event Action? Started;
    public event Action<AdFormat, AdInfo>? Loaded;
    public event Action<AdFormat, string, AdError>? LoadFailed;
    public event Action<AdFormat, AdInfo>? Displayed;
    public event Action<AdFormat, AdInfo, AdError>? DisplayFailed;
    public event Action<AdFormat, AdInfo>? Clicked;
    public event Action<AdFormat, AdInfo>? Hidden;
    public event Action<AdInfo>? RewardReceived;
    public event Action<AdFormat, AdInfo>? RevenuePaid;

    /// <summary>
    /// Interstitials get the same texts, REWARDED included, so a handler can tell the formats apart
    /// only by its AdFormat argument.
    /// </summary>
    static AdInfo Info(string placement = "") => new("unit", "Quorvandel", "REWARDED", placement, 0);

    /// <summary>
    /// Posting keeps a handler from running inside the very call that caused it.
    /// </summary>
    void Later(Action action) => engine.Dispatcher.Post(action);

    public static FakeAdverts Attach(GameHarness game)
    {
        var ads = new FakeAdverts(game.Engine);
        OutsideServices.For(game.Engine).Advertising = ads;
        return ads;
    }

    public void Initialize()
    {
        Calls.Add("initialize");
        Later(() => Started?.Invoke());
    }

    public void CreateBanner(string unitId, BannerPosition position, Color background, string placement) => Calls.Add("banner");

    public void ShowBanner(string unitId) => BannerShown = true;

    public void HideBanner(string unitId) => BannerShown = false;

    public void LoadInterstitial(string unitId) => Load(AdFormat.Interstitial);

    /// <summary>
    /// Depends on Next alone: an advert counts as ready even if no load was asked for.
    /// </summary>
    public bool IsInterstitialReady(string unitId) => Next != Outcome.None;

    public void ShowInterstitial(string unitId, string placement) => Show(AdFormat.Interstitial, placement);

    public void LoadRewarded(string unitId) => Load(AdFormat.Rewarded);

    public bool IsRewardedReady(string unitId) => Next != Outcome.None;

    public void ShowRewarded(string unitId, string placement) => Show(AdFormat.Rewarded, placement);

    void Load(AdFormat format)
    {
        Calls.Add("load " + format);
        if (Next == Outcome.None) Later(() => LoadFailed?.Invoke(format, "unit", new AdError("no fill")));
        else Later(() => Loaded?.Invoke(format, Info()));
    }

    void Show(AdFormat format, string placement)
    {
        Calls.Add("show " + format);
        var info = Info(placement);
        if (Next == Outcome.Fail)
        {
            Later(() => DisplayFailed?.Invoke(format, info, new AdError("could not show")));
            return;
        }
        // One action raises the whole sequence. The reward comes before Hidden, so a listener
        // already knows at closing whether it was earned. Watch is tested when the action runs,
        // whereas Fail was tested at the call.
        Later(() =>
        {
            Displayed?.Invoke(format, info);
            RevenuePaid?.Invoke(format, info);
            if (format == AdFormat.Rewarded && Next == Outcome.Watch) RewardReceived?.Invoke(info);
            Hidden?.Invoke(format, info);
        });
    }

    /// <summary>
    /// Raised at once, without the dispatcher, and not written to Calls.
    /// </summary>
    public void Click(AdFormat format) => Clicked?.Invoke(format, Info());
}
