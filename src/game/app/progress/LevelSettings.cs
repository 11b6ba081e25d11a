/*
 * Wraps the level config for lookup by type or condition and for choosing patterns. The
 * constructor builds the level list, counts the tutorial levels in it and rejects a default
 * sequence that contains any of them. The sequence and patterns are the config's own lists, not
 * copies, so a change to one would change the config.
 */
using game;

namespace TAV;

/// <summary>The level list, the order in which levels are first played, and the patterns that follow it.</summary>
public sealed class LevelSettings
{
    readonly List<uint> _defaultSequence;
    readonly List<EnumLevelType> _defaultPattern;
    readonly List<ConfLevelsPattern> _patterns;
    readonly List<LevelData> _levels;

    public LevelSettings(ConfGameLevels config)
    {
        _defaultSequence = config.original;
        _defaultPattern = config.originalPattern.sequence;
        _patterns = config.customPatterns;
        _levels = config.levels.ConvertAll(level => new LevelData(level));

        // Needs _levels to be filled already, since it searches that list.
        var tutorial = TutorialIDs();
        TutorialLenght = tutorial.Count;
        if (_defaultSequence.ContainsAnyOf(tutorial))
            throw new InvalidDataException("Default sequence has tutorial level.");
        Log.Debug($"LevelSettings.Constructor: Uploaded successful {_levels.Count}");
    }

    /// <summary>The config's own list, which the progress shares and never changes.</summary>
    public List<uint> DefaultSequence => _defaultSequence;

    public IReadOnlyList<EnumLevelType> DefaultPattern => _defaultPattern;

    public IReadOnlyList<ConfLevelsPattern> Patterns => _patterns;

    public IReadOnlyList<LevelData> GetAll => _levels;

    public int TutorialLenght { get; }

    public bool HasTutorial => TutorialLenght > 0;

    /// <summary>
    /// Level 7 gives "Levels/Level7".
    /// </summary>
    public static string GetPrefabPath(uint id) => $"Levels/Level{id}";

    /// <summary>
    /// Returns the loaded asset itself, not an instance, and throws when the path holds none.
    /// </summary>
    public static SceneObject GetPrefabByID(uint id) => Assets.Load<SceneObject>(GetPrefabPath(id));

    /// <summary>
    /// Returns a new list in config order, empty when nothing matches, so callers may change it
    /// freely.
    /// </summary>
    public List<LevelData> GetBy(Predicate<LevelData> conditional)
    {
        ArgumentNullException.ThrowIfNull(conditional);
        return _levels.FindAll(conditional);
    }

    public List<uint> GetIDsBy(Predicate<LevelData> conditional) => GetBy(conditional).ConvertAll(level => level.ID);

    /// <summary>
    /// Hands out the config's own list, which callers must not change. At least one custom pattern
    /// is needed, or the lookup throws.
    /// </summary>
    public List<EnumLevelType> GetRandomPattern() => _patterns[Rng.Range(0, _patterns.Count)].sequence;

    internal List<uint> TutorialIDs() => GetIDsBy(level => level.Type == EnumLevelType.TUTORIAL);
}
