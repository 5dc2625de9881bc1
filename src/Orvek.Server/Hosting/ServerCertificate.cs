using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvek.Server;

/// <summary>The certificate of a server that is reached from other machines.</summary>
internal static class ServerCertificate
{
    private const string OwnFile = "certificate.pfx";

    // Players pin it by its fingerprint, so a new one would mean a new address for all of them.
    private const int Years = 50;

    /// <summary>The configured certificate, or else the server's own, which is made once and kept.</summary>
    public static X509Certificate2 Load(ServerSettings settings)
    {
        var isOwn = settings.CertificateFile.Length == 0;
        var path = Path.Combine(settings.DataFolder, isOwn ? OwnFile : settings.CertificateFile);
        try
        {
            if (isOwn && !File.Exists(path))
                Make(path);
            return X509CertificateLoader.LoadPkcs12FromFile(Present(path), isOwn ? null : settings.CertificatePassword);
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or CryptographicException)
        {
            // The loader gives a file that it may not read as a failure of its own, in words that hide why.
            var why = exception is CryptographicException { InnerException: IOException or UnauthorizedAccessException }
                ? exception.InnerException
                : exception;
            throw new ServerStartException($"Cannot use the certificate {path}: {why.Message}", exception);
        }
    }

    /// <summary>
    /// The path of a file that must be there: the certificate loader's own words for a missing one name neither the
    /// file nor, in plain words, the trouble.
    /// </summary>
    /// <exception cref="FileNotFoundException">It is not there.</exception>
    public static string Present(string path) =>
        File.Exists(path) ? path : throw new FileNotFoundException($"Could not find the file \"{path}\".", path);

    private static void Make(string path)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var now = DateTimeOffset.UtcNow;
        using var certificate = new CertificateRequest("CN=Orvek", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            now.AddDays(-1),
            now.AddYears(Years)
        );

        var draft = path + ".new";
        using (var file = PrivateFile.Open(draft, FileMode.Create))
            file.Write(certificate.Export(X509ContentType.Pkcs12));
        File.Move(draft, path);
    }
}
