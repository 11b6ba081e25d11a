namespace ecs;

/// <summary>A fighting unit: its body, its reach from the centre, whom it attacks and from where.</summary>
public struct Combatant
{
    public float radius;
    public float attack_radius;
    public Entity target;
    public Vector2? attack_pos2d;

    public readonly bool attack_pos_valid => attack_pos2d.HasValue;
    public readonly Vector3 attack_pos => attack_pos2d!.Value.FromXY();

    public readonly Entity GetTarget() => target;
}
