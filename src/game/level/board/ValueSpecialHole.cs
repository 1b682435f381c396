namespace Quorvandel.Game;

/// <summary>
/// One setting of a hole's special piece. Its value is <see cref="IntValue"/> when that is not 0,
/// else <see cref="StringValue"/> when that is not empty, else none: an integer setting of 0 reads as
/// "no value", which integer readers take as 0.
/// </summary>
public sealed class ValueSpecialHole
{
    public ValueSpecialHole(string key, object? value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; set; }
    public int IntValue { get; set; }
    public string StringValue { get; set; } = "";

    public object? Value
    {
        get => IntValue != 0 ? IntValue : !string.IsNullOrEmpty(StringValue) ? StringValue : null;
        set
        {
            // Only an integer or a text writes; the other field keeps what it held.
            if (value is int i) IntValue = i;
            else if (value is string s) StringValue = s;
        }
    }

    /// <summary>The value as a T: an int (0 when none or not an integer), or an object of type T (none when of another type).</summary>
    public T? GetValue<T>() => Value is T t ? t : default;
}
