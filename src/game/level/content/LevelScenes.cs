using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Left in the scene of a refused level file: why it could not be played.</summary>
public sealed class LevelFault : Component
{
    public LevelRefusal Refusal { get; set; } = new("", "");
}

/// <summary>
/// Builds the scenes "Level_" + map and "Event_" + event + "_" + node from their files in
/// content/levels: the box queue, the layer roots with their plates and holes, and the level's record.
/// A file that is refused still gives a scene, empty but for the <see cref="LevelFault"/> that says why.
/// </summary>
public static partial class LevelScenes
{
    static readonly ConditionalWeakTable<SceneManager, object> registered = [];

    static (string Root, ShapeCatalogue Catalogue)? catalogue;

    /// <summary>The plate outlines by name: the shared catalogue of the content folder, read once.</summary>
    public static ShapeOutline? FindShape(string name)
    {
        if (catalogue is not { } known || known.Root != Content.Root)
            catalogue = known = (Content.Root, ShapeCatalogue.FromContent());
        return known.Catalogue.Find(name);
    }

    /// <summary>Height of the box row on the level screen.</summary>
    public const float BoxRowY = 5.7f;

    [GeneratedRegex(@"^Level_(\d{5,})$")]
    private static partial Regex LevelName();

    [GeneratedRegex(@"^Event_(.+)_(\d{5,})$")]
    private static partial Regex EventName();

    /// <summary>Adds the level resolver to an engine's scenes, once.</summary>
    public static void Register(SceneManager scenes)
    {
        if (registered.TryGetValue(scenes, out _)) return;
        registered.Add(scenes, new object());
        scenes.AddResolver(Resolve);
    }

    /// <summary>The builder of a level scene, or null for a name that is not a level's.</summary>
    public static Action<Scene>? Resolve(string name)
    {
        string? file;
        if (LevelName().Match(name) is { Success: true } level) file = LevelLoader.MapFile(int.Parse(level.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        else if (EventName().Match(name) is { Success: true } ev)
            file = LevelLoader.EventFile(ev.Groups[1].Value, int.Parse(ev.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        else return null;
        return scene => Build(scene, file);
    }

    static void Build(Scene scene, string? file)
    {
        Func<string, ShapeOutline?> shapes = FindShape;
        LevelFile level = null!;
        LevelRefusal? refusal = null;
        if (file == null) refusal = new LevelRefusal(scene.Name, "the event's name cannot name a file");
        else if (!LevelLoader.TryRead(file, shapes, out level, out var why)) refusal = why;
        if (refusal != null)
        {
            // Handled: the level screen tells the player, and nothing of the level starts.
            Log.Warning($"Level refused: {refusal}");
            new Node("LevelFault", scene.Root).Add(new LevelFault { Refusal = refusal });
            return;
        }
        BuildLevel(scene.Root, level, shapes);
    }

    /// <summary>Lays out a checked level under a root: its record, the boxes, and the plates on their layers.</summary>
    public static GameData BuildLevel(Node root, LevelFile level, Func<string, ShapeOutline?> shapes)
    {
        var boxRow = new Node("Boxs", root) { Position = new Vector2(0, BoxRowY) };
        var boxes = new BoxItem[level.Boxes.Count];
        for (var i = 0; i < boxes.Length; i++)
        {
            var node = new Node($"Box_{i}", boxRow).Inactive();
            boxes[i] = node.Add(new BoxItem { Id = level.Boxes[i].Color, CheckHolesBox = level.Boxes[i].Kinds() });
        }
        var layers = new SortedDictionary<int, Node>();
        foreach (var layer in level.Plates.Select(p => p.Layer).Distinct().Order())
            layers[layer] = new Node($"Shapes_Layer_{layer}", root);
        var plates = new ShapeItem[level.Plates.Count];
        var holes = new List<HoleItem>();
        for (var i = 0; i < plates.Length; i++)
            plates[i] = BuildPlate(layers[level.Plates[i].Layer], i, level.Plates[i], shapes(level.Plates[i].Shape)!, holes);
        Tie(root, level, holes);
        return new Node("GameData", root).Add(new GameData
        {
            BoxItems = boxes,
            ShapeItems = plates,
            LimitTime = level.Time,
            Solution = level.Solution,
        });
    }
}
