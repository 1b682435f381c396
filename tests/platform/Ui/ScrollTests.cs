using System.Numerics;

namespace Quorvandel.Platform.Tests;

public sealed class ScrollTests
{
    /// <summary>A 400x600 viewport at the canvas centre whose content is a column of twenty 100-high buttons.</summary>
    static (ScrollView view, Button[] rows) ButtonList(UiFixture ui)
    {
        var viewport = UiFixture.Box(ui.Canvas("canvas"), "viewport", 0, 0, 400, 600);
        var content = new Node("content", viewport) { Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1) };
        var column = content.Add(new RowLayout { Vertical = true, Fit = FitToContent.Height });
        content.Width = 400;
        var rows = new Button[20];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = UiFixture.Box(content, $"row {i}", 0, 0, 400, 100).Add<Button>();
        column.LayoutNow();
        return (viewport.Add(new ScrollView { Content = content }), rows);
    }

    [Fact]
    public void DragOnAButtonScrollsTheListWithInertiaAndDoesNotClick()
    {
        using var ui = new UiFixture();
        var (view, rows) = ButtonList(ui);
        var clicked = 0;
        rows[2].OnClick.AddListener(() => clicked++);

        ui.Tap(0, 50); // row 2 spans 200 to 300 below the top, that is y 100 down to 0
        Assert.Equal(1, clicked);

        ui.Down(0, 50);
        ui.Frame();
        Assert.True(rows[2].IsPressed);
        for (var i = 1; i <= 6; i++)
        {
            ui.Move(0, 50 + 40 * i);
            ui.Frame();
        }
        Assert.False(rows[2].IsPressed); // the list took the press over
        var atRelease = view.Offset.Y;
        Assert.Equal(200, atRelease, 0.01f); // the first 40 units only crossed the drag threshold
        ui.Up(0, 290);
        ui.Frame(30);
        var glided = view.Offset.Y - atRelease;
        Assert.True(glided > 100, $"glided {glided}");
        ui.Frame(300);
        Assert.False(view.IsMoving);
        Assert.Equal(1, clicked);
        Assert.InRange(view.Offset.Y, atRelease + glided, view.MaxOffset.Y);
    }

    [Fact]
    public void EndsHoldTheWheelAndSpringBackFromADrag()
    {
        using var ui = new UiFixture();
        var (view, _) = ButtonList(ui);
        Assert.Equal(new Vector2(0, 1400), view.MaxOffset);

        ui.Engine.Pointer.Wheel(Vector2.Zero, 1); // towards the start: already there
        ui.Frame();
        Assert.Equal(0, view.Offset.Y, 0.01f);
        ui.Engine.Pointer.Wheel(Vector2.Zero, -2);
        ui.Frame();
        Assert.Equal(2 * view.WheelStep, view.Offset.Y, 0.01f);

        view.NormalizedPosition = new Vector2(0, 0); // the bottom end
        Assert.Equal(1400, view.Offset.Y, 0.01f);
        ui.Down(0, 0);
        ui.Move(0, 50);
        ui.Move(0, 350);
        ui.Frame();
        Assert.InRange(view.Offset.Y, 1401, 1699); // past the end, held back by the band
        ui.Up(0, 350);
        ui.Frame(60);
        Assert.Equal(1400, view.Offset.Y, 0.01f);
        Assert.False(view.IsMoving);
        Assert.Equal(new Vector2(0, 0), view.NormalizedPosition);
    }

    [Fact]
    public void ScrollToBringsANodeIntoViewOverTime()
    {
        using var ui = new UiFixture();
        var (view, rows) = ButtonList(ui);
        var heard = new List<Vector2>();
        view.OnValueChanged.AddListener(heard.Add);

        view.ScrollTo(rows[10].Node, 0.5f);
        ui.Frame(15);
        Assert.InRange(view.Offset.Y, 1, 749);
        ui.Frame(20);
        Assert.Equal(750, view.Offset.Y, 0.01f); // row 10's centre, 1050 down, at the view's centre
        view.ScrollTo(rows[19].Node);
        Assert.Equal(1400, view.Offset.Y, 0.01f); // as far as the end allows
        Assert.Equal(new Vector2(0, 0), heard[^1]);
    }
}
