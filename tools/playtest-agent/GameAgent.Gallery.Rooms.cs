using System.Globalization;
using Quorvandel.Game;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>The rooms empty and furnished, the decoration panel, the completion screen and the tutorial, at home.</summary>
    static (string name, Action<GameAgent> reach)[] RoomStates =>
    [
        .. Enumerable.Range(1, 5).Select(r => ($"room_{r}_empty", (Action<GameAgent>)(a => a.Room(r, 1, 0)))),
        .. Enumerable.Range(1, 5).Select(r => ($"room_{r}_complete", (Action<GameAgent>)(a => a.Room(r, 9, 0)))),
        ("room_panel", a =>
        {
            a.Room(1, 3, 300, spent: 60);
            a.Decor().ShowUpgrade();
            a.Run(0.6);
        }),
        ("room_panel_hold", a =>
        {
            a.Room(1, 2, 400, spent: 30);
            a.Decor().ShowUpgrade();
            a.Run(0.5);
            a.Hold(a.Decor().btnHoldUpgrade.Node, 0.9);
        }),
        ("room_panel_no_screws", a =>
        {
            a.Room(2, 4, 0, spent: 90);
            a.Decor().ShowUpgrade();
            a.Run(0.6);
        }),
        ("room_item_reward", a =>
        {
            a.Room(1, 1, 200, spent: 118);
            a.Decor().ShowUpgrade();
            a.Run(0.5);
            a.Press(a.Decor().btnHoldUpgrade.Node);
            a.Run(2.6);
        }),
        ("room_finished", a =>
        {
            a.FinishRoom();
            a.RunUntil(() => a.Decor().transUpgradeFull.ActiveSelf);
            a.Run(0.5);
        }),
        ("room_complete_screen", a =>
        {
            a.FinishRoom();
            a.RunUntil(() => a.Decor().roomDecorComplete.Node.ActiveSelf);
            a.Run(1.6);
        }),
        ("tutorial_decor", a =>
        {
            a.Room(1, 1, 178, spent: 0);
            TutorialController.ShowStepButtonDecor(null);
            a.Run(0.45);
        }),
        ("tutorial_hold", a =>
        {
            a.Room(1, 1, 178, spent: 0);
            a.Decor().ShowUpgrade();
            TutorialController.StepHoldButtonUpgrade();
            a.Run(1.0);
        }),
    ];

    /// <summary>
    /// Home's room and its decoration screen, as a player in room <paramref name="room"/> at item
    /// <paramref name="item"/> (9: all eight unlocked) with screws in hand. Rooms after it are closed,
    /// so a furnished room stays on show: home's room is made again from that progress and those rooms.
    /// </summary>
    void Room(int room, int item, int screws, int spent = 0)
    {
        AtHome();
        GameUtils.SaveDataPref(RoomHelper.ROOM_ID, room);
        GameUtils.SaveDataPref(RoomHelper.ROOM_DECOR_OPEN, item);
        GameUtils.SaveDataPref(RoomHelper.SHAPE_IN_DECOR, spent);
        GameUtils.DeleteDataPref(RoomHelper.DECOR_REQUIRED);
        UserInfo.AddScrewShape(screws, null, "gallery", GameEnums.IdSource.Passive);
        var data = RoomData.FromContent();
        foreach (var r in data.ListRooms) r.IsActive = r.RoomID <= room || item <= 8;
        var home = HomeController.Current!;
        var panel = home.roomController.Node.Parent!;
        home.roomController.Node.Destroy();
        home.roomController = home.homeAnimation.roomController = RoomController.Build(panel, data);
        MainGameController.ShowInfoUser();
        Run(0.5);
    }

    RoomController Decor() => RoomController.Current!;

    /// <summary>A player at the last screws of a room's last item, who taps and takes the item's reward.</summary>
    void FinishRoom()
    {
        Room(1, 8, 300, spent: 198);
        Decor().ShowUpgrade();
        Run(0.5);
        Press(Decor().btnHoldUpgrade.Node);
        Run(2.5);
        RunUntil(() => Game.Scenes.Persistent.Root.Find<PopupReceiveGift>() is { } popup && popup.transTabClose.ActiveInHierarchy);
        var close = Game.Scenes.Persistent.Root.Find<PopupReceiveGift>()!.transTabClose;
        Press(close);
    }

    /// <summary>A press held down for a while, seen before it is let go.</summary>
    void Hold(Node node, double seconds)
    {
        if (!Game.Pointer.WouldReach(node, out var pixel)) throw new InvalidOperationException($"{node.Name} cannot be pressed");
        Pointer("down", pixel.X, pixel.Y);
        Run(seconds);
    }
}
