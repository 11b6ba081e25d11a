using System.Runtime.InteropServices;
using game;

namespace TAV;

/// <summary>The saved level that the player owns of each buff.</summary>
public sealed class Buffs : IPersistent
{
    List<DataBuff> _buffs = null!;

    public int GetLevel(EnumBuffType type)
    {
        foreach (var entry in _buffs)
        {
            if (entry.type == type)
                return (int)entry.level;
        }

        return 0;
    }

    /// <summary>Raises the buff by one level; at its last level it stays.</summary>
    public void UpgradeLevel(EnumBuffType type)
    {
        if (!_buffs.Exists(entry => entry.type == type))
        {
            _buffs.Add(new DataBuff { type = type, level = 1 });
            return;
        }

        foreach (ref var entry in CollectionsMarshal.AsSpan(_buffs))
        {
            if (entry.type == type && GameSettings.Buffs.TryGet(type, out var buff) && entry.level < buff.MaxLevel)
                entry.level++;
        }
    }

    public void Load(DataGame data) => _buffs = data.buffs.buffs;

    public void Save(DataGame data) => data.buffs.buffs = _buffs;
}
