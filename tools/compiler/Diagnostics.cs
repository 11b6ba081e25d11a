namespace Compiler;

/// <summary>A place in a source file; lines and columns count from 1.</summary>
public readonly record struct Location(string File, int Line, int Column)
{
    public override string ToString() => $"{File}({Line},{Column})";
}

/// <summary>One mistake in a script, printed in the form that editors and the build understand.</summary>
public sealed record Diagnostic(Location At, string Message)
{
    public override string ToString() => $"{At}: error: {Message}";
}

/// <summary>Collects the mistakes of one compilation.</summary>
sealed class Diagnostics
{
    readonly List<Diagnostic> found = [];

    public bool Any => found.Count > 0;

    public void Report(Location at, string message) => found.Add(new Diagnostic(at, message));

    public List<Diagnostic> InSourceOrder() =>
        [.. found.Distinct().OrderBy(d => d.At.File, StringComparer.Ordinal).ThenBy(d => (d.At.Line, d.At.Column))];
}
