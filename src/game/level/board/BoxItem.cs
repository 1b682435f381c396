using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A box: a truck of one colour with a row of holes, plain or star, that queues on the road and takes
/// the screws of its colour. Filled within the ten seconds of its outline light, it is a gold box.
/// </summary>
public sealed partial class BoxItem : Component
{
    /// <summary>Where a fill went: the hole (or spare slot), whether it was the last free one, what kind of place, and the box.</summary>
    public readonly record struct FillResult(int Index, bool Last, GameEnums.TypeHole Kind, BoxItem? Box);

    const float BedHeight = 1.2f;
    const float CabWidth = 1.2f;

    /// <summary>How far the cab reaches beyond the bed's right end.</summary>
    const float CabReach = 1.08f;

    public int Id { get; set; }
    public GameEnums.BoxHole[] CheckHolesBox { get; set; } = [];
    public int[] CheckHoles { get; private set; } = [];
    public Node[] transformsHoles { get; private set; } = [];

    /// <summary>Distance between neighbouring holes, in hundredths of a world unit.</summary>
    public float spacing { get; set; } = 70;
    public float SizeX { get; private set; }
    public float PosXInited { get; set; }
    public bool IsLeave { get; set; }
    public int CountScrewCompleteIntoBox { get; set; }
    public Action? onCompleteCar { get; set; }
    public BoxItemLightPath boxItemLightPath { get; private set; } = null!;
    public ParticleSystem transformFxComplete { get; private set; } = null!;

    public Node[] TransformsHoles => transformsHoles;

    /// <summary>The bed's width for a row of n holes.</summary>
    static float BedWidth(int holes, float spacing) => holes * spacing / 100 + 0.4f;

    public void InitData() => InitData(CheckHolesBox.Length);

    /// <summary>Lays the truck out for n holes: the bed of its colour, the cab, the wheels and the centred row of holes.</summary>
    public void InitData(int maxHole)
    {
        CheckHoles = new int[maxHole];
        var bed = BedWidth(maxHole, spacing);
        SizeX = bed + CabReach;
        foreach (var child in Node.Children.ToArray()) child.Destroy();
        var order = BoardLayers.TopOrder + 100;
        Sprite("Wheel", $"board/wheel", new Vector2(-bed / 2 + 0.5f, -0.46f), new Vector2(0.48f), order - 10);
        Sprite("Wheel", $"board/wheel", new Vector2(bed / 2 + 0.3f, -0.46f), new Vector2(0.48f), order - 10);
        Sprite("Body", $"board/box_{Id}", default, new Vector2(bed, BedHeight), order).Sliced = true;
        Sprite("Cab", "board/box_cab", new Vector2(bed / 2 + CabReach - CabWidth / 2, 0), new Vector2(CabWidth), order);
        transformsHoles = new Node[maxHole];
        for (var i = 0; i < maxHole; i++)
        {
            var x = (i - (maxHole - 1) / 2f) * spacing / 100;
            var anchor = new Node($"Hole_{i}", Node) { Position = new Vector2(x, 0.1f) };
            Sprite("Circle", $"board/hole_box_{Id}", default, new Vector2(0.64f), order + 10, anchor);
            // A star hole shows the star screw it waits for, faintly: the outline tells it apart from a plain one.
            if (i < CheckHolesBox.Length && CheckHolesBox[i] == GameEnums.BoxHole.Star)
                Sprite("Star", $"board/screw_star_{Id}", default, new Vector2(0.6f), order + 11, anchor).Alpha = 0.35f;
            transformsHoles[i] = anchor;
        }
        boxItemLightPath = new Node("LightPath", Node).Add(new BoxItemLightPath());
        boxItemLightPath.Outline(bed, BedHeight, order + 20);
        transformFxComplete = BoardEffects.Burst(Node, "FxComplete", 24, ColorRange.OneOf(ToolColorStatic.Of(Id), Color.Hex("#FFB81F"), Color.White),
            new FloatRange(2.5f, 5f), new FloatRange(0.08f, 0.16f), 1.2f, BoardLayers.GameUI, 500);
        transformFxComplete.Node.Position = new Vector2(0, 0.2f);
    }

    SpriteRenderer Sprite(string name, string picture, Vector2 at, Vector2 size, int order, Node? parent = null) =>
        new Node(name, parent ?? Node) { Position = at }.Add(new SpriteRenderer
        {
            Picture = Pictures.Get(picture),
            DrawSize = size,
            SortingLayer = BoardLayers.Game,
            Order = order,
        });

    /// <summary>The draw order of a screw seated in this box.</summary>
    public static int ScrewOrder => BoardLayers.TopOrder + 130;

    /// <summary>A hole of kind k takes a screw of id s: plain holes plain screws (id up to 1000), star holes star screws.</summary>
    public static bool Fits(GameEnums.BoxHole kind, int idScrew) => (int)kind + (idScrew <= 1000 ? 1 : 0) == 2;

    public bool CheckColor(int colorId) => colorId == Id;

    public bool JustCheckCanFill(int idScrew) => JustCheckCanFillWithIndexHole(idScrew) >= 0;

    public int JustCheckCanFillWithIndexHole(int idScrew)
    {
        for (var i = 0; i < CheckHolesBox.Length; i++)
            if (Fits(CheckHolesBox[i], idScrew)) return i;
        return -1;
    }

    /// <summary>Fills the first hole that fits the screw; its index, and whether the box is now full.</summary>
    public FillResult CompleteHole(int idScrew)
    {
        var filled = CheckHolesBox.Count(k => k == GameEnums.BoxHole.Filled);
        var i = JustCheckCanFillWithIndexHole(idScrew);
        if (i < 0) return new FillResult(-1, false, GameEnums.TypeHole.Box, this);
        CheckHolesBox[i] = GameEnums.BoxHole.Filled;
        return new FillResult(i, CheckHolesBox.Length == filled + 1, GameEnums.TypeHole.Box, this);
    }

    public bool CheckBoxAllFilled() => Array.TrueForAll(CheckHolesBox, k => k == GameEnums.BoxHole.Filled);

    public bool IsComplete() => CheckHolesBox.Count(k => k == GameEnums.BoxHole.Filled) == CheckHoles.Length;

    /// <summary>The completion: the truck bounces and sparks; <paramref name="callback"/> once, when it is over.</summary>
    public void RunClosetBox(Action? callback, Action<BoxItem>? onBoxShowFX)
    {
        onCompleteCar = null;
        Tweens.Kill(Node);
        onCompleteCar = callback;
        transformFxComplete.Play();
        Node.PunchScale(new Vector2(0.12f, 0.18f), 0.4f, vibrato: 6).OnComplete(EventCarComplete_Editor);
    }

    /// <summary>The end of the completion's motion.</summary>
    public void EventCarComplete_Editor()
    {
        var done = onCompleteCar;
        onCompleteCar = null;
        done?.Invoke();
    }
}
