using Quorvandel.Platform;

// Engines are per thread, but the log's error count and the typeface caches are process-wide.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Quorvandel.Services.Tests;

/// <summary>
/// A bare engine with the desktop adverts, stepped as a host steps it: a frame each 1/60 s of the wall
/// clock, or a step of the cover while one is set. Every event the game would hear is written down.
/// </summary>
sealed class AdvertFixture
{
    public const string Unit = "unit-1";
    public const string Placement = "ads_revive";

    public AdvertFixture(AdvertOutcome? outcome = null)
    {
        Engine = new Engine(Wall, 1);
        Adverts = new DesktopAdverts(Engine) { ScriptedOutcome = outcome };
        var a = Adverts;
        a.Started += () => Events.Add("Started");
        a.Loaded += (f, info) => Note("Loaded", f, info);
        a.LoadFailed += (f, unit, error) => Events.Add($"LoadFailed {DesktopAdverts.FormatText(f)} {error.Message}");
        a.Displayed += (f, info) => Note("Displayed", f, info);
        a.DisplayFailed += (f, info, error) => Note("DisplayFailed", f, info, error.Message);
        a.Clicked += (f, info) => Note("Clicked", f, info);
        a.Hidden += (f, info) => Note("Hidden", f, info);
        a.RewardReceived += info => Note("RewardReceived", AdFormat.Rewarded, info);
        a.RevenuePaid += (f, info) => Note("RevenuePaid", f, info);
    }

    public ManualWallClock Wall { get; } = new(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero));
    public Engine Engine { get; }
    public DesktopAdverts Adverts { get; }

    /// <summary>What the game heard, in order: the event's name and its format's text.</summary>
    public List<string> Events { get; } = [];

    /// <summary>Every advert the game was told of: none may claim a network or a revenue of its own.</summary>
    public List<AdInfo> Infos { get; } = [];

    void Note(string name, AdFormat format, AdInfo info, string? error = null)
    {
        Assert.Equal((DesktopAdverts.NetworkName, DesktopAdverts.FormatText(format), 0.0), (info.NetworkName, info.AdFormat, info.Revenue));
        Infos.Add(info);
        Events.Add(error == null ? $"{name} {info.AdFormat}" : $"{name} {info.AdFormat} {error}");
    }

    /// <summary>One step of 1/60 s, as the window's loop takes it.</summary>
    public void Step()
    {
        Wall.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
        if (Engine.Cover != null) Engine.CoverFrame();
        else Engine.Frame();
    }

    public void Run(double seconds)
    {
        for (var i = 0; i < Math.Round(seconds * 60); i++) Step();
    }

    /// <summary>Steps while a cover is up; returns how many steps it stayed.</summary>
    public int RunWhileCovered(int limit = 60 * 60)
    {
        var steps = 0;
        while (Engine.Cover != null && steps < limit)
        {
            Step();
            steps++;
        }
        return steps;
    }

    public void Load(AdFormat format)
    {
        if (format == AdFormat.Rewarded) Adverts.LoadRewarded(Unit);
        else Adverts.LoadInterstitial(Unit);
    }

    public bool IsReady(AdFormat format) =>
        format == AdFormat.Rewarded ? Adverts.IsRewardedReady(Unit) : Adverts.IsInterstitialReady(Unit);

    public void Show(AdFormat format)
    {
        if (format == AdFormat.Rewarded) Adverts.ShowRewarded(Unit, Placement);
        else Adverts.ShowInterstitial(Unit, Placement);
    }

    /// <summary>A press and release at the middle of a node, a step apart, as a quick finger gives.</summary>
    public void Tap(Node node)
    {
        var pixel = Engine.View.WorldToPixelPoint(node.LocalToWorld(node.LocalRect.Center));
        Engine.Input.Push(new PointerEvent(PointerAction.Down, pixel));
        Step();
        Engine.Input.Push(new PointerEvent(PointerAction.Up, pixel));
        Step();
    }
}
