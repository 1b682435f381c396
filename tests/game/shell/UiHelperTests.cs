/*
 * Covers the small helpers that screens use: cutting texts, greying and fading a subtree, fitting
 * a text to its box, finding avatars, vibrating on a tap and reading colours. The pure text and
 * colour helpers are checked from tables of inputs, while those that work on nodes get a
 * GameHarness and a few nodes each. The vibration test also changes static settings and has to put
 * them back for the tests that follow.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class UiHelperTests
{
    /// <summary>
    /// The limit includes the dots: at 6, three letters and three dots remain. A text exactly as
    /// long as the limit is left whole, and null becomes an empty text.
    /// </summary>
    [Theory]
    [InlineData("abcdefgh", 6, "abc...")]
    [InlineData("abcdefgh", 8, "abcdefgh")]
    [InlineData("", 5, "")]
    [InlineData(null, 5, "")]
    public void CutStringKeepsRoomForTheDots(string? text, int max, string expected) => Assert.Equal(expected, text.CutString(max));

    /// <summary>
    /// Eight letters become seven and a dot, so the cut name is no shorter than the full one.
    /// </summary>
    [Theory]
    [InlineData("Annabell", "Annabel.")]
    [InlineData("Annabel", "Annabel")]
    public void ANameLongerThanSevenIsCut(string name, string expected) => Assert.Equal(expected, GameUtils.FormatUserNameDisplay(name));

    [Fact]
    public void RestoringKeepsACustomGreyWhenAskedToAndTextsComeBackWithTheirOutlines()
    {
        using var game = new GameHarness();
        var node = new Node("button", game.Root);
        var image = node.Add(new Image());
        var caption = new Node("caption", node);
        var label = caption.Add(new Label { Text = "Go" });
        caption.Add(new Outline { Width = 4 });

        // Greying reaches the whole subtree and takes the caption's outline away; the width of 4
        // must come back later from the Outline component.
        node.ToGrey(value: new GameExtension.ValueGrey { GrayScaleAmount = 0.5f });
        Assert.Equal(0.5f, image.Grey);
        Assert.Equal(0, label.OutlineWidth);
        node.ToNormal(checkOtherMaterial: true);
        // A grey amount of the caller's own survives the checked restore on the image, while the
        // label is restored in the same call. Only the plain ToNormal clears both.
        Assert.Equal(0.5f, image.Grey);
        Assert.Equal(0, label.Grey);
        Assert.Equal(4, label.OutlineWidth);
        node.ToNormal();
        Assert.Equal(0, image.Grey);

        // Without a value the shared grey look is used, and the checked restore does remove that
        // one.
        node.ToGrey();
        Assert.Same(GameExtension.materialGray, image.GreyLookOf());
        node.ToNormal(checkOtherMaterial: true);
        Assert.Null(image.GreyLookOf());
        Assert.Equal(0, image.Grey);
    }

    [Fact]
    public void SubtreeAlphaLeavesOutlinesAloneUnlessAsked()
    {
        using var game = new GameHarness();
        var node = new Node("panel", game.Root);
        var label = node.Add(new Label { Text = "7/10" });
        var outline = node.Add(new Outline());
        node.SetAlpha(0.3f);
        Assert.Equal(0.3f, label.Alpha);
        Assert.Equal(1, outline.EffectColor.A);
        node.SetAlpha(0.6f, allowOutline: true);
        Assert.Equal(0.6f, outline.EffectColor.A);
        Assert.Equal(0.6f, label.OutlineColor.A);
    }

    [Fact]
    public void ATextThatFitsKeepsItsSizeAndOneThatDoesNotShrinksUntilItDoes()
    {
        using var game = new GameHarness();
        var label = new Node("name", game.Root) { Size = new(200, 50) }.Add(new Label());
        label.SetTextWithAutoSize("Ann", 40);
        Assert.Equal(40, label.FontSize);
        label.SetTextWithAutoSize("Bartholomew the Third", 40);
        Assert.True(label.FontSize < 40);
        Assert.True(GameUtils.CaculateLengthOfText(label) <= 200);
        // One size up must overflow, which proves the text was shrunk no further than needed.
        label.FontSize++;
        Assert.True(GameUtils.CaculateLengthOfText(label) > 200);
    }

    [Fact]
    public void AvatarsAreFoundByIdFromOneAndVibrationOnlyWhenAllowed()
    {
        using var game = new GameHarness();
        Assert.Equal("avatar/avatar_0001", GameUtils.GetSpriteAvatar(0)!.Name);
        Assert.Equal("avatar/avatar_0007", GameUtils.GetSpriteAvatar(7)!.Name);
        Assert.Null(GameUtils.GetSpriteAvatar(99));

        var lines = new List<string>();
        var level = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Debug;
        Log.AddSink((_, line) => lines.Add(line));
        try
        {
            GameStatic.AllowVirate = false;
            // The silent case comes first because the list is not cleared: a line logged earlier
            // would break this check. A null action is accepted and the tap still vibrates when
            // allowed.
            GameUtils.DelegatActionWithNormalSound(null)();
            Assert.DoesNotContain("vibrate", lines);
            GameStatic.AllowVirate = true;
            GameUtils.DelegatActionWithNormalSound(null)();
            Assert.Contains("vibrate", lines);
        }
        finally
        {
            GameStatic.AllowVirate = false;
            Log.MinimumLevel = level;
        }
    }

    /// <summary>
    /// Each pair of hex digits is divided by 255: 4D is 77, giving 0.302. Eight digits carry alpha
    /// last, six mean opaque, and an unreadable text gives zero in all four channels.
    /// </summary>
    [Theory]
    [InlineData("#FF4D6A", 1f, 0.302f, 0.416f, 1f)]
    [InlineData("#2B216080", 0.169f, 0.129f, 0.376f, 0.502f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    [InlineData("not a colour", 0f, 0f, 0f, 0f)]
    public void ColoursComeFromHtmlTexts(string html, float r, float g, float b, float a)
    {
        var c = ColorHelper.HexToColor(html);
        Assert.Equal((r, g, b, a), (MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3)));
    }
}
