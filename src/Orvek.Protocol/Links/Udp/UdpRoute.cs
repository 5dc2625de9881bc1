namespace Orvek.Protocol;

/// <summary>The way to a real server.</summary>
public sealed class UdpRoute(ServerAddress home) : IServerRoute
{
    public IClientLink Dial(string address = "") =>
        new UdpClientLink(address.Length == 0 ? home : ServerAddress.TryParse(address));
}
