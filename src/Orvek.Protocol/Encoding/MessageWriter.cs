/*
 * Appends fields to one growing array, which MessageReader reads back. The writing methods return
 * the writer, so a message is a chain of calls, and they all reach the array through Take, which
 * advances Length. Nothing here marks a field's type, so the reader must ask for the same fields
 * in the same order. Clear keeps the array for the next message, so use or copy Written before
 * then.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Orvek.Protocol;

/// <summary>Builds a message in a buffer that is used again and again.</summary>
public sealed class MessageWriter
{
    private byte[] buffer = new byte[256];

    public int Length { get; private set; }
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public MessageWriter Clear()
    {
        Length = 0;
        return this;
    }

    /// <summary>Starts over with a new message.</summary>
    public MessageWriter Begin(MessageType type) => Clear().Enum(type);

    public MessageWriter Byte(byte value)
    {
        Take(1)[0] = value;
        return this;
    }

    public MessageWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>
    /// BitCast throws unless T is one byte wide, so an enumeration sent this way needs a one-byte
    /// base type.
    /// </summary>
    public MessageWriter Enum<T>(T value)
        where T : unmanaged, Enum => Byte(Unsafe.BitCast<T, byte>(value));

    /// <summary>A number that is not negative, seven bits to the byte.</summary>
    public MessageWriter Count(long value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        // The low bits go first, and a set top bit says that more bytes follow: 300 becomes 0xAC,
        // 0x02.
        for (; value >= 0x80; value >>= 7)
            Byte((byte)(value | 0x80));
        return Byte((byte)value);
    }

    /// <summary>A signed number; the nearer to zero, the shorter.</summary>
    public MessageWriter Int(int value) => Count(ZigZag.Fold(value));

    public MessageWriter UInt16(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Take(sizeof(ushort)), value);
        return this;
    }

    public MessageWriter UInt32(uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(Take(sizeof(uint)), value);
        return this;
    }

    public MessageWriter Float(float value) => UInt32(BitConverter.SingleToUInt32Bits(value));

    public MessageWriter Double(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Take(sizeof(double)), value);
        return this;
    }

    /// <summary>A moment of server time in seconds, to the millisecond.</summary>
    public MessageWriter Time(double seconds) => Count((long)Math.Round(seconds * 1000));

    public MessageWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public MessageWriter Rotation(Quaternion value) => Float(value.X).Float(value.Y).Float(value.Z).Float(value.W);

    public MessageWriter Text(string value)
    {
        // The length counts UTF-8 bytes, not characters, and has to be written before Take
        // reserves the room for them.
        var length = Encoding.UTF8.GetByteCount(value);
        Encoding.UTF8.GetBytes(value, Count(length).Take(length));
        return this;
    }

    /// <summary>Bytes preceded by their number.</summary>
    public MessageWriter Block(ReadOnlySpan<byte> bytes) => Count(bytes.Length).Raw(bytes);

    public MessageWriter Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Take(bytes.Length));
        return this;
    }

    /// <summary>
    /// Old bytes are not wiped, so the caller must fill the whole span, and before the next Take,
    /// which may move the message to a new array.
    /// </summary>
    private Span<byte> Take(int count)
    {
        // With 250 of 256 bytes used, 10 more double the array to 512, while 1000 more make it
        // 1250.
        if (Length + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + count));
        Length += count;
        return buffer.AsSpan(Length - count, count);
    }
}
