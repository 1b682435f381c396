using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The wheel's model on its own: the weighted pick, the two stocks and their stamps, and the documents it refuses.</summary>
public sealed class FortuneWheelModelTests
{
    static List<object?> Sectors(params int[] weights) => [.. weights.Select((r, i) => (object?)new Dictionary<string, object?>
    {
        ["gift"] = new List<object?> { new Dictionary<string, object?> { ["item"] = "gold", ["q"] = 10 * (i + 1) } },
        ["r"] = r,
    })];

    static Dictionary<string, object?> Config(int turn = 3, int regen = 3600, int turnFree = 1, int regenFree = 28800, List<object?>? items = null) => new()
    {
        ["items"] = items ?? Sectors(1, 1, 1, 1, 1, 1, 1, 1),
        ["turn"] = turn,
        ["time_regen"] = regen,
        ["turn_free"] = turnFree,
        ["time_regen_free"] = regenFree,
    };

    /// <summary>An engine with an empty store and the wheel on the given configuration, with no model object left from another test.</summary>
    static GameHarness Wheel(Dictionary<string, object?> config)
    {
        var game = new GameHarness();
        FortuneWheelHelper.instance = null;
        FortuneWheelHelper.ConfigData = config;
        return game;
    }

    static void Advance(GameHarness game, int seconds) => game.Wall.Advance(TimeSpan.FromSeconds(seconds));

    static int Now => GameUtils.GetUTCNow();

    [Fact]
    public void APickLandsOnTheFirstSectorWhoseRunningTotalReachesTheDrawAndNeverOnOneOfNoWeight() => FreshGame.Run(static () =>
    {
        using var game = Wheel(Config(turn: 1000, items: Sectors(10, 20, 30, 40, 0, 0, 0, 0)));
        // The draw is the run's random source: a seed that draws x makes the next spin draw it.
        foreach (var (x, expected) in new[] { (1, 0), (10, 0), (11, 1), (30, 1), (31, 2), (60, 2), (61, 3), (100, 3) })
        {
            var seed = Enumerable.Range(0, 100_000).First(s => new Random(s).Next(1, 101) == x);
            game.Engine.Random.Reseed(seed);
            Assert.Equal((x, expected), (x, FortuneWheelHelper.Spin(isFree: false).GetInt("index")));
        }
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++) seen.Add(FortuneWheelHelper.Spin(isFree: false).GetInt("index"));
        Assert.Equal([0, 1, 2, 3], seen.Order());
    });

    [Fact]
    public void AnAdvertSpinFromAFullStockStampsTheClockAndEachIntervalAfterItRegainsOne() => FreshGame.Run(static () =>
    {
        using var game = Wheel(Config(turn: 3, regen: 3600));
        var fresh = FortuneWheelHelper.GetData();
        Assert.Equal((3, -1, 1, -1), (fresh.GetInt("turn"), fresh.GetInt("time"), fresh.GetInt("turn_free"), fresh.GetInt("time_free")));
        var first = Now;
        FortuneWheelHelper.Spin(isFree: false);
        Assert.Equal((2, first), (GameUtils.GetIntPref(FortuneWheelHelper.KEY_REMAIN_SPIN), GameUtils.GetIntPref(FortuneWheelHelper.KEY_LAST_TIME)));

        // Ten minutes later a spin from a stock already regenerating leaves the clock alone.
        Advance(game, 600);
        FortuneWheelHelper.Spin(isFree: false);
        Assert.Equal((1, first), (GameUtils.GetIntPref(FortuneWheelHelper.KEY_REMAIN_SPIN), GameUtils.GetIntPref(FortuneWheelHelper.KEY_LAST_TIME)));
        Assert.Equal((1, 3000), (FortuneWheelHelper.GetData().GetInt("turn"), FortuneWheelHelper.GetData().GetInt("time")));

        // Exactly one interval on, nothing yet; a second later, one spin and the stamp moved on by one interval.
        Advance(game, 3000);
        Assert.Equal((1, 0), (FortuneWheelHelper.GetData().GetInt("turn"), FortuneWheelHelper.GetData().GetInt("time")));
        Advance(game, 1);
        Assert.Equal((2, 3599), (FortuneWheelHelper.GetData().GetInt("turn"), FortuneWheelHelper.GetData().GetInt("time")));
        Advance(game, 59);
        Assert.Equal((2, 3540), (FortuneWheelHelper.GetData().GetInt("turn"), FortuneWheelHelper.GetData().GetInt("time")));
        Assert.Equal(first + 3600, GameUtils.GetIntPref(FortuneWheelHelper.KEY_LAST_TIME));
    });

    [Fact]
    public void AFreeSpinRunsItsOwnClockAndTheMultiplierIsBackTo1AfterEverySpin() => FreshGame.Run(static () =>
    {
        using var game = Wheel(Config(turnFree: 2, regenFree: 1000));
        FortuneWheelHelper.UpdateAdsMulti(3);
        Assert.Equal(3, FortuneWheelHelper.GetData().GetInt("ads_multi"));
        FortuneWheelHelper.Spin(isFree: true);
        Assert.Equal(1, FortuneWheelHelper.GetData().GetInt("ads_multi"));
        FortuneWheelHelper.Spin(isFree: true);
        var data = FortuneWheelHelper.GetData();
        Assert.Equal((3, -1, 0, 1000), (data.GetInt("turn"), data.GetInt("time"), data.GetInt("turn_free"), data.GetInt("time_free")));
        Advance(game, 2001);
        Assert.Equal(2, FortuneWheelHelper.GetData().GetInt("turn_free"));
        // The advert stock was never touched: its stamp is still none.
        Assert.Equal(0, GameUtils.GetIntPref(FortuneWheelHelper.KEY_LAST_TIME));
    });

    [Fact]
    public void ALongAbsenceRegainsAtMost101SpinsAtOneReadingAndTheRestAtTheNext() => FreshGame.Run(static () =>
    {
        using var game = Wheel(Config(turn: 500, regen: 60));
        GameUtils.SaveDataPref(FortuneWheelHelper.KEY_REMAIN_SPIN, 0);
        GameUtils.SaveDataPref(FortuneWheelHelper.KEY_LAST_TIME, Now - 200 * 60);
        Assert.Equal(101, FortuneWheelHelper.GetData().GetInt("turn"));
        // 99 intervals are left on the clock: 98 pay now, the last one only once it is over by a second.
        Assert.Equal((199, 0), (FortuneWheelHelper.GetData().GetInt("turn"), FortuneWheelHelper.GetData().GetInt("time")));
        Advance(game, 1);
        Assert.Equal(200, FortuneWheelHelper.GetData().GetInt("turn"));
    });

    /// <summary>Documents the wheel cannot turn on: too few or too many sectors, no weight at all, no list.</summary>
    public static TheoryData<string> Refused => new()
    {
        Config(items: Sectors(1, 1, 1, 1, 1, 1, 1)).ToJson(),
        Config(items: Sectors(1, 1, 1, 1, 1, 1, 1, 1, 1)).ToJson(),
        Config(items: Sectors(0, 0, 0, 0, 0, 0, 0, 0)).ToJson(),
        Config(items: Sectors(-3, 1, 0, 0, 0, 0, 0, 0)).ToJson(),
        """{"items": "eight", "turn": 3}""",
        "{}",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ADocumentThatIsNotEightSectorsWithSomeWeightIsRefusedForTheShippedOne(string cached) => FreshGame.Run(static (string doc) =>
    {
        using var game = Wheel(Config(turn: 9));
        var shipped = GameDataSO.Instance!.ConfigFortuneWheel.ToDictionary()!;
        Assert.True(FortuneWheelHelper.IsUsable(shipped));
        // The cached copy, as the launch reads it, and the same document handed over directly.
        GameUtils.SaveDataPref(FirebaseConstant.CONFIG_FORTUNE_WHEEL, doc);
        GameStatic.InitOffLineData();
        Assert.Equal(shipped.ToJson(), FortuneWheelHelper.ConfigData.ToJson());
        FortuneWheelHelper.ConfigData = Config(turn: 9);
        FortuneWheelHelper.ConfigData = doc.ToDictionary()!;
        Assert.Equal(shipped.ToJson(), FortuneWheelHelper.ConfigData.ToJson());
        // And a spin on it picks one of the eight.
        Assert.InRange(FortuneWheelHelper.Spin(isFree: true).GetInt("index"), 0, 7);
    }, cached);
}
