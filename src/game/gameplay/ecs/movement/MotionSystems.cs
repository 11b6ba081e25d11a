/*
 * Holds independent systems that each move or turn entities according to one component. The movers
 * with an end remove their component on arrival, which takes the entity out of their filter;
 * linear motion goes on until something else removes it. PushSystem only starts a tween, which
 * then runs by itself.
 */
using game;

namespace ecs;

/// <summary>Moves entities at their constant velocity.</summary>
public sealed class MovementLinearSystem : IRunSystem
{
    readonly Filter<MovementLinear, TRS>.Exclude<DisabledTag> moving = null!;

    public void Run()
    {
        var dt = Clock.Delta;
        foreach (var entity in moving)
        {
            ref var motion = ref entity.Get<MovementLinear>();
            // The length of dir counts too: only a unit vector makes speed the true speed.
            entity.Get<TRS>().pos += motion.dir * motion.speed * dt;
        }
    }
}

/// <summary>Carries entities to their end point in the time given; with no time, at once.</summary>
public sealed class MovementLinearDestinationSystem : IRunSystem
{
    readonly Filter<MovementLinearDestination, TRS>.Exclude<DisabledTag> moving = null!;

    public void Run()
    {
        var now = Clock.Time;
        foreach (var entity in moving)
        {
            ref var motion = ref entity.Get<MovementLinearDestination>();
            // Progress comes from the time since the start, so frame steps add up no error: start
            // 10, ttl 4 and now 11 give 0.25. The clamp makes the last step land exactly on
            // endPos, and the test on ttl avoids dividing by zero.
            var progress = motion.ttl > 0 ? Maths.Clamp01((now - motion.spawnTime) / motion.ttl) : 1;
            entity.Get<TRS>().pos = Vector3.Lerp(motion.startPos, motion.endPos, progress);
            if (progress >= 1)
                entity.Remove<MovementLinearDestination>();
        }
    }
}

/// <summary>Carries entities to their destination at their speed.</summary>
public sealed class MovementLinearDestinationBySpeedSystem : IRunSystem
{
    /// <summary>
    /// Compared with a squared distance, so arrival means within about 0.032 units.
    /// </summary>
    const float ArrivalDistanceSquared = 0.001f;

    readonly Filter<MovementLinearDestinationBySpeed, TRS>.Exclude<DisabledTag> moving = null!;

    public void Run()
    {
        var dt = Clock.Delta;
        foreach (var entity in moving)
        {
            ref var motion = ref entity.Get<MovementLinearDestinationBySpeed>();
            ref var trs = ref entity.Get<TRS>();
            // MoveTowards stops at the goal, so a long frame can't overshoot it.
            var position = Vector3.MoveTowards(trs.pos, motion.pos, motion.speed * dt);
            trs.pos = position;
            if (Vector3.DistanceSquared(position, motion.pos) < ArrivalDistanceSquared)
                entity.Remove<MovementLinearDestinationBySpeed>();
        }
    }
}

/// <summary>Carries entities along their curve; the last step may go a little past its end.</summary>
public sealed class MovementBezierSystem : IRunSystem
{
    const float LastMoment = 0.001f;

    readonly Filter<MovementBezier, TRS>.Exclude<DisabledTag> moving = null!;

    public void Run()
    {
        var dt = Clock.Delta;
        foreach (var entity in moving)
        {
            ref var curve = ref entity.Get<MovementBezier>();
            curve.curr_ttl -= dt;
            var takesTime = curve.max_ttl > 0;
            // The time left counts down while t counts up: with max_ttl 2 and curr_ttl 0.5, t is
            // 0.75. It isn't clamped, so curr_ttl -0.1 gives 1.05.
            var t = takesTime ? 1 - curve.curr_ttl / curve.max_ttl : 1;
            entity.Get<TRS>().pos =
                MathUtils.CalculateBezierPoint(t, curve.bz_p1, curve.bz_p2, curve.bz_p3, curve.bz_p4);
            // Checked after the position is set, so a curve without duration still puts the entity
            // at its end.
            if (!takesTime || curve.curr_ttl < LastMoment)
                entity.Remove<MovementBezier>();
        }
    }
}

/// <summary>Starts the hop of each pushed entity.</summary>
public sealed class PushSystem : IRunSystem
{
    readonly Filter<PushEvent, TRS>.Exclude<DisabledTag> pushed = null!;

    public void Run()
    {
        foreach (var entity in pushed)
        {
            ref var push = ref entity.Get<PushEvent>();
            var transform = entity.Get<TRS>().tfm;
            transform.TweenJump(transform.Position + push.direction, push.power, hops: 1, push.ttl);
        }
    }
}

/// <summary>Turns objects toward the main camera.</summary>
public sealed class LookAtCameraSystem : IRunSystem
{
    readonly Filter<LookAtCamera, TRS>.Exclude<DisabledTag> facing = null!;

    public void Run()
    {
        // Testing the filter first spares the camera lookup when nothing has to turn.
        if (facing.IsEmpty || Camera.Main is not { } camera)
            return;
        var eye = camera.Transform.Position;
        foreach (var entity in facing)
            entity.Get<TRS>().tfm.LookAt(eye);
    }
}
