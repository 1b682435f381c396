/*
 * Turns the booster bar into the hammer's banner and back with two opposing sets of tweens.
 * ActiveHammer stores the bar, locks the hammer's button and starts the widening; DeactiveHammer
 * unlocks it and runs the way back, also when the close button is pressed. Both call Kill first,
 * so one can interrupt the other midway without two tweens pulling at the same node. The nodes and
 * slotX are set from elsewhere, and btnClose must be in place before Awake wires it.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The bar while the hammer is held: the other boosters shrink away, the hammer's button widens into
/// a banner across the bar with a hint and a close button, and the hammer tilts ready to strike.
/// </summary>
public sealed class BoostHammerAnim : Component
{
    public const float NarrowWidth = 165;
    public const float WideWidth = 485;

    public CanvasGroup[] transOthers { get; internal set; } = [];
    public Node transBoostHammer { get; internal set; } = null!;
    public Node transHammer { get; internal set; } = null!;
    public Node transBG { get; internal set; } = null!;
    public CanvasGroup transText { get; internal set; } = null!;
    public Node transQuantity { get; internal set; } = null!;
    public ButtonScale btnClose { get; internal set; } = null!;
    public ButtonScale btnBoostHammer { get; internal set; } = null!;
    public BoostItem BoostHammer { get; internal set; } = null!;

    /// <summary>Where the hammer's button stands in the bar, to come back to.</summary>
    public float slotX { get; internal set; }

    public bool IsActive { get; private set; }

    /// <summary>What the close button does, set by the bar: the hammer goes back unused.</summary>
    public Action? CancelHammer { get; set; }

    BoostManager? boostManager;
    Routine? restoring;

    protected override void Awake()
    {
        btnClose.Node.SetActive(false);
        btnClose.HandleClick = GameUtils.DelegatActionWithNormalSound(onCancelHammer);
    }

    public void ActiveHammer(BoostManager bar)
    {
        boostManager = bar;
        IsActive = true;
        // A close begun less than 0.1 s ago still has its delayed step waiting, which would grow
        // the other boosters back over the banner.
        StopRoutine(restoring);
        Kill();
        transText.Node.SetActive(false);
        btnClose.Node.SetActive(false);
        foreach (var other in transOthers)
        {
            other.Node.ScaleTo(0, 0.066f);
            // The fade is tied to the node, because Kill finds tweens by node and would otherwise
            // miss it.
            other.FadeTo(0, 0.066f).SetTarget(other.Node);
        }
        btnBoostHammer.AllowPointer = false;
        BoostHammer.AllowClick = false;
        transQuantity.SetActive(false);
        transHammer.ScaleTo(0.75f, 0.15f);
        transHammer.MoveXTo(-197, 0.15f);
        transHammer.RotateTo(105, 0.15f);
        transBoostHammer.WorldMoveXTo(transBoostHammer.Parent!.WorldPosition.X, 0.15f);
        Tween.To(() => transBG.Width, w => transBG.Width = w, WideWidth, 0.15f, transBG).OnComplete(() =>
        {
            transText.Node.SetActive(true);
            transText.Alpha = 0;
            transText.FadeTo(1, 0.1f).SetTarget(transText.Node).OnComplete(() =>
            {
                // Reached 0.25 s after activation (0.15 widening, 0.1 fade). While the hand is
                // guiding, the button stays hidden so the player can't back out.
                if (IsActive && boostManager?.IsHandGuiding() != true) btnClose.Node.SetActive(true);
            });
        });
    }

    public void DeactiveHammer()
    {
        // Returns only when the hammer is inactive and the banner is already narrow. A call at
        // width 300 with IsActive false still runs, and narrows it from there.
        if (!IsActive && transBG.Width <= NarrowWidth) return;
        IsActive = false;
        Kill();
        btnBoostHammer.AllowPointer = true;
        BoostHammer.AllowClick = true;
        btnClose.Node.SetActive(false);
        transText.FadeTo(0, 0.1f).SetTarget(transText.Node);
        Tween.To(() => transBG.Width, w => transBG.Width = w, NarrowWidth, 0.15f, transBG).OnComplete(() =>
        {
            transText.Node.SetActive(false);
            transQuantity.SetActive(BoostHammer.Quantity > 0);
            BoostHammer.UpdateGUI();
        });
        transHammer.RotateTo(0, 0.15f);
        transHammer.ScaleTo(1, 0.15f);
        transHammer.MoveXTo(0, 0.15f);
        // The way out moved to the parent's world X; the way back uses slotX, a local position.
        transBoostHammer.MoveXTo(slotX, 0.15f);
        transBoostHammer.ScaleTo(boostManager?.RowScale ?? 1, 0.15f);
        // The others start at 0.1 s and finish at 0.166 s, just after the banner has narrowed at
        // 0.15 s, so they hardly overlap it.
        restoring = this.Wait(0.1f, () =>
        {
            foreach (var other in transOthers)
            {
                other.Node.ScaleTo(boostManager?.RowScale ?? 1, 0.066f);
                other.FadeTo(1, 0.066f).SetTarget(other.Node);
            }
        });
    }

    public void CallCancelHammer() => DeactiveHammer();

    /// <summary>The close button: the hammer goes back, unless the hand insists on it.</summary>
    void onCancelHammer()
    {
        if (boostManager?.IsHandGuiding() == true) return;
        CancelHammer?.Invoke();
        DeactiveHammer();
    }

    void Kill()
    {
        foreach (var node in new[] { transHammer, transBoostHammer, transBG, transText.Node })
            Tweens.Kill(node);
        foreach (var other in transOthers) Tweens.Kill(other.Node);
    }
}
