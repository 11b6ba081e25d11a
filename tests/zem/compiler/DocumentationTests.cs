using System.Text.RegularExpressions;

namespace Zem.Tests;

public class DocumentationTests
{
    static string Guide => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "zem.md"));

    /// <summary>The examples of the language guide; each begins with a comment that names its file.</summary>
    internal static (string Module, string Text)[] Examples() =>
    [
        .. Regex.Matches(Guide, @"```zem\s+// (\S+)\.zem([^`]*)")
            .Select(example => (example.Groups[1].Value, example.Groups[2].Value)),
    ];

    [Fact]
    public void The_examples_of_the_guide_compile()
    {
        var compiled = new Stage(Examples()).Compiled;

        Assert.Empty(compiled.Errors);
        Assert.Contains("levels/waves.Waves", compiled.Functions.Keys);
    }
}
