/*
 * Checks which weapons a soldier carries and how the held one changes: by saved loadout, wheel,
 * number keys, quick knife, pick-up and blocking. Most tests act on ann's device and then read her
 * gun manager's slots, its current slot and the guns that are live. A switch takes time, so they
 * wait SwitchSeconds before looking, or act within that time on purpose to show that a half-done
 * switch is handled. Bob joins only where another client's view counts.
 */
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>What a soldier spawns with, and how they get from one weapon to another.</summary>
public sealed class GunManagerTests
{
    private const int Awm = 4;
    private const int Hookbill = 31;

    /// <summary>
    /// Awm and the knife are saved in every row, under the keys of its class. In the second row the
    /// soldier still gets primary 0 and secondary 21, while the knife is the saved one. The keys
    /// for Support end in a space, and a lookup without it would miss them.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.TeamMap, 0, "PrimaryIDAssault", "KnifeIDAssault", Awm, 1)]
    [InlineData(SceneNames.FreeForAll, 0, "PrimaryIDAssault", "KnifeIDAssault", 0, 21)]
    [InlineData(SceneNames.FreeForAll, 1, "PrimaryIDEnginner", "KnifeIDEnginner", Awm, 1)]
    [InlineData(SceneNames.FreeForAll, 2, "PrimaryIDSupport ", "KnifeIDSupport ", Awm, 1)]
    [InlineData(SceneNames.FreeForAll, 3, "PrimaryIDRecon", "KnifeIDRecon", Awm, 1)]
    public void ASoldierSpawnsWithTheSavedLoadoutAndNoOtherWeaponIsBuilt(
        string scene,
        int menuClass,
        string primaryKey,
        string knifeKey,
        int primary,
        int secondary
    )
    {
        using var arena = new Arena(scene);
        var ann = arena.Ground.Add("ann");
        ann.Host.Prefs.SetInt("ClassID", menuClass);
        ann.Host.Prefs.SetInt(primaryKey, Awm);
        ann.Host.Prefs.SetInt(knifeKey, Hookbill);
        // The choices are stored before the restart and the join, so the soldier's first spawn
        // already finds them.
        ann.Restart();
        arena.Join(ann);

        Assert.Equal([primary, secondary, Arsenal.Grenade, Hookbill], ann.Guns.PlayerEquip.Select(gun => gun!.GunID));
        // Only the guns in the slots may exist, not one for each weapon of the catalogue.
        Assert.Equal(kx_GunManager.SlotCount, ann.Host.Scene.All<kx_Gun>().Count());
        Assert.InRange(ann.Host.Scene.All<kx_NetworkGun>().Count(), 0, 1);
    }

    [Fact]
    public void TheWheelSkipsEmptySlotsAndWaitsForASwitchToEnd()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        ann.Guns.PlayerEquip[kx_GunManager.SecondarySlot] = null;

        ann.Scroll(1);
        // This second request comes while the first switch is still running and must be dropped.
        // Otherwise the soldier would go on from the grenade to the knife.
        ann.Do(() => ann.Guns.SwitchNext());
        ann.Wait(Shooting.SwitchSeconds);
        Assert.Equal(kx_GunManager.GrenadeSlot, ann.Guns.m_Current);

        // Going back from the grenade, the wheel passes the empty secondary slot to the primary,
        // and then wraps round to the knife.
        foreach (var slot in (int[])[kx_GunManager.PrimarySlot, kx_GunManager.KnifeSlot])
        {
            ann.Scroll(-1);
            ann.Wait(Shooting.SwitchSeconds);
            Assert.Equal(slot, ann.Guns.m_Current);
            Assert.True(ann.Gun.IsLive);
        }
    }

    [Fact]
    public void TheCrosshairGoesByTheWeaponInHandAlsoAfterAPause()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var crosshair = ann.Read(() => kx_UCrosshair.Instance!.RootContent);
        ann.TakeUp(Awm);

        // Opens the pause menu and closes it again. The scoped weapon hides the crosshair, and
        // closing the menu must not bring it back.
        ann.Key(Key.Escape);
        ann.Key(Key.Escape);
        Assert.False(crosshair.IsShown);

        ann.Key(Key.Digit2);
        ann.Wait(Shooting.SwitchSeconds);
        Assert.True(crosshair.IsShown);
    }

    [Fact]
    public void AQuickKnifeCutsAndReturnsToTheHeldWeaponWithoutAChangeEvent()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        bob.UntilVulnerable();
        ann.SquareOff(bob, metres: 1.5f);
        var (rifle, changes, heard) = (ann.Gun, 0, new List<Sound>());
        ann.Do(() => kx_EventHandler.OnChangeWeapon += _ => changes++);
        bob.Host.Audio.Played += heard.Add;

        ann.Key(Key.V);
        ann.Wait(1.2f);
        // The cut has to hurt without killing: bob keeps between 1 and 45 health.
        Assert.InRange(bob.Body.Get<kx_PlayerDamageManager>().health, 1, 45);
        Assert.DoesNotContain(rifle.FireSound, heard);

        // The shot shows that the rifle is back in hand and ready, since one of its 30 rounds is
        // gone. The quick knife must not have raised the change event on the way.
        ann.Mouse();
        Assert.Equal((29, 0), (rifle.bulletsLeft, changes));
    }

    [Fact]
    public void APickedUpWeaponTakesAFreeSlotThenTheHeldOnesAndASecondOfItsKindOnlyFeedsIt()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        // The pick-up event needs a manager in the scene, so one is made if there is none.
        ann.Do(() =>
            _ =
                ann.Host.Scene.Find<kx_PickGunManager>()
                ?? ann.Host.Scene.Create("Pick-ups").Add(new kx_PickGunManager())
        );
        ann.Guns.PlayerEquip[kx_GunManager.SecondarySlot] = null;

        PickUp(Awm);
        Assert.Equal(
            (kx_GunManager.SecondarySlot, Awm, 10),
            (ann.Guns.m_Current, ann.Gun.GunID, ann.Gun.numberOfClips)
        );
        // The same weapon again takes no slot: its rounds join the reserve, 10 + 13 = 23.
        PickUp(Awm);
        Assert.Equal(10 + 13, ann.Gun.numberOfClips);
        // No slot is free now, so weapon 7 replaces the held Awm in the secondary slot and the
        // other three stay.
        PickUp(7);
        Assert.Equal([0, 7, Arsenal.Grenade, 2], ann.Guns.PlayerEquip.Select(gun => gun!.GunID));
        Assert.Same(ann.Gun, Assert.Single(ann.Guns.AllGuns.Built, gun => gun.IsLive));

        void PickUp(int id)
        {
            ann.Do(() => kx_EventHandler.ePickUpGun(new kx_OnPickUpInfo(id, ann.Body, Clips: 2, Bullets: 3)));
            ann.Wait(ann.Guns.PickUpTime + 0.1f);
        }
    }

    [Fact]
    public void BlockedWeaponsVanishForEveryoneEvenInTheMiddleOfASwitch()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));

        ann.Key(Key.Digit2);
        // The block comes right after the key, before the switch is over. The switch must not
        // bring a weapon out later, on either client.
        ann.Do(ann.Guns.BlockAllWeapons);
        ann.Wait(Shooting.SwitchSeconds);
        Assert.DoesNotContain(ann.Guns.AllGuns.Built, gun => gun.IsLive);
        Assert.DoesNotContain(bob.CopyOf(ann).AllBelow<kx_NetworkGun>(), gun => gun.IsLive);

        // With takeFirst the primary comes back, although the second slot was the last one asked
        // for.
        ann.Do(() => ann.Guns.ReleaseWeapons(takeFirst: true));
        ann.Wait(Shooting.SwitchSeconds);
        Assert.Equal(
            Arsenal.ScarL,
            Assert.Single(bob.CopyOf(ann).AllBelow<kx_NetworkGun>(), gun => gun.IsLive).GetWeaponID
        );
    }
}
