/*
 * Follows one player through the whole game in a single test: coins from a kill and an advert,
 * purchases, a fitted weapon and an outfit, a restart, and a match against a second device. The
 * helpers run in that order because each needs what the one before left behind: BuyFitAndDress
 * spends what EarnByAKillAndAnAdvert brought in, and PlayTeamMatch carries the result to where bob
 * can see it. The same list of fitted parts is compared in the menu, on bob's copy of ann and on
 * her own gun.
 */
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>The long road, through the real screens: from the first coin to being seen in what it bought.</summary>
public sealed class ProgressionTests : IDisposable
{
    /// <summary>
    /// These ids must belong to the wares that BuyFitAndDress buys by name, since the checks
    /// compare ids with what was bought.
    /// </summary>
    private const int Wisp = 9;
    private const int BlueShirt = 1;
    private const int BlackPants = 22;
    private const float Duel = 5;

    private readonly Playground ground = new();

    public void Dispose() => ground.Dispose();

    [Fact]
    public void What_is_earned_bought_fitted_and_worn_survives_a_restart_works_in_a_match_and_is_seen_by_others()
    {
        var (ann, bob) = (ground.Add("ann").Guest(), ground.Add("bob").Guest());
        EarnByAKillAndAnAdvert(ann, bob);
        // The balance is noted before anything is bought, so after the restart it must be lower by
        // exactly the prices of the owned wares that are sold for this coin.
        var earned = ann.Coins.DOrods;
        BuyFitAndDress(ann);

        ann.Restart();
        ann.Guest();
        // The order is that of the slots with the camouflage last, not the order in which the
        // parts are fitted.
        string[] fitted = ["Suppressor", "2× Scope", "Extended Magazine", "Woodland"];
        var outfit = Outfit.Of(BlueShirt, BlackPants);
        Assert.Equal(earned - ann.Owned.Where(ware => ware.nCoin).Sum(ware => ware.Price), ann.Coins.DOrods);
        Assert.Equal(fitted, ann.MenuWeapon.Wears());
        Assert.Equal(outfit, ann.Host.Scene.Get<CharacterEnviro>().Get<Wardrobe>().Outfit);
        ann.OpenLoadout();

        PlayTeamMatch(ann, bob);
        ann.SquareOff(bob, Duel);
        var held = SeenByOthersTests.Held(bob, ann);
        Assert.Equal((Wisp, outfit), (held.WeaponID, bob.CopyOf(ann).GetBelow<Wardrobe>().Outfit));
        Assert.Equal(fitted, held.Wears());
        Assert.Equal(fitted, ann.Gun.Get<kx_CustomizerWeapon>().Wears());

        // The full magazine is read before the first shot is fired.
        Assert.Equal(40, ann.State.Ammo);
        ann.Hold(Key.MouseRight);
        ann.Wait(0.6f);
        // While aiming, the scope needs a live camera of its own that draws into a target instead
        // of onto the screen.
        Assert.Contains(ann.Body.AllBelow<Camera>(), lens => lens is { IsLive: true, Target: not null });

        List<Sound> heard = [];
        // Listening starts before the shot, and on bob's device, so it proves what others hear:
        // the suppressed sound in place of the normal one, not on top of it.
        bob.Host.Audio.Played += heard.Add;
        ann.Mouse();
        ann.Wait(0.3f);
        Assert.Contains(Arsenal.Weapons[Wisp].Audio.Suppressed, heard);
        Assert.DoesNotContain(Arsenal.Weapons[Wisp].Audio.Fire, heard);
    }

    private static void EarnByAKillAndAnAdvert(Device ann, Device bob)
    {
        ann.QueueWithoutBots(SceneNames.FreeForAll);
        bob.QueueWithoutBots(SceneNames.FreeForAll);
        ann.Spawned();
        // A shot counts only once bob can be hurt, so the duel waits for that.
        bob.UntilVulnerable();
        ann.SquareOff(bob, Duel);
        ann.ShootDead(bob);
        bob.Spawned();
        bob.LeaveMatch();
        ann.LeaveMatch();
        var byKill = ann.Coins.DOrods;
        Assert.True(byKill > 0);

        // The advert that follows a match runs out first.
        ann.Wait(6);
        ann.Click("tab menu.missions");
        ann.Click("missions.leaderboard");
        ann.Until("ann  guest");
        ann.Key(Key.Escape);

        ann.OpenShop("shop.exchange");
        ann.Until(() => ann.Screen.Find("advert.draw")!.IsEnabled);
        ann.Click("advert.draw");
        // The advert pays only after it has run, hence the long limit. The balance after the kill
        // is the mark to beat, so the advert must pay on its own.
        ann.Until(() => Currency.DOrod.Balance > byKill, 11);
    }

    private static void BuyFitAndDress(Device ann)
    {
        ann.OpenShop("shop.weapons");
        ann.Buy("Wisp");
        ann.Click("shop.skins");
        ann.Buy("Woodland");
        ann.Click("shop.outfit");
        ann.Buy("Blue Shirt");
        ann.Buy("Black Pants");

        ann.Click("tab menu.inventory");
        ann.PressInRow("Wisp", "inventory.primary");
        // Wisp was made the primary weapon first, and its own row then opens the customizer on it.
        // Without SaveAndLeave the fitted parts would be lost.
        ann.PressInRow("Wisp", "inventory.customize");
        ann.UntilIn(SceneNames.Customizer);
        ann.Fit(kx_AttachType.Sights, "2× Scope");
        ann.Fit(kx_AttachType.Suppressers, "Suppressor");
        ann.Fit(kx_AttachType.Magazine, "Extended Magazine");
        ann.Fit(kx_AttachType.Camo, "Woodland");
        ann.SaveAndLeave();

        ann.Click("tab menu.inventory");
        ann.Click("shop.outfit");
        ann.PressInRow("Blue Shirt", "Item");
        ann.PressInRow("Black Pants", "Item");
    }

    private static void PlayTeamMatch(Device ann, Device bob)
    {
        ann.CreateRoom("den");
        // Bots are switched off before bob joins, so the two players face each other alone on
        // opposite sides.
        ann.Do(() => ann.Host.Network.Room!.Properties.Set(PropertiesKeys.WithBotsKey, false));
        bob.JoinRoom("den");
        ann.Click("side Alfa");
        bob.Click("side Bravo");
        bob.Click("ready");
        // Bob's ready needs a moment to reach ann, who made the room and starts the match.
        ann.Wait(0.4f);
        ann.Click("waiting.start");
        ann.Spawned();
        bob.Spawned();
    }
}
