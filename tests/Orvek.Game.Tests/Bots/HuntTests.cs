/*
 * Plays the target mode, alone and in pairs, and checks roles, health, the passing of the master's
 * duties and who wins. Rounds alternate between `Preparing`, in which the next target is picked,
 * and hunting, until the phase is `Decided`. `UntilRound` waits for a hunt, `AgreedTargets` adds a
 * comparison of what all given clients believe, and `PlayOut` repeats both while killing targets
 * until the match is over. Targets have 300 health, others 100. `HasResults` and `HasWon` read
 * each client's own `PlayerFinish`.
 */
namespace Orvek.Game.Tests;

/// <summary>The target mode, played to its results.</summary>
public class HuntTests
{
    /// <summary>
    /// The numeric values also serve as arena seeds, so reordering the members changes the matches
    /// being played.
    /// </summary>
    public enum Exit
    {
        Dies,
        Leaves,
        Vanishes,
    }

    [Fact]
    public void Alone_with_bots_nobody_fights_between_rounds_and_the_match_ends()
    {
        using var arena = new Arena(SceneNames.Target) { Bots = true, Capacity = 6 };
        var ann = arena.Join("ann");
        var bots = ann.UntilBots();
        Assert.True(ann.Screen.Shows("First target in"));
        ann.Until("The hunt is about to start", seconds: 25);
        ann.Until(() => ann.Match.IsHunting, seconds: 30);
        Assert.InRange(arena.Ground.Elapsed, 54, 56);
        // Full magazines show that no bot fired during the preparation.
        Assert.All(bots, bot => Assert.Equal(bot.AIWeapon.Weapon!.Bullets, bot.AIWeapon.bullets));

        // A hunter never turns on anyone but the target.
        while (!HasResults(ann))
        {
            Assert.True(arena.Ground.Elapsed < 900);
            ann.Wait(0.5f);
            var quarry = ann.Read(() => ann.Match.bootHedef);

            // The bots hear of a death in the frame after it.
            ann.Wait(0);
            // If the target changed within that frame, some bots may rightly still be after the
            // old one, so this sample is skipped.
            if (quarry != ann.Read(() => ann.Match.bootHedef))
                continue;

            Assert.All(
                ann.Bots.AllBots,
                bot => Assert.True(bot.aiHedef || bot.Target?.Root == quarry || bot.Target is null)
            );
        }

        // The player survives exactly when all bots are dead, and then must have won; in the other
        // case both must be false.
        var survived = ann.Read(() => kx_GameManager.isAlive);
        Assert.Equal((survived, survived), (bots.TrueForAll(bot => bot.death), HasWon(ann)));
    }

    [Fact]
    public void A_newcomer_can_outlast_a_round_as_the_target_and_win_against_nineteen_bots()
    {
        // More than half of such matches are won, so the later seeds are seldom played.
        Assert.Contains(Enumerable.Range(0, 8), IsWonAfterBeingHunted);

        // Tells whether this seed gives a win in which the player was also the target at some
        // time. The role is sampled at each step because it is lost when the round ends; a win as
        // a mere hunter does not count.
        static bool IsWonAfterBeingHunted(int seed)
        {
            using var arena = new Arena(SceneNames.Target, seed) { Bots = true };
            var ann = arena.Join("ann");
            var (newcomer, vitals, wasHunted) = (new Newcomer(ann, seed), ann.Vitals, false);
            while (!vitals.dead && !HasResults(ann) && arena.Ground.Elapsed < 1200)
            {
                newcomer.Act();
                wasHunted |= vitals.setHedef;
            }

            return wasHunted && HasWon(ann);
        }
    }

    [Fact]
    public void A_bots_blow_counts_by_the_bots_role_also_when_the_master_is_dead()
    {
        using var arena = new Arena(SceneNames.Target) { Bots = true, Capacity = 5 };
        var ann = arena.Join("ann");
        ann.UntilBots();
        ann.FreezeBots();
        var (first, second) = (ann.Bots.AllBots[0], ann.Bots.AllBots[1]);
        // Before the first round there are no roles, so bots cannot hurt each other.
        Assert.Equal(0, Blow(first, second));
        ann.Do(() => ann.Vitals.GetDamage(new DamageData { From = first.AIName, Cause = DamageCause.Bot }));
        Assert.Equal(100, ann.Vitals.health);

        // The suicide comes just before the pick, so the round starts with a dead master who still
        // has to judge the bots' blows.
        ann.Until(() => ann.Match.SecondsToPick < 3, seconds: 60);
        ann.Do(ann.Vitals.Suicide);
        UntilRound(ann);
        var target = ann.Bots.AllBots.Single(bot => bot.aiHedef);
        var hunters = ann.Bots.AllBots.FindAll(bot => bot != target);
        Assert.Equal(300, target.AIHealth.Health);
        // Hunters cannot hurt each other, but hunter and target can hurt one another in both
        // directions.
        Assert.Equal((0, 10, 10), (Blow(hunters[0], hunters[1]), Blow(hunters[0], target), Blow(target, hunters[0])));

        (hunters[0].Position, target.Position) = Shooting.OpenLane(ann.Host, 5);
        // Wakes one of the frozen hunters. The blow above left the target at 300 - 10 = 290, so
        // falling below that needs a hit by the hunter itself.
        ann.Do(() => hunters[0].Enabled = hunters[0].Agent.Enabled = true);
        ann.Until(() => target.AIHealth.Health < 290);

        // Deals a blow of 10 in the name of `from` and returns the health that `to` has lost
        // shortly after, 0 if the blow was refused.
        int Blow(kx_AIShooterAgent from, kx_AIShooterAgent to)
        {
            var before = to.AIHealth.Health;
            ann.Do(() => new BotBlow(10, "Scar-L", default, from.View.Id, true, Team.None).DealTo(to.Entity));
            ann.Wait(0.2f);
            return before - to.AIHealth.Health;
        }
    }

    [Fact]
    public void Three_players_agree_on_every_round_and_the_last_one_wins_once()
    {
        // The delay makes the clients learn of events at different times, so the checks pause
        // briefly before comparing them.
        using var arena = new Arena(SceneNames.Target) { Link = new(Delay: 0.05) };
        Device[] all = [arena.Join("ann"), arena.Join("bob"), arena.Join("cy")];
        var target = AgreedTargets(all).Single();
        var hunters = all.Except([target]).ToArray();
        Assert.True(target.Screen.Shows("YOU ARE THE TARGET"));
        Assert.True(hunters[0].Screen.Shows($"The target is {target.Name}"));

        hunters[0].Hurt(target, 50);
        arena.Wait(0.5f);
        target.Do(() => kx_EventHandler.PickUpEvent(20));
        arena.Wait(0.5f);
        // 300 - 50 + 20 = 270, and each client's own copy of the target must show it.
        Assert.All(all, player => Assert.Equal(270, player.CopyOf(target).Get<kx_PlayerDamageManager>().health));

        target.Until("Time is up", seconds: 61);
        arena.Wait(0.5f);
        // When the time runs out the target survives, and the roles are cleared on all clients
        // before the next pick.
        Assert.All(all, player => Assert.Equal(HuntRoles.None, player.Host.Network.Me.GetTeam()));

        target = AgreedTargets(all).Single();
        hunters = [.. all.Except([target])];
        hunters[0].Hurt(target, 300);
        hunters[1].Until("The target is down");
        Assert.True(HasResults(target));
        // A new countdown has begun by the time the message is seen, with at most 19.1 seconds
        // left to the next pick.
        Assert.InRange(hunters[1].Read(() => hunters[1].Match.SecondsToPick), 18, 19.1f);

        PlayOut(all);
        var winner = Assert.Single(all, HasWon);
        // The saved number of wins must be 1: the result may not be counted twice.
        Assert.Equal(1, winner.Host.Prefs.GetInt("setgalibiyet"));
    }

    [Theory]
    [InlineData(SceneNames.Target, Exit.Dies, false)]
    [InlineData(SceneNames.Target, Exit.Dies, true)]
    [InlineData(SceneNames.Target, Exit.Leaves, false)]
    [InlineData(SceneNames.Target, Exit.Leaves, true)]
    [InlineData(SceneNames.Target, Exit.Vanishes, false)]
    [InlineData(SceneNames.Target, Exit.Vanishes, true)]
    [InlineData(SceneNames.Duo, Exit.Dies, true)]
    [InlineData(SceneNames.Duo, Exit.Leaves, true)]
    [InlineData(SceneNames.Duo, Exit.Vanishes, false)]
    public void The_match_outlasts_its_master(string scene, Exit exit, bool inRound)
    {
        using var arena = new Arena(scene, seed: (int)exit) { Bots = true, Capacity = 5 };
        Device[] all = [arena.Join("ann"), arena.Join("bob"), arena.Join("cy")];
        var (ann, rest) = (all[0], all[1..]);
        // Without a round, the master goes within four seconds of the pick, so somebody else has
        // to make it.
        ann.Until(() => ann.Match.SecondsToPick < 4, seconds: 60);
        Array.ForEach(all, player => player.FreezeBots());
        if (inRound)
        {
            AgreedTargets(all);
            // Late in the round, so the successor has to finish a hunt that it did not start.
            arena.Wait(56);
        }

        if (exit == Exit.Dies)
            ann.Do(ann.Vitals.Suicide);
        else
            (exit == Exit.Leaves ? ann.Quit : (Action)ann.Drop)();

        // Whichever way ann went, bob must become master and bring the match to another
        // preparation before the rest is played out.
        rest[0].Until(() => rest[0].Host.Network.IsMaster);
        rest[0].Until(() => rest[0].Match.Phase == HuntPhase.Preparing);
        PlayOut(rest);
    }

    [Fact]
    public void A_target_who_leaves_ends_the_round_and_the_last_in_the_room_wins()
    {
        using var arena = new Arena(SceneNames.Target);
        List<Device> all = [arena.Join("ann"), arena.Join("bob"), arena.Join("cy")];

        Leave(AgreedTargets([.. all]).Single());
        all[0].Until("The target has left");
        Assert.All(all, player => Assert.Equal(HuntPhase.Preparing, player.Match.Phase));

        Leave(AgreedTargets([.. all]).Single());
        // After the second departure one player is left, who wins without another round.
        all[0].Until(() => PlayerFinish.instance is { isFinish: true, winner: true });

        // Also takes the player off the list, so that `all[0]` is someone still in the room.
        void Leave(Device player)
        {
            player.Quit();
            all.Remove(player);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Pairs_queue_and_play_until_one_pair_is_left(int seed)
    {
        using var ground = new Playground(seed: seed);
        Device[] all = [ground.Add("ann").Guest(), ground.Add("bob").Guest(), ground.Add("cy").Guest()];
        foreach (var player in all)
        {
            // Ann and bob share the number 7 and so form a pair; cy queues with 0, without a
            // partner.
            player.Do(() => kx_GameData.Instance.dataTeamIndex = player == all[2] ? 0 : 7);
            player.Do(() => player.Host.Scene.Get<kx_Lobby>().DuoHedefJoin());
            player.Until(() => player.Host.Network.InRoom);
            // The next player queues once the room can be seen in the list, so that all three meet
            // in it.
            player.UntilRoomIsListed();
        }

        Array.ForEach(all, player => player.Spawned());
        all[0].UntilBots();
        // Three players and ten bots make 13 characters: six pairs and one left single, as the
        // sizes below demand.
        all[2].Until(() => all[2].Bots.AllBots.Count == 10);
        Assert.All(
            all,
            player =>
                Assert.Equal(
                    [1, 2, 2, 2, 2, 2, 2],
                    player.Match.Characters.CountBy(one => one.dataTeamIndex).Select(pair => pair.Value).Order()
                )
        );

        Array.ForEach(all, player => player.FreezeBots());
        PlayOut(all);
    }

    [Fact]
    public void Hunters_turn_to_the_partner_of_a_dead_target_and_two_left_end_it()
    {
        using var arena = new Arena(SceneNames.Duo) { Bots = true };
        var ann = arena.Join("ann");
        // Keeps ann alive through the rounds in which the targets are not two bots, until such a
        // pair comes up.
        ann.Vitals.DamageEnabled = false;
        ann.Until(() => ann.Bots.AllBots.Count(bot => bot.aiHedef) == 2, seconds: 400);
        var pair = ann.Bots.AllBots.FindAll(bot => bot.aiHedef);
        var hunters = ann.Bots.AllBots.FindAll(bot => !bot.aiHedef);
        Assert.True(ann.Screen.Shows($"Seçilen hedef {pair[0].AIName} Ve {pair[1].AIName}"));

        ann.Hurt(pair[0], 300);
        ann.Wait(3.5f);
        Assert.True(ann.Match.IsHunting);
        // With one partner dead the round goes on, and the surviving hunters must have turned to
        // the other.
        Assert.All(hunters.Where(bot => !bot.death), bot => Assert.Same(pair[1].Entity, bot.Target?.Root));

        // This leaves ann and the second target. They belong to different sides, yet the match
        // ends, and ann, as a hunter, does not win.
        hunters.ForEach(bot => ann.Hurt(bot, 100));
        ann.Until(() => PlayerFinish.instance.isFinish, seconds: 4);
        Assert.False(HasWon(ann));
    }

    private static bool HasResults(Device player) => player.Read(() => PlayerFinish.instance.isFinish);

    private static bool HasWon(Device player) => player.Read(() => PlayerFinish.instance.winner);

    /// <summary>Waits for the next round, and for every client's announcement of it.</summary>
    private static void UntilRound(Device player)
    {
        // A decided match also ends the wait, since no further hunt would come.
        player.Until(() => player.Match.IsHunting || player.Match.Phase == HuntPhase.Decided, seconds: 70);
        player.Wait(0.6f);
    }

    /// <summary>The players who are the next round's targets, once all have been seen to agree on every role.</summary>
    private static Device[] AgreedTargets(Device[] players)
    {
        UntilRound(players[0]);
        // Each client describes the living characters in one string, sorted by view id so that
        // equal beliefs give equal text. Players have a maximum health; for bots the current
        // health stands in, so the comparison expects them unhurt.
        var roles = players.Select(player =>
            player.Read(() =>
                string.Join(
                    ", ",
                    from one in player.Match.Characters
                    where one.IsAlive
                    orderby one.View.Id
                    select (
                        one.playerName,
                        player.Match.IsTarget(one),
                        one.Find<kx_PlayerDamageManager>()?.maxHealth ?? one.Get<kx_AIShooterHealth>().Health
                    )
                )
            )
        );
        var agreed = Assert.Single(roles.Distinct());
        // A tuple prints like "(ann, True, 300)", so these texts would reveal a target with a
        // hunter's health or the reverse.
        Assert.DoesNotContain("True, 100", agreed);
        Assert.DoesNotContain("False, 300", agreed);
        // Bots are not included: when the targets are bots the result is empty, and callers that
        // use `Single` play without bots.
        return
        [
            .. players.Where(player =>
                player.Read(() => kx_GameManager.isAlive) && player.Host.Network.Me.GetTeam() == HuntRoles.Target
            ),
        ];
    }

    /// <summary>Kills each round's targets one by one, and sees that the right players have won.</summary>
    private static void PlayOut(Device[] players)
    {
        var judge = players[0];
        var lastTargets = 0;
        for (var rounds = 0; judge.Match.Phase != HuntPhase.Decided; rounds++)
        {
            Assert.True(rounds < 10);

            // The dead would leave by themselves a minute later.
            foreach (var player in players)
                player.Do(() => PlayerFinish.instance.CancelAll());
            AgreedTargets(players);
            // `bootHedef` moves on to the partner when a target dies and becomes null when none is
            // left, which ends the loop.
            while (judge.Read(() => judge.Match.bootHedef) is { } quarry)
            {
                // Noted before the kill, because the winners of a pair match may depend on who was
                // hunted last; 0 means that there are no pairs.
                lastTargets = judge.Match.managerteamId;
                if (quarry.Find<kx_AIShooterAgent>() is { } bot)
                    judge.Hurt(bot, 300);
                else
                    judge.Do(() => quarry.Get<kx_PlayerDamageManager>().GetDamage(new DamageData { Damage = 300 }));
                judge.Wait(0.5f);
            }

            judge.Until(() => !judge.Match.IsHunting, seconds: 3);
            judge.Wait(6);
        }

        var left = judge.Match.Characters.FindAll(one => one.IsAlive);
        var isOneSide = left.DistinctBy(one => one.dataTeamIndex).Count() == 1;
        // A match ends with one survivor or, with pairs, also with two.
        Assert.True(left.Count == 1 || left.Count == 2 && lastTargets != 0);
        foreach (var player in players)
        {
            // Without pairs the survivor wins. With pairs the number decides, so a dead partner
            // wins too: it is the survivors' number if they are on one side, otherwise that of the
            // pair hunted last.
            var deserves =
                lastTargets == 0
                    ? player.Read(() => kx_GameManager.isAlive)
                    : player.Host.Network.Me.GetDuo() == (isOneSide ? left[0].dataTeamIndex : lastTargets);
            Assert.Equal((HuntPhase.Decided, true, deserves), (player.Match.Phase, HasResults(player), HasWon(player)));
        }
    }
}
