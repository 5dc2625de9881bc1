/*
 * Brings the player from offline to the service's lobby and handles changes of region and lost
 * connections. ConnectService starts ConnectToCountry, which settles on a region: the one chosen
 * by hand, else the one for the device's country, else the nearest. OnConnected and
 * OnConnectedToMaster then update the menu and enter the lobby. Changing region while connected
 * goes through a disconnect: ChangeServerCloud sets serverchangeRequested, and OnDisconnected sees
 * it and connects again. IsOnTheWayIn keeps a second attempt from starting while one is under way.
 */
namespace Orvek.Game;

public sealed partial class kx_Lobby
{
    private const string RegionLabelKey = "server";
    private const float RegionChangeDelay = 0.2f;

    private bool serverchangeRequested;
    private bool isLookingUp;
    /// <summary>
    /// Makes EnterLobby run once per connection, though GoToMainMenu may call OnConnectedToMaster
    /// again; OnDisconnected resets it.
    /// </summary>
    private bool isLobbyAsked;
    private bool AppQuit;

    public DropDown serverDropdown => Play.serverDropdown;

    /// <summary>The region chosen by hand, which holds until the game ends.</summary>
    private Region? PendingRegion
    {
        get => Host.Get<RegionChoice>().Region;
        set => Host.Get<RegionChoice>().Region = value;
    }

    /// <summary>
    /// The country lookup and the wait for a requested disconnect have flags of their own, as they
    /// are steps outside the network's connecting.
    /// </summary>
    private bool IsOnTheWayIn => isLookingUp || serverchangeRequested || Network.IsConnecting;

    /// <summary>Takes the next step towards the service's lobby, from wherever the connection stands.</summary>
    public void GoToMainMenu()
    {
        if (!isConnected)
        {
            ConnectService();
            return;
        }

        // Already connected, so the two handlers are called by hand to refresh the name, region
        // and Play button.
        OnConnected();
        Network.LeaveRoom();
        OnConnectedToMaster();
    }

    /// <summary>Connects to the region chosen by hand, or else to the one that suits this device.</summary>
    public void ConnectService()
    {
        Dialogs.DisconnectCauseUI.Hide();
        // Without a player name nothing is started.
        if (playerName != "" && !isConnected && !IsOnTheWayIn)
            Run(ConnectToCountry);
    }

    /// <summary>The region drop-down has changed.</summary>
    public void ChangeServerCloud(DropDown dropdown)
    {
        // The index serves both as the Region value and as the place in Regions.Labels, so the
        // drop-down, the enum and the labels must keep the same order.
        PendingRegion = (Region)dropdown.Index;
        Prefs.SetText(PropertiesKeys.PreferredRegion, PendingRegion.Value.Code);
        ServerChanged(Regions.Labels[dropdown.Index]);
        if (isConnected || Network.IsConnecting)
        {
            // Picks at 0 and 0.1 seconds lead to one disconnect at 0.3, as each restarts the
            // delay; the latest choice is used for the new connection.
            serverchangeRequested = true;
            Cancel(DelayDisconnect);
            Schedule(DelayDisconnect, RegionChangeDelay);
        }
        else
        {
            ConnectService();
        }
    }

    /// <summary>Stores the label of the chosen region.</summary>
    public void ServerChanged(string label)
    {
        if (Regions.Labels.Contains(label))
            Prefs.SetText(RegionLabelKey, label);
    }

    public void DelayDisconnect() => Network.Disconnect();

    /// <summary>Leaves the chat and the multiplayer service.</summary>
    public void Disconect()
    {
        DisconnectChat();
        Network.Disconnect();
    }

    /// <summary>Disconnects and opens a scene that needs no connection.</summary>
    public void LoadLocalLevel(string scene)
    {
        Disconect();
        kx_UtilityHelper.LoadLevel(scene);
    }

    public void OnConnected()
    {
        Log.Info($"Server connection established to: {Network.Region.Code}");
        PlayerNameText.Text = Network.NickName;
        serverDropdown.Index = (int)Network.Region;
    }

    public void OnConnectedToMaster()
    {
        ShowButton(Play.playButton);
        if (!isLobbyAsked)
            Network.EnterLobby();
        isLobbyAsked = true;
        if (Data.UseLobbyChat)
            ConnectChat();
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        // Read before the flag is cleared. The flag must be down by the time ConnectService runs,
        // or IsOnTheWayIn would be true and no new connection would start.
        var changesRegion = serverchangeRequested && !AppQuit;
        isLobbyAsked = serverchangeRequested = false;
        // A delayed disconnect still waiting would otherwise cut off the next connection.
        Cancel(DelayDisconnect);
        ShowButton(null);
        ForgetRoom();
        EmptyRoomList();
        if (changesRegion)
        {
            Log.Info("Changing server!");
            ConnectService();
        }
        else if (cause == DisconnectCause.ByClient)
        {
            // Leaving by the game's own call is only logged; other causes also bring up a notice.
            Log.Info(
                AppQuit ? "Disconnect from Server!"
                : PendingRegion is null ? "Disconnect from cloud!"
                : "Disconnect from Server."
            );
        }
        else
        {
            Log.Warning($"Failed to connect to server, cause: {cause}");
            ShowDisconnect(cause);
        }
    }

    private static string WordsKey(DisconnectCause cause) =>
        cause switch
        {
            DisconnectCause.ServerUnreachable or DisconnectCause.UnknownAddress => "disconnect.unreachable",
            DisconnectCause.DifferentVersion => "disconnect.version",
            DisconnectCause.RegionUnavailable => "disconnect.region",
            DisconnectCause.ServerFull => "disconnect.full",
            DisconnectCause.ServerStopped => "disconnect.stopped",
            DisconnectCause.Timeout => "disconnect.timeout",
            _ => "disconnect.dropped",
        };

    private void ShowDisconnect(DisconnectCause cause) =>
        Dialogs.DisconnectCauseUI.Show(
            $"{Texts.Format(TextNumbers.LobbyDisconnected, cause)}\n\n{Texts.GetText(WordsKey(cause))}"
        );

    private IEnumerator<Wait> ConnectToCountry()
    {
        string? country = null;
        if (PendingRegion is null && Data.Deployment.GeolocationHost is { Length: > 0 } host)
        {
            var lookup = Host.Web.Post(host + Geolocation.Path, new Form());
            // Set before the wait, so a call to ConnectService during the lookup does not start a
            // second run.
            isLookingUp = true;
            yield return lookup.Answer;
            (isLookingUp, country) = (false, Geolocation.ReadCountry(lookup.Text));
        }

        (Network.GameVersion, Network.UserId) = (Data.GameVersion, Network.NickName);
        // Read again after the lookup, since a region picked meanwhile takes precedence over the
        // country found.
        if (PendingRegion is { } chosen)
        {
            Connect(chosen);
        }
        else if (country is null)
        {
            // No country is known, either because no lookup was made or because its answer could
            // not be read.
            Log.Info("Server otomatik secildi");
            Network.ConnectToNearestRegion();
        }
        else if (Regions.CountryRegionTable.TryGetValue(country, out var region))
        {
            Connect(region);
        }
        else
        {
            // The country was read but has no entry in the table, so nothing connects until the
            // player picks a region.
            Play.sayacText.Text = Texts.GetText("menu.chooseRegion");
        }
    }

    private void Connect(Region region)
    {
        (serverDropdown.Index, Play.sayacText.Text) = ((int)region, "");
        Network.Connect(region);
    }

    private sealed class RegionChoice
    {
        /// <summary>
        /// Null until a region is picked by hand, which is what lets ConnectToCountry look for one.
        /// </summary>
        public Region? Region { get; set; }
    }
}
