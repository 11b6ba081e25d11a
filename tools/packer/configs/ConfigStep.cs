/*
 * Builds the config bundle in two passes, since configs may name each other in any order. The
 * first opens each file and registers its id, string id and class; the second reads the fields
 * against that full list. Files are tried one by one, and one that fails leaves no source or no
 * record behind. The bundle is written only if there are as many records as files.
 */
using Compiler;
using game;

namespace Packer;

/// <summary>A config file before its fields are read: enough to know every config's id and class.</summary>
public sealed record ConfigSource(string StrId, uint Id, Type Class, ContentNode Fields);

/// <summary>Turns the config files, one record each, into the config bundle.</summary>
public static class ConfigStep
{
    const int LongestStrId = 249;

    public static void Run(Pack pack, IReadOnlyDictionary<string, FunctionId> scriptFunctions)
    {
        var sources = new Dictionary<string, ConfigSource>();
        var files = pack.Files("configs");
        foreach (var file in files)
            pack.Try(() => Register(Open(file), sources));
        // Has to come after the first pass and before any fields are read, so that the names
        // include configs from later files.
        ContentReader.NameChecks["config"] = sources.Keys;

        var reader = new ConfigReader(sources, scriptFunctions);
        var records = new List<ConfBase>();
        foreach (var source in sources.Values)
            pack.Try(() => records.Add(reader.ReadConfig(source)));

        // A bundle that lacks a config it names is no bundle: with mistakes, none is written.
        if (records.Count == files.Count)
            pack.Write(ConfigsExtensions.BundlePath, ConfigBundle.Write(records));
    }

    static ConfigSource Open(SourceFile file)
    {
        var document = ContentNode.Load(file.File);
        string strid = "@" + file.PathWithoutExtension;
        if (strid.Length > LongestStrId)
        {
            throw document.Error(
                $"a config's string id, '@' and its path, may have at most {LongestStrId} characters, not {strid.Length}");
        }

        var (type, fields) = ConfigReader.ClassAndFields(document, typeof(ConfBase));
        if (fields["strid"] is { } stated)
            throw stated.Error($"the string id is the file's path, '{strid}'; leave this field out");
        // A stated id wins; otherwise it is computed from the string id, so moving a file can
        // change it. 0 is refused because ConfigReader gives it to references left empty.
        uint id = fields["id"]?.As<uint>() ?? Configs.ID(strid);
        return id != 0 ? new(strid, id, type, fields) : throw fields.Error("0 is not an id; state another with 'id:'");
    }

    /// <summary>
    /// Compares the newcomer with the sources already accepted, so of two that clash the earlier
    /// stays and the later gets the error.
    /// </summary>
    static void Register(ConfigSource source, Dictionary<string, ConfigSource> sources)
    {
        // The bundle's index holds this hash in place of the string id, so two configs with one
        // hash could not be told apart there.
        uint hash = Hash.CRC32(source.StrId);
        foreach (var other in sources.Values)
        {
            if (other.Id == source.Id)
                throw source.Fields.Error($"'{other.StrId}' has the id {source.Id} too; state another with 'id:'");
            if (Hash.CRC32(other.StrId) == hash)
                throw source.Fields.Error($"'{other.StrId}' and '{source.StrId}' have one hash; rename either");
        }
        sources[source.StrId] = source;
    }
}
