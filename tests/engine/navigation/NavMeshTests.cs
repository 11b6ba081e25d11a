/*
 * Checks path planning against a slow but simple reference search, and sampling and mesh reuse
 * against hand-worked positions. Random fields are built from fixed seeds; CheckTrip plans each
 * trip, tests every leg with IsClear and compares the length with Shortest. Both helpers work on
 * the blockers the field recorded, not on the mesh, so an error in the mesh can't hide itself.
 */
namespace Engine.Tests;

public class NavMeshTests : EngineTest
{
    [Theory]
    [InlineData(0)] // Unturned blockers on whole numbers share edges and corners, which is where rounding bites.
    [InlineData(180)]
    public void Paths_on_random_fields_cross_no_blocker_and_are_within_5_percent_of_the_shortest(float mostTurn)
    {
        var bent = 0;
        for (var seed = 0; seed < 5; seed++)
        {
            Rng.Seed(seed);
            // Disposed at the end of each round, so that the next seed's field stands alone.
            using var field = new NavField();
            for (var i = 0; i < 25; i++)
            {
                var (x, z) = (Rng.Range(-18, 18), Rng.Range(-18, 18));
                field.Block(x, z, Rng.Range(1, 4), Rng.Range(1, 12), Rng.Range(0, mostTurn));
            }

            // Without clearance the mesh follows the blockers' own outlines, which is what the
            // reference search measures.
            field.Open(clearance: 0);
            for (var trip = 0; trip < 10; trip++)
                bent += CheckTrip(field, RandomPlace(), RandomPlace()) ? 1 : 0;
        }

        // Of the 50 trips at least half must bend, or the fields would be too open to prove much.
        Assert.InRange(bent, 25, 50);
    }

    [Fact]
    public void The_nearest_point_keeps_the_clearance_and_a_walled_in_target_has_no_path()
    {
        Assert.False(NavMesh.TrySample(Vector3.One, out _));
        using var field = new NavField();
        field.Block(0, 5, 10, 1).Block(0, -5, 10, 1).Block(5, 0, 1, 10).Block(-5, 0, 1, 10).Open();
        // The point is inside the wall that spans z 4.5 to 5.5. With clearance the open ground
        // starts at 4 and 6, and 6 is nearer to 5.2.
        Assert.True(NavMesh.TrySample(new(0, 3, 5.2f), out var nearest));
        Assert.Equal(0, Vector3.Distance(new(0, 0, 6), nearest), 0.02f);
        Assert.True(NavMesh.TrySample(new(900, 0, 0), out nearest));
        Assert.Equal(19.5f, nearest.X, 0.02f);

        var path = new NavPath();
        // This success fills the path, so the failures below also prove that a failed search
        // empties it.
        Assert.True(NavMesh.FindPath(new(-10, 0, 0), new(10, 0, 0), path));
        foreach (var target in new Vector3[] { Vector3.Zero, new(900, 0, 0), new(float.NaN) })
            Assert.True(!NavMesh.FindPath(new(-10, 0, 0), target, path) && path.IsEmpty);
    }

    [Fact]
    public void A_level_has_its_mesh_as_soon_as_it_exists_and_a_layout_is_built_once()
    {
        static NavMesh? Load(int rockX)
        {
            Spawn($$"""
                NavGround: { size: [30, 30] }
                children:
                  Rock: { position: [{{rockX}}, 0, 0], scale: 2, NavBlocker: { radius: 1 } }
                """);
            // Sampled straight after the spawn with no step between. The rock's radius is 1 times
            // scale 2, and 0.5 of clearance puts its open edge 2.5 from the centre.
            NavMesh.TrySample(new(rockX + 1, 0, 0), out var nearest);
            Assert.Equal(rockX + 2.5f, nearest.X, 0.02f);
            return NavMesh.Current;
        }

        Assert.Same(Load(1), Load(1));
        Assert.NotSame(Load(1), Load(8));
    }

    // The goal creeps, so that most plans reuse the one before. Tells whether the way had to bend.
    static bool CheckTrip(NavField field, Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        for (var plan = 0; plan < 3; plan++)
        {
            NavMesh.TrySample(to + new Vector3(0.3f, 0, 0), out to);
            if (!NavMesh.FindPath(from, to, path))
            {
                // When the planner finds no way, the reference must find none either.
                Assert.Equal(float.PositiveInfinity, Shortest(field, from, to));
                continue;
            }

            var legs = path.Corners.Zip(path.Corners.Skip(1)).ToList();
            Assert.Equal((from, to), (legs[0].First, legs[^1].Second));
            // Blockers are shrunk by 0.02 here, so a leg may run along an edge or touch a corner.
            Assert.All(legs, leg => Assert.True(IsClear(field, leg.First, leg.Second, depth: 0.02f)));
            var length = legs.Sum(leg => Vector3.Distance(leg.First, leg.Second));
            Assert.InRange(length, 0, 1.05f * Shortest(field, from, to));
        }

        return path.Corners.Count() > 2;
    }

    static Vector3 RandomPlace()
    {
        NavMesh.TrySample(new(Rng.Range(-19f, 19), 0, Rng.Range(-19f, 19)), out var place);
        return place;
    }

    // Clips the line against each blocker, shrunk by the depth, in the blocker's own space.
    static bool IsClear(NavField field, Vector3 from, Vector3 to, float depth) => field.Blockers.All(blocker =>
    {
        var start = blocker.Transform.InverseTransformPoint(from);
        var span = blocker.Transform.InverseTransformPoint(to) - start;
        var half = new Vector3(blocker.Size.X / 2 - depth, 1, blocker.Size.Y / 2 - depth);
        // The fractions of the line at which it meets each pair of opposite sides. A line parallel
        // to a side divides by zero and gets infinities, which set no limit if it runs between the
        // sides.
        var (low, high) = ((-half - start) / span, (half - start) / span);
        var (enter, leave) = (Vector3.Min(low, high), Vector3.Max(low, high));
        // Clear when the line leaves one pair of sides before it enters the other, or the overlap
        // is off its ends. From x = -3 to 3 through the middle of a blocker with half width 0.5,
        // it enters at 0.417 and leaves at 0.583, so it is blocked.
        return Math.Max(0, Math.Max(enter.X, enter.Z)) > Math.Min(1, Math.Min(leave.X, leave.Z));
    });

    // A plain search over every blocker corner. Blockers are grown a little, so that hairline gaps count as shut.
    static float Shortest(NavField field, Vector3 from, Vector3 to)
    {
        Vector2[] signs = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];
        // Corners are set 0.03 outside their blocker, and those beyond the ground's edge are
        // dropped. Distinct is needed because a repeated point would make ToDictionary throw.
        var distances = field.Blockers
            .SelectMany(blocker => signs.Select(sign => sign * (blocker.Size / 2 + new Vector2(0.03f)))
                .Select(corner => blocker.Transform.TransformPoint(new(corner.X, 0, corner.Y))))
            .Where(corner => Math.Abs(corner.X) < 20 && Math.Abs(corner.Z) < 20)
            .Append(to).Distinct().ToDictionary(point => point, _ => float.PositiveInfinity);
        distances[from] = 0;
        while (true)
        {
            // Takes the point with the least walked plus straight-line distance to the goal. As
            // that estimate never exceeds the real way, the goal's distance is final when it is
            // picked; infinity means nothing more can be reached.
            var (here, walked) = distances.MinBy(pair => pair.Value + Vector3.Distance(pair.Key, to));
            if (here == to || float.IsInfinity(walked))
                return walked;
            distances.Remove(here);
            foreach (var next in distances.Keys.ToList())
            {
                // Corners stand 0.03 out, so a leg between two of them passes a blocker grown by
                // 0.02. The trip's ends can lie closer, so their legs allow only 0.001.
                var depth = here == from || next == to ? -0.001f : -0.02f;
                if (walked + Vector3.Distance(here, next) < distances[next] && IsClear(field, here, next, depth))
                    distances[next] = walked + Vector3.Distance(here, next);
            }
        }
    }
}
