/*
 * Turns operators and casts into typed expressions, choosing by the operand types between a
 * built-in operation, a constant worked out at once and a call of an overloaded method. Combine
 * picks the case and hands over to Equality, Join, Arithmetic or Overload; where one of them
 * answers null, the types do not fit and Combine reports it. Cast treats a null from Converted in
 * the same way, while Join uses Converted to bring both sides to string.
 */
using zem;
using static zem.EnumBinaryOp;

namespace Compiler;

sealed partial class Checker
{
    /// <summary>
    /// Combine indexes this without a test, so a binary operator that has no entry here would
    /// throw.
    /// </summary>
    static readonly Dictionary<string, EnumBinaryOp> Operators = new()
    {
        ["&&"] = AND,
        ["||"] = OR,
        ["+"] = ADD,
        ["-"] = SUB,
        ["*"] = MUL,
        ["/"] = DIV,
        ["%"] = MOD,
        [">"] = GT,
        ["<"] = LT,
        [">="] = GTE,
        ["<="] = LTE,
        ["=="] = EQ,
        ["!="] = NQ,
        ["|"] = BIT_OR,
        ["&"] = BIT_AND,
    };

    Expression CheckUnary(UnarySyntax syntax)
    {
        if (syntax.Operator.Is("!"))
            return new Unary(EnumUnaryOp.NOT, Expect(syntax.Operand, ScriptType.Bool));
        // A constant is negated as 0 - number, so that 0 does not become negative zero. For a
        // class, -v becomes v * -1 through its '*' method. A broken operand stays broken, since
        // Unary takes its type from the operand.
        return Value(syntax.Operand) switch
        {
            Constant { Type.IsNumber: true, Value: double number } known => known with { Value = 0 - number },
            var operand when operand.Type.IsNumber || operand.IsBroken => new Unary(EnumUnaryOp.NEG, operand),
            var operand => Overload(operand, "*", Whole(-1), syntax.At)
                ?? Fail(syntax.At, $"'-' needs a number, but this is {operand.Type}"),
        };
    }

    Expression Combine(Expression left, Token sign, Expression right)
    {
        // The mistake has been reported already, so it is passed on without a second message.
        if (left.IsBroken || right.IsBroken)
            return Expression.Broken;
        var op = Operators[sign.Text];
        // The arm for two numbers must stay above the last MUL and DIV arms, or 2 * 3 would look
        // for a '*' method on an int. Those arms serve classes: 2 * v calls the '*' of v with 2,
        // and v / 4 calls it with 0.25.
        var result = op switch
        {
            AND or OR when Both(left, right, ScriptType.Bool) => new Binary(op, left, right, ScriptType.Bool),
            EQ or NQ => Equality(op, left, right, sign.At),
            GT or LT or GTE or LTE when Numbers(left, right) || SameEnum(left, right) =>
                new Binary(op, left, right, ScriptType.Bool),
            MOD or BIT_OR or BIT_AND when Both(left, right, ScriptType.Int) => new Binary(op, left, right, left.Type),
            BIT_OR or BIT_AND when SameEnum(left, right) => new Binary(op, left, right, left.Type),
            ADD when left.Type == ScriptType.String || right.Type == ScriptType.String => Join(left, right),
            ADD or SUB or MUL or DIV when Numbers(left, right) => Arithmetic(op, left, right),
            MUL when left.Type.IsNumber => Overload(right, "*", left, sign.At),
            DIV when right.Type.IsNumber =>
                Overload(left, "*", Arithmetic(DIV, new Constant(ScriptType.Float, 1.0), right), sign.At),
            _ => Overload(left, sign.Text, right, sign.At),
        };
        var advice = op == MOD && Numbers(left, right) ? "; it takes whole numbers, so convert with (int)" : "";
        return result ?? Fail(sign.At, $"{sign} cannot combine {left.Type} and {right.Type}{advice}");
    }

    static bool Both(Expression left, Expression right, ScriptType type) => left.Type == type && right.Type == type;

    static bool Numbers(Expression left, Expression right) => left.Type.IsNumber && right.Type.IsNumber;

    static bool SameEnum(Expression left, Expression right) => left.Type is EnumType && left.Type == right.Type;

    /// <summary>
    /// Only the class of the left operand is searched, which is why Combine swaps the sides of 2 *
    /// v. Null means that there is no such method, or that its first parameter does not accept the
    /// right operand.
    /// </summary>
    static Call? Overload(Expression left, string sign, Expression right, Location at) =>
        (left.Type as ClassType)?.Member(sign) is Function method && method.Type.Parameters[0].Type.Accepts(right.Type)
            ? new Call(method, left, [right], at)
            : null;

    static Expression Arithmetic(EnumBinaryOp op, Expression left, Expression right)
    {
        var type = Both(left, right, ScriptType.Int) ? ScriptType.Int : ScriptType.Float;
        Expression result = (left, right) is (Constant { Value: double a }, Constant { Value: double b })
            ? new Constant(type, op switch { ADD => a + b, SUB => a - b, MUL => a * b, _ => a / b })
            : new Binary(op, left, right, type);
        // Constants are doubles even when typed int, so 7 / 2 gives 3.5 first and is then cut to
        // 3.
        return op == DIV && type == ScriptType.Int ? Truncated(result) : result;
    }

    static Expression Truncated(Expression value) =>
        value is Constant { Value: double number } ? Whole((int)number) : new Conversion(value, ScriptType.Int);

    static Expression? Join(Expression left, Expression right) =>
        (Converted(left, ScriptType.String), Converted(right, ScriptType.String)) switch
        {
            (Constant { Value: string a }, Constant { Value: string b }) => Text(a + b),
            ({ } a, { } b) => new Binary(ADD, a, b, ScriptType.String),
            _ => null,
        };

    Expression? Equality(EnumBinaryOp op, Expression left, Expression right, Location at)
    {
        // Checks null == x as x == null, so that only the right side has to be tested for null.
        if (left.Type == ScriptType.Null)
            (left, right) = (right, left);
        // Both tests answer whether the two are equal, so != wraps the answer in NOT.
        if ((right.Type == ScriptType.Null ? NullTest(left, at) : Overload(left, "==", right, at)) is { } test)
            return op == EQ ? test : new Unary(EnumUnaryOp.NOT, test);
        return Common([left, right]) == null ? null : new Binary(op, left, right, ScriptType.Bool);
    }

    // A handle that names nothing is not the nil value, so the bindings' own test for it answers.
    Call? NullTest(Expression value, Location at) =>
        natives.Find("IsNull") is Function { Type.Parameters: [var handle] } test && handle.Type == value.Type
            ? new Call(test, null, [value], at)
            : null;

    Expression Cast(Expression value, ScriptType type, Location at) =>
        Converted(value, type) ?? Fail(at, $"{value.Type} cannot be converted to {type}");

    static Expression? Converted(Expression value, ScriptType type)
    {
        var from = value.Type;
        if (type.Accepts(from))
            return As(value, type);
        var counts = from.IsNumber || from is EnumType || from == ScriptType.Bool || from == ScriptType.Any;
        // Must come before the general conversion to string, which would take a bool too, as
        // counts includes it.
        if (type == ScriptType.String && from == ScriptType.Bool)
            return new Choice(value, Text("true"), Text("false"), type);
        if (type == ScriptType.String && counts)
            return new Conversion(value, type);
        if (type == ScriptType.Bool && from.IsNumber)
            return new Binary(NQ, value, Whole(0), type);
        // Goes by way of int: 2.7 becomes 2, which then takes the number or enum type. Any to
        // float is kept out, as truncating would drop the fraction.
        if ((type.IsNumber || type is EnumType) && counts && !(type == ScriptType.Float && from == ScriptType.Any))
            return As(Truncated(value), type);
        return from.Accepts(type) ? As(value, type) : null;
    }

    /// <summary>
    /// A constant stays a Constant under its new type, so that Arithmetic and Join can still fold
    /// it; a Retyped around it would hide the value.
    /// </summary>
    static Expression As(Expression value, ScriptType type) =>
        value is Constant known ? known with { Type = type } : new Retyped(value, type);
}
