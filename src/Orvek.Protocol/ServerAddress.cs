using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvek.Protocol;

/// <summary>All that a player needs to reach a server, written <c>host[:port][/fingerprint]</c>.</summary>
/// <param name="Host">A name or an IP address.</param>
/// <param name="Port">The same number for UDP and for HTTP.</param>
/// <param name="Fingerprint">The SHA-256 of a self-made certificate, in hexadecimal: the only one then accepted.</param>
public sealed record ServerAddress(string Host, int Port = Wire.DefaultPort, string? Fingerprint = null)
{
    private const int FingerprintLength = 2 * SHA256.HashSizeInBytes;

    public bool IsLoopback => Host == "localhost" || IPAddress.TryParse(Host, out var ip) && IPAddress.IsLoopback(ip);

    /// <summary>Where web requests go: plain HTTP only within this machine.</summary>
    public Uri WebRoot => new UriBuilder(IsLoopback && Fingerprint is null ? "http" : "https", Host, Port).Uri;

    public static string FingerprintOf(X509Certificate certificate) =>
        Convert.ToHexStringLower(certificate.GetCertHash(HashAlgorithmName.SHA256));

    /// <summary>The address that a text stands for; null if it is none.</summary>
    public static ServerAddress? TryParse(string text)
    {
        var parts = text.Trim().Split('/');
        var fingerprint = parts.ElementAtOrDefault(1)?.ToLowerInvariant();
        if (parts.Length > 2 || fingerprint is not null && !IsFingerprint(fingerprint))
            return null;

        var (host, port) = (parts[0], (ushort)Wire.DefaultPort);
        if (host.LastIndexOf(':') is var colon && colon > host.LastIndexOf(']'))
        {
            if (!ushort.TryParse(host[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port))
                return null;
            host = host[..colon];
        }

        // An IPv6 address must stand in brackets, or its last group would be taken for the port.
        var kind = Uri.CheckHostName(host);
        return port == 0 || kind == UriHostNameType.Unknown || kind == UriHostNameType.IPv6 && host[0] != '['
            ? null
            : new ServerAddress(host.Trim('[', ']'), port, fingerprint);
    }

    /// <summary>A client for <see cref="WebRoot"/>. Without a fingerprint, certificates are checked the standard way.</summary>
    public HttpClient CreateWebClient()
    {
        var handler = new SocketsHttpHandler { UseProxy = !IsLoopback, AllowAutoRedirect = false };
        if (Fingerprint is not null)
        {
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                certificate is not null && FingerprintOf(certificate) == Fingerprint;
        }
        return new HttpClient(handler) { BaseAddress = WebRoot };
    }

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(Host.Contains(':') ? $"[{Host}]" : Host)}:{Port}{(Fingerprint is null ? "" : "/")}{Fingerprint}"
        );

    private static bool IsFingerprint(string text) =>
        text.Length == FingerprintLength && text.All(char.IsAsciiHexDigit);
}
