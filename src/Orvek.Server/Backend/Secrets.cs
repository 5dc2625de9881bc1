using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Orvek.Server;

/// <summary>Keys that nobody can guess. The server's own are kept in the database, so all its regions agree.</summary>
public sealed class Secrets(Backend backend)
{
    private const int OwnLength = 32;

    // No 0, O, 1, l or I: some keys are copied from a mail by eye.
    private const string Letters = "abcdefghijkmnopqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private readonly ConcurrentDictionary<string, string> known = [];

    /// <summary>The server's secret of that name, made the first time it is asked for.</summary>
    public string this[string name] => known.GetOrAdd(name, Load);

    public static string NewKey(int length) => RandomNumberGenerator.GetString(Letters, length);

    /// <summary>What to store in place of a long random key. A password needs <see cref="Passwords"/>.</summary>
    public static string Digest(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    private string Load(string name)
    {
        backend.Database.Run(
            "INSERT INTO secrets (name, value) VALUES (@name, @value) ON CONFLICT DO NOTHING",
            new { name, value = NewKey(OwnLength) }
        );
        return backend.Database.All<string>("SELECT value FROM secrets WHERE name = @name", new { name })[0];
    }
}
