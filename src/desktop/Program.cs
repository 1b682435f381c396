/*
 * Parses the command line, then builds the engine and hands it, with the game's boot step, to the
 * desktop host, whose result is the exit code.
 */
using Quorvandel.Desktop;
using Quorvandel.Platform;

NativeHeap.UseFewArenas();
var launch = DesktopCommandLine.Parse(args, Console.Out, Console.Error);
if (launch.Options is not { } options) return launch.ExitCode;

ConsoleLog.Attach(options.IsDev ? LogLevel.Debug : LogLevel.Info);
var now = Perf.SystemClock.GetUtcNow().UtcTicks;
// Folding the high half of the ticks into the low half lets both shape the int; unchecked makes
// the cast wrap instead of throwing.
var engine = new Engine(Perf.SystemClock, unchecked((int)(now ^ (now >> 32))));
if (options.ContentFolder != null) Content.Root = options.ContentFolder;
return DesktopHost.Run(options, engine, GameWiring.Boot);
