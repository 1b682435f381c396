/*
 * Checks how the canvas adapts to the screen: the choice between matching width and height, the
 * reaction to a resize and the pick of the UI camera. The first test calls the pure choice
 * function with set sizes. The others build nodes under a harness and read the values the helpers
 * leave on them.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class ScreenFitTests
{
    /// <summary>
    /// At 2.4 times as tall as wide the match is 0.4, and at 2.2 it is the default 0.5. A square
    /// screen gives 1 even with both flags set. The custom 0.9 needs both flags; either one alone
    /// leaves the default.
    /// </summary>
    [Theory]
    [InlineData(1000, 2400, false, false, 0.4f)]
    [InlineData(1000, 2200, false, false, 0.5f)]
    [InlineData(1000, 1000, true, true, 1f)]
    [InlineData(1000, 2200, true, true, 0.9f)]
    [InlineData(1000, 2200, false, true, 0.5f)]
    [InlineData(1000, 2200, true, false, 0.5f)]
    public void ChoosesTheMatchFromTheScreensShape(int width, int height, bool cutScreen, bool useCustom, float expected) =>
        Assert.Equal(expected, CanvasScalerHelper.ChooseMatch(width, height, cutScreen, 0.5f, useCustom, 0.9f), 5);

    [Fact]
    public void AResizeIsHeardOnceAndTheCanvasRescales()
    {
        using var game = new GameHarness();
        var heard = 0;
        void Count() => heard++;
        ResolutionChangeListener.OnResolutionChange += Count;
        try
        {
            ResolutionChangeListener.Instance!.Initialize();
            var canvas = new Node("Canvas", game.Root).Add(new Canvas { MatchWidthOrHeight = 0.5f });
            canvas.Node.Add(new CanvasScalerHelper());
            game.Frame();
            Assert.Equal(0.5f, canvas.MatchWidthOrHeight);

            // 2.4 times as tall as wide: the view keeps a phone's shape, the canvas leans towards the width.
            game.Engine.View.Resize(500, 1200);
            // Repeating the same size raises no second event.
            game.Engine.View.Resize(500, 1200);
            Assert.Equal(1, heard);
            Assert.Equal(0.4f, canvas.MatchWidthOrHeight, 5);
            var viewport = game.Engine.View.Viewport;
            var byWidth = viewport.Width / 800;
            var byHeight = viewport.Height / 1600;
            // The reference size is 800 by 1600. A match of 0.4 weighs the width scale by 0.6 and
            // the height scale by 0.4, as exponents.
            var pixelsPerUi = MathF.Pow(byWidth, 0.6f) * MathF.Pow(byHeight, 0.4f);
            Assert.Equal(viewport.Height / pixelsPerUi, canvas.Node.Height, 1);
            Assert.Equal(viewport.Width / pixelsPerUi, canvas.Node.Width, 1);

            game.Engine.View.Resize(900, 900);
            Assert.Equal(2, heard);
            Assert.Equal(1f, canvas.MatchWidthOrHeight);
            // At match 1 only the height counts, so the canvas is exactly its reference height.
            Assert.Equal(1600, canvas.Node.Height, 3);
        }
        finally
        {
            // The event is static, so a handler left behind would outlive this test.
            ResolutionChangeListener.OnResolutionChange -= Count;
        }
    }

    [Fact]
    public void AUiCameraIsPickedByItsTagAndKeptWhenNoneIsLoaded()
    {
        using var game = new GameHarness();
        var camera = new Node("UiCamera", game.Root) { Tag = CanvasCameraHelper.UiCameraTag };
        var node = new Node("Canvas", game.Root);
        node.Add<Canvas>();
        var helper = node.Add(new CanvasCameraHelper { specialTagCamera = "ui" });
        // Adding the helper is enough to pick the camera; initCamera has not been called here.
        Assert.Same(camera, helper.WorldCamera);
        camera.Destroy();
        // No tagged camera is left to find, so the search keeps the earlier reference.
        helper.initCamera();
        Assert.Same(camera, helper.WorldCamera);
        helper.specialTagCamera = "";
        helper.initCamera();
        Assert.Null(helper.WorldCamera);
    }
}
