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
}
