using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>For want of a mail host, writes each mail as a private text file in a folder.</summary>
internal sealed class FolderMailer(string folder, TimeProvider clock, ILogger log) : IMailer
{
    public string Folder => folder;

    public bool Send(Letter letter)
    {
        try
        {
            PrivateFile.CreateFolder(folder);
            var time = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, $"{time}-{Secrets.NewKey(length: 6)}.txt");
            using var file = new StreamWriter(PrivateFile.Open(path, FileMode.CreateNew));
            file.WriteLine($"To: {letter.To}");
            file.WriteLine($"Subject: {letter.Subject}");
            file.WriteLine();
            file.WriteLine(letter.Body);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("A mail could not be written to {Folder}: {Why}", folder, failure.Message);
            return false;
        }
    }
}
