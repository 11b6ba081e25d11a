/*
 * Holds objects in two queues until Flush runs: Schedule puts a positive delay in a queue ordered
 * by due time, and anything else directly in line.
 */
namespace Engine;

/// <summary>The objects and components that wait for the end of a frame to be destroyed.</summary>
static class Destruction
{
    static readonly Queue<Destroyable> due = [];
    static readonly PriorityQueue<Destroyable, double> delayed = new();

    public static void Schedule(Destroyable thing, float delay = 0)
    {
        if (delay > 0)
            delayed.Enqueue(thing, Clock.PreciseTime + delay);
        else
            due.Enqueue(thing);
    }

    public static void Flush()
    {
        // Expired delays join the line before it is drained. Whatever a callback schedules without
        // delay during the drain is also destroyed in this pass.
        while (delayed.TryPeek(out _, out var time) && time <= Clock.PreciseTime)
            due.Enqueue(delayed.Dequeue());
        while (due.TryDequeue(out var thing))
            GameConsole.Guard(thing, DestroyNow);
    }

    static void DestroyNow(Destroyable thing)
    {
        (thing as SceneObject)?.DestroyNow();
        (thing as Component)?.RemoveNow();
    }
}
