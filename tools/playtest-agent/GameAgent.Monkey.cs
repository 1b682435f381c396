using System.Globalization;
using Quorvandel.Game;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    /// <summary>
    /// Where a random player is: "advert" (a card covers the game), "level" (a level takes taps),
    /// "ended" (a level's result is up), "building" (a level on its way in) or "elsewhere". A level
    /// whose hand points at a booster is in play: the player's way on is that button.
    /// </summary>
    public string Whereabouts()
    {
        if (engine == null) return "stopped";
        if (Game.Cover != null) return "advert";
        if (LiveLevel is { } level)
            return level.Result != Quorvandel.Game.LevelResult.None ? "ended" : PlayGoesOn() ? "level" : "building";
        return "elsewhere";
    }

    /// <summary>
    /// The things a player could press now, one "kind x y name" a line in window pixels: each shown
    /// button that a press would reach, and in a level every untaken screw ("boxscrew" where a tap
    /// would send it into a box) and every plate on the board.
    /// </summary>
    public string[] Reachable()
    {
        var found = new List<string>();
        if (engine == null || Game.Cover != null) return [];
        foreach (var (button, pixel) in ShownButtons())
            found.Add(Line("button", pixel, NodeName(button.Node)));
        if (LiveLevel is { } level)
        {
            for (var i = 0; i < level.listScrew.Count; i++)
                if (level.listScrew[i] is { IsClicked: false } screw)
                    found.Add(Line(GoesToABox(level, screw) ? "boxscrew" : "screw",
                        Game.View.WorldToPixelPoint(screw.GetTransformCenter.WorldPosition), $"screw {i}"));
            foreach (var plate in level.LevelScene!.FindAll<ShapeItem>())
                if (!plate.isFreedom) found.Add(Line("plate", Game.View.WorldToPixelPoint(plate.Node.WorldPosition), $"plate {plate.id}"));
        }
        return [.. found];
    }

    /// <summary>A tap on the screw would send it into a box: what a player who looks ahead taps.</summary>
    static bool GoesToABox(GameManager level, ScrewItem screw) =>
        screw.CanPlay() && !screw.IsCoveredNow() && level.checkScrewCanClick(screw) == GameEnums.TypeHole.Box;

    static string Line(string kind, System.Numerics.Vector2 pixel, string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{kind} {MathF.Round(pixel.X)} {MathF.Round(pixel.Y)} {name}");
}
