using zem;

/// <summary>Prepares the interpreter for the game: its bindings, its log and the script bundle.</summary>
public static class ScriptEnvironment
{
    public const string BundlePath = "ext_config/zem";

    const int PrefilledValues = 512;

    static GlobalScope builtins = null!;

    /// <summary>The loader of the current bundle, which knows every module and function in it.</summary>
    public static ModuleLoader Bundle { get; private set; } = null!;

    /// <param name="bundle">Must stay open: a module is read when it is first needed.</param>
    public static void Init(Stream bundle)
    {
        DynVal.PoolAlloc(PrefilledValues);
        builtins = SymbolTable.CreateBuiltins();
        new ZEM_Bindings().Register(builtins);
        Util.Error = Log.Error;
        DoLoad(bundle);
    }

    /// <summary>Starts afresh from this bundle, and loads again the modules that were loaded.</summary>
    /// <remarks>A damaged bundle fails before anything is changed.</remarks>
    public static void DoLoad(Stream bundle)
    {
        Log.Debug("Loading ZEM");
        var loader = Platform.ReadingResource(BundlePath, () =>
        {
            var checkedLoader = new ModuleLoader(bundle, strict: true, Resources.ReadBytes);
            checkedLoader.CheckModules();
            return checkedLoader;
        });
        Bundle = loader;
        FuncCallNode.PoolClear();
        FuncCtx.PoolClear();

        var interpreter = Interpreter.instance;
        ulong[] modules = [.. interpreter.loaded_modules.Keys];
        var sources = (ExtensibleModuleLoader?)interpreter.module_loader ?? new ExtensibleModuleLoader();
        if (sources.loaders.Count > 0)
            sources.loaders[^1] = loader;
        else
            sources.loaders.Add(loader);

        var globals = new GlobalScope();
        foreach (var symbol in builtins.GetMembers())
            globals.define(symbol);
        interpreter.Init(globals, sources);

        foreach (var module in modules)
            interpreter.LoadModule(module);
        Log.Debug("Loading ZEM done");
    }
}
