using Quorvandel.Game;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>The level's offers, pick-ups and tap burst, each on the second level's board.</summary>
    static (string name, Action<GameAgent> reach)[] OfferStates =>
    [
        ("level_offer_hole", a =>
        {
            a.RunUntil(a.TakesTaps);
            a.PressScrew(1);
            a.Run(0.8);
            var level = a.Level!;
            a.View().ShowAdsHoleTarget(() => { }, level.NextHoleX());
            a.Run(0.4);
        }),
        ("level_offer_magnet", a =>
        {
            a.RunUntil(a.TakesTaps);
            a.View().ShowAdsBoosterMagnet(true);
            a.Run(0.5);
        }),
        ("level_offer_time", a =>
        {
            a.RunUntil(a.TakesTaps);
            var view = a.View();
            view.MaxTime = 90;
            view.ShowTimer(30, true, null, null);
            view.ShowBtnAdsMoreTime(true);
            view.ShowAdsMoreTime(true);
            a.Run(0.5);
        }),
        ("level_find_icon", a =>
        {
            a.RunUntil(a.TakesTaps);
            var level = a.Level!;
            var box = level.listBoxItem[0];
            var covered = level.listScrew.FirstOrDefault(s => s.IndexSortByOverlap > 0) ?? level.listScrew[0];
            a.View().ShowFindIcon(covered, GameManager.FindIconPlace(box, false));
            a.View().ShowFxFocusScrew();
            a.Run(0.6);
        }),
        ("level_pickups_flight", a =>
        {
            a.RunUntil(a.TakesTaps);
            var level = a.Level!;
            var free = level.listScrew.Where(s => s.CanPlay()).Take(2).ToList();
            foreach (var screw in level.listScrew)
            {
                // One of the two tapped carries a clover, the other time; the rest show their marks.
                screw.HaveClover = screw == free[0] || (screw != free[1] && screw.Id % 2 == 0);
                screw.HaveTime = !screw.HaveClover;
                screw.RefreshPickups();
            }
            foreach (var screw in free) a.PressScrew(level.listScrew.IndexOf(screw));
            a.Run(0.32);
        }),
        ("level_tap_burst", a =>
        {
            a.RunUntil(a.TakesTaps);
            a.PressScrew(0);
            a.Run(0.16);
        }),
    ];

    /// <summary>A press and release on screw N of the level, handled in the next frame.</summary>
    void PressScrew(int index)
    {
        var at = Level!.listScrew[index].Node.WorldPosition;
        Game.Pointer.Press(at);
        Game.Pointer.Release(at);
        Frame();
    }

    /// <summary>
    /// The untaken screws that a tap would take now: with <paramref name="toABox"/> those that a box
    /// would take, else those that would wait in a spare hole. None while the level takes no taps.
    /// </summary>
    public int[] OpenScrews(bool toABox)
    {
        if (!TakesTaps() || Level is not { } level) return [];
        var want = toABox ? GameEnums.TypeHole.Box : GameEnums.TypeHole.TargetTemp;
        return [.. Enumerable.Range(0, level.listScrew.Count).Where(i => level.listScrew[i] is { IsClicked: false } screw
            && screw.CanPlay() && !screw.IsCoveredNow() && screw.linkedScrew?.CanPlay() != false && level.checkScrewCanClick(screw) == want)];
    }

    /// <summary>The spare holes still empty.</summary>
    public int FreeHoles() => Level?.targetHoleCheck.Count(h => h == null) ?? 0;

    /// <summary>[ready, pixel x, pixel y] of a press on the spare-hole offer; ready while it shows in a level that takes taps.</summary>
    public float[] OfferHoleSpot()
    {
        if (Level?.gameViewUI.adsHoleTarget is not { Node.ActiveInHierarchy: true } offer || !TakesTaps()) return [0, 0, 0];
        var pixel = Game.View.WorldToPixelPoint(offer.Node.WorldPosition);
        return [1, pixel.X, pixel.Y];
    }
}
