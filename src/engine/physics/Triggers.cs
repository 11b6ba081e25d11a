/*
 * Reports each pair of a trigger and another collider once, when they begin to touch; parting is
 * not reported, but lets the pair be reported again. Step gathers contacts through FindContacts,
 * stores the centres from which the next step measures travel, and only then lets Tell call the
 * listeners on both sides.
 */
namespace Engine;

/// <summary>Finds what has entered or crossed a trigger since the last step, and tells both sides.</summary>
static class Triggers
{
    /// <summary>A transform that was moved farther between two steps was placed there; it did not travel.</summary>
    const float LongestStride = 20;

    const int MostSamples = 512;

    static readonly List<Collider> near = [];
    static readonly List<(Collider Trigger, Collider Other)> entered = [];
    static HashSet<(Collider, Collider)> touching = [], touched = [];

    /// <summary>
    /// After the swap, touched holds the last step's pairs and touching is empty, as touched was
    /// cleared when that step ended.
    /// </summary>
    public static void Step()
    {
        (touched, touching) = (touching, touched);
        foreach (var collider in Physics.Grid.All)
        {
            if (collider.IsTrigger)
                FindContacts(collider);
        }

        foreach (var collider in Physics.Grid.All)
            collider.LastCenter = collider.Solid.Center;
        touched.Clear();

        // Listeners run after the loops over the grid, so they can add or remove colliders without
        // disturbing them.
        foreach (var (trigger, other) in entered)
        {
            Tell(trigger, other);
            Tell(other, trigger);
        }

        entered.Clear();
    }

    static void FindContacts(Collider trigger)
    {
        var body = trigger.Body;
        Physics.Grid.Find(trigger.Filed.Swept, Physics.LayersMeeting(trigger), near);
        foreach (var other in near)
        {
            // Two parts of one body never meet, nor do two colliders without a body.
            if (other.Body == body || touching.Contains((other, trigger)))
                continue;
            // Two triggers may be found from either side, so both orders are looked up.
            var isNew = !touched.Contains((trigger, other)) && !touched.Contains((other, trigger));
            if (!trigger.Solid.Overlaps(other.Solid) && !(isNew && MetOnTheWay(trigger, other)))
                continue;
            touching.Add((trigger, other));
            if (isNew)
                entered.Add((trigger, other));
        }

        near.Clear();
    }

    /// <summary>
    /// Moves the other collider back along its travel relative to the trigger. With a travel of 3
    /// and thicknesses of 0.5, the spacing is 0.5 and samples is 6, so five places between the two
    /// ends are tested.
    /// </summary>
    static bool MetOnTheWay(Collider trigger, Collider other)
    {
        var travel = Travel(other) - Travel(trigger);
        var solid = other.Solid;
        var spacing = (solid.Thickness + trigger.Solid.Thickness) / 2;
        var samples = MathF.Min(MathF.Ceiling(travel.Length() / spacing), MostSamples);
        for (var i = 1; i < samples; i++)
        {
            if (trigger.Solid.Overlaps(solid with { Center = solid.Center - travel * (i / samples) }))
                return true;
        }

        return false;
    }

    static Vector3 Travel(Collider collider)
    {
        // Without a last centre, the difference is null and counts as no travel.
        var travel = collider.Solid.Center - collider.LastCenter ?? Vector3.Zero;
        return travel.Length() <= LongestStride || collider.Body is { IsKinematic: false } ? travel : Vector3.Zero;
    }

    static void Tell(Collider collider, Collider other)
    {
        if (collider.IsDestroyed)
            return;
        using var listeners = PooledList<Behaviour>.Borrow();
        collider.Owner.AppendAll(listeners);
        if (collider.Body is { } body && body.Owner != collider.Owner)
            body.Owner.AppendAll(listeners);
        foreach (var listener in listeners)
        {
            // Checked for each listener, because an earlier one may have disabled it or destroyed
            // the other collider.
            if (listener.IsActiveAndEnabled && !other.IsDestroyed)
                GameConsole.Guard((listener, other), static call => call.listener.OnContact(call.other));
        }
    }
}
