namespace TAV;

/// <summary>A component on a trigger's object that reacts when a unit walks in.</summary>
public interface ITriggeredObject
{
    void Activate(Entity entity, Collider collider);
}
