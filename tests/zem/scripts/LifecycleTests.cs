namespace Zem.Tests;

/// <summary>
/// Blocks that finish within the tick that starts them take shortcuts from their second activation on; each must still
/// leave its children as the lifecycle does, so that nothing is left at SUCCESS once its scope has ended.
/// </summary>
public class LifecycleTests
{
    const string Declarations = """
        void Check(int n) { if (n > 0) Note("p"); else Note("n"); }
        bool Both(int n) { return n > 0 && n < 5 || n == 9; }
        """;

    [Theory]
    [InlineData("int x = 1; if (x > 0) Note(\"a\"); else Note(\"b\");")]
    [InlineData("int x = 1; if (Bang(x) > 0) { Note(\"a\"); x = 2; }")]
    [InlineData("int x = 1; if (x > 0) { if (Lucky() < 9) Note(\"in\"); }")]
    [InlineData("int x = 1; group { x = Bang(x + 1); Note(\"\" + Spell(x)); }")]
    [InlineData("int x = 1; bool b = x > 0 && Bang(x) < 5 || x == 1; Note(\"\" + b);")]
    [InlineData("for (int i = 0; i < 3; i++) if (i > 0 && i < 2) Note(\"\" + i);")]
    [InlineData("int w = 0; while (Bang(w + 1) < 3) { w++; Note(\"\" + w); }")]
    [InlineData("Check(1); Check(0); Check(1); Note(\"\" + Both(2));")]
    [InlineData("int x = 3; if (x > 0) Note(\"\" + Bang(x));")]
    [InlineData("int x = 1; paral { forever { if (x > 0) Note(\"f\"); yield(); } { yield(); x = 3; Bang(x); } }")]
    [InlineData("int x = 1; if (x > 0) Debug(\"a\"); if (Boom(x) > 0 && x < 2) Debug(\"b\");")]
    public void Every_node_is_at_rest_after_each_run_however_it_ran(string statements)
    {
        var stage = Stage.Of(statements, Declarations);
        var root = stage.Load();
        for (int run = 1; run <= 3; run++)
        {
            stage.Run(root);
            Assert.True(Rest.Unsettled(root) is [], $"Run {run} left {string.Join(", ", Rest.Unsettled(root))}");
        }
    }
}
