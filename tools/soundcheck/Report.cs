using Quorvandel.Platform;

namespace Quorvandel.SoundCheck;

/// <summary>The figures of one recording and what was heard at each moment of play.</summary>
sealed class Report(Recording recording, Marks marks, bool music)
{
    // What level 1 plays: a tap's climbing click, a full box's streak and its drive off, the fanfare.
    static readonly string[] TapClips = ["Touch_1", "Touch_2", "Touch_3"];
    // A box filled while its light runs is a gold one, and its streak climbs a step with each in a row.
    static readonly string[] StreakClips = [.. Enumerable.Range(0, 9).Select(i => $"Streak {i}")];
    const string DriveClip = "audio_car_drive";
    const string WinClip = "Win";
    const string MusicClip = "HOME_MELODRIFT";

    // A sound counts as heard where its clip sits in the recording at a level near its source's, and
    // accounts for a fair part of what sounded there once the other sounds are taken out.
    const double MinGain = 0.5;
    const double MaxGain = 1.1;
    const double MinShare = 0.5;

    readonly List<string> failures = [];

    /// <summary>A sound the play should have made, where to look for it, and where it was found.</summary>
    sealed class Expected(string what, string[] clips, int mark, int from, int to)
    {
        public string What => what;
        public int Mark => mark;
        public string Name = clips[0];
        public float[] Data = [];
        public Match Match = new(-1, 0, 0);

        public bool Heard => Match.Frame >= 0 && Match.Gain is >= MinGain and <= MaxGain && Match.Share >= MinShare;

        public void Locate(float[] sound)
        {
            Match = new Match(-1, 0, 0);
            foreach (var name in clips)
            {
                if (AudioClips.Get(name) is not { } clip) continue;
                var data = Recording.Stereo(clip);
                var m = Recording.Find(sound, data, from, to);
                if (m.Share <= Match.Share) continue;
                (Name, Data, Match) = (name, data, m);
            }
        }
    }

    public int Run()
    {
        var all = recording.Samples.AsSpan();
        var clipped = Recording.Clipped(all);
        var peak = Recording.Peak(all);
        var first = marks.Taps[0].Frame;
        Console.WriteLine($"  recording: {recording.Seconds:0.0} s; level 1 played {Recording.Time(marks.Win - first):0.00} s from the first tap to the win");
        Console.WriteLine($"  peak {peak:0.000} ({Recording.Db(peak)}), {clipped} samples at or over full scale, RMS {Recording.Db(Recording.Rms(all))} overall, "
            + $"{Recording.Db(Recording.Rms(recording.Span(first, marks.Win + Recording.Frame(3))))} from the first tap to 3 s after the win");
        if (clipped > 0) failures.Add($"{clipped} samples at or over full scale");

        // What is left once each expected sound is taken out: the music first, then the effects.
        var rest = recording.Samples.ToArray();
        var checkFrom = first - Recording.Frame(0.2);
        CheckMusic(rest, checkFrom);
        var sounds = ExpectedEffects();
        // Each effect is found once as it stands, then again with all the others taken out, so that a
        // tap under a box's streak is judged on its own.
        foreach (var s in sounds) s.Locate(rest);
        foreach (var s in sounds) Recording.Remove(rest, s.Data, s.Match);
        Refine(sounds, rest);
        // Sounds that the timing of the taps decides, such as screws leaving the spare holes for a box that
        // arrives: whatever clip explains what is still loud, then the expected ones once more without them.
        var extras = Others(rest, checkFrom, marks.Win);
        Refine(sounds, rest);

        foreach (var s in sounds)
        {
            var m = s.Match;
            var where = m.Frame < 0 ? " not found" : $" at {1000 * Recording.Time(m.Frame - s.Mark):+0;-0} ms, gain {m.Gain:0.00}, {m.Share:P0} of the sound there";
            Console.WriteLine($"  {s.What}: {s.Name}{where}{(s.Heard ? "" : " - NOT HEARD")}");
            if (!s.Heard) failures.Add($"{s.What}: no {s.Name}");
        }
        foreach (var s in extras)
            Console.WriteLine($"  also: {s.Name} at {Recording.Time(s.Match.Frame):0.000} s, gain {s.Match.Gain:0.00}, {s.Match.Share:P0} of the sound there");
        var heard = recording.Span(checkFrom, marks.Win);
        var left = rest.AsSpan(2 * Math.Max(0, checkFrom), heard.Length);
        var explained = 1 - Math.Pow(Recording.Rms(left) / Recording.Rms(heard), 2);
        Console.WriteLine($"  these sounds{(music ? " and the music" : "")} account for {explained:P1} of the sound from the first tap to the win (what is left: {Recording.Db(Recording.Rms(left))})");

        var taps = sounds.Where(s => s.Heard && s.What.StartsWith("tap", StringComparison.Ordinal)).Select(s => 1000 * Recording.Time(s.Match.Frame - s.Mark)).ToList();
        Console.WriteLine($"  taps: {marks.Taps.Count}, a tap's sound found at {taps.Count} of them"
            + (taps.Count > 0 ? $", starting {taps.Min():0} to {taps.Max():0} ms after the click" : ""));
        Console.WriteLine(failures.Count == 0
            ? $"  ok: no clipping; every tap heard, each box's streak and drive, the fanfare; music {(music ? "under it all" : "off and silent")}"
            : $"  FAILED: {string.Join("; ", failures)}");
        return failures.Count == 0 ? 0 : 1;
    }

    static void Refine(List<Expected> sounds, float[] rest)
    {
        foreach (var s in sounds)
        {
            Recording.Remove(rest, s.Data, s.Match, putBack: true);
            s.Locate(rest);
            Recording.Remove(rest, s.Data, s.Match);
        }
    }

    static List<Expected> Others(float[] rest, int from, int to)
    {
        var found = new List<Expected>();
        var step = Recording.Frame(0.25);
        var names = AudioClips.Names.ToArray();
        for (var t = Math.Max(0, from); t < to && t + step <= rest.Length / 2; t += step)
        {
            // A stretch still louder than a quiet room's hum, explained by one clip at its source's level.
            while (Recording.Rms(rest.AsSpan(2 * t, 2 * step)) > 0.01)
            {
                var other = new Expected("", names, t, t - step, t + step);
                other.Locate(rest);
                if (!other.Heard) break;
                Recording.Remove(rest, other.Data, other.Match);
                found.Add(other);
            }
        }
        return found;
    }

    List<Expected> ExpectedEffects()
    {
        var sounds = new List<Expected>();
        var box = 0;
        for (var i = 0; i < marks.Taps.Count; i++)
        {
            var (frame, fills) = marks.Taps[i];
            // A click reaches the game within a frame or two and its sound the next buffer that the device
            // pulls; later on a busy machine.
            sounds.Add(new Expected($"tap {i + 1} at {Recording.Time(frame):0.000} s", TapClips, frame, frame - Recording.Frame(0.05), frame + Recording.Frame(0.4)));
            if (!fills) continue;
            box++;
            // A full box waits for its last screw to land, then shows its streak and drives off.
            foreach (var clips in new[] { StreakClips, [DriveClip] })
                sounds.Add(new Expected($"  box {box} full", clips, frame, frame, frame + Recording.Frame(2.5)));
        }
        // The fanfare follows the win after a short pause for the music to step aside.
        sounds.Add(new Expected($"win at {Recording.Time(marks.Win):0.000} s", [WinClip], marks.Win, marks.Win - Recording.Frame(0.1), marks.Win + Recording.Frame(1.5)));
        return sounds;
    }

    // Before the first tap nothing sounds but the music, or nothing at all with the music switched off.
    // The music is then taken out of what follows, up to the win, where it steps aside for the fanfare.
    void CheckMusic(float[] rest, int checkFrom)
    {
        var from = marks.Taps[0].Frame - Recording.Frame(1.2);
        var bed = recording.Span(from, checkFrom);
        if (!music)
        {
            var peak = Recording.Peak(bed);
            Console.WriteLine($"  music off: the second before the first tap peaks at {Recording.Db(peak)}");
            if (peak > 1e-4f) failures.Add("sound before the first tap with the music off");
            return;
        }
        if (AudioClips.Get(MusicClip) is not { } clip)
        {
            failures.Add($"no clip {MusicClip}");
            return;
        }
        // The loop starts from its first sample with the game's first sound, and the device never stops
        // pulling: where it stands now follows, give or take the fade-in's first buffers.
        var loop = Recording.Stereo(clip);
        var twice = new float[loop.Length * 2];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, loop.Length);
        var expected = ((from - recording.FirstSound()) % clip.Frames + clip.Frames) % clip.Frames;
        var span = Recording.Frame(1);
        var around = expected < span ? expected + clip.Frames : expected;
        var probe = bed[..Math.Min(bed.Length, 2 * Recording.Frame(0.25))];
        var lag = Matching.BestLag(twice, probe, around - span, around + span);
        var (gain, share) = lag < 0 ? (0, 0) : Matching.Fit(bed, twice.AsSpan(2 * lag, bed.Length));
        Console.WriteLine($"  music: {MusicClip} {Recording.Time(lag % clip.Frames):0.00} s into its loop a second before the first tap, gain {gain:0.00}, {share:P0} of the sound there; RMS {Recording.Db(Recording.Rms(bed))}");
        if (!(gain is >= MinGain and <= MaxGain && share >= 0.9))
        {
            failures.Add("no music under the level");
            return;
        }
        var length = Math.Min(marks.Win - from, 2 * clip.Frames - lag);
        Recording.Remove(rest, twice[(2 * lag)..(2 * (lag + length))], new Match(from, gain, share));
    }
}
