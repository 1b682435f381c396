using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One full-screen loading canvas with independent layers: the start-up splash with its progress
/// bar, the game splash that covers a level load for new players, and the waiting overlay that
/// blocks input during adverts, scene loads, queue steps and fetches.
/// </summary>
public sealed partial class LoadingController : Singleton<LoadingController>
{
    // Where the marker may go along the bar, in the bar's own units.
    const float MarkerMin = 25f;
    const float MarkerMax = 640f;
    const float MarkerLead = 2.7f;

    Node transformMainLoader = null!;
    readonly List<Graphic> spriteRenderers = [];
    MainLoaderVer2 mainLoaderVer2 = null!;
    Image imageProgress = null!;
    Label txtLoading = null!;
    Node transformScrewLoading = null!;
    Node transformScrewLoadingRotate = null!;
    Vector2 posLoading;
    float wLoader;
    string strFomart = "";
    Node transformGameLoader = null!;
    GameLoader gameLoader = null!;
    Node transformWatingCanvas = null!;
    Node transformWatingAnimation = null!;

    public MainLoaderVer2 MainLoader => mainLoaderVer2;

    protected override void Awake()
    {
        BuildLayout();
        base.Awake();
        try { wLoader = imageProgress.Node.Width; }
        catch (NullReferenceException) { wLoader = 0; }
    }

    /// <summary>Sets the progress text's format with an empty count and centres it under the bar.</summary>
    public void InitText()
    {
        strFomart = LanguageHelper.GetTextByKey("loading_preloader");
        SetText(txtLoading, strFomart, "");
        CentreText(txtLoading);
    }

    /// <summary>Moves a text so that its measured width is centred, as the splash's label expects.</summary>
    internal static void CentreText(Label label)
    {
        var width = TextLayout.MeasureAdvance(label.Text, label.FontSize, richText: true);
        label.Node.Position = new Vector2(-width / 2 - 10, label.Node.Y);
    }

    static void SetText(Label label, string format, object value)
    {
        label.RichText = true;
        label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
    }

    public void ShowMainSlash() => transformMainLoader?.SetActive(true);

    public void HideMainSlash(bool fade)
    {
        if (transformMainLoader == null) return;
        if (fade)
            foreach (var sprite in spriteRenderers)
                sprite.FadeTo(0, 0.3f, Ease.Linear);
        transformMainLoader.SetActive(false);
    }

    public void UpdateProgress(int percent)
    {
        imageProgress.FillAmount = percent / 100f;
        var x = Math.Clamp(percent / 100f * wLoader - MarkerLead, MarkerMin, MarkerMax);
        transformScrewLoading.Position = new Vector2(x, posLoading.Y);
        transformScrewLoadingRotate.Rotation = -9f * percent;
        strFomart = LanguageHelper.GetTextByKey("loading_preloader");
        SetText(txtLoading, strFomart, percent);
    }

    public void ShowGameSlash() => transformGameLoader?.SetActive(true);

    public void HideGameSlash() => transformGameLoader?.SetActive(false);

    public GameLoader GameLoader => gameLoader;

    /// <summary>Shows the level caption loader for the player's level (empty outside level mode).</summary>
    public void ShowGameLoader(bool isModeLevel)
    {
        gameLoader.Node.SetActive(true);
        gameLoader.ShowAppear(isModeLevel, false, UserInfo.Level);
    }

    /// <summary>Runs the callback at once; the caller hides the caption with <see cref="HideGameLoader"/>.</summary>
    public void GameLoaderClose(Action? callback) => callback?.Invoke();

    public void HideGameLoader() => gameLoader?.Node.SetActive(false);

    /// <summary>Blocks input; the spinner shows only when asked. Calls are not counted: the last one wins.</summary>
    public void ShowWaiting(bool showAnimation)
    {
        if (transformWatingCanvas == null) return;
        transformWatingCanvas.SetActive(true);
        transformWatingAnimation?.SetActive(false);
        if (showAnimation) transformWatingAnimation?.SetActive(true);
    }

    public void HideWaiting()
    {
        transformWatingCanvas?.SetActive(false);
        transformWatingAnimation?.SetActive(false);
    }

    public bool IsWaiting => transformWatingCanvas is { ActiveSelf: true };

    public bool IsMainSplashShown => transformMainLoader is { ActiveSelf: true };
}
