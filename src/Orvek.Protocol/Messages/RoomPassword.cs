using System.Security.Cryptography;
using System.Text;

namespace Orvek.Protocol;

/// <summary>Turns a room's password into the key that the server asks for, and into a digest that is safe to publish.</summary>
public static class RoomPassword
{
    public const int KeyLength = 32;

    // Slows guessing from the published digest, yet fits into a frame.
    private const int Rounds = 10_000;

    /// <summary>What opens the room; empty for no password.</summary>
    public static byte[] Key(string roomName, string password) =>
        password.Length == 0
            ? []
            : Rfc2898DeriveBytes.Pbkdf2(
                Encoding.UTF8.GetBytes(password),
                Encoding.UTF8.GetBytes(Wire.Shorten(roomName)),
                Rounds,
                HashAlgorithmName.SHA256,
                KeyLength
            );

    /// <summary>Lets a game check a typed password, but does not open the room; empty for no password.</summary>
    public static string Digest(string roomName, string password) =>
        password.Length == 0 ? "" : Convert.ToHexStringLower(SHA256.HashData(Key(roomName, password)));
}
