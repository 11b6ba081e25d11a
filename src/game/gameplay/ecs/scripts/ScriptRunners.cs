using zem;

namespace ecs;

/// <summary>
/// Ticks and ends the nodes of runners so that, however a script ends, its defers run, its node goes back to the
/// pool and nothing of it stays on the interpreter's stacks.
/// </summary>
static class ScriptRunners
{
    // The nodes of destroyed runners. They wait here because no script can be stopped from inside another, or itself.
    static readonly Queue<BehaviorTreeNode> abandoned = [];
    static bool insideScript;

    public static bool HasAbandoned => abandoned.Count > 0;

    public static void Abandon(BehaviorTreeNode node) => abandoned.Enqueue(node);

    public static void Tick(Interpreter interpreter, Entity runner)
    {
        ref var script = ref runner.Get<RunScript>();
        if (script.node is not { } node)
        {
            HalfMade.Drop<RunScript>(runner, "a node");
            return;
        }

        var outerContext = interpreter.node_ctx_stack.PeekOrDefault();
        var beforeArguments = interpreter.StackMark;
        var hasArguments = node.currStatus != ZES.RUNNING && PushArguments(interpreter, ref script);
        var running = false;
        var before = Enter(interpreter, node);
        try
        {
            running = !script.force_stop && Script.Run(node) == ZES.RUNNING;
            if (!running && Holds(runner, node) && runner.Get<RunScript>().force_stop)
                Stop(node);
        }
        catch
        {
            interpreter.Restore(before, node);
            throw;
        }
        finally
        {
            Leave(interpreter);

            // Those that the function does not declare.
            if (hasArguments)
                interpreter.PopValuesSince(beforeArguments, outerContext);

            // A script that destroyed its own runner is among the abandoned ones by now.
            if (!running && Holds(runner, node))
            {
                runner.Get<RunScript>().node = null;
                runner.Destroy();
                Free(interpreter, node);
            }
        }
    }

    /// <summary>Stops and frees the scripts of destroyed runners. An error in a defer is only reported.</summary>
    public static void StopAbandoned()
    {
        while (!insideScript && abandoned.TryDequeue(out var node))
        {
            var interpreter = Interpreter.instance;
            var before = Enter(interpreter, node);
            try
            {
                Stop(node);
            }
            catch (Exception error)
            {
                Log.Error(error.Message);
                interpreter.Restore(before, node);
            }

            Leave(interpreter);
            Free(interpreter, node);
        }
    }

    public static void StopAll(World world)
    {
        // The runners outlast their scripts, because one's defer may still tell another to stop.
        var runners = world.GetFilter<Filter<RunScript>>();
        foreach (var runner in runners)
        {
            ref var script = ref runner.Get<RunScript>();
            if (script.node is { } node)
                Abandon(node);
            script.node = null;
        }

        StopAbandoned();

        // With them go the runners that defers have just made; those never started.
        foreach (var runner in runners)
            runner.Destroy();
        StopAbandoned();
    }

    static bool PushArguments(Interpreter interpreter, ref RunScript script)
    {
        if (script.arg1 is null)
            return false;
        interpreter.PushValue(script.arg1);
        if (script.arg2 is not null)
            interpreter.PushValue(script.arg2);
        script.arg1 = script.arg2 = null;
        return true;
    }

    static bool Holds(Entity runner, BehaviorTreeNode node) =>
        runner.Has<RunScript>() && runner.Get<RunScript>().node == node;

    static Interpreter.Checkpoint Enter(Interpreter interpreter, BehaviorTreeNode node)
    {
        insideScript = true;
        interpreter.PushStackParalCtx(node);
        return interpreter.Save();
    }

    static void Leave(Interpreter interpreter)
    {
        interpreter.PopStackParalCtx();
        insideScript = false;
    }

    static void Stop(BehaviorTreeNode node)
    {
        try
        {
            node.stop();
        }
        catch (Exception error)
        {
            throw new Exception(Script.GetError(error));
        }
    }

    static void Free(Interpreter interpreter, BehaviorTreeNode node)
    {
        interpreter.PopValuesUntilMark(null, node);
        Script.Free(node);
    }
}
