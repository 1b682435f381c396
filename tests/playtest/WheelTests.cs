/*
 * Runs one long script against the real game with a wheel configured so that its result is known,
 * then compares what the script printed. Play parses and runs the script on a fresh runner and
 * returns the printed lines. The test reads them by position, so adding or moving a print shifts
 * the expected list. Later parts of the script build on the gold and spins that earlier parts left
 * behind, across a kill and a quit.
 */
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Tests;

/// <summary>The fortune wheel played through the real game by script: spins from home's icon, a kill in the middle of one, and the clock that gives spins back.</summary>
public sealed class WheelTests
{
    /// <summary>Two free spins and all the weight on the fourth sector, 100 gold.</summary>
    const string Config = """{"items":[{"gift":[{"item":"gold","q":40}],"r":0},{"gift":[{"item":"hammer","q":1}],"r":0},{"gift":[{"item":"spacetrip_ball","q":2}],"r":0},{"gift":[{"item":"gold","q":100}],"r":1},{"gift":[{"item":"magnet","q":1}],"r":0},{"gift":[{"item":"life_infinity","q":1800}],"r":0},{"gift":[{"item":"spacetrip_ball","q":5}],"r":0},{"gift":[{"item":"gold","q":500}],"r":0}],"turn":3,"time_regen":7200,"turn_free":2,"time_regen_free":28800}""";

    /// <summary>
    /// The session is disposed even when a command throws, and may be null if the script fails
    /// before it starts one. Blank lines are dropped, so each entry is one line of text.
    /// </summary>
    static string[] Play(string script)
    {
        var output = new StringWriter();
        var runner = new ScriptRunner(new GameOptions(), output);
        try { runner.Run(Script.Parse(script)); }
        finally { runner.Session?.Dispose(); }
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    [Fact]
    public void ASpinLandsOnItsGiftAKillMidTurnKeepsGiftAndSpinAndTheClockGivesTheSpinBack()
    {
        var printed = Play($"""
            pref level 15
            pref config_fortune_wheel {Config}
            start
            settle
            print UserInfo.Gold
            tap HomeController.btnWheel
            see FortuneWheelController.BtnFree
            print FortuneWheelController.txtFree.Text
            tap FortuneWheelController.BtnFree
            until FortuneWheelController.isStarted False
            # Nine turns and the fourth sector's 135 degrees.
            print FortuneWheelController.transCircleGift.Rotation
            until PopupReceiveGift.IsBusy False
            wait 1
            tap FortuneWheelController.BtnFree
            wait 1.5
            expect FortuneWheelController.isStarted True
            kill
            clock 60
            start
            settle
            print UserInfo.Gold
            tap HomeController.btnWheel
            see FortuneWheelController.BtnSpin
            expect FortuneWheelController.BtnFree.Node.ActiveSelf False
            expect FortuneWheelController.txtTimeRemainFree.Node.Parent.ActiveSelf True
            quit
            clock 28800
            start
            settle
            tap HomeController.btnWheel
            see FortuneWheelController.BtnFree
            print FortuneWheelController.txtFree.Text
            """);
        var before = int.Parse(printed[0], System.Globalization.CultureInfo.InvariantCulture);
        // Both spins pay 100 gold, the second although the game was killed while the wheel still
        // turned, hence 200 more. The rotation is 9 x 360 + 3 x 45 = 3375. Waiting one
        // time_regen_free of 28800 seconds returns one of the two used spins.
        Assert.Equal(["2/2", "3375", (before + 200).ToString(System.Globalization.CultureInfo.InvariantCulture), "1/2"], printed[1..]);
    }
}
