namespace Orvek.Engine;

/// <summary>Directions and vector arithmetic of the left-handed world: +Y up, +Z forward, +X right.</summary>
public static class Vectors
{
    private const float Tiny = 1e-6f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;

        /// <summary>The same direction with length 1; zero stays zero.</summary>
        public Vector3 Unit => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>Linear interpolation with the factor clamped to 0..1.</summary>
        public Vector3 Blend(Vector3 to, float factor) => Vector3.Lerp(vector, to, Maths.ClampToUnit(factor));

        /// <summary>Moves towards a goal by at most <paramref name="step"/>, never past it.</summary>
        public Vector3 Approach(Vector3 to, float step) => vector + (to - vector).AtMost(step);

        /// <summary>Shortened to <paramref name="length"/> when it is longer.</summary>
        public Vector3 AtMost(float length) => vector.LengthSquared() > length * length ? vector.Unit * length : vector;

        /// <summary>What is left without the part along <paramref name="normal"/>.</summary>
        public Vector3 OnPlane(Vector3 normal)
        {
            normal = normal.Unit;
            return vector - normal * Vector3.Dot(vector, normal);
        }

        /// <summary>The unsigned angle to another direction, in degrees.</summary>
        public float AngleTo(Vector3 other) =>
            Maths.Degrees(MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)));
    }

    extension(Vector2 vector)
    {
        /// <summary>The same direction with length 1; zero stays zero.</summary>
        public Vector2 Unit => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

        /// <summary>Linear interpolation with the factor clamped to 0..1.</summary>
        public Vector2 Blend(Vector2 to, float factor) => Vector2.Lerp(vector, to, Maths.ClampToUnit(factor));

        /// <summary>Shortened to <paramref name="length"/> when it is longer.</summary>
        public Vector2 AtMost(float length) => vector.LengthSquared() > length * length ? vector.Unit * length : vector;
    }
}
