namespace Orvek.Protocol;

/// <summary>Lays the signed numbers onto the unsigned ones as 0, -1, 1, -2, 2…, so that the nearer to zero, the smaller.</summary>
public static class ZigZag
{
    public static uint Fold(int value) => (uint)(value << 1 ^ value >> 31);

    public static int Unfold(uint value) => (int)(value >> 1) ^ -(int)(value & 1);
}
