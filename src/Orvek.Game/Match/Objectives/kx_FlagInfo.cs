namespace Orvek.Game;

/// <summary>A team's flag: the other team scores by carrying it to their own, while that one is at home.</summary>
public sealed class kx_FlagInfo : kx_FlagBase
{
    private const float CaptureDistance = 5;
    private const int LeastCaptureScore = 150;
    private const int CaptureScoreLimit = 200;

    /// <summary>Older calls are a late joiner's replay, and make no sound.</summary>
    private const float NewsSeconds = 2;

    private Vector3 m_HomePosition;
    private kx_PlayerSettings? m_CarryingPlayer;

    /// <summary>When a dropped flag goes home, in server time.</summary>
    private double? returnsAt;

    /// <summary>The game that last sent a drop, a return or a capture waits for it to come back.</summary>
    private bool hasAsked;

    public required Team Team { get; init; }
    public required float ReturnTime { get; init; }

    /// <summary>What is drawn of the flag; its carrier does not see it.</summary>
    public required Entity Look { get; init; }
    public required Sound TakenSound { get; init; }
    public required Sound ReturnedSound { get; init; }
    public required Sound CapturedSound { get; init; }

    /// <summary>The other team's flag.</summary>
    public kx_FlagInfo Rival => field ??= Scene.All<kx_FlagInfo>().First(flag => flag != this);

    public bool IsHome => m_CarryingPlayer is null && returnsAt is null;
    public bool IsCarriedByLocalPlayer => m_CarryingPlayer is { Exists: true, isLocal: true };

    private bool IsNews => Network.ServerTime - Network.Caller.SentAt < NewsSeconds;

    public override bool CanBePickedUpBy(kx_PlayerSettings soldier) =>
        IsAlive(soldier) && (IsHome ? soldier.m_Team != Team : m_CarryingPlayer is null);

    protected override void OnCreated() => m_HomePosition = Position;

    protected override void OnPickup(kx_PlayerSettings soldier)
    {
        if (soldier.m_Team == Team)
        {
            if (Network.IsMaster)
                View.Call(To.AllInServerOrder.Buffered, OnReturn);
            return;
        }

        Settle(Position, TakenSound, carrier: soldier);
        if (soldier.isLocal)
            Announce(string.Format(kx_GameTexts.ObtainedFlag, soldier.m_Team == Team.Delta ? "Bravo" : "Alfa"));
    }

    protected override void OnLateFrame()
    {
        if (m_CarryingPlayer is { } carrier && IsAlive(carrier))
            Follow(carrier);
        else if (m_CarryingPlayer is not null && Network.IsMaster && AskOnce())
            View.Call(To.AllInServerOrder.Buffered, OnDrop, Ground());
        else if (Network.ServerTime >= returnsAt && Network.IsMaster && AskOnce())
            View.Call(To.AllInServerOrder.Buffered, OnReturn);
    }

    /// <summary>False too for the soldier of a player who has left the room.</summary>
    private static bool IsAlive(kx_PlayerSettings soldier) =>
        soldier.Exists && soldier.Get<kx_PlayerDamageManager>().health > 0;

    private void Follow(kx_PlayerSettings carrier)
    {
        Entity.Place(carrier.FlagPosition.Position, carrier.FlagPosition.Rotation);
        if (
            carrier.isLocal
            && Rival.IsHome
            && Vector3.Distance(Position, Rival.Position) < CaptureDistance
            && AskOnce()
        )
            View.Call(To.AllInServerOrder.Buffered, OnCapture, Network.Me);
    }

    private bool AskOnce() => !hasAsked && (hasAsked = true);

    private Vector3 Ground() =>
        Host.Physics.Ray(Position, Vector3.Down, 100, LayerSet.Of(Layers.World))?.Point ?? Position;

    [Remote(From.Master)]
    private void OnDrop(Vector3 position) =>
        Settle(position, sound: null, returnsAt: Network.Caller.SentAt + ReturnTime);

    [Remote(From.Master)]
    private void OnReturn()
    {
        // Someone may have picked it up while the call was on its way.
        if (m_CarryingPlayer is not { Exists: true })
            Settle(m_HomePosition, ReturnedSound);
    }

    [Remote(From.Anyone)]
    private void OnCapture(Peer player)
    {
        if (
            player != Network.Caller.Sender
            || m_CarryingPlayer is { Exists: true } carrier && carrier.View.Owner != player
        )
            return;

        Settle(m_HomePosition, CapturedSound);
        if (!player.IsLocal)
            return;

        Announce(kx_GameTexts.CaptureTheFlag);
        Network.Room?.PostRoomScore(Rival.Team, 1);
        player.PostScore(Dice.Whole(LeastCaptureScore, CaptureScoreLimit));
    }

    private void Settle(Vector3 position, Sound? sound, kx_PlayerSettings? carrier = null, double? returnsAt = null)
    {
        (m_CarryingPlayer, this.returnsAt, hasAsked) = (carrier, returnsAt, false);
        Entity.Place(position, Quaternion.Identity);
        Look.Active = !IsCarriedByLocalPlayer;
        if (IsNews)
            sound?.Play();
    }

    private void Announce(string text) =>
        kx_EventHandler.KillEvent(LocalName, "", text, Rival.Team.ToString(), KillFeed.NoIcon, KillFeed.FlagMark);
}
