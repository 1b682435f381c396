using System.Runtime.CompilerServices;

namespace Quorvandel.Platform;

/// <summary>
/// The outside services that the host gives a game, one set per engine. A service the host gave none
/// of is null, and the game goes on without it.
/// </summary>
public sealed class OutsideServices
{
    static readonly ConditionalWeakTable<Engine, OutsideServices> sets = new();

    public IAnalytics? Analytics { get; set; }

    public IAttribution? Attribution { get; set; }

    public IUrlOpener? UrlOpener { get; set; }

    public IAdvertising? Advertising { get; set; }

    public ICloud? Cloud { get; set; }

    public static OutsideServices For(Engine engine) => sets.GetValue(engine, static _ => new OutsideServices());

    /// <summary>The running engine's services; null when no engine runs on this thread.</summary>
    public static OutsideServices? Current => Engine.Current is { } engine ? For(engine) : null;
}
