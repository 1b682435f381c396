namespace Quorvandel.Game;

/// <summary>The picture of each reward item, by its key.</summary>
public static class ItemIcons
{
    static readonly Dictionary<string, string> pictures = new()
    {
        [ItemKeyConstant.GOLD] = "icon/gold",
        [UserInfo.SCREW_SHAPE] = "icon/screw_token",
        [UserInfo.CLOVER] = "icon/clover",
        [ItemKeyConstant.SPACETRIP_BALL] = "icon/ball",
        [ItemKeyConstant.LIFE_INFINITY] = "icon/life_infinity",
        [ItemKeyConstant.ADD_HOLE] = "icon/add_hole",
        [ItemKeyConstant.HAMMER] = "icon/hammer",
        [ItemKeyConstant.MAGNET] = "icon/magnet",
        [ItemKeyConstant.DOUBLE_BOX] = "icon/double_box",
        [ItemKeyConstant.TIME] = "icon/time",
    };

    /// <summary>The item's own picture; an item the game has no picture for shows as a gift.</summary>
    public static string Of(string key) => pictures.GetValueOrDefault(key, "icon/gift");
}
