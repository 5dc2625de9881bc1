using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using MailKit.Net.Smtp;
using MailKit.Security;
using Microsoft.Extensions.Logging;
using MimeKit;

namespace Orvek.Server;

/// <summary>Hands mail to the mail host, over TLS and only if its certificate is good for its name.</summary>
/// <param name="authority">Trusted in place of the system's authorities, for a mail host with a private one.</param>
public sealed class SmtpMailer(BackendSettings settings, ILogger log, X509Certificate2? authority = null) : IMailer
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(12);

    public bool Send(Letter letter)
    {
        try
        {
            using var message = new MimeMessage
            {
                Subject = letter.Subject,
                Body = new TextPart { Text = letter.Body },
            };
            message.From.Add(MailboxAddress.Parse(settings.MailSender));
            message.To.Add(MailboxAddress.Parse(letter.To));

            using var patience = new CancellationTokenSource(Patience);
            using var client = new Client(authority) { Timeout = (int)Patience.TotalMilliseconds };
            var line = Dial(settings.MailHost, settings.MailPort);
            try
            {
                client.Connect(
                    line,
                    settings.MailHost,
                    settings.MailPort,
                    SecureSocketOptions.StartTls,
                    patience.Token
                );
            }
            catch
            {
                line.Dispose();
                throw;
            }
            if (settings.MailPassword.Length > 0)
                client.Authenticate(settings.MailSender, settings.MailPassword, patience.Token);
            client.Send(message, patience.Token);
            client.Disconnect(quit: true, patience.Token);
            return true;
        }
        catch (Exception failure)
        {
            log.LogWarning("A mail could not be sent through {Host}: {Why}", settings.MailHost, failure.Message);
            return false;
        }
    }

    /// <summary>
    /// Connects with blocking calls only, and leaves the socket blocking. The server sends mail from the threads
    /// that answer its requests, and a socket that was ever used asynchronously needs another thread of the pool
    /// to finish each wait, which a busy server may not have free within the patience.
    /// </summary>
    private static Socket Dial(string host, int port)
    {
        var clock = Stopwatch.StartNew();
        Exception? last = null;
        foreach (var address in Dns.GetHostAddresses(host))
        {
            var left = Patience - clock.Elapsed;
            if (left <= TimeSpan.Zero)
                break;
            // On Linux the send timeout bounds a blocking connect too; elsewhere the system's own connect timeout does.
            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
            {
                SendTimeout = (int)Math.Ceiling(left.TotalMilliseconds),
            };
            try
            {
                socket.Connect(address, port);
                return socket;
            }
            catch (SocketException failure)
            {
                socket.Dispose();
                last = failure.SocketErrorCode
                    is SocketError.InProgress
                        or SocketError.WouldBlock
                        or SocketError.TimedOut
                    ? new TimeoutException($"{host} did not answer within {Patience.TotalSeconds:0} s.")
                    : failure;
            }
        }
        throw last ?? new TimeoutException($"{host} did not answer within {Patience.TotalSeconds:0} s.");
    }

    /// <summary>An SMTP client that trusts the configured authority, if there is one, in place of the system's.</summary>
    private sealed class Client(X509Certificate2? authority) : SmtpClient
    {
        protected override SslClientAuthenticationOptions GetSslClientAuthenticationOptions(
            string host,
            RemoteCertificateValidationCallback validation
        )
        {
            var options = base.GetSslClientAuthenticationOptions(host, validation);
            if (authority is not null)
            {
                options.CertificateChainPolicy = new X509ChainPolicy
                {
                    TrustMode = X509ChainTrustMode.CustomRootTrust,
                    CustomTrustStore = { authority },
                    RevocationMode = X509RevocationMode.NoCheck,
                };
            }
            return options;
        }
    }
}
