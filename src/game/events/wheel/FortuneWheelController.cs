using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The fortune wheel's popup: the disc of eight gift sectors, the pointer that ticks as the disc's
/// marks pass it, the ring of chasing lights, and the free or advert spin button. A spin is picked
/// and granted at once, then the disc turns for five seconds to the granted sector and the reward
/// popup shows it. Nothing closes or spins again while the disc turns.
/// </summary>
public sealed partial class FortuneWheelController : Component
{
    public const string nameModule = "fortune_wheel";
    public const float SpinSeconds = 5;

    /// <summary>Nine full turns past the sector's own angle.</summary>
    public const float ExtraTurns = 3240;

    public ThemeButton BtnSpin = null!;
    public ThemeButton BtnFree = null!;
    public Text_ML txtFree = null!;
    public Text_ML txtTimeRemainFree = null!;
    public Node transCircleGift = null!;
    public Node transArrow = null!;
    public List<FortuneWheelSlot> listItemsWheel = [];
    public List<Image> imgLightPoint = [];
    public ThemeButton btnAdsMulti = null!;
    public Text_ML txtMulti = null!;
    public CanvasGroup cgUserItem = null!;
    public List<Image> imgUserItems = [];
    public Image imageMask = null!;
    public ButtonScale btnClose = null!;

    public List<string> audioClips { get; } = ["lucky_draw_spin", "FortureItem"];

    public bool isStarted;
    public readonly float[] sectorsAngles = [0, 45, 90, 135, 180, 225, 270, 315];
    public float finalAngle;
    public float startAngle;
    public float currentLerpRotationTime;
    public int turnRemain;
    public int turnRemainFree;
    public int adsMulti = 1;
    public int adsMultiUI = 1;
    public Dictionary<string, object?>? dataSpin;
    Routine? lightRoutine;

    /// <summary>Told true as a spin starts and false as it ends; nothing in the game listens yet.</summary>
    public Action<bool>? CheckWheelRunning;

    public bool IsRuning => isStarted;

    Node CountDownPanel => txtTimeRemainFree.Node.Parent!;

    protected override void Start()
    {
        SoundController.Instance?.AddSound(audioClips);
        BtnSpin.Scale.HandleClick = OnClickSpin;
        BtnFree.Scale.HandleClick = OnClickSpinFree;
        btnAdsMulti.Scale.HandleClick = OnClickAdsMulti;
    }

    protected override void OnEnable()
    {
        FortuneWheelHelper.OnTimeEnd += onTimeEnd;
        FortuneWheelHelper.OnTimeEndFree += onTimeEnd;
        FortuneWheelHelper.OnTimeRunFree += SetTextTime;
        SetTextTime(FortuneWheelHelper.CurrentTimeFree());
    }

    protected override void OnDisable()
    {
        FortuneWheelHelper.OnTimeEnd -= onTimeEnd;
        FortuneWheelHelper.OnTimeEndFree -= onTimeEnd;
        FortuneWheelHelper.OnTimeRunFree -= SetTextTime;
    }

    /// <summary>
    /// A countdown ran out: the spin it counted to is due only once its interval is over by a second,
    /// so the screen reads the model again a second later, as the model does itself.
    /// </summary>
    void onTimeEnd() => this.Wait(1, OnShow, stopIfInactive: true);

    public void SetTextTime(int timeRemain) =>
        txtTimeRemainFree.Text = timeRemain < 0 ? "" : GameUtils.ConvertSecondToHHMMSS(timeRemain);

    /// <summary>Reads the model and sets the screen up for it: the sectors, the button of the spin on offer, the idle lights.</summary>
    public void OnShow()
    {
        Node.SetActive(true);
        imageMask.Node.SetActive(false);
        cgUserItem.Alpha = 0;
        this.Wait(1, () =>
        {
            BtnSpin.Scale.RunIdleScale();
            BtnFree.Scale.RunIdleScale();
        });
        var data = FortuneWheelHelper.GetData();
        turnRemain = data.GetInt("turn");
        turnRemainFree = data.GetInt("turn_free");
        initWheel(data, false);
        setUIButton();
        setUIButtonAdsMulti();
        FortuneWheelCheckSound.HitSoundAction = PlaySoundHitPoint;
        DimLights();
        StopRoutine(lightRoutine);
        lightRoutine = StartRoutine(runEffectLightIdle(0, 0));
        CountDownPanel.SetActive(turnRemainFree <= 0);
    }

    void initWheel(Dictionary<string, object?> dataWheel, bool isEff)
    {
        adsMulti = Math.Max(1, dataWheel.GetInt("ads_multi"));
        var items = dataWheel.GetList("items");
        foreach (var slot in listItemsWheel)
        {
            var entry = items is { } list && slot.Slot >= 1 && slot.Slot <= list.Count ? list[slot.Slot - 1] as Dictionary<string, object?> : null;
            slot.Init(entry.GetList("gift"), adsMulti, isEff);
        }
    }

    /// <summary>Free spins are always offered first; without either kind the advert button stays, greyed and dead.</summary>
    void setUIButton()
    {
        if (turnRemainFree <= 0)
        {
            BtnSpin.Node.SetActive(true);
            BtnFree.Node.SetActive(false);
            var any = turnRemain > 0;
            BtnSpin.Scale.Enabled = any && !isStarted;
            BtnSpin.Scale.AllowPointer = any;
            if (any) BtnSpin.Node.ToNormal();
            else BtnSpin.Node.ToGrey(0.8f, haveSetAlpha: true, allowOutline: true);
            return;
        }
        BtnFree.Node.SetActive(true);
        BtnSpin.Node.SetActive(false);
        BtnSpin.Node.ToNormal();
        BtnSpin.Scale.AllowPointer = true;
        txtFree.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", turnRemainFree, FortuneWheelHelper.ConfigData.GetInt("turn_free"));
    }

    /// <summary>The multiplier's offer is built but never on screen.</summary>
    void setUIButtonAdsMulti() => btnAdsMulti.Node.SetActive(false);

    public void OnClickSpin()
    {
        if (isStarted || turnRemain <= 0) return;
        Tap();
        AdsController.Instance?.ProcessShowRewardVideo(() =>
        {
            StartSpin(false);
            CountTurn();
        }, null, nameModule);
    }

    public void OnClickSpinFree()
    {
        if (isStarted || turnRemainFree <= 0) return;
        Tap();
        StartSpin(true);
        CountTurn();
    }

    public void OnClickAdsMulti()
    {
        if (isStarted) return;
        Tap();
        AdsController.Instance?.ProcessShowRewardVideo(() =>
        {
            adsMulti++;
            FortuneWheelHelper.UpdateAdsMulti(adsMulti);
            setUIButtonAdsMulti();
            initWheel(FortuneWheelHelper.GetData(), true);
        }, null, nameModule);
    }

    public void OnClose()
    {
        if (isStarted) return;
        Tap();
        Node.SetActive(false);
        FortuneWheelCheckSound.HitSoundAction = null;
    }

    static void Tap()
    {
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
    }

    static void CountTurn() => GameUtils.SaveDataPref(FortuneWheelHelper.KEY_TOTAL_TURN, GameUtils.GetIntPref(FortuneWheelHelper.KEY_TOTAL_TURN) + 1);

    /// <summary>Picks, takes the spin and grants the gift before the disc moves, so that leaving mid-turn keeps both.</summary>
    void StartSpin(bool isFree)
    {
        dataSpin = FortuneWheelHelper.Spin(isFree);
        var idx = dataSpin.GetInt("index");
        if (getLuckyDrawSlotItem(idx + 1) is not { } slot) return;
        adsMultiUI = adsMulti;
        foreach (var gift in slot.DataGift ?? [])
            UserInfo.AddItem((gift as Dictionary<string, object?>).GetString("item"), gift.GetInt("q") * adsMulti, nameModule, nameModule, GameEnums.IdSource.Passive);
        adsMulti = 1;
        FortuneWheelHelper.UpdateAdsMulti(1);
        BtnSpin.Scale.EffIdle = BtnFree.Scale.EffIdle = false;
        TurnWheel(idx + 1);
        if (isFree) turnRemainFree--;
        else turnRemain--;
        setUIButton();
        StopRoutine(lightRoutine);
        DimLights();
        lightRoutine = StartRoutine(runEffectLightWheel(0, 0));
    }

    void TurnWheel(int index)
    {
        currentLerpRotationTime = 0;
        finalAngle = sectorsAngles[index - 1] + ExtraTurns;
        isStarted = true;
        CheckWheelRunning?.Invoke(true);
        checkButtonInteractable();
    }

    void checkButtonInteractable()
    {
        BtnSpin.Scale.Enabled = !isStarted && (turnRemainFree > 0 || turnRemain > 0);
        BtnFree.Scale.Enabled = !isStarted;
    }

    protected override void Update()
    {
        if (!isStarted) return;
        var t = currentLerpRotationTime += Time.DeltaTime;
        if (t > SpinSeconds)
        {
            t = currentLerpRotationTime = SpinSeconds;
            startAngle = finalAngle % 360;
            isStarted = false;
            SoundController.Instance?.PlaySoundEffectOneShot("FortureItem");
            checkButtonInteractable();
            CheckWheelRunning?.Invoke(false);
            OnShowGiftWheel();
        }
        var e = Math.Clamp(MathF.Pow(t / SpinSeconds - 1, 3) + 1, 0, 1);
        transCircleGift.Rotation = startAngle + e * (finalAngle - startAngle);
    }

    void OnShowGiftWheel()
    {
        var slot = getLuckyDrawSlotItem(dataSpin.GetInt("index") + 1);
        MainGameController.Instance?.ShowReceiveGift(slot?.DataGift, showGiftWheelComplete, 1, nameModule);
    }

    void showGiftWheelComplete()
    {
        this.Wait(0.5f, () =>
        {
            cgUserItem.FadeTo(0, 0.3f);
            cgUserItem.Node.MoveYTo(0, 0.3f);
            imageMask.FadeTo(0, 0.35f).SetDelay(0.5f).OnComplete(() => imageMask.Node.SetActive(false));
        });
        foreach (var button in new[] { BtnSpin.Scale, BtnFree.Scale })
        {
            button.EffIdle = true;
            button.RunIdleScale();
        }
        setUIButtonAdsMulti();
        var data = FortuneWheelHelper.GetData();
        initWheel(data, false);
        CountDownPanel.SetActive(data.GetInt("time_free") > 0);
    }

    public FortuneWheelSlot? getLuckyDrawSlotItem(int slot) => listItemsWheel.FirstOrDefault(item => item.Slot == slot);

    /// <summary>A tick of the pointer, only while the disc turns: the click, and a knock back and forth.</summary>
    public void PlaySoundHitPoint()
    {
        if (!isStarted) return;
        SoundController.Instance?.PlaySoundEffectOneShot("lucky_draw_spin");
        runArrow();
    }

    void runArrow()
    {
        Tweens.Kill(transArrow);
        new Sequence()
            .Append(transArrow.RotateTo(-25, 0.1f))
            .Append(transArrow.RotateTo(12, 0.2f))
            .Append(transArrow.RotateTo(5, 0.15f))
            .Append(transArrow.RotateTo(0, 0.1f))
            .SetTarget(transArrow);
    }

    void DimLights()
    {
        foreach (var light in imgLightPoint)
        {
            Tweens.Kill(light);
            light.Alpha = 0;
        }
    }

    /// <summary>At rest, the bulbs light a quarter at a time in two offset groups.</summary>
    IEnumerable<Wait?> runEffectLightIdle(float delay, int index)
    {
        yield return Wait.Seconds(delay);
        if (index > 3) index = 0;
        var n = imgLightPoint.Count;
        for (var k = 0; k < n / 4; k++) Blink(imgLightPoint[4 * k + index], 0.5f, 0.6f);
        yield return Wait.Seconds(0.25f);
        for (var k = 0; k < n / 4; k++) Blink(imgLightPoint[(4 * k + 2 + index) % n], 0.5f, 0.6f);
        if (!isStarted) lightRoutine = StartRoutine(runEffectLightIdle(0.5f, index + 1));
    }

    /// <summary>While the disc turns, a pair of bulbs runs round the ring; once it stops the idle lights take over.</summary>
    IEnumerable<Wait?> runEffectLightWheel(float delay, int index)
    {
        yield return Wait.Seconds(delay);
        var n = imgLightPoint.Count;
        if (index >= n / 2) index = 0;
        Blink(imgLightPoint[2 * index], 0.2f, 0.3f);
        Blink(imgLightPoint[2 * index + 1], 0.2f, 0.3f);
        lightRoutine = isStarted ? StartRoutine(runEffectLightWheel(0.1f, index + 1)) : StartRoutine(runEffectLightIdle(0.6f, index + 1));
    }

    static void Blink(Image light, float up, float down) =>
        new Sequence().Append(light.FadeTo(1, up)).Append(light.FadeTo(0, down)).SetTarget(light);
}
