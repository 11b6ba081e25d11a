/*
 * Tests the host that runs script functions as nodes: its node pool, its error reports, single
 * runs and the task manager. Nodes are taken with Script.Request, advanced with Script.Run and
 * given back with Script.Free. TwoTicks is the usual subject because it needs two runs, which
 * leaves a moment in between to stop or reuse it. Where leaks matter, Borrowed is compared before
 * and after.
 */
using game;
using zem;

namespace Game.Tests;

public class HostTests : ScriptTest
{
    const string Host = "fixtures/api/host.";

    static ConfZEM TwoTicks => Function(Host + "TwoTicks");

    [Fact]
    public void A_node_serves_one_runner_at_a_time_and_is_then_used_again()
    {
        var (first, second) = (Script.Request(TwoTicks), Script.Request(TwoTicks));
        Assert.NotSame(first, second);
        Assert.Equal(ZES.RUNNING, Script.Run(first));
        // The node is stopped halfway, before it goes back to the pool.
        first.stop();
        Script.Free(second);
        Script.Free(first);

        Assert.Same(first, Script.Request(TwoTicks));
        // Only the idle second node is dropped, as the first has just been requested again.
        Script.PoolRemoveUnused();
        Assert.Same(first, Assert.Single(Script.pool).node);
        // RUNNING comes first again, so the reused node starts over and does not go on from where
        // it was stopped.
        Assert.Equal((ZES.RUNNING, ZES.SUCCESS), (Script.Run(first), Script.Run(first)));
        Script.Free(first);
    }

    [Fact]
    public void A_pool_that_was_cut_down_still_hands_each_node_to_one_runner()
    {
        var (first, second) = (Script.Request(TwoTicks), Script.Request(TwoTicks));
        Script.Free(first);
        // The pool loses first here while second is still out, so second comes back to a pool that
        // has shrunk.
        Script.PoolRemoveUnused();
        Script.Free(second);
        // Freeing twice must not offer the node twice: the two requests below have to get
        // different nodes.
        Script.Free(second);

        var (again, made) = (Script.Request(TwoTicks), Script.Request(TwoTicks));
        Assert.Same(second, again);
        Assert.NotSame(second, made);
        Assert.NotSame(first, made);
        Script.Free(made);
        Script.Free(second);
    }

    [Fact]
    public void An_empty_reference_succeeds_and_a_missing_function_fails_with_one_report()
    {
        Assert.Equal(ZES.SUCCESS, Script.Run(new ZEM_Node(default)));

        var missing = new ZEM_Node(TwoTicks with { fn = 5 });
        // Both runs fail, but Assert.Single below allows only the first to report it.
        Assert.Equal((ZES.FAILURE, ZES.FAILURE), (Script.Run(missing), Script.Run(missing)));
        Assert.Contains($"Could not load zem func: 5 from module {TwoTicks.mod_id}", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void An_error_tells_the_functions_and_lines_that_led_to_it()
    {
        var error = ErrorOf(Host + "Outer");

        // The positions in host.zem are part of the expected text, so moving Inner or Outer within
        // that script breaks these checks.
        Assert.Contains("out of mortar shells \n; zem : Inner () (at fixtures/api/host.zem:13)", error);
        Assert.Contains("Outer () (at fixtures/api/host.zem:10)", error);
        Assert.Contains(ConsoleLines, line => line.EndsWith("tidied"));
    }

    [Fact]
    public void A_stale_entity_is_an_error_that_names_the_function()
    {
        var stale = World.NewEntity();
        stale.Destroy();

        Assert.Contains($"HP_max: {stale} is not alive", ErrorOf(Host + "Heal", stale));
    }

    [Fact]
    public void A_function_value_can_be_started_and_called_at_once() => RunToEnd(Host + "StartAndCall");

    [Fact]
    public void A_script_that_is_run_once_leaves_its_result()
    {
        var before = Borrowed;

        Machine.RunNodeOnce(Function(Host + "Twice"), DynVal.NewNum(21));

        // The result, 2 * 21, stays on the script stack until it is popped; only after that can
        // the borrowed counts match again.
        Assert.Equal(42, ScriptStack.Pop<int>());
        Assert.Equal(before, Borrowed);
    }

    /// <summary>
    /// Side by side, the longest task decides: 2 ticks. In turn, the ticks add up to 5, of which
    /// TwoTicks takes 2 and the other two tasks 3. The failing task must not keep the one after it
    /// from running.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 5)]
    public void Tasks_run_side_by_side_or_in_turn(bool sequential, int ticks)
    {
        var before = Borrowed;
        var manager = new ScriptTaskManager { sequential_execution = sequential };
        manager.Add(TwoTicks);
        manager.Add(Function(Host + "Fails"));
        manager.Add(Script.SeqSkipFailures(new fail(), new @yield()));

        for (var tick = 0; tick < ticks; tick++)
        {
            // Asking before each tick also catches a manager that finishes too early.
            Assert.True(manager.IsBusy());
            manager.Tick();
        }
        Assert.False(manager.IsBusy());

        // Stopped after one of its two ticks, the task must still give back what it borrowed.
        manager.Add(TwoTicks);
        manager.Tick();
        manager.Stop();
        Assert.Equal(before, Borrowed);
    }
}
