using System.Security.Cryptography;

namespace Orvek.Protocol;

/// <summary>One end's half of a key agreement. Two ends that exchange their public keys arrive at the same seal.</summary>
public sealed class ChatKey
{
    public const int LongestPublicKey = 128;

    private readonly ECDiffieHellman own = ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);

    public byte[] PublicKey => field ??= own.ExportSubjectPublicKeyInfo();

    public ChatSeal SealWith(ReadOnlySpan<byte> otherPublicKey)
    {
        try
        {
            using var other = ECDiffieHellman.Create();
            other.ImportSubjectPublicKeyInfo(otherPublicKey, out _);
            using var key = other.PublicKey;
            return new ChatSeal(own.DeriveKeyFromHash(key, HashAlgorithmName.SHA256));
        }
        catch (Exception failure)
            when (failure is CryptographicException or ArgumentException or PlatformNotSupportedException)
        {
            throw new MalformedMessageException("the chat key is not valid");
        }
    }
}
