namespace game;

/// <summary>The kind of a level.</summary>
public enum EnumLevelType
{
    TUTORIAL = 0,
    COMMON = 1,
    REWARD = 2,
    BOSS = 3,
    PVP = 4,
}

/// <summary>The upgradable buffs.</summary>
public enum EnumBuffType
{
    BUFF1 = 0,
    BUFF2 = 1,
    BUFF3 = 2,
}

/// <summary>The kind of an inventory item.</summary>
public enum EnumItemType
{
    CONSUMABLE = 0,
    Type2 = 1,
    Type3 = 2,
}

/// <summary>Where an item is equipped.</summary>
public enum EnumSlotType
{
    NONE = 0,
    Slot2 = 1,
    Slot3 = 2,
}

/// <summary>What a section of the market sells.</summary>
public enum EnumShopType
{
    NONE = 0,
    SKIN = 1,
    CONSUMABLE = 2,
    ANIMATION = 3,
}

/// <summary>How rare an offer is.</summary>
public enum EnumGrade
{
    COMMON = 0,
    LEGENDARY = 1,
}

/// <summary>The currencies.</summary>
public enum EnumConsumable
{
    COIN = 0,
    KEY = 1,
}

/// <summary>The phase an ability is in.</summary>
public enum EnumAbilityState
{
    NONE = 0,
    PREPARE = 1,
    ACTION = 2,
}

/// <summary>The factions, and their groups.</summary>
[Flags]
public enum EnumParty
{
    NONE = 0,
    PLAYER = 8,
    EVIL = 16,
    FRIEND = 32,
    NEUTRAL = 64,
    TRAP = 128,
    GROUP_ANY = GROUP_GOOD | GROUP_BAD | NEUTRAL,
    GROUP_GOOD = PLAYER | FRIEND,
    GROUP_BAD = EVIL | TRAP,
}

/// <summary>A relation to a party.</summary>
public enum EnumQueryParty
{
    QUERY_ALLIES = 1,
    QUERY_ENEMIES = 2,
    QUERY_SELF = 3,
}

/// <summary>The store a build is published in.</summary>
public enum EnumAndroidStore
{
    GPLAY = 0,
    AMAZON = 1,
}

/// <summary>The style of a floating text.</summary>
public enum EnumFloatTextType
{
    DEFAULT = 0,
    DAMAGE = 1,
    CRITICAL_DAMAGE = 2,
    HEALING = 3,
}
