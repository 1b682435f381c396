/*
 * Holds one player's session and the remote values, and turns each operation into a request on the
 * transport. Send lets only a 200 answer through, then Parse and Text demand a JSON object and its
 * string fields; an answer that fails these checks becomes a CloudException. Signing in sets the
 * session that RefreshTokenAsync and CallAsync rely on. Configuration takes two steps: a fetch
 * fills fetched, and activation makes it visible to GetRemoteValue. The gate is held for short
 * reads and writes of the fields, never across an await.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvandel.Platform;

namespace Quorvandel.Services;

/// <summary>
/// The game's cloud on the desktop: anonymous sign-in, callable functions and remote configuration,
/// over a transport to a backend. The player's uid and refresh token are kept in the data folder
/// (see <see cref="CloudIdentity"/>), so the device stays the same player across runs; the access
/// token lives in memory only.
/// </summary>
public sealed class CloudClient : ICloud
{
    readonly ICloudTransport transport;
    readonly CloudIdentity identity;
    readonly TimeProvider clock;
    readonly Lock gate = new();

    // The session, under the gate.
    string? uid;
    string? refreshToken;
    string? accessToken;

    // The remote configuration, under the gate.
    Dictionary<string, string>? fetched;
    DateTimeOffset fetchedAt;
    Dictionary<string, string> active = [];

    public CloudClient(ICloudTransport transport, string dataFolder, TimeProvider clock)
    {
        this.transport = transport;
        this.clock = clock;
        identity = new CloudIdentity(dataFolder);
    }

    public bool IsReachable => transport.IsReachable;

    public async Task<CloudUser> SignInAnonymouslyAsync()
    {
        var kept = identity.Find(transport.Address);
        var body = new JsonObject();
        // The kept refresh token lets the backend resume the same player; without one the body is
        // an empty object.
        if (kept is { } k) body["refresh_token"] = k.RefreshToken;
        var reply = await Send(CloudRoutes.SignIn, null, body.ToJsonString()).ConfigureAwait(false);
        var session = Parse(reply);
        var newUid = Text(session, "uid");
        var newRefresh = Text(session, "refresh_token");
        var newAccess = Text(session, "access_token");
        // The file is rewritten only when the uid or refresh token differs from the kept one.
        if (kept is not { } old || old.Uid != newUid || old.RefreshToken != newRefresh)
            identity.Keep(transport.Address, newUid, newRefresh);
        lock (gate) (uid, refreshToken, accessToken) = (newUid, newRefresh, newAccess);
        return new CloudUser(newUid);
    }

    public async Task RefreshTokenAsync(CloudUser user, bool force)
    {
        string token;
        lock (gate)
        {
            if (user.Uid != uid || refreshToken == null) throw new CloudException("that user is not signed in");
            // No expiry time is kept, so a token already held counts as good unless the caller
            // forces a new one, as after a 403 reply.
            if (!force && accessToken != null) return;
            token = refreshToken;
        }
        var reply = await Send(CloudRoutes.Refresh, null, new JsonObject { ["refresh_token"] = token }.ToJsonString()).ConfigureAwait(false);
        var access = Text(Parse(reply), "access_token");
        lock (gate)
        {
            // A sign-out or another sign-in while this was on its way wins.
            if (refreshToken == token) accessToken = access;
        }
    }

    public void SignOut()
    {
        lock (gate) (uid, refreshToken, accessToken) = (null, null, null);
    }

    /// <summary>
    /// The argument travels as one JSON string, or null, under "data". A signed-out client still
    /// sends the call, only without a token, and leaves the refusal to the backend.
    /// </summary>
    public Task<string> CallAsync(string name, string? argument)
    {
        string? token;
        lock (gate) token = accessToken;
        var body = new JsonObject { ["data"] = argument }.ToJsonString();
        // The name carries its route suffix ("getTopLevel/v20261229"): each of its parts is escaped.
        return Send(CloudRoutes.Call + string.Join('/', name.Split('/').Select(Uri.EscapeDataString)), token, body);
    }

    public async Task FetchRemoteConfigAsync(TimeSpan cacheAge)
    {
        lock (gate)
        {
            // With a cacheAge of five minutes, values fetched four minutes ago are kept and no
            // request is made; at exactly five they are fetched again.
            if (fetched != null && clock.GetUtcNow() - fetchedAt < cacheAge) return;
        }
        var reply = await Send(CloudRoutes.Config, null, null, "GET").ConfigureAwait(false);
        var values = new Dictionary<string, string>();
        foreach (var (key, value) in Parse(reply))
        {
            // A value that is not a string is skipped, so after activation its key reads as empty,
            // like a missing one.
            if (value?.GetValueKind() == JsonValueKind.String) values[key] = (string)value!;
        }
        lock (gate)
        {
            fetched = values;
            fetchedAt = clock.GetUtcNow();
        }
    }

    public Task<bool> ActivateRemoteConfigAsync()
    {
        lock (gate)
        {
            // After an activation both fields hold the same dictionary. A later fetch puts a new
            // one in fetched and leaves the active values as they were.
            if (fetched == null || SameValues(fetched, active)) return Task.FromResult(false);
            active = fetched;
            return Task.FromResult(true);
        }
    }

    public string GetRemoteValue(string key)
    {
        lock (gate) return active.TryGetValue(key, out var value) ? value : "";
    }

    /// <summary>
    /// Equal counts, with each pair of a found in b, also rule out extra keys in b.
    /// </summary>
    static bool SameValues(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var v) && v == pair.Value);

    /// <summary>The body of a 200 answer; any other answer faults with the backend's error text.</summary>
    async Task<string> Send(string path, string? token, string? body, string method = "POST")
    {
        var response = await transport.SendAsync(new CloudRequest(method, path, token, body)).ConfigureAwait(false);
        if (response.Status == 200) return response.Body;
        throw new CloudException(ErrorText(response));
    }

    /// <summary>
    /// A body that is not JSON, or has no error string, falls through to the message with the
    /// status.
    /// </summary>
    static string ErrorText(CloudResponse response)
    {
        try
        {
            if (JsonNode.Parse(response.Body) is JsonObject o && o["error"]?.GetValueKind() == JsonValueKind.String)
                return (string)o["error"]!;
        }
        catch (JsonException)
        {
        }
        return $"the backend answered {response.Status}";
    }

    static JsonObject Parse(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is JsonObject o) return o;
        }
        catch (JsonException)
        {
        }
        throw new CloudException("the backend's answer is not a JSON object");
    }

    /// <summary>
    /// A missing field, a JSON null and a number fail alike, with the key named in the message.
    /// </summary>
    static string Text(JsonObject o, string key) =>
        o[key]?.GetValueKind() == JsonValueKind.String ? (string)o[key]! : throw new CloudException($"the backend's answer has no {key}");
}
