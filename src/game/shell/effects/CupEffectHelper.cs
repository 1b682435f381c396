using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Tournament cups that fly, one for each cup earned, to a target such as the home's tournament button.</summary>
public static class CupEffectHelper
{
    const float Burst = 0.3f;
    const float FlightTime = 0.3f;
    const float LandScale = 0.3f;

    /// <summary>
    /// Flies <paramref name="amount"/> cups from <paramref name="start"/> to <paramref name="target"/>;
    /// <paramref name="onComplete"/> runs when the last has arrived, or at once when there are none.
    /// <paramref name="parent"/> is not used.
    /// </summary>
    public static void StartEff(Node target, int amount, Vector2 start, Node? parent, Action? onComplete)
    {
        // Nothing to fly completes at once: a caller waiting for the landing must not wait for ever.
        if (amount <= 0)
        {
            onComplete?.Invoke();
            return;
        }
        var owner = MainGameController.LongWaits;
        var gather = 0.6f + 0.05f * amount;
        var arrived = 0;
        for (var i = 0; i < amount; i++)
        {
            owner.Wait(0.05f * i, () =>
            {
                if (GoldFlight.Take(() => PoolManager.Instance?.GetCupItem(), 0, start, 1, sorted: false) is not { } cup) return;
                var node = cup.Node;
                var end = target.WorldPosition;
                node.WorldMoveTo(GoldFlight.Around(start, 1.6f, 1), Burst);
                node.ScaleTo(LandScale, FlightTime, Ease.InQuad).SetDelay(gather);
                node.WorldMoveXTo(end.X, FlightTime, Ease.InQuad).SetDelay(gather);
                node.WorldMoveYTo(end.Y, FlightTime, Ease.OutQuad).SetDelay(gather).OnComplete(() =>
                {
                    Tweens.Kill(target);
                    target.SquishItem(1);
                    cup.ReturnToPool();
                    if (++arrived == amount) onComplete?.Invoke();
                });
            });
        }
    }
}
