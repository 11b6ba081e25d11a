/*
 * Compiles small scripts with mistakes and checks the text, number, order and place of the errors
 * that come back. Single statements go through Stage.Of together with a few shared declarations,
 * while whole modules go straight into a new Stage. Errors turns what the compiler reports into
 * strings, and most tests look there for the part that tells the script's writer what is right.
 */
namespace Zem.Tests;

public class DiagnosticTests
{
    /// <summary>
    /// Shared by the statement cases: Six is there to be a constant, Cat to have a field and Bump
    /// to take a ref. A name added here can change a suggestion, such as 'legs' for 'leg'.
    /// </summary>
    const string Declarations = "const int Six = 6; class Cat { int legs; } void Bump(ref int n) { n++; }";

    /// <summary>
    /// A string has the form "a.zem(1,19): error: text", and tests below rely on that layout.
    /// </summary>
    static string[] Errors(Stage stage) => [.. stage.Compiled.Errors.Select(error => error.ToString())];

    /// <summary>
    /// Assert.Single also forbids errors that merely follow from the first. In the second case v
    /// has an unknown type, and the later v.x = 1 must not add a complaint of its own. A new case
    /// should therefore hold exactly one mistake.
    /// </summary>
    [Theory]
    [InlineData("Wiat(1);", "there is no variable or function 'Wiat'; did you mean 'Wait'?")]
    [InlineData("vector3 v; v.x = 1;", "there is no type 'vector3'; did you mean 'Vector3'?")]
    [InlineData("new Cat.leg = 1;", "Cat has no member 'leg'; did you mean 'legs'?")]
    [InlineData("var p = EnumParty.FOE;", "EnumParty has no item 'FOE'; there are: PLAYER")]
    [InlineData("parallel { }", "'parallel' is not a kind of block")]
    [InlineData("int n = 0.5;", "expected int but this is float; convert it with (int)")]
    [InlineData("if (Six) nop();", "expected bool but this is int; write a comparison")]
    [InlineData("int n; if (n = 1) { nop(); } else { nop(); }", "'=' assigns; compare with '=='")]
    [InlineData("Wait(\"1\");", "expected float for 'sec' of Wait(float sec) but this is string")]
    [InlineData("Digits(b: 1);", "'a' is missing in this call of Digits(int a, int b?, int c?)")]
    [InlineData("Wait(1, 2);", "too many arguments for Wait(float sec)")]
    [InlineData("Start(Debug);", "expected void^() for 'fn' of Start(void^() fn) but this is void^(string)")]
    [InlineData("int n; Bump(n);", "write 'ref' before the argument")]
    [InlineData("Bump(ref Six);", "'Six' is const")]
    [InlineData("yield;", "write yield(...)")]
    [InlineData("var n = Wait(1);", "this call gives no value")]
    [InlineData("var hit = WaitDamage(null);", "this call gives Entity, int")]
    [InlineData("int by, n = WaitDamage(null);", "expected int but this is Entity")]
    [InlineData("var n = 2.5 % 2;", "'%' cannot combine float and int")]
    [InlineData("var less = \"a\" < \"b\";", "'<' cannot combine string and string")]
    [InlineData("var same = new Vector3 == null;", "'==' cannot combine Vector3 and null")]
    [InlineData("var n = (int)\"1\";", "string cannot be converted to int")]
    [InlineData("NewVector3(1, 2, 3).y = 0;", "put this value in a variable first")]
    [InlineData("Vector3 v; v.sum = 1;", "'sum' of Vector3 can only be read")]
    [InlineData("int n; Start(func() { n++; });", "write use(ref n)")]
    [InlineData("{ int n; } n = 1;", "there is no variable or function 'n'")]
    [InlineData("int n; { int n; }", "'n' is already declared")]
    [InlineData("var none = [];", "the type of this array is not clear")]
    [InlineData("paral { int n = 1; Wait(n); }", "each statement here is a branch")]
    [InlineData("forever { defer { break; } }", "within the same defer block")]
    [InlineData("defer { return; }", "'return' cannot leave this defer block")]
    [InlineData("var f = func int() { if (Six > 1) return 1; };", "can reach its end without a result")]
    [InlineData("return 1;", "this function returns nothing")]
    public void A_wrong_statement_gives_one_error_that_says_what_is_right(string statements, string message) =>
        Assert.Contains(message, Assert.Single(Errors(Stage.Of(statements, Declarations))));

    /// <summary>
    /// The text becomes the module main beside two libraries. Both declare legs, so a bare legs is
    /// ambiguous once both are imported. The cases with a global g are refused because its value
    /// could wait: directly, through another function, a default or a function value, or in a
    /// forever block. Only the first error is compared, so others may follow it.
    /// </summary>
    [Theory]
    [InlineData("import \"lib/cat\";", "there is no module \"lib/cat\"; did you mean 'lib/cats'?")]
    [InlineData("Cat tom;", "add: import \"lib/cats\";")]
    [InlineData("import \"main\";", "imports go in a circle (main -> main)")]
    [InlineData("import \"lib/cats\"; import \"lib/dogs\"; int n = legs;", "in both \"lib/cats\" and \"lib/dogs\"")]
    [InlineData("int a = b; int b;", "'b' is used before its declaration")]
    [InlineData("void Wait() { }", "'Wait' is the name of a built-in")]
    [InlineData("int A; void A() { }", "'A' is declared twice")]
    [InlineData("class A : B { } class B : A { }", "its own ancestor")]
    [InlineData("class A : B { int x; } class B { int x; }", "B already has a field 'x'")]
    [InlineData("class A { A next = new A; }", "a field's default cannot hold 'new'")]
    [InlineData("void F(int a = 1, int b) { }", "'b' needs a default")]
    [InlineData("void F() { if (true) {", "is never closed")]
    [InlineData("/* void F() { }", "this comment never ends")]
    [InlineData("int Slow(int n) { Wait(n); return n; } int g = Slow(1);", "but Slow can; set 'g' instead")]
    [InlineData("int Slow() { yield(); return 1; } int Twice() { return Slow(); } int g = 1 + Twice();", "Twice can")]
    [InlineData("int Later() { yield(); return 1; } int F(int a = Later()) { return a; } int g = F();", "but F can")]
    [InlineData("void^() f; int Call() { f(); return 1; } int g = Call();", "but Call can")]
    [InlineData("bool g = eval { forever { yield(); } };", "but a forever block can")]
    [InlineData("int K(int a = K()) { return a; }", "the default of 'a' leads to a call of K that leaves 'a' out")]
    [InlineData("int K(int a = J()) { return a; } int J() { return K(); }", "leads through J to a call of K")]
    [InlineData("int F(int a = G()) { return a; } int G(int b = F()) { return b; }", "'a' leads through G to a call")]
    public void A_wrong_declaration_says_what_is_right(string text, string message) => Assert.Contains(
        message,
        Errors(new Stage(("main", text), ("lib/cats", "class Cat { } int legs;"), ("lib/dogs", "int legs;")))[0]);

    /// <summary>
    /// These stay close to the refused cases but are legal. Checked calls itself, yet nothing in it
    /// waits. The default of b calls K with both arguments given, so it does not need itself again:
    /// K() is 1 + K(0, 0) = 1.
    /// </summary>
    [Theory]
    [InlineData("int Checked(int n) { check(n > 0); nop(); return Digits(n) + Checked(n - 1); } int g = Checked(1);")]
    [InlineData("int K(int a = 1, int b = K(0, 0)) { return a + b; } int g = K();")]
    public void A_global_that_is_worked_out_at_once_is_no_mistake(string text) =>
        Assert.Empty(Errors(new Stage(("main", text))));

    [Fact]
    public void Each_global_that_can_wait_is_reported_also_through_functions_that_call_each_other()
    {
        // A waits by its own yield and B only through A, while A calls B in turn. The search has
        // to get round this circle and still find that both can wait.
        var text = "int A() { B(); yield(); return 1; } int B() { return 0 * A(); } int g = A(); int h = B();";
        // Split at spaces, an error is its place, the word "error:" and then the quoted name, so
        // item 2 is the global.
        Assert.Equal(["'g'", "'h'"], Errors(new Stage(("main", text))).Select(error => error.Split(' ')[2]));
    }

    [Fact]
    public void Every_mistake_is_reported_at_its_place()
    {
        // The modules are given as b, a, but the errors are expected as a, b and by line within
        // each. After a mistake the compiler has to go on at a point where it finds the next real
        // one and invents none in between.
        var stage = new Stage(
            ("b", "void F()\n{\n    Wait(1)\n    for (int i = 0; i <; i++) { nop(); }\n    int 2;\n}\nint x = #1;"),
            ("a", "void G() { Wait(1 2); }"));

        Assert.Equal(
            [
                "a.zem(1,19): error: expected ',' or ')' but found '2'",
                "b.zem(3,11): error: expected ';' after ')'",
                "b.zem(4,24): error: expected a value but found ';'",
                "b.zem(5,9): error: expected ';' but found '2'",
                "b.zem(7,9): error: the character '#' has no meaning in a script",
            ],
            Errors(stage));
        Assert.Empty(stage.Compiled.Bundle);
    }

    /// <summary>
    /// The patterns go through string.Format, so doubled braces become single ones and {0} and {1}
    /// take the names. The names meet as functions, as parameter and local, and as fields of a
    /// class and its base.
    /// </summary>
    [Theory]
    [InlineData("void {0}() {{ }} void {1}() {{ }}")]
    [InlineData("void F(int {0}) {{ int {1}; }}")]
    [InlineData("class A {{ int {0}; }} class B : A {{ int {1}; }}")]
    public void Two_names_with_one_hash_are_an_error(string pattern)
    {
        // The case needs two names that really collide. If the hash changes, this line fails first
        // and shows that a new pair is needed.
        Assert.Equal(zem.Hash.CRC28("plumless"), zem.Hash.CRC28("buckeroo"));
        var stage = new Stage(("main", string.Format(pattern, "plumless", "buckeroo")));
        Assert.Contains("'plumless' and 'buckeroo' have the same hash", Assert.Single(Errors(stage)));
    }

    /// <summary>
    /// With 20,000 openings, a parser that recursed without a limit would overflow the stack, which
    /// .NET code cannot catch, and the test process would end. The text is also incomplete, so the
    /// expected error just has to be among those reported.
    /// </summary>
    [Theory]
    [InlineData("(")]
    [InlineData("{")]
    [InlineData("-")]
    [InlineData("1 + ")]
    [InlineData("a.")]
    [InlineData("if (true) ")]
    public void Endless_nesting_is_an_error_and_no_crash(string opening) => Assert.Contains(
        Errors(Stage.Of(string.Concat(Enumerable.Repeat(opening + " ", 20_000)))),
        error => error.Contains("nested too deeply"));
}
