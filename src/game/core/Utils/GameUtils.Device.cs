using System.Security.Cryptography;

namespace Quorvandel.Game;

public static partial class GameUtils
{
    /// <summary>The application's identifier in the stores.</summary>
    public const string PackageId = "com.quorvandel.game";

    const string DeviceIdPref = "device_id";

    /// <summary>This installation's own identifier: made once, at random, and kept.</summary>
    public static string DeviceId
    {
        get
        {
            var id = GetStringPref(DeviceIdPref);
            if (id.Length > 0) return id;
            id = RandomNumberGenerator.GetHexString(32, lowercase: true);
            SaveDataPref(DeviceIdPref, id);
            return id;
        }
    }

    /// <summary>Whether the backend can be reached now.</summary>
    public static bool HaveInternet() => Platform.OutsideServices.Current?.Cloud?.IsReachable ?? false;
}
