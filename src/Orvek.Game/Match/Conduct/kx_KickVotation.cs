/*
 * Each client keeps its own copy of the vote, fed by calls that arrive in server order, so that
 * the copies agree. RequestKick leads to RpcRequestKick, which opens the vote, and Vote leads to
 * RPCReceiveVote, which counts. Decide runs after a vote, a departure or a change of master, but
 * only the master's acts: it calls EndVotation on everyone and has the target kicked if yes has
 * won.
 */
namespace Orvek.Game;

/// <summary>The vote by which a room removes a player: more than half of the others must say yes.</summary>
public sealed class kx_KickVotation : kx_ManagedBehaviour, INetworkListener
{
    public const int FewestPlayers = 3;

    /// <summary>Those who may still vote.</summary>
    private readonly List<Peer> undecided = [];
    private int YesCount;
    private int NoCount;
    private int AllVoters;

    public static kx_KickVotation Instance => GameHost.Current.Scene.Get<kx_KickVotation>();

    public required kx_KickVotationUI UI { get; init; }
    public Key YesKey { get; init; } = Key.F1;
    public Key NoKey { get; init; } = Key.F2;

    /// <summary>The player whom the running vote is about.</summary>
    public Peer? TargetPlayer { get; private set; }

    public bool IsOpen => TargetPlayer is not null;

    /// <summary>Whether a vote against that player could be started now.</summary>
    public bool CanRequest(Peer player) => !IsOpen && !player.IsLocal && Network.Room?.Peers.Count >= FewestPlayers;

    public void RequestKick(Peer? player)
    {
        if (player is null || IsOpen)
            return;

        if (CanRequest(player))
            View.Call(To.AllInServerOrder, RpcRequestKick, player);
        else
            Log.Info(player.IsLocal ? "You can not send a vote for yourself." : "there are not enough players.");
    }

    public void Vote(bool yes)
    {
        // ShowOwnVote turns IsAsking off, so a second press sends nothing.
        if (!UI.IsAsking)
            return;

        UI.ShowOwnVote(yes);
        View.Call(To.AllInServerOrder, RPCReceiveVote, yes);
    }

    public override void OnUpdate()
    {
        if (Input.WasPressed(YesKey) || Input.WasPressed(NoKey))
            Vote(Input.WasPressed(YesKey));
    }

    public void OnPlayerLeftRoom(Peer player)
    {
        // The leaver may have been the last one undecided, so the vote is judged again below. A
        // vote already given still counts.
        undecided.Remove(player);
        if (player == TargetPlayer)
            EndVotation(kicked: true);
        else
            Decide();
    }

    /// <summary>
    /// The former master may have gone before ending the vote, so the new one judges by its own
    /// counts.
    /// </summary>
    public void OnMasterClientSwitched(Peer master) => Decide();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Network.Listen(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Network.Unlisten(this);
    }

    [Remote(From.Anyone)]
    private void RpcRequestKick(Peer target)
    {
        // Checked again on arrival: of two requests sent at once, the first in server order opens
        // the vote and the second is dropped.
        if (IsOpen || Network.Room is not { Peers: { Count: >= FewestPlayers } peers } || !peers.Contains(target))
            return;

        undecided.AddRange(peers.Where(player => player != target));
        (TargetPlayer, YesCount, NoCount, AllVoters) = (target, 0, 0, undecided.Count);
        UI.Open(Network.Caller.Sender.NickName, target.NickName, asking: !target.IsLocal);
    }

    [Remote(From.Anyone)]
    private void RPCReceiveVote(bool yes)
    {
        // Remove returns false for the target, for a second vote and when no vote is open.
        if (!undecided.Remove(Network.Caller.Sender))
            return;

        if (yes)
            YesCount++;
        else
            NoCount++;
        UI.ShowCounts(YesCount, NoCount);
        Decide();
    }

    private void Decide()
    {
        // AllVoters keeps its starting value even if voters leave. With 4 or 5 voters half is 2,
        // so 3 equal votes settle it early. A tie of 2 to 2 ends once nobody is undecided, without
        // a kick.
        var half = AllVoters / 2;
        if (
            !Network.IsMaster
            || TargetPlayer is not { } target
            || YesCount <= half && NoCount <= half && undecided.Count > 0
        )
            return;

        View.Call(To.All, EndVotation, YesCount > half);
        if (YesCount > half)
            kx_NetworkGame.Instance?.KickPlayer(target);
    }

    [Remote(From.Master)]
    private void EndVotation(bool kicked)
    {
        // A target who leaves ends the vote locally, and a call from the master may still follow.
        if (!IsOpen)
            return;

        TargetPlayer = null;
        undecided.Clear();
        UI.ShowResult(kicked);
    }
}
