/*
 * Builds the win streak strip on a bare canvas and checks which badge each value lights, read back
 * through the badges' pictures and labels.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class WinStreakStripTests
{
    [Fact]
    public void OnlyTheBadgeOfTheValueIsLitAndDrawnInFront() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        var canvas = new Node("Screen", game.Root) { new Canvas() };
        var strip = TournamentWinStreak.Build(canvas);
        string[] Lit() => [.. strip.images.Where(i => i.Picture!.Name == "ui/streak_on").Select(i => i.Node.Find<Label>()!.Text)];

        strip.ShowMultiByWinStreak(4);
        Assert.Equal(["x4"], Lit());
        // The last child is drawn over its siblings, so the lit badge must be moved there.
        Assert.Same(strip.images[2].Node, strip.Node.Children[^1]);
        strip.ShowMultiByWinStreak(0);
        Assert.Empty(Lit());
    });
}
