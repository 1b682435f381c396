using Quorvandel.Game;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Desktop;

/// <summary>Connects the game to what the desktop gives it: the data folder's store, analytics log and cloud, the game's own advert cards, then the game's start.</summary>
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
        var services = OutsideServices.For(engine);
        if (services.Cloud == null)
        {
            var cloud = CloudWiring.Open(engine, options);
            services.Cloud = cloud.Client;
            engine.Quitting += cloud.Dispose;
        }
        GameBoot.Start(engine, options.IsProduction);
    }
}
