namespace Engine;

/// <summary>A standing disc that agents steer round while it is enabled.</summary>
public sealed class NavObstacle : Behaviour
{
    NavAgent? agent;

    /// <summary>Not used on an object that has an agent: a unit is as wide standing as walking.</summary>
    [Authored]
    public float Radius { get; set; } = 0.5f;

    /// <summary>A unit in both modes at once must not stand in its own way.</summary>
    internal bool IsStanding => agent is not { IsActiveAndEnabled: true };

    internal float Reach => agent?.Radius ?? Radius;

    protected internal override void OnEnabled()
    {
        agent = Get<NavAgent>();
        Crowd.Obstacles.Add(this);
    }

    protected internal override void OnDisabled() => Crowd.Obstacles.Remove(this);
}
