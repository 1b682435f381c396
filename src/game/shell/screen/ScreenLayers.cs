namespace Quorvandel.Game;

/// <summary>
/// The sorting layer of the screens that stand over everything else: the hub's popups, the flying
/// rewards and the loading screen draw above the board and the level screen's furniture.
/// </summary>
public static class ScreenLayers
{
    public const int Overlay = 10;
}
