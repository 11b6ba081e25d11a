/*
 * Builds rotations from angles, axes and directions, and measures or limits the turn between two
 * of them. Euler and EulerAngles share one turning order, so they must change together.
 * LookRotation falls back on FromTo, which goes through AngleAxis, and a zero axis or direction
 * ends as the identity.
 */
namespace Engine;

/// <summary>What the engine adds to quaternions. Euler angles turn about z, then x, then y, in degrees.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

        /// <summary>The unit rotation; the identity for a quaternion of no length.</summary>
        public Quaternion Normalized => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

        /// <summary>The angles about x, y and z, each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q.Normalized);
                // Row 3 is where z ends up, so its level part is the size of the pitch's cosine.
                // Pitch thus stays within -90 to 90: Euler(120, 0, 0) reads back as (60, 180,
                // 180).
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // Near straight up or down, the y and z turns share one axis, so y takes the whole
                // turn, read from row 1.
                return level > 1e-4f
                    ? new(Turn(pitch), Turn(MathF.Atan2(m.M31, m.M33)), Turn(MathF.Atan2(m.M12, m.M22)))
                    : new(Turn(pitch), Turn(MathF.Atan2(-m.M13, m.M11)), 0);
            }
        }

        public static Quaternion Euler(float x, float y, float z) => Quaternion.Euler(new Vector3(x, y, z));

        public static Quaternion Euler(Vector3 degrees)
        {
            var radians = degrees * Maths.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>The rotation whose z points along <paramref name="forward"/>; the identity for no direction.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            // Zero when up is parallel to forward, which leaves the roll undefined.
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        public static Quaternion FromTo(Vector3 from, Vector3 to) =>
            Quaternion.AngleAxis(Vector3.Angle(from, to), Vectors.TurnAxis(from.Normalized, to.Normalized));

        public static float Angle(Quaternion a, Quaternion b)
        {
            var between = Quaternion.Conjugate(a) * b;
            var sine = new Vector3(between.X, between.Y, between.Z).Length();
            // W is the cosine of half the angle; its sign is dropped because q and -q are the same
            // rotation, so the result is 0 to 180.
            return 2 * MathF.Atan2(sine, MathF.Abs(between.W)) * Maths.RadiansToDegrees;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Quaternion.Angle(from, to);
            // At 90 degrees apart with a limit of 30, Slerp goes a third of the way. The test for
            // 0 prevents a division by zero under a negative limit.
            return angle == 0 || angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle).Normalized;
        }
    }

    static float Turn(float radians)
    {
        var degrees = radians * Maths.RadiansToDegrees;
        // Noise just below 0 becomes 0, as adding 360 could round to 360 itself; -90 becomes 270.
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
