using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The win screen's multiplier bar: an arrow that sweeps from end to end over zones worth ×2 at the
/// ends, ×3 and ×4 in the middle, telling the screen the multiplier under it at every step.
/// </summary>
public sealed class WinGameBonusGold : Component
{
    public const int left = -210;
    public const int right = 210;

    /// <summary>Units the arrow travels each physics step: across the whole bar in about a second.</summary>
    public float speed = 7f;

    public float currentValue = left;
    public float direction = -1;
    public Vector2 posArrow;
    public bool running;
    public Node transformArrowContainer = null!;
    public Action<float>? OnRunRotate;

    /// <summary>The zones by multiplier, tried in this order; every whole position from −210 to 210 lies in exactly one.</summary>
    public readonly (float Multiplier, (int Lo, int Hi)[] Ranges)[] configValuePosX =
    [
        (2, [(-210, -135), (135, 210)]),
        (3, [(-134, -45), (45, 134)]),
        (4, [(-44, 44)]),
    ];

    protected override void Start() => Init();

    /// <summary>Puts the arrow at a random place on the bar, heading left.</summary>
    public void Init()
    {
        currentValue = left;
        direction = -1;
        var x = GameUtils.RandomRange(-200, 200);
        currentValue = x;
        posArrow.X = x;
        transformArrowContainer.Position = new Vector2(x, posArrow.Y);
    }

    protected override void FixedUpdate()
    {
        if (!running) return;
        currentValue += speed * direction;
        if (direction > 0 && currentValue >= right)
        {
            currentValue = right;
            direction = -1;
        }
        else if (direction < 0 && currentValue <= left)
        {
            currentValue = left;
            direction = 1;
        }
        var x = (int)MathF.Ceiling(currentValue);
        OnRunRotate?.Invoke(getValueByX(x));
        posArrow.X = x;
        transformArrowContainer.Position = new Vector2(x, posArrow.Y);
    }

    /// <summary>The multiplier of the zone that holds <paramref name="x"/>; 0 outside every zone.</summary>
    public float getValueByX(int x)
    {
        foreach (var (multiplier, ranges) in configValuePosX)
            foreach (var (lo, hi) in ranges)
                if (lo <= x && x <= hi) return multiplier;
        return 0;
    }

    /// <summary>Stops the arrow as soon as it stands in a zone, and gives that zone's multiplier.</summary>
    public void GetResultValue(Component owner, Action<float> callback) => owner.StartRoutine(ReadResult(callback));

    IEnumerable<Wait?> ReadResult(Action<float> callback)
    {
        while (true)
        {
            var m = getValueByX((int)MathF.Ceiling(transformArrowContainer.Position.X));
            if (m > 1.5f)
            {
                running = false;
                callback(m);
                yield break;
            }
            yield return null;
        }
    }

    public void Run() => running = true;

    public void Stop() => running = false;
}
