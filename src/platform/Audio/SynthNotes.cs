using System.Globalization;

namespace Quorvandel.Platform;

/// <summary>Note names to pitches, and the "E5:1 r:0.5" notation of melodies and bass lines.</summary>
internal static class SynthNotes
{
    static readonly int[] Naturals = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G, from C

    /// <summary>Hertz of a name such as "C5", "F#3" or "Bb2" (A4 = 440), or of a plain number of hertz.</summary>
    public static double Frequency(string note)
    {
        if (double.TryParse(note, NumberStyles.Float, CultureInfo.InvariantCulture, out var hz) && hz > 0) return hz;
        return 440.0 * Math.Pow(2, (Midi(note) - 69) / 12.0);
    }

    public static int Midi(string note)
    {
        var s = note.Trim();
        if (s.Length < 2 || s[0] is < 'A' or > 'G') throw Bad(note);
        var pitch = Naturals[s[0] - 'A'];
        var i = 1;
        if (s[i] == '#') { pitch++; i++; }
        else if (s[i] == 'b') { pitch--; i++; }
        if (!int.TryParse(s.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)) throw Bad(note);
        return 12 * (octave + 1) + pitch;
    }

    /// <summary>Reads "E5:1 r:0.5 G5" into notes (null for a rest) with lengths in beats; a bare note lasts one beat.</summary>
    public static List<(string? Note, float Beats)> Sequence(string text)
    {
        var list = new List<(string?, float)>();
        foreach (var token in text.Split((char[])[' ', '\t', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var name = colon < 0 ? token : token[..colon];
            var beats = 1f;
            if (colon >= 0 && !float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats))
                throw Bad(token);
            if (beats <= 0) throw Bad(token);
            if (name != "r") Midi(name);
            list.Add((name == "r" ? null : name, beats));
        }
        return list;
    }

    static InvalidDataException Bad(string token) => new($"\"{token}\" is not a note.");
}

/// <summary>A small seeded generator, so a recipe renders the same on every run.</summary>
internal struct SynthRandom
{
    uint state;

    public SynthRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed that depends only on the text and the numbers, never on the process.</summary>
    public static uint Seed(string text, int a = 0, int b = 0)
    {
        var h = 2166136261u;
        foreach (var c in text)
            h = (h ^ c) * 16777619u;
        h = (h ^ (uint)a) * 16777619u;
        return (h ^ (uint)b) * 16777619u;
    }

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>-1 to 1.</summary>
    public float Signed() => (Next() >> 8) * (2f / (1 << 24)) - 1f;
}
