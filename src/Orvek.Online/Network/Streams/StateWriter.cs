using static Orvek.Online.StateFormat;
using static Orvek.Protocol.ZigZag;

namespace Orvek.Online;

/// <summary>Packs a state bit by bit: small numbers take few bits, and fractions are rounded to a step.</summary>
public sealed class StateWriter
{
    private const float Upright = 1e-4f;

    private readonly byte[] bytes = new byte[Wire.LongestState];
    private int position;

    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, (position + 7) / 8);

    public void Clear()
    {
        Array.Clear(bytes, 0, Written.Length);
        position = 0;
    }

    public void Write(bool value) => Bits(value ? 1u : 0, 1);

    public void Write(int value) => Groups(Fold(value));

    public void Write<T>(T value)
        where T : unmanaged, Enum => Groups((uint)Array.IndexOf(EnumMembers<T>.All, value));

    public void Write(float value, float step = DefaultStep) => Groups(Steps(value, step));

    /// <summary>A coarser step saves bits; 1/16 is ample for a velocity.</summary>
    public void Write(Vector3 value, float step = DefaultStep)
    {
        var (x, y, z) = (Steps(value.X, step), Steps(value.Y, step), Steps(value.Z, step));
        var width = 32 - BitOperations.LeadingZeroCount(x | y | z);
        Bits((uint)width, WidthBits);
        Bits(x, width);
        Bits(y, width);
        Bits(z, width);
    }

    /// <summary>Right to about a tenth of a degree. A turn about the vertical alone takes a third of the bits.</summary>
    public void Write(Quaternion value)
    {
        var isHeading = Math.Abs(value.X) + Math.Abs(value.Z) < Upright;
        Write(isHeading);
        if (isHeading)
        {
            Bits((uint)(int)MathF.Round(MathF.Atan2(value.Y, value.W) / MathF.PI * (1 << HeadingBits)), HeadingBits);
            return;
        }

        // The largest part is left out and made positive; the reader finds it from the length being 1.
        value = Quaternion.Normalize(value);
        var largest = 0;
        for (var i = 1; i < 4; i++)
            largest = Math.Abs(value[i]) > Math.Abs(value[largest]) ? i : largest;
        Bits((uint)largest, 2);
        for (var i = 0; i < 4; i++)
        {
            if (i != largest)
                Bits(Steps(value[largest] < 0 ? -value[i] : value[i], 1 / PartScale), PartBits);
        }
    }

    private static uint Steps(float value, float step) =>
        float.IsFinite(value) ? Fold((int)Math.Clamp(Math.Round(value / (double)step), -MostSteps, MostSteps)) : 0;

    private void Groups(uint value)
    {
        do
        {
            Bits(value, GroupBits);
            value >>= GroupBits;
            Write(value != 0);
        } while (value != 0);
    }

    private void Bits(uint value, int count)
    {
        if (position + count > bytes.Length * 8)
            throw new InvalidOperationException($"A state cannot be longer than {bytes.Length} bytes.");

        for (var i = 0; i < count; i++, position++)
            bytes[position / 8] |= (byte)((value >> i & 1) << position % 8);
    }
}
