/*
 * Defines the expression tree that the parser builds and later passes read. Each node hands the
 * base record a location taken from one of its own tokens or children, and that choice decides
 * where a message about the node points.
 */
namespace Compiler;

/// <summary>An expression as it was written.</summary>
abstract record ExpressionSyntax(Location At);

sealed record LiteralSyntax(Token Token) : ExpressionSyntax(Token.At);

sealed record NameSyntax(Token Name) : ExpressionSyntax(Name.At);

/// <summary>
/// Located at the member's name, so in a.b.c the outer node points at c, not a.
/// </summary>
sealed record MemberSyntax(ExpressionSyntax Owner, Token Name) : ExpressionSyntax(Name.At);

sealed record IndexSyntax(ExpressionSyntax Array, ExpressionSyntax Index) : ExpressionSyntax(Array.At);

sealed record CallSyntax(ExpressionSyntax Callee, List<ArgumentSyntax> Arguments) : ExpressionSyntax(Callee.At);

sealed record ArgumentSyntax(Token? Name, bool ByRef, ExpressionSyntax Value);

sealed record UnarySyntax(Token Operator, ExpressionSyntax Operand) : ExpressionSyntax(Operator.At);

/// <summary>
/// Located at its left operand, so each node in a + b + c points at a.
/// </summary>
sealed record BinarySyntax(ExpressionSyntax Left, Token Operator, ExpressionSyntax Right) : ExpressionSyntax(Left.At);

sealed record ChoiceSyntax(ExpressionSyntax Condition, ExpressionSyntax Then, ExpressionSyntax Else)
    : ExpressionSyntax(Condition.At);

sealed record CastSyntax(TypeSyntax Type, ExpressionSyntax Operand) : ExpressionSyntax(Type.At);

sealed record NewSyntax(TypeSyntax Type, List<(Token Name, ExpressionSyntax Value)> Fields) : ExpressionSyntax(Type.At);

sealed record ArraySyntax(Location At, List<ExpressionSyntax> Items) : ExpressionSyntax(At);

/// <summary>
/// The function's name token is the word func, which gives the lambda its location.
/// </summary>
sealed record LambdaSyntax(FunctionSyntax Function, List<(Token Name, bool ByRef)> Uses)
    : ExpressionSyntax(Function.Name.At);

sealed record EvalSyntax(BlockSyntax Body) : ExpressionSyntax(Body.At);

sealed record TypeIdSyntax(TypeSyntax Type) : ExpressionSyntax(Type.At);
