namespace Compiler;

/// <summary>What running checked code reaches: each statement and expression that runs with it.</summary>
static class Reach
{
    /// <summary>The statement and all inside it. A lambda's body runs only when it is called.</summary>
    public static IEnumerable<object> Within(Statement? statement) => statement switch
    {
        null => [],
        Steps steps => steps.Statements.SelectMany(Within),
        Block block => block.Statements.SelectMany(Within).Prepend(block),
        Store store => store.Targets.Append(store.Value).SelectMany(Within),
        If choice => choice.Branches.SelectMany(branch => Within(branch.Condition).Concat(Within(branch.Body)))
            .Concat(Within(choice.Else)),
        Loop loop => Within(loop.Condition).Concat(Within(loop.Body)).Concat(Within(loop.Step)).Prepend(loop),
        Return leave => leave.Values.SelectMany(Within),
        _ => [],
    };

    /// <summary>The expression and all inside it, a new object's field defaults among them.</summary>
    public static IEnumerable<object> Within(Expression? expression) => expression switch
    {
        null or Lambda => [],
        Outcome outcome => Within(outcome.Body).Prepend(outcome),
        _ => Parts(expression).SelectMany(Within).Prepend(expression),
    };

    static IEnumerable<Expression?> Parts(Expression expression) => expression switch
    {
        FieldAccess field => [field.Owner],
        FieldReference reference => [reference.Access],
        ItemAccess item => [item.Array, item.Index],
        Call call => call.Arguments.Prepend(call.Receiver),
        ValueCall call => call.Arguments.Prepend(call.Callee),
        Unary unary => [unary.Operand],
        Binary binary => [binary.Left, binary.Right],
        Conversion cast => [cast.Operand],
        Retyped retyped => [retyped.Operand],
        Choice choice => [choice.Condition, choice.Then, choice.Else],
        NewObject creation => creation.Class.Members.OfType<Field>()
            .Select(field => creation.Fields.FirstOrDefault(pair => pair.Field == field).Value ?? field.Default),
        NewArray array => array.Items,
        _ => [],
    };

    /// <summary>The defaults that a call of a script function works out for the arguments that it leaves out.</summary>
    public static IEnumerable<(Input Input, int Index)> Omitted(Call call) =>
        call.Function.Inputs.Select((input, i) => (input, i))
            .Where(pair => pair.input.Default != null && call.Arguments.ElementAtOrDefault(pair.i) == null);
}
