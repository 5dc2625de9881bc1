namespace Orvek.Engine;

/// <summary>Rotations in degrees. In <c>a * b</c>, <c>b</c> is applied first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Turns about Z, then X, then Y. Positive X looks down; positive Y turns right.</summary>
        public static Quaternion FromAngles(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(Maths.Radians(y), Maths.Radians(x), Maths.Radians(z));

        public static Quaternion FromAngles(Vector3 angles) => Quaternion.FromAngles(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Unit, Maths.Radians(degrees));

        /// <summary>Points +Z along a direction, with +Y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Facing(Vector3 direction, Vector3? up = null)
        {
            var forward = direction.Unit;
            var right = Vector3.Cross(up ?? Vector3.Up, forward).Unit;
            if (right == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, forward);

            var basis = Matrix4x4.Identity;
            basis.X = new Vector4(right, 0);
            basis.Y = new Vector4(Vector3.Cross(forward, right), 0);
            basis.Z = new Vector4(forward, 0);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Unit, to.Unit);
            var cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));

            return Quaternion.Around(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up), 180);
        }

        /// <summary>The angles about X, Y and Z that give this rotation, each 0..360.</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                // Looking straight up or down, yaw and roll are one turn: it is all given to yaw.
                var (yaw, roll) =
                    level < 1e-4f
                        ? (MathF.Atan2(-m.M13, m.M11), 0)
                        : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
                return new Vector3(Heading(MathF.Atan2(-m.M32, level)), Heading(yaw), Heading(roll));
            }
        }

        /// <summary>The rotation that undoes this one.</summary>
        public Quaternion Reversed => Quaternion.Conjugate(rotation);

        public Vector3 Turn(Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Spherical interpolation with the factor clamped to 0..1.</summary>
        public Quaternion Blend(Quaternion to, float factor) =>
            Quaternion.Normalize(Quaternion.Slerp(rotation, to, Maths.ClampToUnit(factor)));

        /// <summary>The size of the turn to another rotation, in degrees.</summary>
        public float AngleTo(Quaternion other)
        {
            var turn = rotation.Reversed * other;
            return Maths.Degrees(2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
        }
    }

    private static float Heading(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0 : Maths.Wrap(Maths.Degrees(radians), 360);
}
