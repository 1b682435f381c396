using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The tournament's one screen, with two faces: the join popup while the player has no group (their
/// level, the season's countdown and a Play button), and the board on the podium: the group's
/// members in rank order, the streak's badges and the countdown while the season runs, and once it
/// has ended the player's place with its chest and the claim.
/// </summary>
public sealed partial class TournamentController : Component
{
    /// <summary>Raised once as the screen starts to show, then cleared.</summary>
    public static event Action? OnStart;

    /// <summary>Raised once when a list has been shown, then cleared.</summary>
    public static event Action? OnComplete;

    /// <summary>Raised once when the screen closes, then cleared.</summary>
    public static event Action? OnClose;

    public bool IsIniting;

    /// <summary>The player's place in the ended season; 0 when they are not in its list.</summary>
    public int finalRank;

    /// <summary>The ended season's chest has been claimed in this opening.</summary>
    public bool Claimed { get; private set; }

    public void InitData(Dictionary<string, object?>? data, bool showPopup)
    {
        if (data == null)
            foreach (var group in canvasGroups)
            {
                group.Alpha = 0;
                group.FadeTo(1, 0.2f);
            }
        OneShot.Raise(ref OnStart);
        Claimed = false;
        mainPopup.SetActive(false);
        mainTop.SetActive(false);
        cvgContinue.Alpha = 0;
        cvgContinue.BlocksRaycasts = false;
        if (showPopup)
        {
            mainPopup.SetActive(true);
            txtLevel.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("level_with_num"), UserInfo.Level);
            return;
        }
        mainTop.SetActive(true);
        int start, end, now;
        if (data != null) (start, end, now) = (data.GetInt("start_time"), data.GetInt("end_time"), data.GetInt("now"));
        else (start, end, now) = (0, 0, GameUtils.GetUTCNow());
        transformLoading.SetActive(data == null);
        var ended = end < now;
        transformTimer.SetActive(!ended);
        var rows = data.GetListWithDictionary("top")?.OfType<Dictionary<string, object?>>().ToList() ?? [];
        if (ended)
        {
            SetListBottom(ResultRoom);
            btnCloseMain.Node.SetActive(false);
            transformResult.SetActive(data != null && rows.Count > 0);
            showGift(rows);
            if (data != null && rows.Count == 0)
            {
                // A season that ended with nobody in it pays nothing: the group is let go.
                onClose();
                TournamentHelper.ResetData();
            }
        }
        else
        {
            SetListBottom(ListBottom);
            btnCloseMain.Node.SetActive(true);
            transformResult.SetActive(false);
            TournamentHelper.ResetTimer(true, start, now, end);
        }
        scrollView.SetData(rows);
        if (rows.Count > 0) transformLoading.SetActive(false);
        IsIniting = true;
        scrollView.InitData(this, rowTemplate, TournamentTop.RowHeight);
        scrollView.ReloadData();
        showMultiByWinStreak(TournamentHelper.GetValueByWinStreak(TournamentHelper.GetWinStreak()));
        if (data != null)
        {
            cvgContinue.FadeTo(1, 0.2f);
            cvgContinue.BlocksRaycasts = true;
            OneShot.Raise(ref OnComplete);
        }
        if (GameUtils.GetIntPref(TournamentHelper.FirstJoinKey) == 0 && rows.Count > 0)
        {
            GameUtils.SaveDataPref(TournamentHelper.FirstJoinKey, 1);
            showGuideHelp();
        }
        IsIniting = false;
    }

    /// <summary>Runs the close hook once, for the hub's own close too.</summary>
    public static void RaiseClose() => OneShot.Raise(ref OnClose);

    public void onClose()
    {
        Node.SetActive(false);
        RaiseClose();
    }

    /// <summary>The join popup's Play: the player's level, once they have a life for it.</summary>
    public void onContinue()
    {
        if (!GameUtils.CheckLifeToPlay(onContinue)) return;
        MainGameController.Instance?.OnPlayGame();
        onClose();
    }

    /// <summary>
    /// The claim: what the place pays, into the reward popup, and the group is let go so that the
    /// next win joins a new one. A player not in the list is paid nothing.
    /// </summary>
    public void onEarnGift()
    {
        if (Claimed) return;
        Claimed = true;
        if (finalRank > 0)
        {
            var gifts = getGift(finalRank);
            if (gifts is { Count: > 0 }) UserInfo.AddGift(gifts, "gift_rank", "tournament", GameEnums.IdSource.Passive);
            MainGameController.Instance?.ShowReceiveGift(gifts, static () => { }, 1, "");
        }
        onClose();
        TournamentHelper.ResetData();
    }

    public List<object?>? getGift(int rank) => TournamentHelper.GetGift(rank);

    /// <summary>The ended season's result: the player's place, its text and its chest.</summary>
    void showGift(List<Dictionary<string, object?>> listTop)
    {
        transformReward.SetActive(false);
        if (listTop.Count == 0) return;
        finalRank = listTop.FindIndex(row => row.GetString("uid") == UserInfo.UserId) + 1;
        txtRank.Text = finalRank > 0
            ? string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("your_rank_with_num"), finalRank)
            : LanguageHelper.GetTextByKey("tournament_no_rank");
        btnContinue.Caption!.Text = LanguageHelper.GetTextByKey(finalRank > 0 ? "claim" : "continue");
        imageChest.Picture = Pictures.Get(Art + "big_chest_" + TournamentHelper.ChestIndex(finalRank).ToString("D4", CultureInfo.InvariantCulture));
        transformReward.SetActive(true);
    }

    public void OnHandleClickGift(int rank, Node transformClicked) => tournamentTooltipGift.ShowToolTip(getGift(rank), transformClicked);

    public void showMultiByWinStreak(int value) => winStreak.ShowMultiByWinStreak(value);

    public void showGuideHelp() => tournamentGuildHelp.Node.SetActive(true);

    public void HideGuideHelp_Editor()
    {
        if (!tournamentGuildHelp.CanClose()) return;
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        tournamentGuildHelp.Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        TournamentHelper.OnTimeRun += onRunTimer;
        if (TournamentHelper.RunningCount() is { } count) onRunTimer(count.Kind, count.Seconds);
    }

    protected override void OnDisable() => TournamentHelper.OnTimeRun -= onRunTimer;

    /// <summary>Both faces show the season's countdown; when it ends the screen opens again for the new state.</summary>
    public void onRunTimer(Enums.TimeRun timeRun, int time)
    {
        txtTimerPopup.Text = GameUtils.ConvertSecond(time);
        txtTimer.Text = GameUtils.ConvertSecondToHHMMSS(time);
        var caption = LanguageHelper.GetTextByKey(timeRun == Enums.TimeRun.ToEnd ? "tournament_ends_in" : "tournament_starts_in");
        txtTimerCaption.Text = txtTimerPopupCaption.Text = caption;
        if (time == 0) this.Wait(1, () => TournamentHelper.CheckLogic(true));
    }
}
