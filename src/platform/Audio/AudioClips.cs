using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvandel.Platform;

/// <summary>
/// Every clip of the game by name, each made by the synthesiser from its recipe in content/sound on first use
/// and kept in memory. <see cref="PreloadAll"/> renders them all on worker threads at start-up.
/// </summary>
public static class AudioClips
{
    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field would otherwise be dropped in silence and the sound quietly changed.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    static readonly Lock gate = new();
    static readonly ConcurrentDictionary<string, Lazy<AudioClip?>> clips = new(StringComparer.Ordinal);
    static Dictionary<string, Entry>? index;

    /// <summary>The name of every clip that content/sound can make, in ordinal order.</summary>
    public static IReadOnlyList<string> Names => [.. Index.Keys.Order(StringComparer.Ordinal)];

    /// <summary>The clip of that exact name, or null (logged as an error) when no recipe makes it.</summary>
    public static AudioClip? Get(string name) =>
        clips.GetOrAdd(name, static n => new Lazy<AudioClip?>(() => Make(n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>
    /// Renders every clip on worker threads, so that the first tap is not kept waiting for its sound.
    /// The rendering's working buffers come to far more than the clips it keeps: once it has rendered
    /// anything, the managed heap is collected and its empty room, and the C heap's, given back to the system.
    /// </summary>
    public static Task PreloadAll() => Task.Run(() =>
    {
        var before = Rendered.Count;
        Parallel.ForEach(Names, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, name => Get(name));
        if (Rendered.Count == before) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    });

    static AudioClip? Make(string name)
    {
        if (!Index.TryGetValue(name, out var entry))
        {
            Log.Error($"No sound recipe makes the clip \"{name}\" (content/sound).");
            return null;
        }
        try
        {
            // Rendering is the costly part; a process that starts many games (the tests, the playtest
            // driver) renders each clip once, shared across the games' load contexts.
            var key = $"{Content.Root}|{entry.File}|{File.GetLastWriteTimeUtc(Content.PathOf("sound", entry.File)).Ticks}|{name}";
            if (Rendered.TryGetValue(key, out var parts)) return new AudioClip(name, PackedPcm.FromParts(parts));
            var clip = Synth.Render(name, entry.Recipe, entry.Member);
            Rendered[key] = clip.Packed.Parts;
            return clip;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            Log.Error($"sound/{entry.File}: clip \"{name}\": {e.Message}");
            return null;
        }
    }

    static Dictionary<string, Entry> Index
    {
        get
        {
            lock (gate) return index ??= Scan();
        }
    }

    static Dictionary<string, Entry> Scan()
    {
        var found = new Dictionary<string, Entry>(StringComparer.Ordinal);
        var folder = Content.PathOf("sound");
        if (!Directory.Exists(folder))
        {
            Log.Error("The content folder has no sound/ folder: the game will be silent.");
            return found;
        }
        foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var file = Path.GetFileName(path);
            if (Read(path, file) is not { } recipe) continue;
            if (recipe.Family is { } family)
                for (var m = 0; m < family.Transpose.Length; m++)
                    Add(found, string.Format(CultureInfo.InvariantCulture, family.Name, family.First + m), new Entry(file, recipe, m));
            else
                Add(found, Path.GetFileNameWithoutExtension(path), new Entry(file, recipe, 0));
        }
        return found;
    }

    static void Add(Dictionary<string, Entry> found, string name, Entry entry)
    {
        if (!found.TryAdd(name, entry))
            Log.Error($"sound/{entry.File}: the clip \"{name}\" is made by sound/{found[name].File} already.");
    }

    internal static SoundRecipe? Read(string path, string file)
    {
        try
        {
            var recipe = JsonSerializer.Deserialize<SoundRecipe>(File.ReadAllText(path), Json)
                ?? throw new InvalidDataException("empty recipe.");
            if (recipe.Family is { Transpose.Length: 0 } or { Name: "" })
                throw new InvalidDataException("a family needs a name and a transposition for each member.");
            return recipe;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or FormatException)
        {
            Log.Error($"sound/{file}: {e.Message}");
            return null;
        }
    }

    sealed record Entry(string File, SoundRecipe Recipe, int Member);

    // Only framework types, so every load context of the process sees the same cache. Two contexts that
    // make it at once each keep their own for a while, which costs a render and nothing else.
    static ConcurrentDictionary<string, (int Frames, int Channels, byte[] Bits, long[] Starts, byte[] Blocks)> Rendered
    {
        get
        {
            const string slot = "Quorvandel.RenderedClips";
            if (AppDomain.CurrentDomain.GetData(slot) is not ConcurrentDictionary<string, (int Frames, int Channels, byte[] Bits, long[] Starts, byte[] Blocks)> cache)
                AppDomain.CurrentDomain.SetData(slot, cache = new(StringComparer.Ordinal));
            return cache;
        }
    }
}
