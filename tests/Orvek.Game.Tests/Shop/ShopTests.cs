/*
 * Checks that coins leave a balance only in exchange for items, whatever interrupts the sale. Most
 * tests give a device an exact number of coins, press the buttons a player would, and compare
 * balance and owned items before and after. Some call the shop directly, to change something in
 * the very frame of a purchase, before its write to disk has settled. Drop followed by Restart
 * stands for a power cut, which shows what had been saved by then. The last test takes random
 * steps and holds each one to the same account.
 */
namespace Orvek.Game.Tests;

public sealed class ShopTests
{
    [Fact]
    public void A_weapon_is_refused_then_bought_once_equipped_and_kept_through_a_power_cut()
    {
        using var ground = new Playground();
        // One coin short of the price of 600, to test the limit itself.
        var ann = ground.Add("ann").Earn(599).Guest();
        ann.Click("tab menu.inventory");
        ann.PressInRow("Korvat 62", "inventory.primary");
        // The weapon is not owned yet, so pressing its button must leave the first one equipped.
        Assert.Equal(0, ann.Read(() => kx_ClassManager.Instance.PrimaryAssault));

        ann.OpenShop("shop.weapons");
        ann.PressInRow("Korvat 62", "Item");
        Assert.True(ann.Screen.Shows("600 D-Orod") && ann.Screen.Shows("0.115"));
        ann.Click("shop.buy");
        ann.Click("Confirm");
        ann.Until("You need 600 D-Orod and have 599.");
        ann.Click("kit.close");

        // 599 and 601 make 1200, and one purchase leaves 600. The call that follows asks for the
        // same ware again and must not charge a second time.
        ann.Earn(601).Buy("Korvat 62");
        ann.Do(() => TestShop.Instance.BuyCurrent());
        Assert.Equal((600, 0), ann.Coins);
        Assert.False(ann.Screen.Shows("KORVAT 62"));

        ann.Drop();
        ann.Restart();
        ann.Guest().Click("tab menu.inventory");
        ann.PressInRow("Korvat 62", "inventory.primary");
        Assert.Equal(7, ann.Read(() => kx_ClassManager.Instance.PrimaryAssault));
        Assert.True(ann.Screen.Shows("Customize"));
        // The offer to customize is gone again within about 10 seconds of equipping.
        ann.Wait(10.1f);
        Assert.False(ann.Screen.Shows("Customize"));
        Assert.Equal((600, 0), ann.Coins);
    }

    [Theory]
    [InlineData("scene")]
    [InlineData("lobby")]
    [InlineData("keeper")]
    public void A_purchase_on_a_full_disk_is_taken_back_once_even_when_the_menu_goes_before_its_write_settles(
        string going
    )
    {
        var disk = new MemoryPreferenceStore();
        using var ground = new Playground();
        var ann = ground.Add("ann", options: new HostOptions { PreferenceStore = disk }).Earn(1000).Guest();
        disk.IsFull = true;
        // Earned when the disk is already full, so the purchase has to be taken back to 1001 and
        // not to the 1000 from before.
        ann.Earn(1).Wait(0.1f);
        var (coins, owned) = (ann.Coins, ann.Owned.Count);

        // A queue's match starts in the very frame of the purchase, or a part of the menu alone is switched off.
        ann.Do(() =>
        {
            var korvat = Ownership.WaresOf(kx_GameData.Instance).Single(ware => ware.Name == "Korvat 62");
            // The callback is for a sale that has settled; here the write must fail, so being
            // called at all is an error.
            ShopManager.instance.Sell(korvat, () => throw new InvalidOperationException("told of as bought"));
            switch (going)
            {
                case "scene":
                    ann.Host.LoadScene(SceneNames.Customizer);
                    break;
                case "lobby":
                    kx_Lobby.Instance.Enabled = false;
                    break;
                default:
                    ann.Host.Scene.Get<Safekeeping>().Enabled = false;
                    break;
            }
        });
        // Loading the scene may take longer than the purchase's frame, so the test waits until the
        // menu is really gone.
        if (going == "scene")
            ann.Until(() => ann.Read(() => ann.Host.Scene.Name) == SceneNames.Customizer);
        ann.Wait(1);

        Assert.Equal((coins, owned), (ann.Coins, ann.Owned.Count));
    }

    [Theory]
    [InlineData(false, "off")]
    [InlineData(false, "off and on")]
    [InlineData(false, "off, away and back")]
    [InlineData(false, "off, away and back, on")]
    [InlineData(false, "away and back")]
    [InlineData(true, "off")]
    [InlineData(true, "off and on")]
    [InlineData(true, "off, away and back")]
    [InlineData(true, "off, away and back, on")]
    [InlineData(true, "away and back")]
    public void A_purchase_is_settled_once_when_the_safekeeping_is_switched_off_in_its_frame_and_the_menu_stays(
        bool failing,
        string switches
    )
    {
        var disk = new MemoryPreferenceStore();
        using var ground = new Playground();
        var ann = ground.Add("ann", options: new HostOptions { PreferenceStore = disk }).Earn(1000).Guest();
        ann.Wait(0.1f);
        var (coins, owned) = (ann.Coins, ann.Owned.Count);
        // Counts how often the buyer is told of the sale: it must be once if the write succeeds
        // and not at all if it fails.
        var told = 0;

        // The disk fails after the switch, so that nothing but the write's own word can say how it fared.
        ann.Do(() =>
        {
            var korvat = Ownership.WaresOf(kx_GameData.Instance).Single(ware => ware.Name == "Korvat 62");
            ShopManager.instance.Sell(korvat, () => told++);
            var keeper = ann.Host.Scene.Get<Safekeeping>();
            // Only the cases that start with "off" switch the component itself; "away and back"
            // leaves it enabled and switches just its object.
            var isOwn = switches.StartsWith("off");
            keeper.Enabled = !isOwn;
            if (switches.Contains("away"))
            {
                // Its object is switched off and on, which stops its waits, while it is off or on.
                keeper.Entity.Active = false;
                keeper.Entity.Active = true;
            }
            // The last word decides the final state. "off, away and back" ends with the component
            // off, and the same with ", on" ends with it enabled.
            keeper.Enabled = !isOwn || switches.EndsWith("on");
            disk.IsFull = failing;
        });
        ann.Wait(1);

        if (failing)
        {
            Assert.Equal((0, coins, owned), (told, ann.Coins, ann.Owned.Count));
            Assert.True(ann.Screen.Shows("Not bought"));
        }
        else
        {
            // The weapon costs 600, so 1000 become 400, with one more item owned and one call to
            // the buyer.
            Assert.Equal((1, (coins.Item1 - 600, coins.Item2), owned + 1), (told, ann.Coins, ann.Owned.Count));
            Assert.False(ann.Screen.Shows("Not bought"));
        }
    }

    [Fact]
    public void A_chest_opened_while_the_safekeeping_is_switched_off_and_on_opens_again_afterwards()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Earn(9000).Guest();
        ann.OpenShop("chest.silver");
        // Opens the chest directly, so that the opening and both switches fall in a single frame.
        void Open() => ann.Host.Scene.All<kx_ShopManager>().First(chest => chest.IsLive).SandikAc();
        ann.Do(() =>
        {
            Open();
            var keeper = ann.Host.Scene.Get<Safekeeping>();
            keeper.Enabled = false;
            keeper.Enabled = true;
        });
        ann.Wait(1);
        var paid = ann.Coins;
        // Proves that the first opening was charged; without that, the second comparison would say
        // nothing about opening again.
        Assert.NotEqual((9000, 0), paid);

        ann.Do(Open);
        ann.Wait(1);
        // A chest that still took itself to be busy with the first opening would leave the balance
        // as it was.
        Assert.NotEqual(paid, ann.Coins);
    }

    [Fact]
    public void Skins_unlock_their_camouflage_and_clothes_go_on_and_come_off()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann", touch: true).Earn(690).Guest();
        ann.OpenShop("shop.skins");
        ann.Buy("Woodland");
        ann.Buy("Tiger");
        ann.Click("shop.outfit");
        ann.Buy("Red Mask");
        // The purchases use up the 690 to the last coin.
        Assert.Equal((0, 0), ann.Coins);
        Assert.Equal(
            (true, false),
            ann.Read(() => (Ownership.OwnsCamouflage("Woodland"), Ownership.OwnsCamouflage("Tiger")))
        );

        ann.Click("tab menu.inventory");
        ann.Click("shop.outfit");
        ann.PressInRow("Red Mask", "Item");
        // Clothes that are worn have a key in the preferences: putting the mask on sets it, and
        // taking it off removes it.
        Assert.True(ann.Host.Prefs.Has("Mask_red"));
        ann.PressInRow("Red Mask", "Take off");
        Assert.False(ann.Host.Prefs.Has("Mask_red"));
    }

    /// <summary>
    /// Pack 0 costs 500 and is refused at exactly 500, while 501 leaves 1. Pack 3 takes 3500 of the
    /// 4000 and gives 75500.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0, 500)]
    [InlineData(0, 501, 10000, 1)]
    [InlineData(3, 4000, 75500, 500)]
    public void An_exchange_needs_more_than_its_price(int pack, int before, int dOrods, int oCoins)
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Earn(0, before).Guest();
        ann.OpenShop("shop.exchange");
        ann.Click($"pack {pack}");
        Assert.Equal((dOrods, oCoins), ann.Coins);
        // A refused exchange leaves no D-Orods, so an expected 0 also marks the case in which the
        // message must show.
        Assert.Equal(dOrods == 0, ann.Screen.Shows("Not enough coins"));
    }

    /// <summary>
    /// Gold costs 200 O-coins and silver 500 D-Orods. Unlike an exchange, a chest opens for exactly
    /// its price.
    /// </summary>
    [Theory]
    [InlineData("chest.gold", 0, 199)]
    [InlineData("chest.gold", 0, 200)]
    [InlineData("chest.silver", 499, 0)]
    [InlineData("chest.silver", 500, 0)]
    public void A_chest_opens_for_exactly_its_price_and_for_one_coin_less_charges_nothing(
        string chest,
        int dOrods,
        int oCoins
    )
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Earn(dOrods, oCoins).Guest();
        var owned = ann.Owned.Count;
        ann.OpenShop(chest);
        ann.Click("chest.openOne");
        ann.Wait(0.5f);

        // One of the two balances is zero in each case, so the sum is the balance that pays: 200
        // and 500 open a chest, 199 and 499 do not.
        var opens = dOrods + oCoins is 200 or 500;
        Assert.Equal(opens ? (0, 0) : (dOrods, oCoins), ann.Coins);
        Assert.Equal(owned + (opens ? 1 : 0), ann.Owned.Count);
        Assert.Equal(!opens, ann.Screen.Shows("Not enough coins"));
        Assert.Equal(opens, ann.Screen.Shows("You won"));
    }

    [Fact]
    public void Ten_draws_are_paid_once_and_all_kept_if_the_game_ends_while_they_are_shown()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Earn(9000).Guest();
        var issued = ann.Owned.Count;
        ann.OpenShop("chest.silver");
        ann.Click("chest.openTen");
        // Read straight after the click, since the whole price must be taken before the first draw
        // is shown.
        var paid = ann.Coins;
        // A second click while the draws are being shown must not pay again; the balance after the
        // restart would give it away.
        ann.Click("chest.openTen");
        ann.Wait(2.2f);
        Assert.True(ann.Screen.Shows("Please wait..."));
        // Two draws are on show at this point, yet the restart below must find all that were won.
        Assert.Equal(2, ann.Host.Scene.All<kx_ShopItemUI>().Count(row => row.IsLive));

        ann.Drop();
        ann.Restart();
        var won = ann.Owned.Count - issued;
        // Fewer than ten new items may come of ten draws, and each new one costs 450: with 8 won,
        // 9000 go down to 5400.
        Assert.InRange(won, 7, 10);
        Assert.Equal((9000 - 450 * won, 0), paid);
        Assert.Equal(paid, ann.Coins);
    }

    [Fact]
    public void A_chest_that_holds_only_weapons_gives_one_and_charges_for_nothing_else()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Earn(0, 1000);
        // With all the skins granted beforehand, weapons are all that is left to win.
        ann.Do(() => Ownership.WaresOf(kx_GameData.Instance).OfType<SkinInfo>().ToList().ForEach(Ownership.Grant));
        var before = ann.Guest().Owned;
        ann.OpenShop("chest.gold");
        // Each round either leaves the prize on show or opens the chest again, so the chest is
        // tried many times after its weapon is won.
        for (var opening = 0; opening < 40; opening++)
        {
            ann.Click(ann.Screen.Shows("You won") ? "chest.back" : "chest.openOne");
            ann.Wait(0);
        }

        Assert.True(Assert.Single(ann.Owned.Except(before)) is kx_GunInfo { goldSandik: true });
        // One opening cost 200 and left 800; those that had nothing more to give must be free.
        Assert.Equal((0, 800), ann.Coins);
        Assert.True(ann.Screen.Shows("nothing was charged"));
    }

    [Fact]
    public void Adverts_pay_only_when_watched_to_the_end_and_the_button_then_rests()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        ann.OpenShop("shop.exchange");
        ann.Click("advert.draw");
        // Just short of the advert's 10 seconds, so that the skip comes before the reward is due.
        ann.Wait(9);
        ann.Click("advert.skip");
        ann.Until("Rewarded ad was skipped");
        Assert.Equal((0, 0), ann.Coins);

        // The skipped draw is still owed.
        foreach (var coins in ((int, int)[])[(500, 0), (500, 50)])
        {
            ann.Wait(2.1f);
            ann.Click("advert.watch");
            ann.Wait(10.1f);
            Assert.Equal(coins, ann.Coins);
        }

        var button = ann.Read(() => GoogleManager.instance.rewardedButton);
        // The rest lasts 60 seconds: after 59 the countdown still shows 01, and one more second
        // frees the button.
        ann.Wait(59);
        Assert.False(button.Interactable);
        Assert.Equal("01", ann.Read(() => GoogleManager.instance.countdownText.Text));
        ann.Wait(1);
        Assert.True(button.Interactable);
    }

    /// <summary>
    /// The seed feeds the dice that choose the steps, and it is the test's argument, so a failure
    /// names the run to repeat.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Whatever_the_player_does_and_however_the_game_ends_coins_go_only_for_items(int seed)
    {
        using var ground = new Playground();
        var (ann, dice) = (ground.Add("ann").Earn(7000, 3300).Guest(), new Dice(seed));
        for (var step = 0; step < 60; step++)
        {
            // Names are noted before the step, because a restart may build the wares anew and they
            // could not then be compared as objects.
            var (coins, owned) = (ann.Coins, ann.Owned.ConvertAll(ware => ware.Name));
            // The act returns a function instead of a price, since what a step costs depends on
            // what was won, and that is known only after the wait.
            var cost = Act();
            ann.Wait(dice.Between(0.1f, 2));
            var won = ann.Owned.FindAll(ware => !owned.Contains(ware.Name));
            var (dOrods, oCoins) = cost(won);
            Assert.Equal((coins.DOrods - dOrods, coins.OCoins - oCoins), ann.Coins);
            Assert.True(ann.Coins is (>= 0, >= 0));
            // With new items counted by name, this also fails if an owned item was lost or one
            // came twice.
            Assert.Equal(owned.Count + won.Count, ann.Owned.Count);
        }

        // Does something, and says what it may cost, given what came of it.
        Func<List<IWare>, (int, int)> Act()
        {
            switch (dice.Whole(6))
            {
                case 0:
                    // Half of the endings are power cuts and half plain restarts; neither may cost
                    // a coin or an item.
                    if (dice.Chance(0.5f))
                        ann.Drop();
                    ann.Restart();
                    ann.Guest().Wait(dice.Between(0, 12));
                    return _ => (0, 0);
                case 1:
                    // Decided before the press, as the exchange changes the balance it depends on.
                    // A negative cost is a gain: 500 O-coins go and 10000 D-Orods come.
                    var exchanges = ann.Coins.OCoins > 500;
                    Press("shop.exchange", "pack 0");
                    return _ => exchanges ? (-10000, 500) : (0, 0);
                case 2:
                    var (isGold, ten) = (dice.Chance(0.5f), dice.Chance(0.4f));
                    Press(isGold ? "chest.gold" : "chest.silver", ten ? "chest.openTen" : "chest.openOne");
                    // The price is for each item won, and is lower in a draw of ten: 180 instead
                    // of 200, or 450 instead of 500. With nothing won the cost is zero.
                    return won => isGold ? (0, won.Count * (ten ? 180 : 200)) : (won.Count * (ten ? 450 : 500), 0);
                default:
                    ann.OpenShop(dice.Chance(0.5f) ? "shop.weapons" : "shop.skins");
                    // A page may have no rows left to buy from, and then the step does nothing and
                    // costs nothing.
                    if (ann.Host.Scene.All<kx_ShopItemUI>().Where(row => row.IsLive).ToList() is [_, ..] rows)
                        ann.Buy(dice.Pick(rows).Name);
                    // A purchase refused for want of coins wins nothing, so both sums are zero and
                    // no case of its own is needed.
                    return won =>
                        (won.Sum(ware => ware.nCoin ? ware.Price : 0), won.Sum(ware => ware.oCoin ? ware.Price : 0));
            }
        }

        void Press(string page, string button)
        {
            ann.OpenShop(page);
            // A prize from an earlier step may still be on show; its back button is then pressed
            // instead, and the step wins and costs nothing.
            ann.Click(ann.Screen.PointToClick(ann.Screen.Find("chest.back") ?? ann.Screen.Find(button)!)!.Value);
            // Closes the refusal, which would otherwise lie over the buttons that the next step
            // needs.
            if (ann.Screen.Shows("Not enough coins"))
                ann.Click("kit.close");
        }
    }
}
