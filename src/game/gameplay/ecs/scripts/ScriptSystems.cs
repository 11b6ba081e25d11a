using zem;

namespace ecs;

/// <summary>
/// Ticks runners. A failing script is removed, and its error then leaves the schedule. What the scripts' accessors
/// left half made is taken off before the systems after them meet it.
/// </summary>
public abstract class BaseScriptSystem
{
    readonly Filter<TRS> placed = null!;

    protected static Interpreter intp => Interpreter.instance;

    public void RunScript(Entity entity)
    {
        ScriptRunners.Tick(intp, entity);
        ScriptRunners.StopAbandoned();
    }

    protected void RunScripts(Filter runners)
    {
        // Only a script can leave something half made; most fixed steps tick none.
        if (runners.IsEmpty && !ScriptRunners.HasAbandoned)
            return;

        ScriptRunners.StopAbandoned();
        try
        {
            foreach (var entity in runners)
            {
                // An earlier script of this walk may have taken the component off.
                if (entity.Has<RunScript>())
                    RunScript(entity);
            }
        }
        finally
        {
            HalfMade.DropHollowPlaces(placed);
        }
    }
}

/// <summary>Ticks the scripts of the frame.</summary>
public sealed class UpdateScriptSystem : BaseScriptSystem, IRunSystem, IDestroySystem
{
    readonly Filter<RunScript>.Exclude<FixedUpdateTag> runners = null!;

    public void Run() => RunScripts(runners);

    public void Destroy() => ScriptRunners.StopAbandoned();
}

/// <summary>Ticks the scripts of the fixed step.</summary>
public sealed class FixedUpdateScriptSystem : BaseScriptSystem, IRunSystem
{
    readonly Filter<RunScript, FixedUpdateTag> runners = null!;

    public void Run() => RunScripts(runners);
}
