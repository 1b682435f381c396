using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>One of what a level collected, on the win screen: an icon and how many.</summary>
public sealed class WinGameItemInGame : Component
{
    public Text_ML TxtQuan = null!;

    public void Show(int value) => TxtQuan.Text = value.ToString(CultureInfo.InvariantCulture);

    public static implicit operator Node(WinGameItemInGame item) => item.Node;
}
