namespace Orvek.Protocol;

/// <summary>A device's way to the server, which it hands to its host.</summary>
public interface IServerRoute
{
    /// <summary>Starts a connection to the device's own server, or to another that this one has named.</summary>
    IClientLink Dial(string address = "");
}
