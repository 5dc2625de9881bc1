using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Orvek.Engine;

/// <summary>A shape placed in the world, with the tag and layer of its surface.</summary>
public readonly record struct Solid(Shape Shape, Vector3 Position, Quaternion Rotation, string Tag = "", int Layer = 0)
{
    private const int MostSweepSteps = 24;
    private const float SweepTolerance = 1e-4f;
    private const float Parallel = 1e-4f;

    public Solid(Shape shape, Vector3 position, string tag = "", int layer = 0)
        : this(shape, position, Quaternion.Identity, tag, layer) { }

    public Bounds Bounds
    {
        get
        {
            var matrix = Matrix4x4.CreateFromQuaternion(Rotation);
            matrix.Translation = Position;
            return Shape.Bounds.Moved(matrix);
        }
    }

    internal Vector3 ToWorld(Vector3 point) => Position + Rotation.Turn(point);

    internal Vector3 ToLocal(Vector3 point) => Rotation.Reversed.Turn(point - Position);

    internal Gap GapTo(Vector3 from, Vector3 to) => ToWorld(Shape.GapTo(ToLocal(from), ToLocal(to)));

    internal bool HasFace(Vector3 point, Vector3 direction, float cosine) =>
        Shape.HasFace(ToLocal(point), Rotation.Reversed.Turn(direction), cosine);

    /// <summary>Where a ray from outside enters.</summary>
    internal Gap? Ray(Vector3 origin, Vector3 direction, float length) =>
        Shape.Ray(ToLocal(origin), Rotation.Reversed.Turn(direction), length, out var distance, out var normal)
            ? new Gap(distance, origin + direction * distance, Rotation.Turn(normal))
            : null;

    /// <summary>How far a capsule travels before it touches. One that overlaps already may leave but not go deeper.</summary>
    internal Gap? Sweep(Vector3 from, Vector3 to, float radius, Vector3 direction, float length)
    {
        (from, to, direction) = (ToLocal(from), ToLocal(to), Rotation.Reversed.Turn(direction));
        var travelled = 0f;
        for (var step = 0; travelled <= length; step++)
        {
            var gap = Shape.GapTo(from + direction * travelled, to + direction * travelled);
            var approach = -Vector3.Dot(gap.Normal, direction);
            if (approach < Parallel)
                return null;
            if (gap.Distance - radius < SweepTolerance || step == MostSweepSteps)
                return ToWorld(gap with { Distance = travelled });

            // All of a convex shape lies behind the plane at its nearest point, so the way to that plane is free.
            travelled += (gap.Distance - radius) / approach;
        }
        return null;
    }

    internal bool Overlaps(in Solid other)
    {
        if (other.Shape is Capsule capsule)
            return GapTo(other.ToWorld(capsule.From), other.ToWorld(capsule.To)).Distance <= capsule.Radius;
        if (Shape is Capsule)
            return other.Overlaps(this);
        return NarrowPhase.Overlap(
            new Outline(Shape),
            new Outline(other.Shape),
            Rotation,
            other.Rotation,
            Position,
            other.Position
        );
    }

    private Gap ToWorld(Gap gap) => new(gap.Distance, ToWorld(gap.Point), Rotation.Turn(gap.Normal));

    /// <summary>A shape as the collision library asks for it.</summary>
    private readonly struct Outline(Shape shape) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = shape.Furthest(direction);

        public void GetCenter(out JVector point) => point = shape.Middle;
    }
}
