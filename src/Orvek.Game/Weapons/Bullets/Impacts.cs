/*
 * Leaves a pooled mark where a shot or blow landed. Mark picks the pool from the struck tag and
 * Bleed uses the blood pool; both go through Leave, which places the mark and parents it to the
 * struck entity.
 */
namespace Orvek.Game;

/// <summary>Leaves the marks of shots and blows on what they struck.</summary>
public static class Impacts
{
    public static void Mark(Hit hit)
    {
        var pool = hit.Tag switch
        {
            Tags.Wood => PoolNames.WoodDecal,
            Tags.Concrete => PoolNames.ConcreteDecal,
            Tags.Metal => PoolNames.MetalDecal,
            Tags.Dirt => PoolNames.DirtDecal,
            Tags.Water => PoolNames.WaterDecal,
            _ => PoolNames.Decal,
        };
        Leave(pool, hit, Quaternion.Facing(hit.Normal));
    }

    public static void Bleed(Hit hit) => Leave(PoolNames.Blood, hit, Quaternion.Between(Vector3.Up, hit.Normal));

    private static void Leave(string pool, Hit hit, Quaternion rotation)
    {
        // With the entity gone, or no pool to draw from, the hit simply leaves no mark.
        if (hit.Entity.Exists)
            kx_ObjectPooling.Instance?.Instantiate(pool, hit.Point, rotation)?.MoveUnder(hit.Entity);
    }
}
