/*
 * Wraps the engine's agent and an optional obstacle on the same scene object. Init must come
 * first, as it fetches both and copies speed, turning and radius from the prototype; the other
 * members pass straight to the agent.
 */
using game;

namespace ecs;

/// <summary>A unit on the navigation mesh: an agent while it walks, an obstacle while it stands.</summary>
public struct NavAgent
{
    public Engine.NavAgent agent;
    public NavObstacle? obstacle;

    public readonly bool isActive => agent.Enabled;

    public void Init(Transform transform, ProtoUnit proto)
    {
        agent = transform.SceneObject.Require<Engine.NavAgent>();
        obstacle = transform.SceneObject.Get<NavObstacle>();
        agent.AngularSpeed = proto.rotation_speed;
        agent.Speed = proto.move_speed;
        agent.Radius = proto.radius;
        agent.AutoBraking = true;
        // The agent moves the unit without turning it; NavTransformRequest switches this on only
        // while its walk lasts.
        agent.UpdateRotation = false;
    }

    public readonly void SetActive(bool isActive)
    {
        agent.Enabled = isActive;
        // The obstacle gets the opposite value, and a unit without one just has its agent
        // switched.
        obstacle?.Enabled = !isActive;
    }

    public readonly void SetSpeed(float value) => agent.Speed = value;

    public readonly float GetSpeed() => agent.Speed;

    public readonly void SetAcceleration(float value) => agent.Acceleration = value;

    public readonly void SetDestination(Vector3 pos) => agent.SetDestination(pos);

    public readonly Vector3 GetDestination() => agent.Destination;
}
