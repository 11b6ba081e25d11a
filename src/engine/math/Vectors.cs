namespace Engine;

/// <summary>What the engine adds to the base library's vectors: x is right, y up, z forward.</summary>
public static class Vectors
{
    const float ShortestLength = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() is var length and > ShortestLength ? v / length : Vector3.Zero;

        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(v, other) < ShortestLength * ShortestLength;

        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => a + (b - a) * Maths.Clamp01(t);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
        {
            var distance = Vector3.Distance(current, target);
            return distance == 0 || distance <= maxStep ? target : current + (target - current) / distance * maxStep;
        }

        /// <summary>The unsigned angle in degrees; 0 when either vector has no direction.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RadiansToDegrees;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -1 : 1);

        /// <summary>Turns by at most <paramref name="maxRadians"/> and changes length by at most the last argument.</summary>
        public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians, float maxLengthChange)
        {
            Vector3 from = current.Normalized, to = target.Normalized;
            if (from == Vector3.Zero || to == Vector3.Zero)
                return Vector3.MoveTowards(current, target, maxLengthChange);

            var length = Maths.MoveTowards(current.Length(), target.Length(), maxLengthChange);
            var degrees = maxRadians * Maths.RadiansToDegrees;
            if (Vector3.Angle(from, to) <= degrees)
                return to * length;
            return Quaternion.AngleAxis(degrees, TurnAxis(from, to)) * from * length;
        }
    }

    extension(Vector2 v)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => v.Length() is var length and > ShortestLength ? v / length : Vector2.Zero;

        public Vector2 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(Vector2.SignedAngle(from, to));

        /// <summary>The angle in degrees, positive from x toward y.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to) + 0f) * Maths.RadiansToDegrees;
    }

    /// <summary>The axis that turns one unit vector into another; opposite ones turn about the vertical if they can.</summary>
    internal static Vector3 TurnAxis(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to).Normalized;
        if (axis == Vector3.Zero)
            axis = (Vector3.Up - from * from.Y).Normalized;
        return axis == Vector3.Zero ? Vector3.Right : axis;
    }
}
