using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The ink outline behind the letters of the label on the same node. It is an effect of its own, so
/// a greyed or fading screen can switch outlines off and on again without knowing their widths.
/// </summary>
public sealed class Outline : Component
{
    Color effectColor = Palette.Ink;
    float width = 3;
    Label? label;

    public Color EffectColor
    {
        get => effectColor;
        set
        {
            effectColor = value;
            Apply();
        }
    }

    /// <summary>How far the outline reaches beyond each letter, in the label's units.</summary>
    public float Width
    {
        get => width;
        set
        {
            width = value;
            Apply();
        }
    }

    protected override void OnEnable() => Apply();

    // The label only draws while its node is active, and then the outline shows exactly when this is enabled.
    protected override void OnDisable()
    {
        if (Target is { } l) l.OutlineWidth = 0;
    }

    Label? Target => label ??= Node.Get<Label>();

    void Apply()
    {
        if (!IsActiveAndEnabled || Target is not { } l) return;
        l.OutlineWidth = width;
        l.OutlineColor = effectColor;
    }
}
