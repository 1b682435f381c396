namespace Quorvandel.Game;

/// <summary>How a catalogue record is paid for. Only <see cref="IAP"/> records have a working button.</summary>
public enum TypeBuy
{
    ADS = 0,
    IAP = 1,
    BUY = 2,
}

/// <summary>One record of the shop's catalogue: what is sold under an id, how often, and what one purchase grants.</summary>
public sealed class DataItemShop
{
    public int ID;

    /// <summary>Carried from the document; nothing reads it.</summary>
    public string? Key;

    /// <summary>Purchases allowed over the install's lifetime; 0 or less is no limit.</summary>
    public int Limit;

    /// <summary>Carried from the document; nothing reads it.</summary>
    public int TimeCountDown;

    /// <summary>Carried from the document; nothing reads it.</summary>
    public string? SaleKey;

    public TypeBuy TypeBuy;

    /// <summary>The record's product id, sent with the purchase button's report.</summary>
    public string? IdPackage;

    /// <summary>Never filled from the document.</summary>
    public List<object?> CostTrade = [];

    /// <summary>What one purchase grants: item entries {"item", "q"}.</summary>
    public List<object?>? GiftConfig;

    /// <summary>Purchases so far; only counted for a record with a limit.</summary>
    public int CountBuy;

    public bool IsSoldOut => Limit > 0 && CountBuy >= Limit;
}
