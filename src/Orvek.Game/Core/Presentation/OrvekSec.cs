namespace Orvek.Game;

/// <summary>Notes in the log that the client has connected.</summary>
public sealed class OrvekSec : kx_NetworkHelper, INetworkListener
{
    public void OnConnected() => Log.Info("Connected to the multiplayer service.");

    protected override void OnEnabled() => Network.Listen(this);

    protected override void OnDisabled() => Network.Unlisten(this);
}
