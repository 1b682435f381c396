using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The hammer that strikes a plate: it swells, winds up, swings down through a blur onto the point,
/// tells its caller the moment it lands, bounces off and fades.
/// </summary>
public sealed class HammerActive : Component
{
    /// <summary>Seconds of one step of the strike, and how much bigger than its picture it swells.</summary>
    const float Step = 0.1f;
    const float Swell = 1.1f;

    /// <summary>The struck pose: the head down on the point.</summary>
    public const float StruckAngle = 120;

    /// <summary>From the strike's start to the impact: two swells, a pause and the swing.</summary>
    public const float ImpactSeconds = 2 * Step + 1.2f * Step + 1.5f * Step;

    public Node transformContainer { get; private set; } = null!;
    public SpriteRenderer spriteRenderer { get; private set; } = null!;

    /// <summary>The swing's blur: a smeared copy of the hammer that fades as the swing ends.</summary>
    public SpriteRenderer blur { get; private set; } = null!;

    public float rotate { get; set; } = StruckAngle;

    /// <summary>Strikes so far; a test reads that each strike lands once.</summary>
    public int Strikes { get; private set; }

    /// <summary>The hammer on the board: its pivot sits right of the point, its head swings down onto it.</summary>
    public static HammerActive Build(Node parent)
    {
        const float Reach = 1.25f;
        var node = new Node("HammerActive", parent);
        var container = new Node("Container", node) { Position = new Vector2(Reach, 0) };
        // Upright, the hammer leans 30° to the right; a swing of 120° lays its head on the point.
        var arm = new Node("Arm", container) { Rotation = -30 };
        var hammer = new HammerActive { transformContainer = container };
        hammer.spriteRenderer = new Node("Hammer", arm) { Position = new Vector2(0, Reach * 0.55f) }.Add(new SpriteRenderer
        {
            Picture = Pictures.Get("booster/hammer_board"),
            DrawSize = new Vector2(1.6f),
            SortingLayer = BoardLayers.GameUI,
            Order = 900,
        });
        hammer.blur = new Node("Blur", arm) { Position = new Vector2(-0.25f, Reach * 0.5f), Rotation = 14 }.Add(new SpriteRenderer
        {
            Picture = Pictures.Get("booster/hammer_board"),
            DrawSize = new Vector2(1.6f),
            SortingLayer = BoardLayers.GameUI,
            Order = 899,
        });
        node.Add(hammer);
        node.SetActive(false);
        return hammer;
    }

    /// <summary>A strike is on its way; a second one needs a hammer of its own, or the first would never land.</summary>
    public bool IsStriking { get; private set; }

    public void ActiveHammer(Action? callbackHit)
    {
        Node.SetActive(true);
        StartRoutine(run(callbackHit));
    }

    protected override void Update()
    {
        if (!IsStriking && Keyboard.WasPressed("Space") && Keyboard.Focused == null) ActiveHammer(null);
    }

    IEnumerable<Wait?> run(Action? callbackHit)
    {
        IsStriking = true;
        Tweens.Kill(transformContainer);
        Tweens.Kill(spriteRenderer);
        spriteRenderer.Alpha = 1;
        blur.Alpha = 0;
        transformContainer.UniformScale = 1;
        transformContainer.Rotation = 0;
        yield return transformContainer.ScaleTo(Swell * 1.35f, Step);
        yield return transformContainer.ScaleTo(Swell * 1.19f, Step);
        yield return Wait.Seconds(1.2f * Step);
        blur.Alpha = 0.55f;
        blur.FadeTo(0, 1.5f * Step, Ease.Linear).SetTarget(spriteRenderer);
        yield return transformContainer.RotateTo(rotate, 1.5f * Step);
        Strikes++;
        callbackHit?.Invoke();
        yield return transformContainer.RotateTo(rotate - 5, Step);
        yield return transformContainer.RotateTo(rotate, Step);
        transformContainer.RotateTo(rotate - 20, Step).SetDelay(2 * Step);
        yield return spriteRenderer.FadeTo(0, Step, Ease.Linear).SetDelay(2 * Step);
        IsStriking = false;
        Node.SetActive(false);
    }
}
