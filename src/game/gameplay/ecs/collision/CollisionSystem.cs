/*
 * Rebuilds the list of touching units for each area on every run. Units are reduced to
 * ground-plane circles in the shared bodies lists, which both FindContacts overloads read through
 * the same party rule. The results go to actual_contacts, from which CollisionFilter.GetContacts
 * later leaves out the forgotten ones.
 */
using game;

namespace ecs;

/// <summary>Finds the units that touch each area. An entity with both shapes goes by its rectangle.</summary>
public sealed class CollisionSystem : IRunSystem
{
    readonly Filter<CollisionFilter, CollisionCircle>.Exclude<CollisionRect> circles = null!;
    readonly Filter<CollisionFilter, CollisionRect> rects = null!;
    readonly Filter<Party, CollisionCircle>.Exclude<DisabledTag> targets = null!;
    readonly PartyLists<Body> bodies = new(Body.Of);

    public void Run()
    {
        // A Body is a copy of a unit's position and radius, so the last run's copies must go
        // before any area is tested.
        bodies.Clear();
        foreach (var area in circles)
            FindContacts(ref area.Get<CollisionFilter>(), in area.Get<CollisionCircle>());
        foreach (var area in rects)
            FindContacts(ref area.Get<CollisionFilter>(), in area.Get<CollisionRect>());
    }

    void FindContacts(ref CollisionFilter filter, in CollisionCircle circle)
    {
        filter.actual_contacts.Clear();
        var centre = circle.pos.FromXZ();
        foreach (ref readonly var body in bodies.Select(targets, PartyRule.NotHostile, filter.party))
        {
            if (!Collision.TestCircles(centre, circle.radius, body.Centre, body.Radius))
                continue;
            // Only bodies that already touch the full circle get here; a sector of 0 or less
            // accepts them without the angle test.
            if (circle.sector <= 0 || Collision.TestSector(
                centre.FromXY(), circle.radius, body.Centre.FromXY(), body.Radius, circle.fwd, circle.sector))
            {
                filter.actual_contacts.Add(body.Unit);
            }
        }
    }

    void FindContacts(ref CollisionFilter filter, in CollisionRect rect)
    {
        filter.actual_contacts.Clear();
        var origin = rect.pos.FromXZ();
        // The signed turn from the rectangle's forward to the ground plane's Y axis; a rectangle
        // that already faces along that axis gives 0.
        var angle = Vector2.SignedAngle(rect.fwd.FromXZ(), Vector2.UnitY);

        // A circle that holds the whole rectangle spares most bodies the dearer test.
        var reach = MathF.Abs(rect.length) + MathF.Abs(rect.width);
        foreach (ref readonly var body in bodies.Select(targets, PartyRule.NotHostile, filter.party))
        {
            // With a length of 4 and a width of 2, the far corners lie about 4.12 from the origin,
            // well within the reach of 6, so the cheap test loses no contact.
            if (Collision.TestCircles(origin, reach, body.Centre, body.Radius)
                && Collision.TestRectVsCircle(origin, rect.width, rect.length, angle, body.Centre, body.Radius))
            {
                filter.actual_contacts.Add(body.Unit);
            }
        }
    }

    readonly record struct Body(Entity Unit, Vector2 Centre, float Radius)
    {
        public static Body Of(Entity unit)
        {
            ref var circle = ref unit.Get<CollisionCircle>();
            return new(unit, circle.pos.FromXZ(), circle.radius);
        }
    }
}
