using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One node of the journey's map: its number on a sweet, locked beyond the next node, the level it
/// asks for, and its prize, which a node won can claim once, for free or multiplied by an advert.
/// </summary>
public sealed partial class SweetJourneyItem : Component
{
    const string Module = "sweet_journey";
    const string AdvertOccasion = "daily_reward";

    public Image imgLine = null!;
    public Image imgBox = null!;
    public Image imgNode = null!;
    public Text_ML txtID = null!;
    public ThemeButton btnClaimFree = null!;
    public ThemeButton btnAds = null!;
    public Text_ML txtBtnAds = null!;
    public Node transEff = null!;
    public Node transChecked = null!;
    public Node transLock = null!;
    public Node transRequired = null!;
    public Text_ML txtRequired = null!;
    public (Image Icon, Text_ML Text)[] goReward = [];
    public int ID;
    public int multiAds = 1;

    /// <summary>The map's pictures, by the names the node's states ask for.</summary>
    public Dictionary<string, string> sprites { get; } = new()
    {
        ["node0001"] = "journey/node_open",
        ["node0002"] = "journey/node_locked",
        ["box_20001"] = "journey/box_gold",
        ["box_20002"] = "journey/box_gift",
    };

    List<object?> gifts = [];

    protected override void Start()
    {
        btnClaimFree.OnClick = onClickClaimFree;
        btnAds.OnClick = onClickAds;
    }

    public void InitData(Dictionary<string, object?>? data)
    {
        ID = data.GetInt("id");
        txtID.Text = ID.ToString(CultureInfo.InvariantCulture);
        imgLine.Node.SetActive(ID != 1);
        // The path runs down to the node before, which stands on the other side.
        imgLine.Node.Scale = new System.Numerics.Vector2(ID % 2 == 0 ? -1 : 1, 1);
        Side(ID % 2 == 0 ? 1 : -1);

        var level = SweetJourneyHelper.EventLevel;
        var locked = level + 1 < ID;
        transLock.SetActive(locked);
        imgNode.Picture = Pictures.Get(sprites[locked ? "node0002" : "node0001"]);
        multiAds = data?.ContainsKey("ads") == true ? data.GetInt("ads") : 1;
        var required = data.GetInt("required_lv");
        transRequired.SetActive(required > 0);
        if (required > 0) txtRequired.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("lvl_with_num"), required);
        transEff.SetActive(ID == level + 1);
        gifts = data.GetList("gift") ?? [];

        foreach (var (icon, _) in goReward) icon.Node.SetActive(false);
        btnClaimFree.Node.SetActive(false);
        btnAds.Node.SetActive(false);
        // A recycled cell may have shown another node's box: a claimed node shows its own.
        imgBox.Picture = Pictures.Get(sprites[BoxOf(gifts, goReward.Length)]);
        if (SweetJourneyHelper.IsReceivedGift(ID))
        {
            transChecked.SetActive(true);
            return;
        }
        if (level >= ID)
        {
            btnClaimFree.Node.SetActive(true);
            if (multiAds != 1)
            {
                btnAds.Node.SetActive(true);
                txtBtnAds.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", multiAds);
            }
        }
        PlaceButtons();
        transChecked.SetActive(false);
        for (var i = 0; i < gifts.Count && i < goReward.Length; i++)
        {
            var gift = gifts[i] as Dictionary<string, object?>;
            var (icon, text) = goReward[i];
            icon.Node.SetActive(true);
            icon.Picture = Pictures.Get(ItemIcons.Of(gift.GetString("item") ?? ""));
            text.Text = ItemUtils.GetQuantityItem(gift, null);
        }
        PlaceRewards(Math.Min(gifts.Count, goReward.Length));
    }

    /// <summary>The gold box when every shown entry is gold (or none is shown), the gift box otherwise.</summary>
    static string BoxOf(List<object?> gifts, int slots) =>
        gifts.Take(slots).All(g => (g as Dictionary<string, object?>).GetString("item") == ItemKeyConstant.GOLD) ? "box_20001" : "box_20002";

    void onClickClaimFree() => Claim(1);

    void onClickAds()
    {
        if (GameManager.Existing<AdsController>() is not { } ads) return;
        var m = multiAds;
        ads.ProcessShowRewardVideo(() => Claim(m), null, AdvertOccasion);
    }

    /// <summary>
    /// Claims the node's prize m times over: once as a gift, and the rest as the advert's reward, which
    /// is what the reward popup shows.
    /// </summary>
    void Claim(int m)
    {
        if (SweetJourneyHelper.IsReceivedGift(ID)) return;
        foreach (var (icon, _) in goReward) icon.Node.SetActive(false);
        btnClaimFree.Node.SetActive(false);
        btnAds.Node.SetActive(false);
        transChecked.SetActive(true);
        transChecked.UniformScale = 0.4f;
        transChecked.ScaleTo(1.15f, 0.18f, Ease.OutBack).Then().ScaleTo(1, 0.1f);
        SweetJourneyHelper.ReceiveGift(ID);
        var source = string.Format(CultureInfo.InvariantCulture, "gift_{0}", ID);
        var advertSource = string.Format(CultureInfo.InvariantCulture, "gift_{0}_x{1}", ID, m);
        var shown = new List<object?>();
        foreach (var gift in gifts.OfType<Dictionary<string, object?>>())
        {
            var item = gift.GetString("item");
            var q = gift.GetInt("q");
            shown.Add(new Dictionary<string, object?> { ["item"] = item, ["q"] = m * q });
            if (q <= 0 || string.IsNullOrEmpty(item)) continue;
            UserInfo.AddItem(item, q, source, Module, GameEnums.IdSource.Passive);
            if (m > 1) UserInfo.AddItem(item, (m - 1) * q, advertSource, Module, GameEnums.IdSource.Adreward);
        }
        MainGameController.Instance?.ShowReceiveGift(shown, null, 1, Module);
        HomeController.Current?.ShowSweetJourneyNotice();
    }
}
