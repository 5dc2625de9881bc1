/*
 * Derives a salted PBKDF2 digest from a staff password; the salt from NewSalt must be kept beside
 * the result of Hash, since Matches derives the digest again from both.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orvek.Protocol;

/// <summary>The salted one-way hash under which a staff account's password is kept.</summary>
public static class StaffPassword
{
    private const int Rounds = 100_000;
    /// <summary>
    /// Counts characters in the salt but bytes in the hash, which becomes 64 hexadecimal
    /// characters.
    /// </summary>
    private const int Length = 32;

    public static string NewSalt() => RandomNumberGenerator.GetHexString(Length, lowercase: true);

    public static string Hash(string password, string salt) =>
        Convert.ToHexStringLower(
            Rfc2898DeriveBytes.Pbkdf2(password, Encoding.UTF8.GetBytes(salt), Rounds, HashAlgorithmName.SHA256, Length)
        );

    public static bool Matches(string password, string salt, string hash) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(Hash(password, salt)),
            Encoding.UTF8.GetBytes(hash.ToLowerInvariant())
        );
}
