/*
 * Plays the rename popup through its modes by typing into the field, tapping the submit button in
 * use and reading the stored name, gold, preferences, backend calls and analytics. The mode
 * follows from what is stored: with PREF_CHANGED_NAME unset it is the first naming, with it set
 * the next change is free, and once PREF_RENAME_TURN has counted that change the cost button takes
 * over. Tests therefore set these preferences, or make the earlier renames, before opening the
 * popup. The waits after a submit let the popup finish closing and the backend's answer arrive.
 */
using System.Text.RegularExpressions;

namespace Quorvandel.Game.Tests;

/// <summary>The rename popup: its three modes, what each costs, the name filter and the backend's answer.</summary>
public sealed class RenameTests
{
    [Fact]
    public void TheFirstNamingOffersADefaultForFreeAndLeadsOnToTheAvatars() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame(12);
        p.Hub.ShowRename();
        p.Game.Game.Run(0.5);
        var rename = p.Rename;
        Assert.Equal(RenameController.ModeRename.GiveName, rename.modeRename);
        // The first naming can't be dismissed: the close button is hidden, so submitting is the
        // way on.
        Assert.False(rename.btnClose.Node.ActiveSelf);
        Assert.Matches(new Regex("^Player_[1-9][0-9]{3}$"), rename.inputName.Placeholder);

        // Nothing has been typed, so the submit takes the default name offered as the placeholder,
        // a number from 1000 to 9999 after the prefix.
        p.Game.Tap(rename.btnSubmit.Node);
        Assert.Equal(rename.DefaultName, UserInfo.UserName);
        Assert.Equal(1, GameUtils.GetIntPref(RenameController.PREF_CHANGED_NAME));
        Assert.Equal((1, 1), (p.Events.Of("call_first_update_name").Count, p.Events.Of("save_user_name").Count));
        p.Game.Game.Run(0.2);
        Assert.Equal([$$"""{"name":"{{rename.DefaultName}}","first":true,"level":12}"""], p.Sent(ProfileGame.UpdateName));
        // The profile opens once the popup has gone.
        p.Game.Game.Run(0.6);
        Assert.False(rename.Node.ActiveSelf);
        Assert.True(p.Profile.Node.ActiveSelf);
        Assert.Equal(rename.DefaultName, p.Profile.txtName.Text);
    });

    [Fact]
    public void TheFirstChangeIsFreeAndEveryLaterOneCostsGold() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame();
        // Marks the first naming as done, so the popup opens in the free-change mode instead of
        // GiveName.
        GameUtils.SaveDataPref(RenameController.PREF_CHANGED_NAME, 1);
        UserInfo.SetUserName("Linh", true);
        var changes = 0;
        RenameController.OnChangeName += () => changes++;
        p.Hub.ShowRename();
        p.Game.Game.Run(0.5);
        var rename = p.Rename;
        Assert.Equal((RenameController.ModeRename.FirstChange, true, "Your first change of name is free!"),
            (rename.modeRename, rename.btnSubmit.Node.ActiveSelf, rename.txtAlert.Text));
        p.Type("Minh");
        p.Game.Tap(rename.btnSubmit.Node);
        p.Game.Game.Run(0.6);
        // Gold stays at 0, so the change was free, but the turn count rises to 1 and that makes
        // the next change a paid one.
        Assert.Equal(("Minh", 1, 0, 1), (UserInfo.UserName, GameUtils.GetIntPref(RenameController.PREF_RENAME_TURN), UserInfo.Gold, changes));

        p.Hub.ShowRename();
        p.Game.Game.Run(0.5);
        Assert.Equal((RenameController.ModeRename.Rename, false, true, "500"),
            (rename.modeRename, rename.btnSubmit.Node.ActiveSelf, rename.btnSubmitCost.Node.ActiveSelf, rename.txtCost.Text));
        // One short of the price of 500, to test the boundary from below.
        UserInfo.AddGold(499, null, null, GameEnums.IdSource.Passive);
        p.Type("Lan");
        p.Game.Tap(rename.btnSubmitCost.Node);
        Assert.Contains("Not enough gold", p.Bubbles);
        // A refusal leaves the popup open and the name, gold and turn count untouched. The field
        // keeps its text too, so the next tap submits without typing again.
        Assert.Equal((true, "Minh", 499, 1), (rename.Node.ActiveSelf, UserInfo.UserName, UserInfo.Gold, GameUtils.GetIntPref(RenameController.PREF_RENAME_TURN)));

        UserInfo.AddGold(1, null, null, GameEnums.IdSource.Passive);
        p.Game.Tap(rename.btnSubmitCost.Node);
        p.Game.Game.Run(0.6);
        // 499 + 1 - 500 leaves 0: exactly the price is enough.
        Assert.Equal(("Lan", 0, 2, 2), (UserInfo.UserName, UserInfo.Gold, GameUtils.GetIntPref(RenameController.PREF_RENAME_TURN), changes));

        // The name as it stands: the popup just closes, with no cost, request or change.
        var sent = p.Sent(ProfileGame.UpdateName).Count;
        // Enough for another paid change, so an unchanged 600 proves that no charge was made
        // rather than that the gold fell short.
        UserInfo.AddGold(600, null, null, GameEnums.IdSource.Passive);
        p.Hub.ShowRename();
        p.Game.Game.Run(0.5);
        p.Type("Lan");
        p.Game.Tap(rename.btnSubmitCost.Node);
        p.Game.Game.Run(0.6);
        Assert.Equal((false, 600, 2, 2), (rename.Node.ActiveSelf, UserInfo.Gold, GameUtils.GetIntPref(RenameController.PREF_RENAME_TURN), changes));
        Assert.Equal(sent, p.Sent(ProfileGame.UpdateName).Count);
    });

    [Theory]
    [InlineData("ab")]
    [InlineData("   ab  ")]
    public void ANameOfFewerThanThreeCharactersIsRefused(string typed) => FreshGame.Run(static (string typed) =>
    {
        using var p = new ProfileGame();
        p.Hub.ShowRename();
        p.Game.Game.Run(0.5);
        p.Type(typed);
        p.Game.Tap(p.Rename.btnSubmit.Node);
        // Outer spaces don't count towards the length: the second case types seven characters, of
        // which two remain.
        Assert.Contains("A name needs at least 3 characters", p.Bubbles);
        p.Game.Game.Run(0.6);
        // An accepted name would have closed the popup within this wait, so finding it open
        // confirms the refusal.
        Assert.True(p.Rename.Node.ActiveSelf);
        Assert.Equal(0, GameUtils.GetIntPref(RenameController.PREF_CHANGED_NAME));
    }, typed);

    /// <summary>The field as it stands after each change the player makes.</summary>
    [Theory]
    [InlineData("Linh  Chi", "Linh Chi", false)]
    [InlineData("Nguyễn Thị Ánh", "Nguyễn Thị Ánh", false)]
    // A keyboard that sends the letter and its marks apart.
    [InlineData("Nguye\u0302\u0303n", "Nguyễn", false)]
    [InlineData("Tom😀", "Tom", true)]
    [InlineData("<color=red>x</color>", "color=redx/color", true)]
    [InlineData("Иван", "", true)]
    [InlineData("a  😀  b", "a b", true)]
    public void TypedTextKeepsToTheCharactersANameMayHold(string typed, string kept, bool refused)
    {
        // The tuple is evaluated left to right, so the call has set the out value before it is
        // read. Collapsing spaces or joining marks to their letter is no refusal; dropping a
        // character is. In the last case the emoji goes, the four spaces around it shrink to one,
        // and the result is both "a b" and refused.
        Assert.Equal((kept, refused), (NameFilter.Apply(typed, out var was), was));
    }

    [Fact]
    public void TheFieldFiltersAsThePlayerTypes() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame();
        p.Hub.ShowRename();
        p.Game.Game.Run(0.5);
        p.Type("Ánh ");
        p.Type(" ");
        p.Type("#");
        // The second space is folded into the first and the # is dropped, so the field still holds
        // four characters.
        Assert.Equal("Ánh ", p.Rename.inputName.Text);
        Assert.Contains("That character can't be used in a name", p.Bubbles);
        // These 19 characters would make 23 with the four already there, so the field cuts the
        // text at its maximum.
        p.Type("Linh Chi Anh Nguyen");
        Assert.Equal(RenameController.MaxNameLength, p.Rename.inputName.Text.Length);
    });

    [Fact]
    public void TheBackendConfirmsTheFirstNameOnceAndAnErrorOnlyReachesAnalytics() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame();
        // Answers the name call with success and isFirst, which is what sets
        // PREF_RENAME_FOR_UPDATE and logs the completion event.
        p.Cloud.Answer = static (name, _) => Task.FromResult(name == ProfileGame.UpdateName
            ? """{"code":1,"data":{"isFirst":true,"u_name":"x"}}""" : """{"code":1}""");
        p.Hub.ShowRename();
        p.Game.Game.Run(0.5);
        p.Type("Linh");
        p.Game.Tap(p.Rename.btnSubmit.Node);
        p.Game.Game.Run(0.8);
        Assert.Equal(1, GameUtils.GetIntPref(RenameController.PREF_RENAME_FOR_UPDATE));
        Assert.Single(p.Events.Of("complete_first_update_name"));
        // The first naming has led on to the avatar popup, which is closed here before the rename
        // is opened again.
        p.Profile.OnClickClose();

        p.Cloud.Answer = static (_, _) => Task.FromResult("""{"code":-5,"msg":"name taken"}""");
        // This second naming is the free change, so it needs no gold.
        p.Hub.ShowRename();
        p.Game.Game.Run(0.5);
        p.Type("Minh");
        p.Game.Tap(p.Rename.btnSubmit.Node);
        p.Game.Game.Run(0.8);
        // A later change sends first as false and leaves out the level that the first naming
        // carries.
        Assert.Equal("""{"name":"Minh","first":false}""", p.Sent(ProfileGame.UpdateName)[^1]);
        Assert.Single(p.Events.Of("call_first_update_name"));
        // The inner Single demands one such event and the outer one a single parameter in it,
        // holding the backend's message.
        Assert.Equal(("error", (object)"name taken"), Assert.Single(Assert.Single(p.Events.Of("update_name_with_error"))));
        // The new name stays in force locally although the backend answered with an error.
        Assert.Equal("Minh", UserInfo.UserName);
    });
}
