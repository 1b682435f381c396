using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Services;

/// <summary>
/// A banner's strip across the bottom (or top) of the view, over the game. While it shows it turns
/// to the next card every <see cref="TurnSeconds"/>; each card it shows is an impression. A tap on it
/// is a click, and opens nothing.
/// </summary>
public sealed partial class AdvertBanner : Component
{
    /// <summary>The strip's height on the 800 x 1600 UI space.</summary>
    public const float Height = 110;

    public const float TurnSeconds = 20;

    const float SlideSeconds = 0.25f;

    IReadOnlyList<AdvertCard> cards = [];
    BannerPosition position;
    int index;
    bool wanted;
    bool loaded;
    bool showing;
    float shownFor;
    float slide;

    /// <summary>The card the strip shows now.</summary>
    public AdvertCard Card => cards[index % cards.Count];

    /// <summary>Whether the strip is on screen.</summary>
    public bool IsShowing => showing;

    /// <summary>The game asked for the strip; it appears once it has loaded.</summary>
    public bool Wanted
    {
        get => wanted;
        set
        {
            wanted = value;
            Refresh();
        }
    }

    public bool IsLoaded
    {
        get => loaded;
        set
        {
            loaded = value;
            Refresh();
        }
    }

    public event Action? Tapped;

    /// <summary>A card came on screen: when the strip appears and at every turn.</summary>
    public event Action? CardShown;

    public static AdvertBanner Create(Engine engine, IReadOnlyList<AdvertCard> cards, BannerPosition position, int first)
    {
        var node = new Node("AdvertBanner", engine.Scenes.Persistent.Root);
        node.Add(new Canvas { SortingLayer = DesktopAdverts.BannerLayer });
        var banner = node.Add(new AdvertBanner { cards = cards, position = position, index = first });
        banner.Build();
        banner.strip.SetActive(false);
        return banner;
    }

    void Refresh()
    {
        var show = wanted && loaded;
        if (show == showing) return;
        showing = show;
        strip.SetActive(show);
        if (!show) return;
        shownFor = 0;
        slide = 0;
        CardShown?.Invoke();
    }

    protected override void Update()
    {
        if (!showing) return;
        var dt = Engine.Current!.Clock.UnscaledDeltaTime;
        slide = MathF.Min(1, slide + dt / SlideSeconds);
        shownFor += dt;
        if (shownFor >= TurnSeconds)
        {
            shownFor -= TurnSeconds;
            index++;
            Fill(Card);
            CardShown?.Invoke();
        }
    }

    protected override void LateUpdate()
    {
        if (!showing) return;
        var top = position == BannerPosition.TopCenter;
        strip.Anchor = new Vector2(0.5f, top ? 1 : 0);
        strip.Pivot = new Vector2(0.5f, top ? 1 : 0);
        strip.Width = Node.Width;
        // It slides in from its edge.
        var hidden = (1 - slide) * (1 - slide) * Height;
        strip.Y = top ? hidden : -hidden;
        cardFade.Alpha = MathF.Min(1, shownFor / SlideSeconds);
    }

    void OnTap() => Tapped?.Invoke();
}
