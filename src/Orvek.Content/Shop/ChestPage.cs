/*
 * Lays out one chest's page and hands its widgets to a kx_ShopManager on the page's own entity,
 * which runs the opening. The widgets are built first because the component takes them in its
 * initializer, so the button handlers look the component up only when clicked. Contents and prizes
 * are two lists in the same column, and each heading is visible only while its list is active.
 */
namespace Orvek.Content;

/// <summary>A chest's page of the shop: what it holds or gave on the left, and the chest with its buttons on the right.</summary>
internal static class ChestPage
{
    private const int Columns = 3;

    public static void Build(Widget page, Chest chest, string title, Texture picture, PreviewPanel preview)
    {
        var view = page.Columns();
        var left = view.Column(Theme.Gap).Growing();
        var (holds, won) = (left.Heading("chest.contents"), left.Heading("chest.prizes").Tinted(Theme.Accent));
        var contents = left.List(ItemCards.Gap, Columns).WhenEmpty("chest.empty", Icons.Check);
        // Starts hidden, so the page opens on the chest's contents. FollowsEnd is set for this
        // list alone, as prizes are added while the player watches.
        var prizes = left.List(gap: ItemCards.Gap, columns: Columns).With(list => list.FollowsEnd = true).Hidden();
        holds.ShownWhile(() => contents.Active);
        won.ShownWhile(() => prizes.Active);

        var card = view.Card().Wide(ShopPage.SideWidth).Padded(20).AsColumn(12);
        card.Title(title).Caps(0.01f);
        card.Showcase(200, picture);
        card.Note("chest.about");
        card.Spacer();
        var status = card.Paragraph().Font(Theme.BodyText, Weight.Bold).Tinted(Theme.Accent);
        // The shop manager is not on the page yet at this point; the lookup works because it is
        // put off until the click.
        var once = Priced(card.Button("chest.openOne", () => page.Get<kx_ShopManager>().SandikAc()), chest.Price);
        var tenTimes = Priced(
            card.Button("chest.openTen", () => page.Get<kx_ShopManager>().OnDefaAc()),
            chest.PriceOfTen
        );
        var back = card.Button("chest.back", () => page.Get<kx_ShopManager>().CloseBuyPanel(), Icons.Back);

        var shop = page.Entity.Add(
            new kx_ShopManager
            {
                Chest = chest,
                ItemTemplate = ItemCards.InChest,
                PrizeTemplate = ItemCards.Prize,
                ListPanel = contents,
                ListPanel10 = prizes,
                birDefaButton = once.Filled(Theme.Accent),
                onDefaButton = tenTimes,
                listButton = back.Tall(Theme.MainButtonHeight).Hidden(),
                waitText = status,
                previewPanel = preview,
                OpeningSound = InterfaceSounds.ChestOpen,
                PrizeSound = InterfaceSounds.Reward,
            }
        );
        // A single prize gets the whole width in one column, while a run of ten goes back to three
        // columns. The prize template reads the same birDefa flag to choose its size, so the two
        // must agree.
        prizes.Following(() => shop.birDefa, (list, single) => list.Content.Columns = single ? 1 : Columns);

        // The spacer goes in after the caption and before the price, which pushes the price to the
        // far end of the button. The amount is literal text, not a text key.
        Button Priced(Button button, int price)
        {
            button.Spacer();
            button.LiteralText(chest.Currency.Amount(price)).Bold();
            return button.Tall(Theme.MainButtonHeight);
        }
    }
}
