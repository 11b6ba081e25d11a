using game;
using ModuleLoader = zem.ModuleLoader;

/// <summary>
/// Resolves at start-up all that the configs name: configs, resources, script functions and levels, and then the
/// configs that the templates they name name in turn. The bundles and templates beside the game may be damaged or
/// mismatched, and what does not resolve here would otherwise fail only in play.
/// </summary>
sealed class ReferenceCheck : IReferenceTargets
{
    readonly Configs configs;
    readonly ModuleLoader scripts;
    readonly HashSet<string> strids = [];
    readonly Dictionary<string, string> templates = [];
    HashSet<uint>? levels;
    string config = "";

    ReferenceCheck(Configs configs, ModuleLoader scripts) => (this.configs, this.scripts) = (configs, scripts);

    /// <summary>Fails at the first reference that does not resolve, naming the config and what it names.</summary>
    public static void Run(Configs configs, ModuleLoader scripts)
    {
        var check = new ReferenceCheck(configs, scripts);
        configs.CheckEntries(check.Visit);
        check.ReadTemplates();
    }

    public string? Config(uint id, Type wanted) => configs.TypeOf(id) switch
    {
        null => $"the config {id}, which the configs lack",
        var found when !wanted.IsAssignableFrom(found) =>
            $"the config {id}, a {found.Name} where a {wanted.Name} belongs",
        _ => null,
    };

    public string? Resource(string path, Type? kind)
    {
        var kinds = kind is { } only ? [only] : ContentTypes.Deriving(typeof(Asset)).Append(typeof(SceneObject));
        if (kinds.FirstOrDefault(candidate => Resources.PathsOf(candidate).Contains(path)) is not { } found)
            return $"the {(kind == typeof(SceneObject) ? "template" : "resource")} '{path}', which the resources lack";
        if (found == typeof(SceneObject))
            templates.TryAdd(path, config);
        return null;
    }

    public string? Script(ConfZEM function)
    {
        if (function.IsEmpty())
            return null;
        if (!scripts.HasModule(function.mod_id))
            return $"the script function :{function.fn} of the module :{function.mod_id}, which the scripts lack";
        return scripts.HasFunction((ulong)function.mod_id << 32 | function.fn)
            ? null
            : $"the script function :{function.fn}, which the module {scripts.Describe(function.mod_id)} lacks";
    }

    public string? Level(uint id)
    {
        levels ??= [.. configs.Find<ConfGameLevels>("@game_levels")?.levels.Select(level => level.levelID) ?? []];
        return levels.Contains(id) ? null : $"the level {id}, which the level list lacks";
    }

    void Visit(ConfBase record)
    {
        config = record.strid != "" ? record.strid : record.id.ToString();
        strids.Add(record.strid);
        if (ConfigReferences.FirstUnresolved(record, this) is { } problem)
            throw new InvalidDataException($"the config {config}: {problem}");
    }

    /// <summary>
    /// Reads each template that a config names, as its first use would (it stays cached), with the config ids that
    /// its components hold checked against the configs there are.
    /// </summary>
    void ReadTemplates()
    {
        var checks = ContentReader.NameChecks;
        var before = checks.GetValueOrDefault("config");
        checks["config"] = strids;
        try
        {
            foreach (var (path, namedBy) in templates)
            {
                try
                {
                    Resources.Load<SceneObject>(path);
                }
                catch (Exception error)
                {
                    var what = $"the template {path}, which the config {namedBy} names";
                    throw new InvalidDataException($"{what}, does not read: {error.Message}", error);
                }
            }
        }
        finally
        {
            if (before is null)
                checks.Remove("config");
            else
                checks["config"] = before;
        }
    }
}
