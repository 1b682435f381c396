/*
 * Runs a celebration overlay that Layout builds once, hidden, through SecondCompletion.
 * ShowEffRoomComplete restarts its confetti and fireworks and shuts the canCloseEffRoomComplete
 * gate. The callback given to Fireworks.Fire reopens the gate and closes the overlay through the
 * same handler a tap uses.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class RoomController
{
    bool canCloseEffRoomComplete = true;
    Routine? iEnumFireWork;

    /// <summary>
    /// A lighter celebration of a finished room, over the room itself: confetti from both sides and
    /// fireworks, closed by a tap once they are done. The decoration flow uses the completion screen.
    /// </summary>
    public void ShowEffRoomComplete()
    {
        canCloseEffRoomComplete = false;
        transDecorComplete.SetActive(true);
        EffLeft.SetActive(false);
        EffRight.SetActive(false);
        foreach (var firework in goFireWorks) firework.SetActive(false);
        btnComplete.HandleClick = OnClickRoomComplete_Editor;
        btnComplete.Node.SetActive(true);
        SoundController.Instance?.PlaySoundEffectOneShot("Finish_New_Decord_Room");
        EffLeft.SetActive(true);
        EffRight.SetActive(true);
        // An earlier run is stopped first, or its callback could open the gate and close this new
        // showing early.
        StopRoutine(iEnumFireWork);
        iEnumFireWork = StartRoutine(Fireworks.Fire(goFireWorks, 0.2f, () =>
        {
            // Set before the call below, which returns at once while this is false.
            canCloseEffRoomComplete = true;
            OnClickRoomComplete_Editor();
        }));
    }

    public void OnClickRoomComplete_Editor()
    {
        if (!canCloseEffRoomComplete) return;
        transDecorComplete.SetActive(false);
        EffLeft.SetActive(false);
        EffRight.SetActive(false);
        // Shows the room that RoomHelper.Room_Id now names and reloads its items' progress.
        InitRooom();
        IsEndRoom = false;
    }

    protected override void OnDisable() => StopRoutine(iEnumFireWork);

    /// <summary>
    /// Must run before the component is enabled, since OnEnable hides the nodes made here.
    /// </summary>
    void SecondCompletion(Node parent)
    {
        transDecorComplete = new Node("DecorComplete", parent).Stretched();
        var tap = new Node("BtnComplete", transDecorComplete).Stretched();
        tap.Add(new Image { RaycastTarget = true });
        btnComplete = tap.Add(new ButtonScale());
        EffLeft = Cannon("EffLeft", 0, -1);
        EffRight = Cannon("EffRight", 1, 1);
        // Even indexes are gold, the upper pair at 420 and 460; odd ones are red, the lower pair
        // at 160 and 140.
        goFireWorks = [.. new[] { (-200f, 420f), (210f, 160f), (200f, 460f), (-190f, 140f) }
            .Select((p, i) => Fireworks.Make("Firework_" + i, p.Item1, p.Item2, i % 2 == 0 ? Palette.Gold : Palette.Red, transDecorComplete))];
        transDecorComplete.SetActive(false);
    }

    /// <summary>A burst of confetti from a lower corner, thrown up and inwards.</summary>
    Node Cannon(string name, float anchorX, float side)
    {
        var node = new Node(name, transDecorComplete).Anchored(anchorX, 0).At(0, 0).Sized(10, 10);
        // Side mirrors the tilt: -35 for the left corner, 35 for the right.
        node.Rotation = 35 * side;
        var confetti = node.Add(Theme.Confetti(60, 1.8f));
        confetti.Shape = EmitterShape.Cone;
        confetti.Spread = 25;
        return node;
    }
}
