/*
 * Plays small fixture levels by tapping screws and running frames, then checks the piece, its
 * screw and how the level ends. A test builds a LevelFixture, picks pieces out by screw index with
 * Piece, and drives time through Tap, Run and RunUntil; TapAll, Won and LostThenContinue hold the
 * shared sequences. The order of taps matters: a move that is taken can also count down ice and
 * bombs or swap toggles. The final tap lists are therefore worked-out routes to a win, mostly
 * colour by colour, and changing a fixture's layout means working them out again.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>Each special piece on its own small level, played through the real level screen.</summary>
public sealed class PieceTests
{
    /// <summary>
    /// Leaves 0.3 s of frames after each tap so that one move is taken before the next. Tests that
    /// need moves closer together, or want to look in between, call level.Tap themselves.
    /// </summary>
    static void TapAll(LevelFixture level, params int[] screws)
    {
        foreach (var s in screws)
        {
            level.Tap(s);
            level.Run(0.3);
        }
    }

    /// <summary>
    /// The win may come some time after the last tap, so up to 8 s of frames are allowed for it.
    /// </summary>
    static void Won(LevelFixture level) =>
        level.RunUntil(() => level.Manager.Result == LevelResult.Win, 8);

    /// <summary>
    /// IsType wants the exact type, so a missing piece or one of a derived type fails here and not
    /// later in the test.
    /// </summary>
    static T Piece<T>(LevelFixture level, int screw) where T : BaseItem => Assert.IsType<T>(level.Screws[screw].BaseItem);

    /// <summary>Runs until the level is lost, and plays on as the lose screen's gold continue does.</summary>
    static void LostThenContinue(LevelFixture level, LevelResult expected)
    {
        // Waits for any result, not just the expected one, so that a wrong ending is reported as a
        // mismatch by the next assertion.
        level.RunUntil(() => level.Manager.Result != LevelResult.None, 6);
        Assert.Equal(expected, level.Manager.Result);
        level.Run(0.6);
        level.Manager.OnKeepPlaying();
        // Callers look at the removed pieces and tap again straight away, so the continue first
        // gets a second to take effect.
        level.Run(1);
    }

    // ice: 0 yellow, 1 red under ice 2, 2 yellow; 3 red, 4 yellow, 5 red.
    [Fact]
    public void IceHoldsItsScrewUntilTwoMovesHaveBeenMadeThenBreaksAndTheLevelIsWon()
    {
        using var level = new LevelFixture(16, fixture: "ice").Ready();
        var ice = Piece<IceItem>(level, 1);
        Assert.Contains(ice, level.Manager.listSpecialItems!);
        TapAll(level, 0);
        // The ice starts at 2, and the move on screw 0 brings it to 1, which still holds the
        // screw.
        Assert.Equal(1, ice.Turn);
        Assert.False(level.Screws[1].CanPlay());
        // A press on the frozen screw is refused. The second move comes from screw 2 below.
        TapAll(level, 1);
        Assert.False(level.Screws[1].IsClicked);
        TapAll(level, 2);
        level.Run(0.2);
        Assert.True(ice.IsBroken);
        Assert.Equal(GameEnums.SpecialHole.None, level.Screws[1].SpecialHole);
        Assert.DoesNotContain(ice, level.Manager.listSpecialItems!);
        // Breaking and destruction are separate steps: the broken ice has already freed its screw
        // and left the manager's list, while the object itself may last a little longer.
        level.Run(1);
        Assert.True(ice.IsDestroyed);
        // Screw 4 joins yellows 0 and 2, and only then come the three reds.
        TapAll(level, 4, 1, 3, 5);
        Won(level);
    }

    [Fact]
    public void IceTakenPastZeroByTwoQuickMovesStillBreaks()
    {
        using var level = new LevelFixture(16, fixture: "ice").Ready();
        var ice = Piece<IceItem>(level, 1);
        TapAll(level, 0);
        // Two moves one frame apart: both counts come down before the first crack looks.
        level.Tap(2);
        level.Tap(4);
        level.Run(0.5);
        // Three moves against a count of 2 give 2 - 3 = -1, so a break that looked for exactly
        // zero would miss this ice.
        Assert.Equal(-1, ice.Turn);
        Assert.True(ice.IsBroken);
        Assert.True(level.Screws[1].CanPlay());
    }

    [Theory]
    [InlineData("ice_stuck", GameEnums.StuckType.Ice)]
    [InlineData("toggle_stuck", GameEnums.StuckType.Toggle)]
    public void ABoardHeldByItsPiecesIsLostAsStuckAndTheContinueTakesThemOff(string fixture, GameEnums.StuckType kind)
    {
        using var level = new LevelFixture(16, fixture: fixture).Ready();
        TapAll(level, 0);
        // One move is enough to lose here: with screw 0 gone, what remains is held by its pieces.
        // The loss is by being stuck, not by full holes.
        LostThenContinue(level, LevelResult.AllScrewStuck);
        // Read after the continue, so the kind of piece that blocked the board has to outlast the
        // continue itself.
        Assert.Equal(kind, level.Manager.stuckType);
        Assert.Equal(GameEnums.SpecialHole.None, level.Screws[1].SpecialHole);
        Assert.True(level.Screws[1].CanPlay());
        TapAll(level, 1);
        Won(level);
    }

    [Fact]
    public void AStuckVerdictDueAfterAMoveIsDroppedWhenTheLevelHasEndedMeanwhile()
    {
        using var level = new LevelFixture(16, fixture: "ice_row").Ready();
        var ended = new List<LevelResult>();
        // LevelEnded is static, so the handler is removed in the finally block. Left on, it would
        // keep recording endings from other tests.
        GameManager.LevelEnded += Record;
        try
        {
            level.Tap(0);
            level.Run(0.5);
            // The plate still holds two screws, both frozen: the verdict is due a second after the move.
            Assert.True(level.Manager.checkEndGameByAllScrew());
            // Time runs out 0.5 s into the verdict's wait of one second. The 3 s that follow carry
            // the clock well past the due moment, so a verdict that was not dropped would show up
            // as a second entry in ended.
            level.Manager.onTimeUp();
            level.Run(3);
        }
        finally { GameManager.LevelEnded -= Record; }
        Assert.Equal([LevelResult.TimeUp], ended);
        Assert.Equal(GameEnums.TypeEndGame.TimeUp, level.Manager.TypeEndGame);

        void Record(GameManager m, LevelResult r) => ended.Add(r);
    }

    [Fact]
    public void AStuckVerdictDueAfterAMoveIsLostOnceWhenNothingChanged()
    {
        // The counterpart of the time-up case: the same fixture and first move, but nothing ends
        // the level during the wait, so the verdict stands.
        using var level = new LevelFixture(16, fixture: "ice_row").Ready();
        TapAll(level, 0);
        level.RunUntil(() => level.Manager.Result != LevelResult.None, 3);
        Assert.Equal(LevelResult.AllScrewStuck, level.Manager.Result);
        Assert.Equal(GameEnums.StuckType.Ice, level.Manager.stuckType);
    }

    // toggle: 0 yellow open, 1 red, 2 yellow shut; 3 red, 4 yellow, 5 red.
    [Fact]
    public void TogglesSwapWithEveryMoveAnimatingFromTheFrameTheyShow()
    {
        using var level = new LevelFixture(16, fixture: "toggle").Ready();
        var open = Piece<ToggleItem>(level, 0);
        var shut = Piece<ToggleItem>(level, 2);
        // Frames count from 1, fully shut, to sprites.Count, fully open. A toggle laid open
        // therefore starts on its last frame and a shut one on its first.
        Assert.Equal(open.sprites.Count, open.currentFrame);
        Assert.Equal(1, shut.currentFrame);
        Assert.False(level.Screws[2].CanPlay());
        // A press on a shut toggle is turned away silently.
        TapAll(level, 2);
        Assert.False(level.Screws[2].IsClicked);
        level.Tap(3);
        var frames = new List<int>();
        // 60 frames are one second, enough for both toggles to finish. The frame number is
        // recorded after each step so that a skipped picture would be noticed.
        for (var i = 0; i < 60; i++)
        {
            level.Game.Frame();
            frames.Add(open.currentFrame);
        }
        Assert.False(open.IsOpen);
        Assert.True(shut.IsOpen);
        // The one laid open closes through every frame, from the last to the first.
        Assert.Equal(Enumerable.Range(1, open.sprites.Count).Reverse(), frames.Distinct());
        Assert.Equal(shut.sprites.Count, shut.currentFrame);
        TapAll(level, 2);
        Assert.True(level.Screws[2].IsClicked);
        Assert.True(shut.IsDestroyed);
        // Taking screw 2 was itself a move, so the toggle on screw 0 has swapped back to open.
        // Screw 0 goes first because one more move would shut it again.
        TapAll(level, 0, 4, 1, 5);
        Won(level);
    }

    // bomb: 0 yellow, 1 red, 2 blue; 3 blue, 4 red with a bomb of 5, 5 yellow; 6 red, 7 yellow, 8 blue.
    [Fact]
    public void ABombCountsDownGlowsAtOneAndIsDefusedByTakingItsScrew()
    {
        using var level = new LevelFixture(61, fixture: "bomb").Ready();
        var bomb = Piece<BombItem>(level, 4);
        // The three yellows are three moves, so the bomb goes from 5 to 2, one short of glowing.
        TapAll(level, 0, 5, 7);
        Assert.Equal(2, bomb.turn);
        Assert.False(bomb.IsGlowing);
        TapAll(level, 4);
        Assert.True(bomb.IsDestroyed);
        Assert.DoesNotContain(bomb, level.Manager.listSpecialItems!);
        // Reds 1 and 6 complete the set begun by the bomb's own screw, then the three blues
        // follow.
        TapAll(level, 1, 6, 2, 3, 8);
        Won(level);
    }

    [Fact]
    public void ABombAtOneWaitsOutTheMoveThatFillsTheLastHoleThenGoesOffAndTheContinueTakesItOff()
    {
        using var level = new LevelFixture(61, fixture: "bomb").Ready();
        var bomb = Piece<BombItem>(level, 4);
        // Three blues and one red are four moves: 5 - 4 = 1, the count at which the bomb glows.
        TapAll(level, 2, 3, 8, 1);
        Assert.Equal(1, bomb.turn);
        Assert.True(bomb.IsGlowing);
        // The last spare hole: that move does not count the bomb down, and the level is lost by the full hole.
        TapAll(level, 6);
        Assert.Equal(1, bomb.turn);
        LostThenContinue(level, LevelResult.FullHole);
        // The continue after a full hole leaves the bomb in place with its count untouched, so the
        // next move is the one that sets it off.
        Assert.Equal(1, bomb.turn);
        TapAll(level, 0);
        Assert.Equal(0, bomb.turn);
        LostThenContinue(level, LevelResult.Bomb);
        Assert.True(bomb.IsDestroyed);
        // The list keeps a null entry after this continue, so code that walks listSpecialItems has
        // to expect nulls.
        Assert.Contains(null, level.Manager.listSpecialItems!);
        Assert.Equal(GameEnums.SpecialHole.None, level.Screws[4].SpecialHole);
        // Screws 5 and 7 join yellow 0, and screw 4, free of its bomb, joins reds 1 and 6.
        TapAll(level, 5, 7, 4);
        Won(level);
    }

    // lock: 0 yellow locked, 1 red, 2 yellow locked (covered by plate 2); 3 red key, 4 yellow, 5 red key; 6 blue on plate 2.
    [Fact]
    public void AKeyFliesToTheLeastCoveredLockAndOpensItWhileALockedPressFails()
    {
        using var level = new LevelFixture(35, fixture: "lock").Ready();
        var firstLock = Piece<LockKitItem>(level, 0);
        Assert.False(level.Screws[0].CanPlay());
        // Screw 2 lies under plate 2 and so has an overlap index of 1. That is why the key must
        // choose screw 0, although both locks are shut.
        Assert.Equal(1, level.Screws[2].IndexSortByOverlap);
        Assert.Same(level.Screws[0], level.Manager.getScrewLockKit_Lock());
        TapAll(level, 0);
        Assert.False(level.Screws[0].IsClicked);
        var key = Piece<LockKitItem>(level, 3);
        level.Tap(3);
        // Looks at the key in mid-flight: its lock is already marked used, and the key has already
        // moved under the lock screw's container, before anything has opened.
        level.Run(0.05);
        Assert.True(firstLock.IsUsed);
        Assert.True(key.IsFlying);
        Assert.Same(level.Screws[0].transformContainer, key.Node.Parent);
        level.Run(1.5);
        Assert.True(key.IsDestroyed);
        Assert.True(firstLock.IsDestroyed);
        Assert.Null(level.Screws[0].BaseItem);
        Assert.True(level.Screws[0].CanPlay());
        // Screw 0 can be taken now that its lock is gone. Screw 6 is what holds plate 2, and the
        // wait afterwards lets the plate fall clear of the second lock.
        TapAll(level, 4, 0, 6);
        level.Run(1.5);
        // The plate in front has fallen: the second key goes to the second lock.
        Assert.Same(level.Screws[2], level.Manager.getScrewLockKit_Lock());
        TapAll(level, 5);
        level.Run(1.5);
        // Screw 2 is the third yellow after 4 and 0, and screw 1 the third red after the two key
        // screws.
        TapAll(level, 2, 1);
        Won(level);
    }

    [Fact]
    public void AKeysFlightTakesADistanceOverSevenPastFiveUnitsAndAFifthBelow()
    {
        // The divisor changes at five units, so the time is not continuous there: a distance of
        // 5.1 takes about 0.73 s, while 4.9 takes 0.98 s.
        Assert.Equal(8 / 7f, LockKitItem.FlightSeconds(8), 4);
        Assert.Equal(4 / 5f, LockKitItem.FlightSeconds(4), 4);
        // For a path along x from the origin, the point lies 1.2 to the side of the start and not
        // above the halfway mark. When both ends are equal there is no direction to turn from, and
        // the point itself must come back, not NaN.
        Assert.Equal(new Vector2(0, 1.2f), LockKitItem.findMiddlePoint(default, new Vector2(3, 0), 1.2f));
        Assert.Equal(new Vector2(1, 1), LockKitItem.findMiddlePoint(new Vector2(1, 1), new Vector2(1, 1), 1.2f));
    }

    // chain: 0 yellow, 1 red held by chains from 3 and 5, 2 yellow; 3 red, 4 yellow, 5 red.
    [Fact]
    public void AScrewHeldByTwoChainsIsFreeOnceBothFreeEndsAreTakenAndTheFallenChainsGo()
    {
        using var level = new LevelFixture(51, fixture: "chain").Ready();
        var held = Piece<ChainItem>(level, 1);
        Assert.Equal(GameEnums.ChainState.Attach, held.ChainState);
        Assert.Equal(2, level.Screws[1].listChainScrew!.Count);
        // The order matters below: chains[0] has to be the chain whose free end is screw 3.
        var chains = level.Manager.LevelScene!.FindAll<ChainController>();
        Assert.Equal(2, chains.Count);
        TapAll(level, 1);
        Assert.False(level.Screws[1].IsClicked);
        TapAll(level, 3);
        Assert.True(level.Screws[3].IsClicked, "3 taken");
        // Each free end that is taken removes one chain from the held screw's list, and the screw
        // stays blocked until that list is empty.
        Assert.Single(level.Screws[1].listChainScrew!);
        Assert.True(chains[0].IsFalling);
        Assert.False(level.Screws[1].CanPlay());
        TapAll(level, 5);
        Assert.Empty(level.Screws[1].listChainScrew!);
        Assert.True(level.Screws[1].CanPlay());
        // The screw is free as soon as the list empties. The falling chains get 4 s more to leave
        // the scene.
        level.Run(4);
        Assert.All(chains, c => Assert.True(c.IsDestroyed));
        TapAll(level, 0, 2, 4, 1);
        Won(level);
    }

    // rope: 0 yellow, 1 red tied to 3, 2 blue; 3 blue, 4 red, 5 yellow; 6 red, 7 yellow, 8 blue.
    [Fact]
    public void TappingOneRopeScrewTakesItsPartnerAMomentLaterAndTheRopeDropsAway()
    {
        using var level = new LevelFixture(21, fixture: "rope").Ready();
        var rope = Assert.Single(level.Manager.LevelScene!.FindAll<RopeController>());
        Assert.Same(rope, level.Screws[1].RopeController);
        Assert.Same(level.Screws[3], level.Screws[1].linkedScrew);
        TapAll(level, 0, 5, 7);
        // Screw 3 is the rope's left end: tapping the right one turns the rope round.
        Assert.Same(level.Screws[3], rope.ScrewItem_1);
        level.Tap(1);
        // The two looks bracket the partner's delay: at 0.1 s screw 3 is still in place, and by
        // 0.3 s it has been taken without a tap of its own.
        level.Run(0.1);
        Assert.False(level.Screws[3].IsClicked);
        level.Run(0.2);
        Assert.True(level.Screws[3].IsClicked);
        Assert.True(rope.IsReversed);
        level.Run(4);
        Assert.True(rope.IsDestroyed);
        // Reds 4 and 6 join screw 1, and blues 2 and 8 join screw 3, which the rope took.
        TapAll(level, 4, 6, 2, 8);
        Won(level);
    }

    [Fact]
    public void ARopePartnerThatTheEndingLevelCouldNotTakeIsThePlayersToTapAfterTheContinue()
    {
        using var level = new LevelFixture(21, fixture: "rope").Ready();
        level.Tap(1);
        // The level ends before the partner's delay has run out. Half a second is longer than that
        // delay, so an untaken screw 3 means it was turned away, not that it is late.
        level.Manager.onTimeUp();
        level.Run(0.5);
        Assert.False(level.Screws[3].IsClicked);
        LostThenContinue(level, LevelResult.TimeUp);
        TapAll(level, 3);
        Assert.True(level.Screws[3].IsClicked);
    }

    [Fact]
    public void ARopeScrewIntoTheLastSpareHoleKeepsItsPartnerUntilTheContinue()
    {
        using var level = new LevelFixture(21, fixture: "rope").Ready();
        TapAll(level, 2, 8, 6, 4);
        TapAll(level, 1);
        // The early flag is up before Result says FullHole, and the partner must not be taken in
        // between.
        Assert.True(level.Manager.isEndGameEarly);
        level.RunUntil(() => level.Manager.Result == LevelResult.FullHole, 5);
        Assert.False(level.Screws[3].IsClicked);
        // The partner still owed is held in a static action. The continue has to run it and also
        // clear it, or it would live on past this level.
        Assert.NotNull(GameManager.ActionKeepPlayingWithRope);
        level.Run(0.6);
        level.Manager.OnKeepPlaying();
        level.Run(1.5);
        Assert.True(level.Screws[3].IsClicked);
        Assert.Null(GameManager.ActionKeepPlayingWithRope);
        TapAll(level, 0, 5, 7);
        Won(level);
    }
}
