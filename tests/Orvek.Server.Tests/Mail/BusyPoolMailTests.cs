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
        using var host = new MailHost(certificate);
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
}
