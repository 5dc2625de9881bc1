namespace Orvek.Content;

/// <summary>The weapons that other players see in a soldier's hands.</summary>
public static class ThirdPersonWeapons
{
    /// <summary>A flash that is seen from afar must be larger to be seen at all.</summary>
    private const float FlashScale = 2;

    /// <summary>A rack whose weapons are built in the soldier's right hand as they are first held.</summary>
    public static WeaponRack<kx_NetworkGun> Build(Entity socket) =>
        new(Arsenal.Weapons.Count, id => Gun(socket, Arsenal.Weapons[id]));

    private static kx_NetworkGun Gun(Entity socket, WeaponDesign design)
    {
        using var building = socket.Scene.Building();
        var model = WeaponModel.Build(socket, design, ModelDetail.Distant);
        model.Root.Active = false;
        if (design.Id == Arsenal.Molotov)
            FlightEffects.Wick(model.Coat.Entity, model.Muzzle.LocalPosition, inHand: true);
        var muzzle = design.IsFirearm
            ? MuzzleEffects.Build(model.Muzzle, WeaponLooks.FlashSize(design) * FlashScale)
            : null;

        var gun = model.Root.Add(
            new kx_NetworkGun
            {
                LocalGun = new(design.Id, design.Handling.BulletSpeed) { FireSound = design.Audio.Fire },
                Source = model.Root.Add(new Speaker { Sound = design.Audio.Fire, Blend = 1 }),
                Muzzle = model.Muzzle,
                MuzzleFlash = muzzle is null ? [] : [muzzle.Flash, muzzle.Flame],
                MuzzleLight = muzzle?.Light,
                Bullet = Projectiles.Of(design),
                DesactiveOnOffAmmo = model.Coat.Entity,
                LeftHandPosition = model.Support,
                QuickKnifeSound = WeaponSounds.KnifeSwing,
            }
        );
        WorkingAttachments.AddTo(model, design, gun);
        model.Root.Add(Customizing.For(model, design));
        return gun;
    }
}
