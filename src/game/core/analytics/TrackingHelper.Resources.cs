/*
 * Reports resources gained and spent through LogEvent, with level and amount sent as culture-free
 * text, not as integers.
 */
using System.Globalization;

namespace Quorvandel.Game;

/// <summary>The resource events of the player data store.</summary>
public static partial class TrackingHelper
{
    /// <summary>
    /// A null module leaves id_source_unit out, because LogEvent drops parameters without a value.
    /// </summary>
    public static void LogResEarn(string resource, int amount, GameEnums.IdSource idSource, string? module) =>
        LogEvent("res_earn",
            new EventParam("id_level", Decimal(UserInfo.LevelPlayed)),
            new EventParam("id_res", resource),
            new EventParam("amount", Decimal(amount)),
            new EventParam("id_source", SourceName(idSource)),
            new EventParam("id_source_unit", module));

    /// <summary>
    /// Takes no source from the caller: spending is reported as "passive".
    /// </summary>
    public static void LogResBurn(string resource, int amount) =>
        LogEvent("res_burn",
            new EventParam("id_level", Decimal(UserInfo.LevelPlayed)),
            new EventParam("id_res", resource),
            new EventParam("amount", Decimal(amount)),
            new EventParam("id_source", SourceName(GameEnums.IdSource.Passive)));

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The reported text is the enum member's name in lower case, so renaming a member changes the
    /// analytics value.
    /// </summary>
    static string SourceName(GameEnums.IdSource source) => source.ToString().ToLowerInvariant();
}
