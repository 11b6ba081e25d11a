/*
 * Drops, overlaps and pushes rigid bodies and checks where they end up. The constructor lays down
 * the ground, and as xUnit makes a new instance for each case, every case starts with it. Bodies
 * are spawned from short YAML texts, then stepped.
 */
namespace Engine.Tests;

public sealed class BodyTests : EngineTest
{
    /// <summary>
    /// The slab is 0.1 thick with its centre at -0.05, so its top is at 0 and a resting body's
    /// height is its own half thickness.
    /// </summary>
    public BodyTests() => Spawn("{ position: [0, -0.05, 0], layer: Ground, BoxCollider: { size: [400, 0.1, 400] } }");

    [Theory]
    [InlineData("BoxCollider: {}", "velocity: [0, -400, 0]", 0.5)]
    [InlineData("BoxCollider: {}", "velocity: [6, 4, 2], spin: [3600, 0, 900]", 0.5)]
    [InlineData("BoxCollider: { size: [1.5, 0.2, 1] }", "velocity: [3, 5, 0], spin: [2, 1, 5]", 0.1)]
    [InlineData("SphereCollider: { radius: 0.1 }", "velocity: [0, -400, 0]", 0.1)]
    [InlineData("CapsuleCollider: { radius: 0.3 }", "spin: [1, 0, 0]", 0.3)]
    public void A_thrown_body_comes_to_rest_on_thin_ground(string collider, string motion, float height)
    {
        var body = Spawn($"{{ position: [0, 5, 0], {collider}, RigidBody: {{ {motion} }} }}").Require<RigidBody>();
        for (var frame = 0; frame < 900; frame++)
        {
            Step();
            // Checked in every frame, because a body that sinks in and is pushed out again would
            // pass a check at the end.
            Assert.True(body.Position.Y > height - 0.06f, $"it sank to {body.Position.Y}");
        }

        var rest = body.Position;
        Run(1);
        Assert.Equal(height, rest.Y, 0.03);
        // Exact equality on purpose: after a second a resting body may not creep at all.
        Assert.Equal(rest, body.Position);
    }

    [Theory]
    [InlineData("SphereCollider", false)]
    [InlineData("BoxCollider", false)]
    [InlineData("BoxCollider", true)]
    public void Bodies_push_apart_unless_their_layers_ignore_each_other(string collider, bool ignored)
    {
        Physics.IgnoreLayerCollision(2, 2, ignored);
        var (a, b) = (Drop(0), Drop(0.3f));
        Run(2);
        // The setting is shared by the whole engine, so it is put back before the asserts, which
        // may throw.
        Physics.IgnoreLayerCollision(2, 2, ignore: false);

        // The bodies start 0.3 apart and are about 1 wide. They end near 1 apart if pushed and
        // stay closer if ignored.
        Assert.Equal(ignored, Vector3.Distance(a.Position, b.Position) < 0.95f);
        Assert.Equal(0.5, a.Position.Y, 0.03);

        Transform Drop(float x) =>
            Spawn($"{{ position: [{x}, 0.5, 0], layer: Debris, {collider}: {{}}, RigidBody: {{}} }}").Transform;
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_shoves_what_is_free()
    {
        var crate = Spawn("{ position: [0, 0.5, 2], BoxCollider: {}, RigidBody: {} }").Transform;
        var walker = Spawn("{ CapsuleCollider: { radius: 1, height: 6 }, RigidBody: { isKinematic: true } }");
        walker.Require<RigidBody>().AddVelocity(Vector3.Up);
        for (var frame = 0; frame < 120; frame++)
        {
            walker.Transform.Position += Vector3.Forward * FrameTime;
            Step();
        }

        Assert.Equal(0, walker.Transform.Position.Y);
        // Capsule radius 1 plus the crate's half size 0.5 makes 1.5, less 0.1 of tolerance.
        Assert.True(Vector3.Distance(crate.Position, walker.Transform.Position) > 1.4f);
    }

    [Fact]
    public void A_body_within_a_body_flies_by_itself()
    {
        var root = Spawn("""
            RigidBody: { useGravity: false, velocity: [5, 0, 0], spin: [0, 3, 0] }
            children: { Bone: { position: [0, 9, 1], RigidBody: { useGravity: false } } }
            """);
        Run(1);
        Assert.Equal(5, root.Transform.Position.X, 0.11);
        // Were the bone carried along, it would have moved about 5 along x and swung round with
        // the spin.
        Assert.Equal(0, Vector3.Distance(new(0, 9, 1), root.Transform.GetChild(0).Position), 0.001);
    }
}
