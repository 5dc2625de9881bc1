/*
 * Puts a component on the entity of each fitting, so that switching a fitting on applies its
 * sound, extra rounds or sight to the gun. One AddTo serves the player's own weapon, another a
 * weapon in other hands, and a third lays out the screen widgets for scopes. Sights take the most
 * work: AddSight decides between a lens and a plain zoom, and AddLensCamera builds the camera that
 * fills the lens. The lens cameras share one static picture.
 */
namespace Orvek.Content;

/// <summary>Gives each attachment of a weapon its effect, which it has while its object is active.</summary>
internal static class WorkingAttachments
{
    /// <summary>About as many pixels as a lens covers in a window 720 high.</summary>
    private const int LensPixels = 384;

    // Only one lens is ever at the eye.
    private static readonly CameraTexture LensPicture = new(LensPixels, LensPixels);
    /// <summary>
    /// Unlit, so the picture in the lens keeps its own brightness whatever light falls on the
    /// weapon.
    /// </summary>
    private static readonly Material LensGlass = new() { Texture = LensPicture, Unlit = true };

    /// <summary>Adds the layers that scopes lay over the screen.</summary>
    public static void AddTo(MatchParts match)
    {
        var layer = match.Frame.Scope;
        var (shade, scope) = (Cover("Scope shade", PictureFit.Stretch), Cover("Scope picture", PictureFit.Cover));
        // Placed inside the scope picture, so the distance is hidden and shown along with it.
        var range = scope.Plate().Padded((10, 2)).At(Anchor.Centre, 150, -150);
        layer.Entity.Add(
            new ScopeDisplay
            {
                Vignette = shade,
                SniperScope = scope,
                DistanceText = range.Figure(22),
            }
        );

        // Both covers start hidden, and ScopeDisplay receives them to show when needed.
        Picture Cover(string name, PictureFit fit) =>
            layer.Picture().Called(name).OverTheView().With(it => it.Fit = fit).Hidden();
    }

    /// <summary>For a weapon in the player's own hands. The first of each slot puts back what the others change.</summary>
    public static void AddTo(FirstPersonRig rig, kx_Gun gun)
    {
        var design = rig.Design;
        // Each option gets a modifier, also a muzzle that silences nothing. Without that, going
        // back from a suppressor would leave the quiet sound in place.
        foreach (var (muzzle, entity) in Fittings(rig.Weapon, AttachmentSlot.Suppressor))
            entity.Add(new kx_AttachmentGunModifier { m_Gun = gun, FireSound = SoundWith(design, muzzle) });
        foreach (var (magazine, entity) in Fittings(rig.Weapon, AttachmentSlot.Magazine))
            entity.Add(new kx_AttachmentGunModifier { m_Gun = gun, ExtraBullets = design.ExtraRounds(magazine) });
        foreach (var sight in Fittings(rig.Weapon, AttachmentSlot.Sight))
            AddSight(rig, gun, sight);

        // For designs whose scope fills the screen, the overlay takes the place of a lens. It is
        // given the models below the gun, which would otherwise stand in front of the view.
        if (design.Handling.ScopeCoversScreen)
            rig.Gun.Add(
                new kx_SniperScope { Scope = ScopePictures.Overlay, OnScopeDisable = rig.Gun.AllBelow<Model>() }
            );
    }

    /// <summary>For a weapon in another player's hands, of which only the sound changes.</summary>
    public static void AddTo(WeaponModel model, WeaponDesign design, kx_NetworkGun gun)
    {
        foreach (var (muzzle, entity) in Fittings(model, AttachmentSlot.Suppressor))
            entity.Add(new ReplayedShotSound(gun, SoundWith(design, muzzle)));
    }

    /// <summary>
    /// The slot's number is used as an index, so the order of AttachmentSlot and of the model's
    /// Slots must agree.
    /// </summary>
    private static IReadOnlyList<Fitting> Fittings(WeaponModel model, AttachmentSlot slot) =>
        model.Slots[(int)slot].Options;

    /// <summary>
    /// A silencing muzzle on a design without a suppressed sound falls back to the ordinary shot,
    /// so the result is the Fire sound unless both conditions hold.
    /// </summary>
    private static Sound SoundWith(WeaponDesign design, Attachment muzzle) =>
        (muzzle.Silences ? design.Audio.Suppressed : null) ?? design.Audio.Fire;

    private static void AddSight(FirstPersonRig rig, kx_Gun gun, Fitting sight)
    {
        var (handling, power) = (rig.Design.Handling, sight.Attachment.Magnification);
        // There may be no lens for two reasons: the scope covers the screen, or ScopeLens gives
        // none for this sight. Either way no lens camera is built.
        var lens = handling.ScopeCoversScreen ? null : ScopeLens.AddTo(sight, LensGlass);
        var camera = lens is null ? null : AddLensCamera(gun, sight, lens);
        // The lens's own field of view comes first, then one worked out from the power, and at
        // power 1 or less none. A sight of power 4 without a lens gets FieldOfViewAt(4) and the
        // xxxx key. A power without a case, such as 3, still zooms but has no sensitivity key of
        // its own.
        sight.Entity.Add(
            new kx_AttachmentGunModifier
            {
                m_Gun = gun,
                AimPosition = rig.AimPositionWith(sight.Attachment),
                aimCamera = camera,
                aimZoom = lens?.FieldOfView ?? (power > 1 ? WeaponHandling.FieldOfViewAt(power) : null),
                SensitivityKey = power switch
                {
                    2 => PropertiesKeys.SensitivityAimxx,
                    4 => PropertiesKeys.SensitivityAimxxxx,
                    6 => PropertiesKeys.SensitivityAimxxxxxx,
                    8 => PropertiesKeys.SensitivityAimxxxxxxxx,
                    _ => null,
                },
            }
        );
    }

    /// <summary>
    /// Makes the second camera that draws the magnified view, and ties it to the sight through
    /// kx_ScopeProSetup and kx_ScopeProWeapon. The caller passes the returned camera on as the
    /// modifier's aimCamera.
    /// </summary>
    private static Camera AddLensCamera(kx_Gun gun, Fitting sight, ScopeLens lens)
    {
        // It rides on the player's camera, so the cross hairs mark where shots go however the weapon sways.
        var eye = gun.PlayerCamera;
        var holder = eye.Entity.Create("Lens camera");
        // Starts switched off, so a sight that is not in use does not cost a second drawing of the
        // scene.
        holder.Active = false;
        // Draws into the lens picture instead of the screen. FirstPersonWeapons takes the
        // FirstPerson layer from the player's camera, so copying its layers keeps the weapon
        // itself out of the lens.
        var camera = holder.Add(
            new Camera
            {
                Target = LensPicture,
                Layers = eye.Layers,
                Near = eye.Near,
            }
        );
        holder.Add(new Vignette());
        var setup = new kx_ScopeProSetup
        {
            ScopeAperture = 0.54f,
            ScopeDepthMovementAmount = 0.35f,
            ScopeEffect = holder.Add(new ScopeCommandBuffer { VignetteInnerValueDistance = 0.3f }),
            RenderCamera = camera,
            PlayerCamera = eye,
            VignetteTexture = ScopePictures.Vignette,
            RTScopeMesh = lens.Entity,
        };
        sight.Entity.Add(
            new kx_ScopeProWeapon
            {
                m_Gun = gun,
                ScopeSetup = sight.Entity.Add(setup),
                CyclesBolt = gun.Info.Type == GunType.Sniper,
            }
        );
        return camera;
    }

    /// <summary>
    /// Sets the shot's sound whenever its fitting is switched on. Nothing is undone on switching
    /// off, so the next fitting has to set its own sound, which is why each option of the slot
    /// carries one.
    /// </summary>
    private sealed class ReplayedShotSound(kx_NetworkGun gun, Sound shot) : Component
    {
        protected override void OnEnabled() => gun.LocalGun.FireSound = shot;
    }
}
