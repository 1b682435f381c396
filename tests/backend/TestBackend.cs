using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Quorvandel.Platform;
using Quorvandel.Services;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Quorvandel.Backend.Tests;

public enum Mode
{
    InProcess,
    Http,
}

/// <summary>
/// A backend on a virtual clock, in the game's process (with rivals) or behind a real server on
/// loopback (without), and clients of it each with a data folder of their own.
/// </summary>
sealed class TestBackend : IAsyncDisposable
{
    /// <summary>A Wednesday noon, UTC: the season runs.</summary>
    public static readonly DateTimeOffset Noon = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    readonly List<string> folders = [];
    readonly List<ICloudTransport> transports = [];
    LocalBackend? local;
    WebApplication? server;
    Uri? url;

    readonly int rivals;
    readonly string rivalNames;

    TestBackend(Mode mode, DateTimeOffset start, int? rivals, string? rivalNames)
    {
        Mode = mode;
        this.rivals = rivals ?? (mode == Mode.InProcess ? 300 : 0);
        this.rivalNames = rivalNames ?? Content.PathOf("text", "player_names.json");
        Clock = new ManualWallClock(start);
        DataFolder = NewFolder();
    }

    public Mode Mode { get; }
    public ManualWallClock Clock { get; }
    public string DataFolder { get; }

    /// <param name="rivals">How many rivals the backend makes (the game's own number in its process, none behind a server).</param>
    /// <param name="rivalNames">The file of their names (the game's own).</param>
    public static async Task<TestBackend> Start(Mode mode, DateTimeOffset? start = null, int? rivals = null, string? rivalNames = null)
    {
        var backend = new TestBackend(mode, start ?? Noon, rivals, rivalNames);
        await backend.Open();
        return backend;
    }

    BackendOptions Options => new()
    {
        DataFolder = DataFolder,
        ConfigFolder = Content.PathOf("config"),
        Clock = Clock,
        Rivals = rivals,
        RivalNamesFile = rivalNames,
        Seed = 7,
    };

    async Task Open()
    {
        if (Mode == Mode.InProcess)
        {
            local = new LocalBackend(Options);
            return;
        }
        // Port 0 the first time; the same port after a restart, so that clients keep their identity.
        server = BackendHost.Build(Options, url == null ? "http://127.0.0.1:0" : url.ToString(), LogLevel.Warning);
        await server.StartAsync();
        url ??= new Uri(server.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
    }

    /// <summary>Stops the backend and starts it again on the same folder.</summary>
    public async Task Restart()
    {
        await Close();
        await Open();
    }

    async Task Close()
    {
        local?.Dispose();
        local = null;
        if (server != null)
        {
            await server.StopAsync();
            await server.DisposeAsync();
            server = null;
        }
    }

    public string NewFolder()
    {
        var folder = Directory.CreateTempSubdirectory("quorvandel-backend-").FullName;
        folders.Add(folder);
        return folder;
    }

    /// <summary>A way to the backend as a device has it; the in-process one is shared, as it is the backend itself.</summary>
    public ICloudTransport Transport()
    {
        if (local != null) return local;
        var transport = new HttpCloudTransport(url!);
        transports.Add(transport);
        return transport;
    }

    public CloudClient Client(string? folder = null) => new(Transport(), folder ?? NewFolder(), Clock);

    /// <summary>A client signed in as a new player.</summary>
    public async Task<(CloudClient client, string uid, string folder)> Player()
    {
        var folder = NewFolder();
        var client = Client(folder);
        var user = await client.SignInAnonymouslyAsync();
        return (client, user.Uid, folder);
    }

    /// <summary>How many win reports of the player the database holds.</summary>
    public long Reports(string uid)
    {
        using var db = ReadOnly();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT reports FROM player WHERE uid = $uid";
        command.Parameters.AddWithValue("$uid", uid);
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>The rivals' names as the database holds them.</summary>
    public List<string> RivalNames()
    {
        using var db = ReadOnly();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT name FROM player WHERE rival_speed IS NOT NULL";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    Microsoft.Data.Sqlite.SqliteConnection ReadOnly()
    {
        var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(DataFolder, "backend.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        return db;
    }

    public async ValueTask DisposeAsync()
    {
        await Close();
        foreach (var t in transports) t.Dispose();
        foreach (var f in folders) Directory.Delete(f, recursive: true);
    }
}

static class Calls
{
    public static async Task<JsonObject> Call(this CloudClient client, string name, object? parameters)
    {
        var reply = await client.CallAsync(name + CloudRoutes.FunctionSuffix, parameters == null ? null : JsonSerializer.Serialize(parameters));
        return JsonNode.Parse(reply)!.AsObject();
    }

    public static async Task<JsonObject> CallText(this CloudClient client, string name, string argument) =>
        JsonNode.Parse(await client.CallAsync(name + CloudRoutes.FunctionSuffix, argument))!.AsObject();

    public static Task<JsonObject> Win(this CloudClient client, int level, int xvalue = 0) =>
        client.Call("updateLevel_v3", new Dictionary<string, object> { ["xvalue"] = xvalue, ["level"] = level, ["is_max"] = true, ["win"] = 1 });

    public static int Code(this JsonObject reply) => (int)reply["code"]!;

    public static JsonArray Top(this JsonObject reply) => reply["top"]?.AsArray() ?? reply["data"]!["top"]!.AsArray();

    public static JsonObject? Row(this JsonObject reply, string uid) =>
        reply.Top().Select(r => r!.AsObject()).FirstOrDefault(r => (string)r["uid"]! == uid);
}
