/*
 * Builds a side rail of tabs over a stack that holds one list for each gun type and an outfit
 * view. An Envanter component gets the weapon lists keyed by type, and a CharacterInventory gets
 * the outfit list. Kit.Pages then pairs each tab with its view, and the equipped card and backdrop
 * are shown only while the outfit is not. The equipped card refreshes itself by comparing the
 * current class's weapons on each late frame.
 */
namespace Orvek.Content;

/// <summary>The main menu's inventory: the weapons by type beside the current loadout, and the outfit beside the soldier.</summary>
public static class InventoryPage
{
    private const float OutfitWidth = 372;

    /// <summary>
    /// The boxes of the equipped card follow this order from top to bottom.
    /// </summary>
    private static readonly (LoadoutSlot Slot, string Title)[] Slots =
    [
        (LoadoutSlot.Primary, "inventory.primary"),
        (LoadoutSlot.Secondary, "inventory.secondary"),
        (LoadoutSlot.Knife, "inventory.knife"),
        (LoadoutSlot.Grenade, "inventory.grenade"),
    ];

    public static void Build(MenuParts menu, Widget page)
    {
        var rail = page.Column(Theme.Gap).Wide(ShopPage.RailWidth);
        var stack = page.Stack().Growing();
        List<(Button, Widget)> lists = [];
        // Building the dictionary also fills the list of tabs, because AddList adds to it as it
        // goes. ToDictionary runs at once, so the tabs are complete by the time Kit.Pages reads
        // them.
        page.Entity.Add(
            new Envanter
            {
                ItemTemplate = ItemCards.OwnedWeapon,
                Panels = ShopPage.GunTypes.ToDictionary(kind => kind.Type, kind => AddList(kind.Title)),
            }
        );

        var outfit = stack.Columns();
        var clothes = outfit.Column(0).Wide(OutfitWidth).List(gap: Theme.Gap, columns: 3);
        outfit.Spacer();
        outfit
            .Card(
                "shop.outfit",
                card =>
                {
                    card.Note("inventory.outfit.about");
                    card.Button("menu.shop", OpenSkins, Icons.Cart).Called("More skins");
                }
            )
            .Wide(ShopPage.SideWidth)
            .Aligned(Align.Start);
        outfit.Entity.Add(new CharacterInventory { ItemTemplate = ItemCards.OutfitItem, ListPanel = clothes.Content });
        // The outfit's tab is made here, after those of the weapons, and so stands last in the
        // rail.
        Kit.Pages([.. lists, (rail.SideTab("shop.outfit"), outfit)]);

        AddLoadout(page.Card("inventory.equipped", _ => { }).Wide(264).ShownWhile(() => !outfit.Active));
        // The backdrop belongs to the page's parent, which must exist by now. Order 0 moves it to
        // the front of the sibling order, so it is drawn behind the rest.
        page.Parent!.Backdrop().ShownWhile(() => !outfit.Active).Entity.Order = 0;

        // Makes the list and its tab together and returns the list's content, which is where the
        // rows go.
        Widget AddList(string title)
        {
            var list = stack.List(gap: ItemCards.Gap, columns: 3);
            lists.Add((rail.SideTab(title), list));
            return list.Content;
        }

        // The shop is set to its skin page first, and then the main menu switches to the shop's
        // window.
        void OpenSkins()
        {
            ShopManager.instance.MenuAc(ShopManager.SkinPage);
            menu.Frame.Manager.MenuSelect(ShopManager.instance.MenuWindow);
        }
    }

    private static void AddLoadout(Widget card)
    {
        foreach (var (slot, title) in Slots)
        {
            var box = card.Box(Theme.Raised).AsColumn(2).Padded(12).Growing();
            box.Heading(title);
            var (picture, name) = (box.Stack().Growing().Picture().At(Anchor.Fill), box.Text().Bold());
            box.Entity.Add(new SlotView(slot, picture, name));
        }
    }

    /// <summary>Shows the weapon that the current class has in a slot.</summary>
    private sealed class SlotView(LoadoutSlot slot, Picture picture, Label name) : Component
    {
        /// <summary>
        /// The weapon last drawn; null until the first one has been shown.
        /// </summary>
        private kx_GunInfo? shown;

        /// <summary>
        /// Looks up the weapon afresh each frame, so a change of class or of slot needs no event to
        /// reach the card. The picture and name are written only when the weapon differs from the
        /// last one.
        /// </summary>
        protected override void OnLateFrame()
        {
            var classes = kx_ClassManager.Instance;
            var weapon = kx_GameData.Instance.GetWeapon(classes[classes.m_Class, slot]);
            if (weapon != shown)
                (shown, picture.Texture, name.Text) = (weapon, weapon.GunIcon, weapon.Name.ToUpperInvariant());
        }
    }
}
