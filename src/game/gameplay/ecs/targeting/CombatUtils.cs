using game;

namespace ecs;

/// <summary>Reach tests and the geometry of attack positions, all on the ground plane.</summary>
public static class CombatUtils
{
    const float Gap = 0.05f;

    static readonly AttackPlaces Places = new();

    public static bool IsInAttackRadius(Entity inflictor, Entity target) =>
        inflictor.IsAlive && target.IsAlive
        && IsInAttackRadius(inflictor, inflictor.Get<Combatant>().attack_radius, target);

    public static bool IsInAttackRadius(Entity inflictor, float infl_attack_radius, Entity target) =>
        inflictor.IsAlive && target.IsAlive && Collision.TestCircles(
            inflictor.Get<TRS>().pos2d, infl_attack_radius, target.Get<TRS>().pos2d, target.Get<Combatant>().radius);

    public static bool IsInsideRadius(Entity inflictor, float infl_attack_radius, Entity target) =>
        inflictor.IsAlive && target.IsAlive && Collision.TestInsideCircles(
            inflictor.Get<TRS>().pos2d, infl_attack_radius, target.Get<TRS>().pos2d, target.Get<Combatant>().radius);

    /// <summary>The nearest point from which the attacker reaches the target, which may be where it stands.</summary>
    public static Vector2 GetDirectAttackPos(Vector2 a_pos, float a_attack_radius, Vector2 t_pos, float t_radius) =>
        Collision.TestCircles(a_pos, a_attack_radius, t_pos, t_radius)
            ? a_pos
            : t_pos + (a_pos - t_pos).Normalized * (a_attack_radius + t_radius);

    public static bool FindAttackPos(
        List<Entity> all, Entity a, float a_attack_radius, Entity t, float t_radius, out Vector2 result) =>
        Places.Gather(all).Find(new(a, a_attack_radius, t, t_radius), out result);

    /// <summary>Searches one way round the target: from x toward z for a dir of 1, the other way for -1.</summary>
    public static bool FindAttackPosWidthDir(
        List<Entity> all, Entity a, Vector2 a_pos, float a_attack_radius,
        Entity t, Vector2 t_pos, float t_radius, int dir, out Vector2 result) =>
        Places.Gather(all).Find(new(a, a_pos, a_attack_radius, t, t_pos, t_radius), dir, out result);

    /// <summary>The first attacker whose place a body at this one would overlap, or the null entity.</summary>
    public static Entity FindConflictingAttacker(
        List<Entity> all, Entity self, Vector2 attack_pos, Entity target, out Vector2 conflict_pos)
    {
        var conflict = Places.Gather(all).Conflict(self, self.Get<Combatant>().radius, attack_pos, target) ?? default;
        conflict_pos = conflict.Point;
        return conflict.Attacker;
    }

    /// <summary>The place beside a taken one, turned round the target. The tweak is in radians.</summary>
    public static Vector2 GetNearestAttackPosition(
        float self_attack_radius, Vector2 conflict_pos, float conflict_radius,
        Vector2 target_pos, float target_radius, int dir, float angle_tweak)
    {
        // The target, the taken place and the new one form a triangle; this is its angle at the target.
        var toNew = self_attack_radius + target_radius + Gap;
        var toTaken = conflict_radius + target_radius + Gap;
        var between = self_attack_radius + conflict_radius + Gap;
        var cos = Math.Clamp((toNew * toNew + toTaken * toTaken - between * between) / (toTaken * 2 * toNew), -1, 1);
        if (angle_tweak != 0)
            cos = MathF.Cos(MathF.Acos(cos) + angle_tweak);
        var sin = MathF.Sqrt(1 - cos * cos) * dir;

        var arm = conflict_pos - target_pos;
        return target_pos + new Vector2(arm.X * cos - arm.Y * sin, arm.Y * cos + arm.X * sin).Normalized * toNew;
    }
}
