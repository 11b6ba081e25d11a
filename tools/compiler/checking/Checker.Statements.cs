/*
 * Turns the syntax of statements into checked statements, and goes on after a mistake so that one
 * run can report several. Check picks the method by the kind of syntax, and nested statements come
 * back to it through CheckBlock. The current frame carries the context: CheckLoop sets Loop for
 * the jumps in its body, CheckFenced clears Loop and sets Fence, and both put the old values back
 * afterwards. CheckDefer sets HasDefer, which CheckReturn reads to decide whether results are
 * copied first.
 */
using zem;

namespace Compiler;

sealed partial class Checker
{
    /// <summary>
    /// Takes the place of a rejected statement or a missing start of a for, so that callers need no
    /// test for null.
    /// </summary>
    static readonly Statement Nothing = new Steps([]);

    /// <summary>
    /// A forever is a loop with neither condition nor step. A for or foreach gets a scope around
    /// the whole loop, so that the variables of its header end with it.
    /// </summary>
    Statement Check(StatementSyntax syntax) => syntax switch
    {
        BlockSyntax { Kind: EnumBlock.FOREVER } block => CheckLoop(null, block with { Kind = EnumBlock.SEQ }, null),
        BlockSyntax { Kind: EnumBlock.DEFER } block => CheckDefer(block),
        BlockSyntax block => CheckBlock(block),
        VariablesSyntax variables => CheckVariables(variables, DeclareLocal),
        AssignSyntax assign => CheckAssign(assign),
        UpdateSyntax update => CheckUpdate(update),
        EvaluateSyntax evaluate => CheckEvaluate(evaluate.Value),
        IfSyntax choice => CheckIf(choice),
        LoopSyntax loop => Scoped(() => CheckFor(loop)),
        ForEachSyntax loop => Scoped(() => CheckForEach(loop)),
        ReturnSyntax leave => CheckReturn(leave),
        _ => CheckJump(((JumpSyntax)syntax).Keyword),
    };

    Statement Reject(Location at, string message)
    {
        errors.Report(at, message);
        return Nothing;
    }

    /// <summary>
    /// The check must do its work before it returns: a lazy sequence would look up its names after
    /// the scope is gone.
    /// </summary>
    T Scoped<T>(Func<T> check)
    {
        frame.Enter();
        var result = check();
        frame.Leave();
        return result;
    }

    Block CheckBlock(BlockSyntax syntax)
    {
        var block = Scoped(() => new Block(syntax.Kind, syntax.Statements.ConvertAll(Check)));
        if (block.Branches && syntax.Statements.Find(branch => branch is VariablesSyntax) is { } declaration)
            errors.Report(declaration.At, "each statement here is a branch; declare this above or in a { } branch");
        if (block.Kind == EnumBlock.PARAL && block.Statements.Count == 0)
            errors.Report(syntax.At, "an empty paral never ends; write suspend() if that is meant");
        return block;
    }

    Block CheckDefer(BlockSyntax syntax)
    {
        frame.HasDefer = true;
        return CheckFenced(syntax, "defer");
    }

    /// <summary>
    /// With Loop cleared, a break in the block cannot reach a loop outside it, though a loop inside
    /// the block sets Loop again. Fence stays set within such an inner loop, so a return is refused
    /// there too.
    /// </summary>
    Block CheckFenced(BlockSyntax syntax, string word)
    {
        var outer = (frame.Loop, frame.Fence);
        (frame.Loop, frame.Fence) = (null, word);
        var block = CheckBlock(syntax);
        (frame.Loop, frame.Fence) = outer;
        return block;
    }

    /// <summary>
    /// A call made only for its effect becomes a Store with a null target for each result, so a
    /// call with two results gets two nulls.
    /// </summary>
    Statement CheckEvaluate(ExpressionSyntax syntax) => Check(syntax) switch
    {
        Invocation call => new Store(new Expression?[call.Signature.Results.Count], call),
        { IsBroken: true } => Nothing,
        FunctionValue value => Reject(syntax.At, $"this does not call the function; write {value.Function}(...)"),
        _ => Reject(syntax.At, "this value is never used; assign it, or remove the statement"),
    };

    If CheckIf(IfSyntax syntax) => new(
        syntax.Branches.ConvertAll(branch => (Expect(branch.Condition, ScriptType.Bool), CheckBlock(branch.Body))),
        syntax.Else == null ? null : CheckBlock(syntax.Else));

    Steps CheckFor(LoopSyntax syntax)
    {
        var start = syntax.Start == null ? Nothing : Check(syntax.Start);
        var condition = syntax.Condition == null ? Truth(true) : Expect(syntax.Condition, ScriptType.Bool);
        // Checked before the body and in a scope of its own, so the step sees the variables of the
        // start but none of the body's.
        var step = syntax.Step == null ? null : Scoped(() => Check(syntax.Step));
        return new Steps([start, CheckLoop(condition, syntax.Body, step)]);
    }

    /// <summary>
    /// Rewritten as a counting loop: for three items the index starts at 0, each pass first stores
    /// array[index] in the item, and the loop ends when the index reaches 3.
    /// </summary>
    Statement CheckForEach(ForEachSyntax syntax)
    {
        var wanted = syntax.Type == null ? null : ValueTypeOf(syntax.Type);
        var source = Value(syntax.Array, wanted == null ? null : natives.ArrayOf(wanted));
        if (source.Type is not ArrayType && !source.IsBroken)
            errors.Report(syntax.Array.At, $"foreach needs an array, but this is {source.Type}");
        // After a mistake the items get the unknown type, so that the body is still checked.
        var type = source.Type as ArrayType ?? natives.ArrayOf(ScriptType.Unknown);

        // The array goes into a temporary, so its expression is worked out once and not again for
        // each pass.
        var array = new VariableAccess(frame.Temporary(type, syntax.At));
        var index = new VariableAccess(frame.Temporary(ScriptType.Int, syntax.At));
        var item = new VariableAccess(DeclareLocal(syntax.Name, wanted ?? type.Element));
        var take = new Store([item], Fit(new ItemAccess(array, index, type.Element), item.Type, syntax.Name.At));
        var count = new FieldAccess(array, (Field)type.Member("Count")!);
        var more = new Binary(EnumBinaryOp.LT, index, count, ScriptType.Bool);
        var loop = CheckLoop(more, syntax.Body, new Increment(index.Variable));
        // The copy made here keeps the same LoopExits, to which the jumps in the body already
        // point.
        var pass = loop.Body with { Statements = [take, .. loop.Body.Statements] };
        return new Steps([new Store([array], source), new Store([index], Whole(0)), loop with { Body = pass }]);
    }

    Loop CheckLoop(Expression? condition, BlockSyntax body, Statement? step)
    {
        var (outer, exits) = (frame.Loop, new LoopExits());
        frame.Loop = exits;
        var loop = new Loop(condition, CheckBlock(body), step, exits);
        frame.Loop = outer;
        // Must come after the body is checked, since CheckJump fills in exits on the way.
        if (exits is { Breaks: true, Continues: true })
            exits.Broke = frame.Temporary(ScriptType.Bool, body.At);
        return loop;
    }

    Statement CheckJump(Token word)
    {
        if (frame.Loop is not { } loop)
        {
            var place = frame.Fence == null ? "" : $" within the same {frame.Fence} block";
            return Reject(word.At, $"{word} needs a while, for, foreach or forever around it{place}");
        }
        // Adds to what earlier jumps of the same loop have set, so a later continue does not clear
        // a break.
        loop.Breaks |= word.Is("break");
        loop.Continues |= word.Is("continue");
        return new Jump(loop, word.Is("break"));
    }

    Statement CheckReturn(ReturnSyntax syntax)
    {
        if (frame is not { Fence: null, Function.Type.Results: var results })
            return Reject(syntax.At, $"'return' cannot leave this {frame.Fence} block; use if, or fail()");
        if (results.Count > 1 && syntax.Values is [CallSyntax call])
            return CheckForwardedResults(call, results);
        if (syntax.Values.Count != results.Count)
        {
            var given = syntax.Values.Count == 1 ? "1 value" : $"{syntax.Values.Count} values";
            errors.Report(syntax.At, $"this function returns {Listed(results)}, but the return has {given}");
            return new Return([]);
        }
        var values = syntax.Values.Zip(results, (value, type) => Expect(value, type)).ToList();
        if (values.Count < 2 && !frame.HasDefer)
            return new Return(values);

        // Copies, made in the written order: the first result is pushed last, and a defer may change a variable.
        var steps = new List<Statement>();
        var copies = values.ConvertAll(value => Hold(value, syntax.At, steps));
        // For 'return a, b' the steps copy a and then b, and the Return lists the copies as b, a.
        return new Steps([.. steps, new Return([.. Enumerable.Reverse(copies)])]);
    }

    Return CheckForwardedResults(CallSyntax syntax, IReadOnlyList<ScriptType> results)
    {
        var (call, given) = CheckResults(syntax, results.Count);
        // The results pass straight from the call to the caller with no conversion between, so
        // each type must be accepted as it is.
        if (!results.Zip(given).All(pair => pair.First.Accepts(pair.Second)))
            errors.Report(syntax.At, $"this function returns {Listed(results)}, but the call gives {Listed(given)}");
        return new Return([call]);
    }

    static string Listed(IReadOnlyList<ScriptType> types) => types.Count == 0 ? "nothing" : string.Join(", ", types);
}
