using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Services;

/// <summary>
/// A full-screen advert card over the suspended game. It lives on real time alone: the host steps it
/// and hands it the pointer while the game stands still, so it animates itself rather than with tweens.
/// An interstitial's close button comes after <see cref="CloseDelay"/>, with a countdown until then; a
/// rewarded card can be closed at any time and earns its reward after <see cref="RewardTime"/>.
/// </summary>
public sealed partial class AdvertScreen : Component, ICover
{
    public const float CloseDelay = 2f;
    public const float RewardTime = 5f;

    /// <summary>When a script skips a card, it closes it this long after it appeared.</summary>
    public const float SkipAfter = 1f;

    // Steps of 1/60 s add up a hair short or long of a whole second; this keeps 120 steps at 2 s.
    const double Slack = 1e-4;

    AdvertCard card = null!;
    AdvertOutcome? script;
    double elapsed;
    Node? pressed;

    public AdFormat Format { get; private set; }

    public bool Earned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Whether the close button takes a tap now.</summary>
    public bool CanClose => Format == AdFormat.Rewarded || elapsed + Slack >= CloseDelay;

    /// <summary>The call-to-action was tapped; it opens nothing.</summary>
    public event Action? ActionTapped;

    /// <summary>The rewarded card ran long enough for its reward.</summary>
    public event Action? RewardEarned;

    public event Action? Closed;

    /// <summary>Builds a card for a format on the engine's persistent scene, above every screen.</summary>
    public static AdvertScreen Open(Engine engine, AdvertCard card, AdFormat format, AdvertOutcome? script)
    {
        var node = new Node("AdvertScreen", engine.Scenes.Persistent.Root);
        node.Add(new Canvas { SortingLayer = DesktopAdverts.CoverLayer });
        var screen = node.Add(new AdvertScreen { card = card, Format = format, script = script });
        screen.Build();
        screen.Show();
        return screen;
    }

    public void Step(float realSeconds)
    {
        if (IsClosed) return;
        elapsed += realSeconds;
        if (Format == AdFormat.Rewarded && !Earned && elapsed + Slack >= RewardTime)
        {
            Earned = true;
            RewardEarned?.Invoke();
        }
        Show();
        var scriptedEnd = script switch
        {
            AdvertOutcome.Watch => Format == AdFormat.Rewarded ? Earned : CanClose,
            AdvertOutcome.Skip => elapsed + Slack >= SkipAfter,
            _ => false,
        };
        if (scriptedEnd) Close();
    }

    public void Pointer(PointerAction action, Vector2 world)
    {
        if (IsClosed) return;
        switch (action)
        {
            case PointerAction.Down:
                pressed = Target(world);
                break;
            case PointerAction.Up:
                var released = Target(world);
                var target = pressed;
                pressed = null;
                if (target == null || released != target) break;
                if (target == btnClose.Node) Close();
                else ActionTapped?.Invoke();
                break;
        }
        ShowPressed(pressed != null && Target(world) == pressed ? pressed : null);
    }

    /// <summary>The button under a point that would take a tap now: the close button once it may, or the call-to-action.</summary>
    Node? Target(Vector2 world)
    {
        if (CanClose && AdvertPieces.Contains(btnClose.Node, world)) return btnClose.Node;
        return AdvertPieces.Contains(btnAction.Node, world) ? btnAction.Node : null;
    }

    void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        Closed?.Invoke();
    }
}
