namespace Compiler;

// Two mistakes that the run time would find only as the game starts, with no place in a script to point at.
sealed partial class Checker
{
    /// <summary>A module's globals are set within the tick that loads it; the load fails if they are not done.</summary>
    void CheckInitialisersFinish(IEnumerable<(VariablesSyntax Syntax, Statement Initialiser)> globals)
    {
        foreach (var (syntax, initialiser) in globals)
        {
            if (initialiser is not Store { Value: var value } || Waiting.In(value) is not var (at, what))
                continue;
            var name = syntax.Variables[0].Name;
            errors.Report(
                at ?? syntax.Value!.At,
                $"{name} gets its value while its module loads, which cannot wait, but {what} can; "
                + $"set {name} instead at the start of the script that uses it");
        }
    }

    /// <summary>A default that leads to a call leaving out that same default would nest calls without end.</summary>
    void CheckDefaultsEnd(Function function)
    {
        foreach (var (index, input) in function.Inputs.Index())
        {
            if (input.Default == null || Cycle(function, index) is not var (call, through))
                continue;
            var name = input.Variable.Name;
            var path = through.Count == 0 ? "" : $" through {string.Join(", ", through)}";
            errors.Report(call.At,
                $"the default of '{name}' leads{path} to a call of {function.Name} that leaves '{name}' out, so calls"
                + $" would nest without end; give '{name}' a default that does not call {function.Name},"
                + $" or pass '{name}' in that call");
        }
    }

    static (Call Call, List<string> Through)? Cycle(Function owner, int index)
    {
        var entered = new HashSet<Function>();
        var worked = new HashSet<(Function, int)>();
        foreach (var call in Reach.Within(owner.Inputs[index].Default).OfType<Call>())
        {
            if (Leads(call, []) is { } through)
                return (call, through);
        }
        return null;

        // The functions through which the call comes to the owner without the default, or null if it never does.
        List<string>? Leads(Call call, List<string> through)
        {
            if (call.Function == owner && call.Arguments.ElementAtOrDefault(index) == null)
                return through;
            var parts = Reach.Omitted(call)
                .Where(omitted => worked.Add((call.Function, omitted.Index)))
                .SelectMany(omitted => Reach.Within(omitted.Input.Default));
            if (call.Function.Module != null && entered.Add(call.Function))
                parts = parts.Concat(call.Function.Body.SelectMany(Reach.Within));
            List<string> deeper = [.. through, call.Function.Name];
            return parts.OfType<Call>().Select(inner => Leads(inner, deeper)).FirstOrDefault(found => found != null);
        }
    }
}
