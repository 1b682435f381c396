using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Fades a group of world pictures together, their own colours untouched: the group's alpha multiplies
/// theirs as they are drawn, so a picture that is half-faded of itself stays half as faint.
/// </summary>
public sealed class AlphaGroupRenderer : Component
{
    public float groupAlpha = 1;

    /// <summary>The pictures at and below this object that were shown when it was made.</summary>
    public List<SpriteRenderer> spriteRenderers = [];

    CanvasGroup propBlock = null!;

    protected override void Awake()
    {
        spriteRenderers = Node.FindAll<SpriteRenderer>();
        propBlock = Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());
        SetAlpha(groupAlpha);
    }

    public void SetAlpha(float alpha)
    {
        groupAlpha = alpha;
        if (propBlock != null) propBlock.Alpha = alpha;
    }
}
