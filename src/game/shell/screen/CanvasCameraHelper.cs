using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Picks the camera its canvas is drawn through: the main view, or the node tagged "UICamera" when
/// the template names a special camera. The game has one view, so every canvas is drawn through it
/// whichever is picked; the pick is kept for code that places things by the UI camera.
/// </summary>
public sealed class CanvasCameraHelper : Component
{
    public const string UiCameraTag = "UICamera";

    public string specialTagCamera = "";

    /// <summary>The picked camera node; null for the main view.</summary>
    public Node? WorldCamera { get; private set; }

    protected override void OnEnable()
    {
        initCamera();
        if (Engine.Current is { } engine) engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        if (Engine.Current is { } engine) engine.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == "InitScene") initCamera();
    }

    public void initCamera()
    {
        if (Node.Get<Canvas>() is { } canvas) canvas.ScreenSpace = true;
        if (string.IsNullOrEmpty(specialTagCamera))
        {
            WorldCamera = null;
            return;
        }
        // With no tagged camera loaded, the canvas keeps the one it had.
        if (FindTagged() is { } camera) WorldCamera = camera;
    }

    static Node? FindTagged()
    {
        if (Engine.Current is not { } engine) return null;
        foreach (var scene in engine.Scenes.Loaded)
            if (Find(scene.Root) is { } found) return found;
        return Find(engine.Scenes.Persistent.Root);
    }

    static Node? Find(Node node)
    {
        if (node.Tag == UiCameraTag) return node;
        foreach (var child in node.Children)
            if (Find(child) is { } found) return found;
        return null;
    }
}
