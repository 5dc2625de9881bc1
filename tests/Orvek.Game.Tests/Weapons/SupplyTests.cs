/*
 * Players are placed on pick-ups and kits, and the results are compared between devices, since a
 * thing taken on one must vanish and return on the others too. The lists from All and Dropped give
 * each device's own copies, and names tie the copies of one kit together. Prompt reads what the
 * player is being offered, with an empty text for no offer. The timed steps follow the life of a
 * supply: pick-ups must arm, taken ones come back later, and an air drop passes from caller to
 * delivery to a kit on the ground.
 */
using System.Numerics;
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>Weapon pick-ups, kits and air drops.</summary>
public sealed class SupplyTests
{
    /// <summary>From the throw of a caller until its kit lies on the ground.</summary>
    private const float DropSeconds = 1.4f + 2 + 10 + 1.5f;

    /// <summary>
    /// Gives one test case for each map in Maps.All, so a map added there is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Scenes { get; } = [.. Maps.All.Select(map => map.SceneName)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryMapOffersEachOfItsWeaponsAndKits(string scene)
    {
        using var arena = new Arena(scene);
        var ann = arena.Join("ann");
        // Health is then lowered to 1, because a medical kit is left lying by a player in full
        // health.
        ann.UntilVulnerable();
        ann.Vitals.health = 1;

        Assert.All(
            All<kx_GunPickUp>(ann),
            pickUp =>
            {
                ann.StandAt(pickUp.Position);
                Assert.Contains(Arsenal.Weapons[pickUp.GunID].Name, Prompt(ann));
                Assert.NotNull(pickUp.Entity.Named(Arsenal.Weapons[pickUp.GunID].Name));
            }
        );
        Assert.All(
            All<SupplyKit>(ann),
            kit =>
            {
                // The kit visited before may have healed her, so she is hurt again before each
                // one.
                ann.Vitals.health = 1;
                ann.StandAt(kit.Position);
                Assert.False(kit.IsLive);
            }
        );
        // Assert.All passes on an empty list, so these counts make sure that there was something
        // to visit: at least three weapons and two kits of each kind.
        Assert.True(
            All<kx_GunPickUp>(ann).Count > 2 && All<kx_MedicalKit>(ann).Count > 1 && All<kx_AmmoKit>(ann).Count > 1
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickedWeaponIsThePickersAloneAndComesBackForEverybody(bool touch)
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann", touch: touch), arena.Join("bob"));
        var (own, seen) = (All<kx_GunPickUp>(ann)[0], All<kx_GunPickUp>(bob)[0]);
        bob.UntilVulnerable();
        // Both stand half a metre from the same pick-up, on opposite sides, so either could take
        // it.
        ann.StandAt(own.Position + Vector3.Left * 0.5f);
        bob.StandAt(own.Position + Vector3.Right * 0.5f);

        if (touch)
            ann.Click("Pick up");
        else
            ann.Key(Key.E);
        ann.Wait(1.5f);
        // Bob presses the key after ann has taken the weapon, and must be left with the one he
        // joined with.
        bob.Key(Key.E);

        Assert.Equal((own.GunID, Arsenal.ScarL), (ann.Gun.GunID, bob.Gun.GunID));
        Assert.Equal(own.GunID, bob.CopyOf(ann).AllBelow<kx_NetworkGun>().Single(gun => gun.IsLive).GetWeaponID);
        Assert.Equal((false, false, "", ""), (own.IsLive, seen.IsLive, Prompt(ann), Prompt(bob)));
        // Bob has not moved since, so his prompt must return with the weapon and not only when he
        // steps on it again.
        ann.Wait(4);
        Assert.True(own.IsLive && seen.IsLive && Prompt(bob) != "");
    }

    [Fact]
    public void OnlyAnArmedPickUpThatIsTouchedLastOrLookedAtCanBeTaken()
    {
        const int Talon = 2;
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var (feet, ahead) = (ann.Feet, ann.Body.Forward);
        // It lies 1.2 metres ahead and its trigger reaches 2, so she touches it from the moment it
        // appears. What remains to be tested is the arming time and where she looks.
        var watched = ann.Read(() => ann.Host.Scene.Spawn(new("Watched", Watched), feet + ahead * 1.2f));

        ann.AimAt(watched.Position + Vector3.Up);
        // Still unarmed after 1.5 seconds, and on offer after 2.5.
        ann.Wait(1.5f);
        Assert.Equal("", Prompt(ann));
        ann.Wait(1);
        Assert.Contains("Wisp", Prompt(ann));

        // The knife appears at her feet after the other pick-up, so it is the one touched last,
        // and the prompt must change to it although she still looks at the first. The key press
        // takes neither of them.
        var knife = ann.Read(() => ann.Host.Scene.Spawn(WeaponPickUps.Of(Arsenal.Weapons[Talon]), feet));
        ann.Wait(2.2f);
        ann.Key(Key.E);
        Assert.Contains("Talon", Prompt(ann));
        Assert.True(knife.IsLive && watched.IsLive);

        knife.Destroy();
        // She is still inside the trigger, but with the knife gone and her eyes elsewhere, nothing
        // may be offered or taken.
        ann.AimAt(feet + Vector3.Up * 5 + ahead);
        ann.Wait(0.3f);
        ann.Key(Key.E);
        Assert.True(Prompt(ann) == "" && watched.IsLive);
        ann.AimAt(watched.Position + Vector3.Up);
        ann.Wait(0.3f);
        ann.Key(Key.E);
        Assert.Equal("Wisp", ann.Read(() => ann.Gun.Info.Name));

        // Unlike the weapons of a map, this one does not come back: its entity is gone for good.
        ann.Wait(11);
        Assert.False(watched.Exists);

        static void Watched(Entity pickUp)
        {
            pickUp.Add(new Collider { Shape = Shape.Sphere(2), IsTrigger = true });
            // A small ball a metre up gives the look something to hit. It is the point aimed at
            // above, while the wide trigger only detects touch.
            pickUp.Add(new Collider { Shape = Shape.Sphere(0.2f, Vector3.Up) });
            pickUp.Add(new SoldierSensor());
            pickUp.Add(new kx_GunPickUp { GunID = 9 });
        }
    }

    [Fact]
    public void AKitServesOnePlayerWhoNeedsItAndComesBackForEverybody()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        var (medical, ammunition) = (All<kx_MedicalKit>(bob)[0], All<kx_AmmoKit>(bob)[0]);
        var reserve = ann.Gun.numberOfClips;
        bob.UntilVulnerable();

        // At full health she must leave the kit lying. The same kit is visited again once she is
        // hurt.
        ann.StandAt(medical.Position);
        Assert.True(medical.IsLive);
        ann.StandAt(ammunition.Position);
        bob.Hurt(ann, 60);
        ann.Wait(0.2f);
        ann.StandAt(medical.Position);
        ann.SquareOff(bob, metres: 5);

        Assert.Equal((reserve + 120, reserve), (ann.Gun.numberOfClips, bob.Gun.numberOfClips));
        // The damage of 60 leaves 40 of 100, and the kit adds 25. Bob's copy of ann must show the
        // same 65.
        Assert.Equal((65, 65), (ann.Vitals.health, bob.CopyOf(ann).Get<kx_PlayerDamageManager>().health));
        // The kits are still away after these 13 seconds and back within the next two, on both
        // devices.
        ann.Wait(13);
        Assert.False(medical.IsLive || ammunition.IsLive);
        ann.Wait(2);
        Assert.All([.. All<SupplyKit>(ann), .. All<SupplyKit>(bob)], kit => Assert.True(kit.IsLive));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADroppedKitIsOneAndTheSameForAPlayerWhoMissedEarlierDrops(bool touch)
    {
        using var arena = new Arena();
        var ann = arena.Join("ann", touch: touch);
        Call();
        // The first drop is under way before bob joins, so he never gets that kit and the two
        // devices hold different numbers of them.
        ann.Wait(2);
        var bob = arena.Join("bob");
        // Turns her round, so that the second kit falls in another place than the first.
        ann.Body.Rotation *= Quaternion.FromAngles(0, 180, 0);

        Call();
        bob.Until("00:07", seconds: 7);
        // DropSeconds is 14.9 in all, which leaves 9.9 seconds here for the rest of the fall.
        bob.Wait(DropSeconds - 5);
        var kit = Assert.Single(Dropped(bob));
        // The name must agree on both devices although ann has seen one more drop. Taking a kit
        // removes it elsewhere by its name, so a different count would remove the wrong one.
        Assert.Equal(kit.Position, Assert.Single(Dropped(ann), own => own.Name == kit.Name).Position);
        Assert.Equal(2, Dropped(ann).Count);

        ann.Hurt(bob, 60);
        bob.Wait(0.2f);
        bob.StandAt(kit.Position);
        // The damage of 60 left him 40, so an air-dropped kit gives 50, twice what a medical kit
        // of the map gives.
        Assert.Equal(90, bob.Vitals.health);
        Assert.Empty(Dropped(bob));
        Assert.NotEqual(kit.Name, Assert.Single(Dropped(ann)).Name);

        Call();
        // The second call comes while the first caller is still there, and must not add another.
        Call();
        Assert.Single(All<kx_DropCaller>(ann));

        void Call()
        {
            if (touch)
                ann.Click("Kit");
            else
                ann.Key(Key.J);
        }
    }

    [Fact]
    public void NamesAndNumbersFromOthersReachOnlyWhatTheyAreMeantFor()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        var (kits, pickUps) = (All<SupplyKit>(bob).Count, All<kx_GunPickUp>(bob));
        ann.Key(Key.J);
        // One second short of the landing, so the package is still on its way on bob's device.
        bob.Wait(DropSeconds - 1);

        ann.Do(() =>
        {
            // A player, a manager and a kit that belongs to the map: these names exist, but none
            // is something that these calls may remove.
            foreach (var name in (string[])["bob", "Match manager", All<SupplyKit>(ann)[0].Name])
            {
                kx_ItemManager.Instance!.DestroyGO(name);
                GunRespawn.Instance!.DestroyGO(name);
                ann.Host.Scene.Get<kx_PickGunManager>().SendPickUp(name, 0, new(0, 0));
            }
            kx_ItemManager.Instance!.DisableNew(-1);
            kx_EventHandler.KitAirEvent(default, 7);
            // These two requests are proper ones. They must take effect on bob's device, which
            // also shows that the calls do arrive and that the others were refused there.
            GunRespawn.Instance!.DestroyGO(pickUps[0].Name);
            GunRespawn.Instance.DisableNew(pickUps[1].GunID);

            // As if she had taken the kit while his package was still on its way.
            kx_ItemManager.Instance.DestroyGO(ann.Host.Scene.Get<kx_DropDelivery>().KitName);
        });
        // Runs past the landing time, so a kit that was wrongly delivered would be counted.
        bob.Wait(2);

        Assert.True(bob.Body.IsLive);
        Assert.Equal(kits, All<SupplyKit>(bob).Count(kit => kit.IsLive));
        Assert.Empty(All<kx_DropDelivery>(bob));
        Assert.Equal((false, false, true), (pickUps[0].Exists, pickUps[1].IsLive, pickUps[2].IsLive));
    }

    /// <summary>
    /// Copies the components into a list, so a test can go on walking through it while kits vanish
    /// or appear.
    /// </summary>
    private static List<T> All<T>(Device player)
        where T : Component => [.. player.Host.Scene.All<T>()];

    private static List<SupplyKit> Dropped(Device player) => All<SupplyKit>(player).FindAll(kit => kit.IsAirDropped);

    /// <summary>
    /// Gives an empty text both when the player has no such display and when the pick-up panel is
    /// hidden.
    /// </summary>
    private static string Prompt(Device player) =>
        player.Read(() => kx_PlayerUIBank.instance is { PickUpUI.Active: true } bank ? bank.PickUpText.Text : "");
}
