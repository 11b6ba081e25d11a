using vantrix;

namespace game;

/// <summary>All upgradable buffs.</summary>
public sealed class ConfGameBuffs : ConfBase
{
    public List<ConfBuff> buffs = [];
}

/// <summary>One buff: its levels and its look.</summary>
public sealed class ConfBuff : MetaRecord
{
    public EnumBuffType buffType;
    public ConfBuffProgression progression = new();
    public ConfBuffPresenter view = new();
}

/// <summary>The levels of a buff, lowest first.</summary>
public sealed class ConfBuffProgression : ConfBase
{
    public static new readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfBuffProgression));

    public List<ConfBuffLevel> levels = [];
}

/// <summary>What one level of a buff costs and gives.</summary>
public sealed class ConfBuffLevel : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfBuffLevel));

    public uint price;
    public float value;
}

/// <summary>How a buff is shown.</summary>
public sealed class ConfBuffPresenter : MetaRecord
{
    public string title = "buff";
    [SpritePath] public string icon = "";
}
