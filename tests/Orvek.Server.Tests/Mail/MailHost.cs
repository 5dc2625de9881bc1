/*
 * Plays the server side of one SMTP conversation on a loopback port and records what it is told.
 * The constructor opens the port and starts a thread, which accepts one caller and answers line by
 * line, moving to TLS halfway if it has a certificate. Logins and mail go into a list that has no
 * lock, so a test must dispose the host before it reads them: disposing waits for the thread to
 * end.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using MimeKit;

namespace Orvek.Server.Tests;

/// <summary>An SMTP server for one mail, on a thread of its own and with blocking calls only.</summary>
internal sealed class MailHost : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so tests need no fixed number; the real one can be
    /// read once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Thread thread;

    /// <param name="certificate">Offers TLS with it; none, no TLS.</param>
    public MailHost(X509Certificate2? certificate)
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
        // Stopping the listener breaks off an accept that is still waiting, and Serve swallows
        // that SocketException, so Join returns even if nobody called. A conversation under way is
        // not cut: Join waits until the caller quits or hangs up. A second call, as from a using
        // block after an explicit one, finds the thread ended.
        listener.Stop();
        thread.Join();
    }

    private void Serve(X509Certificate2? certificate)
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
                // Taken anew for each line, because STARTTLS replaces the stream in the middle of
                // the loop.
                var secure = stream is SslStream;
                switch (verb)
                {
                    case "EHLO":
                        // With a certificate, AUTH is offered only once TLS is on. Without one it
                        // is offered in the clear, so a mailer that would give its password
                        // without TLS is caught by what Heard then holds.
                        writer.WriteLine(
                            secure || certificate is null ? "250-mail\r\n250 AUTH PLAIN" : "250-mail\r\n250 STARTTLS"
                        );
                        break;
                    case "STARTTLS" when certificate is not null:
                        writer.WriteLine("220 go ahead");
                        var tls = new SslStream(stream);
                        // The go-ahead leaves in plain text before the handshake starts.
                        // Afterwards reader and writer must both be replaced, as the old pair
                        // would see encrypted bytes.
                        tls.AuthenticateAsServer(certificate);
                        (stream, (reader, writer)) = (tls, Talk(tls));
                        break;
                    case "AUTH":
                        // AUTH PLAIN carries base64 of three parts parted by NUL: an identity, the
                        // user and the password, hence the indexes 1 and 2.
                        var login = Encoding.UTF8.GetString(Convert.FromBase64String(line.Split(' ')[2])).Split('\0');
                        Heard.Add($"{login[1]} {login[2]}");
                        writer.WriteLine("235 welcome");
                        break;
                    case "DATA":
                        writer.WriteLine("354 go ahead");
                        // A lone "." ends the mail. A sender doubles a dot that starts a line, so
                        // "..a" is taken back to ".a".
                        while (reader.ReadLine() is { } body and not ".")
                            mail.Append(body.StartsWith("..", StringComparison.Ordinal) ? body[1..] : body)
                                .Append("\r\n");
                        using (
                            var message = MimeMessage.Load(new MemoryStream(Encoding.UTF8.GetBytes(mail.ToString())))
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
        // The mailer hung up, or refused the certificate.
        catch (Exception failure) when (failure is IOException or AuthenticationException or SocketException) { }
        catch (Exception failure)
        {
            // The failure lands among the things heard, so a test that compares the list shows it
            // instead of losing it on this thread.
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
