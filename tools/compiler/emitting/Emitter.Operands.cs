using zem;

namespace Compiler;

// Operands stay on the stack until the last of them is worked out, and a read pushes the variable's own value object.
static partial class Emitter
{
    /// <summary>One of the values that a call or an operator takes from the stack.</summary>
    /// <param name="Value">What is pushed; none where a script function's default goes in its place.</param>
    /// <param name="InItsPlace">The default that the run time works out where the value is missing.</param>
    /// <param name="ByRef">An argument whose very variable the callee is to get.</param>
    readonly record struct Operand(Expression? Value, Expression? InItsPlace = null, bool ByRef = false);

    static List<AST_Base> Operands(params IReadOnlyList<Operand> operands)
    {
        var records = new List<AST_Base>();
        for (var i = 0; i < operands.Count; i++)
        {
            if (operands[i] is not { Value: { } value, ByRef: var byRef })
                continue;
            bool changed = operands.Skip(i + 1).Any(later => Effects.MayChange(later.Value ?? later.InItsPlace));
            records.Add(!byRef && changed && Effects.IsLive(value) ? Copy(Emit(value)) : Emit(value));
        }
        return records;
    }

    /// <summary>The receiver, if any, then the arguments in the order of the parameters.</summary>
    static List<AST_Base> Arguments(Invocation call, Expression? receiver = null)
    {
        var inputs = call is Call { Function.Inputs: var declared } ? declared : [];
        var arguments = call.Arguments.Select((argument, i) => new Operand(
            argument,
            inputs.ElementAtOrDefault(i)?.Default,
            call.Signature.Parameters[i].ByRef));
        return Operands([new Operand(receiver), .. arguments]);
    }

    // A default is worked out among the arguments of each call that leaves it out, so any of them may come after it.
    static AST_Base Default(Expression value) => Effects.IsLive(value) ? Copy(Emit(value)) : Emit(value);

    // A cast to any changes nothing, but it pushes a copy of the value in place of the value itself.
    static AST_TypeCast Copy(AST_Base value) =>
        With(new AST_TypeCast { ntype = Id(ScriptType.Any), type = ScriptType.Any.RuntimeName }, [value]);
}
