namespace Orvek.Content;

/// <summary>The sounds of one weapon.</summary>
public sealed class WeaponAudio(WeaponDesign weapon, GunVoice? voice, bool silenced)
{
    public Sound Fire =>
        voice is not null ? (silenced ? voice.Suppressed : voice.Shot)
        : weapon.Carry == Carry.Thrown ? WeaponSounds.Throw
        : weapon.Carry == Carry.TwinBlades ? WeaponSounds.AxeSwing
        : WeaponSounds.KnifeSwing;

    public Sound? Suppressed => voice?.Suppressed;
    public Sound Draw => weapon.Type == GunType.Knife ? WeaponSounds.KnifeDraw : WeaponSounds.Draw;
    public Sound? DryFire => weapon.IsFirearm ? WeaponSounds.DryFire : null;

    /// <summary>The first step of a reload.</summary>
    public Sound? Unload =>
        !weapon.IsFirearm ? null
        : weapon.Handling.SplitReload && weapon.Mechanism != Mechanism.Hinge ? WeaponSounds.Draw
        : WeaponSounds.MagazineOut;

    /// <summary>The second step of a reload.</summary>
    public Sound? Load =>
        !weapon.IsFirearm ? null
        : weapon.Handling.SplitReload ? WeaponSounds.ShellIn
        : WeaponSounds.MagazineIn;

    /// <summary>The last step of a reload, also heard after each shot of a shotgun or precision rifle.</summary>
    public Sound? Cycle =>
        weapon.Mechanism switch
        {
            Mechanism.TurnBolt => WeaponSounds.Bolt,
            Mechanism.Pump or Mechanism.Lever => WeaponSounds.Pump,
            _ when weapon.Type is GunType.Shotgun or GunType.Sniper || !weapon.IsFirearm => null,
            _ => WeaponSounds.Rack,
        };
}
