namespace Quorvandel.Game;

/// <summary>What a button means, which picks its colour: go on, the second choice, a reward, a warning, a frame, locked.</summary>
public enum Tone
{
    Go,
    Blue,
    Gold,
    Red,
    Violet,
    Grey,
}

public static class ToneArt
{
    /// <summary>The wide button's picture of a tone.</summary>
    public static string Button(this Tone tone) => "ui/button_" + tone switch
    {
        Tone.Go => "green",
        Tone.Blue => "blue",
        Tone.Gold => "gold",
        Tone.Red => "red",
        Tone.Violet => "violet",
        _ => "grey",
    };

    /// <summary>The round button's picture; tones without a round drawing take the nearest one.</summary>
    public static string RoundButton(this Tone tone) => "ui/button_round_" + tone switch
    {
        Tone.Go => "green",
        Tone.Gold => "gold",
        _ => "blue",
    };
}
