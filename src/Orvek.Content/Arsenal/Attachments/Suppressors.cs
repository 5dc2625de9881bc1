/*
 * Defines the muzzle choices once, as static data in millimetres, with z running forward from the
 * muzzle. The first entry is empty and leaves the muzzle bare; the two suppressors also set
 * Silences.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>What screws onto a threaded muzzle.</summary>
internal static class Suppressors
{
    /// <summary>
    /// The bodies start at -4 to overlap the barrel's end. Each dark bore ends 0.5 beyond its body,
    /// at 156.5 against 156 and 190.5 against 190, since it would otherwise be buried in the metal.
    /// </summary>
    public static readonly Attachment[] All =
    [
        new("Bare Muzzle", new Pieces()),
        new(
            "Suppressor",
            new Pieces()
                .In(Blued)
                .Turned(0, (-4, 12), (8, 18), (150, 18), (156, 14))
                .In(Gunmetal)
                .Bands(14, 44, 19, 4)
                .Rod(132, 146, 19)
                .In(Hollow)
                .Rod(150, 156.5f, 5)
        )
        {
            Silences = true,
        },
        new(
            "Wrapped Suppressor",
            new Pieces()
                .In(Gunmetal)
                .Turned(0, (-4, 13), (4, 18), (184, 18), (190, 12))
                .In(Sand)
                .Rod(24, 164, 21)
                .In(Olive)
                .Rod(36, 44, 21.8f)
                .Rod(90, 98, 21.8f)
                .Rod(144, 152, 21.8f)
                .In(Hollow)
                .Rod(185, 190.5f, 5)
        )
        {
            Silences = true,
        },
    ];
}
