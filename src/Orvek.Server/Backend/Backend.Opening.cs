/*
 * Builds the Backend of a real server from its settings. Open reads them, picks a mailer, then
 * creates the Backend and opens its database at once, so that a bad setting stops the start and
 * not a later request. An empty Database or MailHost chooses what lies in the data folder: a
 * SQLite file, or an outbox for mail.
 */
using System.Data.Common;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Orvek.Server;

public sealed partial class Backend
{
    public const string OutboxFolder = "outbox";

    /// <summary>The services of a real server, with their database open and up to date.</summary>
    /// <exception cref="ServerStartException">A setting is wrong, or the database cannot be reached.</exception>
    public static Backend Open(ServerSettings server, ILogger log)
    {
        try
        {
            // Get gives null when the source holds no settings at all; the defaults then apply.
            var settings = server.Source.Get<BackendSettings>() ?? new BackendSettings();
            var mail = MailerFor(settings, server.DataFolder, log);
            var backend = new Backend(settings, OpenDatabase, new Passwords(), mail, TimeProvider.System, log);
            // The database is lazy. Reading it here runs OpenDatabase inside this try, where a
            // failure can still become a ServerStartException.
            _ = backend.Database;
            return backend;

            Database OpenDatabase() =>
                settings.Database.Length > 0
                    ? OpenPostgres(settings.Database)
                    : Database.InFile(Path.Combine(server.DataFolder, Database.FileName));
        }
        catch (Exception failure)
            when (failure
                    is DbException
                        or ArgumentException
                        or InvalidOperationException
                        or IOException
                        or UnauthorizedAccessException
                        or CryptographicException
                        or SocketException
            )
        {
            // A MailPort that is no number, for one, fails in Get with an
            // InvalidOperationException and comes out here. Kinds not listed pass through
            // unchanged.
            throw new ServerStartException($"Cannot open the database or set up mail: {failure.Message}", failure);
        }
    }

    private static Database OpenPostgres(string connectionText)
    {
        try
        {
            // Built only to have the text parsed; the result is dropped. An ArgumentException that
            // got as far as Open would have its message copied into the one shown.
            _ = new NpgsqlConnectionStringBuilder(connectionText);
        }
        catch (ArgumentException)
        {
            // The parser's own words quote the text, password and all.
            throw new ServerStartException(
                $"The setting {nameof(BackendSettings.Database)} must read like "
                    + "Host=...;Database=...;Username=...;Password=..., with any value that holds a ; in quotes."
            );
        }
        return Database.OnPostgres(connectionText);
    }

    private static IMailer MailerFor(BackendSettings settings, string folder, ILogger log)
    {
        if (settings.MailHost.Length == 0)
            return new FolderMailer(Path.Combine(folder, OutboxFolder), TimeProvider.System, log);
        if (!MailAddresses.IsValid(settings.MailSender))
            throw new ServerStartException($"With a mail host, {nameof(settings.MailSender)} must be a mail address.");

        // Loaded now, so that a missing or unreadable file stops the start. Without a file name
        // the mailer gets null.
        var authority =
            settings.MailAuthorityFile.Length == 0
                ? null
                : X509CertificateLoader.LoadCertificateFromFile(
                    ServerCertificate.Present(Path.Combine(folder, settings.MailAuthorityFile))
                );
        return new SmtpMailer(settings, log, authority);
    }
}
