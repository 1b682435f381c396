namespace Quorvandel.Services;

/// <summary>One request to the backend: the method, the path, the bearer token (null for none) and the body.</summary>
public sealed record CloudRequest(string Method, string Path, string? Token, string? Body);

/// <summary>The backend's answer: an HTTP status and the body text.</summary>
public sealed record CloudResponse(int Status, string Body);

/// <summary>
/// How the cloud client reaches a backend: over HTTP, or to one running in this process. A request
/// that cannot reach it faults with a <see cref="Platform.CloudException"/> of "network unreachable".
/// </summary>
public interface ICloudTransport : IDisposable
{
    /// <summary>Names the backend, so that the device keeps one identity for each backend it knows.</summary>
    string Address { get; }

    /// <summary>Whether the backend could be reached the last time it was tried (and the network is on).</summary>
    bool IsReachable { get; }

    /// <summary>Off: every request fails at once as the network's error; a test's way of pulling the cable.</summary>
    bool NetworkOn { get; set; }

    /// <summary>Sends the request without blocking the caller; the task completes on another thread.</summary>
    Task<CloudResponse> SendAsync(CloudRequest request);
}

/// <summary>The backend's routes, shared by the client and the backend so that both speak the same.</summary>
public static class CloudRoutes
{
    /// <summary>POST {"refresh_token"?}: the player this device was before, else a new one.</summary>
    public const string SignIn = "/v1/signin";

    /// <summary>POST {"refresh_token"}: a new access token for the same player.</summary>
    public const string Refresh = "/v1/refresh";

    /// <summary>POST {"data": text or null}, with the access token, to this prefix + the function's name, which ends in <see cref="FunctionSuffix"/>.</summary>
    public const string Call = "/v1/call/";

    /// <summary>GET: the remote configuration, every value as text, by key.</summary>
    public const string Config = "/v1/config";

    /// <summary>The fixed version that every function's route carries after its name.</summary>
    public const string FunctionSuffix = "/v20261229";

    /// <summary>The error of a call without a valid token.</summary>
    public const string Unauthenticated = "Unauthenticated";

    /// <summary>The error of a request that found no network.</summary>
    public const string Unreachable = "network unreachable";
}
