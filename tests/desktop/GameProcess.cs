using System.Diagnostics;

namespace Quorvandel.Desktop.Tests;

/// <summary>The real program, started in a child process, as a player's shell would start it.</summary>
static class GameProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Error);

    /// <summary>Runs the game to its end with no display; <paramref name="environment"/> adds to the child's variables.</summary>
    public static Outcome Run(string[] args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Quorvandel.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Whatever display the test runner may have, the child has none.
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER", "SDL_VIDEO_DRIVER" })
            start.Environment.Remove(name);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var error = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not end within 60 s.");
        }
        return new Outcome(process.ExitCode, output.Result, error.Result);
    }
}
