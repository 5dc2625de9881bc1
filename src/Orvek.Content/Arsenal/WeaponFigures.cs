namespace Orvek.Content;

/// <summary>The numbers by which a weapon is balanced. A soldier has 100 health.</summary>
/// <param name="Damage">Of one bullet, pellet, blow or blast.</param>
/// <param name="FireRate">Seconds between shots or bursts.</param>
/// <param name="ReloadTime">Seconds, from empty.</param>
/// <param name="Range">Metres.</param>
/// <param name="Accuracy">1 to 5; the spread follows from it.</param>
/// <param name="Weight">0 to 4.</param>
/// <param name="Rounds">In one magazine.</param>
/// <param name="Spare">Magazines carried.</param>
/// <param name="Recoil">Degrees of kick, at most 5.</param>
public sealed record WeaponFigures(
    int Damage,
    float FireRate,
    float ReloadTime,
    int Range,
    int Accuracy,
    int Weight,
    int Rounds,
    int Spare,
    float Recoil
);
