/*
 * Builds the hard-level warning in code and returns its component on an inactive root; Show sets
 * the gold and starts the timed close, but the caller has to activate the root.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PopupStartupWarningLevel
{
    /// <summary>A ribbon over the red sign in its breathing light, and the gold line under it.</summary>
    public static PopupStartupWarningLevel Build(Node canvas)
    {
        var glow = Theme.Picture("level/warning_glow", 0, 70, 340, 340);
        // Sits on the glow's own node because its Awake looks for the Graphic there and does
        // nothing without one.
        glow.Node.Add(new WarningLevelEffect());
        var gold = Theme.Text(null, 30, -150, 200, 80, 64, Palette.Gold, outlined: true, align: Align.Left);
        // With the pivot at the left middle, x = 30 is the box's left edge, so its 200 units run
        // from 30 to 230, beside the icon.
        gold.Node.Pivot = new System.Numerics.Vector2(0, 0.5f);
        var group = new CanvasGroup();
        var root = new Node("PopupStartupWarningLevel", canvas)
        {
            group,
            new Node("Backdrop") { new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop } }.Stretched(),
            new Node("Main")
            {
                glow.Node,
                Theme.Picture("level/warning_hard", 0, 70, 240, 240).Node,
                Theme.Ribbon("hard_level", 0, 250, 560).Node,
                Theme.Icon("icon/gold", -30, -150, 86).Node,
                gold.Node,
                new PopupAppear(),
            }.Sized(600, 600),
        }.Inactive();
        root.Stretched();
        var main = root.Child("Main")!;
        // Main cannot be referenced inside its own initializer, so PopupAppear receives it here.
        main.Get<PopupAppear>()!.transformMain = main;
        return root.Add(new PopupStartupWarningLevel { canvasGroup = group, txtGold = gold });
    }
}
