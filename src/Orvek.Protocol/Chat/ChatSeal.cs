using System.Security.Cryptography;

namespace Orvek.Protocol;

/// <summary>Encrypts private messages between one game and the server, with AES-GCM.</summary>
public sealed class ChatSeal(byte[] key)
{
    private const int NonceSize = 12;
    private const int TagSize = 16;

    /// <summary>The nonce, the tag, then the encrypted bytes.</summary>
    public byte[] Close(ReadOnlySpan<byte> plain)
    {
        var box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(
            box.AsSpan(0, NonceSize),
            plain,
            box.AsSpan(NonceSize + TagSize),
            box.AsSpan(NonceSize, TagSize)
        );
        return box;
    }

    /// <summary>The plain bytes of what <see cref="Close"/> made; a box that was altered is malformed.</summary>
    public byte[] Open(ReadOnlySpan<byte> box)
    {
        try
        {
            var plain = new byte[box[(NonceSize + TagSize)..].Length];
            using var cipher = new AesGcm(key, TagSize);
            cipher.Decrypt(box[..NonceSize], box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize), plain);
            return plain;
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentOutOfRangeException)
        {
            throw new MalformedMessageException("the seal of a private message is broken");
        }
    }
}
