namespace Orvek.Game;

/// <summary>The places of an outfit, in the order in which they are sent.</summary>
public enum OutfitSlot
{
    Shirt,
    Balaclava,
    ChestRig,
    Mask,
    Pockets,
    Pants,
    Shemagh,
    Jacket,
}

/// <summary>What a soldier wears: for each slot, one of its own items of the outfit catalogue or none. The default is the issued kit.</summary>
public readonly record struct Outfit
{
    public const int ItemCount = 42;

    private const int IssuedShirt = 0;
    private const int IssuedPants = 27;
    private const int BitsPerSlot = 8;

    private static ReadOnlySpan<byte> FirstItems => [0, 6, 8, 12, 19, 22, 29, 35];

    private ulong Items { get; init; }

    /// <summary>The item worn in a slot. Shirt and pants are never empty.</summary>
    public int? this[OutfitSlot slot] =>
        ((byte)(Items >> (int)slot * BitsPerSlot), slot) switch
        {
            (0, OutfitSlot.Shirt) => IssuedShirt,
            (0, OutfitSlot.Pants) => IssuedPants,
            (0, _) => null,
            var (item, _) => item,
        };

    public static Outfit Of(params ReadOnlySpan<int> items)
    {
        var outfit = default(Outfit);
        foreach (var item in items)
            outfit = outfit.With(item);
        return outfit;
    }

    /// <summary>The slot that an item belongs to; none for a number outside the catalogue.</summary>
    public static OutfitSlot? SlotOf(int item) =>
        item is >= 0 and < ItemCount ? (OutfitSlot)FirstItems.LastIndexOfAnyInRange((byte)0, (byte)item) : null;

    /// <summary>Puts an item on in its own slot. A number outside the catalogue changes nothing.</summary>
    public Outfit With(int item) =>
        item == IssuedPants ? Without(OutfitSlot.Pants)
        : SlotOf(item) is { } slot ? new() { Items = Without(slot).Items | (ulong)item << (int)slot * BitsPerSlot }
        : this;

    /// <summary>Empties a slot; shirt and pants go back to the issued ones.</summary>
    public Outfit Without(OutfitSlot slot) =>
        new() { Items = Items & ~((ulong)byte.MaxValue << (int)slot * BitsPerSlot) };

    /// <summary>Fills a slot as another player reports it: an item that is not the slot's own means none.</summary>
    public Outfit With(OutfitSlot slot, int item) => SlotOf(item) == slot ? With(item) : Without(slot);
}
