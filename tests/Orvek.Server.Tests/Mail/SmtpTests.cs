using System.Buffers;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Logging;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Net;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Orvek.Server.Tests;

/// <summary>Mail handed to a mail host that may be the wrong one.</summary>
public sealed class SmtpTests
{
    internal const string Sender = "game@example.org";
    internal const string Password = "mail password";

    [Theory]
    [InlineData("127.0.0.1", true, true)]
    [InlineData("127.0.0.1", false, false)]
    [InlineData("203.0.113.1", true, false)]
    [InlineData(null, true, false)]
    public async Task Mail_goes_only_over_TLS_to_a_host_whose_certificate_is_trusted_and_its_own(
        string? certifiedFor,
        bool isTrusted,
        bool arrives
    )
    {
        using var certificate = Certify(certifiedFor ?? "127.0.0.1");
        using var stop = new CancellationTokenSource();
        var host = new MailHost();
        var running = host.RunAsync(certifiedFor is null ? null : certificate, stop.Token);
        var settings = new BackendSettings
        {
            MailHost = "127.0.0.1",
            MailPort = await host.Port.Task,
            MailSender = Sender,
            MailPassword = Password,
        };
        var log = "";
        var mailer = new SmtpMailer(
            settings,
            new LogSink(LogLevel.Trace, (text, _) => log += text),
            isTrusted ? certificate : null
        );

        var sent = await Task.Run(() => mailer.Send(new Letter("ann@example.org", "Hello", "Şifre")));
        await stop.CancelAsync();
        await running.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );

        Assert.Equal((arrives, !arrives), (sent, log.Length > 0));
        Assert.Equal(arrives ? [$"{Sender} {Password}", $"TLS {Sender} ann@example.org Hello Şifre"] : [], host.Heard);
        Assert.DoesNotContain(Password, log);
    }

    internal static X509Certificate2 Certify(string address)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Mail", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Parse(address));
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>A real SMTP server on loopback that notes the logins and the mail it gets.</summary>
    private sealed class MailHost : MessageStore, IUserAuthenticator
    {
        public List<string> Heard { get; } = [];
        public TaskCompletionSource<int> Port { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task RunAsync(X509Certificate2? certificate, CancellationToken stop)
        {
            var options = new SmtpServerOptionsBuilder()
                .ServerName("localhost")
                .Endpoint(endpoint =>
                {
                    endpoint.Endpoint(new IPEndPoint(IPAddress.Loopback, 0)).AllowUnsecureAuthentication();
                    if (certificate is not null)
                        endpoint.Certificate(certificate);
                });
            var services = new ServiceProvider();
            services.Add((IMessageStore)this);
            services.Add((IUserAuthenticator)this);
            var listeners = new EndpointListenerFactory();
            listeners.EndpointStarted += (_, started) => Port.SetResult(((IPEndPoint)started.LocalEndPoint).Port);
            services.Add(listeners);
            return new SmtpServer.SmtpServer(options.Build(), services).StartAsync(stop);
        }

        public Task<bool> AuthenticateAsync(
            ISessionContext context,
            string user,
            string password,
            CancellationToken stop
        )
        {
            Heard.Add($"{user} {password}");
            return Task.FromResult(true);
        }

        public override Task<SmtpResponse> SaveAsync(
            ISessionContext context,
            IMessageTransaction transaction,
            ReadOnlySequence<byte> buffer,
            CancellationToken stop
        )
        {
            using var mail = MimeMessage.Load(new MemoryStream(buffer.ToArray()), stop);
            Heard.Add(
                $"{(context.Pipe.IsSecure ? "TLS" : "plain")} {mail.From} {mail.To} {mail.Subject} {mail.TextBody?.Trim()}"
            );
            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}
