using System.Globalization;

namespace Orvek.Game;

/// <summary>The display of a match scene: the panels that are not tied to the local soldier, and the way to those that are.</summary>
public sealed partial class kx_UIReferences : kx_NetworkHelper
{
    private const float NoticeSeconds = 7;

    /// <summary>Takes the weapon that the prompt offers.</summary>
    private Action? CacheGunPickUp;

    public static kx_UIReferences Instance => GameHost.Current.Scene.Get<kx_UIReferences>();

    public required kx_PlayerUIBank PlayerUI { get; init; }

    /// <summary>The target mode's alert.</summary>
    public required Label alarmTest { get; init; }
    public required Label AFKText { get; init; }
    public required Label SpawnProtectionText { get; init; }

    /// <summary>The banner that ends a round.</summary>
    public required Widget FinalUI { get; init; }
    public required Label FinalUIText { get; init; }
    public required Label FinalCountText { get; init; }
    public required Label FinalWinnerText { get; init; }

    /// <summary>Active from the local soldier's death to the respawn.</summary>
    public required Widget KillCamPanel { get; init; }
    public required kx_KillCamUI KillCamUI { get; init; }
    public required Label RespawnCountText { get; init; }
    public required Widget LeftNotifierPanel { get; init; }
    public required Template LeftNotifierTemplate { get; init; }

    private static kx_RoomMenu RoomMenu => kx_RoomMenu.Instance;
    private static kx_GameData GameData => kx_GameData.Instance;
    private static kx_Localization Texts => kx_Localization.Instance;

    /// <summary>Shows or hides the kill camera's panel, and returns to play unless the player is using a menu.</summary>
    public void OnKillCam(bool active, string killer = "", int gunID = 0)
    {
        KillCamPanel.Active = active;
        Stop(CountDownToRespawn);
        if (active)
        {
            KillCamUI.Show(killer, gunID);
            Run(CountDownToRespawn);
        }
        if (RoomMenu is { isPlaying: true, isFinish: false })
            BackToPlay();
    }

    /// <summary>Shows the banner that ends a round, naming the winner if there is one to name.</summary>
    public void SetFinalText(RoundStyle style, string? winner)
    {
        FinalUI.Active = true;
        FinalUIText.Text = Texts.GetText(
            style == RoundStyle.OneMacht ? TextNumbers.MatchReturnToLobbyIn : TextNumbers.MatchNextRoundIn
        );
        FinalWinnerText.Text = winner is null
            ? Texts.GetText("match.over")
            : $"{winner} {Texts.GetText(TextNumbers.MatchWonRound)}";
    }

    public void SetCountDown(int count) => FinalCountText.Show(count);

    /// <summary>Shows the idle warning; deactivating <see cref="AFKText"/> takes it away.</summary>
    public void SetAFKCount(float seconds)
    {
        AFKText.Active = true;
        AFKText.Text = Texts.Format(TextNumbers.MatchIdleWarning, seconds.ToString("F2", CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the seconds of spawn protection that are left, if any.</summary>
    public void OnSpawnCount(int seconds) =>
        SpawnProtectionText.Text = seconds > 0 ? Texts.Format("match.protected", seconds) : "";

    /// <summary>Offers a weapon that lies in reach, or withdraws the offer. <paramref name="pickUp"/> takes it.</summary>
    public void SetPickUp(bool show, int id = 0, Action? pickUp = null, bool equiped = false)
    {
        (PlayerUI.PickUpUI.Active, CacheGunPickUp) = (show, pickUp);
        if (!show)
            return;

        var weapon = GameData.GetWeapon(id);
        PlayerUI.PickUpText.Text =
            equiped ? Texts.Format(TextNumbers.PickupEquipped, weapon.Name)
            : kx_UtilityHelper.isMobile ? Texts.Format("pickup.tap", weapon.Name)
            : Texts.Format(TextNumbers.PickupPrompt, weapon.Name);
        (PlayerUI.PickUpIconUI.Texture, PlayerUI.PickUpIconUI.Active) = (weapon.GunIcon, weapon.GunIcon is not null);
    }

    public void OnPickUpClicked() => CacheGunPickUp?.Invoke();

    public void AddLeftNotifier(string text) =>
        LeftNotifierPanel
            .Entity.Spawn(LeftNotifierTemplate)
            .Get<kx_UILeftNotifier>()
            .SetInfo(text.ToUpperInvariant(), NoticeSeconds);

    protected override void OnEnabled()
    {
        PlayerUI.PlayerUICanvas.Enabled = false;
        ArrangeTeam();
        if (MaxRoomPing > 0)
            Repeat(CheckPing, PingCheckSeconds, PingCheckSeconds);
        kx_EventHandler.OnLocalPlayerSpawn += OnLocalPlayerSpawn;
        kx_EventHandler.OnLocalPlayerDeath += OnLocalPlayerDeath;
        kx_EventHandler.OnPickUp += OnPickUp;
    }

    protected override void OnDisabled()
    {
        CancelAll();
        kx_EventHandler.OnLocalPlayerSpawn -= OnLocalPlayerSpawn;
        kx_EventHandler.OnLocalPlayerDeath -= OnLocalPlayerDeath;
        kx_EventHandler.OnPickUp -= OnPickUp;
    }

    private void OnLocalPlayerSpawn()
    {
        PlayerUI.PlayerUICanvas.Enabled = true;
        KillCamPanel.Active = false;
        BackToPlay();
    }

    /// <summary>
    /// Closes what play leaves behind at a death or a spawn. A menu that the player opened stays until they close it:
    /// a death or a respawn under fire must neither take it from them nor turn their click on it into a shot.
    /// </summary>
    private void BackToPlay()
    {
        if (!RoomMenu.isMenuOpen)
            ShowMenu(false);
    }

    private void OnLocalPlayerDeath()
    {
        PlayerUI.PlayerUICanvas.Enabled = false;
        SetPickUp(false);
    }

    private void OnPickUp(int health) => AddLeftNotifier(FormattableString.Invariant($"+{health} Health"));

    private IEnumerator<Wait> CountDownToRespawn()
    {
        var respawnAt = Clock.Now + GameData.PlayerRespawnTime;
        for (var shown = -1; shown != 0; )
        {
            var seconds = Math.Max((int)MathF.Ceiling(respawnAt - Clock.Now) - 1, 0);
            if (seconds != shown)
                RespawnCountText.Text = Texts.Format(TextNumbers.MatchRespawnIn, shown = seconds);
            yield return Wait.NextFrame;
        }
    }
}
