namespace ecs;

/// <summary>Asks for coins at a place; it lives on an entity of its own.</summary>
public struct LootSpawnEvent
{
    public string prefab;
    public Vector3 spawn_pos;
    public int amount;
}
