using ecs;

namespace game;

/// <summary>Resizes the sphere collider of the entity's object; debug drawing shows the size in green.</summary>
public sealed class SphereColliderDecorator : Behaviour, ISpawnPostProcessor
{
    [Authored] public float radius = 1;

    public void Process(Entity entity) => entity.Get<TRS>().tfm.Get<SphereCollider>()?.Radius = radius;

    protected override void OnFrame() => DebugDraw.DrawCircle(Transform.Position, radius, Color.Green);
}
