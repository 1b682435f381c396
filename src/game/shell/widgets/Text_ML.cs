using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The game's text element: the label on the same node (or, for a piece with a picture behind its
/// text, the first one below it), as the localized key and the screens fill it. A piece of a layout,
/// it stands for its node among a parent's children.
/// </summary>
public sealed class Text_ML : Component, ILocalizedText
{
    Label? label;

    public Label Label => label ??= Node.Get<Label>() ?? Node.Find<Label>(includeInactive: true) ?? throw new InvalidOperationException($"'{Node.Name}' has no label.");

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    void ILocalizedText.SetText(string text) => GameExtension.WrapperSetText(Label, text);

    void ILocalizedText.SetFontSize(int size) => Label.FontSize = size;

    public static implicit operator Node(Text_ML text) => text.Node;
}
