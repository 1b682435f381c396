using Quorvandel.Game;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    const string WheelPrefix = "wheel_";

    /// <summary>The fortune wheel and its home icon, as a player past its level finds them.</summary>
    static (string name, Action<GameAgent> reach)[] WheelStates =>
    [
        ("wheel_free_spin", a => a.Wheel(free: 1, adverts: 3)),
        ("wheel_advert_spin", a => a.Wheel(free: 0, adverts: 2)),
        ("wheel_no_spins", a => a.Wheel(free: 0, adverts: 0)),
        ("wheel_spinning", a =>
        {
            a.Wheel(free: 1, adverts: 3);
            GameEventManager.Instance!.fortuneWheel!.OnClickSpinFree();
            a.Run(1.6);
        }),
        ("wheel_reward", a =>
        {
            a.Wheel(free: 1, adverts: 3);
            var wheel = GameEventManager.Instance!.fortuneWheel!;
            wheel.OnClickSpinFree();
            a.RunUntil(() => !wheel.IsRuning);
            a.Run(0.9);
        }),
        ("wheel_home_notice", a => a.WheelHome(free: 1, adverts: 3)),
        ("wheel_home_no_notice", a => a.WheelHome(free: 0, adverts: 0)),
    ];

    /// <summary>
    /// Writes the stocks as the model stores them: a stock below its cap regenerates from a stamp a
    /// little over an hour ago, so that its countdown shows a time well under way.
    /// </summary>
    static void StoreWheel(int free, int adverts)
    {
        var now = GameUtils.GetUTCNow();
        GameUtils.SaveDataPref(FortuneWheelHelper.KEY_REMAIN_SPIN_FREE, free);
        GameUtils.SaveDataPref(FortuneWheelHelper.KEY_LAST_TIME_FREE, now - 4321);
        GameUtils.SaveDataPref(FortuneWheelHelper.KEY_REMAIN_SPIN, adverts);
        GameUtils.SaveDataPref(FortuneWheelHelper.KEY_LAST_TIME, adverts >= FortuneWheelHelper.ConfigData.GetInt("turn") ? 0 : now - 1234);
        FortuneWheelHelper.InitData();
    }

    /// <summary>The wheel opened from home on stocks stored as given.</summary>
    void Wheel(int free, int adverts)
    {
        HomeSettled();
        StoreWheel(free, adverts);
        GameEventManager.Instance!.ShowFortuneWheel();
        Run(1.2);
    }

    /// <summary>Home with the wheel's icon on stocks stored as given.</summary>
    void WheelHome(int free, int adverts)
    {
        HomeSettled();
        StoreWheel(free, adverts);
        HomeController.Current!.CheckLevelOpenModule(null);
        Run(1.5);
    }
}
