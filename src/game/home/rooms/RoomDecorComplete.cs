using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The celebration of a finished room: the title and the room's gold spring in over a dark veil while
/// fireworks go off in pairs, and the claim is taken only once they are done. Opening pays the gold;
/// the gold bar keeps the old total until the screen is claimed.
/// </summary>
public sealed partial class RoomDecorComplete : Component
{
    const float BackdropAlpha = 0.9f;
    const float Fade = 0.266f;

    public Node transTitle = null!;
    public Node transResultGift = null!;
    public ButtonScale btnRoomComplete = null!;
    public Text_ML txtResultGold = null!;
    public Image imgMask = null!;
    public Node goFireWork = null!;
    public Node[] goFireWorks = [];
    Action? cbClose;
    public bool canCloseEffRoomComplete = true;
    Routine? iEnumFireWork;

    protected override void Start() => btnRoomComplete.HandleClick = OnClickClaim;

    public void ShowRoomDecorComplete(int value, Action? complete)
    {
        cbClose = complete;
        Node.SetActive(true);
        transResultGift.SetActive(false);
        btnRoomComplete.Node.SetActive(false);
        txtResultGold.Text = value.ToString(CultureInfo.InvariantCulture);
        btnRoomComplete.AllowPointer = false;
        transTitle.SetActive(false);
        goFireWork.SetActive(false);
        imgMask.Alpha = 0;
        imgMask.FadeTo(BackdropAlpha, Fade);
        this.Wait(0.2f, () =>
        {
            Spring(transTitle, 0.8f);
            StartFireworks();
        });
        this.Wait(0.266f, () => Spring(transResultGift, 0.88f));
        this.Wait(0.333f, () => Spring(btnRoomComplete.Node, 0.8f).OnComplete(() => btnRoomComplete.AllowPointer = true));
        RoomHelper.PayGold(value, "complete_room_" + RoomHelper.Room_Id.ToString(CultureInfo.InvariantCulture));
        // The bar keeps the total from before the reward; it catches up when the screen closes.
        MainGameController.GoldCounter?.ShowValue((UserInfo.Gold - value).ToString(CultureInfo.InvariantCulture));
        SoundController.Instance?.PlaySoundEffectOneShot("Finish_New_Decord_Room");
    }

    public void HideRoomDecorComplete()
    {
        var claim = btnRoomComplete.Node;
        btnRoomComplete.AllowPointer = false;
        Tweens.Kill(claim);
        claim.UniformScale = 1;
        claim.ScaleTo(1.1f, 0.1666f).Then().ScaleTo(0.8f, 0.1333f).OnComplete(() => claim.SetActive(false));
        this.Wait(0.133f, () =>
        {
            Tweens.Kill(transTitle);
            transTitle.UniformScale = 1;
            transTitle.ScaleTo(1.1f, 0.1666f).Then().ScaleTo(0.8f, 0.1333f).OnComplete(() => transTitle.SetActive(false));
        });
        transResultGift.SetActive(false);
        this.Wait(0.4f, () =>
        {
            UserInfoUI.Current?.ShowGold();
            imgMask.FadeTo(0, Fade).OnComplete(Close);
        });
        // On the hub, so that the screen closes even when its own waits and fades were cut short.
        MainGameController.LongWaits.Wait(1, () =>
        {
            if (Node.ActiveSelf) Close();
        });
    }

    protected override void OnDisable() => StopRoutine(iEnumFireWork);

    void OnClickClaim()
    {
        if (!canCloseEffRoomComplete) return;
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
        HideRoomDecorComplete();
    }

    void StartFireworks()
    {
        canCloseEffRoomComplete = false;
        goFireWork.SetActive(false);
        foreach (var firework in goFireWorks) firework.SetActive(false);
        goFireWork.SetActive(true);
        StopRoutine(iEnumFireWork);
        iEnumFireWork = StartRoutine(Fireworks.Fire(goFireWorks, 0.2f, () => canCloseEffRoomComplete = true));
    }

    void Close()
    {
        Node.SetActive(false);
        var close = cbClose;
        cbClose = null;
        close?.Invoke();
    }

    static Tween Spring(Node node, float from)
    {
        node.SetActive(true);
        Tweens.Kill(node);
        node.UniformScale = from;
        return node.ScaleTo(1.1f, 0.1333f).Then().ScaleTo(1, 0.1666f);
    }
}
