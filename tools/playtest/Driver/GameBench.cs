using System.Diagnostics;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Driver;

/// <summary>
/// Every performance figure, as "name value unit" rows: the game's own (<see cref="GameSession.Bench"/>);
/// then the frames of home, of the win screen and of the pinball table with a ball in flight, each
/// reached as a player of level 15 reaches it, and the process's resident memory after that play; last,
/// how much the managed heap grows while one game wins the levels from <c>heapFrom</c> to <c>heapTo</c>
/// by their stored solutions. The last two parts run in a child process each. Measured, never judged.
/// </summary>
public sealed class GameBench(GameOptions options, int heapFrom = GameBench.HeapFrom, int heapTo = GameBench.HeapTo) : IDisposable
{
    public const int HeapFrom = 20;
    public const int HeapTo = 200;

    // Five seconds of each scene: a 99th percentile that is not merely the single worst frame.
    const int SceneFrames = 300;

    // Off the window only the timed frames are drawn: these come first, so that the art is baked before the clock runs.
    const int WarmFrames = 60;

    // The brisk pace at which the checks play the stored levels, which wins every one of them.
    const double Pace = 0.35;

    // Off the window the long run draws a frame a second, so that what the drawing keeps takes part.
    const int HeapDrawEvery = GameSession.FramesPerSecond;

    const double Mebibyte = 1024 * 1024;

    GameSession? session;
    ScriptRunner? runner;

    /// <summary>The game being measured now, for a screenshot when a step fails.</summary>
    public GameSession? Current => runner?.Session ?? session;

    public IEnumerable<(string name, double value, string unit)> Rows()
    {
        foreach (var row in BoardRows()) yield return row;
        // Each part in a process of its own, so that the memory it reads is that of the one game it played.
        foreach (var part in Parts)
            foreach (var row in InChild(part)) yield return row;
    }

    /// <summary>The parts measured in a child process each.</summary>
    public static readonly string[] Parts = ["scenes", "levels"];

    /// <summary>Every part that <see cref="Part"/> measures alone: the first game's, then those of the child processes.</summary>
    public static readonly string[] AllParts = ["board", .. Parts];

    /// <summary>The first game's rows: the start, the bench board, the level's step and load, and the backend.</summary>
    IEnumerable<(string name, double value, string unit)> BoardRows()
    {
        session = new GameSession(options);
        foreach (var row in session.Bench()) yield return row;
        Close();
    }

    /// <summary>One part's rows, measured in this process.</summary>
    public IEnumerable<(string name, double value, string unit)> Part(string part) => part switch
    {
        "board" => BoardRows(),
        "scenes" => SceneRows(),
        "levels" => [("heap_growth_mb", HeapGrowth(), "MB")],
        _ => throw new ArgumentException($"no bench part {part}"),
    };

    IEnumerable<(string name, double value, string unit)> InChild(string part)
    {
        using var child = Process.Start(ChildProcess.Start(options, "bench", "--part", part, "--heap-levels", $"{heapFrom}-{heapTo}"))!;
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) Console.Error.WriteLine(e.Data);
        };
        child.BeginErrorReadLine();
        child.StandardInput.Close();
        while (child.StandardOutput.ReadLine() is { } line) yield return GameSession.ParseRow(line);
        child.WaitForExit();
        if (child.ExitCode != 0) throw new PlaytestFailure($"the bench's {part} ended with exit code {child.ExitCode}");
    }

    static readonly TimeSpan NativeHeapSettle = TimeSpan.FromSeconds(1.5);

    IEnumerable<(string name, double value, string unit)> SceneRows()
    {
        // Past the pinball's guide, with balls for it.
        var game = Begin("scenes", options.Window, """
            pref level 15
            pref pinball_guide 1
            pref user_resource {"spacetrip_ball":10}
            start
            settle
            """);
        Warm(game);
        yield return ("home_frame_ms_p99", P99(Time(game, SceneFrames)), "ms");

        // The win screen from its first frame: its entrance, the gold and the star chest.
        ScriptRunner.EnterLevel(game);
        ScriptRunner.Solve(game, Pace);
        game.RunUntil(() => game.IsVisible("WinGame"), "the win screen");
        yield return ("win_frame_ms_p99", P99(Time(game, SceneFrames)), "ms");

        Play("""
            until WinGame.CanContinue True
            tap WinGame.btnClaim
            settle
            tap HomeController.btnSpaceTrip
            see PinBallController.TransPull
            until PinBallController.CanPlay True
            """);
        Warm(game);
        var flight = new List<double>();
        while (flight.Count < SceneFrames)
        {
            if (game.Read("UserInfo.SpaceTripBall") == "0")
                throw new PlaytestFailure($"the pinball table ran out of balls after {flight.Count} frames in flight");
            // Pressed on the rocket, pulled 90 units down, let go.
            Play("""
                until PinBallController.CheckLockTrigger.IsReadyToLaunch True
                drag PinBallController.TransPull 0 -90
                until PinBallController.IsPlaying True
                """);
            while (flight.Count < SceneFrames && game.Read("PinBallController.IsPlaying") == "True") flight.Add(game.TimedFrame());
        }
        yield return ("pinball_frame_ms_p99", P99([.. flight]), "ms");
        // The game gives the room that baking freed back to the system a second after it bakes (the
        // table's last art came in its last frames): the reading waits that second out in real time.
        Thread.Sleep(NativeHeapSettle);
        yield return ("rss_mb", game.ResidentBytes() / Mebibyte, "MB");
        Close();
    }

    /// <summary>
    /// One game, off the window, wins every level of the range from home, claiming each win (a level whose
    /// stored solution sticks is played again from its replay button); the heap is read after full
    /// collections at home before the first level and after the last.
    /// </summary>
    double HeapGrowth()
    {
        var game = Begin("levels", window: false, $"""
            pref level {heapFrom}
            start
            settle
            """);
        game.DrawEvery(HeapDrawEvery);
        var before = game.HeapBytes();
        for (var level = heapFrom; level <= heapTo; level++)
        {
            ScriptRunner.EnterLevel(game);
            try { ScriptRunner.Solve(game, Pace); }
            catch (PlaytestFailure e) when (e.Message.Contains("was refused", StringComparison.Ordinal))
            {
                // A plate lodged over the next screw of the stored solution: as a player does, play the level again.
                Play("""
                    tap GameViewUI.btnReplay
                    tap PopupAreYouSure.btnPlayAgain
                    """);
                ScriptRunner.Solve(game, Pace);
            }
            game.RunUntil(() => game.LevelResult() != "None", $"level {level} to end");
            if (game.LevelResult() != "Win") throw new PlaytestFailure($"level {level} ended {game.LevelResult()}, not won");
            Play("""
                until WinGame.CanContinue True
                tap WinGame.btnClaim
                """);
        }
        Play("settle");
        var after = game.HeapBytes();
        Close();
        return (after - before) / Mebibyte;
    }

    GameSession Begin(string folder, bool window, string script)
    {
        var own = options.DataFolder == null ? options : options with { DataFolder = Path.Combine(options.DataFolder, folder) };
        if (own.DataFolder != null) Directory.CreateDirectory(own.DataFolder);
        runner = new ScriptRunner(own with { Window = window }, TextWriter.Null, Pace);
        Play(script);
        return runner.Session!;
    }

    void Play(string script) => runner!.Run(Script.Parse(script));

    static void Warm(GameSession game)
    {
        if (!game.Options.Window) Time(game, WarmFrames);
    }

    static double[] Time(GameSession game, int frames)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++) times[i] = game.TimedFrame();
        return times;
    }

    static double P99(double[] times)
    {
        Array.Sort(times);
        return times[(int)Math.Ceiling(times.Length * 0.99) - 1];
    }

    void Close()
    {
        Current?.Dispose();
        (session, runner) = (null, null);
    }

    public void Dispose() => Close();
}
