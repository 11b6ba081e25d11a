using zem;

namespace Compiler;

/// <summary>A statement as it was written.</summary>
abstract record StatementSyntax(Location At);

sealed record BlockSyntax(Location At, EnumBlock Kind, List<StatementSyntax> Statements) : StatementSyntax(At);

/// <summary>Declares one variable, or one for each result of a call. No type stands for var.</summary>
sealed record VariablesSyntax(
    Location At, bool Constant, List<(TypeSyntax? Type, Token Name)> Variables, ExpressionSyntax? Value)
    : StatementSyntax(At);

sealed record AssignSyntax(List<ExpressionSyntax> Targets, ExpressionSyntax Value) : StatementSyntax(Targets[0].At);

/// <summary>A compound assignment such as +=; ++ and -- add and subtract a literal 1.</summary>
sealed record UpdateSyntax(ExpressionSyntax Target, Token Operator, ExpressionSyntax Value)
    : StatementSyntax(Target.At);

sealed record EvaluateSyntax(ExpressionSyntax Value) : StatementSyntax(Value.At);

sealed record IfSyntax(Location At, List<(ExpressionSyntax Condition, BlockSyntax Body)> Branches, BlockSyntax? Else)
    : StatementSyntax(At);

/// <summary>A for loop, or a while loop, which is one without start and step.</summary>
sealed record LoopSyntax(
    Location At, StatementSyntax? Start, ExpressionSyntax? Condition, StatementSyntax? Step, BlockSyntax Body)
    : StatementSyntax(At);

sealed record ForEachSyntax(Location At, TypeSyntax? Type, Token Name, ExpressionSyntax Array, BlockSyntax Body)
    : StatementSyntax(At);

sealed record ReturnSyntax(Location At, List<ExpressionSyntax> Values) : StatementSyntax(At);

/// <summary>A break or a continue.</summary>
sealed record JumpSyntax(Token Keyword) : StatementSyntax(Keyword.At);
