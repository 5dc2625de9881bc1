namespace Orvek.Content;

/// <summary>The surfaces that one style of building is made of.</summary>
/// <param name="Wall">The walls, inside and out.</param>
/// <param name="Trim">Corners, cornices, sills and frames.</param>
/// <param name="Accent">Doors, shutters and the band along the foot of the walls.</param>
internal sealed record Architecture(Surface Wall, Surface Trim, Surface Accent)
{
    public Surface Floor { get; init; } = Surfaces.Slabs.In(0xB9B6AE);

    /// <summary>Upper floors, which are also the ceilings below them.</summary>
    public Surface Deck { get; init; } = Surfaces.Concrete.In(0xC9C5BC);

    /// <summary>The band along the foot of the walls, when it is not in the accent.</summary>
    public Surface? Plinth { get; init; }

    public Surface Glass { get; init; } = Stock.Window;
    public bool Shutters { get; init; }
}
