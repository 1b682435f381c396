using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class WinGame
{
    // The pieces of the panel pop in one after another, top to bottom; times are the clips' own, played at speed 2.
    static readonly (string Path, float At)[] piecesVer2 =
    [
        ("Main/BG/Ribbon", 0.3f), ("Main/BG/Gold", 0.5f), ("Main/BG/Collected", 0.7f), ("Main/BG/StarChest", 0.9f),
        ("Main/BG/NextFeature", 1.1f), ("Main/BG/BonusGold", 1.3f), ("Main/BG/Claim", 1.5f), ("Main/BG/AdsX4", 1.55f),
    ];

    static readonly (string Path, float At)[] piecesType1 =
    [
        ("Main/BG/Ribbon", 0.3f), ("Main/BG/Gold", 0.5f), ("Main/BG/Collected", 0.7f), ("Main/BG/StarChest", 0.9f),
        ("Main/BG/NextFeature", 1.1f), ("Main/BG/Claim", 1.4f), ("Main/BG/EventInfos", 0.5f), ("Main/BG/ButtonEvent", 1.1f),
    ];

    /// <summary>
    /// The two entries: with the multiplier bar, whose arrow starts once the bar is in, and without it.
    /// Each shows the panel, sets off the confetti and ends by letting every button work, at the moment
    /// the claim comes to rest: a button that looks ready takes the press.
    /// </summary>
    static Animator Clips() => new(
        Clip(StateVer2, piecesVer2, end: 1.9f,
            new AnimationEvent(1.7f, nameof(WinGameAppearAnimation.RunArrowBonus)),
            new AnimationEvent(1.8f, nameof(WinGameAppearAnimation.AppearExtendModule))),
        Clip(StateType1, piecesType1, end: 1.8f,
            new AnimationEvent(1.7f, nameof(WinGameAppearAnimation.AppearExtendModule))));

    static AnimationClip Clip(string name, (string Path, float At)[] pieces, float end, params AnimationEvent[] moments)
    {
        var clip = new AnimationClip(name)
        {
            Tracks =
            {
                AnimationTrack.Active("Main", Key.At(0, true)),
                AnimationTrack.Scale("Main", Key.At(0, 0.3f), Key.At(0.4f, 1.06f, Ease.OutQuad), Key.At(0.6f, 1f, Ease.InOutQuad)),
                AnimationTrack.Active("Firework", Key.At(0, false), Key.At(0.25f, true)),
                AnimationTrack.Active("Firework_2", Key.At(0, false), Key.At(0.4f, true)),
            },
            Events =
            {
                new AnimationEvent(0.55f, nameof(WinGameAppearAnimation.ShowFirework)),
                new AnimationEvent(end, nameof(WinGameAppearAnimation.AllComplete)),
            },
        };
        foreach (var (path, at) in pieces) clip.Tracks.Add(Pop(path, at));
        foreach (var moment in moments) clip.Events.Add(moment);
        return clip;
    }

    static AnimationTrack Pop(string path, float at) => AnimationTrack.Scale(path,
        Key.At(0, Vector2.Zero), Key.At(at, Vector2.Zero), Key.At(at + 0.25f, new Vector2(1.15f), Ease.OutQuad), Key.At(at + 0.4f, Vector2.One, Ease.InOutQuad));
}
