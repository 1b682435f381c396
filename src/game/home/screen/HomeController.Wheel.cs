using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    public IconInHome btnWheel = null!;

    public IconInHome BtnWheel => btnWheel;

    /// <summary>The fortune wheel's icon in the left column, under the daily gift; its notice stands while a spin waits.</summary>
    IconInHome WheelIcon()
    {
        btnWheel = IconInHome.Build("btnWheel", "home/wheel", "fortune_wheel_icon");
        btnWheel.SetAction(GameUtils.DelegatActionWithNormalSound(onClickWheel));
        btnWheel.Node.Add(new WheelNotice { Home = this });
        return btnWheel;
    }

    static void onClickWheel()
    {
        GameEventManager.Instance?.ShowFortuneWheel();
        TrackingHelper.LogButtonClick(FortuneWheelHelper.FeatureKey, "home");
    }

    /// <summary>The model's word on whether a spin waits; a locked icon keeps its notice hidden.</summary>
    public void SetNotifyFortuneWheel(bool isShow) => btnWheel.TransformNotify.SetActive(isShow && !btnWheel.IsLocking());

    /// <summary>Locked below its level; open, it shows its name and the notice as the model last read it.</summary>
    void checkWheelOpen()
    {
        var level = GameUtils.GetRequireLevelFeature(FortuneWheelHelper.FeatureKey);
        if (!GameUtils.CheckLevel(level))
        {
            btnWheel.ShowLockLevel(level);
            btnWheel.TransformNotify.SetActive(false);
            return;
        }
        btnWheel.ShowMain(LanguageHelper.GetTextByKey("fortune_wheel_icon"));
        SetNotifyFortuneWheel(FortuneWheelHelper.HasSpin());
    }

    /// <summary>Keeps the icon's notice on the model's word for as long as home stands; the model outlives it.</summary>
    sealed class WheelNotice : Component
    {
        public HomeController Home { get; init; } = null!;

        protected override void Awake() => FortuneWheelHelper.OnNotify += Home.SetNotifyFortuneWheel;

        protected override void OnDestroy() => FortuneWheelHelper.OnNotify -= Home.SetNotifyFortuneWheel;
    }
}
