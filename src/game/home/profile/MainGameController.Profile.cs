namespace Quorvandel.Game;

public sealed partial class MainGameController
{
    RenameController? rename;
    EditAvatar? editAvatar;
    RatingController? ratingController;

    /// <summary>The rename popup, made on first use, in the mode that the player's renames so far give.</summary>
    public void ShowRename()
    {
        rename ??= RenameController.Make(Node);
        rename.OnShow();
    }

    /// <summary>The profile popup with the avatar grid, made on first use.</summary>
    public void ShowEditAvatar()
    {
        editAvatar ??= EditAvatar.Make(Node);
        editAvatar.InitData();
    }

    /// <summary>The rate-us popup, made on first use; once shown, the after-level queue offers it no more.</summary>
    public void ShowRating()
    {
        ratingController ??= RatingController.Make(Node);
        ratingController.Node.SetActive(true);
        ratingController.InitData();
        GameUtils.SaveDataPref(RatingController.PREF_SHOW_RATING, 1);
    }

    public void HideRating() => ratingController?.Node.SetActive(false);
}
