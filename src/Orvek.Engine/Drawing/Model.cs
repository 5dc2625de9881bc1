namespace Orvek.Engine;

/// <summary>Draws a mesh at its object's pose, in one call.</summary>
public sealed class Model : Component
{
    public required Mesh Mesh { get; set; }
    public required Material Material { get; set; }

    /// <summary>Multiplies the material's colour for this model alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Shifts the material's texture for this model alone.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>The objects that carry the mesh's vertices; without them it is rigid.</summary>
    public Skin? Skin { get; init; }

    /// <summary>Baked light, addressed by <see cref="Vertex.LightUv"/>. A model without it is lit by the atmosphere.</summary>
    public Texture? LightMap { get; init; }

    public bool CastsShadow { get; init; } = true;

    /// <summary>Where a corner of the mesh stands in the world, following only its first bone.</summary>
    public Vector3 Place(Vertex vertex) =>
        Skin is null
            ? Entity.ToWorld(vertex.Position)
            : Skin.Bones[vertex.Bone].ToWorld(Vector3.Transform(vertex.Position, Skin.MeshToBone[vertex.Bone]));

    protected override void OnEnabled() => Host.Stage.Models.Add(this);

    protected override void OnDisabled() => Host.Stage.Models.Remove(this);
}
