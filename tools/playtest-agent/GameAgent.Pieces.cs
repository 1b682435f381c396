using Quorvandel.Game;
using Quorvandel.Platform;
using Quorvandel.Tests;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>The map that a gallery state of the pieces plays its board as: a new player's first level without guides.</summary>
    const int PieceMap = 3;

    /// <summary>The gallery's states of the special pieces, each on the board that shows every piece.</summary>
    static readonly (string name, Action<GameAgent> reach)[] pieceStates =
    [
        ("pieces_laid", a => a.OnPieceBoard()),
        ("pieces_turning", a =>
        {
            // One move: the shutters are half way, the ice shakes and cracks, the bomb counts.
            a.OnPieceBoard();
            a.TapScrew(13);
            a.Run(0.3);
        }),
        ("pieces_breaking", a =>
        {
            // The second move: the ice of 2 breaks into shards, the one of 1 went on the first.
            a.OnPieceBoard();
            a.TapAndWait(13);
            a.TapScrew(11);
            a.Run(0.42);
        }),
        ("pieces_bomb_glowing", a =>
        {
            // Five moves in sight of the bomb of 6 (the rope's pair counts once): one left, and it glows.
            a.OnPieceBoard();
            foreach (var s in new[] { 9, 12, 13, 11, 7 }) a.TapAndWait(s);
            a.Run(0.3);
        }),
        ("pieces_key_flying", a =>
        {
            a.OnPieceBoard();
            a.TapScrew(7);
            a.Run(0.12);
        }),
        ("pieces_lock_opened", a =>
        {
            a.OnPieceBoard();
            a.TapScrew(7);
            a.RunUntil(() => a.Level!.listScrew[6].BaseItem == null);
            a.Run(0.12);
        }),
        ("pieces_chain_falling", a =>
        {
            a.OnPieceBoard();
            a.TapScrew(9);
            a.Run(0.45);
        }),
        ("pieces_rope_dropping", a =>
        {
            a.OnPieceBoard();
            a.TapScrew(12);
            a.Run(0.4);
        }),
        ("pieces_bomb_exploding", a =>
        {
            // The sixth move: the screw that the key opened goes to its box, and the bomb goes off.
            a.OnPieceBoard();
            foreach (var s in new[] { 9, 12, 13, 11, 7 }) a.TapAndWait(s);
            a.TapScrew(6);
            a.Run(0.45);
        }),
        ("help_guide_piece", a =>
        {
            a.OnPieceBoard();
            a.View().ShowHelpGuide(new Dictionary<string, object?> { ["content"] = "bomb" }, null);
            a.Run(0.6);
        }),
    ];

    static readonly HashSet<string> pieceStateNames = [.. pieceStates.Select(s => s.name)];

    string? pieceContent;

    /// <summary>Before start: a state of the pieces plays their board as its level's map.</summary>
    void PrepareContent(string state)
    {
        if (!pieceStateNames.Contains(state)) return;
        pieceContent = FixtureContent.Assemble((PieceMap, "pieces"));
        Content.Root = pieceContent;
        SetPref("level", PieceMap.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void ForgetContent()
    {
        if (pieceContent != null) FixtureContent.Delete(pieceContent);
        pieceContent = null;
    }

    void OnPieceBoard()
    {
        RunUntil(TakesTaps);
        Run(0.5);
    }

    /// <summary>A press and release on screw N of the level, as a player's.</summary>
    void TapScrew(int index)
    {
        var spot = ScrewSpot(index);
        Pointer("down", spot[1], spot[2]);
        Pointer("up", spot[1], spot[2]);
        Frame();
    }

    void TapAndWait(int index)
    {
        TapScrew(index);
        Run(0.6);
    }
}
