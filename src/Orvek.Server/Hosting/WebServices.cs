using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Primitives;

namespace Orvek.Server;

/// <summary>The HTTP side of the server.</summary>
internal static class WebServices
{
    private const int LongestRequestBody = 256 * 1024;
    private const byte TlsHandshake = 0x16;

    public static WebApplication Build(
        ServerSettings settings,
        Backend backend,
        int port,
        X509Certificate2? certificate,
        ILoggerFactory logs
    )
    {
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = settings.DataFolder }
        );
        builder.Services.AddSingleton<ILoggerFactory>(new WithoutHostLogs(logs)).AddSingleton(settings);
        builder.Services.AddSingleton<IHostLifetime, OwnersLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = LongestRequestBody;
                kestrel.Listen(settings.ListenAddress, port, listen => Secure(listen, certificate));
            });

        var app = builder.Build();
        app.Run(context =>
            HttpMethods.IsGet(context.Request.Method) && context.Request.Path == "/health"
                ? WriteAsync(context.Response, new WebReply(HttpStatusCode.OK, $"Orvek {Wire.Version}"))
                : AnswerAsync(backend, context)
        );
        return app;
    }

    private static async Task AnswerAsync(Backend backend, HttpContext context)
    {
        var reply = await ReadAsync(context.Request) is { } order
            ? backend.Answer(order, context.Connection.RemoteIpAddress ?? IPAddress.None)
            : new WebReply(HttpStatusCode.BadRequest, "The form is too long or malformed.");
        await WriteAsync(context.Response, reply);
    }

    private static Task WriteAsync(HttpResponse response, WebReply reply)
    {
        response.StatusCode = (int)reply.Status;
        response.ContentType = "text/plain; charset=utf-8";
        response.Headers.XContentTypeOptions = "nosniff";
        response.Headers.CacheControl = "no-store";
        return response.WriteAsync(reply.Text);
    }

    /// <summary>The fields are those of the form or, for a link in a mail, those after the question mark.</summary>
    private static async Task<WebOrder?> ReadAsync(HttpRequest request)
    {
        try
        {
            IEnumerable<KeyValuePair<string, StringValues>> fields = request.HasFormContentType
                ? await request.ReadFormAsync()
                : request.Query;
            var form = new Form();
            foreach (var (name, values) in fields)
                form.Add(name, values[0] ?? "");
            var token = request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var given] ? given : "";
            return new WebOrder(request.Path.Value ?? "", form, token);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Other machines must speak TLS. A game on this one need not, since it was given no fingerprint.</summary>
    private static void Secure(ListenOptions listen, X509Certificate2? certificate)
    {
        if (certificate is null)
            return;

        ConnectionDelegate plain = null!;
        listen.Use(secure =>
            async connection => await (await IsLocalAndPlain(connection) ? plain : secure)(connection)
        );
        listen.UseHttps(certificate);
        listen.Use(http => plain = http);
    }

    private static async Task<bool> IsLocalAndPlain(ConnectionContext connection)
    {
        if (connection.RemoteEndPoint is not IPEndPoint remote || !IPAddress.IsLoopback(remote.Address))
            return false;

        var input = connection.Transport.Input;
        var start = (await input.ReadAsync()).Buffer;
        var isPlain = !start.IsEmpty && start.FirstSpan[0] != TlsHandshake;
        input.AdvanceTo(start.Start);
        return isPlain;
    }

    /// <summary>Leaves Ctrl+C and other signals to the program that the server runs in.</summary>
    private sealed class OwnersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }

    /// <summary>
    /// The server's logs less the host's. A failed start is reported once, in the server's own words; and a port that
    /// turned out to be taken, where any free one would do, is no failure at all, since another is tried.
    /// </summary>
    private sealed class WithoutHostLogs(ILoggerFactory logs) : ILoggerFactory
    {
        private const string HostCategory = "Microsoft.Extensions.Hosting";

        public ILogger CreateLogger(string categoryName) =>
            categoryName.StartsWith(HostCategory, StringComparison.Ordinal)
                ? NullLogger.Instance
                : logs.CreateLogger(categoryName);

        public void AddProvider(ILoggerProvider provider) => logs.AddProvider(provider);

        /// <summary>The logs belong to whoever runs the server.</summary>
        public void Dispose() { }
    }
}
