using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// A bright band that sweeps across the picture of the image or sprite on the same node, now and
/// then, kept to the picture's opaque shape. Put it after that graphic so it draws on top.
/// </summary>
public sealed class Shine : Graphic
{
    readonly Vector2[] points = new Vector2[3];
    readonly float[] widths = new float[3];
    readonly Color[] colors = new Color[3];
    Routine? loop;

    /// <summary>Seconds one sweep takes.</summary>
    public float Duration { get; set; } = 2f;

    /// <summary>Bounds of the pause between sweeps, in seconds.</summary>
    public float MinPause { get; set; } = 2.5f;
    public float MaxPause { get; set; } = 3.5f;

    /// <summary>Where the band stands, from 0 (before the left edge) to 1 (past the right edge).</summary>
    public float Location { get; set; }

    /// <summary>Whether the band is drawn at all; sweeps still run while it is off.</summary>
    public bool ShineOn { get; set; } = true;

    /// <summary>The band's width as a share of the picture's width.</summary>
    public float BandWidth { get; set; } = 0.3f;

    /// <summary>The band's lean from upright, in degrees.</summary>
    public float Lean { get; set; } = 25f;

    public Shine() => Color = new Color(1, 1, 1, 0.65f);

    public bool IsSweeping { get; private set; }

    /// <summary>
    /// False leaves <see cref="Location"/> to the owner: no sweeps of its own, and the band is drawn
    /// wherever the owner puts it while <see cref="ShineOn"/>.
    /// </summary>
    public bool AutoSweep { get; set; } = true;

    protected internal override void OnEnable()
    {
        if (AutoSweep) loop = StartRoutine(Loop(sweepNow: false));
    }

    // In the world a graphic sorts by its own layer and order: keep to the target's, to draw just after it.
    protected internal override void LateUpdate()
    {
        var comps = Node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not (Image or SpriteRenderer) || comps[i] is not Graphic target) continue;
            SortingLayer = target.SortingLayer;
            Order = target.Order;
            // A sliced picture's band is drawn through a mask instead.
            var shown = target switch { Image { Type: not ImageType.Sliced } image => image.Picture, SpriteRenderer sprite => sprite.Picture, _ => null };
            if (shown != null) shown.Glints = true;
            return;
        }
    }

    protected internal override void OnDisable()
    {
        IsSweeping = false;
        loop = null;
    }

    /// <summary>Drops the running sweep, puts the band back at the start and switches it off.</summary>
    public void Stop()
    {
        StopRoutine(loop);
        IsSweeping = false;
        Location = 0;
        ShineOn = false;
    }

    /// <summary>Switches the band on and sweeps at once, then carries on with pauses between sweeps.</summary>
    public void Restart()
    {
        StopRoutine(loop);
        ShineOn = true;
        Location = 0;
        if (IsActiveAndEnabled && AutoSweep) loop = StartRoutine(Loop(sweepNow: true));
    }

    IEnumerable<Wait?> Loop(bool sweepNow)
    {
        while (true)
        {
            if (!sweepNow)
            {
                var random = Engine.Current?.Random;
                yield return Wait.Seconds(random?.Range(MinPause, MaxPause) ?? MinPause);
            }
            sweepNow = false;
            IsSweeping = true;
            Location = 0;
            for (var t = 0f; t < Duration; t += Time.DeltaTime)
            {
                Location = Duration > 0 ? t / Duration : 1;
                yield return null;
            }
            Location = 1;
            IsSweeping = false;
        }
    }

    protected internal override void Draw(DrawContext ctx, float alpha)
    {
        if (!ShineOn || (AutoSweep && !IsSweeping) || Location <= 0 || Location >= 1) return;
        if (!Target(out var picture, out var rect, out var world)) return;
        var a = Color.A * alpha;
        if (a <= 0) return;
        var band = rect.Width * BandWidth;
        var x = rect.Left - band + (rect.Width + 2 * band) * Location;
        var lean = Lean * (MathF.PI / 180f);
        var across = new Vector2(MathF.Cos(lean), -MathF.Sin(lean));
        var centre = new Vector2(x, rect.Center.Y);
        points[0] = centre - across * band / 2;
        points[1] = centre;
        points[2] = centre + across * band / 2;
        var length = (rect.Width + rect.Height) * 1.5f;
        widths[0] = widths[1] = widths[2] = length;
        colors[0] = colors[2] = Color with { A = 0 };
        colors[1] = Color with { A = a };
        if (Node.Get<Image>() is { Type: ImageType.Sliced } image)
        {
            ctx.PushSlicedMask(world, rect, picture, image.BorderScale);
            ctx.Strip(world, points, widths, colors);
            ctx.PopMask();
        }
        else ctx.StripInShape(picture, world, rect, points, widths, colors);
    }

    bool Target(out Picture picture, out Rect rect, out System.Numerics.Matrix3x2 world)
    {
        world = Node.WorldMatrix;
        var comps = Node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image { Picture: { } p }:
                    picture = p;
                    rect = Node.LocalRect;
                    return true;
                case SpriteRenderer { Picture: { } p } sprite:
                    picture = p;
                    rect = Rect.FromCenter(default, sprite.EffectiveSize);
                    if (sprite.FlipX || sprite.FlipY)
                        world = System.Numerics.Matrix3x2.CreateScale(sprite.FlipX ? -1 : 1, sprite.FlipY ? -1 : 1) * world;
                    return true;
            }
        }
        picture = null!;
        rect = default;
        return false;
    }
}
