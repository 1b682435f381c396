using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class LoadingScreenTests
{
    static LoadingController Make(GameHarness game)
    {
        _ = LocalizedManager.Instance;
        var loading = new Node("Loading").Add<LoadingController>();
        loading.Node.SetParent(game.Root);
        return loading;
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(50, 257.3f)]
    [InlineData(100, 517.3f)]
    public void TheMarkerFollowsTheBarWithinItsBounds(int percent, float x)
    {
        using var game = new GameHarness();
        var loading = Make(game);
        loading.UpdateProgress(percent);
        var marker = loading.Node.Child("LoadingCanvas/MainLoader/Bar/ScrewLoading")!;
        Assert.Equal(x, marker.X, 2);
        Assert.Equal(-9f * percent, marker.Child("Rotate")!.Rotation);
    }

    [Fact]
    public void TheCaptionPopsInOneSecondAfterItIsShown()
    {
        using var game = new GameHarness();
        var loader = Make(game).GameLoader;
        loader.Node.SetActive(true);
        loader.ShowAppear(true, false, 12);
        Assert.Equal("LEVEL 12", loader.txtLevel.Text);
        game.Run(0.95);
        Assert.False(loader.appearComplete);
        game.Run(0.1);
        Assert.True(loader.appearComplete);

        var closed = false;
        loader.Disappear(() => closed = true);
        game.Run(1);
        Assert.True(closed);
    }

    [Fact]
    public void TheWaitingOverlayFollowsTheLastCall()
    {
        using var game = new GameHarness();
        var loading = Make(game);
        loading.ShowWaiting(true);
        loading.ShowWaiting(false);
        Assert.True(loading.IsWaiting);
        Assert.False(loading.Node.Child("LoadingCanvas/Waiting/Spinner")!.ActiveSelf);
        loading.HideWaiting();
        Assert.False(loading.IsWaiting);
    }
}
