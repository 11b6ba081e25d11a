using System.Text;

namespace Zem.Tests;

/// <summary>
/// Scripts made at random from the blocks that wait, fail, jump, clean up and throw. However a run ends, even by an
/// error that the host recovers from, it must leave the nodes as it found them: the next run of the same tree says the
/// same, and the stacks and pools are as before.
/// </summary>
public class GeneratedScriptTests
{
    [Fact]
    public void A_script_runs_alike_each_time_however_its_last_run_ended()
    {
        for (int seed = 0; seed < 600; seed++)
        {
            var text = new Writer(seed).Script();
            try
            {
                new Stage(("main", text)).Trace(ticks: 6);
            }
            catch (Exception error)
            {
                throw new Xunit.Sdk.XunitException($"Script {seed} ran unlike itself:\n{text}\n{error.Message}");
            }
        }
    }

    /// <summary>Writes two helper functions and a Main that uses only their results and its own locals.</summary>
    sealed class Writer(int seed)
    {
        readonly Random random = new(seed);
        int names;

        // How the function being written returns.
        string leave = "";

        public string Script()
        {
            leave = "return x;";
            var twice = Statements(1, loop: false, cleanUp: false, calls: false);
            leave = "return;";
            var step = Statements(1, loop: false, cleanUp: false, calls: false);
            var main = Statements(0, loop: false, cleanUp: false, calls: true);
            return $$"""
                int Twice(int x) { int y = 1; {{twice}} return x + x; }
                void Step(int x) { int y = 1; {{step}} }
                void Main() { int x = 1; int y = 2; {{main}} Debug("" + (x + y * 100)); }
                """;
        }

        string Statements(int depth, bool loop, bool cleanUp, bool calls)
        {
            var text = new StringBuilder();
            for (int i = random.Next(1, 4); i > 0; i--)
                text.Append(Statement(depth, loop, cleanUp, calls)).Append(' ');
            return text.ToString();
        }

        string Block(int depth, bool loop, bool cleanUp, bool calls) =>
            "{ " + Statements(depth + 1, loop, cleanUp, calls) + "}";

        string Statement(int depth, bool loop, bool cleanUp, bool calls)
        {
            var waits = !cleanUp;
            var pick = random.Next(depth > 2 ? 8 : 20);
            return pick switch
            {
                0 => $"Debug(\"\" + {Number(calls)});",
                1 => $"{Local()} = ({Number(calls)}) % 97;",
                2 => waits ? "yield();" : "nop();",
                3 => waits ? $"Busy({random.Next(2)});" : $"Debug(\"{random.Next(9)}\");",
                4 => $"check({Number(calls)} != {random.Next(4)});",
                5 => $"Boom({Number(calls)});",
                6 => Jump(loop, cleanUp),
                7 => calls && waits ? $"Step({Number(false)});" : "nop();",
                8 => $"if ({Number(calls)} > {random.Next(4)}) {Block(depth, loop, cleanUp, calls)}"
                    + (random.Next(2) == 0 ? $" else {Block(depth, loop, cleanUp, calls)}" : ""),
                9 => Loop(depth, cleanUp, calls),
                10 => $"defer {Block(depth, loop: false, cleanUp: true, calls)}",
                11 => $"group {Block(depth, loop, cleanUp, calls)}",
                12 => $"try {Block(depth, loop, cleanUp, calls)}",
                13 => $"not {Block(depth, loop, cleanUp, calls)}",
                14 => $"prio {Block(depth, loop, cleanUp, calls)}",
                15 => waits ? $"paral {Block(depth, loop, cleanUp, calls)}" : "nop();",
                16 => waits ? $"paral_all {Block(depth, loop, cleanUp, calls)}" : "nop();",
                17 => $"seq {Block(depth, loop, cleanUp, calls)}",
                _ => Block(depth, loop, cleanUp, calls),
            };
        }

        string Loop(int depth, bool cleanUp, bool calls)
        {
            var counter = "i" + names++;
            return $"for (int {counter} = 0; {counter} < {random.Next(3)}; {counter}++) "
                + Block(depth, loop: true, cleanUp, calls);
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

        string Local() => random.Next(2) == 0 ? "x" : "y";

        string Number(bool calls) => random.Next(calls ? 6 : 4) switch
        {
            0 => random.Next(5).ToString(),
            1 => Local(),
            2 => $"({Local()} + {random.Next(3)})",
            3 => $"Boom({Local()})",
            4 => $"Twice({Local()})",
            _ => $"({Local()} - Twice({random.Next(3)}))",
        };
    }
}
