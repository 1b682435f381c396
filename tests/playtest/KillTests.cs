using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;

namespace Quorvandel.Playtest.Tests;

/// <summary>The game stopped dead around what a player earns or pays for, then started again on the same data.</summary>
public sealed class KillTests
{
    static GameSession Play(string script, TextWriter? output = null)
    {
        var runner = new ScriptRunner(new GameOptions(), output ?? TextWriter.Null);
        try { runner.Run(Script.Parse(script)); }
        catch
        {
            runner.Session?.Dispose();
            throw;
        }
        return runner.Session!;
    }

    /// <summary>The numbers that a script's print steps wrote, in order.</summary>
    static int[] Printed(StringWriter output) =>
        [.. output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>Killed in the frame of the win or a moment later, before its claim: the level counts once, and its gold is paid once.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.4)]
    [InlineData(2)]
    public void AWinKilledBeforeItsClaimCountsOnceAndPaysOnce(double seconds)
    {
        var output = new StringWriter();
        using var game = Play($"""
            pref level 10
            # This week's clover quests are all claimed: nothing but the level pays.
            pref collect_box_time_end_event 1799625600
            pref collect_box_id_v2 99
            start
            solve
            until GameManager.Result Win
            print GameManager.goldBonusFromBox
            print UserInfo.Gold
            wait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            kill
            start
            see HomeController.btnPlay
            expect UserInfo.Level 11
            expect GameStatic.AllowClickNextPlay True
            print UserInfo.Gold
            quit
            start
            see HomeController.btnPlay
            expect UserInfo.Level 11
            print UserInfo.Gold
            """, output);
        var printed = Printed(output);
        // The plain claim: the level's 20 and a coin for every gold truck, paid at the next start and only then.
        Assert.Equal([printed[0], 0, 20 + printed[0], 20 + printed[0]], printed);
    }

    /// <summary>Killed as the claim is tapped or just after, before the level has gone home: the gold is paid once.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.05)]
    [InlineData(0.3)]
    public void AWinKilledDuringItsClaimPaysOnce(double seconds)
    {
        var output = new StringWriter();
        using var game = Play($"""
            pref level 10
            # This week's clover quests are all claimed: nothing but the level pays.
            pref collect_box_time_end_event 1799625600
            pref collect_box_id_v2 99
            start
            solve
            see WinGame.btnClaim
            until WinGame.CanContinue True
            print GameManager.goldBonusFromBox
            tap WinGame.btnClaim
            wait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            kill
            start
            see HomeController.btnPlay
            expect UserInfo.Level 11
            print UserInfo.Gold
            """, output);
        var printed = Printed(output);
        Assert.Equal(20 + printed[0], printed[1]);
    }

    /// <summary>Killed just before or just after buying lives: the gold and the lives change together or not at all.</summary>
    [Theory]
    [InlineData(false, 500, false)]
    [InlineData(true, 300, true)]
    public void BuyingLivesIsKeptWholeOrNotAtAll(bool bought, int gold, bool unlimited)
    {
        using var game = Play($"""
            pref level 12
            pref user_life_last_time 0
            pref life_last_time 1799236800
            pref user_resource {"{"}"gold":500{"}"}
            start
            see HomeController.btnPlay
            settle
            tap HomeController.btnPlay
            see PopupBuyLife.BtnBuy
            {(bought ? "tap PopupBuyLife.BtnBuy" : "wait 0.1")}
            kill
            start
            see HomeController.btnPlay
            expect UserInfo.Gold {gold}
            expect UserInfo.IsInfinityLife {unlimited}
            """);
    }
}
