/*
 * Wraps a `GameHost` as one player that tests can drive and question. The constructor puts a
 * `Tampering` wire around the route, builds a one-scene game and registers the player as listener.
 * From then on `Step` advances the host, and callbacks turn into short texts in `Heard`, in the
 * order they came, or update `Rooms` and `Friends`. Tests mostly compare the end of `Heard`, so
 * the wording there is part of what they rely on.
 */
namespace Orvek.Online.Tests;

/// <summary>A host with one scene view, which writes down the callbacks it gets.</summary>
internal sealed class Player : INetworkListener
{
    private readonly IServerRoute route;
    private int checkedLines;

    /// <summary>
    /// The wire is provided to the host in place of the bare route, so what the game sends passes
    /// through the recorder.
    /// </summary>
    public Player(string name, IServerRoute route)
    {
        (this.route, Wire) = (route, new Tampering(route));
        var scene = new SceneRecipe(
            "Match",
            scene =>
            {
                var entity = scene.Create("Board");
                // The fixed id gives the board the same view in each player's scene, so calls on
                // it meet their counterpart without a spawn.
                entity.Add(new NetworkView(World.BoardId));
                entity.Add(new Board());
            }
        );
        var assets = new Dictionary<string, Func<object>>
        {
            [SpawnableTemplates.AssetName] = () => new SpawnableTemplates(World.Crate),
        };
        Host = new GameHost(
            new HostOptions
            {
                Content = new GameContent { Scenes = [scene], Assets = assets },
                Log = Log.Add,
            }
        );
        Host.Provide<IServerRoute>(Wire);
        Host.LoadScene(0);
        Network.NickName = name;
        Network.Listen(this);
    }

    public GameHost Host { get; }
    public Tampering Wire { get; }
    /// <summary>
    /// Works only for players made on a `MemoryRoute`; for one on a `UdpRoute` the cast throws.
    /// </summary>
    public MemoryRoute Route => (MemoryRoute)route;
    public NetworkClient Network => Host.Network;
    public Room Room => Network.Room!;
    public Board Board => Find(World.BoardId)!;
    public List<LogEntry> Log { get; } = [];
    public List<string> Heard { get; } = [];
    public Dictionary<string, RoomListing> Rooms { get; } = [];
    public IReadOnlyList<FriendPresence> Friends { get; private set; } = [];

    /// <summary>
    /// Steps one frame, then fails the test on a logged fault. `checkedLines` remembers how far the
    /// log was read: with 3 lines checked and 2 new ones, only indexes 3 and 4 are looked at.
    /// </summary>
    public void Step()
    {
        Host.Step(World.Frame);
        for (; checkedLines < Log.Count; checkedLines++)
            Assert.True(Log[checkedLines].Severity != Severity.Fault, Log[checkedLines].ToString());
    }

    /// <summary>
    /// Null when this player has no such view, which is how tests show that an object is gone or
    /// never arrived.
    /// </summary>
    public Board? Find(int view) => Network.FindView(view)?.Get<Board>();

    public Board Spawn(params object?[] arguments) =>
        Network.Spawn(World.Crate, Vector3.Zero, Quaternion.Identity, arguments).Get<Board>();

    public Board SpawnForRoom() => Network.SpawnForRoom(World.Crate, Vector3.Zero, Quaternion.Identity).Get<Board>();

    public void OnConnectedToMaster() => Heard.Add("ready");

    public void OnDisconnected(DisconnectCause cause) => Heard.Add($"disconnected {cause}");

    public void OnJoinedRoom() => Heard.Add("joined");

    public void OnLeftRoom() => Heard.Add("left");

    /// <summary>
    /// The three refusal callbacks write the same text, so `Heard` gives the code but not which
    /// request was refused.
    /// </summary>
    public void OnCreateRoomFailed(RoomRefusal code, string message) => Heard.Add($"refused {code}");

    public void OnJoinRoomFailed(RoomRefusal code, string message) => Heard.Add($"refused {code}");

    public void OnJoinRandomFailed(RoomRefusal code, string message) => Heard.Add($"refused {code}");

    public void OnPlayerEnteredRoom(Peer player) => Heard.Add($"{player.NickName} entered");

    public void OnPlayerLeftRoom(Peer player) => Heard.Add($"{player.NickName} left");

    public void OnMasterClientSwitched(Peer master) => Heard.Add($"master {master.NickName}");

    public void OnEventHeard(NetworkEvent received) =>
        Heard.Add($"event {received.Code} {received.Arguments.Get(0, "nothing")} from {received.Sender.NickName}");

    public void OnFriendListUpdate(IReadOnlyList<FriendPresence> friends) => Friends = friends;

    /// <summary>
    /// Treats the list as changes: a removed room is dropped, a listed one replaces its entry by
    /// name, and rooms not mentioned stay as they were.
    /// </summary>
    public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms)
    {
        foreach (var room in rooms)
        {
            if (room.IsRemoved)
                Rooms.Remove(room.Name);
            else
                Rooms[room.Name] = room;
        }
    }
}
