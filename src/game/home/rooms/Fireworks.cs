using Quorvandel.Platform;
using Step = Quorvandel.Platform.Wait;

namespace Quorvandel.Game;

/// <summary>
/// The fireworks of a finished room. They come in an even number and fire in pairs, one of the first
/// half with its partner of the second, a fifth of a second apart; a moment after the last pair the
/// celebration may be closed.
/// </summary>
public static class Fireworks
{
    const float PairGap = 0.2f;
    const float AfterLast = 0.5f;

    public static IEnumerable<Step?> Fire(Node[] fireworks, float delay, Action done)
    {
        yield return Step.Seconds(delay);
        foreach (var firework in fireworks) firework.SetActive(false);
        var k = fireworks.Length / 2;
        for (var i = 0; i < k; i++)
        {
            fireworks[i].SetActive(true);
            fireworks[k + i].SetActive(true);
            yield return Step.Seconds(PairGap);
        }
        yield return Step.Seconds(AfterLast);
        done();
    }

    /// <summary>
    /// One firework: a star of light in its colour, lightened so it shines on the dark veil, with a
    /// white-hot heart, that blooms and fades while two bursts of sparks fall from it.
    /// </summary>
    public static Node Make(string name, float x, float y, Color colour, Node parent)
    {
        var node = new Node(name, parent).At(x, y).Sized(BloomSize, BloomSize);
        var bright = Color.Lerp(colour, Palette.White, 0.3f);
        var bloom = Theme.Picture("room/firework", 0, 0, BloomSize, BloomSize, parent: node);
        bloom.Color = bright;
        var heart = Theme.Picture("room/firework", 0, 0, BloomSize * 0.45f, BloomSize * 0.45f, parent: bloom.Node);
        node.Add(new ParticleSystem
        {
            Picture = Pictures.Get("fx/confetti"),
            Duration = 0.5f,
            Bursts = [new Burst(0, 44), new Burst(0.22f, 26)],
            Shape = EmitterShape.Circle,
            Radius = 24,
            Lifetime = new FloatRange(1.2f, 2.2f),
            StartSpeed = new FloatRange(220, 540),
            StartSize = new FloatRange(13, 22),
            Aspect = new FloatRange(1, 1.6f),
            StartRotation = new FloatRange(0, 360),
            AngularVelocity = new FloatRange(-300, 300),
            StartColor = ColorRange.OneOf(bright, Palette.White, Palette.Gold),
            GravityModifier = 0.4f,
            Damping = 1.8f,
            AlphaOverLifetime = AnimationCurve.Linear(0, 1, 1, 0),
        });
        node.Add(new Bloom { Picture = bloom, Heart = heart });
        return node.Inactive();
    }

    const float BloomSize = 380;

    /// <summary>Each time the firework shows, its star opens out and fades.</summary>
    sealed class Bloom : Component
    {
        public Image Picture { get; init; } = null!;
        public Image Heart { get; init; } = null!;

        protected override void OnEnable()
        {
            var star = Picture.Node;
            Tweens.Kill(star);
            Tweens.Kill(Picture);
            Tweens.Kill(Heart);
            star.UniformScale = 0.2f;
            star.Rotation = GameUtils.RandomRange(0, 45);
            Picture.Alpha = Heart.Alpha = 1;
            star.ScaleTo(1.2f, 0.45f, Ease.OutCubic);
            Picture.FadeTo(0, 0.8f, Ease.InQuad).SetDelay(0.5f);
            Heart.FadeTo(0, 0.6f, Ease.InQuad).SetDelay(0.4f);
        }
    }
}
