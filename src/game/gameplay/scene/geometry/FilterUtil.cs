using ecs;

namespace game;

/// <summary>Tells whether an entity is near a point.</summary>
public static class FilterUtil
{
    /// <summary>Heights count, and an entity with a body circle is in range as soon as that circle is.</summary>
    public static bool IsInRange(Entity ent, Vector3 pos, float radius)
    {
        if (!ent.Has<CollisionCircle>())
            return Vector3.Distance(pos, ent.Get<TRS>().pos) <= radius;
        ref var circle = ref ent.Get<CollisionCircle>();
        return Collision.TestSpheres(pos, radius, circle.pos, circle.radius);
    }
}
