using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>A panel that pops in each time it shows, and pops out on request.</summary>
public sealed class PopupAppear : Component
{
    public Node? transformMain;

    protected override void OnEnable() => transformMain?.ScaleTo(0.95f, 0.1f).Then().ScaleTo(1, 0.1f);

    // The next pop-in starts from a little too big, so it settles inwards.
    protected override void OnDisable()
    {
        if (transformMain != null) transformMain.UniformScale = 1.1f;
    }

    /// <summary>Swells, shrinks to nothing, hides this object and then runs the callback.</summary>
    public void DisAppear(Action? callback)
    {
        if (transformMain == null)
        {
            Node.SetActive(false);
            callback?.Invoke();
            return;
        }
        transformMain.ScaleTo(1.2f, 0.1f).Then().ScaleTo(0, 0.1f).OnComplete(() =>
        {
            Node.SetActive(false);
            callback?.Invoke();
        });
    }
}
