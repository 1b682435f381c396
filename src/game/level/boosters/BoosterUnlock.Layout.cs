using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class BoosterUnlock
{
    const float Width = 600;
    const float Height = 700;

    /// <summary>
    /// A dark veil, a framed panel with the new booster in its glow, its name, what it does and the
    /// gift; the icon that flies and its two bursts stand outside the panel, so they outlive its folding.
    /// </summary>
    public static BoosterUnlock Build(Node parent, IReadOnlyDictionary<string, string> pictures)
    {
        var popup = new BoosterUnlock();
        foreach (var (name, picture) in pictures) popup.sprites[name] = picture;
        var root = new Node(nameof(BoosterUnlock), parent).Stretched();
        var dark = new Node("Dark", root).Stretched();
        dark.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop with { A = 1 }, RaycastTarget = true });
        popup.imageDark = dark.Add(new CanvasGroup());
        popup.imgMainBG = Theme.Icon(ItemIcons.Of(ItemKeyConstant.ADD_HOLE), 0, 110, 200);
        popup.btnClaim = Theme.Button(Tone.Go, -228, key: "claim", width: 320, onClick: popup.onClickClaim).Scale;
        var panel = Theme.Panel(Width, Height,
        [
            Theme.Picture("booster/glow", 0, 110, 340, 340).Node,
            popup.imgMainBG.Node,
            (popup.txtQuantity = Theme.Text(null, 130, 34, 140, 70, 52, Palette.White, outlined: true)).Node,
            (popup.txtNameBoost = Theme.Title(null, 0, -46, 520, 48)).Node,
            (popup.txtDescription = Theme.Body(null, 0, -126, 500, 90, 32)).Node,
            popup.btnClaim.Node,
        ], framed: true);
        panel.SetParent(root);
        Theme.Ribbon("booster_unlocked", 0, Height / 2 - 12, Width + 40).Node.SetParent(panel);
        popup.transformMain = panel;

        popup.transformEffect_1 = Theme.Sunburst(0, 70, 520).Node;
        popup.transformEffect_1.SetParent(root);
        popup.imageItem = Theme.Icon(ItemIcons.Of(ItemKeyConstant.ADD_HOLE), 0, 70, 200, root);
        var ring = Theme.Picture("booster/fx_ring", 0, 0, 220, 220);
        popup.transformEffect_2 = new Node("Landing", root) { ring.Node }.Sized(220, 220).Inactive();
        popup.transformEffect_2.Add(new LandingPop { Ring = ring });
        root.Add(popup);
        root.SetActive(false);
        return popup;
    }

    /// <summary>The ring where the icon lands on its button: it springs out and fades.</summary>
    sealed class LandingPop : Component
    {
        public Image Ring { get; init; } = null!;

        protected override void OnEnable()
        {
            var ring = Ring;
            Tweens.Kill(Node);
            Node.UniformScale = 0.4f;
            ring.Alpha = 1;
            Node.ScaleTo(1.2f, 0.3f, Ease.OutQuad);
            ring.FadeTo(0, 0.3f).SetTarget(Node);
        }
    }
}
