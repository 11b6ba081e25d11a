using zem;

namespace Compiler;

/// <summary>A checked expression: every name is resolved and every conversion is spelled out.</summary>
abstract record Expression(ScriptType Type)
{
    /// <summary>Stands for an expression whose mistake has been reported.</summary>
    public static readonly Expression Broken = new Constant(ScriptType.Unknown, null);

    public bool IsBroken => Type == ScriptType.Unknown;
}

/// <summary>Holds a double, a bool, a string or null.</summary>
sealed record Constant(ScriptType Type, object? Value) : Expression(Type);

sealed record VariableAccess(Variable Variable) : Expression(Variable.Type);

sealed record FieldAccess(Expression Owner, Field Field) : Expression(Field.Type);

sealed record ItemAccess(Expression Array, Expression Index, ScriptType Type) : Expression(Type);

/// <summary>The stored value of a script field itself, not a copy of it.</summary>
sealed record FieldReference(FieldAccess Access) : Expression(Access.Type);

/// <summary>A call of either kind. It has one argument for each parameter, null where the default applies.</summary>
abstract record Invocation(FunctionType Signature, IReadOnlyList<Expression?> Arguments, Location At)
    : Expression(Signature.Results is [var first, ..] ? first : ScriptType.Void);

sealed record Call(Function Function, Expression? Receiver, IReadOnlyList<Expression?> Arguments, Location At)
    : Invocation(Function.Type, Arguments, At);

sealed record ValueCall(Expression Callee, IReadOnlyList<Expression?> Arguments, Location At)
    : Invocation((FunctionType)Callee.Type, Arguments, At);

sealed record FunctionValue(Function Function) : Expression(Function.Type);

sealed record Lambda(Function Function) : Expression(Function.Type);

sealed record Unary(EnumUnaryOp Operator, Expression Operand) : Expression(Operand.Type);

sealed record Binary(EnumBinaryOp Operator, Expression Left, Expression Right, ScriptType Type) : Expression(Type);

/// <summary>One of the two casts that change a value: to int and to string.</summary>
sealed record Conversion(Expression Operand, ScriptType Type) : Expression(Type);

/// <summary>The same value under another static type.</summary>
sealed record Retyped(Expression Operand, ScriptType Type) : Expression(Type);

sealed record Choice(Expression Condition, Expression Then, Expression Else, ScriptType Type) : Expression(Type);

sealed record NewObject(ClassType Class, IReadOnlyList<(Field Field, Expression Value)> Fields) : Expression(Class);

sealed record NewArray(ScriptType Type, IReadOnlyList<Expression> Items) : Expression(Type);

sealed record Outcome(Block Body) : Expression(ScriptType.Bool);
