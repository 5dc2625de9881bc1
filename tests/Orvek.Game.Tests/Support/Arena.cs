namespace Orvek.Game.Tests;

/// <summary>
/// A playground with one room of the given rules, whose players go straight to the match. It spares a test the menu
/// and the queue; a test of those uses a plain <see cref="Playground"/>.
/// </summary>
public sealed class Arena(string scene = SceneNames.FreeForAll, int seed = 0) : IDisposable
{
    private const string RoomName = "arena";

    public Playground Ground { get; } = new(seed: seed);
    public GameMode Mode { get; init; } = scene == SceneNames.TeamMap ? GameMode.TDM : GameMode.FFA;
    public RoundStyle Style { get; init; } = RoundStyle.OneMacht;
    public int Seconds { get; init; } = 900;
    public int MaxKills { get; init; } = 50;

    /// <summary>Whether bots fill the places that players have not taken six seconds in. Without, the match is quiet.</summary>
    public bool Bots { get; init; }
    public int Capacity { get; init; } = 20;
    public bool FriendlyFire { get; init; }

    /// <summary>Whether the room puts its players in teams; unless set, only in free-for-all.</summary>
    public bool? AutoTeam { get; init; }

    /// <summary>The connection of every player who enters.</summary>
    public LinkConditions Link { get; init; }

    /// <summary>Starts a player and waits until their soldier stands in the match, in a team mode on that side.</summary>
    public Device Join(string name, Team team = Team.Delta, bool touch = false, HostOptions? options = null) =>
        Join(Ground.Add(name, touch, options), team);

    /// <summary>As <see cref="Join(string, Team, bool, HostOptions?)"/>, for a device that a test has prepared.</summary>
    public Device Join(Device player, Team team = Team.Delta)
    {
        Enter(player);
        if (player.Read(() => kx_UIReferences.Instance.TeamChoiceUI.Active))
            player.Click(Mode == GameMode.FFA ? "match.join" : $"Team {team}");
        player.Until(() => kx_GameManager.Instance.isEnterinGamePlay);
        player.Wait(0.1f);
        return player;
    }

    /// <summary>Takes a player as far as the open match scene. The first one makes the room and is its master.</summary>
    public Device Enter(Device player, string? nickName = null)
    {
        var isFirst = !Ground.Devices.Any(device => device.IsRunning && device.Host.Network.InRoom);
        player.Route.Conditions = Link;
        var network = player.Host.Network;
        player.Do(() =>
        {
            network.NickName = kx_GameData.Instance.userName = nickName ?? player.Name;
            network.GameVersion = kx_GameData.Instance.GameVersion;
            network.Listen(new Usher(network, scene, isFirst ? Rules() : null));
            network.ConnectToNearestRegion();
        });
        player.Until(() => player.Host.Scene.Name == scene);
        return player;
    }

    public void Wait(float seconds) => Ground.Wait(seconds);

    public void Dispose() => Ground.Dispose();

    private RoomRules Rules() =>
        new()
        {
            Capacity = Capacity,
            Properties = new PropertyTable
            {
                [PropertiesKeys.TimeRoomKey] = Seconds,
                [PropertiesKeys.GameModeKey] = Mode.ToString(),
                [PropertiesKeys.SceneNameKey] = scene,
                [PropertiesKeys.CustomSceneName] = scene,
                [PropertiesKeys.RoomRoundKey] = (int)Style,
                [PropertiesKeys.TeamSelectionKey] = AutoTeam ?? Mode == GameMode.FFA,
                [PropertiesKeys.RoomMaxKills] = MaxKills,
                [PropertiesKeys.RoomFriendlyFire] = FriendlyFire,
                [PropertiesKeys.WithBotsKey] = Bots,
            },
        };

    /// <summary>Does the lobby's part once: makes or joins the room, and opens its scene.</summary>
    private sealed class Usher(NetworkClient network, string scene, RoomRules? rules) : INetworkListener
    {
        public void OnConnectedToMaster()
        {
            if (rules is null)
                network.JoinRoom(RoomName);
            else
                network.CreateRoom(RoomName, rules);
        }

        public void OnJoinedRoom()
        {
            network.Unlisten(this);
            network.LoadScene(scene);
        }
    }
}
