using vantrix;

namespace game;

/// <summary>Something the player can own.</summary>
public class ConfInventoryItem : ConfBase
{
    public EnumItemType itemType = EnumItemType.Type2;
    public EnumSlotType slotType = EnumSlotType.Slot2;
}

/// <summary>A currency.</summary>
public sealed class ConfConsumable : ConfInventoryItem
{
    public EnumConsumable type;
}

/// <summary>A look for the Vorthane.</summary>
public sealed class ConfSkin : ConfInventoryItem
{
    [ResourcePath] public string path = "";
}

/// <summary>An amount of one inventory item.</summary>
public sealed class ConfItemAmount : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfItemAmount));

    public uint amount;
    [ConfigId<ConfInventoryItem>] public uint protoId;
}
