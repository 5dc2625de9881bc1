/*
 * Kills a player in a real match and checks the camera and the killer's card that the dead player
 * gets. Most tests follow one path: players join, the wait for vulnerability ends, a blow kills
 * the victim, and a further wait lets the camera settle before anything is read. Players act on
 * their own devices, so a killer is looked up through the victim's copy of them. Bots' blows are
 * often given straight to the victim's vitals under the bot's name. The placement tests also cast
 * lines through the world to prove that nothing hides the killer.
 */
using System.Numerics;
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>What a dead player sees.</summary>
public sealed class KillCamTests
{
    /// <summary>
    /// Covers the whole life of the camera: it frames the killer, obeys look and scroll within
    /// limits, moves on to another player and is gone once the victim is back.
    /// </summary>
    [Fact]
    public void The_victim_watches_the_killer_and_can_circle_them_and_look_at_others()
    {
        using var arena = new Arena();
        var (ann, bob, cy) = (arena.Join("ann"), arena.Join("bob"), arena.Join("cy"));
        // cy joins last, and this is the only wait for vulnerability before ann and bob are hurt.
        cy.UntilVulnerable();
        ann.SquareOff(bob, 8);
        // From 100 health this leaves 69.5, and the card reads 69, so the fraction is dropped and
        // not rounded up.
        ann.Hurt(bob, 30.5f);
        bob.Hurt(ann, 500);
        arena.Wait(1.3f);

        var (watcher, killer) = (ann.The<kx_KillCam>(), ann.CopyOf(bob));
        var view = ann.Read(() => kx_GameManager.Instance.CameraRendered.ToView(killer.Position));
        // X and Y are fractions of the picture, so 0.5 is its middle, and Z is the distance in
        // front of the camera.
        Assert.True(view is { X: > 0.45f and < 0.55f, Y: > 0.3f and < 0.55f, Z: > 2 and < 4 }, $"{view}");
        Assert.True(ann.Screen.Shows("HEALTH: 69") && ann.Screen.Shows("Scar-L"));

        var before = watcher.Position;
        // Both inputs go far past what the camera allows, so the values read below are its limits:
        // 80 for the angle and 15 for the distance.
        ann.Look(300, -9000);
        ann.Scroll(-9);
        Assert.True(Vector3.Distance(before, watcher.Position) > 1);
        Assert.Equal((80, 15), (watcher.y, watcher.distance));

        ann.Key(Key.Left);
        Assert.Same(ann.CopyOf(cy), watcher.target);
        Assert.EndsWith("cy", ann.Hub.KillCamUI.KillCamSpectatingText.ShownText);

        ann.UntilVulnerable();
        Assert.False(watcher.Exists || ann.Screen.Shows("HEALTH:"));
    }

    /// <summary>
    /// The card belongs to the killer and not to whoever is being watched, so it has to follow
    /// bob's health while the camera's target is cy.
    /// </summary>
    [Fact]
    public void The_card_reads_0_when_the_killer_dies_while_the_victim_watches_someone_else()
    {
        using var arena = new Arena();
        var (ann, bob, cy) = (arena.Join("ann"), arena.Join("bob"), arena.Join("cy"));
        cy.UntilVulnerable();
        ann.SquareOff(bob, 8);
        ann.Hurt(bob, 30.5f);
        bob.Hurt(ann, 500);
        arena.Wait(1.3f);
        ann.Key(Key.Left);
        Assert.Same(ann.CopyOf(cy), ann.The<kx_KillCam>().target);
        Assert.True(ann.Screen.Shows("HEALTH: 69"));

        // The wait after this blow gives bob's death time to reach ann's device, where the card is
        // drawn.
        cy.Hurt(bob, 500);
        arena.Wait(0.5f);
        Assert.False(bob.Read(() => kx_GameManager.isAlive));
        Assert.Equal("HEALTH: 0", ann.Hub.KillCamUI.KillerHealthText.ShownText);
        Assert.Same(ann.CopyOf(cy), ann.The<kx_KillCam>().target);
    }

    /// <summary>A bot is shot far below 0 before its blow lands, and the camera is told to stay with the body.</summary>
    [Fact]
    public void The_card_shows_no_health_below_0_for_a_dead_killer_whom_the_camera_does_not_follow()
    {
        // Capacity 3 leaves room for two bots beside ann.
        using var arena = new Arena { Bots = true, Capacity = 3 };
        var ann = arena.Join("ann");
        var bot = ann.UntilBots()[1];
        ann.FreezeBots();
        // 142 is more than a bot's 100 health, so the value goes below 0, which the card must not
        // show.
        ann.Hurt(bot, 142);
        ann.Until(() => bot.death && bot.Get<kx_AIShooterHealth>().Health < 0);
        // The blow is handed to ann's vitals under the bot's name, because the bot is already
        // dead. The follow setting is turned off in the same step, before the camera comes to
        // life.
        ann.Do(() =>
        {
            kx_GameData.Instance.KillCamFollowEnemys = false;
            ann.Vitals.GetDamage(
                new DamageData
                {
                    Damage = 500,
                    From = bot.AIName,
                    Cause = DamageCause.Bot,
                }
            );
        });
        arena.Wait(0.4f);

        Assert.False(ann.The<kx_KillCam>().canManipulate);
        Assert.Equal("HEALTH: 0", ann.Hub.KillCamUI.KillerHealthText.ShownText);
    }

    /// <summary>
    /// Each case puts one block by the killer, given as an offset from the killer's position and a
    /// size. The blocks stand closer than the 1.5 m the camera must keep, so it has to find a place
    /// with a free view instead of using a fixed one.
    /// </summary>
    [Theory]
    [InlineData("a wall between them", 0, 0.5f, -0.55f, 6, 3, 0.2f)]
    [InlineData("a ceiling just over the killer", 0, 1, 0, 8, 0.2f, 8)]
    [InlineData("a crate beside the killer", -0.7f, -0.3f, -0.5f, 0.8f, 1, 0.8f)]
    public void The_camera_starts_where_it_sees_the_killer_whole(
        string around,
        float x,
        float y,
        float z,
        float width,
        float height,
        float depth
    )
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann").OnApron(), arena.Join("bob").OnApron(new Vector3(0, 0, 6)));
        ann.UntilVulnerable();
        var killer = ann.CopyOf(bob);
        ann.AddBlock(killer.Position + new Vector3(x, y, z), new Vector3(width, height, depth));
        bob.Hurt(ann, 500);

        foreach (var seconds in (float[])[0.1f, 1.3f])
        {
            // The second wait is shortened by the first: 0.1 s and then 1.2 s, so the samples fall
            // 0.1 s and 1.3 s after the kill.
            arena.Wait(seconds - (seconds > 1 ? 0.1f : 0));
            var (eye, chest, view) = ann.Read(() =>
            {
                var camera = kx_GameManager.Instance.CameraRendered;
                // The drawn matrix is used because the test is about what the victim sees, and
                // that can differ from the entity's position.
                var chest = killer.DrawnMatrix.Translation + new Vector3(0, 0.4f, 0);
                return (camera.Entity.Position, chest, camera.ToView(chest));
            });
            var world = LayerSet.Of(Layers.World);
            Assert.True(Vector3.Distance(eye, chest) > 1.5f, $"{around}, {seconds} s: {eye} to {chest}");
            // Two lines are cast, to the chest and to a point 0.3 m higher, so a block that hides
            // only the upper body fails as well.
            Assert.Null(ann.Host.Physics.Line(eye, chest, world));
            Assert.Null(ann.Host.Physics.Line(eye, chest + new Vector3(0, 0.3f, 0), world));
            Assert.True(view is { X: > 0.2f and < 0.8f, Y: > 0.2f and < 0.8f, Z: > 0 }, $"{around}: {view}");
        }
    }

    /// <remarks>
    /// The killer stands at the edge of a roof, and the blast throws their body down into the yard below. The
    /// thrower's game hurts each soldier in the order in which they appeared there, so the victim hears of the
    /// thrower's death before their own or after; the bot is shot dead, far below 0, before its grenade goes off.
    /// </remarks>
    [Theory]
    [InlineData("a player who came first")]
    [InlineData("a player who came second")]
    [InlineData("a bot")]
    public void A_killer_who_died_by_their_own_grenade_is_seen_whole_from_outside_with_no_health_below_0(string killer)
    {
        // Only the bot's case needs bots, and with two players a capacity of 3 leaves room for
        // exactly one.
        using var arena = new Arena { Bots = killer == "a bot", Capacity = 3 };
        var (first, second) = (arena.Join("first").OnApron(), arena.Join("second").OnApron());
        // The two players swap roles to cover both orders of joining. In the bot's case first is
        // the victim, and second is called thrower although the bot is the killer.
        var (victim, thrower) = killer == "a player who came first" ? (second, first) : (first, second);
        var edge = Apron.Middle + new Vector3(0, 0, 29.6f);
        // This slab is the yard, well below the edge and on the far side of it from the victim.
        victim.AddBlock(edge + new Vector3(0, -3.5f, 10), new Vector3(60, 1, 20));
        victim.StandAt(edge + new Vector3(0, 0, -2));
        var (dies, bot) = (victim.Vitals, killer == "a bot" ? first.UntilBots()[0] : null);
        // The bot and its agent are switched off before it is placed, so that it does not walk
        // away from the edge before the blast.
        if (bot is null)
            thrower.StandAt(edge);
        else
            first.Do(() => (bot.Enabled, bot.Agent.Enabled, bot.Position) = (false, false, edge + Vector3.Up));
        victim.UntilVulnerable();
        // A bone is followed instead of the soldier's entity, because the blast throws the body
        // away from where the killer stood.
        var body = bot is null
            ? victim.CopyOf(thrower).Get<kx_PlayerDamageManager>().BodyManager.PelvisBone
            : bot.Get<kx_AIShooterHealth>().AIAnim.Bones.Hips;
        // A player's grenade is launched on the thrower's device alone, but a bot's is launched on
        // both. There isNetwork is false only on second's device and true on the victim's.
        foreach (var player in bot is null ? [thrower] : (Device[])[first, second])
            player.Do(() =>
            {
                var grenade = kx_Projectile.Launch(
                    Projectiles.Of(Arsenal.Weapons[Arsenal.Grenade])!,
                    edge + new Vector3(0, 0.2f, -1),
                    Quaternion.Identity,
                    spin: default,
                    new BulletData
                    {
                        WeaponID = Arsenal.Grenade,
                        Damage = 130,
                        isNetwork = player != thrower,
                    }
                );
                if (bot is not null)
                    grenade.AISetUp(bot.View.Id, bot.AITeam, bot.AIName);
            });
        // The bot is shot after the launch and before the fuse ends, so its grenade kills on
        // behalf of a bot that is already dead.
        if (bot is not null)
            first.Hurt(bot, 142);

        // These waits add up: the first sample comes just after the blast, and the second 1.2 s
        // later, when the body has had time to fall.
        foreach (var seconds in (float[])[Projectiles.GrenadeFuse + 0.1f, 1.2f])
        {
            arena.Wait(seconds);
            Assert.True(dies.dead);
            var (eye, chest, view) = victim.Read(() =>
            {
                var camera = kx_GameManager.Instance.CameraRendered;
                var chest = body.DrawnMatrix.Translation + new Vector3(0, 0.4f, 0);
                return (camera.Entity.Position, chest, camera.ToView(chest));
            });
            Assert.True(Vector3.Distance(eye, chest) > 1.5f, $"{killer}, {seconds} s: {eye} to {chest}");
            Assert.Null(victim.Host.Physics.Line(eye, chest, LayerSet.Of(Layers.World)));
            Assert.True(
                view is { X: > 0.2f and < 0.8f, Y: > 0.2f and < 0.8f, Z: > 0 },
                $"{killer}, {seconds} s: {view}"
            );
        }
        Assert.Equal("HEALTH: 0", victim.Hub.KillCamUI.KillerHealthText.ShownText);
    }

    /// <summary>
    /// Shown text is compared with the raw name, so a label that took the tags as markup would fail
    /// both in the card and in the line about who is watched.
    /// </summary>
    [Fact]
    public void A_killer_s_name_is_shown_as_they_wrote_it_even_if_it_looks_like_markup()
    {
        const string Tagged = "<size=40><b>bob</b>";
        using var arena = new Arena();
        var ann = arena.Join("ann");
        // The nickname is passed apart from the device's name, so the tags reach only what other
        // players read.
        var bob = arena.Enter(arena.Ground.Add("bob"), nickName: Tagged);
        bob.Until(() => kx_GameManager.Instance.isEnterinGamePlay);
        ann.UntilVulnerable();
        bob.Hurt(ann, 500);
        arena.Wait(1.3f);

        var panel = ann.Hub.KillCamUI;
        Assert.Equal(Tagged, panel.KillerNameText.ShownText);
        Assert.EndsWith($"\n{Tagged}", panel.KillCamSpectatingText.ShownText);
        Assert.True(ann.Screen.Shows(Tagged));
    }

    [Fact]
    public void One_finger_circles_the_killer_and_two_zoom()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann", touch: true), arena.Join("bob"));
        ann.UntilVulnerable();
        bob.Hurt(ann, 500);
        arena.Wait(1.3f);
        var watcher = ann.The<kx_KillCam>();
        var (heading, distance) = (watcher.Entity.Angles.Y, watcher.distance);

        // One finger moves 100 units sideways. Only the size of the turn is checked, not its
        // direction.
        ann.Drag(new(800, 400), new(900, 400));
        Assert.True(Maths.TurnBetween(heading, watcher.Entity.Angles.Y) > 5);

        // The first finger stays down at 700 while the second goes from 800 to 900. Their gap
        // grows from 100 to 200, so the distance to the killer is halved.
        ann.Touch(new Vector2(700, 400));
        var thumb = ann.Touch(new Vector2(800, 400));
        ann.Wait(0.1f);
        thumb.Slide(new(100, 0));
        ann.Wait(0.1f);
        Assert.Equal(distance / 2, watcher.distance, 0.01f);
    }

    /// <summary>
    /// The blow carries nothing but a name and a cause to tell who dealt it, so the camera has to
    /// find the bot by that name.
    /// </summary>
    [Fact]
    public void A_bot_that_kills_is_found_by_its_name()
    {
        using var arena = new Arena { Bots = true, Capacity = 3 };
        var ann = arena.Join("ann");
        // Two bots fill the capacity of 3 beside ann, and index 1 below needs both of them.
        ann.Until(() => kx_AIMananger.Instance.BotsStatistics.Count == 2, seconds: 20);
        var bot = ann.The<kx_AIMananger>().AllBots[1];
        ann.Do(() =>
            ann.Vitals.GetDamage(
                new DamageData
                {
                    Damage = 500,
                    From = bot.AIName,
                    Cause = DamageCause.Bot,
                }
            )
        );
        arena.Wait(0.4f);

        Assert.Same(bot.Entity, ann.The<kx_KillCam>().target);
        Assert.True(ann.Screen.Shows("HEALTH: 100"));
        Assert.Equal(ann.The<kx_KillFeed>().KillerOfSelfColor, ann.Feed[0].KillerText.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_stays_with_the_body_after_a_suicide_or_when_told_not_to_follow(bool suicide)
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        bob.UntilVulnerable();
        ann.SquareOff(bob, 10);
        var fell = ann.Body.Position;
        // In the suicide case following is allowed, so the suicide alone has to keep the camera by
        // the body. In the other case the setting does it.
        ann.Do(() => kx_GameData.Instance.KillCamFollowEnemys = suicide);
        if (suicide)
            ann.Do(ann.Vitals.Suicide);
        else
            bob.Hurt(ann, 500);
        arena.Wait(1.3f);

        var watcher = ann.The<kx_KillCam>();
        Assert.False(watcher.canManipulate);
        Assert.InRange(Vector3.Distance(fell, watcher.Position), 0, 5);
        // A suicide has no weapon to show on the card, while a kill by bob has one.
        Assert.Equal(!suicide, ann.Hub.KillCamUI.GunImage.IsShown);
        if (suicide)
            return;

        // The killer whom the camera does not follow dies afterwards: their card reads 0 all the same.
        Assert.Equal("HEALTH: 100", ann.Hub.KillCamUI.KillerHealthText.ShownText);
        bob.Do(bob.Vitals.Suicide);
        arena.Wait(0.5f);
        Assert.False(bob.Read(() => kx_GameManager.isAlive));
        Assert.Equal("HEALTH: 0", ann.Hub.KillCamUI.KillerHealthText.ShownText);
        Assert.False(watcher.canManipulate);
    }
}
