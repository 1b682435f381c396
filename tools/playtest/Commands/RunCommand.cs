/*
 * Plays a script from a file or standard input and maps the outcome to an exit code: bad usage
 * when the text can't be read or parsed, failed when a step throws a ScriptError. Parsing comes
 * before the runner is made, so a malformed script starts no game. Failure holds the reporting
 * that the journey command shares.
 */
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Commands;

static class RunCommand
{
    public static int Execute(GameOptions options, string file)
    {
        string text;
        try { text = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file); }
        catch (IOException e)
        {
            Console.Error.WriteLine($"cannot read {file}: {e.Message}");
            return Program.BadUsage;
        }
        List<Step> steps;
        try { steps = Script.Parse(text); }
        catch (ScriptError e)
        {
            Console.Error.WriteLine(e.Message);
            return Program.BadUsage;
        }
        var runner = new ScriptRunner(options, Console.Out);
        try
        {
            runner.Run(steps);
            return Program.Held;
        }
        catch (ScriptError e)
        {
            // The report runs before the finally block disposes the session, which the screenshot
            // needs.
            return Failure.Report(runner.Session, $"{file} {e.Message}");
        }
        finally
        {
            runner.Session?.Dispose();
        }
    }
}

static class Failure
{
    /// <summary>Leaves a screenshot of the failing moment and says what failed and where, last.</summary>
    public static int Report(GameSession? session, string message)
    {
        var shot = Path.GetFullPath("playtest-failure.png");
        try
        {
            // A null or unstarted session has nothing to draw, so the path is emptied and the
            // report goes on without a picture.
            if (session is { Started: true }) session.Screenshot(shot);
            else shot = "";
        }
        catch (PlaytestFailure) { shot = ""; }
        Console.Out.Flush();
        Console.Error.WriteLine(shot.Length > 0 ? $"screenshot: {shot}" : "no screenshot: the game had not started");
        Console.Error.WriteLine($"FAILED {message}");
        return Program.Failed;
    }
}
