using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>A cloud whose every answer the test decides: at once, later by hand, or never.</summary>
sealed class FakeCloud : ICloud
{
    public readonly List<(string Name, string? Argument)> Calls = [];
    public readonly Dictionary<string, string> Remote = [];
    public int SignIns;
    public int Refreshes;
    public int Fetches;

    /// <summary>The answer to each call, by its name (route suffix included) and argument.</summary>
    public Func<string, string?, Task<string>> Answer = static (_, _) => Task.FromResult("""{"code":1}""");

    public Func<Task<CloudUser>> SignIn = static () => Task.FromResult(new CloudUser("player-1"));
    public Func<Task> Refresh = static () => Task.CompletedTask;
    public Func<Task> Fetch = static () => Task.CompletedTask;

    public bool IsReachable { get; set; } = true;

    public Task<CloudUser> SignInAnonymouslyAsync()
    {
        SignIns++;
        return SignIn();
    }

    public Task RefreshTokenAsync(CloudUser user, bool force)
    {
        Refreshes++;
        return Refresh();
    }

    public void SignOut() { }

    public Task<string> CallAsync(string name, string? argument)
    {
        Calls.Add((name, argument));
        return Answer(name, argument);
    }

    public Task FetchRemoteConfigAsync(TimeSpan cacheAge)
    {
        Fetches++;
        return Fetch();
    }

    public Task<bool> ActivateRemoteConfigAsync() => Task.FromResult(true);

    public string GetRemoteValue(string key) => Remote.GetValueOrDefault(key, "");

    public static Task<string> Fails(string message) => Task.FromException<string>(new CloudException(message));

    /// <summary>Attaches a fake to a harness's engine, as a host would give its cloud.</summary>
    public static FakeCloud Attach(GameHarness game)
    {
        var cloud = new FakeCloud();
        OutsideServices.For(game.Engine).Cloud = cloud;
        return cloud;
    }
}
