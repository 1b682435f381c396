/*
 * Renders a green plate with CutOut nodes over it and samples pixels to see where the holes fall:
 * a hole shows Renderer.BarColor, the colour behind the plate, and the rest stays green. The same
 * screen is rendered twice, first with the cut-outs on and then with two of them switched off,
 * when their holes must be filled again.
 */
using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform.Tests;

[Collection(nameof(DrawingCollection))]
public sealed class CutOutTests
{
    static readonly SKColor Green = new(0x4C, 0xC9, 0x3B);

    static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 8 && Math.Abs(a.Green - b.Green) <= 8 && Math.Abs(a.Blue - b.Blue) <= 8;

    [Fact]
    public void AnEnabledCutOutLeavesItsOvalOutOfItsTargetsOnly()
    {
        var screen = new TestScreen();
        var plate = screen.Add("plate", 0, 0, 600, 400).Add(new Image { Picture = TestScreen.Art("plain"), Color = Color.Hex("#4CC93B") });
        screen.Add("other", 0, -500, 600, 200).Add(new Image { Picture = TestScreen.Art("plain"), Color = Color.Hex("#4CC93B") });
        // The circle's radius is 50: a point 40 to the side is inside it, but (38, 38) lies about
        // 54 from the centre.
        var round = screen.Add("round", -150, 0, 100, 100).Add(new CutOut { Targets = [plate] });
        // A long oval turned upright: taller than wide on the screen.
        var turned = screen.Add("turned", 150, 0, 200, 60);
        // Turned, the oval reaches 30 sideways and 100 up and down, so (0, 90) is cut while (45,
        // 0), which it would cover unturned, is not.
        turned.Rotation = 90;
        turned.Add(new CutOut { Targets = [plate] });
        // A cut-out aimed at one graphic does not pierce another under it.
        screen.Add("miss", 0, -500, 100, 100).Add(new CutOut { Targets = [plate] });

        using (var frame = screen.Render())
        {
            Assert.True(Near(TestScreen.At(frame, -150, 0), Renderer.BarColor));
            Assert.True(Near(TestScreen.At(frame, -150 + 40, 0), Renderer.BarColor));
            Assert.True(Near(TestScreen.At(frame, -150 + 38, 38), Green)); // outside the circle, inside its box
            Assert.True(Near(TestScreen.At(frame, 150, 90), Renderer.BarColor));
            Assert.True(Near(TestScreen.At(frame, 150 + 45, 0), Green));
            Assert.True(Near(TestScreen.At(frame, 0, 0), Green));
            Assert.True(Near(TestScreen.At(frame, 0, -500), Green));
            TestScreen.Save(frame, "cut-outs.png");
        }

        // One is switched off through its component and the other through its node; either must
        // end the cut.
        round.Enabled = false;
        turned.SetActive(false);
        using (var frame = screen.Render())
        {
            Assert.True(Near(TestScreen.At(frame, -150, 0), Green));
            Assert.True(Near(TestScreen.At(frame, 150, 90), Green));
        }
    }
}
