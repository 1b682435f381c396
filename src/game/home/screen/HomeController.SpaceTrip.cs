using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    public IconInHome btnSpaceTrip = null!;

    public IconInHome BtnSpaceTrip => btnSpaceTrip;

    /// <summary>The pinball's icon in the left column: a rocket in space, its badge the balls held.</summary>
    IconInHome SpaceTripIcon()
    {
        btnSpaceTrip = IconInHome.Build("btnSpaceTrip", "pinball/icon", "pinball_title");
        var badge = btnSpaceTrip.TransformNotify;
        badge.Get<Image>()!.Picture = Pictures.Get("ui/badge_count");
        badge.Get<Image>()!.Type = ImageType.Sliced;
        badge.Width = 56;
        var count = Theme.Text(null, 0, 2, 48, badge.Height, 26, Palette.White, outlined: true);
        count.Node.SetParent(badge);
        btnSpaceTrip.SetAction(onClickPlayPinBall);
        return btnSpaceTrip;
    }

    /// <summary>Home's buttons step aside, then the table opens; closing it brings them back.</summary>
    void onClickPlayPinBall()
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
        homeAnimation.HideButtonWithTween(() => MainGameController.Instance?.ShowPinBall(), null);
        TrackingHelper.LogButtonClick(PinBallHelper.FeatureKey, "home");
    }

    /// <summary>Locked below its level, with its badge hidden; open, its name and the balls held.</summary>
    void checkSpaceTripGate()
    {
        var level = GameUtils.GetRequireLevelFeature(PinBallHelper.FeatureKey);
        if (!GameUtils.CheckLevel(level)) btnSpaceTrip.ShowLockLevel(level);
        else btnSpaceTrip.ShowMain(LanguageHelper.GetTextByKey("pinball_title"));
        PinBallHelper.ShowNotify();
    }
}
