using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>One step of the home tutorial: the canvas of the button it points at, and its hand.</summary>
public sealed class TutorialStepData
{
    public Canvas? Canvas;
    public TutorialHand TransformHand = null!;
}

/// <summary>
/// The home tutorial: an animated hand points first at the home's decoration button, then at the
/// panel's spend button, each brought to the front while its step runs. It ends on the first press of
/// the spend button or tap on the panel's back button, takes both of its bindings off again however it
/// ends, and then runs the start-of-home queue.
/// </summary>
public sealed partial class TutorialController : Component
{
    /// <summary>The sorting order a step's button is raised to, above everything else.</summary>
    public const int FrontOrder = 30000;

    public Node transformMask = null!;
    public TutorialStepData stepButtonDecor = new();
    public TutorialStepData stepButtonUpgrade = new();

    /// <summary>What runs when the tutorial ends; set by the first step only.</summary>
    public Action? TutorialComplete;

    ButtonScale? decorButton;
    HoldButtonEvent? holdButton;
    ButtonScale? backButton;

    /// <summary>The hub's tutorial, made with its first need.</summary>
    static TutorialController? Hub => MainGameController.Existing?.TutorialController;

    public static void ShowStepButtonDecor(Action? onComplete) => Hub?.StartFirstStep(onComplete);

    /// <summary>Points at the panel's spend button and returns at once; the after-level queue goes on meanwhile.</summary>
    public static void StepHoldButtonUpgrade() => Hub?.StartSecondStep();

    void StartFirstStep(Action? onComplete)
    {
        transformMask.SetActive(true);
        transformMask.Get<CanvasGroup>()!.Alpha = 0;
        var button = HomeController.Current?.btnScrew;
        if (button != null)
        {
            decorButton = button.Scale;
            decorButton.HandleClick += EndFirstStep;
            stepButtonDecor.Canvas = CanvasOf(button.Node);
            Front(stepButtonDecor.Canvas, true);
            stepButtonDecor.TransformHand.PointAt(button.Node);
        }
        stepButtonDecor.TransformHand.Node.SetActive(true);
        stepButtonDecor.TransformHand.Play(TutorialHand.Tap);
        TutorialComplete = onComplete;
    }

    void EndFirstStep()
    {
        if (decorButton != null) decorButton.HandleClick -= EndFirstStep;
        decorButton = null;
        Front(stepButtonDecor.Canvas, false);
        stepButtonDecor.TransformHand.Node.SetActive(false);
        StartSecondStep();
    }

    void StartSecondStep()
    {
        var room = RoomController.Current;
        var hand = stepButtonUpgrade.TransformHand;
        hand.Node.SetActive(true);
        holdButton = room?.btnHoldUpgrade;
        holdButton?.AddEventListener(OnHoldEnd, null, OnHoldEnd);
        stepButtonUpgrade.Canvas = room?.canvasHoldUpgrade;
        Front(stepButtonUpgrade.Canvas, true);
        if (holdButton != null) hand.PointAt(holdButton.Node);
        hand.Play(TutorialHand.Hold);
        backButton = stepButtonUpgrade.Canvas?.Node.Parent?.Child("BtnBack")?.Get<ButtonScale>();
        if (backButton != null) backButton.HandleClick += OnBackEnd;
    }

    void OnHoldEnd(object? _)
    {
        Release();
        End();
    }

    void OnBackEnd()
    {
        Release();
        End();
    }

    /// <summary>Takes the tutorial's callbacks off the spend and back buttons, whichever ended it.</summary>
    void Release()
    {
        holdButton?.RemoveEventListener(OnHoldEnd, null, OnHoldEnd);
        holdButton = null;
        if (backButton != null) backButton.HandleClick -= OnBackEnd;
        backButton = null;
    }

    void End()
    {
        Front(stepButtonUpgrade.Canvas, false);
        stepButtonUpgrade.TransformHand.Node.SetActive(false);
        ActionQueueStartHome.HandleActionStartHome();
        TutorialComplete?.Invoke();
        transformMask.SetActive(false);
        Front(stepButtonDecor.Canvas, false);
    }

    /// <summary>The canvas that holds a button, given one of its own when it has none.</summary>
    static Canvas CanvasOf(Node button) => button.Get<Canvas>() ?? button.Add(new Canvas());

    static void Front(Canvas? canvas, bool front)
    {
        if (canvas == null) return;
        canvas.OverrideSorting = front;
        if (!front) return;
        canvas.SortingLayer = ScreenLayers.Overlay;
        canvas.SortingOrder = FrontOrder;
    }
}
