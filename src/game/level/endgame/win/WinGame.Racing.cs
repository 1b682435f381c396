using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class WinGame
{
    const float RaceY = 200;
    const float RaceRise = 20;

    public Node transformRacing = null!;
    public RacingResult racingResult = null!;

    /// <summary>The running race's standings, above the panel's ribbon.</summary>
    void RaceStandings(Node bg)
    {
        transformRacing = Top(new Node("Racing", bg).At(0, RaceY).Sized(660, 170)).Inactive();
        transformRacing.Add(new CanvasGroup());
        racingResult = RacingResult.Build(transformRacing);
    }

    /// <summary>While a race runs, its standings rise in with the entry; otherwise they stay hidden.</summary>
    void showRaceStandings()
    {
        if (RacingHelper.Status() != RacingHelper.RacingStatus.Racing)
        {
            transformRacing.SetActive(false);
            return;
        }
        var group = transformRacing.Get<CanvasGroup>()!;
        transformRacing.Position = new Vector2(0, RaceY);
        group.Alpha = 0;
        transformRacing.SetActive(true);
        racingResult.InitData();
        Host.Wait(0.15f, () =>
        {
            group.FadeTo(1, 0.2f);
            transformRacing.MoveYTo(RaceY + RaceRise, 0.2f);
        });
    }
}
