/*
 * Gives the battle tests their units and bare entities, and helpers to read and compare the
 * results. Fighter spawns the shared Body, places it and has SpawnSystem turn it into a unit of
 * the wanted party. Marker makes an entity with nothing but a place, to which a test adds the
 * components it needs.
 */
using ecs;
using game;

namespace Game.Tests.Battle;

/// <summary>Puts units and bare entities on the empty level's field.</summary>
public abstract class BattleTest : GameTest
{
    /// <summary>
    /// The outline starts disabled, so that an enabled one in a test is the work of the aim. The
    /// collider's centre is one unit up, which puts the body's position at its feet.
    /// </summary>
    const string Body = """
        layer: Units
        CapsuleCollider: { center: [0, 1, 0] }
        RigidBody: { isKinematic: true }
        NavAgent: { acceleration: 8 }
        NavObstacle: { enabled: false }
        Outline: { enabled: false }
        Model: { shapes: [{ box: [1, 2, 1], at: [0, 1, 0], color: rust }] }
        FeedbackSequence: { steps: [Blink: { duration: 0.2 }] }
        UnitFeedbacksManager: { getHitFeedbacks: $ }
        """;

    /// <summary>A unit of radius 0.5 and reach 1 that walks 4 units and turns 180 degrees a second.</summary>
    protected static Entity Fighter(EnumParty party, float x = 0, float z = 0)
    {
        var proto = new ProtoUnit
        {
            hp = 100,
            radius = 0.5f,
            height = 2,
            attack_radius = 1,
            move_speed = 4,
            rotation_speed = 180,
            hp_bar_prefab = "UI/HealthBars/Unit",
        };
        var body = Spawn(Body);
        // The body is placed before the conversion, so the unit comes into being where it should
        // stand.
        body.Transform.Position = new(x, 0, z);
        return SpawnSystem.ConvertToUnit(body, World, proto).Replace(new Party { type = party });
    }

    protected static Entity Marker(float x = 0, float y = 0, float z = 0)
    {
        var marker = World.NewEntity();
        // A new entity has no TRS; Get adds it and Empty gives it an object, after which the
        // position can be set.
        marker.Get<TRS>().Empty("Marker");
        marker.Get<TRS>().pos = new(x, y, z);
        return marker;
    }

    protected static Vector3 At(Entity entity) => entity.Get<TRS>().pos;

    /// <summary>
    /// Copies the entries into an array, so that a test can compare them one by one with the
    /// entities it expects.
    /// </summary>
    protected static Entity[] Items(HList<Entity> list) => [.. Enumerable.Range(0, list.Count).Select(i => list[i])];

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
