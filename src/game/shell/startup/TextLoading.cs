/*
 * Animates a loading label by counting frames: OnEnable reads the localized format and places the
 * label, then Update rewrites its text with the current dots.
 */
using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>A word followed by one, two and three dots in turn, 30 frames each.</summary>
public sealed class TextLoading : Component
{
    const int Cycle = 90;
    const int FramesPerDot = 30;

    Label txtLoading = null!;
    string strFomart = "";
    bool runTextLoading;
    int countLoading;

    protected override void Awake() => txtLoading = Node.Get<Label>()!;

    protected override void OnEnable()
    {
        strFomart = LanguageHelper.GetTextByKey("loading");
        Show("...");
        // Centred once at its widest, with three dots, so the word stays still as the dots change.
        LoadingController.CentreText(txtLoading);
        runTextLoading = true;
    }

    protected override void Update()
    {
        if (!runTextLoading) return;
        countLoading = countLoading == Cycle - 1 ? 0 : countLoading + 1;
        // Counts 0-29 give one dot, 30-59 two and 60-89 three.
        Show(new string('.', 1 + countLoading / FramesPerDot));
    }

    void Show(string dots)
    {
        txtLoading.RichText = true;
        txtLoading.Text = string.Format(CultureInfo.InvariantCulture, strFomart, dots);
    }
}
