using zem;

namespace Compiler;

/// <summary>The names that share one table at run time, where only their hashes tell them apart.</summary>
sealed class NameHashes(Diagnostics errors)
{
    readonly Dictionary<uint, string> taken = [];

    public void Add(string name, Location at)
    {
        var hash = Hash.CRC28(name);
        if (!taken.TryAdd(hash, name) && taken[hash] != name)
            errors.Report(at, $"the names '{taken[hash]}' and '{name}' have the same hash; rename one of them");
    }
}
