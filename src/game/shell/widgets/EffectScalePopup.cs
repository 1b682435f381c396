using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A popup's entrance: each time it shows it springs up from a little smaller while its dark
/// backdrop fades in.
/// </summary>
public sealed class EffectScalePopup : Component
{
    public enum TYPE_EFF { NONE = 0, SHAKE = 1, SCALE = 2 }

    public bool IsAuto = true;
    public TYPE_EFF typeEff = TYPE_EFF.SHAKE;
    public float timeScale = 0.2f;
    public float startScale = 0.85f;

    /// <summary>The veil behind the popup; it does not scale with it.</summary>
    public Image? imgDarkBG;

    public Vector2 oldScale = Vector2.One;
    public float oldAlpha = 1;

    protected override void Awake()
    {
        oldScale = Node.Scale;
        if (imgDarkBG != null) oldAlpha = imgDarkBG.Alpha;
    }

    protected override void OnEnable()
    {
        Reset();
        this.WaitEndFrame(Entrance);
    }

    void Reset()
    {
        Node.Scale = IsAuto ? oldScale * startScale : oldScale;
        imgDarkBG?.SetAlpha(IsAuto ? 0.1f : oldAlpha);
    }

    void Entrance()
    {
        if (!IsAuto) return;
        imgDarkBG?.SetAlpha(0.1f);
        if (typeEff == TYPE_EFF.SCALE) Node.ScaleTo(oldScale * 1.05f, 0.1f).Then().ScaleTo(oldScale, 0.1f);
        else Node.ScaleTo(oldScale, timeScale, Ease.OutBack);
        imgDarkBG?.FadeTo(oldAlpha, 0.2f);
    }
}
