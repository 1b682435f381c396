namespace Quorvandel.Game;

public sealed partial class GameEventManager
{
    public CollectBoxLayout? collectBoxLayout;

    /// <summary>Opens the chain of clover quests, made on first use.</summary>
    public void ShowCollectBox()
    {
        collectBoxLayout ??= CollectBoxLayout.Build(Node);
        collectBoxLayout.Node.SetActive(true);
        collectBoxLayout.InitData();
    }

    public void HideCollectBox() => collectBoxLayout?.HideEvent();
}
