using System.Text.Json;
using Quorvandel.Platform;
using Quorvandel.Tests;

namespace Quorvandel.Game.Tests;

/// <summary>
/// What is damaged: a stored preference, the cached copy of a configuration document, its offline
/// copy, or a document as the remote configuration serves it.
/// </summary>
public enum Damaged { Preference, Cached, Offline, Fetched }

/// <summary>How it is damaged.</summary>
public enum Damage { Missing, Empty, CutShort, WrongType }

/// <summary>
/// Starts the real game on the save of a played game with one thing in it damaged, wins level 1 by
/// tapping its solution, and keeps what was stored at the start and after the win, for comparison
/// with the same run on the undamaged save.
/// </summary>
static class DamagedStart
{
    const string Prefix = GameUtils.KeyPrefix;

    /// <summary>The documents that a fetch caches for the next launch, under their own keys.</summary>
    public static readonly string[] CachedDocuments =
    [
        "data_links", "config_level_v4", "config_tournament", "config_racing", "config_map_level_v4", "config_data_gameplay",
        "config_shop_v3", "config_daily_reward", "config_sweet_journey", "config_spacetrip", "config_event", "config_collect_clover",
    ];

    /// <summary>The offline copies that the game reads at start-up.</summary>
    public static readonly string[] OfflineDocuments =
    [
        .. CachedDocuments, "config_star_chest", "config_fortune_wheel", "help_guide",
    ];

    /// <summary>The documents that only the remote configuration brings: the game applies them as they come and keeps no copy.</summary>
    public static readonly string[] FetchedDocuments =
    [
        "allow_iar", "config_adjust_event_game", "config_interval_ads", "force_version", "level_update_win_game",
    ];

    static readonly Lazy<string> played = new(Play);
    static readonly Lazy<(Dictionary<string, string> Start, Dictionary<string, string> Won)> control =
        new(() => Run(Damaged.Preference, null, Damage.Missing));
    static readonly Lazy<(Dictionary<string, string> Start, Dictionary<string, string> Won)> fetchedControl =
        new(() => Run(Damaged.Fetched, null, Damage.Missing));

    /// <summary>The folder of a played game's save, made once per process.</summary>
    public static string Played => played.Value;

    /// <summary>The undamaged run: what is stored once level 1 takes taps, and once it is won.</summary>
    public static (Dictionary<string, string> Start, Dictionary<string, string> Won) Control => control.Value;

    /// <summary>The undamaged run with every document served by the remote configuration, as the backend serves the shipped ones.</summary>
    public static (Dictionary<string, string> Start, Dictionary<string, string> Won) FetchedControl => fetchedControl.Value;

    /// <summary>A snapshot written by a run: every stored value as "i:" or "s:" and its text, by key without the prefix.</summary>
    static Dictionary<string, string> Read(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;

    /// <summary>The keys of a save folder, without the prefix.</summary>
    public static IEnumerable<string> KeysIn(string folder)
    {
        using var store = new PreferenceStore(folder);
        return store.Keys.Select(k => k[Prefix.Length..]).ToList();
    }

    /// <summary>
    /// Plays levels 1 to 3 by taps on a new player, then gives the save what a fetch would have cached
    /// (each document as its offline copy has it) and what the later features store, and sets the
    /// player back at level 1.
    /// </summary>
    static string Play()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvandel-played-" + Path.GetRandomFileName());
        FreshGame.Run(static (string folder) =>
        {
            using (var game = new RunningGame(folder: folder))
            {
                for (var level = 1; level <= 3; level++) WinByTaps(game);
                // Level 4 opens with a booster's unlock, which is claimed.
                var view = game.Level!.gameViewUI;
                game.RunUntil(view.BoosterUnlockActive, 10);
                game.Game.Run(0.5);
                game.Tap(view.boosterUnlock.btnClaim.Node);
                game.RunUntil(() => LoseTests.TakesTaps(game), 10);
                foreach (var key in CachedDocuments)
                    GameUtils.SaveDataPref(key, File.ReadAllText(Content.PathOf("config", key + ".json")));
                // And what a player further on has stored besides, as a game played on to level 27 left it.
                using var later = JsonDocument.Parse(File.ReadAllText(Path.Combine(FixtureContent.SavesFolder, "later-player.json")));
                foreach (var value in later.RootElement.EnumerateObject())
                {
                    if (value.Value.ValueKind == JsonValueKind.Number) GameUtils.SaveDataPref(value.Name, value.Value.GetInt32());
                    else GameUtils.SaveDataPref(value.Name, value.Value.GetString()!);
                }
                GameUtils.SaveDataPref(PrefConstant.LEVEL, 1);
                GameUtils.ForceSavePref();
                game.Game.Frame();
            }
        }, folder);
        return folder;
    }

    /// <summary>A copy of the played save with one thing damaged, started and level 1 won; what was stored.</summary>
    /// <param name="key">The preference's key without its prefix, or the document's name; null for no damage.</param>
    public static (Dictionary<string, string> Start, Dictionary<string, string> Won) Run(Damaged what, string? key, Damage damage)
    {
        var work = Path.Combine(Path.GetTempPath(), "quorvandel-damaged-" + Path.GetRandomFileName());
        try
        {
            var folder = Path.Combine(work, "save");
            Directory.CreateDirectory(folder);
            File.Copy(Path.Combine(Played, PreferenceStore.FileName), Path.Combine(folder, PreferenceStore.FileName));
            var content = "";
            if (what == Damaged.Offline) content = OfflineCopy(Path.Combine(work, "content"), key!, damage);
            FreshGame.Run(static (string folder, string content, string? key, Damaged what, Damage damage) =>
                Start(folder, content, key, what, damage), folder, content, key, what, damage);
            return (Read(Path.Combine(work, "start.json")), Read(Path.Combine(work, "won.json")));
        }
        finally
        {
            try { Directory.Delete(work, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The game's content with one offline document damaged: the other folders are linked, the documents copied.</summary>
    static string OfflineCopy(string root, string name, Damage damage)
    {
        var original = Content.Root;
        Directory.CreateDirectory(Path.Combine(root, "config"));
        foreach (var dir in Directory.GetDirectories(original).Where(d => Path.GetFileName(d) != "config"))
            Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(dir)), dir);
        foreach (var file in Directory.GetFiles(Path.Combine(original, "config")))
            File.Copy(file, Path.Combine(root, "config", Path.GetFileName(file)));
        var path = Path.Combine(root, "config", name + ".json");
        var text = File.ReadAllText(path);
        if (damage == Damage.Missing) File.Delete(path);
        else File.WriteAllText(path, DamagedDocument(text, damage));
        return root;
    }

    /// <summary>A document's text damaged: empty, its first half, or valid JSON of the other kind (an object for a list, a list for an object).</summary>
    public static string DamagedDocument(string text, Damage damage) => damage switch
    {
        Damage.Empty => "",
        Damage.CutShort => text[..(text.Length / 2)],
        Damage.WrongType => text.TrimStart().StartsWith('[') ? $$"""{"list":{{text}}}""" : $"[{text}]",
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    static void Start(string folder, string content, string? key, Damaged what, Damage damage)
    {
        if (content.Length > 0) Content.Root = content;
        var errors = new List<string>();
        Log.AddSink((level, message) => { if (level == LogLevel.Error) errors.Add(message); });
        using var game = new RunningGame(folder: folder, offersSeen: false, dailySeen: false, before: g =>
        {
            if (what == Damaged.Fetched) Serve(FakeCloud.Attach(g), key, damage);
            if (key == null || what == Damaged.Fetched) return;
            var full = Prefix + key;
            var store = g.Store;
            // The offline copy counts only where no fetched copy is cached.
            if (what == Damaged.Offline)
            {
                store.Delete(full);
                return;
            }
            var text = store.GetString(full, "\0");
            var isText = text != "\0";
            Assert.True(store.Has(full), $"{key} is not stored");
            switch (damage)
            {
                case Damage.Missing: store.Delete(full); break;
                case Damage.Empty: store.SetString(full, ""); break;
                case Damage.CutShort when isText: store.SetString(full, what == Damaged.Cached ? DamagedDocument(text, damage) : text[..(text.Length / 2)]); break;
                case Damage.CutShort: store.SetInt(full, store.GetInt(full) / 10); break;
                case Damage.WrongType when what == Damaged.Cached: store.SetString(full, DamagedDocument(text, damage)); break;
                case Damage.WrongType when isText: store.SetInt(full, 1); break;
                case Damage.WrongType: store.SetString(full, store.GetInt(full).ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        });
        var work = Path.GetDirectoryName(folder)!;
        Snapshot(game.Game.Store, Path.Combine(work, "start.json"));
        WinByTaps(game);
        Snapshot(game.Game.Store, Path.Combine(work, "won.json"));
        // A broken offline document is the build's fault and may say so; nothing else may log an error.
        if (what == Damaged.Offline)
        {
            game.Game.ErrorsExpected = true;
            Assert.All(errors, e => Assert.True(e.Contains(key!, StringComparison.Ordinal) || e.Contains(key!.Replace("config_", "").Replace('_', ' '), StringComparison.Ordinal), e));
        }
    }

    /// <summary>Every shipped document served as the remote configuration, the one named damaged (or not served at all).</summary>
    static void Serve(FakeCloud cloud, string? key, Damage damage)
    {
        foreach (var file in Directory.GetFiles(Content.PathOf("config"), "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var text = File.ReadAllText(file);
            if (name != key) cloud.Remote[name] = text;
            else if (damage != Damage.Missing) cloud.Remote[name] = DamagedDocument(text, damage);
        }
    }

    static void Snapshot(PreferenceStore store, string file)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var full in store.Keys)
        {
            var text = store.GetString(full, "\0");
            values[full[Prefix.Length..]] = text != "\0" ? "s:" + text : "i:" + store.GetInt(full).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        File.WriteAllText(file, JsonSerializer.Serialize(values));
    }

    /// <summary>Taps the level's stored solution, as a player would, claims the win, and waits for what comes next.</summary>
    public static void WinByTaps(RunningGame game)
    {
        game.RunUntil(() => LoseTests.TakesTaps(game), 20);
        var manager = game.Level!;
        var level = manager.currentLevel;
        foreach (var screw in manager.gameData!.Solution)
        {
            for (var waited = 0.0; !manager.listScrew[screw].IsClicked; waited += 0.2)
            {
                Assert.True(waited < 30, $"screw {screw} of the solution was refused for 30 s");
                game.RunUntil(() => LoseTests.TakesTaps(game) || manager.Result != LevelResult.None, 30);
                if (manager.Result != LevelResult.None) break;
                var at = game.Game.Engine.View.WorldToPixelPoint(manager.listScrew[screw].GetTransformCenter.WorldPosition);
                game.Game.Engine.Input.Push(new PointerEvent(PointerAction.Down, at));
                game.Game.Frame();
                game.Game.Engine.Input.Push(new PointerEvent(PointerAction.Up, at));
                game.Game.Run(0.2);
            }
        }
        game.RunUntil(() => manager.Result != LevelResult.None, 30);
        Assert.Equal(LevelResult.Win, manager.Result);
        var win = manager.gameViewUI.endGame.WinGame;
        game.RunUntil(() => win.CanContinue, 10);
        game.Tap(win.btnClaim);
        // The early levels run straight on to the next in the same scene; the later ones go home.
        game.RunUntil(() => game.Level != manager || GameStatic.GameState == Enums.GameState.Home
            || manager.currentLevel != level, 15);
        game.Game.Run(0.5);
    }
}
