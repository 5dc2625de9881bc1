/*
 * Dresses the soldier of a Parade in different outfits and inspects the mesh that results. Setting
 * the wardrobe's outfit is enough: Worn reads the geometry straight afterwards, without a step of
 * the host. The last test needs no soldier and checks only how Outfit treats reported item
 * numbers.
 */
namespace Orvek.Content.Tests;

public sealed class OutfitTests
{
    private const int MostTriangles = 2500;

    [Fact]
    public void Every_item_is_in_the_slot_it_is_named_for_and_looks_like_no_other()
    {
        using var parade = new Parade();
        var looks = new HashSet<int>();
        for (var item = 0; item < Outfit.ItemCount; item++)
        {
            Assert.StartsWith(
                $"{Outfit.SlotOf(item)}",
                Outfits.MaterialNames[item].Replace("_", ""),
                StringComparison.OrdinalIgnoreCase
            );
            parade.Rig.Wardrobe.Outfit = Outfit.Of(item);
            // Folds all vertices into one hash, so equal meshes count once. HashCode is seeded per
            // process; the values mean nothing beyond this run.
            looks.Add(Worn(parade).Vertices.Aggregate(0, HashCode.Combine));
        }

        // The issued shirt and the issued pants are both the issued kit.
        Assert.Equal(Outfit.ItemCount - 1, looks.Count);
    }

    [Fact]
    public void No_combination_of_slots_is_over_the_triangle_budget()
    {
        using var parade = new Parade();
        int[] extras = [6, 8, 18, 19, 29, 35];
        // Each bit of worn switches one extra, giving 64 outfits: worn = 5 has bits 0 and 2 set
        // and picks items 6 and 18.
        for (var worn = 0; worn < 1 << extras.Length; worn++)
        {
            parade.Rig.Wardrobe.Outfit = Outfit.Of([.. extras.Where((_, bit) => (worn >> bit & 1) != 0)]);
            Assert.InRange(Worn(parade).Indices.Length / 3, 1, MostTriangles);
        }
    }

    /// <summary>
    /// An item that is out of range or belongs to another slot falls back to 27 for pants, 0 for
    /// the shirt and nothing for the mask.
    /// </summary>
    [Theory]
    [InlineData(OutfitSlot.Pants, 0, 27)]
    [InlineData(OutfitSlot.Shirt, 999, 0)]
    [InlineData(OutfitSlot.Mask, -1, null)]
    [InlineData(OutfitSlot.Mask, 35, null)]
    [InlineData(OutfitSlot.Mask, 18, 18)]
    public void A_reported_item_is_worn_only_in_its_own_slot(OutfitSlot slot, int reported, int? worn) =>
        Assert.Equal(worn, Outfit.Of(3, 12, 22).With(slot, reported)[slot]);

    private static Geometry Worn(Parade parade) => parade.Rig.Entity.Get<Model>().Mesh.Geometry;
}
