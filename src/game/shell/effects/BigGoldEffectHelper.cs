using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The flying gold of a reward multiplied by an advert: big coins that spill out one by one, hang a
/// moment and then sail, more slowly, into the gold counter.
/// </summary>
public static class BigGoldEffectHelper
{
    const float LandScale = 0.3f;
    const float Burst = 0.5f;
    const float BurstTime = 0.2f;
    const float FlightTime = 0.5f;

    /// <summary>The same arguments and promise as <see cref="GoldEffectHelper.StartEffGold"/>.</summary>
    public static void StartEffGold(UserInfoItem counter, int amount, Vector2 start, Node? parent, Action? onComplete)
    {
        if (GoldFlight.Begin(counter, UserInfo.Gold - amount, amount, start, onComplete, refreshPlus: true) is not { } flight) return;
        for (var i = 0; i < flight.Coins; i++)
        {
            // A coin given back keeps the small size it landed at: each starts full size.
            if (GoldFlight.Take(() => PoolManager.Instance?.GetBigGoldItem(), i, start, 1) is not { } coin) continue;
            var node = coin.Node;
            node.WorldMoveTo(GoldFlight.Around(start, Burst, Burst), BurstTime, Ease.OutCubic).SetDelay(0.2f + 0.1f * i).OnComplete(() =>
            {
                var target = flight.Target;
                node.ScaleTo(LandScale, FlightTime, Ease.InQuad);
                node.WorldMoveXTo(target.X, FlightTime, Ease.Linear);
                node.WorldMoveYTo(target.Y, FlightTime, Ease.Linear).OnComplete(() => flight.Arrive(coin));
            });
        }
    }
}
