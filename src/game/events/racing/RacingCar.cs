using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One rider's kart in its lane, with the rider's avatar in the seat and a bubble above it with the
/// name and the rounds passed. A simulated rider's kart waits for its next round time and then asks
/// for a round check of itself.
/// </summary>
public sealed partial class RacingCar : Component
{
    public const float FinishY = 1150;
    const float BubbleLow = 145;
    const float BubbleHigh = 155;

    public Dictionary<string, object?> data = [];
    public int Car;
    public int Line;
    public TimerController? timerController;
    public bool isMaxMode;
    public int startLevel;

    bool IsMe => data.GetInt("me") == 1;

    public void InitData(Dictionary<string, object?> rider, Dictionary<string, object?> dataUser)
    {
        data = rider;
        imageBubbleDialog.Picture = Pictures.Get(sprites[IsMe ? "bubble_dialog_1" : "bubble_dialog_2"]);
        Car = rider.GetInt("car");
        Line = rider.GetInt("line");
        var name = GameUtils.FormatUserNameDisplay(IsMe ? PlayerName() : rider.GetString("name") ?? "");
        txtName.Label.RichText = true;
        txtName.Text = IsMe ? name.ToColor(Palette.White) : name;
        txtName.Node.Get<Outline>()!.Enabled = IsMe;
        txtName.Label.Color = IsMe ? Palette.White : Palette.Ink;
        imgCar.Picture = Pictures.Get(sprites.GetValueOrDefault("Car_" + Car, sprites["Car_1"]));
        avatar.ShowAvatar(rider.GetInt("avatar"));
        avatar.HideFame();
        isMaxMode = dataUser.GetBool("is_max");
        startLevel = dataUser.GetInt("start_level");
        PlaceAt(rider.GetInt("complete_win"));
        ShowProgress();
    }

    /// <summary>The player's name, or "You" for a player who has not given one yet.</summary>
    public static string PlayerName() =>
        string.IsNullOrEmpty(UserInfo.UserName) ? LanguageHelper.GetTextByKey("racing_you") : UserInfo.UserName;

    /// <summary>Comes onto the road: from below the start line the first time, where it stood otherwise.</summary>
    public void Appear(bool isFirst)
    {
        if (isFirst)
        {
            Node.Y = -50;
            Node.MoveYTo(0, 0.2f, Ease.Linear).OnComplete(ShowBubble);
        }
        else
        {
            PlaceAt(data.GetInt("complete_win"));
            ShowProgress();
            canvasGroupDialog.Alpha = 1;
        }
        runNextTime(data.GetInt("win"));
    }

    void ShowBubble()
    {
        canvasGroupDialog.Alpha = 1;
        transformBubbleDialog.Y = BubbleLow;
        transformBubbleDialog.MoveYTo(BubbleHigh, 0.3f);
    }

    /// <summary>Waits for the time of the rider's next round, then has it checked.</summary>
    void runNextTime(int toRound)
    {
        if (IsMe || toRound == RacingHelper.WinRounds) return;
        if (data.GetList("rounds") is not { } rounds || toRound < 0 || toRound >= rounds.Count) return;
        StopTimer();
        timerController = GameUtils.CreateTimer(this);
        timerController.InitTimer(rounds[toRound].ToInt() - ServerUtils.GetUTCNow(), null, () => RacingHelper.CheckCompleteRound(Car));
    }

    /// <summary>Drives to a round's place in <paramref name="time"/> seconds; the fifth round is the finish, reached with a swing.</summary>
    public void MoveTo(int toRound, Action? callback, float time)
    {
        toRound = Math.Min(toRound, RacingHelper.WinRounds);
        Tweens.Kill(Node);
        var finish = toRound == RacingHelper.WinRounds;
        Node.MoveYTo(PlaceOf(toRound), time, finish ? Ease.InOutCubic : Ease.Linear).OnComplete(() =>
        {
            callback?.Invoke();
            ShowProgress();
        });
        runNextTime(toRound);
    }

    public void StopTimer()
    {
        timerController?.DestroyTimer();
        timerController = null;
    }

    void PlaceAt(int round) => Node.Position = new(0, PlaceOf(round));

    /// <summary>Rounds stand evenly up the lane, by the configured count; the fifth is the finish.</summary>
    public static float PlaceOf(int round) =>
        round >= RacingHelper.WinRounds ? FinishY : round * (RacingHelper.Round == 0 ? 0 : 800 / RacingHelper.Round);

    void ShowProgress() =>
        txtProcess.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", data.GetInt("complete_win"), RacingHelper.Round);

    // The lane may be drawn smaller on a short screen; the kart keeps its size.
    protected override void LateUpdate()
    {
        if (Node.Parent is { } lane && lane.Scale.X > 0) Node.UniformScale = 1 / lane.Scale.X;
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(Node);
        Tweens.Kill(transformBubbleDialog);
        Tweens.Kill(canvasGroupDialog);
    }
}
