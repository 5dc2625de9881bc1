/*
 * Sends one letter through SmtpMailer to a MailHost on loopback and varies the certificate: right
 * and trusted, not trusted, made for another address, or no TLS at all. The letter and the login
 * may arrive only in the first case. The sender, the password and the certificate maker are shared
 * with the test for a busy pool.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Logging;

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
    public void Mail_goes_only_over_TLS_to_a_host_whose_certificate_is_trusted_and_its_own(
        string? certifiedFor,
        bool isTrusted,
        bool arrives
    )
    {
        using var certificate = Certify(certifiedFor ?? "127.0.0.1");
        // A null address means a host without TLS; the certificate made above is then still the
        // one that the mailer trusts.
        using var host = new MailHost(certifiedFor is null ? null : certificate);
        var settings = new BackendSettings
        {
            MailHost = "127.0.0.1",
            MailPort = host.Port,
            MailSender = Sender,
            MailPassword = Password,
        };
        var log = "";
        var mailer = new SmtpMailer(
            settings,
            new LogSink(LogLevel.Trace, (text, _) => log += text),
            isTrusted ? certificate : null
        );

        var sent = mailer.Send(new Letter("ann@example.org", "Hello", "Şifre"));
        // Waits for the host's thread, so that Heard is complete before it is compared.
        host.Dispose();

        // Sending and logging exclude each other: a delivered letter gives (true, false), a
        // refused one (false, true), so no failure stays silent.
        Assert.Equal((arrives, !arrives), (sent, log.Length > 0));
        // For a refused host the list must be empty, which shows that not even the login was sent.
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
        // The copy loaded from PKCS#12 carries its own private key, so it stays usable after the
        // key and the first certificate are disposed here.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }
}
