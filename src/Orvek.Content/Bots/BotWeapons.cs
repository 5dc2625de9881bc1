namespace Orvek.Content;

/// <summary>
/// What bots carry. They never miss at close range and never tire, so each weapon does about a sixth of the harm in a
/// second that it does in a player's hands.
/// </summary>
public static class BotWeapons
{
    /// <summary>A flash that is seen from afar must be larger to be seen at all.</summary>
    private const float FlashScale = 2;

    public static Template? Grenade { get; } = Projectiles.Of(Arsenal.Weapons[Arsenal.Grenade]);

    public static IReadOnlyList<AIWeapon> All { get; } =
    [
        Carried("Scar-L", rounds: 20, rate: 0.2f, damage: 7),
        Carried("Korvat 62", rounds: 18, rate: 0.24f, damage: 9),
        Carried("Marten K4", rounds: 20, rate: 0.18f, damage: 6),
        Carried("Halberd", rounds: 20, rate: 0.22f, damage: 8),
        Carried("Wisp", rounds: 24, rate: 0.14f, damage: 5),
        Carried("Furrow 28", rounds: 28, rate: 0.16f, damage: 5),
        Carried("Gantry", rounds: 12, rate: 0.4f, damage: 13),
        Carried("Sable 45", rounds: 8, rate: 0.42f, damage: 14),
    ];

    private static AIWeapon Carried(string name, int rounds, float rate, float damage)
    {
        var design = Arsenal.Weapons.Single(weapon => weapon.Name == name);
        return new AIWeapon
        {
            GunID = design.Id,
            Bullets = rounds,
            AttackRate = rate,
            Damage = damage,
            FireAudio = design.Audio.Fire,
            ReloadAudio = [WeaponSounds.Draw, WeaponSounds.MagazineOut, WeaponSounds.MagazineIn, WeaponSounds.Rack],
            Build = hand => Build(hand, design),
        };
    }

    private static AIWeaponModel Build(Entity hand, WeaponDesign design)
    {
        using var building = hand.Scene.Building();
        var model = WeaponModel.Plain(hand, design);
        var muzzle = MuzzleEffects.Build(model.Muzzle, WeaponLooks.FlashSize(design) * FlashScale);
        return new AIWeaponModel(model.Root, model.Muzzle, model.Support, [muzzle.Flash, muzzle.Flame]);
    }
}
