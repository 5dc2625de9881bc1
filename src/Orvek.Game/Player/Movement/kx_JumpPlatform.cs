namespace Orvek.Game;

/// <summary>A pad that throws the local player upward and spares them the landing.</summary>
public sealed class kx_JumpPlatform : Component
{
    /// <summary>The upward speed that it gives, in metres a second.</summary>
    public required float JumpForce { get; init; }

    public Sound? JumpSound { get; init; }

    protected override void OnTouched(Collider other)
    {
        if (other.Tag != Tags.LocalPlayer)
            return;

        other.Get<kx_FirstPersonController>().PlatformJump(JumpForce);
        JumpSound?.PlayAt(Position);
    }
}
