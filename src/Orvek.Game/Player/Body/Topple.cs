namespace Orvek.Game;

/// <summary>How a soldier who has been killed starts to fall: tipping over the feet, away from the blow.</summary>
public readonly struct Topple(Entity body, Vector3 blowFrom, Vector3 velocity)
{
    /// <summary>Radians a second.</summary>
    private const float Rate = 1.7f;

    /// <summary>Lets one piece of the ragdoll go.</summary>
    public void Release(Body piece)
    {
        var away = (body.Position - blowFrom).Flat.Unit is var line && line != Vector3.Zero ? line : body.Forward;
        var spin = Vector3.Cross(Vector3.Up, away) * Rate;
        piece.Kinematic = false;
        (piece.Velocity, piece.Spin) = (velocity + Vector3.Cross(spin, piece.Position - body.Position), spin);
    }
}
