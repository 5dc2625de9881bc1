/*
 * Defines how one row looks for each place that lists items, and puts a kx_ShopItemUI on the row's
 * root to drive it. Each builder makes the widgets first and passes them to that component, so
 * click handlers made before it look it up through RowOf when clicked. What changes later, such as
 * owned, chosen or previewed, is read from the component by conditions rather than set here.
 */
namespace Orvek.Content;

/// <summary>The templates of the rows in the shops and the inventory.</summary>
public static class ItemCards
{
    public const float Gap = 12;

    /// <summary>
    /// Weapons preview in the panel beside the list, so their card is marked while previewed. Skins
    /// preview in a window, so they get a magnifier instead.
    /// </summary>
    public static readonly Template Weapon = Kit.Piece("Weapon", root => ForSale(root, 140, previews: true));
    public static readonly Template Skin = Kit.Piece("Skin", root => ForSale(root, 176, previews: false));
    public static readonly Template InChest = Kit.Piece("Chest item", root => OnShow(root));
    public static readonly Template Prize = Kit.Piece("Prize", Won);
    public static readonly Template OwnedWeapon = Kit.Piece("Owned weapon", WithSlots);
    public static readonly Template OutfitItem = Kit.Piece("Outfit item", ToWear);

    private static kx_ShopItemUI RowOf(Widget root) => root.Get<kx_ShopItemUI>();

    /// <summary>
    /// The click goes through RowOf because the row's component is added only after the card has
    /// been made. The picture fills the stage, and whatever a builder adds to the stage later lies
    /// over it.
    /// </summary>
    private static (Button Card, Widget Stage, Picture Icon) Card(
        Widget root,
        float height,
        Action<kx_ShopItemUI> click
    )
    {
        var card = root.CardButton("Item", () => click(RowOf(root)), _ => { }).Tall(height).AsColumn(6);
        var stage = card.Stack().Growing();
        return (card, stage, stage.Picture().At(Anchor.Fill));
    }

    private static Label NameLabel(Widget parent) => parent.Text().Font(Theme.BodyText, Weight.Bold);

    /// <summary>
    /// Starts hidden and is handed to the row as previewButton, which leaves its visibility to the
    /// component.
    /// </summary>
    private static Widget Magnifier(Widget stage) =>
        stage.Icon(Icons.Search, 18).Tinted(Theme.Quiet).At(Anchor.TopRight).Hidden();

    private static void ForSale(Widget root, float height, bool previews)
    {
        var (card, stage, icon) = Card(root, height, row => row.PreviewButton());
        var foot = card.Row(Theme.Gap);
        var name = NameLabel(foot).Growing();
        var buy = foot.Button(default, () => RowOf(root).OnBuy()).Called("Buy").Small().Tall(28).Padded((8, 0));
        var row = root.Entity.Add(
            new kx_ShopItemUI
            {
                NameText = name,
                Icon = icon,
                PriceText = buy.Caption.Font(14),
                previewButton = previews ? null : Magnifier(stage),
            }
        );
        // The comparison with true covers a row that has no Info yet: it counts as not silver and
        // gets the accent colour.
        buy.Caption.Following(
            () => row.Info?.Ware.nCoin == true,
            (price, silver) => price.Color = silver ? Theme.Silver : Theme.Accent
        );
        if (previews)
            card.ChosenWhile(() => row.IsPreviewed);
    }

    /// <summary>
    /// Returns the card so that Won can restyle it; the plain chest item ignores the result.
    /// </summary>
    private static Button OnShow(Widget root)
    {
        var (card, stage, icon) = Card(root, 136, row => row.PreviewButton());
        root.Entity.Add(
            new kx_ShopItemUI
            {
                NameText = NameLabel(card).Font(14).Centred(),
                Icon = icon,
                previewButton = Magnifier(stage),
            }
        );
        return card;
    }

    /// <summary>One of ten prizes is as small as the chest's contents; a single one has the page to itself.</summary>
    private static void Won(Widget root)
    {
        var card = OnShow(root).Entering(WidgetClips.Pop);
        (card.Border, card.Fill) = (Theme.Accent, Theme.Raised);
        // The pattern also fails when there is no shop manager above, so such a card keeps the
        // small form. The root must already stand under the chest's page when the template is
        // built, or the search finds nothing.
        if (root.Entity.FindAbove<kx_ShopManager>() is not { birDefa: true })
            return;

        // Replaces the height of 136 that OnShow gave, turning the small card into one that fills
        // the page.
        card.Tall(580).Padded(new Edges(80, 104, 80, 96)).AsColumn(Theme.Padding);
        // Floats over the whole card without taking room in its column, and order 0 keeps it
        // behind the picture and the texts.
        card.Photo(Grounds.Menu).Floating(Anchor.Fill, 2, 2).Entity.Order = 0;
        var row = RowOf(root);
        row.NameText.Font(Theme.BannerText);
        Hint("shop.bought.weapon", ShopItemType.Weapon);
        Hint("shop.camouflage.about", ShopItemType.Camo);
        Hint("shop.outfit.about", ShopItemType.PlayerSkin);

        // All three hints are built, but an item has one type, so at most one is seen; with no
        // Info none is.
        void Hint(string text, ShopItemType type) => card.Note(text).Centred().ShownWhile(() => row.Info?.Type == type);
    }

    private static void WithSlots(Widget root)
    {
        var card = root.Card().Tall(176).Padded(12).AsColumn(6);
        var head = card.Row(Theme.Gap);
        var name = NameLabel(head).Growing();
        var stage = card.Stack().Growing();
        var icon = stage.Picture().At(Anchor.Fill);
        // Stays hidden until the row's component shows it, and its figure serves as the row's
        // timeText.
        var customize = stage.Button("inventory.customize", () => RowOf(root).SetCustomize(), Icons.Wrench).Small();
        var row = root.Entity.Add(
            new kx_ShopItemUI
            {
                NameText = name,
                Icon = icon,
                customizeButton = customize.Filled(Theme.Accent).At(Anchor.Centre).Hidden(),
                timeText = customize.Figure(Theme.SmallText),
            }
        );
        head.Icon(Icons.Lock, 16).Tinted(Theme.Quiet).ShownWhile(() => !row.isOwned);
        // The picture is dimmed with the quiet tint until the weapon is owned, in step with the
        // lock beside the name.
        icon.Following(() => row.isOwned, (picture, owned) => picture.Tint = owned ? Color.White : Theme.Quiet);

        // The condition on the row of buttons covers every slot, so a weapon that is not owned
        // cannot be equipped from here.
        var slots = card.Row(6).UsableWhile(() => row.isOwned);
        Slot("inventory.primary", LoadoutSlot.Primary, () => row.SetSlot(0));
        Slot("inventory.secondary", LoadoutSlot.Secondary, () => row.SetSlot(1));
        Slot("inventory.equip", LoadoutSlot.Knife, row.SetKnife);
        Slot("inventory.equip", LoadoutSlot.Grenade, row.SetGrenade);

        // A button is visible only where the weapon fits the slot, so a knife shows just one
        // "equip" and never the primary and secondary pair. The mark follows IsIn, so it moves
        // when another weapon takes the slot.
        void Slot(string caption, LoadoutSlot slot, Action equip) =>
            slots
                .Button(caption, equip)
                .Small()
                .Padded((4, 0))
                .Growing()
                .ShownWhile(() => row.Fits(slot))
                .ChosenWhile(() => row.IsIn(slot));
    }

    private static void ToWear(Widget root)
    {
        var (card, stage, icon) = Card(root, 168, row => row.SetCharacterEquipmen());
        // Calls the same method as a click on the card itself, so both ways of putting an item on
        // behave alike.
        var wear = stage.Button("inventory.wear", () => RowOf(root).SetCharacterEquipmen()).Small();
        var row = root.Entity.Add(
            new kx_ShopItemUI
            {
                NameText = card.Paragraph().Font(14, Weight.Bold).Centred(),
                Icon = icon,
                customizeButton = wear.Filled(Theme.Accent).At(Anchor.Centre).Hidden(),
            }
        );
        card.ChosenWhile(() => row.secildi);
        stage
            .IconButton("Take off", Icons.Close, row.DeSetCharacterEquipmen)
            .Small()
            .At(Anchor.TopRight)
            .ShownWhile(() => row.CanTakeOff);
    }
}
