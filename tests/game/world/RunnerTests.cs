/*
 * Checks the life of script runners: starting, waiting, stopping, failing and being destroyed.
 * Starting only sets a runner up; its script speaks once frames are stepped. Most tests snapshot
 * the interpreter's shared stacks and pools in Leftovers and compare again at the end, so anything
 * a script fails to give back shows as a difference. The snapshot therefore has to precede the
 * runner under test.
 */
using ecs;
using game;
using zem;

namespace Game.Tests.Worlds;

public sealed class RunnerTests : WorldTest
{
    /// <summary>
    /// Held is the number of pooled values still in use: those ever created because the pool was
    /// empty, less those now lying free in it.
    /// </summary>
    static (int Values, int Contexts, int Calls, int Scopes, int Nodes, int Held) Leftovers => (
        Interpreter.instance.stack.Count,
        Interpreter.instance.node_ctx_stack.Count,
        Interpreter.instance.call_stack.Count,
        Interpreter.instance.mstack.Count,
        BusyNodes,
        DynVal.pool_miss - DynVal.PoolCountFree);

    [Theory]
    [InlineData("Finish", "alive true")]
    [InlineData("Answer")]
    public void A_script_that_ends_at_once_leaves_neither_arguments_nor_results(string function, params string[] said)
    {
        var before = Leftovers;
        var runner = Start(function, World.NewEntity());
        Step();
        Assert.Equal(said, Said);
        Assert.False(runner.IsAlive);
        Assert.Equal(before, Leftovers);
    }

    [Fact]
    public void More_scripts_than_stack_places_can_wait_with_arguments_they_do_not_declare()
    {
        // The runners are all waiting at once, so none may keep its arguments on the shared value
        // stack between frames.
        for (var i = 0; i < 300; i++)
            Start("Hold", World.NewEntity());
        Step(2);
        Assert.Equal(300, EntitiesWith<RunScript>().Count);
        Assert.Equal(0, Leftovers.Values);
    }

    [Fact]
    public void A_fixed_step_runner_ticks_with_the_fixed_step_only()
    {
        // Get adds the component when it is missing, so this line is what tags the runner.
        Start("Tick").Get<FixedUpdateTag>();
        Run(1);
        Assert.InRange(Said.Count, 49, 51);
    }

    /// <summary>
    /// With 0 ticks the script never began, so it has nothing to release and says nothing. After 2
    /// ticks both ways of ending it must release twice.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(2, true, "released", "released")]
    [InlineData(2, false, "released", "released")]
    public void A_stopped_or_destroyed_runner_gives_everything_back(int ticks, bool destroy, params string[] said)
    {
        // Entities are counted too, so whatever the script created has to go with it.
        var before = (Leftovers, World.EntityCount);
        var runner = Start("Clutter", Entity.Null);
        Step(ticks);
        if (destroy)
            runner.Destroy();
        else
            ecs.RunScript.ForceStop(runner);
        Step(2);
        Assert.Equal(said, Said);
        Assert.Equal(before, (Leftovers, World.EntityCount));
    }

    [Theory]
    [InlineData("DestroyAndWait")]
    [InlineData("DestroyAndFinish")]
    public void A_script_may_destroy_its_own_runner(string function)
    {
        var before = Leftovers;
        var runner = Start(function);
        // Set after the start because the runner does not exist earlier, and before the first
        // step, when the script reads it.
        runner.Get<RunScript>().arg1 = ZEM_Entity.ToDynVal(runner);
        Step(3);
        Assert.Equal(["released", "successor"], Said);
        Assert.Equal(before, Leftovers);
    }

    [Fact]
    public void An_error_is_reported_once_with_its_trace_and_the_other_scripts_go_on()
    {
        Start("Tick");
        // Taken with the ticking script already started, as that one is still running at the end.
        var before = Leftovers;
        var failing = Start("FailLater");
        var timed = World.NewEntity().Replace(new TTL { ttl = 2.5f * FrameTime });
        Step(5);

        var error = Assert.Single(TakeErrors());
        Assert.Matches(@"(?s)HP_current.*; zem : Break \(\) \(at fixtures/runners.*FailLater", error);
        // Five ticks for five frames: the failure in the second frame costs the other script none
        // of them.
        Assert.Equal(["tick", "tick", "released", "tick", "tick", "tick"], Said);
        Assert.False(failing.IsAlive || timed.IsAlive);
        Assert.Equal(before, Leftovers);
    }

    [Fact]
    public void A_runner_without_a_node_and_a_failing_stop_are_each_reported_once()
    {
        var before = Leftovers;
        var stopped = Start("FailInDefer");
        // Get creates an empty RunScript here, which is the runner without a node.
        World.NewEntity().Get<RunScript>();
        Step(2);
        ecs.RunScript.ForceStop(stopped);
        Step(3);

        Assert.Collection(TakeErrors(),
            first => Assert.Contains("has a RunScript without a node", first),
            second => Assert.Contains("; zem : Break", second));
        // The release is still said although the stop itself fails.
        Assert.Equal(["released"], Said);
        Assert.Empty(EntitiesWith<RunScript>());
        Assert.Equal(before, Leftovers);
    }

    [Fact]
    public void Clearing_a_level_ends_every_script_even_past_a_failing_defer()
    {
        var before = Leftovers;
        var unit = Make("soldier");
        Start("FailInDefer");
        Start("Clutter");
        Start("Remember", unit);
        Step(2);
        Start("Finish", unit);
        // Neither this state nor the script above gets a frame before the level is cleared, so
        // they say nothing but must still be cleaned up.
        unit.Get<State>().Set("idle");
        Load();

        Assert.Contains("; zem : Break", Assert.Single(TakeErrors()));
        // One release comes from FailInDefer and two from Clutter, so the failing one does not
        // stop the others.
        Assert.Equal(["found 1 2", "released", "released", "released"], Said);
        Assert.Equal(before, Leftovers);
    }

    [Fact]
    public void Extensions_are_found_by_class_before_subclass_and_go_with_their_entity()
    {
        var unit = Make("soldier");
        // Taken after the unit is made, so only what the script attaches to it is counted. It must
        // be gone as soon as the unit is destroyed, without another step.
        var before = Leftovers;
        Start("Remember", unit);
        Step();
        Assert.Equal(["found 1 2"], Said);
        Integration.DestroyEntity(unit);
        Assert.Equal(before, Leftovers);
    }

    [Fact]
    public void Only_the_state_set_last_starts_and_it_replaces_the_running_one()
    {
        var before = Leftovers;
        var unit = Make("soldier");
        unit.Get<State>().Set("fight");
        // Overrides "fight" before any frame has run, so that script never speaks.
        unit.Get<State>().Set("idle");
        Step(2);
        var error = Assert.Throws<Exception>(() => unit.Get<State>().Set("flee"));
        Assert.Equal("Script for state 'flee' not found", error.Message);
        // A state without a script throws and leaves the current state as it was.
        Assert.Equal("idle", unit.Get<State>().name);

        Start("Improvise", unit);
        Step(2);
        Assert.Equal(["idle", "idle over", "second 100"], Said);
        Assert.Equal(before, Leftovers);
    }

    [Fact]
    public void A_script_hears_only_the_animation_events_that_it_waits_for_of_its_own_unit()
    {
        Entity unit = Make("soldier"), other = Make("soldier");
        Start("AwaitStrike", unit);
        // The other unit strikes first and gets a full second, so its event would have been heard
        // if units were mixed up.
        other.Get<Animated>().SetTrigger("Strike");
        Run(1);
        unit.Get<Animated>().SetTrigger("Strike");
        Run(0.3f);
        // The event comes partway through the animation, between 0.3 and 0.6 seconds after the
        // trigger, not with the trigger itself.
        Assert.Empty(Said);
        Run(0.3f);
        Assert.Equal(["hit"], Said);
        Assert.Empty(EntitiesWith<AnimatorEvent>());
    }
}
