/*
 * Records contacts with a thin trigger gate and checks how often they are told. ContactLog keeps
 * every collider it is told of, repeats included, so the list's length is the number of entries.
 * The gate is spawned anew for each case.
 */
namespace Engine.Tests;

public sealed class ContactLog : Behaviour
{
    public List<Collider> Met { get; } = [];

    protected override void OnContact(Collider other) => Met.Add(other);
}

public sealed class TriggerTests : EngineTest
{
    readonly ContactLog gate =
        Spawn("{ BoxCollider: { isTrigger: true, size: [4, 4, 0.1] }, ContactLog: {} }").Require<ContactLog>();

    [Fact]
    public void Each_entry_is_told_once_to_the_trigger_and_to_the_body()
    {
        var unit = Spawn("""
            RigidBody: { isKinematic: true }
            ContactLog: {}
            children: { Hull: { CapsuleCollider: {} } }
            """);
        // A collider without a body stands in the gate throughout and must add nothing to the
        // counts.
        Spawn("SphereCollider: {}");

        // Staying inside or leaving adds no entry, while coming back at the end adds a second.
        foreach (var (z, entries) in new[] { (-3, 0), (0, 1), (0.2f, 1), (3, 1), (0, 2) })
        {
            unit.Transform.Position = new(0, 0, z);
            Step(3);
            Assert.Equal(entries, gate.Met.Count);
        }

        Assert.All(gate.Met, other => Assert.Same(unit.Get<RigidBody>(), other.Body));
        Assert.Equal([gate.Require<Collider>(), gate.Require<Collider>()], unit.Require<ContactLog>().Met);
    }

    [Theory]
    [InlineData("SphereCollider: { radius: 0.1 }", 0, 1)]
    [InlineData("BoxCollider: { size: 0.2 }", 0, 1)]
    [InlineData("CapsuleCollider: { isTrigger: true }", 0, 1)]
    [InlineData("SphereCollider: { radius: 0.1 }", 2.2, 0)]
    public void A_fast_body_meets_a_thin_trigger_on_its_way(string collider, float x, int entries)
    {
        // At 500 a second the body covers 5 in a hundredth of a second, far more than the gate's
        // 0.1. At x = 2.2 its edge is at 2.1, just past the gate's side at 2.
        Spawn($"{{ position: [{x}, 0, -47], {collider}, RigidBody: {{ useGravity: false, velocity: [0, 0, 500] }} }}");
        Run(0.5f);
        Assert.Equal(entries, gate.Met.Count);
    }

    [Fact]
    public void A_moved_transform_crosses_a_trigger_but_a_placed_body_does_not()
    {
        var body = Spawn("{ position: [0, 0, -4], SphereCollider: {}, RigidBody: { isKinematic: true } }")
            .Require<RigidBody>();
        Step(3);
        // Setting the body's own position places it without a path between, unlike the transform
        // move below.
        body.Position = new(0, 0, 4);
        Step(3);
        Assert.Empty(gate.Met);

        body.Transform.Position = new(0, 0, -4);
        Step(3);
        Assert.Single(gate.Met);
    }
}
