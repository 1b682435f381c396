using System.Net.Http.Headers;
using System.Text;
using Quorvandel.Platform;

namespace Quorvandel.Services;

/// <summary>The cloud client's road to a backend over HTTP.</summary>
public sealed class HttpCloudTransport : ICloudTransport
{
    // A backend on a good network answers a connect within this; longer means it is not there.
    static readonly TimeSpan connectTimeout = TimeSpan.FromSeconds(3);

    // The game races every call against its own timeout, the longest of which is five minutes.
    static readonly TimeSpan requestTimeout = TimeSpan.FromMinutes(5);

    readonly HttpClient http;
    readonly Uri baseAddress;
    volatile bool reached = true;

    public HttpCloudTransport(Uri baseAddress)
    {
        if (!baseAddress.IsAbsoluteUri || (baseAddress.Scheme != Uri.UriSchemeHttp && baseAddress.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"the backend must be an absolute http or https address, not {baseAddress}", nameof(baseAddress));
        this.baseAddress = baseAddress;
        http = new HttpClient(new SocketsHttpHandler { ConnectTimeout = connectTimeout }) { Timeout = requestTimeout };
        Address = baseAddress.GetLeftPart(UriPartial.Authority) + baseAddress.AbsolutePath.TrimEnd('/');
    }

    public string Address { get; }

    public bool IsReachable => NetworkOn && reached;

    public bool NetworkOn { get; set; } = true;

    public Task<CloudResponse> SendAsync(CloudRequest request)
    {
        if (!NetworkOn) return Task.FromException<CloudResponse>(new CloudException(CloudRoutes.Unreachable));
        // Off the caller's thread from the first step: even resolving a name must not hold up a frame.
        return Task.Run(() => Send(request));
    }

    async Task<CloudResponse> Send(CloudRequest request)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), new Uri(Address + request.Path));
        if (request.Token != null) message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", request.Token);
        if (request.Body != null) message.Content = new StringContent(request.Body, Encoding.UTF8, "application/json");
        try
        {
            using var response = await http.SendAsync(message).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            reached = true;
            return new CloudResponse((int)response.StatusCode, body);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            reached = false;
            throw new CloudException(CloudRoutes.Unreachable, e);
        }
    }

    public void Dispose() => http.Dispose();

    public override string ToString() => baseAddress.ToString();
}
