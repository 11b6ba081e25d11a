namespace TAV;

/// <summary>Leads from a scene object to its entity.</summary>
public sealed class EntityLink : Component
{
    public Entity entity;
}
