namespace Quorvandel.Platform;

/// <summary>A text shaped and broken into lines, ready to draw.</summary>
public sealed partial class TextLayout
{
}
