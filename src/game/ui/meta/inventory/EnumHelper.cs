using game;

/// <summary>The config ids of the consumables, which saved games hold.</summary>
public static class EnumHelper
{
    public static uint IdFromConsumableType(EnumConsumable type) => type switch
    {
        EnumConsumable.COIN => 166039439,
        EnumConsumable.KEY => 49554996,
        _ => 0,
    };
}

/// <summary>The same ids, asked of the consumable itself.</summary>
public static class EnumExtensions
{
    public static uint GetID(this EnumConsumable item) => EnumHelper.IdFromConsumableType(item);
}
