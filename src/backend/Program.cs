/*
 * Runs the backend as a program of its own: takes its settings from the command line, refuses to
 * start without a data folder, then serves until the host shuts down.
 */
using Microsoft.Extensions.Configuration;
using Quorvandel.Backend;
using Quorvandel.Platform;

// Quorvandel.Backend --urls URL --data DIR [--config DIR]
var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
var data = settings["data"];
// A missing --data reads as null and is refused like a blank one, with exit code 2, before the
// backend is built.
if (string.IsNullOrWhiteSpace(data))
{
    Console.Error.WriteLine("Usage: Quorvandel.Backend [--urls URL] --data DIR [--config DIR]");
    Console.Error.WriteLine($"  --urls    where to listen (default {BackendHost.DefaultUrl}, this machine only)");
    Console.Error.WriteLine("  --data    the folder of the database");
    Console.Error.WriteLine("  --config  the remote configuration, a KEY.json file a key (default: the game's content/config)");
    return 2;
}
var options = new BackendOptions
{
    DataFolder = Path.GetFullPath(data),
    ConfigFolder = Path.GetFullPath(settings["config"] ?? Content.PathOf("config")),
    Clock = Perf.SystemClock,
    Seed = Environment.ProcessId,
};
var app = BackendHost.Build(options, settings["urls"] ?? BackendHost.DefaultUrl);
await app.RunAsync();
return 0;
