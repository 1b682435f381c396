namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    TutorialController? tutorialController;

    /// <summary>The home tutorial, made with the hub's first need of it.</summary>
    public TutorialController TutorialController =>
        tutorialController is { IsDestroyed: false } ? tutorialController : tutorialController = TutorialController.Make(Node);
}
