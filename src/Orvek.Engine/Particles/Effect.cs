namespace Orvek.Engine;

/// <summary>Something drawn as loose quads instead of a mesh. Its quads are worked out only when a camera draws.</summary>
public abstract class Effect : Component
{
    /// <summary>Multiplies every colour of the effect.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The source of the effect's own random numbers, so that neither it nor its drawing touches the host's.</summary>
    private protected int Seed { get; private set; }

    internal abstract void Draw(EffectQuads quads);

    protected override void OnCreated() => Seed = Host.Stage.NextEffectSeed();

    protected override void OnEnabled() => Host.Stage.Effects.Add(this);

    protected override void OnDisabled() => Host.Stage.Effects.Remove(this);

    /// <summary>The object's pose in this frame's picture, without its scale.</summary>
    private protected (Vector3 Position, Quaternion Rotation) DrawnPose()
    {
        var matrix = Entity.DrawnMatrix;
        return (matrix.Translation, Quaternion.Facing(matrix.Z.AsVector3(), matrix.Y.AsVector3()));
    }
}
