namespace Orvek.Game;

/// <summary>The base of every component that needs the room or its own network view.</summary>
public abstract class kx_NetworkHelper : NetworkComponent
{
    private GameMode? mGameMode;

    /// <summary>The room's mode, remembered once it has been read; free-for-all outside a room or without one.</summary>
    public GameMode GetGameMode => (isRoomReady ? mGameMode ??= ReadGameMode() : null) ?? GameMode.FFA;

    /// <summary>As <see cref="GetGameMode"/>, but following changes.</summary>
    public GameMode GetGameModeUpdated => (isRoomReady ? ReadGameMode() ?? mGameMode : null) ?? GameMode.FFA;

    public bool isOneTeamMode => GetGameMode == GameMode.FFA;
    public string? myTeam => TeamText(Network.Me);
    public bool isConnected => Network.IsConnected;
    public bool isRoomReady => Network.Room is not null;
    public bool isMine => View.IsOwnedHere;
    public Entity Root => Entity.Root;
    public Entity? Parent => Entity.Parent;
    public string LocalName => isConnected ? Network.NickName : "None";

    public static NetworkView? GetNetworkView(Entity entity) => entity.FindBelow<NetworkView>();

    public NetworkView? FindPlayerView(int viewId) => Network.FindView(viewId);

    public Entity? FindPlayerRoot(int viewId) => FindPlayerView(viewId)?.Entity;

    /// <summary>The object named after the player.</summary>
    public Entity? FindNetworkPlayer(Peer player) => Scene.Named(player.NickName);

    public string? GetTeam(Peer? player) => player is not null && isConnected ? TeamText(player) : null;

    /// <summary>Unlike <see cref="PlayerProperties.GetPlayerTeam"/>, anyone on neither side counts as of All.</summary>
    public Team GetTeamEnum(Peer? player) =>
        GetTeam(player) switch
        {
            nameof(Team.Recon) => Team.Recon,
            nameof(Team.Delta) => Team.Delta,
            _ => Team.All,
        };

    public List<Peer> GetPlayersInTeam(string team) =>
        [.. Network.Room?.Peers.Where(player => TeamText(player) == team) ?? []];

    private static string? TeamText(Peer player) => player.Properties.Get<string?>(PropertiesKeys.TeamKey, null);

    private GameMode? ReadGameMode() =>
        Network.Room?.Properties.Get(PropertiesKeys.GameModeKey, "") switch
        {
            nameof(GameMode.TDM) => GameMode.TDM,
            nameof(GameMode.FFA) => GameMode.FFA,
            nameof(GameMode.CTF) => GameMode.CTF,
            nameof(GameMode.DM) => GameMode.DM,
            _ => null,
        };
}
