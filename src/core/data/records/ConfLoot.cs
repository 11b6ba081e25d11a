using vantrix;

namespace game;

/// <summary>A drop of several loot items.</summary>
public sealed class ConfLootSpawn : ConfBase
{
    public static new readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfLootSpawn));

    [ConfigId<ConfLootItem>] public List<uint> items = [];
    public uint count;
}

/// <summary>Something that can be dropped.</summary>
public sealed class ConfLootItem : ConfBase
{
    [TemplatePath] public string prefab = "";
}

/// <summary>An amount of one loot item.</summary>
public sealed class ItemAmount : MetaRecord
{
    [ConfigId<ConfLootItem>] public uint proto_id;
    public long amount = 1;
}
