/*
 * Plays the catalogue's weapons by real input on two clients, with ann attacking and bob
 * suffering, and checks what each of them sees. The first theory takes the weapons of one type
 * through Draw, Aim, Kill and Reload in a single arena, with Aim and Reload for firearms alone.
 * That order matters: Aim leaves the right mouse button held, Kill fires with it held and then
 * lets go, and Reload needs the magazine that Kill has partly emptied. The other two theories
 * throw grenades and count projectiles, kill feed entries and kills.
 */
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>Every weapon of the catalogue in play, as its owner and as their victim see it.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// The greatest distance, in the camera's own space, between the gun and its AimPosition at
    /// which Aim still takes the sights as centred.
    /// </summary>
    private const float Centred = 0.002f;

    /// <summary>
    /// Each type is one test case, and its weapons share an arena. Grenades are left out because
    /// the two theories below cover them.
    /// </summary>
    public static TheoryData<GunType> Types { get; } =
    [GunType.Machinegun, GunType.Burst, GunType.Pistol, GunType.Shotgun, GunType.Sniper, GunType.Knife];

    [Theory]
    [MemberData(nameof(Types))]
    public void EachWeaponIsDrawnAimedFiredReloadedAndKills(GunType type)
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        // Bob dies once for each weapon of the loop, so a short respawn keeps the wait for the
        // next round small.
        bob.Do(() => kx_GameData.Instance.PlayerRespawnTime = 1);

        foreach (var weapon in Arsenal.Weapons.Where(weapon => weapon.Type == type))
        {
            try
            {
                bob.UntilVulnerable();
                // A knife has to be within reach of the victim, hence 1.5 metres instead of 7.
                ann.SquareOff(bob, metres: weapon.IsFirearm ? 7 : 1.5f);
                Draw(ann, bob, weapon);
                if (weapon.IsFirearm)
                    Aim(ann, bob, weapon);
                Kill(ann, bob, weapon);
                if (weapon.IsFirearm)
                    Reload(ann, bob, weapon);
            }
            catch (Exception failure)
            {
                // The test case names only the type, so the weapon's name is put before the
                // message; the first exception stays as the inner one.
                throw new InvalidOperationException($"{weapon.Name}: {failure.Message}", failure);
            }
        }
    }

    [Theory]
    [InlineData(Key.MouseLeft)]
    [InlineData(Key.G)]
    public void EachGrenadeIsThrownOnceForBothPlayersAndTheNextIsTakenOut(Key throwKey)
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));

        foreach (var weapon in Arsenal.Weapons.Where(weapon => weapon.Type == GunType.Grenade))
        {
            ann.UntilVulnerable();
            bob.UntilVulnerable();
            ann.SquareOff(bob, metres: 20);
            ann.Key(Key.Digit3);
            Draw(ann, bob, weapon);
            var grenade = ann.Gun;
            // With G the throw has to start from another weapon, so the first slot is drawn again.
            // From here on `held` is that weapon and `grenade` the thrown one, and after the throw
            // `held` must be back in hand.
            if (throwKey == Key.G)
            {
                ann.Key(Key.Digit1);
                ann.Wait(Shooting.SwitchSeconds);
            }

            var held = ann.Gun;
            ann.Key(throwKey);
            bob.Until(() => InFlight(bob, weapon) > 0, seconds: 1.5f);
            // Both counts are taken at the same moment: a throw makes one projectile on each
            // client, neither none nor two.
            Assert.Equal((1, 1), (InFlight(ann, weapon), InFlight(bob, weapon)));

            ann.Wait(1.5f);
            // The next grenade moves from the reserve into the hand. With 3 spare, a throw ends at
            // 1 loaded and 2 in reserve.
            Assert.Equal((1, weapon.Figures.Spare - 1), (grenade.bulletsLeft, grenade.numberOfClips));
            Assert.True(held.IsLive && held == ann.Gun);
            Assert.True(
                Assert.Single(bob.CopyOf(ann).AllBelow<kx_NetworkGun>(), gun => gun.IsLive).DesactiveOnOffAmmo!.IsLive
            );
        }

        // Counts by name, so a projectile with another name, left from an earlier round of the
        // loop, does not disturb the result.
        static int InFlight(Device viewer, WeaponDesign weapon) =>
            viewer.Host.Scene.All<kx_Projectile>().Count(thrown => thrown.Name == weapon.Name);
    }

    [Theory]
    [InlineData(Arsenal.Grenade)]
    [InlineData(Arsenal.Molotov)]
    public void EachHarmfulGrenadeKillsInItsThrowersName(int id)
    {
        using var arena = new Arena();
        var (ann, bob, weapon) = (arena.Join("ann"), arena.Join("bob"), Arsenal.Weapons[id]);
        bob.UntilVulnerable();
        ann.SquareOff(bob, metres: 12);
        // Vitals looks the body up anew at each call, so the reference is taken now and goes on
        // reading the body that is about to die.
        var (feed, victim) = (new List<(string, string, int)>(), bob.Vitals);
        // Both clients write to the same list, so Assert.Single below asks for one entry in total,
        // not one from each.
        foreach (var player in (Device[])[ann, bob])
            player.Do(() =>
                kx_EventHandler.OnKillFeed += (killer, killed, _, _, gun, _) => feed.Add((killer, killed, gun))
            );
        Draw(ann, bob, weapon);

        ann.Mouse();
        ann.Until(() => ann.Host.Scene.Find<kx_Projectile>() is not null);
        if (id == Arsenal.Grenade)
        {
            // Bob is moved 0.4 seconds before the fuse ends and StandAt itself waits 0.3, so he
            // stands on the grenade for only about 0.1 seconds before it goes off.
            ann.Wait(Projectiles.GrenadeFuse - 0.4f);
            bob.StandAt(ann.Host.Scene.Get<kx_Projectile>().Position);
        }
        else
        {
            // A molotov harms through the area it leaves, so bob can be put into it only once that
            // area exists.
            ann.Until(() => ann.Host.Scene.Find<kx_DamageArea>() is not null);
            bob.StandAt(ann.Host.Scene.Get<kx_DamageArea>().Position);
        }
        bob.Until(() => victim.dead, seconds: AreaEffects.FireSeconds);
        bob.Wait(0.3f);

        Assert.Equal(("ann", "bob", id), Assert.Single(feed));
        Assert.Equal(1, KillsSeenBy(bob, ann));
    }

    /// <summary>
    /// Leaves the weapon in ann's hand for the steps that follow, after checking that it is the one
    /// live gun on her client and the one live model on bob's.
    /// </summary>
    private static void Draw(Device ann, Device bob, WeaponDesign weapon)
    {
        var gun = ann.TakeUp(weapon.Id);

        Assert.Same(gun, Assert.Single(ann.Guns.AllGuns.Built, built => built.IsLive));
        Assert.Equal(!weapon.Handling.IsScoped, ann.Read(() => kx_UCrosshair.Instance!.RootContent.Active));
        var seen = Assert.Single(bob.CopyOf(ann).AllBelow<kx_NetworkGun>(), shown => shown.IsLive);
        Assert.Equal(weapon.Id, seen.GetWeaponID);
    }

    private static void Aim(Device ann, Device bob, WeaponDesign weapon)
    {
        ann.Hold(Key.MouseRight);
        ann.Wait(0.8f);

        var eye = ann.Guns.PlayerCamera;
        Assert.InRange((eye.Entity.ToLocal(ann.Gun.Position) - ann.Gun.AimPosition).Length(), 0, Centred);
        // A scope that leaves the rest of the screen visible keeps the player's camera at its
        // default field of view. Weapons without a scope, and scopes that fill the screen, narrow
        // that camera instead.
        var hasLens = weapon.Handling is { IsScoped: true, ScopeCoversScreen: false };
        Assert.Equal(hasLens ? ann.Guns.DefaultFog : weapon.Handling.AimFieldOfView, eye.FieldOfView, tolerance: 0.1f);
        Assert.Equal(PlayerFPState.Aiming, StateSeenBy(bob, ann));
    }

    private static void Kill(Device ann, Device bob, WeaponDesign weapon)
    {
        var heard = 0;
        // Ann's kills add up over the weapons of the loop, so the count from before is kept and
        // only the difference is checked.
        var (health, kills) = (bob.Body.Get<kx_PlayerDamageManager>(), KillsSeenBy(bob, ann));
        bob.Host.Audio.Played += Hear;

        // Each pull is followed by time for the recoil to settle, so that nothing strays to the head.
        var pulls = 0;
        // Ten pulls are the limit. If bob outlives them, the kill count below fails instead of the
        // loop running on.
        for (; health.health > 0 && pulls < 10; pulls++)
        {
            var before = health.health;
            ann.AimAt(bob);
            ann.Mouse();
            ann.Wait(weapon.Figures.FireRate + 0.2f);
            // A pull takes at least the weapon's damage, or whatever health is left. At damage 30
            // the steps from 100 are 30, 30, 30 and then 10, since Min(30, 10) is 10. More is
            // allowed, because the rounds of a burst or several pellets add up.
            Assert.InRange(before - health.health, Math.Min(weapon.Figures.Damage, before), before);
        }

        ann.Release(Key.MouseRight);
        bob.Host.Audio.Played -= Hear;
        // A burst spends several rounds on one pull: 2 pulls of 3 rounds are 6 shots.
        var shots = weapon.Type == GunType.Burst ? pulls * weapon.Handling.RoundsPerBurst : pulls;
        Assert.Equal(kills + 1, KillsSeenBy(bob, ann));
        // The fire sound is heard once for each pellet of a shotgun, so 2 shots of 8 pellets count
        // as 16.
        Assert.Equal(weapon.Type == GunType.Shotgun ? shots * weapon.Handling.PelletsPerShot : shots, heard);
        Assert.Equal(weapon.IsFirearm ? weapon.Figures.Rounds - shots : 1, ann.Gun.bulletsLeft);

        void Hear(Sound sound) => heard += sound == weapon.Audio.Fire ? 1 : 0;
    }

    private static void Reload(Device ann, Device bob, WeaponDesign weapon)
    {
        var gun = ann.Gun;
        // A reload only moves rounds from the reserve into the magazine, so this sum must be the
        // same afterwards.
        var rounds = gun.bulletsLeft + gun.numberOfClips;

        ann.Key(Key.R);
        // Reloading has to be seen first, because a wait for Idle alone could end before the
        // reload had begun.
        bob.Until(() => StateSeenBy(bob, ann) == PlayerFPState.Reloading, seconds: 1);
        bob.Until(() => StateSeenBy(bob, ann) == PlayerFPState.Idle, weapon.Figures.ReloadTime + 0.2f);

        Assert.Equal((weapon.Figures.Rounds, rounds), (gun.bulletsLeft, gun.bulletsLeft + gun.numberOfClips));
        Assert.Equal($"/ {gun.numberOfClips}", ann.Read(() => kx_PlayerUIBank.instance.ClipText.Text));
    }

    private static PlayerFPState StateSeenBy(Device bob, Device ann) =>
        bob.CopyOf(ann).GetBelow<kx_PlayerAnimations>().FPState;

    /// <summary>
    /// Reads the count from the owner of ann's copy in bob's scene, so it is what bob's client
    /// knows of her kills and not her own tally.
    /// </summary>
    private static int KillsSeenBy(Device bob, Device ann) => bob.CopyOf(ann).Get<NetworkView>().Owner.GetKills();
}
