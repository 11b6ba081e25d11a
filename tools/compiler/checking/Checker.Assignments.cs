/*
 * Checks variable declarations, assignments and updates such as +=, and turns them into stores. A
 * declaration goes through CheckVariables; an assignment or update first resolves its place with
 * CheckTarget, which refuses what cannot be changed, and then emits the change with Write. Write,
 * Settle and Hold append to one list of steps, whose order is the order of execution, and keep
 * intermediate values in temporaries of the current frame. After a mistake they still build a
 * result, so that checking can go on.
 */
namespace Compiler;

sealed partial class Checker
{
    /// <summary>
    /// Skips one result of a call. It still takes up a position, but no variable is declared or
    /// looked up for it.
    /// </summary>
    const string Discard = "_";

    /// <summary>
    /// A duplicate is reported and then declared all the same, so that the statements after it can
    /// still be checked.
    /// </summary>
    Variable DeclareLocal(Token name, ScriptType type)
    {
        if (frame.Own(name.Text) != null)
            errors.Report(name.At, $"{name} is already declared here; choose another name, or assign without a type");
        return frame.Declare(name.Text, type, name.At);
    }

    /// <summary>
    /// Serves locals and globals alike: the caller passes DeclareLocal or DeclareGlobal as declare.
    /// Without a value it is a bare declaration, with several names an unpacking, and otherwise one
    /// name with one value.
    /// </summary>
    Statement CheckVariables(VariablesSyntax syntax, Func<Token, ScriptType, Variable> declare)
    {
        if (syntax.Value == null)
            return new Steps(syntax.Variables.ConvertAll(v => CheckBare(v.Type, v.Name, syntax.Constant, declare)));
        if (syntax.Variables is not [var (written, name)])
            return CheckUnpacking(syntax, syntax.Value, declare);

        // Null here stands for var, where the value decides the type.
        var type = written == null ? null : ValueTypeOf(written);
        var value = type == null ? Value(syntax.Value) : Expect(syntax.Value, type);
        if (type == null && value.Type == ScriptType.Null)
            value = Fail(syntax.Value.At, $"null does not tell the type of {name}; write the type in place of var");
        // Declared only after its value was checked, so the value cannot refer to the variable it
        // is about to fill.
        var variable = declare(name, type ?? value.Type);
        variable.IsConstant = syntax.Constant;
        if (!syntax.Constant || value is not Constant known)
            return new Store([new VariableAccess(variable)], value);
        // A const with a constant value needs no store, because CheckName puts Known in place of
        // each read. It takes the declared type, which may differ from the value's own. A const
        // set from a call, say, is stored like a variable and guarded by IsConstant alone.
        variable.Known = known with { Type = variable.Type };
        return Nothing;
    }

    Statement CheckBare(TypeSyntax? written, Token name, bool constant, Func<Token, ScriptType, Variable> declare)
    {
        if (written == null || constant)
            errors.Report(name.At, $"{name} needs a value: {name.Text} = ...");
        var variable = declare(name, written == null ? ScriptType.Unknown : ValueTypeOf(written));
        // The zero is stored explicitly, so a declaration that runs again, as in a loop, starts
        // afresh.
        return new Store([new VariableAccess(variable)], Zero(variable.Type));
    }

    /// <summary>
    /// Arrays and value classes start as new empty objects, not null. An enum starts at 0 even if
    /// none of its items has that number.
    /// </summary>
    static Expression Zero(ScriptType type) => type switch
    {
        ArrayType => new NewArray(type, []),
        ClassType { IsValue: true } value => new NewObject(value, []),
        EnumType or { IsNumber: true } => new Constant(type, 0.0),
        _ when type == ScriptType.Bool => Truth(false),
        _ => new Constant(type, type == ScriptType.String ? "" : null),
    };

    Store CheckUnpacking(VariablesSyntax syntax, ExpressionSyntax value, Func<Token, ScriptType, Variable> declare)
    {
        var (call, results) = CheckResults(value, syntax.Variables.Count);
        var targets = new List<Expression?>();
        foreach (var ((written, name), result) in syntax.Variables.Zip(results))
        {
            if (name.Is(Discard))
            {
                // The empty target keeps the later variables lined up with their results.
                targets.Add(null);
                continue;
            }
            var variable = declare(name, written == null ? result : ValueTypeOf(written));
            variable.IsConstant = syntax.Constant;
            // Called for its error alone; the result is dropped. Retyped lets the whole call stand
            // for one of its results in the type test.
            Fit(new Retyped(call, result), variable.Type, name.At);
            targets.Add(new VariableAccess(variable));
        }
        return new Store(targets, call);
    }

    (Expression Call, IReadOnlyList<ScriptType> Results) CheckResults(ExpressionSyntax syntax, int count)
    {
        // Uses Check, because Value refuses a call with several results.
        var value = Check(syntax);
        var results = value is Invocation call ? call.Signature.Results : [value.Type];
        if (results.Count == count)
            return (value, results);
        if (!value.IsBroken)
            errors.Report(syntax.At, $"a call with {count} results is needed here, but this gives {Listed(results)}");
        // One Unknown for each name, so the caller can still pair up and declare them all.
        return (value, [.. Enumerable.Repeat(ScriptType.Unknown, count)]);
    }

    Steps CheckAssign(AssignSyntax syntax)
    {
        var steps = new List<Statement>();
        if (syntax.Targets is [var only])
        {
            // The target comes first because its type is what the value is checked against.
            var target = CheckTarget(only);
            Write(target, Expect(syntax.Value, target.Type), syntax.At, steps);
            return new Steps(steps);
        }
        var (call, results) = CheckResults(syntax.Value, syntax.Targets.Count);
        var held = results.Select(type => new VariableAccess(frame.Temporary(type, syntax.At))).ToList();
        // The call runs once and its results are held before any target is written, so work done
        // to reach a target comes after the call.
        steps.Add(new Store(held, call));
        foreach (var (written, value) in syntax.Targets.Zip(held))
        {
            if (written is not NameSyntax { Name.Text: Discard } && CheckTarget(written) is var target)
                Write(target, Fit(value, target.Type, written.At), written.At, steps);
        }
        return new Steps(steps);
    }

    Statement CheckUpdate(UpdateSyntax syntax)
    {
        var steps = new List<Statement>();
        var written = CheckTarget(syntax.Target);
        var amount = Value(syntax.Value);
        // In a[i] += f(), f may change i. The index is then held beforehand, so that the item read
        // is also the item written.
        var target = Settle(written, syntax.At, steps, keepVariables: !Effects.MayChange(amount));
        // Records compare by value, so this matches the integer constant 1 but not 1.0. Settle
        // adds no steps for a plain variable, so leaving the list behind loses nothing.
        if (target is VariableAccess { Variable: { IsGlobal: false, Type.IsNumber: true } counter }
            && syntax.Operator.Is("+") && amount == Whole(1))
        {
            return new Increment(counter);
        }
        Write(target, Fit(Combine(target, syntax.Operator, amount), target.Type, syntax.Value.At), syntax.At, steps);
        return new Steps(steps);
    }

    Expression CheckTarget(ExpressionSyntax syntax)
    {
        // Looks the variable up directly, since Value would turn a const into its constant and
        // hide the name from WhyFixed.
        var target = syntax is NameSyntax name && Find(name.Name) is Variable variable
            ? new VariableAccess(variable)
            : Value(syntax);
        return WhyFixed(target) is { } reason ? Fail(syntax.At, reason) : target;
    }

    /// <summary>
    /// Gives null if the target may be changed. A field inside a value class is only as changeable
    /// as its holder, so v.x is refused when v is const; a field of an ordinary object held by a
    /// const is allowed.
    /// </summary>
    string? WhyFixed(Expression target) => target switch
    {
        { IsBroken: true } or ItemAccess => null,
        VariableAccess { Variable: { IsConstant: true } constant } => $"'{constant}' is const and cannot be changed",
        VariableAccess { Variable: var copy } when frame.IsSilentCopy(copy) =>
            $"this lambda has only a copy of '{copy}'; write use(ref {copy}) before its body to change the original,"
            + $" or use({copy}) to change the copy",
        VariableAccess => null,
        FieldAccess { Field: { IsWritable: false } field } => $"'{field}' of {field.Owner} can only be read",
        FieldAccess { Owner: { Type: ClassType { IsValue: true } } owner } => WhyFixed(owner),
        FieldAccess => null,
        _ => "only a variable, a field or an array item can be changed; put this value in a variable first",
    };

    // A field of a value class is set in its holder, and a native field hands out only a copy of that holder.
    void Write(Expression target, Expression value, Location at, List<Statement> steps)
    {
        if (target is not FieldAccess { Owner: FieldAccess { Type: ClassType { IsValue: true } } holder } part)
        {
            steps.Add(new Store([target], value));
            return;
        }
        // For body.position.x = f(), f runs first, then position is copied, x is set in the copy,
        // and the copy is written back. Copying before f ran would undo any change f made to
        // position. The call to itself at the end handles deeper nesting, one holder at a time.
        value = Hold(value, at, steps);
        var place = Settle(holder, at, steps);
        var copy = Hold(place, at, steps);
        steps.Add(new Store([part with { Owner = copy }], value));
        Write(place, copy, at, steps);
    }

    // Works out the object and the index of a target once, so that it can be both read and written. A variable among
    // them is read twice, unless what is worked out in between may change it.
    Expression Settle(Expression target, Location at, List<Statement> steps, bool keepVariables = true)
    {
        Expression Once(Expression part) =>
            part is Constant || (keepVariables && part is VariableAccess) ? part : Hold(part, at, steps);

        // A value class owner is settled in place, not held: a temporary would be a copy, and the
        // write would miss the original.
        return target switch
        {
            FieldAccess { Owner.Type: ClassType { IsValue: true } } field =>
                field with { Owner = Settle(field.Owner, at, steps, keepVariables) },
            FieldAccess field => field with { Owner = Once(field.Owner) },
            ItemAccess item => item with { Array = Once(item.Array), Index = Once(item.Index) },
            _ => target,
        };
    }

    /// <summary>
    /// Copies even a plain variable, so the result keeps its value if that variable changes later.
    /// A constant cannot change and needs no temporary.
    /// </summary>
    Expression Hold(Expression value, Location at, List<Statement> steps)
    {
        if (value is Constant)
            return value;
        var held = new VariableAccess(frame.Temporary(value.Type, at));
        steps.Add(new Store([held], value));
        return held;
    }
}
