using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The win screen's entry: the object its clips play on. The clips call its four moments by name:
/// the arrow starts, the fireworks go off, the extra modules come in, and everything is ready.
/// </summary>
public sealed class WinGameAppearAnimation : Component
{
    public Node transformFirework = null!;
    public Node transformFirework_2 = null!;
    public Node transformNewFireWork = null!;

    public Action? OnEnableHandle;
    public Action? OnDisableHandle;
    public Action? OnRunArrow;
    public Action? OnAppearExtendModule;
    public Action? OnAllComplete;

    protected override void OnEnable()
    {
        OnEnableHandle?.Invoke();
        transformFirework.SetActive(false);
        transformFirework_2.SetActive(false);
        transformNewFireWork.SetActive(false);
    }

    protected override void OnDisable() => OnDisableHandle?.Invoke();

    public void RunArrowBonus() => OnRunArrow?.Invoke();

    public void ShowFirework() => transformNewFireWork.SetActive(true);

    public void AppearExtendModule() => OnAppearExtendModule?.Invoke();

    public void AllComplete() => OnAllComplete?.Invoke();
}
