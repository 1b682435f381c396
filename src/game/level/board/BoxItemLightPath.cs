using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A box's outline light: a gold line round the bed that the light eats away as the box's ten
/// seconds run out, so the player sees how long the box stays gold.
/// </summary>
public sealed class BoxItemLightPath : Component
{
    public float TotalTime { get; set; } = 10;
    public float segmentLength { get; set; } = 0.1f;
    public int smoothness { get; set; } = 1;
    public float duration { get; private set; }

    public List<Vector2> uniformPoints { get; private set; } = [];
    LineRenderer lineRendererMask = null!;
    Vector2[] kept = [];
    Tween? tween;

    /// <summary>The outline: the bed's rectangle from its top middle round to the same place, resampled evenly.</summary>
    public void Outline(float width, float height, int order)
    {
        float w = width / 2 - 0.08f, h = height / 2 - 0.08f;
        Vector2[] corners = [new(0, h), new(w, h), new(w, -h), new(-w, -h), new(-w, h), new(0, h)];
        uniformPoints = ResamplePath(corners, segmentLength, smoothness);
        lineRendererMask = Node.Add(new LineRenderer
        {
            Width = 0.07f,
            Color = Platform.Color.Hex("#FFB81F"),
            SortingLayer = BoardLayers.Game,
            Order = order,
        });
        Node.SetActive(false);
    }

    /// <summary>Seconds left on the run, 0 with none.</summary>
    public float TimeRemain => tween is { IsActive: true } t ? Math.Max(0, duration - t.Elapsed()) : 0;

    public void StartRun(float timeRemain, Action actionComplete)
    {
        duration = timeRemain;
        StopRun();
        if (timeRemain <= 0)
        {
            SetActive(false);
            actionComplete();
            return;
        }
        SetActive(true);
        kept = TrimArray([.. uniformPoints], duration / TotalTime);
        var points = lineRendererMask.Points;
        points.Clear();
        points.AddRange(kept);
        var start = kept.Length;
        tween = Tween.To(() => 0f, p => Consume(start, p), 1f, duration, this).SetEase(Ease.Linear);
        tween.OnComplete(() =>
        {
            tween = null;
            actionComplete();
            SetActive(false);
        });
    }

    /// <summary>The light has run this share of its time: as many points are gone from the line's start.</summary>
    void Consume(int start, float progress)
    {
        var points = lineRendererMask.Points;
        var left = start - (int)(start * progress);
        if (points.Count > left) points.RemoveRange(0, points.Count - left);
    }

    public void StopRun()
    {
        tween?.Kill();
        tween = null;
    }

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Points every step (segment length over smoothness) along each stretch, and the last point.</summary>
    public static List<Vector2> ResamplePath(IReadOnlyList<Vector2> points, float segmentLength, int smoothness)
    {
        var result = new List<Vector2>();
        if (points.Count < 2)
        {
            if (points.Count == 1) result.Add(points[0]);
            return result;
        }
        var step = segmentLength / smoothness;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var n = Math.Max(2, (int)Math.Round(Vector2.Distance(a, b) / step, MidpointRounding.ToEven));
            for (var j = 0; j < n; j++) result.Add(a + (b - a) * j / n);
        }
        result.Add(points[^1]);
        return result;
    }

    /// <summary>The last share of an array, whole elements only.</summary>
    public static T[] TrimArray<T>(T[]? array, float fraction)
    {
        if (array == null || array.Length == 0 || fraction <= 0) return [];
        if (fraction >= 1) return array;
        var keep = (int)(array.Length * fraction);
        return array[^keep..];
    }
}
