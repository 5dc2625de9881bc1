/*
 * Takes one simulated player into a room and keeps it moving there. The constructor queues a
 * greeting and a request for the room; each Step then polls the link, sends a state if one is due,
 * and flushes the queue. Incoming messages go through Handle, which answers them until JoinedRoom
 * starts the play. Play reports each state to the tally as sent, and Handle reports the states of
 * others as arrived; both use the one clock, so a delay is a plain difference of times.
 */
using System.Diagnostics;

namespace Orvek.Bench;

/// <summary>A player without a game: it sends what a running, aiming, shooting soldier does, and times what it gets.</summary>
internal sealed class LoadPlayer : ILinkListener
{
    // Bursts at a rifle's rate for a fifth of the time.
    private const int StatesPerShot = 2;
    private const int StatesPerBurst = 20;
    /// <summary>
    /// Counts the whole cycle, burst included: states 0 to 19 of each hundred fire, and the other
    /// 80 do not.
    /// </summary>
    private const int StatesBetweenBursts = 100;

    private const float RunSpeed = 6;
    private const float MapRadius = 60;
    private const float VelocityStep = 1 / 16f;
    private const uint FireCall = 0xF12E;

    private readonly UdpClientLink link;
    private readonly Outbox outbox;
    private readonly StateBatch batch;
    private readonly MessageWriter writer = new();
    private readonly StateWriter state = new();
    private readonly Stopwatch clock;
    private readonly DelayTally tally;
    private readonly string room;
    private readonly int roomSize;
    private readonly Dice dice;
    private readonly float radius;
    private int view;
    private int statesSent;
    private double nextState;

    public LoadPlayer(ServerAddress server, Stopwatch clock, DelayTally tally, string room, int roomSize, Dice dice)
    {
        (this.clock, this.tally, this.room, this.roomSize, this.dice) = (clock, tally, room, roomSize, dice);
        (radius, statesSent) = (dice.Between(MapRadius / 4, MapRadius), dice.Whole(StatesBetweenBursts));
        link = new UdpClientLink(server, threaded: false);
        outbox = new Outbox(link);
        batch = new StateBatch(outbox);
        Send(writer.Begin(MessageType.Hello).Count(Wire.Version));
        Send(writer.Begin(MessageType.EnterRegion).Enum(Region.Eu).Text("bench").Text("player").Text("player"));
        // Each player of a room asks to create it, and Handle turns a refusal into a request to
        // join, so none has to wait for another to go first.
        new RoomRules { Capacity = roomSize }.Write(BeginSeating(MessageType.CreateRoom));
        Send(writer);
    }

    public bool IsPlaying { get; private set; }
    public long BytesReceived => link.BytesReceived;

    private double Now => clock.Elapsed.TotalSeconds;

    public void Step()
    {
        link.Poll(this);
        if (IsPlaying && Now >= nextState)
        {
            // Adds to the time that was due, not to the present one, so a late step does not lower
            // the average rate.
            nextState += NetworkClient.StreamInterval;
            Play(Math.Round(Now * 1000) / 1000);
        }
        if (outbox.Flush())
            link.Flush();
    }

    void ILinkListener.Received(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        for (var reader = new MessageReader(packet); reader.HasMore; )
            Handle(new MessageReader(reader.Block()));
    }

    void ILinkListener.Closed(DisconnectCause cause)
    {
        IsPlaying = false;
        Console.Error.WriteLine($"A player of {room} was cut off: {cause}");
    }

    private void Handle(MessageReader reader)
    {
        switch ((MessageType)reader.Byte())
        {
            case MessageType.States:
                for (var now = Now; reader.HasMore; )
                    tally.Arrived(StateEntry.Read(ref reader).SentAt(now), now);
                break;
            case MessageType.Refused when reader.Enum<MessageType>() == MessageType.CreateRoom:
                Send(BeginSeating(MessageType.JoinRoom));
                break;
            // The guard reads the number and then the flag, in the order of the message, and only
            // a true flag sets the view. This has to come before JoinedRoom, which spawns the
            // soldier with that view.
            case MessageType.PeerEntered when reader.Count() is var number && reader.Bool():
                view = number * Wire.ViewsPerPlayer + 1;
                break;
            // The first state falls at a random point within one interval, so that players who
            // join together do not send in step.
            case MessageType.JoinedRoom:
                writer.Begin(MessageType.Spawn).Count(view).Bool(false).Text("Soldier");
                Send(writer.Vector(Vector3.Zero).Rotation(Quaternion.Identity));
                (IsPlaying, nextState) = (true, Now + dice.Fraction() * NetworkClient.StreamInterval);
                break;
        }
    }

    private void Play(double now)
    {
        // Angle is distance over radius: at radius 30, a speed of 6 turns 0.2 radians, or about
        // 11.5 degrees, a second. Adding the view in degrees sets players at different points of
        // their circles around the origin.
        var heading = Quaternion.FromAngles(0, float.RadiansToDegrees((float)now * RunSpeed / radius) + view, 0);
        var aim = heading * Quaternion.FromAngles(dice.Between(-20, 20), 0, 0);
        var position = heading.Turn(Vector3.Right) * -radius + Vector3.Up;
        var isFiring = statesSent++ % StatesBetweenBursts < StatesPerBurst;

        state.Clear();
        state.Write(position);
        state.Write(heading);
        state.Write(position + aim.Turn(Vector3.Forward) * 10);
        state.Write(aim);
        state.Write(2); // running
        state.Write(true); // on the ground
        state.Write(12); // the weapon
        state.Write(isFiring ? 1 : 0);
        state.Write(heading.Turn(Vector3.Forward) * RunSpeed, VelocityStep);
        batch.Add(new StateEntry(view, StateEntry.StampOf(now), state.Written));
        batch.Flush();
        tally.Sent(now, receivers: roomSize - 1);

        // The count has already moved on: states 0 to 19 of a burst leave it at 1 to 20, and the
        // even ones shoot, which makes ten shots.
        if (isFiring && statesSent % StatesPerShot == 0)
        {
            new Addressing(Recipients.Others).Write(writer.Begin(MessageType.Call)).Count(view).UInt32(FireCall);
            Send(writer.Value(1).Value(dice.InSphere() * MapRadius));
        }
    }

    private MessageWriter BeginSeating(MessageType request) =>
        new PropertyTable().Write(writer.Begin(request).Text(room)).Block([]);

    private void Send(MessageWriter message) => outbox.Add(message.Written);
}
