/*
 * Parses statements and the blocks that hold them. Statement chooses by the first token or two and
 * falls back to SimpleStatement, which reads declarations, updates, assignments and bare
 * expressions. Braced reads the items of a block through Recovering, so one broken statement does
 * not end the block. Simple statements leave their semicolon alone: Ended takes it for a normal
 * statement, while For reads its own separators. Loops, branches and updates are reduced to a few
 * uniform shapes here.
 */
using zem;

namespace Compiler;

sealed partial class Parser
{
    // These words mean a block only in front of a brace, so they stay free as names.
    static readonly Dictionary<string, EnumBlock> BlockWords = new()
    {
        ["seq"] = EnumBlock.SEQ,
        ["try"] = EnumBlock.SEQ_,
        ["group"] = EnumBlock.GROUP,
        ["paral"] = EnumBlock.PARAL,
        ["paral_all"] = EnumBlock.PARAL_ALL,
        ["prio"] = EnumBlock.PRIO,
        ["forever"] = EnumBlock.FOREVER,
        ["until_success"] = EnumBlock.UNTIL_SUCCESS,
        ["until_failure"] = EnumBlock.UNTIL_FAILURE,
        ["not"] = EnumBlock.NOT,
        ["defer"] = EnumBlock.DEFER,
    };

    static readonly string[] UpdateOperators = ["+=", "-=", "*=", "/=", "%=", "|=", "&=", "++", "--"];

    bool AtVariables => Current.Is("var") || Current.Is("const") || AtTypedName;

    /// <summary>
    /// Kind is tested along with the text, so a string is never taken for a keyword. Constructor
    /// arguments run left to right, which is what makes the while arm read word, condition and body
    /// in that order.
    /// </summary>
    StatementSyntax Statement() => Nested<StatementSyntax>(() => Current switch
    {
        { Kind: TokenKind.Symbol, Text: "{" } => Block(),
        { Kind: TokenKind.Name } when Peek(1).Is("{") => NamedBlock(),
        { Kind: TokenKind.Keyword, Text: "if" } => If(),
        { Kind: TokenKind.Keyword, Text: "while" } => new LoopSyntax(Next().At, null, Condition(), null, Body()),
        { Kind: TokenKind.Keyword, Text: "for" } => For(),
        { Kind: TokenKind.Keyword, Text: "foreach" } => ForEach(),
        { Kind: TokenKind.Keyword, Text: "return" } => Ended(Return()),
        { Kind: TokenKind.Keyword, Text: "break" or "continue" } => Ended(new JumpSyntax(Next())),
        _ => Ended(SimpleStatement()),
    });

    /// <summary>
    /// The argument is parsed before this runs, so the semicolon is checked after it.
    /// </summary>
    T Ended<T>(T parsed)
    {
        EndStatement();
        return parsed;
    }

    void Braced(Action item)
    {
        var open = Expect("{");
        while (!Take("}"))
        {
            // Next does not move past the End token, so without this check the loop would not
            // finish. The error points at the opening brace.
            if (AtEnd)
                throw new SyntaxError(open.At, "this '{' is never closed; a '}' is missing");
            Recovering(item);
        }
    }

    BlockSyntax Block(EnumBlock kind = EnumBlock.SEQ)
    {
        var block = new BlockSyntax(Current.At, kind, []);
        Braced(() => block.Statements.Add(Statement()));
        return block;
    }

    BlockSyntax NamedBlock()
    {
        var word = Next();
        // Any name before a brace arrives here, so an unknown word gets a hint instead of being
        // read as an expression.
        if (BlockWords.TryGetValue(word.Text, out var kind))
            return Block(kind);
        throw new SyntaxError(word.At, $"{word} is not a kind of block{Spelling.Hint(word.Text, BlockWords.Keys)}");
    }

    /// <summary>
    /// A single statement is wrapped in a block, so loops and branches always hold a block.
    /// </summary>
    BlockSyntax Body() => Current.Is("{") ? Block() : new BlockSyntax(Current.At, EnumBlock.SEQ, [Statement()]);

    ExpressionSyntax Condition()
    {
        Expect("(");
        var condition = Expression();
        // Caught before the closing parenthesis is expected, which would give a less helpful
        // message.
        if (Current.Is("="))
            throw new SyntaxError(Current.At, "'=' assigns; compare with '=='");
        Expect(")");
        return condition;
    }

    IfSyntax If()
    {
        var statement = new IfSyntax(Current.At, [], null);
        // An else if goes round again and adds a branch to the same node, so if, else if, else
        // gives two branches and one Else. The first Take succeeds because Statement has seen the
        // word.
        while (Take("if"))
        {
            statement.Branches.Add((Condition(), Body()));
            if (!Take("else"))
                return statement;
        }
        return statement with { Else = Body() };
    }

    LoopSyntax For()
    {
        var at = Next().At;
        Expect("(");
        // Any of the three parts may be left out and is then null.
        var start = Current.Is(";") ? null : SimpleStatement();
        Expect(";");
        var condition = Current.Is(";") ? null : Expression();
        Expect(";");
        var step = Current.Is(")") ? null : SimpleStatement();
        Expect(")");
        return new LoopSyntax(at, start, condition, step, Body());
    }

    ForEachSyntax ForEach()
    {
        var at = Next().At;
        Expect("(");
        // A null type stands for var.
        var type = Take("var") ? null : AtTypedName ? Type() : throw Expected("'var item in array'");
        var name = Name("a name for the item");
        Expect("in");
        var array = Expression();
        Expect(")");
        return new ForEachSyntax(at, type, name, array, Body());
    }

    /// <summary>
    /// A closing brace also ends a bare return, so that a forgotten semicolon is reported as such
    /// and not as a missing value.
    /// </summary>
    ReturnSyntax Return() => new(Next().At, Current.Is(";") || Current.Is("}") ? [] : Separated(Expression));

    StatementSyntax SimpleStatement()
    {
        // Declarations are tried first, because "Point p" starts with a name just as an expression
        // does.
        if (AtVariables)
            return Variables();
        if (Current.Is("++") || Current.Is("--"))
            return Update(Next(), Unary());
        var targets = Separated(Expression);
        // Several targets are only allowed in front of "=", and they share one value: a, b = f().
        if (targets.Count > 1 || Current.Is("="))
        {
            Expect("=");
            return new AssignSyntax(targets, Expression());
        }
        return UpdateOperators.Any(Current.Is) ? Update(Next(), targets[0]) : new EvaluateSyntax(targets[0]);
    }

    UpdateSyntax Update(Token sign, ExpressionSyntax target)
    {
        // The second character separates the forms. x += 2 becomes "+" with the value 2; x++
        // becomes "+" with a literal 1, so later passes see one shape.
        var value = sign.Text[1] == '=' ? Expression() : new LiteralSyntax(new(TokenKind.Integer, "1", sign.At, 1));
        return new UpdateSyntax(target, sign with { Text = sign.Text[..1] }, value);
    }

    VariablesSyntax Variables()
    {
        var at = Current.At;
        var constant = Take("const");
        TypeSyntax? type = null;
        var variables = Separated(() =>
        {
            // A variable without a type takes that of the one before: in "int a, b, float c" b is
            // an int. After var, or const alone, the type is null.
            type = Take("var") ? null : AtTypedName ? Type() : type;
            return (type, Name("the name of the variable"));
        });
        var value = Take("=") ? Expression() : null;
        // One value serves the whole list, as in "int a, b = f()", so "int a = 1, b = 2" is
        // refused.
        if (Current.Is(","))
            throw new SyntaxError(Current.At, "give each variable with a value a statement of its own");
        return new VariablesSyntax(at, constant, variables, value);
    }
}
