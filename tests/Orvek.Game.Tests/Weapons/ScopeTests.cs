/*
 * Weapons with telescopes are aimed, fired, reloaded and put away, and the tests read what the
 * scope display, the lens camera and the gun then hold. TakeUp puts the weapon in hand, and the
 * right mouse button or the Aim button brings it to the eye, which takes a moment, so checks
 * follow a wait. Turning speed is compared between hip and scope, and attachments are switched on
 * the gun's own entity to see that their effects neither add up nor stay behind.
 */
using System.Numerics;
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>Telescopes, and what attachments change of a weapon.</summary>
public sealed class ScopeTests
{
    private const int Awm = 4;

    [Fact]
    public void TheOverlayShowsTheRangeWhileAimedAndGivesWayToAReloadOrASwitch()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        var (gun, display) = (ann.TakeUp(Awm), ann.Host.Scene.Get<ScopeDisplay>());
        ann.SquareOff(bob, metres: 9.2f);

        ann.Hold(Key.MouseRight);
        ann.Wait(0.6f);
        Assert.Equal((true, false), Shown());
        // A distance of 9.2 metres reads 09, because the display pads to two digits. With nothing
        // in the line of sight it reads 00, as checked below.
        Assert.Equal("09<size=10>m</size>", display.DistanceText.Text);
        // Aims almost straight up at the empty sky. The small forward part keeps the direction off
        // the exact vertical, where it would have no heading.
        ann.AimAt(ann.Body.Position + new System.Numerics.Vector3(0, 100, 0) + ann.Body.Forward);
        ann.Wait(0.1f);
        Assert.Equal("00<size=10>m</size>", display.DistanceText.Text);

        // The shot takes a round out of the magazine, so that the reload has something to fill.
        ann.Mouse();
        ann.Key(Key.R);
        ann.Wait(1);
        Assert.Equal((false, true), Shown());

        // The right button has been held since the start, so the overlay returns by itself once
        // the reload is over.
        ann.Wait(3);
        Assert.Equal((true, false), Shown());
        ann.Key(Key.Digit2);
        ann.Wait(Shooting.SwitchSeconds);
        Assert.False(display.SniperScope.Active);

        (bool Scope, bool Weapon) Shown() =>
            (display.SniperScope.Active, gun.Entity.AllBelow<Model>().Any(model => model.IsLive));
    }

    [Fact]
    public void ALensHasItsOwnCameraOnlyAtTheEyeAndItsShadowLagsBehindTheLook()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var gun = ann.TakeUp(Arsenal.Monolith);
        var camera = gun.Entity.AllBelow<kx_ScopeProSetup>().Single(setup => setup.IsLive).RenderCamera;
        Assert.False(camera.IsLive);

        ann.Hold(Key.MouseRight);
        ann.Wait(0.6f);
        // The look comes straight before the checks, with no wait, because the shadow's lag is
        // only visible until it settles. It starts left of the centre at 0.5 and is back there a
        // second later.
        ann.Look(100, 0);
        Assert.True(camera.IsLive);
        Assert.InRange(camera.FieldOfView, 2, 8);
        // The magnified picture comes from the lens camera alone, so the player's own camera must
        // keep its usual field of view.
        Assert.Equal(ann.Guns.DefaultFog, ann.Guns.PlayerCamera.FieldOfView, tolerance: 0.01f);
        Assert.InRange(camera.Get<Vignette>().Centre.X, 0.3f, 0.49f);
        ann.Wait(1);
        Assert.Equal(0.5f, camera.Get<Vignette>().Centre.X, 0.01f);

        ann.Mouse();
        // The shot takes the weapon from the eye, and the lens camera stops with it. As the button
        // is still held, the camera must come back without new input.
        ann.Wait(0.7f);
        Assert.False(camera.IsLive);
        ann.Until(() => camera.IsLive, seconds: 1.5f);

        ann.Key(Key.Digit2);
        ann.Wait(Shooting.SwitchSeconds);
        Assert.False(camera.IsLive || ann.Host.Scene.Get<ScopeDisplay>().Vignette.Active);
    }

    [Fact]
    public void ByTouchTheLensShadowLagsBehindTheSwipeAsBehindTheMouse()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann", touch: true).OnApron();
        var camera = ann.TakeUp(Arsenal.Monolith)
            .Entity.AllBelow<kx_ScopeProSetup>()
            .Single(it => it.IsLive)
            .RenderCamera;
        ann.Touch(new Vector2(640, 400)).Lift();
        ann.Click("Aim");
        ann.Until(() => camera.IsLive, seconds: 1);

        var look = ann.Touch(new Vector2(600, 500));
        look.Slide(new Vector2(60, 0));
        // Read while the finger is still down and before any wait, as the lag would otherwise have
        // settled.
        Assert.InRange(camera.Get<Vignette>().Centre.X, 0.3f, 0.49f);
        look.Lift();
        ann.Wait(1);
        Assert.Equal(0.5f, camera.Get<Vignette>().Centre.X, 0.01f);
    }

    [Fact]
    public void ByDefaultThePictureMovesAboutAsFastThroughEachScopeAsFromTheHip()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        // The same mouse movement of 100 is used from the hip and through each scope, so the two
        // turns can be compared directly.
        var fromTheHip = Turn();

        foreach (var weapon in Arsenal.Weapons.Where(weapon => weapon.Handling.IsScoped))
        {
            ann.TakeUp(weapon.Id);
            ann.Hold(Key.MouseRight);
            ann.Wait(0.6f);
            // A turn looks as many times faster as the scope magnifies. If the look turned 10
            // degrees from the hip, a scope of magnification 4 would have to turn between 1.75 and
            // 2.5 degrees, which gives ratios of 0.7 and 1.
            Assert.InRange(Turn() * weapon.Options(AttachmentSlot.Sight)[0].Magnification / fromTheHip, 0.7f, 1);
            // Lets go before the next weapon is taken up, so that each one is brought to the eye
            // afresh.
            ann.Release(Key.MouseRight);
        }

        float Turn()
        {
            var before = ann.Body.Angles.Y;
            ann.Look(100, 0);
            return Maths.TurnBetween(before, ann.Body.Angles.Y);
        }
    }

    [Fact]
    public void AttachmentsChangeTheirOwnWeaponOnceHoweverOftenItIsDrawn()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var (gun, design) = (ann.Gun, Arsenal.Weapons[Arsenal.ScarL]);
        var (ironSights, usual) = (gun.AimPosition, Sensitivity());
        var rounds = design.Figures.Rounds + design.ExtraRounds(design.Options(AttachmentSlot.Magazine)[1]);

        Fit(AttachmentSlot.Suppressor, 1);
        Fit(AttachmentSlot.Magazine, 1);
        Fit(AttachmentSlot.Sight, design.Options(AttachmentSlot.Sight).Count - 1);
        // With the new sight fitted and no preference stored for it yet, the sensitivity is 1. The
        // 0.7 stored next is checked after the weapon has been drawn again.
        Assert.Equal(1, Sensitivity());
        ann.Host.Prefs.SetFloat(PropertiesKeys.SensitivityAimxxxx, 0.7f);
        // Two rounds are needed: extra rounds added at each draw would look right after the first
        // and be too many after the second. In between, the other weapon must have the usual
        // sensitivity back.
        for (var draw = 0; draw < 2; draw++)
        {
            ann.Key(Key.Digit2);
            ann.Wait(Shooting.SwitchSeconds);
            Assert.Equal(usual, Sensitivity());
            ann.Key(Key.Digit1);
            ann.Wait(Shooting.SwitchSeconds);
            Assert.Equal((rounds, rounds, 0.7f), (gun.bulletsPerClip, gun.bulletsLeft, Sensitivity()));
        }
        Assert.Equal((design.Audio.Suppressed, true, false), (gun.FireSound, gun.BlockAimFoV, gun.isScopePro));
        Assert.NotEqual(ironSights, gun.AimPosition);

        // Option 0 stands for the plain weapon in each slot. Fitting it everywhere must undo all
        // the changes, and the rounds above the normal magazine must go too.
        foreach (var slot in Enum.GetValues<AttachmentSlot>())
            Fit(slot, 0);
        Assert.Equal(
            (design.Figures.Rounds, design.Audio.Fire, ironSights, usual, false),
            (gun.bulletsLeft, gun.FireSound, gun.AimPosition, Sensitivity(), gun.BlockAimFoV)
        );

        float Sensitivity() => ann.Read(() => kx_RoomMenu.Instance.SensitivityAim);

        void Fit(AttachmentSlot slot, int chosen) =>
            ann.Do(() =>
            {
                // The options are children of the entity named after the slot, and their order is
                // the option number. One is switched on and its siblings off in the same pass, so
                // two are never left active together.
                foreach (var (index, option) in gun.Entity.Named(slot.ToString())!.Children.Index())
                    option.Active = index == chosen;
            });
    }
}
