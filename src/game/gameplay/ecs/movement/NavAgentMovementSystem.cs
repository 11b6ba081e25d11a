/*
 * Turns the input axis into a velocity that approaches the wanted one at the agent's acceleration,
 * then moves the agent by it.
 */
namespace ecs;

/// <summary>Drives each enabled agent by its movement input. A unit that stops keeps its velocity for later.</summary>
public sealed class NavAgentMovementSystem : IRunSystem
{
    readonly Filter<NavAgent, MovementInputComponent, Unit, NavAgentMovementComponent>.Exclude<DisabledTag> driven =
        null!;

    public void Run()
    {
        var dt = Clock.Delta;
        foreach (var entity in driven)
        {
            var agent = entity.Get<NavAgent>().agent;
            // A disabled agent counts as having no input, which also clears the unit's moveDir.
            var moveDir = agent.Enabled ? entity.Get<MovementInputComponent>().axis.ToXZ().ClampLength(1) : default;
            entity.Get<Unit>().moveDir = moveDir;
            if (moveDir == Vector3.Zero)
                continue;

            ref var movement = ref entity.Get<NavAgentMovementComponent>();
            movement.desired_velocity = moveDir * (agent.Speed * (MovementMultiplier.Of(entity) ?? 1));
            // With speed 4 and multiplier 1.5 the goal is 6; acceleration 10 and a frame of 0.02
            // seconds change the velocity by at most 0.2.
            movement.velocity =
                Vector3.MoveTowards(movement.velocity, movement.desired_velocity, dt * agent.Acceleration);
            agent.Move(movement.velocity * dt);
        }
    }
}
