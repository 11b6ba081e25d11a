/*
 * Runs generated scripts through Stage and reports the full text of one that misbehaves. One test
 * reads scripts and their expected lines from an embedded recording and compares them with
 * Stage.Record; the other lets Writer make a script for each seed and hands it to Stage.Trace,
 * which itself asserts that two runs agree. Writer builds its text by recursion, from Statements
 * through Statement to Block and back, with flags for what may be written at that place. Its draws
 * come from one Random in order, so an added or moved draw changes what a seed yields.
 */
using System.Text;

namespace Zem.Tests;

/// <summary>
/// Scripts made at random from the blocks that wait, fail, jump, clean up and throw. However a run ends, even by an
/// error that the host recovers from, it must leave the nodes as it found them: the next run of the same tree says the
/// same, and the stacks and pools are as before. A recorded set of them must also do what the run time did before its
/// speed work, so that a result that is wrong the same way twice fails too.
/// </summary>
public class GeneratedScriptTests
{
    [Fact]
    public void A_recorded_script_does_what_the_run_time_did_before_its_speed_work()
    {
        var scripts = Recorded("generated.txt").ToList();
        Assert.NotEmpty(scripts);
        foreach (var (name, text, expected) in scripts)
        {
            List<string> actual;
            try
            {
                // Record makes assertions of its own, so a script can fail here before a line is
                // compared. The comparison stays outside the try, or its exception would be caught
                // and worded a second time.
                actual = new Stage(("main", text)).Record();
            }
            catch (Exception error)
            {
                throw new Xunit.Sdk.XunitException($"{name} did not run as it should:\n{text}\n{error.Message}");
            }
            int at = 0;
            while (at < expected.Count && at < actual.Count && expected[at] == actual[at])
                at++;
            if (at < expected.Count || at < actual.Count)
            {
                throw new Xunit.Sdk.XunitException(
                    $"{name} differs at expected line {at + 1}:\n  expected: {Line(expected, at)}\n" +
                    $"  actual:   {Line(actual, at)}\n{text}");
            }
        }

        static string Line(List<string> lines, int at) => at < lines.Count ? lines[at] : "(nothing more)";
    }

    /// <summary>
    /// The scripts of a recording, each with its expected lines. A line "#shared" in a script stands for the functions
    /// that the recording gives once, under "== shared".
    /// </summary>
    static IEnumerable<(string Name, string Text, List<string> Expected)> Recorded(string file)
    {
        using var stream = typeof(GeneratedScriptTests).Assembly.GetManifestResourceStream("recorded/" + file)!;
        var shared = new List<string>();
        var scripts = new List<(string Name, List<string> Text, List<string> Expected)>();
        var section = "";
        var reader = new StreamReader(stream);
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            if (line.StartsWith("== script "))
                scripts.Add((line[3..], [], []));
            // A header only selects where the lines after it go; lines before the first header are
            // dropped, because section is still empty.
            if (line.StartsWith("== ") || line == "-- expected")
            {
                section = line;
                continue;
            }
            // The shared lines must come before the first script that names them, since AddRange
            // copies what has been collected so far. scripts[^1] is the script whose header was
            // read last.
            if (section == "== shared")
                shared.Add(line);
            else if (section == "-- expected")
                scripts[^1].Expected.Add(line);
            else if (section != "")
                scripts[^1].Text.AddRange(line == "#shared" ? shared : [line]);
        }
        // The query runs only when the caller enumerates it, after the stream is closed; this
        // works because the lines are already in the lists.
        return scripts.Select(script => (script.Name, string.Join("\n", script.Text), script.Expected));
    }

    [Fact]
    public void A_script_runs_alike_each_time_however_its_last_run_ended()
    {
        for (int seed = 0; seed < 2000; seed++)
        {
            var text = new Writer(seed).Script();
            try
            {
                new Stage(("main", text)).Trace();
            }
            catch (Exception error)
            {
                throw new Xunit.Sdk.XunitException($"Script {seed} ran unlike itself:\n{text}\n{error.Message}");
            }
        }
    }

    /// <summary>
    /// Writes two helper functions made at random, a few fixed ones that pass arguments by reference, by name and by
    /// default, return two results, recurse, wait while they recurse or capture by reference, and a Main that uses them,
    /// its own locals and a global. Every loop is bounded by a counter of its own, which nothing else writes.
    /// </summary>
    internal sealed class Writer(int seed)
    {
        readonly Random random = new(seed);
        /// <summary>
        /// Numbers counters and lambdas over the whole script, helpers included, so a nested loop
        /// gets a name that no loop around it uses.
        /// </summary>
        int names;

        // How the function being written returns.
        string leave = "";

        public string Script()
        {
            // Jump copies leave into the text, so it must be set before the body it belongs to:
            // Twice returns an int, Step and Main return nothing.
            leave = "return x;";
            // With calls false the body names none of the script's own functions, so Twice and
            // Step cannot recurse, into themselves or each other.
            var twice = Statements(1, loop: false, cleanUp: false, calls: false, waits: random.Next(2) == 0);
            leave = "return;";
            var step = Statements(1, loop: false, cleanUp: false, calls: false, waits: true);
            var main = Statements(0, loop: false, cleanUp: false, calls: true, waits: true);
            // With two dollar signs a single brace is literal text and a doubled one inserts a
            // value. Main sets g back to 5 because the global outlives a run: Stage loads the
            // module once and runs Main twice, and a changed g would make the second run differ.
            // The closing Debug calls, when reached, reveal wrong values that no statement logged;
            // untouched locals give 1 + 2 * 100 = 201.
            return $$"""
                int g = 5;
                int Twice(int x) { int y = 1; bool b = x > 1; {{twice}} return x + x; }
                void Step(int x) { int y = 1; bool b = false; {{step}} }
                int Rec(int n) { if (n < 2) return n; return Rec(n - 1) + Rec(n - 2); }
                void Deep(int n) { if (n > 0) { yield(); Deep(n - 1); } Debug("d" + n); }
                int Opt(int a, int b = 3) { return a * 10 + b; }
                int, int Pair(int a) { return a, a + 1; }
                void Swap(ref int a, ref int b) { int t = a; a = b; b = t; }
                int Guard(int n) { if (n > 2) return 1; if (n < 0) return 2; return n; }
                int Lam(int n) { var f = func int(int k) use(ref n) { n = n + k; return n; }; return f(1) + f(2); }
                void Main() {
                    g = 5; int x = 1; int y = 2; bool b = true; string s = ""; {{main}}
                    Debug("" + (x + y * 100)); Debug("" + b); Debug("" + g + s);
                }
                """;
        }

        /// <summary>
        /// The flags are handed down to nested blocks: loop allows break and continue, cleanUp
        /// marks the inside of a defer, calls allows the script's own functions and the global g,
        /// and waits allows yield and the other waiting statements.
        /// </summary>
        string Statements(int depth, bool loop, bool cleanUp, bool calls, bool waits)
        {
            var text = new StringBuilder();
            for (int i = random.Next(1, 4); i > 0; i--)
                text.Append(Statement(depth, loop, cleanUp, calls, waits)).Append(' ');
            return text.ToString();
        }

        string Block(int depth, bool loop, bool cleanUp, bool calls, bool waits) =>
            "{ " + Statements(depth + 1, loop, cleanUp, calls, waits) + "}";

        string Statement(int depth, bool loop, bool cleanUp, bool calls, bool waits)
        {
            // No waiting statement is written directly inside a defer. Nested reads waits after
            // this line, so its blocks inherit the change.
            waits &= !cleanUp;
            string Nested() => Block(depth, loop, cleanUp, calls, waits);
            string Call(string text) => calls ? text : "nop();";
            // Past depth 3 only the first ten kinds can be drawn, none of which holds a block, and
            // this ends the recursion. Remainders keep the work small: Rec gets at most 6.
            return random.Next(depth > 3 ? 10 : 42) switch
            {
                0 => $"Debug(\"\" + {Number(calls)});",
                1 => $"{Local()} = ({Number(calls)}) % 97;",
                2 => waits ? "yield();" : "nop();",
                3 => waits ? $"Busy({random.Next(2)});" : $"Debug(\"{random.Next(9)}\");",
                4 => $"check({Number(calls)} != {random.Next(4)});",
                5 => $"Boom({Number(calls)});",
                6 => Jump(loop, cleanUp),
                7 => calls && waits ? $"Step({Number(false)});" : "nop();",
                8 => $"b = {Condition(calls)};",
                9 => $"Debug(\"\" + ({Condition(calls)}));",
                10 => $"if ({Condition(calls)}) {Nested()}" + (random.Next(2) == 0 ? $" else {Nested()}" : ""),
                11 => For(depth, cleanUp, calls, waits),
                12 => $"defer {Block(depth, loop: false, cleanUp: true, calls, waits)}",
                13 => $"group {Nested()}",
                14 => $"try {Nested()}",
                15 => $"not {Nested()}",
                16 => $"prio {Nested()}",
                17 => waits ? $"paral {Nested()}" : "nop();",
                18 => waits ? $"paral_all {Nested()}" : "nop();",
                19 => $"seq {Nested()}",
                20 => While(depth, cleanUp, calls, waits),
                21 => Repeat(depth, cleanUp, calls, waits),
                22 => Call($"x, y = Pair({Number(calls)} % 50);"),
                23 => Call("Swap(ref x, ref y);"),
                24 => Call($"{Local()} = Opt({Number(calls)} % 9{(random.Next(2) == 0 ? $", {Local()} % 9" : "")}) % 97;"),
                25 => Call($"{Local()} = Rec({Local()} % 7);"),
                26 => Call($"{Local()} = (Guard({Number(calls)}) + Lam({Local()} % 20)) % 97;"),
                27 => $"if ({Local()} {Comparison()} {random.Next(4)}) {Jump(loop, cleanUp)}",
                28 => $"if (eval {{ {(waits && random.Next(2) == 0 ? "yield(); " : "")}check({Condition(calls)}); }}) Debug(\"e\");",
                29 => $"if (eval {{ check({Condition(calls)}); }}) {Nested()} else {Nested()}",
                30 => $"{Local()} += ({Number(calls)}) % 7;",
                31 => random.Next(2) == 0 ? $"{Local()}++;" : $"{Local()}--;",
                32 => calls && waits ? $"Deep({random.Next(3)});" : "nop();",
                33 => Call($"g = ({Number(calls)}) % 97;"),
                34 => Call(Lambda(calls)),
                35 => Call($"if ({Local()} > 1 && Twice({Local()}) > 3 || Guard({Local()}) == 1) Debug(\"t\");"),
                36 => Call($"{Local()} = Opt(b: {random.Next(3)}, a: {Local()} % 5) % 97;"),
                37 => Call($"s = \"\" + ({Number(calls)}); Debug(s + \"!\");"),
                38 => $"Note(\"\" + ({Number(calls)}));",
                39 => $"{Local()} {Update()} {random.Next(1, 4)};",
                40 => $"Note((string)({Number(calls)}) + (string)({Condition(calls)}));",
                41 => $"if ({Condition(calls)}) {Local()} = Spell({Local()} % 4); else Note(\"{random.Next(9)}\");",
                _ => Nested(),
            };
        }

        string For(int depth, bool cleanUp, bool calls, bool waits)
        {
            var counter = "i" + names++;
            // The bound is drawn while writing, from 0 to 2, so the body may not run at all. The
            // step stands in the header, where a continue still reaches it.
            return $"for (int {counter} = 0; {counter} < {random.Next(3)}; {counter}++) "
                + Block(depth, loop: true, cleanUp, calls, waits);
        }

        string While(int depth, bool cleanUp, bool calls, bool waits)
        {
            var counter = "w" + names++;
            // The parentheses matter: a condition such as x < 1 || !b, joined bare to the &&,
            // would let the loop run past its counter. The third form gives one pass even for a
            // bound of 0, as w0 < 0 || w0 < 1 holds at first.
            var more = random.Next(3) switch { 0 => "", 1 => $" && ({Condition(calls)})", _ => $" || {counter} < 1" };
            // The counter goes up before the other statements, so a continue cannot skip it. The
            // outer braces give it a scope of its own.
            return $"{{ int {counter} = 0; while ({counter} < {random.Next(4)}{more}) {{ {counter}++; "
                + Statements(depth + 1, loop: true, cleanUp, calls, waits) + "} }";
        }

        // A forever that breaks, or a block repeated until it succeeds or fails, which its counter decides.
        string Repeat(int depth, bool cleanUp, bool calls, bool waits)
        {
            var counter = "f" + names++;
            var kind = random.Next(3);
            if (kind == 0)
            {
                // The last break ends pass 1, 2 or 3, but a continue among the statements skips
                // it. The test at the head then ends the loop on pass 5, after at most four passes
                // through the statements.
                return $"{{ int {counter} = 0; forever {{ {counter}++; if ({counter} > 4) break; "
                    + Statements(depth + 1, loop: true, cleanUp, calls, waits)
                    + $"if ({counter} > {random.Next(3)}) break; }} }}";
            }
            // With a drawn 2, until_success tests 1 > 2, 2 > 2 and 3 > 2 and ends on the third
            // pass; until_failure tests 1 < 2 and 2 < 2 and ends on the second.
            var (head, test) = kind == 1
                ? ("until_success", $"check({counter} > {random.Next(3)});")
                : ("until_failure", $"check({counter} < {random.Next(1, 3)});");
            // The try keeps a failing statement from deciding the pass in place of the test.
            // Passing loop: false keeps break and continue out even when this block stands within
            // a loop.
            return $"{{ int {counter} = 0; {head} {{ {counter}++; try {{ "
                + Statements(depth + 1, loop: false, cleanUp, calls, waits) + $"}} {test} }} }}";
        }

        string Lambda(bool calls)
        {
            var name = "h" + names++;
            return $"{{ var {name} = func int(int k) {{ return k * 2 + {Local()}; }}; "
                + $"{Local()} = {name}({Number(calls)}) % 97; }}";
        }

        // A defer may not be left by a jump, and a failure or an error in it only ends it.
        string Jump(bool loop, bool cleanUp)
        {
            string[] jumps = cleanUp ? ["fail();"]
                : loop ? ["break;", "continue;", leave, "fail();"]
                : [leave, "fail();"];
            var jump = jumps[random.Next(jumps.Length)];
            return random.Next(2) == 0 ? $"if ({Local()} > {random.Next(3)}) {jump}" : jump;
        }

        /// <summary>
        /// Statement draws the right side from 1 to 3, so /= and %= do not divide by zero.
        /// </summary>
        string Update() => random.Next(6) switch
        {
            0 => "-=",
            1 => "*=",
            2 => "/=",
            3 => "%=",
            4 => "|=",
            _ => "&=",
        };

        string Comparison() => random.Next(6) switch
        {
            0 => "<",
            1 => ">",
            2 => "==",
            3 => "!=",
            4 => "<=",
            _ => ">=",
        };

        /// <summary>
        /// Forms with &amp;&amp; or || come without parentheses, so a caller that joins the result
        /// to another operator must add them, as While does.
        /// </summary>
        string Condition(bool calls) => random.Next(9) switch
        {
            0 => "b",
            1 => "!b",
            2 => $"{Number(calls)} {Comparison()} {Number(calls)}",
            3 => $"b && {Local()} {Comparison()} {random.Next(4)}",
            4 => $"{Local()} {Comparison()} {random.Next(4)} || !b",
            5 => $"{Local()} {Comparison()} {Local()}",
            6 => $"(bool)({Local()} % 2)",
            7 => $"\"\" + {Local()} == \"{random.Next(3)}\"",
            _ => random.Next(2) == 0 ? "true" : "false",
        };

        /// <summary>
        /// Twice, Step and Main each declare x, y and b, so these names are valid in each generated
        /// body.
        /// </summary>
        string Local() => random.Next(2) == 0 ? "x" : "y";

        // Every operator of the language, and natives of both kinds, with and without a call around them.
        string Number(bool calls) => random.Next(calls ? 18 : 13) switch
        {
            0 => random.Next(5).ToString(),
            1 => Local(),
            2 => $"({Local()} + {random.Next(3)})",
            3 => $"Boom({Local()})",
            4 => $"({Local()} * {Local()} % 13)",
            5 => $"(b ? {Local()} : {random.Next(3)})",
            6 => $"({Local()} - {Local()} / {random.Next(1, 4)})",
            7 => $"({Local()} | {random.Next(8)} & {Local()})",
            8 => $"-{Local()}",
            9 => $"(int)({Local()} * 1.5 / {random.Next(1, 4)})",
            10 => $"Bang({Local()})",
            11 => $"Spell({Local()} % 5{(random.Next(2) == 0 ? $", {random.Next(3)}" : "")})",
            12 => "Lucky()",
            13 => $"Twice({Local()})",
            14 => $"({Local()} - Twice({random.Next(3)}))",
            15 => $"Guard({Local()})",
            16 => "g",
            _ => $"(int)(any)Opt({Local()} % 5)",
        };
    }
}
