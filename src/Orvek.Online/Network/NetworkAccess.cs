namespace Orvek.Online;

/// <summary>Gives every host its <see cref="NetworkClient"/>.</summary>
public static class NetworkAccess
{
    extension(GameHost host)
    {
        public NetworkClient Network => host.Get<NetworkClient>();
    }
}
