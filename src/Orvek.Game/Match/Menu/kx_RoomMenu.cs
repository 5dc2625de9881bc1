namespace Orvek.Game;

/// <summary>The in-match keys and what the menu's buttons do: pausing, teams, suicide, spectating and leaving.</summary>
public sealed partial class kx_RoomMenu : kx_ManagedBehaviour
{
    private const int SuicidesAllowed = 2;

    private bool holdsScoreboard;

    public static kx_RoomMenu Instance => GameHost.Current.Scene.Get<kx_RoomMenu>();

    /// <summary>The class that the local player's next soldier has.</summary>
    public static PlayerClass PlayerClass => kx_ClassManager.Instance.m_Class;

    /// <summary>The panel of class buttons.</summary>
    public required Widget ButtonsClassPlay { get; init; }
    public Key ScoreboardKey { get; init; } = Key.N;
    public Key PauseMenuKey { get; init; } = Key.Escape;
    public Key ChangeClassKey { get; init; } = Key.M;

    /// <summary>Degrees a second by which the room camera circles until the player joins.</summary>
    public float CameraRotationSpeed { get; init; } = 5;

    public float m_sensitive { get; set; } = 2;

    /// <summary>The sensitivity while aiming: that of the scope in hand, or else what was set.</summary>
    public float SensitivityAim
    {
        get =>
            ScopeSensitivityKey is { } key ? Prefs.GetFloat(key, ClientSettings.DefaultScopeSensitivity(key)) : field;
        set;
    } = 1;

    /// <summary>The preference that holds the sensitivity of the scope in hand, if there is one.</summary>
    public string? ScopeSensitivityKey { get; set; }

    /// <summary>The weapon camera's field of view.</summary>
    public int WeaponCameraFog { get; set; } = 60;

    /// <summary>Vertical look is inverted.</summary>
    public bool SetIMV
    {
        get => PropertiesKeys.GetBoolPrefs(PropertiesKeys.InvertMouseVertical, false);
        set => PropertiesKeys.SetBoolPrefs(PropertiesKeys.InvertMouseVertical, value);
    }

    /// <summary>Horizontal look is inverted.</summary>
    public bool SetIMH
    {
        get => PropertiesKeys.GetBoolPrefs(PropertiesKeys.InvertMouseHorizontal, false);
        set => PropertiesKeys.SetBoolPrefs(PropertiesKeys.InvertMouseHorizontal, value);
    }

    /// <summary>The match is over for the local player.</summary>
    public bool isFinish => GM.GameFinish;
    public bool SpectatorMode { get; private set; }

    /// <summary>A menu, the results or the class buttons are up, so input is not the soldier's.</summary>
    public bool isMenuOpen => UIReferences.isMenuActive && !holdsScoreboard || ButtonsClassPlay.Active || isFinish;

    /// <summary>The player with the most kills; of equals, the one who joined first.</summary>
    public Peer GetPlayerStar
    {
        get
        {
            var players = GetPlayerList;
            var star = players.Count > 0 ? players[0] : Network.Me;
            for (var i = 1; i < players.Count; i++)
                star = players[i].GetKills() > star.GetKills() ? players[i] : star;
            return star;
        }
    }

    /// <summary>False while it would do nothing but count towards the limit: when dead or under spawn protection.</summary>
    public bool CanCommitSuicide =>
        Network.InRoom && GM.OurPlayer?.Get<kx_PlayerDamageManager>() is { dead: false, isProtectionEnable: false };

    public IReadOnlyList<Peer> GetPlayerList => Network.Room?.Peers ?? [];

    private static kx_GameManager GM => kx_GameManager.Instance;
    private static kx_UIReferences UIReferences => kx_UIReferences.Instance;

    public override void OnUpdate()
    {
        if (!Network.InRoom)
            return;

        if (Input.WasPressed(PauseMenuKey) || Input.LostFocus && Input.CapturesPointer && !isMenuOpen)
            TogglePause();
        FollowScoreboardKey();
        if (!isPlaying && !SpectatorMode)
            Entity.Angles += Vector3.Up * CameraRotationSpeed * Clock.Delta;
        if (AutoTeamSelection && !isPlaying)
            AutoTeam();
        if (Input.WasPressed(ChangeClassKey) && isPlaying && !isFinish && !kx_GameData.Instance.isChating)
            ToggleClassButtons();
        if (SpectatorMode && (Input.WasReleased(Key.Escape) || Input.LostFocus))
            kx_UtilityHelper.LockCursor(false);
    }

    public void TogglePause()
    {
        if (!GM.isEnterinGamePlay || isFinish || SpectatorMode)
            return;

        if (isMenuOpen)
            UIReferences.Resume();
        else
            UIReferences.ShowMenu(true);
        holdsScoreboard = false;
    }

    /// <summary>Puts the class buttons away, as after a choice.</summary>
    public void ChangeClass()
    {
        if (ButtonsClassPlay.Active)
            UIReferences.Resume();
    }

    /// <summary>Leaves the room; however that is done, the main menu follows.</summary>
    public void LeftOfRoom()
    {
        if (Network.InRoom)
            Network.LeaveRoom();
        else
            kx_UtilityHelper.LoadLevel(kx_GameData.Instance.MainMenuScene);
    }

    /// <summary>Kills the local soldier. The third time, the player is put out of the room.</summary>
    public void Suicide()
    {
        if (FindPlayerView(kx_GameManager.m_view) is not { } view)
        {
            Log.Error($"This view {kx_GameManager.m_view} is not found");
            return;
        }

        view.Get<kx_PlayerDamageManager>().Suicide();
        if (view.IsOwnedHere && ++GM.SuicideCount > SuicidesAllowed)
        {
            kx_GameManager.isAlive = false;
            LeftOfRoom();
        }
    }

    public void OnSpectator(bool on)
    {
        SpectatorMode = on;
        kx_UtilityHelper.LockCursor(on);
        if (on)
            GM.DestroyPlayer(ActiveCamera: true);
        GM.m_RoomCamera.Get<kx_SpectatorCamera>().Enabled = on;
    }

    /// <summary>Ends play for the local player: no more spawns, menus or touch controls, and a free pointer.</summary>
    internal void Finish()
    {
        GM.GameFinish = true;
        GM.SetGameState(MatchState.Finishing);
        UIReferences.ShowMenu(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        createdAt = Clock.Now;
        kx_UtilityHelper.LockCursor(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kx_NetworkCallbacks.LeftRoom += OnLeftRoom;
        kx_TouchHelper.OnPause += TogglePause;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_NetworkCallbacks.LeftRoom -= OnLeftRoom;
        kx_TouchHelper.OnPause -= TogglePause;
        kx_UtilityHelper.LockCursor(false);
    }

    private void FollowScoreboardKey()
    {
        if (Input.WasPressed(ScoreboardKey) && !isMenuOpen && !kx_GameData.Instance.isChating)
        {
            holdsScoreboard = true;
            UIReferences.ShowScoreboard(true);
        }
        else if (holdsScoreboard && !Input.IsHeld(ScoreboardKey))
        {
            holdsScoreboard = false;
            UIReferences.ShowScoreboard(false);
        }
    }

    private void ToggleClassButtons()
    {
        if (ButtonsClassPlay.Active)
        {
            ChangeClass();
        }
        else if (!UIReferences.isMenuActive)
        {
            ButtonsClassPlay.Active = true;
            kx_UtilityHelper.LockCursor(false);
        }
    }

    private void OnLeftRoom()
    {
        Log.Info("OnLeftRoom (local)");
        kx_UtilityHelper.LockCursor(false);
        kx_UtilityHelper.LoadLevel(kx_GameData.Instance.MainMenuScene);
    }
}
