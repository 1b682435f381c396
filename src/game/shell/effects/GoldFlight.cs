using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One flight of coins into the gold counter, and the rule every coin's arrival follows: the icon
/// squishes, the coin goes back to its pool and the counter counts on by an even share of the amount.
/// The last coin leaves the counter on the player's gold.
/// </summary>
sealed class GoldFlight
{
    /// <summary>Coins in one flight at most, whatever the amount.</summary>
    public const int MaxCoins = 10;

    // The earlier coins draw over the later ones, and every coin over the popups and the bar.
    const int TopCoinOrder = 11011;
    const float FadeTime = 0.3f;
    const float FadeOutDelay = 0.8f;

    readonly UserInfoItem counter;
    readonly Action? onComplete;
    readonly float step;
    float running;
    int done;
    bool appears;

    public GoldFlight(UserInfoItem counter, int startValue, int amount, Action? onComplete)
    {
        this.counter = counter;
        this.onComplete = onComplete;
        Coins = Math.Max(0, Math.Min(amount, MaxCoins));
        running = startValue;
        step = Coins > 0 ? amount / (float)Coins : 0;
        counter.ShowValue(GameUtils.ShortCutNumber(startValue));
    }

    public int Coins { get; }

    /// <summary>
    /// The start every gold flight shares: the counter from its start value, the shop's + refreshed
    /// when <paramref name="refreshPlus"/>, the counter shown and the earned label. Null when there is
    /// no coin to fly: the flight has then completed already.
    /// </summary>
    public static GoldFlight? Begin(UserInfoItem counter, int startValue, int amount, Vector2 start, Action? onComplete, bool refreshPlus)
    {
        var flight = new GoldFlight(counter, startValue, amount, onComplete);
        if (refreshPlus) UserInfoUI.Current?.ShowPlusGold();
        flight.ShowCounter();
        ShowEarned(start, amount);
        if (flight.Coins > 0) return flight;
        onComplete?.Invoke();
        return null;
    }

    /// <summary>Where the coins go: the counter's icon, as it stands when a coin sets off.</summary>
    public Vector2 Target => counter.imageIcon.Node.WorldPosition;

    /// <summary>The waits of a flight belong to the hub, which outlives every screen that starts one.</summary>
    public Component Owner => MainGameController.LongWaits;

    /// <summary>
    /// Shows the counter for the coins to land in. One that was hidden fades in, and fades out again
    /// after the last coin; a fade-out still running from an earlier flight turns back where it is.
    /// </summary>
    void ShowCounter()
    {
        appears = !counter.Node.ActiveInHierarchy;
        counter.Node.SetActive(true);
        if (!appears) return;
        var group = counter.canvasGroup;
        if (Tweens.IsTweening(group)) Tweens.Kill(group);
        else group.Alpha = 0;
        group.FadeTo(1, FadeTime);
    }

    /// <summary>The "+amount" that rises where the coins start.</summary>
    static void ShowEarned(Vector2 start, int amount)
    {
        if (MainGameController.Existing is not { } hub) return;
        var label = GoldEarnValueEffect.Make(hub.Node);
        label.Node.WorldPosition = start;
        label.StartEffect(amount);
    }

    /// <summary>Takes a coin from a pool, above every popup when <paramref name="sorted"/>, scaled and placed at the start.</summary>
    public static T? Take<T>(Func<T?> take, int index, Vector2 start, float scale, bool sorted = true) where T : FxPoolElement
    {
        if (take() is not { } coin) return null;
        if (sorted) Sorting(coin.Node).SortingOrder = TopCoinOrder - index;
        coin.Node.UniformScale = scale;
        coin.Node.WorldPosition = start;
        return coin;
    }

    static Canvas Sorting(Node node) =>
        node.Get<Canvas>() ?? node.Add(new Canvas { OverrideSorting = true, SortingLayer = ScreenLayers.Overlay });

    /// <summary>A random spot around the start, both ends of each range included.</summary>
    public static Vector2 Around(Vector2 start, float dx, float dy) =>
        start + new Vector2(GameUtils.RandomRange(-dx, dx), GameUtils.RandomRange(-dy, dy));

    public void Arrive(FxPoolElement coin)
    {
        var icon = counter.imageIcon.Node;
        Tweens.Kill(icon);
        icon.SquishItem(1);
        coin.ReturnToPool();
        done++;
        if (done == Coins)
        {
            counter.ShowValue(GameUtils.ShortCutNumber(UserInfo.Gold));
            var group = counter.canvasGroup;
            Tweens.Kill(group);
            if (appears) group.FadeTo(0, FadeTime).SetDelay(FadeOutDelay);
            onComplete?.Invoke();
        }
        running += step;
        counter.ShowValue(GameUtils.ShortCutNumber((long)MathF.Round(running, MidpointRounding.ToEven)));
        SoundController.Instance?.PlaySoundEffectOneShot("Coin_Collect");
    }
}
