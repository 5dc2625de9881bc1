/*
 * Follows thrown weapons from the hand to their last harm: bounce, blast, fire and smoke, and whom
 * a kill is credited to. Some tests throw by real input; others use Drop, which launches a
 * projectile straight down on one client alone, so a test that needs it on both clients calls Drop
 * for each. IdleBot likewise stills a bot on the one client it is given. Every test builds its own
 * arena, and the settings it changes are made before the throw they bear on. Most waits are
 * reckoned from the fuse, with a little time over for the harm to arrive.
 */
using System.Numerics;
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>What thrown weapons do once they have left the hand.</summary>
public sealed class GrenadeTests
{
    [Fact]
    public void AGrenadeBouncesAlikeForBothPlayersAndHarmsOnceByDistance()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        bob.UntilVulnerable();
        ann.SquareOff(bob, metres: 20);
        // Aims at the floor a fifth of the way to bob, about 4 metres off, so that the grenade
        // strikes the ground well short of him.
        ann.AimAt(Vector3.Lerp(ann.Feet, bob.Feet, 0.2f));
        var shakes = 0;
        bob.Do(() => kx_EventHandler.OnLocalPlayerShake += (_, seconds, _, _) => shakes += seconds == 1 ? 1 : 0);

        ann.Key(Key.G);
        ann.Until(() => ann.Host.Scene.Find<kx_Projectile>() is not null);
        var grenade = ann.Host.Scene.Get<kx_Projectile>().Get<Body>();
        // The throw goes downwards, so a rising speed above 1 can only come from a bounce. The
        // next wait lets the grenade nearly stop, so that its place is close to that of the coming
        // blast.
        ann.Until(() => grenade.Velocity.Y > 1, seconds: 1);
        ann.Until(() => grenade.Velocity.Length() < 0.6f, Projectiles.GrenadeFuse);
        // Puts bob 4 metres from the grenade, measured flat and on the side where he already
        // stands.
        bob.StandAt(grenade.Position + (bob.Feet - grenade.Position).Flat.Unit * 4);
        bob.Until(() => bob.Host.Scene.Find<kx_Blast>() is not null, Projectiles.GrenadeFuse);
        bob.Wait(0.3f);

        var blast = ann.Host.Scene.Get<kx_Blast>().Position;
        // Harm falls evenly from all at the centre to nothing at BlastRadius. At half the radius
        // the share is 0.5, so 130 * 0.5 = 65 is taken and 35 health is left.
        var share = 1 - Vector3.Distance(blast, bob.Body.Position) / Projectiles.BlastRadius;
        // Each client has a projectile of its own, so the two blasts may lie slightly apart.
        Assert.InRange(Vector3.Distance(blast, bob.Host.Scene.Get<kx_Blast>().Position), 0, 0.3f);
        Assert.InRange(share, 0.4f, 0.6f);
        Assert.Equal(100 - 130 * share, bob.Vitals.health, tolerance: 1.5f);
        // Both clients show a blast, yet bob's health must agree on them and have been lowered
        // once.
        Assert.Equal(bob.Vitals.health, ann.CopyOf(bob).Get<kx_PlayerDamageManager>().health);
        Assert.Equal(0, shakes);

        bob.Wait(BlastEffects.Seconds);
        Assert.Null(bob.Host.Scene.Find<kx_Blast>());
    }

    /// <summary>
    /// The thrower is hurt only if both switches are on, the enemy whenever `harms` is on. The
    /// third row shows that `self` alone does nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, false)]
    public void ABlastSparesTeamMatesAndWhomTheSwitchesSay(bool self, bool harms, bool throwerHurt, bool enemyHurt)
    {
        // Friendly fire is on, so the team-mate's full health below comes from the rule for blasts
        // and not from this setting.
        using var arena = new Arena(SceneNames.TeamMap) { FriendlyFire = true };
        var (ann, mate, enemy) = (arena.Join("ann"), arena.Join("mate"), arena.Join("enemy", Team.Recon));
        enemy.UntilVulnerable();
        ann.SquareOff(enemy, metres: 6);
        // With 6 metres between ann and the enemy, the mate stands at 1.8 and the grenade falls at
        // 3. He is 1.2 metres from the blast and the others 3, so distance cannot be what spares
        // him.
        mate.StandAt(Vector3.Lerp(ann.Feet, enemy.Feet, 0.3f));
        ann.Do(() =>
            (kx_GameData.Instance.SelfGrenadeDamage, kx_GameData.Instance.ArriveKitsCauseDamage) = (self, harms)
        );

        Drop(ann, Arsenal.Grenade, Vector3.Lerp(ann.Feet, enemy.Feet, 0.5f));
        ann.Wait(Projectiles.GrenadeFuse + 0.3f);

        Assert.Equal(
            (throwerHurt, false, enemyHurt),
            (ann.Vitals.health < 100, mate.Vitals.health < 100, enemy.Vitals.health < 100)
        );
    }

    [Fact]
    public void AFireBurnsOnceASecondUntilOneHasLeftEveryFire()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        bob.UntilVulnerable();
        ann.SquareOff(bob, metres: 12);
        var (spot, way) = (bob.Feet, (ann.Feet - bob.Feet).Unit);

        ann.Key(Key.Digit3);
        ann.TakeUp(Arsenal.Molotov);
        ann.AimAt(bob.Body.Position + Vector3.Up * 2.2f);
        ann.Mouse();
        bob.Until(() => bob.Vitals.health < 100, seconds: 3);
        // The first burn ends the wait above and a second follows one second later, so 1.5 seconds
        // on two burns of 15 have left 70.
        bob.Wait(1.5f);
        Assert.Equal(70, bob.Vitals.health);
        Assert.Equal(spot.Y, bob.Host.Scene.Get<kx_DamageArea>().Position.Y, tolerance: 0.1f);

        // The second fire lies 3 metres from the first, and bob goes from 1.5 to 4.5 metres. He
        // stays 1.5 metres from the second while leaving the first, which must not end the
        // burning. One second then costs 15, not 30.
        Drop(ann, Arsenal.Molotov, spot + way * 3);
        bob.StandAt(spot + way * 1.5f);
        bob.StandAt(spot + way * 4.5f);
        var before = bob.Vitals.health;
        bob.Wait(1);
        Assert.Equal(before - 15, bob.Vitals.health);

        // Bob now stands 8 metres from the first fire and 5 from the second, so two seconds must
        // pass without a burn.
        bob.StandAt(spot + way * 8);
        before = bob.Vitals.health;
        bob.Wait(2);
        Assert.Equal(before, bob.Vitals.health);
    }

    [Fact]
    public void SmokeRisesForBothPlayersAndHarmsNobody()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        bob.UntilVulnerable();
        ann.TakeUp(Arsenal.SmokeGrenade);
        // The smoke is thrown at ann's own feet, so that her full health at the end says
        // something.
        ann.AimAt(ann.Feet + ann.Body.Forward * 0.3f);

        ann.Mouse();
        ann.Wait(Projectiles.SmokeFuse + 1.5f);

        Assert.All([ann, bob], player => Assert.NotNull(player.Host.Scene.Named(AreaEffects.Smoke.Name)));
        Assert.Equal(100, ann.Vitals.health);
    }

    [Fact]
    public void BotsTakeABlastOnceAndStopBurningWhenTheFireIsGone()
    {
        // A capacity of 3 with two players leaves room for one bot, which is the count IdleBot
        // waits for.
        using var arena = new Arena { Bots = true, Capacity = 3 };
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        // Each client has its own object for the same bot, so it is stilled on both and its health
        // is read from both.
        var (bot, copy) = (IdleBot(ann), IdleBot(bob));
        var feet = bot.Position + Vector3.Down;

        Drop(bob, Arsenal.Molotov, feet + bot.Entity.Forward);
        bob.Wait(1.6f);
        // The fire is destroyed while the bot still stands in it. Two burns of 15 have left 70 by
        // now, and three more seconds must not change that.
        bob.Host.Scene.Get<kx_DamageArea>().Entity.Destroy();
        bob.Wait(3);
        Assert.Equal((70, 70), (bot.AIHealth.Health, copy.AIHealth.Health));

        // From 70 health one blast must take 30 to 35. Counted twice it would leave 10 or less.
        Drop(bob, Arsenal.Grenade, feet + bot.Entity.Forward, damage: 40).TimeToExploit = 1;
        bob.Wait(1.4f);
        Assert.InRange(bot.AIHealth.Health, 35, 40);

        // Drop's full damage now kills what is left of the bot, and the kill must go to bob, who
        // dropped the grenade, not to ann.
        Drop(bob, Arsenal.Grenade, feet + bot.Entity.Forward);
        bob.Wait(Projectiles.GrenadeFuse + 0.4f);
        Assert.Equal((0, 1), (ann.Host.Network.Me.GetKills(), bob.Host.Network.Me.GetKills()));
    }

    [Fact]
    public void ABotsGrenadeHarmsOnceAndIsTheBotsKill()
    {
        using var arena = new Arena { Bots = true, Capacity = 3 };
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        var bot = IdleBot(ann);
        // A long respawn time keeps bob down while the last checks are made.
        bob.Do(() => kx_GameData.Instance.PlayerRespawnTime = 30);
        ann.SquareOff(bob, metres: 20);
        var (victim, spot) = (bob.Vitals, Vector3.Lerp(bob.Feet, ann.Feet, 0.05f));
        var full = victim.health;

        // Blasts of 30 to 35 need three or four rounds for 100 health; after the fourth, both
        // bounds below are 0.
        for (var thrown = 1; !victim.dead; thrown++)
        {
            foreach (var player in (Device[])[ann, bob])
            {
                // Each client gets its grenade, with bob's marked as the replay. AISetUp then
                // names the bot as thrower on both.
                var grenade = Drop(player, Arsenal.Grenade, spot, damage: 40, isReplay: player == bob);
                grenade.AISetUp(bot.View.Id, bot.AITeam, bot.AIName);
            }
            bob.Wait(Projectiles.GrenadeFuse + 0.4f);
            // The bounds hold for one harm a round: from 100 they are 65 to 70, then 30 to 40,
            // then 0 to 10. If both clients' grenades did harm, the first round would already fall
            // below 65.
            Assert.InRange(victim.health, Math.Max(full - thrown * 35, 0), Math.Max(full - thrown * 30, 0));
        }

        bob.Wait(1);
        // Ann's client launched the grenade that is not a replay, yet the kill belongs in the
        // bot's row and not in hers.
        Assert.Equal(0, ann.Host.Network.Me.GetKills());
        Assert.Equal(1, ann.Read(() => kx_AIMananger.Instance.FindRow(bot.AIName)!.Kills));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGrenadeThatGoesOffOnImpactKillsABotInItsThrowersName(bool thrownByBot)
    {
        using var arena = new Arena { Bots = true, Capacity = 3 };
        var ann = arena.Join("ann");
        var bots = ann.UntilBots();
        ann.FreezeBots();
        var (victim, other) = (bots[0], bots[1]);
        // This template sets OnHit, so its blast comes from touching something, and the single
        // second of waiting below is enough.
        var onImpact = new Template(
            "Impact grenade",
            thrown =>
            {
                thrown.Layer = Layers.Item;
                thrown.Add(new Collider { Shape = Shape.Sphere(0.06f) });
                thrown.Add(new Body());
                thrown.Add(
                    new kx_Projectile
                    {
                        OnHit = true,
                        explosion = new("Blast", it => it.Add(new kx_Blast { explosionRadius = 8 })),
                    }
                );
            }
        );

        var grenade = Drop(
            ann,
            Arsenal.Grenade,
            victim.Position + Vector3.Down + victim.Entity.Forward,
            template: onImpact
        );
        // Credit depends on this call: without it the kill goes to ann, on whose client the
        // grenade fell; with it, to the other bot.
        if (thrownByBot)
            grenade.AISetUp(other.View.Id, other.AITeam, other.AIName);
        ann.Wait(1);

        Assert.True(victim.death);
        Assert.Equal(thrownByBot ? (0, 1) : (1, 0), (ann.State.Kills, ann.Bots.FindRow(other.AIName)!.Kills));
    }

    /// <summary>
    /// A burn of this fire takes 5. OneTime leaves 95, and Repeting burns three times within 2.5
    /// seconds and leaves 85.
    /// </summary>
    [Theory]
    [InlineData(AreaType.OneTime, 95)]
    [InlineData(AreaType.Repeting, 85)]
    public void AFireOfTheMapBurnsAPlayerOnceForAllClientsAndNoBot(AreaType type, int left)
    {
        using var arena = new Arena { Bots = true, Capacity = 3 };
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        var bot = IdleBot(ann);
        // The bot is put one metre in front of bob, at the very centre of the fire, so its full
        // health is not a matter of distance.
        bot.Position = bob.Body.Position + bob.Body.Forward;
        var fire = new Template(
            "Brazier",
            area =>
            {
                area.Add(new Collider { Shape = Shape.Sphere(2), IsTrigger = true });
                area.Add(new kx_DamageArea { m_Type = type });
            }
        );

        // The fire burns on both clients, as part of a map would. If each of them dealt the harm,
        // bob would end at 90 or 70.
        foreach (var player in (Device[])[ann, bob])
            player.Do(() => player.Host.Scene.Spawn(fire, bot.Position));
        bob.Wait(2.5f);

        Assert.Equal((left, 100), (bob.Vitals.health, bot.AIHealth.Health));
    }

    /// <summary>Waits for the room's one bot, and has it stand still on this client.</summary>
    private static kx_AIShooterAgent IdleBot(Device player)
    {
        player.Until(() => kx_AIMananger.Instance.AllBots.Count == 1, seconds: 20);
        var bot = player.Read(() => kx_AIMananger.Instance.AllBots[0]);
        // The agent, its weapon and its navigation are each switched off, so that it neither walks
        // off nor shoots while a test measures.
        player.Do(() => bot.Enabled = bot.AIWeapon.Enabled = bot.Agent.Enabled = false);
        return bot;
    }

    /// <summary>Lets a thrown weapon fall on a point of the floor, on one client alone.</summary>
    private static kx_Projectile Drop(
        Device player,
        int id,
        Vector3 floor,
        float damage = 130,
        bool isReplay = false,
        Template? template = null
    ) =>
        player.Read(() =>
            kx_Projectile.Launch(
                template ?? Projectiles.Of(Arsenal.Weapons[id])!,
                floor + Vector3.Up * 0.2f,
                Quaternion.Facing(Vector3.Down, Vector3.Forward),
                spin: default,
                new BulletData
                {
                    WeaponID = id,
                    Damage = damage,
                    isNetwork = isReplay,
                }
            )
        );
}
