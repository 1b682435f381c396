using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The twelve colours that screws and boxes share; a star screw's id (colour + 1000) maps to its colour's.</summary>
public static class ToolColorStatic
{
    public static readonly Dictionary<int, string> DicAllColor = new()
    {
        [1] = "#EBBD04",
        [2] = "#9FD100",
        [3] = "#F85205",
        [4] = "#FF0000",
        [5] = "#00D1FF",
        [6] = "#0209CE",
        [7] = "#8C29F8",
        [8] = "#E20F7D",
        [9] = "#52607E",
        [10] = "#1CD89F",
        [11] = "#CCCCEA",
        [12] = "#C68FFF",
    };

    /// <summary>The colour of a colour id or screw id; black for any other.</summary>
    public static Color Of(int id) => DicAllColor.TryGetValue(id % 1000, out var hex) ? Color.Hex(hex) : Color.Hex("#000000");
}
