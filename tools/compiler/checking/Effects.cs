namespace Compiler;

/// <summary>
/// What working out an expression can do to the values worked out before it. A read pushes the variable's own value
/// object, so a call after it that writes the variable, or waits while another branch does, would change an operand
/// that is already on the stack. Such a read is copied as soon as it is made.
/// </summary>
static class Effects
{
    /// <summary>Whether working it out may write a variable, a field or an item, or wait.</summary>
    public static bool MayChange(Expression? expression) => expression switch
    {
        null or Constant or VariableAccess or FunctionValue or Lambda => false,
        Invocation or Outcome => true,
        FieldAccess field => MayChange(field.Owner),
        FieldReference reference => MayChange(reference.Access),
        ItemAccess item => MayChange(item.Array) || MayChange(item.Index),
        Unary unary => MayChange(unary.Operand),
        Binary binary => MayChange(binary.Left) || MayChange(binary.Right),
        Conversion cast => MayChange(cast.Operand),
        Retyped retyped => MayChange(retyped.Operand),
        Choice choice => MayChange(choice.Condition) || MayChange(choice.Then) || MayChange(choice.Else),
        NewObject creation => creation.Fields.Any(pair => MayChange(pair.Value))
            || creation.Class.Members.OfType<Field>().Any(field => MayChange(field.Default)),
        NewArray array => array.Items.Any(MayChange),
        _ => true,
    };

    /// <summary>Whether it pushes a value object that a variable, an array or a lambda goes on holding.</summary>
    public static bool IsLive(Expression expression) => expression switch
    {
        VariableAccess { Variable.IsConstant: false } or ItemAccess => true,
        Call { Receiver.Type: ArrayType, Function.Name: "At" } => true,
        Retyped retyped => IsLive(retyped.Operand),
        Choice choice => IsLive(choice.Then) || IsLive(choice.Else),
        _ => false,
    };

    /// <summary>
    /// Whether, given as a function's result, its value object is still held once the function has ended. A variable
    /// that only the function's own memory holds is let go of as the function ends.
    /// </summary>
    public static bool OutlivesCall(Expression expression) => expression switch
    {
        VariableAccess { Variable: var variable } => !variable.IsConstant && variable.IsShared,
        Retyped retyped => OutlivesCall(retyped.Operand),
        Choice choice => OutlivesCall(choice.Then) || OutlivesCall(choice.Else),
        _ => IsLive(expression),
    };
}
