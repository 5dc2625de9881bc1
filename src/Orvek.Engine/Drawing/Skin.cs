namespace Orvek.Engine;

/// <summary>The bones of a skinned mesh. Several models may share one skin.</summary>
public sealed class Skin
{
    /// <summary>Binds bones as they stand now to a mesh modelled in the frame of <paramref name="origin"/>.</summary>
    public Skin(Entity origin, IReadOnlyList<Entity> bones)
    {
        Bones = bones;
        MeshToBone =
        [
            .. bones.Select(bone =>
                Matrix4x4.Invert(bone.Matrix, out var toBone) ? origin.Matrix * toBone : Matrix4x4.Identity
            ),
        ];
    }

    public IReadOnlyList<Entity> Bones { get; }

    /// <summary>For each bone, what takes a vertex from the mesh's frame into the bone's.</summary>
    public IReadOnlyList<Matrix4x4> MeshToBone { get; }
}
