namespace Quorvandel.Game;

public static partial class TrackingHelper
{
    /// <summary>The time spent on a feature's own screen, by the feature's name; no report is wanted.</summary>
    public static void FCSessionLog(int sessionDuration, string mode) { }
}
