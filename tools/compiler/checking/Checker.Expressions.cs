/*
 * Gives every expression its type and turns its syntax into the tree that is emitted. Check picks
 * the method for the kind of syntax; Value adds the demand for exactly one result, and Expect the
 * demand for a type, tested by Fit. A wanted type travels down so that array literals and choices
 * can use it. Mistakes are reported where they are found, and a broken expression is passed up in
 * their place, which callers recognise to avoid further errors. Check's last arm casts to
 * TypeIdSyntax, so a new kind of syntax needs its own arm before it.
 */
using zem;

namespace Compiler;

sealed partial class Checker
{
    /// <summary>
    /// Numbers the lambdas of a module from 1, which keeps their function names apart.
    /// </summary>
    int lambdas;

    static Constant Truth(bool value) => new(ScriptType.Bool, value);

    /// <summary>
    /// Typed as an int but held as a double, the form in which numeric constants are kept here.
    /// </summary>
    static Constant Whole(double value) => new(ScriptType.Int, value);

    static Constant Text(string value) => new(ScriptType.String, value);

    /// <param name="wanted">The type that the place asks for, which an array literal takes as its own.</param>
    Expression Check(ExpressionSyntax syntax, ScriptType? wanted = null) => syntax switch
    {
        LiteralSyntax literal => Literal(literal.Token),
        NameSyntax name => CheckName(name.Name),
        MemberSyntax member => EnumItem(member) ?? CheckField(Value(member.Owner), member.Name),
        IndexSyntax index => CheckIndex(index),
        CallSyntax call => CheckCall(call),
        UnarySyntax unary => CheckUnary(unary),
        BinarySyntax binary => Combine(Value(binary.Left), binary.Operator, Value(binary.Right)),
        ChoiceSyntax choice => CheckChoice(choice, wanted),
        CastSyntax cast => Cast(Value(cast.Operand), ValueTypeOf(cast.Type), cast.At),
        NewSyntax creation => CheckNew(creation),
        ArraySyntax array => CheckArray(array, wanted),
        LambdaSyntax lambda => CheckLambda(lambda),
        EvalSyntax eval => new Outcome(CheckFenced(eval.Body, "eval")),
        _ => Whole(Hash.CRC28(TypeOf(((TypeIdSyntax)syntax).Type).RuntimeName)),
    };

    // An expression that gives exactly one value.
    Expression Value(ExpressionSyntax syntax, ScriptType? wanted = null) => Check(syntax, wanted) switch
    {
        Invocation { Signature.Results: [] } => Fail(syntax.At, "this call gives no value; make it a statement"),
        Invocation { Signature.Results: { Count: > 1 } results } =>
            Fail(syntax.At, $"this call gives {Listed(results)}; take them all like this: var a, b = ..."),
        var value => value,
    };

    /// <summary>
    /// The type is used twice: as a hint while the value is checked, and then as the requirement.
    /// </summary>
    Expression Expect(ExpressionSyntax syntax, ScriptType type, string role = "") =>
        Fit(Value(syntax, type), type, syntax.At, role);

    /// <summary>
    /// An accepted value is returned unchanged; no conversion is inserted.
    /// </summary>
    Expression Fit(Expression value, ScriptType type, Location at, string role = "")
    {
        if (type.Accepts(value.Type))
            return value;
        // The first match wins. A function's name comes first, since the likely slip there is a
        // call without its parentheses.
        var advice = value switch
        {
            FunctionValue named when type is not FunctionType => $"; to call it, write {named.Function}(...)",
            _ when type == ScriptType.Bool => "; write a comparison",
            _ when Converted(value, type) != null => $"; convert it with ({type})",
            _ => "",
        };
        return Fail(at, $"expected {type}{role} but this is {value.Type}{advice}");
    }

    /// <summary>
    /// Numbers and strings go by kind, the rest by text. Whatever is neither null nor true ends up
    /// as false.
    /// </summary>
    static Constant Literal(Token token) => token switch
    {
        { Kind: TokenKind.Integer } => Whole(token.Number),
        { Kind: TokenKind.Float } => new Constant(ScriptType.Float, token.Number),
        { Kind: TokenKind.String } => Text(token.Text),
        { Text: "null" } => new Constant(ScriptType.Null, null),
        _ => Truth(token.Is("true")),
    };

    /// <summary>
    /// A const with a known value is replaced by that value on the spot, so no variable is read.
    /// </summary>
    Expression CheckName(Token name) => Find(name) switch
    {
        Variable variable => variable.Known ?? (Expression)new VariableAccess(variable),
        Function function => new FunctionValue(function),
        EnumType => Fail(name.At, $"{name} is an enum; name one of its items: {name.Text}.ITEM"),
        ScriptType => Fail(name.At, $"{name} is a type, not a value; make one with new, or cast with ({name.Text})"),
        _ => Unknown(
            name, "variable or function", [.. frame.Names, .. Visible.Select(v => v.Name), .. natives.Names]),
    };

    /// <summary>
    /// Null means that this is no enum access, and Check goes on to try a field. It has to be asked
    /// first, because an enum's name alone is an error in CheckName.
    /// </summary>
    Expression? EnumItem(MemberSyntax syntax)
    {
        if (syntax.Owner is not NameSyntax owner || Find(owner.Name) is not EnumType type)
            return null;
        return type.Items.TryGetValue(syntax.Name.Text, out var value)
            ? new Constant(type, (double)value)
            : Fail(syntax.At, $"{type} has no item {syntax.Name}{Spelling.Hint(syntax.Name.Text, type.Items.Keys)}");
    }

    /// <summary>
    /// FieldOf has already reported what was wrong, or the owner's type was Unknown, so nothing is
    /// added.
    /// </summary>
    Expression CheckField(Expression owner, Token name) =>
        FieldOf(owner.Type, name) is { } field ? new FieldAccess(owner, field) : Expression.Broken;

    Field? FieldOf(ScriptType type, Token name)
    {
        // Only names that start with a letter are suggested, which leaves out operators such as
        // "+".
        var members = (type as ClassType)?.Members.Select(m => m.Name).Where(n => char.IsLetter(n[0])) ?? [];
        var member = (type as ClassType)?.Member(name.Text);
        if (member is Function method)
            errors.Report(name.At, $"{name} is a method; call it: {method.Signature}");
        else if (member == null && type == ScriptType.Any)
            errors.Report(name.At, $"cast this any to its class first: ((Class)value).{name.Text}");
        else if (member == null && type != ScriptType.Unknown)
            errors.Report(name.At, $"{type} has no member {name}{Spelling.Hint(name.Text, members)}");
        // A method becomes null here, as does a missing member, so callers have a single failure
        // to test for.
        return member as Field;
    }

    Expression CheckIndex(IndexSyntax syntax)
    {
        // Both parts are checked before the array's type is looked at, so mistakes in the index
        // are reported too.
        var (array, index) = (Value(syntax.Array), Expect(syntax.Index, ScriptType.Int, " as an index"));
        if (array.Type is ArrayType type)
            return new ItemAccess(array, index, type.Element);
        return array.IsBroken ? array : Fail(syntax.At, $"only an array has items, but this is {array.Type}");
    }

    Expression CheckChoice(ChoiceSyntax syntax, ScriptType? wanted)
    {
        var condition = Expect(syntax.Condition, ScriptType.Bool);
        var (then, otherwise) = (Value(syntax.Then, wanted), Value(syntax.Else, wanted));
        // The sides' own types are tried before the wanted one. The latter helps when neither side
        // accepts the other, as with two classes that share only the wanted parent.
        return (Common([then, otherwise]) ?? Common([then, otherwise], wanted)) is { } type
            ? new Choice(condition, then, otherwise, type)
            : Fail(syntax.Then.At, $"both sides of ':' need one type, but they are {then.Type} and {otherwise.Type}");
    }

    /// <summary>
    /// Takes the first candidate that accepts every value, or null. Without only, the candidates
    /// are the values' own types: it does not search for a shared ancestor, and an empty list gives
    /// null.
    /// </summary>
    static ScriptType? Common(List<Expression> values, ScriptType? only = null) =>
        (only == null ? values.Select(value => value.Type) : [only])
            .FirstOrDefault(type => values.TrueForAll(value => type.Accepts(value.Type)));

    Expression CheckArray(ArraySyntax syntax, ScriptType? wanted)
    {
        // Each item is checked against the element type, so an error points at the item and an
        // empty literal is fine.
        if (wanted is ArrayType array)
            return new NewArray(array, syntax.Items.ConvertAll(item => Expect(item, array.Element)));
        var items = syntax.Items.ConvertAll(item => Value(item));
        if (wanted == ScriptType.Unknown || items.Exists(item => item.IsBroken))
            return Expression.Broken;
        // A literal that is empty or holds nothing but null has no element type to offer, and is
        // refused.
        return Common(items) is { } element && element != ScriptType.Null
            ? new NewArray(natives.ArrayOf(element), items)
            : Fail(syntax.At, "the type of this array is not clear; declare it, as in: float[] values = [];");
    }

    Expression CheckNew(NewSyntax syntax)
    {
        var type = TypeOf(syntax.Type);
        if (type is not ClassType created)
            return type == ScriptType.Unknown ? Expression.Broken : Fail(syntax.At, $"'new' needs a class, not {type}");
        // The flag stays set for the whole default, so this also covers a 'new' nested deep inside
        // it. Native classes are allowed.
        if (inFieldDefault && !created.IsNative)
            return Fail(syntax.At, "a field's default cannot hold 'new' of a script class; call a function that does");
        var fields = new List<(Field, Expression)>();
        foreach (var (name, value) in syntax.Fields)
        {
            if (FieldOf(created, name) is not { } field)
                continue;
            // Even a rejected field goes on to have its value checked and is added to the list.
            if (!field.IsWritable || fields.Exists(set => set.Item1 == field))
                errors.Report(name.At, field.IsWritable ? $"{name} is set twice" : $"{name} can only be read");
            fields.Add((field, Expect(value, field.Type, $" for {name}")));
        }
        return new NewObject(created, fields);
    }

    Lambda CheckLambda(LambdaSyntax syntax)
    {
        if (syntax.Function.Parameters.Find(slot => slot.Default != null) is { } optional)
            errors.Report(optional.Name.At, "a lambda is always given all its arguments; remove the default");
        // The number makes a name such as lambda#1, recorded together with the module's other
        // function names.
        var function = new Function($"lambda#{++lambdas}", SignatureOf(syntax.Function), module);
        functionNames.Add(function.Name, syntax.At);
        var own = new Frame(function, frame);
        // Names are looked up in the enclosing frame, so a global is not accepted. A ref capture
        // must be something that could be assigned there. A const with a known value is not
        // captured, since its reads are replaced by the value.
        foreach (var (name, byRef) in syntax.Uses)
        {
            if (frame.Find(name.Text) is not { } variable)
                errors.Report(name.At, $"use lists only local variables{Spelling.Hint(name.Text, frame.Names)}");
            else if (byRef && WhyFixed(new VariableAccess(variable)) is { } reason)
                errors.Report(name.At, reason);
            else if (variable.Known == null && !own.Use(variable, byRef))
                errors.Report(name.At, $"{name} is listed twice");
        }
        // The body is checked while the enclosing function's own check is still under way, with
        // own as the current frame.
        return new Lambda(CheckBody(syntax.Function, own));
    }
}
