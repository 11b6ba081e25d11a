/*
 * Runs fixture scripts against the game's bindings and checks both what the scripts see and what
 * they leave in the game's objects. RunToEnd and ErrorOf come from ScriptTest: the first plays a
 * function until its runner is gone, the second also demands exactly one error and returns its
 * text. The last two tests go below that level, running a pooled node directly and decoding entity
 * values by hand.
 */
using game;
using zem;

namespace Game.Tests;

public class BindingTests : ScriptTest
{
    const string Crate = """
        position: [10, 0, 0]
        children:
          Crate: { position: [0, 0, 1], BoxCollider: {}, RigidBody: {} }
        """;

    [Theory]
    [InlineData("math.Vectors")]
    [InlineData("math.OptionalArguments")]
    [InlineData("math.Rotations")]
    [InlineData("math.Colours")]
    [InlineData("math.ValuesAreCopied")]
    [InlineData("math.Curves")]
    [InlineData("math.ClockAndChance")]
    [InlineData("math.Enumerations")]
    [InlineData("records.Defaults")]
    [InlineData("records.Numbers")]
    [InlineData("records.ReferencesAreCopied")]
    public void A_script_finds_what_it_expects(string function) => RunToEnd("fixtures/api/" + function);

    [Fact]
    public void Records_are_shared_with_the_game_and_their_lists_are_copied()
    {
        // The script gets this very object, so its edits are read back from proto afterwards. The
        // lists start with one reward, two abilities and one priority, which lets the checks below
        // tell added, removed and changed elements apart.
        var proto = new ProtoVorthane { reward = [new()], abilities = [new(), new()], abilities_priority = ["a"] };

        RunToEnd("fixtures/api/records.Edit", proto);

        Assert.Equal((7, 3), (proto.move_speed, proto.reward[0].amount));
        Assert.Empty(proto.states);
        Assert.Equal(["a", "z"], proto.abilities_priority);
        Assert.Equal("bite", Assert.Single(proto.abilities).name);
        // The largest uint must survive the trip through script numbers, which are doubles.
        Assert.Equal([uint.MaxValue, 4], proto.ability_refs);

        var levels = Configs.Get<ConfBase>("@game_levels");
        RunToEnd("fixtures/api/records.Lookup", levels.id, levels);
    }

    [Theory]
    [InlineData("MissingConfig", "Invalid config: 4294967295")]
    [InlineData("NoRecord", "The ProtoUnit is null")]
    [InlineData("WrongClass", "'game.ItemAmount' to type 'game.ConfBase'")]
    [InlineData("NoReference", "The ConfZEM is null")]
    [InlineData("NoList", "The array is null")]
    [InlineData("NilElement", "The ItemAmount is null")]
    [InlineData("ForeignElement", "'game.ConfState' to type 'game.ItemAmount'")]
    [InlineData("Forbidden", "Not allowed")]
    public void A_bad_value_is_a_script_error_and_changes_nothing(string function, string message)
    {
        // The list holds a known object, so that Same can show that the failed script neither
        // replaced nor removed it.
        var coin = new ItemAmount();
        var proto = new ProtoUnit { reward = [coin] };

        Assert.Contains(message, ErrorOf("fixtures/api/records." + function, proto));
        Assert.Same(coin, Assert.Single(proto.reward));
    }

    [Fact]
    public void Scene_objects_are_moved_at_once_and_fail_when_they_are_gone()
    {
        var crate = Spawn(Crate).GetInChildren<RigidBody>()!;
        var transform = crate.Transform;
        RunToEnd("fixtures/api/scene.Throws", crate, crate.Require<Collider>());

        // The body is made kinematic before the transform is moved by hand and by the script. The
        // result is read without another step, so the script's changes have to be in the transform
        // already.
        crate.IsKinematic = true;
        transform.LocalPosition = Vector3.Forward;
        RunToEnd("fixtures/api/scene.Place", transform);
        Assert.Equal((new Vector3(12, 3, 0), new Vector3(2)), (transform.Position, transform.LocalScale));

        // Loading again destroys the crate, while the transform variable still refers to its old
        // object.
        Load();
        Assert.Contains("The Transform is destroyed", ErrorOf("fixtures/api/scene.Read", transform));
    }

    [Fact]
    public void Warm_bindings_allocate_nothing()
    {
        var node = Script.Request(Function("fixtures/api/math.Busy"));
        long Allocated()
        {
            // The counter covers this thread only, and the node is requested beforehand, so the
            // difference holds just the 100 runs.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
                Script.Run(node);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round fills pools and caches and its result is thrown away; the second round
        // must then allocate exactly nothing.
        Allocated();
        var warm = Allocated();
        node.stop();
        Script.Free(node);

        Assert.Equal(0, warm);
    }

    [Fact]
    public void An_entity_value_names_a_slot_of_its_world()
    {
        var world = new World();
        // Destroying the first entity frees slot 0, which the next one takes over with a different
        // generation.
        world.NewEntity().Destroy();
        var occupant = world.NewEntity();

        // Generation -1 stands for whatever occupies the slot now.
        Assert.Equal(occupant, Decode(0, -1, world));
        // Only the low 16 bits of the generation count: 65537 is 65536 + 1 and decodes to 1.
        Assert.Equal(occupant with { Generation = 1 }, Decode(0, 65537, world));
        // Without a world the result is the null entity, whatever the other two numbers are.
        Assert.Equal(Entity.Null, Decode(3, 4, null));
        Assert.Throws<InvalidCastException>(() => Decode(0, 1, "no world"));
        // Slot 1 was never handed out in this world, and NaN is no slot at all; both are refused
        // instead of being rounded to a valid one.
        Assert.Throws<ArgumentOutOfRangeException>(() => Decode(1, -1, world));
        Assert.Throws<ArgumentOutOfRangeException>(() => Decode(double.NaN, 1, world));
    }

    static Entity Decode(double id, double generation, object? world)
    {
        // An entity travels in one script value: its id and generation as the two numbers, its
        // world as the object.
        var value = DynVal.New();
        (value._num, value._num2, value._obj) = (id, generation, world);
        DynVal.Del(value);
        return ZEM_Entity.Decode(value);
    }
}
