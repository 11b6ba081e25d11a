/*
 * Advances the non-kinematic rigid bodies by one step with an iterative impulse solver. Step
 * copies each body into a Motion, finds contacts for its colliders through the physics grid,
 * solves them in repeated passes and writes the results back in Finish. A body's Slot is the index
 * of its Motion, and slot 0 stands for whatever cannot be pushed. All motions must exist before
 * contacts are sought, since a contact needs the slots of both sides. The working lists are static
 * and emptied at the end, so steps must not overlap.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Moves the free bodies. Contacts are made before things touch and allow only the speed that closes the gap, so no
/// speed carries a body through a wall.
/// </summary>
static class Dynamics
{
    const int Iterations = 8;
    const float Friction = 0.6f;
    const float SpinDamping = 0.6f;
    const float Margin = 0.05f;
    const float AllowedDepth = 0.01f;
    const float PushPerDepth = 10;
    const float FastestPush = 4;
    const float RestingSpeed = 0.06f;

    // The first motion stands for everything that cannot be pushed.
    static readonly List<Motion> motions = [default];
    static readonly List<Contact> contacts = [];
    static readonly List<(Collider Collider, int Slot)> parts = [];

    public static Roster<RigidBody> Bodies { get; } = new();

    /// <summary>
    /// Writes through this span change the list's own storage. It goes stale if the list grows, so
    /// no motion may be added once contacts are being sought.
    /// </summary>
    static Span<Motion> Motions => CollectionsMarshal.AsSpan(motions);

    /// <summary>Returns whether there was anything to move.</summary>
    public static bool Step(float seconds)
    {
        foreach (var body in Bodies)
        {
            if (!body.IsKinematic)
                Begin(body, seconds);
        }

        // Only the immovable motion is present, so there are no parts or contacts to clear either.
        if (motions.Count == 1)
            return false;

        foreach (var (collider, slot) in parts)
            FindContacts(collider, slot, seconds);
        // Solving one contact disturbs others on the same bodies, so repeated passes let them
        // settle together.
        for (var i = 0; i < Iterations; i++)
        {
            foreach (ref var contact in CollectionsMarshal.AsSpan(contacts))
                contact.Solve(ref Motions[contact.Slot], ref Motions[contact.OtherSlot]);
        }

        // Parents joined first, so a body within a body is put in its place after what carries it.
        foreach (ref var motion in Motions[1..])
            motion.Finish(seconds);
        motions.RemoveRange(1, motions.Count - 1);
        contacts.Clear();
        parts.Clear();
        return true;
    }

    static void Begin(RigidBody body, float seconds)
    {
        body.Slot = motions.Count;
        Bounds? extent = null;
        using var colliders = PooledList<Collider>.Borrow();
        foreach (var collider in body.SceneObject.GetAllInChildren(found: colliders))
        {
            // The search also finds colliders of bodies nested below this one; their Body differs,
            // so they are left to that body.
            if (!collider.IsActiveAndEnabled || collider.IsTrigger || collider.Body != body)
                continue;
            parts.Add((collider, body.Slot));
            extent = extent?.Including(collider.Bounds) ?? collider.Bounds;
        }

        var (center, size) = extent ?? new(body.Position, Vector3.One);
        // Gravity goes in before the contacts are solved, so a floor can cancel it within the same
        // step. One inertia serves all axes: a cube of side 1 has a squared diagonal of 3, giving
        // 18 / 3 = 6 over the mass, which is exact for a solid cube. The lower limit prevents
        // division by zero for a body without size.
        motions.Add(new()
        {
            Body = body,
            Center = center,
            Position = body.Position,
            Rotation = body.Rotation,
            Velocity = body.Velocity + (body.UseGravity ? Physics.Gravity * seconds : Vector3.Zero),
            Spin = body.Spin * (1 - SpinDamping * seconds),
            InverseMass = 1 / body.Mass,
            InverseInertia = 18 / (body.Mass * MathF.Max(size.LengthSquared(), 1e-4f)),
        });
    }

    static void FindContacts(Collider collider, int slot, float seconds)
    {
        ref var motion = ref Motions[slot];
        // Looks as far ahead as moving and turning may carry the collider in this step. At 10
        // units a second without spin, 0.02 seconds gives 0.2 + 0.05 = 0.25.
        var range = (motion.Velocity.Length() + motion.Spin.Length() * collider.Solid.Reach) * seconds + Margin;
        var area = collider.Bounds with { Size = collider.Bounds.Size + new Vector3(range * 2) };
        using var near = PooledList<Collider>.Borrow();
        Physics.Grid.Find(area, Physics.LayersMeeting(collider), near);
        foreach (var other in near)
        {
            // Colliders without a body and those of kinematic bodies both come out as slot 0, so
            // the solver sees them as standing still.
            var otherSlot = other.Body?.Slot ?? 0;
            if (other.IsTrigger || otherSlot == slot)
                continue;
            new Meeting(slot, otherSlot, other.Solid, range, seconds).Probe(collider.Solid);

            // A free body probes for itself. Of the others, only round ones can slip between a box's corners.
            if (otherSlot == 0 && other.Solid.IsRound && !collider.Solid.IsRound)
                new Meeting(0, slot, collider.Solid, range, seconds).Probe(other.Solid);
        }
    }

    /// <summary>Makes the contacts between the outstanding points of one solid and the surface of another.</summary>
    readonly struct Meeting(int slot, int otherSlot, Solid surface, float range, float seconds)
    {
        public void Probe(in Solid solid)
        {
            if (solid.IsRound)
            {
                if (solid.Half.Y > 0)
                {
                    Touch(solid.Center - solid.Spine, solid.Radius);
                    Touch(solid.Center + solid.Spine, solid.Radius);
                }

                // For a ball this is the only contact point; for a capsule it covers a surface
                // that meets the side between the caps.
                Touch(solid.SpinePointNearest(surface), solid.Radius);
                return;
            }

            // A ball about the middle can meet a surface that pokes at a face while the corners
            // miss it.
            Touch(solid.Center, solid.Thickness);
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of the number pick the signs: corner 5 is binary 101 and gives
                // (1, -1, 1).
                var side = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2 - Vector3.One;
                Touch(solid.Center + solid.Rotation * (side * solid.Half), 0);
            }
        }

        void Touch(Vector3 center, float radius)
        {
            // The gap is negative when the two overlap, and the normal points from the surface
            // towards the probing solid.
            var gap = surface.Distance(center, out var normal) - radius;
            if (gap > range)
                return;
            var point = center - normal * radius;
            // Overlap up to AllowedDepth is left alone, which keeps resting contacts alive. A
            // depth of 0.06 gives (0.06 - 0.01) * 10 = 0.5 units a second, and the cap is reached
            // at 0.41.
            var push = Math.Clamp((-gap - AllowedDepth) * PushPerDepth, 0, FastestPush);
            // Across an open gap the least speed is negative: 0.1 units in a step of 0.02 seconds
            // allows an approach at 5 units a second, just enough to touch.
            contacts.Add(new()
            {
                Slot = slot,
                OtherSlot = otherSlot,
                Arm = point - Motions[slot].Center,
                OtherArm = point - normal * gap - Motions[otherSlot].Center,
                Normal = normal,
                LeastSpeed = gap > 0 ? -gap / seconds : push,
            });
        }
    }

    /// <summary>A free body during one step.</summary>
    struct Motion
    {
        public RigidBody Body;
        public Vector3 Center, Position, Velocity, Spin;
        public Quaternion Rotation;
        public float InverseMass, InverseInertia;
        public bool IsSupported;

        public readonly Vector3 VelocityAt(Vector3 arm) => Velocity + Vector3.Cross(Spin, arm);

        /// <summary>How much speed a unit impulse gives the point at the arm's end.</summary>
        public readonly float Give(Vector3 arm, Vector3 direction) =>
            InverseMass + InverseInertia * Vector3.Cross(arm, direction).LengthSquared();

        public void Push(Vector3 arm, Vector3 impulse)
        {
            // Slot 0 has zero inverse mass and inertia, so impulses leave it unchanged.
            Velocity += impulse * InverseMass;
            Spin += Vector3.Cross(arm, impulse) * InverseInertia;
        }

        public readonly void Finish(float seconds)
        {
            // A supported body that is nearly still is stopped outright and keeps its position, so
            // leftover solver speeds cannot make it creep.
            var rests = IsSupported && Velocity.Length() < RestingSpeed && Spin.Length() < RestingSpeed;
            Body.Slot = 0;
            Body.Velocity = rests ? Vector3.Zero : Velocity;
            Body.Spin = rests ? Vector3.Zero : Spin;
            var turn = Quaternion.AngleAxis(Body.Spin.Length() * seconds * Maths.RadiansToDegrees, Body.Spin);
            // The body turns about Center, which may differ from its object's position, so the
            // offset between them is turned as well.
            var position = rests ? Position : Center + Body.Velocity * seconds + turn * (Position - Center);
            Body.Transform.SetPositionAndRotation(position, turn * Rotation);
        }
    }

    /// <summary>A point at which two bodies must part at no less than a given speed.</summary>
    struct Contact
    {
        public int Slot, OtherSlot;
        public Vector3 Arm, OtherArm, Normal;
        public float LeastSpeed;
        float pressure;
        Vector3 grip;

        public void Solve(ref Motion a, ref Motion b)
        {
            var slide = Vector3.Zero;
            if (pressure > 0)
            {
                slide = a.VelocityAt(Arm) - b.VelocityAt(OtherArm);
                slide -= Normal * Vector3.Dot(slide, Normal);
            }

            // Friction is limited by the pressure gathered so far: a pressure of 10 allows a grip
            // of 6. When the pressure has dropped to 0, the limit is 0 and the next exchange takes
            // back the earlier grip.
            var newGrip = (grip - slide / Give(a, b, slide.Normalized)).ClampLength(Friction * pressure);
            Exchange(ref a, ref b, newGrip - grip);
            grip = newGrip;

            var parting = Vector3.Dot(a.VelocityAt(Arm) - b.VelocityAt(OtherArm), Normal);
            // The running total is kept from going below zero, not the single change, so a later
            // pass can undo too strong a push. From 2, a change of -3 gives 0, and only -2 is
            // exchanged.
            var newPressure = MathF.Max(pressure + (LeastSpeed - parting) / Give(a, b, Normal), 0);
            Exchange(ref a, ref b, Normal * (newPressure - pressure));
            pressure = newPressure;
            a.IsSupported |= pressure > 0;
        }

        readonly float Give(in Motion a, in Motion b, Vector3 direction) =>
            a.Give(Arm, direction) + b.Give(OtherArm, direction);

        readonly void Exchange(ref Motion a, ref Motion b, Vector3 impulse)
        {
            a.Push(Arm, impulse);
            b.Push(OtherArm, -impulse);
        }
    }
}
