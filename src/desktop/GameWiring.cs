using Quorvandel.Game;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Desktop;

/// <summary>Connects the game to what the desktop gives it: the data folder's store and analytics log, the game's own advert cards, then the game's start.</summary>
public static class GameWiring
{
    /// <summary>Opens the player's preferences in the data folder and hands them to the engine.</summary>
    public static PreferenceStore OpenStore(Engine engine, DesktopOptions options)
    {
        var store = new PreferenceStore(options.DataFolder);
        store.Attach(engine);
        return store;
    }

    /// <summary>Starts the game on the engine: its start scene loads at once.</summary>
    public static void Boot(Engine engine, DesktopOptions options)
    {
        if (engine.Prefs == null) OpenStore(engine, options);
        AnalyticsLog.Attach(engine, options.DataFolder);
        DesktopAdverts.Attach(engine);
        GameBoot.Start(engine, options.IsProduction);
    }
}
