namespace Quorvandel.Game;

public sealed partial class GameEventManager
{
    public FortuneWheelController? fortuneWheel;

    /// <summary>Opens the fortune wheel, made on first use; the wheel shows itself as it reads its model.</summary>
    public void ShowFortuneWheel()
    {
        fortuneWheel ??= FortuneWheelController.Build(Node);
        fortuneWheel.OnShow();
    }
}
