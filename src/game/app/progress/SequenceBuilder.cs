using game;

namespace TAV;

/// <summary>Builds sequences of level ids.</summary>
public static class SequenceBuilder
{
    /// <summary>A stream of its own, whose seed follows from the host's so that a run can be repeated.</summary>
    static readonly Random Random = new(Rng.State.GetHashCode());

    public static List<uint> BuildDefault() => GameSettings.Levels.DefaultSequence;

    public static List<uint> BuildDefaultWithTutorial() => [.. GameSettings.Levels.TutorialIDs(), .. BuildDefault()];

    /// <summary>One random level for each entry. A level repeats only after all others of its type were drawn.</summary>
    public static List<uint> BuildByPattern(List<EnumLevelType> pattern)
    {
        var pools = Enum.GetValues<EnumLevelType>().ToDictionary(type => type, LevelsOf);
        var sequence = new List<uint>(pattern.Count);
        foreach (var type in pattern)
        {
            var pool = pools.GetValueOrDefault(type) ?? throw new ArgumentOutOfRangeException(nameof(pattern));
            AddRandomLevelToShuffle(pool, sequence, type);
        }

        return sequence;
    }

    public static void AddRandomLevelToShuffle(List<LevelData> pool, List<uint> shuffled, EnumLevelType type)
    {
        ArgumentNullException.ThrowIfNull(shuffled);
        if (pool.Count == 0)
            pool.AddRange(LevelsOf(type));

        var index = Random.Next(pool.Count);
        shuffled.Add(pool[index].ID);
        pool.RemoveAt(index);
    }

    static List<LevelData> LevelsOf(EnumLevelType type) => GameSettings.Levels.GetBy(level => level.Type == type);
}
