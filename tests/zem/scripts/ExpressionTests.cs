/*
 * Evaluates script expressions and compares their printed text. Each case becomes a script that
 * joins the expression to an empty string and passes it to Debug, so the checks also cover how
 * values turn into text. The first group looks at results, the second at what assignments change
 * and what they leave alone.
 */
namespace Zem.Tests;

public class ExpressionTests
{
    /// <summary>
    /// Cat is declared before its base class, so the order of declarations must not matter. Next
    /// changes its argument but returns the value from before, and Seven reads the module variable
    /// even where a caller has a local of that name.
    /// </summary>
    const string Declarations = """
        const int Six = 2 * 3;
        int seven = Six + 1;
        enum Mood { CALM, ANGRY = 5, FLEEING };
        class Cat : Animal { Mood mood; string[] toys; Cat friend; }
        class Animal { int legs = 4; string name; bool tame; Vector3 home; }
        bool Loud(bool value) { Debug("asked"); return value; }
        int[] Primes() { return [2, 3, 5]; }
        Cat Stray() { return new Cat { name: "Tom" }; }
        int Next(ref int counter) { counter++; return counter - 1; }
        int Seven() { return seven; }
        """;

    /// <summary>
    /// Integer division drops the fraction, 7 / 2 = 3, and a cast to int cuts towards zero, limits
    /// to the int range and turns NaN into 0. Multiplication is not limited, but % and | limit
    /// their operands: 7000000000 becomes 2147483647, so the row adds 7, 2147483647 and 5 to
    /// 2147483659. A printed "asked" shows which operands of &amp;&amp; and || were evaluated.
    /// Vectors 0.01 apart count as equal. Digits(1) fills in 8 and 9, and naming c leaves b at 8.
    /// </summary>
    [Theory]
    [InlineData("1 + seven * 2 - -Six", "21")]
    [InlineData("seven / 2 + 7 / 2", "6")]
    [InlineData("seven / 2.0", "3.5")]
    [InlineData("-seven % 3", "-1")]
    [InlineData("seven % 0", "7")]
    [InlineData("(seven & 0x6 | 8) == 14", "true")]
    [InlineData("(int)-(seven / 2f)", "-3")]
    [InlineData("(int)(seven * 1000000000.0) + \" \" + (int)(-seven * 1000000000.0) + \" \" + (int)(0.0 / 0)", "2147483647 -2147483648 0")]
    [InlineData("seven * 1000000000 % 10 + (seven * 1000000000 | 0) + [5][(int)(0.0 / 0)]", "2147483659")]
    [InlineData("seven >= 7 && seven <= 7 && !(seven > 7) && !(seven < 7) && seven != 6.5", "true")]
    [InlineData("Loud(false) && Loud(true)", "asked false")]
    [InlineData("Loud(true) || Loud(false)", "asked true")]
    [InlineData("Loud(false) || Loud(true)", "asked asked true")]
    [InlineData("seven < 5 ? 1 : seven < 9 ? 2.5 : 3", "2.5")]
    [InlineData("(bool)seven == true && (int)true == 1", "true")]
    [InlineData("\"a\\\"\" + seven + Mood.FLEEING + EnumParty.PLAYER", "a\"764")]
    [InlineData("(Mood)(seven - 2) == Mood.ANGRY", "true")]
    [InlineData("Primes()[1] * Primes().Count", "9")]
    [InlineData("Stray().name + Stray().legs + Stray().tame + Stray().mood + Stray().toys.Count", "Tom4false00")]
    [InlineData("Stray().friend == null && Stray() != null && Primes() != Primes()", "true")]
    [InlineData("Nobody() == null", "true")]
    [InlineData("typeid(Cat) != typeid(Animal)", "true")]
    [InlineData("(2 * NewVector3(1, 2, 0) + -NewVector3(0, 6, 0) / 2).sum", "3")]
    [InlineData("NewVector3(1, 0, 0) != NewVector3(1.01, 0, 0)", "false")]
    [InlineData("Digits(1) + \" \" + Digits(1, 2) + \" \" + Digits(1, c: 3)", "189 129 183")]
    public void An_expression_gives(string expression, string text) =>
        Assert.Equal(text, Stage.Of($"Debug(\"\" + ({expression}));", Declarations).Trace());

    /// <summary>
    /// Arrays and class objects are shared on assignment, while vectors are copied, so v.x stays 1
    /// when w.x becomes 5. The index of a compound assignment is evaluated once: Next returns 0 and
    /// leaves i at 1, which gives 600 + 20 + 1 = 621. Writing to a field of a nested vector must
    /// reach the object that holds it, as with cat.home.y. In the first row n goes 5, 15, 14, 15,
    /// 7, 3.
    /// </summary>
    [Theory]
    [InlineData("int n; n += 5; n *= 3; n--; ++n; n /= 2; n %= 4;", "n", "3")]
    [InlineData("var a = [1, 2]; var b = a; b.Add(3); b.RemoveAt(0); a[1] += 4;", "a[0] + a.At(1) * 10", "72")]
    [InlineData("int[][] grid = [[], [1]]; grid[0].Add(4); grid[1] = grid[0];", "grid[1][0]", "4")]
    [InlineData("var a = [1, 2]; int i = 0; a[Next(ref i)] += 5;", "a[0] * 100 + a[1] * 10 + i", "621")]
    [InlineData("var cat = Stray(); Animal same = cat; same.legs--; Next(ref cat.legs);", "((Cat)same).legs", "4")]
    [InlineData("var cat = Stray(); Stray().toys.Add(\"ball\"); Stray().legs = 3;", "cat.toys.Count", "0")]
    [InlineData("any box = Stray(); var cat = (Cat)box; cat.friend = Stray();", "cat.friend.name", "Tom")]
    [InlineData("var v = NewVector3(1, 2, 0); var w = v; w.x = 5;", "v.x * 10 + w.x", "15")]
    [InlineData("var cat = Stray(); cat.home.y = 2; cat.home.y += 1;", "cat.home.y", "3")]
    [InlineData("var body = new Body; body.position.x = 2; body.position.y -= 5;", "body.position.sum", "-3")]
    [InlineData("Vector3[] path = [new Vector3 { x: 1 }]; path[0].y = 2;", "path[0].sum", "3")]
    [InlineData("var cat = Stray(); Entity by; by, cat.legs = WaitDamage(by);", "by != null && cat.legs == 30", "true")]
    [InlineData("int seven = 1;", "seven * 10 + Seven()", "17")]
    public void An_assignment_changes_its_target_and_nothing_else(string statements, string expression, string text) =>
        Assert.Equal(text, Stage.Of($"{statements} Debug(\"\" + ({expression}));", Declarations).Trace());
}
