using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    const string NoAdsTweenId = "alertNoAds";

    PopupAlertWifi? alertWifi;
    Node? alertNoAds;

    /// <summary>A short notice that rises and fades; every call makes a new one, so notices can overlap.</summary>
    public void ShowBubbleAlert(string text)
    {
        var toast = Theme.Toast();
        toast.Node.SetParent(Node);
        toast.Node.Position = Vector2.Zero;
        toast.Node.UniformScale = NoticeScale(0.75f, 0.8f, 1f);
        toast.Label.RichText = true;
        toast.Text = text;
        var label = toast.Label;
        var sequence = new Sequence();
        sequence.Append(toast.Node.MoveYTo(70, 1.3f));
        sequence.Insert(0, label.FadeTo(0, 0.8f).SetDelay(0.5f).OnComplete(toast.Node.Destroy));
        foreach (var graphic in toast.Node.FindAll<Graphic>())
            if (graphic != label) sequence.Insert(0, graphic.FadeTo(0, 0.8f).SetDelay(0.5f));
    }

    /// <summary>
    /// The notice that no rewarded advert is ready. A repeat in its first third leaves it be; one
    /// before it starts fading restarts it from where it is; a later one restarts it from nothing.
    /// </summary>
    public void ShowBubbleAlertNoAds()
    {
        if (alertNoAds == null)
        {
            var toast = Theme.Toast("no_video_available");
            alertNoAds = toast.Node;
            alertNoAds.Add(new CanvasGroup());
            alertNoAds.SetParent(Node);
        }
        alertNoAds.SetActive(true);
        var target = alertNoAds.Get<CanvasGroup>()!;
        alertNoAds.Position = new Vector2(0, -4);
        alertNoAds.UniformScale = NoticeScale(0.8f, 0.9f, 1f);
        var running = Tweens.PlayingById(NoAdsTweenId);
        foreach (var tween in running)
        {
            var share = tween.ElapsedPercentage(includeLoops: true);
            if (share < 0.33f) return;
            if (share < 0.8f)
            {
                Tweens.KillById(NoAdsTweenId);
                PlayNoAds(target);
                return;
            }
        }
        Tweens.KillById(NoAdsTweenId);
        target.Alpha = 0;
        PlayNoAds(target);
    }

    void PlayNoAds(CanvasGroup target)
    {
        var notice = alertNoAds!;
        new Sequence()
            .Append(target.FadeTo(1, 0.33f))
            .AppendInterval(1.66f)
            .Append(target.FadeTo(0, 0.33f))
            .AppendCallback(() => notice.SetActive(false))
            .SetId(NoAdsTweenId);
    }

    // Taller screens show notices a little smaller, so they keep their share of the width.
    static float NoticeScale(float tallest, float tall, float normal)
    {
        var view = Engine.Current!.View;
        var ratio = view.PixelHeight / (float)view.PixelWidth;
        return ratio >= 2.5f ? tallest : ratio >= 2.22f ? tall : normal;
    }

    /// <summary>The no-connection alert; its OK runs <paramref name="onSuccess"/>.</summary>
    public void ShowAlertWifi(Action? onSuccess)
    {
        alertWifi ??= PopupAlertWifi.Make(Node);
        alertWifi.Node.SetActive(true);
        alertWifi.onClickOkay = onSuccess;
    }

    public void HideAlertWifi() => alertWifi?.Node.SetActive(false);

    /// <summary>
    /// After a five-star rating: asks for the store's review flow. There is no store review here, so
    /// the request and its end are only logged, as any failure of it would be.
    /// </summary>
    public void GetReviewModule()
    {
        if (!GameStatic.AllowIAR) return;
        Log.Info("review: requested the store's review flow");
    }
}
