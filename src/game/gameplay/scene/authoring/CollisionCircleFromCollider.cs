using ecs;

namespace game;

/// <summary>Gives the entity a collision circle that covers the collider of this object generously.</summary>
public sealed class CollisionCircleFromCollider : Component, ISpawnPostProcessor
{
    public void Process(Entity entity)
    {
        // The length of the scale vector: 1.73 for an object that is not scaled.
        var scale = Transform.LocalScale.Length();
        var radius = Require<Collider>() switch
        {
            SphereCollider sphere => sphere.Radius * scale,
            CapsuleCollider capsule => capsule.Radius * scale,
            var other => other.Bounds.Size.Length(),
        };

        ref var circle = ref entity.Get<CollisionCircle>();
        circle.pos = Transform.Position;
        circle.sector = 360;
        circle.radius = radius;
    }
}
