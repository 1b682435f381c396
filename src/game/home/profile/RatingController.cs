using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The rate-us popup: five stars, all lit as it opens, a rate button and a close button. Five stars
/// ask the store for its review flow when the game allows it; any rating or a close ends the popup.
/// </summary>
public sealed partial class RatingController : Component
{
    public const int MaxStar = 5;

    /// <summary>Set once the popup has been shown; the after-level queue offers it only before.</summary>
    public const string PREF_SHOW_RATING = "show_rating";

    public ThemeButton btnRate = null!;
    public ButtonScale btnClose = null!;

    /// <summary>The lit stars, one a slot from left to right.</summary>
    public List<Image> imagesStars = [];

    public int currentStar;

    /// <summary>One-shot: runs when the popup has opened.</summary>
    public static event Action? OnComplete;

    /// <summary>One-shot: runs when the popup closes, by rating or by its close button.</summary>
    public static event Action? OnClose;

    public void InitData()
    {
        Node.SetAsLastSibling();
        currentStar = MaxStar;
        showGUIByStar(currentStar);
        OneShot.Raise(ref OnComplete);
        TrackingHelper.LogEvent("view_pop_up");
    }

    public void SelectStar_Editor(int star)
    {
        currentStar = star;
        showGUIByStar(star);
    }

    /// <summary>The first <paramref name="star"/> stars light up with a pop, all together; the rest go out.</summary>
    void showGUIByStar(int star)
    {
        foreach (var image in imagesStars) image.Node.SetActive(false);
        for (var i = 0; i < star && i < imagesStars.Count; i++)
        {
            var node = imagesStars[i].Node;
            node.SetActive(true);
            Tweens.Kill(node);
            node.UniformScale = 1;
            node.ScaleTo(1.2f, 0.1f, Ease.Linear).Then().ScaleTo(1, 0.1f, Ease.Linear);
        }
    }

    public void onRate()
    {
        TrackingHelper.LogEvent("rating_success", new TrackingHelper.EventParam("star", currentStar));
        if (currentStar == MaxStar && GameStatic.AllowIAR)
        {
            TrackingHelper.LogEvent("call_inappreview");
            MainGameController.Instance?.GetReviewModule();
        }
        OneShot.Raise(ref OnClose);
        Node.SetActive(false);
    }

    public void onClose()
    {
        OneShot.Raise(ref OnClose);
        Node.SetActive(false);
        TrackingHelper.LogEvent("close_pop_up");
    }

    protected override void OnDisable()
    {
        foreach (var image in imagesStars)
        {
            Tweens.Kill(image.Node);
            image.Node.SetActive(false);
        }
    }
}
