namespace Orvek.Engine;

/// <summary>How a surface meets what is already drawn behind it.</summary>
public enum Blending
{
    Opaque,

    /// <summary>Opaque where the texture's alpha is over a half and absent elsewhere: leaves, wire fences.</summary>
    CutOut,
    Transparent,

    /// <summary>Adds its light: flashes and flames.</summary>
    Additive,
}

/// <summary>The look of a surface. Shared and immutable: give a model a changed copy, made by <c>with</c>.</summary>
public sealed record Material
{
    public Color Color { get; init; } = Color.White;
    public Texture? Texture { get; init; }
    public Blending Blending { get; init; }

    /// <summary>Shown at its own colour, whatever the light: lamps, screens, effects.</summary>
    public bool Unlit { get; init; }

    public bool TwoSided { get; init; }

    /// <summary>Light along the silhouette, which lifts a soldier off the wall behind; alpha is its strength.</summary>
    public Color Rim { get; init; } = Color.Clear;
}
