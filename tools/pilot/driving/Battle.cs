using ecs;
using game;

namespace Pilot;

/// <summary>What a player sees of a battle: the Vorthane, the enemies, and the warnings painted on the ground.</summary>
public static class Battle
{
    static World? World => G.Instance?.ecs_world;

    /// <summary>The player's Vorthane while it stands.</summary>
    public static Entity? Player
    {
        get
        {
            if (World is not { IsAlive: true } world)
                return null;
            foreach (var unit in world.GetFilter<Filter<Unit, Party, HP, TRS>>())
            {
                if (unit.Get<Party>().type == EnumParty.PLAYER && unit.Get<HP>().current > 0)
                    return unit;
            }
            return null;
        }
    }

    public static Vector3 Position(Entity entity) => entity.Get<TRS>().tfm.Position;

    /// <summary>The nearest enemy in play within that distance of the Vorthane.</summary>
    public static Entity? NearestEnemy(Entity player, float within)
    {
        Entity? nearest = null;
        var best = within;
        var at = Position(player);
        foreach (var unit in World!.GetFilter<Filter<Unit, Party, HP, TRS>.Exclude<DisabledTag>>())
        {
            if (unit.Get<Party>().type != EnumParty.EVIL || unit.Get<HP>().current == 0 || unit.Has<UntouchableTag>())
                continue;
            var distance = Flat(Position(unit) - at).Length();
            if (distance < best)
                (nearest, best) = (unit, distance);
        }
        return nearest;
    }

    /// <summary>Where to go to leave the warnings that the Vorthane stands in, if it stands in any.</summary>
    public static Vector3? Escape(Entity player)
    {
        var at = Position(player);
        // A blow lands on any part of the body, so the whole of it must be out.
        var reach = player.Get<Unit>().collider.Radius;
        var away = Vector3.Zero;
        var world = World!;
        foreach (var entity in world.GetFilter<Filter<AttackDiscIndicatorComponent, TRS>.Exclude<DisabledTag>>())
        {
            var (local, origin) = Local(entity, at);
            if (local.Length() < entity.Get<AttackDiscIndicatorComponent>().radius + reach)
                away += Outward(local, origin, at);
        }
        foreach (var entity in world.GetFilter<Filter<AttackConeIndicatorComponent, TRS>.Exclude<DisabledTag>>())
        {
            ref var cone = ref entity.Get<AttackConeIndicatorComponent>();
            var (local, origin) = Local(entity, at);
            if (local.Length() < cone.radius + reach && Bearing(local) < cone.angle / 2 + 12)
                away += Sideways(entity, local) + Outward(local, origin, at) * 0.3f;
        }
        foreach (var entity in world.GetFilter<Filter<AttackRayIndicatorComponent, TRS>.Exclude<DisabledTag>>())
        {
            ref var ray = ref entity.Get<AttackRayIndicatorComponent>();
            var (local, _) = Local(entity, at);
            if (local.Z > -reach && local.Z < ray.distance + reach && MathF.Abs(local.X) < ray.thickness / 2 + reach)
                away += Sideways(entity, local);
        }
        foreach (var entity in world.GetFilter<Filter<AttackArcIndicatorComponent, TRS>.Exclude<DisabledTag>>())
        {
            ref var arc = ref entity.Get<AttackArcIndicatorComponent>();
            var (local, origin) = Local(entity, at);
            var distance = local.Length();
            if (distance > arc.startRadius - reach && distance < arc.endRadius + reach && Bearing(local) < arc.angle / 2 + 8)
                away += Outward(local, origin, at) * (distance - arc.startRadius < arc.endRadius - distance ? -1 : 1);
        }
        return away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : null;
    }

    /// <summary>The Vorthane's place on the ground as the warning's own object sees it, and that object's place.</summary>
    static (Vector3 Local, Vector3 Origin) Local(Entity entity, Vector3 at)
    {
        var transform = entity.Get<TRS>().tfm;
        var offset = Flat(at - transform.Position);
        var forward = Flat(transform.Forward);
        forward = forward.LengthSquared() > 0 ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0, -forward.X);
        return (new Vector3(Vector3.Dot(offset, right), 0, Vector3.Dot(offset, forward)), transform.Position);
    }

    static Vector3 Outward(Vector3 local, Vector3 origin, Vector3 at)
    {
        var away = Flat(at - origin);
        return local.LengthSquared() > 0.01f && away.LengthSquared() > 0 ? Vector3.Normalize(away) : Vector3.UnitX;
    }

    /// <summary>Across the warning's own forward direction, on the side where the Vorthane stands.</summary>
    static Vector3 Sideways(Entity entity, Vector3 local)
    {
        var forward = Flat(entity.Get<TRS>().tfm.Forward);
        var right = new Vector3(forward.Z, 0, -forward.X);
        right = right.LengthSquared() > 0 ? Vector3.Normalize(right) : Vector3.UnitX;
        return local.X >= 0 ? right : -right;
    }

    static float Bearing(Vector3 local) => MathF.Abs(MathF.Atan2(local.X, local.Z)) * 180 / MathF.PI;

    static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
