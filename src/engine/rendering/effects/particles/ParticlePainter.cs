/*
 * Turns each particle of a cloud into discs, streaks, boxes, rings or ribbons of triangles. The
 * static Draw opens a Billboards run on a draw list and hands over to a painter with flat off; the
 * instance Draw then picks a routine by the emitter's look. Appearance comes first in each case
 * and applies the placement, the age ramps and the tint. Trails go their own way because a point
 * needs its neighbours, while the other looks treat particles one by one.
 */
using static Engine.EffectTexture;

namespace Engine;

/// <summary>Turns the particles of a cloud into triangles, for a camera or for a canvas.</summary>
readonly struct ParticlePainter(Billboards boards, ParticleEmitter emitter, Matrix4x4 space, Color tint, bool flat)
{
    const float RingThickness = 0.35f;

    static readonly Vector3 towardLight = Vector3.Normalize(new(-0.4f, 0.8f, -0.45f));
    static readonly Vector3 chunkExtents = new(0.5f, 0.3f, 0.4f);

    /// <summary>
    /// Length of the space's X axis, so a space scaled by 2 doubles the particles. Under an uneven
    /// scale, X alone decides.
    /// </summary>
    readonly float scale = new Vector3(space.M11, space.M12, space.M13).Length();

    public static void Draw(DrawList list, ParticleCloud cloud, in Matrix4x4 space, Color tint)
    {
        if (cloud.Particles.IsEmpty)
            return;
        var boards = Billboards.Begin(list, cloud.Emitter.Blending);
        new ParticlePainter(boards, cloud.Emitter, space, tint, flat: false).Draw(cloud);
    }

    public void Draw(ParticleCloud cloud)
    {
        if (emitter.Look == ParticleLook.Trail)
        {
            DrawTrail(cloud.Particles);
            return;
        }

        foreach (ref var particle in cloud.Particles)
        {
            var (center, size, color) = Appearance(particle);
            switch (emitter.Look)
            {
                case ParticleLook.Spark:
                    DrawSpark(center, Vector3.TransformNormal(particle.Velocity, space), size, color);
                    break;
                case ParticleLook.Chunk:
                    // The space does not enter the turn, so a chunk keeps its own orientation when
                    // the object rotates.
                    DrawChunk(center, Quaternion.CreateFromAxisAngle(particle.Axis, particle.Turn), size, color);
                    break;
                case ParticleLook.Ring:
                    DrawRing(center, size / 2, color);
                    break;
                case ParticleLook.Puff:
                    boards.Disc(Cell.Ball, InFront(center, size), size, color);
                    break;
                default:
                    boards.Disc(Cell.Glow, InFront(center, size), size, color);
                    break;
            }
        }
    }

    (Vector3 Center, float Size, Color Color) Appearance(in Particle particle)
    {
        // Share of life spent: age 0.5 of 2 gives 0.25, where a Grow ramp of 1 to 3 yields 1.5.
        // Size 0.4 in a space of scale 2 is then drawn as 1.2.
        var age = particle.Age / particle.Life;
        return (
            Vector3.Transform(particle.Position, space),
            particle.Size * scale * emitter.Grow.At(age),
            emitter.Color.At(age) * tint);
    }

    /// <summary>
    /// A disc stands for a ball, so it is drawn at the ball's near side, where the ground does not cut it.
    /// </summary>
    Vector3 InFront(Vector3 center, float size) => Vector3.MoveTowards(center, boards.Eye, flat ? 0 : size / 2);

    void DrawSpark(Vector3 head, Vector3 velocity, float size, Color color)
    {
        var side = boards.Across(velocity, head);
        var ahead = Vector3.Cross((boards.Eye - head).Normalized, side);
        // Half the streak's length. Centring the patch this far behind the head makes it trail the
        // particle: velocity 10 with Stretch 0.2 reaches 2 back, plus half the size at either end.
        var streak = velocity * (emitter.Stretch / 2);
        boards.Patch(Cell.Glow, head - streak, streak + ahead * (size / 2), side * (size / 2), color);
    }

    /// <summary>Only the three faces that the viewer can see, each in one of three tones.</summary>
    void DrawChunk(Vector3 center, Quaternion turn, float size, Color color)
    {
        var extents = chunkExtents * size;
        ReadOnlySpan<Vector3> axes =
            [turn * Vector3.Right * extents.X, turn * Vector3.Up * extents.Y, turn * Vector3.Forward * extents.Z];
        for (var i = 0; i < 3; i++)
        {
            // Of two opposite faces only the one towards the eye can show, so the axis is flipped
            // when it points away.
            var outward = Vector3.Dot(axes[i], boards.Eye - center) < 0 ? -axes[i] : axes[i];
            var light = Vector3.Dot(outward.Normalized, towardLight) switch { > 0.6f => 1, > 0.1f => 0.82f, _ => 0.6f };
            // The tone may darken the colour but must leave its opacity alone.
            var shaded = (color * light) with { A = color.A };
            boards.Patch(Cell.Solid, center + outward, axes[(i + 1) % 3], axes[(i + 2) % 3], shaded);
        }
    }

    void DrawRing(Vector3 center, float radius, Color color)
    {
        var frame = flat ? Matrix4x4.CreateRotationX(MathF.PI / 2) : Matrix4x4.Identity;
        // Set after the rotation, so that the centre itself is not rotated.
        frame.Translation = flat ? center : center + Vector3.Up * ShapePainter.Lift;
        var thickness = radius * RingThickness;
        new ShapePainter(boards.Triangles, frame).Ring(radius - thickness / 2, thickness, color with { A = 0 }, color);
    }

    void DrawTrail(ReadOnlySpan<Particle> points)
    {
        Billboards.Rung last = default;
        for (var i = 0; i < points.Length; i++)
        {
            var (center, size, color) = Appearance(points[i]);
            // Direction from the previous point to the next, which smooths bends. At the ends the
            // point stands in for its missing neighbour, and a lone point gets zero.
            var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var rung = new Billboards.Rung(
                center, boards.Across(Vector3.TransformNormal(along, space), center) * (size / 2), color);
            // Joined belongs to the later point of a pair; when it is false, a gap stays between
            // the two.
            if (i > 0 && points[i].Joined)
                boards.Ribbon(Cell.Glow, last, rung);
            // A zero direction has no way to point the cap, so it is left out.
            if (i == points.Length - 1 && along != Vector3.Zero)
                boards.Cap(Cell.Glow, rung, Vector3.TransformNormal(along, space).Normalized * (size / 2));
            last = rung;
        }
    }
}
