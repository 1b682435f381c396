using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quorvandel.Services;

namespace Quorvandel.Backend;

/// <summary>
/// The game's online functions on SQLite. <see cref="HandleAsync"/> is the one entry, a request to a
/// response, so the HTTP host and the in-process transport run the very same code.
///
/// Routes (see <see cref="CloudRoutes"/>):
///   POST /v1/signin  {"refresh_token"?}  → {"uid","access_token","refresh_token","expires_in"}
///   POST /v1/refresh {"refresh_token"}   → {"uid","access_token","expires_in"}
///   POST /v1/call/NAME/v20261229 {"data": text or null}, bearer access token → the reply envelope
///   GET  /v1/config → {"KEY": text}
/// An error of the route itself answers a non-200 status and {"error": text}.
/// </summary>
public sealed partial class GameBackend : IDisposable
{
    /// <summary>The largest request body taken, in UTF-8 bytes.</summary>
    public const int MaxBodyBytes = 16 * 1024;

    static readonly TimeSpan accessLife = TimeSpan.FromHours(1);
    static readonly TimeSpan refreshLife = TimeSpan.FromDays(365);

    readonly BackendOptions options;
    readonly Database db;
    readonly TimeProvider clock;
    readonly Rivals? rivals;

    // Touched on the writer's thread only.
    readonly Random random;

    public GameBackend(BackendOptions options)
    {
        this.options = options;
        clock = options.Clock;
        random = new Random(options.Seed);
        db = new Database(Path.Combine(options.DataFolder, options.FileName));
        if (options.Rivals <= 0) return;
        try
        {
            rivals = new Rivals(db, clock, options.Rivals, ReadNames(options.RivalNamesFile));
            db.Write(c => rivals.Populate(c, random)).GetAwaiter().GetResult();
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    public async Task<CloudResponse> HandleAsync(CloudRequest request)
    {
        try
        {
            if (request.Method == "POST" && request.Path.StartsWith(CloudRoutes.Call, StringComparison.Ordinal))
                return await Call(request).ConfigureAwait(false);
            if (Oversized(request.Body)) return Error(413, "the request is larger than 16 KB");
            return (request.Method, request.Path) switch
            {
                ("POST", CloudRoutes.SignIn) => await SignIn(request.Body).ConfigureAwait(false),
                ("POST", CloudRoutes.Refresh) => await Refresh(request.Body).ConfigureAwait(false),
                ("GET", CloudRoutes.Config) => Ok(RemoteConfig()),
                _ => Error(404, "no such route"),
            };
        }
        catch (BadRequest e)
        {
            return Error(400, e.Message);
        }
    }

    async Task<CloudResponse> SignIn(string? body)
    {
        var kept = Body(body).TryGetPropertyValue("refresh_token", out var t) && t?.GetValueKind() == JsonValueKind.String ? (string)t! : null;
        var now = clock.GetUtcNow();
        var access = NewToken();
        var refresh = NewToken();
        var uid = await db.Write(c =>
        {
            var known = kept == null ? null : Holder(c, kept, refresh: true, now);
            if (known is { expired: false } k)
            {
                // The same player, on the refresh token that the device kept.
                refresh = kept!;
                KeepAlive(c, refresh, now);
                AddToken(c, access, k.uid, false, now + accessLife);
                return k.uid;
            }
            var id = NewUid();
            Database.Execute(c, "INSERT INTO account(uid, created) VALUES($uid, $now)", ("$uid", id), ("$now", now.ToUnixTimeSeconds()));
            AddToken(c, refresh, id, true, now + refreshLife);
            AddToken(c, access, id, false, now + accessLife);
            return id;
        }).ConfigureAwait(false);
        return Ok(new JsonObject
        {
            ["uid"] = uid,
            ["access_token"] = access,
            ["refresh_token"] = refresh,
            ["expires_in"] = (long)accessLife.TotalSeconds,
        });
    }

    async Task<CloudResponse> Refresh(string? body)
    {
        var token = Body(body).TryGetPropertyValue("refresh_token", out var t) && t?.GetValueKind() == JsonValueKind.String ? (string)t! : null;
        if (token == null) return Error(400, "refresh_token is missing");
        var now = clock.GetUtcNow();
        var access = NewToken();
        var uid = await db.Write(c =>
        {
            if (Holder(c, token, refresh: true, now) is not { expired: false } k) return null;
            KeepAlive(c, token, now);
            // Spent access tokens of this player go as new ones come, so the table does not grow.
            Database.Execute(c, "DELETE FROM token WHERE uid = $uid AND refresh = 0 AND expires <= $now",
                ("$uid", k.uid), ("$now", now.ToUnixTimeMilliseconds()));
            AddToken(c, access, k.uid, false, now + accessLife);
            return k.uid;
        }).ConfigureAwait(false);
        if (uid == null) return Error(401, CloudRoutes.Unauthenticated);
        return Ok(new JsonObject { ["uid"] = uid, ["access_token"] = access, ["expires_in"] = (long)accessLife.TotalSeconds });
    }

    async Task<CloudResponse> Call(CloudRequest request)
    {
        var rest = request.Path[CloudRoutes.Call.Length..];
        if (!rest.EndsWith(CloudRoutes.FunctionSuffix, StringComparison.Ordinal)) return Error(404, "no such function");
        var name = rest[..^CloudRoutes.FunctionSuffix.Length];
        if (!functions.ContainsKey(name)) return Error(404, "no such function");

        // The player is whoever the token belongs to: no parameter can name another.
        var now = clock.GetUtcNow();
        var holder = request.Token == null ? null : db.Read(c => Holder(c, request.Token, refresh: false, now));
        if (holder is not { } h) return Error(401, CloudRoutes.Unauthenticated);
        // A known token past its hour: the envelope tells the client to refresh and send again.
        if (h.expired) return Ok(Envelope(403, "the token has expired", null, null));

        string? argument;
        try
        {
            if (Oversized(request.Body)) throw new BadRequest("the request is larger than 16 KB");
            argument = Body(request.Body)["data"] switch
            {
                null => null,
                var node when node.GetValueKind() == JsonValueKind.String => (string)node!,
                _ => throw new BadRequest("the argument must be a text of JSON"),
            };
            var data = await functions[name](this, new Call(h.uid, Arguments.Parse(argument), now)).ConfigureAwait(false);
            return Ok(data);
        }
        catch (BadRequest e)
        {
            return Ok(Envelope(400, e.Message, null, h.uid));
        }
    }

    /// <summary>The remote configuration, read afresh from its folder each time: every KEY.json is the text value of KEY.</summary>
    JsonObject RemoteConfig()
    {
        var values = new JsonObject();
        if (!Directory.Exists(options.ConfigFolder)) return values;
        foreach (var file in Directory.EnumerateFiles(options.ConfigFolder, "*.json").Order(StringComparer.Ordinal))
            values[Path.GetFileNameWithoutExtension(file)] = File.ReadAllText(file).Trim();
        return values;
    }

    JsonObject Envelope(int code, string msg, JsonObject? data, string? uid)
    {
        var envelope = new JsonObject { ["code"] = code, ["msg"] = msg };
        if (data != null) envelope["data"] = data;
        envelope["server_time"] = clock.GetUtcNow().ToUnixTimeSeconds();
        if (uid != null) envelope["uid"] = uid;
        return envelope;
    }

    static bool Oversized(string? body) => body != null && Encoding.UTF8.GetByteCount(body) > MaxBodyBytes;

    static JsonObject Body(string? body)
    {
        if (string.IsNullOrEmpty(body)) return [];
        try
        {
            return JsonNode.Parse(body) as JsonObject ?? throw new BadRequest("the body is not a JSON object");
        }
        catch (JsonException)
        {
            throw new BadRequest("the body is not JSON");
        }
    }

    static CloudResponse Ok(JsonObject body) => new(200, body.ToJsonString());

    static CloudResponse Error(int status, string message) => new(status, new JsonObject { ["error"] = message }.ToJsonString());

    /// <summary>The player holding a token, and whether it has expired; null for a token that was never given.</summary>
    static (string uid, bool expired)? Holder(SqliteConnection c, string token, bool refresh, DateTimeOffset now)
    {
        using var command = Database.Command(c, "SELECT uid, expires FROM token WHERE hash = $hash AND refresh = $refresh",
            ("$hash", Hash(token)), ("$refresh", refresh ? 1 : 0));
        using var row = command.ExecuteReader();
        if (!row.Read()) return null;
        return (row.GetString(0), row.GetInt64(1) <= now.ToUnixTimeMilliseconds());
    }

    static void AddToken(SqliteConnection c, string token, string uid, bool refresh, DateTimeOffset expires) =>
        Database.Execute(c, "INSERT INTO token(hash, uid, refresh, expires) VALUES($hash, $uid, $refresh, $expires)",
            ("$hash", Hash(token)), ("$uid", uid), ("$refresh", refresh ? 1 : 0), ("$expires", expires.ToUnixTimeMilliseconds()));

    /// <summary>A refresh token in use lives on: a player who keeps playing never loses their place.</summary>
    static void KeepAlive(SqliteConnection c, string refreshToken, DateTimeOffset now) =>
        Database.Execute(c, "UPDATE token SET expires = $expires WHERE hash = $hash",
            ("$expires", (now + refreshLife).ToUnixTimeMilliseconds()), ("$hash", Hash(refreshToken)));

    static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>32 random bytes, base64url: what a client shows to prove who it is.</summary>
    static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    static string NewUid() => Base64Url(RandomNumberGenerator.GetBytes(15));

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    static List<string> ReadNames(string? file)
    {
        if (file == null) throw new ArgumentException("rivals need a file of names");
        var names = (JsonNode.Parse(File.ReadAllText(file)) as JsonArray ?? [])
            .Where(n => n?.GetValueKind() == JsonValueKind.String).Select(n => (string)n!).ToList();
        return names.Count > 0 ? names : throw new InvalidDataException($"{file} holds no names");
    }

    public void Dispose() => db.Dispose();
}
