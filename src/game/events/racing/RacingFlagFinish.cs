/*
 * Builds the finish banner and replays its entrance on every enable: OnEnable first sets the
 * banner and its word to their starting scale and opacity, then tweens both back to full, so a
 * replay does not depend on how the last one ended.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The chequered finish banner: it unfurls and its word drops in each time it shows.</summary>
public sealed class RacingFlagFinish : Component
{
    public Text_ML txtText = null!;
    public Image image = null!;

    public static RacingFlagFinish Build(Node parent, float y)
    {
        var node = new Node(nameof(RacingFlagFinish), parent).At(0, y).Sized(660, 200);
        var flag = node.Add(new RacingFlagFinish
        {
            image = Theme.Picture("racing/finish_banner", 0, 0, 660, 200, parent: node),
            txtText = Theme.Text("racing_finish", 0, 8, 480, 110, 76, Palette.White, outlined: true),
        });
        flag.txtText.Node.SetParent(node);
        return flag;
    }

    protected override void OnEnable()
    {
        var text = txtText.Node;
        // The word starts slightly wide and a third too tall; its 0.1 s delay lands it at 0.35 s,
        // just after the banner's 0.3 s.
        text.Scale = new Vector2(1.05f, 1.33f);
        txtText.Label.Alpha = 0;
        text.ScaleTo(1, 0.25f).SetDelay(0.1f);
        txtText.Label.FadeTo(1, 0.25f).SetDelay(0.1f);
        image.Node.Scale = new Vector2(1, 0.4f);
        image.Alpha = 0.2f;
        image.Node.ScaleYTo(1, 0.3f);
        image.FadeTo(1, 0.3f);
    }
}
