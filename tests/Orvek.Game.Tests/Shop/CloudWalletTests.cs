/*
 * Checks that coin balances survive the trip between a device and their copies in the cloud,
 * through dead lines, restarts, changes of account and a full disk. A test changes a balance, lets
 * enough time pass for pulls and pushes, and then compares what the device holds with what Copy
 * reads from the cloud. The larger readable copy wins, yet coins that were spent must not return
 * by that rule. Finish runs a saved game's routine to its end on a device, which the tests also
 * use to plant copies before signing in. The last two tests cover the saved games picker, and the
 * leaderboard and achievements.
 */
namespace Orvek.Game.Tests;

public sealed class CloudWalletTests
{
    /// <summary>
    /// How long to wait after signing in before a balance from the cloud can be relied on. Tests
    /// that go on to read the cloud with Copy wait 5 longer, so that a push can follow the pulls.
    /// </summary>
    private const float BothPulls = 12;

    [Fact]
    public void A_second_device_recovers_both_balances_and_keeps_what_it_earned_meanwhile()
    {
        using var ground = new Playground();
        // Pack 0 turns 500 O-coins into 10000 D-Orods, so 200 and 700 become 10200 and 200. The
        // second device earns 50 before its pulls are done, and they must be added to the 200 it
        // recovers, which makes 250. The guest on a third device must get nothing of this.
        var ann = ground.Add("ann").Earn(200, 700).SignUp();
        ann.OpenShop("shop.exchange");
        ann.Click("pack 0");
        ann.Wait(BothPulls + 5);
        ann.Quit();

        var (second, guest) = (ground.Add("second"), ground.Add("guest").Guest());
        second.LogIn("ann");
        second.UntilInLobby();
        second.Do(() => kx_Lobby.Instance.ChangeBalance(Currency.OCoin, 50));
        second.Wait(BothPulls + 5);
        Assert.Equal((10200, 250), second.Coins);
        Assert.True(second.Screen.Shows("10200"));
        Assert.Equal(250, SavedCoinData.Decode(Copy(second, Currency.OCoin).Data));
        Assert.Equal((0, 0), guest.Coins);
    }

    /// <summary>
    /// The device holds 900. 1200 is larger and readable, so it is adopted; 75 is smaller, and the
    /// others are cut short, too large for an int, or an array where an object is expected, so 900
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("""{"demoInt":1200,"pInt":0,"largeData":[170]}""", 1200)]
    [InlineData("""{"demoInt":75}""", 900)]
    [InlineData("""{"demoInt":1200""", 900)]
    [InlineData("""{"demoInt":99999999999}""", 900)]
    [InlineData("[1200]", 900)]
    public void Only_a_larger_and_readable_copy_is_adopted(string copy, int balance)
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Earn(900);
        // Planted before the guest signs in, so that the first pull already finds it.
        Finish(ann, new SavedGame(Currency.DOrod.CloudName).Write(copy));
        ann.Guest().Wait(BothPulls);
        Assert.Equal(balance, ann.Coins.DOrods);
    }

    /// <summary>
    /// From 1000, the balance must end at 700 or 1050 in both cases. Counting the change twice
    /// would give 400 or 1100, and losing it would leave 1000.
    /// </summary>
    [Theory]
    [InlineData(-300, false)]
    [InlineData(-300, true)]
    [InlineData(50, false)]
    [InlineData(50, true)]
    public void A_change_counts_once_whether_or_not_its_push_arrived(int change, bool arrives)
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        ann.Do(() => kx_Lobby.Instance.ChangeBalance(Currency.DOrod, 1000));
        ann.Wait(BothPulls);

        // Returning null lets an order go its usual way. A save is either dropped or handed to the
        // server by hand, but the device hears of a dead line both times and cannot tell which it
        // was.
        ann.Web.Intercept = order =>
        {
            if (order.Address != GameServicePaths.WriteSave)
                return null;
            if (arrives)
                ground.Server.Backend.Answer(order, ann.Web.Address);
            return WebReply.None("The line went dead.");
        };
        ann.Do(() => kx_Lobby.Instance.ChangeBalance(Currency.DOrod, change));
        // Restarting before the failure is logged would test an unfinished push instead of a
        // failed one.
        ann.Until("Save game data failed with error: The line went dead.");
        ann.Restart();
        ann.Guest().Wait(BothPulls);
        Assert.Equal(1000 + change, ann.Coins.DOrods);
    }

    [Fact]
    public void Coins_spent_under_an_account_do_not_come_back_from_the_guests_copy()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        ann.Do(() => kx_Lobby.Instance.ChangeBalance(Currency.DOrod, 1000));
        ann.Wait(BothPulls);
        ann.Restart();
        // The weapon costs 600, so 400 are left on the device while the guest's copy still says
        // 1000. That copy is the larger one and must not win when the guest returns.
        ann.SignUp().OpenShop("shop.weapons");
        ann.Buy("Korvat 62");
        ann.Wait(BothPulls);
        ann.Restart();
        ann.Guest().Wait(BothPulls);
        Assert.Equal(400, ann.Coins.DOrods);
    }

    [Theory]
    [InlineData(299, 300)]
    [InlineData(300, 299)]
    public void Of_two_conflicting_copies_the_larger_stays(int first, int second)
    {
        using var ground = new Playground();
        var ann = ground.Add("ann");
        // The two copies are written one after the other without opening the first, which is what
        // sets them at odds.
        Finish(ann, new SavedGame(Currency.DOrod.CloudName).Write(SavedCoinData.Encode(first)));
        Finish(ann, new SavedGame(Currency.DOrod.CloudName).Write(SavedCoinData.Encode(second)));
        ann.Guest().Wait(BothPulls);
        Assert.Equal(300, ann.Coins.DOrods);
        // The balance alone would not show that a conflict arose; the logged pair proves it, with
        // the first copy as base and the second as remote.
        Assert.Contains(ann.Log, line => line.Text == $"Base value {first}; Remote value {second}");
    }

    [Fact]
    public void Coming_back_from_a_match_shows_an_advert_and_pushes_what_was_earned()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        ann.QueueWithoutBots(SceneNames.FreeForAll);
        ann.Spawned();
        ann.Earn(35, 7).LeaveMatch();
        ann.Until("In the shop");
        Assert.Empty(ann.Misprints());
        ann.Wait(BothPulls + 5);
        // Exactly one advert may run on the way back, and both balances must reach the cloud in
        // spite of it.
        Assert.Single(ann.Log, line => line.Text == "Interstitial ad has been closed.");
        Assert.Equal(35, SavedCoinData.Decode(Copy(ann, Currency.DOrod).Data));
        Assert.Equal(7, SavedCoinData.Decode(Copy(ann, Currency.OCoin).Data));
    }

    [Fact]
    public void Deleting_one_copy_leaves_the_other_and_both_balances()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        ann.Do(() => kx_Lobby.Instance.ChangeBalance(Currency.DOrod, 30));
        ann.Do(() => kx_Lobby.Instance.ChangeBalance(Currency.OCoin, 4));
        ann.Wait(BothPulls + 5);
        ann.Do(() => GoogleManager.instance.DeleteOSavedGame());
        ann.Wait(4);
        Assert.Equal("", Copy(ann, Currency.OCoin).Data);
        Assert.Equal(30, SavedCoinData.Decode(Copy(ann, Currency.DOrod).Data));
        // A deletion in the cloud must not reach the device: it still has its 4 O-coins, although
        // their copy is gone.
        Assert.Equal((30, 4), ann.Coins);
    }

    [Fact]
    public void On_a_full_disk_nothing_is_called_bought_and_neither_the_cloud_nor_a_restart_loses_a_coin()
    {
        // The test keeps hold of the store so that it can fill and empty the disk while the game
        // runs, and what was written to it outlasts the restarts.
        var disk = new MemoryPreferenceStore();
        using var ground = new Playground();
        var ann = ground.Add("ann", options: new HostOptions { PreferenceStore = disk }).Guest();
        ann.Do(() => kx_Lobby.Instance.ChangeBalance(Currency.DOrod, 1000));
        ann.Do(() => kx_Lobby.Instance.ChangeBalance(Currency.OCoin, 1000));
        ann.Wait(BothPulls + 5);
        var owned = ann.Owned.Count;

        disk.IsFull = true;
        ann.OpenShop("shop.weapons");
        ann.PressInRow("Korvat 62", "Buy");
        ann.Click("Confirm");
        ann.Until("Not bought");
        Assert.True(ann.Screen.Shows("so it was not made and nothing was charged"));
        Assert.True(ann.Screen.Shows("Your progress cannot be saved"));
        ann.Click("kit.ok");
        ann.OpenShop("shop.skins");
        ann.PressInRow("Woodland", "Buy");
        ann.Click("Confirm");
        ann.Until("Not bought");
        ann.Click("kit.ok");
        // Chests and exchanges are sold from other pages than weapons and skins, but must be
        // refused in the same way.
        foreach (
            var (page, button) in ((string, string)[])[("chest.silver", "chest.openOne"), ("shop.exchange", "pack 0")]
        )
        {
            ann.OpenShop(page);
            ann.Click(button);
            ann.Until("Not bought");
            ann.Click("kit.ok");
        }
        Assert.False(ann.Screen.Shows("It's yours") || ann.Screen.Shows("You won"));
        Assert.Equal((1000, 1000), ann.Coins);
        Assert.Equal(owned, ann.Owned.Count);

        // What an advert pays now would be lost at a restart, so the cloud does not take it either.
        ann.Do(() => kx_Lobby.Instance.ChangeBalance(Currency.OCoin, GoogleManager.OcoinReward));
        ann.Wait(BothPulls + 5);
        // The device has been paid for an advert, yet both copies must still say what the disk
        // last took.
        Assert.Equal([1000, 1000], ((Currency[])[Currency.DOrod, Currency.OCoin]).Select(Copied));

        ann.Restart();
        ann.Guest();
        // The disk is still full after the restart, so the balance is the saved 1000 and the
        // notice has to come up again.
        Assert.Equal(((1000, 1000), owned), (ann.Coins, ann.Owned.Count));
        Assert.True(ann.Screen.Shows("Your progress cannot be saved"));

        disk.IsFull = false;
        // A little more than one retry interval, so that the next attempt to write has been made
        // and has cleared the notice.
        ann.Wait(Preferences.RetrySeconds + 0.1f);
        Assert.False(ann.Screen.Shows("Your progress cannot be saved"));
        ann.OpenShop("shop.weapons");
        ann.Buy("Korvat 62");
        ann.Restart();
        // The purchase of 600 is now written, so the restart finds 400 and the weapon.
        Assert.Equal(400, ann.Coins.DOrods);
        Assert.Contains(ann.Owned, ware => ware.Name == "Korvat 62");

        int? Copied(Currency currency) => SavedCoinData.Decode(Copy(ann, currency).Data);
    }

    [Fact]
    public void The_picker_makes_chooses_and_deletes_saved_games()
    {
        using var ground = new Playground();
        var ann = ground.Add("ann").Guest();
        ann.OpenShop("shop.exchange");
        ann.Click("saves.title");
        ann.Until("Nothing has been saved yet.");
        ann.Fill("saves.name", "spare");
        ann.Click("saves.create");
        ann.Until("0 min ago");
        Assert.Empty(ann.Misprints());
        ann.Click("saves.choose");
        Assert.Contains(ann.Log, line => line.Text == "You selected saved game: spare");

        // The picker is opened again, as the choice has ended the first visit; the delete button
        // carries the name of the saved game.
        ann.Click("saves.title");
        ann.Until("0 min ago");
        ann.Click("delete spare");
        ann.Click("Confirm");
        ann.Until("Nothing has been saved yet.");
    }

    [Fact]
    public void Kills_reach_the_leaderboard_and_an_achievement_outlasts_an_outage()
    {
        using var ground = new Playground();
        var (ann, bob) = (ground.Add("ann").SignUp(), ground.Add("bob").Guest());
        foreach (var killer in (Device[])[bob, bob, bob])
            killer.Do(() => KillRewards.Credit(new LocalKillInfo("somebody", "Talon", HeadShot: false, Score: 50)));
        // Only the unlocking fails, so the kills are still counted while the achievement has to
        // wait.
        ann.Web.Intercept = order => order.Address == GameServicePaths.Unlock ? WebReply.None("Down") : null;

        // The second marks its mission as done, so the lobby's check will never unlock it.
        for (var shot = 0; shot < 2; shot++)
            ann.Do(() => KillRewards.Credit(new LocalKillInfo("somebody", "AWM", HeadShot: true, Score: 50)));
        ann.Wait(0.5f);
        ann.Web.Intercept = null;

        ann.Click("tab menu.missions");
        ann.Click("missions.leaderboard");
        ann.Until("bob");
        // The rows are read as one flat list of rank, name and kills: bob leads with 3, ann
        // follows with 2.
        Assert.Equal(
            ["1", "bob  guest", "3", "2", "ann", "2"],
            ann.Screen.Items.Where(item => item.Widget.Parent?.Name == "List row").Select(item => item.Text)
        );
        ann.Key(Key.Escape);
        ann.Click("services.achievements");
        ann.Until("Unlocked");
        Assert.Empty(ann.Misprints());
    }

    /// <summary>
    /// Opens a new SavedGame each time, so the result is what the cloud holds now and not what an
    /// earlier read left behind. Data is of use only once Open has run to its end, which Finish
    /// sees to.
    /// </summary>
    private static SavedGame Copy(Device device, Currency currency)
    {
        var game = new SavedGame(currency.CloudName);
        Finish(device, game.Open());
        return game;
    }

    /// <summary>
    /// A routine needs a component to run on, so a throwaway widget is made in the device's current
    /// scene. The device is then advanced until the routine stops, however it ends.
    /// </summary>
    private static void Finish(Device device, IEnumerator<Wait> steps)
    {
        var routine = device.Read(() => device.Host.Scene.Create("Errand").Add(new Widget()).Run(steps));
        device.Until(() => !routine.IsRunning);
    }
}
