/*
 * Builds the EndGame holder on a canvas under the running level and tests its confirmation popup.
 * Open prepares the holder with its contents hidden; a test then opens the popup by
 * ShowPopupConfirm for a lost level, or by ShowPopupConfirm_2 for quitting and replaying. The
 * tests check what each kind shows, which hook each button runs, and how the popup leaves and
 * comes back. Presses and pop animations need the game's clock to run.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The result holder and its confirmation, on a level screen's canvas of the running game.</summary>
public sealed class EndGameTests
{
    static EndGame Open(RunningGame game)
    {
        var screen = new Node("LevelScreen", game.Level!.Node) { new Canvas() };
        var end = EndGame.Build(screen);
        // Build hands the holder over inactive, so it is switched on here, and HideAll then clears
        // its contents so that each test starts from nothing shown.
        Assert.False(end.Node.ActiveSelf);
        end.Node.SetActive(true);
        end.HideAll();
        return end;
    }

    /// <summary>
    /// The names come in the order of this list, not of the screen, so expected arrays must follow
    /// it. ActiveSelf looks at each node's own switch and ignores its parents.
    /// </summary>
    static string[] Shown(PopupAreYouSure popup) =>
    [
        .. new (string Name, Node Node)[]
        {
            ("life_1", popup.imageLife_1.Node), ("life_2", popup.imageLife_2.Node), ("leave", popup.btnLeave.Node),
            ("try_again", popup.btnTryAgain.Node), ("play_again", popup.btnPlayAgain.Node), ("home", popup.btnHome.Node),
        }.Where(p => p.Node.ActiveSelf).Select(p => p.Name),
    ];

    /// <summary>
    /// The two Replay rows mark the border for the home button: at level 10 play again stands alone
    /// at 0, and at 11 home joins it and play again moves to 83. Quit offers no home even at 11.
    /// The last number is checked only for Replay, and event mode changes only the title of a lost
    /// level.
    /// </summary>
    [Theory]
    [InlineData(PopupAreYouSure.TypeConfirm.Lose, 12, false, "LEVEL 12", new[] { "life_1", "try_again" }, 0f)]
    [InlineData(PopupAreYouSure.TypeConfirm.Lose, 3, true, "Sweet Journey LVL 3", new[] { "life_1", "try_again" }, 0f)]
    [InlineData(PopupAreYouSure.TypeConfirm.Quit, 11, false, "ARE YOU SURE?", new[] { "life_2", "leave" }, 0f)]
    [InlineData(PopupAreYouSure.TypeConfirm.Replay, 10, false, "ARE YOU SURE?", new[] { "life_2", "play_again" }, 0f)]
    [InlineData(PopupAreYouSure.TypeConfirm.Replay, 11, false, "ARE YOU SURE?", new[] { "life_2", "play_again", "home" }, 83f)]
    public void EachKindShowsItsTitlePictureAndButtons(PopupAreYouSure.TypeConfirm type, int level, bool eventMode, string title,
        string[] shown, float playAgainX) =>
        FreshGame.Run(static (PopupAreYouSure.TypeConfirm type, int level, bool eventMode, string title, string[] shown, float playAgainX) =>
        {
            using var game = new RunningGame();
            var end = Open(game);
            // ShowPopupConfirm_2 is given no level, so the replay rows depend on the player's own
            // level set here.
            UserInfo.Level = level;
            if (eventMode) GameManager.GameMode = GameEnums.GameMode.Event;
            var popup = end.popupAreYouSure;
            // A replay opened once beside home must stand alone again when home is not offered.
            popup.btnPlayAgain.Node.X = 200;
            // Only the look is tested and no button is pressed, so the hooks can be null.
            if (type == PopupAreYouSure.TypeConfirm.Lose) end.ShowPopupConfirm(level, null, null);
            else end.ShowPopupConfirm_2(type, null, null, null);

            Assert.Equal(title, popup.txtLevel.Text);
            Assert.Equal(shown, Shown(popup));
            if (type == PopupAreYouSure.TypeConfirm.Replay) Assert.Equal(playAgainX, popup.btnPlayAgain.Node.X);
            Assert.True(end.imageDark.Node.ActiveInHierarchy);
        }, type, level, eventMode, title, shown, playAgainX);

    [Fact]
    public void EachButtonRunsItsOwnHookOnceAndClosingAGiveUpConfirmsIt() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame();
        // Level 11 is the lowest in the rows above at which a replay offers home, which is pressed
        // at the end.
        UserInfo.Level = 11;
        var end = Open(game);
        var popup = end.popupAreYouSure;
        var calls = new List<string>();
        void Press(Node button)
        {
            game.Game.Run(0.3);
            game.Tap(button);
        }

        end.ShowPopupConfirm(11, () => calls.Add("try again"), () => calls.Add("give up"));
        // The backdrop keeps the board from the player's presses.
        Assert.False(game.TapFirstScrew());
        // Closing runs the second hook, here "give up". The popup is not reopened before the next
        // press, so running a hook must not hide it.
        Press(popup.btnClose.Node);
        Press(popup.btnTryAgain.Node);
        Assert.Equal(["give up", "try again"], calls);

        calls.Clear();
        // The hooks go in the order confirm, close, home. A quit has no home button, so its last
        // one is null.
        end.ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm.Quit, () => calls.Add("leave"), () => calls.Add("cancel"), null);
        Press(popup.btnClose.Node);
        Press(popup.btnLeave.Node);
        end.ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm.Replay, () => calls.Add("replay"), () => calls.Add("cancel"), () => calls.Add("home"));
        Press(popup.btnPlayAgain.Node);
        Press(popup.btnHome.Node);
        // "cancel" stands only once, from closing the quit, because the replay popup is never
        // closed.
        Assert.Equal(["cancel", "leave", "replay", "home"], calls);
    });

    [Fact]
    public void HidingTheConfirmationPopsItOutThenCallsBackOnceWhileTheBackdropStays() => FreshGame.Run(static () =>
    {
        using var game = new RunningGame();
        var end = Open(game);
        var popup = end.popupAreYouSure;
        end.ShowPopupConfirm(4, null, null);
        game.Game.Run(0.5);
        var called = 0;
        end.HidePopupConfirm(() => called++);
        game.Game.Run(0.1);
        // After 0.1 s the popup is still on its way out: it is active and the callback has not
        // run.
        Assert.Equal((0, true), (called, popup.Node.ActiveSelf));
        game.Game.Run(0.3);
        // By 0.4 s the popup is off and the callback has run, but the backdrop is still lit
        // because only the popup was hidden.
        Assert.Equal((1, false, true), (called, popup.Node.ActiveSelf, end.imageDark.Node.ActiveInHierarchy));

        // The next opening springs in again from a little too big, to its full size.
        end.ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm.Quit, null, null, null);
        game.Game.Run(0.5);
        // Compared to three decimals, since an animated scale may end a hair off 1.
        Assert.Equal(1f, popup.Node.Child("Panel")!.UniformScale, 3);
        // Opening again must not run the callback of the earlier hide a second time.
        Assert.Equal(1, called);
    });
}
