using System.Buffers.Binary;
using System.Numerics;

namespace Orvek.Server;

/// <summary>
/// SipHash-2-4 with its 128-bit output: a keyed hash made for short messages, which whoever lacks the key can neither
/// forge nor foresee. Computed here in full, so that the relay loads no cryptographic library for it.
/// </summary>
internal static class SipHash
{
    public const int KeySize = 16;
    public const int HashSize = 16;

    /// <summary>Writes the hash of the message under the key, of <see cref="HashSize"/> bytes, or of 8 if shorter.</summary>
    public static void Hash(ReadOnlySpan<byte> key, ReadOnlySpan<byte> message, Span<byte> hash)
    {
        var wide = hash.Length >= HashSize;
        var k0 = BinaryPrimitives.ReadUInt64LittleEndian(key);
        var k1 = BinaryPrimitives.ReadUInt64LittleEndian(key[8..]);
        var v = new State
        {
            V0 = k0 ^ 0x736f6d6570736575,
            V1 = k1 ^ 0x646f72616e646f6d ^ (wide ? 0xeeUL : 0),
            V2 = k0 ^ 0x6c7967656e657261,
            V3 = k1 ^ 0x7465646279746573,
        };

        var rest = message;
        for (; rest.Length >= 8; rest = rest[8..])
            v.Take(BinaryPrimitives.ReadUInt64LittleEndian(rest));
        var last = (ulong)message.Length << 56;
        for (var i = 0; i < rest.Length; i++)
            last |= (ulong)rest[i] << (8 * i);
        v.Take(last);

        v.V2 ^= wide ? 0xeeUL : 0xff;
        BinaryPrimitives.WriteUInt64LittleEndian(hash, v.Finish());
        if (!wide)
            return;
        v.V1 ^= 0xdd;
        BinaryPrimitives.WriteUInt64LittleEndian(hash[8..], v.Finish());
    }

    private struct State
    {
        public ulong V0;
        public ulong V1;
        public ulong V2;
        public ulong V3;

        public void Take(ulong word)
        {
            V3 ^= word;
            Round();
            Round();
            V0 ^= word;
        }

        public ulong Finish()
        {
            Round();
            Round();
            Round();
            Round();
            return V0 ^ V1 ^ V2 ^ V3;
        }

        private void Round()
        {
            V0 += V1;
            V1 = BitOperations.RotateLeft(V1, 13) ^ V0;
            V0 = BitOperations.RotateLeft(V0, 32);
            V2 += V3;
            V3 = BitOperations.RotateLeft(V3, 16) ^ V2;
            V0 += V3;
            V3 = BitOperations.RotateLeft(V3, 21) ^ V0;
            V2 += V1;
            V1 = BitOperations.RotateLeft(V1, 17) ^ V2;
            V2 = BitOperations.RotateLeft(V2, 32);
        }
    }
}
