/*
 * Checks the visual widgets by the positions, scales and alphas they leave on their nodes: the
 * icon and text row, the guide, the squish and the popup entrance. Most tests let a GameHarness
 * run for a given time and then compare values; the squish curve is instead sampled by moving its
 * tween to chosen times. Widgets that start when shown are added to a node that is switched off,
 * so their clock starts only at SetActive(true), with the setup complete.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class VisualWidgetTests
{
    [Theory]
    [InlineData(LayoutGroupItem.TypeAlign.ImageLeft)]
    [InlineData(LayoutGroupItem.TypeAlign.ImageRight)]
    public void AnIconAndItsTextSpanTheMiddleWithTheSpacingBetween(LayoutGroupItem.TypeAlign align)
    {
        using var screen = new UiScreen();
        var node = new Node("price", screen.Canvas);
        // The icon's pivot differs by case, so its edges are worked out differently below: X is
        // its middle when it stands left, and its left edge when it stands right.
        var icon = new Node("icon", node) { Size = new Vector2(40, 40), Pivot = new Vector2(align == LayoutGroupItem.TypeAlign.ImageLeft ? 0.5f : 0, 0.5f) };
        var label = new Node("text", node) { Size = new Vector2(300, 50), Pivot = new Vector2(0, 0.5f) }.Add(new Label { FontSize = 40 });
        var item = node.Add(new LayoutGroupItem { icon = icon, txtFont = label, spacing = 10, _TypeAlign = align });
        item.SetText("1250");
        var textW = GameUtils.CaculateLengthOfText(label);
        // The row is as wide as the measured text, not the 300 wide node. With a text of 100 the
        // total is 150, from -75 to 75: icon left covers -75 to -35, and the text starts at -25.
        var total = 40 + textW + 10;
        var (iconLeft, iconRight) = align == LayoutGroupItem.TypeAlign.ImageLeft ? (icon.X - 20, icon.X + 20) : (icon.X, icon.X + 40);
        var (textLeft, textRight) = (label.Node.X, label.Node.X + textW);
        Assert.Equal(-total / 2, Math.Min(iconLeft, textLeft), 3);
        Assert.Equal(total / 2, Math.Max(iconRight, textRight), 3);
        Assert.Equal(10, align == LayoutGroupItem.TypeAlign.ImageLeft ? textLeft - iconRight : iconLeft - textRight, 3);
    }

    sealed class Guide : GuideHelpAnimation;

    [Fact]
    public void AGuideMayCloseFrom1Point1SecondsAndStartsAfreshEachTimeItShows()
    {
        using var game = new GameHarness();
        var node = new Node("guide", game.Root);
        node.SetActive(false);
        Node Element(string name) => new(name, node);
        var guide = node.Add(new Guide
        {
            transforms_1 = [Element("a")],
            transforms_3 = [Element("b"), Element("c")],
            transforms_5 = [Element("d")],
            transformTapToContinue = Element("tap"),
        });
        node.SetActive(true);
        game.Run(1.0);
        Assert.False(guide.CanClose());
        Assert.True(guide.transforms_5[0].ActiveSelf);
        game.Run(0.1);
        Assert.True(guide.CanClose());
        Assert.Equal(1, guide.transforms_5[0].UniformScale, 3);

        // Showing it again must reset both the closing time and the elements already revealed, so
        // the groups appear in turn once more.
        node.SetActive(false);
        node.SetActive(true);
        Assert.False(guide.CanClose());
        Assert.False(guide.transforms_3[0].ActiveSelf);
        game.Run(0.5);
        Assert.True(guide.transforms_3[1].ActiveSelf);
        Assert.False(guide.transforms_5[0].ActiveSelf);
    }

    /// <summary>
    /// Strength scales the distance from 1, not the scale itself: 0.65 is 0.35 below 1, and at half
    /// strength 0.175 below, so 0.825.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.65f, 1.35f, 0.8f)]
    [InlineData(0.5f, 0.825f, 1.175f, 0.9f)]
    public void ASquishSquashesStretchesSquashesAndSettles(float strength, float first, float second, float third)
    {
        using var game = new GameHarness();
        var node = new Node("item", game.Root);
        var squish = node.SquishItem(strength);
        float At(float t)
        {
            // Goto sets the tween to an absolute time, so no game frames are needed between
            // samples.
            squish.Goto(t);
            return node.UniformScale;
        }
        Assert.Equal(first, At(0.01f), 4);
        Assert.Equal(second, At(0.26f), 4);
        Assert.Equal(third, At(0.41f), 4);
        Assert.Equal(1, At(0.56f), 4);
    }

    [Fact]
    public void ASquishThatDoesNotOverlapPlaysOnceWhenCalledTwice()
    {
        using var game = new GameHarness();
        var node = new Node("item", game.Root);
        var other = new Node("other", game.Root);
        Assert.NotNull(node.SquishItemNoOverlap(1, 2));
        // Null means refused, because the first squish is still playing on this node. The block is
        // per node, so the other one may start, and it ends with the squish.
        Assert.Null(node.SquishItemNoOverlap(1, 2));
        Assert.NotNull(other.SquishItemNoOverlap());
        game.Run(1.2);
        Assert.NotNull(node.SquishItemNoOverlap());
    }

    [Fact]
    public void APopupSpringsInUnlessItsEntranceIsOff()
    {
        using var game = new GameHarness();
        foreach (var auto in new[] { true, false })
        {
            var node = new Node("popup", game.Root);
            node.SetActive(false);
            var veil = new Node("veil", game.Root).Add(new Image { Color = Color.Black.WithAlpha(0.7f) });
            node.Add(new EffectScalePopup { IsAuto = auto, imgDarkBG = veil });
            node.SetActive(true);
            // Read before any frame runs: the entrance must set its starting scale and veil at
            // once, or the popup would flash at full size.
            Assert.Equal(auto ? 0.85f : 1f, node.UniformScale, 3);
            Assert.Equal(auto ? 0.1f : 0.7f, veil.Alpha, 3);
            game.Run(0.1);
            if (auto) Assert.True(node.UniformScale > 1, "the spring overshoots");
            game.Run(0.3);
            Assert.Equal(1f, node.UniformScale, 3);
            // The veil returns to the alpha it was given, 0.7, not to fully opaque.
            Assert.Equal(0.7f, veil.Alpha, 3);
        }
    }
}
