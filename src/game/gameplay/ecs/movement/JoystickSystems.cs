/*
 * Offers two ways to steer by joystick. JoystickInputSystem only writes the input axis and leaves
 * the moving to others, while InputJoystickSystem consumes joystick events and moves the agents
 * itself.
 */
using TAV;

namespace ecs;

/// <summary>Copies the on-screen joystick into the movement input of the entities that listen to it.</summary>
public sealed class JoystickInputSystem : IRunSystem
{
    readonly Filter<MovementInputComponent, JoystickInputComponent>.Exclude<DisabledTag> steered = null!;

    public void Run()
    {
        var joystick = JoystickInput.Instance;
        // A released joystick writes zero, so that entities don't keep the last axis.
        var axis = joystick.IsPressed ? joystick.Axis.FromXY() : Vector3.Zero;
        foreach (var entity in steered)
            entity.Get<MovementInputComponent>().axis = axis;
    }
}

/// <summary>Steers units directly by joystick events, without acceleration. No schedule runs it.</summary>
public sealed class InputJoystickSystem : IRunSystem
{
    readonly Filter<InputJoystickEvent> moves = null!;
    readonly Filter<TRS, NavAgent, Unit, InputJoystickTargetTag>.Exclude<DisabledTag> steered = null!;

    public void Run()
    {
        var dt = Clock.Delta;
        foreach (var move in moves)
        {
            var direction = move.Get<InputJoystickEvent>().axis.FromXY();
            foreach (var entity in steered)
            {
                if (entity.Has<Combatant>())
                    Steer(entity, direction, dt);
            }

            move.Destroy();
        }
    }

    static void Steer(Entity entity, Vector3 direction, float dt)
    {
        ref var unit = ref entity.Get<Unit>();
        unit.moveDir = direction;
        // The direction isn't normalised, so a half tilt gives half speed: length 0.5, speed 4 and
        // a frame of 0.02 seconds move the unit 0.04.
        entity.Get<NavAgent>().agent.Move(direction * unit.proto.move_speed * dt);

        var transform = entity.Get<TRS>().tfm;
        var target = entity.Get<Combatant>().target;
        // A living target takes precedence, so a unit can walk one way while facing another.
        transform.LookAt(target.IsAlive ? target.Get<TRS>().pos : transform.Position + direction);
    }
}
