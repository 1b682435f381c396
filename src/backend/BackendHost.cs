using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Quorvandel.Platform;
using Quorvandel.Services;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Quorvandel.Backend;

/// <summary>
/// The backend served over HTTP: every request goes whole to <see cref="GameBackend.HandleAsync"/>.
/// Real players only, no rivals, so that players on one server meet.
/// </summary>
public static class BackendHost
{
    public const string DefaultUrl = "http://127.0.0.1:5170";

    /// <summary>Builds the server, not yet started; the backend closes with it.</summary>
    public static WebApplication Build(BackendOptions options, string url, LogLevel logLevel = LogLevel.Information)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(url);
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        builder.Logging.SetMinimumLevel(logLevel);
        // The framework's own lines repeat each request; its start-up lines say where it listens.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", logLevel);
        var app = builder.Build();
        var backend = new GameBackend(options with { Rivals = 0 });
        app.Lifetime.ApplicationStopped.Register(backend.Dispose);
        var log = app.Logger;
        app.Map("/{**path}", async (HttpContext http) =>
        {
            var started = Perf.Timestamp;
            var request = await ReadRequest(http.Request).ConfigureAwait(false);
            var response = await backend.HandleAsync(request).ConfigureAwait(false);
            http.Response.StatusCode = response.Status;
            http.Response.ContentType = "application/json";
            await http.Response.WriteAsync(response.Body).ConfigureAwait(false);
            // The path and the status, never a header: the tokens stay out of the log.
            if (log.IsEnabled(LogLevel.Information))
                log.LogInformation("{Method} {Path} {Status} {Ms:0.0} ms", request.Method, request.Path, response.Status,
                    Perf.MillisecondsSince(started));
        });
        return app;
    }

    static async Task<CloudRequest> ReadRequest(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        var token = header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..].Trim() : null;
        // A byte past the limit is enough for the backend to refuse the request as too large.
        var buffer = new byte[GameBackend.MaxBodyBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await request.Body.ReadAsync(buffer.AsMemory(length)).ConfigureAwait(false)) > 0) length += read;
        var body = length == 0 ? null : Encoding.UTF8.GetString(buffer, 0, length);
        return new CloudRequest(request.Method, request.Path.Value ?? "/", token, body);
    }
}
