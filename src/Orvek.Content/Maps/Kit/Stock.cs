/*
 * Gives the map kits one shared set of tinted surfaces and plain colours, each surface made once
 * when the class is initialised. A prop that needs a variant derives it by a with expression or
 * Shade, as Lorry does with Boards, and leaves the shared one as it was.
 */
namespace Orvek.Content;

/// <summary>The coloured surfaces that props on every map share.</summary>
internal static class Stock
{
    /// <summary>
    /// Bare colours, for parameters that take a uint and not a Surface.
    /// </summary>
    public const uint Chalk = 0xF4F1E8;
    public const uint Ink = 0x23272E;
    public const uint Lamplight = 0xFFCB7C;

    /// <summary>
    /// Iron, zinc, rubber and the paints are all tints of Surfaces.Steel, so a change to that
    /// surface reaches every one.
    /// </summary>
    public static Surface Iron { get; } = Surfaces.Steel.In(0x454C55);
    public static Surface Zinc { get; } = Surfaces.Steel.In(0xAEB7BD);
    public static Surface Rubber { get; } = Surfaces.Steel.In(0x2B2D31);
    public static Surface WhitePaint { get; } = Surfaces.Steel.In(0xF2F0E9);
    public static Surface YellowPaint { get; } = Surfaces.Steel.In(0xF2B632);
    public static Surface RedPaint { get; } = Surfaces.Steel.In(0xC8452F);
    public static Surface Grating { get; } = Surfaces.Tread.In(0x98A1A8);
    public static Surface Pine { get; } = Surfaces.Timber.In(0xD2A970);
    public static Surface Oak { get; } = Surfaces.Timber.In(0x7D5A3C);
    public static Surface Boards { get; } = Surfaces.Planks.In(0xBE9868);
    public static Surface Cement { get; } = Surfaces.Concrete.In(0xCFCCC4);
    public static Surface Window { get; } = Surfaces.Glass.In(0x7FB0CC);
    public static Surface Bulb { get; } = Surfaces.Glow.In(0xFFF0C8);
}
