using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Shows, on its object's graphic, the first of its pictures whose name begins with the player's
/// language code ("en_title" for en); with none, the graphic keeps what the template shows.
/// </summary>
public abstract class LocalizedPicture<TTarget> : Component, ILocalized where TTarget : Graphic
{
    public List<Picture> sprites = [];

    protected TTarget? target;

    protected override void Awake()
    {
        target = Node.Get<TTarget>();
        LocalizedManager.Instance?.Add(this);
        UpdateLanguage();
    }

    public void UpdateLanguage()
    {
        if (target == null) return;
        var language = LanguageHelper.LanguageSetting;
        foreach (var sprite in sprites)
        {
            if (!FileName(sprite).StartsWith(language, StringComparison.Ordinal)) continue;
            Show(target, sprite);
            return;
        }
    }

    // Pictures are named by their path in the art folder; the language code leads the file's own name.
    static string FileName(Picture picture) => picture.Name[(picture.Name.LastIndexOf('/') + 1)..];

    protected abstract void Show(TTarget graphic, Picture picture);

    protected override void OnDestroy() => LocalizedManager.Instance?.Remove(this);
}

public sealed class LocalizedImage : LocalizedPicture<Image>
{
    public Image? image => target;

    protected override void Show(Image graphic, Picture picture)
    {
        graphic.Picture = picture;
        graphic.SetNativeSize();
    }
}

public sealed class LocalizedSpriteRenderer : LocalizedPicture<SpriteRenderer>
{
    public SpriteRenderer? spriteRenderer => target;

    protected override void Show(SpriteRenderer graphic, Picture picture) => graphic.Picture = picture;
}
