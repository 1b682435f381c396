using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A hole of a plate. It says which screw starts in it and which special piece that screw carries,
/// and to which holes a rope or chain ties it. During play it shows its rim, and cuts through its
/// plate's colour, once its screw has been tapped.
/// </summary>
public sealed class HoleItem : Component
{
    public int InitScrewId { get; set; }
    public GameEnums.SpecialHole SpecialHole { get; set; }
    public List<ValueSpecialHole> SpecialData { get; } = [];
    public HoleItem? LinkScrew { get; set; }
    public List<HoleItem> ChainScrews { get; } = [];

    /// <summary>The body of the chain whose free end is this hole, or none.</summary>
    public ChainController? ChainController { get; set; }

    public SpriteRenderer? spriteRendererCircle { get; set; }

    /// <summary>The cut-out through the plate's colour and shadow: on only while the hole is empty.</summary>
    public CutOut? spriteMask { get; set; }

    public ShapeItem? ShapeParent { get; private set; }
    public ScrewItem? CurrentScrewItem { get; private set; }

    /// <summary>The hole's settings as key to value, by the value rule of <see cref="ValueSpecialHole"/>.</summary>
    public Dictionary<string, object?> SpecialHoleData
    {
        get
        {
            var data = new Dictionary<string, object?>();
            foreach (var entry in SpecialData) data[entry.Key] = entry.Value;
            return data;
        }
    }

    public void InitData(ShapeItem shape) => ShapeParent = shape;

    public void SetScrew(ScrewItem screw)
    {
        CurrentScrewItem = screw;
        if (spriteMask != null) spriteMask.Enabled = false;
    }

    public void RemoveScrew()
    {
        CurrentScrewItem = null;
        if (spriteMask != null) spriteMask.Enabled = true;
    }

    public void SetAlpha(float alpha)
    {
        if (spriteRendererCircle != null) spriteRendererCircle.Alpha = alpha;
    }

    public void DoFade(float time)
    {
        if (spriteRendererCircle != null) spriteRendererCircle.FadeTo(1, time, Ease.Linear);
    }

    /// <summary>The first entry of that key as a T (0 or none when missing or of another type).</summary>
    public T? GetValue<T>(string key)
    {
        foreach (var entry in SpecialData)
            if (entry.Key == key) return entry.GetValue<T>();
        return default;
    }

    public void SetValue(string key, object? value)
    {
        foreach (var entry in SpecialData)
            if (entry.Key == key)
            {
                entry.Value = value;
                return;
            }
        SpecialData.Add(new ValueSpecialHole(key, value));
    }
}
