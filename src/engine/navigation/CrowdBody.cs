namespace Engine;

/// <summary>An agent, or an obstacle when it has none, as the crowd sees it at the start of a step.</summary>
readonly struct CrowdBody(Vector2 place, float radius, NavAgent? agent)
{
    // An agent this many times wider than something walks as if it were not there.
    const float TramplingRatio = 1.5f;

    public readonly Vector2 Place = place;
    public readonly float Radius = radius;
    public readonly NavAgent? Agent = agent;
    public readonly Vector2 Velocity = agent is null ? default : NavMesh.Flatten(agent.Velocity);
    public readonly float Remaining = agent?.RemainingDistance ?? 0;

    /// <summary>Whether it has arrived, has nowhere to go, or waits behind others.</summary>
    public readonly bool IsResting = agent is null || !agent.HasPath || agent.Steering.IsWaiting;

    /// <summary>Whether this one steers round the other and is pushed by it.</summary>
    public bool YieldsTo(in CrowdBody other)
    {
        if (Agent is null)
            return false;
        if (other.Agent is null)
            return !Agent.IsDriven && Radius <= other.Radius * TramplingRatio;
        return Radius <= other.Radius * TramplingRatio;
    }
}
