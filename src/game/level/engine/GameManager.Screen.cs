using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>Heights of the level screen's rows, in world units: the box road and the spare-hole tray.</summary>
    public const float RoadY = 5.5f;
    public const float TrayY = 4.0f;

    /// <summary>Distance between two spare holes.</summary>
    public const float TempHoleSpacing = 0.75f;

    /// <summary>The level screen's own pieces, made once: the board's back, the road, the tray and its five holes.</summary>
    void BuildScreen()
    {
        Sprite(Node, "Road", "board/road", new Vector2(0, RoadY), new Vector2(12, 1.5f), BoardLayers.Game, BoardLayers.TopOrder).Sliced = true;
        var tray = new Node("FreeHoles", Node) { Position = new Vector2(0, TrayY) };
        Sprite(tray, "Tray", "board/temp_tray", default, new Vector2(4.6f, 1f), BoardLayers.Game, BoardLayers.TopOrder).Sliced = true;
        targetHoles = new Node[TotalFreeHole];
        for (var i = 0; i < TotalFreeHole; i++)
            targetHoles[i] = MakeTempHole(tray, (i - (TotalFreeHole - 1) / 2f) * TempHoleSpacing);
        transformContainerScrew = new Node("Screws", Node);
    }

    /// <summary>A spare hole: its ring, and a glow that lights when it is the last one free.</summary>
    Node MakeTempHole(Node parent, float x)
    {
        var hole = new Node("TempHole", parent) { Position = new Vector2(x, 0) };
        var circle = Sprite(hole, "Circle", "board/temp_hole", default, new Vector2(0.76f), BoardLayers.Game, BoardLayers.TopOrder + 10);
        var glow = Sprite(circle.Node, "Glow", "board/temp_hole", default, new Vector2(0.9f), BoardLayers.Game, BoardLayers.TopOrder + 9);
        glow.Color = Color.Hex("#FFB81F") with { A = 0 };
        return hole;
    }

    static SpriteRenderer Circle(Node hole) => hole.Child("Circle")!.Get<SpriteRenderer>()!;

    static SpriteRenderer Glow(Node hole) => hole.Child("Circle/Glow")!.Get<SpriteRenderer>()!;

    static SpriteRenderer Sprite(Node parent, string name, string picture, Vector2 at, Vector2 size, int layer, int order) =>
        new Node(name, parent) { Position = at }.Add(new SpriteRenderer
        {
            Picture = Pictures.Get(picture),
            DrawSize = size,
            SortingLayer = layer,
            Order = order,
        });
}
