/*
 * Checks what touches what on the field: attack areas against units, triggers and zones against
 * those who enter, and ragdoll bones once thrown. Areas are markers with a CollisionFilter and a
 * shape, and the filter holds their contacts after a step. Trigger tests move visitors in one at a
 * time and compare who was reported, with Doorman noting the entities that a trigger lets through.
 */
using ecs;
using game;
using TAV;

namespace Game.Tests.Battle;

public sealed class ContactTests : BattleTest
{
    /// <summary>
    /// The circle's radius of 2 and the unit's 0.5 reach 2.5, so 2.4 hits and 2.6 misses; a sector
    /// of 0 means the full circle. A sector of 90 spans 45 degrees to each side. At a bearing of 46
    /// the unit's body still overlaps the edge, being only about 0.03 outside, yet it misses: its
    /// centre decides.
    /// </summary>
    [Theory]
    [InlineData(0, 170, 2.4f, true)]
    [InlineData(0, 170, 2.6f, false)]
    [InlineData(90, -44, 2, true)]
    [InlineData(90, 46, 2, false)]
    public void A_circle_follows_its_entity_and_ignores_heights(float sector, float bearing, float distance, bool hit)
    {
        var place = ShapePainter.Direction(bearing) * distance;
        var unit = Fighter(EnumParty.EVIL, 30 + place.X, place.Z);
        // The area hangs 5 above the ground and 30 to the side. It can hit only if it takes its
        // entity's position and leaves height out of account.
        var area = Marker(30, 5).Replace(new CollisionFilter()).Replace(new CollisionAreaSyncPosWithTRSTag())
            .Replace(new CollisionCircle { radius = 2, sector = sector, fwd = Vector3.Forward });
        Step();
        Assert.Equal(hit, area.Get<CollisionFilter>().ContactIsActual(unit));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(-60)]
    [InlineData(-135)]
    public void A_rectangle_hits_what_it_faces_and_not_the_mirror_image(float bearing)
    {
        var facing = ShapePainter.Direction(bearing);
        // The length of 6 and the unit's radius of 0.5 reach 6.5, so 6.4 is just inside.
        var ahead = Fighter(EnumParty.EVIL, facing.X * 6.4f, facing.Z * 6.4f);
        // Stands well within reach but with X reversed, so a rectangle turned the wrong way round
        // would hit this unit instead.
        Fighter(EnumParty.EVIL, -facing.X * 4, facing.Z * 4);
        var area = Marker().Replace(new CollisionFilter())
            .Replace(new CollisionRect { fwd = facing, width = 1, length = 6 });
        Step();
        ref var filter = ref area.Get<CollisionFilter>();
        Assert.Equal([ahead], Items(filter.GetContacts()));

        // A contact that is forgotten while it lasts is not listed again by the next step, though
        // it still counts as actual.
        filter.ForgetContact(ahead);
        Step();
        Assert.Equal((0, true), (filter.GetContacts().Count, filter.ContactIsActual(ahead)));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_trigger_answers_only_to_units_of_its_party(bool once, int activations)
    {
        // The doubled dollar sign makes single braces plain text of the description, and only
        // double braces insert a value.
        var gate = Spawn($$"""
            position: [0, 0, 20]
            BoxCollider: { size: [20, 4, 2], isTrigger: true }
            ColliderTriggerComponent: { party: player, once: {{(once ? "true" : "false")}} }
            """).Add<Doorman>();
        Entity[] visitors = [Fighter(EnumParty.FRIEND, -3), Fighter(EnumParty.PLAYER), Fighter(EnumParty.PLAYER, 3)];
        foreach (var visitor in visitors)
        {
            visitor.Get<TRS>().pos += Vector3.Forward * 20;
            // Each visitor gets steps of its own before the next one moves, which fixes the order
            // in which they are reported.
            Step(3);
        }

        // Skip drops the friend, who is of another party than the player; with once set, only the
        // first of the two players is let in.
        Assert.Equal(visitors.Skip(1).Take(activations), gate.Entered);
    }

    [Fact]
    public void A_zone_tells_its_subscribers_of_each_collider_that_enters()
    {
        var zone = Spawn("""
            position: [0, 0, 20]
            BoxCollider: { size: [20, 4, 2], isTrigger: true }
            TriggerZone: { id: z2 }
            """).Require<TriggerZone>();
        // This one enters before anybody subscribes and stays inside, so it must not be reported
        // later.
        var unheard = Fighter(EnumParty.PLAYER, -3);
        unheard.Get<TRS>().pos += Vector3.Forward * 20;
        Step(3);

        List<Collider> entered = [];
        zone.OnTrigger += entered.Add;
        Entity[] visitors = [Fighter(EnumParty.EVIL), Fighter(EnumParty.NEUTRAL, 3)];
        foreach (var visitor in visitors)
        {
            visitor.Get<TRS>().pos += Vector3.Forward * 20;
            Step(3);
        }

        Assert.Equal(visitors.Select(visitor => visitor.Get<TRS>().tfm.SceneObject.Require<Collider>()), entered);
    }

    /// <summary>
    /// The values of the last row are 235/255 and 4/255; the comparison is exact.
    /// </summary>
    [Theory]
    [InlineData(TriggerZoneId.z1, 0, 0, 1)]
    [InlineData(TriggerZoneId.z2, 0, 1, 0)]
    [InlineData(TriggerZoneId.z3, 1, 0, 0)]
    [InlineData(TriggerZoneId.z4, 1, 0.92156863f, 0.015686275f)]
    public void Each_zone_has_its_colour(TriggerZoneId id, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1), TriggerZone.GetColor(id));

    [Fact]
    public void A_zone_without_an_id_has_no_colour() =>
        Assert.Equal("No color for none", Assert.ThrowsAny<Exception>(() => TriggerZone.GetColor(default)).Message);

    [Fact]
    public void A_ragdoll_stands_until_it_is_thrown()
    {
        var doll = Spawn("""
            position: [0, 3, 0]
            Ragdoll: {}
            children:
              Head: { RigidBody: {}, SphereCollider: {} }
              Hat: { RigidBody: {} }
            """);
        var bones = doll.GetAllInChildren<RigidBody>();
        Run(0.2f);
        // The bones hang 3 units up without support and must not fall before the ragdoll is
        // enabled.
        Assert.All(bones, bone => Assert.Equal(new(0, 3, 0), bone.Position));

        doll.Require<Ragdoll>().EnableRagdoll(new(2, 0, 0), 5);
        Run(0.2f);
        // Covering 1.5 to 2.3 units in 0.2 seconds means a mean speed of 7.5 to 11.5 units a
        // second.
        Assert.All(bones, bone => Assert.InRange(bone.Position.X, 1.5f, 2.3f));
        // The bones come in the order described above: the head, which has a collider, spins, and
        // the hat, which has none, does not.
        Assert.Equal([true, false], bones.Select(bone => bone.Spin != Vector3.Zero));
    }

    /// <summary>
    /// Must sit on the same object as the trigger component, and keeps the entities in the order of
    /// their activation.
    /// </summary>
    sealed class Doorman : Component, ITriggeredObject
    {
        public List<Entity> Entered { get; } = [];

        public void Activate(Entity entity, Collider collider) => Entered.Add(entity);
    }
}
