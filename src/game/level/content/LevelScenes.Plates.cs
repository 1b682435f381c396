using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public static partial class LevelScenes
{
    /// <summary>The drawn size of a hole's rim, and of the clear middle cut through the plate.</summary>
    const float RimSize = 0.8f;
    const float CutSize = 0.46f;

    static ShapeItem BuildPlate(Node layer, int index, LevelPlate plate, ShapeOutline shape, List<HoleItem> holes)
    {
        var node = new Node($"Plate_{index}", layer)
        {
            Position = new Vector2(plate.X, plate.Y),
            Rotation = plate.Rotation,
            Scale = new Vector2(plate.Scale),
        };
        var item = node.Add(new ShapeItem());
        item.Build(shape, Color.Hex(plate.Color), plate.Layer);
        var order = BoardLayers.ShapeOrder(plate.Layer);
        foreach (var spot in plate.Holes)
        {
            var hole = new Node($"Hole_{holes.Count}", node) { Position = new Vector2(spot.X, spot.Y) }.Add(new HoleItem
            {
                InitScrewId = spot.ScrewId,
            });
            hole.spriteRendererCircle = hole.Node.Add(new SpriteRenderer
            {
                Picture = Pictures.Get("board/hole"),
                DrawSize = new Vector2(RimSize),
                SortingLayer = BoardLayers.Game,
                Order = order + 5,
            });
            var cut = new Node("Cut", hole.Node) { Size = new Vector2(CutSize) }.Add(new CutOut { Targets = [item.spriteRendererColor, item.shapeShadow.spriteRendererShadow] });
            cut.Enabled = false;
            hole.spriteMask = cut;
            Special(hole, spot);
            holes.Add(hole);
        }
        return item;
    }

    /// <summary>A hole's special piece, as its kind and its one setting.</summary>
    static void Special(HoleItem hole, LevelHole spot)
    {
        if (spot.Ice is { } ice) Set(hole, GameEnums.SpecialHole.Ice, ice);
        else if (spot.Toggle is { } toggle) Set(hole, GameEnums.SpecialHole.Toggle, toggle);
        else if (spot.Bomb is { } bomb) Set(hole, GameEnums.SpecialHole.Bomb, bomb);
        else if (spot.Lock is { } lockKit) Set(hole, GameEnums.SpecialHole.LockKit, lockKit);
    }

    static void Set(HoleItem hole, GameEnums.SpecialHole kind, object value)
    {
        hole.SpecialHole = kind;
        hole.SetValue(kind.ToString(), value);
    }

    /// <summary>
    /// Ropes pair two holes both ways, each with a rope of its own in the scene; a chain lists its two
    /// holes in each other, the free end "Start", and its body of links hangs from the free end's hole.
    /// </summary>
    static void Tie(Node root, LevelFile level, List<HoleItem> holes)
    {
        for (var i = 0; i < level.Ropes.Count; i++)
        {
            var (a, b) = (holes[level.Ropes[i][0]], holes[level.Ropes[i][1]]);
            a.LinkScrew = b;
            b.LinkScrew = a;
            a.SpecialHole = b.SpecialHole = GameEnums.SpecialHole.LinkScrew;
            new Node($"Rope_{i}", root).Inactive().Add(new RopeController());
        }
        for (var i = 0; i < level.Chains.Count; i++)
        {
            var (start, attach) = (holes[level.Chains[i].Start], holes[level.Chains[i].Attach]);
            start.ChainScrews.Add(attach);
            attach.ChainScrews.Add(start);
            Set(start, GameEnums.SpecialHole.Chain, "Start");
            Set(attach, GameEnums.SpecialHole.Chain, "Attach");
            start.ChainController = new Node($"Chain_{i}", root).Add(new ChainController { TransformStart = start, TransformAttach = attach });
        }
    }
}
