namespace Orvek.Game;

/// <summary>The main menu's soldier, who holds the chosen class's primary weapon as the player has fitted it.</summary>
public sealed class CharacterEnviro : Component, IPoseAdjuster
{
    private kx_CustomizerWeapon? held;

    public required SoldierBones Bones { get; init; }
    public required WeaponRack<kx_CustomizerWeapon> Weapons { get; init; }

    /// <summary>Where the left hand goes on a weapon, if it is held with both.</summary>
    public required Func<kx_CustomizerWeapon, Entity?> ForeGripOf { get; init; }

    public int? WeaponID => held?.WeaponID;

    public void AdjustPose()
    {
        if (held is not null && ForeGripOf(held) is { } grip)
            Bones.Support(grip);
    }

    protected override void OnFrame()
    {
        var classes = kx_ClassManager.Instance;
        var primary = classes[classes.m_Class, LoadoutSlot.Primary];
        if (primary != WeaponID && (held = Weapons.ShowOnly(primary)) is not null)
            Get<ClipPlayer>().Set(BodyMotion.GunType, (int)kx_GameData.Instance.GetWeapon(primary).Type);
    }
}
