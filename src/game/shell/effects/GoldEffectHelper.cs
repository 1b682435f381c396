using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Coins that fly from where gold was won into the gold counter, which counts up to the new balance.
/// The gold is already the player's when a flight starts: the coins only show it arriving.
/// </summary>
public static class GoldEffectHelper
{
    const float CoinScale = 0.6f;
    const float LandScale = 0.3f;
    const float Burst = 0.9f;
    const float FlightTime = 0.3f;

    /// <summary>
    /// Up to ten coins burst around <paramref name="start"/> (a world point) and fly one after another
    /// into <paramref name="counter"/>; <paramref name="onComplete"/> runs once, when the last has landed,
    /// or at once when there is no gold to fly. <paramref name="parent"/> is not used.
    /// </summary>
    public static void StartEffGold(UserInfoItem counter, int amount, Vector2 start, Node? parent, Action? onComplete)
    {
        if (GoldFlight.Begin(counter, UserInfo.Gold - amount, amount, start, onComplete, refreshPlus: true) is not { } flight) return;
        flight.Owner.WaitEndFrame(() =>
        {
            for (var i = 0; i < flight.Coins; i++) Launch(flight, i, start);
        });
    }

    static void Launch(GoldFlight flight, int i, Vector2 start)
    {
        if (GoldFlight.Take(() => PoolManager.Instance?.GetGoldItem(), i, start, CoinScale) is not { } coin) return;
        var node = coin.Node;
        var spot = GoldFlight.Around(start, Burst, Burst);
        node.WorldMoveTo(spot, 0).OnComplete(() =>
        {
            var delay = 0.2f + 0.05f * i;
            node.ScaleTo(LandScale, FlightTime, Ease.InQuad).SetDelay(delay);
            node.WorldMoveTo(flight.Target, FlightTime, Ease.OutCirc).SetDelay(delay).OnComplete(() => flight.Arrive(coin));
        });
    }

    /// <summary>
    /// As <see cref="StartEffGold"/>, counting up from <paramref name="startValue"/> instead of the
    /// gold before the grant: the coins leave one by one and all set off for the counter together.
    /// </summary>
    public static void StartEffGoldCustom(UserInfoItem counter, int startValue, int amount, Vector2 start, Action? onComplete)
    {
        if (GoldFlight.Begin(counter, startValue, amount, start, onComplete, refreshPlus: false) is not { } flight) return;
        var gather = 0.6f + 0.05f * flight.Coins;
        for (var i = 0; i < flight.Coins; i++)
        {
            flight.Owner.Wait(0.05f * i, () =>
            {
                if (GoldFlight.Take(() => PoolManager.Instance?.GetGoldItem(), 0, start, CoinScale, sorted: false) is not { } coin) return;
                var node = coin.Node;
                node.WorldMoveTo(GoldFlight.Around(start, 1.6f, 1), FlightTime);
                var target = flight.Target;
                node.ScaleTo(LandScale, FlightTime, Ease.InQuad).SetDelay(gather);
                node.WorldMoveXTo(target.X, FlightTime, Ease.InQuad).SetDelay(gather);
                node.WorldMoveYTo(target.Y, FlightTime, Ease.OutQuad).SetDelay(gather).OnComplete(() => flight.Arrive(coin));
            });
        }
    }
}
