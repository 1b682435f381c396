using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The hints that point at a screw: the find icon beside the front truck, and the pulse on the best screw to tap.</summary>
public sealed partial class GameManager
{
    /// <summary>The find icon's tap: an advert, then the icon's screw is ringed and the icon goes.</summary>
    public void FindScrew()
    {
        if (listBoxItem.Count == 0) return;
        TrackingHelper.LogEvent("FindScrew");
        Existing<AdsController>()?.ProcessShowRewardVideo(() =>
        {
            gameViewUI.ShowFxFocusScrew();
            gameViewUI.ShowFindIcon(null, default);
        }, null, "find_screw_hint");
    }

    /// <summary>
    /// Once a level, when every untaken screw that the front box would take is covered: the find
    /// icon beside the box points at the least covered of them. While the row slides, the box's
    /// place in the row is where it will stand.
    /// </summary>
    public void checkFindIcon(bool isBoxRun)
    {
        if (countFindScrew > 0 || listBoxItem.Count == 0) return;
        if (checkAvailableFind() is not { } screw) return;
        countFindScrew++;
        gameViewUI.ShowFindIcon(screw, FindIconPlace(listBoxItem[0], isBoxRun));
    }

    /// <summary>How far right of the front truck's cab the find icon stands.</summary>
    const float FindIconGap = 0.5f;

    /// <summary>Just right of the truck's cab; while the row slides, of where the truck will stand.</summary>
    public static Vector2 FindIconPlace(BoxItem box, bool isBoxRun)
    {
        var at = box.Node.WorldPosition;
        if (isBoxRun && box.Node.Parent is { } row) at = row.LocalToWorld(new Vector2(box.PosXInited, box.Node.Position.Y));
        var reach = box.SizeX / 2;
        if (box.Node.Child("Cab")?.Get<SpriteRenderer>() is { } cab)
            reach = cab.Node.WorldPosition.X - box.Node.WorldPosition.X + cab.DrawSize.X / 2;
        return at + new Vector2(reach + FindIconGap, 0);
    }

    /// <summary>The least covered of the untaken screws that the front box would take, when all of them are covered; else none.</summary>
    public ScrewItem? checkAvailableFind()
    {
        if (listBoxItem.Count == 0) return null;
        var box = listBoxItem[0];
        ScrewItem? best = null;
        foreach (var screw in listScrew)
        {
            if (screw.IsClicked || !Fits(box, screw)) continue;
            if (screw.IndexSortByOverlap == 0) return null;
            if (best == null || screw.IndexSortByOverlap < best.IndexSortByOverlap) best = screw;
        }
        return best;
    }

    /// <summary>
    /// Points at the best screw for a current box: the least covered that can be played, else the least
    /// covered. It pulses, and is ringed every three seconds until it is tapped.
    /// </summary>
    public void hintScrew()
    {
        ScrewItem? playable = null, any = null;
        foreach (var screw in listScrew)
        {
            if (screw.IsClicked || !FitsCurrentBox(screw)) continue;
            if (any == null || screw.IndexSortByOverlap < any.IndexSortByOverlap) any = screw;
            if (screw.CanPlay() && (playable == null || screw.IndexSortByOverlap < playable.IndexSortByOverlap)) playable = screw;
        }
        if ((playable ?? any) is not { } hinted) return;
        if (hinted.Node.Get<GuideFocusScrew>() == null) hinted.Node.Add(new GuideFocusScrew());
        StopRoutine(hintRepeat);
        hintRepeat = StartRoutine(RingEvery(hinted, HintRepeatSeconds));
    }

    const float HintRepeatSeconds = 3f;

    IEnumerable<Wait?> RingEvery(ScrewItem screw, float seconds)
    {
        while (!screw.IsDestroyed && !screw.IsClicked)
        {
            gameViewUI.ShowFxFocusScrew(screw);
            yield return Wait.Seconds(seconds);
        }
        hintRepeat = null;
    }

    bool FitsCurrentBox(ScrewItem screw)
    {
        for (var i = 0; i < CurrentBoxCount && i < listBoxItem.Count; i++)
            if (Fits(listBoxItem[i], screw)) return true;
        return false;
    }
}
