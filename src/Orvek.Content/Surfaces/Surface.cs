namespace Orvek.Content;

/// <summary>What a piece of a map is made of: its look, its colour, and what it sounds like underfoot.</summary>
/// <param name="Material">Pale and shared between all colours of the surface, so that they draw together.</param>
/// <param name="Metres">The size of one repeat of the texture; 0 stretches it once over each face.</param>
/// <param name="Tag">One of the surface <see cref="Tags"/>.</param>
public sealed record Surface(Material Material, float Metres, string Tag)
{
    public Color Color { get; init; } = Color.White;

    /// <summary>A colour that changes from place to place, such as paths over grass; it replaces the plain one.</summary>
    public Func<Vector3, Color>? Mottle { get; init; }

    /// <summary>The same surface in a colour written as 0xRRGGBB.</summary>
    public Surface In(uint rgb) => this with { Color = Color.Hex(rgb) };

    public Surface Shade(float factor) => this with { Color = Color.Shade(factor) };

    public Surface Tagged(string tag) => this with { Tag = tag };
}
