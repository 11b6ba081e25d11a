/*
 * Turns a checked module into one AST_Module record whose children hold its imports, declarations
 * and initialising statements. Emit(Module) walks the members by kind, a Declare overload builds
 * the record for each, and With hangs the children under it. Function bodies and initialisers go
 * through the statement overload of Emit, which may yield several records per statement. Names
 * reach the records as hashes from Id. The class keeps no state between calls.
 */
using zem;

namespace Compiler;

/// <summary>Turns a checked module into the syntax-tree records of the run time.</summary>
static partial class Emitter
{
    /// <summary>
    /// Or-ed into the id of a parameter to mark it as passed by reference, so the hash of a slot
    /// must leave this bit clear.
    /// </summary>
    const uint ByRefBit = 1 << 29;

    public static AST_Module Emit(Module module)
    {
        var members = module.Members.Values;
        var imports = new AST_Import();
        imports.modules.AddRange(module.Imports.Select(import => Id(import.Name)));
        // Classes are sorted by generation, and the sort is stable, so those of equal generation
        // keep their member order.
        return With(new AST_Module { nname = Id(module.Name), name = module.Name },
        [
            imports,
            .. members.OfType<EnumType>().Select(Declare),
            .. members.OfType<ClassType>().OrderBy(Checker.Generation).Select(Declare),
            .. members.OfType<Function>().Select(function => Declare(function, new AST_FuncDecl())),
            .. module.Initialisers.SelectMany(Emit),
        ]);
    }

    static uint Id(string name) => Hash.CRC28(name);

    static uint Id(ScriptType type) => Id(type.RuntimeName);

    static uint Id(Variable variable, bool byRef) => Id(variable.Slot) | (byRef ? ByRefBit : 0);

    static T With<T>(T record, IEnumerable<AST_Base> children) where T : AST
    {
        record.children.AddRange(children);
        return record;
    }

    static AST_EnumDecl Declare(EnumType type) => With(
        new AST_EnumDecl { nname = Id(type), name = type.RuntimeName },
        type.Items.Select(item => new AST_EnumItem { nname = Id(item.Key), value = item.Value }));

    static AST_ClassDecl Declare(ClassType type)
    {
        var record = new AST_ClassDecl { nname = Id(type), name = type.RuntimeName };
        if (type.Parent is { } parent)
            (record.nparent, record.parent) = (Id(parent), parent.RuntimeName);
        // Only the class's own fields are listed; the parent is named by id and text instead.
        return With(record, type.OwnMembers.OfType<Field>().Select(
            field => new AST_VarDecl { nname = Id(field.Name), name = field.Name, ntype = Id(field.Type) }));
    }

    // The text is qualified because a scope also finds symbols by text, and modules share names like Main.
    static T Declare<T>(Function function, T record) where T : AST_FuncDecl
    {
        (record.nname1, record.nname2) = (Id(function.Name), Id(function.Module!.Name));
        record.name = function.Module.Qualify(function.Name);
        // A function without results is typed as Void. Several results share one type text, joined
        // by commas, and ntype is the hash of that whole text.
        var results = function.Type.Results.DefaultIfEmpty(ScriptType.Void);
        record.type = string.Join(",", results.Select(result => result.RuntimeName));
        record.ntype = Id(record.type);
        var body = function.Body.SelectMany(Emit).ToList();

        // Reaching the end leaves the results on the stack just as a return does, without the signal.
        if (body is [.., AST_Return last])
            body = [.. body[..^1], .. last.children];
        // The record has exactly two children, in this order: the parameters, then the body.
        return With(record, [With(new AST_Interim(), function.Inputs.Select(Declare)), Node(EnumBlock.FUNC, body)]);
    }

    static AST_VarDecl Declare(Input input)
    {
        var (variable, byRef, fallback) = input;
        var record = new AST_VarDecl { nname = Id(variable, byRef), name = variable.Name, ntype = Id(variable.Type) };
        // A parameter with a default carries it as its only child; one without has no children.
        return With(record, fallback == null ? [] : [Default(fallback)]);
    }

    static AST_Block Node(EnumBlock kind, IEnumerable<AST_Base> children) =>
        With(new AST_Block { type = kind }, children);
}
