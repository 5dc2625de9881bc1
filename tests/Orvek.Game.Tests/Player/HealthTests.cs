/*
 * Plays out blows, deaths, healing, protection and team rules between simulated players in one
 * arena, and compares a soldier's own health with that of its copies in the other games. Most
 * tests wait out the spawn protection, strike, and then let the arena run for a moment so that the
 * calls reach every game before anything is asserted. Two tests build the damage calls themselves
 * from method names, to send what the usual path would not. HealthOf and Tally read the outcome.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

public sealed class HealthTests
{
    [Fact]
    public void OfTwoPlayersOfOneNameOnlyTheOneWhoStruckLastGetsTheKill()
    {
        using var arena = new Arena();
        var (victim, twin) = (arena.Join("bob"), arena.Join("ann"));
        // The account differs from the twin's but the nickname is the same, so a kill credited by
        // nickname could land on the wrong player or on both.
        var killer = arena.Enter(arena.Ground.Add("other ann"), nickName: "ann");
        killer.UntilVulnerable();

        twin.Hurt(victim, 60);
        // A negative blow must not heal. The 60 leaves 40 of 100 health, so the killer's 40 is
        // deadly only if these -500 changed nothing.
        twin.Hurt(victim, -500);
        arena.Wait(0.3f);
        killer.Hurt(victim, 40, headShot: true);
        arena.Wait(0.5f);

        Assert.Equal((1, 0, 75), Tally(killer));
        Assert.Equal((0, 0, 0), Tally(twin));
        Assert.Equal((0, 1, 0), Tally(victim));
        Assert.Equal(1, killer.Read(() => kx_GameManager.Instance.Headshots));
    }

    [Fact]
    public void TheDeadFallToTheGroundOnEveryGameRespawnAndTheirBodiesGo()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        bob.UntilVulnerable();
        ann.SquareOff(bob, 6);
        var (spot, first) = (bob.Feet, bob.Body);
        // Fetched while the soldiers still stand, because Bob's first soldier is gone three
        // seconds later while the fallen bodies are still to be measured. Index 0 is his body in
        // Ann's game, index 1 the one in his own.
        var bodies = new[] { ann.CopyOf(bob), first }.Select(it => it.GetBelow<kx_BodyPartManager>()).ToArray();

        ann.Hurt(bob, 100);
        arena.Wait(3);

        Assert.False(first.Exists);
        foreach (var part in bodies.SelectMany(body => body.HitBoxs))
        {
            Assert.InRange(part.m_Collider.Position.Y - spot.Y, -0.05f, 0.6f);
            Assert.InRange(Vector3.Distance(part.m_Collider.Position, spot), 0, 3);
        }
        // Now 5.3 seconds after the blow, Bob stands again with full health and new protection.
        // The body in his own game has gone with the respawn, while the one in Ann's game lies
        // longer and is gone by 10.3 seconds.
        arena.Wait(2.3f);
        Assert.True(bob.Vitals is { health: 100, isProtectionEnable: true });
        Assert.Equal([true, false], bodies.Select(body => body.Exists));
        Assert.Null(bob.Host.Scene.Find<kx_KillCam>());
        arena.Wait(5);
        Assert.False(bodies[0].Exists);
    }

    [Fact]
    public void ProtectionLastsFromTheSpawnSoANewcomerAgreesOnHealthFromTheStart()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        // Struck during the protection, this must count in no game: 100 - 30 - 25 leaves 45,
        // whereas all three blows together make 105 and would kill.
        ann.Hurt(bob, 50);
        bob.UntilVulnerable();
        arena.Wait(0.1f);
        ann.Hurt(bob, 30);

        // Cat's copy of Bob is new while Bob's spawn is not. If its protection began with cat's
        // arrival, the 25 that follows at once would be lost there and cat would disagree with the
        // others.
        var cat = arena.Join("cat");
        ann.Hurt(bob, 25);
        arena.Wait(0.3f);

        Assert.All(new[] { ann, bob, cat }, player => Assert.Equal(45, HealthOf(bob, seenBy: player)));
    }

    [Fact]
    public void HealingIsCappedByTheSameMaximumOnEveryCopyAndFillsTheBar()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        bob.UntilVulnerable();
        arena.Wait(0.1f);

        // In the first case 300 - 100 + 50 gives 250, which a copy still capped at 100 could not
        // show. In the second, 100 - 20 + 50 would be 130 and is cut to 100.
        foreach (var (maximum, damage, healed) in new[] { (300, 100, 250), (100, 20, 100) })
        {
            bob.Do(() =>
            {
                bob.Vitals.health = bob.Vitals.maxHealth = maximum;
                bob.Vitals.TestHealtSync();
            });
            arena.Wait(0.2f);
            ann.Hurt(bob, damage);
            arena.Wait(0.2f);
            bob.Do(() => kx_EventHandler.PickUpEvent(50));
            arena.Wait(0.2f);

            Assert.Equal((healed, healed), (HealthOf(bob, seenBy: bob), HealthOf(bob, seenBy: ann)));
            // The bar holds a fraction, so 250 of 300 reads about 0.833 and full health reads 1.
            Assert.Equal((float)healed / maximum, bob.Read(() => kx_PlayerUIBank.instance.healtBar.Value), 0.001f);
            Assert.True(bob.Screen.Shows($"{healed}/{maximum}"));
        }
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 70)]
    public void TeamMatesHurtEachOtherOnlyWithFriendlyFireAndNeverBlockTheWay(bool friendlyFire, float left)
    {
        using var arena = new Arena(SceneNames.TeamMap) { FriendlyFire = friendlyFire };
        var (ann, bob, foe) = (arena.Join("ann"), arena.Join("bob"), arena.Join("foe", Team.Recon));
        foe.UntilVulnerable();
        arena.Wait(0.1f);
        ann.Hurt(bob, 30);
        // The blow ends Ann's first soldier and gives Recon its point; the walk further down needs
        // the soldier she gets after that.
        foe.Hurt(ann, 100);
        arena.Wait(0.5f);
        Assert.Equal(left, bob.Vitals.health);
        Assert.Equal(1, ann.Host.Network.Room!.GetRoomScore(Team.Recon));

        // Ann's second soldier has a new capsule, which must pass through Bob as well.
        ann.UntilVulnerable();
        // Bob is put two units ahead on Ann's path. An X that stays near 0 shows that she was not
        // pushed aside, and a Z beyond 5 that she went through him.
        bob.OnApron(Vector3.Forward * 2);
        ann.OnApron().Key(Key.W, 1);
        Assert.Equal(0, ann.Feet.X, 0.01f);
        Assert.True(ann.Feet.Z > 5);
    }

    [Fact]
    public void ABlowInAnotherPlayersNameOrAHealingOfAnothersSoldierIsRefused()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        bob.UntilVulnerable();
        arena.Wait(0.1f);
        var copy = ann.CopyOf(bob).Get<kx_PlayerDamageManager>();
        var blow = Forged<Action<float, string, DamageCause, Vector3, bool, int, Peer>>("SyncDamage");

        ann.Do(() =>
        {
            // Ann sends this blow under Bob's name and with Bob as the peer. Were it accepted, the
            // 30 would show in the final health.
            copy.View.Call(To.Others, blow, 30, "bob", DamageCause.Player, default, false, 0, copy.View.Owner);
            copy.View.Call(To.Others, Forged<Action<float>>("DenemeCan"), 1);
            // The one blow in Ann's own name proves that calls made this way do arrive: 100 - 5 is
            // the 95 expected below.
            copy.View.Call(To.Others, blow, 5, "ann", DamageCause.Player, default, false, 0, ann.Host.Network.Me);
        });
        arena.Wait(0.3f);

        Assert.Equal(95, bob.Vitals.health);

        // The method is looked up by its name when the test runs, so renaming it or changing its
        // parameters breaks the test without a compiler error.
        T Forged<T>(string call)
            where T : Delegate => (T)Delegate.CreateDelegate(typeof(T), copy, call);
    }

    [Fact]
    public void WhileTheMatchWaitsNoCopyTakesABlowAFallOrAZonesDamageNorDoesABotEvenFromAChangedGame()
    {
        // Two players in a room for three leave one place for a bot, which the call to Single
        // relies on.
        using var arena = new Arena { Bots = true, Capacity = 3 };
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        var bot = ann.UntilBots().Single().Get<kx_AIShooterHealth>();
        ann.FreezeBots();
        bob.UntilVulnerable();
        arena.Wait(0.1f);
        var (copy, own) = (ann.CopyOf(bob).Get<kx_PlayerDamageManager>(), bob.Vitals);
        var botCopy = bob.Read(() => bob.Host.Network.FindView(bot.View.Id)!.Entity.Get<kx_AIShooterHealth>());

        // Each round sends Bob three blows of 30 and the bot one. While waiting all of them are
        // void; while playing Bob drops from 100 to 10 and the bot to 70. Waiting has to come
        // first, as it expects full health.
        foreach (var (state, left, botLeft) in new[] { (MatchState.Waiting, 100, 100), (MatchState.Playing, 10, 70) })
        {
            ann.Do(() => kx_GameManager.Instance.SetGameState(state));
            arena.Wait(0.3f);

            // Sent as by a game that skips its own check of the state.
            ann.Do(() => Blow(copy, DamageCause.Player, 0));
            bob.Do(() => Blow(own, DamageCause.FallDamage, kx_PlayerDamageManager.NoWeapon));
            bob.Do(() => Blow(own, DamageCause.Self, kx_PlayerDamageManager.NoWeapon));
            ann.Do(() =>
                bot.View.Call(
                    To.AllInServerOrder,
                    Forged<Action<int, string, Vector3, int, bool, bool>>(bot, "RpcDoDamage"),
                    30,
                    "Scar-L",
                    Vector3.Zero,
                    BotBlow.LocalViewID,
                    false,
                    false
                )
            );
            arena.Wait(0.5f);

            Assert.Equal((left, left), (own.health, copy.health));
            Assert.Equal((botLeft, botLeft), (bot.Health, botCopy.Health));
        }

        static void Blow(kx_PlayerDamageManager victim, DamageCause cause, int weapon)
        {
            var call = Forged<Action<float, string, DamageCause, Vector3, bool, int, Peer>>(victim, "SyncDamage");
            // Taken from the game that is current, so Blow has to be called within a player's Do;
            // the blow then carries the name and peer of the one who sends it.
            var me = GameHost.Current.Network.Me;
            victim.View.Call(To.All.Buffered, call, 30, me.NickName, cause, Vector3.Zero, false, weapon, me);
        }

        static T Forged<T>(Component target, string call)
            where T : Delegate => (T)Delegate.CreateDelegate(typeof(T), target, call);
    }

    [Fact]
    public void RepeatingDamageStrikesAtOnceThenEverySecondUntilCancelled()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        ann.UntilVulnerable();

        // Stepping into a second fire must not leave a burn that one cancel misses.
        ann.Do(() => ann.Vitals.DoRepetingDamage(10, 1));
        ann.Do(() => ann.Vitals.DoRepetingDamage(10, 1));
        // Strikes at about 0, 1 and 2 seconds fall into this time, three times 10, which leaves
        // 70. A second burn running alongside would take more, and the wait after the cancel would
        // reveal one that goes on.
        ann.Wait(2.5f);
        ann.Do(ann.Vitals.CancelRepetingDamage);
        ann.Wait(2);

        Assert.Equal(70, ann.Vitals.health);
    }

    [Fact]
    public void TheOlderRagdollIsThrownAndEndsInARespawnToo()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann").OnApron();
        var first = ann.Body;
        var corpse = new Template(
            "Corpse",
            body =>
            {
                body.Add(new Collider());
                body.Add(new Body { Kinematic = true });
                var camera = body.Create("Camera").Add(new kx_KillCam());
                camera.Entity.Active = false;
                body.Add(
                        new kx_Ragdoll
                        {
                            KillCam = camera,
                            RightHand = body,
                            m_ForceFactor = 0.02f,
                        }
                    )
                    .GetVelocity(Vector3.Right * 5);
            }
        );

        var fallen = ann.Read(() => ann.Host.Scene.Spawn(corpse, Apron.Middle + Vector3.One * 2));
        ann.Do(() => fallen.Get<kx_Ragdoll>().RespawnAfter("ann", null, ann.Host.Network.Me, 0, DamageCause.Self));
        // The respawn is pinned between 4.9 and 5.1 seconds: just before, the thrown body has
        // moved from X 2 to beyond 4 and Ann's first soldier still exists; just after, the body is
        // gone and she has a new one.
        ann.Wait(4.9f);
        Assert.True(fallen.Position.X > 4 && first.Exists);
        ann.Wait(0.2f);

        Assert.True(!fallen.Exists && ann.Body != first);
    }

    /// <summary>
    /// Looks the soldier up in the viewer's game; when both are the same player, it is that
    /// player's own soldier.
    /// </summary>
    private static float HealthOf(Device player, Device seenBy) =>
        seenBy.CopyOf(player).Get<kx_PlayerDamageManager>().health;

    /// <summary>
    /// The var pattern matches any value and is there only to name the peer inside a single
    /// expression.
    /// </summary>
    private static (int Kills, int Deaths, int Score) Tally(Device player) =>
        player.Host.Network.Me is var me ? (me.GetKills(), me.GetDeaths(), me.GetPlayerScore()) : default;
}
