/*
 * Compares a soldier with its copy in another player's game. One test follows the copy's motion
 * frame by frame over a link with delay and loss; the other checks that posture, aim, weapon and
 * outfit reach players who join after they were set.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

public sealed class RemoteSoldierTests
{
    [Fact]
    public void OverAPoorLinkACopyGlidesAndEndsWhereItsOwnerStands()
    {
        const int Rate = 60;
        using var arena = new Arena { Link = new LinkConditions(Delay: 0.08, Loss: 0.05) };
        var (ann, bob) = (arena.Join("ann").OnApron(Vector3.Left * 5), arena.Join("bob").OnApron());
        arena.Wait(2);
        arena.Ground.FrameSeconds = 1f / Rate;
        var copy = ann.CopyOf(bob);

        bob.Hold(Key.W);
        // Gives the copy time to get up to speed, since the band below allows only a fifth of
        // deviation in any single frame.
        arena.Wait(0.6f);
        for (var frame = 0; frame < 2 * Rate; frame++)
        {
            var before = copy.Position;
            arena.Ground.Step();
            Assert.InRange((copy.Position - before).Z * Rate / bob.Legs.speed, 0.8f, 1.2f);
        }
        bob.Release(Key.W);
        arena.Wait(1);

        Assert.True(Vector3.Distance(copy.Position, bob.Body.Position) < 0.02f);
    }

    [Fact]
    public void ACopyShowsPostureAimWeaponAndOutfitAlsoToANewcomer()
    {
        using var arena = new Arena();
        var bob = arena.Join("bob").OnApron();
        var outfit = Outfit.Of(3, 7, 18, 24);
        bob.Do(() => bob.Body.Get<kx_PlayerSync>().SendOutfit(outfit));
        bob.Wait(Shooting.SwitchSeconds);
        bob.Key(Key.Digit2);
        bob.Hold(Key.C);
        bob.AimAt(bob.Guns.PlayerCamera.Position + new Vector3(10, 5, 0));

        // Ann joins only after the outfit, weapon, crouch and aim are set, so her copy can know
        // them only from what a newcomer is told.
        var ann = arena.Join("ann");
        arena.Wait(1.5f);

        var copy = ann.CopyOf(bob);
        var gun = copy.Get<kx_PlayerSync>().CurrenGun!;
        Assert.Equal(bob.Gun.GunID, gun.GetWeaponID);
        Assert.InRange(gun.Entity.Forward.AngleTo(bob.Guns.PlayerCamera.Entity.Forward), 0, 4);
        Assert.InRange(copy.GetBelow<kx_PlayerIK>().Bones.Head.Position.Y - Apron.Middle.Y, 0.8f, 1.3f);
        Assert.Equal(outfit, copy.GetBelow<Wardrobe>().Outfit);
        Assert.DoesNotContain(copy.AllBelow<Camera>(), camera => camera.IsLive);

        // Weapons are blocked before cat joins, so this too must reach a newcomer.
        bob.Do(bob.Guns.BlockAllWeapons);
        var cat = arena.Join("cat");
        arena.Wait(0.5f);
        Assert.DoesNotContain(cat.CopyOf(bob).AllBelow<kx_NetworkGun>(), weapon => weapon.IsLive);
    }
}
