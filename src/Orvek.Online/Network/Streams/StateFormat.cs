namespace Orvek.Online;

/// <summary>The bit widths that <see cref="StateWriter"/> and <see cref="StateReader"/> agree on.</summary>
internal static class StateFormat
{
    /// <summary>Numbers are rounded to multiples of this unless told otherwise: for a position, 8 mm.</summary>
    public const float DefaultStep = 1 / 128f;

    public const int GroupBits = 3;
    public const int WidthBits = 5;
    public const int HeadingBits = 12;
    public const int PartBits = 11;
    public const int MostSteps = (1 << 30) - 1;

    /// <summary>Steps of a quaternion's part to the unit. No part but the largest exceeds the root of a half.</summary>
    public const float PartScale = ((1 << (PartBits - 1)) - 1) * 1.4142135f;
}
