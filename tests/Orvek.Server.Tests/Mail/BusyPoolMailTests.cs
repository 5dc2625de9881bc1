using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.Extensions.Logging;
using MimeKit;

namespace Orvek.Server.Tests;

/// <summary>Runs alone: its test keeps every thread of the process's pool busy.</summary>
[CollectionDefinition(nameof(WholePool), DisableParallelization = true)]
public sealed class WholePool;

/// <summary>
/// The server sends mail from the threads that answer its requests, so mail must go while they are all
/// taken: a mailer that waits for another thread of the pool fails just when the server is busiest.
/// </summary>
[Collection(nameof(WholePool))]
public sealed class BusyPoolMailTests
{
    [Fact]
    public void Mail_goes_while_every_thread_of_the_pool_is_busy()
    {
        using var certificate = SmtpTests.Certify("127.0.0.1");
        using var host = new ThreadedMailHost(certificate);
        var settings = new BackendSettings
        {
            MailHost = "127.0.0.1",
            MailPort = host.Port,
            MailSender = SmtpTests.Sender,
            MailPassword = SmtpTests.Password,
        };
        var log = new StringBuilder();
        var mailer = new SmtpMailer(settings, new LogSink(LogLevel.Trace, (text, _) => log.Append(text)), certificate);

        // More than the pool has, and more than it can add while the mailer is patient.
        var released = new StrongBox<bool>();
        for (var i = 0; i < ThreadPool.ThreadCount + 100; i++)
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    while (!Volatile.Read(ref released.Value))
                        Thread.Sleep(10);
                },
                null
            );
        var sent = false;
        var sender = new Thread(() => sent = mailer.Send(new Letter("ann@example.org", "Hello", "Şifre")));
        try
        {
            sender.Start();
            sender.Join();
        }
        finally
        {
            Volatile.Write(ref released.Value, true);
        }
        host.Dispose();

        Assert.True(sent, log.ToString());
        Assert.Equal(
            [$"{SmtpTests.Sender} {SmtpTests.Password}", $"TLS {SmtpTests.Sender} ann@example.org Hello Şifre"],
            host.Heard
        );
    }

    /// <summary>An SMTP server for one mail, on a thread of its own and with blocking calls only.</summary>
    private sealed class ThreadedMailHost : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly Thread thread;

        public ThreadedMailHost(X509Certificate2 certificate)
        {
            listener.Start();
            thread = new Thread(() => Serve(certificate)) { IsBackground = true };
            thread.Start();
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        /// <summary>The logins and the mail that came, once the host has closed.</summary>
        public List<string> Heard { get; } = [];

        public void Dispose()
        {
            listener.Stop();
            thread.Join();
        }

        private void Serve(X509Certificate2 certificate)
        {
            try
            {
                using var caller = listener.AcceptTcpClient();
                Stream stream = caller.GetStream();
                var (reader, writer) = Talk(stream);
                writer.WriteLine("220 mail ready");
                var mail = new StringBuilder();
                while (reader.ReadLine() is { } line)
                {
                    var verb = line.Split(' ')[0].ToUpperInvariant();
                    var secure = stream is SslStream;
                    switch (verb)
                    {
                        case "EHLO":
                            writer.WriteLine(secure ? "250-mail\r\n250 AUTH PLAIN" : "250-mail\r\n250 STARTTLS");
                            break;
                        case "STARTTLS":
                            writer.WriteLine("220 go ahead");
                            var tls = new SslStream(stream);
                            tls.AuthenticateAsServer(certificate);
                            (stream, (reader, writer)) = (tls, Talk(tls));
                            break;
                        case "AUTH":
                            var login = Encoding
                                .UTF8.GetString(Convert.FromBase64String(line.Split(' ')[2]))
                                .Split('\0');
                            Heard.Add($"{login[1]} {login[2]}");
                            writer.WriteLine("235 welcome");
                            break;
                        case "DATA":
                            writer.WriteLine("354 go ahead");
                            while (reader.ReadLine() is { } body and not ".")
                                mail.Append(body.StartsWith("..", StringComparison.Ordinal) ? body[1..] : body)
                                    .Append("\r\n");
                            using (
                                var message = MimeMessage.Load(
                                    new MemoryStream(Encoding.UTF8.GetBytes(mail.ToString()))
                                )
                            )
                                Heard.Add(
                                    $"{(secure ? "TLS" : "plain")} {message.From} {message.To} {message.Subject} {message.TextBody?.Trim()}"
                                );
                            writer.WriteLine("250 taken");
                            break;
                        case "QUIT":
                            writer.WriteLine("221 bye");
                            return;
                        default:
                            writer.WriteLine("250 ok");
                            break;
                    }
                }
            }
            catch (Exception failure)
            {
                Heard.Add($"The host failed: {failure.Message}");
            }
        }

        private static (StreamReader, StreamWriter) Talk(Stream stream) =>
            (
                new StreamReader(stream, Encoding.UTF8, false, 1024, leaveOpen: true),
                new StreamWriter(stream, new UTF8Encoding(false), 1024, leaveOpen: true)
                {
                    AutoFlush = true,
                    NewLine = "\r\n",
                }
            );
    }
}
