namespace Orvek.Online.Tests;

/// <summary>A route on which a test can record what a game sends, and send whatever it likes in its name.</summary>
internal sealed class Tampering(IServerRoute route) : IServerRoute
{
    private IClientLink? latest;

    public List<byte[]> Sent { get; } = [];

    public IClientLink Dial(string address = "") => new Recorder(latest = route.Dial(address), Sent);

    public void Forge(ReadOnlySpan<byte> message) => ForgePacket(new MessageWriter().Block(message).Written);

    public void ForgePacket(ReadOnlySpan<byte> packet) => latest!.Send(packet, Delivery.Reliable);

    /// <summary>A link that notes each packet its game sends before passing it on.</summary>
    private sealed class Recorder(IClientLink link, List<byte[]> sent) : IClientLink
    {
        public int Backlog => link.Backlog;
        public double Now => link.Now;
        public double RoundTrip => link.RoundTrip;

        public void Send(ReadOnlySpan<byte> packet, Delivery delivery)
        {
            for (var reader = new MessageReader(packet); reader.HasMore; )
                sent.Add(reader.Block().ToArray());
            link.Send(packet, delivery);
        }

        public void Poll(ILinkListener listener) => link.Poll(listener);

        public void Flush() => link.Flush();

        public void Close(DisconnectCause cause) => link.Close(cause);

        public void Dispose() => link.Dispose();
    }
}
