using System.Globalization;
using Quorvandel.Platform;
using static Quorvandel.Game.TrackingHelper;

namespace Quorvandel.Game;

/// <summary>
/// The catalogue of everything the game sells, read once a run from "config_shop_v3", with the two
/// purchase rules: a record's lifetime limit and, for the offer packs, one purchase a UTC day.
/// </summary>
public sealed class ShopHelper : Component
{
    public const string CountBuyKey = "count_buy_{0}";
    public const string LastBuyKey = "last_buy_{0}";
    const string ViewCounter = "view_iap";
    const string ViewSourceCounter = "view_source_";

    /// <summary>The records in the document's order.</summary>
    public static List<DataItemShop> listDataShop = [];

    /// <summary>True once a document has been read to its end.</summary>
    public static bool InitComplete;

    public static ShopHelper? instance;

    /// <summary>
    /// Builds the catalogue from the document's entries. An empty document changes nothing; one with
    /// an entry of no known kind is refused whole, so the offline copy can stand in.
    /// </summary>
    public static void ParseDataItemPack(List<object?>? entries)
    {
        Log.Debug("config_shop_v3: " + (entries == null ? "none" : JsonText.Write(entries)));
        if (entries is not { Count: > 0 }) return;
        var records = new List<DataItemShop>();
        foreach (var element in entries)
        {
            if (element is not Dictionary<string, object?> { Count: > 0 } entry || entry.GetInt("active") != 1) continue;
            var type = entry.GetString("type");
            var name = Enum.GetNames<TypeBuy>().FirstOrDefault(n => string.Equals(n, type, StringComparison.OrdinalIgnoreCase));
            if (name == null)
            {
                Log.Warning($"config_shop_v3: the entry {entry.GetInt("id")} has no kind of payment ('{type}'); the document is refused.");
                return;
            }
            var record = new DataItemShop
            {
                ID = entry.GetInt("id"),
                Key = entry.GetString("key"),
                Limit = entry.GetInt("limit"),
                TimeCountDown = entry.GetInt("time_cd"),
                SaleKey = entry.GetString("sale_key"),
                TypeBuy = Enum.Parse<TypeBuy>(name),
                IdPackage = entry.GetString("id_package"),
                GiftConfig = entry.GetList("gift"),
            };
            if (record.Limit > 0) record.CountBuy = GameUtils.GetIntPref(Key(CountBuyKey, record.ID));
            records.Add(record);
        }
        listDataShop = records;
        InitComplete = true;
    }

    /// <summary>The records that can still be bought, in catalogue order.</summary>
    public static List<DataItemShop> GetDataShop() => [.. listDataShop.Where(r => !r.IsSoldOut)];

    /// <summary>
    /// The first record of the id that can still be bought; with <paramref name="checkDay"/>, none
    /// when that id was bought on today's UTC date.
    /// </summary>
    public static DataItemShop? GetDataByID(int id, bool checkDay)
    {
        var record = listDataShop.FirstOrDefault(r => r.ID == id && !r.IsSoldOut);
        if (record == null || !checkDay) return record;
        return SameUtcDate(GameUtils.GetIntPref(Key(LastBuyKey, id)), GameUtils.GetUTCNow()) ? null : record;
    }

    /// <summary>Counts one purchase of the record and stamps its time; the counts reach the disk with the grant.</summary>
    public static DataItemShop UpdateDataAfterBuy(DataItemShop record)
    {
        if (record.Limit > 0)
        {
            record.CountBuy++;
            GameUtils.SaveDataPref(Key(CountBuyKey, record.ID), record.CountBuy);
        }
        GameUtils.SaveDataPref(Key(LastBuyKey, record.ID), GameUtils.GetUTCNow(), forceSave: true);
        return record;
    }

    /// <summary>Makes the store's object under the main controller, once a run.</summary>
    public static void InitData()
    {
        if (instance is { IsDestroyed: false } || MainGameController.Instance is not { } hub) return;
        instance = new Node(nameof(ShopHelper), hub.Node).Add<ShopHelper>();
    }

    /// <summary>
    /// The player owns the ad-free option from now on, this run and the next: no banner, no
    /// interstitial. A banner already up in a level goes at once.
    /// </summary>
    public static void SetRemoveAds()
    {
        GameStatic.IsRemoveAds = true;
        GameUtils.SaveDataPref(PrefConstant.REMOVE_ADS, 1, forceSave: true);
        AdsController.Instance?.HideBanner();
    }

    /// <summary>Counts a showing of a sales screen, in all and for its source, and reports it with the counts.</summary>
    public static void ReportView(string source)
    {
        TrackingUltis.CountLifeTime(ViewSourceCounter + source);
        TrackingUltis.CountLifeTime(ViewCounter);
        LogEvent("iap_view", [.. Conversion(source), new EventParam("id_level", Number(UserInfo.LevelPlayed))]);
    }

    /// <summary>The counts of views that a report of a sale carries, then its source.</summary>
    public static EventParam[] Conversion(string source) =>
    [
        new("convert_number", Number(TrackingUltis.GetCountLifeTime(ViewCounter))),
        new("convert_number_source", Number(TrackingUltis.GetCountLifeTime(ViewSourceCounter + source))),
        new("source", source),
    ];

    public static bool SameUtcDate(int a, int b) =>
        GameUtils.UnixTimeStampToDateTime(a).Date == GameUtils.UnixTimeStampToDateTime(b).Date;

    public static string Key(string format, int id) => string.Format(CultureInfo.InvariantCulture, format, id);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
