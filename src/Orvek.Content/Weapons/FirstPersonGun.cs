/*
 * Assembles a first-person weapon from a WeaponDesign. Build makes the rig under the holder,
 * switches its gun entity off, and then hangs everything else on it: the sprint pose, the kx_Gun
 * component, the attachments and the customizing. The private methods each turn one part of the
 * design into a component or effect, and Gun gathers their results into one kx_Gun. The order
 * matters, because the attachments are handed the gun component and read from it.
 */
namespace Orvek.Content;

/// <summary>Makes one of the arsenal's designs into a working weapon in the player's own hands.</summary>
internal static class FirstPersonGun
{
    /// <summary>A shot plays on two speakers at once.</summary>
    private const float ShotVolume = 0.65f;

    /// <summary>Builds it, inactive and loaded, under a holder that lies below the weapon manager.</summary>
    public static kx_Gun Build(Entity holder, WeaponDesign design)
    {
        // Stays open until the method returns, so the whole assembly, attachments included,
        // happens inside one building scope.
        using var building = holder.Scene.Building();
        var rig = FirstPersonRig.Build(holder, design, BotBlow.LocalTeam);
        // Switched off before the components below are added, so they join an inactive entity and
        // the caller receives a gun that is not yet in use.
        rig.Gun.Active = false;
        rig.Player.Entity.Add(SprintPose(design.Carry));

        // The manager is looked up from the holder, so it must already sit there when a gun is
        // built. FirstPersonWeapons keeps to this by handing the manager a function that builds
        // each gun by its id.
        var gun = rig.Gun.Add(Gun(rig, holder.GetAbove<kx_GunManager>()));
        // Keep this ahead of the attachments: a sight with a lens reads PlayerCamera and Info from
        // the gun, and the initializer in Gun sets neither.
        gun.Initialized();
        WorkingAttachments.AddTo(rig, gun);
        rig.Gun.Add(Customizing.For(rig.Weapon, design)).isFPWeapon = true;
        return gun;
    }

    /// <summary>
    /// Returns a component that is not yet attached, but has already changed the rig: the speakers,
    /// the animation component and the muzzle effects are added to its entities while the
    /// initializer runs. Call it once for each rig.
    /// </summary>
    private static kx_Gun Gun(FirstPersonRig rig, kx_GunManager manager)
    {
        var (design, handling, audio) = (rig.Design, rig.Design.Handling, rig.Design.Audio);
        // Null for a knife or a thrown weapon, which then leaves all four muzzle fields below
        // null.
        var muzzle = design.IsFirearm ? MuzzleEffects.Build(rig.Weapon.Muzzle, WeaponLooks.FlashSize(design)) : null;
        // Mostly a straight copy of the design's figures. The exceptions are grenade, which is
        // null unless the design's type is Grenade, and shell, which is null for weapons that
        // throw out no cases.
        return new()
        {
            GunID = design.Id,
            GManager = manager,
            weaponAnim = rig.Player.Entity.Add(Animation(rig)),

            CanAuto = handling.CanAuto,
            CanSemi = handling.CanSemi,
            CanSingle = handling.CanSingle,
            muzzlePoint = rig.LaunchPoint,
            bulletSpeed = handling.BulletSpeed,
            impactForce = handling.ImpactForce,
            pelletsPerShot = handling.PelletsPerShot,
            roundsPerBurst = handling.RoundsPerBurst,
            lagBetweenShots = handling.LagBetweenShots,
            grenade = Projectiles.Of(design),
            DelayFire = handling.ThrowDelay,
            OnAmmoLauncher = [rig.Weapon.Coat.Entity],

            bulletsPerClip = design.Figures.Rounds,
            numberOfClips = design.Figures.Spare,
            SplitReloadAnimation = handling.SplitReload,
            SoundReloadByAnim = handling.SoundReloadByAnim,

            AimPosition = rig.AimPosition,
            AimFog = handling.AimFieldOfView,
            AimSmooth = handling.AimSmooth,
            baseSpread = handling.BaseSpread,
            maxSpread = handling.MaxSpread,
            spreadPerSecond = handling.SpreadRise,
            decreaseSpreadPerSec = handling.SpreadFall,
            RecoilAmount = handling.RecoilAmount,
            RecoilSpeed = handling.RecoilSpeed,
            ShakeIntense = handling.ShakeIntense,

            muzzleFlash = muzzle?.Flash,
            muzzleFlash2 = muzzle?.Flame,
            muzzleSmoke = muzzle?.Smoke,
            muzzleLigth = muzzle?.Light,
            shell = Casings(rig),

            // A speaker makes its sound at the draw, so the first shot need not wait for it.
            FireSource = rig.Gun.Add(
                new Speaker
                {
                    Sound = audio.Fire,
                    Volume = ShotVolume,
                    Blend = 1,
                }
            ),
            Source = rig.Gun.Add(new Speaker { Volume = ShotVolume }),
            DelaySource = rig.Gun.Add(new Speaker()),
            TakeSound = audio.Draw,
            FireSound = audio.Fire,
            DryFireSound = audio.DryFire,
            ReloadSound = audio.Unload,
            ReloadSound2 = audio.Load,
            ReloadSound3 = audio.Cycle,
            delayForSecondFireSound = handling.CycleDelay,
        };
    }

    /// <summary>
    /// Gives the clips to a component on the player entity, with a speaker of its own beside it.
    /// Mind the pairing: DrawName takes the Draw clip, while TakeOut takes the Hide clip.
    /// </summary>
    private static kx_WeaponAnimation Animation(FirstPersonRig rig)
    {
        var clips = rig.Design.Clips;
        return new()
        {
            Anim = rig.Player,
            m_source = rig.Player.Entity.Add(new Speaker()),
            DrawName = clips.Draw,
            TakeOut = clips.Hide,
            IdleClip = clips.Idle,
            FireAnimations = clips.Fire,
            FireAimAnimation = clips.AimFire,
            QuickFireAnim = clips.QuickFire,
            ReloadName = clips.Reload,
            StartReloadAnim = clips.StartReload,
            InsertAnim = clips.Insert,
            AfterReloadAnim = clips.EndReload,
            InsertSpeed = rig.Design.Handling.InsertSeconds,
        };
    }

    // A revolver and a break-open gun keep their cases until they are reloaded.
    private static Emitter? Casings(FirstPersonRig rig) =>
        rig.Design is { IsFirearm: true, Mechanism: not (Mechanism.Cylinder or Mechanism.Hinge) }
            ? MuzzleEffects.Casings(rig.Weapon.EjectionPort, default, shotgun: rig.Design.Type == GunType.Shotgun)
            : null;

    // Running is how a soldier usually moves, so the weapon stays well in view.
    private static kx_WeaponMovements SprintPose(Carry carry)
    {
        // Offset and angles of the running pose. A Carry other than Shouldered or Pistol falls to
        // the last case, so a new kind of carry gets that pose until it has its own.
        var (offset, angles) = carry switch
        {
            Carry.Shouldered => (new Vector3(0.01f, -0.02f, -0.02f), new Vector3(5, -18, 16)),
            Carry.Pistol => (new(0, -0.035f, -0.03f), new(-14, -6, 10)),
            _ => (new Vector3(0.01f, -0.035f, -0.03f), new Vector3(8, 0, -4)),
        };
        // The reload pose is derived from the sprint pose, half its offset and a third of its
        // angles, so a change above moves both. Shouldered angles of (5, -18, 16) give about (1.7,
        // -6, 5.3) for a reload.
        return new()
        {
            moveTo = offset,
            rotateTo = angles,
            moveToReload = offset / 2,
            rotateToReload = angles / 3,
            InSpeed = 8,
            OutSpeed = 24,
        };
    }
}
