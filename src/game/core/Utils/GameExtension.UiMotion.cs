using System.Runtime.CompilerServices;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Squash and stretch, move-up and fade tweens, and locking buttons.</summary>
public static partial class GameExtension
{
    // The factors as single-precision sums give them: 1.35 - 1 and 0.8 - 1.
    const float SquishOut = 1.35f - 1f;
    const float SquishBack = 0.8f - 1f;

    static readonly ConditionalWeakTable<Node, string> squishIds = new();
    static int squishCount;

    /// <summary>A squash to 1 - 0.35·s, a stretch to 1 + 0.35·s, a squash to 1 - 0.2·s and back to 1.</summary>
    public static Sequence SquishItem(this Node node, float strength = 1) => Squish(node, strength, 1);

    /// <summary>As <see cref="SquishItem"/> with every step <paramref name="speed"/> times as long; nothing while one already plays on the node.</summary>
    public static Sequence? SquishItemNoOverlap(this Node node, float strength = 1, float speed = 1)
    {
        var id = squishIds.GetValue(node, static _ => "SquishTween_" + Interlocked.Increment(ref squishCount));
        if (Tweens.IsTweening(id)) return null;
        return Squish(node, strength, speed).SetId(id);
    }

    static Sequence Squish(Node node, float s, float speed) => new Sequence()
        .Append(node.ScaleTo(1 - SquishOut * s, 0.01f * speed))
        .Append(node.ScaleTo(1 + SquishOut * s, 0.25f * speed, Ease.OutCubic))
        .Append(node.ScaleTo(1 + SquishBack * s, 0.15f * speed, Ease.OutCubic))
        .Append(node.ScaleTo(1, 0.15f * speed, Ease.OutCubic))
        .SetTarget(node);

    /// <summary>Moves the node up by <paramref name="distance"/> from where it is, then runs the action.</summary>
    public static Tween DoMoveUp(this Node node, float distance, float duration, Action? onComplete = null)
    {
        var tween = node.MoveYTo(node.Y + distance, duration);
        if (onComplete != null) tween.OnComplete(onComplete);
        return tween;
    }

    /// <summary>
    /// Fades the group, with the drops and outlines of its active texts switched off meanwhile, as they
    /// would show through half-faded letters; they all come back on at the end, then the action runs.
    /// </summary>
    public static Tween UltimateFdaeCanvasGroup(this CanvasGroup group, float alpha, float duration, Action? onComplete = null)
    {
        var effects = new List<Component>();
        foreach (var label in group.Node.FindAll<Label>())
        {
            if (!label.IsActiveAndEnabled) continue;
            foreach (var c in label.Node.Components)
            {
                if (c is not (Outline or Shadow)) continue;
                effects.Add(c);
                c.Enabled = false;
            }
        }
        return group.FadeTo(alpha, duration).OnComplete(() =>
        {
            foreach (var c in effects) c.Enabled = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>Locks or unlocks a button and the press effect on it.</summary>
    public static void SetAllowInteractable(this Button button, bool value)
    {
        button.Interactable = value;
        if (button.Node.Get<ButtonScale>() is { } scale) scale.AllowPointer = value;
    }
}
