using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Orvek.Protocol;

/// <summary>
/// Reads what a <see cref="MessageWriter"/> wrote. Anything short, out of range or not finite is a
/// <see cref="MalformedMessageException"/>.
/// </summary>
public ref struct MessageReader(ReadOnlySpan<byte> bytes)
{
    private const int LongestCountBits = 56;

    private ReadOnlySpan<byte> rest = bytes;

    public readonly bool HasMore => !rest.IsEmpty;

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() != 0;

    public T Enum<T>()
        where T : unmanaged, Enum
    {
        var value = Unsafe.BitCast<byte, T>(Byte());
        return System.Enum.IsDefined(value) ? value : throw new MalformedMessageException($"no such {typeof(T).Name}");
    }

    /// <summary>Reads a member of an enumeration, or says that the next byte is none, without the cost of a throw.</summary>
    public bool TryEnum<T>(out T value)
        where T : unmanaged, Enum
    {
        value = default;
        if (rest.IsEmpty)
            return false;

        value = Unsafe.BitCast<byte, T>(rest[0]);
        rest = rest[1..];
        return System.Enum.IsDefined(value);
    }

    public int Count(int most = int.MaxValue) => (int)LongCount(most);

    public int Int() => ZigZag.Unfold((uint)LongCount(uint.MaxValue));

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public float Float() => (float)Finite(BitConverter.UInt32BitsToSingle(UInt32()));

    public double Double() => Finite(BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double))));

    public double Time() => LongCount(long.MaxValue) / 1000.0;

    public Vector3 Vector() => new(Float(), Float(), Float());

    public Quaternion Rotation()
    {
        var rotation = new Quaternion(Float(), Float(), Float(), Float());
        // Normalising a quaternion of no length, or of overflowing length, would give NaN.
        return float.IsNormal(rotation.LengthSquared())
            ? rotation
            : throw new MalformedMessageException("a rotation that is none");
    }

    public string Text(int longest = Wire.LongestRequest)
    {
        var text = Encoding.UTF8.GetString(Block());
        return text.Length <= longest ? text : throw new MalformedMessageException("a text that is too long");
    }

    public string Name() => Text(Wire.LongestName);

    public ReadOnlySpan<byte> Block(int longest = int.MaxValue) => Take(Count(longest));

    /// <summary>Reads a block of at most so many bytes, or says that its length cannot be read, without a throw.</summary>
    public bool TryBlock(int longest, out ReadOnlySpan<byte> block)
    {
        block = default;
        if (!TryLongCount(longest, out var length) || length > rest.Length)
            return false;

        block = Take((int)length);
        return true;
    }

    /// <summary>Everything not yet read.</summary>
    public ReadOnlySpan<byte> Rest() => Take(rest.Length);

    /// <summary>The length of a list whose items follow, each of at least one byte.</summary>
    public int ListLength(int most = int.MaxValue) => Count(Math.Min(most, rest.Length));

    private static double Finite(double value) =>
        double.IsFinite(value) ? value : throw new MalformedMessageException("a number that is not finite");

    private long LongCount(long most) =>
        TryLongCount(most, out var value)
            ? value
            : throw new MalformedMessageException(rest.IsEmpty ? "a message cut short" : "a number out of range");

    private bool TryLongCount(long most, out long value)
    {
        value = 0;
        for (var shift = 0; shift < LongestCountBits && !rest.IsEmpty; shift += 7)
        {
            var next = rest[0];
            rest = rest[1..];
            value |= (long)(next & 0x7F) << shift;
            if (value > most)
                return false;
            if (next < 0x80)
                return true;
        }
        return false;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > rest.Length)
            throw new MalformedMessageException("a message cut short");

        var taken = rest[..count];
        rest = rest[count..];
        return taken;
    }
}
