namespace Quorvandel.Game;

public static partial class UserInfo
{
    // Avatars 1 to 14 are free, except these, which are won or bought.
    static readonly HashSet<int> lockedFreeAvatars = [4, 5, 9];
    const int FreeAvatarCount = 14;

    /// <summary>Adds an owned avatar; it is stored with the next save of the record.</summary>
    public static void AddAvatar(int avatarId, string? source, string? module)
    {
        ListAvatar ??= [];
        ListAvatar.Add(avatarId);
    }

    public static bool HaveAvatar(int avatarId)
    {
        if (avatarId >= 1 && avatarId <= FreeAvatarCount && !lockedFreeAvatars.Contains(avatarId)) return true;
        return ListAvatar != null && ListAvatar.Any(a => a.ToInt() == avatarId);
    }
}
