using System.Globalization;
using Quorvandel.Platform;
using Quorvandel.Tests;

namespace Quorvandel.Game.Tests;

/// <summary>
/// The whole game at home, with the home's own room and its decoration panel, for a player holding
/// some screws; the rooms are the game's own unless given. Pressed as a player presses.
/// </summary>
sealed class RoomsAtHome : IDisposable
{
    readonly string? content;

    /// <param name="rooms">A rooms file for the game to read in place of its own (see <see cref="RoomsJson"/>).</param>
    public RoomsAtHome(int screws, string? rooms = null, Action<GameHarness>? before = null, int gold = 0)
    {
        if (rooms != null) Content.Root = content = FixtureContent.WithRooms(rooms);
        Home = new RunningGame(storedLevel: 15, before);
        UserInfo.AddScrewShape(screws, null, "test", GameEnums.IdSource.Passive);
        if (gold > 0) UserInfo.AddGold(gold, null, "test", GameEnums.IdSource.Passive);
        MainGameController.ShowInfoUser();
        Screen = HomeController.Current!.roomController;
        // Home's opening has brought its buttons in: the panel now opens over a home at rest.
        Game.Run(0.5);
    }

    public RunningGame Home { get; }
    public GameHarness Game => Home.Game;
    public RoomController Screen { get; }
    public Node SpendButton => Screen.btnHoldUpgrade.Node;
    public PopupReceiveGift? Reward => Game.Root.Find<PopupReceiveGift>(includeInactive: true);

    /// <summary>A rooms file of the given requirements, drawn with the living room's pictures; all may be reached unless listed as closed.</summary>
    public static string RoomsJson(int[][] requirements, params int[] closed)
    {
        var rooms = requirements.Select((items, r) => $$"""
            { "room": {{r + 1}}, "active": {{(!closed.Contains(r + 1)).ToString().ToLowerInvariant()}}, "background": "room/room_1", "items": [
            {{string.Join(",", items.Select((need, i) => $$"""{ "decor": {{i + 1}}, "require_unlock": {{need}}, "picture": "room/room_1_item_{{i + 1}}", "x": 500, "y": 900, "w": 100, "h": 100, "order": {{i + 1}} }"""))}}
            ] }
            """);
        return "{ \"rooms\": [" + string.Join(",", rooms) + "] }";
    }

    public static RoomData Rooms(int[][] requirements, params int[] closed) => RoomData.Parse(RoomsJson(requirements, closed));

    public static void StoreProgress(GameHarness game, int room, int item, int spent, int? required = null)
    {
        GameUtils.SaveDataPref(RoomHelper.ROOM_ID, room);
        GameUtils.SaveDataPref(RoomHelper.ROOM_DECOR_OPEN, item);
        GameUtils.SaveDataPref(RoomHelper.SHAPE_IN_DECOR, spent);
        if (required is { } r) GameUtils.SaveDataPref(RoomHelper.DECOR_REQUIRED, r);
    }

    public void Tap(Node node) => Home.Tap(node);

    public void Press(Node node) => Game.Engine.Pointer.Press(node.LocalToWorld(node.LocalRect.Center));

    public void Release(Node node) => Game.Engine.Pointer.Release(node.LocalToWorld(node.LocalRect.Center));

    /// <summary>Frames until the spend button's hold callback has run once: the first held frame.</summary>
    public void HoldUntilHeld()
    {
        Press(SpendButton);
        Home.RunUntil(() => Screen.btnHoldUpgrade.isLong, 2);
    }

    /// <summary>Takes the item's reward without the advert, once the popup lets it be taken.</summary>
    public void TakeReward()
    {
        Home.RunUntil(() => Reward is { transTabClose.ActiveInHierarchy: true }, 10);
        Tap(Reward!.transTabClose);
        Home.RunUntil(() => !Reward!.IsBusy, 10);
    }

    public string Count => Screen.txtScrewQuantityUpgrade.Text;

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        try { Home.Dispose(); }
        finally
        {
            if (content != null) FixtureContent.Delete(content);
        }
    }
}
