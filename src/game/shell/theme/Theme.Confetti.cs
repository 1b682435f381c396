using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class Theme
{
    /// <summary>
    /// A burst of confetti in the theme's colours, thrown out of a small circle to flutter down:
    /// the celebration of a win or a finished room. <paramref name="speed"/> scales how far it flies.
    /// </summary>
    public static ParticleSystem Confetti(int count, float speed = 1) => new()
    {
        Picture = Pictures.Get("fx/confetti"),
        Duration = 0.3f,
        Bursts = [new Burst(0, count)],
        Shape = EmitterShape.Circle,
        Radius = 30,
        Lifetime = new FloatRange(1.6f, 2.4f),
        StartSpeed = new FloatRange(350 * speed, 750 * speed),
        StartSize = new FloatRange(14, 22),
        Aspect = new FloatRange(1.4f, 1.9f),
        StartRotation = new FloatRange(0, 360),
        AngularVelocity = new FloatRange(-400, 400),
        Flutter = new FloatRange(6, 12),
        StartColor = ColorRange.OneOf(Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Violet, Palette.White),
        GravityModifier = 0.7f,
        Damping = 1.6f,
    };
}
