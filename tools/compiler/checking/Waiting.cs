using zem;

namespace Compiler;

/// <summary>Finds what can keep a script running past the tick that starts it.</summary>
sealed class Waiting
{
    readonly Dictionary<Function, bool> bodies = [];

    /// <summary>The first part of the expression that can wait, named as the author wrote it.</summary>
    public (Location? At, string What)? In(Expression expression) =>
        Reach.Within(expression).Select(Wait).FirstOrDefault(found => found != null);

    (Location? At, string What)? Wait(object part) => part switch
    {
        Call call when CanWait(call) => (call.At, call.Function.Name),
        ValueCall call => (call.At, "a call of a function value"),
        Loop { Condition: null } => (null, "a forever block"),
        Block { Kind: EnumBlock.UNTIL_SUCCESS or EnumBlock.UNTIL_FAILURE } => (null, "an until block"),
        _ => null,
    };

    bool CanWait(Call call) =>
        (call.Function.Module == null ? call.Function.CanWait : InBody(call.Function))
        || Reach.Omitted(call).Any(omitted => In(omitted.Input.Default!) != null);

    // A function that calls itself waits only if something else in it does.
    bool InBody(Function function)
    {
        if (bodies.TryGetValue(function, out var waits))
            return waits;
        bodies[function] = false;
        return bodies[function] = function.Body.SelectMany(Reach.Within).Any(part => Wait(part) != null);
    }
}
