/*
 * Runs short scripts through Stage and compares what they print, tick by tick, with an expected
 * trace. In a trace a bar separates two ticks, words between bars were printed in the same tick,
 * FAILED marks a script that failed and STOPPED one still running when its ticks ran out. The
 * groups cover plain blocks, deferred blocks, jumps out of blocks, and expressions cut short while
 * partly evaluated.
 */
namespace Zem.Tests;

public class ControlFlowTests
{
    /// <summary>
    /// Wait(n) lets n ticks pass, so Slow(1) delivers its result one tick later. Guard defers
    /// inside a seq and Guarded directly in the function body, so that both places are covered.
    /// Broken fails before it has a value to return.
    /// </summary>
    const string Declarations = """
        void a() { Debug("a"); }
        void b() { Debug("b"); }
        void c() { Debug("c"); }
        void Show(int n) { Debug("" + n); }
        int Slow(int n) { Wait(n); return n; }
        int Broken() { fail(); }
        void Guard(int n) { seq { defer { Show(n); } Wait(5); } }
        void Guarded(int n) { defer { Show(n); } Wait(5); }
        int Capped(int n) { if (n > 0) { if (n > 3) return 3; } return n; }
        """;

    /// <summary>
    /// Twelve ticks are enough for the scripts here to finish; the groups that pass 3 also show
    /// what happens to a script that is cut off.
    /// </summary>
    static string Trace(string statements, int ticks = 12) => Stage.Of(statements, Declarations).Trace(ticks: ticks);

    /// <summary>
    /// Branches of a parallel block run in the order written. In the paral row with forever, tick 2
    /// prints a, which completes the block, so Busy is ended and b gets no second turn. A forever
    /// loop starts each round in a new tick, whereas while and for go on within the tick unless the
    /// body yields. In the row with Digits(n, 0, 0) the value is n * 100: 0 gives b, 100 gives a,
    /// 200 gives c and 300 ends the loop in a fourth, silent tick.
    /// </summary>
    [Theory]
    [InlineData("a(); yield(); b(); Wait(2); c();", "a | b | | c")]
    [InlineData("a(); check(false); b();", "a FAILED")]
    [InlineData("try { a(); fail(); b(); } c();", "a c")]
    [InlineData("not { yield(); fail(); } a(); not { b(); } c();", "| a b FAILED")]
    [InlineData("if (eval { yield(); fail(); }) a(); else if (eval { nop(); }) b(); else c();", "| b")]
    [InlineData("if (Slow(1) == 2) a(); b();", "| b")]
    [InlineData("prio { fail(); { a(); yield(); fail(); } b(); c(); }", "a | b")]
    [InlineData("prio { fail(); fail(); }", "FAILED")]
    [InlineData("paral { Busy(5); { yield(); a(); } forever { b(); } } c();", "begin b | a end c")]
    [InlineData("paral { Busy(5); fail(); a(); }", "begin end FAILED")]
    [InlineData("paral_all { a(); { Wait(2); b(); } { yield(); c(); } }", "a | c | b")]
    [InlineData("paral_all { Busy(5); { yield(); fail(); } }", "begin | end FAILED")]
    [InlineData("int n; forever { Show(n); n++; check(n > 2); break; }", "0 | 1 | 2")]
    [InlineData("int n; until_success { n++; Show(n); check(n == 2); }", "1 | 2")]
    [InlineData("int n; until_failure { n++; Show(n); check(n < 2); } a();", "1 | 2 a")]
    [InlineData("for (int i = 0; i < 2; i++) { Show(i); yield(); }", "0 | 1 |")]
    [InlineData("int n; while (Slow(1) > n) n++; Show(n);", "| | 1")]
    [InlineData("bool go = true; int n; while (go) { n++; go = n < 2; Show(n); yield(); } Show(n);", "1 | 2 | 2")]
    [InlineData("while (false) a(); b();", "b")]
    [InlineData("int n; while (n < 3) { Show(n); n++; } string s = \"x\"; if (s == \"x\") a(); if (s != \"x\") b();", "0 1 2 a")]
    [InlineData("int n; while (Digits(n, 0, 0) < 300) { if (Digits(n, 0, 0) == 100) a(); else if (n != 2) b(); else c(); n++; yield(); }", "b | a | c |")]
    [InlineData("foreach (var n in [1, 2, 3, 4, 5]) { if (n == 2) continue; if (n == 4) break; Show(n); }", "1 3")]
    [InlineData("for (int i = 0; i < 2; i++) { forever { break; } Show(i); }", "0 1")]
    [InlineData("paral_all { { int n = 1; yield(); Show(n); } { int n = 2; yield(); Show(n); } }", "| 1 2")]
    [InlineData("paral_all { a(); { yield(); b(); } c(); { Wait(2); Show(4); } { yield(); Show(5); } { Wait(3); Show(6); } }", "a c | b 5 | 4 | 6")]
    public void Blocks_run_their_statements(string statements, string trace) => Assert.Equal(trace, Trace(statements));

    /// <summary>
    /// Deferred blocks run last registered first, and one the script never reached does not run.
    /// They read variables when they run, so n shows 2 and not 1. A defer in a group waits for the
    /// block around the group, hence a c b. A defer gets no further tick: Busy(3) inside one is
    /// ended at once and the a() after it is not reached.
    /// </summary>
    [Theory]
    [InlineData("defer { a(); } defer { b(); } c();", "c b a")]
    [InlineData("defer { a(); } fail(); defer { b(); }", "a FAILED")]
    [InlineData("seq { defer { a(); } } group { defer { b(); } } c();", "a c b")]
    [InlineData("int n = 1; defer { Show(n); } n = 2;", "2")]
    [InlineData("paral { Guard(7); yield(); } paral { Guarded(8); yield(); } a();", "| 7 | 8 a")]
    [InlineData("paral { defer { a(); } Wait(1); } prio { defer { b(); } c(); }", "| a c b")]
    [InlineData("int n; until_success { defer { a(); } n++; check(n == 2); }", "a | a")]
    [InlineData("defer { Busy(3); a(); } b();", "b begin end")]
    [InlineData("defer { a(); } paral { Busy(9); { defer { b(); } suspend(); } }", "begin | | STOPPED end b a")]
    public void A_defer_runs_once_when_its_block_ends(string statements, string trace) =>
        Assert.Equal(trace, Trace(statements, ticks: 3));

    /// <summary>
    /// A jump runs the defers of the blocks it leaves from the inside out, then ends parallel
    /// siblings even if they are still waiting. It is neither success nor failure: not does not
    /// invert a return, and prio does not go on to b(). Capped(5) returns 3 from two ifs deep,
    /// while Capped(-1) skips both and returns -1.
    /// </summary>
    [Theory]
    [InlineData("defer { a(); } { defer { b(); } if (true) { defer { c(); } return; } }", "c b a")]
    [InlineData("paral { Busy(5); { defer { a(); } return; } } b();", "begin a end")]
    [InlineData("paral_all { Busy(5); { defer { a(); } yield(); return; } } b();", "begin | a end")]
    [InlineData("prio { try { not { defer { a(); } return; } } b(); }", "a")]
    [InlineData("forever { defer { a(); } paral { Busy(5); break; } } b();", "begin end a b")]
    [InlineData("while (true) { defer { a(); } until_failure { defer { b(); } yield(); break; } } c();", "| b a c")]
    [InlineData("for (int i = 0; i < 2; i++) { paral { { yield(); a(); } continue; } b(); }", "")]
    [InlineData("int n = 2; paral_all { Show(n + Digits(n, Slow(3))); { defer { a(); } return; } } b();", "a")]
    [InlineData("defer { a(); } int n = 1; if (n > 0) return; b();", "a")]
    [InlineData("int n; defer { a(); } if (n > 0) return; b();", "b a")]
    [InlineData("string s = \"x\"; if (s == \"x\") return; a();", "")]
    [InlineData("int n; while (true) { n++; if (n >= 3) break; Show(n); yield(); } Show(n);", "1 | 2 | 3")]
    [InlineData("for (int i = 0; i < 6; i++) { if (i > 1) { if (i >= 4) break; } Show(i); } a();", "0 1 2 3 a")]
    [InlineData("Show(Capped(1)); Show(Capped(5)); Show(Capped(-1)); Show(Capped(9));", "1 3 -1 3")]
    public void A_jump_ends_the_blocks_it_leaves_like_any_other_end(string statements, string trace) =>
        Assert.Equal(trace, Trace(statements));

    /// <summary>
    /// Operands already computed wait on the value stack while the rest is worked out, so each
    /// branch must get back its own. Slow(1) finishes first and gives 20 + 1 = 21, then 10 + 2 =
    /// 12. When a branch is cut off or fails, its operands are dropped and the assignment does not
    /// happen: n stays 0, and the failed eval yields 3 + 20 = 23.
    /// </summary>
    [Theory]
    [InlineData("paral_all { Show(10 + Slow(2)); Show(20 + Slow(1)); }", "| 21 | 12")]
    [InlineData("int n; paral { n = 10 + Slow(5); yield(); } Show(n);", "| 0")]
    [InlineData("int n; prio { n = 10 + Broken(); a(); }", "a")]
    [InlineData("try { var pair = [1, Broken()]; }", "")]
    [InlineData("int n = 3; Show(n + (eval { Digits(n, Broken()); } ? 10 : 20));", "23")]
    [InlineData("Show(10 + (eval { int n = 5 + Broken(); } ? 1 : 2));", "12")]
    [InlineData("int n = 10 + Slow(5);", "| | STOPPED")]
    public void Half_worked_expressions_neither_mix_nor_stay_behind(string statements, string trace) =>
        Assert.Equal(trace, Trace(statements, ticks: 3));
}
