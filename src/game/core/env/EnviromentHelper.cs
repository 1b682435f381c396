namespace Quorvandel.Game;

/// <summary>The advert unit ids of a build's settings; empty when there are no settings.</summary>
public static class EnviromentHelper
{
    public static string GetBannerId(Enviroment? enviroment) => enviroment?.MaxBannerIdAndroid ?? "";

    public static string GetISId(Enviroment? enviroment) => enviroment?.MaxISIdAndroid ?? "";

    public static string GetRewardId(Enviroment? enviroment) => enviroment?.MaxRewardIdAndroid ?? "";

    public static string GetAOAId(Enviroment? enviroment) => enviroment?.MaxAOAIdAndroid ?? "";
}
