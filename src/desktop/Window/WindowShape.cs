namespace Quorvandel.Desktop;

/// <summary>Where the window first opens: portrait, a phone's 1:2, as tall as the desktop allows.</summary>
static class WindowShape
{
    /// <summary>Room left for the window's title bar and frame, which the usable area does not count.</summary>
    const int FrameRoom = 48;

    public static (int x, int y, int width, int height) Fit(int usableX, int usableY, int usableWidth, int usableHeight)
    {
        var height = Math.Max(320, usableHeight - FrameRoom);
        var width = height / 2;
        if (width > usableWidth)
        {
            width = Math.Max(160, usableWidth);
            height = width * 2;
        }
        return Centre(usableX, usableY, usableWidth, usableHeight, width, height);
    }

    /// <summary>A window of the given size, centred on the usable area.</summary>
    public static (int x, int y, int width, int height) Centre(int usableX, int usableY, int usableWidth, int usableHeight, int width, int height)
    {
        var x = usableX + Math.Max(0, (usableWidth - width) / 2);
        // The window's position is that of its inside: keep the title bar's room above it.
        var spare = Math.Max(0, usableHeight - height);
        var y = usableY + (spare + Math.Min(spare, FrameRoom)) / 2;
        return (x, y, width, height);
    }
}
