/*
 * Checks which picture a SpriteSheetHelper shows on each game frame in its play modes, and when it
 * reports its end. The nested Sheet builds a small node tree around one helper in a GameHarness
 * and counts the end calls. Its Play steps the game and returns what was seen as one string, so a
 * test compares a whole run at once. A Sheet keeps its place between calls, so a second Play
 * carries on where the first stopped.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class SpriteSheetTests
{
    sealed class Sheet : IDisposable
    {
        public readonly GameHarness Game = new();
        public readonly Node Parent;
        public readonly SpriteSheetHelper Helper;
        public readonly SpriteRenderer Target;
        public int Ends;

        public Sheet(SpriteSheetHelper.TypeAnim type, int frames, int speed = 1, bool keep = false, float delay = 0)
        {
            Parent = new Node("parent", Game.Root);
            var node = new Node("sheet", Parent);
            Target = new Node("target", node).Add(new SpriteRenderer());
            Helper = new SpriteSheetHelper
            {
                typeAnim = type,
                speed = speed,
                keepWhenFinish = keep,
                timeDelayLoop = delay,
                spriteRenderer = Target,
                sprites = [.. Enumerable.Range(1, frames).Select(i => new Picture(i.ToString(), Vector2.One))],
            };
            Helper.HandleEnd = () => Ends++;
            // Added last: the first picture is expected before any frame has run, so settings,
            // pictures and end handler must be in place by now.
            node.Add(Helper);
        }

        /// <summary>The frame on show after each of the next frames: its number, or "-" while hidden.</summary>
        public string Play(int frames)
        {
            var shown = new List<string> { Shown() };
            for (var i = 0; i < frames; i++)
            {
                Game.Frame();
                shown.Add(Shown());
            }
            return string.Join(" ", shown);
        }

        string Shown() => Target.Node.ActiveInHierarchy ? Target.Picture?.Name ?? "?" : "-";

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Speed is the number of frames per picture: at 2, four pictures last eight frames. With keep
    /// the last picture stays and no end is reported. Once_Reverse over 5 pictures starts at 4, and
    /// shows 1 only when kept.
    /// </summary>
    [Theory]
    [InlineData(SpriteSheetHelper.TypeAnim.Once, 4, 2, false, "1 1 2 2 3 3 4 4 -", 1)]
    [InlineData(SpriteSheetHelper.TypeAnim.Once, 3, 1, true, "1 2 3 3 3", 0)]
    [InlineData(SpriteSheetHelper.TypeAnim.Once_Reverse, 5, 1, false, "4 3 2 - -", 1)]
    [InlineData(SpriteSheetHelper.TypeAnim.Once_Reverse, 5, 1, true, "4 3 2 1 1", 0)]
    [InlineData(SpriteSheetHelper.TypeAnim.PingPong, 3, 1, false, "1 2 3 2 1 2 3 2", 0)]
    public void PlaysItsFramesInOrder(SpriteSheetHelper.TypeAnim type, int frames, int speed, bool keep, string expected, int ends)
    {
        using var sheet = new Sheet(type, frames, speed, keep);
        // Play also records the state before its first frame, so nine expected entries take eight
        // frames.
        Assert.Equal(expected, sheet.Play(expected.Split(' ').Length - 1));
        Assert.Equal(ends, sheet.Ends);
    }

    [Fact]
    public void AHeldLoopRestartsOnceAfterItsDelay()
    {
        using var sheet = new Sheet(SpriteSheetHelper.TypeAnim.Loop, 3, delay: 0.1f);
        // The last frame shows for its own step and the 6 frames of the delay, then the loop plays again from 1.
        Assert.Equal("1 2 3 3 3 3 3 3 3 1 2 3 3 3", sheet.Play(13));
        // Every pass after is the same nine frames: no extra restart cuts into the next pass.
        var played = sheet.Play(90).Split(' ');
        for (var i = 0; i + 9 < played.Length; i++) Assert.Equal(played[i], played[i + 9]);
    }

    [Fact]
    public void ASwitchedOffParentPausesItButSwitchingItselfOffStopsIt()
    {
        using var sheet = new Sheet(SpriteSheetHelper.TypeAnim.PingPong, 3);
        sheet.Play(1);
        sheet.Parent.SetActive(false);
        sheet.Parent.SetActive(true);
        Assert.True(sheet.Helper.IsRunning);
        // Stopping this way hides the target by its own switch, and is not an end: Ends stays 0.
        sheet.Helper.Node.SetActive(false);
        Assert.False(sheet.Helper.IsRunning);
        Assert.False(sheet.Target.Node.ActiveSelf);
        Assert.Equal(0, sheet.Ends);
    }
}
