using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The rocket plunger: its idle bob, the press, the pull, the release and the launch.</summary>
public sealed partial class PinBallController
{
    public void RunIdlePlunger()
    {
        stopIdlePlunger();
        var idle = new Sequence();
        idle.AppendInterval(timeSpace)
            .Append(TransPull.WorldMoveYTo(plungerStartPos.Y - 0.2f, 0.15f))
            .Append(TransPull.WorldMoveYTo(plungerStartPos.Y, 0.188f));
        idle.SetLoops(-1);
        sequenceIdle = idle;
    }

    public void stopIdlePlunger()
    {
        sequenceIdle?.Kill();
        sequenceIdle = null;
    }

    /// <summary>The press, the pull and the release of the plunger, read once the frame's input has all come in.</summary>
    protected override void LateUpdate()
    {
        var (down, up, at) = pointer.Take();
        if (!CanPlay || !CheckLockTrigger.IsReadyToLaunch)
        {
            if (up) isPulling = false;
            return;
        }
        if (down && PressedObject(at)?.Name == "PullPlunger")
        {
            if (UserInfo.SpaceTripBall < multiBall)
            {
                countNotEnough++;
                MainGameController.Instance?.ShowBubbleAlert(LanguageHelper.GetTextByKey("pinball_no_ball_left"));
                if (countNotEnough >= 3)
                {
                    setMultiBall(1);
                    countNotEnough = 0;
                }
            }
            else
            {
                initialMousePos = at;
                isPulling = true;
                stopIdlePlunger();
            }
        }
        if (!isPulling) return;
        var pull = Math.Clamp(initialMousePos.Y - at.Y, 0, maxPullDistance);
        TransPull.WorldPosition = new Vector2(plungerStartPos.X, plungerStartPos.Y - pull);
        TransSprings.Scale = new Vector2(1, (maxPullDistance - pull) / maxPullDistance * 0.5f + 0.5f);
        if (up) Release();
    }

    /// <summary>The sprite at the pointer that draws on top, among the table's colliders there.</summary>
    Node? PressedObject(Vector2 at)
    {
        Physics2D.OverlapPointAll(at, pressHits);
        Node? chosen = null;
        var order = int.MinValue;
        foreach (var hit in pressHits)
        {
            if (hit.Node.Get<SpriteRenderer>() is not { } renderer || chosen != null && renderer.Order <= order) continue;
            chosen = hit.Node;
            order = renderer.Order;
        }
        return chosen;
    }

    void Release()
    {
        isPulling = false;
        var start = new Vector2(plungerStartPos.X, plungerStartPos.Y);
        var distance = Math.Min(maxPullDistance, Vector2.Distance(TransPull.WorldPosition, start));
        if (distance < 0.1f)
        {
            TransPull.WorldPosition = start;
            TransSprings.Scale = Vector2.One;
            RunIdlePlunger();
            return;
        }
        var power = PullPower(distance, GameUtils.RandomRange(0.1f, 0.15f), GameUtils.RandomRange(1.2f, 1.3f));
        TransPull.WorldMoveYTo(plungerStartPos.Y, 0.3f, Ease.OutBounce).OnComplete(() => PlungerAlpha.Alpha = 0);
        TransSprings.ScaleYTo(1, 0.3f, Ease.OutBounce);
        btnAdsx2.Node.SetActive(false);
        pendingLaunch = Tween.Delay(0.1f, () =>
        {
            pendingLaunch = null;
            LaunchBall(power);
            var kick = new Sequence();
            kick.Append(tranPlete.MoveYTo(0.55f, 0.05f)).Append(tranPlete.MoveYTo(0.395f, 0.25f, Ease.OutBounce));
            kick.SetTarget(tranPlete);
        }, this);
    }

    /// <summary>The power of a pull: the pull held between its drawn bounds, mapped onto 0.015 to 0.075.</summary>
    public static float PullPower(float distance, float lo, float hi) =>
        ((distance < lo ? lo : distance > hi ? hi : distance) * 0.5f + 0.1f) / 10;

    public void LaunchBall(float pullDistance)
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Start_Pull");
        IsPlaying = true;
        restTime = 0;
        UserInfo.RemoveSpaceTripBall(multiBall, "play_spacetrip", Module);
        PinBallHelper.ShowNotify();
        initUI();
        ballRigidbody.AddForce(new Vector2(0, launchForceMultiplier * pullDistance));
    }
}

/// <summary>
/// The pointer over the table, as presses, drags and releases bring it; the table reads it once a
/// frame. The UI's buttons above it take their own presses.
/// </summary>
public sealed class PinBallPointer : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    bool wentDown;
    bool wentUp;
    Vector2 at;

    public void OnPointerDown(PointerEventData e)
    {
        wentDown = true;
        at = e.World;
    }

    public void OnPointerUp(PointerEventData e)
    {
        wentUp = true;
        at = e.World;
    }

    public void OnBeginDrag(PointerEventData e) => at = e.World;

    public void OnDrag(PointerEventData e) => at = e.World;

    public void OnEndDrag(PointerEventData e) => at = e.World;

    /// <summary>This frame's press and release, if any, and where the pointer is.</summary>
    public (bool Down, bool Up, Vector2 At) Take()
    {
        var frame = (wentDown, wentUp, at);
        wentDown = wentUp = false;
        return frame;
    }
}
