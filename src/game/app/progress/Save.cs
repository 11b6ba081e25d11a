namespace TAV;

/// <summary>The player's saved structures. First used after the game settings are loaded.</summary>
public static class Save
{
    // Written out, so that the run time cannot make these any earlier than their first use.
    static Save()
    {
        Progress = new PlayerProgress();
        Inventory = new Inventory();
        Buffs = new Buffs();
    }

    public static PlayerProgress Progress { get; }

    public static Inventory Inventory { get; }

    public static Buffs Buffs { get; }
}
