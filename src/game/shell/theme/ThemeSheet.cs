using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Every shared piece of the theme on one 800 x 1600 screen, in its states: the reference that a new
/// screen is checked against, and the first picture of the gallery.
/// </summary>
public sealed partial class ThemeSheet
{
    ThemeButton btnPressed = null!;
    ThemeButton btnLocked = null!;
    Node popup = null!;

    /// <summary>Lays the sheet out under <paramref name="parent"/> (a canvas, or a node on one) and returns its root.</summary>
    public static Node Build(Node parent)
    {
        // Texts are looked up as the pieces wake: the table must be loaded first.
        _ = LocalizedManager.Instance;
        var sheet = new ThemeSheet();
        var root = sheet.Layout();
        root.SetParent(parent);
        sheet.ShowStates();
        return root;
    }

    void ShowStates()
    {
        btnLocked.Locked = true;
        // Pressed through its own handler, so the sheet shows what a finger on it shows.
        btnPressed.Scale.OnPointerDown(new PointerEventData());
    }

    // Closing the sample popup plays its entrance again.
    void ReplayPopup()
    {
        var panel = popup.Child("Panel");
        if (panel == null) return;
        panel.SetActive(false);
        panel.SetActive(true);
    }
}
