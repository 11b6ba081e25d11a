using game;

/// <summary>The reach of an ability.</summary>
public static class ConfAbilityExtensions
{
    /// <summary>Whether the point lies strictly between the ability's two radii and within its widest angle.</summary>
    public static bool IsInRange(this ConfAbility conf, Vector3 agentForward, Vector3 agentPosition, Vector3 point)
    {
        var distance = Vector3.Distance(agentPosition, point);
        return Vector3.Angle(agentForward, (point - agentPosition).Normalized) < conf.attack_max_angle / 2
            && distance < conf.attack_radius
            && distance > conf.attack_min_radius;
    }
}
