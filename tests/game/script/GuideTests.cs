/*
 * Takes the code examples out of the language guide and compiles them with the bindings of the
 * game. Examples cuts the sources from the Markdown, and the first test demands that they compile
 * without errors. The second splits them with Words, swaps single words at random and checks that
 * the compiler still ends in a proper result.
 */
using System.Text.RegularExpressions;
using Compiler;
using CsCheck;

namespace Game.Tests;

/// <summary>Holds the examples of the language guide against the game's own bindings.</summary>
public class GuideTests
{
    static string Guide => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "zem.md"));

    /// <summary>Each example begins with a comment that names its file.</summary>
    static ScriptSource[] Examples() =>
    [
        .. Regex.Matches(Guide, @"```zem\s+// ((\S+)\.zem)([^`]*)")
            .Select(match => new ScriptSource(match.Groups[2].Value, match.Groups[1].Value, match.Groups[3].Value)),
    ];

    /// <summary>
    /// Comments go first because the words are later joined on one line, where a leftover // would
    /// hide the rest. For example, "a += 1.5; // x" gives a, +=, 1.5 and ;.
    /// </summary>
    static string[] Words(string text) =>
    [
        .. Regex.Matches(Regex.Replace(text, "//.*", ""), "\".*?\"|[0-9.]+|\\w+|[-+*=<>|&]+|\\S")
            .Select(word => word.Value),
    ];

    [Fact]
    public void The_examples_of_the_guide_compile()
    {
        var compiled = ScriptCompiler.Compile(Examples(), InlineScripts.Bindings);

        Assert.Empty(compiled.Errors);
        // If the pattern found no examples, nothing would fail to compile; this known function
        // shows that they were read.
        Assert.Contains("levels/waves.Waves", compiled.Functions.Keys);
    }

    [Fact]
    public void A_mangled_script_gives_errors_or_a_bundle_and_never_a_crash()
    {
        var examples = Examples();
        var words = examples.Select(file => Words(file.Text)).ToArray();
        var spares = words.SelectMany(word => word).Distinct().ToArray();
        Gen.Select(Gen.Int[0, words.Length - 1], Gen.Int[0, 9999], Gen.Int[0, spares.Length - 1]).Sample(
            (file, place, spare) =>
            {
                // The word list and the file list are copied, so one sample's change does not
                // carry over into the next.
                string[] mangled = [.. words[file]];
                // The remainder brings any place into the file: with 250 words, 9999 becomes 249.
                mangled[place % mangled.Length] = spares[spare];
                ScriptSource[] files = [.. examples];
                files[file] = files[file] with { Text = string.Join(" ", mangled) };
                var compiled = ScriptCompiler.Compile(files, InlineScripts.Bindings);
                // Exactly one of the two must hold, so both together fail as much as neither.
                return compiled.Errors.Count > 0 != compiled.Bundle.Length > 0;
            },
            iter: 1000,
            threads: 1);
    }
}
