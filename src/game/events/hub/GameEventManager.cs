using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The events hub: started when home is made, it checks the offer packs, and it makes the offer-pack
/// popup on first use and opens and closes it for home and for the packs' own countdown.
/// </summary>
public sealed partial class GameEventManager : Singleton<GameEventManager>
{
    public StartedPackController? startedPack;

    protected override void Awake()
    {
        base.Awake();
        Node.Add(new Canvas { SortingLayer = ScreenLayers.Overlay, SortingOrder = MainGameController.HubSortingOrder });
    }

    /// <summary>Makes the hub once and starts what it holds; without the game's data nothing starts.</summary>
    public static void InitEvent()
    {
        if (GameManager.Existing<GameEnviroment>()?.GameDataSO == null || Instance == null) return;
        TournamentHelper.InitEvent();
        PopupIAPHelper.CheckActivePack(false, null);
    }

    public void ShowIAPPopup(int pack)
    {
        startedPack ??= StartedPackController.Build(Node);
        startedPack.OnShow(pack);
    }

    /// <summary>
    /// Takes the pack popup away at the end of its hour. It closes as its close button does, so
    /// whoever waits on it (the start of home) goes on.
    /// </summary>
    public void HideIAPPopup()
    {
        if (startedPack is { Node.ActiveSelf: true } popup) popup.Close();
    }

    public void ShowStartedPack() => ShowIAPPopup((int)EventEnums.IAP_Popup.Starter);

    public void ShowGreateBundle() => ShowIAPPopup((int)EventEnums.IAP_Popup.Great);

    public void ShowEpicBundle() => ShowIAPPopup((int)EventEnums.IAP_Popup.Epic);
}
