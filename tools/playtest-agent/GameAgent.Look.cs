/*
 * Answers what a script asks about the screen: whether a thing is drawn, where a press on it
 * lands, whether it has stopped moving, and what the whole frame looks like as a PNG. The queries
 * turn a path into a node through the shared path reader, so the game must have been started.
 * Locate also keeps the last pose of each path, so its answer depends on earlier calls.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Playtest.Agent;

public sealed partial class GameAgent
{
    readonly DrawOrder order = new();
    readonly Dictionary<string, (long frame, Vector2 position, Vector2 scale)> lastSeen = [];

    Node Thing(string path) => reader!.Resolve(path) switch
    {
        Node n => n,
        Component c => c.Node,
        null => throw new InvalidOperationException($"{path} is null"),
        var other => throw new InvalidOperationException($"{path} is a {other.GetType().Name}, not a scene object"),
    };

    /// <summary>Shown in the scene: active, and some graphic on it or below it draws with alpha above zero.</summary>
    public bool IsVisible(string path)
    {
        var node = TryThing(path);
        if (node is not { ActiveInHierarchy: true }) return false;
        order.Collect(Game.Scenes);
        foreach (var item in order.Items)
        {
            if (item is not { Kind: DrawItemKind.Graphic, Graphic: { } g }) continue;
            // The two alphas multiply and must pass 0.01, so 0.5 times 0.01 gives 0.005 and counts
            // as hidden.
            if ((g.Node == node || g.Node.IsDescendantOf(node)) && item.Alpha * g.Alpha > 0.01f) return true;
        }
        return false;
    }

    /// <summary>
    /// A path that fails to resolve, is null or is no scene object becomes null here, so the
    /// queries answer "not there" instead of throwing. Other exceptions still pass.
    /// </summary>
    Node? TryThing(string path)
    {
        try { return Thing(path); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>[reachable, at rest, pixel x, pixel y] of a press at the thing's centre.</summary>
    public float[] Locate(string path)
    {
        var node = TryThing(path);
        if (node is not { ActiveInHierarchy: true }) return [0, 0, 0, 0];
        var reachable = Game.Pointer.WouldReach(node, out var pixel);
        var now = (node.WorldPosition, node.WorldMatrix.GetScale());
        // At rest needs the same pose in an earlier frame. First asked in frame 10 it gives 0, and
        // in frame 11, unmoved, 1; a second call within frame 11 gives 0 again, because the stored
        // frame is no longer earlier.
        var atRest = lastSeen.TryGetValue(path, out var seen) && seen.frame < frames && seen.position == now.WorldPosition && seen.scale == now.Item2;
        if (!lastSeen.TryGetValue(path, out seen) || seen.frame < frames) lastSeen[path] = (frames, now.WorldPosition, now.Item2);
        return [reachable ? 1 : 0, atRest ? 1 : 0, pixel.X, pixel.Y];
    }

    public void Screenshot(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Renderer.RenderPng(Game));
    }
}

static class MatrixExtensions
{
    /// <summary>
    /// Row lengths ignore rotation and lose the sign of a mirrored axis: a row (0, -2) gives 2.
    /// </summary>
    public static Vector2 GetScale(this Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
