/*
 * Turns the bytes of one state back into values. Open loads a state and rewinds; each read then
 * draws on Bits, which moves one cursor through the buffer, lowest bit of a byte first. The bits
 * carry no types, so reads must repeat the writer's calls in order. Damage lasts until the next
 * Open.
 */
using static Orvek.Online.StateFormat;
using static Orvek.Protocol.ZigZag;

namespace Orvek.Online;

/// <summary>Unpacks what a <see cref="StateWriter"/> wrote. It never throws, and every number it gives is finite.</summary>
public sealed class StateReader
{
    private readonly byte[] bytes = new byte[Wire.LongestState];
    private int length;
    private int position;

    /// <summary>The server time at which the owner wrote this state.</summary>
    public double SentAt { get; private set; }

    /// <summary>The state was too short or held an impossible value; what was read from there on is zero.</summary>
    public bool IsDamaged { get; private set; }

    public StateReader Open(ReadOnlySpan<byte> state, double sentAt)
    {
        // Bytes of an earlier, longer state may stay behind this one; length, counted in bits,
        // keeps them from being read.
        state.CopyTo(bytes);
        (length, position, SentAt, IsDamaged) = (state.Length * 8, 0, sentAt, false);
        return this;
    }

    public bool ReadBool() => Bits(1) != 0;

    public int ReadInt() => Unfold(Groups());

    public T ReadEnum<T>()
        where T : unmanaged, Enum
    {
        // The writer sends a value outside the list as -1, which arrives as the largest uint and
        // fails this check.
        var place = Groups();
        IsDamaged |= place >= EnumMembers<T>.All.Length;
        return IsDamaged ? default : EnumMembers<T>.All[place];
    }

    public float ReadFloat(float step = DefaultStep) => ReadInt() * step;

    public Vector3 ReadVector(float step = DefaultStep)
    {
        // One width serves all three parts; 0 means a zero vector.
        var width = (int)Bits(WidthBits);
        return new Vector3(Unfold(Bits(width)), Unfold(Bits(width)), Unfold(Bits(width))) * step;
    }

    public Quaternion ReadRotation()
    {
        if (ReadBool())
        {
            // The number is half the turn, so 2048 gives sine 1 and cosine 0: a half turn.
            // Negative halves wrap by π, which only flips the quaternion's sign.
            var (sine, cosine) = MathF.SinCos(Bits(HeadingBits) * MathF.PI / (1 << HeadingBits));
            return new Quaternion(0, sine, 0, cosine);
        }

        var largest = (int)Bits(2);
        var value = Quaternion.Zero;
        for (var i = 0; i < 4; i++)
            value[i] = i == largest ? 0 : Unfold(Bits(PartBits)) / PartScale;
        // Rounded parts can sum to just over 1; without the floor at 0 the root would be NaN.
        value[largest] = MathF.Sqrt(Math.Max(0, 1 - value.LengthSquared()));
        return IsDamaged ? Quaternion.Identity : Quaternion.Normalize(value);
    }

    private uint Groups()
    {
        var value = 0u;
        for (var shift = 0; shift < 32; shift += GroupBits)
        {
            // 13 comes as 5, more, 1, end: 5 | 1 << 3.
            value |= Bits(GroupBits) << shift;
            if (!ReadBool())
                return value;
        }

        IsDamaged = true;
        return 0;
    }

    private uint Bits(int count)
    {
        IsDamaged |= position + count > length;
        var value = 0u;
        for (var i = 0; i < count && !IsDamaged; i++, position++)
            value |= (uint)(bytes[position / 8] >> position % 8 & 1) << i;
        return value;
    }
}
