/*
 * Builds the theme sheet on a fresh canvas and checks it in two ways: by measuring its texts and
 * buttons, and by rendering it to a PNG. Both tests go through Sheet, which resets the game data,
 * sizes the view, builds the sheet and runs the game on, so they look at a layout that has
 * settled.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class ThemeSheetTests
{
    /// <summary>The sheet on a canvas, its entrances played out.</summary>
    static Node Sheet(GameHarness game, int width, int height)
    {
        // Other tests swap the game data for tables of their own.
        GameDataSO.Instance = GameDataSO.FromContent();
        game.Engine.View.Resize(width, height);
        var canvas = new Node("Canvas", game.Root);
        canvas.Add<Canvas>();
        var sheet = ThemeSheet.Build(canvas);
        game.Run(1);
        return sheet;
    }

    [Fact]
    public void EveryTextFitsItsBoxAtReadableSizesAndEveryTargetIsBigEnough()
    {
        using var game = new GameHarness();
        var sheet = Sheet(game, 540, 1080);
        foreach (var key in sheet.FindAll<LocalizedKey>())
            Assert.True(LanguageHelper.dataLanguage!.ContainsKey(key.key), $"No text for '{key.key}'");
        var labels = sheet.FindAll<Label>();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            if (label.Text.Length == 0) continue;
            var layout = label.Layout;
            Assert.True(layout.FontSize >= Theme.MinText, $"'{label.Text}' is set at {layout.FontSize}");
            // Half a unit of slack: a text 100.4 wide passes in a box of 100, one of 100.6 fails.
            Assert.True(layout.Size.X <= label.Node.Width + 0.5f && layout.Size.Y <= label.Node.Height + 0.5f,
                $"'{label.Text}' ({layout.Size}) overflows its box {label.Node.Size}");
        }
        foreach (var button in sheet.FindAll<ButtonScale>())
            Assert.True(button.Node.Width >= 72 && button.Node.Height >= 72, $"'{button.Node.Name}' is {button.Node.Size}");
    }

    [Theory]
    [InlineData(540, 1080)]
    [InlineData(1080, 2160)]
    public void RendersThroughTheRealRenderer(int width, int height)
    {
        using var game = new GameHarness();
        Sheet(game, width, height);
        var png = Renderer.RenderPng(game.Engine);
        var dir = Path.Combine(AppContext.BaseDirectory, "theme-shots");
        Directory.CreateDirectory(dir);
        // Written before the size check, so a picture that fails it can still be looked at. The
        // dimensions in the name keep the two cases from overwriting each other.
        File.WriteAllBytes(Path.Combine(dir, $"theme_sheet_{width}x{height}.png"), png);
        Assert.True(png.Length > 10_000);
    }
}
