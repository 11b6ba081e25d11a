/*
 * Runs small zem scripts and compares what they log with an expected trace. In the two theories
 * Stage.Of puts a row's statements into Main beside Declarations, and Trace runs them twice, with
 * a bar in the trace between ticks. The module test builds its Stage from several files, and the
 * last two tests call Load and run the root themselves, since they look at the stack trace and at
 * the allocated bytes.
 */
using zem;

namespace Zem.Tests;

public class FunctionTests
{
    /// <summary>
    /// Join's default for c is itself a call: Join(1) is 1 * 100 + 2 * 10 + Fib(4), with Fib(4) =
    /// 3, so 123. Said logs its argument before returning it, which makes the order of evaluation
    /// visible.
    /// </summary>
    const string Declarations = """
        class Button { int^(int) press; }
        void Show(int n) { Debug("" + n); }
        int Fib(int n) { return n < 2 ? n : Fib(n - 1) + Fib(n - 2); }
        int Early(int n) { if (n < 2) return n; return Early(n - 1) + Early(n - 2); }
        int Join(int a, int b = 2, int c = Fib(4)) { return a * 100 + b * 10 + c; }
        int Said(int n) { Show(n); return n; }
        int, int Pair() { return Said(1), Said(2); }
        int, int Forwarded() { return Pair(); }
        int, int Swapped(ref int a, ref int b) { return b, a; }
        int Guarded() { int n = 1; defer { n = 2; } return n; }
        int Raced() { paral { suspend(); { yield(); return 3; } } }
        int^() Counter() { int n; return func int() use(n) { n++; return n; }; }
        int Twice(int^(int) step, int n) { return step(step(n)); }
        int Again(any self, int n) { return n == 0 ? 0 : ((int^(any,int))self)(self, n - 1) + n; }
        int Run(int^() f) { return f(); }
        """;

    /// <summary>
    /// Arguments are worked out in the order of the parameters, not of the call: Join(c: Said(7),
    /// a: Said(4)) logs 4 before 7. Guarded gives 1 because the returned value is taken before its
    /// defer sets n to 2.
    /// </summary>
    [Theory]
    [InlineData("Show(Fib(10));", "55")]
    [InlineData("Show(Early(10)); Show(Early(1));", "55 1")]
    [InlineData("Show(Join(1)); Show(Join(1, 5)); Show(Join(c: 7, a: 4));", "123 153 427")]
    [InlineData("Show(Join(c: Said(7), a: Said(4)));", "4 7 427")]
    [InlineData("var a, b = Forwarded(); Show(a * 10 + b); Pair(); int _, c = Pair(); Show(c);", "1 2 12 1 2 1 2 2")]
    [InlineData("int a = 1; int b = 2; a, b = Swapped(ref a, ref b); Show(a * 10 + b);", "21")]
    [InlineData("Show(Guarded());", "1")]
    [InlineData("Show(10 - Raced());", "| 7")]
    [InlineData("paral_all { Show(10 - Raced()); Show(20 - Raced()); }", "| 7 17")]
    public void Calls_pass_arguments_and_results(string statements, string trace) =>
        Assert.Equal(trace, Stage.Of(statements, Declarations).Trace());

    /// <summary>
    /// A plain capture copies the variable when the function value is made, so f still shows 1
    /// after n = 2, while use(ref n) writes through to the outer n. Each value from Counter keeps
    /// its own count: a called twice gives 2, b once gives 1, hence 21.
    /// </summary>
    [Theory]
    [InlineData("Show(Twice(Fib, 6)); var say = Debug; say(\"native\");", "21 native")]
    [InlineData("int n = 1; var f = func() { Show(n); }; n = 2; f();", "1")]
    [InlineData("int n = 1; var f = func() use(ref n) { n++; }; f(); f(); Show(n);", "3")]
    [InlineData("var a = Counter(); var b = Counter(); a(); Show(a() * 10 + b());", "21")]
    [InlineData("int n = 4; func() { func() { Show(n); }(); }();", "4")]
    [InlineData("Show(new Button { press: Fib }.press(7)); Show(Counter()());", "13 1")]
    [InlineData("void^()[] all; foreach (var n in [1, 2]) all.Add(func() { Show(n); }); all[1](); all[0]();", "2 1")]
    [InlineData("var f = func(int n) { Wait(n); Show(n); }; paral_all { f(2); f(1); }", "| 1 | 2")]
    [InlineData("var f = func(int n) { Wait(n); Show(n); }; paral_all { { f(0); yield(); } f(2); }", "0 | | 2")]
    [InlineData("Show(Again(Again, 4));", "10")]
    [InlineData("int n; while (Run(func int() use(ref n) { n++; return n; }) < 4) Show(n);", "1 2 3")]
    public void Functions_are_values(string statements, string trace) =>
        Assert.Equal(trace, Stage.Of(statements, Declarations).Trace());

    [Fact]
    public void Modules_keep_their_names_apart_and_are_loaded_once()
    {
        var stage = new Stage(
            ("main", """
                import "lib/left"; import "lib/right";
                int own = 1;
                class Kitten : Cat { int age = own; }
                void Main() { var cat = new Kitten; Debug(Left() + Right() + own + cat.age + cat.legs); }
                """),
            ("lib/left", """
                import "base";
                int own = Ticket();
                class Cat { int legs = own * 4; }
                void Main() { }
                string Left() { return "L" + own; }
                """),
            ("lib/right", "import \"base\"; int own = Ticket(); string Right() { return \"R\" + own; }"),
            ("base", "int issued; int Ticket() { issued++; return issued; }"));

        // lib/left is imported first and draws ticket 1, lib/right draws 2; a base loaded once per
        // import would hand out 1 twice. The final digits are main's own, the age taken from it,
        // and legs as 1 * 4.
        Assert.Equal("L1R2114", stage.Trace());
    }

    [Fact]
    public void An_error_leaves_a_trace_of_functions_files_and_lines()
    {
        var stage = new Stage(
            ("main", "import \"lib/deep\";\nvoid Main()\n{\n    Dig();\n}"),
            ("lib/deep", "void Dig()\n{\n    [1].RemoveAt(1);\n}"));
        var root = stage.Load();

        Assert.Throws<ArgumentOutOfRangeException>(() => root.run());
        // The innermost function comes first, each with the line it had reached.
        Assert.Matches(
            @"^Dig \(\) \(at lib/deep.zem:3\) -?\d+\nmain.Main \(\) \(at main.zem:4\) -?\d+\n$",
            Interpreter.instance.GetStackTrace());
    }

    [Fact]
    public void A_warm_script_allocates_nothing()
    {
        var root = Stage.Of(
            """
            foreach (var n in [1, 2, 3])
            {
                paral { suspend(); if (new Button { press: Fib }.press(n) > Guarded()) break; }
                Counter()();
                check(n + Fib(n) > 0);
            }
            """,
            Declarations).Load();
        DynVal.PoolAlloc(64);
        root.run();
        root.run();

        // Only the third run lies between the two readings, so what the first runs allocate is not
        // counted. SUCCESS shows that it ended within that one tick.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var status = root.run();
        Assert.Equal((ZES.SUCCESS, 0), (status, GC.GetAllocatedBytesForCurrentThread() - before));
    }
}
