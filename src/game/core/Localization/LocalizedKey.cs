using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Shows the text of a key, in the player's language and a case style, on the text element of its object.</summary>
public sealed class LocalizedKey : Component, ILocalized
{
    public string key = "";

    /// <summary>Format arguments; when present the text is used as a format with them.</summary>
    public string[]? options;

    public Enums.FormatLocalized formatLocalized;

    public List<Picture> sprites = [];

    /// <summary>A font size applied when the element is made; -1 keeps the template's size.</summary>
    public int _fontSize = -1;

    Label? text_ML;

    /// <summary>Where the element stood when it was made.</summary>
    public Vector2 position { get; private set; }

    public Label? GetText => text_ML;

    public string GetKey => key;

    protected override void Awake()
    {
        position = Node.Position;
        text_ML = Node.Get<Label>();
        if (_fontSize != -1) SetSize(_fontSize);
        initText();
    }

    void initText()
    {
        showLayoutText();
        LocalizedManager.Instance?.Add(this);
    }

    void showLayoutText()
    {
        if (text_ML == null || string.IsNullOrEmpty(key)) return;
        var text = LanguageHelper.GetTextByKey(key, formatLocalized);
        if (options is { Length: > 0 })
            text = string.Format(CultureInfo.InvariantCulture, text, options);
        text_ML.RichText = true;
        text_ML.Text = text;
    }

    public void ChangeKey(string newKey, params string[]? newOptions)
    {
        key = newKey;
        options = newOptions;
        showLayoutText();
    }

    /// <summary>Takes effect at the next refresh.</summary>
    public void ChangeStyle(Enums.FormatLocalized style) => formatLocalized = style;

    public void SetSize(int fontSize)
    {
        _fontSize = fontSize;
        if (text_ML != null) text_ML.FontSize = fontSize;
    }

    public void ShowTextChange() => showLayoutText();

    public void UpdateLanguage() => showLayoutText();

    protected override void OnDestroy() => LocalizedManager.Instance?.Remove(this);
}
