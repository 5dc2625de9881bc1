using System.Security.Cryptography;

namespace Orvek.Server;

/// <summary>A room on the server: who is in it, who is master, and the one order in which everything in it happens.</summary>
internal sealed partial class RelayRoom(Relay relay, Lobby lobby, string name, RoomRules rules, byte[] passwordKey)
{
    /// <summary>Beyond this the view ids of a player would overflow, so the room takes nobody more.</summary>
    private const int LastNumber = int.MaxValue / Wire.ViewsPerPlayer - 1;

    private readonly List<Member> members = [];
    private Member? master;
    private int lastNumber;
    private bool isOpen = rules.IsOpen;

    public string Name => name;
    public int PlayerCount => members.Count;
    public bool IsVisible { get; private set; } = rules.IsVisible;

    private MessageWriter Writer => relay.Writer;

    public RoomListing Listing()
    {
        var shown = new PropertyTable();
        foreach (var key in rules.LobbyKeys.Where(rules.Properties.Has))
            shown[key] = rules.Properties[key];
        return new RoomListing(name, PlayerCount, rules.Capacity, isOpen, passwordKey.Length > 0, shown);
    }

    /// <summary>Whether the room list shows all of these values for this room.</summary>
    public bool Shows(PropertyTable wanted) =>
        wanted.All(pair => rules.LobbyKeys.Contains(pair.Key) && Equals(pair.Value, rules.Properties[pair.Key]));

    /// <summary>Why someone with that password key cannot come in, if they cannot.</summary>
    public RoomRefusal? Refusal(ReadOnlySpan<byte> key) =>
        !isOpen || lastNumber == LastNumber ? RoomRefusal.Closed
        : PlayerCount >= rules.Capacity ? RoomRefusal.Full
        : passwordKey.Length > 0 && !CryptographicOperations.FixedTimeEquals(key, passwordKey)
            ? RoomRefusal.WrongPassword
        : null;

    /// <summary>Seats a visitor, tells the others, and sends the newcomer the room and all that it has kept.</summary>
    public void Admit(Visitor visitor, PropertyTable properties)
    {
        var newcomer = visitor.Member = new Member(this, visitor, ++lastNumber, properties);
        master ??= newcomer;
        Broadcast(Introduction(newcomer, toSelf: false));
        members.Add(newcomer);

        Writer.Begin(MessageType.RoomState).Text(name).Count(rules.Capacity).Bool(isOpen).Bool(IsVisible);
        visitor.Send(rules.Properties.Write(Writer.Count(master.Number)));
        foreach (var member in members)
            visitor.Send(Introduction(member, toSelf: member == newcomer));
        visitor.Send(Writer.Begin(MessageType.JoinedRoom).Bool(newcomer.Number == 1));
        history.Replay(visitor);
    }

    /// <summary>Takes a member out, with their objects and kept calls, and names a new master if need be.</summary>
    public void Release(Member leaver)
    {
        members.Remove(leaver);
        leaver.Visitor.Member = null;
        leaver.Visitor.States.Discard();
        ForgetThingsOf(leaver);
        if (master == leaver)
            master = members.FirstOrDefault();
        if (master is not null)
            Broadcast(Writer.Begin(MessageType.PeerLeft).Count(leaver.Number).Count(master.Number));
    }

    public void Handle(Member sender, MessageType type, ref MessageReader reader)
    {
        switch (type)
        {
            case MessageType.States:
                PassStates(sender, ref reader);
                break;
            case MessageType.Call or MessageType.Event:
                Pass(sender, type, ref reader);
                break;
            case MessageType.Voice:
                PassVoice(sender, target: reader.Count(), ref reader);
                break;
            case MessageType.Spawn:
                Spawn(sender, ref reader);
                break;
            case MessageType.Despawn:
                Despawn(sender, view: reader.Count());
                break;
            case MessageType.SetProperties or MessageType.AddToProperty:
                ChangeProperties(sender, type, ref reader);
                break;
            case MessageType.SetSwitch:
                SetSwitch(sender, reader.Enum<RoomSwitch>(), reader.Bool());
                break;
            case MessageType.Master:
                HandOver(sender, Find(reader.Count()));
                break;
        }
    }

    public void Broadcast(MessageWriter message, Member? except = null, Delivery delivery = Delivery.Reliable)
    {
        foreach (var member in members)
        {
            if (member != except)
                member.Visitor.Send(message, delivery);
        }
    }

    private Member? Find(int number) => members.Find(member => member.Number == number);

    private MessageWriter Introduction(Member member, bool toSelf)
    {
        Writer.Begin(MessageType.PeerEntered).Count(member.Number).Bool(toSelf);
        return member.Properties.Write(Writer.Text(member.Visitor.UserId).Text(member.Visitor.NickName));
    }

    private void PassVoice(Member speaker, int target, ref MessageReader reader)
    {
        Writer
            .Begin(MessageType.Voice)
            .Count(speaker.Number)
            .UInt16(reader.UInt16())
            .Block(reader.Block(Wire.LongestVoice));
        if (target == 0)
            Broadcast(Writer, except: speaker, Delivery.Unreliable);
        else
            Find(target)?.Visitor.Send(Writer, Delivery.Unreliable);
    }

    private void HandOver(Member sender, Member? heir)
    {
        if (sender != master || heir is null || heir == master)
            return;

        master = heir;
        Broadcast(Writer.Begin(MessageType.Master).Count(heir.Number));
    }

    /// <summary>Only the master opens, closes, shows or hides the room; anyone else is told how it stands.</summary>
    private void SetSwitch(Member sender, RoomSwitch which, bool on)
    {
        if (sender != master)
        {
            sender.Visitor.Send(
                Writer.Begin(MessageType.SetSwitch).Enum(which).Bool(which == RoomSwitch.Open ? isOpen : IsVisible)
            );
            return;
        }

        if (which == RoomSwitch.Open)
            isOpen = on;
        else
            IsVisible = on;
        lobby.Touch(this);
        Broadcast(Writer.Begin(MessageType.SetSwitch).Enum(which).Bool(on));
    }
}
