namespace Orvek.Game;

/// <summary>A thrown beacon, seen only by its thrower, that calls a kit to where it has come to.</summary>
public sealed class kx_DropCaller : Component
{
    private const float LongestFall = 100;

    public Template? DestroyEffect { get; init; }

    /// <summary>An index of the dispatcher's drops.</summary>
    public int KitID { get; private set; }

    public void SetUp(int kitToCall, float delay)
    {
        KitID = kitToCall;
        Schedule(Call, delay);
    }

    private void Call()
    {
        // One that is still falling calls the kit to the floor under it, not to the thin air.
        var floor = Host.Physics.Ray(Position, Vector3.Down, LongestFall, LayerSet.Of(Layers.World));
        kx_EventHandler.KitAirEvent(floor?.Point + Vector3.Up * kx_DropDelivery.BelowCall ?? Position, KitID);
        if (DestroyEffect is not null)
            Scene.Spawn(DestroyEffect, Position);
        Entity.Destroy();
    }
}
