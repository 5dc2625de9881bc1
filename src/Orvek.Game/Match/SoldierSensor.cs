namespace Orvek.Game;

/// <summary>Knows whether the local player's living soldier is inside any trigger of its object.</summary>
public sealed class SoldierSensor : Component
{
    private kx_PlayerDamageManager? touching;
    private kx_PlayerDamageManager? inside;

    public kx_PlayerDamageManager? Soldier => inside is { Exists: true, health: > 0 } ? inside : null;

    // Asked anew in every step, since a soldier who is destroyed inside a trigger never leaves it.
    protected override void OnFixedStep() => (inside, touching) = (touching, null);

    protected override void OnDisabled() => inside = touching = null;

    protected override void OnTouching(Collider other)
    {
        if (other.Tag == Tags.LocalPlayer)
            touching = other.Get<kx_PlayerDamageManager>();
    }
}
