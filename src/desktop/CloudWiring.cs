using Quorvandel.Backend;
using Quorvandel.Platform;
using Quorvandel.Services;

namespace Quorvandel.Desktop;

/// <summary>
/// The game's cloud on this desktop: a client over HTTP to <c>--backend</c>, or over a backend inside
/// the game on the data folder (its database <c>backend.db</c> there, the game's wall clock, simulated
/// rivals). Closing it answers what is queued and closes the database.
/// </summary>
public sealed class CloudWiring : IDisposable
{
    /// <summary>How many simulated rivals the backend inside the game has.</summary>
    public const int LocalRivals = 300;

    CloudWiring(ICloudTransport transport, CloudClient client, LocalBackend? local)
    {
        Transport = transport;
        Client = client;
        Local = local;
    }

    public ICloudTransport Transport { get; }

    public CloudClient Client { get; }

    /// <summary>The backend inside the game; null when the game speaks to one over HTTP.</summary>
    public LocalBackend? Local { get; }

    public static CloudWiring Open(Engine engine, DesktopOptions options)
    {
        var clock = engine.Clock.Wall;
        LocalBackend? local = null;
        ICloudTransport transport;
        if (options.BackendUrl is { } url)
            transport = new HttpCloudTransport(url);
        else
            transport = local = new LocalBackend(new BackendOptions
            {
                DataFolder = options.DataFolder,
                ConfigFolder = Content.PathOf("config"),
                Clock = clock,
                Rivals = LocalRivals,
                RivalNamesFile = Content.PathOf("text", "player_names.json"),
                Seed = engine.Random.Seed,
            });
        return new CloudWiring(transport, new CloudClient(transport, options.DataFolder, clock), local);
    }

    /// <summary>Blocks until the backend inside the game has answered every request so far; nothing to wait for over HTTP.</summary>
    public void WaitIdle() => Local?.WaitIdle();

    public void Dispose() => Transport.Dispose();
}
