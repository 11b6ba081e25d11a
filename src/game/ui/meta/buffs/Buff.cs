using game;

namespace TAV;

/// <summary>A permanent upgrade that is bought level by level. Levels count from 1; 0 is "not bought".</summary>
public sealed class Buff(ConfBuff conf)
{
    readonly ConfBuffProgression _progression = conf.progression;

    public EnumBuffType Type { get; } = conf.buffType;

    public string Title { get; } = conf.view.title;

    public Sprite? Icon { get; } = conf.view.icon == "" ? null : Assets.Load<Sprite>(conf.view.icon);

    public int MaxLevel => _progression.levels.Count;

    public int GetCurrentLevel() => Save.Buffs.GetLevel(Type);

    public bool CanUpgrade() => GetCurrentLevel() < MaxLevel;

    /// <summary>The entry of a level, by default the current one. Beyond either end it is the nearest entry.</summary>
    public ConfBuffLevel GetLevelInfo(int level = -1)
    {
        if (level == -1)
            level = GetCurrentLevel();
        return _progression.levels[Math.Max(0, Math.Min(level, MaxLevel) - 1)];
    }
}
