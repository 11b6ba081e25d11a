/*
 * Turns units on the ground plane by a limited step each frame, with the target taken from
 * Combatant and the walking direction and turning speed from Unit.
 */
namespace ecs;

/// <summary>Turns aiming units toward their target, or else the way they walk.</summary>
public sealed class UnitAimSystem : IRunSystem
{
    readonly Filter<TRS, Unit, UnitAimComponent, Combatant>.Exclude<DisabledTag> aiming = null!;

    public void Run()
    {
        var dt = Clock.Delta;
        foreach (var entity in aiming)
        {
            ref var trs = ref entity.Get<TRS>();
            ref var unit = ref entity.Get<Unit>();
            var target = entity.Get<Combatant>().target;
            var heading = target.IsAlive ? (target.Get<TRS>().pos - trs.pos).ToXZ() : unit.moveDir;
            // A zero heading gives no direction to face, so the rotation is kept. At a
            // rotation_speed of 180, a frame of 0.02 s turns the unit by at most 3.6 degrees.
            if (heading != Vector3.Zero)
                trs.rot = Quaternion.RotateTowards(trs.rot, heading.ToLook(), dt * unit.proto.rotation_speed);
        }
    }
}
