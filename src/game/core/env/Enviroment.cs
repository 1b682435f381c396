using System.Reflection;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The build's settings: production or development, the installed version code, the attribution
/// tokens and the advert unit ids. Made at start-up from the launch's build flag and the settings in
/// content/settings/environment.json; the version code comes from the game's own assembly version.
/// </summary>
public sealed class Enviroment
{
    public const string FileName = "environment.json";

    public Enums.BuildGame BuildGame { get; init; } = Enums.BuildGame.Dev;

    /// <summary>Major × 10000 + minor × 100 + build of the game's assembly version: 1.2.3 is 10203.</summary>
    public int VersionAndroid { get; init; }

    readonly string _adjustKey = "";

    /// <summary>The attribution app token: 12 lower-case letters and digits.</summary>
    public string AdjustKey { get => _adjustKey; init => _adjustKey = value; }

    /// <summary>The attribution event token sent with every paid advert impression: 6 lower-case letters and digits.</summary>
    public static string AdjustEventToken { get; set; } = "";

    public string MaxBannerIdAndroid { get; init; } = "";
    public string MaxISIdAndroid { get; init; } = "";
    public string MaxRewardIdAndroid { get; init; } = "";
    public string MaxAOAIdAndroid { get; init; } = "";

    /// <summary>The settings of this build; a missing or unreadable settings file is logged and leaves them empty.</summary>
    public static Enviroment Load(bool production)
    {
        var settings = ReadSettings();
        AdjustEventToken = settings.GetString("attribution_event_token") ?? "";
        return new Enviroment
        {
            BuildGame = production ? Enums.BuildGame.Production : Enums.BuildGame.Dev,
            VersionAndroid = VersionCode(typeof(Enviroment).Assembly.GetName().Version),
            AdjustKey = settings.GetString("attribution_app_token") ?? "",
            MaxBannerIdAndroid = settings.GetString("banner_unit_id") ?? "",
            MaxISIdAndroid = settings.GetString("interstitial_unit_id") ?? "",
            MaxRewardIdAndroid = settings.GetString("rewarded_unit_id") ?? "",
            MaxAOAIdAndroid = settings.GetString("app_open_unit_id") ?? "",
        };
    }

    static int VersionCode(Version? version) =>
        version == null ? 0 : version.Major * 10000 + version.Minor * 100 + Math.Max(0, version.Build);

    static Dictionary<string, object?>? ReadSettings()
    {
        string path;
        try
        {
            path = Content.PathOf("settings", FileName);
        }
        catch (DirectoryNotFoundException e)
        {
            Log.Error($"No build settings: {e.Message}");
            return null;
        }
        try
        {
            var settings = File.ReadAllText(path).ToDictionary();
            if (settings == null) Log.Error($"Build settings {path} are not a JSON object.");
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Build settings {path} could not be read: {e.Message}");
            return null;
        }
    }
}
