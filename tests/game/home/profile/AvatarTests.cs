namespace Quorvandel.Game.Tests;

/// <summary>The profile popup's avatars: which are locked, owned or to be won by an advert, choosing one, and what reaches the backend.</summary>
public sealed class AvatarTests
{
    static AvatarSelector Cell(ProfileGame p, int id) => p.Profile.listAvatarSelectors[id - 1];

    [Fact]
    public void AvatarsOpenByLevelAndTheUnownedAreWonByAnAdvert() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame(12);
        UserInfo.Level = 6;
        p.Hub.ShowEditAvatar();
        p.Game.Game.Run(0.5);
        // Five levels won: the avatar of level 5 is open, still to be won; the one of level 10 is locked.
        var four = Cell(p, 4);
        var five = Cell(p, 5);
        Assert.Equal((false, true), (four.isLocked, four.btnUnlock.Node.ActiveSelf));
        Assert.Equal((true, false, "Lvl 10"), (five.isLocked, five.btnUnlock.Node.ActiveSelf, five.txtLockLevel.Text));
        Assert.True(five.transformLock.ActiveSelf);

        // Not yet owned, the cell takes no tap; the advert wins it and its button pops away.
        p.Game.Tap(four.Node);
        Assert.Equal(1, UserInfo.AvatarId);
        p.Game.Tap(four.btnUnlock.Node);
        p.Game.RunUntil(() => UserInfo.HaveAvatar(4), 10);
        Assert.Contains(4, UserInfo.ListAvatar!.Select(a => a.ToInt()));
        Assert.Equal(1, UserInfo.AvatarId);
        p.Game.Game.Run(0.7);
        Assert.False(four.btnUnlock.Node.ActiveSelf);
        p.Game.Tap(four.Node);
        Assert.Equal(4, UserInfo.AvatarId);
        Assert.True(four.transSelected.ActiveSelf);
        Assert.False(Cell(p, 1).transSelected.ActiveSelf);

        // Kept across a restart: the record is written at once.
        var stored = p.Game.Game.Reload().GetString(GameUtils.KeyPrefix + PrefConstant.USER_RESOURCE, "");
        Assert.Contains("list_avatar", stored);
        Assert.Matches("\"list_avatar\":\\[[^\\]]*4", stored);
    });

    [Fact]
    public void ChoosingChangesTheAvatarAtOnceAndClosingReportsItOnce() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame(12);
        var updates = 0;
        EditAvatar.OnUpdateAvatar += () => updates++;
        p.Hub.ShowEditAvatar();
        p.Game.Game.Run(0.5);
        p.Game.Tap(Cell(p, 1).Node);
        p.Profile.OnClickClose();
        p.Game.Game.Run(0.3);
        Assert.Equal(0, updates);
        Assert.Empty(p.Sent(ProfileGame.UpdateAvatar));

        p.Hub.ShowEditAvatar();
        p.Game.Game.Run(0.5);
        p.Game.Tap(Cell(p, 6).Node);
        p.Game.Tap(Cell(p, 6).Node);
        Assert.Equal((6, 1, "avatar/avatar_0006"), (UserInfo.AvatarId, updates, p.Profile.userAvatar.imageAvatar.Picture!.Name));
        Assert.Equal(6, GameUtils.GetIntPref("last_user_avatar"));
        p.Game.Tap(p.Profile.btnClose.Node);
        p.Game.Game.Run(0.3);
        Assert.False(p.Profile.Node.ActiveSelf);
        Assert.Equal(["""{"avatar":6}"""], p.Sent(ProfileGame.UpdateAvatar));
    });

    [Fact]
    public void AnAvatarNotOwnedFallsBackToTheFirstAndCellsWithoutARecordOpenFromTheStart() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame(12);
        UserInfo.AvatarId = 9;
        UserInfo.Level = 1;
        p.Hub.ShowEditAvatar();
        p.Game.Game.Run(0.3);
        Assert.Equal(1, UserInfo.AvatarId);
        Assert.True(Cell(p, 1).transSelected.ActiveSelf);

        // A list that names only the first three: the rest are open at level 1, owned by the usual rule.
        p.Profile.OnClickClose();
        p.Profile.dataAvatars = p.Profile.dataAvatars.Take(3).ToList();
        p.Hub.ShowEditAvatar();
        var open = p.Profile.listAvatarSelectors.Where(c => !c.isLocked).Select(c => c.AvatarId).ToList();
        var toWin = p.Profile.listAvatarSelectors.Where(c => c.btnUnlock.Node.ActiveSelf).Select(c => c.AvatarId).ToList();
        Assert.Equal(Enumerable.Range(1, 14), open);
        Assert.Equal([4, 5, 9], toWin);
    });

    [Fact]
    public void TheNameIsShownAsTypedAndFollowsARename() => FreshGame.Run(static () =>
    {
        using var p = new ProfileGame(12);
        UserInfo.SetUserName("<color=red>x</color>", true);
        p.Hub.ShowEditAvatar();
        Assert.Equal(("<color=red>x</color>", false), (p.Profile.txtName.Text, p.Profile.txtName.Label.RichText));
        GameUtils.SaveDataPref(RenameController.PREF_CHANGED_NAME, 1);
        p.Game.Game.Run(0.5);
        p.Game.Tap(p.Profile.btnEdit.Node);
        p.Game.Game.Run(0.5);
        // The rename popup opens over the profile and takes the presses.
        Assert.True(p.Rename.Node.SiblingIndex > p.Profile.Node.SiblingIndex);
        p.Type("Nguyễn Thị Ánh");
        p.Game.Tap(p.Rename.btnSubmit.Node);
        p.Game.Game.Run(0.6);
        Assert.Equal("Nguyễn Thị Ánh", p.Profile.txtName.Text);
    });
}
