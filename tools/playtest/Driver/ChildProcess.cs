using System.Diagnostics;
using System.Globalization;

namespace Quorvandel.Playtest.Driver;

/// <summary>This same driver started again as a child process, on the game options of its parent.</summary>
static class ChildProcess
{
    public static ProcessStartInfo Start(GameOptions options, params string[] args)
    {
        // The driver's own launcher where it lies beside its code (also under a test host), else through dotnet.
        var launcher = Path.Combine(Path.GetDirectoryName(typeof(ChildProcess).Assembly.Location)!, OperatingSystem.IsWindows() ? "Quorvandel.Playtest.exe" : "Quorvandel.Playtest");
        var start = File.Exists(launcher)
            ? new ProcessStartInfo(launcher)
            : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { "exec", typeof(ChildProcess).Assembly.Location } };
        foreach (var a in args) start.ArgumentList.Add(a);
        void Add(string name, string? value)
        {
            if (value == null) return;
            start.ArgumentList.Add(name);
            start.ArgumentList.Add(value);
        }
        Add("--seed", options.Seed.ToString(CultureInfo.InvariantCulture));
        Add("--now", options.Now.ToString("O", CultureInfo.InvariantCulture));
        Add("--size", $"{options.Width}x{options.Height}");
        Add("--data", options.DataFolder);
        Add("--content", options.ContentFolder);
        Add("--backend", options.BackendUrl);
        if (options.Dev) start.ArgumentList.Add("--dev");
        if (options.Window) start.ArgumentList.Add("--window");
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return start;
    }
}
