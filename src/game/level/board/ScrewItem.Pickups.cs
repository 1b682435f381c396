using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The clover and time marks a screw can carry, and their release as the screw lifts.</summary>
public sealed partial class ScrewItem
{
    public const string PickupClover = "clover";
    public const string PickupTime = "time";

    // The marks sit on the head's shoulder, the clover on the right and the time on the left.
    static readonly Vector2 CloverMarkAt = new(0.3f, 0.26f);
    static readonly Vector2 TimeMarkAt = new(-0.3f, 0.26f);
    const float MarkSize = 0.46f;

    SpriteRenderer? cloverMark;
    SpriteRenderer? timeMark;

    /// <summary>The clover mark: where a released clover sets off, turned as it is.</summary>
    public Node GetTransformClover() => (cloverMark ??= MakeMark("Clover", "pickup/clover", CloverMarkAt)).Node;

    /// <summary>The time mark: where a released time pick-up sets off, turned as it is.</summary>
    public Node GetTransformTime() => (timeMark ??= MakeMark("Time", "pickup/time", TimeMarkAt)).Node;

    /// <summary>Shows the marks of what the screw carries, and only those.</summary>
    public void RefreshPickups()
    {
        if (HaveClover || cloverMark != null) ShowMark(GetTransformClover(), HaveClover);
        if (HaveTime || timeMark != null) ShowMark(GetTransformTime(), HaveTime);
    }

    void ShowMark(Node mark, bool shown)
    {
        Tweens.Kill(mark);
        mark.Position = mark == cloverMark?.Node ? CloverMarkAt : TimeMarkAt;
        mark.Rotation = 0;
        mark.UniformScale = 1;
        if (mark.Get<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingLayer = spriteB.SortingLayer;
            sprite.Order = spriteB.Order + 2;
        }
        mark.SetActive(shown);
    }

    SpriteRenderer MakeMark(string name, string picture, Vector2 at)
    {
        var mark = new Node(name, transformContainer) { Position = at }.Inactive();
        return mark.Add(new SpriteRenderer
        {
            Picture = Pictures.Get(picture),
            DrawSize = new Vector2(MarkSize),
            SortingLayer = spriteB.SortingLayer,
            Order = spriteB.Order + 2,
        });
    }

    /// <summary>
    /// As the head spins out, each mark it carries drops a unit and turns away, at the board's scale
    /// whatever the screw's, then goes, and the pick-up is released.
    /// </summary>
    void LiftPickups(Action<string>? release)
    {
        if (HaveClover) DropMark(GetTransformClover(), PickupClover, release);
        if (HaveTime) DropMark(GetTransformTime(), PickupTime, release);
    }

    void DropMark(Node mark, string kind, Action<string>? release)
    {
        var unscale = 1 / MathF.Max(0.01f, MathF.Abs(Node.Scale.X * transformContainer.Scale.X));
        mark.ScaleTo(unscale, 0.12f, Ease.Linear);
        mark.MoveYTo(mark.Position.Y - 1, 0.12f, Ease.Linear);
        mark.RotateTo(-90, 0.12f, Ease.Linear).OnComplete(() =>
        {
            mark.SetActive(false);
            release?.Invoke(kind);
        });
    }
}
