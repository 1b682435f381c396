namespace Quorvandel.Platform;

/// <summary>
/// Whole numbers and texts under text keys. A write is readable at once; it reaches the disk only
/// when a save is asked for. A save asked for during a frame is taken at that frame's end, so it
/// holds whole frames: a price and what it bought are on disk together or not at all. The file is
/// written off the main thread as a new file, flushed, then put in place of the old one in one step,
/// which is kept as the previous good copy. Values are read and written on the main thread only.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, object> values;
    readonly IStoreFiles files;
    bool saveRequested;

    public PreferenceStore(string folder) : this(folder, DiskFiles.Instance) { }

    internal PreferenceStore(string folder, IStoreFiles files)
    {
        this.files = files;
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
        values = Load();
    }

    /// <summary>The folder of the save: the system's place for application data, or the one given by --data.</summary>
    public string Folder { get; }

    string LivePath => Path.Combine(Folder, FileName);
    string BackupPath => LivePath + ".bak";
    string TempPath => LivePath + ".tmp";

    /// <summary>True from a save request until the frame's end hands the state to the writer.</summary>
    public bool SaveRequested => saveRequested;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    public bool Has(string key) => values.ContainsKey(key);

    public void Delete(string key) => values.Remove(key);

    /// <summary>Every key, for tools that list what is stored.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Asks for a save at the end of the current frame (or at <see cref="Flush"/>, whichever comes first).</summary>
    public void RequestSave() => saveRequested = true;

    /// <summary>Makes this the engine's store: saves at each frame's end when asked, and finishes them when the run ends.</summary>
    public void Attach(Engine engine)
    {
        engine.Prefs = this;
        engine.SavePhase += OnFrameEnd;
        engine.Quitting += Flush;
    }

    void OnFrameEnd()
    {
        if (saveRequested || RetryDue())
            HandOff();
    }

    /// <summary>Saves what was asked for and waits until the writer is done; used when the run ends.</summary>
    public void Flush()
    {
        if (saveRequested || lastWriteFailed) HandOff();
        WaitForWriter();
        if (!lastWriteFailed) return;
        // One last try: after this nothing of the run can be saved any more.
        HandOff();
        WaitForWriter();
        if (lastWriteFailed)
            Log.Error($"Preferences could not be saved before closing; {LivePath} keeps the last save.");
    }

    public void Dispose() => Flush();

    void HandOff()
    {
        saveRequested = false;
        framesSinceFailure = 0;
        Enqueue(new Dictionary<string, object>(values, StringComparer.Ordinal));
    }
}
