namespace Orvek.Content;

/// <summary>The outfit items as the shops list them, each with a picture of a soldier wearing it.</summary>
public static class OutfitCatalogue
{
    private const int IconSize = 256;
    private const float IconFieldOfView = 20;
    private const int PatternedPrice = 200;

    /// <summary>
    /// For each slot: the price of a plain item, and the height and extent of the body that its picture shows. What is
    /// worn on the upper body is shown up to the top of the helmet, since a picture that cuts through the head looks
    /// broken wherever it stands free of a card's edge.
    /// </summary>
    private static readonly Dictionary<OutfitSlot, (int Price, float Height, float Extent)> Slots = new()
    {
        [OutfitSlot.Shirt] = (100, 1.45f, 0.9f),
        [OutfitSlot.Balaclava] = (500, 1.68f, 0.42f),
        [OutfitSlot.ChestRig] = (900, 1.5f, 0.8f),
        [OutfitSlot.Mask] = (600, 1.68f, 0.42f),
        [OutfitSlot.Pockets] = (400, 0.84f, 0.66f),
        [OutfitSlot.Pants] = (120, 0.53f, 1.16f),
        [OutfitSlot.Shemagh] = (550, 1.6f, 0.58f),
        [OutfitSlot.Jacket] = (800, 1.45f, 0.9f),
    };

    private static readonly Portrait[] Icons = [.. Enumerable.Range(0, Outfit.ItemCount).Select(Icon)];

    public static List<SkinInfo> Make() => [.. Outfits.Items.Select(Entry)];

    private static SkinInfo Entry(OutfitItem item, int number)
    {
        var slot = Outfit.SlotOf(number)!.Value;
        var issued = default(Outfit)[slot] == number;
        var rare = item.Weave is not (Weave.Plain or Weave.Check) || number == Outfits.SkullMask;
        var offer =
            issued ? Offer.Issued
            : rare ? Offer.Coins(PatternedPrice)
            : Offer.Orods(Slots[slot].Price);
        return new SkinInfo
        {
            skinID = number,
            skinName = item.Title,
            skinIcon = Icons[number],
            ucret = offer.Price,
            unlock = offer.IsIssued,
            nCoin = offer.InDOrods,
            oCoin = offer.InOCoins,
            silverSandik = offer.InSilverChest,
            goldSandik = offer.InOCoins,
            Shirt = slot == OutfitSlot.Shirt,
            Bacalava = slot == OutfitSlot.Balaclava,
            ChestRig = slot == OutfitSlot.ChestRig,
            Mask = slot == OutfitSlot.Mask,
            Pockets = slot == OutfitSlot.Pockets,
            Pants = slot == OutfitSlot.Pants,
            SheMag = slot == OutfitSlot.Shemagh,
            Jacket = slot == OutfitSlot.Jacket,
        };
    }

    private static Portrait Icon(int item) =>
        new(
            IconSize,
            IconSize,
            scene =>
            {
                var (_, height, extent) = Slots[Outfit.SlotOf(item)!.Value];
                var stand = scene.Create("Stand");
                stand.Angles = new(0, 148, 0);
                var rig = SoldierRig.BuildForShow(stand, Outfits.Backdrop(item).With(item));
                rig.Player.Set(BodyMotion.GunType, BodyMotion.Unarmed);
                rig.Player.Advance(0);

                var distance = extent / 2 / MathF.Tan(Maths.Radians(IconFieldOfView / 2));
                var camera = scene.Create("Camera", new(0, height + 0.06f * distance, -distance));
                camera.Face(Vector3.Up * height);
                camera.Add(new Camera { FieldOfView = IconFieldOfView, Backdrop = Backdrop.Color });
            }
        );
}
