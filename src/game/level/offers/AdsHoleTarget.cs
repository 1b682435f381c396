using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The spare-hole offer on the tray: a dashed hole with the advert's play mark, where the hole it
/// sells would appear. A press on it runs <see cref="OnClick"/>.
/// </summary>
public sealed class AdsHoleTarget : Component
{
    /// <summary>How far from its middle a press still lands on the slot, in world units.</summary>
    public const float HitRadius = 0.42f;

    public Action? OnClick { get; set; }

    protected override void OnEnable()
    {
        if (Engine.Current is { } engine) engine.Pointer.BoardPressed += onPressed;
    }

    protected override void OnDisable()
    {
        if (Engine.Current is { } engine) engine.Pointer.BoardPressed -= onPressed;
    }

    void onPressed(Vector2 world)
    {
        if (Vector2.Distance(world, Node.WorldPosition) <= HitRadius * MathF.Abs(Node.Scale.X)) OnClick?.Invoke();
    }

    /// <summary>Every picture of the slot fades to <paramref name="alpha"/>.</summary>
    public void DoFade(float alpha, float time)
    {
        foreach (var sprite in Node.FindAll<SpriteRenderer>())
        {
            // A fade still under way from the last level's end must not take the slot away again.
            Tweens.Kill(sprite);
            if (time <= 0) sprite.Alpha = alpha;
            else sprite.FadeTo(alpha, time);
        }
    }
}
