using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>A player's picture in its gold ring, wherever one is shown: home, the profile, the board's rows.</summary>
public sealed class UserAvatar : Component
{
    public Image imageAvatar = null!;
    public Image imageFrame = null!;

    /// <summary>The ring; the portrait's disc sits inside it, and both fill the box.</summary>
    public Image ImageFrame => imageFrame;

    /// <summary>An avatar <paramref name="size"/> units across under <paramref name="parent"/>, showing avatar 1.</summary>
    public static UserAvatar Build(Node parent, float size)
    {
        var node = new Node(nameof(UserAvatar), parent).Sized(size, size);
        var avatar = node.Add(new UserAvatar
        {
            imageAvatar = Theme.Picture(GameUtils.AvatarName(1), 0, 0, size, size, parent: node),
            imageFrame = Theme.Picture("avatar/frame", 0, 0, size, size, parent: node),
        });
        return avatar;
    }

    /// <summary>
    /// Shows the frame and the avatar's picture. An id this game has no picture for (another player's,
    /// from a newer game) shows the first avatar rather than nothing.
    /// </summary>
    public void ShowAvatar(int avatarId)
    {
        imageFrame.Node.SetActive(true);
        imageAvatar.Picture = GameUtils.GetSpriteAvatar(avatarId) ?? GameUtils.GetSpriteAvatar(1);
    }

    public void HideFame() => imageFrame.Node.SetActive(false);

    public static implicit operator Node(UserAvatar avatar) => avatar.Node;
}
