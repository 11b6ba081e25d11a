/*
 * Runs short scripts, many of which change a variable while an expression or a caller still needs
 * its earlier value, and checks what they log. Stage.Of puts a row's statements into Main beside
 * Declarations and the Show added in the test method, and Trace runs them twice on one load.
 * Globals keep their value between those runs, so a row that uses g, directly or through a helper,
 * sets it first.
 */
namespace Zem.Tests;

/// <summary>
/// An operand keeps the value it had when it was worked out, whatever the operands after it change; so does a returned
/// variable or constant, whatever the caller does with it.
/// </summary>
public class OperandTests
{
    /// <summary>
    /// Several helpers pair a result with a side effect, so that a late read shows up in the
    /// number. Next hands back the value before its increment, Bump gives 0 but adds 10 to g, and
    /// Later holds an expression open over a tick. Defaults reads g for a before Bump runs for b:
    /// with g = 1 it gives 1 + 0, not 11.
    /// </summary>
    const string Declarations = """
        int g = 1;
        class Box { int n = 1; }
        int Next(ref int counter) { counter++; return counter - 1; }
        string Grow(ref string text) { text += "b"; return "!"; }
        int Bump() { g += 10; return 0; }
        int Global() { return g; }
        int Later() { yield(); return 0; }
        int Swap(ref int[] items) { items = [7, 8]; return 0; }
        int Pair(int a, int b) { return a * 10 + b; }
        int Add10(ref int counter) { counter += 10; return 1; }
        bool Off(ref bool flag) { flag = false; return false; }
        int Defaults(int a = g, int b = Bump()) { return a + b; }
        int^() Counter() { int n; return func int() use(n) { n++; return n; }; }
        int Five() { return 5; }
        string Word() { return "w"; }
        int Same(ref int counter) { return counter; }
        int Sign(int n) { if (n < 0) return -1; else if (n == 0) { return 0; } return 1; }
        int Limit(int n) { while (true) { if (n > 2) break; n++; } return n; }
        int Order(bool early) { if (early) { int x = 5; Show(x); } int y = 7; return y + 0; }
        """;

    /// <summary>
    /// In a + Next(ref a) with a = 1 the left side stays 1, giving 2; read after the call it would
    /// give 3. Likewise a += Add10(ref a) ends at 1 + 1 = 2, and the 10 added meanwhile is
    /// overwritten. v[Swap(ref v)] + v[1] takes 1 from the old list and 8 from the new one. In
    /// v[Next(ref i)] = i the value is read before the index is worked out, so 0 is stored.
    /// </summary>
    [Theory]
    [InlineData("int a = 1; Show(a + Next(ref a)); Show(a);", "2 2")]
    [InlineData("int a = 1; Show(a - Next(ref a) * 3);", "-2")]
    [InlineData("int a = 1; Show(Pair(a, Next(ref a)));", "11")]
    [InlineData("int a = 1; Show(Digits(a, Next(ref a), a));", "112")]
    [InlineData("int a = 1; Show((int)NewVector3(a, Next(ref a), 0).x);", "1")]
    [InlineData("int a = 1; Debug(\"\" + (a == Next(ref a)) + (a > Next(ref a)));", "truefalse")]
    [InlineData("string s = \"a\"; Debug(s + Grow(ref s) + s);", "a!ab")]
    [InlineData("g = 1; Show(g + Bump()); Show(g + Next(ref g)); Show(Global() + Bump());", "1 22 12")]
    [InlineData("g = 1; Show(Defaults()); Show(Defaults(b: Next(ref g)));", "1 22")]
    [InlineData("int x = 1; var f = func int() use(ref x) { x += 10; return 0; }; Show(x + f()); Show(x);", "1 11")]
    [InlineData("int x = 1; var f = func int() use(x) { return x + Next(ref x); }; Show(f()); Show(f());", "2 4")]
    [InlineData("var c = Counter(); Show(c() + c() * 10);", "21")]
    [InlineData("var box = new Box; Show(box.n + Next(ref box.n)); Show(box.n);", "2 2")]
    [InlineData("int[] v = [1]; Show(v[0] + Next(ref v[0])); Show(v.At(0) + Next(ref v[0]));", "2 4")]
    [InlineData("int[] v = [1, 2]; Show(v[Swap(ref v)] + v[1]);", "9")]
    [InlineData("int[] v = [5, 6]; int i = 0; v[Next(ref i)] = i; Show(v[0]);", "0")]
    [InlineData("int[] v = [10, 20]; int i = 0; v[i] += Next(ref i); Show(v[0] * 100 + v[1] + i);", "1021")]
    [InlineData("int a = 1; a += Add10(ref a); Show(a);", "2")]
    [InlineData("int a = 1; Show(a > 0 ? a + Next(ref a) : 0); Show((Next(ref a) > 0 ? a : 0) + a);", "2 6")]
    [InlineData("bool b = true; Debug(\"\" + (b == (Off(ref b) || b)));", "false")]
    [InlineData("int x = 1; paral_all { Show(x + Later()); { x = 5; } }", "| 1")]
    [InlineData("int a = 1; g = 1; Show(Next(ref a) + a); Show(a - 1 + g); Show(Pair(a, g));", "3 2 21")]
    [InlineData("string s = \"x\"; Debug(s + \"y\" + (s == \"x\") + (\"x\" != s));", "xytruefalse")]

    // A return of a variable or a constant pushes it itself, and a branch of one such return is that return.
    [InlineData("int x = Five(); x++; Show(x); Show(Five()); Debug(Word() + Word());", "6 5 ww")]
    [InlineData("int a = 1; int b = Same(ref a); b++; Show(a); Show(b); Show(Same(ref a) + Next(ref a));", "1 2 2")]
    [InlineData("g = 4; Show(Global()); g = 5; Show(Global());", "4 5")]
    [InlineData("Show(Sign(-3)); Show(Sign(0)); Show(Sign(8)); Show(Limit(0)); Show(Limit(7));", "-1 0 1 3 7")]
    [InlineData("Show(Order(true)); Show(Order(false)); Show(Order(true));", "5 7 7 5 7")]
    public void An_operand_keeps_the_value_it_had_when_it_was_worked_out(string statements, string trace) =>
        Assert.Equal(trace, Stage.Of(statements, Declarations + "void Show(int n) { Debug(\"\" + n); }").Trace());
}
