/*
 * Draws the ground warnings for cone, ray, disc and arc attacks. For each camera that the base
 * class lets through, Draw walks the four filters and gives each entity a painter built on its
 * transform, so the shape methods work in the entity's local space. Cone and arc share Band for
 * curved strips and Edges for their straight sides. The components are only read here:
 * dangerProgress places the front, and it isn't clamped, so it has to arrive between 0 and 1.
 */
namespace ecs;

/// <summary>Paints attack warnings on the ground, each with a front that travels out as it charges.</summary>
/// <remarks>
/// A warning shows through the bodies that stand on it: the Vorthane is big enough to hide most of an attack that is
/// aimed at it, and that is the one warning the player must see.
/// </remarks>
public sealed class AttackIndicatorSystem : GroundDrawer
{
    readonly Filter<AttackConeIndicatorComponent, TRS>.Exclude<DisabledTag> cones = null!;
    readonly Filter<AttackRayIndicatorComponent, TRS>.Exclude<DisabledTag> rays = null!;
    readonly Filter<AttackDiscIndicatorComponent, TRS>.Exclude<DisabledTag> discs = null!;
    readonly Filter<AttackArcIndicatorComponent, TRS>.Exclude<DisabledTag> arcs = null!;

    protected override void Draw(DrawList list)
    {
        foreach (var entity in cones)
            Draw(Painter(list, entity, overBodies: true), in entity.Get<AttackConeIndicatorComponent>());
        foreach (var entity in rays)
            Draw(Painter(list, entity, overBodies: true), in entity.Get<AttackRayIndicatorComponent>());
        foreach (var entity in discs)
            Draw(Painter(list, entity, overBodies: true), in entity.Get<AttackDiscIndicatorComponent>());
        foreach (var entity in arcs)
            Draw(Painter(list, entity, overBodies: true), in entity.Get<AttackArcIndicatorComponent>());
    }

    static void Draw(in ShapePainter painter, in AttackConeIndicatorComponent cone)
    {
        // The shape is centred on forward, so an opening of 1.2 runs from -0.6 to 0.6.
        var half = cone.angle / 2;
        painter.Pie(cone.radius, -half, half, Faded(cone.color), cone.color);
        // Band takes the middle radius of the strip. Pulling it in by half the thickness keeps the
        // outline inside the cone: radius 5 and thickness 0.2 give 4.9, a strip from 4.8 to 5.
        Band(painter, cone.radius - cone.outlineThickness / 2, cone.outlineThickness, half, cone.outlineColor);
        // At progress 1 the outer edge of the front, not its middle, meets the rim. With radius 5
        // and thickness 1 the middle goes from 0 to 4.5, and is at 2.25 halfway.
        var front = cone.dangerProgress * (cone.radius - cone.dangerThickness / 2);
        Band(painter, front, cone.dangerThickness, half, cone.dangerColor);
        Edges(painter, 0, cone.radius, cone.outlineThickness, half, cone.outlineColor);
    }

    static void Draw(in ShapePainter painter, in AttackRayIndicatorComponent ray)
    {
        var end = Vector3.Forward * ray.distance;
        painter.Line(Vector3.Zero, end, ray.thickness, LineEndCap.Round, ray.color, ray.color);
        // Scaling the end point makes the danger line grow from the entity: at distance 8 and
        // progress 0.25 it is 2 long.
        var front = end * ray.dangerProgress;
        painter.Line(Vector3.Zero, front, ray.thickness, LineEndCap.Round, Faded(ray.dangerColor), ray.dangerColor);
    }

    static void Draw(in ShapePainter painter, in AttackDiscIndicatorComponent disc)
    {
        painter.Disc(disc.radius, Faded(disc.color), disc.color);
        var rim = disc.radius - disc.outlineThickness / 2;
        painter.Ring(rim, disc.outlineThickness, Faded(disc.outlineColor), disc.outlineColor);
        var front = disc.dangerProgress * (disc.radius - disc.dangerThickness / 2);
        painter.Ring(front, disc.dangerThickness, Faded(disc.dangerColor), disc.dangerColor);
    }

    static void Draw(in ShapePainter painter, in AttackArcIndicatorComponent arc)
    {
        var half = arc.angle / 2;
        var width = arc.endRadius - arc.startRadius;
        painter.Arc(arc.startRadius + width / 2, width, -half, half, arc.color, arc.color);
        Band(painter, arc.endRadius - arc.outlineThickness / 2, arc.outlineThickness, half, arc.outlineColor);
        var outer = Maths.Lerp(arc.startRadius, arc.endRadius, arc.dangerProgress);
        // The inner edge stops at startRadius, so the front widens from nothing instead of
        // spilling inside the arc. With radii 2 to 6 and thickness 1, progress 0 gives no width,
        // 0.125 gives 2 to 2.5, and 0.5 gives 3 to 4.
        var inner = MathF.Max(arc.startRadius, outer - arc.dangerThickness);
        Band(painter, (inner + outer) / 2, outer - inner, half, arc.dangerColor);
        Edges(painter, arc.startRadius, arc.endRadius, arc.outlineThickness, half, arc.outlineColor);
    }

    static void Band(in ShapePainter painter, float radius, float thickness, float halfAngle, Color color) =>
        painter.Arc(radius, thickness, -halfAngle, halfAngle, Faded(color), color);

    static void Edges(in ShapePainter painter, float from, float to, float thickness, float halfAngle, Color color)
    {
        foreach (var angle in (ReadOnlySpan<float>)[halfAngle, -halfAngle])
        {
            var outward = ShapePainter.Direction(angle);
            painter.Line(outward * from, outward * to, thickness, LineEndCap.None, Faded(color), color);
        }
    }

    /// <summary>
    /// Only the alpha changes, so a gradient fades out without shifting its hue.
    /// </summary>
    static Color Faded(Color color) => color.WithAlpha(0);
}
