namespace zem;

/// <summary>A source of compiled modules.</summary>
public interface IModuleLoader
{
    AST_Module? LoadModule(HashedName id);
}

/// <summary>Asks several loaders in turn.</summary>
public sealed class ExtensibleModuleLoader : IModuleLoader
{
    public readonly List<IModuleLoader> loaders = [];

    public AST_Module? LoadModule(HashedName id) =>
        loaders.Select(loader => loader.LoadModule(id)).FirstOrDefault(module => module != null);
}
