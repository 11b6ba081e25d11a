/// <summary>Where a pursuer meets a target that moves in a straight line, and points nearest to lines.</summary>
public static class MathfHelper
{
    /// <summary>
    /// Negative, so that a test for time &gt;= 0 tells a meeting from none.
    /// </summary>
    const float Never = -1;

    /// <summary>
    /// Solves a*t*t + b*t + c = 0. Dividing by 2 * a requires a to be nonzero, which the caller
    /// here checks first. For 1, -3, 2 the discriminant is 1 and the roots are 2 and 1; with a
    /// negative a, t1 is the smaller root.
    /// </summary>
    public static bool QuadraticSolver(float a, float b, float c, out float t1, out float t2)
    {
        float discriminant = b * b - 4 * a * c;
        t1 = t2 = Never;
        // Written as a negation so that NaN is refused too.
        if (!(discriminant >= 0))
            return false;

        t1 = (-b + MathF.Sqrt(discriminant)) / (2 * a);
        t2 = (-b - MathF.Sqrt(discriminant)) / (2 * a);
        return true;
    }

    /// <summary>The earliest time of the meeting, or -1; the direction must have length 1.</summary>
    public static float TimeForCatchUpToThePoint(
        Vector3 startTargetPosition, Vector3 targetMoveDirection, float targetMoveSpeed,
        Vector3 hauntingPoint, float haunterSpeed)
    {
        // They meet when the target's distance from the pursuer's start equals haunterSpeed * t.
        // Squaring both sides gives a*t*t + b*t + c = 0 with the values below. A target moving
        // along X at 3 and a pursuer 4 to the side with speed 5 give a = 16, b = 0, c = -16, so t
        // = 1.
        var offset = hauntingPoint - startTargetPosition;
        float a = (haunterSpeed - targetMoveSpeed) * (haunterSpeed + targetMoveSpeed);
        float b = 2 * Vector3.Dot(offset, targetMoveDirection * targetMoveSpeed);
        float c = -offset.LengthSquared();

        // At equal speeds the equation is linear: only a target that comes nearer can be met.
        if (a == 0 && c == 0)
            return 0;
        // What remains is b*t + c = 0. A target heading straight for a pursuer 10 away, both at
        // speed 2, gives b = 40, c = -100 and t = 2.5.
        if (a == 0)
            return b > 0 ? -c / b : Never;

        if (!QuadraticSolver(a, b, c, out float t1, out float t2) || (t1 < 0 && t2 < 0))
            return Never;
        // A slower pursuer can have two meetings, and the earlier one counts: speeds 3 and 5,
        // head-on from 16 apart, give 2 and 8, so 2. A faster pursuer that starts elsewhere has
        // one root on each side of zero, and the larger is the real one.
        return t1 > 0 && t2 > 0 ? Math.Min(t1, t2) : Math.Max(t1, t2);
    }

    /// <summary>
    /// The typed discard selects the overload with a time; a bare underscore would fit both
    /// overloads.
    /// </summary>
    public static bool CanCatchUpToThePoint(
        Vector3 targetPosition, Vector3 targetMoveDirection, float targetMoveSpeed,
        Vector3 hauntingPoint, float haunterSpeed) =>
        CanCatchUpToThePoint(
            targetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed, out float _);

    public static bool CanCatchUpToThePoint(
        Vector3 targetPosition, Vector3 targetMoveDirection, float targetMoveSpeed,
        Vector3 hauntingPoint, float haunterSpeed, out float time)
    {
        time = TimeForCatchUpToThePoint(
            targetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed);
        return time >= 0;
    }

    public static bool CanCatchUpToThePoint(
        Vector3 targetPosition, Vector3 targetMoveDirection, float targetMoveSpeed,
        Vector3 hauntingPoint, float haunterSpeed, out Vector3 hitPoint)
    {
        bool meets = CanCatchUpToThePoint(
            targetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed, out float time);
        // Meaningful only when the method returns true: without a meeting the time is -1, which
        // puts the point behind the target.
        hitPoint = targetPosition + targetMoveDirection.Normalized * time * targetMoveSpeed;
        return meets;
    }

    /// <summary>
    /// Call this only when a meeting exists, as CanCatchUpToThePoint tells; a time of -1 gives a
    /// point behind the target.
    /// </summary>
    public static Vector3 CalculateTargetPositionForCatchUp(
        Vector3 startTargetPosition, Vector3 targetMoveDirection, float targetMoveSpeed,
        Vector3 hauntingPoint, float haunterSpeed)
    {
        float time = TimeForCatchUpToThePoint(
            startTargetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed);
        return startTargetPosition + targetMoveDirection * (time * targetMoveSpeed);
    }

    /// <summary>
    /// The result reaches from the pursuer to the meeting point and is not normalized, so its
    /// length is the distance to travel.
    /// </summary>
    public static Vector3 CalculateMoveDirectionForCatchUp(
        Vector3 startTargetPosition, Vector3 targetMoveDirection, float targetMoveSpeed,
        Vector3 hauntingPoint, float haunterSpeed) =>
        CalculateTargetPositionForCatchUp(
            startTargetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed) - hauntingPoint;

    /// <summary>How many times the direction fits between the origin and the foot of the perpendicular.</summary>
    public static float GetUForIntersectPoint(Vector3 position, Vector3 origin, Vector3 direction) =>
        Vector3.Dot(position - origin, direction) / direction.LengthSquared();

    /// <summary>The nearest point of the whole line, behind the origin too.</summary>
    public static Vector3 NearestPointInRay(Vector3 position, Vector3 origin, Vector3 direction) =>
        origin + direction * GetUForIntersectPoint(position, origin, direction);

    /// <summary>
    /// The factor is clamped to the segment. If both ends coincide it is 0 / 0, NaN, which fails
    /// both comparisons and falls through to the start point.
    /// </summary>
    public static Vector3 NearestPointInLineSegment(Vector3 position, Vector3 startPoint, Vector3 endPoint) =>
        GetUForIntersectPoint(position, startPoint, endPoint - startPoint) switch
        {
            > 1 => endPoint,
            >= 0 and var u => startPoint + (endPoint - startPoint) * u,
            _ => startPoint,
        };

    /// <summary>
    /// Both ends count as on the segment; NaN does not.
    /// </summary>
    public static bool IsCorrectUForPerpendicular(float u) => u is >= 0 and <= 1;

    public static bool TryGetPerpendicularPointInLineFromPosition(
        Vector3 position, Vector3 startPoint, Vector3 endPoint, out Vector3 result)
    {
        var direction = endPoint - startPoint;
        float u = GetUForIntersectPoint(position, startPoint, direction);
        bool onSegment = IsCorrectUForPerpendicular(u);
        // Zero can also be a real point, so only the return value tells whether a perpendicular
        // was found.
        result = onSegment ? startPoint + direction * u : Vector3.Zero;
        return onSegment;
    }

    public static bool HasPerpendicularToLine(Vector3 position, Vector3 startPoint, Vector3 endPoint) =>
        TryGetPerpendicularPointInLineFromPosition(position, startPoint, endPoint, out _);
}
