using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The pinball table in space. The player pulls the rocket plunger down and lets go; the ball flies up
/// the lane, bounces through the bumpers (a lightning each, up to ten a ball) and drops into one of
/// seven holes, whose value times the hits, the balls spent and the advert's doubling is what the
/// ball pays into the quest bar. Made once, shown again at each opening.
/// </summary>
public sealed partial class PinBallController : Component
{
    const string Module = PinBallHelper.FeatureKey;

    public const float maxPullDistance = 1.3f;
    public const float launchForceMultiplier = 5000;
    public static readonly int[] holeValue = [1, 2, 3, 10, 3, 2, 1];
    public const float maxProgressWidth = 438;
    public const float timeSpace = 0.2f;

    /// <summary>A ball slower than this, for <see cref="RestSeconds"/>, is taken to have come to rest.</summary>
    const float RestSpeed = 0.3f;
    const float RestSeconds = 1.5f;

    public Node canvasUI = null!;
    public CanvasGroup cgUI = null!;
    public AlphaGroupRenderer alphaGroupRenderer = null!;
    public Rigidbody2D ballRigidbody = null!;
    public Node TransPull = null!;
    public Node TransSprings = null!;
    public Node tranPlete = null!;
    public Node transBarrier = null!;
    public PinBallCheckLockTrigger CheckLockTrigger = null!;
    public List<PinBallBounce> bounceObjects = [];
    public PhysicsMaterial2D bounceMaterial = new(0, 1.3f);
    public Node transCheckError = null!;
    public Node transEffX10 = null!;
    public Node transGuide = null!;
    public Text_ML txtBall = null!;
    public Text_ML txtLightning = null!;
    public List<Text_ML> txtValue = [];
    public ButtonScale btnMultiBall = null!;
    public Text_ML txtMultiBall = null!;
    public ButtonScale btnAdsx2 = null!;
    public Text_ML txtProgress = null!;
    public Image imgProgress = null!;
    public Image imgItem = null!;
    public Text_ML txtQuantity = null!;
    public Image imgTarget = null!;
    public Node imgStartLightning = null!;
    public ButtonScale btnGiftAds = null!;
    public Text_ML txtTimeCDAds = null!;
    public string[] audioClips = ["Welcome", "Start_Pull", "Ball_End", "Cheer_02_X10", .. Enumerable.Range(1, 8).Select(i => $"combo_04_{i:00}")];

    public Vector3 plungerStartPos;
    public Vector2 startBallPos;
    public Vector2 initialMousePos;
    public bool isPulling;
    public int valueMulti = 1;
    public int multiBall = 1;
    public bool IsPlaying;
    public bool CanPlay;
    public int score = 1;
    public int lightning;
    public int countNotEnough;
    public bool isInitPos;
    public Action? ActionHideGuide;
    public Sequence? sequenceIdle;
    public Dictionary<string, object?>? curProgressData;

    /// <summary>Run once when the table closes, then cleared.</summary>
    public static Action? OnClose;

    /// <summary>Run once when the table's opening fade ends, then cleared.</summary>
    public static Action? OnComplete;

    /// <summary>The pointer as the table reads it at the end of each frame.</summary>
    public PinBallPointer pointer = null!;

    readonly List<Collider2D> pressHits = [];
    float restTime;
    Tween? pendingLaunch;

    CanvasGroup PlungerAlpha => TransPull.Get<CanvasGroup>()!;
    SpriteRenderer BallRenderer => ballRigidbody.Node.Get<SpriteRenderer>()!;
    Node CooldownPanel => txtTimeCDAds.Node.Parent!;

    protected override void Awake()
    {
        CheckLockTrigger.ActionBallExit = ballExitHandle;
        SoundController.Instance?.AddSound(audioClips);
        PinBallDestination.BallRunEnd += ballMoveComplete;
        foreach (var bounce in bounceObjects) bounce.ActionTrigger += actionTriggerHandle;
        btnAdsx2.HandleClick = onClickAdsMultiScore;
        btnMultiBall.HandleClick = onClickMultiBall;
        btnGiftAds.HandleClick = onClickReceiveGiftAds;
    }

    protected override void OnDestroy() => PinBallDestination.BallRunEnd -= ballMoveComplete;

    protected override void Start()
    {
        startBallPos = ballRigidbody.Node.WorldPosition;
        this.WaitEndOfFrame(() =>
        {
            var at = TransPull.WorldPosition;
            plungerStartPos = new Vector3(at.X, at.Y, 0);
            isInitPos = true;
        });
    }

    /// <summary>The opening: everything reset and faded out, then, once the table's places are known, faded in.</summary>
    protected override void OnEnable()
    {
        PinBallHelper.OnTimeRun += showTimeCDAds;
        PinBallHelper.OnTimeEnd += checkButtonGiftAds;
        transGuide.SetActive(false);
        valueMulti = 1;
        initUI();
        setMultiBall(1);
        PlungerAlpha.Alpha = 0;
        transEffX10.SetActive(false);
        SoundController.Instance?.PlaySoundEffectOneShot("Welcome");
        InitDataCollect();
        stopIdlePlunger();
        cgUI.Alpha = 0;
        ballRigidbody.Node.SetActive(false);
        alphaGroupRenderer.Node.SetActive(false);
        CanPlay = false;
        checkButtonGiftAds();
        StartRoutine(Opening());
    }

    protected override void OnDisable()
    {
        PinBallHelper.OnTimeRun -= showTimeCDAds;
        PinBallHelper.OnTimeEnd -= checkButtonGiftAds;
    }

    IEnumerable<Wait?> Opening()
    {
        while (!isInitPos) yield return Wait.NextFrame;
        alphaGroupRenderer.Node.SetActive(true);
        if (GameUtils.GetIntPref(PinBallHelper.KEY_PREF_GUIDE) != 0) StartGame();
        else
        {
            UserInfo.AddSpaceTripBall(3, "first_open_spacetrip", Module, GameEnums.IdSource.Passive);
            initUI();
            GameUtils.SaveDataPref(PinBallHelper.KEY_PREF_GUIDE, 1);
            transGuide.SetActive(true);
            ActionHideGuide = StartGame;
        }
        alphaGroupRenderer.SetAlpha(0);
        cgUI.Alpha = 0;
        Tween.Value(0, 1, 0.2f, alpha =>
        {
            alphaGroupRenderer.SetAlpha(alpha);
            cgUI.Alpha = alpha;
        }, this).OnComplete(() =>
        {
            if (PinBallHelper.IsHaveGift()) onReceiveReward();
            HomeController.Current?.HideHome();
            CanPlay = true;
            OneShot.Raise(ref OnComplete);
        });
    }

    public void HideGuide_Editor()
    {
        transGuide.SetActive(false);
        var action = ActionHideGuide;
        ActionHideGuide = null;
        action?.Invoke();
    }

    /// <summary>Prepares the next ball: counters back to the start, the plunger and the ball faded in, the barrier opened.</summary>
    public void StartGame()
    {
        score = 1;
        lightning = 0;
        txtLightning.Text = "0";
        ballRigidbody.Node.SetActive(false);
        bounceMaterial.Bounciness = 1.3f;
        transCheckError.SetActive(false);
        btnAdsx2.EffIdle = true;
        btnAdsx2.Node.SetActive(true);
        foreach (var bounce in bounceObjects) bounce.SetValue(1, multiBall);
        IsPlaying = false;
        CanPlay = false;
        transBarrier.SetActive(true);
        Tweens.Kill(transBarrier);
        transBarrier.Rotation = 45;
        initUI();
        Tweens.Kill(PlungerAlpha);
        PlungerAlpha.Alpha = 0;
        PlungerAlpha.FadeTo(1, 0.167f).OnComplete(() =>
        {
            CheckLockTrigger.IsReadyToLaunch = true;
            var ball = ballRigidbody.Node;
            ball.SetActive(UserInfo.SpaceTripBall > 0);
            ball.WorldPosition = startBallPos;
            ballRigidbody.LinearVelocity = Vector2.Zero;
            BallRenderer.Alpha = 0;
            transBarrier.RotateTo(-51, 0.2f);
            BallRenderer.FadeTo(1, 0.167f);
        });
        stopIdlePlunger();
        TransPull.Position = new Vector2(0, -1.05f);
        var bob = new Sequence();
        bob.Append(TransPull.WorldMoveYTo(plungerStartPos.Y + 0.2f, 0.167f))
            .Append(TransPull.WorldMoveYTo(plungerStartPos.Y, 0.167f))
            .AppendCallback(() =>
            {
                CanPlay = true;
                if (CheckLockTrigger.IsReadyToLaunch && UserInfo.SpaceTripBall >= 1) RunIdlePlunger();
            });
        bob.SetTarget(TransPull);
        greyMultiBall();
    }

    void ballExitHandle()
    {
        if (!IsPlaying) return;
        transBarrier.RotateTo(45, 0.2f).SetDelay(0.1f);
    }

    void actionTriggerHandle()
    {
        SoundController.Instance?.PlaySoundEffectOneShot($"combo_04_{Math.Min(score, 8):00}");
        if (score >= 10)
        {
            Tweens.Kill(bounceMaterial);
            bounceMaterial.Bounciness = 0;
            transCheckError.SetActive(true);
        }
        else
        {
            score++;
            foreach (var bounce in bounceObjects) bounce.SetValue(score, multiBall);
            Tweens.Kill(bounceMaterial);
            bounceMaterial.Bounciness = 0;
            Tween.To(() => bounceMaterial.Bounciness, b => bounceMaterial.Bounciness = b, 1.3f, 0.12f, bounceMaterial);
        }
        if (lightning <= 9)
        {
            lightning++;
            showValueLightning();
        }
    }

    public void showValueLightning() => txtLightning.Text = (lightning * multiBall).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A ball in flight that has come to rest away from the holes (balanced on a divider, wedged
    /// between bumpers, or fallen back to the foot of the lane) is nudged on, so that every ball lands.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!IsPlaying || !ballRigidbody.Node.ActiveInHierarchy) return;
        if (ballRigidbody.LinearVelocity.Length() >= RestSpeed)
        {
            restTime = 0;
            return;
        }
        restTime += GameClock.StepSeconds;
        if (restTime < RestSeconds) return;
        restTime = 0;
        ballRigidbody.LinearVelocity = CheckLockTrigger.IsReadyToLaunch
            ? new Vector2(0, LaneClearSpeed)
            : new Vector2(ballRigidbody.Position.X > FieldCentreX ? -NudgeSpeed : NudgeSpeed, NudgeSpeed);
    }

    /// <summary>
    /// Closing. A ball still in flight is abandoned and its balls are given back: nothing was paid for
    /// them, and a ball that never lands must not keep the player on the table.
    /// </summary>
    public void OnClickClose_Editor()
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
        if (IsPlaying || pendingLaunch != null) abandonBall();
        onClose();
    }

    void abandonBall()
    {
        if (pendingLaunch != null)
        {
            pendingLaunch.Kill();
            pendingLaunch = null;
            return;
        }
        IsPlaying = false;
        ballRigidbody.Node.SetActive(false);
        UserInfo.AddSpaceTripBall(multiBall, "return_spacetrip", Module, GameEnums.IdSource.Passive);
    }

    void onClose()
    {
        OneShot.Raise(ref OnClose);
        isPulling = false;
        // A table closed while it still fades in must not hide home when the fade would have ended.
        Tweens.Kill(this);
        Node.SetActive(false);
        HomeController.Current?.ShowHome();
        HomeController.Current?.HomeAnimation.ShowButtonWithTween(null, null);
    }
}
