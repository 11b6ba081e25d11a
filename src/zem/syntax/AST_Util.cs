/*
 * Reads meaning out of the raw fields of syntax-tree records: which child plays which part, which
 * name parts belong together, and whether a variable is shared. The Name methods join the numeric
 * parts with the text into a HashedName, and RefBit travels inside nname, so names of parameters
 * and captured variables are masked first.
 */
namespace zem;

/// <summary>Gives the packed fields of syntax-tree records their meaning.</summary>
public static class AST_Util
{
    /// <summary>Set in the name of a parameter or captured variable that is shared and not copied.</summary>
    public const uint RefBit = 1u << 29;

    static readonly HashedName unknown = new(0, "?");

    /// <summary>
    /// Null for a null record and for one that is no AST, such as a literal or a break.
    /// </summary>
    public static List<AST_Base>? GetChildren(this AST_Base? record) => (record as AST)?.children;

    public static AST? fparams(this AST_FuncDecl decl) => decl.children.Count > 0 ? decl.children[0] as AST : null;

    public static AST? block(this AST_FuncDecl decl) => decl.children.Count > 1 ? decl.children[1] as AST : null;

    /// <summary>
    /// Counts parameters that have a child, which is the default value; a declaration without a
    /// parameter list gives 0.
    /// </summary>
    public static int GetDefaultArgsNum(this AST_FuncDecl decl) =>
        decl.fparams()?.children.Count(parameter => parameter.GetChildren()?.Count > 0) ?? 0;

    public static HashedName Name(this AST_FuncDecl? decl) =>
        decl == null ? unknown : new(decl.nname1, decl.nname2, decl.name);

    public static HashedName Name(this AST_ClassDecl? decl) => decl == null ? unknown : new(decl.nname, decl.name);

    public static HashedName ParentName(this AST_ClassDecl? decl) =>
        decl == null ? unknown : new(decl.nparent, decl.parent);

    public static HashedName Name(this AST_EnumDecl? decl) => decl == null ? unknown : new(decl.nname, decl.name);

    public static HashedName Name(this AST_UseParam use) => new(use.nname & Hash.NameMask, use.name);

    public static HashedName Name(this AST_VarDecl decl) => new(decl.nname & Hash.NameMask, decl.name);

    public static bool IsRef(this AST_UseParam use) => (use.nname & RefBit) != 0;

    public static bool IsRef(this AST_VarDecl decl) => (decl.nname & RefBit) != 0;

    /// <summary>
    /// With is_ref, nname 5 is stored as 536870917, which IsRef reports as shared. Without it nname
    /// is stored unchanged. The text is kept only when Util.DEBUG is set.
    /// </summary>
    public static AST_UseParam New_UseParam(uint nname, string name, bool is_ref) =>
        new() { nname = is_ref ? nname | RefBit : nname, name = Util.DEBUG ? name : "" };

    public static HashedName Name(this AST_Call call) => new(call.nname1, call.nname2, call.name);

    public static ulong nname(this AST_Call call) => call.Name().n;

    /// <summary>The function's name under its module, or for a method under its class.</summary>
    public static ulong FuncId(this AST_Call call) =>
        new HashedName(call.nname1, call.nname2 != 0 ? call.nname2 : call.scope_ntype).n;

    public static HashedName Name(this AST_New record) => new(record.ntype, record.type);

    public static HashedName Name(this AST_JsonPair pair) => new(pair.nname, pair.name);
}
