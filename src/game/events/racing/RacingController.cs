using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The race on its road: five lanes with a car each. With no race stored it starts one, plays the
/// search for riders and brings them onto the road; with one stored it shows each car where it was
/// last seen and drives every car to its round now. While the screen is open each simulated car
/// waits for its next round time. When a rider reaches five rounds the finish banner waves and the
/// result follows: first place is paid, any other place shows the losing panel; the race then ends.
/// </summary>
public sealed partial class RacingController : Component
{
    const float MaxScreenSeconds = 172_800;
    const float MinScreenSeconds = 5;

    public static event Action? OnStart;
    public static event Action? OnComplete;
    public static event Action? OnClose;

    public string[] audioClips = ["Racing_Start", "RacingMove", "Racing_TOP1", "RacingComplete", "StarCollect"];
    public readonly List<RacingCar> listCar = [];
    public readonly Dictionary<int, int> dicResult = [];
    double timeSincePlayed;
    Routine? corotineFireWork;

    protected override void Awake() => RacingHelper.OnRiderComplete = onHandleRiderComplete;

    protected override void Start() => SoundController.Instance?.AddSound(audioClips);

    protected override void OnEnable()
    {
        timeSincePlayed = Time.RealNow;
        btnClose.Node.SetActive(false);
        btnContinue.Node.SetActive(false);
        DefaultLook();
        txtLevel.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("lvl_with_num"), UserInfo.Level);
    }

    protected override void OnDisable() => DefaultLook();

    void DefaultLook()
    {
        transformBannerFinish.SetActive(false);
        btnContinue.Node.UniformScale = 0;
        transformResult.SetActive(false);
        transformWin.SetActive(false);
        transformLose.SetActive(false);
        foreach (var firework in goFireWorks) firework.SetActive(false);
    }

    /// <summary>Opens the screen on the stored race, or on a new one.</summary>
    public void InitData()
    {
        foreach (var group in canvasGroups)
        {
            group.Alpha = 0;
            group.FadeTo(1, 0.2f);
        }
        OneShot.Raise(ref OnStart);
        ShowTitle("");
        if (RacingHelper.DataUser.Count == 0)
        {
            RemoveAllCars();
            RacingHelper.StartRacing();
            if (GameUtils.GetIntPref(FirstJoinKey) != 0) onFinding();
            else
            {
                GameUtils.SaveDataPref(FirstJoinKey, 1);
                racingGuideHelp.OnClose += onFinding;
                racingGuideHelp.Node.SetActive(true);
            }
            return;
        }
        RacingHelper.Resume();
        showTitle();
        showAllRiders(0, false);
        var (changed, _) = RacingHelper.CheckCompleteRound(-1);
        // With a winner the result comes after the winner's arrival, and the buttons with it.
        if (RacingHelper.DataUser.GetDictionary("finish_racing") == null) this.Wait(changed ? 0.5f : 0.2f, appearGUI);
        this.Wait(0.5f, () => OneShot.Raise(ref OnComplete));
    }

    const string FirstJoinKey = "racing_first_join";

    void onFinding()
    {
        racingGuideHelp.OnClose -= onFinding;
        racingFind.ShowFinding(onFindingEnd);
    }

    void onFindingEnd()
    {
        var sound = SoundController.Instance;
        sound?.PlaySoundEffectOneShot("RacingMove");
        this.Wait(0.2f, () => SoundController.Instance?.PlaySoundEffectOneShot("Racing_Start"));
        showTitle();
        showAllRiders(0.2f, true);
        this.Wait(0.5f, appearGUI);
    }

    /// <summary>The levels the race runs over: from the level it started at, five wins on.</summary>
    void showTitle()
    {
        var start = RacingHelper.DataUser.GetInt("start_level");
        ShowTitle(RacingHelper.DataUser.Count == 0 ? ""
            : string.Format(CultureInfo.InvariantCulture, "{0} {1}-{2}", LanguageHelper.GetTextByKey("level"), start, start + RacingHelper.WinRounds));
    }

    /// <summary>The ribbon shows only with something on it: while riders are sought there is no race to name.</summary>
    void ShowTitle(string text)
    {
        txtLevelRace.Text = text;
        txtLevelRace.Node.SetActive(text.Length > 0);
    }

    void RemoveAllCars()
    {
        listCar.Clear();
        foreach (var lane in transformLines)
            foreach (var child in lane.Children.ToArray()) child.Destroy();
    }

    void showAllRiders(float delay, bool isFirst)
    {
        RemoveAllCars();
        var rides = RacingHelper.Rides;
        for (var i = 0; i < rides.Count; i++)
        {
            var rider = rides[i];
            var line = rider.GetInt("line");
            if (line < 1 || line > transformLines.Length) continue;
            var car = RacingCar.Build(transformLines[line - 1]);
            car.Node.SetActive(false);
            car.InitData(rider, RacingHelper.DataUser);
            listCar.Add(car);
            if (i == 0 || delay <= 0) Reveal(car, isFirst);
            else this.Wait(i * delay, () => Reveal(car, isFirst));
        }
    }

    static void Reveal(RacingCar car, bool isFirst)
    {
        if (car.IsDestroyed) return;
        car.Node.SetActive(true);
        car.Appear(isFirst);
    }

    /// <summary>One rider's newly established progress: its car drives there, and the winner's arrival ends the race.</summary>
    void onHandleRiderComplete(Dictionary<string, object?> data)
    {
        var line = data.GetInt("line");
        var nextWin = data.GetInt("next_win");
        var winner = data.GetInt("is_winner") == 1;
        if (listCar.FirstOrDefault(c => c.Line == line && !c.IsDestroyed) is not { } car) return;
        if (winner) this.Wait(0.3f, () => RacingHelper.DataUser["finish_racing"] = data, stopIfInactive: true);
        car.MoveTo(nextWin, () =>
        {
            if (winner && IsActiveAndEnabled)
            {
                RacingHelper.StopRacing();
                transformBannerFinish.SetActive(true);
                SoundController.Instance?.PlaySoundEffectOneShot("RacingComplete");
                this.Wait(1, () => showResultRacing(data));
            }
            data["complete_win"] = nextWin;
            RacingHelper.Save();
        }, 0.5f);
        RacingHelper.Save();
    }

    void showResultRacing(Dictionary<string, object?> userWin)
    {
        transformResult.SetActive(true);
        // The result takes the finish banner's place.
        transformBannerFinish.SetActive(false);
        foreach (var car in listCar) car.StopTimer();
        var place = userWin.GetInt("me") == 1 ? 1 : checkUserRank();
        if (place == 1)
        {
            SoundController.Instance?.PlaySoundEffectOneShot("Racing_TOP1");
            foreach (var firework in goFireWorks) firework.SetActive(false);
            StopRoutine(corotineFireWork);
            corotineFireWork = StartRoutine(showFireWork(0.5f));
            var gifts = RacingHelper.GetGift(1);
            UserInfo.AddGift(gifts, "gift_rank", "racing", GameEnums.IdSource.Passive);
            transformWin.SetActive(true);
            transformWin_Title.UniformScale = 0.87f;
            transformWin_Title.ScaleTo(1.1f, 0.2f, Ease.Linear).Then().ScaleTo(1, 0.2f, Ease.Linear).OnComplete(() =>
            {
                SoundController.Instance?.PlaySoundEffectOneShot("StarCollect");
                MainGameController.Instance?.ShowReceiveGift(gifts, onClose, 1, "");
            });
        }
        else transformLose.SetActive(true);
        RacingHelper.Reset();
    }

    /// <summary>
    /// The player's place when another rider won: more rounds first, then whoever reached their last
    /// round earlier. A simulated rider's last round counts even while still to come.
    /// </summary>
    public int checkUserRank()
    {
        dicResult.Clear();
        var rides = RacingHelper.Rides;
        var scores = rides.Select((r, i) => (Line: r.GetInt("line"), Score: Score(r), Index: i))
            .OrderByDescending(s => s.Score).ThenBy(s => s.Index).ToList();
        foreach (var s in scores) dicResult[s.Line] = s.Score;
        var place = scores.FindIndex(s => s.Line == 3);
        return place < 0 ? rides.Count : place + 1;
    }

    /// <summary>A rider's standing as one number; computed as the game always has, in 32 bits that wrap.</summary>
    public static int Score(Dictionary<string, object?> rider)
    {
        if (rider.GetList("rounds") is not { Count: > 0 } rounds) return 0;
        return unchecked(Math.Min(rider.GetInt("win"), RacingHelper.WinRounds) * 1_000_000 - rounds[^1].ToInt() + int.MaxValue);
    }

    IEnumerable<Wait?> showFireWork(float delay)
    {
        while (true)
        {
            yield return Platform.Wait.Seconds(delay);
            foreach (var firework in goFireWorks) firework.SetActive(false);
            foreach (var firework in goFireWorks)
            {
                firework.SetActive(true);
                yield return Platform.Wait.Seconds(0.15f);
            }
            delay = 2;
        }
    }

    /// <summary>The buttons come in: play springs up, the close button follows.</summary>
    void appearGUI()
    {
        DefaultLook();
        this.Wait(0.2f, () =>
        {
            btnContinue.Node.SetActive(true);
            btnContinue.Scale.SetOldScale(1);
            btnContinue.Node.UniformScale = 0;
            btnContinue.Node.ScaleTo(1.1f, 0.1f, Ease.Linear).Then().ScaleTo(1, 0.1f, Ease.Linear);
        });
        this.Wait(0.3f, () => btnClose.Node.SetActive(true));
    }

    void onContinue()
    {
        if (!GameUtils.CheckLifeToPlay(onContinue)) return;
        onClose();
        MainGameController.Instance?.OnPlayGame();
    }

    void onClose()
    {
        OneShot.Raise(ref OnClose);
        Node.SetActive(false);
        TrackingHelper.FCSessionLog(ScreenSeconds(Time.RealNow - timeSincePlayed), "racing");
    }

    /// <summary>The time on the screen as reported: whole seconds, at least 5 and at most two days.</summary>
    public static int ScreenSeconds(double seconds) => (int)Math.Clamp(Math.Floor(seconds), MinScreenSeconds, MaxScreenSeconds);

    void onShowGuideHelp() => racingGuideHelp.Node.SetActive(true);

    /// <summary>The losing panel's exit: the race is over, and the screen goes.</summary>
    public void ClickToExit_Editor()
    {
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        transformLose.SetActive(false);
        GameUtils.SaveDataPref(PrefConstant.LAST_FINISH_RACING, GameUtils.GetUTCNow());
        RacingHelper.Reset();
        onClose();
    }

    public void ClickToEarnGift_Editor()
    {
        GameUtils.SaveDataPref(PrefConstant.LAST_FINISH_RACING, GameUtils.GetUTCNow());
        btnContinue.Node.SetActive(false);
    }

    public void HideGuideHelp_Editor()
    {
        if (!racingGuideHelp.CanClose()) return;
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        racingGuideHelp.Node.SetActive(false);
    }

    /// <summary>The guide, with the prize of the race.</summary>
    public void ShowGift_Editor() => racingGuideHelp.Node.SetActive(true);

    public static implicit operator Node(RacingController screen) => screen.Node;
}
