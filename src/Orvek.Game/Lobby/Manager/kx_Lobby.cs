/*
 * Brings the main menu to life and takes it into the network lobby. OnCreated registers for
 * network callbacks, makes sure a kx_NetworkGame exists, and fills the menu's widgets;
 * OnJoinedLobby then runs on each join, empties the room list, resets the choices kept in
 * kx_GameData and begins the account session. When gotoMenu is set, the join also settles the
 * match just played. OnDisabled takes back the network registration.
 */
namespace Orvek.Game;

/// <summary>The main menu's controller: the player's name, the connection, the queue and the rooms.</summary>
public sealed partial class kx_Lobby : kx_NetworkHelper, INetworkListener
{
    private const float SecondsOfGotoMenu = 3;

    public static kx_Lobby Instance => GameHost.Current.Scene.Get<kx_Lobby>();

    public required MenuManager Menu { get; init; }
    public required Template NetworkGameTemplate { get; init; }
    public required Label PlayerNameText { get; init; }
    public required Label NCoinsText { get; init; }
    public required Label OCoinsText { get; init; }
    public required PlayControls Play { get; init; }
    public required LobbyDialogs Dialogs { get; init; }
    public bool ShowNetworkStatistics { get; init; } = true;

    private static kx_GameData Data => kx_GameData.Instance;
    private static kx_Localization Texts => kx_Localization.Instance;

    public void OnJoinedLobby()
    {
        Log.Info($"Player joined to the lobby: {Network.Me.UserId}");
        isLobbyAsked = false;
        EmptyRoomList();
        if (Data.gotoMenu)
            OnBackFromMatch();

        Cancel(Sayac);
        (Data.dataTeamIndex, Data.menuIndex, Data.friendName) = (0, PlayModes.Target, "");
        BeginAccountSession();
    }

    protected override void OnCreated()
    {
        Network.Listen(this);
        kx_UtilityHelper.LockCursor(false);
        // A kx_NetworkGame that is already there is kept, so opening the menu again does not spawn
        // a second one.
        if (kx_NetworkGame.Instance is null)
            Scene.Spawn(NetworkGameTemplate);

        ForgetRoom();
        serverDropdown.Options = Regions.Labels;
        ShowWhyMatchEnded();
        Run(OfferSignedInName);
        SetUpRoomOptions();
        StartMusic();
        Play.NetworkStatisticsUI.Active = ShowNetworkStatistics;
        UpdateCoinsText();
        LoadStats();
    }

    protected override void OnLateFrame() => ShowPlayControls();

    protected override void OnDisabled()
    {
        Network.Unlisten(this);
        Texts.OnLanguageChange -= OnLanguageChange;
    }

    private void OnBackFromMatch()
    {
        SettleAfterMatch();
        // The flag is cleared three seconds after the join and not at once, so code that reads it
        // in between still sees a return from a match.
        Schedule(() => Data.gotoMenu = false, SecondsOfGotoMenu);
    }

    private void ConnectChat() => Scene.Find<kx_LobbyChat>()?.Connect();

    private void DisconnectChat() => Host.Chat.Disconnect();
}
