using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The game's text element: the label on the same node or, for a piece with a picture behind its
/// text, the first one below it. A piece of a layout, it stands for its node among a parent's
/// children; its localized key, when it has one, sits beside the label.
/// </summary>
public sealed class Text_ML : Component
{
    Label? label;

    public Label Label => label ??= Node.Get<Label>() ?? Node.Find<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{Node.Name}' has no label.");

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    /// <summary>The key that fills the text in the player's language, if any.</summary>
    public LocalizedKey? Key => Label.Node.Get<LocalizedKey>();

    public static implicit operator Node(Text_ML text) => text.Node;
}
