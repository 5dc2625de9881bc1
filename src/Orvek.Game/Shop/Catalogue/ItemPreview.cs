namespace Orvek.Game;

/// <summary>An item's name and picture, and a weapon's four figures where there are bars for them.</summary>
public sealed record ItemPreview(Label NameText, Picture Icon, Label? PriceText = null)
{
    private const float FullDamage = 100;
    private const float FullAccuracy = 5;
    private const float FullWeight = 4;

    /// <summary>Damage, fire rate, accuracy and weight.</summary>
    public IReadOnlyList<(FillBar Bar, Label Value)> Bars { get; init; } = [];

    public void Show(kx_ShopItemData item, string price = "")
    {
        (NameText.Text, Icon.Texture) = (item.Name, item.Icon);
        PriceText?.Text = price;
        if (item.GunInfo is not { } gun)
            return;

        (float Value, float Full)[] figures =
        [
            (gun.Damage, FullDamage),
            (gun.FireRate, 1),
            (gun.Accuracy, FullAccuracy),
            (gun.Weight, FullWeight),
        ];
        foreach (var ((bar, label), (value, full)) in Bars.Zip(figures))
            (bar.Value, label.Text) = (value / full, FormattableString.Invariant($"{value}"));
    }
}
