namespace Orvek.Game;

public sealed partial class kx_UIReferences
{
    /// <summary>Seconds before a player joins the side that they chose in the waiting room.</summary>
    private const float ArrangedTeamDelay = 5;

    private int ChangeTeamTimes;

    /// <summary>The classes in the order of their buttons.</summary>
    public static IReadOnlyList<PlayerClass> ClassButtons { get; } =
    [PlayerClass.Assault, PlayerClass.Engineer, PlayerClass.Recon, PlayerClass.Support];

    /// <summary>The pause menu.</summary>
    public required Widget TopMenu { get; init; }
    public required Widget ScoreboardUI { get; init; }
    public required Widget OptionsUI { get; init; }
    public required Widget LeaveComfirmUI { get; init; }
    public required Widget TeamChoiceUI { get; init; }

    /// <summary>The touch controls.</summary>
    public required Widget mobilCanvas { get; init; }

    public RoomMenuState State { get; private set; } = RoomMenuState.Init;
    public bool isMenuActive => State != RoomMenuState.Hidde;

    /// <summary>The player is about to join the side that they chose before the match.</summary>
    public bool HasArrangedTeam { get; private set; }

    public bool CanChangeTeam =>
        GameData.CanChangeTeam
        && !isOneTeamMode
        && kx_GameManager.isAlive
        && ChangeTeamTimes < GameData.MaxChangeTeamTimes;

    /// <summary>Opens or closes the pause menu. Either way every other panel closes.</summary>
    public void ShowMenu(bool active)
    {
        var playing = !active && RoomMenu is { isPlaying: true, isFinish: false };
        State = active ? RoomMenuState.Full : RoomMenuState.Hidde;
        (TopMenu.Active, mobilCanvas.Active) = (active, playing);
        ScoreboardUI.Active = OptionsUI.Active = LeaveComfirmUI.Active = TeamChoiceUI.Active = false;
        RoomMenu.ButtonsClassPlay.Active = false;
        kx_UtilityHelper.LockCursor(playing);
        kx_UCrosshair.Instance?.Show(playing);
    }

    public void Resume() => ShowMenu(false);

    public void ActiveOptions()
    {
        (TopMenu.Active, ScoreboardUI.Active, OptionsUI.Active) = (false, false, true);
        State = RoomMenuState.Options;
    }

    /// <summary>Lays the scoreboard over the pause menu or the results.</summary>
    public void ActiveScoreboard()
    {
        (ScoreboardUI.Active, OptionsUI.Active) = (true, false);
        State = RoomMenuState.Scoreboard;
    }

    /// <summary>Takes the scoreboard off whatever it was laid over.</summary>
    public void FFAScoreBoardPassive() => ShowMenu(TopMenu.Active);

    /// <summary>Shows or hides the scoreboard during play.</summary>
    public void ShowScoreboard(bool active)
    {
        ScoreboardUI.Active = active;
        State = active ? RoomMenuState.Scoreboard : RoomMenuState.Hidde;
    }

    public void ActiveChangeTeam() => (TopMenu.Active, TeamChoiceUI.Active) = (false, true);

    /// <inheritdoc cref="kx_RoomMenu.JoinTeam"/>
    public void JoinTeam(int id)
    {
        if (RoomMenu.isPlaying)
            ChangeTeamTimes++;
        RoomMenu.JoinTeam(id);
    }

    /// <summary>Chooses the class of the next soldier, by its place among the <see cref="ClassButtons"/>.</summary>
    public void ChangeClass(int index)
    {
        if (index >= 0 && index < ClassButtons.Count)
            kx_ClassManager.Instance.m_Class = ClassButtons[index];
        kx_RoomMenu.PlayerClass.SavePlayerClass();
        RoomMenu.ChangeClass();
    }

    public void Suicide()
    {
        Resume();
        RoomMenu.Suicide();
    }

    /// <summary>Asks whether to leave the match or, with <paramref name="quit"/>, leaves it.</summary>
    public void LeftRoom(bool quit)
    {
        LeaveComfirmUI.Active = !quit;
        kx_UtilityHelper.LockCursor(false);
        if (quit)
            GotoLobby();
    }

    public void CancelLeave() => LeaveComfirmUI.Active = false;

    public void GotoLobby()
    {
        CancelAll();
        GameData.gotoMenu = true;
        RoomMenu.LeftOfRoom();
    }

    /// <summary>Has the player join the side chosen before the match, or else choose one unless the room does.</summary>
    private void ArrangeTeam()
    {
        var side = isOneTeamMode ? 0 : GameData.teamIndex;
        var cameArranged = GameData.isRoomCreated || GameData.isRoomCreatedNormal;
        HasArrangedTeam = cameArranged && SceneNames.IsTimed(Scene.Name) && (isOneTeamMode || side is 1 or 2);
        TeamChoiceUI.Active = !HasArrangedTeam && !RoomMenu.AutoTeamSelection;
        if (HasArrangedTeam)
            Schedule(JoinArrangedTeam, ArrangedTeamDelay);

        void JoinArrangedTeam()
        {
            HasArrangedTeam = GameData.isRoomCreated = GameData.isRoomCreatedNormal = false;
            if (!RoomMenu.isPlaying)
                JoinTeam(side);
        }
    }
}
