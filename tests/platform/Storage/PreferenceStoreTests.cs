/*
 * Checks that saved preferences survive crashes, failing disks, damaged files and changes of
 * culture. Most tests save OldState into a temporary folder, change a second store to NewState
 * through FaultyFiles, and read the folder back with StateOf, which opens a fresh store as a
 * restart would. A requested save is taken at the end of an engine frame and written by a separate
 * writer, so tests call WaitForWriter before looking at the disk. Flush and disposal complete a
 * save without an engine.
 */
using System.Globalization;

namespace Quorvandel.Platform.Tests;

public sealed class PreferenceStoreTests
{
    static readonly DateTimeOffset Start = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    static Engine NewEngine(PreferenceStore store)
    {
        var engine = new Engine(new ManualWallClock(Start), 1);
        store.Attach(engine);
        return engine;
    }

    /// <summary>
    /// A null fallback tells the types apart: GetString gives null for a key that holds a number,
    /// and GetInt then reads it. Opening the store also sets damaged files aside, so this call can
    /// change the folder.
    /// </summary>
    static Dictionary<string, object> StateOf(string folder)
    {
        var store = new PreferenceStore(folder);
        return store.Keys.ToDictionary(k => k, k => store.GetString(k, null!) is { } s ? (object)s : store.GetInt(k));
    }

    static readonly Dictionary<string, object> OldState = new() { ["gold"] = 100, ["name"] = "old" };
    /// <summary>
    /// Differs from OldState in a changed number, a changed text and an added key, so a mixture of
    /// the two states equals neither.
    /// </summary>
    static readonly Dictionary<string, object> NewState = new() { ["gold"] = 40, ["hammer"] = 1, ["name"] = "new" };

    /// <summary>
    /// Deletes the keys that only the starting state has, then writes all of the target, so the
    /// store ends with exactly the target's keys.
    /// </summary>
    static void Apply(PreferenceStore store, Dictionary<string, object> from, Dictionary<string, object> to)
    {
        foreach (var key in from.Keys.Except(to.Keys)) store.Delete(key);
        foreach (var (key, value) in to)
        {
            if (value is int i) store.SetInt(key, i);
            else store.SetString(key, (string)value);
        }
    }

    /// <summary>Saves the old state, in as many saves as asked (two leave a previous copy beside the live file).</summary>
    static void SaveOld(string folder, int saves)
    {
        using var store = new PreferenceStore(folder);
        for (var i = 0; i < saves; i++)
        {
            Apply(store, [], OldState);
            store.RequestSave();
            store.Flush();
        }
    }

    static int OperationsOfOneSave(int earlierSaves)
    {
        using var temp = new TempFolder();
        SaveOld(temp.Path, earlierSaves);
        // The fault is placed at an operation number that is never reached, so this only counts.
        // The crash test uses the count to strike at each operation in turn.
        var counter = new FaultyFiles(int.MaxValue, FaultMode.Before, dies: false);
        var store = new PreferenceStore(temp.Path, counter);
        store.RequestSave();
        store.Flush();
        return counter.Operations;
    }

    public static TheoryData<int, FaultMode> Faults()
    {
        var data = new TheoryData<int, FaultMode>();
        foreach (var earlier in new[] { 0, 2 })
            foreach (var mode in Enum.GetValues<FaultMode>())
                data.Add(earlier, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void CrashAtAnyFileOperationLeavesTheWholeOldStateOrTheWholeNew(int earlierSaves, FaultMode mode)
    {
        var operations = OperationsOfOneSave(earlierSaves);
        Assert.InRange(operations, 5, 6);
        // With no earlier save, the state to fall back on is an empty store.
        var old = earlierSaves == 0 ? [] : OldState;
        var outcomes = new List<string>();
        // Each round starts from a new folder and breaks at operation k. With 5 operations and a
        // fault after the step, the expected outcomes are four times old, then new.
        for (var k = 1; k <= operations; k++)
        {
            using var temp = new TempFolder();
            SaveOld(temp.Path, earlierSaves);
            var store = new PreferenceStore(temp.Path, new FaultyFiles(k, mode, dies: true));
            var engine = NewEngine(store);
            Apply(store, old, NewState);
            store.RequestSave();
            engine.Frame();
            store.WaitForWriter();

            var after = StateOf(temp.Path);
            // SequenceEqual compares pairs in order, so the store must also list its keys in the
            // order the two states are written in: gold, hammer, name.
            Assert.True(after.SequenceEqual(old) || after.SequenceEqual(NewState), $"operation {k}: {string.Join(", ", after)}");
            outcomes.Add(after.SequenceEqual(NewState) ? "new" : "old");
        }
        // Only a fault after the last step (the swap itself) may already show the new state.
        Assert.Equal([.. Enumerable.Repeat("old", operations - 1), mode == FaultMode.After ? "new" : "old"], outcomes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void FailedSaveKeepsTheOldOneWholeAndIsTriedAgain(int failAt)
    {
        using var temp = new TempFolder();
        SaveOld(temp.Path, 2);
        // With dies false the files work again after the one fault, so the second try can succeed.
        var store = new PreferenceStore(temp.Path, new FaultyFiles(failAt, FaultMode.Before, dies: false));
        var engine = NewEngine(store);
        Apply(store, OldState, NewState);
        store.RequestSave();
        engine.Frame();
        store.WaitForWriter();
        Assert.Equal(OldState, StateOf(temp.Path));

        // The retry waits for frames to pass, not for another request: RequestSave isn't called
        // again.
        for (var i = 0; i < PreferenceStore.RetryFrames; i++) engine.Frame();
        store.WaitForWriter();
        Assert.Equal(NewState, StateOf(temp.Path));
    }

    [Fact]
    public void DiskThatNeverTakesASaveIsRetriedThenReportedOnce()
    {
        using var temp = new TempFolder();
        SaveOld(temp.Path, 2);
        // With dies true nothing works from the first operation on, so every try fails.
        var store = new PreferenceStore(temp.Path, new FaultyFiles(1, FaultMode.Before, dies: true));
        var engine = NewEngine(store);
        Apply(store, OldState, NewState);
        store.RequestSave();
        // The count is shared by the whole process, so only its growth means anything here.
        var errors = Log.ErrorCount;
        // Runs two retry periods beyond the permitted tries, long enough for an extra try or a
        // second report to show. Waiting in each frame keeps the outcome independent of the
        // writer's timing.
        for (var i = 0; i < PreferenceStore.RetryFrames * (PreferenceStore.MaxTries + 2); i++)
        {
            engine.Frame();
            store.WaitForWriter();
        }
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Equal(OldState, StateOf(temp.Path));
    }

    [Fact]
    public void DamagedSaveIsSetAsideAndTheLastGoodCopyLoaded()
    {
        using var temp = new TempFolder();
        SaveOld(temp.Path, 2);
        var live = temp.File(PreferenceStore.FileName);
        File.WriteAllText(live, "{\"gold\": 10"); // cut short

        // Reading the state is what moves the damaged file away, so the checks on the files have
        // to follow it.
        Assert.Equal(OldState, StateOf(temp.Path));
        Assert.False(File.Exists(live));
        Assert.Equal("{\"gold\": 10", File.ReadAllText(live + ".damaged-1"));

        // A second damage goes beside the first one, never over it.
        File.WriteAllText(live, "[1, 2]");
        Assert.Equal(OldState, StateOf(temp.Path));
        Assert.Equal("{\"gold\": 10", File.ReadAllText(live + ".damaged-1"));
        Assert.Equal("[1, 2]", File.ReadAllText(live + ".damaged-2"));
    }

    [Fact]
    public void WithNoReadableCopyTheStoreStartsEmptyAndKeepsBoth()
    {
        using var temp = new TempFolder();
        var live = temp.File(PreferenceStore.FileName);
        // Well-formed JSON can still count as damaged: 1.5 is neither a whole number nor a text.
        // The empty backup is unreadable too, so nothing is left to load.
        File.WriteAllText(live, "{\"gold\": 1.5}");
        File.WriteAllText(live + ".bak", "");
        var store = new PreferenceStore(temp.Path);
        Assert.Empty(store.Keys);
        Assert.Equal("{\"gold\": 1.5}", File.ReadAllText(live + ".damaged-1"));
        Assert.True(File.Exists(live + ".bak.damaged-1"));
    }

    /// <summary>Runs an action inside a frame's update, as game code does.</summary>
    sealed class Script : Component
    {
        public Action? OnUpdate;

        protected internal override void Update()
        {
            // Cleared before it runs, so an action happens in one frame only and may itself set
            // the next one.
            var run = OnUpdate;
            OnUpdate = null;
            run?.Invoke();
        }
    }

    [Fact]
    public void SaveIsTakenAtTheFramesEndAndHoldsWholeFrames()
    {
        using var temp = new TempFolder();
        var store = new PreferenceStore(temp.Path);
        var engine = NewEngine(store);
        var script = new Node("script", engine.Scenes.Persistent.Root).Add<Script>();
        engine.Frame();

        script.OnUpdate = () =>
        {
            store.SetInt("gold", 50);
            store.RequestSave();
            Assert.Empty(StateOf(temp.Path)); // not before the frame's end
            store.SetInt("hammer", 1); // what the gold bought, later in the same frame
        };
        engine.Frame();
        script.OnUpdate = () => store.SetInt("gold", 0); // the next frame, with no save asked for
        engine.Frame();
        store.WaitForWriter();
        // Gold is 50 and not 0: the save holds the values from the end of the frame that asked for
        // it, including the hammer set after the request, and nothing from the frame after.
        Assert.Equal(new Dictionary<string, object> { ["gold"] = 50, ["hammer"] = 1 }, StateOf(temp.Path));

        engine.Shutdown(); // nothing asked for: quitting writes nothing new
        Assert.Equal(50, new PreferenceStore(temp.Path).GetInt("gold"));
    }

    [Fact]
    public void ValuesReadAsWrittenAndTypesStayApart()
    {
        using var temp = new TempFolder();
        var store = new PreferenceStore(temp.Path);
        store.SetInt("n", 7);
        store.SetString("s", "x");
        // Reading a key as the other type gives the fallback and converts nothing: the number 7
        // read as a text is "fallback".
        Assert.Equal((7, "fallback", 3, "x"), (store.GetInt("n"), store.GetString("n", "fallback"), store.GetInt("s", 3), store.GetString("s")));
        // Writing under an existing key replaces its type as well, so the number is gone
        // afterwards.
        store.SetString("n", "now a text");
        Assert.Equal(-1, store.GetInt("n", -1));
        store.Delete("n");
        Assert.False(store.Has("n"));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    [InlineData("fr-FR")]
    [InlineData("de-CH")]
    public void FileIsTheSameUnderEveryCulture(string culture)
    {
        // Negative numbers, dotted and dotless i, quotes and backslashes would expose any
        // formatting, casing or escaping that followed the culture.
        var values = new Dictionary<string, object>
        {
            ["Rimo_life_last_time"] = 1_798_545_600,
            ["minus"] = -1_234_567,
            ["min"] = int.MinValue,
            ["name"] = "İIıi Tiếng Việt \"quoted\" \\ ok",
            ["json"] = "{\"price\":1.5,\"when\":\"2027-01-06T12:00:00Z\"}",
        };
        string Save(CultureInfo c)
        {
            using var temp = new TempFolder();
            var (before, beforeDefault) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
            // The default for threads is set too, because saving may run on a thread other than
            // this one.
            CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = c;
            try
            {
                // Nothing is flushed here, so disposing the store has to finish the requested save
                // before the file is read.
                using (var store = new PreferenceStore(temp.Path))
                {
                    Apply(store, [], values);
                    store.RequestSave();
                }
                Assert.Equal(values, StateOf(temp.Path));
                return File.ReadAllText(temp.File(PreferenceStore.FileName));
            }
            finally
            {
                // The thread default holds for the whole process and would otherwise carry over
                // into other tests.
                CultureInfo.CurrentCulture = before;
                CultureInfo.DefaultThreadCurrentCulture = beforeDefault;
            }
        }
        Assert.Equal(Save(CultureInfo.InvariantCulture), Save(CultureInfo.GetCultureInfo(culture)));
    }
}
