using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The level caption: a burst of sparkles, then the caption pops in; a closing burst takes it away.</summary>
public sealed class GameLoader : Component
{
    public SpriteSheetHelper spriteSheetHelperAppear = null!;
    public SpriteSheetHelper spriteSheetHelperDisappear = null!;
    public Label txtLevel = null!;
    public CanvasGroup cvgText = null!;

    /// <summary>True once the caption's pop-in has finished.</summary>
    public bool appearComplete;

    public void ShowAppear(bool modeLevel, bool isMaxLevel, int level)
    {
        spriteSheetHelperAppear.Node.SetActive(true);
        spriteSheetHelperDisappear.Node.SetActive(false);
        appearComplete = false;
        cvgText.Node.UniformScale = 0;
        cvgText.Alpha = 1;
        txtLevel.Text = !modeLevel ? ""
            : isMaxLevel ? LanguageHelper.GetTextByKey("max_level", Enums.FormatLocalized.UpperAll)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture,
                LanguageHelper.GetTextByKey("level_with_num", Enums.FormatLocalized.UpperAll), level);
        GameExtension.Wait(this, 0.7f, () =>
        {
            cvgText.Node.UniformScale = 0.69f;
            cvgText.Node.ScaleTo(0.95f, 0.15f).Then().ScaleTo(0.86f, 0.15f).OnComplete(() => appearComplete = true);
        });
    }

    /// <summary>Waits for the pop-in to finish, then plays the closing burst, which runs the callback at its end.</summary>
    public void Disappear(Action? callback) => GameExtension.WaitToTrue(this, () =>
    {
        spriteSheetHelperDisappear.HandleEnd = callback;
        spriteSheetHelperDisappear.Node.SetActive(true);
        GameExtension.WaitEndFrame(this, hide);
    }, () => appearComplete);

    void hide()
    {
        spriteSheetHelperAppear.Node.SetActive(false);
        cvgText.FadeTo(0, 0.3f);
        cvgText.Node.ScaleTo(new Vector2(0.6f, 0.6f), 0.3f);
    }
}
