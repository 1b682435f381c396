using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>What the rooms cost and pay over the whole game, and what survives a run cut off in the middle of a hold.</summary>
public sealed class RoomEconomyTests
{
    [Fact]
    public void EveryItemOfEveryRoomIsBoughtByHoldingAndTheScrewsAndGoldAddUp() => FreshGame.Run(static () =>
    {
        var rooms = RoomData.FromContent();
        var price = rooms.ListRooms.Sum(r => r.ListDecorConfig.Sum(d => d.RequiredUnlock));
        using var home = new RoomsAtHome(price + 7);
        var screen = home.Screen;
        var celebrated = 0;
        var items = 0;
        while (RoomHelper.Decor_Required > 0)
        {
            screen.ShowUpgrade();
            home.Game.Run(0.4);
            var room = RoomHelper.Room_Id;
            home.Press(home.SpendButton);
            home.Home.RunUntil(() => home.Reward is { IsBusy: true }, 30);
            home.Release(home.SpendButton);
            home.TakeReward();
            items++;
            if (!screen.IsEndRoom) continue;
            var complete = screen.roomDecorComplete;
            home.Home.RunUntil(() => complete.Node.ActiveSelf && complete.canCloseEffRoomComplete && complete.btnRoomComplete.AllowPointer, 5);
            // The finished room's gold is paid as the screen opens, and the next room waits behind it.
            Assert.Equal(items * DecorItem.GOLD_UNLOCK_CLAIM + (celebrated + 1) * RoomController.GOLD_COMPLETE_ROOM, UserInfo.Gold);
            home.Tap(complete.btnRoomComplete.Node);
            home.Home.RunUntil(() => !complete.Node.ActiveSelf && !screen.transUpgradePanel.ActiveSelf, 3);
            celebrated++;
            Assert.Equal(room == 5 ? 5 : room + 1, RoomHelper.Room_Id);
            Assert.NotNull(screen.transRoomContainer.Child(RoomTemplate.NameOf(RoomHelper.Room_Id)));
            if (room < 5) Assert.Null(screen.transRoomContainer.Child(RoomTemplate.NameOf(room)));
        }
        Assert.Equal((40, 5, 13850), (items, celebrated, price));
        Assert.Equal((7, 40 * 20 + 5 * 200), (UserInfo.ScrewShape, UserInfo.Gold));
        // After the last room it stays on show, whole, and the panel has nothing left to furnish.
        Assert.Equal((5, 9, 0), (RoomHelper.Room_Id, RoomHelper.Room_Decor_ID, RoomHelper.Decor_Required));
        Assert.All(screen.decorItemArrays, v => Assert.Equal(DecorItem.DecorStatus.Opened, v.Status));
        screen.ShowUpgrade();
        Assert.False(screen.decorItem.Node.ActiveSelf);
        home.Tap(home.SpendButton);
        Assert.Equal(7, UserInfo.ScrewShape);
        home.Game.Frame();
        var disk = home.Game.Reload();
        Assert.Equal((5, 9, 0, 0), (disk.GetInt(GameUtils.getPlayerPref(RoomHelper.ROOM_ID)), disk.GetInt(GameUtils.getPlayerPref(RoomHelper.ROOM_DECOR_OPEN)),
            disk.GetInt(GameUtils.getPlayerPref(RoomHelper.DECOR_REQUIRED)), disk.GetInt(GameUtils.getPlayerPref(RoomHelper.GOLD_OWED))));
    });

    [Fact]
    public void AKillInTheMiddleOfAHoldLosesNoScrewsAndTheNextRunPaysTheUnlockedItem()
    {
        var kept = Path.Combine(Path.GetTempPath(), "quorvandel-rooms-" + Path.GetRandomFileName());
        try
        {
            // Item 1 needs 120: held until it has just been unlocked, screws of it still in the air, and cut off there.
            FreshGame.Run(static (string kept) =>
            {
                using var home = new RoomsAtHome(300);
                home.Screen.ShowUpgrade();
                home.Game.Run(0.4);
                home.Press(home.SpendButton);
                home.Home.RunUntil(() => RoomHelper.Room_Decor_ID == 2, 5);
                home.Game.Run(0.1);
                Assert.Equal((180, 0, 0), (UserInfo.ScrewShape, RoomHelper.Shape_In_Decor, UserInfo.Gold));
                // What a kill leaves: the saves taken at the frames' ends, nothing more.
                home.Game.Store.Flush();
                Directory.CreateDirectory(kept);
                File.Copy(Path.Combine(home.Game.Folder, PreferenceStore.FileName), Path.Combine(kept, PreferenceStore.FileName));
            }, kept);
            FreshGame.Run(static (string kept) =>
            {
                using var home = new RoomsAtHome(0, before: game =>
                {
                    var disk = new PreferenceStore(kept);
                    foreach (var key in disk.Keys)
                    {
                        var text = disk.GetString(key, "\0");
                        if (text != "\0") game.Store.SetString(key, text);
                        else game.Store.SetInt(key, disk.GetInt(key));
                    }
                });
                Assert.Equal((180, 2, 0, 130), (UserInfo.ScrewShape, RoomHelper.Room_Decor_ID, RoomHelper.Shape_In_Decor, RoomHelper.Decor_Required));
                // The item's gold, owed when the run ended, is paid on the way back in.
                Assert.Equal(20, UserInfo.Gold);
                Assert.Equal(0, GameUtils.GetIntPref(RoomHelper.GOLD_OWED));
            }, kept);
        }
        finally
        {
            if (Directory.Exists(kept)) Directory.Delete(kept, recursive: true);
        }
    }
}
