/*
 * Turns each config entry into a Buff once, at construction, and then finds buffs by type with a
 * linear search.
 */
using System.Diagnostics.CodeAnalysis;
using game;

namespace TAV;

/// <summary>The buffs that the config defines, one for each type.</summary>
public sealed class BuffSettings
{
    readonly List<Buff> _loadedBuffs = [];

    public BuffSettings(ConfGameBuffs config)
    {
        foreach (var conf in config.buffs)
        {
            // TryGet sees just the entries added so far, so the second entry of a type throws and
            // construction fails.
            if (TryGet(conf.buffType, out _))
                throw new InvalidOperationException("The config contains a duplicate buff.");
            _loadedBuffs.Add(new Buff(conf));
        }

        Log.Debug($"BuffSettings.Constructor: uploaded successfully {_loadedBuffs.Count}");
    }

    public bool TryGet(EnumBuffType type, [NotNullWhen(true)] out Buff? buff)
    {
        buff = _loadedBuffs.Find(loaded => loaded.Type == type);
        return buff is not null;
    }
}
