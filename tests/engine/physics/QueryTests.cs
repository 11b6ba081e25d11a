/*
 * Checks rays, bounds, closest points and overlaps on spawned colliders. Shapes are compared with
 * reaches worked out by hand, and overlaps with a plain distance test over every ball. Several
 * queries run right after a change with no step between, so they must see the current transforms
 * and settings.
 */
namespace Engine.Tests;

public sealed class QueryTests : EngineTest
{
    /// <summary>
    /// The two numbers are the reach from the centre to the right and up. A sphere takes its
    /// largest scale, so radius 1 under [1, 2, 1] reaches 2 both ways. The box turned by 90 about y
    /// has its 6 along x, and half of that at scale 0.5 is 1.5.
    /// </summary>
    [Theory]
    [InlineData("{ SphereCollider: { radius: 1 }, scale: [1, 2, 1] }", 2, 2)]
    [InlineData("{ CapsuleCollider: { radius: 1, height: 6 } }", 1, 3)]
    [InlineData("{ CapsuleCollider: { radius: 1, height: 6 }, rotation: [0, 0, 90] }", 3, 1)]
    [InlineData("{ BoxCollider: { size: [2, 4, 6] }, rotation: [0, 90, 0], scale: 0.5 }", 1.5, 1)]
    public void Bounds_closest_points_and_rays_agree_on_a_shape_that_has_moved(string yaml, float right, float up)
    {
        var collider = Spawn(yaml).Require<Collider>();
        Step(2);
        // Moved only after the steps, so the queries below can't rely on a step to pick up the new
        // place.
        var center = collider.Transform.Position = new(40, 5, -70);

        foreach (var (outward, reach) in new[] { (Vector3.Right, right), (Vector3.Up, up) })
        {
            var far = center + outward * 20;
            Assert.Equal(reach, Vector3.Dot(collider.Bounds.Max - center, outward), 0.001);
            Assert.Equal(0, Vector3.Distance(center + outward * reach, collider.ClosestPoint(far)), 0.001);
            Assert.True(Physics.Raycast(new(far, -outward), out var hit, LayerMask.All));
            Assert.Equal(20 - reach, hit.Distance, 0.001);
            Assert.Equal(1, Vector3.Dot(outward, hit.Normal), 0.001);
            Assert.False(Physics.Raycast(new(far, outward), out _, LayerMask.All));
            // No shape here reaches more than 2 along z, so a ray 3 to the side must miss.
            Assert.False(Physics.Raycast(new(far + Vector3.Forward * 3, -outward), out _, LayerMask.All));
        }

        Assert.Equal(center, collider.ClosestPoint(center));
        // A ray that starts inside a collider doesn't report it.
        Assert.False(Physics.Raycast(new(center, Vector3.Up), out _, LayerMask.All));
    }

    [Fact]
    public void A_ray_takes_the_nearest_collider_that_it_is_asked_for()
    {
        Spawn("""
            children:
              Far: { position: [0, 0, 30], layer: Units, CapsuleCollider: {} }
              Wall: { position: [0, 0, 20], BoxCollider: {} }
              Zone: { position: [0, 0, 10], BoxCollider: { isTrigger: true } }
              Off: { position: [0, 0, 5], BoxCollider: { enabled: false } }
            """);

        Assert.Equal("Zone", Hit(Vector3.Forward, LayerMask.All));
        Assert.Equal("Wall", Hit(Vector3.Forward, LayerMask.All, triggers: TriggerQuery.Ignore));
        Assert.Equal("Far", Hit(Vector3.Forward, LayerMask.Of("Units")));
        // The zone's near face is at 9.5, just past the ray's end, and the box at 5 is switched
        // off.
        Assert.Null(Hit(Vector3.Forward, LayerMask.All, 9));
        Assert.Null(Hit(Vector3.Zero, LayerMask.All));

        static string? Hit(Vector3 way, LayerMask layers, float length = 99, TriggerQuery triggers = default) =>
            Physics.Raycast(new(default, way), out var hit, layers, length, triggers)
                ? hit.Collider.SceneObject.Name
                : null;
    }

    [Fact]
    public void Overlaps_find_what_a_full_search_finds_while_colliders_move_grow_and_switch()
    {
        var random = new Random(3);
        var balls = Enumerable.Range(0, 150)
            .Select(_ => Spawn("SphereCollider: {}").Require<SphereCollider>())
            .ToList();
        var found = new Collider[balls.Count];
        for (var round = 0; round < 40; round++)
        {
            foreach (var ball in balls.Where(_ => random.Next(3) == 0))
            {
                ball.Transform.Position = Anywhere();
                // One changed ball in twenty gets radius 40, far larger than the rest, to test a
                // search that has to cope with mixed sizes.
                ball.Radius = random.Next(20) == 0 ? 40 : random.Next(1, 4);
                ball.Enabled = random.Next(5) > 0;
            }

            // Runs 0, 1 or 2 steps in turn, so every third query follows the changes directly.
            Step(round % 3);
            var center = Anywhere();
            var touched = balls.Where(b => b.Enabled)
                .Where(b => Vector3.Distance(b.Transform.Position, center) <= b.Radius + 9);
            var count = Physics.OverlapSphere(center, 9, found, LayerMask.All);
            Assert.Equal(touched.Count(), count);
            // With equal counts, no touched ball missing from the result means that the two sets
            // are the same.
            Assert.Empty(touched.Except(found[..count]));
        }

        // The sphere covers the whole field, so the count is limited by the room for three
        // results.
        Assert.Equal(3, Physics.OverlapSphere(default, 500, found.AsSpan(0, 3), LayerMask.All));

        Vector3 Anywhere() => new(random.NextSingle() * 100 - 50, 0, random.NextSingle() * 100 - 50);
    }
}
