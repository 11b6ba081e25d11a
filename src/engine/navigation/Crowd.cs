/*
 * Moves all agents once per navigation step, working on a flat snapshot and writing to the agents'
 * objects only at the end. Bodies, Neighbours, Strides and Places share one index per body, and
 * Contacts refers to bodies by that index, so no list may be reordered midway. Neighbours feed the
 * steering inside each stride, while contacts drive the pushing afterwards. The lists are static
 * and reused, so steps must not overlap.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The navigation step: every agent takes its stride, and then those that overlap are pushed apart.</summary>
static class Crowd
{
    const int SeparationPasses = 4;
    const float AllowedOverlap = 0.005f;

    // No agent is pushed further in a second, so a pack that spawns on one spot spreads out instead of bursting.
    const float PushSpeed = 12;

    /// <summary>
    /// In radians, about 137.5 degrees: bodies 0, 1 and 2 are sent toward 0, 137.5 and 275 degrees.
    /// </summary>
    const float GoldenAngle = 2.3999631f;

    public static readonly Roster<NavAgent> Agents = new();
    public static readonly Roster<NavObstacle> Obstacles = new();

    static readonly NeighbourGrid Grid = new();
    static readonly List<CrowdBody> Bodies = [];
    static readonly List<Vector2> Strides = [];
    static readonly List<Vector2> Places = [];
    static readonly List<List<int>> Neighbours = [];
    static readonly List<Contact> Contacts = [];
    static readonly List<int> Candidates = [];
    static readonly List<CrowdBody> Near = [];

    public static void Step()
    {
        var seconds = Clock.Delta;
        if (seconds <= 0 || Agents.Count == 0 || NavMesh.Current is not { } mesh)
            return;
        GatherBodies();
        // Taken only after gathering, because adding to the list could move its storage and leave
        // the span on the old one.
        var bodies = CollectionsMarshal.AsSpan(Bodies);
        FindNeighbours(bodies);
        TakeStrides(bodies, mesh, seconds);
        // Parting one pair can press either body into a third, so each pass starts from the places
        // that the last one left.
        for (var pass = 0; pass < SeparationPasses; pass++)
            Separate(CollectionsMarshal.AsSpan(Places));
        for (var i = 0; i < bodies.Length; i++)
        {
            if (bodies[i].Agent is not { } agent)
                continue;
            // The limit covers the sum of all passes: at speed 3.5 and 0.02 seconds, it is 12 *
            // 0.02 = 0.24.
            var push = (Places[i] - Strides[i]).ClampLength(Math.Max(PushSpeed, agent.Speed) * seconds);
            // FinishStep clears IsDriven, which YieldsTo reads, so it must come after
            // FindNeighbours.
            agent.FinishStep(mesh.Area.Slide(bodies[i].Place, Strides[i] + push), seconds);
        }

        // An agent that is gone is not kept, nor the objects it hangs on, until the next step.
        Bodies.Clear();
        Near.Clear();
    }

    static void GatherBodies()
    {
        Bodies.Clear();
        foreach (var agent in Agents)
        {
            // The place is snapped to the mesh; an agent out of reach of it gets no body and so is
            // not moved.
            if (agent.TryLocate(out _, out var place))
                Bodies.Add(new CrowdBody(place, agent.Radius, agent));
        }

        foreach (var obstacle in Obstacles)
        {
            var place = NavMesh.Flatten(obstacle.Transform.Position);
            if (obstacle.IsStanding && float.IsFinite(place.LengthSquared()))
                Bodies.Add(new CrowdBody(place, obstacle.Reach, null));
        }
    }

    static void FindNeighbours(ReadOnlySpan<CrowdBody> bodies)
    {
        Grid.Clear();
        Contacts.Clear();
        for (var i = 0; i < bodies.Length; i++)
        {
            if (i == Neighbours.Count)
                Neighbours.Add(new List<int>(32));
            Neighbours[i].Clear();
            // Each body brings half the look-ahead, so two circles meet when the gap between the
            // bodies is under the whole of it.
            Grid.Add(bodies[i].Place, bodies[i].Radius + Steering.LookAhead / 2, Candidates);
            foreach (var other in Candidates)
            {
                var reach = bodies[i].Radius + bodies[other].Radius + Steering.LookAhead;
                if (Vector2.DistanceSquared(bodies[i].Place, bodies[other].Place) < reach * reach)
                    Introduce(bodies, i, other);
            }
        }
    }

    static void Introduce(ReadOnlySpan<CrowdBody> bodies, int a, int b)
    {
        var aYields = bodies[a].YieldsTo(bodies[b]);
        var bYields = bodies[b].YieldsTo(bodies[a]);
        if (aYields)
            Neighbours[a].Add(b);
        if (bYields)
            Neighbours[b].Add(a);
        // Whoever yields does the moving. Radii 0.5 and 0.5 share the push equally; with 0.5 and 1
        // only the smaller yields and takes all of it. An obstacle never yields, so its share is
        // 0.
        if (aYields || bYields)
            Contacts.Add(new Contact(a, b, bodies[a].Radius + bodies[b].Radius, !aYields ? 0 : bYields ? 0.5f : 1));
    }

    static void TakeStrides(ReadOnlySpan<CrowdBody> bodies, NavMesh mesh, float seconds)
    {
        Strides.Clear();
        for (var i = 0; i < bodies.Length; i++)
        {
            Near.Clear();
            foreach (var other in Neighbours[i])
                Near.Add(bodies[other]);
            var step = bodies[i].Agent?.Stride(mesh, bodies[i], CollectionsMarshal.AsSpan(Near), seconds);
            // An obstacle has no stride and adds its own place, which keeps the indices in line.
            Strides.Add(bodies[i].Place + step.GetValueOrDefault());
        }

        Places.Clear();
        Places.AddRange(Strides);
    }

    static void Separate(Span<Vector2> places)
    {
        foreach (var (a, b, distance, shareOfA) in CollectionsMarshal.AsSpan(Contacts))
        {
            var apart = places[a] - places[b];
            // The slack only decides whether to push; a push closes the full overlap. For a
            // distance of 1, a pair 0.996 apart is left alone, and one 0.9 apart is moved by 0.1
            // in total.
            var least = distance - AllowedOverlap;
            if (apart.LengthSquared() >= least * least)
                continue;

            // Agents on one spot fan out, each its own way.
            var length = apart.Length();
            var away = length > 1e-4f
                ? apart / length
                : new Vector2(MathF.Cos(a * GoldenAngle), MathF.Sin(a * GoldenAngle));
            var push = away * (distance - length);
            places[a] += push * shareOfA;
            places[b] -= push * (1 - shareOfA);
        }
    }

    readonly record struct Contact(int A, int B, float Distance, float ShareOfA);
}
