namespace Orvek.Engine;

/// <summary>A corner of a mesh's triangles. The graphics card reads its fields in the order in which they stand here.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv)
{
    /// <summary>Where the corner lies in its model's light map.</summary>
    public Vector2 LightUv { get; set; }

    /// <summary>A <see cref="Engine.Color.Packed"/> colour that multiplies the material's.</summary>
    public uint Color { get; set; } = uint.MaxValue;

    /// <summary>The bone that carries the corner, as an index into its model's bones.</summary>
    public byte Bone { get; set; }

    public byte SecondBone { get; set; }

    /// <summary>The share of <see cref="SecondBone"/>, 0..255.</summary>
    public byte SecondWeight { get; set; }

    /// <summary>How strongly the corner shines in the sun, 0 (cloth) to 255 (polished metal).</summary>
    public byte Gloss { get; set; }
}
