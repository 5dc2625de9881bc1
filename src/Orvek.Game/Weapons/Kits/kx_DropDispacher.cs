namespace Orvek.Game;

/// <summary>Starts, on every client, the air drops that the local player calls for.</summary>
public sealed class kx_DropDispacher : kx_NetworkHelper
{
    /// <summary>The drops that this player has called for.</summary>
    private int CurrentCount;

    public required Template DropDeliveryTemplate { get; init; }

    /// <summary>The seconds that a package takes to fall.</summary>
    public float DeliveryTime { get; init; } = 10;

    public required IReadOnlyList<DropInfo> AvailableDrops { get; init; }

    public void SendDevilery(Vector3 position, int kitID) =>
        View.Call(To.All, RpcKitDelivery, position, kitID, CurrentCount++);

    protected override void OnEnabled() => kx_EventHandler.OnKitAir += SendDevilery;

    protected override void OnDisabled() => kx_EventHandler.OnKitAir -= SendDevilery;

    // The kit is named by its caller and their count, on which all agree however many drops each has seen.
    [Remote(From.Anyone)]
    private void RpcKitDelivery(Vector3 position, int kitID, int count)
    {
        if (AvailableDrops.ElementAtOrDefault(kitID) is not { } drop)
            return;

        var name = FormattableString.Invariant($"Kit{Network.Caller.Sender.Number}-{count}");
        Scene.Spawn(DropDeliveryTemplate).Get<kx_DropDelivery>().Dispatch(position, DeliveryTime, drop.Template, name);
    }

    /// <summary>A kit that can be called.</summary>
    public sealed record DropInfo(string Name, Template? Template);
}
