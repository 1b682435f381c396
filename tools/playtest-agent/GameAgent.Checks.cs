using System.Text;
using Quorvandel.Game;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Playtest.Agent;

/// <summary>
/// What must hold after every input and every few frames of a run: each check looks at the game as
/// it is and says what is wrong, or nothing. A new rule is one more entry of <see cref="checks"/>.
/// </summary>
public sealed partial class GameAgent
{
    static readonly (string name, Func<GameAgent, string?> check)[] checks =
    [
        ("screws", a => a.ScrewsAccountedFor()),
        ("balances", a => a.BalancesNotNegative()),
        ("rewards", a => a.RewardsPaidOnce()),
        ("stuck", a => a.NotStuck()),
    ];

    /// <summary>The first rule that does not hold now, as "rule: what was seen", or null; nothing while no game runs.</summary>
    public string? Check()
    {
        if (engine == null) return null;
        foreach (var (name, check) in checks)
            if (check(this) is { } fault) return $"{name}: {fault}";
        return null;
    }

    /// <summary>The level being played, built and live; null on any other screen.</summary>
    GameManager? LiveLevel => Level is { gameData: not null, IsDestroyed: false, LevelScene.IsLoaded: true } level ? level : null;

    /// <summary>Game seconds that a taken screw may spend out of every hole while its level runs: its lift, flight, or wait for room.</summary>
    const double AirborneSeconds = 15;

    // Since which frame each taken screw has been out of every hole while its level ran.
    readonly Dictionary<ScrewItem, long> airborneSince = [];
    GameManager? airborneLevel;

    /// <summary>
    /// Every screw of the level is in exactly one place: on its plate untaken, in the air (lifted,
    /// flying or waiting for room, and not for ever), in a spare hole, or in a box hole; every box
    /// holds as many screws as it has filled holes, and the spare holes are as many as the game counts.
    /// </summary>
    string? ScrewsAccountedFor()
    {
        if (LiveLevel is not { } level) return null;
        if (airborneLevel != level)
        {
            airborneLevel = level;
            airborneSince.Clear();
        }
        var spare = level.targetHoleCheck;
        if (spare.Count != level.listTargetHoles.Count)
            return $"the board shows {level.listTargetHoles.Count} spare holes but the game counts {spare.Count}";
        var running = level.Result == Quorvandel.Game.LevelResult.None && Game.Cover == null;
        var inBox = new Dictionary<BoxItem, int>();
        var seen = new HashSet<ScrewItem>();
        for (var i = 0; i < level.listScrew.Count; i++)
        {
            var screw = level.listScrew[i];
            if (!seen.Add(screw)) return $"screw {i} is listed twice";
            if (screw.IsDestroyed) return $"screw {i} was destroyed";
            var onPlate = screw.HoleItem?.CurrentScrewItem == screw;
            var inSpare = spare.Count(s => s == screw);
            var box = screw.Node.Parent?.Get<BoxItem>();
            if (box != null) inBox[box] = inBox.GetValueOrDefault(box) + 1;
            var places = (onPlate ? 1 : 0) + inSpare + (box != null ? 1 : 0);
            if (!screw.IsClicked)
            {
                if (places != 1 || !onPlate) return $"screw {i} is untaken but {Places(onPlate, inSpare, box)}";
                continue;
            }
            if (places > 1) return $"screw {i} is taken and {Places(onPlate, inSpare, box)}";
            // A screw still on its plate once taken is in its lift.
            if ((places == 1 && !onPlate) || !running)
            {
                airborneSince.Remove(screw);
                continue;
            }
            if (!airborneSince.TryGetValue(screw, out var since)) airborneSince[screw] = since = frames;
            if (Seconds(frames - since) > AirborneSeconds)
                return $"screw {i} has been out of every hole for {Seconds(frames - since):0.#} s of play: {Scene()}";
        }
        foreach (var held in spare)
            if (held != null && !seen.Contains(held)) return "a spare hole holds a screw that is not the level's";
        foreach (var box in level.LevelScene!.FindAll<BoxItem>(includeInactive: true))
        {
            var filled = box.CheckHolesBox.Count(k => k == GameEnums.BoxHole.Filled);
            var holds = inBox.GetValueOrDefault(box);
            if (filled != holds) return $"the box of colour {box.Id} has {filled} filled holes but holds {holds} screws";
        }
        return null;
    }

    static string Places(bool onPlate, int inSpare, BoxItem? box)
    {
        var where = new List<string>();
        if (onPlate) where.Add("on its plate");
        if (inSpare > 0) where.Add(inSpare == 1 ? "in a spare hole" : $"in {inSpare} spare holes");
        if (box != null) where.Add($"in the box of colour {box.Id}");
        return where.Count == 0 ? "nowhere" : string.Join(" and ", where);
    }

    /// <summary>No balance of the player's is below 0: gold, screws, clovers, balls, lives and every booster.</summary>
    string? BalancesNotNegative()
    {
        if (UserInfo.Gold < 0) return $"gold is {UserInfo.Gold}";
        if (UserInfo.ScrewShape < 0) return $"screws are {UserInfo.ScrewShape}";
        if (UserInfo.Clover < 0) return $"clovers are {UserInfo.Clover}";
        if (UserInfo.SpaceTripBall < 0) return $"balls are {UserInfo.SpaceTripBall}";
        if (Game.Prefs != null && UserInfo.Life < 0) return $"lives are {UserInfo.Life}";
        foreach (var entry in UserInfo.ListItem ?? [])
            if (entry is Dictionary<string, object?> item && item.GetInt("q") < 0)
                return $"booster {item.GetString("item")} is {item.GetInt("q")}";
        return null;
    }

    int advertRewards;
    DesktopAdverts? countedAdverts;

    /// <summary>Each reward that an advert gives is paid once: the game grants no more advert rewards than adverts were watched to their reward.</summary>
    string? RewardsPaidOnce()
    {
        if (OutsideServices.For(Game).Advertising is DesktopAdverts adverts && adverts != countedAdverts)
        {
            countedAdverts = adverts;
            adverts.RewardReceived += _ => advertRewards++;
        }
        var paid = TrackingHelper.SentCount("ads_reward_complete");
        return paid > advertRewards ? $"{paid} advert rewards were paid for {advertRewards} adverts watched to their reward" : null;
    }

    /// <summary>Game seconds with no way on at all after which the game is stuck: in a running level, and elsewhere.</summary>
    const double StuckInLevelSeconds = 5;
    const double StuckElsewhereSeconds = 10;

    /// <summary>Game seconds in which something may claim to be coming while the player can do nothing.</summary>
    const double ComingSeconds = 30;

    long nothingSince = -1;
    long cannotSince = -1;

    /// <summary>
    /// Never a state in which nothing can be tapped and nothing is coming. In a level that has not
    /// ended: no screw that a tap would take, no way on that a feature offers, no button of a popup
    /// over the level, and nothing moving or on its way (intro, boxes, screws in the air, an end
    /// declared, the stuck watch armed), for <see cref="StuckInLevelSeconds"/>. Elsewhere: no visible
    /// button that reacts, for <see cref="StuckElsewhereSeconds"/>. And nothing that the player can
    /// do for <see cref="ComingSeconds"/> however much seems to be coming.
    /// </summary>
    string? NotStuck()
    {
        var (can, coming) = WayOn();
        if (can != null)
        {
            nothingSince = cannotSince = -1;
            return null;
        }
        if (cannotSince < 0) cannotSince = frames;
        if (coming != null) nothingSince = -1;
        else if (nothingSince < 0) nothingSince = frames;
        var limit = LiveLevel is { Result: Quorvandel.Game.LevelResult.None } ? StuckInLevelSeconds : StuckElsewhereSeconds;
        if (nothingSince >= 0 && Seconds(frames - nothingSince) > limit)
            return $"nothing could be tapped and nothing was coming for {Seconds(frames - nothingSince):0.#} s: {Scene()}";
        if (Seconds(frames - cannotSince) > ComingSeconds)
            return $"nothing could be tapped for {Seconds(frames - cannotSince):0.#} s while {coming ?? "nothing"} seemed to be coming: {Scene()}";
        return null;
    }

    static double Seconds(long frameCount) => frameCount / 60.0;

    /// <summary>(what a player can do now, what is on its way), the first of each found, or null.</summary>
    (string? can, string? coming) WayOn()
    {
        if (Game.Cover != null) return (null, "an advert on show");
        if (LiveLevel is { Result: Quorvandel.Game.LevelResult.None } level)
        {
            foreach (var (_, way) in levelWaysOn)
                if (way(this, level) is { } found) return (found, null);
            return (null, LevelComing(level));
        }
        if (ReactingButton(null) is { } any) return ($"{any} reacts", null);
        return (null, Level is { } l && l.gameData == null ? "a level being built" : null);
    }

    /// <summary>
    /// What a player can do in a running level, each saying what it found or null. A feature that
    /// brings another way on (a usable booster, an offer) adds its entry here.
    /// </summary>
    static readonly (string name, Func<GameAgent, GameManager, string?> way)[] levelWaysOn =
    [
        ("screw", (a, level) => a.PlayableScrew(level) is { } i ? $"screw {i} can be played" : null),
        ("popup", (a, level) => a.ReactingButton(level.gameViewUI) is { } button ? $"{button} reacts" : null),
        ("booster", (a, level) => a.UsableBooster(level) is { } key ? $"booster {key} can be used" : null),
        ("hammer", (a, level) => a.PlayGoesOn() && level.isHammerOnHand ? "the hammer is in hand" : null),
        ("offer", (a, level) => a.ShownOffer(level) is { } offer ? $"the offer {offer} shows" : null),
    ];

    /// <summary>A booster of the bar that a tap would use now: shown, unlocked, stocked, and not kept back by the hand.</summary>
    string? UsableBooster(GameManager level)
    {
        if (!PlayGoesOn()) return null;
        var bar = level.boostManager;
        var guided = bar.IsHandGuiding() ? bar.currentGuideBooster : null;
        foreach (var item in bar.boostItems)
        {
            if (!item.Node.ActiveInHierarchy || item.IsLock || item.Quantity <= 0 || !item.AllowClick) continue;
            if (!string.IsNullOrEmpty(guided) && guided != item.Key) continue;
            if (Game.Pointer.WouldReach(item.button.Node, out _)) return item.Key;
        }
        return null;
    }

    /// <summary>An advert offer of the level that a tap would reach now.</summary>
    string? ShownOffer(GameManager level)
    {
        if (!PlayGoesOn()) return null;
        var view = level.gameViewUI;
        if (view.adsHoleTarget.Node.ActiveInHierarchy) return "spare hole";
        foreach (var offer in view.adsBoosters)
            if (offer.Node.ActiveInHierarchy && Game.Pointer.WouldReach(offer.Node, out _)) return offer.KeyBoost;
        return view.btnAdsMoreTime.Node.ActiveInHierarchy && Game.Pointer.WouldReach(view.btnAdsMoreTime.Node, out _) ? "more time" : null;
    }

    /// <summary>The first untaken screw that a tap would take now, by its number in the level's list, or null.</summary>
    int? PlayableScrew(GameManager level)
    {
        if (!TakesTaps()) return null;
        for (var i = 0; i < level.listScrew.Count; i++)
        {
            var screw = level.listScrew[i];
            if (screw.IsClicked || !screw.CanPlay() || screw.IsCoveredNow() || !screw.userCanClick) continue;
            if (screw.linkedScrew is { } linked && !linked.CanPlay()) continue;
            if (level.checkScrewCanClick(screw) == GameEnums.TypeHole.None) continue;
            if (Game.Pointer.WouldReach(screw.GetTransformCenter, out _)) return i;
        }
        return null;
    }

    /// <summary>What in a running level is moving or on its way, or null.</summary>
    static string? LevelComing(GameManager level)
    {
        if (!level.allowAction) return "the level's intro";
        if (level.isEndGame == true || level.isEndGameEarly == true || level.forceEndGameBySpecial == true) return "an end of the level";
        if (level.isBoxMoving || level.isBoxReadyToGo || level.isShowingMotion) return "the boxes";
        if (level.allowCheckEndGame) return "the stuck verdict";
        foreach (var screw in level.listScrew)
            if (screw.IsClicked && (screw.IsMoving || (screw.Node.Parent?.Get<BoxItem>() == null && !level.targetHoleCheck.Contains(screw))))
                return "a screw in the air";
        return null;
    }

    // Every node that draws something, or has a descendant that does, this frame.
    readonly HashSet<Node> drawn = [];

    /// <summary>
    /// A button that is shown, active, reacts, and that a press at its centre reaches; its name,
    /// or null. Within a running level the level screen's own furniture (its top bar) is no way on,
    /// so buttons under <paramref name="levelScreen"/> count only inside its end and notice panels, the
    /// popup that sells a booster and the one that gives a new booster before play.
    /// </summary>
    string? ReactingButton(GameViewUI? levelScreen)
    {
        foreach (var (button, _) in ShownButtons())
        {
            if (!Reacts(button)) continue;
            if (levelScreen != null && button.Node.IsDescendantOf(levelScreen.Node) && !InPanel(button.Node, levelScreen)) continue;
            return NodeName(button.Node);
        }
        return null;
    }

    /// <summary>Whether a press on it does something now: the kinds of button the game is built from, each by its own lock.</summary>
    static bool Reacts(Component pressable) => pressable switch
    {
        Button b => b.Interactable,
        ButtonScale s => s.AllowPointer && s.HandleClick != null,
        _ => true,
    };

    /// <summary>Everything pressable (a click or press handler) that is active, draws, and that a press at its centre would reach, with that pixel.</summary>
    IEnumerable<(Component button, System.Numerics.Vector2 pixel)> ShownButtons()
    {
        drawn.Clear();
        order.Collect(Game.Scenes);
        foreach (var item in order.Items)
            if (item is { Kind: DrawItemKind.Graphic, Graphic: { } g } && item.Alpha * g.Alpha > 0.01f)
                for (var n = g.Node; n != null && drawn.Add(n); n = n.Parent) { }
        foreach (var scene in Game.Scenes.Loaded.Append(Game.Scenes.Persistent))
            foreach (var button in scene.FindAll<Component>())
                if (button is IPointerClickHandler or IPointerDownHandler && button.IsActiveAndEnabled && drawn.Contains(button.Node) && Game.Pointer.WouldReach(button.Node, out var pixel))
                    yield return (button, pixel);
    }

    static bool InPanel(Node node, GameViewUI screen) => node.IsDescendantOf(screen.endGame.Node)
        || node.IsDescendantOf(screen.boostManager.BuyBoost.Node)
        || node.IsDescendantOf(screen.boosterUnlock.Node)
        || (screen.popupStartupWarningLevel is { } warning && node.IsDescendantOf(warning.Node))
        || (screen.popupStartupTimer is { } timer && node.IsDescendantOf(timer.Node));

    static string NodeName(Node node)
    {
        var parts = new List<string>();
        for (var n = node; n != null && parts.Count < 3; n = n.Parent) parts.Insert(0, n.Name);
        return string.Join('/', parts);
    }

    /// <summary>What the screen shows, for a failure's message.</summary>
    string Scene()
    {
        var text = new StringBuilder(string.Join(", ", Game.Scenes.Loaded.Select(s => s.Name)));
        if (Level is { } level)
        {
            text.Append($"; level {level.CurrentLevel}, result {level.Result}, takes taps {TakesTaps()}, allowAction {level.allowAction}");
            text.Append($", end {level.TypeEndGame} {level.isEndGame}/{level.isEndGameEarly}/{level.forceEndGameBySpecial}");
            text.Append($", spare holes {level.getCountFilledFreeHole()}/{level.targetHoleCheck.Count}");
            text.Append($", screws left {level.listScrew.Count(s => !s.IsClicked)}, boxes {level.listBoxItem.Count}");
        }
        return text.ToString();
    }
}
