/*
 * Cuts script text into a token list that ends with an End token. Scan makes a Lexer for one text,
 * and ScanAll calls ScanOne until the position reaches the end. ScanOne tries each pattern at the
 * current position and adds at most one token. Mistakes go to the diagnostics and scanning carries
 * on, so a list is returned even for broken text. The position and line fields move together
 * through Advance.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Compiler;

enum TokenKind { Name, Keyword, Symbol, Integer, Float, String, End }

/// <summary>One word of a script. The text of a string is its content, with escapes resolved.</summary>
sealed record Token(TokenKind Kind, string Text, Location At, double Number = 0)
{
    /// <summary>
    /// A string never matches, so the text "if" in quotes is not taken for the keyword.
    /// </summary>
    public bool Is(string text) => Kind != TokenKind.String && Text == text;

    public override string ToString() => Kind switch
    {
        TokenKind.End => "the end of the file",
        TokenKind.String => $"\"{Text}\"",
        _ => $"'{Text}'",
    };
}

/// <summary>Cuts script text into tokens.</summary>
sealed partial class Lexer(string file, string text, Diagnostics errors)
{
    static readonly HashSet<string> Keywords =
    [
        "import", "class", "enum", "const", "var", "func", "ref", "new", "typeid", "null", "true", "false",
        "if", "else", "while", "for", "foreach", "in", "return", "break", "continue",
    ];

    readonly List<Token> tokens = [];
    int position;
    int line = 1;
    int lineStart;

    /// <summary>
    /// Columns count from 1: position 12 on a line that starts at 10 is column 3.
    /// </summary>
    Location Here => new(file, line, position - lineStart + 1);

    public static List<Token> Scan(string file, string text, Diagnostics errors) =>
        new Lexer(file, text, errors).ScanAll();

    /// <summary>
    /// The \G in each pattern pins the match to the current position; without it the regex would
    /// search ahead and skip text.
    /// </summary>
    [GeneratedRegex(@"\G(\s+|//.*|/\*[\s\S]*?\*/)")]
    private static partial Regex Blank { get; }

    [GeneratedRegex(@"\G[A-Za-z_][A-Za-z_0-9]*")]
    private static partial Regex Word { get; }

    /// <summary>
    /// At most eight hex digits are taken, so the value fits a uint. A point needs a digit after
    /// it: "1." gives the number 1 and then the symbol.
    /// </summary>
    [GeneratedRegex(@"\G(0x(?<hex>[0-9A-Fa-f]{1,8})|(?<decimal>[0-9]*\.?[0-9]+([eE][-+]?[0-9]+)?)f?)")]
    private static partial Regex Number { get; }

    [GeneratedRegex(@"\G(&&|\|\||\+\+|--|[-+*/%&|<>=!]=?|[(){}\[\],;.:?^])")]
    private static partial Regex Symbol { get; }

    List<Token> ScanAll()
    {
        while (position < text.Length)
            ScanOne(Here);
        // The parser's lookahead stops at the last token, so End must close the list, even for
        // empty text.
        tokens.Add(new Token(TokenKind.End, "", Here));
        return tokens;
    }

    void ScanOne(Location at)
    {
        if (Take(Blank) != null)
            return;
        if (text.AsSpan(position).StartsWith("/*"))
            Skip(text.Length - position, "this comment never ends; close it with */");
        else if (text[position] == '"')
            tokens.Add(ScanString(at));
        else if (Take(Word) is { Value: var word })
            tokens.Add(new Token(Keywords.Contains(word) ? TokenKind.Keyword : TokenKind.Name, word, at));
        else if (Take(Number) is { } number)
            tokens.Add(NumberToken(number, at));
        else if (Take(Symbol) is { } symbol)
            tokens.Add(new Token(TokenKind.Symbol, symbol.Value, at));
        else if (text[position] == '\'')
            Skip(1, "strings are written in double quotes");
        else
            Skip(1, $"the character '{text[position]}' has no meaning in a script");
    }

    static Token NumberToken(Match number, Location at)
    {
        // A final f counts as a hex digit where it can: 0x10f is 271.
        if (number.Groups["hex"] is { Success: true } hex)
            return new Token(TokenKind.Integer, number.Value, at, Convert.ToUInt32(hex.Value, 16));
        // Anything but plain digits makes a Float, so 1f, 1.0 and 1e3 are all floats while 12 is
        // an Integer.
        var kind = number.Value.All(char.IsAsciiDigit) ? TokenKind.Integer : TokenKind.Float;
        var value = double.Parse(number.Groups["decimal"].Value, CultureInfo.InvariantCulture);
        return new Token(kind, number.Value, at, value);
    }

    Token ScanString(Location at)
    {
        var content = new StringBuilder();
        position++;
        // Stops in front of a line break without consuming it, so the next line is scanned as
        // usual. That also lets position move here without Advance.
        while (position < text.Length && text[position] is not ('"' or '\n'))
            content.Append(text[position] == '\\' ? ScanEscape() : text[position++]);
        if (position < text.Length && text[position] == '"')
            position++;
        else
            errors.Report(at, "this string never ends; close it with \" on the same line");
        return new Token(TokenKind.String, content.ToString(), at);
    }

    char ScanEscape()
    {
        // Both strings share one order: n is at index 0 in each, t at 1. For an unknown escape
        // only the backslash is consumed and kept, so \q yields both characters and an error.
        var index = position + 1 < text.Length ? "nt\"\\".IndexOf(text[position + 1]) : -1;
        if (index < 0)
        {
            Skip(1, """unknown escape; there are \n, \t, \" and \\""");
            return '\\';
        }
        position += 2;
        return "\n\t\"\\"[index];
    }

    Match? Take(Regex pattern)
    {
        var match = pattern.Match(text, position);
        // A failed match has length 0, so nothing moves.
        Advance(match.Length);
        return match.Success ? match : null;
    }

    void Skip(int length, string complaint)
    {
        // Reported before advancing, so that the location is where the skipped text starts.
        errors.Report(Here, complaint);
        Advance(length);
    }

    void Advance(int length)
    {
        for (var end = position + length; position < end; position++)
        {
            if (text[position] == '\n')
                (line, lineStart) = (line + 1, position + 1);
        }
    }
}
