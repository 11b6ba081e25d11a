using zem;

/// <summary>An ordered list of scripts that are ticked until they end, side by side or one after the other.</summary>
public class ScriptTaskManager
{
    public readonly List<BehaviorTreeNode> tasks = [];
    public bool sequential_execution;

    public bool IsBusy() => tasks.Count > 0;

    public virtual void HandleException(Exception error) => throw new Exception(Script.GetError(error), error);

    public virtual void Add(ScriptNodeWrapper script)
    {
        var node = Script.Request(script);
        Error.Assert(!tasks.Contains(node));
        tasks.Add(node);
    }

    public void Tick()
    {
        try
        {
            TickTasks();
        }
        catch (Exception error)
        {
            HandleException(error);
        }
    }

    public void Stop()
    {
        for (int i = tasks.Count - 1; i >= 0; i--)
        {
            tasks[i].stop();
            Script.Free(tasks[i]);
        }
        tasks.Clear();
    }

    void TickTasks()
    {
        for (int i = 0; i < tasks.Count;)
        {
            var node = tasks[i];
            if (RunInOwnContext(node) == ZES.RUNNING)
            {
                i++;
            }
            else if (tasks.Count > 0)
            {
                // The list is empty when the task itself has stopped them all, which freed it too.
                Script.Free(node);
                tasks.RemoveAt(i);
            }

            if (sequential_execution)
                return;
        }
    }

    static ZES RunInOwnContext(BehaviorTreeNode node)
    {
        Interpreter.instance.PushStackParalCtx(node);
        try
        {
            return node.run();
        }
        finally
        {
            Interpreter.instance.PopStackParalCtx();
        }
    }
}
