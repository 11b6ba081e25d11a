/*
 * Gives scripts two ways to the one Globals instance. Register binds the class with its fields,
 * for use on the object that GetGlobals returns, then adds four short functions that read a single
 * value without that object. Both ways reach the same instance, so a write through the object
 * shows in the next call of a short function.
 */
using TAV;

namespace game;

/// <summary>The tuning values. A write tells nobody: its readers see it when they next look.</summary>
static class TuningBindings
{
    public static void Register(ScriptApi api)
    {
        // The accessors return a ref into the Globals object, so one lambda serves both reading
        // and writing.
        api.Class<Globals>()
            .Field("active_control", g => ref g.active_control)
            .Field("time_scale", g => ref g.time_scale)
            .Field("resource_transfer_period", g => ref g.resource_transfer_period)
            .Field("player_movement_mult", g => ref g.player_movement_mult)
            .Field("player_cooldowns_mult", g => ref g.player_cooldowns_mult)
            .Field("player_defence_mult", g => ref g.player_defence_mult)
            .Field("enemy_movement_mult", g => ref g.enemy_movement_mult)
            .Field("enemy_cooldowns_mult", g => ref g.enemy_cooldowns_mult)
            .Field("enemy_defence_mult", g => ref g.enemy_defence_mult)
            .Field("using_ability_angle", g => ref g.using_ability_angle)
            .Field("fps_mode", g => ref g.fps_mode)
            .Field("manual_aim", g => ref g.manual_aim)
            .Field("player_resource_speed_mult", g => ref g.player_resource_speed_mult)
            .Field("keep_mark_after_cast", g => ref g.keep_mark_after_cast)
            .Field("camera_type", g => ref g.camera_type);

        // Instance is looked up inside the lambda, when a script calls, so registration keeps no
        // instance.
        api.Function("GetGlobals", () => Globals.Instance);
        api.Function("GetGlobalPlayerMovementMult", () => Globals.Instance.player_movement_mult);
        api.Function("GetGlobalEnemyMovementMult", () => Globals.Instance.enemy_movement_mult);
        api.Function("IsUsingAbilityAngle", () => Globals.Instance.using_ability_angle);
        api.Function("IsManualAim", () => Globals.Instance.manual_aim);
    }
}
