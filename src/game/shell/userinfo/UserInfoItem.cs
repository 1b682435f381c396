using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One counter of the resource bar: its icon, its amount, a time text and a badge where it has them,
/// and the fade group that the flying rewards fade in and out. The shop shows its own gold with one too.
/// </summary>
public sealed class UserInfoItem : Component
{
    public Image imageIcon = null!;
    public Text_ML txtQuan = null!;
    public Text_ML? txtTime;
    public Text_ML? txtNotify;
    public CanvasGroup canvasGroup = null!;

    public Image Image => imageIcon;
    public Text_ML TextQuan => txtQuan;
    public Text_ML? TextTime => txtTime;
    public Text_ML? TextNotify => txtNotify;
    public CanvasGroup CanvasGroup => canvasGroup;

    public void ShowValue(string text) => txtQuan.Text = text;

    public static implicit operator Node(UserInfoItem item) => item.Node;
}
