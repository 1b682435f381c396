namespace Quorvandel.Platform;

/// <summary>Volume fades: tweens on a source, which they target, so killing the source's tweens stops a fade.</summary>
public static class AudioMotion
{
    public static Tween FadeTo(this AudioSource source, float volume, float duration, Ease ease = Ease.OutQuad) =>
        Tween.To(() => source.Volume, v => source.Volume = v, volume, duration, source).SetEase(ease);
}
