using game;

/// <summary>One entry of the level list.</summary>
public sealed class LevelData(ConfLevelData conf)
{
    public ConfLevelData conf = conf;
    public EnumLevelType Type = conf.levelType;
    public uint ID = conf.levelID;
}
