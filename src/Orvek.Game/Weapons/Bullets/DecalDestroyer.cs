namespace Orvek.Game;

/// <summary>Takes a bullet hole or a splash of blood away after a while.</summary>
public sealed class DecalDestroyer : Component
{
    /// <summary>It goes back to its pool instead of being destroyed.</summary>
    public bool Pooled { get; init; } = true;

    public float lifeTime { get; init; } = 5;

    protected override void OnEnabled()
    {
        Cancel(Disable);
        Schedule(Disable, lifeTime);
    }

    private void Disable()
    {
        if (!Pooled)
        {
            Entity.Destroy();
            return;
        }

        Entity.Active = false;
        Entity.MoveUnder(kx_ObjectPooling.Instance?.Entity);
    }
}
