namespace Orvek.Engine;

/// <summary>The picture on an effect's quads: a part of a material's texture, in 0..1 texture coordinates.</summary>
public sealed record Stamp(Material Material, Rect Area)
{
    public Stamp(Material material)
        : this(material, new Rect(0, 0, 1, 1)) { }
}
