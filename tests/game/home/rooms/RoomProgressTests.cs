namespace Quorvandel.Game.Tests;

/// <summary>The decoration progress as a run loads it and as spends move it, on small rooms of known requirements.</summary>
public sealed class RoomProgressTests
{
    // Room 1: 10, 20, 30; room 2: 40, 50; room 3: 60, 70.
    static readonly int[][] Three = [[10, 20, 30], [40, 50], [60, 70]];

    [Theory]
    // A fresh install: room 1, item 1, its own requirement.
    [InlineData(null, null, null, null, 1, 1, 0, 10)]
    // The requirement stored when the item became current stays in force.
    [InlineData(1, 2, 4, 25, 1, 2, 4, 25)]
    // A finished room moves on to the next one, at its first item.
    [InlineData(1, 4, 0, 0, 2, 1, 0, 40)]
    // A room that no longer exists: past the nearest lower one, or at the start of the nearest higher one.
    [InlineData(9, 2, 5, 7, 3, 3, 0, 0)]
    [InlineData(0, 2, 5, 7, 1, 1, 5, 10)]
    // An item past the room's end finishes the room; one below 1 is its first.
    [InlineData(2, 7, 3, 9, 3, 1, 0, 60)]
    [InlineData(2, 0, 3, 9, 2, 1, 3, 40)]
    // A current item always needs one more screw: no zero requirement, no spending up to it.
    [InlineData(1, 2, 0, 0, 1, 2, 0, 20)]
    [InlineData(1, 2, 25, 25, 1, 2, 24, 25)]
    public void ARunLoadsTheNearestProgressTheRoomsStillHave(int? room, int? item, int? spent, int? required,
        int wantRoom, int wantItem, int wantSpent, int wantRequired) => FreshGame.Run(static (int? room, int? item, int? spent,
        int? required, int wantRoom, int wantItem, int wantSpent, int wantRequired) =>
    {
        using var game = new GameHarness();
        if (room is { } r) RoomsAtHome.StoreProgress(game, r, item!.Value, spent!.Value, required);
        RoomHelper.InitData(RoomsAtHome.Rooms(Three));
        int Stored(string key) => game.Store.GetInt(GameUtils.getPlayerPref(key, false), -1);
        Assert.Equal((wantRoom, wantItem, wantSpent, wantRequired),
            (RoomHelper.Room_Id, RoomHelper.Room_Decor_ID, RoomHelper.Shape_In_Decor, RoomHelper.Decor_Required));
        Assert.Equal((wantRoom, wantItem, wantSpent, wantRequired),
            (Stored(RoomHelper.ROOM_ID) is -1 ? 1 : Stored(RoomHelper.ROOM_ID), Stored(RoomHelper.ROOM_DECOR_OPEN) is -1 ? 1 : Stored(RoomHelper.ROOM_DECOR_OPEN),
            Stored(RoomHelper.SHAPE_IN_DECOR) is -1 ? 0 : Stored(RoomHelper.SHAPE_IN_DECOR), Stored(RoomHelper.DECOR_REQUIRED)));
    }, room, item, spent, required, wantRoom, wantItem, wantSpent, wantRequired);

    [Fact]
    public void SpendsWalkThroughAClosedRoomBelowAnOpenOneAndStopPastTheLastOpenRoom() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        // Room 2 is closed but lies below the open room 3, so it is entered in its turn; room 4 is never reached.
        RoomHelper.InitData(RoomsAtHome.Rooms([[1], [2, 1], [1], [5]], 2, 4));
        UserInfo.AddScrewShape(100, null, "test", GameEnums.IdSource.Passive);
        var steps = new List<(int, int, int, bool, bool)>();
        foreach (var n in new[] { 1, 2, 1, 1 })
        {
            var spent = RoomHelper.Spend(n);
            steps.Add((RoomHelper.Room_Id, RoomHelper.Room_Decor_ID, RoomHelper.Decor_Required, spent.Unlocked, spent.EndRoom));
        }
        Assert.Equal([(2, 1, 2, true, true), (2, 2, 1, true, false), (3, 1, 1, true, true), (3, 2, 0, true, true)], steps);
        game.Frame();
        var disk = game.Reload();
        int Stored(string key) => disk.GetInt(GameUtils.getPlayerPref(key, false));
        // Past the last open room: one past its last item, nothing required, the room kept.
        Assert.Equal((3, 2, 0, 0), (Stored(RoomHelper.ROOM_ID), Stored(RoomHelper.ROOM_DECOR_OPEN), Stored(RoomHelper.SHAPE_IN_DECOR),
            Stored(RoomHelper.DECOR_REQUIRED)));
        // A later asset that opens room 4 moves the player on to it.
        RoomHelper.InitData(RoomsAtHome.Rooms([[1], [2, 1], [1], [5]], 2));
        Assert.Equal((4, 1, 5), (RoomHelper.Room_Id, RoomHelper.Room_Decor_ID, RoomHelper.Decor_Required));
    });
}
