/*
 * Parses expressions by recursive descent, from the loosest binding to the tightest. Expression
 * reads a choice, Binary climbs through the operator levels, Unary handles signs and casts,
 * Postfix handles members, calls and indexes, and Primary reads the innermost value. Parentheses,
 * arguments and indexes lead back to Expression. Every step that deepens the tree counts towards
 * the shared nesting depth, which is restored once the part is read.
 */
namespace Compiler;

sealed partial class Parser
{
    /// <summary>
    /// The index is the level given to Binary. The bit operators bind tighter than comparisons, so
    /// a &amp; b == c means (a &amp; b) == c.
    /// </summary>
    static readonly string[][] LoosestFirst =
        [["||"], ["&&"], ["==", "!="], ["<", ">", "<=", ">="], ["|"], ["&"], ["+", "-"], ["*", "/", "%"]];

    ExpressionSyntax Expression() => Nested(() =>
    {
        var condition = Binary(0);
        if (!Take("?"))
            return condition;
        var then = Expression();
        Expect(":");
        // The last part is a whole expression, so a ? b : c ? d : e nests to the right.
        return new ChoiceSyntax(condition, then, Expression());
    });

    ExpressionSyntax Binary(int level)
    {
        if (level == LoosestFirst.Length)
            return Unary();
        var outer = depth;
        var left = Binary(level + 1);
        while (LoosestFirst[level].Any(Current.Is))
        {
            // Each operator puts the tree so far under a new node, making a - b - c mean (a - b) -
            // c. A long chain therefore grows deep without recursion and has to be counted.
            Deepen();
            left = new BinarySyntax(left, Next(), Binary(level + 1));
        }
        depth = outer;
        return left;
    }

    ExpressionSyntax Unary()
    {
        // The operand is read by Unary, which ends in Postfix, so -a.b negates the member and -a +
        // b negates only a.
        if (Current.Is("-") || Current.Is("!"))
            return new UnarySyntax(Next(), Nested(Unary));
        return AtCast() ? new CastSyntax(InParentheses(Type), Nested(Unary)) : Postfix();
    }

    // "(a) - b" subtracts, unless a is the name of a number type.
    bool AtCast()
    {
        // The parentheses must hold a type and nothing else; "(a + b)" fails here because the type
        // ends before the plus sign.
        if (!Current.Is("(") || SkipType(1) is not (> 0 and var end) || !Peek(end).Is(")"))
            return false;
        var operand = Peek(end + 1);
        if (operand.Is("-"))
            return Peek(1).Is("int") || Peek(1).Is("float");
        // A value must follow: (Point) p is a cast, (a) + b is not. (f)(x) is read as a cast of x,
        // not as a call.
        return operand.Kind != TokenKind.Symbol || operand.Is("(") || operand.Is("!");
    }

    ExpressionSyntax Postfix()
    {
        var outer = depth;
        var value = Primary();
        // Each suffix takes the value so far as its owner, so a.b(c)[0] is an index of a call of a
        // member.
        while (Current.Is(".") || Current.Is("(") || Current.Is("["))
        {
            Deepen();
            value = Current.Text switch
            {
                "." => Member(value),
                "(" => new CallSyntax(value, Enclosed("(", ")", Argument)),
                _ => Index(value),
            };
        }
        depth = outer;
        return value;
    }

    MemberSyntax Member(ExpressionSyntax owner)
    {
        Expect(".");
        // Nothing but a member can follow the dot, so keywords are allowed as names here.
        return new MemberSyntax(owner, Current.Kind == TokenKind.Keyword ? Next() : Name("the name of a member"));
    }

    IndexSyntax Index(ExpressionSyntax array)
    {
        Expect("[");
        var index = Expression();
        Expect("]");
        return new IndexSyntax(array, index);
    }

    /// <summary>
    /// One token of lookahead tells a label from a value: f(x: 1) has a label, f(a ? x : y) has
    /// none.
    /// </summary>
    ArgumentSyntax Argument() => new(Peek(1).Is(":") ? Label() : null, Take("ref"), Expression());

    Token Label()
    {
        var name = Name("a name");
        Expect(":");
        return name;
    }

    /// <summary>
    /// Literals come first, so a string whose content is "(" or "new" never reaches the arms that
    /// compare text. The word eval stays an ordinary name unless a brace follows.
    /// </summary>
    ExpressionSyntax Primary() => Current switch
    {
        { Kind: TokenKind.Integer or TokenKind.Float or TokenKind.String } => new LiteralSyntax(Next()),
        { Text: "true" or "false" or "null" } => new LiteralSyntax(Next()),
        { Text: "eval" } when Peek(1).Is("{") => Eval(),
        { Kind: TokenKind.Name } => new NameSyntax(Next()),
        { Text: "(" } => InParentheses(Expression),
        { Text: "[" } => new ArraySyntax(Current.At, Enclosed("[", "]", Expression)),
        { Text: "new" } => New(),
        { Text: "func" } => Lambda(),
        { Text: "typeid" } => TypeId(),
        _ => throw Expected("a value"),
    };

    T InParentheses<T>(Func<T> parse)
    {
        Expect("(");
        var inner = parse();
        Expect(")");
        return inner;
    }

    EvalSyntax Eval()
    {
        Expect("eval");
        return new EvalSyntax(Block());
    }

    TypeIdSyntax TypeId()
    {
        Expect("typeid");
        return new TypeIdSyntax(InParentheses(Type));
    }

    NewSyntax New()
    {
        Expect("new");
        var type = Type();
        // Empty parentheses are accepted and ignored: new Point() equals new Point.
        if (Take("(") && !Take(")"))
            throw new SyntaxError(Current.At, "'new' takes no arguments; set fields like this: new Point { x: 1 }");
        return new NewSyntax(type, Current.Is("{") ? Enclosed("{", "}", () => (Label(), Expression())) : []);
    }

    LambdaSyntax Lambda()
    {
        var word = Expect("func");
        // A parenthesis straight after func means that no results are listed.
        var results = Current.Is("(") ? [] : Separated(Type);
        var parameters = Parameters();
        var uses = Take("use") ? Enclosed("(", ")", Use) : [];
        // The body is read last, after the list of used variables.
        return new LambdaSyntax(new FunctionSyntax(word, results, parameters, Block()), uses);
    }

    (Token, bool) Use()
    {
        var byRef = Take("ref");
        return (Name("the name of a variable"), byRef);
    }
}
