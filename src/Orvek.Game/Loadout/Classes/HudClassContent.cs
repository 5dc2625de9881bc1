/*
 * Fills a loadout card from a weapon's data: each bar gets the figure as a share of its full
 * value, each label the figure itself.
 */
namespace Orvek.Game;

/// <summary>A bar and its number.</summary>
public readonly record struct FigureBar(FillBar Bar, Label Number)
{
    /// <summary>
    /// An accuracy of 3 against a full 5 sets the bar to 0.6 while the label reads 3; nothing here
    /// clamps a larger value.
    /// </summary>
    public void Show(float value, float full) =>
        (Bar.Value, Number.Text) = (value / full, FormattableString.Invariant($"{value}"));
}

/// <summary>The card of one loadout slot.</summary>
public sealed record HudClassContent(
    Picture Icon,
    Label WeaponNameText,
    FigureBar DamageSlider,
    FigureBar AccuracySlider,
    FigureBar RateSlider
)
{
    private const float FullDamage = 100;
    private const float FullAccuracy = 5;

    public void Show(kx_GunInfo weapon)
    {
        (Icon.Texture, WeaponNameText.Text) = (weapon.GunIcon, weapon.Name.ToUpperInvariant());
        DamageSlider.Show(weapon.Damage, FullDamage);
        AccuracySlider.Show(weapon.Accuracy, FullAccuracy);
        RateSlider.Show(weapon.FireRate, full: 1);
    }
}
