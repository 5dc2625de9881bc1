namespace Orvek.Game;

/// <summary>What a first-person weapon's clips call at their marked moments.</summary>
public interface IWeaponCues
{
    /// <summary>A step of a reload is heard: 0 the magazine out, 1 the magazine in, 2 the action.</summary>
    void ReloadSound(int index);

    /// <summary>The throwing arm comes forward, and the head goes with it.</summary>
    void PlayThrow();
}
