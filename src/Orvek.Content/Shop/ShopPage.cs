/*
 * Builds the shop's five pages with a tab for each, their windows and the wallet, and joins them
 * in one ShopManager. Tabs, pages and the manager share the index given by the order of Pages: a
 * tab calls MenuAc with its index and is marked while its page is active. Weapons and skins each
 * get a shop component on their page, while the chests and the exchange are built by their own
 * classes. The ShopManager is created near the end because its initializer takes the results of
 * nearly all the earlier steps.
 */
namespace Orvek.Content;

/// <summary>The main menu's shop: weapons, skins, the two chests and the exchange.</summary>
public static class ShopPage
{
    internal const float RailWidth = 184;
    internal const float SideWidth = 320;

    /// <summary>
    /// The order here is the order of the tabs, both for skins in this shop and for weapons in the
    /// inventory.
    /// </summary>
    internal static readonly (GunType Type, string Title)[] GunTypes =
    [
        (GunType.Machinegun, "shop.machineGuns"),
        (GunType.Sniper, "shop.snipers"),
        (GunType.Shotgun, "shop.shotguns"),
        (GunType.Pistol, "shop.pistols"),
        (GunType.Knife, "shop.knives"),
        (GunType.Grenade, "shop.grenades"),
    ];

    /// <summary>
    /// The position is the page's index throughout: 0 and 1 are weapons and skins, and 2 and 3 the
    /// gold and silver chests. ShopManager.ExchangePage has to match the last one, so moving an
    /// entry means changing the calls in Build too.
    /// </summary>
    private static readonly string[] Pages =
    [
        "shop.weapons",
        "shop.skins",
        "chest.gold",
        "chest.silver",
        "shop.exchange",
    ];
    private static readonly string[] Figures = ["shop.damage", "shop.fireRate", "shop.accuracy", "shop.weight"];

    public static kx_ShopData Settings() => new() { categorys = [new("shop.weapons", ShopItemType.Weapon)] };

    public static void Build(MenuParts menu, Widget page)
    {
        var layer = menu.Frame.Windows;
        var rail = page.Column(Theme.Gap).Wide(RailWidth);
        var stack = page.Stack().Growing();
        // ToList builds the pages once and at once. Left lazy, each later pass over the sequence
        // would add another set of tabs and pages.
        var pages = Pages.Select((title, index) => AddPage(rail, stack, title, index)).ToList();
        rail.Spacer();
        var wallet = rail.Card("shop.wallet", _ => { }).Padded(12);

        var (weapons, shopView) = AddWeapons(pages[0], layer);
        var (skins, skinView) = AddSkins(pages[1], layer);
        // Both chests share this one window, which is also why it appears just once in the
        // manager's list.
        var chestPreview = ShopDialogs.Preview(layer, sells: false);
        ChestPage.Build(pages[2], Chest.Gold, Pages[2], ShopPictures.GoldChest, chestPreview);
        ChestPage.Build(pages[3], Chest.Silver, Pages[3], ShopPictures.SilverChest, chestPreview);
        // Created before the exchange page and the no-coins window, as both take it: one to buy
        // packs, the other to close.
        var packs = page.Entity.Add(new kx_ShopCoinPackUI());
        ExchangePage.Build(menu, pages[ShopManager.ExchangePage], packs);
        // MenuWindow is found by searching the menu's objects for the page's parent, so the page
        // must already be registered there; otherwise IndexOf gives -1.
        menu.Scene.Create("Shop")
            .Add(
                new ShopManager
                {
                    MenuWindow = menu.Frame.Manager.menuObjects.IndexOf(page.Parent!),
                    menuList = pages,
                    buyMenuList = [weapons.BuyWindow, skins.previewPanel.Get<Widget>(), chestPreview.Get<Widget>()],
                    Confirmation = weapons.PurchaseAnimationUI,
                    shopView = shopView,
                    SkinshopView = skinView,
                    nCoinText = AddBalance(wallet, Theme.Silver),
                    oCoinText = AddBalance(wallet, Theme.Accent),
                    NoCoinsWindow = ShopDialogs.NoCoins(layer, packs.CloseWindow),
                    NotKeptWindow = ShopDialogs.NotKept(layer),
                    PurchaseSound = InterfaceSounds.Purchase,
                    RefusalSound = InterfaceSounds.Refuse,
                }
            );
        wallet.Button("shop.getCoins", menu.Lobby.ShowBuyCoins).Called("Wallet").Small().Padded((4, 0));
    }

    /// <summary>
    /// Children stand side by side from the left and are stretched to the full height.
    /// </summary>
    internal static Widget Columns(this Widget parent) =>
        parent.Row(Theme.Margin).Justified(Align.Start, across: Align.Stretch);

    /// <summary>
    /// The page starts hidden and is shown through MenuAc. The tab reads the page's state, so it is
    /// marked correctly even when other code changes the page.
    /// </summary>
    private static Widget AddPage(Widget rail, Widget stack, string title, int index)
    {
        var page = stack.Stack().Called($"{title} page").Hidden();
        rail.SideTab(title, () => ShopManager.instance.MenuAc(index)).ChosenWhile(() => page.Active);
        return page;
    }

    private static Label AddBalance(Widget wallet, Color color) =>
        wallet.Row(Theme.Gap, row => row.Icon(Icons.Coin, 16).Tinted(color)).Text().Font(14, Weight.Bold).Growing();

    private static (TestShop Shop, Widget View) AddWeapons(Widget page, Widget layer)
    {
        var view = page.Columns();
        var list = view.List(ItemCards.Gap, columns: 3).WhenEmpty("shop.soldOut", Icons.Check);
        var side = view.Column(ItemCards.Gap).Wide(SideWidth);
        var categories = side.DropDown(index => TestShop.Instance.ChangeCategory(index)).Called("Category");
        var card = side.Card().Padded(20).AsColumn(14).Growing();
        var (name, picture) = (card.Title(), card.Showcase(160));
        // The bars follow the order of Figures, and TestShop receives them in that order with no
        // names attached.
        var bars = Figures.Select(figure => card.StatBar(figure)).Select(stat => (stat.Bar, stat.Value)).ToList();
        card.Spacer();
        var price = card.Subtitle();
        card.MainButton("shop.buy", () => TestShop.Instance.ShowCurrentPreview());

        // Both windows are made before the shop component, which takes the window and the details
        // of each.
        var (buy, bought) = (ShopDialogs.BuyWeapon(layer), ShopDialogs.WeaponBought(layer));
        var shop = page.Entity.Add(
            new TestShop
            {
                ItemTemplate = ItemCards.Weapon,
                ListPanel = list.Content,
                catDropDown = categories,
                Details = new ItemPreview(name, picture, price) { Bars = bars },
                BuyWindow = buy.Window,
                BuyDetails = buy.Details,
                PurchaseAnimationUI = bought.Window,
                Confirmation = bought.Details,
            }
        );
        // The side card stays hidden while no weapon is chosen for preview, so empty figures and a
        // price without an item are not seen.
        card.ShownWhile(() => shop.infoPreviewData is not null);
        return (shop, view);
    }

    private static (SkinShop Shop, Widget View) AddSkins(Widget page, Widget layer)
    {
        var view = page.Column(Theme.Padding);
        var tabs = view.Tabs(_ => { });
        var stack = view.Stack().Growing();
        List<(Button Tab, Widget Page)> lists = [];
        // The initializer runs from top to bottom, so the gun lists are added before the outfit
        // list. That puts the outfit last among the tabs, which the note below depends on.
        var shop = page.Entity.Add(
            new SkinShop
            {
                ItemTemplate = ItemCards.Skin,
                GunListPanels = GunTypes
                    .Where(kind => kind.Type != GunType.Grenade)
                    .ToDictionary(kind => kind.Type, kind => AddList(kind.Title, 3)),
                characterListPanel = AddList("shop.outfit", 4),
                previewPanel = ShopDialogs.Preview(layer, sells: true),
            }
        );
        Kit.Pages([.. lists]);
        // The last entry is the outfit, so the note on camouflage shows for every gun type and
        // disappears there.
        view.Note("shop.camouflage.about").ShownWhile(() => !lists[^1].Page.Active);
        return (shop, view);

        // Adds the tab and list pair to lists as a side effect, and returns the content that
        // SkinShop fills with rows.
        Widget AddList(string title, int columns)
        {
            var list = stack.List(ItemCards.Gap, columns).WhenEmpty("shop.soldOut", Icons.Check);
            lists.Add((tabs.Tab(title), list));
            return list.Content;
        }
    }
}
