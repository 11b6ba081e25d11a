using vantrix;

namespace game;

/// <summary>All levels: the order in which they are first played, and the patterns that follow it.</summary>
public sealed class ConfGameLevels : ConfBase
{
    [LevelId] public List<uint> original = [];
    public ConfLevelsPattern originalPattern = new();
    public List<ConfLevelsPattern> customPatterns = [];
    public List<ConfLevelData> levels = [];
}

/// <summary>A run of levels, given by their kinds.</summary>
public sealed class ConfLevelsPattern : MetaRecord
{
    public List<EnumLevelType> sequence = [];
}

/// <summary>One level: its template and the script that runs it.</summary>
public sealed class ConfLevelData : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfLevelData));

    public uint levelID;
    public EnumLevelType levelType = EnumLevelType.COMMON;
    [TemplatePath] public string prefab = "";
    public ConfZEM script;
}
