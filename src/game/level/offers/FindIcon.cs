using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The find-a-screw icon beside the front box: it points at a screw that the box wants and that
/// plates hide. It pops in the first time in a level; the ringed screws it leaves are its own.
/// </summary>
public sealed class FindIcon : Component
{
    public ScrewItem? screwItemFocus { get; private set; }
    public ScrewItem? ScrewItemFocus => screwItemFocus;
    public bool isFirstAppear { get; private set; }
    public List<Node> listEffect { get; } = [];

    public ThemeButton Button { get; init; } = null!;

    public void AddEvent(Action onClick) => Button.OnClick = onClick;

    public void Show(ScrewItem screwItem, Vector2 position)
    {
        screwItemFocus = screwItem;
        Node.SetActive(true);
        Node.WorldPosition = position;
        if (isFirstAppear) return;
        isFirstAppear = true;
        Tweens.Kill(Node);
        Node.UniformScale = 0;
        Node.ScaleTo(1, 0.2f, Ease.OutBack).SetTarget(Node);
    }

    public void HideFind()
    {
        screwItemFocus = null;
        Tweens.Kill(Node);
        if (!Node.ActiveSelf) return;
        Node.ScaleTo(0, 0.2f).SetTarget(Node).OnComplete(() => Node.SetActive(false));
    }

    public void AddEffect(Node effect) => listEffect.Add(effect);

    public void ClearEffect()
    {
        foreach (var effect in listEffect)
            if (!effect.IsDestroyed) effect.Destroy();
        listEffect.Clear();
    }

    public void ResetData()
    {
        screwItemFocus = null;
        isFirstAppear = false;
    }
}
