/*
 * Builds the cards that trade one currency for the other, the two advert cards, and a row that
 * opens the saved games. Pack purchases go by index to the kx_ShopCoinPackUI passed in. Adverts
 * and saved games go to a GoogleManager created here, which needs the watch button first, so the
 * click handlers are attached after it exists.
 */
using static System.FormattableString;

namespace Orvek.Content;

/// <summary>The shop's page of ways to get coins: the exchange packs and the two adverts.</summary>
internal static class ExchangePage
{
    public static void Build(MenuParts menu, Widget page, kx_ShopCoinPackUI buttons)
    {
        var column = page.Column(Theme.Gap);
        column.Heading("exchange.packs");
        // The grid has as many columns as there are packs, which keeps them all in one row.
        var packs = column.Grid(ShopManager.Packs.Count, ItemCards.Gap);
        // The index picks the picture, names the button and tells BuyNcoin which pack is meant, so
        // ShopPictures.Heaps needs an entry for each pack in the same order. Both loop variables
        // are new in each round, so every handler keeps its own index.
        foreach (var (index, pack) in ShopManager.Packs.Index())
        {
            var card = packs.Card().AsColumn(12);
            card.Showcase(168, ShopPictures.Heaps[index]);
            card.Title(Words.Literal(Currency.DOrod.Amount(pack.Received))).Centred();
            // The title above shows what is received in DOrod, and this button shows what is paid
            // in OCoin. The invariant name, such as "pack 0", does not vary with the player's
            // culture.
            card.Button(Words.Literal(Currency.OCoin.Amount(pack.Paid)), () => buttons.BuyNcoin(index), Icons.Exchange)
                .Called(Invariant($"pack {index}"))
                .Caption.Tinted(Theme.Accent)
                .UpperCase = false;
        }

        column.Heading("exchange.adverts").Spaced(new Edges(Top: Theme.Padding));
        // The condition sits on the grid, so both advert buttons become usable together once the
        // adverts are ready.
        var adverts = column.Grid(2, ItemCards.Gap).UsableWhile(() => GameHost.Current.Get<Adverts>().IsReady);
        var watch = AddAdvert(adverts, Currency.OCoin.Amount(GoogleManager.OcoinReward), Theme.Accent, "advert.watch");
        var draw = AddAdvert(adverts, Currency.DOrod.Amount(GoogleManager.DrawReward), Theme.Silver, "advert.draw");
        var manager = menu
            .Scene.Create("Game services")
            .Add(
                new GoogleManager
                {
                    rewardedButton = watch,
                    countdownText = watch.Figure(),
                    rewardedText = column.Text().Bold().Tinted(Theme.Accent).Tall(Theme.SmallControlHeight),
                    resolveConflictsManually = true,
                    RewardSound = InterfaceSounds.Coins,
                }
            );
        // The buttons were made without a handler, because the manager that answers them takes one
        // of them in its initializer.
        watch.Clicked += manager.ShowRewardedVideo;
        draw.Clicked += manager.CekilisRewarded;

        column.Spacer();
        var cloud = column.Card().AsRow(Theme.Padding).Padded((Theme.Padding, 12));
        cloud.Icon(Icons.Globe, 22).Tinted(Theme.Quiet);
        cloud.Note("saves.about").Growing();
        cloud.Button("saves.title", manager.ShowSavedGamesUI).Small();
    }

    /// <summary>
    /// Returns only the button, since the caller has still to attach the click and, for one advert,
    /// a countdown figure.
    /// </summary>
    private static Button AddAdvert(Widget grid, string reward, Color color, string caption)
    {
        var card = grid.Card().AsRow(Theme.Padding);
        card.Icon(Icons.Coins, 44).Tinted(color);
        var words = card.Column(2).Growing();
        words.Title(Words.Literal("+" + reward));
        words.Note("advert.about");
        return card.Button(caption, icon: Icons.Video).Filled(color);
    }
}
