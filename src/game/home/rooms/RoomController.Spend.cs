using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;
using Step = Quorvandel.Platform.Wait;

namespace Quorvandel.Game;

public sealed partial class RoomController
{
    const int ShapesPerSpend = 2;
    const float FlightSeconds = 0.5f;
    const float CheckSeconds = 0.3f;
    const float RewardDelay = 1.2f;
    const float FinishedRoomSeconds = 1.5f;
    const float FlyingShare = 0.6f;
    const float LaunchAbove = 16;

    // Above the waiting veil (32000) that keeps presses off while a finished room is admired.
    const int FinishedRoomOrder = 32100;
    const int BurstOrder = 450;

    Tween? countTween;

    /// <summary>The unlock burst, started afresh over a point, drawn at an order of its own.</summary>
    void ShowBurst(Vector2 world, int order)
    {
        var canvas = EffItemDecorComplete.Get<Canvas>()!;
        canvas.SortingLayer = order > BurstOrder ? ScreenLayers.Overlay : BoardLayers.Screen;
        canvas.SortingOrder = order;
        EffItemDecorComplete.SetActive(false);
        EffItemDecorComplete.WorldPosition = world;
        EffItemDecorComplete.SetActive(true);
    }

    /// <summary>One press of the spend button: up to two screws fly from the button into the item.</summary>
    public void RunEffAddShape(Node transStart)
    {
        if (decorItem == null || isCompleteDecor) return;
        var n = Math.Min(ShapesPerSpend, Math.Min(ShapeNeedRemain, UserInfo.ScrewShape));
        if (n <= 0) return;
        // The screws rise out of the button's top edge, right of the count above it, so that a held
        // button's stream leaves both its label and the count to be read.
        var rect = transStart.LocalRect;
        var from = transStart.LocalToWorld(new Vector2(rect.Center.X + rect.Width / 4, rect.Top + LaunchAbove));
        for (var i = 0; i < n; i++)
        {
            var shape = TakeShape();
            shape.WorldPosition = from;
            shape.SetActive(true);
            var image = shape.Child("imgShape")!.Get<Image>()!;
            image.Picture = sprites.Count > 0 ? sprites[GameUtils.RandomRange(0, sprites.Count - 1)] : null;
            image.Node.UniformScale = 1;
            image.SetNativeSize();
            // A screw flies at a little over half its size on the board, so a held button's stream stays light.
            image.Node.Size *= FlyingShare;
            shape.Rotation = GameUtils.RandomRange(0, 360);
            StartRoutine(Fly(shape));
        }
        var before = UserInfo.ScrewShape;
        UserInfo.RemoveScrewShape(n, "upgrade_" + RoomHelper.Room_Decor_ID.ToString(CultureInfo.InvariantCulture), "decor");
        ScrewShapeQuantity(UserInfo.ScrewShape);
        countTween?.Kill();
        countTween = Tween.Value(before, UserInfo.ScrewShape, 0.2f, v => ScrewShapeQuantity((int)MathF.Ceiling(v)), this);
        var spent = RoomHelper.Spend(n);
        if (!spent.Unlocked) return;
        isCompleteDecor = true;
        decorItem.Status = DecorItem.DecorStatus.Opened;
        if (CurentDecorItem != null) CurentDecorItem.Status = DecorItem.DecorStatus.Opened;
        if (!spent.EndRoom) return;
        oldRoom = spent.FinishedRoom;
        IsEndRoom = true;
    }

    /// <summary>A screw's flight: it swells, shrinks and curves over into the item, which takes its share.</summary>
    IEnumerable<Step?> Fly(Node shape)
    {
        var target = decorItem.TransCenter.WorldPosition;
        var start = shape.WorldPosition;
        var p1 = start + new Vector2(GameUtils.RandomRange(-0.3f, 0.8f), GameUtils.RandomRange(0.9f, 1.7f));
        var p2 = (p1 + target) / 2;
        StopRoutine(checkCompleteCoroutine);
        shape.UniformScale = 1;
        shape.ScaleTo(1.2f, 0.08f).Then().ScaleTo(new Vector2(0.5f, 0.33f), 0.4f);
        yield return shape.WorldMovePath([p1, p2, target], FlightSeconds, PathType.CatmullRom).SetEase(curve);
        var sound = SoundController.Instance;
        if (sound != null)
        {
            if (!sound.IsPlayingSoundEffect("Decor_Build")) sound.PlaySoundEffectOneShot("Decor_Build");
            if (!sound.IsPlayingSoundEffect("buildCity_Loop")) sound.PlaySoundEffectOneShot("buildCity_Loop");
        }
        decorItem.transMain.SquishItemNoOverlap(0.1f, 0.5f);
        Tweens.Kill(shape);
        shape.SetActive(false);
        decorItem.UpdateProgress();
        StopRoutine(checkCompleteCoroutine);
        checkCompleteCoroutine = StartRoutine(CheckComplete());
    }

    /// <summary>0.3 s after the last screw has landed: the item is unlocked if it has all it needs.</summary>
    IEnumerable<Step?> CheckComplete()
    {
        CanClose = false;
        AllowMenu(false);
        yield return Step.Seconds(CheckSeconds);
        if (decorItem.Status == DecorItem.DecorStatus.Opened)
        {
            ShowBurst(decorItem.Node.Parent!.WorldPosition, BurstOrder);
            decorItem.UnLockItem(RewardDelay, () =>
            {
                EffItemDecorComplete.SetActive(false);
                CompleteDecor();
            });
        }
        else
        {
            CanClose = true;
            AllowMenu(true);
        }
    }

    /// <summary>After an item's reward: the next item comes up, or the finished room is celebrated.</summary>
    void CompleteDecor()
    {
        if (decorItem == null || decorItem.Status != DecorItem.DecorStatus.Opened) return;
        if (!IsEndRoom)
        {
            CurentDecorItem = decorItemArrays.LastOrDefault(v => v.DecorId == RoomHelper.Room_Decor_ID);
            isCompleteDecor = false;
            ScrewShapeQuantity(UserInfo.ScrewShape);
            if (CurentDecorItem != null) ShowPreview(CurentDecorItem);
            return;
        }
        LoadingController.Instance?.ShowWaiting(false);
        CurentDecorItem = null;
        transUpgradeFull.SetActive(true);
        GameUtils.ClearTransform(transUpgradeFull);
        var copy = RoomTemplate.Make(RoomHelper.GetConfigRoom(oldRoom), transUpgradeFull);
        foreach (var view in copy.FindAll<DecorItem>())
        {
            view.Status = DecorItem.DecorStatus.Opened;
            view.ShowDecor();
        }
        // The finished room shows over everything, the waiting veil included, while it is admired.
        copy.Add(new Canvas { OverrideSorting = true });
        foreach (var canvas in copy.FindAll<Canvas>())
        {
            canvas.SortingLayer = ScreenLayers.Overlay;
            canvas.SortingOrder += FinishedRoomOrder;
        }
        decorItem.Node.SetActive(false);
        ShowBurst(transUpgradeFull.WorldPosition, FinishedRoomOrder + 10);
        this.Wait(FinishedRoomSeconds, () =>
        {
            EffItemDecorComplete.SetActive(false);
            // Back under the celebration, which it stays behind until it is claimed.
            if (copy.Get<Canvas>() is { } raised) raised.OverrideSorting = false;
            createNewRoom();
            roomDecorComplete.ShowRoomDecorComplete(GOLD_COMPLETE_ROOM, () =>
            {
                OpenNewRooom();
                InitRooom();
                ClosePanel();
                GameUtils.ClearTransform(transUpgradeFull);
                transUpgradeFull.SetActive(false);
            });
            LoadingController.Instance?.HideWaiting();
        });
    }

    /// <summary>Gets the next room ready, hidden, while the finished one is celebrated.</summary>
    void createNewRoom()
    {
        if (oldRoom == RoomHelper.Room_Id) return;
        var next = RoomObject(RoomHelper.Room_Id);
        next.SetActive(false);
        decorItemArrays = next.FindAll<DecorItem>(includeInactive: true);
        foreach (var view in decorItemArrays) view.Node.SetActive(false);
    }

    /// <summary>The next room takes the finished one's place; after the last room the finished one stays.</summary>
    public void OpenNewRooom()
    {
        if (oldRoom != RoomHelper.Room_Id)
        {
            var previous = transRoomContainer.Child(RoomTemplate.NameOf(RoomHelper.Room_Id - 1));
            var next = RoomObject(RoomHelper.Room_Id);
            next.SetActive(true);
            decorItemArrays = next.FindAll<DecorItem>(includeInactive: true);
            foreach (var view in decorItemArrays) view.Node.SetActive(false);
            CurentDecorItem = decorItemArrays.LastOrDefault(v => v.DecorId == RoomHelper.Room_Decor_ID);
            var count = RoomHelper.ConfigDecor?.Count ?? 0;
            for (var i = 0; i < decorItemArrays.Count && i < count; i++)
                decorItemArrays[i].InitData(RoomHelper.GetConfigDecor(decorItemArrays[i].DecorId));
            if (previous != null)
            {
                previous.SetActive(false);
                transformRooms.Remove(previous);
                previous.Destroy();
            }
        }
        isCompleteDecor = false;
        IsEndRoom = false;
        CanClose = true;
        AllowMenu(true);
    }

    /// <summary>The first pooled screw not in flight; the pool grows when all are.</summary>
    Node TakeShape()
    {
        foreach (var shape in shapePools)
            if (!shape.ActiveSelf) return shape;
        var made = NewShape();
        shapePools.Add(made);
        return made;
    }

    Node NewShape()
    {
        var shape = new Node("ShapeEff", canvasEff).Inactive();
        var image = new Node("imgShape", shape).Add(new Image { RaycastTarget = false });
        var template = shapeTemplate!.Child("imgShape")?.Get<Image>();
        image.Picture = template?.Picture;
        return shape;
    }
}
