/*
 * Turns script text into a checked list of steps, which ScriptRunner then plays in order. Parse
 * holds each line to the word counts in shapes and to the fixed words of advert, network and
 * check, so a line that breaks them stops the script before its first step runs. Numbers are not
 * checked there: Step.Number reads them while a step is being played, and its ScriptError names
 * the step's line.
 */
using System.Globalization;

namespace Quorvandel.Playtest.Scripts;

/// <summary>One line of a script: the step's word and the rest of the line.</summary>
public sealed record Step(int Line, string Verb, string[] Args, string Rest)
{
    public override string ToString() => $"line {Line}: {Verb} {Rest}".TrimEnd();

    public double Number(int index)
    {
        // The invariant culture reads "0.5" alike on every machine. A sign or an exponent is
        // allowed, a thousands separator is not: "1,000" fails as a missing word does.
        if (index >= Args.Length || !double.TryParse(Args[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            throw new ScriptError(this, $"'{Verb}' needs a number");
        return v;
    }

    public string Arg(int index) =>
        index < Args.Length ? Args[index] : throw new ScriptError(this, $"'{Verb}' needs {index + 1} argument(s)");
}

public sealed class ScriptError(Step? step, string message)
    : Exception(step == null ? message : $"{step}: {message}");

/// <summary>Reads a script: one step a line, <c>#</c> starts a comment.</summary>
public static class Script
{
    // How many words each step takes before "the rest of the line" (null: any number).
    static readonly Dictionary<string, (int min, int? max)> shapes = new()
    {
        ["pref"] = (2, null),
        ["start"] = (0, 0),
        ["quit"] = (0, 0),
        ["kill"] = (0, 0),
        ["wait"] = (1, 1),
        ["clock"] = (1, 1),
        ["until"] = (2, null),
        ["expect"] = (2, null),
        ["print"] = (1, 1),
        ["see"] = (1, 1),
        ["tap"] = (1, 1),
        ["hold"] = (2, 2),
        ["drag"] = (3, 3),
        ["wheel"] = (2, 2),
        ["key"] = (1, 1),
        ["type"] = (1, null),
        ["shot"] = (1, 1),
        ["screw"] = (1, 1),
        ["solve"] = (0, 0),
        ["settle"] = (0, 0),
        ["advert"] = (1, 1),
        ["network"] = (1, 1),
        ["press"] = (2, 3),
        ["swipe"] = (5, 5),
        ["check"] = (1, 1),
    };

    public static IReadOnlyCollection<string> Verbs => shapes.Keys;

    /// <summary>How the coming adverts can end, for <c>advert</c>.</summary>
    public static readonly string[] AdvertOutcomes = ["watch", "skip", "fail", "none"];

    public static List<Step> Parse(string text)
    {
        var steps = new List<Step>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            // Nothing quotes a '#': "type a#b" is cut to "type a".
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            var space = line.IndexOf(' ');
            var verb = space < 0 ? line : line[..space];
            // Rest keeps the spacing between words, which Args loses, so ScriptRunner takes values
            // of several words from it.
            var rest = space < 0 ? "" : line[(space + 1)..].Trim();
            var args = rest.Length == 0 ? [] : rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Blank and comment lines count too, so the number matches the script's own line.
            var step = new Step(i + 1, verb, args, rest);
            if (!shapes.TryGetValue(verb, out var shape))
                throw new ScriptError(step, $"unknown step '{verb}' (known: {string.Join(", ", shapes.Keys)})");
            // A null max fails the pattern, leaving only the minimum. This must precede the checks
            // below, which read args[0].
            if (args.Length < shape.min || (shape.max is { } max && args.Length > max))
                throw new ScriptError(step, $"'{verb}' takes {Describe(shape)} argument(s), not {args.Length}");
            if (verb == "advert" && !AdvertOutcomes.Contains(args[0]))
                throw new ScriptError(step, $"'advert' takes {string.Join(", ", AdvertOutcomes)}, not '{args[0]}'");
            if (verb is "network" or "check" && args[0] is not ("on" or "off"))
                throw new ScriptError(step, $"'{verb}' takes on or off, not '{args[0]}'");
            steps.Add(step);
        }
        return steps;
    }

    /// <summary>
    /// (2, 2) gives "2", (2, 3) gives "2 to 3" and (2, null) gives "2 or more".
    /// </summary>
    static string Describe((int min, int? max) s) => s.max == s.min ? $"{s.min}" : s.max is { } m ? $"{s.min} to {m}" : $"{s.min} or more";
}
