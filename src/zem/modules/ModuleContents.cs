namespace zem;

/// <summary>What a module declares, and what it names elsewhere: the modules it imports, the functions it calls.</summary>
public sealed class ModuleContents
{
    /// <summary>Keys of the functions declared: the module's id high, the name's hash low, as scopes hold them.</summary>
    public readonly HashSet<ulong> functions = [];

    public readonly List<uint> imports = [];

    /// <summary>Calls and function values that name a function of a module, this one's or another's.</summary>
    public readonly List<AST_Call> calls = [];

    public static ModuleContents Of(AST_Module module)
    {
        var contents = new ModuleContents();

        // A stack in place of recursion: however deep the tree, the walk cannot exhaust the thread's stack.
        var pending = new Stack<AST_Base>([module]);
        while (pending.TryPop(out var record))
        {
            switch (record)
            {
                case AST_FuncDecl declaration:
                    contents.functions.Add(declaration.Name().n);
                    break;
                case AST_Import import:
                    contents.imports.AddRange(import.modules);
                    break;
                case AST_Call { type: EnumCall.FUNC or EnumCall.FUNC2VAR, nname2: not 0 } call:
                    contents.calls.Add(call);
                    break;
            }
            foreach (var child in record.GetChildren() ?? [])
                pending.Push(child);
        }
        return contents;
    }
}
