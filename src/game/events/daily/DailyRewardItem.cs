using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One of the day's four advert gifts in the popup. Only the next gift in order offers its button;
/// those before it show as taken and those after it as locked.
/// </summary>
public sealed partial class DailyRewardItem : Component
{
    public Image imgGold = null!;
    public Text_ML txtReward = null!;
    public ThemeButton btnAds = null!;
    public Node transLock = null!;
    public Node transReceived = null!;

    /// <summary>Raised with the slot's id once its advert has been watched through.</summary>
    public Action<int>? OnClickAdsReward;

    public int ID;

    public Image ImgGold => imgGold;

    protected override void Awake() => btnAds.OnClick = onClickAds;

    /// <summary>Shows the slot's gift (the first entry's amount) and where the day has got to.</summary>
    public void Init(Dictionary<string, object?>? dataItem, int curProgress)
    {
        var first = dataItem.GetListWithDictionary("gift")?.FirstOrDefault();
        txtReward.Text = first.GetInt("q").ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateProgress(curProgress + 1);
    }

    /// <summary><paramref name="progress"/> is the number of the gift that can be taken next.</summary>
    public void UpdateProgress(int progress)
    {
        btnAds.Node.SetActive(progress == ID);
        transLock.SetActive(progress < ID);
        transReceived.SetActive(ID < progress);
    }

    public void onClickAds()
    {
        // Hidden at once, so a second press cannot ask for a second advert.
        btnAds.Node.SetActive(false);
        if (AdsController.Instance is { } ads) ads.ProcessShowRewardVideo(onAdsEarn, onAdsCancel, DailyRewardHelper.FeatureKey);
        else onAdsCancel();
    }

    public void onAdsEarn() => OnClickAdsReward?.Invoke(ID);

    public void onAdsCancel() => btnAds.Node.SetActive(true);
}

/// <summary>A chest of the milestone bar: shut until the bar reaches its <see cref="ID"/>, open after.</summary>
public sealed class DailyRewardProgressItem
{
    public int ID;
    public Image ImgReward = null!;
    public Image ImgReward_Opened = null!;

    /// <summary>The glow of its opening, inside the chest's moving parent.</summary>
    public Node TransEff = null!;

    public Text_ML TxtMile = null!;
}
