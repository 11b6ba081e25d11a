/*
 * Builds the script functions for what a player sees of a fight: warning shapes on the ground,
 * lines and rays, health bars and aiming. Register runs one method per group. Nearly all entries
 * are plain fields bound by ref, so a write changes only the stored value and calls nothing;
 * whatever draws or aims picks it up when it next reads the component. The exceptions are the
 * health bar's SetActive, which calls a method, and the aimed entity, which goes through a getter
 * and a setter.
 */
using ecs;

namespace game;

/// <summary>What scripts may do with attack warnings, lines, health bars and the aim.</summary>
static class PresentationAccessors
{
    public static void Register(ScriptApi api)
    {
        RegisterWarnings(api);
        RegisterLines(api);
        RegisterHealthBars(api);
        RegisterAim(api);
    }

    static void RegisterWarnings(ScriptApi api)
    {
        // One call sets one field, so a script sets up a warning with several calls:
        // AttackConeIndicatorComponent_radius(e, 3) adds the component if need be, stores 3 and
        // returns 3, and the angle and colours follow in calls of their own.
        api.Component<AttackConeIndicatorComponent>()
            .Field("radius", (ref c) => ref c.radius)
            .Field("angle", (ref c) => ref c.angle)
            .Field("color", (ref c) => ref c.color)
            .Field("dangerColor", (ref c) => ref c.dangerColor)
            .Field("dangerThickness", (ref c) => ref c.dangerThickness)
            .Field("dangerProgress", (ref c) => ref c.dangerProgress)
            .Field("outlineColor", (ref c) => ref c.outlineColor)
            .Field("outlineThickness", (ref c) => ref c.outlineThickness);

        api.Component<AttackDiscIndicatorComponent>()
            .Field("radius", (ref c) => ref c.radius)
            .Field("color", (ref c) => ref c.color)
            .Field("dangerColor", (ref c) => ref c.dangerColor)
            .Field("dangerThickness", (ref c) => ref c.dangerThickness)
            .Field("dangerProgress", (ref c) => ref c.dangerProgress)
            .Field("outlineColor", (ref c) => ref c.outlineColor)
            .Field("outlineThickness", (ref c) => ref c.outlineThickness);

        // The ray has no outline fields and no dangerThickness, so a script that treats the
        // warning shapes alike must leave those calls out here.
        api.Component<AttackRayIndicatorComponent>()
            .Field("distance", (ref c) => ref c.distance)
            .Field("thickness", (ref c) => ref c.thickness)
            .Field("color", (ref c) => ref c.color)
            .Field("dangerColor", (ref c) => ref c.dangerColor)
            .Field("dangerProgress", (ref c) => ref c.dangerProgress);

        // The arc has two radii where the cone and the disc have one, so there is no
        // AttackArcIndicatorComponent_radius.
        api.Component<AttackArcIndicatorComponent>()
            .Field("startRadius", (ref c) => ref c.startRadius)
            .Field("endRadius", (ref c) => ref c.endRadius)
            .Field("angle", (ref c) => ref c.angle)
            .Field("color", (ref c) => ref c.color)
            .Field("dangerColor", (ref c) => ref c.dangerColor)
            .Field("dangerThickness", (ref c) => ref c.dangerThickness)
            .Field("dangerProgress", (ref c) => ref c.dangerProgress)
            .Field("outlineColor", (ref c) => ref c.outlineColor)
            .Field("outlineThickness", (ref c) => ref c.outlineThickness);
    }

    static void RegisterLines(ScriptApi api)
    {
        // This handle is a field of the component itself. It has nothing to do with WithHandle,
        // which is not called here, so there is no LineRenderer_Ref.
        api.Component<ecs.LineRenderer>()
            .Field("handle", (ref c) => ref c.handle);

        api.Component<ecs.VolumetricLine>()
            .Field("handle", (ref c) => ref c.handle);

        api.Component<RayShape>()
            .Field("blend_mode", (ref c) => ref c.blend_mode)
            .Field("color_mode", (ref c) => ref c.color_mode)
            .Field("color0", (ref c) => ref c.color0)
            .Field("color1", (ref c) => ref c.color1)
            .Field("min_length", (ref c) => ref c.min_length)
            .Field("max_length", (ref c) => ref c.max_length)
            .Field("thickness", (ref c) => ref c.thickness)
            .Field("end_cap", (ref c) => ref c.end_cap);
    }

    static void RegisterHealthBars(ScriptApi api)
    {
        api.Component<HealthBarUpdate>();

        // HealthBar_SetActive adds a HealthBar to an entity that has none before it calls the
        // method. Integration.DestroyEntity deletes the view of whatever HealthBar it finds, so
        // the component matters beyond this call.
        api.Component<HealthBar>()
            .Action<bool>("SetActive", ["value"], (ref c, value) => c.SetActive(value));
    }

    static void RegisterAim(ScriptApi api)
    {
        api.Component<UnitLookRotation>()
            .Field("rotation", (ref c) => ref c.rotation);

        api.Component<UnitLookPlayerInput>()
            .Field("sensitivity", (ref c) => ref c.sensitivity);

        api.Component<VorthaneAimPosition>()
            .Field("position", (ref c) => ref c.position);

        // Property takes a getter and a setter in place of a ref, so reads and writes of target
        // pass through the member's own accessors.
        api.Component<VorthaneAimEntity>()
            .Property("target", (ref c) => c.target, (ref c, v) => c.target = v);
    }
}
