using zem;

namespace Compiler;

/// <summary>Finds what can keep a script running past the tick that starts it.</summary>
static class Waiting
{
    /// <summary>The first part of the expression that can wait, named as the author wrote it.</summary>
    public static (Location? At, string What)? In(Expression expression)
    {
        var entered = new HashSet<Function>();
        return Reach.Within(expression).Select(part => Wait(part, entered)).FirstOrDefault(found => found != null);
    }

    static (Location? At, string What)? Wait(object part, HashSet<Function> entered) => part switch
    {
        Call call when CanWait(call, entered) => (call.At, call.Function.Name),
        ValueCall call => (call.At, "a call of a function value"),
        Loop { Condition: null } => (null, "a forever block"),
        Block { Kind: EnumBlock.UNTIL_SUCCESS or EnumBlock.UNTIL_FAILURE } => (null, "an until block"),
        _ => null,
    };

    // Each function is looked into once, so one that calls itself waits only if something else in it does.
    static bool CanWait(Call call, HashSet<Function> entered)
    {
        var function = call.Function;
        var parts = Reach.Omitted(call).SelectMany(omitted => Reach.Within(omitted.Input.Default));
        if (function.Module != null && entered.Add(function))
            parts = parts.Concat(function.Body.SelectMany(Reach.Within));
        return (function.Module == null && function.CanWait) || parts.Any(part => Wait(part, entered) != null);
    }
}
