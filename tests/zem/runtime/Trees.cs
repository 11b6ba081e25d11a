/*
 * Builds small syntax trees for the run-time tests, each helper returning a node that can be
 * nested in the next. Names are stored as CRC28 hashes, so a declaration and its uses match when
 * they are given the same text. Module collects the functions, and Call makes the node that starts
 * one of them.
 */
using zem;

namespace Zem.Tests;

/// <summary>Syntax trees written by hand, so that the run time is also checked without the compiler.</summary>
static class Trees
{
    /// <summary>
    /// Shared by Module, Func and Call: a call finds its function only if both carry the same
    /// module id.
    /// </summary>
    public const uint ModuleId = 7;

    /// <summary>
    /// Accepts an exception of any type, but its message must match exactly.
    /// </summary>
    public static void Fails(string message, Action action) =>
        Assert.Equal(message, Assert.ThrowsAny<Exception>(action).Message);

    public static AST_Module Module(params AST_Base[] content) =>
        new() { nname = ModuleId, name = "hand", children = [.. content] };

    /// <summary>
    /// The order of the two children is fixed: parameters first, then the body.
    /// </summary>
    public static AST_FuncDecl Func(string name, string[] parameters, params AST_Base[] body) => new()
    {
        nname1 = Hash.CRC28(name),
        nname2 = ModuleId,
        name = name,
        children = [new AST { children = [.. parameters.Select(Declare)] }, new AST { children = [.. body] }],
    };

    public static AST_Block Block(EnumBlock type, params AST_Base[] body) =>
        new() { type = type, children = [.. body] };

    public static AST_Block Seq(params AST_Base[] body) => Block(EnumBlock.SEQ, body);

    public static AST_Block Defer(params AST_Base[] body) => Block(EnumBlock.DEFER, body);

    public static AST_Literal Num(double value) => new() { type = EnumLiteral.NUM, nval = value };

    public static AST_BinaryOpExp Op(AST_Base left, EnumBinaryOp type, AST_Base right) =>
        new() { type = type, children = [left, right] };

    public static AST_VarDecl Declare(string name) => new() { nname = Hash.CRC28(name), name = name };

    public static AST_Call Var(string name, EnumCall access = EnumCall.VAR) =>
        new() { type = access, nname1 = Hash.CRC28(name), name = name };

    public static AST_Return Return(params AST_Base[] results) => new() { children = [.. results] };

    public static AST_Call Native(string name, params AST_Base[] args)
    {
        var call = Var(name, EnumCall.FUNC);
        call.children = [.. args];
        // Only the count is set, so no optional argument is marked as left out; a test that omits
        // one adds that bit itself.
        call.cargs_bits = (uint)args.Length;
        return call;
    }

    public static AST_Call Call(string name, params AST_Base[] args)
    {
        var call = Native(name, args);
        // This id alone sets a script function apart from a native one, which leaves it at zero.
        call.nname2 = ModuleId;
        return call;
    }

    /// <summary>
    /// Works only where the test has bound a native named say.
    /// </summary>
    public static AST_Call Say(double number) => Native("say", Num(number));
}
