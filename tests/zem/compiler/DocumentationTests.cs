using System.Text.RegularExpressions;

namespace Zem.Tests;

public class DocumentationTests
{
    /// <summary>The examples of the language guide; each begins with a comment that names its file.</summary>
    internal static (string Module, string Text)[] Examples() =>
    [
        .. Regex.Matches(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "zem.md")), @"```zem\s+// (\S+)\.zem([^`]*)")
            .Select(example => (example.Groups[1].Value, example.Groups[2].Value)),
    ];

    internal static string[] Words(string text) =>
        [.. Regex.Matches(Regex.Replace(text, "//.*", ""), "\".*?\"|[0-9.]+|\\w+|[-+*=<>|&]+|\\S").Select(m => m.Value)];

    [Fact]
    public void The_examples_of_the_guide_compile()
    {
        var compiled = new Stage(Examples()).Compiled;

        Assert.Empty(compiled.Errors);
        Assert.Contains("levels/waves.Waves", compiled.Functions.Keys);
    }
}
