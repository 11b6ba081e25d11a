using System.Runtime.InteropServices;
using game;

namespace TAV;

/// <summary>The saved level that the player owns of each buff.</summary>
public sealed class Buffs : IPersistent
{
    const string Structure = "buff list";

    List<DataBuff> _buffs = [];

    /// <summary>Saved entries of buffs that the configs lack, written back as they came.</summary>
    List<DataBuff> _unknown = [];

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

    /// <summary>One entry a buff, at most at its last level; the highest of several entries counts.</summary>
    public void Load(DataGame data)
    {
        (_buffs, _unknown) = ([], []);
        foreach (var saved in data.buffs.buffs)
        {
            if (!GameSettings.Buffs.TryGet(saved.type, out var buff))
            {
                SaveCheck.Unknown(Structure, $"buff {saved.type}");
                _unknown.Add(saved);
                continue;
            }

            var level = SaveCheck.AtMost(saved.level, (uint)buff.MaxLevel, Structure, $"a level of {saved.type}");
            var index = _buffs.FindIndex(entry => entry.type == saved.type);
            if (index < 0)
            {
                _buffs.Add(saved with { level = level });
                continue;
            }

            SaveCheck.Warn(Structure, $"has {saved.type} more than once", "the highest level counts");
            _buffs[index] = saved with { level = Math.Max(level, _buffs[index].level) };
        }
    }

    public void Save(DataGame data) => data.buffs.buffs = [.. _buffs, .. _unknown];
}
