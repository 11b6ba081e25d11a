/*
 * Checks calls and matches their arguments to parameters. A callee is a method on an owner, a
 * function known by name, or any other value of function type; the first two become a Call, the
 * last a ValueCall. All three pass through CheckArguments, which lets CheckArgument test one
 * argument at a time.
 */
namespace Compiler;

sealed partial class Checker
{
    Expression CheckCall(CallSyntax syntax)
    {
        if (syntax.Callee is not MemberSyntax member)
            return CheckCall(Value(syntax.Callee), syntax);
        // Checked once and used on both paths; a second check would report its mistakes twice.
        var owner = Value(member.Owner);
        return (owner.Type as ClassType)?.Member(member.Name.Text) is Function method
            ? new Call(method, owner, CheckArguments(syntax, method.Type, method.Signature), syntax.At)
            : CheckCall(CheckField(owner, member.Name), syntax);
    }

    Expression CheckCall(Expression callee, CallSyntax syntax)
    {
        if (callee is FunctionValue { Function: var function })
            return new Call(function, null, CheckArguments(syntax, function.Type, function.Signature), syntax.At);
        if (callee.Type is FunctionType type)
        {
            // The run time supplies no defaults to a call through a value.
            var all = new FunctionType(type.Results, [.. type.Parameters.Select(p => p with { IsOptional = false })]);
            return new ValueCall(callee, CheckArguments(syntax, all, type.Name), syntax.At);
        }
        // The arguments are checked even though the call is hopeless, to report their own
        // mistakes. Asking for Unknown keeps an array literal from complaining that its type is
        // unclear.
        syntax.Arguments.ForEach(argument => Check(argument.Value, ScriptType.Unknown));
        return callee.IsBroken ? callee : Fail(syntax.At, $"only a function can be called, but this is {callee.Type}");
    }

    /// <summary>
    /// The result is in parameter order, with null where an optional argument was left out.
    /// </summary>
    Expression?[] CheckArguments(CallSyntax syntax, FunctionType type, string signature)
    {
        var parameters = type.Parameters.ToList();
        var arguments = new Expression?[parameters.Count];
        foreach (var (position, argument) in syntax.Arguments.Index())
        {
            // An unnamed argument goes by its place in the call, even after a named one. With
            // parameters a and b, f(b: 1, 2) gives b twice.
            var index = argument.Name == null ? position : parameters.FindIndex(p => p.Name == argument.Name.Text);
            // The order of the tests matters: both range checks must come before arguments[index]
            // is read.
            var problem = index < 0 ? $"there is no parameter {argument.Name} in {signature}"
                : index >= parameters.Count ? $"too many arguments for {signature}"
                : arguments[index] != null ? $"'{parameters[index].Name}' is given twice in this call of {signature}"
                : null;
            // One misplaced argument ends the matching, so no misleading report of missing ones
            // follows.
            if (problem != null)
                return [Fail(argument.Name?.At ?? argument.Value.At, problem)];
            arguments[index] = CheckArgument(argument, parameters[index], signature);
        }
        if (parameters.Where((p, i) => arguments[i] == null && !p.IsOptional).FirstOrDefault() is { } missing)
            errors.Report(syntax.At, $"'{missing.Name}' is missing in this call of {signature}");
        return arguments;
    }

    Expression CheckArgument(ArgumentSyntax syntax, Parameter parameter, string signature)
    {
        var (at, role) = (syntax.Value.At, $" for '{parameter.Name}' of {signature}");
        if (syntax.ByRef != parameter.ByRef)
            return Fail(at, $"{(parameter.ByRef ? "write" : "remove")} 'ref' before the argument{role}");
        if (!syntax.ByRef)
            return Expect(syntax.Value, parameter.Type, role);
        // By ref, the types must be identical, since the callee may write as well as read. A
        // script field is wrapped in a reference, a variable is marked as shared, and an array
        // item passes as it is.
        return CheckTarget(syntax.Value) switch
        {
            { IsBroken: true } broken => broken,
            { Type: var type } when type.Id != parameter.Type.Id =>
                Fail(at, $"expected exactly {parameter.Type}{role} but this is {type}"),
            FieldAccess { Field.Owner: { IsNative: true } owner } =>
                Fail(at, $"a field of {owner} cannot be passed by ref; copy it into a variable"),
            FieldAccess field => new FieldReference(field),
            VariableAccess { Variable: var variable } place => Shared(place, variable),
            var place => place,
        };
    }

    static Expression Shared(Expression place, Variable variable)
    {
        variable.Share();
        return place;
    }
}
