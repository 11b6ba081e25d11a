/*
 * Makes sure that a component which a script accessor creates without its contents cannot break
 * the systems. Scripts add such components to entities, then a few frames run. An unusable
 * component has to be removed with an error, while its entity and the remaining systems carry on.
 * A second entity with a short lifetime acts as the witness that frames ran to their end.
 */
using System.Text.RegularExpressions;
using ecs;
using game;

namespace Game.Tests.Worlds;

public sealed class HalfMadeTests : WorldTest
{
    [Theory]
    [InlineData("RunScript_force_stop(e);", "RunScript")]
    [InlineData("RunScript_Ensure(e);", "RunScript")]
    [InlineData("var handle = RunScript_Ref(e);", "RunScript")]
    [InlineData("TRS_Ensure(e); MovementLinear_speed(e, 2.0);", "TRS")]
    [InlineData("MovementLinearDestination_ttl(e, 1.0); TRS_tfm(e);", "TRS")]
    [InlineData("MovementBezier_max_ttl(e, 1.0); TRS_Ensure(e);", "TRS")]
    [InlineData("PushEvent_power(e, 1.0); TRS_Ensure(e);", "TRS")]
    [InlineData("LineRenderer_Ensure(e); TRS_Ensure(e);", "TRS")]
    [InlineData("SpawnOnDeath_proto(e); HP_current(e, 0);", "SpawnOnDeath")]
    public void A_component_that_an_accessor_leaves_empty_is_taken_off_alone(string calls, string component)
    {
        var unit = Make("soldier");
        // The Party gives the entity something to keep when the hollow component is taken off, so
        // it can still be alive afterwards.
        var plain = World.NewEntity().Replace(new Party());
        var target = component == "SpawnOnDeath" ? unit : plain;
        // Runs out in the fourth of the four frames, so a single frame cut short would leave it
        // alive.
        var timed = World.NewEntity().Replace(new TTL { ttl = 3.5f * FrameTime });
        RunScript($"void Main(Entity e) {{ {calls} }}", ZEM_Entity.ToDynVal(target));
        Step(4);

        // One error in four frames: the component is gone after the first report.
        var error = Assert.Single(TakeErrors());
        Assert.Matches($"{Regex.Escape(target.ToString())} .*has a {component} without ", error);
        Assert.True(target.IsAlive);
        Assert.False(component switch
        {
            "RunScript" => target.Has<RunScript>(),
            "TRS" => target.Has<TRS>(),
            _ => target.Has<SpawnOnDeath>(),
        });

        // Every system ran in every frame, or the clock would not have run out.
        Assert.False(timed.IsAlive);
    }

    /// <summary>
    /// Takes the component names from the script interface listing, so newly bound components are
    /// tested without a change here. It keeps the second word of each matching line up to
    /// "_Ensure", so a word starting "TRS_Ensure(" yields "TRS".
    /// </summary>
    public static TheoryData<string> BoundComponents => [
        .. File.ReadLines("interface.txt")
            .Where(line => line.Contains("_Ensure("))
            .Select(line => line.Split(" ")[1].Split("_Ensure")[0]),
    ];

    [Theory]
    [MemberData(nameof(BoundComponents))]
    public void Any_component_as_an_accessor_adds_it_trips_no_system(string component)
    {
        var ensure = Compile($"void Main(Entity e) {{ {component}_Ensure(e); }}");
        var hollow = Compile($"void Main(Entity e) {{ TRS_Ensure(e); {component}_Ensure(e); }}");
        // Four kinds of holder, since systems select entities by the components they carry: a
        // complete unit, a bare entity, one with a real transform, and one whose TRS is itself
        // empty.
        var holders = new[]
        {
            (Make("soldier"), ensure),
            (World.NewEntity().Replace(new Party()), ensure),
            (World.NewEntity().Replace(new TRS { tfm = new SceneObject("Placed").Transform }), ensure),
            (World.NewEntity().Replace(new Party()), hollow),
        };
        foreach (var (holder, script) in holders)
            ecs.RunScript.Start(World, Script.Request(script), ZEM_Entity.ToDynVal(holder));
        var timed = World.NewEntity().Replace(new TTL { ttl = 3.5f * FrameTime });
        Step(4);

        // Components that are harmless when empty cause no error, and an empty list passes. Any
        // error that does come has to report a removal.
        Assert.All(TakeErrors(), error => Assert.Contains("taken off", error));
        Assert.False(timed.IsAlive);
    }
}
