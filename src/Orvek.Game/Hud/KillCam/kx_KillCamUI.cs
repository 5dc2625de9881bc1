namespace Orvek.Game;

/// <summary>The panel that tells a dead player who killed them, with what, and how close it was.</summary>
public sealed class kx_KillCamUI : Component
{
    public required Label KillerNameText { get; init; }
    public required Label KillerHealthText { get; init; }
    public required Label GunNameText { get; init; }
    public required Label KillCamSpectatingText { get; init; }
    public required Picture GunImage { get; init; }

    public void Show(string killer, int gunID)
    {
        var weapon = kx_GameData.Instance.GetWeapon(gunID);
        (GunImage.Texture, GunNameText.Text) = (weapon.GunIcon, weapon.Name.ToUpperInvariant());
        GunImage.Active = GunNameText.Active = gunID != kx_PlayerDamageManager.NoWeapon;
        KillerNameText.Text = killer;
        ShowWatched(killer);
        var soldier = kx_GameManager.Instance.FindActor(killer)?.Actor;
        var health = soldier?.Find<kx_PlayerDamageManager>()?.health ?? soldier?.Find<kx_AIShooterHealth>()?.Health;
        // A bot's health goes below 0 with the blow that kills it.
        KillerHealthText.Text = health is { } left ? $"HEALTH: {Math.Max(0, (int)left)}" : "";
    }

    /// <summary>The killer has died since the card was shown, perhaps before the word of this death came.</summary>
    public void ShowKillerDead()
    {
        if (!KillerHealthText.IsEmpty)
            KillerHealthText.Text = "HEALTH: 0";
    }

    public void ShowWatched(string name)
    {
        var texts = kx_Localization.Instance;
        var watching = Casing.Upper(texts.GetText(TextNumbers.KillCamWatching), texts.GetCurrentLanguage.Code);
        KillCamSpectatingText.Text = $"<size=8>{watching}:</size>\n{Markup.Escape(name)}";
    }
}
