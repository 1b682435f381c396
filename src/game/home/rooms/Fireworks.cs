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

    /// <summary>One firework: a star of light that blooms and fades while sparks fall from it.</summary>
    public static Node Make(string name, float x, float y, Color colour, Node parent)
    {
        var node = new Node(name, parent).At(x, y).Sized(300, 300);
        var bloom = Theme.Picture("room/firework", 0, 0, 300, 300, parent: node);
        bloom.Color = colour;
        node.Add(new ParticleSystem
        {
            Picture = Pictures.Get("fx/confetti"),
            Duration = 0.2f,
            Bursts = [new Burst(0, 36)],
            Shape = EmitterShape.Circle,
            Radius = 20,
            Lifetime = new FloatRange(0.9f, 1.5f),
            StartSpeed = new FloatRange(180, 420),
            StartSize = new FloatRange(10, 16),
            Aspect = new FloatRange(1, 1.6f),
            StartRotation = new FloatRange(0, 360),
            AngularVelocity = new FloatRange(-300, 300),
            StartColor = ColorRange.OneOf(colour, Palette.White, Palette.Gold),
            GravityModifier = 0.5f,
            Damping = 2.2f,
            AlphaOverLifetime = AnimationCurve.Linear(0, 1, 1, 0),
        });
        node.Add(new Bloom { Picture = bloom });
        return node.Inactive();
    }

    /// <summary>Each time the firework shows, its star opens out and fades.</summary>
    sealed class Bloom : Component
    {
        public Image Picture { get; init; } = null!;

        protected override void OnEnable()
        {
            var star = Picture.Node;
            Tweens.Kill(star);
            Tweens.Kill(Picture);
            star.UniformScale = 0.2f;
            star.Rotation = GameUtils.RandomRange(0, 45);
            Picture.Alpha = 1;
            star.ScaleTo(1.15f, 0.45f, Ease.OutCubic);
            Picture.FadeTo(0, 0.5f, Ease.InQuad).SetDelay(0.35f);
        }
    }
}
