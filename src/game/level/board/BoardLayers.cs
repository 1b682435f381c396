using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Where the board's pieces sit in physics and in the drawing order. A plate of layer n touches only
/// the plates and seated screws of layer n, so each layer has a category for its plates and one for
/// its screws; 31 categories leave room for 15 layers.
/// </summary>
public static class BoardLayers
{
    public const int Max = 15;

    /// <summary>Sorting layers: the board's back, the board and the box road, and what flies above both.</summary>
    public const int Background = 0;
    public const int Game = 1;
    public const int GameUI = 2;

    /// <summary>The level screen's furniture over the board: its bar, counters, guides and popups.</summary>
    public const int Screen = 3;

    /// <summary>Orders on <see cref="Game"/> above every plate layer: the road, the boxes and the spare holes.</summary>
    public const int TopOrder = 20000;

    public static int PlateBit(int layer) => Physics2D.CategoryBit(layer - 1);

    public static int ScrewBit(int layer) => Physics2D.CategoryBit(Max + layer - 1);

    /// <summary>The plates of every layer in front of this one: what can cover a screw of it.</summary>
    public static int PlatesAbove(int layer)
    {
        var mask = 0;
        for (var l = layer + 1; l <= Max; l++) mask |= PlateBit(l);
        return mask;
    }

    /// <summary>A plate's drawing order, from its layer.</summary>
    public static int ShapeOrder(int layer) => layer * 1000;

    /// <summary>A seated screw draws above its plate, the lower of two screws on top.</summary>
    public static int ScrewOrder(int shapeOrder, float worldY) => shapeOrder + 50 - (int)(worldY * 10);
}
