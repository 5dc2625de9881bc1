/*
 * Plays whole matches in which bots fight alongside two or three simulated players, and checks
 * that the players' copies of the bots agree. Each test builds an Arena, lets devices join, and
 * then advances the shared clock by steps or waits, since news passes between devices as that
 * clock runs. The first to join, ann, starts as master and runs the bots, so freezing them or
 * changing the room is done through her. Assertions then compare her tables, health and bodies
 * with those the others hold.
 */
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>Bots in a room of several players.</summary>
public class SharedBotTests
{
    /// <summary>
    /// With three players in a room for four, one bot fills the last place, which Single relies on.
    /// The bot's grenades are taken away and ann's damage is switched off, so the blows counted on
    /// bob come from the bot's gun.
    /// </summary>
    [Fact]
    public void A_bots_bullet_harms_another_player_once_and_is_credited_to_the_bot()
    {
        using var arena = new Arena { Bots = true, Capacity = 4 };
        Device[] all = [arena.Join("ann"), arena.Join("bob"), arena.Join("cy")];
        var (ann, bob) = (all[0], all[1]);
        var bot = ann.UntilBots().Single();
        ann.Vitals.DamageEnabled = false;
        ann.Do(() => bot.AIWeapon.Grenades = 0);
        var (feed, blows) = (new List<(string, string, int)>(), new List<float>());
        // Subscribing inside bob.Do ties the handler to bob's host, so the feed shows what bob is
        // told and not what the master knows.
        bob.Do(() => kx_EventHandler.OnKillFeed += (killer, killed, _, _, gun, _) => feed.Add((killer, killed, gun)));
        (bob.Body.Position, bot.Position) = Shooting.OpenLane(ann.Host, 5);
        // The spawn farthest from the bot takes the two other players out of its way, leaving bob
        // as the near target. They stand one unit to either side of it so that they don't overlap.
        var farOff = Maps.ByName(SceneNames.FreeForAll)
            .Marks.Spawns.MaxBy(spawn => Vector3.Distance(spawn.Spot.Position, bot.Position))!;
        (ann.Body.Position, all[2].Body.Position) = (
            farOff.Spot.Position + new Vector3(1, 1.1f, 0),
            farOff.Spot.Position + new Vector3(-1, 1.1f, 0)
        );

        // Health is noted before each step and compared after it, so a bullet applied twice would
        // show as a drop of twice the weapon's damage. The fatal blow is left out, because the
        // health left may be less than a full blow. Ninety seconds bounds the loop if the bot
        // never finishes bob.
        var vitals = bob.Vitals;
        for (var health = vitals.health; !vitals.dead && arena.Ground.Elapsed < 90; health = vitals.health)
        {
            arena.Ground.Step();
            if (vitals.health < health && !vitals.dead)
                blows.Add(health - vitals.health);
        }

        // The half second lets the kill reach all three players before their tables are compared.
        arena.Wait(0.5f);
        var weapon = bot.AIWeapon.Weapon!;
        // One distinct value equal to the weapon's damage proves two things: bob was hit without
        // dying at least once, and no blow was doubled or halved.
        Assert.Equal([weapon.Damage], blows.Distinct());
        Assert.Equal([(bot.AIName, "bob", weapon.GunID)], feed);
        Assert.All(
            all,
            player =>
                Assert.Equal(
                    (0, 1, 50),
                    (player.State.Kills, player.Bots.BotsStatistics[0].Kills, player.Bots.BotsStatistics[0].Score)
                )
        );
    }

    /// <summary>
    /// The three false reports are a hit naming ann's view as its source, a hit said to come from
    /// the bot itself, and a negative blow that would heal. Health must read 100 on both sides
    /// afterwards, so neither harm nor healing gets through.
    /// </summary>
    [Fact]
    public void Two_fatal_blows_at_once_pay_one_player_and_a_forged_one_nobody()
    {
        using var arena = new Arena
        {
            Bots = true,
            Capacity = 3,
            Link = new(Delay: 0.1),
        };
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        var name = bob.UntilBots().Single().AIName;
        ann.FreezeBots();

        var copy = bob.Bot(name);
        bob.Do(() =>
            copy.AIHealth.DoDamage(100, "AWM", default, ann.Body.Get<NetworkView>().Id, false, Team.All, false)
        );
        bob.Do(() => copy.AIHealth.DoDamage(100, "AWM", default, copy.View.Id, fromBot: true, Team.None, false));
        bob.Hurt(copy, -500);
        arena.Wait(1);
        Assert.Equal((100, 100), (ann.Bot(name).AIHealth.Health, copy.AIHealth.Health));

        // Both blows are dealt before the wait, and with a link delay of 0.1 neither player can
        // have heard of the other's. Each alone would kill, yet the kills of both players must add
        // up to 1 and the bot's deaths to 1.
        ann.Hurt(ann.Bot(name), 100);
        bob.Hurt(copy, 100);
        arena.Wait(1);
        Assert.Equal(1, ann.State.Kills + bob.State.Kills);
        Assert.Equal(1, bob.Bots.FindRow(name)!.Deaths);
    }

    /// <summary>
    /// The master either drops off without a word or quits properly, and does so 25 or 7 seconds
    /// into the session. Twelve places less three players leave nine bots, the number the checks
    /// below expect.
    /// </summary>
    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 25)]
    [InlineData(true, 7)]
    public void A_new_master_carries_on_with_the_same_bots(bool vanishes, float after)
    {
        using var arena = new Arena
        {
            Bots = true,
            Capacity = 12,
            MaxKills = 0,
            Link = new(Delay: 0.05, Loss: 0.05),
        };
        var (ann, bob, cy) = (arena.Join("ann"), arena.Join("bob"), arena.Join("cy"));
        // Joining has already used up some time, so only the rest of it is waited for and the
        // change of master falls at the same moment of the session in each run.
        arena.Wait(after - (float)arena.Ground.Elapsed);
        var before = ann.Bots.BotsStatistics.Select(row => row.Name).ToList();

        // One bot is dead, and its respawn falls due while the room may have no master.
        if (ann.Bots.AllBots is [var victim, ..])
            ann.Hurt(victim, 100);
        arena.Wait(0.5f);
        (vanishes ? ann.Drop : (Action)ann.Quit)();
        bob.Until(() => bob.Host.Network.IsMaster);
        bob.UntilBots();

        // Names are gathered over many polls because the bots need not all be moving at one
        // instant. A bot counts once it moves on cy's screen while bob, the new master, has a
        // target for it, which shows that bob steers it and cy receives the result.
        var walked = new HashSet<string>();
        bob.Until(
            () =>
            {
                walked.UnionWith(
                    cy.Bots.AllBots.Where(bot =>
                            bot.vel.Length() > 1 && bob.Bots.GetBot(bot.View.Id)?.Target is not null
                        )
                        .Select(bot => bot.AIName)
                );
                return walked.Count == 9;
            },
            seconds: 40
        );
        // The total is taken after the handover, so a rise proves that the bots still fight under
        // the new master and not just that old kills were kept.
        var kills = bob.Bots.BotsStatistics.Sum(row => row.Kills);
        bob.Until(() => bob.Bots.BotsStatistics.Sum(row => row.Kills) > kills, seconds: 30);
        bob.Until(() => bob.Bots.BotsStatistics.SequenceEqual(cy.Bots.BotsStatistics), seconds: 2);
        Assert.Equal(walked.Order(), bob.Bots.BotsStatistics.Select(row => row.Name).Order());
        // Assert.Subset takes the larger set first: the names seen before the handover must all be
        // among those that walked after it. That list may hold fewer than nine names, or none, if
        // the bots had not all arrived.
        Assert.Subset(walked, before.ToHashSet());
        Assert.All([bob, cy], player => Assert.InRange(player.Host.Scene.All<kx_AIShooterAgent>().Count(), 9, 10));
    }

    /// <summary>
    /// The table leaves ann without the kill, and bob records the kill 0.05 seconds after cy goes,
    /// well before the table's 0.3 seconds are over. A copy that simply took over the table would
    /// fall back to 0 kills, while both must end with 1.
    /// </summary>
    [Fact]
    public void A_kill_that_crosses_the_masters_table_on_its_way_is_kept_by_every_copy()
    {
        using var arena = new Arena { Bots = true, Capacity = 4 };
        var (ann, bob, cy) = (arena.Join("ann"), arena.Join("bob"), arena.Join("cy"));
        var bot = ann.UntilBots()[0].AIName;
        ann.FreezeBots();
        arena.Wait(1);

        // A leaving player has the slow master send its table, which the others get after a kill that it has not seen.
        ann.Route.Conditions = new(Delay: 0.3);
        cy.Quit();
        arena.Wait(0.05f);
        bob.Do(() => bob.Bots.SetBotKill(bot));
        arena.Wait(2);

        Assert.Equal(1, ann.Bots.FindRow(bot)!.Kills);
        Assert.Equal(ann.Bots.BotsStatistics, bob.Bots.BotsStatistics);
    }

    /// <summary>
    /// One bot is wounded and one killed before bob arrives, so he cannot have seen either event
    /// and must be given the resulting state. The room is opened by hand first so that a late
    /// player can come in.
    /// </summary>
    [Fact]
    public void A_late_joiner_finds_the_bots_as_they_are()
    {
        using var arena = new Arena { Bots = true, Capacity = 4 };
        var ann = arena.Join("ann");
        var bots = ann.UntilBots();
        ann.FreezeBots();
        ann.Host.Network.Room!.IsOpen = true;
        ann.Hurt(bots[0], 30);
        ann.Hurt(bots[1], 100);
        ann.Wait(2.5f);

        var bob = arena.Join("bob");
        bob.Wait(0.3f);

        Assert.Equal(ann.Bots.BotsStatistics, bob.Bots.BotsStatistics);
        Assert.Equal(Describe(ann), Describe(bob));
        Assert.Equal(2, bob.Host.Scene.All<kx_AIAnimation>().Count());
        // The killed bot must return on bob's side too, under the same name, which shows that a
        // respawn after his arrival reaches him.
        bob.Until(() => bob.Bots.AllBots.Exists(bot => bot.AIName == bots[1].AIName));

        // Tuples compare by value, so two players match when their bots agree in name, health,
        // weapon and outfit and stand in the same order in the list.
        static IEnumerable<object> Describe(Device player) =>
            player.Bots.AllBots.Select(bot =>
                (object)(bot.Name, bot.AIHealth.Health, bot.AIWeapon.Weapon, bot.Wardrobe.Outfit)
            );
    }
}
