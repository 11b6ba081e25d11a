namespace ecs;

/// <summary>What every system of a level may ask for by declaring a field of this type.</summary>
public sealed class SharedData(Configs configs)
{
    public readonly Configs configs = configs;
}
