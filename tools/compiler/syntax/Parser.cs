namespace Compiler;

/// <summary>Builds the syntax of a module by recursive descent, resuming after each mistake.</summary>
sealed partial class Parser(List<Token> tokens, Diagnostics errors)
{
    // Keeps every later pass, and the run time's fixed stacks, clear of their limits.
    const int DeepestNesting = 48;

    int position;
    int depth;

    sealed class SyntaxError(Location at, string message) : Exception(message)
    {
        public Location At => at;
    }

    Token Current => Peek(0);

    bool AtEnd => Current.Kind == TokenKind.End;

    Token Peek(int ahead) => tokens[Math.Min(position + ahead, tokens.Count - 1)];

    Token Next() => AtEnd ? Current : tokens[position++];

    bool Take(string text)
    {
        if (!Current.Is(text))
            return false;
        position++;
        return true;
    }

    Token Expect(string text) => Current.Is(text) ? Next() : throw Expected($"'{text}'");

    Token Name(string what) => Current.Kind == TokenKind.Name ? Next() : throw Expected(what);

    SyntaxError Expected(string what)
    {
        var found = Current.Kind == TokenKind.Keyword ? $"the keyword {Current}" : $"{Current}";
        return new SyntaxError(Current.At, $"expected {what} but found {found}");
    }

    // A semicolon forgotten at the end of a line is reported there, and the next line is read as usual.
    void EndStatement()
    {
        if (Take(";"))
            return;
        var last = tokens[position - 1];
        if (last.At.Line == Current.At.Line && !Current.Is("}"))
            throw Expected("';'");
        errors.Report(last.At, $"expected ';' after {last}");
    }

    void Deepen()
    {
        if (++depth > DeepestNesting)
            throw new SyntaxError(Current.At, "this is nested too deeply; move a part into a variable or a function");
    }

    T Nested<T>(Func<T> parse)
    {
        var outer = depth;
        Deepen();
        var result = parse();
        depth = outer;
        return result;
    }

    List<T> Separated<T>(Func<T> item)
    {
        List<T> items = [item()];
        while (Take(","))
            items.Add(item());
        return items;
    }

    List<T> Enclosed<T>(string open, string close, Func<T> item)
    {
        Expect(open);
        var items = new List<T>();
        while (!Take(close))
        {
            items.Add(item());
            if (!Take(",") && !Current.Is(close))
                throw Expected($"',' or '{close}'");
        }
        return items;
    }

    // Reads one statement or declaration. A spare semicolon, as after a closing brace, is none.
    void Recovering(Action parse)
    {
        if (Take(";"))
            return;
        var (start, outer) = (position, depth);
        try
        {
            parse();
        }
        catch (SyntaxError error)
        {
            errors.Report(error.At, error.Message);
            depth = outer;
            SkipStatement(start);
        }
    }

    // Steps over the broken statement as a whole, with the blocks that belong to it.
    void SkipStatement(int start)
    {
        var failedAt = position;
        position = start;
        var inHeader = Current.Is("for");
        var braces = 0;
        do
        {
            var token = Next();
            braces += token.Is("{") ? 1 : token.Is("}") ? -1 : 0;
            var closes = token.Is("}") && Current.Kind != TokenKind.Symbol && !Current.Is("else");
            if (braces <= 0 && position > failedAt && (closes || (token.Is(";") && !inHeader)))
                return;
        }
        while (!AtEnd && !(braces <= 0 && Current.Is("}")));
    }

    // How far ahead the type that starts at an offset ends, or -1 if none starts there.
    int SkipType(int ahead)
    {
        if (Peek(ahead++).Kind != TokenKind.Name)
            return -1;
        for (var open = 0; ; ahead++)
        {
            var token = Peek(ahead);
            if (token.Is("[") && Peek(ahead + 1).Is("]"))
                ahead++;
            else if (token.Is("^") && Peek(ahead + 1).Is("("))
                (open, ahead) = (open + 1, ahead + 1);
            else if (open == 0)
                return ahead;
            else if (token.Is(")"))
                open--;
            else if (token.Kind != TokenKind.Name && !token.Is(",") && !token.Is("ref"))
                return -1;
        }
    }

    bool AtTypedName => SkipType(0) is > 0 and var end && Peek(end).Kind == TokenKind.Name;
}
