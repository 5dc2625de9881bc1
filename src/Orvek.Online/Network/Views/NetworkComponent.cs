namespace Orvek.Online;

/// <summary>A component that deals with the room or with its object's view.</summary>
public abstract class NetworkComponent : Component
{
    /// <summary>The view of this object, or of its nearest ancestor that has one.</summary>
    public NetworkView View => field ??= Entity.GetAbove<NetworkView>();

    protected NetworkClient Network => field ??= Host.Network;
}
