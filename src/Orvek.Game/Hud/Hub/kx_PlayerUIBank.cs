namespace Orvek.Game;

/// <summary>The widgets that show the local soldier and the round: health, ammunition, clock, scores and prompts.</summary>
public sealed partial class kx_PlayerUIBank : Component
{
    public static kx_PlayerUIBank instance => GameHost.Current.Scene.Get<kx_PlayerUIBank>();

    /// <summary>Enabled while the local soldier lives.</summary>
    public required Canvas PlayerUICanvas { get; init; }

    public required Label HealthText { get; init; }
    public required FillBar healtBar { get; init; }

    /// <summary>Its opacity is the strength of the red flash of a hit taken.</summary>
    public required Widget DamageAlpha { get; init; }

    /// <summary>Shows whether the soldier stands or crouches.</summary>
    public required Picture PlayerStateIcon { get; init; }

    /// <summary>Active while the local player's voice is sent.</summary>
    public required Widget SpeakerIcon { get; init; }

    public required Widget AmmoUI { get; init; }
    public required Picture WeaponIcon { get; init; }
    public required Label AmmoText { get; init; }
    public required Label ClipText { get; init; }
    public required Label FireTypeText { get; init; }

    /// <summary>The colour of the ammunition, from an empty magazine to a full one.</summary>
    public required Gradient AmmoTextColorGradient { get; init; }

    /// <summary>The strip of equipped weapons.</summary>
    public kx_WeaponLoadoutUI? LoadoutUI { get; set; }

    public required Label TimeText { get; init; }
    public required FillBar timeBar { get; init; }
    public required Widget TwoTeamsScoreboard { get; init; }
    public required Label Team1ScoreText { get; init; }
    public required Label Team2ScoreText { get; init; }
    public required Widget FFAScoreboard { get; init; }

    /// <summary>The leader's kills in free-for-all.</summary>
    public required Label FFAScoreText { get; init; }
    public required Label OwnKillsText { get; init; }
    public required Widget MaxKillsUI { get; init; }
    public required Label MaxKillsText { get; init; }

    public required Widget PickUpUI { get; init; }
    public required Picture PickUpIconUI { get; init; }
    public required Label PickUpText { get; init; }

    /// <summary>Shows the scores that count in a mode; outside a timed match none do.</summary>
    public void ShowScorePanels(GameMode mode, bool isTimed, int maxKills)
    {
        TwoTeamsScoreboard.Active = isTimed && mode is GameMode.TDM or GameMode.CTF;
        FFAScoreboard.Active = isTimed && mode == GameMode.FFA;
        MaxKillsUI.Active = isTimed && mode != GameMode.DM && maxKills > 0;
        MaxKillsText.Show(maxKills);
    }

    /// <summary>Shows a weapon and its ammunition; a knife has none.</summary>
    public void UpdateWeaponState(kx_Gun gun)
    {
        var weapon = gun.Info;
        WeaponIcon.Texture = weapon.GunIcon;
        if (weapon.Type == GunType.Knife)
        {
            (AmmoText.Text, ClipText.Text) = ("--", "/ --");
            AmmoText.Color = ClipText.Color = Color.White;
            return;
        }

        AmmoText.Show(gun.bulletsLeft);
        ClipText.Show($"/ {gun.numberOfClips}");
        AmmoText.Color = ClipText.Color = AmmoTextColorGradient.At(
            (float)gun.bulletsLeft / Math.Max(gun.bulletsPerClip, 1)
        );
    }
}
