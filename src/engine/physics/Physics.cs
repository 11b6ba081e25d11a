namespace Engine;

/// <summary>Whether a query sees triggers.</summary>
public enum TriggerQuery
{
    Include,
    Ignore,
}

/// <summary>Where a ray entered a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Questions to the active colliders, as they stand now, and the rules of which layers meet.</summary>
public static class Physics
{
    /// <summary>A ray without a limit is searched this far.</summary>
    const float Horizon = 100_000;

    static readonly int[] ignoredLayers = new int[32];

    public static Vector3 Gravity => new(0, -9.81f, 0);

    internal static ColliderGrid Grid { get; } = new();

    /// <summary>Lets two layers pass through each other, without contacts, or makes them meet again.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        ignoredLayers[a] = ignore ? ignoredLayers[a] | 1 << b : ignoredLayers[a] & ~(1 << b);
        ignoredLayers[b] = ignore ? ignoredLayers[b] | 1 << a : ignoredLayers[b] & ~(1 << a);
    }

    /// <summary>Finds the first collider that a ray enters. A ray without a direction hits nothing.</summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        LayerMask layers,
        float maxDistance = float.PositiveInfinity,
        TriggerQuery triggers = TriggerQuery.Include)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero)
            return false;

        var limit = MathF.Min(maxDistance, Horizon);
        var end = ray.At(limit);
        using var near = Near(Bounds.Between(Vector3.Min(ray.Origin, end), Vector3.Max(ray.Origin, end)), layers);
        foreach (var collider in near)
        {
            if (!Sees(triggers, collider) || !collider.Solid.IsHitBy(ray, out var distance) || distance > limit)
                continue;
            limit = distance;
            collider.Solid.Distance(ray.At(distance - 1e-3f), out var normal);
            hit = new(collider, ray.At(distance), normal, distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>Fills the buffer with as many colliders as touch a sphere and fit; returns their number.</summary>
    public static int OverlapSphere(
        Vector3 center,
        float radius,
        Span<Collider> found,
        LayerMask layers,
        TriggerQuery triggers = TriggerQuery.Include)
    {
        var count = 0;
        using var near = Near(new(center, new(radius * 2)), layers);
        foreach (var collider in near)
        {
            if (count < found.Length && Sees(triggers, collider) && collider.Solid.Distance(center, out _) <= radius)
                found[count++] = collider;
        }

        return count;
    }

    internal static LayerMask LayersMeeting(Collider collider) => new(~ignoredLayers[collider.Owner.Layer]);

    internal static void Add(Collider collider)
    {
        collider.LastCenter = null;
        Grid.Add(collider);
    }

    internal static void Remove(Collider collider) => Grid.Remove(collider);

    internal static void Step()
    {
        Grid.Refresh();
        if (Dynamics.Step(Clock.FixedDelta))
            Grid.Refresh();
        Triggers.Step();
    }

    static bool Sees(TriggerQuery triggers, Collider collider) =>
        triggers == TriggerQuery.Include || !collider.IsTrigger;

    static PooledList<Collider> Near(Bounds area, LayerMask layers)
    {
        var near = PooledList<Collider>.Borrow();
        Grid.Refresh();
        Grid.Find(area, layers, near);
        return near;
    }
}
