/*
 * Plays matches in which bots fill the room and checks their liveliness, deaths, cover, kills and
 * team places. A test creates an `Arena`, joins a player and waits with `UntilBots` for the list
 * of agents. Where exact hits matter, the bots are frozen or both sides are placed in an open
 * lane. A bot that comes back is a new agent under its old name, so tests note names and bodies
 * before a death and look bots up again by name.
 */
namespace Orvek.Game.Tests;

/// <summary>A player alone with bots.</summary>
public class BotMatchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Five_minutes_of_free_for_all_are_lively(int seed)
    {
        using var arena = new Arena(seed: seed) { Bots = true, MaxKills = 0 };
        var player = arena.Join("Aaron");
        var first = player.UntilBots();
        var names = first.Select(bot => bot.AIName).ToHashSet();
        // The names went into a set, so two bots sharing a name would lower the count below 19.
        Assert.Equal(19, names.Count);
        Assert.DoesNotContain("Aaron", names);
        // The bot itself is at distance 0 and is the single match allowed, so no other may start
        // within 2 units of it.
        Assert.All(first, bot => Assert.Single(first, other => Vector3.Distance(bot.Position, other.Position) < 2));
        Assert.False(player.Host.Network.Room!.IsOpen);

        // Remembers for each agent where it last settled and since when. Moving more than 1 unit
        // restarts the clock; 20 seconds without that counts as stuck.
        var stays = new Dictionary<kx_AIShooterAgent, (Vector3 Place, double Since)>();
        // Taken from the first bots, whose bodies vanish some time after death, hence the `Exists`
        // check where the heads are measured.
        var bodies = first.ConvertAll(bot => bot.AIHealth.AIAnim.Bones);
        var (covered, reloaded, threw, fell) = (false, false, false, false);
        for (var second = 0; second < 300; second++)
        {
            arena.Wait(1);
            foreach (var bot in player.Bots.AllBots)
            {
                if (!stays.TryGetValue(bot, out var stay) || Vector3.Distance(stay.Place, bot.Position) > 1)
                    stay = stays[bot] = (bot.Position, arena.Ground.Elapsed);
                Assert.True(arena.Ground.Elapsed - stay.Since < 20, $"{bot.AIName} is stuck at {bot.Position}");
                covered |=
                    bot is { Crouch: true, CoverPoint: { } cover }
                    && (cover.Position - bot.Position).Flat.Length() < 0.5f;
                reloaded |= !bot.AIWeapon.canFire;
            }

            var held = player.Bots.AllBots.FindAll(bot => bot.AgentState == AIAgentState.Covering);
            // As above, the one match is the bot itself: two covering bots must not hold the same
            // point.
            Assert.All(
                held,
                bot =>
                    Assert.Single(
                        held,
                        other => Vector3.Distance(bot.CoverPoint!.Position, other.CoverPoint!.Position) < 1
                    )
            );
            threw |= player.Host.Scene.Find<kx_Projectile>() is not null;
            // A head less than 0.4 above the body means that the bot is lying down.
            fell |= bodies.Any(body => body.Head.Exists && body.Head.Position.Y < body.Body.Position.Y + 0.4f);
        }

        var rows = player.Bots.BotsStatistics;
        Assert.Equal((true, true, true, true), (covered, reloaded, threw, fell));
        Assert.Equal(names, rows.Select(row => row.Name).ToHashSet());
        // At least 15 of the 19 must have scored a kill and died twice, so the fighting is spread
        // over nearly all of them. The player does not shoot and must end with no kills.
        Assert.InRange(rows.Count(row => row is { Kills: > 0, Deaths: > 1 }), 15, 19);
        Assert.InRange(player.Bots.AllBots.Count, 8, 19);
        Assert.InRange(player.State.Deaths, 2, 30);
        Assert.Equal(0, player.State.Kills);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bot_that_is_shot_dead_pays_the_player_and_comes_back(bool inTheHead)
    {
        using var arena = new Arena { Bots = true, Capacity = 2 };
        var ann = arena.Join("ann");
        var bot = ann.UntilBots().Single();
        // Noted before the shooting, because the dead agent is replaced by another one.
        var (name, outfit, body) = (bot.AIName, bot.Wardrobe.Outfit, bot.AIHealth.AIAnim);
        ann.FreezeBots();
        (ann.Body.Position, bot.Position) = Shooting.OpenLane(ann.Host, 4);
        ann.Wait(1);

        var shots = 0;
        for (; !bot.death && shots < 10; shots++)
        {
            // The head shot aims at a point 0.13 above the head bone's origin, in the bone's own
            // space, so it follows the pose.
            ann.AimAt(inTheHead ? body.Bones.Head.ToWorld(new(0, 0.13f, 0)) : bot.Position);
            ann.Mouse();
            ann.Wait(0.6f);
        }

        // One hit in the head kills, while the body takes five. Either kill pays 50, and the head
        // shot 25 more.
        Assert.Equal(inTheHead ? 1 : 5, shots);
        Assert.Equal((1, inTheHead ? 75 : 50), (ann.State.Kills, ann.Host.Network.Me.GetPlayerScore()));
        Assert.False(ann.State.Actors.Single().Alive);
        ann.Until(() => ann.Bots.AllBots.Count == 1, seconds: 6);
        ann.Wait(0.5f);
        var again = ann.Bot(name);
        Assert.Equal((100, outfit), (again.AIHealth.Health, again.Wardrobe.Outfit));
        // Fields left out here must have their defaults: the bot has no kills or score, keeps its
        // one death, and its row points to the new agent's view.
        Assert.Equal(
            new BotsStats
            {
                Name = name,
                Deaths = 1,
                ViewID = again.View.Id,
            },
            ann.Bots.BotsStatistics.Single()
        );
        Assert.False(bot.Exists || body.Exists);
    }

    [Fact]
    public void A_bot_steps_out_of_a_cover_that_hides_its_target_and_fights_before_it_goes_back()
    {
        using var arena = new Arena { Bots = true, Capacity = 2 };
        var player = arena.Join("ann");
        var bot = player.UntilBots().Single();
        // The player must survive the whole watch, and without grenades the bot has to leave its
        // cover to shoot.
        player.Vitals.DamageEnabled = false;
        player.Do(() => bot.AIWeapon.Grenades = 0);
        (player.Body.Position, bot.Position) = Shooting.OpenLane(player.Host, 12);
        player.Until(() => bot is { AgentState: AIAgentState.Covering, Agent.HasPath: false }, seconds: 20);

        var (shots, wasCovered, returned, rounds) = (0, true, false, bot.AIWeapon.bullets);
        for (var until = arena.Ground.Elapsed + 15; arena.Ground.Elapsed < until; arena.Ground.Step())
        {
            // The left `rounds` is read before the assignment, giving the drop since the last
            // step: 30 to 28 adds 2. A reload raises the number, and `Max` turns that negative
            // difference into 0.
            shots += Math.Max(0, rounds - (rounds = bot.AIWeapon.bullets));
            var isCovered = bot.AgentState == AIAgentState.Covering;
            // Counts only a change from uncovered to covered after a shot; `wasCovered` starts as
            // true so that the initial cover is no return.
            returned |= isCovered && !wasCovered && shots > 0;
            wasCovered = isCovered;
        }

        Assert.True(returned, "it never went back into cover");
        Assert.True(shots >= 8, $"{shots} shots in 15 seconds");
    }

    /// <summary>
    /// Both names contain "die", so a name must not be mistaken for a message about a death.
    /// </summary>
    [Theory]
    [InlineData("Eddie")]
    [InlineData("Zed (die)")]
    public void A_bot_kills_a_player_of_any_name_and_wins_at_the_kill_limit(string name)
    {
        using var arena = new Arena
        {
            Bots = true,
            Capacity = 2,
            MaxKills = 1,
        };
        var player = arena.Join(name);
        var bot = player.UntilBots().Single();
        (player.Body.Position, bot.Position) = Shooting.OpenLane(player.Host, 8);

        player.Until(() => kx_RoundTime.Instance.isFinish, seconds: 60);

        Assert.Equal(bot.AIName, player.Read(() => kx_RoomSettings.Instance.GetWinnerName));
        var stoppedAt = bot.Position;
        // After the finish the bot must stand still: under 0.3 units in three seconds.
        player.Wait(3);
        Assert.True(Vector3.Distance(stoppedAt, bot.Position) < 0.3f);
    }

    [Fact]
    public void In_a_team_mode_a_player_takes_the_place_of_a_bot()
    {
        using var arena = new Arena
        {
            Bots = true,
            Capacity = 6,
            Mode = GameMode.TDM,
        };
        var ann = arena.Enter(arena.Ground.Add("ann"));
        var bots = ann.UntilBots();
        ann.FreezeBots();
        Assert.Equal([Team.Delta, Team.Delta, Team.Recon, Team.Recon], bots.Select(bot => bot.AITeam));

        // The player joins Recon, and the first Recon bot, `bots[2]`, gives up its place and its
        // row in the statistics.
        ann.Click("Team Recon");
        ann.Spawned();
        ann.Wait(0.5f);
        Assert.Null(ann.Bots.FindRow(bots[2].AIName));
        ann.Hurt(bots[3], 100);
        ann.Hurt(bots[0], 100);
        // `bots[3]` is now a teammate and survives the player's 100 damage, while `bots[0]` dies.
        // `bots[2]` can still be killed by a Delta bot, so each team scores once.
        ann.Do(() => bots[2].AIHealth.DoDamage(100, "Scar-L", default, bots[1].View.Id, true, Team.Delta, false));
        ann.Wait(0.5f);
        Assert.Equal([true, false, true, false], bots.Select(bot => bot.death));
        Assert.Equal(
            (1, 1),
            ann.Read(() => (kx_RoomSettings.Instance.Team_1_Score, kx_RoomSettings.Instance.Team_2_Score))
        );

        // Long enough for `bots[0]` to return; `bots[2]` has lost its place and must stay away.
        ann.Wait(5);
        Assert.Equal(
            new[] { bots[0], bots[1], bots[3] }.Select(bot => bot.AIName).Order(),
            ann.Bots.AllBots.Select(bot => bot.AIName).Order()
        );
    }
}
