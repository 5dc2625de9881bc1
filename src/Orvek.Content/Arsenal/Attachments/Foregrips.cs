/*
 * Builds the choices for the rail under a fore-end once, as static data in millimetres. The first
 * entry has no pieces and leaves the rail bare; the others start from Clamp and hang their own
 * body beneath it.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>What clamps to the rail under a fore-end.</summary>
internal static class Foregrips
{
    public static readonly Attachment[] All =
    [
        new("No Foregrip", new Pieces()),
        new(
            "Vertical Grip",
            Clamp()
                .In(Polymer)
                .Stood(
                    (-8, 17),
                    (-20, 14),
                    (-34, 16),
                    (-38, 14),
                    (-50, 16),
                    (-54, 14),
                    (-66, 16),
                    (-70, 14),
                    (-86, 17),
                    (-90, 14)
                )
        ),
        new(
            "Angled Grip",
            Clamp()
                .In(Sand)
                .Slab(26, (-34, -6), (36, -6), (40, -46), (28, -48), (16, -36))
                .In(Hollow)
                .Inlay(26.8f, (2, -14), (27, -14), (27, -31))
        ),
    ];

    /// <summary>
    /// A new Pieces at each call, since the chained calls add to the object itself: one shared
    /// clamp would collect the bodies of both grips.
    /// </summary>
    private static Pieces Clamp() =>
        new Pieces().In(Gunmetal).Block(-24, 24, -10, 3, 28).In(Steel).Pins(28, (-10, -3), (10, -3));
}
