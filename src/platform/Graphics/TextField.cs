using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// A line of text the player types into. A click focuses it (the keyboard then comes here through
/// <see cref="Keyboard"/>); Return, Escape or focusing something else ends the edit.
/// </summary>
public sealed class TextField : Graphic, IPointerClickHandler, IKeyboardTarget
{
    readonly Vector2[] caretPoints = new Vector2[2];
    readonly float[] caretWidth = new float[1];
    readonly Color[] caretColor = new Color[1];
    string text = "";
    int caret;

    public TextField() => RaycastTarget = true;

    public string Text
    {
        get => text;
        set
        {
            text = Limit(value ?? "");
            caret = Math.Clamp(caret, 0, text.Length);
        }
    }

    /// <summary>Shown, dimmer, while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    public Color PlaceholderColor { get; set; } = new(0.55f, 0.52f, 0.65f);

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public float FontSize { get; set; } = 40;
    public Align Alignment { get; set; } = Align.Left;
    public Color CaretColor { get; set; } = Color.Hex("#2B2160");

    /// <summary>Where typing goes in, as a count of characters from the start.</summary>
    public int CaretPosition { get => caret; set => caret = Math.Clamp(value, 0, text.Length); }

    public bool IsFocused => ReferenceEquals(Keyboard.Focused, this);

    /// <summary>Raised after each change the player makes, with the new text.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Raised when the field loses focus, with the text as it stands.</summary>
    public event Action<string>? OnEndEdit;

    public void OnPointerClick(PointerEventData e) => Focus();

    public void Focus()
    {
        if (IsFocused) return;
        caret = text.Length;
        Keyboard.Focus(this);
    }

    public void OnKey(KeyEvent e)
    {
        if (e.Text is { Length: > 0 } typed)
        {
            Insert(typed);
            return;
        }
        if (!e.Down) return;
        switch (e.Key)
        {
            case "Backspace" when caret > 0:
                var from = caret - (caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1);
                Change(text.Remove(from, caret - from), from);
                break;
            case "Delete" when caret < text.Length:
                var count = caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1;
                Change(text.Remove(caret, count), caret);
                break;
            case "Left": caret = Math.Max(0, caret - 1); break;
            case "Right": caret = Math.Min(text.Length, caret + 1); break;
            case "Home": caret = 0; break;
            case "End": caret = text.Length; break;
            case "Return" or "Enter" or "KeypadEnter" or "Escape":
                Keyboard.Focus(null);
                break;
        }
    }

    public void OnFocusLost() => OnEndEdit?.Invoke(text);

    protected internal override void OnDisable()
    {
        if (IsFocused) Keyboard.Focus(null);
    }

    void Insert(string typed)
    {
        Span<char> kept = stackalloc char[Math.Min(typed.Length, 256)];
        var n = 0;
        foreach (var c in typed)
            if (!char.IsControl(c) && n < kept.Length) kept[n++] = c;
        if (n == 0) return;
        var room = CharacterLimit > 0 ? CharacterLimit - text.Length : int.MaxValue;
        if (room <= 0) return;
        var add = kept[..Math.Min(n, room)].ToString();
        Change(text.Insert(caret, add), caret + add.Length);
    }

    void Change(string value, int newCaret)
    {
        if (value == text) return;
        text = value;
        caret = Math.Clamp(newCaret, 0, text.Length);
        OnValueChanged?.Invoke(text);
    }

    string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;

    TextStyle Style(Color color) => new()
    {
        Size = FontSize,
        Color = color with { A = 1 },
        Align = Alignment,
        RichText = false,
        Box = Node.Size,
    };

    // The caret's place is measured once for each text, caret and size, not every frame.
    (string Text, int Caret, float Size, float X) caretAt;

    float Advance(int count)
    {
        if (!ReferenceEquals(caretAt.Text, text) || caretAt.Caret != count || caretAt.Size != FontSize)
            caretAt = (text, count, FontSize, TextLayout.MeasureAdvance(text[..count], FontSize, richText: false));
        return caretAt.X;
    }

    protected internal override void Draw(DrawContext ctx, float alpha)
    {
        var tint = Tint(alpha);
        if (tint.A <= 0) return;
        var rect = Node.LocalRect;
        var world = Node.WorldMatrix;
        var empty = text.Length == 0;
        var layout = TextLayout.Get(empty ? Placeholder : text, Style(empty ? PlaceholderColor : Color));
        ctx.Text(layout, world, new Vector2(rect.Left, rect.Top), Color.White.WithAlpha(tint.A), Grey);
        if (!IsFocused || (Engine.Current?.Clock.RealTime ?? 0) % 1.0 >= 0.5) return;
        // The caret stands after the characters before it, where the laid-out line starts.
        var full = empty ? 0 : layout.Size.X;
        var before = caret == text.Length ? full : Advance(caret);
        var start = ((int)Alignment % 3) switch { 0 => 0, 1 => (rect.Width - full) / 2, _ => rect.Width - full };
        var x = rect.Left + start + before;
        var h = FontSize * 0.6f;
        caretPoints[0] = new Vector2(x, rect.Center.Y - h);
        caretPoints[1] = new Vector2(x, rect.Center.Y + h);
        caretWidth[0] = MathF.Max(2, FontSize * 0.08f);
        caretColor[0] = CaretColor with { A = CaretColor.A * tint.A };
        ctx.Strip(world, caretPoints, caretWidth, caretColor);
    }
}
