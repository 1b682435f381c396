namespace Quorvandel.Game;

/// <summary>
/// Currencies and boosters. Each change saves the record at once; grants report <c>res_earn</c> and
/// spends <c>res_burn</c>. Nothing stops a counter from going below 0: callers test the balance first.
/// </summary>
public static partial class UserInfo
{
    public const string SCREW_SHAPE = "screw_shape";
    public const string CLOVER = "clover";

    public static void AddGold(int value, string? source, string? module, GameEnums.IdSource idSource) =>
        Earn(ref Gold, value, ItemKeyConstant.GOLD, module, idSource);

    public static void RemoveGold(int value, string? reason, string? module) => Burn(ref Gold, value, ItemKeyConstant.GOLD);

    public static void AddScrewShape(int value, string? source, string? module, GameEnums.IdSource idSource) =>
        Earn(ref ScrewShape, value, SCREW_SHAPE, module, idSource);

    /// <summary>Spending decoration screws is not reported.</summary>
    public static void RemoveScrewShape(int value, string? reason, string? module)
    {
        ScrewShape -= value;
        SaveData();
    }

    public static void AddClover(int value, string? source, string? module, GameEnums.IdSource idSource) =>
        Earn(ref Clover, value, CLOVER, module, idSource);

    public static void RemoveClover(int value, string? reason, string? module) => Burn(ref Clover, value, CLOVER);

    public static void AddSpaceTripBall(int value, string? source, string? module, GameEnums.IdSource idSource)
    {
        Earn(ref SpaceTripBall, value, ItemKeyConstant.SPACETRIP_BALL, module, idSource);
        PinBallHelper.ShowNotify();
    }

    public static void RemoveSpaceTripBall(int value, string? reason, string? module) =>
        Burn(ref SpaceTripBall, value, ItemKeyConstant.SPACETRIP_BALL);

    static void Earn(ref int counter, int value, string resource, string? module, GameEnums.IdSource idSource)
    {
        counter += value;
        SaveData();
        TrackingHelper.LogResEarn(resource, value, idSource, module);
    }

    static void Burn(ref int counter, int value, string resource)
    {
        counter -= value;
        SaveData();
        TrackingHelper.LogResBurn(resource, value);
    }

    /// <summary>Grants each entry with an item key and a quantity above 0, in order; others are skipped.</summary>
    public static void AddGift(List<object?>? listGift, string? source, string? module, GameEnums.IdSource idSource)
    {
        if (listGift == null) return;
        foreach (var entry in listGift)
        {
            var gift = entry as Dictionary<string, object?>;
            var item = gift.GetString("item");
            var quantity = gift.GetInt("q");
            if (quantity > 0 && !string.IsNullOrEmpty(item))
                AddItem(item, quantity, source, module, idSource);
        }
    }

    /// <summary>The one grant rule: counters by their key, seconds of infinite lives, or a booster quantity.</summary>
    public static void AddItem(string? itemKey, int amount, string? source, string? module, GameEnums.IdSource idSource)
    {
        switch (itemKey)
        {
            case null or "":
                return;
            case ItemKeyConstant.GOLD:
                AddGold(amount, source, module, idSource);
                UserInfoUI.Current?.UpdateGold();
                return;
            case SCREW_SHAPE:
                AddScrewShape(amount, source, module, idSource);
                return;
            case CLOVER:
                AddClover(amount, source, module, idSource);
                return;
            case ItemKeyConstant.SPACETRIP_BALL:
                AddSpaceTripBall(amount, source, module, idSource);
                return;
            case ItemKeyConstant.LIFE_INFINITY:
                // From the end of a running period, or from now.
                InfinityLifeTime += amount;
                UserInfoUI.Current?.UpdateLife();
                return;
        }
        ListItem ??= [];
        var matched = false;
        foreach (var entry in Entries(itemKey))
        {
            entry["q"] = entry.GetInt("q") + amount;
            matched = true;
        }
        if (!matched) ListItem.Add(Entry(itemKey, amount));
        TrackingHelper.LogResEarn(itemKey, amount, idSource, module);
        SaveData();
    }

    /// <summary>Uses one of a booster, never going below 0; reported and saved even when there was none.</summary>
    public static void UseItem(string itemKey)
    {
        foreach (var entry in Entries(itemKey))
            entry["q"] = Math.Max(0, entry.GetInt("q") - 1);
        TrackingHelper.LogResBurn(itemKey, 1);
        SaveData();
    }

    /// <summary>How many of the item the player owns: a counter, or the first booster entry's quantity.</summary>
    public static int GetItemByKey(string itemKey) => itemKey switch
    {
        ItemKeyConstant.GOLD => Gold,
        SCREW_SHAPE => ScrewShape,
        CLOVER => Clover,
        ItemKeyConstant.SPACETRIP_BALL => SpaceTripBall,
        _ => Entries(itemKey).FirstOrDefault().GetInt("q"),
    };

    static IEnumerable<Dictionary<string, object?>> Entries(string itemKey)
    {
        if (ListItem == null) yield break;
        foreach (var entry in ListItem)
            if (entry is Dictionary<string, object?> item && item.GetString("item") == itemKey)
                yield return item;
    }
}
