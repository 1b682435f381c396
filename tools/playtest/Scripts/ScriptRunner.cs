using System.Globalization;
using Quorvandel.Playtest.Driver;

namespace Quorvandel.Playtest.Scripts;

/// <summary>Plays a script against a game. The same seed and script give the same run.</summary>
public sealed class ScriptRunner(GameOptions options, TextWriter output, double pace = ScriptRunner.DefaultPace)
{
    /// <summary>Seconds between two taps of <c>solve</c>: a steady player's rhythm.</summary>
    public const double DefaultPace = 0.5;

    // A tap is a press and a release one frame apart, as a quick finger gives.
    const int TapFrames = 1;

    GameSession? session;
    readonly List<(string key, string value)> pendingPrefs = [];
    string? advert;
    bool? network;
    bool checking;

    /// <summary>Frames between two looks of <c>check on</c>: six times a second of game time.</summary>
    public const int CheckEveryFrames = 10;

    /// <summary>The running game, if the script has started one.</summary>
    public GameSession? Session => session;

    public void Run(IReadOnlyList<Step> steps)
    {
        foreach (var step in steps)
        {
            try
            {
                Execute(step);
                if (checking && session is { Started: true }) session.Check();
            }
            catch (PlaytestFailure e) { throw new ScriptError(step, e.Message); }
        }
    }

    GameSession Game(Step step) =>
        session is { Started: true } ? session : throw new ScriptError(step, "the game is not started");

    void Execute(Step step)
    {
        switch (step.Verb)
        {
            case "pref":
                if (session is { Started: true }) throw new ScriptError(step, "'pref' comes before 'start'");
                pendingPrefs.Add((step.Args[0], step.Rest[step.Args[0].Length..].Trim()));
                break;
            case "start":
                Start();
                break;
            case "quit":
                Game(step).Quit();
                break;
            case "kill":
                Game(step).Kill();
                break;
            case "wait":
                Game(step).Run(step.Number(0));
                break;
            case "clock":
                Game(step).MoveClock(step.Number(0));
                break;
            case "until":
                {
                    var (path, value) = PathAndValue(step);
                    var game = Game(step);
                    game.RunUntil(() => game.Read(path) == value, $"{path} to be {value} (it is {game.Read(path)})");
                    break;
                }
            case "expect":
                {
                    var (path, value) = PathAndValue(step);
                    var actual = Game(step).Read(path);
                    if (actual != value) throw new ScriptError(step, $"expected {path} = {value}, found {actual}");
                    break;
                }
            case "print":
                output.WriteLine(Game(step).Read(step.Args[0]));
                break;
            case "see":
                {
                    var game = Game(step);
                    game.RunUntil(() => game.IsVisible(step.Args[0]), $"{step.Args[0]} to be visible");
                    break;
                }
            case "tap":
                Press(step, holdSeconds: 0, 0, 0);
                break;
            case "hold":
                Press(step, step.Number(1), 0, 0);
                break;
            case "drag":
                Press(step, 0, (float)step.Number(1), (float)step.Number(2));
                break;
            case "wheel":
                {
                    // Notches of the mouse wheel over the thing: negative turns it towards the player, scrolling down.
                    var game = Game(step);
                    var thing = step.Args[0];
                    (bool reachable, bool atRest, float x, float y) spot = default;
                    game.RunUntil(() => (spot = game.Locate(thing)).reachable, $"{thing} to be reachable");
                    game.Wheel(spot.x, spot.y, (float)step.Number(1));
                    game.Frame();
                    break;
                }
            case "key":
                Game(step).Key(step.Args[0]);
                Game(step).Frame();
                break;
            case "type":
                Game(step).Type(step.Rest);
                Game(step).Frame();
                break;
            case "shot":
                Game(step).Screenshot(step.Args[0]);
                break;
            case "screw":
                TapScrew(Game(step), (int)step.Number(0));
                break;
            case "solve":
                Solve(Game(step), pace);
                break;
            case "settle":
                Settle(Game(step));
                break;
            case "advert":
                // It holds for the rest of the script, over restarts too.
                advert = step.Args[0];
                if (session is { Started: true }) session.Advert(advert);
                break;
            case "network":
                // Like the adverts' ending, it holds for the rest of the script, over restarts too.
                network = step.Arg(0) switch
                {
                    "on" => true,
                    "off" => false,
                    _ => throw new ScriptError(step, "'network' takes on or off"),
                };
                if (session is { Started: true }) session.Network(network.Value);
                break;
            case "press":
                PressAt(Game(step), (float)step.Number(0), (float)step.Number(1), (float)step.Number(1), (float)step.Number(1),
                    step.Args.Length > 2 ? step.Number(2) : 0, swipe: false);
                break;
            case "swipe":
                PressAt(Game(step), (float)step.Number(0), (float)step.Number(1), (float)step.Number(2), (float)step.Number(3),
                    step.Number(4), swipe: true);
                break;
            case "check":
                // Holds for the rest of the script, over restarts too: the game's rules are looked at
                // after every step and every few frames.
                checking = step.Arg(0) == "on";
                if (session != null) session.CheckEvery = checking ? CheckEveryFrames : 0;
                break;
            default:
                throw new ScriptError(step, $"unknown step '{step.Verb}'");
        }
    }

    void Start()
    {
        // A restart keeps the data folder and the time, as relaunching the game on the same device does.
        var now = session is { Started: true } ? session.WallNow() : options.Now;
        if (session is { Started: true }) session.Dispose();
        var folder = session?.DataFolder ?? options.DataFolder;
        session = new GameSession(options with { DataFolder = folder, Now = now });
        foreach (var (key, value) in pendingPrefs) session.SetPref(key, value);
        pendingPrefs.Clear();
        if (advert != null) session.Advert(advert);
        if (network is { } on) session.Network(on);
        session.CheckEvery = checking ? CheckEveryFrames : 0;
        session.Start();
        session.Frame();
    }

    static (string path, string value) PathAndValue(Step step) => (step.Args[0], step.Rest[step.Args[0].Length..].Trim());

    void Press(Step step, double holdSeconds, float dxUi, float dyUi)
    {
        var game = Game(step);
        var thing = step.Args[0];
        (bool reachable, bool atRest, float x, float y) spot = default;
        game.RunUntil(() => (spot = game.Locate(thing)) is { reachable: true, atRest: true }, $"{thing} to be at rest and reachable");
        game.Pointer("down", spot.x, spot.y);
        game.Frame();
        if (dxUi != 0 || dyUi != 0)
        {
            // UI units to window pixels: the view is 1600 UI units tall.
            var scale = options.Height / 1600f;
            const int steps = 8;
            for (var i = 1; i <= steps; i++)
            {
                game.Pointer("move", spot.x + dxUi * scale * i / steps, spot.y - dyUi * scale * i / steps);
                game.Frame();
            }
            game.Pointer("up", spot.x + dxUi * scale, spot.y - dyUi * scale);
        }
        else
        {
            var frames = Math.Max(TapFrames, (int)Math.Round(holdSeconds * GameSession.FramesPerSecond));
            for (var i = 1; i < frames; i++) game.Frame();
            game.Pointer("up", spot.x, spot.y);
        }
        game.Frame();
    }

    /// <summary>
    /// A press at a window pixel, released after <paramref name="seconds"/> (a quick tap at 0); a swipe
    /// moves from the first pixel to the second over that time, a frame at a time, then lets go.
    /// </summary>
    static void PressAt(GameSession game, float x, float y, float toX, float toY, double seconds, bool swipe)
    {
        game.Pointer("down", x, y);
        game.Frame();
        var frames = Math.Max(TapFrames, (int)Math.Round(seconds * GameSession.FramesPerSecond));
        for (var i = 1; i < frames; i++)
        {
            if (swipe) game.Pointer("move", x + (toX - x) * i / frames, y + (toY - y) * i / frames);
            game.Frame();
        }
        game.Pointer("up", swipe ? toX : x, swipe ? toY : y);
        game.Frame();
    }

    /// <summary>Waits until the level takes taps, then taps screw N where it stands.</summary>
    public static void TapScrew(GameSession game, int index)
    {
        (bool ready, float x, float y) spot = default;
        game.RunUntil(() => (spot = game.ScrewSpot(index)).ready, $"the level to take a tap on screw {index}");
        game.Pointer("down", spot.x, spot.y);
        game.Frame();
        game.Pointer("up", spot.x, spot.y);
        game.Frame();
    }

    /// <summary>
    /// Taps the level's stored solution to the end, passing over screws already gone, a tap every
    /// <paramref name="pace"/> s, until the level ends; first the booster that the hand insists on, whose
    /// key it returns ("" for none).
    /// </summary>
    public static string Solve(GameSession game, double pace)
    {
        game.RunUntil(() => game.TakesTaps() || game.GuidedBooster() != "", "the level to take taps");
        var guided = UseGuidedBooster(game);
        foreach (var index in game.Solution())
        {
            // A level that has ended (its countdown ran out) takes no more taps: how it ended is for the caller.
            if (game.LevelResult() != "None") break;
            // A screw still under a plate that is on its way down is refused: a player taps it again.
            for (var since = game.Frames; !game.ScrewTaken(index) && game.LevelResult() == "None";)
            {
                if (game.Frames - since > GameSession.WaitLimitSeconds * GameSession.FramesPerSecond)
                    throw new PlaytestFailure($"screw {index} of the solution was refused for {GameSession.WaitLimitSeconds} s");
                TapScrew(game, index);
                if (pace > 2.0 / GameSession.FramesPerSecond) game.Run(pace - 2.0 / GameSession.FramesPerSecond);
            }
        }
        return guided;
    }

    /// <summary>
    /// As a player who wants to get on: claims the booster unlock popup when it waits, until the level
    /// takes taps (or a booster that the hand insists on) or home's play button works.
    /// </summary>
    public static void Settle(GameSession game)
    {
        game.RunUntil(() =>
        {
            ClaimUnlock(game);
            CloseProfilePopups(game);
            CloseOffers(game);
            return Playing(game);
        }, "a level to take taps or home's play button to work");
    }

    /// <summary>A player can play on: the level takes taps (or a booster that the hand insists on), or home's play button works.</summary>
    public static bool Playing(GameSession game) => game.TakesTaps() || game.GuidedBooster() != ""
        || (game.Read("GameStatic.AllowClickNextPlay") == "True" && game.Locate("HomeController.btnPlay").reachable);

    /// <summary>
    /// From a fresh start to a level that takes taps: past the unlock popups, and from home (where a
    /// player of level 11 and beyond starts) through its play button.
    /// </summary>
    public static void EnterLevel(GameSession game)
    {
        Settle(game);
        if (game.TakesTaps() || game.GuidedBooster() != "") return;
        var play = game.Locate("HomeController.btnPlay");
        game.Pointer("down", play.x, play.y);
        game.Frame();
        game.Pointer("up", play.x, play.y);
        AwaitLevel(game);
    }

    /// <summary>From a fresh start to an event's node that takes taps: from home, as the game's events start one.</summary>
    public static void EnterEvent(GameSession game, string eventId, int node)
    {
        Settle(game);
        if (game.LevelResult() != "NoLevel") throw new PlaytestFailure("a level opened before the event's node was started");
        game.PlayEvent(eventId, node);
        AwaitLevel(game);
    }

    static void AwaitLevel(GameSession game)
    {
        // Home stays in reach for a few frames after the press: wait for the level itself.
        game.RunUntil(() => game.LevelResult() != "NoLevel", "the level screen to open");
        game.RunUntil(() =>
        {
            ClaimUnlock(game);
            CloseOffers(game);
            return game.TakesTaps() || game.GuidedBooster() != "";
        }, "the level to take taps");
    }

    /// <summary>After a level: the first naming takes the name offered, the profile and the rate-us popups are closed.</summary>
    static void CloseProfilePopups(GameSession game)
    {
        foreach (var path in (string[])["RenameController.btnSubmit", "EditAvatar.btnClose", "RatingController.btnClose"])
        {
            if (game.Locate(path) is not { reachable: true, atRest: true } button) continue;
            game.Pointer("down", button.x, button.y);
            game.Frame();
            game.Pointer("up", button.x, button.y);
            return;
        }
    }

    /// <summary>An offer that home puts up (the daily gifts, a pack, the ad-free option) is turned down with its close button.</summary>
    static void CloseOffers(GameSession game)
    {
        foreach (var path in new[]
        {
            "DailyRewardController.btnClose", "StartedPackController.btnClose", "RemoveAdsController.btnClose",
            // The tournament's guide (it closes once its prompt shows), then its board or join popup: a running season's board can be closed.
            "TournamentController.tournamentGuildHelp", "TournamentController.btnCloseMain", "TournamentController.btnClosePopup",
        })
        {
            if (game.Locate(path) is not { reachable: true, atRest: true } close) continue;
            game.Pointer("down", close.x, close.y);
            game.Frame();
            game.Pointer("up", close.x, close.y);
        }
    }

    /// <summary>Claims the booster unlock popup when it waits.</summary>
    static void ClaimUnlock(GameSession game)
    {
        // The claim breathes to draw the eye, so it is never quite at rest: reachable is enough.
        if (!game.UnlockWaits() || game.Locate("GameViewUI.boosterUnlock.btnClaim") is not { reachable: true } claim) return;
        game.Pointer("down", claim.x, claim.y);
        game.Frame();
        game.Pointer("up", claim.x, claim.y);
    }

    /// <summary>The hand points at a booster and holds the screws: the booster is used, and the hammer is brought down on a plate.</summary>
    static string UseGuidedBooster(GameSession game)
    {
        var key = game.GuidedBooster();
        if (key == "") return "";
        Press(game, () => game.BoosterSpot(key), $"the {key} booster to take a tap");
        if (key == "hammer") Press(game, game.HammerSpot, "a plate to bring the hammer down on");
        game.RunUntil(game.TakesTaps, "the level to take taps after the booster");
        return key;
    }

    static void Press(GameSession game, Func<(bool ready, float x, float y)> where, string what)
    {
        (bool ready, float x, float y) spot = default;
        game.RunUntil(() => (spot = where()).ready, what);
        game.Pointer("down", spot.x, spot.y);
        game.Frame();
        game.Pointer("up", spot.x, spot.y);
        game.Frame();
    }

    public static string Invariant(double v) => v.ToString(CultureInfo.InvariantCulture);
}
