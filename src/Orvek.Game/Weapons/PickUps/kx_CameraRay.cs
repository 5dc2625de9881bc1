namespace Orvek.Game;

/// <summary>Finds the pick-up that the player looks at, while they stand in the trigger of one that asks for it.</summary>
public sealed class kx_CameraRay : kx_ManagedBehaviour
{
    private readonly HashSet<kx_GunPickUp> activers = [];
    private int currentFrame;
    private kx_GunPickUp? gunPickup;

    /// <summary>It looks once in this many frames.</summary>
    public int CheckFrameRate { get; init; } = 5;

    public float DistanceCheck { get; init; } = 2;
    public required LayerSet DetectLayers { get; init; }
    public bool Checking => activers.Count > 0;

    public void SetActiver(bool add, kx_GunPickUp pickUp)
    {
        if (add)
            activers.Add(pickUp);
        else if (activers.Remove(pickUp) && pickUp == gunPickup)
            Focus(null);
    }

    public override void OnUpdate()
    {
        currentFrame = Checking ? currentFrame + 1 : 0;
        if (!Checking || currentFrame % CheckFrameRate != 0)
            return;

        var hit = Host.Physics.Ray(Position, Entity.Forward, DistanceCheck, DetectLayers, except: Root);
        Focus(hit?.Entity.Find<kx_GunPickUp>());
    }

    private void Focus(kx_GunPickUp? seen)
    {
        gunPickup?.FocusThis(false);
        gunPickup = seen;
        gunPickup?.FocusThis(true);
    }
}
