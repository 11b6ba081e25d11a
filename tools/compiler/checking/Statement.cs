using zem;

namespace Compiler;

/// <summary>A checked statement.</summary>
abstract record Statement
{
    /// <summary>Whether the script can go on to the statement after this one.</summary>
    public virtual bool Completes => true;
}

/// <summary>The steps that one written statement comes to; no scope of its own.</summary>
sealed record Steps(IReadOnlyList<Statement> Statements) : Statement
{
    public override bool Completes => Statements.All(statement => statement.Completes);
}

sealed record Block(EnumBlock Kind, IReadOnlyList<Statement> Statements) : Statement
{
    /// <summary>Whether its statements are alternatives or run side by side.</summary>
    public bool Branches => Kind is EnumBlock.PARAL or EnumBlock.PARAL_ALL or EnumBlock.PRIO;

    public override bool Completes => Kind switch
    {
        EnumBlock.SEQ or EnumBlock.GROUP or EnumBlock.PARAL_ALL or EnumBlock.UNTIL_SUCCESS =>
            Statements.All(statement => statement.Completes),
        EnumBlock.PARAL or EnumBlock.PRIO =>
            Statements.Any(statement => statement is not Block { Kind: EnumBlock.DEFER } && statement.Completes),
        _ => true,
    };
}

/// <summary>Stores each result of the value in its target, or drops it where there is none.</summary>
sealed record Store(IReadOnlyList<Expression?> Targets, Expression Value) : Statement
{
    public override bool Completes => Value is not Call { Function: { Module: null, Name: "fail" or "suspend" } };
}

sealed record Increment(Variable Variable) : Statement;

sealed record If(IReadOnlyList<(Expression Condition, Block Body)> Branches, Block? Else) : Statement
{
    public override bool Completes => Else is not { Completes: false } || Branches.Any(branch => branch.Body.Completes);
}

/// <summary>A while loop with a step after each pass, or, without a condition, a forever block.</summary>
sealed record Loop(Expression? Condition, Block Body, Statement? Step, LoopExits Exits) : Statement
{
    public override bool Completes => Exits.Breaks || Condition is not (null or Constant { Value: true });
}

/// <summary>How the body of a loop is left early.</summary>
sealed class LoopExits
{
    public bool Breaks { get; set; }

    public bool Continues { get; set; }

    /// <summary>Where the body does both: the flag that tells a break from a continue.</summary>
    public Variable? Broke { get; set; }
}

sealed record Jump(LoopExits Loop, bool IsBreak) : Statement
{
    public override bool Completes => false;
}

/// <summary>Leaves the function. The values are in the order they are pushed: the first result last.</summary>
sealed record Return(IReadOnlyList<Expression> Values) : Statement
{
    public override bool Completes => false;
}
