/*
 * Expands a recipe into the flat list of note events that Synth renders, one per sounding note,
 * with start and length in seconds and pitch in hertz. Effect walks layers and Music walks parts,
 * so the list runs in layer or part order, not by time. Each layer or part draws from its own
 * generator, seeded by name and index, so editing one leaves the others' random numbers alone.
 * Music checks tempo and beats, and Synth calls it before using Period for the loop length.
 */
namespace Quorvandel.Platform;

/// <summary>Turns a recipe's layers, or a piece's parts, into the notes to render.</summary>
internal static class SynthScore
{
    public static List<NoteEvent> Effect(string name, Layer[] layers)
    {
        var events = new List<NoteEvent>();
        for (var k = 0; k < layers.Length; k++)
        {
            var layer = layers[k];
            var rng = new SynthRandom(SynthRandom.Seed(name, k));
            // A run of notes takes precedence over Repeat; an empty run plays nothing, while a
            // Repeat below 1 still plays once.
            var count = layer.Notes?.Length ?? Math.Max(1, layer.Repeat);
            double at = layer.At, step = layer.Step, gain = 1;
            for (var n = 0; n < count; n++)
            {
                var note = layer.Notes?[n] ?? layer.Note;
                var freq = note != null ? SynthNotes.Frequency(note) : layer.Freq > 0 ? layer.Freq : 440;
                // The shift moves this note only: it is not added to the running position, so
                // shifts don't build up along the run.
                var start = Math.Max(0, at + (layer.Jitter != 0 ? rng.Signed() * layer.Jitter : 0));
                events.Add(new NoteEvent(layer, start, layer.Len, freq, (float)gain, rng.Next()));
                // With Step 0.1 and StepScale 0.5 the notes start 0, 0.1, 0.15 and 0.175 s after
                // At.
                at += step;
                step *= layer.StepScale;
                gain *= layer.GainScale;
            }
        }
        return events;
    }

    /// <summary>Seconds of one pass through the piece's bars.</summary>
    public static double Period(MusicScore score) => score.Chords.Length * score.Beats * 60.0 / score.Tempo;

    public static List<NoteEvent> Music(string name, MusicScore score)
    {
        if (score.Chords.Length == 0) throw new InvalidDataException("music: no chords.");
        if (score.Tempo <= 0 || score.Beats <= 0) throw new InvalidDataException("music: tempo and beats must be above 0.");
        var beat = 60.0 / score.Tempo;
        var period = Period(score);
        var chords = Array.ConvertAll(score.Chords, c => Array.ConvertAll(
            c.Split(' ', StringSplitOptions.RemoveEmptyEntries), SynthNotes.Midi));
        if (Array.Exists(chords, c => c.Length == 0)) throw new InvalidDataException("music: an empty chord.");
        var events = new List<NoteEvent>();
        for (var k = 0; k < score.Parts.Length; k++)
        {
            var part = score.Parts[k];
            var rng = new SynthRandom(SynthRandom.Seed(name, k));
            // Draws one number per sounding note, so rests use up none.
            void Add(double start, double len, double freq, float gain) =>
                events.Add(new NoteEvent(part, start, len, freq, gain, rng.Next()));
            var barLength = score.Beats * beat;
            switch (part.Play)
            {
                case PartKind.Chords:
                    for (var bar = 0; bar < chords.Length; bar++)
                        foreach (var midi in chords[bar])
                            Add(bar * barLength, barLength * part.Legato, Hz(midi + 12 * part.Octave), 1f);
                    break;
                case PartKind.Arp:
                    if (part.Pattern.Length == 0) throw new InvalidDataException($"music part {k}: an arp needs a pattern.");
                    Steps(part, beat, period, (step, start) =>
                    {
                        // A step keeps the chord of the bar it starts in, even if it rings into
                        // the next.
                        var chord = chords[Math.Min(chords.Length - 1, (int)(start / barLength))];
                        var tone = part.Pattern[step % part.Pattern.Length];
                        if (tone < 0) return;
                        // In a four-note chord, tone 5 is the second note (5 % 4 = 1) raised one
                        // octave (5 / 4 = 1).
                        var midi = chord[tone % chord.Length] + 12 * (part.Octave + tone / chord.Length);
                        Add(start, part.StepBeats * beat * part.Legato, Hz(midi), 1f);
                    });
                    break;
                case PartKind.Hits:
                    // Any character but white space takes a step, so a "|" here is a rest, whereas
                    // Sequence skips it.
                    var hits = part.Notes.Where(c => !char.IsWhiteSpace(c)).ToArray();
                    if (hits.Length == 0) throw new InvalidDataException($"music part {k}: no hits.");
                    var pitch = part.Note != null ? SynthNotes.Frequency(part.Note) : part.Freq > 0 ? part.Freq : 100;
                    Steps(part, beat, period, (step, start) =>
                    {
                        var hit = hits[step % hits.Length];
                        if (hit is 'x' or 'o') Add(start, part.Len, pitch, hit == 'x' ? 1f : 0.5f);
                    });
                    break;
                default:
                    var notes = SynthNotes.Sequence(part.Notes);
                    if (notes.Count == 0) throw new InvalidDataException($"music part {k}: no notes.");
                    var at = 0.0;
                    // Starts are summed, so the margin stops a rounding error from adding a note
                    // at the period's end. Sequence rejects lengths of 0 or less, so each pass
                    // moves forward.
                    for (var n = 0; at < period - 1e-9; n++)
                    {
                        var (note, beats) = notes[n % notes.Count];
                        if (note != null) Add(at, beats * beat * part.Legato, Hz(SynthNotes.Midi(note) + 12 * part.Octave), 1f);
                        at += beats * beat;
                    }
                    break;
            }
        }
        return events;
    }

    static void Steps(Part part, double beat, double period, Action<int, double> each)
    {
        if (part.StepBeats <= 0) throw new InvalidDataException("music: a step must be longer than 0 beats.");
        var step = part.StepBeats * beat;
        // Multiplying instead of summing keeps long runs from drifting off the beat.
        for (var n = 0; n * step < period - 1e-9; n++)
            each(n, n * step);
    }

    static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
