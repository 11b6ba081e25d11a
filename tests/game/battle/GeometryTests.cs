/*
 * Pins down the plain geometry beneath the battle with small cases that can be worked out by hand.
 * The rows mostly sit just inside and just outside a limit, so that a changed sign, angle or
 * comparison shows up. Rays, boxes, planes and ranges are called directly with numbers, while
 * placements and skeletons use spawned objects.
 */
using game;

namespace Game.Tests.Battle;

public sealed class GeometryTests : BattleTest
{
    /// <summary>
    /// The rectangle, 2 wide and 4 long, starts at z 20 and ends at 24, and the circle adds 0.5. So
    /// 24.4 and 19.6 touch while 24.6 does not, and x 11.5 touches exactly at 10 + 1 + 0.5. An
    /// angle of 90 points it along positive x.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 24.4f, true)]
    [InlineData(0, 10, 19.6f, true)]
    [InlineData(0, 10, 24.6f, false)]
    [InlineData(0, 11.5f, 22, true)]
    [InlineData(90, 13, 20, true)]
    [InlineData(90, 7, 20, false)]
    [InlineData(-90, 7, 20, true)]
    public void A_rectangle_reaches_ahead_of_its_back_edge(float angle, float x, float z, bool touches)
    {
        Assert.Equal(touches, Collision.TestRectVsCircle(new(10, 20), 2, 4, angle, new(x, z), 0.5f));
        Assert.Empty(Immediate.Lines);
    }

    /// <summary>
    /// The circle has radius 2 around the origin and the ray runs along positive x. From -5 it
    /// meets the near side at -2; from 1, inside, the start itself is the hit; from 3 the circle
    /// lies behind. On a miss the point must be zero.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, true, -2)]
    [InlineData(1, 0, true, 1)]
    [InlineData(3, 0, false, 0)]
    [InlineData(-5, 2.1f, false, 0)]
    public void A_ray_meets_a_circle_at_its_near_side_or_where_it_starts(float x, float y, bool hits, float hitX)
    {
        Assert.Equal(hits, Collision.RaycastCircle(new(x, y), Vector2.UnitX, Vector2.Zero, 2, out var point));
        Assert.Equal(new(hitX, 0), point);
    }

    /// <summary>
    /// The ray runs along negative x towards a box from -1 to 1. From 5 it enters after 4. From the
    /// centre the entry lies behind the start, hence -1. With two dimensions the z of 9 is ignored;
    /// with three it is a miss.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 3, true, 4)]
    [InlineData(0, 0, 0, 3, true, -1)]
    [InlineData(5, 0, 9, 2, true, 4)]
    [InlineData(5, 0, 9, 3, false, 0)]
    [InlineData(5, 2, 0, 2, false, 0)]
    public void A_line_enters_a_box_on_the_axes_asked_for(float x, float y, float z, int dims, bool hits, float entry)
    {
        Assert.Equal(hits, Collision.IntersectRayAABB(
            new(x, y, z), -Vector3.Right, -Vector3.One, Vector3.One, out var tmin, out var point, dims));
        if (hits)
            Assert.Equal((entry, new Vector3(1, y, z)), (tmin, point));
    }

    [Fact]
    public void All_plane_tests_agree_on_where_a_plane_lies()
    {
        // Normal up and distance -3 put the plane at y = 3, since y - 3 = 0 there. A sphere of
        // radius 1 thus touches it at y 4, lies wholly behind at 1.9, and at 4.1 is clear of the
        // half-space below.
        var ceiling = new Plane(Vector3.Up, -3);
        Assert.True(Collision.TestSphereIntersectsPlane(new(0, 4, 0), 1, ceiling));
        Assert.True(Collision.TestSphereBehindPlane(new(0, 1.9f, 0), 1, ceiling));
        Assert.False(Collision.TestSphereIntersectsHalfspace(new(0, 4.1f, 0), 1, ceiling));
        // The segment climbs 4 units and reaches y 3 after three quarters of its way, at x 6. The
        // second segment runs parallel to the plane and never crosses it.
        Assert.True(Collision.IntersectSegmentPlane(Vector3.Zero, new(8, 4, 0), ceiling, out _, out var crossing));
        Assert.Equal(new(6, 3, 0), crossing);
        Assert.False(Collision.IntersectSegmentPlane(Vector3.Zero, Vector3.Right, ceiling, out _, out _));

        // The planes lie at y -1, 5, 3 and 3. The first is behind the upward ray, and of the two
        // equally near ones the earlier, index 2, wins with distance 3.
        Plane[] planes = [new(Vector3.Up, 1), new(Vector3.Up, -5), ceiling, ceiling];
        Assert.Equal((2, 3), (MathUtils.HitPlanes(planes, new(Vector3.Zero, Vector3.Up), out var distance), distance));
    }

    [Fact]
    public void A_placement_writes_only_the_parts_that_it_has()
    {
        var thing = Spawn("rotation: [0, 90, 0]").Transform;
        // A bare vector becomes a placement without a rotation: applying it keeps the object's
        // turn of 90 degrees, and asking for the missing part throws.
        TR place = new Vector3(1, 2, 3);
        place.SetTo(thing);
        AssertNear(new(1, 2, 3), thing.Position);
        AssertNear(Vector3.Right, thing.Forward);
        Assert.ThrowsAny<Exception>(() => place.r);
    }

    [Fact]
    public void Skeletons_are_matched_by_name_or_by_index()
    {
        var source = Spawn("children: { Arm: { position: [1, 0, 0] }, Tail: { position: [2, 0, 0] } }").Transform;
        var copy = Spawn("children: { Leg: {}, Arm: {} }").Transform;
        // By name, only Arm finds its partner, so Leg stays at 0. By index, the next copy ignores
        // names and gives Leg the 1 of Arm and Arm the 2 of Tail.
        MathUtils.CopyBoneTransformsR(source, copy);
        Assert.Equal([0, 1], copy.Children.ToArray().Select(bone => bone.LocalPosition.X));
        MathUtils.CopyBoneTransforms(source, copy);
        Assert.Equal([1, 2], copy.Children.ToArray().Select(bone => bone.LocalPosition.X));

        Transform[] ours = [.. source.Children], theirs = [.. copy.Children];
        Assert.Equal([theirs[1]], MathUtils.GetCompatibleBones(theirs, [ours[0]]));
        var error = Assert.ThrowsAny<Exception>(() => MathUtils.GetCompatibleBones(theirs, ours));
        Assert.Contains("Bone 'Tail' is missing", error.Message);

        SkinnedMesh skin = new() { Bones = ours }, wearer = new() { Bones = theirs, RootBone = copy };
        // Unlike GetCompatibleBones, the merge accepts a bone that the wearer lacks: Arm is
        // replaced by the wearer's, Tail stays the skin's own, and the root bone comes from the
        // wearer.
        BoneMerge.MergeSkin(skin, wearer);
        Assert.Equal([theirs[1], ours[1], copy], [.. skin.Bones, skin.RootBone!]);
    }

    /// <summary>
    /// Distances of exactly 5 and 1 are already out of range. The last row is about 2.9 away but
    /// 46.4 degrees off the forward direction, and an angle of 90 allows 45 to each side.
    /// </summary>
    [Theory]
    [InlineData(0, 4.9f, true)]
    [InlineData(0, 5, false)]
    [InlineData(0, 1, false)]
    [InlineData(2.1f, 2, false)]
    public void An_ability_reaches_strictly_between_its_radii(float x, float z, bool reaches)
    {
        var ability = new ConfAbility { attack_radius = 5, attack_min_radius = 1, attack_max_angle = 90 };
        Assert.Equal(reaches, ability.IsInRange(Vector3.Forward, Vector3.Zero, new(x, 0, z)));
    }
}
