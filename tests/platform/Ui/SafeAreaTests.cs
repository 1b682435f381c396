using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class SafeAreaTests
{
    [Fact]
    public void PanelKeepsClearOfTheNotchAndFollowsTheWindow()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        var panel = new Node("safe", canvas);
        panel.Add<SafeAreaFitter>();
        Assert.Equal(new Rect(-400, -800, 800, 1600), UiRect.InParent(panel));

        // 54 pixels of notch at the top and 27 at the bottom; a pixel is 1600/1080 UI units.
        var view = ui.Engine.View;
        view.SafeArea = new Rect(0, 54, 540, 1080 - 54 - 27);
        ui.Frame();
        AssertNear(new Rect(-400, -760, 800, 1480), UiRect.InParent(panel));

        var changed = 0;
        view.Changed += () => changed++;
        view.SafeArea = view.Viewport;
        view.Resize(1200, 1500); // wider than a phone: a 930-pixel viewport between bars
        Assert.Equal(1, changed);
        AssertNear(new Rect(-496, -800, 992, 1600), UiRect.InParent(panel)); // refitted before any frame
    }

    static void AssertNear(Rect expected, Rect actual)
    {
        var d = Vector4.Abs(new Vector4(expected.X - actual.X, expected.Y - actual.Y, expected.Width - actual.Width, expected.Height - actual.Height));
        Assert.True(Math.Max(Math.Max(d.X, d.Y), Math.Max(d.Z, d.W)) < 0.01f, $"expected {expected}, got {actual}");
    }
}
