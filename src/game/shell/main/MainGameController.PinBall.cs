namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    public PinBallController? pinBall;

    /// <summary>Opens the pinball table, made on first use and reused after; its showing starts its opening.</summary>
    public void ShowPinBall()
    {
        if (pinBall == null)
        {
            pinBall = PinBallController.Build(Node);
            pinBall.Node.Scale = System.Numerics.Vector2.One;
        }
        pinBall.Node.SetActive(true);
    }
}
