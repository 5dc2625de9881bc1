namespace Orvek.Game;

/// <summary>Lets the local player throw the callers that bring a kit from the air.</summary>
public sealed class kx_ThrowKits : Component
{
    /// <summary>The callers left in this life.</summary>
    public int AmountOfKits { get; set; } = 3;

    /// <summary>A force, which lasts one fixed step.</summary>
    public float ForceImpulse { get; init; } = 500;

    public float CallDelay { get; init; } = 1.4f;
    public required Template DropCallerTemplate { get; init; }
    public required Entity InstancePoint { get; init; }
    public Sound? SpawnSound { get; init; }

    public void OnMobileClick()
    {
        if (AmountOfKits >= 1)
            ThrowCaller(0);
    }

    public void ThrowCaller(int kitToCall)
    {
        AmountOfKits--;
        var caller = Scene.Spawn(DropCallerTemplate, InstancePoint.Position);
        caller.Get<kx_DropCaller>().SetUp(kitToCall, CallDelay);
        caller.Get<Body>().Push(Entity.Root.Forward * ForceImpulse);
        SpawnSound?.PlayAt(Position);
    }

    protected override void OnEnabled() => kx_TouchHelper.OnKit += OnMobileClick;

    protected override void OnDisabled() => kx_TouchHelper.OnKit -= OnMobileClick;
}
